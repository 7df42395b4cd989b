namespace Dovetta.Pellora;

/// <summary>Asks for the server's copy of the save model.</summary>
public sealed class StorageDownloadRequest : BaseData
{
    public string? client_id;
    public int version;
}
