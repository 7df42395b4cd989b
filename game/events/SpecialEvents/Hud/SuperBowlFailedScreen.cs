namespace Fandrel.Game;

/// <summary>The special event's failed screen: a retry with more start money for a video, or back to the game.</summary>
public sealed class SuperBowlFailedScreen : RetryOfferScreen
{
    protected override void OnShown()
    {
        if (CustomEventManager.Instance?._currentGameEventData is { } record) AnalyticsExtension.LogRVWatched(record.failedEvent);
    }

    protected override void OnDeclined() => SuperBowlUI.instance?.NotInterstitialLoadLevel();

    protected override void GoBack() { }
}
