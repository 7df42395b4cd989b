using System.Diagnostics;
using System.Text.RegularExpressions;
using Fandrel.Content.Localisation;
using Fandrel.Game;
using Newtonsoft.Json.Linq;

namespace Fandrel.Tests.Playtest;

/// <summary>The home screen's corner and a Chinese build, played through the playtest tool from the first scene.</summary>
public sealed partial class HomeCornerPlayTests
{
    /// <summary>Amounts, levels and multipliers that screens write into their texts: "$12.50", "x5", "+50¢", "3/3".</summary>
    [GeneratedRegex(@"[$+\-x×÷/]*\d[\d.,:/]*[KMm%¢]?")]
    private static partial Regex Figures();

    [Fact]
    public async Task The_loader_the_home_screen_the_run_the_failed_and_the_reward_screens_read_in_chinese()
    {
        var (status, output, errors) = await Play("""
            setting game.Language cn
            start
            wait 0.2
            print texts
            until tapToStartButton
            print texts
            tap tapToStartButton
            steer worst
            until btnRetry
            print texts
            tap btnRetry
            tap tapToStartButton
            steer best
            until btnCollect1
            wait 1
            print texts
            """);
        Assert.True(status == 0, errors);
        var chinese = TranslationSheet.Data.Sheet1.Select(r => r.cn).ToHashSet(StringComparer.Ordinal);
        var screens = output.Select(line => JArray.Parse(line).Select(t => (string)t!).ToList()).ToList();
        Assert.Equal(4, screens.Count);
        Assert.Contains("加载中…", screens[0]);
        Assert.Contains("关卡 1", screens[1]);
        Assert.Contains("点击开始", screens[1]);
        Assert.Contains("重试", screens[2]);
        Assert.Contains("你", screens[3]);
        var people = LeaderboardNames.All.ToHashSet(StringComparer.Ordinal);
        var foreign = screens.SelectMany(s => s)
            .Where(t => Figures().Replace(t, " ").Trim() is { Length: > 0 } words && !chinese.Contains(words) && !people.Contains(t)).ToList();
        Assert.True(foreign.Count == 0, "Not from the Chinese sheet: " + string.Join(" | ", foreign));
    }

    [Fact]
    public async Task The_settings_bar_opens_the_privacy_settings_and_the_contact_form_that_keeps_the_typed_message()
    {
        var (status, output, errors) = await Play("""
            start
            until tapToStartButton
            tap btnSettings
            wait 0.3
            tap btnPrivacy
            until "Privacy policy"
            tap btnClose
            tap btnContact
            tap _bodyInput
            type "The third gate is too hard"
            tap _sendButton
            print texts
            tap _closeButton
            print controls
            """);
        Assert.True(status == 0, errors);
        Assert.Contains("The third gate is too hard", JArray.Parse(output[0]).Select(t => (string)t!));
        var controls = JArray.Parse(output[1]).Select(t => (string)t!).ToList();
        Assert.DoesNotContain("_sendButton", controls);
        Assert.Contains("btnContact", controls);
    }

    static async Task<(int Status, string[] Output, string Errors)> Play(string script)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            ArgumentList = { Path.Combine(AppContext.BaseDirectory, "playtest.dll"), "-" },
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = Path.GetTempPath(),
        };
        using var tool = Process.Start(start)!;
        await tool.StandardInput.WriteAsync(script);
        tool.StandardInput.Close();
        var output = tool.StandardOutput.ReadToEndAsync(TestContext.Current.CancellationToken);
        var errors = tool.StandardError.ReadToEndAsync(TestContext.Current.CancellationToken);
        await tool.WaitForExitAsync(TestContext.Current.CancellationToken);
        return (tool.ExitCode, (await output).Split('\n', StringSplitOptions.RemoveEmptyEntries), await errors);
    }
}
