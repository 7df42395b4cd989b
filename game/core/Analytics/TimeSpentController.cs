/*
 * Counts play time in saved preferences: a repeating tick adds seconds, and each full 600 sends
 * one numbered app event and starts the count again.
 */
using System.Globalization;
using Fandrel.Platform.Outside;

namespace Fandrel.Game;

/// <summary>Reports play time to the app-events SDK in ten-minute steps, carried on across runs.</summary>
public sealed class TimeSpentController : Behaviour
{
    const float TickSeconds = 5f;
    const int ReportSeconds = 600;
    const int MinutesPerReport = 10;
    const string SecondsKey = "seconds", ReportNumberKey = "timetotal";

    /// <summary>The live counter.</summary>
    public static TimeSpentController? instance;

    /// <summary>Seconds credited per tick.</summary>
    public int time = 5;

    protected override void OnCreate()
    {
        Owner.KeepAcrossLoads();
        instance = this;
        InvokeRepeating(Tick, TickSeconds, TickSeconds);
    }

    void Tick()
    {
        // The sum lives in preferences, so a run ended at 300 s resumes there; at 5 s a tick, a
        // report takes 120 ticks.
        int seconds = Preferences.GetInt(SecondsKey, 0) + time;
        if (seconds < ReportSeconds)
        {
            Preferences.SetInt(SecondsKey, seconds);
            return;
        }
        Preferences.SetInt(SecondsKey, 0);
        int report = Preferences.GetInt(ReportNumberKey, 1);
        // Report 1 reads 10 min, report 3 reads 30 min; the number advances even without an SDK.
        Outside.Sdks.AppEvents?.LogAppEvent("Time Spent " + (report * MinutesPerReport).ToString(CultureInfo.InvariantCulture) + " min", null, []);
        Preferences.SetInt(ReportNumberKey, report + 1);
    }
}
