/*
 * Checks that a preferences file survives the sudden death of the process writing it. The kill
 * test starts this same assembly as a child that runs only Child_saves_until_killed and learns its
 * folder from an environment variable. The parent polls the file until the stored counter reaches
 * a random threshold, kills the child, then reopens the store and compares its three values. All
 * rounds share one folder, so each child counts on from what the last one left.
 */
using System.Diagnostics;
using System.Globalization;
using Fandrel.Platform.Storage;

namespace Fandrel.Tests.Storage;

/// <summary>
/// A real kill: this test assembly is started again as a child process that saves preferences as fast as it can,
/// and is killed without warning at a different moment each round.
/// </summary>
public sealed class KillDuringSaveTests
{
    const string ChildFolderVariable = "FANDREL_SAVE_UNTIL_KILLED";
    const int Rounds = 6;
    /// <summary>
    /// Limits both sides: how long the parent waits in a round, and how long the child keeps
    /// saving, so a child left without its parent still ends by itself.
    /// </summary>
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(15);

    [Fact]
    public async Task A_kill_at_any_moment_leaves_a_whole_save_from_one_moment()
    {
        using var folder = new TemporaryFolder();
        var path = folder.File("preferences.json");
        // The fixed seed gives the same thresholds on every run.
        var random = new Random(7);
        for (var round = 0; round < Rounds; round++)
        {
            // The upper bound is exclusive, so this is 1 to 399. The counter carries over between
            // rounds: if the file already meets the threshold, the wait is skipped and the child
            // is killed just after it starts.
            var killAfter = random.Next(1, 400);
            using (var child = StartChild(folder.Path))
            {
                var clock = Stopwatch.StartNew();
                while (StoredCounter(path) < killAfter)
                {
                    if (child.HasExited || clock.Elapsed > Patience)
                    {
                        if (!child.HasExited) child.Kill();
                        Assert.Fail("the saving child stopped or never got going: " + await child.StandardOutput.ReadToEndAsync(TestContext.Current.CancellationToken));
                    }
                    await Task.Delay(2, TestContext.Current.CancellationToken);
                }
                child.Kill();
                // The child must be gone before the store is reopened, or it could still hold or
                // change the file.
                await child.WaitForExitAsync(TestContext.Current.CancellationToken);
            }

            var warnings = new List<string>();
            var store = PreferenceStore.Open(path, warnings.Add);
            var counter = store.GetInt("counter");
            Assert.Empty(warnings);
            Assert.Null(store.SetAsidePath);
            // The poll already read at least killAfter from disk, so a smaller value now would
            // mean a finished save was lost.
            Assert.True(counter >= killAfter, $"round {round}: the save went back to {counter}");
            // The child derives all three values from one number, so a whole save at 7 holds "7"
            // and 3.5. A mix would show values from two moments.
            Assert.Equal(counter.ToString(CultureInfo.InvariantCulture), store.GetString("counterText"));
            Assert.Equal(counter / 2f, store.GetFloat("half"));
        }
    }

    /// <summary>The child's part: only runs when the kill test starts it.</summary>
    [Fact]
    public void Child_saves_until_killed()
    {
        var folder = Environment.GetEnvironmentVariable(ChildFolderVariable);
        Assert.SkipWhen(folder is null, "runs only as the child process of the kill test");
        var store = PreferenceStore.Open(Path.Combine(folder!, "preferences.json"));
        var start = store.GetInt("counter");
        var clock = Stopwatch.StartNew();
        for (var i = start + 1; clock.Elapsed < Patience; i++)
        {
            store.SetInt("counter", i);
            store.SetString("counterText", i.ToString(CultureInfo.InvariantCulture));
            store.SetFloat("half", i / 2f);
            // Every third value goes through Save and the others through EndFrame, so a kill can
            // land in either way of writing.
            if (i % 3 == 0) store.Save();
            else store.EndFrame();
        }
    }

    /// <summary>
    /// A missing or momentarily unreadable file counts as 0, which is below every threshold, so the
    /// caller simply polls again.
    /// </summary>
    static int StoredCounter(string path)
    {
        try
        {
            return File.Exists(path) ? PreferenceStore.Open(path).GetInt("counter") : 0;
        }
        catch (IOException)
        {
            return 0;
        }
    }

    static bool IsTestHostVariable(string name) =>
        name.StartsWith("VSTEST", StringComparison.OrdinalIgnoreCase) || name.StartsWith("TESTINGPLATFORM", StringComparison.OrdinalIgnoreCase) ||
        name.StartsWith("XUNIT", StringComparison.OrdinalIgnoreCase) || name.StartsWith("DOTNET_TEST", StringComparison.OrdinalIgnoreCase);

    static Process StartChild(string folder)
    {
        var assembly = typeof(KillDuringSaveTests).Assembly.Location;
        // A null extension strips ".dll", which is how the executable is named outside Windows.
        // Without such a file, dotnet runs the assembly itself.
        var apphost = Path.ChangeExtension(assembly, OperatingSystem.IsWindows() ? ".exe" : null);
        var start = File.Exists(apphost) ? new ProcessStartInfo(apphost) : new ProcessStartInfo("dotnet") { ArgumentList = { assembly } };
        foreach (var argument in new[] { "-method", $"{typeof(KillDuringSaveTests).FullName}.{nameof(Child_saves_until_killed)}" })
            start.ArgumentList.Add(argument);
        // The test host's own variables would make the child try to report to it instead of running.
        foreach (var name in start.Environment.Keys.Where(IsTestHostVariable).ToList()) start.Environment.Remove(name);
        start.Environment[ChildFolderVariable] = folder;
        start.RedirectStandardOutput = true;
        // Redirected output and a changed environment both require starting without the shell.
        start.UseShellExecute = false;
        return Process.Start(start) ?? throw new InvalidOperationException("the child did not start");
    }
}
