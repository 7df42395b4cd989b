using Fandrel.Platform.UI;

namespace Fandrel.Game;

/// <summary>The special event's failed screen: a retry with more start money for a video, or back to the game.</summary>
public sealed class SuperBowlFailedScreen : RetryOfferScreen
{
    public const string OutOfMoneyTitle = "OUT OF MONEY!", MissedTitle = "MISSED!";

    /// <summary>The screen's title: a shot that was taken and missed says so; a stage lost for money says that.</summary>
    public Text? title { get; set; }

    protected override void OnShown()
    {
        if (title is not null) title.Value = Localizations.Get(ShootHandler.instance is { fired: true } ? MissedTitle : OutOfMoneyTitle);
        if (CustomEventManager.Instance?._currentGameEventData is { } record) AnalyticsExtension.LogRVWatched(record.failedEvent);
    }

    protected override void OnDeclined() { }

    /// <summary>The scene's curtain covers the screen and the game goes on.</summary>
    protected override void GoBack() => SuperBowlUI.instance?.NotInterstitialLoadLevel();
}
