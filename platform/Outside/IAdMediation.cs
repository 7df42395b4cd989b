namespace Fandrel.Platform.Outside;

/// <summary>
/// The ad mediation SDK, for rewarded videos. Every notification is raised on the main thread. The opened and closed
/// notifications tell the game that a video covers the screen and that it has gone.
/// </summary>
public interface IAdMediation
{
    /// <summary>Sets the SDK key used by <see cref="Initialize"/>.</summary>
    void SetSdkKey(string key);

    /// <summary>Turns the SDK's own verbose logging on or off.</summary>
    void SetVerboseLogging(bool enabled);

    /// <summary>Sets an SDK-wide extra parameter.</summary>
    void SetExtraParameter(string key, string value);

    /// <summary>Sets an extra parameter of one ad unit.</summary>
    void SetAdUnitExtraParameter(string adUnitId, string key, string value);

    /// <summary>Marks the user as having asked not to have their data sold.</summary>
    void SetDoNotSell(bool doNotSell);

    /// <summary>Records whether the user consented to personalised ads.</summary>
    void SetHasUserConsent(bool consent);

    /// <summary>Starts the SDK; <see cref="Initialized"/> follows.</summary>
    void Initialize();

    /// <summary>Loads a rewarded ad into the unit; <see cref="RewardedLoaded"/> or <see cref="RewardedLoadFailed"/> follows.</summary>
    void LoadRewarded(string adUnitId);

    /// <summary>Whether the unit holds a loaded rewarded ad.</summary>
    bool IsRewardedReady(string adUnitId);

    /// <summary>Shows the unit's loaded ad; <see cref="RewardedDisplayed"/> or <see cref="RewardedDisplayFailed"/> follows.</summary>
    void ShowRewarded(string adUnitId);

    event Action? Initialized;
    event Action<string, AdInfo>? RewardedLoaded;
    event Action<string, AdError>? RewardedLoadFailed;
    event Action<string, AdInfo>? RewardedDisplayed;
    event Action<string, AdInfo>? RewardedClicked;
    event Action<string, AdInfo>? RewardedHidden;
    event Action<string, AdError, AdInfo>? RewardedDisplayFailed;
    event Action<string, AdReward, AdInfo>? RewardedReceivedReward;
    event Action<string, AdInfo>? RewardedRevenuePaid;

    /// <summary>A video now covers the screen.</summary>
    event Action? VideoOpened;

    /// <summary>The video has left the screen.</summary>
    event Action? VideoClosed;
}

/// <summary>What the mediation SDK reports about a loaded or shown ad.</summary>
public sealed record AdInfo(string AdUnitId, string NetworkName, string NetworkPlacement, string Placement,
    string CreativeId, double Revenue, string RevenuePrecision, long LatencyMillis);

/// <summary>Why an ad failed to load or show.</summary>
public sealed record AdError(int Code, string CodeName, string Message, long LatencyMillis, string AdLoadFailureInfo);

/// <summary>The reward of a rewarded ad.</summary>
public sealed record AdReward(string Label, int Amount);
