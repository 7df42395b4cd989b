using Fandrel.Platform.Application;
using Fandrel.Platform.Outside;

namespace Fandrel.Standins.Mediation;

/// <summary>
/// The ad mediation SDK on the desktop. Any ad unit loads at once; showing one plays a three-second placeholder
/// video through the presenter, on real time. Watched to the end it grants the reward, closed early it grants
/// nothing, and without a presenter or when the video fails the show fails. Every callback of a real SDK is raised,
/// on the main thread, together with the opened and closed notifications.
/// </summary>
public sealed class PlaceholderMediation(IDialogPresenter? presenter) : IAdMediation
{
    public const double VideoSeconds = 3;
    const string NetworkName = "Placeholder";
    const double ImpressionRevenue = 0.01;
    const string RevenuePrecision = "estimated";
    const int ShowFailedCode = -23;

    readonly HashSet<string> loaded = [];
    readonly Dictionary<string, string> extras = [];
    bool initialized;

    public bool DoNotSell { get; private set; }
    public bool HasUserConsent { get; private set; }
    public IReadOnlyDictionary<string, string> ExtraParameters => extras;

    /// <summary>The video on screen, while one is.</summary>
    public PlaceholderVideo? Playing { get; private set; }

    public event Action? Initialized;
    public event Action<string, AdInfo>? RewardedLoaded;
    public event Action<string, AdError>? RewardedLoadFailed;
    public event Action<string, AdInfo>? RewardedDisplayed;
    public event Action<string, AdInfo>? RewardedClicked;
    public event Action<string, AdInfo>? RewardedHidden;
    public event Action<string, AdError, AdInfo>? RewardedDisplayFailed;
    public event Action<string, AdReward, AdInfo>? RewardedReceivedReward;
    public event Action<string, AdInfo>? RewardedRevenuePaid;
    public event Action? VideoOpened;
    public event Action? VideoClosed;

    public void SetSdkKey(string key) { }

    public void SetVerboseLogging(bool enabled) { }

    public void SetExtraParameter(string key, string value) => extras[key] = value;

    public void SetAdUnitExtraParameter(string adUnitId, string key, string value) => extras[adUnitId + ":" + key] = value;

    public void SetDoNotSell(bool doNotSell) => DoNotSell = doNotSell;

    public void SetHasUserConsent(bool consent) => HasUserConsent = consent;

    public void Initialize()
    {
        if (initialized) return;
        initialized = true;
        MainThread.Post(() => Initialized?.Invoke());
    }

    public void LoadRewarded(string adUnitId) => MainThread.Post(() =>
    {
        if (adUnitId.Length == 0)
        {
            RewardedLoadFailed?.Invoke(adUnitId, new AdError(-5001, "NoFill", "No ad unit", 0, ""));
            return;
        }
        loaded.Add(adUnitId);
        RewardedLoaded?.Invoke(adUnitId, Info(adUnitId));
    });

    public bool IsRewardedReady(string adUnitId) => loaded.Contains(adUnitId) && Playing == null;

    public void ShowRewarded(string adUnitId)
    {
        var info = Info(adUnitId);
        if (!loaded.Remove(adUnitId) || presenter == null || Playing != null)
        {
            MainThread.Post(() => RewardedDisplayFailed?.Invoke(adUnitId, new AdError(ShowFailedCode, "DisplayFailed", "The ad could not be shown", 0, ""), info));
            return;
        }
        var video = new PlaceholderVideo(VideoSeconds);
        Playing = video;
        video.Ended += outcome => MainThread.Post(() => End(adUnitId, info, outcome));
        VideoOpened?.Invoke();
        RewardedDisplayed?.Invoke(adUnitId, info);
        RewardedRevenuePaid?.Invoke(adUnitId, info);
        presenter.Play(video);
    }

    void End(string unit, AdInfo info, VideoOutcome outcome)
    {
        Playing = null;
        switch (outcome)
        {
            case VideoOutcome.Watched:
                RewardedReceivedReward?.Invoke(unit, new AdReward("reward", 1), info);
                RewardedHidden?.Invoke(unit, info);
                break;
            case VideoOutcome.ClosedEarly:
                RewardedHidden?.Invoke(unit, info);
                break;
            default:
                RewardedDisplayFailed?.Invoke(unit, new AdError(ShowFailedCode, "DisplayFailed", "The video failed to play", 0, ""), info);
                break;
        }
        VideoClosed?.Invoke();
    }

    /// <summary>The player tapped the video; the placeholder leads nowhere, but the tap is reported.</summary>
    public void Click()
    {
        if (Playing == null) return;
        RewardedClicked?.Invoke("", Info(""));
    }

    static AdInfo Info(string unit) => new(unit, NetworkName, "placeholder", "rewarded", "placeholder-video", ImpressionRevenue, RevenuePrecision, 0);
}
