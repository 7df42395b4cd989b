using System.Text.RegularExpressions;
using Dovetta.Pellora;
using Fandrel.Content.Localisation;
using Fandrel.Content.Scenes.Main;
using Fandrel.Content.Scenes.SuperBowl;
using Fandrel.Game;
using Fandrel.Platform;
using Fandrel.Platform.Application;
using Fandrel.Platform.Storage;
using Fandrel.Platform.UI;

namespace Fandrel.Tests.Ui;

/// <summary>Every text the main game scene can show, hidden ones included, checked against the translation sheet.</summary>
public sealed partial class ScreenTextsTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose()
    {
        var engine = host.Engine!;
        engine.DestroyEveryObject();
        Settings.Use(new Dictionary<string, string>());
        GameManager.instance = null;
        UIController.instance = null;
        MoneyController.instance = null;
        RemoteHandler.instance = null;
    }

    /// <summary>The leaderboard's invented people, whose names read the same in every language.</summary>
    const string PersonName = "txtName";

    /// <summary>Amounts, levels and multipliers that screens write into their texts: "$12.50", "x5", "÷2", "+50¢", "3/3".</summary>
    [GeneratedRegex(@"[$+\-x×÷/]*\d[\d.,:/]*[KMm%¢]?")]
    private static partial Regex Figures();

    /// <summary>A row with an argument, as a pattern of the texts it gives once an amount fills it.</summary>
    static Regex Filled(string row) => new("^" + Regex.Escape(row).Replace(@"\{0}", Figures().ToString(), StringComparison.Ordinal) + "$");

    /// <summary>
    /// The main game scene as a build in <paramref name="language"/> opens it after the splash scene built the
    /// table: every text in it, hidden ones and those of the level's world included.
    /// </summary>
    List<Text> OpenMainScene(Language language) => OpenScene(language, MainScene.Register, MainScene.BuildIndex, coldStart: true);

    List<Text> OpenScene(Language language, Action<Engine> register, int buildIndex, bool coldStart)
    {
        host.Start(1);
        Preferences.Use(PreferenceStore.InMemory());
        RemoteConfig.GetInstance().variables.Clear();
        Settings.Use(new Dictionary<string, string> { [LocalizationObject.LanguageSetting] = language.ToString() });
        LocalizationManager.initialized = false;
        LocalizationObject.Template.Instantiate();
        GameManager.SessionStarted = !coldStart;
        register(host.Engine!);
        host.Engine!.Scenes.Load(buildIndex);
        host.Run(1);
        var engine = host.Engine!;
        return [.. engine.Scenes.Active.Roots.Concat(engine.Scenes.Kept.Roots).SelectMany(r => r.GetAllInChildren<Text>(includeInactive: true))];
    }

    [Theory]
    [InlineData(Language.cn)]
    [InlineData(Language.en)]
    public void Every_text_of_the_main_scene_comes_from_the_sheet_in_the_build_s_language(Language language) =>
        AssertFromSheet(OpenMainScene(language), language, minimum: 50);

    [Theory]
    [InlineData(0, Language.cn)]
    [InlineData(1, Language.cn)]
    [InlineData(2, Language.cn)]
    [InlineData(3, Language.cn)]
    [InlineData(1, Language.en)]
    public void Every_text_of_an_event_stage_comes_from_the_sheet_in_the_build_s_language(int eventIndex, Language language)
    {
        RemoteHandler.currentEventIndex = eventIndex;
        try
        {
            AssertFromSheet(OpenScene(language, SuperBowlScene.Register, SuperBowlScene.BuildIndex, coldStart: false), language, minimum: 20);
        }
        finally
        {
            RemoteHandler.currentEventIndex = 0;
        }
    }

    static void AssertFromSheet(List<Text> texts, Language language, int minimum)
    {
        var sheet = TranslationSheet.Data.Sheet1;
        var keys = sheet.Select(r => r.en).ToHashSet(StringComparer.Ordinal);
        var shown = sheet.Select(r => language == Language.cn ? r.cn : r.en).ToHashSet(StringComparer.Ordinal);
        // Rows such as "{0} per min." are patterns that a screen fills with an amount.
        var filled = sheet.Where(r => r.en.Contains("{0}", StringComparison.Ordinal)).ToList();
        var shownPatterns = filled.Select(r => Filled(language == Language.cn ? r.cn : r.en)).ToList();
        var keyPatterns = filled.Select(r => Filled(r.en)).ToList();
        Assert.True(texts.Count > minimum, $"only {texts.Count} texts were found");

        var faults = new List<string>();
        foreach (var text in texts)
        {
            if (text.Owner.Get<LocalizedText>() is { } localised && !keys.Contains(localised.defaultText))
                faults.Add($"{text.Owner.Name}: the key \"{localised.defaultText}\" is not in the sheet");
            if (!text.Owner.ActiveInHierarchy && text.Owner.Get<LocalizedText>() is not null || text.Owner.Name == PersonName) continue;
            var words = Figures().Replace(text.Value, " ").Trim();
            if (words.Length == 0 || shown.Contains(words) || shown.Contains(text.Value)) continue;
            if (shownPatterns.Any(p => p.IsMatch(text.Value))) continue;
            // A hidden screen's placeholder may be rewritten when it opens, but it must still be a text of the sheet.
            if (!text.Owner.ActiveInHierarchy && (keys.Contains(words) || keys.Contains(text.Value) || keyPatterns.Any(p => p.IsMatch(text.Value)))) continue;
            faults.Add($"{text.Owner.Name}: \"{text.Value}\"");
        }
        Assert.True(faults.Count == 0, "Texts outside the sheet:\n" + string.Join("\n", faults));
    }
}
