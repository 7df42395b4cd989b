/*
 * Plays the challenge from tap-to-start to its end screens and checks money, events and the scene
 * that follows. RollOn holds the roll to one side: the left leads to the finish and the collect
 * button, the right to a failure with a retry or a refusal. LabelEvents.During gathers the events
 * raised while its action runs, so a test wraps just the stretch it wants to judge. The last tests
 * skip the run and call the roll's money methods directly. Amounts are in cents, with 2000 shown
 * as $20.00.
 */
using Fandrel.Game;
using Fandrel.Platform;
using Fandrel.Platform.Storage;
using Fandrel.Tests.Core;

namespace Fandrel.Tests.Challenge;

/// <summary>The challenge scene played through the pointer: the roll's run, the end screens and the way back to the game.</summary>
public sealed class ChallengeSceneTests
{
    /// <summary>
    /// Sides for RollOn: the gains lie on the left of the road and the losses on the right.
    /// </summary>
    const float Left = -1f, Right = 1f;

    [Fact]
    public void Keeping_to_the_gains_the_roll_crosses_the_finish_lights_the_ruler_and_a_double_tapped_plain_collect_pays_a_tenth_once()
    {
        using var scene = new ChallengeScene();
        Assert.Contains("$20.00", scene.Texts);
        Assert.True(scene.RunUntil(() => ChallengeScene.Pressable("tapToStartButton")), "tap-to-start shows");
        scene.RollOn(Left);
        Assert.True(scene.RunUntil(() => scene.Roll.finishing, 40), "the roll reaches the finish line");
        // The screen's earned money is a tenth of the roll's cents, so 325 there stands for a
        // finish of 3250. That finish is shown as the roll's value, while the plain collect pays
        // 3250 / 10 = 325.
        int finish = (int)Math.Round(scene.Ui.earnedMoney * 10);
        Assert.True(finish > 2000, "the gains paid for the way and more");
        var events = LabelEvents.During(() => Assert.True(scene.RunUntil(() => scene.Ended, 30)));
        Assert.True(scene.Ui.levelCompletedScreen!.shown);
        Assert.False(scene.Roll.move);
        var ruler = RivelinHighScoreController.instance!;
        Assert.True(ruler.activatedValues.Count > 5, "the roll lit the ruler's lines as it rolled over them");
        // A line rolled over must be recorded once, so the list may hold no duplicates.
        Assert.Equal(ruler.activatedValues.Distinct().Count(), ruler.activatedValues.Count);

        scene.Lift();
        Assert.True(scene.RunUntil(() => ChallengeScene.Pressable("btnCollect1"), 5));
        Assert.Contains(UIController.FormatCentsToUSD(finish, true), scene.Texts);
        Assert.Contains(UIController.FormatCentsToUSD(finish * 5f, false), scene.Texts);
        // These events are added to those of the run's last stretch. The final check allows a
        // single completion event over both, so neither tap may raise another.
        events.AddRange(LabelEvents.During(() =>
        {
            Assert.True(scene.Tap("btnCollect1"));
            scene.Tap("btnCollect1");
        }));
        Assert.Equal(finish / 10, GameManager.Money);
        Assert.True(scene.RunUntil(() => scene.SceneName == ChallengeScene.HomeScene, 5), "the curtain closes and the game scene loads");
        // Checked again after the scene change, as a late second payment would show only here.
        Assert.Equal(finish / 10, GameManager.Money);
        Assert.Equal(1, BonusLevelManager.BonusLevelNumber);
        Assert.Equal(1, Preferences.GetInt("firstExperience"));
        Assert.Equal(["bonus_level_completed"], events);
    }

    /// <summary>
    /// The retry loads the scene anew with 1000 extra cents, so the roll starts at 2000 + 1000 =
    /// 3000. The environment number must be the one noted before the run, and the challenge number
    /// stays 0 because the challenge was not won.
    /// </summary>
    [Fact]
    public void Keeping_to_the_losses_fails_before_the_finish_and_a_granted_retry_video_replays_the_same_place_with_ten_dollars_more()
    {
        using var scene = new ChallengeScene(videos: true);
        int place = BonusLevelManager.instance!.randomEnvNumber;
        scene.RollOn(Right);
        var events = LabelEvents.During(() => Assert.True(scene.RunUntil(() => scene.Ended, 40)));
        Assert.True(scene.Ui.levelFailedScreen!.shown);
        Assert.False(scene.Roll.finishing);
        Assert.Contains("challenge_level_failed", events);
        Assert.Equal(1, Preferences.GetInt("firstExperience"));
        scene.Lift();
        Assert.True(scene.RunUntil(() => ChallengeScene.Pressable("btnRetry"), 5));
        Assert.Contains("Get +$10", scene.Texts);
        // The old roll is kept so that the wait below can tell the new scene's roll from it; a
        // plain null check would pass at once.
        var first = scene.Roll;
        events = LabelEvents.During(() =>
        {
            Assert.True(scene.Tap("btnRetry"));
            scene.Tap("btnRetry");
            Assert.True(scene.RunUntil(() => DollarController.instance is { } roll && roll != first && roll.Exists(), 5));
        });
        // The new scene gets two more steps to report its start, and the exact list then shows
        // that the double tap asked for one video only.
        events.AddRange(LabelEvents.During(() => scene.Step(2)));
        Assert.Equal(["challenge_offer_accepted", "rv_bonus_retry", "challenge_level_started"], events);
        Assert.Equal(1000, BonusLevelManager.ExtraDollars);
        Assert.Equal(3000, scene.Roll.currentTotal);
        Assert.Equal(place, BonusLevelManager.instance!.randomEnvNumber);
        Assert.Equal(0, BonusLevelManager.BonusLevelNumber);
    }

    [Fact]
    public void Declining_the_retry_leaves_for_the_game_once_without_counting_the_challenge()
    {
        using var scene = new ChallengeScene();
        scene.RollOn(Right);
        Assert.True(scene.RunUntil(() => scene.Ended, 40));
        scene.Lift();
        Assert.True(scene.RunUntil(() => ChallengeScene.Pressable("btnNoThanks"), 10));
        var events = LabelEvents.During(() =>
        {
            Assert.True(scene.Tap("btnNoThanks"));
            scene.Tap("btnNoThanks");
            Assert.True(scene.RunUntil(() => scene.SceneName == ChallengeScene.HomeScene, 5));
        });
        // Only challenge events are compared, so others raised on the way home do not matter. A
        // single refusal shows that the second tap did nothing.
        Assert.Equal(["challenge_offer_refused"], events.Where(e => e.StartsWith("challenge", StringComparison.Ordinal)));
        Assert.Equal(0, BonusLevelManager.BonusLevelNumber);
        Assert.False(BonusLevelManager.notChangeCurrentEnv);
    }

    /// <summary>
    /// The scene is made without videos, so the request is refused. No extra money may be stored,
    /// the scene must stay, and the button must take a new tap.
    /// </summary>
    [Fact]
    public void A_refused_retry_video_leaves_the_retry_button_ready_and_the_start_money_as_it_was()
    {
        using var scene = new ChallengeScene();
        scene.RollOn(Right);
        Assert.True(scene.RunUntil(() => scene.Ended, 40));
        scene.Lift();
        Assert.True(scene.RunUntil(() => ChallengeScene.Pressable("btnRetry"), 5));
        Assert.True(scene.Tap("btnRetry"));
        scene.Step(5);
        Assert.Equal(0, BonusLevelManager.ExtraDollars);
        Assert.True(ChallengeScene.Pressable("btnRetry"));
        Assert.Equal(GameManager.BonusSceneName, scene.SceneName);
    }

    /// <summary>
    /// The stored extra is held between 0 and 4000 before it joins the 2000: 5000 counts as 4000
    /// and gives 6000, and -500 counts as 0.
    /// </summary>
    [Theory]
    [InlineData(0, 2000)]
    [InlineData(1000, 3000)]
    [InlineData(5000, 6000)]
    [InlineData(-500, 2000)]
    public void The_roll_starts_with_twenty_dollars_and_at_most_forty_of_the_stored_extra(int extra, int expected)
    {
        using var scene = new ChallengeScene(extraCents: extra);
        Assert.Equal(expected, scene.Roll.currentTotal);
    }

    /// <summary>
    /// 1000 / 3 is 333.33 and ends at 330, a multiple of five. Dividing by 1 changes nothing.
    /// Doubling 1234.5 gives 2468.5 rather than 2469, since only the 1234 whole cents are added
    /// again.
    /// </summary>
    [Theory]
    [InlineData(1000f, Sign.divide, 3, 330f)]
    [InlineData(1000f, Sign.divide, 1, 1000f)]
    [InlineData(1234.5f, Sign.multiply, 2, 2468.5f)]
    [InlineData(2000f, Sign.sum, 150, 2150f)]
    [InlineData(2000f, Sign.subtract, 150, 1850f)]
    public void Money_rules_keep_whole_cents_and_divisions_keep_a_multiple_of_five(float before, Sign sign, int value, float after)
    {
        using var scene = new ChallengeScene();
        var roll = scene.Roll;
        roll.currentTotal = before;
        // Sums and subtractions take an amount in cents; multiplying and dividing take a bare
        // factor, so their currency is none.
        switch (sign)
        {
            case Sign.sum: roll.Sum(value, GateCurrency.cent); break;
            case Sign.subtract: roll.Subtract(value, GateCurrency.cent); break;
            case Sign.multiply: roll.Multiply(value, GateCurrency.none); break;
            case Sign.divide: roll.Divide(value, GateCurrency.none); break;
        }
        Assert.Equal(after, roll.currentTotal, 0.01f);
    }

    /// <summary>
    /// The enemy's worth is taken off in full, even below zero: 2000 - 2500 = -500. Both cases
    /// raise the failure event, but only the negative one stops the roll and hides its mesh at
    /// once.
    /// </summary>
    [Theory]
    [InlineData(2000, 0f, false)]
    [InlineData(2500, -500f, true)]
    public void An_enemy_worth_the_whole_roll_empties_it_and_one_worth_more_fails_at_once(int worth, float left, bool failsAtOnce)
    {
        using var scene = new ChallengeScene();
        var roll = scene.Roll;
        roll.currentTotal = 2000;
        var enemy = new SceneObject("enemy").Add(new CollectableEnemy { value = worth });
        var events = LabelEvents.During(() => roll.EnemyCollectable(enemy));
        Assert.Contains("enemy_leveled_failed", events);
        Assert.Equal(left, roll.currentTotal);
        Assert.False(enemy.isActive);
        Assert.Equal(failsAtOnce, !roll.move && roll.speed == 0 && !roll.mesh!.Owner.ActiveSelf);
        // The enemy is inactive after the first meeting, so a second one must leave the total
        // alone.
        roll.EnemyCollectable(enemy);
        Assert.Equal(left, roll.currentTotal);
    }
}
