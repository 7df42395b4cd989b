/*
 * Carries the server's save copy; PelloraStorageManager stores a null text as empty.
 */
namespace Dovetta.Pellora;

public sealed class StorageDownloadResponse
{
    public int version;
    public string? storage_data;
}
