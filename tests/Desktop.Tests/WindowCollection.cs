namespace Fandrel.Tests;

/// <summary>Window tests share one display and take turns with it.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "window";
}
