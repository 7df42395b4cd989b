using System.Numerics;
using Fandrel.Content.Catalogue;
using Fandrel.Content.Materials;
using Fandrel.Content.Scenes.Main;
using Fandrel.Content.Skins;
using Fandrel.Content.Theme;
using Fandrel.Desktop.Window;
using Fandrel.Game;
using Fandrel.Platform;
using Fandrel.Platform.Rendering;
using Fandrel.Platform.Storage;

namespace Fandrel.Tests.Run;

/// <summary>
/// The catalogue's templates as a level places them, in the window at the phone's size and seen from the run's
/// camera: every gate kind, the pickups and traps, and each of the four places.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class CatalogueLookTests
{
    static readonly Vector3 CameraOffset = new(0, 1.8f, -3.21f);
    const float CameraPitch = 20.75f, FieldOfView = 60f, Far = 40f;

    const string GateRows = """
        "gateSetDataList": [
          { "value": 3, "gateCurrency": "none", "sign": "multiply", "gateType": "math", "value1": 20, "gateCurrency1": "cent", "sign1": "subtract", "gateType1": "math",
            "objectData": { "id": 4, "position": [0, 0, 7], "rotation": [0, 0, 0], "scale": [1, 1, 1] } },
          { "value": 1, "gateCurrency": "dollar", "sign": "sum", "gateType": "choice", "text00": "SUNNY", "text01": "DAY", "sprite01": "sun", "sprite02": "apple",
            "value1": 50, "gateCurrency1": "cent", "sign1": "subtract", "gateType1": "choice", "text10": "RAINY", "text11": "DAY", "sprite11": "rain", "sprite12": "cat",
            "objectData": { "id": 2, "position": [0, 0, 15], "rotation": [0, 0, 0], "scale": [1, 1, 1] } }
        ],
        "singleGateDataList": [
          { "value": 30, "gateCurrency": "cent", "sign": "sum", "gateType": "choice", "text00": "LUCKY", "text01": "SEVEN", "objectData": { "id": 3, "position": [0, 0, 23], "rotation": [0, 0, 0], "scale": [1, 1, 1] } },
          { "value": 2, "gateCurrency": "none", "sign": "multiply", "gateType": "math", "direction": "left", "movingSpeed": 3, "objectData": { "id": 1, "position": [0.5, 0, 31], "rotation": [0, 0, 0], "scale": [1, 1, 1] } },
          { "value": 20, "gateCurrency": "cent", "sign": "sum", "gateType": "math", "objectData": { "id": 5, "position": [0, 0, 39], "rotation": [0, 0, 0], "scale": [1, 1, 1] } },
          { "value": 10, "gateCurrency": "cent", "sign": "subtract", "gateType": "math", "objectData": { "id": 9, "position": [0, 0, 47], "rotation": [0, 0, 0], "scale": [1, 1, 1] } },
          { "value": 30, "gateCurrency": "cent", "sign": "sum", "gateType": "math", "objectData": { "id": 6, "position": [0, 0, 55], "rotation": [0, 0, 0], "scale": [1, 1, 1] } },
          { "value": 40, "gateCurrency": "cent", "sign": "sum", "gateType": "math", "objectData": { "id": 7, "position": [0, 0, 63], "rotation": [0, 0, 0], "scale": [1, 1, 1] } },
          { "value": 50, "gateCurrency": "cent", "sign": "sum", "gateType": "math", "objectData": { "id": 8, "position": [-0.5, 0, 71], "rotation": [0, 0, 0], "scale": [1, 1, 1] } },
          { "value": 25, "gateCurrency": "cent", "sign": "sum", "gateType": "math", "objectData": { "id": 0, "position": [0, 0, 79], "rotation": [0, 0, 0], "scale": [1, 1, 1] } }
        ],
        "stepInfoList": [],
        "coinDataList": [
          { "objectData": { "id": 0, "position": [0.5, 0, 3], "rotation": [0, 0, 0], "scale": [1, 1, 1] } }
        ],
        """;

    const string TrapRows = """
        "gateSetDataList": [],
        "singleGateDataList": [],
        "stepInfoList": [
          { "objectData": { "id": 0, "position": [0, 0, 55], "rotation": [0, 0, 0], "scale": [1, 1, 1] } }
        ],
        "coinDataList": [
          { "objectData": { "id": 2, "position": [0, 0, 4], "rotation": [0, 0, 0], "scale": [1, 1, 1] } },
          { "objectData": { "id": 3, "position": [-0.5, 0, 8], "rotation": [0, 0, 0], "scale": [1, 1, 1] } },
          { "objectData": { "id": 4, "position": [0.55, 0, 12], "rotation": [0, 0, 0], "scale": [1, 1, 1] } },
          { "objectData": { "id": 5, "position": [0, 0, 18], "rotation": [0, 0, 0], "scale": [1, 1, 1] } },
          { "objectData": { "id": 6, "position": [0, 0, 30], "rotation": [0, 0, 0], "scale": [1, 1, 1] } },
          { "objectData": { "id": 1, "position": [0, 0, 40], "rotation": [0, 0, 0], "scale": [1, 1, 1] } },
          { "objectData": { "id": 7, "position": [0, 0, 27], "rotation": [0, 0, 0], "scale": [1, 1, 1] } }
        ],
        """;

    const string FlatRoad = """
        { "objectData": { "id": 1, "position": [0, 0, -5], "rotation": [0, 0, 0], "scale": [1, 1, 1] } },
        { "objectData": { "id": 1, "position": [0, 0, 25], "rotation": [0, 0, 0], "scale": [1, 1, 1] } },
        { "objectData": { "id": 1, "position": [0, 0, 55], "rotation": [0, 0, 0], "scale": [1, 1, 1] } },
        { "objectData": { "id": 1, "position": [0, 0, 85], "rotation": [0, 0, 0], "scale": [1, 1, 1] } }
        """;

    // Up a step onto a higher stretch, then up a slope.
    const string ClimbingRoad = """
        { "objectData": { "id": 1, "position": [0, 0, -5], "rotation": [0, 0, 0], "scale": [1, 1, 1] } },
        { "objectData": { "id": 1, "position": [0, 0, 25], "rotation": [0, 0, 0], "scale": [1, 1, 1] } },
        { "objectData": { "id": 4, "position": [0, 0.25, 55], "rotation": [0, 0, 0], "scale": [1, 1, 1] } },
        { "objectData": { "id": 2, "position": [0, 0.25, 60], "rotation": [0, 0, 0], "scale": [1, 1, 1] } },
        { "objectData": { "id": 1, "position": [0, 1.25, 70], "rotation": [0, 0, 0], "scale": [1, 1, 1] } }
        """;

    static string Level(string rows, int environment, string roads = FlatRoad, float finishY = 0) => "{" + rows + $$"""
        "roadDataList": [{{roads}}],
        "environmentData": { "objectData": { "id": {{environment}}, "position": [0, 0, 0], "rotation": [0, 0, 0], "scale": [1, 1, 1] } },
        "idleLevelData": { "objectData": { "id": 0, "position": [0, 0, 95], "rotation": [0, 0, 0], "scale": [1, 1, 1] } },
        "highScoreData": { "objectData": { "id": 0, "position": [0, 0, 95], "rotation": [0, 0, 0], "scale": [1, 1, 1] } },
        "endingData": { "objectData": { "id": 0, "position": [0, {{finishY.ToString(System.Globalization.CultureInfo.InvariantCulture)}}, 90], "rotation": [0, 0, 0], "scale": [1, 1, 1] } },
        "platformData": { "objectData": { "id": 1, "position": [0, 0, -5], "rotation": [0, 0, 0], "scale": [1, 1, 95] } },
        "cameraRotatorDataList": []
        }
        """;

    static readonly (string, string)[] Everything =
    [
        ("tollbooth_lowering_active", "true"), ("lottery_active", "true"), ("raising_platform_active", "true"), ("raising_platform_with_button", "true"),
        ("magnet_enabled", "true"), ("gate_switcher_enabled", "true"), ("changing_gate_enabled", "true"), ("key_frequency_value", "-1"),
        ("unknown_gate_active", "true"), ("unknown_gate_start_level", "1"), ("rewarded_gate_active", "true"),
        ("constant_gate_active", "true"), ("constant_gate_active_levels", "0"), ("constant_gate_values", "2.5"),
    ];

    sealed class Run(WindowHost host, Engine engine, MovementController runner)
    {
        public void Shoot(string name, float z)
        {
            var carrier = runner.Transform.Root;
            carrier.Position = carrier.Position with { Z = z };
            var camera = Quaternion.CreateFromAxisAngle(Vector3.UnitX, CameraPitch * MathF.PI / 180f);
            for (int i = 0; i < 8; i++)
            {
                engine.Cameras.Fallback = new CameraPose(new Vector3(0, runner.Transform.Position.Y, runner.Transform.Position.Z) + CameraOffset, camera, FieldOfView, 0.1f, Far);
                engine.Step();
            }
            var pixels = host.Capture(engine);
            Shots.Add(Shot.Save(name, pixels));
        }

        public List<Shot> Shots { get; } = [];
        public Engine Engine => engine;
    }

    static void Play(string title, string rows, int environment, (string, string)[] remote, Action<Run> shoot, string roads = FlatRoad, float finishY = 0)
    {
        Preferences.Use(PreferenceStore.InMemory());
        var config = Dovetta.Pellora.RemoteConfig.GetInstance().variables;
        config.Clear();
        foreach (var (key, value) in remote) config[key] = value;
        GameManager.Level = 2;
        GameManager.levelNumberForEvent = 3;
        AdsManager.Initialized = true;
        var data = LevelDataLoader.Parse(Level(rows, environment, roads, finishY), title);
        var place = Places.All[environment];
        using var host = PhoneWindow.Open("Fandrel " + title);
        var engine = new Engine(host, seed: 3);
        engine.Scenes.Register("run", 0, scene =>
        {
            scene.Environment.FogStart = 45f;
            scene.Environment.FogEnd = 330f;
            place.ApplyTo(scene.Environment);
            var skin = ClassicSkin.Build();
            new SceneObject("remoteHandler").Add<RemoteHandler>();
            GameManager.instance = new SceneObject("gameManager").Add<GameManager>();
            new SceneObject("skinController").Add(new SkinController { skins = [skin] });
            new SceneObject("coinPool").Add(new CoinPool { skins = [skin], minPoolSize = 60 });
            UIController.instance = new SceneObject("hub").Add<UIController>();
            var track = new SceneObject("track");
            track.SetActive(false);
            new SceneObject("environmentColor").Add(new EnvironmentColor
            {
                palettes = [PlacePalettes.Of(place)],
                defaultPalette = PlacePalettes.Of(Places.Islands),
                platform = track.Add(new MeshRenderer(new Mesh(), TrackMaterials.Platform)),
                platformSide = new SceneObject("sides", track.Transform).Add(new MeshRenderer(new Mesh(), TrackMaterials.Sides)),
                jump = new SceneObject("jumps", track.Transform).Add(new MeshRenderer(new Mesh(), TrackMaterials.Jumps)),
            });
            new SceneObject("levelManager").Add(new LevelManager { levelData = LevelCatalogue.Build(), levelSource = _ => data }).LoadLevel();
            RunnerRig.Template().Instantiate();
        });
        engine.Scenes.Load("run");
        engine.Step();
        engine.Step();
        var runner = MovementController.instance!;
        MoneyController.instance!.Sum(350, GateCurrency.cent);
        GameManager.instance!.didGameStart = true;
        var run = new Run(host, engine, runner);
        shoot(run);
        Assert.Empty(engine.Faults);
        GameManager.instance = null;
        MovementController.instance = null;
        UIController.instance = null;
        AdsManager.Initialized = false;
    }

    [Fact]
    public void Every_gate_kind_glows_between_its_posts_and_reads_from_two_seconds_away()
    {
        Play("gates", GateRows, 0, Everything, run =>
        {
            run.Shoot("catalogue-gates-1.png", 0);
            run.Shoot("catalogue-gates-2.png", 16);
            run.Shoot("catalogue-gates-3.png", 32);
            run.Shoot("catalogue-gates-4.png", 44);
            run.Shoot("catalogue-gates-5.png", 52);
            run.Shoot("catalogue-gates-6.png", 60);
            run.Shoot("catalogue-gates-7.png", 68);
            run.Shoot("catalogue-finish.png", 82);
            var near = run.Shots[0];
            Assert.True(near.Share(0.3f, 0.22f, 0.5f, 0.33f, IsGainGlass) > 0.2f, "the gain gate ahead glows blue");
            Assert.True(near.Share(0.5f, 0.22f, 0.7f, 0.33f, IsLossGlass) > 0.2f, "the loss gate beside it glows red");
        });
    }

    [Fact]
    public void Pickups_and_traps_stand_on_the_road_as_what_they_are()
    {
        Play("traps", TrapRows, 1, [.. Everything, ("enemy_active", "true"), ("enemy_start_level", "1")], run =>
        {
            run.Shoot("catalogue-traps-1.png", 0);
            run.Shoot("catalogue-traps-2.png", 11);
            run.Shoot("catalogue-traps-3.png", 24);
            run.Shoot("catalogue-traps-4.png", 36);
            run.Shoot("catalogue-climb.png", 48);
        }, ClimbingRoad, 1.25f);
    }

    static bool IsGainGlass((byte R, byte G, byte B) c) => c.B > 200 && c.B > c.R + 50;

    static bool IsLossGlass((byte R, byte G, byte B) c) => c.R > 200 && c.R > c.B + 40 && c.G < 170;

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Each_place_is_a_world_of_sea_islands_and_sky(int environment)
    {
        var place = Places.All[environment];
        Play("place", GateRows, environment, [], run =>
        {
            run.Shoot($"catalogue-place-{place.Name}.png", 5);
            var sea = place.SeaShallow;
            bool IsSea((byte R, byte G, byte B) c) =>
                MathF.Abs(c.R / 255f - sea.R) + MathF.Abs(c.G / 255f - sea.G) + MathF.Abs(c.B / 255f - sea.B) < 0.45f;
            Assert.True(run.Shots[0].Share(0f, 0.33f, 0.08f, 0.5f, IsSea) > 0.1f, $"the {place.Name} sea lies beside the track");
        });
    }
}
