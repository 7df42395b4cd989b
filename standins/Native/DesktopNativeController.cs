using System.Globalization;
using System.Text;
using Fandrel.Platform.Application;
using Fandrel.Platform.Outside;
using Fandrel.Platform.Storage;
using Fandrel.Platform.Web;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Fandrel.Standins.Native;

/// <summary>
/// The label's native controller on the desktop. It posts the label's signed envelopes over the platform's web
/// requests and reports each one's outcome, gives the device's facts, and shows the label's dialogs in the game's
/// own UI through the presenter. Links from a server are offered only when they are http or https.
/// </summary>
public sealed class DesktopNativeController(IDialogPresenter? presenter, string dataFolder, string buildNumber) : INativeController
{
    const string FirstInstallFile = "desktop_first_install_time";
    const int PostTimeoutSeconds = 30;
    const int BytesPerMegabyte = 1024 * 1024;

    INativeControllerListener? listener;
    readonly Dictionary<string, IDialogHandle> shown = [];

    /// <summary>Each network's last consent as passed on ("True" or "False").</summary>
    public Dictionary<AdNetwork, string> NetworkConsents { get; } = [];

    public void Attach(INativeControllerListener value) => listener = value;

    public void PelloraPost(string url, string body, string gameId, string signature, int tryCount)
    {
        var report = new JObject { ["url"] = url, ["data"] = body, ["tryCount"] = tryCount, ["lastTryTS"] = 0L, ["isOffline"] = false, ["statusCode"] = 0 };
        if (!IsAllowedHost(url))
        {
            MainThread.Post(() => listener?.FailedRequest(report.ToString(Formatting.None)));
            return;
        }
        var request = new WebRequest(url, "POST") { UploadData = Encoding.UTF8.GetBytes(body), TimeoutSeconds = PostTimeoutSeconds };
        request.SetRequestHeader("Content-Type", "application/json");
        request.SetRequestHeader("Content-Encoding", "gzip");
        request.SetRequestHeader("Authorization", signature);
        request.SetRequestHeader("GameID", gameId);
        request.Completed += done =>
        {
            report["statusCode"] = (int)done.ResponseCode;
            var json = report.ToString(Formatting.None);
            if (done.Result == WebResult.Success) listener?.DeliveredRequest(json);
            else listener?.FailedRequest(json);
            done.Dispose();
        };
        request.Send();
    }

    /// <summary>https anywhere, plain http only to this machine.</summary>
    public static bool IsAllowedHost(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttps
            || (uri.Scheme == Uri.UriSchemeHttp && (uri.IsLoopback || uri.Host.EndsWith(".localhost", StringComparison.OrdinalIgnoreCase))));

    public string GetBuildNumber() => buildNumber;

    public long GetFirstInstallTime()
    {
        var path = Path.Combine(dataFolder, FirstInstallFile);
        try
        {
            if (File.Exists(path) && long.TryParse(File.ReadAllText(path), NumberStyles.Integer, CultureInfo.InvariantCulture, out var stored)) return stored;
            var now = Fandrel.Platform.Clock.UnixMilliseconds;
            AtomicFile.WriteAllText(path, now.ToString(CultureInfo.InvariantCulture));
            return now;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return 0;
        }
    }

    public string FetchAdId() => "";

    public string GetLocale() => CultureInfo.CurrentCulture.Name.Replace('-', '_');

    public int GameMemoryUsage() => (int)(Environment.WorkingSet / BytesPerMegabyte);

    public int GameMemoryUsagePercentage()
    {
        var total = GC.GetGCMemoryInfo().TotalAvailableMemoryBytes;
        return total > 0 ? (int)(Environment.WorkingSet * 100 / total) : 0;
    }

    public float GetBatteryLevel() => -1;

    public void AskForIntent() { }

    public void ShowForceUpdate(string title, string message) => Show(new Dialog("forceUpdateDialog", title, message, []));

    public void ShowConsent(string state, string content, string buttonText, string privacyPolicyText, string privacyPolicyUrl,
        string termsText, string termsUrl, string dataRequestText, string dataRequestUrl)
    {
        var links = Links((privacyPolicyText, privacyPolicyUrl), (termsText, termsUrl), (dataRequestText, dataRequestUrl));
        var terms = dataRequestText.Length == 0 && buttonText != "Go Back";
        Show(state switch
        {
            "LOADING" => new Dialog("consentDialog", "", "", []) { Busy = true },
            "ERROR" => new Dialog("consentDialog", "", "Something went wrong. Please try again later.", [Close("btnClose", "Close")]),
            _ => new Dialog("consentDialog", terms ? "Terms and privacy" : "Your data", content,
                [terms ? Action("btnAccept", Text(buttonText, "Accept"), "TOS_ACCEPT") : Close("btnBack", Text(buttonText, "Go Back"))])
            { Links = links },
        });
    }

    public void ShowSettingsView(string state, string content, bool consentPlatformInitialized, string userId)
    {
        if (state != "CONTENT")
        {
            Show(state == "LOADING"
                ? new Dialog("settingsDialog", "Privacy settings", "", []) { Busy = true }
                : new Dialog("settingsDialog", "Privacy settings", "The settings could not be loaded. Please try again later.", [Close("btnClose", "Close")]));
            return;
        }
        var buttons = new List<DialogButton>();
        var links = new List<DialogLink>();
        foreach (var action in ReadActions(content))
        {
            var (title, code, payload) = action;
            if (code == "OPEN_URL")
            {
                if (IsWebLink(payload)) links.Add(new DialogLink(title, payload));
            }
            else if (code == "SHOW_SECOND_LAYER")
            {
                if (consentPlatformInitialized) buttons.Add(new DialogButton("btnConsentDetails", title, () => listener?.ShowSecondLayer()));
            }
            else
            {
                buttons.Add(Action("btn." + code, title, code));
            }
        }
        buttons.Add(Close("btnClose", "Close"));
        Show(new Dialog("settingsDialog", "Privacy settings", "Player ID: " + userId, buttons) { Links = links });
    }

    static IEnumerable<(string Title, string Action, string Payload)> ReadActions(string json)
    {
        JArray actions;
        try
        {
            actions = JObject.Parse(json)["actions"] as JArray ?? [];
        }
        catch (JsonException)
        {
            yield break;
        }
        foreach (var item in actions.OfType<JObject>())
            yield return ((string?)item["title"] ?? "", (string?)item["action"] ?? "", (string?)item["payload"] ?? "");
    }

    public void ShowCcpaDialog(string kind, string title, string content, string privacyPolicyText, string privacyPolicyUrl,
        string declineText, string agreeText, string backToGameText)
    {
        var prefix = kind == "CCPA" ? "PERSONALIZED_ADS_" : "GDPR_AD_CONSENT_";
        Show(new Dialog(kind == "CCPA" ? "ccpaDialog" : "gdprDialog", title, content,
        [
            Action("btnAgree", Text(agreeText, "Agree"), prefix + "AGREE"),
            Action("btnDecline", Text(declineText, "Decline"), prefix + "DECLINE"),
            Close("btnBackToGame", Text(backToGameText, "Back to game")),
        ])
        { Links = Links((privacyPolicyText, privacyPolicyUrl)) });
    }

    public void ShowVppaDialog(string content, string buttonText) =>
        Show(new Dialog("vppaDialog", "Video privacy", content, [Action("btnAccept", Text(buttonText, "OK"), "VPPA_ACCEPT")]));

    public void ShowBlockedDialog(string title, string content, string warningText, string buttonText) =>
        Show(new Dialog("blockedDialog", title, content, [new DialogButton("btnBlocked", Text(buttonText, "OK"), () => { }, Closes: false)]) { Note = warningText });

    public void ShowNetworkOfflineDialog(string message, string buttonText) =>
        Show(new Dialog("offlineDialog", "Offline", message, [Action("btnRetry", Text(buttonText, "Try Again"), "RETRY_CONNECTION")]));

    public void ShowCollectibleDialog(string message, string buttonName) =>
        Show(new Dialog("collectibleDialog", "A gift for you", message,
        [
            new DialogButton("btnCollect", Text(buttonName, "Collect"),
                () => listener?.ReceiveCollectibleResponse(new JObject { ["message"] = message, ["button"] = buttonName }.ToString(Formatting.None))),
        ]));

    public void SetNetworkGdprConsent(AdNetwork network, string consent) => NetworkConsents[network] = consent;

    void Show(Dialog dialog)
    {
        if (shown.Remove(dialog.Name, out var previous) && previous.IsOpen) previous.Close();
        if (presenter == null) return;
        shown[dialog.Name] = presenter.Show(dialog);
    }

    DialogButton Action(string name, string text, string action) => new(name, text, () => listener?.UserConsentAction(action));

    static DialogButton Close(string name, string text) => new(name, text, () => { });

    static string Text(string text, string fallback) => string.IsNullOrWhiteSpace(text) ? fallback : text;

    static List<DialogLink> Links(params (string Text, string Url)[] links) =>
        [.. links.Where(l => l.Text.Length > 0 && IsWebLink(l.Url)).Select(l => new DialogLink(l.Text, l.Url))];

    /// <summary>Only http and https links from a server are offered to the player.</summary>
    public static bool IsWebLink(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);
}
