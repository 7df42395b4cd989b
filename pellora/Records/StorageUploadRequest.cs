namespace Dovetta.Pellora;

/// <summary>Uploads the local copy of the save model.</summary>
public sealed class StorageUploadRequest : BaseData
{
    public int version;
    public string? storage_data;
}
