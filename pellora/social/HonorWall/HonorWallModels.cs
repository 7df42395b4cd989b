/*
 * Defines the JSON bodies of the honor list and grant calls. The JsonProperty texts are the wire
 * names, so they must keep matching the backend even if a member is renamed.
 */
using Newtonsoft.Json;
using PelloraSocial.Model;

namespace PelloraSocial.HonorWall;

public sealed class Honor
{
    [JsonProperty("id")] public int id { get; set; }
    [JsonProperty("name")] public string? name { get; set; }
    [JsonProperty("description")] public string? description { get; set; }
    [JsonProperty("social_id")] public string? social_id { get; set; }
    [JsonProperty("player_name")] public string? player_name { get; set; }
    [JsonProperty("unlocked_at")] public long unlocked_at { get; set; }
}

/// <summary>The honor list: the reply is a JSON array of honors.</summary>
public sealed class HonorWallResponse : List<Honor>;

/// <summary>
/// Adds the honor's id to the common fields that the base constructor fills.
/// </summary>
public sealed class HonorWallGrantRequest : SocialBaseData
{
    [JsonProperty("id")] public int id;
}

public sealed class HonorWallGrantResponse;
