namespace Korvane.Publishing.KorvaneServices;

/// <summary>The group's identity service. A failed request answers null and logs a warning; nothing is thrown.</summary>
public interface IKorvaneIdentityServiceClient
{
    Task<KorvaneIdentity?> GetIdentityForToken(string? token);
    Task<long?> GetKridMappedToNetworkUserId(int networkId, string? networkUserId);
    Task<KorvaneIdentity?> CreateAnonymousIdentity();
    Task<KorvaneIdentity?> RefreshToken(string expiredToken, KorvaneInstallCredentials? installCredentials);
}
