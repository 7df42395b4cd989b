/*
 * Runs a coin crowd through pairs of gates and checks the total it ends with and the gold it
 * shows. `Populate` is the scene callback: it builds the backdrop and crowd, then four gate pairs,
 * each made by two `PlaceGate` calls that `GatePair` links. Building the crowd also sets the
 * static managers the test reads, so they are usable only once the scene has loaded. The runner
 * has no forward movement of its own here; the test moves it, picks its side, reorders the coins
 * and places the camera before each step.
 */
using System.Numerics;
using Fandrel.Content.Materials;
using Fandrel.Content.Meshes;
using Fandrel.Content.Theme;
using Fandrel.Game;
using Fandrel.Platform;
using Fandrel.Platform.Physics;
using Fandrel.Platform.Rendering;
using Fandrel.Platform.Storage;
using Fandrel.Platform.UI;
using static Fandrel.Content.Widgets.Kit;

namespace Fandrel.Tests.Run;

/// <summary>The real crowd and gates, in the window at the phone's size, running through two rows of gates.</summary>
[Collection(WindowCollection.Name)]
public sealed class RunCrowdLookTests
{
    const float TrackWidth = 2.4f;
    const float GateWidth = 1.05f, GateHeight = 0.8f;
    const float RunSpeed = 3.9f;
    static readonly Vector3 CameraOffset = new(0, 1.8f, -3.21f);
    const float CameraPitch = 20.75f;
    const float PixelsPerMetre = 300f;


    static void GatePair(float z, (Sign Sign, float Value, GateCurrency Unit) left, (Sign Sign, float Value, GateCurrency Unit) right)
    {
        // A quarter of the track's width either side of the middle puts the gates at x -0.6 and
        // 0.6. Being 1.05 wide, they leave a gap of 0.15 between them.
        var a = PlaceGate(-TrackWidth / 4, z, left);
        var b = PlaceGate(TrackWidth / 4, z, right);
        a.neighbor = b;
        b.neighbor = a;
    }

    static Gate PlaceGate(float x, float z, (Sign Sign, float Value, GateCurrency Unit) face)
    {
        var root = new SceneObject("gate") { Tag = Gate.GateTag };
        root.Transform.Position = new Vector3(x, 0, z);
        root.Add(new BoxCollider { IsTrigger = true, Size = new(GateWidth, 1.5f, 0.1f), Center = new(0, 0.75f, 0) });
        var pane = new SceneObject("GateDoor", root.Transform);
        // Panes, pools and posts begin in the gain look even on a loss gate. The gate is handed
        // these renderers together with both colours further down.
        var paneRenderer = pane.Add(new MeshRenderer(GateMesh.Pane(GateWidth, GateHeight), WorldMaterials.GainPane) { CastsShadows = false });
        var pool = new SceneObject("pool", root.Transform);
        pool.Transform.LocalPosition = new Vector3(0, 0.02f, -0.5f);
        var poolRenderer = pool.Add(new MeshRenderer(GateMesh.Pool(GateWidth * 1.1f, 1.2f), WorldMaterials.GainPool) { CastsShadows = false });
        var posts = new List<MeshRenderer>();
        foreach (float side in new[] { -1f, 1f })
        {
            var post = new SceneObject("post", root.Transform);
            post.Transform.LocalPosition = new Vector3(side * GateWidth / 2, 0, 0);
            // Dividing by the mesh's own height turns the wanted height, 0.1 above the top of the
            // pane, into a scale factor.
            post.Transform.LocalScale = new Vector3(0.5f, (GateHeight + GateMesh.PaneLift + 0.1f) / GateMesh.PostHeight, 0.5f);
            posts.Add(post.Add(new MeshRenderer(GateMesh.Post(Color.Lerp(Palette.GateGain, Color.White, 0.2f)), WorldMaterials.Painted)));
        }
        // `&&` binds tighter than `||`, so the value matters just for percent gates: 50 percent
        // gets the red text, 100 or more the blue.
        bool gain = face.Sign is Sign.sum or Sign.multiply || face.Sign == Sign.percent && face.Value >= 100;
        var label = ScreenCanvas("label", 0, Display("txtGate", "", TypeSize.Gate, gain ? Palette.BlueDark : Palette.RedDark, GateWidth * PixelsPerMetre - 12));
        var canvas = label.Get<Canvas>()!;
        canvas.Mode = CanvasMode.World;
        // The canvas is laid out in pixels, 315 by 240, and the scale of 1/300 below brings it
        // back to the pane's 1.05 by 0.8 metres.
        canvas.Rect.Size = new Vector2(GateWidth, GateHeight) * PixelsPerMetre;
        label.Transform.SetParent(root.Transform, false);
        // The camera looks along +Z, so a negative Z offset sets the text on the near side of the
        // pane.
        label.Transform.LocalPosition = new Vector3(0, GateMesh.PaneLift + GateHeight / 2, -GateMesh.PaneThickness);
        label.Transform.LocalScale = new Vector3(1 / PixelsPerMetre);
        var text = label.GetInChildren<Text>()!;
        var gate = new Gate
        {
            value = face.Value,
            sign = face.Sign,
            currency = face.Unit,
            GateDoor = pane.Transform,
            txtGate = text,
            texts = [text],
            renderers = [paneRenderer, poolRenderer, .. posts],
            colorPositive = WorldMaterials.GainPane.Color,
            colorNegative = WorldMaterials.LossPane.Color,
        };
        root.Add(gate);
        return gate;
    }

    static MoneyController Populate(Scene scene, Engine engine)
    {
        CloseUp.Backdrop(scene);

        var crowd = CloseUp.Crowd();

        GatePair(3f, (Sign.multiply, 3, GateCurrency.none), (Sign.subtract, 20, GateCurrency.cent));
        GatePair(8f, (Sign.sum, 2.5f, GateCurrency.dollar), (Sign.divide, 2, GateCurrency.none));
        GatePair(13f, (Sign.sum, 25, GateCurrency.cent), (Sign.percent, 50, GateCurrency.none));
        GatePair(18f, (Sign.multiply, 2, GateCurrency.none), (Sign.subtract, 40, GateCurrency.cent));
        return crowd;
    }

    [Fact]
    public void The_crowd_gathers_in_rings_and_grows_through_the_gain_gates_it_is_steered_through()
    {
        Preferences.Use(PreferenceStore.InMemory());
        Dovetta.Pellora.RemoteConfig.GetInstance().variables.Clear();
        GameManager.Level = 0;
        using var host = PhoneWindow.Open("Fandrel run");
        var engine = new Engine(host, seed: 3);
        MoneyController? crowd = null;
        engine.Scenes.Register("run", 0, scene => crowd = Populate(scene, engine));
        engine.Scenes.Load("run");
        engine.Step();
        engine.Step();
        var runner = MovementController.instance!;
        GameManager.instance!.StartGame();
        var camera = Quaternion.CreateFromAxisAngle(Vector3.UnitX, CameraPitch * MathF.PI / 180f);
        // 180 steps of 3.9 / 60 = 0.065 carry the runner 11.7 metres: past the gates at 3 and 8,
        // short of those at 13 and 18.
        for (int i = 0; i < 60 * 3; i++)
        {
            runner.Transform.Position += new Vector3(0, 0, RunSpeed / 60f);
            // At x -0.55 the crowd's box, 1.2 wide, reaches x 0.05, while the right gate's trigger
            // starts at 0.075, so the box touches the left gate alone.
            float steer = runner.Transform.Position.Z < 10f ? -0.55f : 0.55f;
            runner.Transform.LocalPosition = runner.Transform.LocalPosition with { X = steer };
            crowd!.ReorderCoins();
            engine.Cameras.Fallback = new CameraPose(new Vector3(0, 0, runner.Transform.Position.Z) + CameraOffset, camera, 60f, 0.1f, 400f);
            engine.Step();
        }
        Assert.Empty(engine.Faults);
        // A total of 50 is tripled at the first left gate to 150, and the second adds 2.5 dollars,
        // or 250 cents, which makes 400.
        Assert.Equal(3 * 50 + 250, crowd!.currentTotal);

        var pixels = host.Capture(engine);
        var shot = Shot.Save("run-crowd.png", pixels);
        // The region is 324 by 288 pixels of the 540 by 960 frame, so 4 percent asks for more than
        // about 3,700 gold ones.
        Assert.True(shot.Share(0.2f, 0.55f, 0.8f, 0.85f, Shot.IsGold) > 0.04f, "the crowd should show gold faces");
        GameManager.instance = null;
        MovementController.instance = null;
    }
}
