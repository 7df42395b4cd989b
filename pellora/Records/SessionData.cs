namespace Dovetta.Pellora;

/// <summary>One session; its id is its start time in milliseconds.</summary>
public sealed class SessionData : BaseData
{
    public long start_time;
    public long end_time;

    public SessionData() => start_time = Utils.Timestamp();

    public long GetSessionID() => start_time;

    /// <summary>A new session, filled with its own id.</summary>
    public static SessionData CreateSessionData()
    {
        var session = new SessionData();
        session.FillBaseData(session.GetSessionID());
        return session;
    }
}
