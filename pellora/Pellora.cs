/*
 * Gives the game one static entry point and turns its calls into queued records. The level methods
 * first set log keys, then update MonitoringUtils and MetaDataUtils, and last go through Queue,
 * which builds an EventData, stamps it with the session and gives it to PelloraCore. Transaction
 * takes a similar route with its own record type. The rest passes storage, support, settings,
 * offline and audio requests to the classes that handle them.
 */
using System.Collections;
using System.Globalization;
using Fandrel.Platform.Storage;

namespace Dovetta.Pellora;

/// <summary>The label SDK as the game calls it. Every operation is safe before the SDK is ready: records only queue.</summary>
public static class Pellora
{
    const float SoundFixDelaySeconds = 3f;

    public static event Action? OnLevelCompleted;

    public static event Action? OnCollectibleClaimed;

    public static void Init()
    {
        PelloraLog.Log("PELLORA", "Initializing SDK...");
        // Called for its side effect: creating the store counts a session, before the core starts.
        MetaDataUtils.GetInstance();
        PelloraCore.Instance?.Init();
    }

    public static void Event(string type, int level, Params? parameters, string? originalLevelId) =>
        Queue(type, level, parameters, originalLevelId, 0, PelloraPaths.Event);

    /// <summary>An ad event: the same record as <see cref="Event"/>, for the ad endpoint.</summary>
    public static void AdEvent(string type, string customData)
    {
        PelloraLog.Log("AD", "Event: " + type + " JSON: " + customData);
        // Level -1 marks an event tied to no level number, while the null id lets Queue fill in
        // the current level's id. Logging is switched off because the line above has already
        // logged it.
        Queue("AdEvent_" + type, -1, Params.New().CustomString(customData), null, 0, PelloraPaths.AdEvent, log: false);
    }

    static void Queue(string type, int level, Params? parameters, string? originalLevelId, long levelTime, string path, bool log = true)
    {
        if (log) PelloraLog.Log("EVENT", string.Format(CultureInfo.InvariantCulture, "Event: {0}, Level: {1}, Parameters: {2}", type, level, parameters?.ToString() ?? "no parameters"));
        var core = PelloraCore.Instance;
        // With no core there is no queue or session to use, so the event is given up with a
        // warning instead of an exception.
        if (core == null)
        {
            EngineConsole.Warning("Pellora event " + type + " was dropped: PelloraCore is missing.");
            return;
        }
        var record = new EventData
        {
            type = type,
            level = level,
            level_id = string.IsNullOrEmpty(originalLevelId) ? MonitoringUtils.GetInstance().CurrentLevel.original_level : originalLevelId,
            level_time = levelTime,
            ltv = LtvManager.GetInstance().LifeTimeRevenue,
        };
        record.MapParams(parameters);
        // Stamped when queued, so the record belongs to the session in which the event happened
        // even if it is sent later.
        record.FillBaseData(core.GetCurrentSession().GetSessionID());
        core.AddToQueue(new PelloraRequest(PelloraPaths.Api(path), record));
    }

    public static void LevelStarted(int level, string originalLevelId, Params? parameters)
    {
        SetLevelKeys(level, originalLevelId);
        // Restarts the level clock that LevelCompleted and LevelFailed read, so a game that skips
        // LevelStarted reports times counted from an older start.
        MonitoringUtils.GetInstance().StartLevel(level, originalLevelId);
        MetaDataUtils.GetInstance().LevelStarted(level, originalLevelId);
        Queue("level_started", level, parameters, originalLevelId, 0, PelloraPaths.Event);
    }

    public static void LevelCompleted(int level, string originalLevelId, Params? parameters)
    {
        SetLevelKeys(level, originalLevelId);
        var levelTime = MonitoringUtils.GetInstance().LevelTime();
        MetaDataUtils.GetInstance().LevelCompleted(level, originalLevelId);
        Queue("level_completed", level, parameters, originalLevelId, levelTime, PelloraPaths.Event);
        // Raised last, so handlers find the counters updated and the record already handed to the
        // queue.
        OnLevelCompleted?.Invoke();
    }

    public static void LevelFailed(int level, string originalLevelId, Params? parameters)
    {
        SetLevelKeys(level, originalLevelId);
        var levelTime = MonitoringUtils.GetInstance().LevelTime();
        MetaDataUtils.GetInstance().LevelFailed(level, originalLevelId);
        Queue("level_failed", level, parameters, originalLevelId, levelTime, PelloraPaths.Event);
    }

    /// <summary>
    /// Runs on start, completion and failure alike, so the last_completed_level keys hold the level
    /// of the latest such call, whatever its outcome.
    /// </summary>
    static void SetLevelKeys(int level, string levelId)
    {
        PelloraLog.LogCustomKey("last_completed_level", level.ToString(CultureInfo.InvariantCulture));
        PelloraLog.LogCustomKey("last_completed_level_id", levelId);
        PelloraLog.LogCustomKey("total_level_completes", Preferences.GetInt(MetaDataUtils.LevelCompleteCount).ToString(CultureInfo.InvariantCulture));
    }

    public static void Transaction(string type, int level, long amount, long finalAmount, string source)
    {
        var core = PelloraCore.Instance;
        if (core == null)
        {
            EngineConsole.Warning("Pellora transaction was dropped: PelloraCore is missing.");
            return;
        }
        var record = new TransactionData { type = type, amount = amount, final_amount = finalAmount, source = source, level = level };
        record.FillBaseData(core.GetCurrentSession().GetSessionID());
        core.AddToQueue(new PelloraRequest(PelloraPaths.Api(PelloraPaths.Transaction), record));
        // The fourth argument is the balance before the change: amount 50 with finalAmount 150
        // passes 100. Nothing is passed on when the adapter is absent.
        core.KorvanePublishingPelloraAdapter?.LogGameEconomyEvent(source, type, amount, finalAmount - amount, finalAmount);
    }

    public static void LoadStorage(IPelloraStorage model)
    {
        PelloraLog.Log("STORAGE", "Loading storage data");
        PelloraStorageManager.GetInstance().LoadStorage(model);
    }

    public static void SaveStorage()
    {
        PelloraLog.Log("STORAGE", "Saving storage data");
        PelloraStorageManager.GetInstance().SaveStorage();
    }

    /// <summary>
    /// An event can be raised only from within its own class, so other code in the assembly goes
    /// through here.
    /// </summary>
    internal static void RaiseCollectibleClaimed() => OnCollectibleClaimed?.Invoke();

    /// <summary>Opens a mail draft to the label's support address with the player's text and the ids support needs.</summary>
    public static void ShowSupportView(string subject, string body)
    {
        var core = PelloraCore.Instance;
        // Ids are left blank when the core is missing, so the player can still write. With no
        // support service at all, nothing opens.
        var mail = body + "\n\nPellora ID: " + core?.userId + "\nIDFV: " + core?.idfv + "\nGame ID: " + PelloraThirdPartyIds.GameId;
        PelloraHost.Sdks.Support?.OpenMailDraft(SupportLink(PelloraThirdPartyIds.SupportEmail, subject, mail));
    }

    /// <summary>The "mailto:" link of a support draft; every space is "%20".</summary>
    public static string SupportLink(string address, string subject, string body) =>
        "mailto:" + address + "?subject=" + Escape(subject) + "&body=" + Escape(body);

    /// <summary>
    /// UrlEncode writes a space as + and a real plus sign as %2B, so the replacement touches only
    /// spaces: "a b+c" becomes a+b%2Bc and then a%20b%2Bc.
    /// </summary>
    static string Escape(string text) => System.Net.WebUtility.UrlEncode(text).Replace("+", "%20", StringComparison.Ordinal);

    public static void ShowSettingsView() => PelloraComplianceManager.ShowSettingsView();

    /// <summary>When offline: remembers the session as offline, shows the no-connection dialog and pauses the game.</summary>
    public static void ShowNetworkOfflineDialog()
    {
        if (PelloraHost.IsConnected) return;
        var core = PelloraCore.Instance;
        var session = core?.GetCurrentSession().GetSessionID().ToString(CultureInfo.InvariantCulture) ?? "";
        PelloraLog.LogError("NETWORK", "No internet connection detected");
        PelloraLog.LogCustomKey("last_offline_session", session);
        // Saved to a file so that the offline session can be recognised after the game is closed;
        // the text is empty when there is no core.
        Utils.SaveToFile(PelloraConstants.OFFLINE_FLAG, session);
        core?.Native.ShowNetworkOfflineDialog("No internet connection.\nPlease check your internet settings.", "Try Again");
        // Happens even without a core, when no dialog can be shown. This class does not set the
        // time scale back, so resuming is left to other code.
        PelloraHost.TimeScale = 0;
    }

    /// <summary>After an ad, when the open answer asks for it, resets the audio output three game seconds later.</summary>
    public static void ResetSoundWithDelay()
    {
        var core = PelloraCore.Instance;
        // The pattern fails for a missing core as well as for a switched-off flag, so core is not
        // null below.
        if (core is not { isSoundFixEnabled: true }) return;
        core.StartRoutine(ResetSound());
    }

    static IEnumerator ResetSound()
    {
        // Checked once a frame, so the reset comes on the first frame at or after the three
        // seconds.
        var start = PelloraHost.GameTime;
        while (PelloraHost.GameTime - start < SoundFixDelaySeconds) yield return null;
        PelloraHost.ResetAudio();
    }
}
