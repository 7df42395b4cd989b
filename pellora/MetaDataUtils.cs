/*
 * Keeps level and session counts in Preferences, where they outlast the process. Pellora's level
 * calls reach LevelStarted, LevelCompleted and LevelFailed, which write through SetInt and
 * SetString and, when a level ends, add a letter to a short outcome history. NewRealSession raises
 * the total and the day's count, then calls FlushSession, which snapshots the revenue figure and
 * drops the session-scoped keys. Increment relies on a missing key reading as 0, so the first
 * count after a flush is 1.
 */
using System.Globalization;
using Fandrel.Platform.Storage;

namespace Dovetta.Pellora;

/// <summary>The label's level and session counters, kept in the preferences; every write is logged.</summary>
public sealed class MetaDataUtils
{
    const string Tag = "OFFER";
    const int OutcomeHistoryLength = 10;

    /// <summary>
    /// These texts are the names under which values are already stored on devices; changing one
    /// leaves the old value behind and starts that counter afresh.
    /// </summary>
    public const string CurrentLevel = "pellora_current_level";
    public const string CurrentLevelId = "pellora_current_level_id";
    public const string LevelStartCount = "pellora_level_start_count";
    public const string SessionLevelStartCount = "pellora_session_level_start_count";
    public const string LastLevel = "pellora_last_level";
    public const string LastLevelState = "pellora_last_level_state";
    public const string LastLevelId = "pellora_last_level_id";
    public const string LevelCompleteCount = "pellora_level_complete_count";
    public const string SessionLevelCompleteCount = "pellora_session_level_complete_count";
    public const string SessionLevelFailCount = "pellora_session_level_fail_count";
    public const string SessionLevelRecurringFailCount = "pellora_session_level_recurring_fail_count";
    /// <summary>
    /// Holds a text of W and F letters, newest last, so it is read with GetString and not as a
    /// number.
    /// </summary>
    public const string LastLevelsOutcomes = "pellora_last_X_levels_fail_count";
    public const string TotalSessionCountKey = "pellora_total_session_count";
    public const string DailySessionCount = "pellora_daily_session_count";
    public const string LastRecordedDate = "pellora_last_recorded_date";
    public const string SessionStartLtv = "pellora_session_start_ltv_storage_key";
    public const string SessionInterstitialWatchCounter = "pellora_session_DV_Interstitial_watch_Counter";
    public const string SessionRewardedWatchCounter = "pellora_session_DV_rewarded_watch_Counter";
    public const string RewardedWatchCounter = "pellora_DV_rewarded_watch_Counter";
    public const string InterstitialWatchCounter = "pellora_DV_Interstitial_watch_Counter";
    public const string SessionLastOffers = "pellora_session_last_X_offers";

    static MetaDataUtils? instance;

    /// <summary>
    /// Runs on the first GetInstance call; Pellora.Init makes that call for this effect alone and
    /// ignores the result.
    /// </summary>
    MetaDataUtils() => Increment(TotalSessionCountKey);

    /// <summary>The counter store; making it counts a session.</summary>
    public static MetaDataUtils GetInstance() => instance ??= new MetaDataUtils();

    public int TotalSessionCount => Preferences.GetInt(TotalSessionCountKey);

    /// <summary>
    /// Leaves the LastLevel keys alone, so they go on describing the level that ended before this
    /// one.
    /// </summary>
    public void LevelStarted(int level, string levelId)
    {
        SetInt(CurrentLevel, level);
        Increment(LevelStartCount);
        Increment(SessionLevelStartCount);
        SetString(CurrentLevelId, levelId);
    }

    public void LevelCompleted(int level, string levelId)
    {
        SetInt(LastLevel, level);
        SetString(LastLevelState, "SUCCESS");
        SetString(LastLevelId, levelId);
        Increment(LevelCompleteCount);
        Increment(SessionLevelCompleteCount);
        AppendOutcome('W');
    }

    public void LevelFailed(int level, string levelId)
    {
        Increment(SessionLevelFailCount);
        // The comparison needs the previously ended level, so it must come before LastLevel is
        // overwritten below; afterwards it would match on every failure. From a count of 0, a
        // failure of level 5 gives 1, a second failure of level 5 gives 2, and a failure of level
        // 6 then leaves it at 2.
        var recurring = Preferences.GetInt(SessionLevelRecurringFailCount);
        if (recurring == 0 || level == Preferences.GetInt(LastLevel)) Increment(SessionLevelRecurringFailCount);
        SetInt(LastLevel, level);
        SetString(LastLevelState, "FAILED");
        AppendOutcome('F');
        SetString(LastLevelId, levelId);
    }

    /// <summary>Counts a new real session, by day too, and clears the per-session counters.</summary>
    public void NewRealSession()
    {
        Increment(TotalSessionCountKey);
        // The day is the player's local one, and the invariant format keeps the stored text the
        // same whatever the device language.
        var today = DateOnly.FromDateTime(TimeZoneInfo.ConvertTime(PelloraHost.Utc, LocalZone).DateTime).ToString("yyyyMMdd", CultureInfo.InvariantCulture);
        // Tests for a different day, not a later one, so a clock set back also restarts the count
        // at 1.
        if (Preferences.GetString(LastRecordedDate) != today)
        {
            SetInt(DailySessionCount, 1);
            SetString(LastRecordedDate, today);
        }
        else
        {
            Increment(DailySessionCount);
        }
        FlushSession();
    }

    public void FlushSession()
    {
        // Session revenue can later be worked out against this starting value. This write and the
        // deletes below go straight to Preferences and leave no log line.
        Preferences.SetFloat(SessionStartLtv, Preferences.GetFloat("ltv_storage_key"));
        foreach (var key in new[]
                 {
                     SessionLevelStartCount, SessionLevelCompleteCount, SessionLevelFailCount, SessionLevelRecurringFailCount,
                     SessionInterstitialWatchCounter, SessionRewardedWatchCounter, SessionLastOffers,
                 })
            Preferences.DeleteKey(key);
    }

    static TimeZoneInfo LocalZone => Fandrel.Platform.Engine.IsRunning ? Fandrel.Platform.Engine.Current.Host.Clock.LocalTimeZone : TimeZoneInfo.Local;

    void AppendOutcome(char outcome)
    {
        var text = Preferences.GetString(LastLevelsOutcomes) + outcome;
        // Drops the oldest letters once the text is too long: WWFWFFWWWF plus W becomes
        // WFWFFWWWFW.
        if (text.Length > OutcomeHistoryLength) text = text[^OutcomeHistoryLength..];
        SetString(LastLevelsOutcomes, text);
    }

    void Increment(string key) => SetInt(key, Preferences.GetInt(key) + 1);

    static void SetInt(string key, int value)
    {
        Preferences.SetInt(key, value);
        PelloraLog.Log(Tag, key + " = " + value.ToString(CultureInfo.InvariantCulture));
    }

    static void SetString(string key, string value)
    {
        Preferences.SetString(key, value);
        PelloraLog.Log(Tag, key + " = " + value);
    }
}
