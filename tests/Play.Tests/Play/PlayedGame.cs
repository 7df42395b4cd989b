using System.Diagnostics;
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Fandrel.Tests.Play;

/// <summary>
/// The real game from its loader scene, played headless by a script in a process of its own, as the playtest tool
/// plays it: game state is process-wide, so every run starts as a fresh launch on its data folder.
/// </summary>
public sealed class PlayedGame : IDisposable
{
    /// <summary>How long a script may play before it counts as stuck; a whole round of levels on a busy machine takes minutes.</summary>
    public TimeSpan Patience { get; init; } = TimeSpan.FromMinutes(10);

    public string Data { get; } = Path.Combine(Path.GetTempPath(), "fandrel-scene-" + Guid.NewGuid().ToString("N"));

    /// <summary>Environment variables the game's process is given beyond this one's, such as its locale.</summary>
    public Dictionary<string, string> Environment { get; } = new(StringComparer.Ordinal);

    /// <summary>Plays <paramref name="script"/>; the lines it printed, or a failure with the tool's reason.</summary>
    public async Task<string[]> Play(string script, bool mayFail = false)
    {
        var (status, output, errors) = await Run(script);
        if (!mayFail) Assert.True(status == 0, $"the script failed:\n{errors}");
        return output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }

    /// <summary>Plays <paramref name="script"/> and gives the exit status, the printed lines and the tool's errors.</summary>
    public async Task<(int Status, string Output, string Errors)> Run(string script)
    {
        using var tool = Process.Start(Launch())!;
        await tool.StandardInput.WriteAsync(script);
        tool.StandardInput.Close();
        var output = tool.StandardOutput.ReadToEndAsync(TestContext.Current.CancellationToken);
        var errors = tool.StandardError.ReadToEndAsync(TestContext.Current.CancellationToken);
        using var patience = CancellationTokenSource.CreateLinkedTokenSource(TestContext.Current.CancellationToken);
        patience.CancelAfter(Patience);
        try
        {
            await tool.WaitForExitAsync(patience.Token);
        }
        catch (OperationCanceledException) when (!TestContext.Current.CancellationToken.IsCancellationRequested)
        {
            tool.Kill(entireProcessTree: true);
            Assert.Fail($"the script had not ended after {Patience.TotalSeconds} s: a frame hung or the game stalled");
        }
        return (tool.ExitCode, await output, await errors);
    }

    /// <summary>
    /// Plays <paramref name="script"/> and ends the process from outside, with no chance to save,
    /// <paramref name="delay"/> after the first line it prints or logs that <paramref name="moment"/> accepts (after
    /// its launch when <paramref name="moment"/> is null). Gives whether it was still running then, and each line
    /// it printed with how long before the end it came.
    /// </summary>
    public async Task<(bool Killed, List<(string Line, TimeSpan Before)> Printed, string Log)> PlayAndKill(
        string script, Func<string, bool>? moment, TimeSpan delay)
    {
        var cancel = TestContext.Current.CancellationToken;
        var clock = Stopwatch.StartNew();
        var seen = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        if (moment is null) seen.SetResult();
        var printed = new List<(string Line, TimeSpan At)>();
        var log = new StringBuilder();

        async Task Read(StreamReader from, bool output)
        {
            while (await from.ReadLineAsync(cancel) is { } line)
            {
                lock (printed)
                {
                    if (output) printed.Add((line, clock.Elapsed));
                    else log.AppendLine(line);
                }
                if (moment?.Invoke(line) == true) seen.TrySetResult();
            }
        }

        using var tool = Process.Start(Launch())!;
        var reading = Task.WhenAll(Read(tool.StandardOutput, true), Read(tool.StandardError, false));
        await tool.StandardInput.WriteAsync(script);
        tool.StandardInput.Close();
        var exited = tool.WaitForExitAsync(cancel);
        using var patience = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        patience.CancelAfter(Patience);
        try
        {
            if (await Task.WhenAny(seen.Task, exited).WaitAsync(patience.Token) == seen.Task)
                await Task.WhenAny(Task.Delay(delay, cancel), exited);
        }
        catch (OperationCanceledException) when (!cancel.IsCancellationRequested)
        {
            tool.Kill(entireProcessTree: true);
            string logged;
            lock (printed) logged = log.ToString();
            Assert.Fail($"the moment to stop the game had not come after {Patience.TotalSeconds} s:\n{logged}");
        }
        bool killed = !tool.HasExited;
        var end = clock.Elapsed;
        if (killed) tool.Kill(entireProcessTree: true);
        await exited;
        await reading;
        lock (printed) return (killed, [.. printed.Select(p => (p.Line, end - p.At))], log.ToString());
    }

    /// <summary>A game on a copy of the data folder <paramref name="folder"/>, as a player who carried it over would start.</summary>
    public static PlayedGame CopyOf(string folder)
    {
        var game = new PlayedGame();
        Directory.CreateDirectory(game.Data);
        foreach (var file in Directory.GetFiles(folder))
            File.Copy(file, Path.Combine(game.Data, Path.GetFileName(file)));
        return game;
    }

    ProcessStartInfo Launch()
    {
        var start = new ProcessStartInfo("dotnet")
        {
            ArgumentList = { Path.Combine(AppContext.BaseDirectory, "playtest.dll"), "--data", Data, "-" },
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = Path.GetTempPath(),
        };
        start.Environment["MALLOC_TRIM_THRESHOLD_"] = "268435456";
        foreach (var (name, value) in Environment) start.Environment[name] = value;
        return start;
    }

    /// <summary>
    /// On for the long forms (FANDREL_LONG_FORMS=1): the tests that sample their cases play every one of them,
    /// <see cref="Width"/> processes at a time, and may play longer. Off, each plays a handful drawn by <see cref="Seed"/>.
    /// </summary>
    public static bool LongForms => System.Environment.GetEnvironmentVariable("FANDREL_LONG_FORMS") == "1";

    /// <summary>The seed of every random choice of the sampled tests: FANDREL_SEED, or a fixed one, so that a run can be repeated.</summary>
    public static int Seed =>
        int.TryParse(System.Environment.GetEnvironmentVariable("FANDREL_SEED"), out var seed) ? seed : 20261229;

    /// <summary>How many cases of one test are played at once.</summary>
    public static int Width => LongForms ? 4 : 2;

    /// <summary>
    /// Every one of <paramref name="cases"/> in the long forms; otherwise <paramref name="count"/> of them drawn by
    /// <see cref="Seed"/> and <paramref name="salt"/>, so that tests sampling the same list draw apart.
    /// </summary>
    public static IReadOnlyList<T> Handful<T>(IReadOnlyList<T> cases, int count, int salt)
    {
        if (LongForms) return cases;
        var random = new Random(Seed ^ salt);
        return [.. cases.OrderBy(_ => random.Next()).Take(count)];
    }

    /// <summary>
    /// Runs <paramref name="check"/> on each case, <see cref="Width"/> at a time, and fails once all have ended,
    /// naming every case that failed and why. Each case's outcome and time go to the test's output.
    /// </summary>
    public static async Task SideBySide<T>(IEnumerable<T> cases, Func<T, Task> check)
    {
        using var gate = new SemaphoreSlim(Width);
        var failures = new List<string>();
        var all = cases.ToList();
        await Task.WhenAll(all.Select(async item =>
        {
            await gate.WaitAsync(TestContext.Current.CancellationToken);
            var clock = Stopwatch.StartNew();
            try
            {
                await check(item);
                TestContext.Current.TestOutputHelper?.WriteLine($"passed {item} in {clock.Elapsed.TotalSeconds:0.0} s");
            }
            catch (Exception e) when (e is not OperationCanceledException || !TestContext.Current.CancellationToken.IsCancellationRequested)
            {
                lock (failures) failures.Add($"{item}: {e.Message}");
                TestContext.Current.TestOutputHelper?.WriteLine($"FAILED {item} in {clock.Elapsed.TotalSeconds:0.0} s: {e.Message}");
            }
            finally
            {
                gate.Release();
            }
        }));
        Assert.True(failures.Count == 0, $"{failures.Count} of {all.Count} cases failed (seed {Seed}):\n" + string.Join("\n\n", failures));
    }

    public static string[] Strings(string line) => JsonConvert.DeserializeObject<string[]>(line)!;

    public static JObject Prefs(string line) => JObject.Parse(line);

    /// <summary>
    /// The records a <c>print requests</c> line sent to the label's <paramref name="path"/> ("/v3/event",
    /// "/v3/transaction"), each as the data it carried, in order.
    /// </summary>
    public static List<JObject> Records(string line, string path) =>
        [.. JArray.Parse(line)
            .Where(r => ((string)r["path"]!).EndsWith(path, StringComparison.Ordinal))
            .Select(r => JObject.Parse((string)JObject.Parse((string)r["body"]!)["data"]!))];

    /// <summary>The types of the label events a <c>print requests</c> line holds, in order.</summary>
    public static List<string> Events(string line) => [.. Records(line, "/v3/event").Select(e => (string)e["type"]!)];

    public void Dispose()
    {
        try { Directory.Delete(Data, recursive: true); }
        catch (IOException) { }
    }
}
