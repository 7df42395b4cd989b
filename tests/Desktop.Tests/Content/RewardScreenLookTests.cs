/*
 * Plays the level-end reward screen over the study in two languages and saves two frames, one at
 * rest and one after the first collect button is clicked. Preferences, remote variables, level,
 * rank and translations are shared static state, so they are set before the scene is built from
 * them. The pictures are for looking at; the test itself checks only that the engine reports no
 * faults.
 */
using Fandrel.Content.Localisation;
using Fandrel.Content.Screens.Reward;
using Fandrel.Content.Widgets;
using Fandrel.Game;
using Fandrel.Platform;
using Fandrel.Platform.Storage;

namespace Fandrel.Tests.Content;

/// <summary>The level-end reward screen over the study scene, in the real window at the phone's size.</summary>
[Collection(WindowCollection.Name)]
public sealed class RewardScreenLookTests
{
    [Theory]
    [InlineData(Language.en, 15467)]
    [InlineData(Language.cn, 3)]
    public void The_reward_screen_shows_the_board_the_swinging_arc_and_both_collect_buttons(Language language, int rank)
    {
        Preferences.Use(PreferenceStore.InMemory());
        Dovetta.Pellora.RemoteConfig.GetInstance().variables.Clear();
        GameManager.Level = 1;
        GameManager.Rank = rank;
        var rows = TranslationSheet.Data.Sheet1;
        // The first list is the English column, the second the chosen language, so for English
        // both hold the same texts.
        Localizations.FillTranslatedData([.. rows.Select(r => r.en)], [.. rows.Select(r => language == Language.cn ? r.cn : r.en)], language);
        using var host = PhoneWindow.Open("Fandrel reward");
        var engine = new Engine(host, seed: 1);
        LevelEndScreen? screen = null;
        engine.Scenes.Register("study", 0, scene =>
        {
            KitStudy.Populate(scene, engine);
            var crowd = new SceneObject("crowd");
            // The screen is built after the money controller, which gives the crowd a total of
            // 4321.
            crowd.Add(new MoneyController { newCoinPoint = new SceneObject("newCoinPoint", crowd.Transform).Transform, currentTotal = 4321 });
            screen = RewardScreen.Build(Kit.ScreenCanvas("popups", 10).Transform);
        });
        engine.Scenes.Load("study");
        engine.Step();
        // The owning popup is shown first, then the screen inside it.
        screen!.Owner.Show();
        screen.Show();
        // 200 steps, a little over three seconds at 60 a second, run before the first picture.
        for (var i = 0; i < 60 * 3 + 20; i++) engine.Step();
        Assert.Empty(engine.Faults);

        Shot.Save($"reward-{language}.png", host.Capture(engine));

        screen.btnCollect1!.Click();
        // 72 steps, so that the second picture falls 1.2 seconds after the click at the same rate.
        for (var i = 0; i < 60 * 1.2; i++) engine.Step();
        Assert.Empty(engine.Faults);
        Shot.Save($"reward-{language}-climb.png", host.Capture(engine));
        // The instance is static and would otherwise carry this scene's controller into the next
        // test.
        MoneyController.instance = null;
    }
}
