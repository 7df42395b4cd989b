/*
 * Plays whole event stages through the pointer: start, steer to the finish, lift, kick, then the
 * completed or failed screen and the way out. Each test builds its own StageScene, which stores
 * the event and stage before the scene loads, and reads the outcome from static state such as
 * Preferences, GameManager.Money and CustomEventManager.ExtraDollars. The order of calls matters,
 * since the kick can only be timed after the run has finished and the finger is lifted.
 * LabelEvents.During wraps just the steps whose reported labels are checked, so a label sent
 * outside that window is not seen.
 */
using Fandrel.Content.Events.Records;
using Fandrel.Game;
using Fandrel.Platform;
using Fandrel.Platform.Storage;
using Fandrel.Tests.Core;

namespace Fandrel.Tests.Events;

/// <summary>Football stages played from tap-to-start to the way back to the game, through the pointer.</summary>
public sealed class StagePlayTests
{
    /// <summary>
    /// Event 0 is also StageScene's default event, so the preference keys built from this name
    /// belong to the stages played here.
    /// </summary>
    static string FootballName => EventRecords.All[0].eventName;

    [Fact]
    public void A_stage_run_well_and_kicked_straight_is_won_paid_plainly_marked_completed_and_left_for_the_game()
    {
        using var scene = new StageScene(stage: 1);
        scene.Start();
        scene.Run(scene.Better);
        // Read before the kick, in cents, because both the text on the completed screen and the
        // payout are compared with it.
        int total = (int)scene.Ball.currentTotal;
        Assert.True(total >= scene.Ball.currentNeedDollar, $"finished with {total} of {scene.Ball.currentNeedDollar}");
        scene.Lift();
        var events = LabelEvents.During(() =>
        {
            scene.KickWhenAimed();
            Assert.True(scene.RunUntil(() => scene.Manager.notAgainFinishControl, 5), "the kick is decided");
            Assert.True(scene.Manager.isWin, "a straight kick goes between the posts");
            Assert.True(scene.RunUntil(() => StageScene.Pressable("btnCollect1"), 10), "the completed screen offers the plain reward");
        });
        Assert.Contains(UIController.FormatCentsToUSD(total, true), scene.Texts);
        Assert.DoesNotContain(scene.Manager._currentGameEventData.failedEvent, events);
        Assert.True(scene.Tap("btnCollect1"));
        // The plain reward is a tenth of the total by integer division, so a total of 1234 pays
        // 123. It is paid by the tap itself; the same check after the scene change shows that
        // leaving pays nothing more.
        Assert.Equal(total / 10, GameManager.Money);
        // The list is replaced here, so the completion label must come between the tap and the
        // game scene, not at the decision.
        events = LabelEvents.During(() => Assert.True(scene.RunUntil(() => scene.SceneName == StageScene.HomeScene, 10), "the curtain closes and the game scene loads"));
        Assert.Contains("superbowl_level_complete", events);
        Assert.Equal(1, Preferences.GetInt("completed1" + FootballName + "level"));
        Assert.Equal(1, Preferences.GetInt("Stage_Count_" + FootballName + "_1"));
        Assert.Equal(total / 10, GameManager.Money);
    }

    [Fact]
    public void A_kick_aimed_wide_misses_once_and_no_thanks_leads_back_to_the_game_without_the_stage()
    {
        using var scene = new StageScene();
        scene.Start();
        scene.Run(scene.Better);
        scene.Lift();
        var events = LabelEvents.During(() =>
        {
            // With this offset and tolerance the tap waits for a yaw between 10 and 14 degrees,
            // well off the straight line.
            scene.KickWhenAimed(degrees: 2f, offset: 12f);
            Assert.True(scene.RunUntil(() => scene.Manager.notAgainFinishControl, 6), "the kick is decided");
            Assert.False(scene.Manager.isWin);
            Assert.True(scene.RunUntil(() => StageScene.Pressable("btnNoThanks"), 10), "the failed screen offers no-thanks");
        });
        string failed = scene.Manager._currentGameEventData.failedEvent;
        // One miss is expected to report the failed label exactly twice by the time no-thanks can
        // be pressed.
        Assert.Equal(2, events.Count(e => e == failed));
        Assert.Equal(BallController.FailTypes.Level_End, scene.Ball.currentFailType);
        Assert.True(scene.Tap("btnNoThanks"));
        // The result of this second tap is ignored; it only must not disturb the leaving or pay
        // anything.
        scene.Tap("btnNoThanks");
        Assert.True(scene.RunUntil(() => scene.SceneName == StageScene.HomeScene, 10), "no-thanks leaves for the game");
        Assert.Equal(0, Preferences.GetInt("completed0" + FootballName + "level"));
        Assert.Equal(0, GameManager.Money);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void Too_little_money_at_the_finish_refuses_the_shot_and_a_granted_retry_starts_the_stage_again_with_ten_dollars_more(int eventIndex, bool reportsRetry)
    {
        using var scene = new StageScene(eventIndex, stage: 2, videos: true);
        scene.Start();
        scene.Run(scene.Worse, dodge: false);
        Assert.True(scene.Ball.Failed || scene.Ball.currentTotal < scene.Ball.currentNeedDollar);
        scene.Lift();
        Assert.True(scene.RunUntil(() => StageScene.Pressable("btnRetry"), 15), "the failed screen offers a retry");
        // A refused shot is not a missed one: the failed screen opens although no kick was ever
        // decided.
        Assert.False(scene.Manager.notAgainFinishControl);
        // The old ball is kept so the wait below can tell the new one apart; without it the
        // condition would hold before the restart.
        var first = scene.Ball;
        var events = LabelEvents.During(() =>
        {
            Assert.True(scene.Tap("btnRetry"));
            Assert.True(scene.RunUntil(() => BallController.instance is { } ball && ball != first && ball.Exists(), 5), "the stage starts again");
            scene.Step(2);
        });
        Assert.Contains("challenge_offer_accepted", events);
        Assert.Equal(reportsRetry, events.Contains("tryagain_offer_accepted"));
        Assert.Equal(reportsRetry, events.Contains("special_events_rw"));
        Assert.Equal(1000, CustomEventManager.ExtraDollars);
        // The granted 1000 cents come on top of the usual opening 1000.
        Assert.Equal(2000, scene.Ball.currentTotal);
        Assert.Equal(2, scene.Manager.Stage);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void The_star_row_shows_at_a_won_stage_s_collect_only_in_the_events_that_score_baskets(int eventIndex, bool shown)
    {
        using var scene = new StageScene(eventIndex);
        scene.ReachShot("stage 0");
        scene.KickWhenAimed();
        Assert.True(scene.RunUntil(() => scene.Manager.notAgainFinishControl, 8), "the shot was never decided");
        Assert.True(scene.Manager.isWin, "the straight shot missed");
        Assert.True(scene.RunUntil(() => StageScene.Pressable("btnCollect1"), 10), "the reward was never offered");
        var stars = SuperBowlUI.instance!._eventStarPanelController!.Owner;
        Assert.True(scene.Tap("btnCollect1"));
        // The row needs time to grow in. An active row at half scale or less counts as hidden, so
        // both the flag and the scale are read.
        scene.Step(50);
        Assert.Equal(shown, stars.ActiveInHierarchy && stars.Transform.LocalScale.X > 0.5f);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Every_stage_of_an_event_is_won_through_the_pointer_and_the_last_hands_out_the_event_s_skin(int eventIndex)
    {
        using var scene = new StageScene(eventIndex, videos: true, prefs: [("lighthouse_tutorial_played", 1)]);
        var record = EventRecords.All[eventIndex];
        // Replaced at each stage, so after the loop it holds only what the sixth stage reported.
        var events = new List<string>();
        for (int stage = 0; stage < 6; stage++)
        {
            // The constructor has already entered stage 0, and each later stage must be entered
            // anew because collecting ends on the game scene.
            if (stage > 0) scene.Enter(stage);
            Assert.Equal(stage, scene.Manager.Stage);
            scene.ReachShot($"stage {stage}");
            events = LabelEvents.During(() =>
            {
                scene.KickWhenAimed();
                Assert.True(scene.RunUntil(() => scene.Manager.notAgainFinishControl, 8), $"stage {stage}'s shot was never decided");
            });
            Assert.True(scene.Manager.isWin, $"stage {stage}'s straight shot missed");
            scene.CollectAndLeave($"stage {stage}");
            // The stage number sits inside the key, so stage 3 is stored under "completed3", the
            // event name and "level".
            Assert.Equal(1, Preferences.GetInt("completed" + stage + record.eventName + "level"));
        }
        Assert.Contains(record.skinRewardID, SkinProgress.UnlockedSkins);
        string[] eventCompleted = eventIndex switch { 1 => ["moneyball_level_completed", "event_completed"], 2 => ["lighthouse_level_completed", "lighthouse_event_completed"], _ => [] };
        // The match is exact and in order. Events 0 and 3 must report no such label before the
        // decision; "superbowl_level_complete" would not be caught, as it lacks the final d.
        Assert.Equal(eventCompleted, events.Where(e => e.Contains("completed", StringComparison.Ordinal)));
    }
}
