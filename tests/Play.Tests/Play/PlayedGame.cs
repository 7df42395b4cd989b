using System.Diagnostics;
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
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(10);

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
        catch (OperationCanceledException)
        {
            tool.Kill(entireProcessTree: true);
            throw;
        }
        return (tool.ExitCode, await output, await errors);
    }

    /// <summary>
    /// Plays <paramref name="script"/> and ends the process from outside, with no chance to save, once it has logged
    /// <paramref name="lines"/> lines; true when it was still running then.
    /// </summary>
    public async Task<bool> PlayAndKill(string script, int lines)
    {
        using var tool = Process.Start(Launch())!;
        await tool.StandardInput.WriteAsync(script);
        tool.StandardInput.Close();
        var output = tool.StandardOutput.ReadToEndAsync(TestContext.Current.CancellationToken);
        int seen = 0;
        while (await tool.StandardError.ReadLineAsync(TestContext.Current.CancellationToken) is not null)
            if (++seen >= lines) break;
        bool killed = !tool.HasExited;
        if (killed) tool.Kill(entireProcessTree: true);
        await tool.WaitForExitAsync(TestContext.Current.CancellationToken);
        await output;
        return killed;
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
        start.Environment["MALLOC_TOP_PAD_"] = "67108864";
        foreach (var (name, value) in Environment) start.Environment[name] = value;
        return start;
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
