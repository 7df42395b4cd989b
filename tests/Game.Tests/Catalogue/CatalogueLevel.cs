using Fandrel.Content.Catalogue;
using Fandrel.Game;
using Fandrel.Platform;
using Fandrel.Tests.Run;

namespace Fandrel.Tests.Catalogue;

/// <summary>
/// A headless run over the real catalogue: the run scene's crowd and a level builder that serves one level written
/// here, so each test lays out only what it exercises.
/// </summary>
public sealed class CatalogueLevel : IDisposable
{
    public CatalogueLevel(int level, string json, params (string Key, string Value)[] remote)
    {
        Run = new RunScene(level, remote: remote);
        // Gate words read as an English build shows them, whatever table an earlier test built.
        Localizations.FillTranslatedData([], [], Language.en);
        Data = LevelDataLoader.Parse(json, "test level");
        Catalogue = LevelCatalogue.Build();
        Builder = new SceneObject("levelManager").Add(new LevelManager { levelData = Catalogue, levelSource = _ => Data });
    }

    public RunScene Run { get; }
    public LevelDataCapture Data { get; }
    public LevelDataScriptable Catalogue { get; }
    public LevelManager Builder { get; }

    /// <summary>Builds the level and lets it start.</summary>
    public void Build()
    {
        Builder.LoadLevel();
        Run.host.Step(3);
    }

    public SceneObject Root => Builder.oldLevel!;

    /// <summary>Every object of the level with that name, active or not.</summary>
    public List<SceneObject> Named(string name) =>
        [.. Root.GetAllInChildren<Transform>(true).Select(t => t.Owner).Where(o => o.Name == name)];

    /// <summary>A level file holding the given lists; every other list empty, the finish far ahead.</summary>
    public static string Level(string gates = "", string singles = "", string roads = "", string steps = "", string coins = "",
        string rotators = "", int environment = 0, float finish = 80) => $$"""
        {
          "gateSetDataList": [{{gates}}],
          "singleGateDataList": [{{singles}}],
          "roadDataList": [{{roads}}],
          "stepInfoList": [{{steps}}],
          "coinDataList": [{{coins}}],
          "environmentData": { "objectData": {{At(environment, 0, 0, -1)}} },
          "idleLevelData": { "objectData": {{At(0, 0, finish + 10)}} },
          "highScoreData": { "objectData": {{At(0, 0, finish + 4)}} },
          "endingData": { "objectData": {{At(0, 0, finish)}} },
          "platformData": { "objectData": { "id": 1, "position": [0, -0.7, 0], "rotation": [0, 0, 0], "scale": [1, 1, {{finish}}] } },
          "cameraRotatorDataList": [{{rotators}}]
        }
        """;

    /// <summary>One entry's placement.</summary>
    public static string At(int id, float x, float z, float y = 0) => string.Create(System.Globalization.CultureInfo.InvariantCulture,
        $$"""{ "id": {{id}}, "position": [{{x}}, {{y}}, {{z}}], "rotation": [0, 0, 0], "scale": [1, 1, 1] }""");

    /// <summary>A road, step or collectable entry.</summary>
    public static string Entry(int id, float x, float z, float y = 0) => $$"""{ "objectData": {{At(id, x, z, y)}} }""";

    /// <summary>A gate pair entry; a picture pair also gets captions and pictures.</summary>
    public static string Pair(int id, float z, string first, string second, string extra = "") =>
        $$"""{ {{first}}, {{Second(second)}}, {{extra}} "objectData": {{At(id, 0, z)}} }""";

    /// <summary>A single gate entry at (x, z).</summary>
    public static string Single(int id, float x, float z, string money, string extra = "") =>
        $$"""{ {{money}}, {{extra}} "objectData": {{At(id, x, z)}} }""";

    /// <summary>A gate's money as a level file writes it: value, unit and sign.</summary>
    public static string Money(float value, string currency, string sign) => string.Create(System.Globalization.CultureInfo.InvariantCulture,
        $$"""
        "value": {{value}}, "gateCurrency": "{{currency}}", "sign": "{{sign}}", "gateType": "math"
        """);

    static string Second(string money) => money.Replace("\"value\"", "\"value1\"").Replace("\"gateCurrency\"", "\"gateCurrency1\"")
        .Replace("\"sign\"", "\"sign1\"").Replace("\"gateType\"", "\"gateType1\"");

    public void Dispose() => Run.Dispose();
}
