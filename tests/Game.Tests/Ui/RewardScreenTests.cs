/*
 * Follows the money from the reward screen to the wallet through plain collect, video, x5 offer
 * and refusal. A RewardScene starts with an empty wallet; the tests open the screen, wait until a
 * button can be pressed, tap it and read GameManager. Calls to Click reach a button without the
 * pointer, so they show that a showing pays once even when a press arrives late. Most tests open
 * the screen directly, but one goes through ShowLevelCompleted to cover the whole hand-off.
 */
using Fandrel.Game;
using Fandrel.Platform;
using Fandrel.Platform.Outside;
using Fandrel.Standins.Recording;
using Fandrel.Platform.UI;

namespace Fandrel.Tests.Ui;

public sealed class RewardScreenTests
{
    /// <summary>
    /// In cents. A tenth is 123.4, paid as 123, so a wrong rounding or a second payment shows up in
    /// the wallet.
    /// </summary>
    const int RunTotal = 1234;

    [Fact]
    public void The_plain_reward_pays_a_tenth_of_the_run_total_once_however_often_collect_is_pressed()
    {
        using var scene = new RewardScene(RunTotal);
        scene.Open();
        Assert.Equal("$37.02", scene.Screen.txtTotalCoins3!.Value);
        Assert.Equal("$12.34", scene.Screen.txtTotalCoins1!.Value);
        Assert.True(scene.WaitFor("btnCollect1"));

        // Both taps are given before the host steps, so they reach the game together; the direct
        // Click afterwards is a third attempt.
        scene.host.Tap(UISystem.Current.FindPressable("btnCollect1")!.Value.TapPoint);
        scene.host.Tap(UISystem.Current.FindPressable("btnCollect1")!.Value.TapPoint);
        scene.host.Step();
        scene.Screen.btnCollect1!.Click();
        Assert.False(scene.Tap("btnCollect3"));
        scene.host.Run(1);

        // The wallet gets the tenth, while the lifetime earnings grow by the full run total.
        Assert.Equal(123, GameManager.Money);
        Assert.Equal(RunTotal, GameManager.TotalMoneyEarned);
    }

    [Fact]
    public void Collecting_sends_one_level_up_with_the_player_facing_level()
    {
        // The SDK set is shared by the whole process, so it is kept here and put back in the
        // finally block, after the scene has been disposed.
        var before = Outside.Sdks;
        var analytics = new RecordingAnalytics();
        Outside.Use(new OutsideSdks { Analytics = analytics });
        try
        {
            using var scene = new RewardScene(RunTotal, savedLevel: 4);
            new SceneObject("firebase").Add<ControllerFirebase>();
            scene.Open();
            Assert.True(scene.WaitFor("btnCollect1"));
            Assert.True(scene.Tap("btnCollect1"));
            scene.Screen.btnCollect1!.Click();
            var levelUps = analytics.Events.Items.Where(e => e.Name == "level_up").ToList();
            // The saved level 4 is reported as 5, as a long, and the second Click must not add
            // another event.
            Assert.Equal([(object)5L], levelUps.Select(e => e.Parameters.Single(p => p.Key == "level").Value));
        }
        finally
        {
            Outside.Use(before);
        }
    }

    [Fact]
    public void A_watched_video_at_x4_pays_four_times_the_total_truncated_and_nothing_more()
    {
        using var scene = new RewardScene(RunTotal, remote: ("admin_mode_active", "true"));
        // Together with the remote admin mode this lets the video count as watched; the
        // declined-video test sets neither and is paid nothing for its tap.
        AdminMode.AdIsActiveForAdminMode = 1;
        scene.Open();
        Assert.True(scene.WaitFor("btnCollect3"));
        Assert.True(scene.WaitForMultiplier(4));
        Assert.True(scene.Tap("btnCollect3"));
        // 1234 times 4 is 4936, and a tenth of it is 493.6, cut to 493 where rounding would give
        // 494.
        Assert.Equal(493, GameManager.Money);
        Assert.False(scene.Bar.active);
        Assert.Equal("$37.02", scene.Screen.txtTotalCoins3!.Value);

        scene.Screen.btnCollect1!.Click();
        scene.Screen.btnCollect3!.Click();
        scene.host.Run(1);
        Assert.Equal(493, GameManager.Money);
    }

    [Fact]
    public void A_declined_video_lets_the_arrow_swing_on_from_where_it_stopped_and_collect_still_pays_once()
    {
        using var scene = new RewardScene(RunTotal);
        scene.Open();
        Assert.True(scene.WaitFor("btnCollect3"));
        scene.host.Run(0.3);
        Assert.True(scene.Tap("btnCollect3"));
        var stoppedAt = scene.Bar.arrow!.LocalEulerAngles.Z;
        Assert.True(scene.host.RunUntil(() => scene.Bar.arrow.LocalEulerAngles.Z != stoppedAt, 10));
        // A small difference proves that the arrow went on from its stopping place; a restart from
        // the end of the bar would be a far larger jump.
        Assert.InRange(MathF.Abs(scene.Bar.arrow.LocalEulerAngles.Z - stoppedAt), 0.01f, 2f);
        Assert.Equal(0, GameManager.Money);
        Assert.True(scene.WaitFor("btnCollect3"));
        Assert.True(scene.WaitFor("btnCollect1"));
        Assert.True(scene.Tap("btnCollect1"));
        Assert.Equal(123, GameManager.Money);
    }

    [Fact]
    public void On_x5_the_offer_opens_instead_of_collecting_its_refusal_shows_late_and_pays_the_plain_reward()
    {
        using var scene = new RewardScene(RunTotal, remote: ("dynamicbar_offer_active", "true"));
        scene.Open();
        Assert.True(scene.WaitFor("btnCollect1"));
        Assert.True(scene.WaitForMultiplier(5));
        Assert.True(scene.Tap("btnCollect1"));
        Assert.Equal(0, GameManager.Money);
        Assert.True(scene.Screen.notAgainOffer);
        Assert.Equal(5, scene.Bar.multi);
        // A failed Tap does not step the host, so these checks cost no time: the refusal is still
        // out of reach after 3.5 s and must appear within the next 1.5 s.
        Assert.False(scene.Tap("btnOfferReject"));
        scene.host.Run(3.5);
        Assert.False(scene.Tap("btnOfferReject"));
        Assert.True(scene.WaitFor("btnOfferReject", 1.5));
        Assert.True(scene.Tap("btnOfferReject"));
        Assert.Equal(123, GameManager.Money);
    }

    [Fact]
    public void Each_showing_pays_once_and_starts_with_the_refusal_hidden()
    {
        using var scene = new RewardScene(RunTotal, remote: ("dynamicbar_offer_active", "true"));
        for (var showing = 1; showing <= 2; showing++)
        {
            scene.Open();
            Assert.Equal(0f, scene.Screen.btnOfferReject!.Transform.LocalScale.X);
            Assert.True(scene.WaitFor("btnCollect1"));
            Assert.True(scene.WaitForMultiplier(5));
            Assert.True(scene.Tap("btnCollect1"));
            scene.host.Run(5);
            // Whichever of the two buttons can be pressed is tapped, and the second is tried only
            // if the first fails. The Click that follows must add nothing, leaving 123 after the
            // first showing and 246 after the second.
            Assert.True(scene.Tap("btnCollect1") || scene.Tap("btnOfferReject"));
            scene.Screen.btnOfferReject.Click();
            scene.host.Run(1);
            Assert.Equal(123 * showing, GameManager.Money);
            scene.Screen.Owner.Hide();
            scene.host.Step();
        }
    }

    [Fact]
    public void A_won_level_opens_the_screen_and_after_the_collect_and_the_climb_the_screen_is_covered_and_closed()
    {
        using var scene = new RewardScene(RunTotal, savedLevel: 0);
        scene.Hub.ShowLevelCompleted();
        Assert.Equal(1, GameManager.Level);
        Assert.True(scene.WaitFor("btnCollect1"));
        Assert.True(scene.Tap("btnCollect1"));
        // Brackets the closing time: the screen is still up 4.6 s after the collect and gone by 5
        // s.
        scene.host.Run(3.8 + 1 - 0.2);
        Assert.True(scene.Screen.Owner.ActiveSelf);
        scene.host.Run(0.4);
        Assert.False(scene.Screen.Owner.ActiveSelf);
        Assert.Equal(0f, scene.Screen.layout!.Alpha);
        Assert.Equal((123, RunTotal), (GameManager.Money, GameManager.TotalMoneyEarned));
        Assert.Equal(1, GameManager.Level);
    }

    /// <summary>
    /// Open skips the hand-off that raises the level, so it stays 0. The tenth is still paid, but
    /// the lifetime earnings and the rank remain untouched.
    /// </summary>
    [Fact]
    public void Without_an_advanced_level_the_collect_moves_on_at_once_and_the_leaderboard_stays()
    {
        using var scene = new RewardScene(RunTotal, savedLevel: 0);
        scene.Open();
        Assert.True(scene.WaitFor("btnCollect1"));
        Assert.True(scene.Tap("btnCollect1"));
        Assert.Equal(123, GameManager.Money);
        Assert.Equal(0, GameManager.TotalMoneyEarned);
        Assert.Equal(15467, GameManager.Rank);
    }
}
