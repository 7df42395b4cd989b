using Dovetta.Pellora;
using PelloraSocial.Model;

namespace PelloraSocial;

/// <summary>The social client's state: configuration, the own profile and the cache of other players.</summary>
public sealed class SocialInternal : SocialDataStore
{
    const string PlayerKey = "PlayerDataStoreKey";
    const string Tag = "Social";

    readonly SocialOps _socialOps = new();
    readonly SocialIdPlayerCache _socialIdPlayerCache = new();
    bool _isInitialized;
    bool _isPlayerLoaded;
    Player _player = new();

    public SocialConfig SocialConfig { get; set; } = new(PelloraEnvironment.Production);

    public bool IsInitialized => _isInitialized;

    /// <summary>The own profile: loaded from the preferences on first read, stored on every write.</summary>
    public Player Player
    {
        get
        {
            if (!_isPlayerLoaded)
            {
                _player = Load<Player>(PlayerKey) ?? new Player();
                _isPlayerLoaded = true;
            }
            return _player;
        }
        set
        {
            _player = value;
            Save(PlayerKey, value);
            _isPlayerLoaded = true;
        }
    }

    /// <summary>Starts the client by fetching the own profile; offline, a stored profile with a social id will do.</summary>
    public void Init(SocialConfig socialConfig, Action onSuccess, Action<string> onError)
    {
        SocialConfig = socialConfig;
        if (_isInitialized)
        {
            onError("Multiple init requested");
            PelloraLog.LogError(Tag, "Multiple init requested");
            return;
        }
        Start(_socialOps.GetPlayer(
            response =>
            {
                // A reply without a profile keeps the one held.
                if (response.data is { } player) Player = player;
                onSuccess();
                _isInitialized = true;
            },
            text => StartOffline(text, onSuccess, onError)), text => StartOffline(text, onSuccess, onError));
    }

    public Player GetPlayer() => Player.Clone();

    public void GetPlayer(string socialId, Action<Player?> response, Action<string> onFailed, Action<string> onError) =>
        _socialIdPlayerCache.GetPlayer(socialId, response, onFailed, onError);

    /// <summary>Saves the own profile on the backend; a 200 reply's profile becomes the own one.</summary>
    public void UpdatePlayer(Player newPlayer, Action onSuccess, Action<string> onFailed, Action<string> onError) =>
        Start(_socialOps.UpdatePlayer(newPlayer,
            response => HandleResponse<Player>(response,
                player =>
                {
                    if (response.responseCode == 200 && player is not null) Player = player;
                    onSuccess();
                },
                onError),
            request => HandleErrorResponse(request, (_, message) => onFailed(message)),
            onError), onError);

    void StartOffline(string text, Action onSuccess, Action<string> onError)
    {
        PelloraLog.LogError(Tag, text);
        _isInitialized = false;
        if (string.IsNullOrEmpty(Player.socialId))
        {
            onError(text);
            PelloraLog.LogError(Tag, text);
            return;
        }
        onSuccess();
    }
}
