/*
 * Builds the loading screen and the settings bar with its contact form in a phone-sized window,
 * steps the engine until they settle, then checks their texts and saves pictures. Both tests call
 * Use first, since the screens depend on static state: preferences, remote variables, game
 * progress and the translation table. Screens are built inside a registered scene's callback,
 * which hands the component under test back through a captured variable. AssertReadable does the
 * layout check, for the whole window or for one layer.
 */
using Fandrel.Content.Localisation;
using Fandrel.Content.Screens.Contact;
using Fandrel.Content.Screens.Hub;
using Fandrel.Content.Screens.Loading;
using Fandrel.Content.Screens.Settings;
using Fandrel.Content.Widgets;
using Fandrel.Desktop.Window;
using Fandrel.Game;
using Fandrel.Platform;
using Fandrel.Platform.Storage;
using Fandrel.Platform.UI;

namespace Fandrel.Tests.Content;

/// <summary>The loading screen, the settings bar and the contact form in the real window at the phone's size, in both languages.</summary>
[Collection(WindowCollection.Name)]
public sealed class HomeCornerLookTests
{
    /// <summary>
    /// Puts the static state into a known condition before anything is built, so that neither
    /// stored preferences nor an earlier test's values decide what the screens show.
    /// </summary>
    static void Use(Language language)
    {
        Preferences.Use(PreferenceStore.InMemory());
        Dovetta.Pellora.RemoteConfig.GetInstance().variables.Clear();
        GameManager.Level = 4;
        GameManager.SessionStarted = true;
        var rows = TranslationSheet.Data.Sheet1;
        // Both lists come from the same rows in the same order, so an English text and its
        // translation share an index. For English the second list repeats the first.
        Localizations.FillTranslatedData([.. rows.Select(r => r.en)], [.. rows.Select(r => language == Language.cn ? r.cn : r.en)], language);
    }

    static void Save(WindowHost host, Engine engine, string name)
    {
        Shot.Save(name + ".png", host.Capture(engine));
    }

    /// <summary>
    /// Every visible text of <paramref name="layer"/> (of every screen canvas when none is named) fits its box at a
    /// readable size inside the canvas, apart from the others; what lies under a drop-down or a veil is covered.
    /// </summary>
    static void AssertReadable(Engine engine, SceneObject? layer = null)
    {
        // World canvases are left out because their texts belong to the scene rather than the
        // screen. With a layer given, only texts beneath its transform remain.
        var texts = UISystem.Of(engine).VisibleTexts()
            .Where(t => t.Text.Owner.GetInParent<Canvas>()?.RootCanvas.Mode != CanvasMode.World && (layer is null || t.Text.Transform.IsChildOf(layer.Transform)))
            .ToList();
        // Without this, a screen that shows no text at all would reach the layout check with
        // nothing to fail on.
        Assert.NotEmpty(texts);
        ReadableTexts.AssertWholeReadableAndApart(texts);
    }

    [Theory]
    [InlineData(Language.en)]
    [InlineData(Language.cn)]
    public void The_loading_screen_shows_the_coin_the_name_and_the_bar_going_on_from_a_quarter(Language language)
    {
        Use(language);
        // The fill amount is static: it is set before the screen is built so the bar starts at a
        // quarter, and put back to 0 at the end for later tests.
        LoadingScreen.currentFillAmount = 0.25f;
        using var host = PhoneWindow.Open("Fandrel loading");
        var engine = new Engine(host, seed: 1);
        LoadingScreen? loading = null;
        engine.Scenes.Register("loading", 0, _ =>
        {
            var view = LoadingScreenView.Build();
            Kit.ScreenCanvas("loading", 100, view);
            loading = view.Get<LoadingScreen>();
        });
        engine.Scenes.Load("loading");
        engine.Step();
        // The variable is filled by the scene callback, so the scene must have been loaded before
        // this call.
        loading!.Show(null);
        for (var i = 0; i < 60; i++) engine.Step();
        Assert.Empty(engine.Faults);
        AssertReadable(engine);
        Save(host, engine, $"loading-{language}");
        LoadingScreen.currentFillAmount = 0;
    }

    [Theory]
    [InlineData(Language.en)]
    [InlineData(Language.cn)]
    public void The_settings_bar_unfolds_under_the_gear_over_the_home_screen_and_the_contact_form_opens_from_it(Language language)
    {
        Use(language);
        using var host = PhoneWindow.Open("Fandrel settings");
        var engine = new Engine(host, seed: 1);
        SettingsBar? bar = null;
        engine.Scenes.Register("study", 0, scene =>
        {
            KitStudy.Populate(scene, engine);
            // Removes the study scene's own screen canvases, so their texts do not mix with the
            // hub's; world canvases stay. ToList takes a snapshot, because destroying objects
            // could change the roots being walked.
            foreach (var studyHud in scene.Roots.Where(r => r.Get<Canvas>() is { Mode: not CanvasMode.World }).ToList()) studyHud.DestroyNow();
            new SceneObject("remoteHandler").Add<RemoteHandler>();
            new SceneObject("gameManager").Add<GameManager>();
            var crowd = new SceneObject("crowd");
            crowd.Add(new MoneyController { newCoinPoint = new SceneObject("newCoinPoint", crowd.Transform).Transform });
            var hub = HubScreen.Build();
            // A settings bar is added only if the hub has none. Inactive children are searched
            // too, so a hidden bar counts and no second one is made.
            var settings = hub.GetInChildren<SettingsBar>(includeInactive: true) is null ? SettingsBarScreen.Build() : null;
            if (settings is not null) hub.Add(settings);
            bar = hub.GetInChildren<SettingsBar>(includeInactive: true);
        });
        engine.Scenes.Load("study");
        for (var i = 0; i < 90; i++) engine.Step();
        Assert.Empty(engine.Faults);
        Save(host, engine, $"settings-{language}-closed");

        bar!.ToggleOpen();
        for (var i = 0; i < 30; i++) engine.Step();
        // Only the bar's own layer is checked, because the home screen is still present around it.
        AssertReadable(engine, bar.Owner);
        Save(host, engine, $"settings-{language}-open");

        bar.Owner.Part<Button>("btnContact").Click();
        for (var i = 0; i < 10; i++) engine.Step();
        Assert.Empty(engine.Faults);
        AssertReadable(engine, bar._contactPanel);
        Save(host, engine, $"contact-{language}");

        // The longest message in the widest letters still fits the box.
        var field = bar._contactPanel.GetInChildren<TextField>()!;
        var widest = language == Language.cn ? "写" : "W";
        // Fills the field exactly to its limit; the length check below proves that nothing was cut
        // off, so the layout is tested with the full message.
        field.Value = string.Concat(Enumerable.Repeat(widest, ContactFormScreen.MessageLimit));
        for (var i = 0; i < 3; i++) engine.Step();
        Assert.Equal(ContactFormScreen.MessageLimit, field.Value.Length);
        AssertReadable(engine, bar._contactPanel);
        Save(host, engine, $"contact-{language}-full");
        // These static references would otherwise still point at this engine's objects when the
        // next test runs.
        UIController.instance = null;
        GameManager.instance = null;
        MoneyController.instance = null;
        RemoteHandler.instance = null;
    }
}
