using Newtonsoft.Json;

namespace Fandrel.Game;

/// <summary>A gate on its own: plain, with texts, or moving from side to side.</summary>
public sealed record SingleGateInfo
{
    public float value { get; init; }
    public GateCurrency gateCurrency { get; init; }
    public Sign sign { get; init; }
    public GateType gateType { get; init; }
    public string? sprite01 { get; init; }
    public string? sprite02 { get; init; }
    public string? text00 { get; init; }
    public string? text01 { get; init; }
    public MovingDirection direction { get; init; }

    /// <summary>Seconds the mover takes for one crossing.</summary>
    public float movingSpeed { get; init; }

    [JsonProperty(Required = Required.Always)]
    public ObjectData objectData { get; init; } = new();
}
