namespace Korvane.Publishing.KorvaneServices;

/// <summary>The player's identity with the group's service: a bearer token and whose it is.</summary>
public sealed class KorvaneIdentity(int networkId, string appId, long tokenPlayerId, string token, DateTimeOffset tokenExpiresAt, bool isSdkManaged)
    : IEquatable<KorvaneIdentity>
{
    /// <summary>A token this close to its expiry counts as expired.</summary>
    public static readonly TimeSpan ExpiryMargin = TimeSpan.FromMinutes(5);

    public int NetworkId { get; } = networkId;
    public string AppId { get; } = appId;

    /// <summary>The mapped player id of the network user when it is positive, else the token's player id.</summary>
    public long PlayerId => NetworkUser is { MappedPlayerId: > 0 } user ? user.MappedPlayerId : TokenPlayerId;

    public long TokenPlayerId { get; } = tokenPlayerId;
    public string Token { get; } = token;
    public DateTimeOffset TokenExpiresAt { get; } = tokenExpiresAt;
    public bool IsTokenExpired => TokenExpiresAt < TimeProvider.System.GetUtcNow() + ExpiryMargin;
    public bool IsSdkManaged { get; } = isSdkManaged;
    public KorvaneInstallCredentials? InstallCredentials { get; set; }
    public NetworkUser? NetworkUser { get; set; }

    /// <summary>The same six values, sharing the credentials and the network user.</summary>
    public KorvaneIdentity Copy() => new(NetworkId, AppId, TokenPlayerId, Token, TokenExpiresAt, IsSdkManaged)
    {
        InstallCredentials = InstallCredentials,
        NetworkUser = NetworkUser,
    };

    public bool Equals(KorvaneIdentity? other)
    {
        if (ReferenceEquals(this, other))
            return true;
        if (other is null)
            return false;
        return NetworkId == other.NetworkId
            && string.Equals(AppId, other.AppId, StringComparison.Ordinal)
            && PlayerId == other.PlayerId
            && string.Equals(Token, other.Token, StringComparison.Ordinal)
            && TokenExpiresAt.UtcTicks == other.TokenExpiresAt.UtcTicks
            && IsSdkManaged == other.IsSdkManaged
            && InstallCredentials?.Id == other.InstallCredentials?.Id
            && string.Equals(InstallCredentials?.Secret, other.InstallCredentials?.Secret, StringComparison.Ordinal)
            && NetworkUser?.NetworkId == other.NetworkUser?.NetworkId
            && string.Equals(NetworkUser?.NetworkUserId, other.NetworkUser?.NetworkUserId, StringComparison.Ordinal)
            && NetworkUser?.MappedPlayerId == other.NetworkUser?.MappedPlayerId;
    }
}
