namespace Korvane.Publishing.KorvaneServices;

/// <summary>The current identity, the SDK's own anonymous account and the game id of this run.</summary>
public interface IKorvaneIdentityStore
{
    bool? IsStarted { get; set; }
    string GameId { get; set; }

    /// <summary>Completes once a non-blank game id is set.</summary>
    Task<string> GetGameIdAsync();

    KorvaneIdentity? Identity { get; set; }

    /// <summary>Completes once a current identity with an unexpired token is set, or when the store is stopped.</summary>
    Task<KorvaneIdentity?> GetIdentityWhenReady();

    KorvaneIdentity? SdkManagedIdentity { get; set; }
}
