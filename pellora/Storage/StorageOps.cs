/*
 * Exchanges the save copy with the server through coroutines that do nothing until they are run.
 * Download sends the local version and hands the answer to its callback, leaving the comparison of
 * versions to PelloraStorageManager. Upload sends a whole copy and logs the outcome. Both require
 * PelloraCore.Instance and a current session.
 */
using System.Collections;

namespace Dovetta.Pellora;

/// <summary>The storage requests: download of the server's copy and upload of the local one.</summary>
public sealed class StorageOps
{
    public IEnumerator Download(int localVersion, int timeoutSeconds, Action<StorageDownloadResponse> done, Action<string> failed)
    {
        var core = PelloraCore.Instance!;
        var record = new StorageDownloadRequest { client_id = core.userId, version = localVersion };
        record.FillBaseData(core.GetCurrentSession().GetSessionID());
        var body = PelloraJson.Serialize(new PelloraData(PelloraJson.Serialize(record), core.GetCurrentSession().GetSessionID()));
        yield return new GenericNetworkManager<StorageDownloadResponse>().PostWithResponse(PelloraPaths.Api(PelloraPaths.StorageDownload), body,
            response =>
            {
                PelloraLog.Log("PELLORA-StorageOps", "Storage download answer: " + response.responseCode);
                if (response.data == null) PelloraLog.LogError("PELLORA-StorageOps", "Response data is null");
                // Missing data becomes a response of version 0, so the manager still marks its
                // request done, and a local version of 0 or more is kept.
                done(response.data ?? new StorageDownloadResponse());
            }, failed, timeoutSeconds);
    }

    /// <summary>
    /// The manager replaces its Storage object on a change instead of editing it, so the version
    /// and text sent here belong together.
    /// </summary>
    public IEnumerator Upload(Storage copy)
    {
        var core = PelloraCore.Instance!;
        var record = new StorageUploadRequest { version = copy.version, storage_data = copy.storageData };
        record.FillBaseData(core.GetCurrentSession().GetSessionID());
        var body = PelloraJson.Serialize(new PelloraData(PelloraJson.Serialize(record), core.GetCurrentSession().GetSessionID()));
        // A failure is only logged; the manager has written this copy to the preferences before
        // starting the upload.
        yield return new GenericNetworkManager<StorageSyncResponse>().PostWithResponse(PelloraPaths.Api(PelloraPaths.StorageSync), body,
            response => PelloraLog.Log("StorageOps", "Storage synced, version " + response.data?.version),
            error => PelloraLog.LogError("StorageOps", error), isPut: true);
    }
}
