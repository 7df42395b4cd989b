/*
 * Wraps a text payload with its session id and the offline and failure flags, both false unless
 * the caller sets them.
 */
namespace Dovetta.Pellora;

/// <summary>The signed envelope of every label request.</summary>
public sealed class PelloraData
{
    public string? data;
    public long current_session_id;
    public bool is_offline;
    public bool is_fail;

    public PelloraData() { }

    public PelloraData(string? data, long sessionId, bool isOffline = false, bool isFail = false)
    {
        this.data = data;
        current_session_id = sessionId;
        is_offline = isOffline;
        is_fail = isFail;
    }
}
