using Newtonsoft.Json;

namespace Fandrel.Game;

/// <summary>The description of one level: what stands where, by catalogue index.</summary>
public sealed record LevelDataCapture
{
    public List<GateSetInfo> gateSetDataList { get; init; } = [];
    public List<SingleGateInfo> singleGateDataList { get; init; } = [];
    public List<RoadInfo> roadDataList { get; init; } = [];
    public List<StepInfo> stepInfoList { get; init; } = [];
    public List<CoinInfo> coinDataList { get; init; } = [];

    [JsonProperty(Required = Required.Always)]
    public EnvironmentInfo environmentData { get; init; } = new();

    [JsonProperty(Required = Required.Always)]
    public IdleLevelInfo idleLevelData { get; init; } = new();

    [JsonProperty(Required = Required.Always)]
    public HighscoreInfo highScoreData { get; init; } = new();

    [JsonProperty(Required = Required.Always)]
    public EndingInfo endingData { get; init; } = new();

    /// <summary>The platform; a y scale of 0 means the level has none.</summary>
    [JsonProperty(Required = Required.Always)]
    public PlatformInfo platformData { get; init; } = new();

    public List<CameraRotatorInfo> cameraRotatorDataList { get; init; } = [];
}
