using System.Collections;
using Dovetta.Pellora;
using Fandrel.Platform.Web;
using PelloraSocial.Model;

namespace PelloraSocial;

/// <summary>Other players' profiles, kept in memory for the life of the process.</summary>
public sealed class SocialIdPlayerCache : GenericResponseOps
{
    readonly Dictionary<string, Player> _cachedPlayers = new(StringComparer.Ordinal);

    public bool IsPlayerCached(string socialId, out Player player) => _cachedPlayers.TryGetValue(socialId, out player!);

    public void CachePlayer(string socialId, Player player) => _cachedPlayers[socialId] = player;

    /// <summary>The profile of <paramref name="socialId"/>: from the cache when held, else from the backend.</summary>
    public void GetPlayer(string socialId, Action<Player?> onResponse, Action<string> onFailed, Action<string> onError)
    {
        if (IsPlayerCached(socialId, out var cached))
        {
            onResponse(cached);
            return;
        }
        Start(GetPlayerWithSocialID(socialId,
            response =>
            {
                if (response.data is { } player) CachePlayer(socialId, player);
                onResponse(response.data);
            },
            request => HandleErrorResponse(request, (_, message) => onFailed(message)),
            text =>
            {
                PelloraLog.LogError("Social", text);
                onError(text);
            }), onError);
    }

    /// <summary>The request for one player's profile; the id is escaped as a single path segment.</summary>
    public IEnumerator GetPlayerWithSocialID(string socialId, Action<GenericResponse<Player>> onResponse, Action<WebRequest> onFailedResponse,
        Action<string> onError) =>
        Request(Endpoints.GetPlayerWithSocialIDEp.Replace("{socialId}", Uri.EscapeDataString(socialId), StringComparison.Ordinal),
            new PlayerRequest(), onResponse, onFailedResponse, onError);
}
