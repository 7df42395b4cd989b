/*
 * Holds one board row as it travels in JSON and copies it between rows and profiles. Both
 * FillBaseData overloads go through Fill, which leaves the score alone, so a profile can be
 * renewed without losing the score.
 */
using Newtonsoft.Json;

namespace PelloraSocial.Model;

/// <summary>One row of a leaderboard or tournament board.</summary>
public class BoardPlayer
{
    [JsonProperty("player_name")] public string? playerName;
    [JsonProperty("country")] public string? country;
    [JsonProperty("social_id")] public string? socialId;
    [JsonProperty("profile_picture")] public string? profilePicture;
    [JsonProperty("status")] public int status;
    [JsonProperty("badge")] public int badge;
    [JsonProperty("score")] public int score;
    [JsonProperty("server_id")] public int serverId;

    /// <summary>Copies the profile fields of a player, not the score.</summary>
    public void FillBaseData(Player other) =>
        Fill(other.playerName, other.country, other.socialId, other.profilePicture, other.status, other.badge, other.serverId);

    /// <summary>Copies the profile fields of another row, not the score.</summary>
    public void FillBaseData(BoardPlayer other) =>
        Fill(other.playerName, other.country, other.socialId, other.profilePicture, other.status, other.badge, other.serverId);

    /// <summary>
    /// The score is set apart because FillBaseData skips it. The fields are strings and numbers, so
    /// the copy can change without touching this row.
    /// </summary>
    public BoardPlayer Clone()
    {
        var copy = new BoardPlayer { score = score };
        copy.FillBaseData(this);
        return copy;
    }

    /// <summary>
    /// A new profile field must be added here and in both overloads, or Clone drops it. A null
    /// picture becomes the empty text.
    /// </summary>
    void Fill(string? name, string? countryCode, string? id, string? picture, int playerStatus, int playerBadge, int server)
    {
        playerName = name;
        country = countryCode;
        socialId = id;
        profilePicture = picture ?? "";
        status = playerStatus;
        badge = playerBadge;
        serverId = server;
    }
}
