using System.Text.RegularExpressions;
using Dovetta.Pellora;
using Fandrel.Content.Localisation;
using Fandrel.Content.Screens.Contact;
using Fandrel.Content.Screens.Hub;
using Fandrel.Content.Screens.Loading;
using Fandrel.Content.Screens.Settings;
using Fandrel.Content.Widgets;
using Fandrel.Game;
using Fandrel.Platform;
using Fandrel.Platform.Application;
using Fandrel.Platform.Storage;
using Fandrel.Platform.UI;

namespace Fandrel.Tests.Ui;

/// <summary>Every text the content's screens can show, hidden ones included, checked against the translation sheet.</summary>
public sealed partial class ScreenTextsTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose()
    {
        var engine = host.Engine!;
        foreach (var scene in new[] { engine.Scenes.Active, engine.Scenes.Kept })
            while (scene.Roots.Count > 0) scene.Roots[0].DestroyNow();
        Settings.Use(new Dictionary<string, string>());
        GameManager.instance = null;
        UIController.instance = null;
        MoneyController.instance = null;
        RemoteHandler.instance = null;
    }

    /// <summary>The leaderboard's invented people, whose names read the same in every language.</summary>
    const string PersonName = "txtName";

    /// <summary>Amounts, levels and multipliers that screens write into their texts: "$12.50", "x5", "+50¢", "3/3".</summary>
    [GeneratedRegex(@"[$+\-x×/]*\d[\d.,:/]*[KMm%¢]?")]
    private static partial Regex Figures();

    /// <summary>Every screen of the content, as a Chinese build shows it before the first frame.</summary>
    List<Text> BuildEveryScreen(Language language)
    {
        host.Start(1);
        Preferences.Use(PreferenceStore.InMemory());
        RemoteConfig.GetInstance().variables.Clear();
        Settings.Use(new Dictionary<string, string> { [LocalizationObject.LanguageSetting] = language.ToString() });
        LocalizationManager.initialized = false;
        LocalizationObject.Template.Instantiate();
        GameManager.SessionStarted = true;

        new SceneObject("remoteHandler").Add<RemoteHandler>();
        new SceneObject("gameManager").Add<GameManager>();
        var crowd = new SceneObject("crowd");
        crowd.Add(new MoneyController { newCoinPoint = new SceneObject("newCoinPoint", crowd.Transform).Transform });
        var hub = HubScreen.Build();
        if (hub.GetInChildren<SettingsBar>(includeInactive: true) is null) hub.Add(SettingsBarScreen.Build());
        if (hub.GetInChildren<ContactPanel>(includeInactive: true) is null) hub.Add(ContactFormScreen.Build());
        var loading = Kit.ScreenCanvas("loading", 100, LoadingScreenView.Build());
        host.Step(2);
        return [.. hub.GetAllInChildren<Text>(includeInactive: true), .. loading.GetAllInChildren<Text>(includeInactive: true)];
    }

    [Theory]
    [InlineData(Language.cn)]
    [InlineData(Language.en)]
    public void Every_text_of_every_screen_comes_from_the_sheet_in_the_build_s_language(Language language)
    {
        var texts = BuildEveryScreen(language);
        var sheet = TranslationSheet.Data.Sheet1;
        var keys = sheet.Select(r => r.en).ToHashSet(StringComparer.Ordinal);
        var shown = sheet.Select(r => language == Language.cn ? r.cn : r.en).ToHashSet(StringComparer.Ordinal);
        Assert.True(texts.Count > 20, $"only {texts.Count} texts were found");

        var faults = new List<string>();
        foreach (var text in texts)
        {
            if (text.Owner.Get<LocalizedText>() is { } localised && !keys.Contains(localised.defaultText))
                faults.Add($"{text.Owner.Name}: the key \"{localised.defaultText}\" is not in the sheet");
            if (!text.Owner.ActiveInHierarchy && text.Owner.Get<LocalizedText>() is not null || text.Owner.Name == PersonName) continue;
            var words = Figures().Replace(text.Value, " ").Trim();
            if (words.Length > 0 && !shown.Contains(words) && !shown.Contains(text.Value))
                faults.Add($"{text.Owner.Name}: \"{text.Value}\"");
        }
        Assert.True(faults.Count == 0, "Texts outside the sheet:\n" + string.Join("\n", faults));
    }
}
