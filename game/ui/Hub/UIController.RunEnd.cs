using System.Globalization;
using Fandrel.Platform.UI;

namespace Fandrel.Game;

public sealed partial class UIController
{
    const float FailedFadeSeconds = 0.2f;
    const int KeysForChest = 3;

    /// <summary>The failed screen, a fading panel.</summary>
    public CanvasGroup? levelFailedScreen { get; init; }

    /// <summary>The level-end reward screen.</summary>
    public LevelEndScreen? levelCompletedScreen;

    /// <summary>The reward screen's multiplier bar.</summary>
    public AnimatedMultiplier? animatedMultiplier;

    /// <summary>Whole tenths of a dollar earned in the run, halves to even.</summary>
    public int earnedMoney;

    /// <summary>Shows the tenths earned on the level-end screen.</summary>
    public Text? txtEarnedTotal { get; init; }

    /// <summary>Three keys or more are held: the chest room opens before the reward screen.</summary>
    public bool showChest => GameManager.Keys >= KeysForChest;

    /// <summary>
    /// The run was won: logs it, advances the stored level and keeps the seed, then opens the chest room when
    /// three keys are held and the level-end screen after it, once the player's contact form is closed.
    /// </summary>
    public void ShowLevelCompleted()
    {
        int total = MoneyController.instance?.currentTotal ?? 0;
        earnedMoney = (int)MathF.Round(total / 10f, MidpointRounding.ToEven);
        if (txtEarnedTotal is not null) txtEarnedTotal.Value = string.Format(CultureInfo.InvariantCulture, "{0}", earnedMoney);
        AnalyticsExtension.LogLevelCompleted(GameManager.Level + 1);
        GameManager.Level += 1;
        GameManager.instance?.SaveRandomSeed();
        AfterPlayerWindows(TryShowChest);
    }

    void TryShowChest()
    {
        if (showChest && chestController.Exists()) chestController.Show(TryShowLevelEnd);
        else TryShowLevelEnd();
    }

    void TryShowLevelEnd()
    {
        if (!levelCompletedScreen.Exists()) return;
        levelCompletedScreen.Owner.Show();
        levelCompletedScreen.Show();
    }

    /// <summary>The run was lost: logs it and fades the failed screen in, once the player's contact form is closed.</summary>
    public void ShowLevelFailed()
    {
        if (RemoteHandler.instance is not { isBonusLevel: true }) AnalyticsExtension.LogLevelFailed(GameManager.Level + 1);
        if (!levelFailedScreen.Exists()) return;
        AfterPlayerWindows(() =>
        {
            levelFailedScreen.Owner.Show();
            levelFailedScreen.FadeTo(1f, FailedFadeSeconds).Ease(Ease.InOutSine);
        });
    }

    /// <summary>Hides the failed screen at once; its opacity returns to 0 for the next showing.</summary>
    public void CloseLevelFailed()
    {
        if (!levelFailedScreen.Exists()) return;
        levelFailedScreen.Owner.Hide();
        levelFailedScreen.FadeTo(0f, FailedFadeSeconds).Ease(Ease.InOutSine);
    }

    /// <summary>The retry control: logs it and closes the failed screen; the game state replays the level.</summary>
    public void RetryButtonTapped()
    {
        AnalyticsExtension.LogRVWatched("retry_button_tapped");
        CloseLevelFailed();
    }
}
