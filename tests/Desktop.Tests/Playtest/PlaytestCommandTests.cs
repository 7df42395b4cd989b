using System.Diagnostics;

namespace Fandrel.Tests.Playtest;

public sealed class PlaytestCommandTests
{
    [Theory]
    [InlineData("-", "start\njump\n", "playtest: line 2: jump: there is no step called jump")]
    [InlineData("no-such-script.txt", "", "playtest: cannot read the script no-such-script.txt: ")]
    [InlineData("bench fast", "", "playtest: no measurement is named fast; the measurements are bare, window, run, town, plinko, rounds")]
    public async Task A_script_or_bench_that_cannot_run_ends_with_status_1_a_reason_on_standard_error_and_nothing_on_standard_output(string script, string input, string reason)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            ArgumentList = { Path.Combine(AppContext.BaseDirectory, "playtest.dll") },
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = Path.GetTempPath(),
        };
        foreach (var arg in script.Split(' ')) start.ArgumentList.Add(arg);
        using var tool = Process.Start(start)!;
        await tool.StandardInput.WriteAsync(input);
        tool.StandardInput.Close();
        var output = tool.StandardOutput.ReadToEndAsync(TestContext.Current.CancellationToken);
        var errors = tool.StandardError.ReadToEndAsync(TestContext.Current.CancellationToken);
        await tool.WaitForExitAsync(TestContext.Current.CancellationToken);

        Assert.Equal(1, tool.ExitCode);
        Assert.Equal("", await output);
        Assert.StartsWith(reason, await errors, StringComparison.Ordinal);
    }
}
