/*
 * Sets up a headless game in which a test can build a level from known data. The constructor
 * starts the host, resets the process-wide state that levels depend on, parses the sample level,
 * and creates the catalogue, a RemoteHandler and a LevelManager. The LevelManager asks Serve for
 * its level data, which notes the slot and hands back Sample. A test then builds through Builder
 * and inspects the result with Placed and Named, which read Builder.oldLevel and so need a level
 * to have been built first.
 */
using Dovetta.Pellora;
using Fandrel.Game;
using Fandrel.Platform;
using Fandrel.Platform.Navigation;
using Fandrel.Platform.Physics;
using Fandrel.Platform.Rendering;
using Fandrel.Platform.Storage;
using Fandrel.Platform.UI;

namespace Fandrel.Tests.Core;

/// <summary>
/// A headless game scene with a level builder over a small catalogue of real templates and the sample level
/// file. Every slot asked for is recorded and served the sample.
/// </summary>
public sealed class LevelScene
{
    /// <summary>
    /// Resolved against the test output folder, so the sample has to be copied there by the build.
    /// </summary>
    public static readonly string SamplePath = Path.Combine(AppContext.BaseDirectory, "Core", "LevelData", "sample.json");

    public readonly HeadlessHost host = new();
    public readonly List<int> slotsAsked = [];
    public readonly Texture sun = Texture.FromPixels(1, 1, [255, 200, 0, 255], "sun");
    public readonly Texture rain = Texture.FromPixels(1, 1, [0, 0, 255, 255], "rain");

    public LevelScene(int level, params (string Key, string Value)[] remote)
    {
        host.Start(seed: 1);
        // The new store comes before GameManager.Level is assigned below, because the level is a
        // stored preference and would otherwise be written to the previous test's store.
        Preferences.Use(PreferenceStore.InMemory());
        RemoteConfig.GetInstance().variables.Clear();
        // Remote values go in before the RemoteHandler is added further down, so the handler finds
        // them when it starts.
        foreach (var (key, value) in remote) RemoteConfig.GetInstance().variables[key] = value;
        GameManager.instance = null;
        NavigationBake.instance = null;
        GameManager.Level = level;
        // Gate words read as an English build shows them, whatever table an earlier test built.
        Localizations.FillTranslatedData([], [], Language.en);
        // The ending is the state object's choice; without one, the default tower, whatever an earlier test chose.
        GameManager.ending_ab = 1;
        Sample = LevelDataLoader.Parse(File.ReadAllText(SamplePath), SamplePath);
        // The template bodies are factories that run when a template is instantiated, so each
        // placed copy gets objects of its own.
        Catalogue = new LevelDataScriptable
        {
            navigationBaker = new Template<NavigationBake>("navigationBaker", () =>
            {
                var o = new SceneObject("navigationBaker");
                // The inner Add is evaluated first, so the surface is already on the object when
                // the baker that refers to it is added.
                o.Add(new NavigationBake { surface = o.Add<WalkableSurface>() });
                return o;
            }),
            gateList = [Pair("gate0"), Single("movingGate", moving: true), Pair("pictureGate"), Single("textGate"), Pair("plainPair")],
            roadList = [new RoadData(new Template<RoadScript>("road", () =>
            {
                var o = new SceneObject("road");
                o.Add(new BoxCollider { Size = new(2, 0.2f, 40) });
                // The height of 0.1 is half the collider's 0.2 thickness; change the two together.
                o.Add(new RoadScript { height = 0.1f });
                return o;
            }))],
            collectableList = [new CollectableData(Plain("collectable"))],
            stepList = [Plain("step")],
            platformList = [Plain("platform1"), Plain("platform2")],
            environmentList = [Plain("environment")],
            idleLevelObject = Plain("idleArea"),
            highscoreObject = Plain("tower"),
            endingObject = Plain("finishLine"),
            cameraRotatorObject = new Template<CameraRotator>("cameraRotator", () =>
            {
                var o = new SceneObject("cameraRotator") { Tag = CameraRotator.TriggerTag };
                o.Add<CameraRotator>();
                return o;
            }),
            images = new Dictionary<string, Texture> { ["sun"] = sun, ["rain"] = rain },
        };
        new SceneObject("remoteHandler").Add<RemoteHandler>();
        // Catalogue and source are set in the initializer, so they are in place before the
        // LevelManager is attached.
        Builder = new SceneObject("levelManager").Add(new LevelManager { levelData = Catalogue, levelSource = Serve });
    }

    /// <summary>
    /// Serve reads this at the moment of the call, so a test can replace the sample up to the time
    /// the level is built.
    /// </summary>
    public LevelDataCapture Sample { get; set; }
    public LevelDataScriptable Catalogue { get; }
    public LevelManager Builder { get; }

    LevelDataCapture Serve(int slot)
    {
        slotsAsked.Add(slot);
        return Sample;
    }

    /// <summary>The names of the objects placed directly under the level root, in order.</summary>
    public List<string> Placed() => [.. Builder.oldLevel!.Transform.Children.Select(c => c.Owner.Name)];

    /// <summary>
    /// Unlike Placed, this searches the whole tree below the level root, so it also finds nested
    /// objects such as gate1, and can return several of one name.
    /// </summary>
    public List<SceneObject> Named(string name) =>
        [.. Builder.oldLevel!.GetAllInChildren<Transform>(true).Select(t => t.Owner).Where(o => o.Name == name)];

    static Template Plain(string name) => new(name, () => new SceneObject(name));

    static GateData Pair(string name) => new(new Template<GateSet>(name, () =>
    {
        var o = new SceneObject(name);
        o.Add(new GateSet { gate1 = MakeGate("gate1", o), gate2 = MakeGate("gate2", o) });
        return o;
    }));

    /// <summary>
    /// A set with gate2 left unset. For a moving gate, the MovingGate component sits on the gate
    /// object while the isMoving flag sits on the set, and both follow the same argument.
    /// </summary>
    static GateData Single(string name, bool moving = false) => new(new Template<GateSet>(name, () =>
    {
        var o = new SceneObject(name);
        var gate = MakeGate("gate1", o);
        if (moving) gate.Owner.Add<MovingGate>();
        o.Add(new GateSet { gate1 = gate, isMoving = moving });
        return o;
    }));

    /// <summary>
    /// The gate is made as a child of the set's object, with two texts and two sprites, and starts
    /// at plus one cent.
    /// </summary>
    static Gate MakeGate(string name, SceneObject parent)
    {
        var o = new SceneObject(name, parent.Transform);
        var texts = new List<Text>
        {
            new SceneObject("text0", o.Transform).Add<Text>(),
            new SceneObject("text1", o.Transform).Add<Text>(),
        };
        var sprites = new List<MeshRenderer>
        {
            new SceneObject("sprite0", o.Transform).Add(new MeshRenderer(new Mesh(), new Material())),
            new SceneObject("sprite1", o.Transform).Add(new MeshRenderer(new Mesh(), new Material())),
        };
        return o.Add(new Gate { texts = texts, sprites = sprites, currency = GateCurrency.cent, sign = Sign.sum, value = 1 });
    }
}
