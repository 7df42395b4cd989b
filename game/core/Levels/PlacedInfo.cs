/*
 * Gives each kind of placement its own type over one shared shape; Json.NET rejects an entry whose
 * objectData is missing or null, so the initial value serves only records created in code.
 */
using Newtonsoft.Json;

namespace Fandrel.Game;

/// <summary>An entry of a level description that is only a placement.</summary>
public abstract record PlacedInfo
{
    [JsonProperty(Required = Required.Always)]
    public ObjectData objectData { get; init; } = new();
}

public sealed record RoadInfo : PlacedInfo;
public sealed record CoinInfo : PlacedInfo;
public sealed record StepInfo : PlacedInfo;
public sealed record HighscoreInfo : PlacedInfo;
public sealed record IdleLevelInfo : PlacedInfo;
public sealed record EndingInfo : PlacedInfo;
public sealed record PlatformInfo : PlacedInfo;
public sealed record EnvironmentInfo : PlacedInfo;
