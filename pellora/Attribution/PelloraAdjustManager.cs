/*
 * Forwards calls to the attribution SDK, which the Sdk property looks up again at each use; calls
 * made through it are skipped when there is none. InitAdjust starts the SDK and hands it
 * AttributionChanged, which later writes the attribution into the fields of PelloraCore. Consent
 * goes out by two methods, one sending regional flags and the other a plain yes or no.
 */
using Fandrel.Platform.Outside;

namespace Dovetta.Pellora;

/// <summary>The attribution adapter: it starts the attribution SDK, copies the player's attribution into every record and shares consent.</summary>
public sealed class PelloraAdjustManager : IAdjustPelloraAdapter
{
    static IAttributionSdk? Sdk => PelloraHost.Sdks.Attribution;

    public void InitAdjust(string appKey, bool conversionValueServiceEnabled, Action<string> deepLinkHandler)
    {
        PelloraLog.Log("ADJUST-PELLORA", "InitAdjust is Called");
        // An empty key ends here, so neither the SDK start nor the initialised event below takes
        // place.
        if (string.IsNullOrEmpty(appKey))
        {
            PelloraLog.LogError("PelloraAdjustManager", "AdjustAppKey is not filled, check Pellora Dashboard");
            return;
        }
        Sdk?.Start(appKey, true, conversionValueServiceEnabled, AttributionChanged);
        PelloraCore.Instance?.KorvanePublishingPelloraAdapter?.LogAdjustInitializedEvent();
    }

    static void AttributionChanged(Attribution attribution)
    {
        var core = PelloraCore.Instance;
        if (core == null) return;
        // The id comes through its own callback, so it may be set after the fields below; a null
        // id is stored as an empty string.
        Sdk?.GetAdid(id => core.adjustId = id ?? "");
        core.networkName = attribution.Network;
        core.campaignName = attribution.Campaign;
        core.adGroupName = attribution.AdGroup;
        core.creativeName = attribution.Creative;
        core.uaCost = attribution.CostAmount;
        PelloraLog.Log("ADJUST-PELLORA", "Adjust attr");
        PelloraLog.Log("ADJUST-PELLORA", attribution.Network);
    }

    public void TrackAdjustEvent(string token) => Sdk?.TrackEvent(token);

    public void SetTrackThirdPartySharing(bool isEea, bool adPersonalization, bool adUserData)
    {
        PelloraLog.Log("ADJUST-PELLORA", "SetTrackThirdPartySharing is Called");
        // Null stands in place of the overall choice and the flags carry the answers: an EEA
        // player who refuses both gives eea 1, ad_personalization 0 and ad_user_data 0.
        Sdk?.TrackThirdPartySharing(null,
        [
            ("google_dma", "eea", isEea ? "1" : "0"),
            ("google_dma", "ad_personalization", adPersonalization ? "1" : "0"),
            ("google_dma", "ad_user_data", adUserData ? "1" : "0"),
        ]);
    }

    public void SetTrackThirdPartySharingForCcpa(bool accepted)
    {
        PelloraLog.Log("ADJUST-PELLORA", "SetAdjustConsentCcpa is Called");
        Sdk?.TrackThirdPartySharing(accepted, []);
    }

    public void TrackAdRevenue(string source, double revenue, string currency, string network, string adUnitId, string adFormat,
        IReadOnlyList<KeyValuePair<string, string>> extraParameters)
    {
        var partner = new List<KeyValuePair<string, string>>();
        // Empty values are left out, so the list holds zero to two entries and no blank ones.
        if (!string.IsNullOrEmpty(adFormat)) partner.Add(KeyValuePair.Create("ad_format", adFormat));
        if (!string.IsNullOrEmpty(adUnitId)) partner.Add(KeyValuePair.Create("ad_unit_id", adUnitId));
        Sdk?.TrackAdRevenue(source, revenue, currency, partner, extraParameters);
    }

    public void GetAdid(Action<string?> callback)
    {
        // The callback runs even without an SDK, then with null, so a caller waiting for the id
        // still gets an answer.
        if (Sdk is { } sdk) sdk.GetAdid(callback);
        else callback(null);
    }

    public void AddSessionCallbackParameter(string key, string value) => Sdk?.AddSessionCallbackParameter(key, value);
}
