/*
 * Rolls a runner over a key, an enemy, a barrier's button and up to the barrier, then checks what
 * the trip gained and cost. `Populate` lays these out along Z by the constants below, using
 * `Trigger` for the tagged boxes the runner meets and `Barrier` and `Ramp` for the two larger
 * traps. Unlike a run moved by the test, this crowd is built as rolling, so the frames just aim
 * the camera and step the engine. Remote settings and the level are in place before the scene
 * loads, and the static managers are cleared at the end.
 */
using System.Numerics;
using Fandrel.Content.Materials;
using Fandrel.Content.Meshes;
using Fandrel.Game;
using Fandrel.Platform;
using Fandrel.Platform.Physics;
using Fandrel.Platform.Rendering;
using Fandrel.Platform.Storage;

namespace Fandrel.Tests.Run;

/// <summary>The runner rolling on its own speed past a key and an enemy, through a toll barrier it opens, towards a raised ramp.</summary>
[Collection(WindowCollection.Name)]
public sealed class TrapLookTests
{
    static readonly Vector3 CameraOffset = new(0, 1.8f, -3.21f);
    const float CameraPitch = 20.75f;
    const float KeyZ = 1.5f, ButtonZ = 2.9f, EnemyZ = 3.6f, BarrierZ = 7.2f, RampZ = 11.5f;


    static SceneObject Trigger(string name, string tag, Vector3 at, Vector3 size, Transform? parent = null)
    {
        var o = new SceneObject(name, parent) { Tag = tag };
        // `at` is a world position even when there is a parent: the enemy's trigger passes the
        // enemy's own x and z again instead of an offset from it.
        o.Transform.Position = at;
        o.Add(new BoxCollider { IsTrigger = true, Size = size });
        return o;
    }

    static BarrierControl Barrier()
    {
        var root = new SceneObject("barrierControl");
        var booth = new SceneObject("booth", root.Transform);
        booth.Transform.Position = new Vector3(1.05f, 0, BarrierZ);
        booth.Add(new MeshRenderer(TrapMesh.Booth(0.55f), WorldMaterials.Painted));
        // Barrier and button triggers are both 2 wide and centred on the track, so a runner going
        // straight ahead cannot miss them.
        var ending = Trigger("ending", MovementController.BarrierTag, new Vector3(0, 0.5f, BarrierZ), new(2f, 1f, 0.1f), root.Transform);
        // Upside down, so the bar's turn of -90 degrees about its hinge lifts it.
        var hinge = new SceneObject("hinge", root.Transform);
        // The hinge stands at the booth's x, 1.05, which is half the bar's length of 2.1, and 0.12
        // in front of the barrier's trigger.
        hinge.Transform.Position = new Vector3(1.05f, 0.55f, BarrierZ - 0.12f);
        hinge.Transform.LocalEulerAngles = new Vector3(0, 0, 180);
        var bar = new SceneObject("barrier", hinge.Transform);
        bar.Add(new MeshRenderer(TrapMesh.Bar(2.1f), WorldMaterials.Painted));
        var button = Trigger("barrierOpenBtn", MovementController.BarrierOpenTag, new Vector3(0, 0, ButtonZ), new(2f, 0.6f, 0.3f), root.Transform);
        var pad = new Material { Name = "button", Shader = ShaderKind.Lit, Color = new Color(1f, 0.25f, 0.3f), Rim = 0.3f };
        button.Add(new MeshRenderer(TrapMesh.Button(0.32f), pad));
        return root.Add(new BarrierControl { barrier = bar.Transform, barrierOpenBtn = button.Transform, ending = ending, openButtonMinY = -0.06f });
    }

    static void Ramp()
    {
        var root = new SceneObject("ramp");
        root.Transform.Position = new Vector3(0, 0, RampZ);
        var handler = new RampHandler { openRamp = new SceneObject("openRamp", root.Transform).Transform };
        var deck = new SceneObject("deck", root.Transform);
        // The inverse cancels the handler's end angle. Under a root turned by that angle, the end
        // rotation times its inverse times the half turn leaves the plain half turn about Y, so
        // the deck then sits level with its own mesh.
        deck.Transform.LocalRotation = Quaternion.Inverse(Euler.ToRotation(handler.endEulerAngle)) * Euler.ToRotation(0, 180, 0);
        deck.Add(new MeshRenderer(TrapMesh.Ramp(2f, 2.2f), WorldMaterials.Painted));
        root.Add(handler);
    }

    static void Populate(Scene scene)
    {
        CloseUp.Backdrop(scene);

        UIController.instance = new SceneObject("hub").Add<UIController>();
        // This sets the static game and movement managers that the test picks up after loading.
        // `rolling` adds the component that moves the runner.
        CloseUp.Crowd(rolling: true);

        var key = Trigger("key", MovementController.KeyTag, new Vector3(0, 0.1f, KeyZ), new(0.6f, 0.6f, 0.3f));
        var keyMesh = new SceneObject("mesh", key.Transform);
        keyMesh.Transform.LocalScale = new Vector3(0.5f);
        keyMesh.Transform.LocalEulerAngles = new Vector3(0, 0, 20);
        keyMesh.Add(new MeshRenderer(PickupMesh.Key(), WorldMaterials.Painted));
        key.Add<CollectableKey>();

        var enemy = new SceneObject("enemy");
        enemy.Transform.Position = new Vector3(-0.55f, 0, EnemyZ);
        enemy.Add(new MeshRenderer(TrapMesh.Enemy(), WorldMaterials.Painted));
        Trigger("hit", Game.Coin.CollectableEnemyTag, new Vector3(-0.55f, 0.3f, EnemyZ), new(0.6f, 0.6f, 0.6f), enemy.Transform);
        enemy.Add(new CollectableEnemy { remoteEnemyName = "enemy_1" });

        Barrier();
        Ramp();
    }

    [Fact]
    public void The_runner_takes_the_key_opens_the_barrier_from_its_button_and_rolls_on_towards_the_ramp()
    {
        Preferences.Use(PreferenceStore.InMemory());
        var remote = Dovetta.Pellora.RemoteConfig.GetInstance().variables;
        // The settings object is shared by whoever asks for it, so values left by another test are
        // dropped before this one's are added.
        remote.Clear();
        remote["tollbooth_lowering_active"] = "true";
        remote["raising_platform_active"] = "true";
        remote["raising_platform_with_button"] = "true";
        remote["enemy_active"] = "true";
        remote["enemy_start_level"] = "1";
        remote["key_frequency_value"] = "-1";
        GameManager.Level = 4;
        GameManager.levelNumberForEvent = 5;
        using var host = PhoneWindow.Open("Fandrel traps");
        var engine = new Engine(host, seed: 3);
        engine.Scenes.Register("run", 0, Populate);
        engine.Scenes.Load("run");
        engine.Step();
        engine.Step();
        var runner = MovementController.instance!;
        // Set once the crowd exists. The final check expects 800, so the whole trip has to cost
        // exactly 200.
        MoneyController.instance!.currentTotal = 1000;
        var camera = Quaternion.CreateFromAxisAngle(Vector3.UnitX, CameraPitch * MathF.PI / 180f);
        void Frame()
        {
            // Only the runner's Z is followed, which keeps the camera centred on the track.
            engine.Cameras.Fallback = new CameraPose(new Vector3(0, 0, runner.Transform.Position.Z) + CameraOffset, camera, 60f, 0.1f, 400f);
            engine.Step();
        }
        void Save(string name) => Shot.Save(name, host.Capture(engine));

        GameManager.instance!.StartGame();
        // After ten frames for the first picture, the next loop goes by distance: it ends at z
        // 7.1, where the front of the runner's 0.2 box is at 7.2 and already inside the barrier's
        // trigger, which begins at 7.15. The ramp at 11.5 is seen but not reached.
        for (int i = 0; i < 10; i++) Frame();
        Save("traps-ahead.png");
        while (runner.Transform.Position.Z < ButtonZ + 4.2f) Frame();
        Save("traps-barrier-open.png");

        Assert.Empty(engine.Faults);
        Assert.Equal(1, GameManager.Keys);
        Assert.Equal(800, MoneyController.instance!.currentTotal);
        // Reaching the barrier's trigger with `move` still set shows that the button had opened it
        // in time.
        Assert.True(runner.move, "the opened barrier lets the run go on");
        Assert.False(GameManager.instance.isFinish);
        GameManager.instance = null;
        MovementController.instance = null;
        UIController.instance = null;
    }
}
