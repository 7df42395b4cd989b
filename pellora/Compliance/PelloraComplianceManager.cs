/*
 * Decides which consent dialogs a player sees and turns the answers into queued server records and
 * SDK settings. ShowTosAndPp starts the flow from the compliance part of openResponse; the
 * dialogs' answers come back as action strings to UserConsentAction. Accepted terms lead to the
 * video-privacy notice if it is due, then to EndConsent, which raises ConsentEnded and offers the
 * CCPA and GDPR dialogs. The static Send methods share QueueRecord and need a PelloraCore with a
 * session.
 */
using System.Collections;
using Fandrel.Platform.Outside;

namespace Dovetta.Pellora;

/// <summary>The consent steps of a start and the player's answers in the label's consent, privacy and settings views.</summary>
public sealed class PelloraComplianceManager
{
    const string Flow = "PELLORA-FLOW";

    public static event Action<bool>? OnCCPAStateChangeEvent;
    public static event Action<bool>? OnGDPRStateChangeEvent;

    /// <summary>
    /// Replaced when a new user is created after a cancelled deletion, so the dialogs read their
    /// texts and required flags from the latest answer.
    /// </summary>
    OpenResponse openResponse;
    Action<bool, ComplianceTosResponse>? onOpen;

    public PelloraComplianceManager(OpenResponse openResponse) => this.openResponse = openResponse;

    /// <summary>Called when the terms have been accepted and any video-privacy notice too: the loader goes on.</summary>
    public static event Action? ConsentEnded;

    static PelloraCore Core => PelloraCore.Instance!;

    public void ShowTosAndPp(Action<bool, ComplianceTosResponse> onOpen)
    {
        // Kept so that the same step can be run again for a new user, long after this call has
        // returned.
        this.onOpen = onOpen;
        var tos = openResponse.compliance.tos;
        if (tos.required)
        {
            PelloraLog.Log(Flow, "1. PelloraComplianceManager - ShowTosAndPp - TOS REQUIRED");
            onOpen(true, tos);
            Core.KorvanePublishingPelloraAdapter?.LogShowTosEvent();
        }
        else if (ShouldShowVppa())
        {
            // onOpen is not called on this path; the flow continues when VPPA_ACCEPT reaches
            // EndConsent and ConsentEnded is raised.
            ShowVppa();
        }
        else
        {
            PelloraLog.Log(Flow, "1. PelloraComplianceManager - ShowTosAndPp - TOS NOT REQUIRED");
            onOpen(false, tos);
        }
    }

    /// <summary>The terms dialog, with the answer's texts and links.</summary>
    public void ShowTos(ComplianceTosResponse tos) =>
        Core.Native.ShowConsent("CONTENT", tos.content ?? "", tos.consent_text_action_button ?? "", tos.privacy_policy_text ?? "",
            tos.privacy_policy_url ?? "", tos.terms_of_service_text ?? "", tos.terms_of_service_url ?? "", "", "");

    /// <summary>
    /// Both must agree: the remote switch, which counts as on when unset, can hide a notice the
    /// server requires but cannot force one it does not.
    /// </summary>
    public bool ShouldShowVppa() => RemoteConfig.GetInstance().GetBool(RemoteKeys.ShowVppa, true) && openResponse.compliance.vppa.required;

    public void ShowVppa()
    {
        var vppa = openResponse.compliance.vppa;
        Core.Native.ShowVppaDialog(vppa.content ?? "", vppa.consent_text_action_button ?? "");
    }

    public void ShowCcpa() => ShowCcpaKind("CCPA", openResponse.compliance.ccpa);

    public void ShowGdprAdConsent() => ShowCcpaKind("GDPR_AD_CONSENT", openResponse.compliance.gdpr_ad_consent);

    /// <summary>
    /// The kind tells the native dialog which consent it asks for, as both share one layout; an
    /// entry that is not required shows nothing.
    /// </summary>
    static void ShowCcpaKind(string kind, ComplianceCcpaResponse entry)
    {
        if (!entry.required) return;
        Core.Native.ShowCcpaDialog(kind, entry.title ?? "", entry.content ?? "", entry.privacy_policy_text ?? "", entry.privacy_policy_url ?? "",
            entry.decline_text_action_button ?? "", entry.agree_text_action_button ?? "", entry.back_to_game_text_action_button ?? "");
    }

    public void ShowBlockedPopUp()
    {
        var blocked = openResponse.compliance.blocked;
        if (!blocked.is_blocked) return;
        Core.Native.ShowBlockedDialog(blocked.title ?? "", blocked.content ?? "", blocked.warning_text ?? "", blocked.button_text ?? "");
    }

    /// <summary>The end of the terms step: the game goes on, the adapters are told, then the CCPA and GDPR dialogs.</summary>
    public void EndConsent()
    {
        // Listeners run before the dialogs below are requested, so the loader is already moving on
        // when CCPA or GDPR appears, and neither answer holds up the game.
        ConsentEnded?.Invoke();
        Core.FacebookPelloraAdapter?.SetConsent(true);
        Core.KorvanePublishingPelloraAdapter?.LogAcceptTosEvent();
        ShowCcpa();
        ShowGdprAdConsent();
    }

    public void UserConsentAction(string action)
    {
        switch (action)
        {
            case "TOS_ACCEPT":
                SendTosAccept();
                // Terms come first and the notice second; EndConsent runs from here or from
                // VPPA_ACCEPT, so accepting the terms does not end the flow while the notice is
                // still open.
                if (ShouldShowVppa()) ShowVppa();
                else EndConsent();
                break;
            case "VPPA_ACCEPT":
                SendVppaAccept();
                EndConsent();
                break;
            case "PERSONALIZED_ADS_AGREE": SendCcpaStatus(true); break;
            case "PERSONALIZED_ADS_DECLINE": SendCcpaStatus(false); break;
            case "GDPR_AD_CONSENT_AGREE": SendGdprAdConsentStatus(true); break;
            case "GDPR_AD_CONSENT_DECLINE": SendGdprAdConsentStatus(false); break;
            case "CALL_DATA_REQUEST": Core.StartRoutine(UserOps.PinRequest()); break;
            case "DELETE_REQUEST_CANCEL": Core.StartRoutine(NewUserAfterCancelledDeletion()); break;
            case "RETRY_CONNECTION":
                // Sets the time scale back to 1 once there is a connection; without one the
                // offline dialog is shown again and the time scale is left as it is.
                if (PelloraHost.IsConnected) PelloraHost.TimeScale = 1;
                else Pellora.ShowNetworkOfflineDialog();
                break;
        }
    }

    IEnumerator NewUserAfterCancelledDeletion() => UserOps.CreateOrGetNewUser(response =>
    {
        // A failed or empty answer leaves openResponse as it was and shows no dialog.
        if (response.responseCode != 200 || response.data == null) return;
        Core.SetUserId(response.data.user_id);
        if (Core.KorvanePublishingPelloraAdapter != null) Core.KorvanePublishingPelloraAdapter.DovettaUserId = Core.userId;
        // Must be replaced before ShowTosAndPp runs again, since that reads the terms from this
        // field; the stored callback then reports the new user's result.
        openResponse = response.data;
        if (onOpen != null) ShowTosAndPp(onOpen);
    }, error => PelloraLog.LogError("COMPLIANCE", "Error on new user creation: " + error));

    public static void SendTosAccept() => QueueRecord(PelloraPaths.TosAccept, new ComplianceRequestData());

    public static void SendVppaAccept() => QueueRecord(PelloraPaths.VppaAccept, new ComplianceRequestData());

    public static void SendCcpaStatus(bool accepted)
    {
        var record = new CcpaGdprStatusRequestData { accepted = accepted };
        // One answer sets all four analytics consents. Analytics and attribution are told
        // directly, while the server record waits in the queue; listeners hear of it last.
        PelloraHost.Sdks.Analytics?.SetConsent(accepted, accepted, accepted, accepted);
        Core.AdjustPelloraAdapter?.SetTrackThirdPartySharingForCcpa(accepted);
        QueueRecord(PelloraPaths.CcpaStatus, record);
        OnCCPAStateChangeEvent?.Invoke(accepted);
    }

    /// <summary>
    /// Unlike the CCPA answer, this one touches no SDK here: it is queued and passed to listeners.
    /// </summary>
    public static void SendGdprAdConsentStatus(bool accepted)
    {
        QueueRecord(PelloraPaths.GdprStatus, new CcpaGdprStatusRequestData { accepted = accepted });
        OnGDPRStateChangeEvent?.Invoke(accepted);
    }

    static void QueueRecord(string path, BaseData record)
    {
        // The base data, with the session id, is filled in before the record is wrapped in a
        // request, so that the request gets a complete record.
        record.FillBaseData(Core.GetCurrentSession().GetSessionID());
        Core.AddToQueue(new PelloraRequest(PelloraPaths.Api(path), record));
    }

    /// <summary>The privacy settings view: loading, then the server's actions or an error.</summary>
    public static void ShowSettingsView()
    {
        var core = PelloraCore.Instance;
        if (core == null) return;
        // Without the consent platform's adapter no view opens, not even the loading one, as its
        // state is needed for every ShowSettingsView call here.
        if (core.UsercentricsPelloraAdapter == null) return;
        // Read once and captured by both callbacks, so the loading, content and error views report
        // the same state even if the platform starts meanwhile.
        var initialised = core.UsercentricsPelloraAdapter.GetIsUcInitialized();
        core.Native.ShowSettingsView("LOADING", "", initialised, core.userId);
        var record = new BaseData();
        record.FillBaseData(core.GetCurrentSession().GetSessionID());
        // The record is serialised to text first and that text is then a field of the outer
        // envelope, so the body holds JSON inside JSON.
        var body = PelloraJson.Serialize(new PelloraData(PelloraJson.Serialize(record), core.GetCurrentSession().GetSessionID()));
        core.StartRoutine(new GenericNetworkManager<SettingsResponse>().PostWithResponse(PelloraPaths.Api(PelloraPaths.Settings), body,
            response =>
            {
                // A 200 without data counts as an error too, so the view leaves its loading state
                // whichever callback answers.
                if (response.responseCode == 200 && response.data != null)
                {
                    core.Native.ShowSettingsView("CONTENT", PelloraJson.Serialize(response.data), initialised, core.userId);
                }
                else
                {
                    core.Native.ShowSettingsView("ERROR", "", initialised, core.userId);
                    EngineConsole.Log("Settings Error: " + response.responseCode + " " + response.errorMessage);
                }
            },
            error =>
            {
                core.Native.ShowSettingsView("ERROR", "", initialised, core.userId);
                EngineConsole.Log("Settings Error: " + error);
            }));
    }

    /// <summary>The network consent a consent-platform service maps to, by its template id.</summary>
    public static AdNetwork? NetworkOf(string templateId) => templateId switch
    {
        "fHczTMzX8" => AdNetwork.AppLovin,
        "HWSNU_Ll1" => AdNetwork.Pangle,
        "9dchbL797" => AdNetwork.IronSource,
        "IEbRp3saT" => AdNetwork.Chartboost,
        "hpb62D82I" => AdNetwork.EngineAds,
        _ => null,
    };
}
