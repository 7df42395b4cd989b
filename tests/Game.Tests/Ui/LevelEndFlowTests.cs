/*
 * Plays whole runs from tap-to-start to the home screen that follows, through a win with a
 * collected reward or through a failure with a retry. The run itself is skipped: a test sets the
 * crowd's total and calls the hub's completed or failed screen directly. WinLevel holds the
 * winning sequence and returns once the next home screen can be pressed, so it can be called
 * repeatedly on one scene. The assertions then compare level, money, seed and visible controls
 * with those before the run.
 */
using Fandrel.Game;
using Fandrel.Platform;
using Fandrel.Platform.Storage;

namespace Fandrel.Tests.Ui;

public sealed class LevelEndFlowTests
{
    /// <summary>Starts the run, finishes it with <paramref name="total"/> cents, collects the plain reward and waits for the next home screen.</summary>
    static void WinLevel(HubScene scene, int total)
    {
        Assert.True(scene.WaitFor("tapToStartButton"));
        Assert.True(scene.Tap("tapToStartButton"));
        // Set before the completed screen is shown, because the reward is worked out from this
        // total.
        scene.Crowd.currentTotal = total;
        scene.Hub.ShowLevelCompleted();
        Assert.True(scene.WaitFor("btnCollect1"));
        Assert.True(scene.Tap("btnCollect1"));
        // Waiting for the cover first proves that the transition took place; the second wait then
        // needs it gone and the start button back.
        Assert.True(scene.host.RunUntil(() => scene.Covered, 6), "the cover comes over the screen");
        Assert.True(scene.host.RunUntil(() => !scene.Covered && scene.CanPress("tapToStartButton"), 3), "the next home screen is uncovered");
    }

    [Fact]
    public void A_won_level_pays_a_tenth_of_its_total_and_uncovers_the_next_levels_home_screen()
    {
        using var scene = new HubScene(level: 2, setUp: _ => GameManager.Money = 40);
        // Added before the reward is collected, as in the other winning test; the retry tests run
        // without an ads object.
        new SceneObject("ads").Add<AdsManager>();
        WinLevel(scene, 1234);
        Assert.Equal(3, GameManager.Level);
        // A tenth of 1234 cents, with the fraction dropped, is 123, which makes 163 with the 40
        // already held.
        Assert.Equal(40 + 123, GameManager.Money);
        Assert.Contains("LEVEL 4", scene.Texts);
        Assert.Contains("163", scene.Texts);
        Assert.False(scene.Hub.levelCompletedScreen!.Owner.ActiveSelf);
        Assert.False(scene.Game.didGameStart);
        Assert.True(scene.CanPress("trBtnShop"));
        Assert.Contains("SWIPE TO STEER", scene.Texts);
    }

    [Fact]
    public void Retry_on_the_failed_screen_replays_the_level_with_its_first_draws_and_brings_back_what_the_start_put_away()
    {
        // The seed is stored in setUp, ahead of the first step, so the game starts from 40.
        using var scene = new HubScene(level: 5, setUp: _ => Preferences.SetInt("RandomSeed", 40));
        Assert.True(scene.WaitFor("tapToStartButton"));
        Assert.True(scene.Tap("tapToStartButton"));
        // Drawing twice during the run gives the retry something to undo; finding 40 again
        // afterwards shows that the level replays from its first draw.
        scene.Game.GenerateSeed();
        scene.Game.GenerateSeed();
        scene.Hub.ShowLevelFailed();
        Assert.True(scene.WaitFor("btnRetry", 1));
        Assert.Contains("LEVEL FAILED", scene.Texts);
        Assert.False(scene.CanPress("tapToStartButton"));

        Assert.True(scene.Tap("btnRetry"));
        scene.host.Run(0.3);
        Assert.False(scene.CanPress("btnRetry"));
        Assert.Equal(40, scene.Game.randomSeed);
        Assert.False(scene.Game.didGameStart);
        Assert.Equal(5, GameManager.Level);
        Assert.True(scene.CanPress("tapToStartButton"));
        Assert.True(scene.CanPress("trBtnShop"));
        Assert.Contains("SWIPE TO STEER", scene.Texts);

        // A second start must work, so the retry has to clear the started state as well as show
        // the button.
        Assert.True(scene.Tap("tapToStartButton"));
        Assert.True(scene.Game.didGameStart);
    }

    [Fact]
    public void Retry_brings_back_nothing_that_was_not_shown_before_the_start()
    {
        // The shop is absent at saved level 0, so a retry that simply showed every home control
        // would be caught here.
        using var scene = new HubScene(level: 0);
        Assert.True(scene.WaitFor("tapToStartButton"));
        Assert.False(scene.CanPress("trBtnShop"), "the shop opens from the second level on");
        Assert.True(scene.Tap("tapToStartButton"));
        scene.Hub.ShowLevelFailed();
        Assert.True(scene.WaitFor("btnRetry", 1));
        Assert.True(scene.Tap("btnRetry"));
        scene.host.Run(0.3);
        Assert.True(scene.CanPress("tapToStartButton"));
        Assert.False(scene.CanPress("trBtnShop"));
        Assert.Contains("SWIPE TO STEER", scene.Texts);
    }

    [Fact]
    public void Winning_a_challenge_level_of_the_funnel_still_uncovers_the_screen_and_offers_tap_to_start()
    {
        // The entries follow the saved level: 0 plays 1, level 1 plays the challenge c2 and level
        // 2 plays 3. The first win therefore lands on the challenge and the second leaves it.
        using var scene = new HubScene(level: 0, remote: [("new_level_funnel_mode_active", "true"), ("level_funnel", "1,c2,3")]);
        new SceneObject("ads").Add<AdsManager>();
        WinLevel(scene, 200);
        Assert.True(RemoteHandler.instance!.isBonusLevel, "the funnel's second entry is a challenge level");
        WinLevel(scene, 300);
        Assert.False(RemoteHandler.instance.isBonusLevel);
        Assert.Equal(2, GameManager.Level);
        Assert.Contains("LEVEL 3", scene.Texts);
    }
}
