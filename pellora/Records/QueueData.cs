namespace Dovetta.Pellora;

/// <summary>The persisted send queue.</summary>
public sealed class QueueData
{
    public List<PelloraRequest> queue = [];
}
