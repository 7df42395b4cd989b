namespace Korvane.Publishing.KorvaneServices;

/// <summary>A user of another network and the player id the identity service mapped it to.</summary>
public sealed class NetworkUser(int networkId, string networkUserId, long mappedPlayerId)
{
    public int NetworkId { get; } = networkId;
    public string NetworkUserId { get; } = networkUserId;
    public long MappedPlayerId { get; } = mappedPlayerId;
}
