/*
 * Posts the gift requests as coroutines, which PelloraStorageManager runs through StartRoutine.
 * Fetch answers through one of its two callbacks, and the manager queues the list it receives.
 * Claim follows once the player has confirmed a gift, and its outcome goes to the log alone.
 */
using System.Collections;

namespace Dovetta.Pellora;

/// <summary>The gift requests on the live-operations host: the list waiting for the player, and each claim.</summary>
public sealed class CollectibleOps
{
    const string Tag = "PELLORA-CollectibleOps";

    public IEnumerator Fetch(int timeoutSeconds, Action<List<Collectible>> done, Action<string> failed)
    {
        yield return new GenericNetworkManager<List<Collectible>>().PostWithResponse(PelloraPaths.LiveOps(PelloraPaths.Collectibles), Body(),
            response =>
            {
                PelloraLog.Log(Tag, "Collectibles answer: " + response.responseCode);
                // An answer without data takes the failure path with the text "null", so done can
                // rely on having a list.
                if (response.data == null)
                {
                    PelloraLog.LogError(Tag, "Response data is null");
                    failed("null");
                    return;
                }
                done(response.data);
            },
            error =>
            {
                PelloraLog.LogError(Tag, error);
                failed(error);
            }, timeoutSeconds);
    }

    /// <summary>
    /// The manager has already taken the gift off its queue when it starts this, so a failed claim
    /// does not put it back.
    /// </summary>
    public IEnumerator Claim(int id)
    {
        yield return new GenericNetworkManager<object>().PostWithResponse(PelloraPaths.LiveOps(PelloraPaths.CollectibleClaim(id)), Body(),
            response => PelloraLog.Log(Tag, "Collectible claimed: " + response.responseCode),
            error => PelloraLog.LogError(Tag, "Collectible claim failed: " + error));
    }

    /// <summary>
    /// Requires PelloraCore.Instance to be set. The record is serialized first and handed as text
    /// to PelloraData, which is then serialized itself.
    /// </summary>
    static string Body()
    {
        var core = PelloraCore.Instance!;
        var record = new BaseData();
        record.FillBaseData(core.GetCurrentSession().GetSessionID());
        return PelloraJson.Serialize(new PelloraData(PelloraJson.Serialize(record), core.GetCurrentSession().GetSessionID()));
    }
}
