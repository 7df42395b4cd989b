/*
 * Proves that QuitSignals turns a termination signal into a request the frame loop can act on. The
 * parent test starts this assembly again with a filter for the child test, and the two talk
 * through marker files in a shared folder: "listening" tells the parent when to send, "quit
 * cleanly" tells it the loop ended by itself.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using Fandrel.Desktop.Hosting;

namespace Fandrel.Tests.Hosting;

/// <summary>
/// The signal goes to a child process (this test assembly started again), so that the test runner itself never
/// receives it.
/// </summary>
public sealed partial class QuitSignalsTests
{
    const int SigTerm = 15;
    /// <summary>
    /// Carries the shared folder's path to the child; its presence is also what tells the child
    /// test that it is the child.
    /// </summary>
    const string ChildFolderVariable = "FANDREL_QUIT_ON_SIGNAL";
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    [LibraryImport("libc", EntryPoint = "kill")]
    private static partial int Kill(int pid, int signal);

    [Fact]
    public async Task A_termination_signal_lets_the_process_finish_its_frame_and_quit_cleanly()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "signals are sent through libc here");
        var folder = Path.Combine(Path.GetTempPath(), "fandrel-signal-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            using var child = StartChild(folder);
            var clock = Stopwatch.StartNew();
            // The signal has to wait for this marker: sent before the handler is in place, it
            // would end the child by its default action.
            while (!File.Exists(Path.Combine(folder, "listening")))
            {
                Assert.False(child.HasExited || clock.Elapsed > Patience, "the child never started listening");
                await Task.Delay(10, TestContext.Current.CancellationToken);
            }

            Assert.Equal(0, Kill(child.Id, SigTerm));
            await child.WaitForExitAsync(TestContext.Current.CancellationToken);

            Assert.True(File.Exists(Path.Combine(folder, "quit cleanly")), "the signal ended the child before its loop could finish");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>The child's part: a frame loop that runs until a quit signal arrives.</summary>
    [Fact]
    public async Task Child_runs_until_a_quit_signal()
    {
        var folder = Environment.GetEnvironmentVariable(ChildFolderVariable);
        // In an ordinary run of the whole suite the variable is unset, so this test skips.
        Assert.SkipWhen(folder is null, "runs only as the child process of the signal test");
        // Listening starts before the marker is written, since the parent may send the signal as
        // soon as it sees the file.
        using var signals = QuitSignals.Listen();
        Touch(Path.Combine(folder!, "listening"));
        var clock = Stopwatch.StartNew();
        // The time limit ends a child whose parent died or never sent the signal; it then leaves
        // no "quit cleanly" marker.
        while (!signals.Requested && clock.Elapsed < Patience)
            await Task.Delay(5, TestContext.Current.CancellationToken);
        if (signals.Requested) Touch(Path.Combine(folder!, "quit cleanly"));
    }

    static void Touch(string path) => Fandrel.Platform.Storage.AtomicFile.WriteAllText(path, "");

    static Process StartChild(string folder)
    {
        var assembly = typeof(QuitSignalsTests).Assembly.Location;
        // Dropping the .dll extension gives the name of the native launcher on Linux. When that is
        // not there, the assembly is run through dotnet instead.
        var apphost = Path.ChangeExtension(assembly, null);
        var start = File.Exists(apphost) ? new ProcessStartInfo(apphost) : new ProcessStartInfo("dotnet") { ArgumentList = { assembly } };
        start.ArgumentList.Add("-method");
        // The filter names just the child test, so the child process does not run the signal test
        // and start children of its own.
        start.ArgumentList.Add($"{typeof(QuitSignalsTests).FullName}.{nameof(Child_runs_until_a_quit_signal)}");
        // Test host variables are inherited, and would tell the child it runs under the parent's
        // test host. ToList copies the names first because entries are removed during the loop.
        foreach (var name in start.Environment.Keys.Where(IsTestHostVariable).ToList()) start.Environment.Remove(name);
        start.Environment[ChildFolderVariable] = folder;
        start.RedirectStandardOutput = true;
        start.UseShellExecute = false;
        return Process.Start(start) ?? throw new InvalidOperationException("the child did not start");
    }

    static bool IsTestHostVariable(string name) =>
        name.StartsWith("VSTEST", StringComparison.OrdinalIgnoreCase) || name.StartsWith("TESTINGPLATFORM", StringComparison.OrdinalIgnoreCase) ||
        name.StartsWith("XUNIT", StringComparison.OrdinalIgnoreCase) || name.StartsWith("DOTNET_TEST", StringComparison.OrdinalIgnoreCase);
}
