/*
 * Carries the answer to an upload, whose version StorageOps.Upload logs as text.
 */
namespace Dovetta.Pellora;

public sealed class StorageSyncResponse
{
    public string? version;
}
