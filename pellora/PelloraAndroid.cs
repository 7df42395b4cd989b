/*
 * Wraps the platform's native controller so that callers need no null checks. Init fetches the
 * controller from the host and attaches the listener; before that, or when the host has none,
 * commands do nothing and queries return fixed fallback values. Text falls back to empty and most
 * numbers to 0.
 */
using Fandrel.Platform.Outside;

namespace Dovetta.Pellora;

/// <summary>The bridge to the label's native controller; without one, records stay unsent and facts are empty.</summary>
public sealed class PelloraAndroid
{
    INativeController? controller;

    public void Init(INativeControllerListener listener)
    {
        // Stored before Attach, so a listener called back during attachment can already use this
        // bridge.
        controller = PelloraHost.Sdks.NativeController;
        controller?.Attach(listener);
    }

    /// <summary>
    /// Lets a caller tell a real empty text or 0 from a fallback, and know whether a post would go
    /// anywhere.
    /// </summary>
    public bool HasController => controller != null;

    /// <summary>
    /// Returns nothing and gives no sign when the controller is missing, so a caller must not take
    /// the return as proof of sending.
    /// </summary>
    public void PelloraPost(string url, string body, string gameId, string signature, int tryCount) =>
        controller?.PelloraPost(url, body, gameId, signature, tryCount);

    public string GetBuildNumber() => controller?.GetBuildNumber() ?? "";

    public long GetFirstInstallTime() => controller?.GetFirstInstallTime() ?? 0;

    public string FetchAdId() => controller?.FetchAdId() ?? "";

    public string GetLocale() => controller?.GetLocale() ?? "";

    public int GameMemoryUsage() => controller?.GameMemoryUsage() ?? 0;

    public int GameMemoryUsagePercentage() => controller?.GameMemoryUsagePercentage() ?? 0;

    /// <summary>
    /// Falls back to -1 and not 0, since 0 could be a true reading; MonitoringUtils uses the same
    /// value when the core is missing.
    /// </summary>
    public float GetBatteryLevel() => controller?.GetBatteryLevel() ?? -1;

    public void AskForIntent() => controller?.AskForIntent();

    public void ShowForceUpdate(string title, string message) => controller?.ShowForceUpdate(title, message);

    /// <summary>
    /// The texts and links are passed on in exactly this order. Nearly all are strings, so a
    /// swapped pair would still compile and show up only in the dialog.
    /// </summary>
    public void ShowConsent(string state, string content, string buttonText, string privacyPolicyText, string privacyPolicyUrl,
        string termsText, string termsUrl, string dataRequestText, string dataRequestUrl) =>
        controller?.ShowConsent(state, content, buttonText, privacyPolicyText, privacyPolicyUrl, termsText, termsUrl, dataRequestText, dataRequestUrl);

    public void ShowSettingsView(string state, string content, bool consentPlatformInitialized, string userId) =>
        controller?.ShowSettingsView(state, content, consentPlatformInitialized, userId);

    public void ShowCcpaDialog(string kind, string title, string content, string privacyPolicyText, string privacyPolicyUrl,
        string declineText, string agreeText, string backToGameText) =>
        controller?.ShowCcpaDialog(kind, title, content, privacyPolicyText, privacyPolicyUrl, declineText, agreeText, backToGameText);

    public void ShowVppaDialog(string content, string buttonText) => controller?.ShowVppaDialog(content, buttonText);

    public void ShowBlockedDialog(string title, string content, string warningText, string buttonText) =>
        controller?.ShowBlockedDialog(title, content, warningText, buttonText);

    public void ShowNetworkOfflineDialog(string message, string buttonText) => controller?.ShowNetworkOfflineDialog(message, buttonText);

    public void ShowCollectibleDialog(string message, string buttonName) => controller?.ShowCollectibleDialog(message, buttonName);

    /// <summary>
    /// The controller takes the choice as text, spelled with a capital letter; this is the one
    /// place where the bool is converted.
    /// </summary>
    public void SetGdprConsent(AdNetwork network, bool consent) => controller?.SetNetworkGdprConsent(network, consent ? "True" : "False");
}
