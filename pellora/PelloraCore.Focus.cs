/*
 * Closes a session when the application loses focus or quits, and opens a new one when focus
 * returns. FocusLost stores the play time, queues the closing records, forces a pass over the
 * queues and saves what is left; FocusGained reads that file back and lets the queues run again.
 * The flag focusFlowDone links the two: a gain with no finished loss before it does nothing, and
 * quitting after a loss only rewrites the queue file.
 */
using System.Globalization;

namespace Dovetta.Pellora;

public sealed partial class PelloraCore
{
    public double focusLostTime;
    bool focusFlowDone;

    protected override void OnApplicationFocus(bool focused)
    {
        if (focused) FocusGained();
        else FocusLost();
    }

    /// <summary>Quitting ends the session as a loss of focus does, so nothing waiting is lost.</summary>
    protected override void OnApplicationQuit()
    {
        if (!focusFlowDone) FocusLost();
        else WriteQueueFile();
    }

    /// <summary>Ends the session: play time, the session and monitoring records, everything sent or written, the save model saved.</summary>
    public void FocusLost()
    {
        PelloraLog.Log("APP STATE", "Focus Lost - Flow Start");
        var session = GetCurrentSession();
        // timeSpend holds the total of earlier sessions, so a stored 500 and a session running
        // from 1000 to 1060 give 560.
        var total = Utils.Timestamp() - session.start_time + timeSpend;
        Utils.SaveToFile(PelloraConstants.TimeSpend, total.ToString(CultureInfo.InvariantCulture));
        DovettaEventUtils.GetInstance().SendTimeSpendEvents();
        DovettaEventUtils.GetInstance().CheckDynamicEvents();
        MonitoringUtils.GetInstance().RecordBattery(MonitoringUtils.BatteryMoment.SessionEnd);
        focusLostTime = PelloraHost.RealTimeSinceStartup;
        processQueues = false;

        session.RefreshBaseData();
        session.end_time = Utils.Timestamp();
        AddToQueue(new PelloraRequest(PelloraPaths.Api(PelloraPaths.Session), session));
        AddToQueue(new PelloraRequest(PelloraPaths.Api(PelloraPaths.Monitoring), MonitoringUtils.GetInstance().CreateMonitoringData(session.GetSessionID())));

        // Forced, because processQueues is already false; it comes before SaveQueues, which takes
        // whatever is still waiting out of the live lists.
        ProcessQueues(true);
        SaveQueues();
        if (isStorageLoaded) Pellora.SaveStorage();
        focusFlowDone = true;
        PelloraLog.Log("APP STATE", "Focus Lost Flow End");
    }

    /// <summary>Starts a new session, and a new real session after a long absence; the queue file is read back.</summary>
    public void FocusGained()
    {
        if (!focusFlowDone) return;
        focusFlowDone = false;
        timeSpend = ReadTimeSpend();
        PelloraLog.LogCustomKey("total_time_spent", timeSpend.ToString(CultureInfo.InvariantCulture));
        currentSession = SessionData.CreateSessionData();
        // The comparison is strict: with an interval of 30, an absence of exactly 30 leaves
        // realSessionId and eventOrder as they were.
        if (PelloraHost.RealTimeSinceStartup - focusLostTime > openResponse.internal_config.focus_interval)
        {
            var counters = MetaDataUtils.GetInstance();
            counters.NewRealSession();
            eventOrder = 0;
            realSessionId = currentSession.GetSessionID();
            currentSession.real_session_id = realSessionId;
            currentSession.order = 0;
            PelloraLog.LogCustomKey("current_session_count", counters.TotalSessionCount.ToString(CultureInfo.InvariantCulture));
        }
        PelloraLog.Log("APP STATE", "Focus Gained");
        RebuildQueue();
        processQueues = true;
        Native.AskForIntent();
    }
}
