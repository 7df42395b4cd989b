namespace Fandrel.Content.Scenes.MoneyMan;

/// <summary>
/// The money men's course: four gate rows, a bar at thigh height on the left half that lames a leg, a coin grinder
/// on the right half that wears both legs away, and a second bar on the right half, with coins to mend the men.
/// </summary>
static class MoneyManCourse
{
    public const string Name = "Money man course";

    /// <summary>Thigh bars: the side of the track they cover (-1 left, +1 right) and where they stand, in metres along it.</summary>
    public static readonly (int Side, float Z)[] Bars = [(-1, 19f), (1, 55f)];

    /// <summary>Where the grinder lies, on the right half.</summary>
    public const float GrinderZ = 37f;

    public static readonly (float X, float Z)[] Coins = [(-0.5f, 24f), (-0.5f, 25f), (0.5f, 42f), (0.5f, 43f), (-0.5f, 60f), (0.5f, 61f), (0.5f, 70f)];

    public const string Json = """
    {
      "gateSetDataList": [
        {"value": 2, "gateCurrency": "dollar", "sign": "sum", "gateType": "math", "value1": 50, "gateCurrency1": "cent", "sign1": "subtract", "gateType1": "math", "objectData": {"id": 4, "position": [0, 0, 10], "rotation": [0, 0, 0], "scale": [1, 1, 1]}},
        {"value": 2, "gateCurrency": "none", "sign": "multiply", "gateType": "math", "value1": 1, "gateCurrency1": "dollar", "sign1": "subtract", "gateType1": "math", "objectData": {"id": 4, "position": [0, 0, 29], "rotation": [0, 0, 0], "scale": [1, 1, 1]}},
        {"value": 3, "gateCurrency": "dollar", "sign": "sum", "gateType": "math", "value1": 2, "gateCurrency1": "none", "sign1": "divide", "gateType1": "math", "objectData": {"id": 4, "position": [0, 0, 47], "rotation": [0, 0, 0], "scale": [1, 1, 1]}},
        {"value": 2, "gateCurrency": "dollar", "sign": "subtract", "gateType": "math", "value1": 25, "gateCurrency1": "cent", "sign1": "sum", "gateType1": "math", "objectData": {"id": 4, "position": [0, 0, 65], "rotation": [0, 0, 0], "scale": [1, 1, 1]}}
      ],
      "singleGateDataList": [],
      "roadDataList": [
        {"objectData": {"id": 1, "position": [0, 0, -10], "rotation": [0, 0, 0], "scale": [1, 1, 1]}},
        {"objectData": {"id": 1, "position": [0, 0, 20], "rotation": [0, 0, 0], "scale": [1, 1, 1]}},
        {"objectData": {"id": 1, "position": [0, 0, 50], "rotation": [0, 0, 0], "scale": [1, 1, 1]}}
      ],
      "stepInfoList": [],
      "coinDataList": [],
      "environmentData": {"objectData": {"id": 0, "position": [0, 0, 0], "rotation": [0, 0, 0], "scale": [1, 1, 1]}},
      "idleLevelData": {"objectData": {"id": 0, "position": [0, 0, 90], "rotation": [0, 0, 0], "scale": [1, 1, 1]}},
      "highScoreData": {"objectData": {"id": 0, "position": [0, 0, 90], "rotation": [0, 0, 0], "scale": [1, 1, 1]}},
      "endingData": {"objectData": {"id": 0, "position": [0, 0, 76], "rotation": [0, 0, 0], "scale": [1, 1, 1]}},
      "platformData": {"objectData": {"id": 1, "position": [0, 0, -10], "rotation": [0, 0, 0], "scale": [1, 0, 92]}},
      "cameraRotatorDataList": []
    }
    """;
}
