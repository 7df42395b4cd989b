using Fandrel.Game;
using Fandrel.Platform.Storage;
using Fandrel.Tests.Core;

namespace Fandrel.Tests.Challenge;

/// <summary>The challenge scene played through the pointer: the roll's run, the end screens and the way back to the game.</summary>
public sealed class ChallengeSceneTests
{
    const float Left = -1f, Right = 1f;

    [Fact]
    public void Keeping_to_the_gains_the_roll_crosses_the_finish_lights_the_ruler_and_a_double_tapped_plain_collect_pays_a_tenth_once()
    {
        using var scene = new ChallengeScene();
        Assert.Contains("$20.00", scene.Texts);
        Assert.Contains("TAP TO START", scene.Texts);
        scene.RollOn(Left);
        Assert.True(scene.RunUntil(() => scene.Roll.finishing, 40), "the roll reaches the finish line");
        int finish = (int)Math.Round(scene.Ui.earnedMoney * 10);
        Assert.True(finish > 2000, "the gains paid for the way and more");
        var events = LabelEvents.During(() => Assert.True(scene.RunUntil(() => scene.Ended, 30)));
        Assert.True(scene.Ui.levelCompletedScreen!.shown);
        Assert.False(scene.Roll.move);
        var ruler = RivelinHighScoreController.instance!;
        Assert.True(ruler.activatedValues.Count > 5, "the roll lit the ruler's lines as it rolled over them");
        Assert.Equal(ruler.activatedValues.Distinct().Count(), ruler.activatedValues.Count);

        scene.Lift();
        Assert.True(scene.RunUntil(() => ChallengeScene.Pressable("btnCollect1"), 5));
        Assert.Contains(UIController.FormatCentsToUSD(finish, true), scene.Texts);
        Assert.Contains(UIController.FormatCentsToUSD(finish * 5f, false), scene.Texts);
        events.AddRange(LabelEvents.During(() =>
        {
            Assert.True(scene.Tap("btnCollect1"));
            scene.Tap("btnCollect1");
        }));
        Assert.Equal(finish / 10, GameManager.Money);
        Assert.True(scene.RunUntil(() => scene.SceneName == ChallengeScene.HomeScene, 5), "the curtain closes and the game scene loads");
        Assert.Equal(finish / 10, GameManager.Money);
        Assert.Equal(1, BonusLevelManager.BonusLevelNumber);
        Assert.Equal(1, Preferences.GetInt("firstExperience"));
        Assert.Equal(["bonus_level_completed"], events);
    }
}
