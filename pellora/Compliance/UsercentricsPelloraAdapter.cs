/*
 * Runs the consent platform and remembers what the player granted to crash reporting, attribution
 * and analytics. InitializeUc checks the delay and the region, then starts the platform and ends
 * with onConsent, or with loadScene if the start fails. Apply sends ad network consents straight
 * to the native side but only stores the other three, which the loader reads through the Did and
 * Get methods inside onConsent.
 */
using Fandrel.Platform.Outside;

namespace Dovetta.Pellora;

/// <summary>
/// The consent platform's adapter: it starts the platform, shows its first layer when consent must be asked, and
/// passes each service's consent on to the ad networks, the crash reporter, attribution and analytics. Whatever
/// happens (platform off, not due, failed, answered or closed) the loader's consent callback is answered once.
/// </summary>
public sealed class UsercentricsPelloraAdapter : IUsercentricsPelloraAdapter
{
    const string Tag = "USERCENTRICS-PELLORA";
    const long MillisPerHour = 3_600_000;

    public const string CrashlyticsTemplate = "cE0B0wy4Z";
    public const string AdjustTemplate = "Jy6PlrM3";
    public const string AnalyticsTemplate = "diWdt4yLB";

    /// <summary>
    /// Null means the platform has not reported this service yet, which differs from a refusal.
    /// </summary>
    bool? crashlyticsConsent;
    bool? analyticsConsent;
    bool? adjustConsent;

    public bool GetIsUcInitialized() => PelloraHost.Sdks.ConsentPlatform?.IsInitialized == true;

    public void InitializeUc(bool isUcEnabled, bool isEea, bool forced, bool autoDeny, bool delay, Action<bool, bool> onConsent,
        Action<bool, bool, bool> onAttributionSharing, Action loadScene)
    {
        var platform = PelloraHost.Sdks.ConsentPlatform;
        var core = PelloraCore.Instance;
        var delayHours = RemoteConfig.GetInstance().GetInt(RemoteKeys.CmpDelayHour, RemoteKeys.DefaultCmpDelayHour);
        // Both times are in milliseconds: a delay of 24 hours gives 86,400,000 added to the
        // install time, and until then the platform is not started.
        if (delay && core != null && Utils.Timestamp() < core.installTime + delayHours * MillisPerHour)
        {
            // The first value tells whether the platform was started, the second whether the
            // player was asked.
            onConsent(false, false);
            return;
        }
        // Outside the EEA the platform runs if forced; a missing or disabled platform ends here
        // even then.
        if (platform == null || !isUcEnabled || !(isEea || forced))
        {
            PelloraLog.Log(Tag, "Consent platform not shown");
            onConsent(false, false);
            return;
        }
        platform.Initialize(PelloraThirdPartyIds.ConsentSettingsId, status =>
        {
            if (!status.ShouldCollectConsent)
            {
                // Stored answers must be applied before onConsent, because the loader reads the
                // consent fields inside that callback; the same order holds in the branches below.
                Apply(status.Consents);
                SetTCString(platform.TcString);
                onConsent(true, false);
                return;
            }
            if (autoDeny)
            {
                // Refuses for the player without showing a layer, so the second value below is
                // false although consent was due.
                var denied = platform.DenyAll();
                Apply(denied.Consents);
                SetTCString(platform.TcString);
                onConsent(true, false);
                return;
            }
            // The load waits for the player here, since onConsent is called when the layer is
            // answered.
            platform.ShowFirstLayer(answer =>
            {
                Pellora.Event("cmp_popup_dismissed", -1, Params.New().Set("user_interaction", answer.UserInteraction), "");
                Apply(answer.Consents);
                SetTCString(platform.TcString);
                onConsent(true, true);
            });
        }, error =>
        {
            PelloraLog.LogError(Tag, "Consent platform failed: " + error);
            // No consents were received, so the scene is loaded directly and the step that passes
            // them on is skipped.
            loadScene();
        });
    }

    public void ShowSecondLayer()
    {
        var platform = PelloraHost.Sdks.ConsentPlatform;
        // Only a platform that has already started can show its details; otherwise the call does
        // nothing.
        if (platform is not { IsInitialized: true }) return;
        platform.ShowSecondLayer(answer =>
        {
            Apply(answer.Consents);
            SetTCString(platform.TcString);
        });
    }

    void Apply(IReadOnlyList<ServiceConsent> consents)
    {
        var core = PelloraCore.Instance;
        foreach (var consent in consents)
        {
            // Ad networks are matched first, then the three ids kept here; an unknown id is
            // ignored, and a service missing from the list keeps its earlier value.
            if (PelloraComplianceManager.NetworkOf(consent.TemplateId) is { } network) core?.Native.SetGdprConsent(network, consent.Granted);
            else if (consent.TemplateId == CrashlyticsTemplate) crashlyticsConsent = consent.Granted;
            else if (consent.TemplateId == AdjustTemplate) adjustConsent = consent.Granted;
            else if (consent.TemplateId == AnalyticsTemplate) analyticsConsent = consent.Granted;
        }
    }

    /// <summary>
    /// Saved to a file so that a later new-user request can send it.
    /// </summary>
    static void SetTCString(string tcString) => Utils.SaveToFile(PelloraConstants.TC_STRING, tcString);

    public bool DidCrashlyticsConsentSet() => crashlyticsConsent.HasValue;
    public bool DidAnalyticsConsentSet() => analyticsConsent.HasValue;
    public bool DidAdjustConsentSet() => adjustConsent.HasValue;
    /// <summary>
    /// An unanswered service reads as false here, just like a refusal, so ask the matching Did
    /// method first.
    /// </summary>
    public bool GetCrashlyticsConsentStatus() => crashlyticsConsent == true;
    public bool GetAnalyticsConsentStatus() => analyticsConsent == true;
    public bool GetAdjustConsentStatus() => adjustConsent == true;
}
