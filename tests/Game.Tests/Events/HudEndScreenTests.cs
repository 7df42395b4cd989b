/*
 * Plays event stages to their end through the pointer, then checks which end screen opens, what it
 * pays and where it leads. Win is the common route to the completed screen; the refused-shot test
 * goes through start, run and lift itself, because it expects the failed screen without any kick.
 * The screens are reached through the static SuperBowlUI.instance, so each test builds its
 * StageScene before reading them.
 */
using System.Numerics;
using Fandrel.Content.Events.Records;
using Fandrel.Game;
using Fandrel.Tests.Core;

namespace Fandrel.Tests.Events;

/// <summary>The event screen's end screens, played through the pointer in the event scene's football stage.</summary>
public sealed class HudEndScreenTests
{
    /// <summary>Plays the stage to a goal and waits for the completed screen's buttons.</summary>
    static SuperBowlCompletedScreen Win(StageScene scene)
    {
        // The order matters: the run has to bring the ball to the shot, and the pointer has to be
        // lifted before the kick waits for its aim.
        scene.Start();
        scene.Run(scene.Better);
        scene.Lift();
        scene.KickWhenAimed();
        var screen = SuperBowlUI.instance!.levelCompletedScreen!;
        Assert.True(scene.RunUntil(() => screen.shown, 12), "the completed screen never opened");
        // The collect button appears some time after the screen itself, so a tap made as soon as
        // the screen is shown could find nothing to press.
        Assert.True(scene.RunUntil(() => StageScene.Pressable("btnCollect1"), 5), "the plain collect never showed");
        return screen;
    }

    [Fact]
    public void The_video_button_offers_five_times_the_winnings_and_pays_the_multiplier_under_the_arrow()
    {
        using var scene = new StageScene(videos: true);
        var screen = Win(scene);
        Assert.Contains(Extensions.FormatCentsToUSD(screen.totalCoins * 5, false), scene.Texts);
        var bar = screen.animatedMultiplier!;
        bar.Pause();
        // The bar is paused first so that its arrow stays where it is put; 27 degrees lies in the
        // sector for a multiplier of 3, and the two steps let the bar read the new angle.
        bar.arrow!.LocalEulerAngles = new Vector3(0, 0, 27);
        scene.Step(2);
        Assert.Equal(3, bar.multi);
        Assert.True(scene.Tap("btnCollect5"));
        scene.Step(2);
        // The payout is a tenth of the winnings times the multiplier, so totalCoins of 1000 would
        // pay 300. The offer text shows five times the winnings, but the arrow's 3 decides the
        // payment.
        Assert.Equal(screen.totalCoins * 3 / 10, GameManager.Money);
        // The coins fly to the event screen's own wallet: the main hub is not in this scene.
        Assert.Equal("wallet", screen.coinAnimator!.target!.Parent!.Owner.Name);
        Assert.True(screen.coinAnimator.target.Owner.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void Too_little_money_refuses_the_shot_and_no_thanks_leaves_once(int eventIndex, bool reportsRejection)
    {
        using var scene = new StageScene(eventIndex);
        scene.Start();
        // The need is in cents: 1,000,000 is the $10000 that the failed screen names. It is set
        // before the run so that the ball arrives short of it.
        scene.Ball.currentNeedDollar = 1_000_000;
        scene.Run(scene.Better);
        scene.Lift();
        var failed = SuperBowlUI.instance!.levelFailedScreen!;
        Assert.True(scene.RunUntil(() => failed.shown, 10), "the failed screen never opened");
        Assert.Equal("NOT ENOUGH MONEY, YOU NEED $10000", failed.txtStartWith!.Value);
        Assert.True(scene.RunUntil(() => StageScene.Pressable("btnNoThanks"), 8), "no thanks never showed");
        Assert.Contains("Get +$10", scene.Texts);
        Assert.Contains("OUT OF MONEY!", scene.Texts);

        var sent = LabelEvents.During(() =>
        {
            Assert.True(scene.Tap("btnNoThanks"));
            // The second tap's result is ignored because the button may already be closed; what
            // counts is that the rejection is still reported no more than once.
            scene.Tap("btnNoThanks");
            Assert.False(StageScene.Pressable("btnRetry"), "a leaving screen still offers its retry");
            Assert.True(scene.RunUntil(() => scene.SceneName == StageScene.HomeScene, 5), "no thanks never left");
        });
        Assert.Equal(reportsRejection ? 1 : 0, sent.Count(n => n == "tryagain_offer_rejected"));
        Assert.Equal(0, GameManager.Money);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_last_stage_hands_out_the_event_s_skin_unless_it_is_owned(bool owned, bool shown)
    {
        int skin = EventRecords.All[0].skinRewardID;
        using var scene = new StageScene(stage: 5);
        // The skin is added to those already unlocked before the win, so the reward is decided
        // with it owned.
        if (owned) SkinProgress.UnlockedSkins = [.. SkinProgress.UnlockedSkins, skin];
        Win(scene);
        Assert.True(scene.Tap("btnCollect1"));
        var skinScreen = SuperBowlUI.instance!.skinUnlockedScreen!;
        // Two seconds after collecting, the event scene must still be active in both cases,
        // whether or not the skin screen covers it; leaving for home comes later.
        scene.Host.Run(2);
        Assert.Equal(shown, skinScreen.Owner.ActiveInHierarchy);
        Assert.Equal(GameManager.EventSceneName, scene.SceneName);
        Assert.Contains(skin, SkinProgress.UnlockedSkins);
        if (shown) Assert.Equal(skin, SkinController.CurrentSkin);
        Assert.True(scene.RunUntil(() => scene.SceneName == StageScene.HomeScene, 8), "the scene was never left");
    }

    [Theory]
    [InlineData(0, 5)]
    [InlineData(2, 3)]
    public void The_screen_names_the_stage_being_played(int eventIndex, int stage)
    {
        using var scene = new StageScene(eventIndex, stage, prefs: [("lighthouse_tutorial_played", 1)]);
        Assert.Equal(stage, scene.Manager.Stage);
        Assert.Equal(EventRecords.All[eventIndex].customEventStageNameStrings[stage], SuperBowlUI.instance!.txtLevel!.Value);
    }
}
