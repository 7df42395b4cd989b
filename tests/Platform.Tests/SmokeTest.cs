/*
 * Fails when the platform assembly cannot be loaded or has another name.
 */
namespace Fandrel.Tests;

public class SolutionBuilds
{
    [Fact]
    public void The_platform_assembly_loads() =>
        Assert.Equal("Fandrel.Platform", typeof(Fandrel.Platform.PlatformInfo).Assembly.GetName().Name);
}
