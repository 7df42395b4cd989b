/*
 * Drives the hub through its screens in a real window and saves a picture at chosen moments,
 * failing if the engine has recorded a fault. The first test runs one long sequence per language
 * on a single hub, so each picture depends on the calls before it. The second builds a money bar
 * as a world canvas and catches it shortly after a gain. Static game state is set before the
 * scenes are built, and static instances are cleared at the end.
 */
using Fandrel.Content.Localisation;
using Fandrel.Content.Screens.Hub;
using Fandrel.Game;
using Fandrel.Platform;
using Fandrel.Platform.Storage;
using Fandrel.Platform.UI;

namespace Fandrel.Tests.Content;

/// <summary>The hub's screens over the study scene, in the real window at the phone's size.</summary>
[Collection(WindowCollection.Name)]
public sealed class HubScreenLookTests
{
    [Theory]
    [InlineData(Language.en)]
    [InlineData(Language.cn)]
    public void The_home_screen_the_run_the_record_text_the_failed_screen_and_the_cover_are_shot(Language language)
    {
        Preferences.Use(PreferenceStore.InMemory());
        Dovetta.Pellora.RemoteConfig.GetInstance().variables.Clear();
        GameManager.Level = 11;
        GameManager.levelNumberForEvent = 12;
        GameManager.Money = 12480;
        GameManager.SessionStarted = true;
        var rows = TranslationSheet.Data.Sheet1;
        Localizations.FillTranslatedData([.. rows.Select(r => r.en)], [.. rows.Select(r => language == Language.cn ? r.cn : r.en)], language);
        using var host = PhoneWindow.Open("Fandrel hub");
        var engine = new Engine(host, seed: 1);
        UIController? hub = null;
        engine.Scenes.Register("study", 0, scene =>
        {
            // The study scene comes without its own HUD, so the hub's screens are the only ones
            // laid over it.
            KitStudy.Populate(scene, engine, hud: false);
            new SceneObject("remoteHandler").Add<RemoteHandler>();
            new SceneObject("gameManager").Add<GameManager>();
            var crowd = new SceneObject("crowd");
            crowd.Add(new MoneyController { newCoinPoint = new SceneObject("newCoinPoint", crowd.Transform).Transform, currentTotal = 4321 });
            hub = HubScreen.Build().Get<UIController>();
        });
        engine.Scenes.Load("study");
        void Shoot(string name, double seconds)
        {
            // Counts 60 steps to a second, so 0.75 seconds is 45 steps. The durations pick the
            // moment within an animation, and changing one changes what the picture shows.
            for (var i = 0; i < 60 * seconds; i++) engine.Step();
            // Faults are collected by the engine rather than thrown here, so they are checked
            // before each picture is saved.
            Assert.Empty(engine.Faults);
            Shot.Save($"hub-{name}-{language}.png", host.Capture(engine));
        }

        GameManager.Keys = 1;
        Shoot("home", 1.6);
        // From here the order matters: the run is started by the button itself, and the later
        // calls act on the hub as the earlier ones left it.
        hub!.tapToStartButton!.Click();
        Shoot("run", 0.5);
        var key = new SceneObject("key");
        // The key gets a place in the world before it is collected, so the hub receives a
        // component whose object is already positioned.
        key.Transform.Position = new System.Numerics.Vector3(0.4f, 0.6f, 3f);
        hub.Collect(key.Add<CollectableKey>());
        Shoot("key", 0.5);
        hub.ShowAnimatedHighScoreText();
        Shoot("record", 0.75);
        hub.ShowLevelFailed();
        Shoot("failed", 0.6);
        hub.RetryButtonTapped();
        hub.ShowPlinko();
        Shoot("plinko", 0.4);
        hub.HidePlinko();
        hub.OpenIdleLevelEndPanel();
        hub.SetLevelEndMoney(12500, 25000);
        hub.CongratsTextAnim();
        Shoot("idle", 0.9);
        // The idle panel is hidden first, so that it is not left open when the cover is shot.
        hub.idlePanel!.Hide();
        hub.LoadLevel(0);
        Shoot("cover", 1.05);
        MoneyController.instance = null;
        GameManager.instance = null;
        UIController.instance = null;
    }

    [Fact]
    public void The_money_bar_floats_a_big_gain_with_a_shout_and_flashes_its_arrow()
    {
        Preferences.Use(PreferenceStore.InMemory());
        Dovetta.Pellora.RemoteConfig.GetInstance().variables.Clear();
        // With no rows to translate, the English texts written in code are all this test needs.
        Localizations.FillTranslatedData([], [], Language.en);
        using var host = PhoneWindow.Open("Fandrel money bar");
        var engine = new Engine(host, seed: 1);
        MoneyController? crowd = null;
        engine.Scenes.Register("study", 0, scene =>
        {
            KitStudy.Populate(scene, engine, hud: false);
            // Layout is done in pixels and then scaled down: the pill is 0.6 * 400 = 240 by 0.22 *
            // 400 = 88 pixels. The scale of 3.2 / 400 = 0.008 makes it 1.92 by 0.704 units in the
            // world.
            const float pixelsPerMetre = 400f;
            var pill = Fandrel.Content.Widgets.Kit.Pill("totalPanel", "$12.50", Fandrel.Content.Theme.ButtonKind.Secondary, 0.6f * pixelsPerMetre, 0.22f * pixelsPerMetre)
                .At(Anchor.Centre);
            var holder = Fandrel.Content.Widgets.Kit.ScreenCanvas("txtTotalCanvas", 0, pill);
            var canvas = holder.Get<Canvas>()!;
            canvas.Mode = CanvasMode.World;
            canvas.Rect.Size = new System.Numerics.Vector2(0.6f, 0.22f) * pixelsPerMetre;
            holder.Transform.LocalPosition = new System.Numerics.Vector3(-1.6f, 1.3f, 3.5f);
            holder.Transform.LocalScale = new System.Numerics.Vector3(3.2f / pixelsPerMetre);
            Fandrel.Content.Screens.Hub.RunMoneyBar.Dress(pill);
            var o = new SceneObject("crowd");
            // The starting total of 1250 matches the "$12.50" written on the pill.
            crowd = o.Add(new MoneyController { newCoinPoint = new SceneObject("newCoinPoint", o.Transform).Transform, currentTotal = 1250 });
        });
        engine.Scenes.Load("study");
        for (var i = 0; i < 10; i++) engine.Step();
        crowd!.Sum(1001, GateCurrency.cent);
        // Eighteen steps, not a full settling time, so the picture is taken while the gain is
        // still being shown.
        for (var i = 0; i < 18; i++) engine.Step();
        Assert.Empty(engine.Faults);
        Shot.Save("hub-moneybar-en.png", host.Capture(engine));
        MoneyController.instance = null;
    }
}
