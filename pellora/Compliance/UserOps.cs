/*
 * Builds the coroutines for creating a label user and for the personal-data page, each posting a
 * record wrapped in a PelloraData envelope. CreateOrGetNewUser leaves the answer to its caller,
 * while PinRequest shows loading, content or error in the native consent view itself. Both need a
 * PelloraCore with a current session.
 */
using System.Collections;

namespace Dovetta.Pellora;

/// <summary>The new-user and personal-data requests.</summary>
public static class UserOps
{
    /// <summary>Creates or fetches the label user; the stored id is cleared at once and replaced by the answer's.</summary>
    public static IEnumerator CreateOrGetNewUser(Action<GenericResponse<OpenResponse>> onResponse, Action<string> onError)
    {
        var core = PelloraCore.Instance!;
        // The consent string saved by the consent platform's adapter goes along; an absent one is
        // sent as empty text.
        var record = new NewUserRequest { tc_string = Utils.ReadFromFile(PelloraConstants.TC_STRING) ?? "" };
        record.FillBaseData(core.GetCurrentSession().GetSessionID());
        var body = PelloraJson.Serialize(new PelloraData(PelloraJson.Serialize(record), core.GetCurrentSession().GetSessionID()));
        // This method has no yield, so the id is cleared at the call, not when the routine first
        // runs. The body is already text by then and cannot change; on an error the id stays empty
        // unless the caller sets one.
        core.userId = "";
        Utils.SaveToFile(PelloraConstants.USER_DB_ID, "");
        return new GenericNetworkManager<OpenResponse>().PostWithResponse(PelloraPaths.Api(PelloraPaths.NewUser), body, onResponse, onError);
    }

    /// <summary>The personal-data view: loading, then the server's page with its links, or an error.</summary>
    public static IEnumerator PinRequest()
    {
        // Being an iterator, this does nothing until the routine is started, the loading view
        // included.
        var core = PelloraCore.Instance!;
        core.Native.ShowConsent("LOADING", "", "", "", "", "", "", "", "");
        var record = new ComplianceRequestData();
        record.FillBaseData(core.GetCurrentSession().GetSessionID());
        var body = PelloraJson.Serialize(new PelloraData(PelloraJson.Serialize(record), core.GetCurrentSession().GetSessionID()));
        yield return new GenericNetworkManager<Pin>().PostWithResponse(PelloraPaths.Api(PelloraPaths.GdprPin), body,
            response =>
            {
                // The data alone decides: an answer without it shows the error view, whatever its
                // response code.
                if (response.data is not { } pin)
                {
                    Error();
                    return;
                }
                core.Native.ShowConsent("CONTENT", pin.content ?? "", "Go Back", pin.privacy_policy_text ?? "", pin.privacy_policy_url ?? "",
                    pin.terms_of_service_text ?? "", pin.terms_of_service_url ?? "", pin.data_request_text ?? "", pin.data_request_url ?? "");
            }, _ => Error());

        void Error() => core.Native.ShowConsent("ERROR", "", "", "", "", "", "", "", "");
    }
}
