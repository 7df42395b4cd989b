namespace Fandrel.Game;

/// <summary>
/// The special event's completed screen: the stage's winnings paid into the wallet plainly or multiplied after a
/// video, with the x5 offer, then the stars and the way back to the game.
/// </summary>
public sealed class SuperBowlCompletedScreen : MultiplierRewardScreen
{
    const int Basketball = 1;
    public const string EventPlainSource = "super_bowl_end_earning", EventVideoSource = "superbowl_end_multi_earning";

    protected override string PlainSource => EventPlainSource;
    protected override string VideoSource => EventVideoSource;

    public void Show(float baseCoins, float multiplier) => Open(baseCoins);

    /// <summary>The tester shortcut that pays the multiplied reward without a video.</summary>
    public bool FakeRv(int total)
    {
        if (!RewardedVideo.SkippedForAdmin) return false;
        animatedMultiplier?.Stop();
        Collect(total, false, AdminSource);
        return true;
    }

    protected override void OnVideoAsked()
    {
        if (CustomEventManager.Instance?.GetEventIndex() == Basketball)
            AnalyticsExtension.LogSpecialLevelEvent(EventStage.EventName, GameManager.Level + 1);
    }

    protected override void OnCollectAsked() => SuperBowlUI.instance?._eventStarPanelController?.ShowLevelEndStars();

    protected override void Pay(int amount, string source) => SuperBowlUI.instance?.AddMoney(amount, source);

    protected override void Leave() => SuperBowlUI.instance?.LoadLevel(0);
}
