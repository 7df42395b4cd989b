using PelloraSocial.Model;

namespace PelloraSocial;

/// <summary>The social client's facade: start, the own profile and other players' profiles.</summary>
public sealed class Social
{
    static Social? instance;

    readonly SocialInternal _socialInternal = new();

    public Action? OnInitializeCallback;
    public Action<string>? OnInitializeFailedCallback;

    public static Social Instance => instance ??= new Social();

    public SocialConfig SocialConfig => _socialInternal.SocialConfig;

    /// <summary>Starts the client; the two callbacks are read when the start ends.</summary>
    public void Init(SocialConfig socialConfig) =>
        _socialInternal.Init(socialConfig, () => OnInitializeCallback?.Invoke(), text => OnInitializeFailedCallback?.Invoke(text));

    public void UpdatePlayer(Player newPlayer, Action onSuccess, Action<string> onFailed, Action<string> onError) =>
        _socialInternal.UpdatePlayer(newPlayer, onSuccess, onFailed, onError);

    /// <summary>A copy of the own profile.</summary>
    public Player GetPlayer() => _socialInternal.GetPlayer();

    public void GetPlayer(string socialId, Action<Player?> response, Action<string> onFailed, Action<string> onError) =>
        _socialInternal.GetPlayer(socialId, response, onFailed, onError);
}
