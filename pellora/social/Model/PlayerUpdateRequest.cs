using Newtonsoft.Json;

namespace PelloraSocial.Model;

/// <summary>The body of a profile update; country, social id and server id are not sent.</summary>
public sealed class PlayerUpdateRequest : SocialBaseData
{
    [JsonProperty("player_name")] public string? playerName;
    [JsonProperty("profile_picture")] public string? profilePicture;
    [JsonProperty("content")] public string? content;
    [JsonProperty("status")] public int status;
    [JsonProperty("badge")] public int badge;

    public PlayerUpdateRequest(Player player)
    {
        playerName = player.playerName;
        profilePicture = player.profilePicture;
        content = player.content;
        status = player.status;
        badge = player.badge;
    }
}
