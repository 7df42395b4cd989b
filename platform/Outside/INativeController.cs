namespace Fandrel.Platform.Outside;

/// <summary>
/// The label's native controller: it sends the label's queued, signed records, reports device facts and shows the
/// label's own dialogs. Its answers arrive on the main thread through the attached <see cref="INativeControllerListener"/>.
/// </summary>
public interface INativeController
{
    /// <summary>Connects the receiver of the controller's answers; a later call replaces it.</summary>
    void Attach(INativeControllerListener listener);

    /// <summary>
    /// Sends a signed envelope with the label's headers; the outcome is reported through
    /// <see cref="INativeControllerListener.FailedRequest"/> or <see cref="INativeControllerListener.DeliveredRequest"/>.
    /// </summary>
    void PelloraPost(string url, string body, string gameId, string signature, int tryCount);

    /// <summary>The application's build number.</summary>
    string GetBuildNumber();

    /// <summary>The first-install time in milliseconds since 1970.</summary>
    long GetFirstInstallTime();

    /// <summary>The advertising id, or the empty text when there is none.</summary>
    string FetchAdId();

    /// <summary>The device locale, such as "en_US".</summary>
    string GetLocale();

    /// <summary>The game's memory use in megabytes.</summary>
    int GameMemoryUsage();

    /// <summary>The game's memory use as a percentage of the device's memory.</summary>
    int GameMemoryUsagePercentage();

    /// <summary>The battery level from 0 to 1, or -1 when the device has none.</summary>
    float GetBatteryLevel();

    /// <summary>Asks for a launch intent waiting to be handled; nothing answers on this platform.</summary>
    void AskForIntent();

    /// <summary>Shows the dialog that asks the player to update the application; it cannot be dismissed.</summary>
    void ShowForceUpdate(string title, string message);

    /// <summary>Shows the terms or personal-data view in the state "LOADING", "CONTENT" or "ERROR".</summary>
    void ShowConsent(string state, string content, string buttonText, string privacyPolicyText, string privacyPolicyUrl,
        string termsText, string termsUrl, string dataRequestText, string dataRequestUrl);

    /// <summary>Shows the privacy settings view in the state "LOADING", "CONTENT" or "ERROR"; content is the server's action list as JSON.</summary>
    void ShowSettingsView(string state, string content, bool consentPlatformInitialized, string userId);

    /// <summary>Shows the CCPA or the GDPR ad-consent dialog (kind "CCPA" or "GDPR_AD_CONSENT").</summary>
    void ShowCcpaDialog(string kind, string title, string content, string privacyPolicyText, string privacyPolicyUrl,
        string declineText, string agreeText, string backToGameText);

    /// <summary>Shows the video-privacy notice.</summary>
    void ShowVppaDialog(string content, string buttonText);

    /// <summary>Shows the dialog of a blocked player; it cannot be dismissed.</summary>
    void ShowBlockedDialog(string title, string content, string warningText, string buttonText);

    /// <summary>Shows the no-connection dialog; its button answers "RETRY_CONNECTION".</summary>
    void ShowNetworkOfflineDialog(string message, string buttonText);

    /// <summary>Shows a server gift; its button answers through <see cref="INativeControllerListener.ReceiveCollectibleResponse"/>.</summary>
    void ShowCollectibleDialog(string message, string buttonName);

    /// <summary>Passes the player's consent ("True" or "False") to one ad network's SDK.</summary>
    void SetNetworkGdprConsent(AdNetwork network, string consent);
}
