using System.Globalization;
using Dovetta.Pellora;
using Fandrel.Platform.Application;
using Fandrel.Platform.Outside;

namespace Fandrel.Game;

/// <summary>
/// The game's analytics vocabulary: named label events numbered with the player-facing level, the level funnel,
/// and the matching app events, analytics events and attribution milestones. Never fails toward the game.
/// </summary>
public static class AnalyticsExtension
{
    const string MilestoneTokenSettingPrefix = "game.LevelMilestoneTokens.";
    const string ExperimentGroupKey = "level_experiment_group_set";

    /// <summary>The levels whose start sends a milestone event.</summary>
    public static readonly IReadOnlyList<int> listOfLevelNumbersFb = [5, 10, 15, 20, 30, 40, 50, 60, 70, 80, 90, 100, 120, 150];

    static readonly int[] AttributionMilestones = [10, 20, 30, 40, 50];
    static readonly KeyValuePair<string, object>[] NoParameters = [];

    static IAppEventsSdk? AppEvents => Outside.Sdks.AppEvents;
    static IAnalyticsSdk? Analytics => Outside.Sdks.Analytics;
    static bool AppEventsReady => AppEvents?.IsInitialized == true;

    /// <summary>A label event named <paramref name="placement"/> on the current level.</summary>
    public static void LogRVWatched(string placement) => Pellora.Event(placement, GameManager.levelNumberForEvent, null, "");

    /// <summary>A label event named <paramref name="placement"/> numbered with the challenge levels finished + 1.</summary>
    public static void LogBonusLevelEvent(string placement) => Pellora.Event(placement, BonusLevelManager.BonusLevelNumber + 1, null, "");

    /// <summary>A rewarded view in a special event.</summary>
    public static void LogSpecialLevelEvent(string eventName, int eventLevel)
    {
        Pellora.Event("special_events_rw", eventLevel, Params.New().Set("type ", eventName), "");
        Log.Info(eventName + " " + eventLevel.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>A rewarded video was watched to the end.</summary>
    public static void LogWatchedRewarded()
    {
        LogRVWatched("rw_ad_impression");
        AppEvents?.LogAppEvent("WatchedRewarded", null, NoParameters);
        Analytics?.LogEvent("WatchedRewarded", NoParameters);
    }

    public static void LogLevelStarted(int level, bool isSpecialEvent)
    {
        var parameters = isSpecialEvent && CustomEventManager.Instance.Exists()
            ? Params.New().Set("type: ", CustomEventManager.Instance._currentGameEventData.eventName)
            : null;
        Pellora.LevelStarted(level, Text(level), parameters);
        if (!AppEventsReady) return;
        AppEvents!.LogAppEvent("Level Started", null, [new("Level", level)]);
        SendLevelEventForFacebookAndFirebase(level);
    }

    public static void SendLevelEventForFacebookAndFirebase(int level)
    {
        if (!listOfLevelNumbersFb.Contains(level)) return;
        AppEvents?.LogAppEvent("Level " + Text(level), null, NoParameters);
        Analytics?.LogEvent("Level" + Text(level), NoParameters);
    }

    public static void LogLevelCompleted(int level)
    {
        LogLevelTresholds(level);
        Pellora.LevelCompleted(level, Text(level), null);
        if (AppEventsReady) AppEvents!.LogAppEvent("Level Completed", null, [new("Level", level)]);
    }

    public static void LogLevelFailed(int level)
    {
        Pellora.LevelFailed(level, Text(level), null);
        if (AppEventsReady) AppEvents!.LogAppEvent("Level Failed", null, [new("Level", level)]);
    }

    /// <summary>The attribution milestone of <paramref name="level"/>, if it has one.</summary>
    public static void LogLevelTresholds(int level)
    {
        if (!AttributionMilestones.Contains(level)) return;
        var token = Settings.Get(MilestoneTokenSettingPrefix + Text(level));
        if (token.Length > 0) LogToAdjust(token);
    }

    /// <summary>One attribution event; the token is not logged.</summary>
    public static void LogToAdjust(string code) => Outside.Sdks.Attribution?.TrackEvent(code);

    public static void LogSkinUnlocked(int id, bool didUse)
    {
        if (AppEventsReady) AppEvents!.LogAppEvent("Skin Unlocked", null, [new("id", id), new("Used", didUse ? 1 : 0)]);
    }

    public static void LogLevelRetry() => LogWithLevel("Level Retry");

    public static void LogTaskStarted(string taskName) => LogWithLevel("Level Started");

    public static void LogTaskCompleted(string taskName) => LogWithLevel("Level Completed");

    /// <summary>Once per installation, the experiment-group app event.</summary>
    public static void LogExperimentGroup()
    {
        if (!AppEventsReady || Preferences.GetInt(ExperimentGroupKey) == 1) return;
        AppEvents!.LogAppEvent("ab_experiment_group", null, NoParameters);
        Preferences.SetInt(ExperimentGroupKey, 1);
    }

    /// <summary>An app event named by the text of <paramref name="time"/>.</summary>
    public static void LogTimeSpent(float time) => AppEvents?.LogAppEvent(time.ToString(CultureInfo.InvariantCulture), null, NoParameters);

    static void LogWithLevel(string name)
    {
        if (AppEventsReady) AppEvents!.LogAppEvent(name, null, [new("Level", GameManager.Level + 1)]);
    }

    static string Text(int level) => level.ToString(CultureInfo.InvariantCulture);
}
