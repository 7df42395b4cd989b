namespace Dovetta.Pellora;

/// <summary>Asks for the server's copy of the save model.</summary>
public sealed class StorageDownloadRequest : BaseData
{
    public string? client_id;
    public int version;
}

/// <summary>Uploads the local copy of the save model.</summary>
public sealed class StorageUploadRequest : BaseData
{
    public int version;
    public string? storage_data;
}

public sealed class StorageDownloadResponse
{
    public int version;
    public string? storage_data;
}

public sealed class StorageSyncResponse
{
    public string? version;
}

/// <summary>The local copy of the save model and its version.</summary>
public sealed class Storage
{
    public int version;
    public string storageData = "";
}
