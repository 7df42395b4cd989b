using System.Collections;
using Fandrel.Platform.Storage;

namespace Dovetta.Pellora;

/// <summary>
/// Keeps the game's save model in the label's cloud storage: a versioned local copy in the preferences, uploaded on
/// every change, and the server's copy taken at start when its version is newer. Also shows and applies the
/// server's gifts ("collectibles").
/// </summary>
public sealed class PelloraStorageManager
{
    const string Tag = "PELLORA-StorageManager";

    /// <summary>The version of the local copy last written into the live preferences; a newer copy is waiting to be applied.</summary>
    public const string AppliedVersionKey = "PELLORA_STORAGE_APPLIED_VERSION";

    static PelloraStorageManager? _instance;

    IPelloraStorage? _modelReference;
    Storage _loadedStorage = new();
    readonly StorageOps _storageOps = new();
    readonly CollectibleOps _collectibleOps = new();
    public readonly Queue<Collectible> collectiblesQueue = new();

    public static PelloraStorageManager GetInstance() => _instance ??= new PelloraStorageManager();

    public Storage LocalCopy => _loadedStorage;

    /// <summary>Start-up: the local copy, then the server's copy and the gifts when remote storage is on.</summary>
    public void RequestStorage()
    {
        var core = PelloraCore.Instance!;
        _loadedStorage = new Storage
        {
            version = Preferences.GetInt(PelloraConstants.STORAGE_VERSION, 0),
            storageData = Preferences.GetString(PelloraConstants.STORAGE_LOCAL, ""),
        };
        if (!Preferences.HasKey(AppliedVersionKey)) Preferences.SetInt(AppliedVersionKey, _loadedStorage.version);
        if (!core.openResponse.internal_config.storage_remote_enabled) return;
        var timeout = RemoteConfig.GetInstance().GetInt(RemoteKeys.StorageTimeout, RemoteKeys.DefaultStorageTimeoutSeconds);
        core.StartRoutine(_storageOps.Download(_loadedStorage.version, timeout, OnDownloaded, error =>
        {
            core.isStorageRequestDone = true;
            PelloraLog.LogError(Tag, "Failed to download storage due to: " + error);
        }));
        core.StartRoutine(_collectibleOps.Fetch(timeout, list =>
        {
            foreach (var c in list) collectiblesQueue.Enqueue(c);
            core.isCollectiblesRequestDone = true;
        }, error =>
        {
            core.isCollectiblesRequestDone = true;
            PelloraLog.LogError(Tag, "Failed to get collectibles due to: " + error);
        }));
    }

    void OnDownloaded(StorageDownloadResponse answer)
    {
        var core = PelloraCore.Instance!;
        if (answer.version > _loadedStorage.version)
        {
            Pellora.Event("storage_restored", -1, Params.New().CustomString(PelloraJson.Serialize(answer)), "");
            _loadedStorage = new Storage { version = answer.version, storageData = answer.storage_data ?? "" };
            WriteLocalCopy();
        }
        else
        {
            PelloraLog.Log(Tag, answer.version == _loadedStorage.version ? "Storage in sync." : "Storage is out of sync.");
        }
        core.isStorageRequestDone = true;
    }

    /// <summary>
    /// Binds the game's model. It is filled only from a copy that has not reached the live preferences yet (one
    /// restored from the server), parsed whole before anything is written; then it is saved periodically.
    /// </summary>
    public void LoadStorage(IPelloraStorage model)
    {
        var core = PelloraCore.Instance;
        if (core == null) return;
        if (core.isStorageLoaded)
        {
            PelloraLog.LogError(Tag, "Storage is already loaded!");
            return;
        }
        var interval = RemoteConfig.GetInstance().GetFloat(RemoteKeys.StorageSaveIntervalSeconds, RemoteKeys.DefaultStorageSaveIntervalSeconds);
        // An interval of no time at all would save without ever yielding, and hang the frame.
        if (!(interval > 0)) interval = RemoteKeys.DefaultStorageSaveIntervalSeconds;
        _modelReference = model;
        if (_loadedStorage.storageData.Length > 0 && _loadedStorage.version >= 1)
        {
            if (Preferences.GetInt(AppliedVersionKey, 0) < _loadedStorage.version)
            {
                if (StorageModel.TryFill(model, _loadedStorage.storageData)) Preferences.SetInt(AppliedVersionKey, _loadedStorage.version);
                else PelloraLog.LogError(Tag, "Storage json can't be parsed!");
            }
        }
        else
        {
            PelloraLog.Log(Tag, "No valid storage data available to initialize the model.");
        }
        core.isStorageLoaded = true;
        ShowNextCollectible();
        core.StartRoutine(PeriodicSave(interval));
    }

    IEnumerator PeriodicSave(float interval)
    {
        while (true)
        {
            var start = PelloraHost.GameTime;
            while (PelloraHost.GameTime - start < interval) yield return null;
            SaveStorage();
        }
    }

    public void SaveStorage()
    {
        if (_modelReference == null)
        {
            PelloraLog.LogError(Tag, "Storage not loaded yet!");
            return;
        }
        var json = StorageModel.Serialize(_modelReference);
        if (json == _loadedStorage.storageData)
        {
            PelloraLog.Log(Tag, "No changes to save!");
            return;
        }
        _loadedStorage = new Storage { version = _loadedStorage.version + 1, storageData = json };
        Preferences.SetInt(AppliedVersionKey, _loadedStorage.version);
        WriteLocalCopy();
        var core = PelloraCore.Instance;
        if (core != null && core.openResponse.internal_config.storage_remote_enabled) core.StartRoutine(_storageOps.Upload(_loadedStorage));
    }

    void WriteLocalCopy()
    {
        Preferences.SetInt(PelloraConstants.STORAGE_VERSION, _loadedStorage.version);
        Preferences.SetString(PelloraConstants.STORAGE_LOCAL, _loadedStorage.storageData);
        Preferences.Save();
    }

    void ShowNextCollectible()
    {
        if (collectiblesQueue.Count == 0)
        {
            PelloraLog.Log(Tag, "No more collectibles to show.");
            return;
        }
        var next = collectiblesQueue.Peek();
        PelloraCore.Instance?.Native.ShowCollectibleDialog(next.message ?? "", next.button_name ?? "");
    }

    /// <summary>The player confirmed the gift dialog: the first gift is applied to the model and claimed.</summary>
    public void ReceiveCollectibleResponse(string text)
    {
        if (collectiblesQueue.Count == 0)
        {
            PelloraLog.LogError(Tag, "No collectible in queue but ReceiveCollectibleResponse was called.");
        }
        else
        {
            var collectible = collectiblesQueue.Dequeue();
            if (_modelReference != null) CollectibleClaim.Apply(_modelReference, collectible);
            PelloraCore.Instance?.StartRoutine(_collectibleOps.Claim(collectible.id));
            ShowNextCollectible();
        }
        Pellora.Event("collectible_claimed", -1, Params.New().CustomString(text), "");
        Pellora.RaiseCollectibleClaimed();
    }
}
