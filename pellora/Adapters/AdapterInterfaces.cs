/*
 * Puts outside SDKs behind interfaces, so callers depend on a contract and not on an SDK's own
 * types. Callers such as the ads manager reach the attribution and ads adapters through
 * PelloraCore with null-conditional calls, so a missing adapter means a skipped call. Answers that
 * come later, such as the attribution id or the consent result, arrive through callbacks. The ad
 * kinds enum serves the publishing contract.
 */
namespace Dovetta.Pellora;

/// <summary>The app-events adapter.</summary>
public interface IFacebookPelloraAdapter
{
    void InitFacebook(string appId, string clientToken);
    void SetConsent(bool advertiserTracking);
    /// <summary>
    /// PelloraFacebookManager answers false both before the SDK is up and when the host holds no
    /// app-events SDK.
    /// </summary>
    bool IsInitialized { get; }
}

/// <summary>The attribution adapter.</summary>
public interface IAdjustPelloraAdapter
{
    void InitAdjust(string appKey, bool conversionValueServiceEnabled, Action<string> deepLinkHandler);
    void TrackAdjustEvent(string token);
    void SetTrackThirdPartySharing(bool isEea, bool adPersonalization, bool adUserData);
    void SetTrackThirdPartySharingForCcpa(bool accepted);
    /// <summary>
    /// The extra parameters are a list of pairs, so their order is kept and a key may occur twice.
    /// </summary>
    void TrackAdRevenue(string source, double revenue, string currency, string network, string adUnitId, string adFormat,
        IReadOnlyList<KeyValuePair<string, string>> extraParameters);
    /// <summary>
    /// The id may be null, so a callback must handle that; the publishing adapter sends an empty
    /// string instead.
    /// </summary>
    void GetAdid(Action<string?> callback);
    void AddSessionCallbackParameter(string key, string value);
}

/// <summary>The ads adapter, told each impression's revenue.</summary>
public interface IDovettaAdsPelloraAdapter
{
    /// <summary>
    /// No currency is passed, so caller and adapter must agree on one; the ads manager reports
    /// revenue as USD.
    /// </summary>
    void OnImpressionRevenue(double revenue, string network, string adUnitId);
}

/// <summary>The live-operations adapter; this game has none.</summary>
public interface ILiveOpsPelloraAdapter
{
    void Start();
}

/// <summary>The push adapter; this game has none.</summary>
public interface IPushPelloraAdapter
{
    void AskForPermission();
}

/// <summary>The support SDK adapter.</summary>
public interface IHelpShiftPelloraAdapter
{
    void Install(string domain, string appId);
}

/// <summary>The consent platform adapter.</summary>
public interface IUsercentricsPelloraAdapter
{
    void InitializeUc(bool isUcEnabled, bool isEea, bool forced, bool autoDeny, bool delay, Action<bool, bool> onConsent,
        Action<bool, bool, bool> onAttributionSharing, Action loadScene);
    void ShowSecondLayer();
    bool GetIsUcInitialized();
    bool DidCrashlyticsConsentSet();
    bool DidAnalyticsConsentSet();
    bool DidAdjustConsentSet();
    bool GetCrashlyticsConsentStatus();
    bool GetAnalyticsConsentStatus();
    bool GetAdjustConsentStatus();
}

/// <summary>The publishing SDK adapter.</summary>
public interface IKorvanePublishingPelloraAdapter
{
    /// <summary>
    /// PelloraKorvanePublishingManager ignores a blank value, so the earlier id stays.
    /// </summary>
    string KorvaneGameId { get; set; }
    string DovettaUserId { get; set; }
    void Initialize();
    void LogAdjustInitializedEvent();
    void LogShowTosEvent();
    void LogAcceptTosEvent();
    void LogAdLoadEvent(string impressionId);
    void LogAdLoadedEvent(string impressionId, string creativeId, long loadMs);
    void LogAdLoadedDetailsEvent(string adUnitId, string impressionId, string networkName, KPAdFormat adFormat, double revenue);
    void LogAdLoadFailedEvent(string impressionId, long loadMs, string errorCode, string errorMessage);
    void LogAdClickEvent(string impressionId, string creativeId, long loadMs);
    void LogAdFailedEvent(string impressionId, string creativeId, long loadMs, string errorCode, string errorMessage);
    void LogAdImpressionEvent(string adUnitId, string impressionId, KPAdFormat adFormat, string networkName, string networkPlacementId,
        double revenue, string revenueAccuracy);
    void LogGameEconomyEvent(string action, string currency, long amount, long totalStartingBalance, long totalEndingBalance);
}

/// <summary>The ad kinds the publishing SDK knows.</summary>
public enum KPAdFormat { Banner = 0, Interstitial = 1, Rewarded = 2 }
