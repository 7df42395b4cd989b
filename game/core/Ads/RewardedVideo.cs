namespace Fandrel.Game;

/// <summary>The one way the game's buttons ask for a rewarded video.</summary>
public static class RewardedVideo
{
    /// <summary>Asks the ads manager for a video; without one the answer is a refusal, given at once.</summary>
    public static void Request(Action<bool> granted)
    {
        if (AdsManager.instance.Exists()) AdsManager.instance.ShowRewarded(granted);
        else granted(false);
    }

    /// <summary>The tester mode that grants every reward at once, without a video.</summary>
    public static bool SkippedForAdmin =>
        RemoteHandler.instance.Exists() && RemoteHandler.instance.GetAdminModeIsActive() && AdminMode.instance.Exists()
        && AdminMode.AdIsActiveForAdminMode == 1;
}
