namespace Fandrel.Platform.Outside;

/// <summary>
/// A consent platform: it asks the player which services may use their data, per service, and keeps the answer as
/// a consent string. Callbacks arrive on the main thread.
/// </summary>
public interface IConsentPlatform
{
    /// <summary>Whether <see cref="Initialize"/> has finished.</summary>
    bool IsInitialized { get; }

    /// <summary>The stored consent string, or the empty text.</summary>
    string TcString { get; }

    /// <summary>Starts the platform with its settings id; exactly one of the callbacks follows.</summary>
    void Initialize(string settingsId, Action<ConsentStatus> ready, Action<string> failed);

    /// <summary>Shows the first layer; <paramref name="closed"/> gets the player's answer, also when they close it without choosing.</summary>
    void ShowFirstLayer(Action<ConsentAnswer> closed);

    /// <summary>Shows the detailed view; <paramref name="closed"/> gets the player's answer.</summary>
    void ShowSecondLayer(Action<ConsentAnswer> closed);

    /// <summary>Denies every service without asking and answers the result.</summary>
    ConsentAnswer DenyAll();
}

/// <summary>The platform's state once started: whether it must still ask, and the consents it holds.</summary>
public sealed record ConsentStatus(bool ShouldCollectConsent, IReadOnlyList<ServiceConsent> Consents);

/// <summary>The player's answer in a layer: how they left it (a platform code) and the resulting consents.</summary>
public sealed record ConsentAnswer(int UserInteraction, IReadOnlyList<ServiceConsent> Consents);

/// <summary>Whether one service, named by its template id, may be used.</summary>
public sealed record ServiceConsent(string TemplateId, string Name, bool Granted);
