/*
 * Checks the camera moves and shakes of CameraManager and the level palettes of EnvironmentColor
 * in a headless engine. StartCameras and StartPalettes each build a small scene by hand, step one
 * frame so the components start, and return the pieces to inspect. Camera tests then let simulated
 * time pass with host.Run, while palette tests read the result straight after each call. The
 * GameManager and DebugPanel instances are static and are cleared both before and after each test.
 */
using System.Numerics;
using Dovetta.Pellora;
using Fandrel.Game;
using Fandrel.Platform;
using Fandrel.Platform.Rendering;
using Fandrel.Platform.Storage;
using Fandrel.Platform.UI;

namespace Fandrel.Tests.Core;

public sealed class CameraAndPaletteTests : IDisposable
{
    /// <summary>
    /// The pose StartCameras gives the main camera; expected results are written as this pose plus
    /// the turn or shift that should remain.
    /// </summary>
    static readonly Vector3 StartOffset = new(0, 1.8f, -3.21f);
    static readonly Vector3 StartEuler = new(20.75f, 0, 0);

    readonly HeadlessHost host = new();

    public CameraAndPaletteTests()
    {
        host.Start(seed: 1);
        Preferences.Use(PreferenceStore.InMemory());
        RemoteConfig.GetInstance().variables.Clear();
        // The test that needs a GameManager or a DebugPanel makes its own; the others must run
        // with none registered from an earlier test.
        GameManager.instance = null;
        DebugPanel.instance = null;
    }

    public void Dispose()
    {
        var engine = host.Engine!;
        engine.DestroyEveryObject();
        DebugPanel.instance = null;
        GameManager.instance = null;
    }

    (CameraManager Cameras, VirtualCamera Main, VirtualCamera HighScore) StartCameras()
    {
        var runner = new SceneObject("runner");
        var mainObject = new SceneObject("mainVirtualCamera");
        // The pose is set before the frame that starts CameraManager, so the manager meets the
        // camera already in it.
        mainObject.Transform.LocalEulerAngles = StartEuler;
        var main = mainObject.Add(new VirtualCamera { Follow = runner.Transform, FollowOffset = StartOffset, Priority = 10 });
        // The tower camera has priority 20 against the main camera's 10, so it would win while
        // active. The restart test relies on this: the main camera can be live there because the
        // tower camera's object is off.
        var high = new SceneObject("camHighScore").Add(new VirtualCamera { Priority = 20 });
        var shakerObject = new SceneObject("mainCamera");
        var cameras = new SceneObject("cameraManager").Add(new CameraManager
        {
            mainVirtualCamera = main,
            camHighScore = high,
            cameraShaker = shakerObject.Add<CameraShaker>(),
        });
        host.Step();
        return (cameras, main, high);
    }

    /// <summary>
    /// Eased moves end on rounded floats, so vectors count as equal within a thousandth of a unit.
    /// Angles are compared as plain numbers, so a turn of -10 has to be expected as 350.
    /// </summary>
    static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, was {actual}");
    }

    [Fact]
    public void A_second_camera_trigger_replaces_the_first_rather_than_adding_to_it()
    {
        var (cameras, main, _) = StartCameras();
        Assert.Equal(40f, main.Far);

        cameras.Rotate(new(0, 30, 0), new(1, 0, 0), false);
        // The second trigger comes half a second after the first, and 1.2 seconds are then enough
        // for it to settle.
        host.Run(0.5);
        cameras.Rotate(new(0, -10, 0), new(0, 0.5f, 0), false);
        host.Run(1.2);

        // The first trigger's sideways shift of 1 and turn of 30 are gone. If the two added up,
        // the offset would keep x = 1 and the turn would be 20 rather than 350.
        AssertNear(StartOffset + new Vector3(0, 0.5f, 0), main.FollowOffset);
        AssertNear(new Vector3(20.75f, 350, 0), main.Transform.LocalEulerAngles);
    }

    [Fact]
    public void A_rebuilt_level_starts_with_the_camera_in_its_start_pose_and_the_tower_camera_off()
    {
        var (cameras, main, high) = StartCameras();
        var game = new SceneObject("gameManager").Add<GameManager>();
        host.Step();
        cameras.Rotate(new(0, 45, 0), new(0.8f, 0, 0), false);
        // The restart comes while the camera has been turning for half a second, so it must end
        // that move as well as restore the pose; the full second afterwards would show a move
        // still running.
        host.Run(0.5);

        game.RestartGame();
        host.Run(1);

        AssertNear(StartOffset, main.FollowOffset);
        AssertNear(StartEuler, main.Transform.LocalEulerAngles);
        Assert.False(high.Owner.ActiveSelf);
        Assert.Same(main, host.Engine!.Cameras.Live);
    }

    [Fact]
    public void A_shake_during_a_shake_ends_where_each_found_the_camera()
    {
        var (cameras, _, _) = StartCameras();
        var shaker = cameras.cameraShaker!;
        Assert.Equal(40, shaker.strength);

        cameras.ShakeCamera();
        host.Run(0.05);
        // The angles are read in the middle of the first shake, so they may be off the rest pose.
        // The second shake takes them as its own end point, and that is where the camera is
        // expected to stay.
        var found = shaker.Transform.LocalEulerAngles;
        cameras.ShakeCamera();
        host.Run(0.5);

        AssertNear(found, shaker.Transform.LocalEulerAngles);
    }

    /// <summary>
    /// The index is the level divided by 3 without remainder, wrapped at the palette count: 11 / 3
    /// = 3 is the last of four, 12 / 3 = 4 wraps to 0, and with a single palette the answer is 0.
    /// </summary>
    [Theory]
    [InlineData(0, 4, 0)]
    [InlineData(2, 4, 0)]
    [InlineData(3, 4, 1)]
    [InlineData(8, 4, 2)]
    [InlineData(11, 4, 3)]
    [InlineData(12, 4, 0)]
    [InlineData(5, 1, 0)]
    public void Every_three_levels_take_the_next_palette_and_the_list_starts_again(int level, int palettes, int expected)
    {
        Assert.Equal(expected, EnvironmentColor.PaletteOf(level, palettes));
    }

    /// <summary>
    /// Platform is the material handed to the renderer at the start, not the renderer's current
    /// one, so a test can see whether a palette was written into that shared material.
    /// </summary>
    sealed record Palettes(EnvironmentColor Colors, Material Platform, Image TopFog, SceneObject Scenery);

    /// <summary>
    /// The four colours differ, so a colour found in the scene tells which palette index was
    /// applied.
    /// </summary>
    static readonly Color[] Skies = [new(0.5f, 0.8f, 1f), new(1f, 0.6f, 0.4f), new(0.3f, 0.2f, 0.5f), new(0.7f, 1f, 0.8f)];

    Palettes StartPalettes(int level)
    {
        // The level is set before the component starts, because the first palette is chosen from
        // it in that first frame.
        GameManager.Level = level;
        var list = Skies.Select((sky, i) => new EnvPalette
        {
            colorSky = sky,
            colorSkyTop = i == 1 ? new Color(0.36f, 0.5f, 0.92f) : null,
            matPlatform = new Material { Name = "track" + i, Color = sky },
            matSides = new Material { Name = "sides" + i },
            matJumps = new Material { Name = "jumps" + i },
        }).ToList();
        var shared = new Material();
        var platform = new SceneObject("platform").Add(new MeshRenderer(new Mesh(), shared));
        var topFog = new SceneObject("topFog").Add<Image>();
        var scenery = new SceneObject("environment");
        // The green screen hides the children of the environment object, so it needs at least one
        // child to show that.
        new SceneObject("island", scenery.Transform);
        var colors = new SceneObject("environmentColor").Add(new EnvironmentColor
        {
            palettes = list,
            defaultPalette = list[0],
            platform = platform,
            topFog = topFog,
            environment = scenery,
        });
        host.Step();
        return new Palettes(colors, shared, topFog, scenery);
    }

    [Fact]
    public void The_palette_colours_the_fog_the_background_the_top_fog_and_every_wearer_of_the_track()
    {
        // Level 4 / 3 = 1, so the second palette is expected throughout.
        var p = StartPalettes(level: 4);

        Assert.Equal(1, p.Colors.envId);
        Assert.Equal(Skies[1], Scenes.Active.Environment.FogColor);
        Assert.Equal(Skies[1], p.TopFog.Color);
        // The palette's colour and name are copied into the shared material rather than swapped
        // in, so every renderer that uses the material changes with it.
        Assert.Equal(Skies[1], p.Platform.Color);
        Assert.Equal("track1", p.Platform.Name);
        Assert.Equal(new Color(0.36f, 0.5f, 0.92f), Scenes.Active.Environment.SkyTop);
    }

    [Fact]
    public void Palette_steps_wrap_both_ways_and_switch_the_green_screen_off_first()
    {
        var p = StartPalettes(level: 0);
        // Stepping back from 0 lands on 3, the last of four, and stepping on from 3 returns to 0.
        p.Colors.PrevEnv();
        Assert.Equal((3, Skies[3]), (p.Colors.envId, Scenes.Active.Environment.FogColor));
        p.Colors.NextEnv();
        Assert.Equal(0, p.Colors.envId);

        p.Colors.ToggleGreenScreenBGOn();
        p.Colors.ToggleGreenScreenPlatformOn();
        Assert.False(Scenes.Active.Environment.SkyBackground);
        Assert.False(p.Scenery.Transform.GetChild(0).Owner.ActiveSelf);
        Assert.Same(p.Colors.greenScreenMaterial, p.Colors.platform!.Material);

        // From palette 0 this moves to 1 and must undo both green screen switches first, or the
        // green material and the hidden scenery would stay.
        p.Colors.NextEnv();

        Assert.True(Scenes.Active.Environment.SkyBackground);
        Assert.True(p.Scenery.Transform.GetChild(0).Owner.ActiveSelf);
        Assert.Equal(Skies[1], Scenes.Active.Environment.BackgroundColor);
        // The platform gets the default palette's material object back, now carrying the colour of
        // palette 1, so the object is the default's while the look is the new palette's.
        Assert.Same(p.Colors.defaultPalette.matPlatform, p.Colors.platform.Material);
        Assert.Equal(Skies[1], p.Colors.platform.Material!.Color);
    }

    [Fact]
    public void With_the_developer_green_background_on_a_palette_change_keeps_the_key_colour()
    {
        var p = StartPalettes(level: 0);
        // Makes a fresh slider per call, so the panel's fields do not share one.
        Slider Slider() => new SceneObject("slider").Add<Slider>();
        new SceneObject("debugPanel").Add(new DebugPanel
        {
            isGreenScreenBGOn = true,
            sLeftRightPos = Slider(),
            sLeftRightRot = Slider(),
            sUpDownPos = Slider(),
            sUpDownRot = Slider(),
            sInOutPos = Slider(),
            inputText = new SceneObject("inputText").Add<TextField>(),
        });
        // No frame is stepped after the panel is added, so the static instance is set by hand
        // before the palette code looks at it.
        DebugPanel.instance = SceneObject.FindFirst<DebugPanel>();
        p.Colors.ToggleGreenScreenBGOn();

        p.Colors.SetEnv(2);

        Assert.Equal(p.Colors.greenScreenColor, Scenes.Active.Environment.BackgroundColor);
        // The top fog keeps the colour of palette 0 while the track takes that of palette 2: with
        // the panel's flag on, the change reaches the platform but leaves background and top fog
        // alone.
        Assert.Equal(Skies[0], p.TopFog.Color);
        Assert.Equal(Skies[2], p.Platform.Color);
    }
}
