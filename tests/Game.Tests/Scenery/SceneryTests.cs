/*
 * Runs scenery components on a headless engine and checks what they leave behind: a gradient
 * backdrop, an oscillator, a fader, a bomb, a touch rotator and a printer. The constructor starts
 * the host, puts the preferences in memory and swaps the log sink before a test makes its first
 * scene object. A test then builds its objects in code, moves simulated time on through the host
 * and reads components, transforms and materials back. Dispose restores the sink, empties the
 * active scene and turns a recorded engine fault into a test failure.
 */
using System.Numerics;
using Fandrel.Game;
using Fandrel.Platform;
using Fandrel.Platform.Physics;
using Fandrel.Platform.Rendering;
using Fandrel.Platform.Storage;

namespace Fandrel.Tests.Scenery;

public sealed class SceneryTests : IDisposable
{
    readonly HeadlessHost host = new();
    /// <summary>
    /// Filled by the sink that the constructor installs, which keeps error lines and drops the
    /// other levels.
    /// </summary>
    readonly List<string> errors = [];
    readonly Action<LogLevel, string> previousSink;

    public SceneryTests()
    {
        host.Start(seed: 2);
        Preferences.Use(PreferenceStore.InMemory());
        // The sink is static, so the old one is kept for Dispose to put back; otherwise later log
        // lines would still land in this instance's list.
        previousSink = Log.Sink;
        Log.Sink = (level, line) =>
        {
            if (level == LogLevel.Error) errors.Add(line);
        };
    }

    public void Dispose()
    {
        Log.Sink = previousSink;
        // Copied before the teardown, so the list holds the faults of the test itself and not
        // those that destroying objects may add. The throw waits until the scene is empty, so a
        // failing test leaves no objects there either.
        var faults = host.Engine!.Faults.ToList();
        while (host.Engine.Scenes.Active.Roots.Count > 0) host.Engine.Scenes.Active.Roots[0].DestroyNow();
        if (faults.Count > 0) throw new Xunit.Sdk.XunitException($"A hook threw during the test: {faults[0]}");
    }

    [Theory]
    [InlineData(40, 31)]
    [InlineData(-3, 0)]
    [InlineData(7, 7)]
    public void A_gradient_backdrop_keeps_to_a_layer_that_exists_and_fills_the_view_behind_the_camera(int asked, int used)
    {
        var camera = new SceneObject("camera").Add(new VirtualCamera { Far = 50 });
        var backdrop = new SceneObject("backdrop").Add(new GradientBackground { _camera = camera, gradientLayer = asked });
        host.Step();
        // The asked layer is brought into the range 0 to 31: 40 becomes 31, -3 becomes 0 and 7
        // stays as it is.
        Assert.Equal(used, backdrop.gradientLayer);
        var plane = camera.Owner.GetInChildren<MeshRenderer>()!;
        Assert.Equal(("Gradient Plane", used), (plane.Owner.Name, plane.Owner.Layer));
        Assert.False(Scenes.Active.Environment.SkyBackground);
        Assert.Equal([new Color(0, 0, 1, 1), new Color(0, 0, 1, 1), Color.White, Color.White], plane.Mesh!.Colors.ToArray().Select(Color.FromRgba32));
    }

    [Fact]
    public void A_gradient_backdrop_without_a_camera_says_so_and_leaves_the_sky()
    {
        new SceneObject("backdrop").Add(new GradientBackground());
        host.Step();
        Assert.Contains("Must attach GradientBackground script to the camera", errors);
        Assert.True(Scenes.Active.Environment.SkyBackground);
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(2f, true)]
    public void An_oscillator_swings_over_its_period_and_one_of_no_period_stays_put(float period, bool moves)
    {
        var o = new SceneObject("buoy");
        o.Transform.Position = new Vector3(1, 2, 3);
        o.Add(new Oscillator { movementVector = new Vector3(0, 1, 0), isPos = true, isMove = true, period = period });
        // Half a second is a quarter of the two-second period, so the moving case is caught away
        // from its start. A period of zero must leave the position exactly unchanged.
        host.Run(0.5);
        Assert.Equal(moves, o.Transform.Position != new Vector3(1, 2, 3));
    }

    [Fact]
    public void A_fader_passed_by_the_camera_fades_each_part_and_switches_itself_off_once_the_last_fade_ends()
    {
        var shed = new SceneObject("shed");
        shed.Add(new BoxCollider { IsTrigger = true, Size = new(1, 1, 1) });
        var fades = Enumerable.Range(0, 3).Select(i => new Material { Name = $"fade{i}", Blend = BlendMode.Alpha }).ToList();
        var parts = Enumerable.Range(0, 3).Select(i => new SceneObject($"part{i}", shed.Transform).Add(new MeshRenderer(new Mesh(), new Material()))).ToList();
        shed.Add(new MultipleFader { fadeMaterials = fades, myRenderers = parts });
        var camera = new SceneObject("camera");
        camera.Transform.Position = new Vector3(0, 0, -5);
        camera.Add(new BoxCollider { IsTrigger = true, Size = new(0.5f, 0.5f, 0.5f) });
        camera.Add(new VirtualCamera());
        // This step runs with the two triggers apart: the shed's box begins at z -0.5 and the
        // camera's ends at -4.75. Only the move to the origin makes them overlap.
        host.Step();
        camera.Transform.Position = Vector3.Zero;
        host.Run(0.5);
        Assert.True(shed.ActiveSelf);
        Assert.All(parts, p => Assert.Contains(p.Material, fades));
        // Together with the first half second this makes 1.2 seconds since the overlap, enough for
        // the fades to reach zero alpha and the shed to go inactive.
        host.Run(0.7);
        Assert.False(shed.ActiveSelf);
        Assert.All(fades, m => Assert.Equal(0f, m.Color.A, 3));
    }

    [Fact]
    public void Pressing_q_during_a_running_bomb_changes_nothing_and_the_bomb_comes_back_whole()
    {
        Material M() => new() { Shader = ShaderKind.Dissolve };
        var fuse = M();
        var main = M();
        var plate = M();
        var bomb = new SceneObject("bomb").Add(new BombController { fuseMat = fuse, mainMat = main, plateMat = plate, fuseDuration = 1f, dissolveDuration = 0.2f });
        host.Step();
        host.Key(Key.Q);
        host.Step();
        Assert.True(bomb.running);
        host.Run(0.5);
        float burning = bomb.fuseProgress;
        host.Key(Key.Q);
        host.Step();
        // The progress falls while the fuse burns, so a value below the one read before the second
        // key press shows that the press did not set it back.
        Assert.True(bomb.fuseProgress < burning, "the fuse burns on rather than starting again");
        Assert.True(host.RunUntil(() => !bomb.running, 5));
        Assert.Equal(bomb.fuseStartingValue, fuse.GetFloat(DissolveProperties.Fill), 3);
        Assert.Equal(bomb.dissolveStartingValue, main.GetFloat(DissolveProperties.Fill), 3);
        Assert.Equal(bomb.minRimlightScale, main.GetFloat(DissolveProperties.RimLightScale), 3);
    }

    [Theory]
    [InlineData(1500f, -60f, true)]
    [InlineData(400f, -60f, false)]
    public void A_drag_turns_a_touch_rotator_only_in_the_upper_half_of_the_screen(float y, float dx, bool turns)
    {
        var spinner = new SceneObject("spinner");
        spinner.Add<TouchRotate>();
        host.Press(new Vector2(540, y));
        host.Step();
        host.Move(new Vector2(540 + dx, y));
        host.Step();
        // Dragging 60 pixels to the left at height 1500 gives a turn of 20 degrees; the same drag
        // at height 400 gives none.
        Assert.Equal(turns ? 20f : 0f, spinner.Transform.EulerAngles.Y, 2);
    }

    [Fact]
    public void A_printer_sweeps_its_frame_up_while_the_print_fills_in_then_back_as_it_is_erased()
    {
        var mat = new Material { Shader = ShaderKind.Dissolve };
        var press = new SceneObject("press");
        var frame = new SceneObject("frame", press.Transform);
        var low = new SceneObject("low", press.Transform);
        var high = new SceneObject("high", press.Transform);
        high.Transform.LocalPosition = new Vector3(0, 1, 0);
        var fill = new SceneObject("note").Add(new DissolveControl { mat = mat, minValue = -0.2f, maxValue = 1.2f });
        press.Add(new PrinterController { movingFrame = frame.Transform, printDissolveControl = fill, targetMin = low.Transform, targetMax = high.Transform, printTime = 1f, eraseTime = 1f, waitTimeAfterErasing = 0.2f, waitTimeAfterPrinting = 0.5f });
        host.Step();
        Assert.Equal(-0.2f, mat.GetFloat(DissolveProperties.Fill), 3);
        // The print takes 1 second and a hold of 0.5 follows, so the frame is read at rest at the
        // upper target. Print, hold and erase add up to 2.5 seconds, and the last check comes at
        // about 2.9.
        host.Run(1.3);
        Assert.Equal(1f, frame.Transform.Position.Y, 2);
        Assert.Equal(1.2f, mat.GetFloat(DissolveProperties.Fill), 2);
        host.Run(1.6);
        Assert.Equal(0f, frame.Transform.Position.Y, 2);
    }
}
