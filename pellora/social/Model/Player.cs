/*
 * Holds a player's profile as it travels in JSON and copies it field by field. Clone rests on
 * FillBaseData, so a field added to the class must be added there too, or copies lose it.
 */
using Newtonsoft.Json;

namespace PelloraSocial.Model;

/// <summary>The public profile of a player.</summary>
public class Player
{
    [JsonProperty("player_name")] public string? playerName;
    [JsonProperty("country")] public string? country;
    [JsonProperty("social_id")] public string? socialId;
    [JsonProperty("profile_picture")] public string? profilePicture;
    [JsonProperty("content")] public string? content;
    [JsonProperty("status")] public int status;
    [JsonProperty("badge")] public int badge;
    [JsonProperty("server_id")] public int serverId;

    /// <summary>Copies every field of <paramref name="other"/>; an absent picture becomes the empty text.</summary>
    public void FillBaseData(Player other)
    {
        playerName = other.playerName;
        country = other.country;
        socialId = other.socialId;
        profilePicture = other.profilePicture ?? "";
        content = other.content;
        status = other.status;
        badge = other.badge;
        serverId = other.serverId;
    }

    /// <summary>
    /// The copy shares no changeable state with this profile, except that a null picture comes out
    /// as the empty text.
    /// </summary>
    public Player Clone()
    {
        var copy = new Player();
        copy.FillBaseData(this);
        return copy;
    }
}
