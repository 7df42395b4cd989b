namespace Korvane.Publishing.KorvaneServices;

/// <summary>The credentials of the SDK's anonymous account; they serve only the token refresh.</summary>
public sealed class KorvaneInstallCredentials(long id, string secret)
{
    public long Id { get; } = id;
    public string Secret { get; } = secret;
}
