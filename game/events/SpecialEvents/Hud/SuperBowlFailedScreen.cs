namespace Fandrel.Game;

/// <summary>The special event's failed screen: a retry with more start money for a video, or back to the game.</summary>
public sealed class SuperBowlFailedScreen : RetryOfferScreen
{
    protected override void OnShown()
    {
        if (CustomEventManager.Instance?._currentGameEventData is { } record) AnalyticsExtension.LogRVWatched(record.failedEvent);
    }

    protected override void OnDeclined() { }

    /// <summary>The scene's curtain covers the screen and the game goes on.</summary>
    protected override void GoBack() => SuperBowlUI.instance?.NotInterstitialLoadLevel();
}
