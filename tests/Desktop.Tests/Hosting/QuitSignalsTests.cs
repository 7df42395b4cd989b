using System.Runtime.InteropServices;
using Fandrel.Desktop.Hosting;

namespace Fandrel.Tests.Hosting;

[Collection(nameof(LaunchTests))]
public sealed partial class QuitSignalsTests
{
    const int SigTerm = 15;

    [LibraryImport("libc", EntryPoint = "kill")]
    private static partial int Kill(int pid, int signal);

    [Fact]
    public async Task A_termination_signal_asks_the_game_to_quit_instead_of_ending_the_process()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "signals are sent through libc here");
        using var signals = QuitSignals.Listen();
        Assert.False(signals.Requested);

        Assert.Equal(0, Kill(Environment.ProcessId, SigTerm));
        for (var i = 0; i < 500 && !signals.Requested; i++)
            await Task.Delay(10, TestContext.Current.CancellationToken);

        Assert.True(signals.Requested);
    }
}
