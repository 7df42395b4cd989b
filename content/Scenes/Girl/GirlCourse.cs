/*
 * Holds one authored course as constant data: its name, its finish depth, its coins and the JSON
 * that lays out gates, roads and scenery. The name and JSON have the form that CourseScene.Builder
 * takes and hands to LevelDataLoader.Parse. Coins are kept apart from the JSON, whose own coin
 * list is empty, so moving a gate row does not move the coins beside it.
 */
namespace Fandrel.Content.Scenes.Girl;

/// <summary>
/// The girl's course: six rows of gate pairs whose left gates lift her through every tier, 50 cents to a hundred
/// million, and then knock her down again; the right gates tempt with losses.
/// </summary>
static class GirlCourse
{
    /// <summary>
    /// A label that goes with the course text; the JSON itself carries no name.
    /// </summary>
    public const string Name = "Girl course";

    /// <summary>Where the finish line stands, in metres along the track.</summary>
    public const float FinishZ = 84f;

    /// <summary>Where the coins of the course lie: beside the gates, along the left lane, in metres along the track.</summary>
    public static readonly (float X, float Z)[] Coins = [(-0.5f, 6f), (-0.5f, 7f), (-0.5f, 18f), (-0.5f, 19f), (-0.5f, 30f), (0.5f, 42f), (-0.5f, 54f), (0.5f, 66f), (-0.5f, 78f)];

    /// <summary>
    /// Rows stand every 12 metres from 12 to 72; the plain fields describe one gate and those
    /// ending in 1 its partner. Starting from 50 cents and ignoring coins, the first gates give $5,
    /// $105, $1,050, $10,500 and $1,050,000, then the division by 1000 brings back $1,050. In that
    /// last row the partner doubles instead. The ending's depth of 84 repeats FinishZ as a plain
    /// number, so the two must be changed together. CourseScene.Builder puts empty objects in place
    /// of the idle area and high score.
    /// </summary>
    public const string Json = """
    {
      "gateSetDataList": [
        {"value": 10, "gateCurrency": "none", "sign": "multiply", "gateType": "math", "value1": 25, "gateCurrency1": "cent", "sign1": "subtract", "gateType1": "math", "objectData": {"id": 4, "position": [0, 0, 12], "rotation": [0, 0, 0], "scale": [1, 1, 1]}},
        {"value": 100, "gateCurrency": "dollar", "sign": "sum", "gateType": "math", "value1": 2, "gateCurrency1": "none", "sign1": "divide", "gateType1": "math", "objectData": {"id": 4, "position": [0, 0, 24], "rotation": [0, 0, 0], "scale": [1, 1, 1]}},
        {"value": 10, "gateCurrency": "none", "sign": "multiply", "gateType": "math", "value1": 10, "gateCurrency1": "dollar", "sign1": "subtract", "gateType1": "math", "objectData": {"id": 4, "position": [0, 0, 36], "rotation": [0, 0, 0], "scale": [1, 1, 1]}},
        {"value": 10, "gateCurrency": "none", "sign": "multiply", "gateType": "math", "value1": 50, "gateCurrency1": "none", "sign1": "percent", "gateType1": "math", "objectData": {"id": 4, "position": [0, 0, 48], "rotation": [0, 0, 0], "scale": [1, 1, 1]}},
        {"value": 100, "gateCurrency": "none", "sign": "multiply", "gateType": "math", "value1": 10, "gateCurrency1": "none", "sign1": "divide", "gateType1": "math", "objectData": {"id": 4, "position": [0, 0, 60], "rotation": [0, 0, 0], "scale": [1, 1, 1]}},
        {"value": 1000, "gateCurrency": "none", "sign": "divide", "gateType": "math", "value1": 2, "gateCurrency1": "none", "sign1": "multiply", "gateType1": "math", "objectData": {"id": 4, "position": [0, 0, 72], "rotation": [0, 0, 0], "scale": [1, 1, 1]}}
      ],
      "singleGateDataList": [],
      "roadDataList": [
        {"objectData": {"id": 1, "position": [0, 0, -10], "rotation": [0, 0, 0], "scale": [1, 1, 1]}},
        {"objectData": {"id": 1, "position": [0, 0, 20], "rotation": [0, 0, 0], "scale": [1, 1, 1]}},
        {"objectData": {"id": 1, "position": [0, 0, 50], "rotation": [0, 0, 0], "scale": [1, 1, 1]}},
        {"objectData": {"id": 0, "position": [0, 0, 80], "rotation": [0, 0, 0], "scale": [1, 1, 1]}}
      ],
      "stepInfoList": [],
      "coinDataList": [],
      "environmentData": {"objectData": {"id": 0, "position": [0, 0, 0], "rotation": [0, 0, 0], "scale": [1, 1, 1]}},
      "idleLevelData": {"objectData": {"id": 0, "position": [0, 0, 95], "rotation": [0, 0, 0], "scale": [1, 1, 1]}},
      "highScoreData": {"objectData": {"id": 0, "position": [0, 0, 95], "rotation": [0, 0, 0], "scale": [1, 1, 1]}},
      "endingData": {"objectData": {"id": 0, "position": [0, 0, 84], "rotation": [0, 0, 0], "scale": [1, 1, 1]}},
      "platformData": {"objectData": {"id": 1, "position": [0, 0, -10], "rotation": [0, 0, 0], "scale": [1, 0, 100]}},
      "cameraRotatorDataList": []
    }
    """;
}
