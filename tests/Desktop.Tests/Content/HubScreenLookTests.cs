using Fandrel.Content.Localisation;
using Fandrel.Content.Screens.Hub;
using Fandrel.Desktop.Window;
using Fandrel.Game;
using Fandrel.Platform;
using Fandrel.Platform.Storage;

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
        using var host = new WindowHost(new WindowOptions { Title = "Fandrel hub", Size = (540, 960), VSync = false });
        var engine = new Engine(host, seed: 1);
        UIController? hub = null;
        engine.Scenes.Register("study", 0, scene =>
        {
            KitStudy.Populate(scene, engine, hud: false);
            new SceneObject("remoteHandler").Add<RemoteHandler>();
            new SceneObject("gameManager").Add<GameManager>();
            var crowd = new SceneObject("crowd");
            crowd.Add(new MoneyController { newCoinPoint = new SceneObject("newCoinPoint", crowd.Transform).Transform, currentTotal = 4321 });
            hub = HubScreen.Build().Get<UIController>();
        });
        engine.Scenes.Load("study");
        var dir = Path.Combine(AppContext.BaseDirectory, "shots");
        Directory.CreateDirectory(dir);
        void Shoot(string name, double seconds)
        {
            for (var i = 0; i < 60 * seconds; i++) engine.Step();
            Assert.Empty(engine.Faults);
            Fandrel.Desktop.Rendering.FrameCapture.SavePng(Path.Combine(dir, $"hub-{name}-{language}.png"), host.Capture(engine), 540, 960);
        }

        GameManager.Keys = 1;
        Shoot("home", 1.6);
        hub!.tapToStartButton!.Click();
        Shoot("run", 0.5);
        var key = new SceneObject("key");
        key.Transform.Position = new System.Numerics.Vector3(0.4f, 0.6f, 3f);
        hub.Collect(key.Add<CollectableKey>());
        Shoot("key", 0.5);
        hub.ShowAnimatedHighScoreText();
        Shoot("record", 0.75);
        hub.ShowLevelFailed();
        Shoot("failed", 0.6);
        hub.RetryButtonTapped();
        hub.LoadLevel(0);
        Shoot("cover", 1.05);
        MoneyController.instance = null;
        GameManager.instance = null;
        UIController.instance = null;
    }
}
