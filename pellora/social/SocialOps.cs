/*
 * Builds the two requests for the own profile on top of the inherited Request. Each method returns
 * a routine that its caller has to start; SocialInternal does so and handles the replies.
 */
using System.Collections;
using Dovetta.Pellora;
using Fandrel.Platform.Web;
using PelloraSocial.Model;

namespace PelloraSocial;

/// <summary>The profile requests.</summary>
public class SocialOps : GenericResponseOps
{
    const string PlayerTimeoutKey = "social_player_timeout";
    /// <summary>
    /// Passed to GetInt as the fallback, so 5 applies when the remote configuration holds no value.
    /// </summary>
    const int DefaultPlayerTimeoutSeconds = 5;

    /// <summary>The own profile, within the remote time limit.</summary>
    public IEnumerator GetPlayer(Action<GenericResponse<Player>> onResponse, Action<string> onError) =>
        Request(Endpoints.PlayerEp, new PlayerRequest(), onResponse, null, onError,
            RemoteConfig.GetInstance().GetInt(PlayerTimeoutKey, DefaultPlayerTimeoutSeconds));

    /// <summary>Saves the own profile.</summary>
    public IEnumerator UpdatePlayer(Player player, Action<GenericResponse<Player>> onResponseSuccess, Action<WebRequest> onFailedResponse,
        Action<string> onError) =>
        Request(Endpoints.PlayerUp, new PlayerUpdateRequest(player), onResponseSuccess, onFailedResponse, onError);
}
