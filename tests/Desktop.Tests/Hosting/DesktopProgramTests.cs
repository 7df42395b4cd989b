/*
 * Runs the built Fandrel.dll in child processes and judges it by exit status, output, error text
 * and the files it leaves in its data folder. Start launches a copy with redirected streams, and
 * Finish collects a short run to its end. The second test keeps one copy running while it tries
 * another on the same folder, then ends the first with a signal and inspects what it saved.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using Fandrel.Desktop.Hosting;
using Fandrel.Platform.Storage;

namespace Fandrel.Tests.Hosting;

/// <summary>The game's own executable, started as a player would start it.</summary>
[Collection(WindowCollection.Name)]
public sealed partial class DesktopProgramTests : IDisposable
{
    const int SigTerm = 15;
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);
    /// <summary>
    /// The random suffix gives each test instance its own folder. The game is handed the path
    /// before the folder exists.
    /// </summary>
    readonly string data = Path.Combine(Path.GetTempPath(), "fandrel-program-" + Guid.NewGuid().ToString("N"));

    [LibraryImport("libc", EntryPoint = "kill")]
    private static partial int Kill(int pid, int signal);

    public void Dispose()
    {
        // A folder that was never created raises DirectoryNotFoundException, which is an
        // IOException, so that case passes quietly as well.
        try { Directory.Delete(data, recursive: true); }
        catch (IOException) { }
    }

    static Process Start(params string[] arguments)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = Path.GetTempPath(),
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Fandrel.dll"));
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        return Process.Start(start)!;
    }

    static async Task<(int Status, string Output, string Errors)> Finish(Process program)
    {
        // Both reads start before the wait, because a child that fills an unread pipe blocks on it
        // and would never exit.
        var output = program.StandardOutput.ReadToEndAsync(TestContext.Current.CancellationToken);
        var errors = program.StandardError.ReadToEndAsync(TestContext.Current.CancellationToken);
        await program.WaitForExitAsync(TestContext.Current.CancellationToken);
        return (program.ExitCode, await output, await errors);
    }

    [Fact]
    public async Task The_version_prints_and_an_unreadable_settings_file_stops_the_start_naming_the_file_and_the_fault()
    {
        var version = await Finish(Start("--version"));
        var missing = Path.Combine(data, "missing.json");
        var refused = await Finish(Start("--data", data, "--settings", missing));

        Assert.Equal((0, "0.1.0"), (version.Status, version.Output.Trim()));
        Assert.Equal(1, refused.Status);
        Assert.Contains($"Fandrel cannot read its settings file {missing}: the file does not exist", refused.Errors, StringComparison.Ordinal);
    }

    [Fact]
    public async Task A_second_copy_on_the_same_data_is_refused_and_a_termination_signal_quits_cleanly()
    {
        // DISPLAY must be set because this copy opens its real window, and kill comes from libc.
        Assert.SkipUnless(OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("DISPLAY") is not null, "needs Linux signals and a display");
        using var first = Start("--data", data);
        var firstOutput = first.StandardOutput.ReadToEndAsync(TestContext.Current.CancellationToken);
        var firstErrors = first.StandardError.ReadToEndAsync(TestContext.Current.CancellationToken);
        var preferences = Path.Combine(data, Launch.PreferencesFileName);
        var clock = Stopwatch.StartNew();
        // The preferences file serves as the sign that the first copy has taken the folder;
        // starting the second copy sooner could let it win the race.
        while (!File.Exists(preferences))
        {
            // The error text is awaited only once the process has exited, since that read
            // completes only when the stream closes and would otherwise hang the poll.
            Assert.False(first.HasExited || clock.Elapsed > Patience, "the game never got going: " + (first.HasExited ? await firstErrors : ""));
            await Task.Delay(50, TestContext.Current.CancellationToken);
        }

        var second = await Finish(Start("--data", data));
        Assert.Equal(1, second.Status);
        Assert.Contains($"Fandrel is already running with the data folder {data}.", second.Errors, StringComparison.Ordinal);

        // kill returns 0 when the signal was sent; the exit code checked below shows how the game
        // took it.
        Assert.Equal(0, Kill(first.Id, SigTerm));
        await first.WaitForExitAsync(TestContext.Current.CancellationToken);
        Assert.True(first.ExitCode == 0, "the game did not quit cleanly: " + await firstErrors);
        Assert.Equal("", await firstOutput);
        var store = PreferenceStore.Open(preferences);
        // A null path here means the preferences file was read in place, so the quit left it
        // whole.
        Assert.Null(store.SetAsidePath);
        Assert.NotEmpty(store.Entries());
        Assert.True(File.Exists(Path.Combine(data, LogFile.FileName)));
    }
}
