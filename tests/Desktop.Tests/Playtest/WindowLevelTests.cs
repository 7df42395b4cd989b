using System.Diagnostics;
using Newtonsoft.Json.Linq;

namespace Fandrel.Tests.Playtest;

/// <summary>The real game in its window, played through one whole level by the playtest tool.</summary>
[Collection(WindowCollection.Name)]
public sealed class WindowLevelTests : IDisposable
{
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);
    readonly string data = Path.Combine(Path.GetTempPath(), "fandrel-window-level-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try { Directory.Delete(data, recursive: true); }
        catch (IOException) { }
    }

    [Fact]
    public async Task A_whole_level_is_steered_collected_and_followed_by_the_next_in_the_window()
    {
        var shot = Path.Combine(AppContext.BaseDirectory, "shots", "window-level-reward.png");
        var start = new ProcessStartInfo("dotnet")
        {
            ArgumentList = { Path.Combine(AppContext.BaseDirectory, "playtest.dll"), "--window", "--data", data, "-" },
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = Path.GetTempPath(),
        };
        using var tool = Process.Start(start)!;
        await tool.StandardInput.WriteAsync($"""
            remote shipped
            start
            tap tapToStartButton
            steer best
            until btnCollect1
            shot "{shot}"
            tap btnCollect1
            until "LEVEL 2"
            until tapToStartButton
            print prefs
            """);
        tool.StandardInput.Close();
        var output = tool.StandardOutput.ReadToEndAsync(TestContext.Current.CancellationToken);
        var errors = tool.StandardError.ReadToEndAsync(TestContext.Current.CancellationToken);
        using var patience = CancellationTokenSource.CreateLinkedTokenSource(TestContext.Current.CancellationToken);
        patience.CancelAfter(Patience);
        await tool.WaitForExitAsync(patience.Token);

        Assert.True(tool.ExitCode == 0, await errors);
        var prefs = JObject.Parse((await output).Trim());
        Assert.Equal(1, (int)prefs["Level"]!);
        Assert.True((int)prefs["Money"]! > 0, "the plain reward reaches the wallet");
        Assert.True(new FileInfo(shot).Length > 0, "the reward screen was drawn");
    }
}
