/*
 * Contract for the consent platform, whose results come back through the callbacks given at start.
 */
namespace Dovetta.Pellora;

/// <summary>The consent platform adapter.</summary>
public interface IUsercentricsPelloraAdapter
{
    void InitializeUc(bool isUcEnabled, bool isEea, bool forced, bool autoDeny, bool delay, Action<bool, bool> onConsent,
        Action<bool, bool, bool> onAttributionSharing, Action loadScene);
    void ShowSecondLayer();
    bool GetIsUcInitialized();
    /// <summary>
    /// Asked apart from the status, because a false status alone cannot tell a refusal from no
    /// answer.
    /// </summary>
    bool DidCrashlyticsConsentSet();
    bool DidAnalyticsConsentSet();
    bool DidAdjustConsentSet();
    bool GetCrashlyticsConsentStatus();
    bool GetAnalyticsConsentStatus();
    bool GetAdjustConsentStatus();
}
