namespace Fandrel.Game;

/// <summary>
/// The challenge scene's own screen: the curtain, the wallet, the level caption, tap-to-start, the drag hint, the
/// income offer and the two end screens. The scene is always left through the game state's next level.
/// </summary>
public sealed class RivelinUI : ModeScreen<RivelinUI>
{
    const float CurtainSeconds = 1f;
    const string FirstExperienceKey = "firstExperience";

    public RivelinFailedScreen? levelFailedScreen { get; init; }
    public RivelinCompletedScreen? levelCompletedScreen { get; init; }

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
        Open(levelFailedScreen);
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
}
