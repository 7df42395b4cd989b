namespace Fandrel.Game;

/// <summary>Shows the idle area's level end instead of the tower's when the level ends in the idle area.</summary>
public sealed class LevelScript : Behaviour
{
    const int IdleEnding = 2;

    public SceneObject? levelEndIdle { get; init; }
    public SceneObject? levelEndHighScore { get; init; }

    protected override void OnStart()
    {
        if (GameManager.ending_ab != IdleEnding || !GameManager.EndingUnlocked || !levelEndIdle.Exists()) return;
        levelEndHighScore?.SetActive(false);
        levelEndIdle.SetActive(true);
    }
}
