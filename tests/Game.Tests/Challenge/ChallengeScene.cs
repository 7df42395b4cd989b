using Fandrel.Content.Scenes.Bonus;
using Fandrel.Game;
using Fandrel.Tests.Bodies;

namespace Fandrel.Tests.Challenge;

/// <summary>The challenge scene, entered from the game with the challenge number and extra money given.</summary>
sealed class ChallengeScene : ModeScene
{
    public ChallengeScene(int number = 0, int extraCents = 0, bool videos = false, params (string Key, string Value)[] remote)
        : base(Enter(BonusScene.BuildIndex, BonusScene.Register, () =>
        {
            BonusLevelManager.BonusLevelNumber = number;
            BonusLevelManager.ExtraDollars = extraCents;
        }, videos, remote)) => Step(2);

    public DollarController Roll => DollarController.instance!;
    public RivelinUI Ui => RivelinUI.instance!;

    /// <summary>Starts the roll and holds it to one side of the road until it ends or leaves the road.</summary>
    public void RollOn(float side)
    {
        // As a player does, wait for the control to show before tapping it.
        Assert.True(RunUntil(() => Pressable("tapToStartButton")), "tap-to-start never showed");
        Assert.True(Tap("tapToStartButton"));
        body.Press();
        body.Drag(side * 300);
    }

    public bool Ended => Ui.levelCompletedScreen!.shown || Ui.levelFailedScreen!.shown;
}
