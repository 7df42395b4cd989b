using Newtonsoft.Json;

namespace Fandrel.Game;

/// <summary>
/// A pair of gates side by side. Texts and images are used only by the text-and-picture pair; images are named
/// from the catalogue's images.
/// </summary>
public sealed record GateSetInfo
{
    public float value { get; init; }
    public GateCurrency gateCurrency { get; init; }
    public Sign sign { get; init; }
    public GateType gateType { get; init; }
    public string? sprite01 { get; init; }
    public string? sprite02 { get; init; }
    public string? text00 { get; init; }
    public string? text01 { get; init; }

    public float value1 { get; init; }
    public GateCurrency gateCurrency1 { get; init; }
    public Sign sign1 { get; init; }
    public GateType gateType1 { get; init; }
    public string? sprite11 { get; init; }
    public string? sprite12 { get; init; }
    public string? text10 { get; init; }
    public string? text11 { get; init; }

    [JsonProperty(Required = Required.Always)]
    public ObjectData objectData { get; init; } = new();
}
