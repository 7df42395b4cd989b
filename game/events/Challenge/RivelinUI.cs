namespace Fandrel.Game;

/// <summary>
/// The challenge scene's own screen: the curtain, the wallet, the level caption, tap-to-start, the drag hint, the
/// income offer and the two end screens. The scene is always left through the game state's next level.
/// </summary>
public sealed class RivelinUI : ModeScreen
{
    const float CurtainSeconds = 1f, RetryCurtainSeconds = 0.5f;
    const string FirstExperienceKey = "firstExperience";

    public static RivelinUI? instance;

    public RivelinFailedScreen? levelFailedScreen { get; init; }
    public RivelinCompletedScreen? levelCompletedScreen { get; init; }

    protected override void OnCreate()
    {
        instance = this;
        base.OnCreate();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (instance == this) instance = null;
    }

    protected override void OnInitialize() => GC.Collect();

    public void ShowLevelCompleted()
    {
        if (levelCompletedScreen is null) return;
        levelCompletedScreen.Owner.Show();
        levelCompletedScreen.Show(earnedMoney * 10f, 10);
    }

    public void ShowLevelFailed()
    {
        Preferences.SetInt(FirstExperienceKey, 1);
        AnalyticsExtension.LogBonusLevelEvent("challenge_level_failed");
        if (levelFailedScreen is null) return;
        levelFailedScreen.Owner.Show();
        levelFailedScreen.Show();
    }

    /// <summary>Covers the screen with the curtain and, <paramref name="delay"/> seconds later, leaves for the main scene.</summary>
    public void LoadLevel(float delay)
    {
        leaving = true;
        transition.LocalMoveTo(System.Numerics.Vector3.Zero, CurtainSeconds).Delay(delay).Ease(Ease.InOutSine).OnComplete(() =>
        {
            if (RemoteHandler.instance is { } holder && holder.Exists() && holder.ChallengeLevelActiveInFunnel()) GameManager.Level += 1;
            else Preferences.SetInt(FirstExperienceKey, 1);
            BonusLevelManager.BonusLevelNumber += 1;
            GameManager.instance?.NextLevel();
        });
    }

    public void MoveTransition() => transition.LocalMoveX(0, RetryCurtainSeconds).Ease(Ease.InOutSine);
}
