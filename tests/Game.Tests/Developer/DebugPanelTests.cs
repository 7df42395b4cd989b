/*
 * Drives the debug panel by taps in a headless game and checks that its settings last over a
 * restart. xUnit makes a new instance of the class for each case, so every case starts with its
 * own folder and no preferences file. A restart is played by ending one DebugScene, whose Dispose
 * saves the preferences, and building a second on the same path. The panel instance, the ads flag
 * and the active scene are static, so the first scene is closed in its own block before the second
 * is built.
 */
using System.Numerics;
using Fandrel.Game;
using Fandrel.Platform;

namespace Fandrel.Tests.Developer;

public sealed class DebugPanelTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "debug-" + Guid.NewGuid().ToString("N"));

    public DebugPanelTests() => Directory.CreateDirectory(folder);

    string Prefs => Path.Combine(folder, "prefs.json");

    /// <summary>
    /// Runs after the test method has ended and its scenes are disposed, so the last save is over
    /// before the folder goes. An IOException is let pass, so a file still held open does not fail
    /// the test.
    /// </summary>
    public void Dispose()
    {
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }

    [Fact]
    public void A_fresh_install_shows_the_interface_allows_ads_and_places_the_camera_where_the_scene_put_it()
    {
        using var scene = new DebugScene(Prefs);
        Assert.Contains("btnDebug", scene.Controls);
        // Controls lists what can be pressed now, so the sliders must be missing until btnDebug is
        // tapped.
        Assert.DoesNotContain("sLeftRightPos", scene.Controls);
        Assert.True(scene.Interface.ActiveSelf);
        Assert.True(GameManager.ads_enabled);
        Assert.Equal(new Vector3(0, 1.8f, -3.21f), scene.Camera.FollowOffset);
        Assert.True(Scenes.Active.Environment.SkyBackground);
    }

    [Fact]
    public void The_camera_green_screens_interface_and_ads_set_through_the_pointer_come_back_after_a_restart()
    {
        Vector3 offset, euler;
        float pinnedX;
        using (var scene = new DebugScene(Prefs))
        {
            Assert.True(scene.Tap("btnDebug"));
            // The number is a share of the track's width, not the value the slider ends on.
            scene.SlideTo("sLeftRightPos", 0.8f);
            scene.SlideTo("sUpDownPos", 0.9f);
            scene.SlideTo("sUpDownRot", 0.1f);
            scene.SlideTo("sInOutPos", 0.2f);
            scene.SlideTo("sLeftRightRot", 0.7f);
            // Taken now because Dispose destroys the scene's objects, and the restarted scene is
            // compared with these copies.
            offset = scene.Camera.FollowOffset;
            euler = scene.Camera.Transform.LocalEulerAngles;
            pinnedX = scene.Camera.Owner.Get<LockCameraX>()!.m_XPosition;
            // A pinned X still at 0 would let the restart and reset checks below pass without
            // proving anything.
            Assert.NotEqual(0f, pinnedX);
            Assert.True(offset.Y > 1.8f + 2f, "the height slider raised the camera");

            Assert.True(scene.Tap("btnGreenScreenBG"));
            Assert.True(scene.Tap("btnGreenScreenPlatform"));
            Assert.Equal(scene.Palette.greenScreenColor, Scenes.Active.Environment.BackgroundColor);
            // The scene starts with ads on, yet two taps must leave them off, so the button is not
            // a plain flip of ads_enabled.
            Assert.True(scene.Tap("btnToggleAds"));
            Assert.True(scene.Tap("btnToggleAds"));
            Assert.False(GameManager.ads_enabled);
            Assert.True(scene.Tap("btnToggleUi"));
            Assert.False(scene.Interface.ActiveSelf);
        }

        // With the static flag on again, the false expected below has to come from the saved
        // preferences.
        GameManager.ads_enabled = true;
        using var again = new DebugScene(Prefs);
        Assert.Equal(offset, again.Camera.FollowOffset);
        Assert.Equal(euler.X, again.Camera.Transform.LocalEulerAngles.X, 3);
        Assert.Equal(euler.Y, again.Camera.Transform.LocalEulerAngles.Y, 3);
        Assert.Equal(pinnedX, again.Camera.Owner.Get<LockCameraX>()!.m_XPosition);
        Assert.True(DebugPanel.instance!.isGreenScreenBGOn && DebugPanel.instance.isGreenScreenPlatformOn);
        Assert.Equal(again.Palette.greenScreenColor, Scenes.Active.Environment.BackgroundColor);
        Assert.Same(again.Palette.greenScreenMaterial, again.Palette.platform!.Material);
        Assert.False(GameManager.ads_enabled);
        Assert.False(again.Interface.ActiveSelf);

        Assert.True(again.Tap("btnDebug"));
        Assert.True(again.Tap("btnResetCam"));
        Assert.Equal(new Vector3(0, 1.8f, -3.21f), again.Camera.FollowOffset);
        Assert.Equal(0f, again.Camera.Owner.Get<LockCameraX>()!.m_XPosition);
    }

    [Fact]
    public void Stepping_the_palette_ends_both_green_screens_and_they_stay_off_after_a_restart()
    {
        using (var scene = new DebugScene(Prefs))
        {
            Assert.True(scene.Tap("btnDebug"));
            Assert.True(scene.Tap("btnGreenScreenBG"));
            Assert.True(scene.Tap("btnGreenScreenPlatform"));
            int before = scene.Palette.envId;
            Assert.True(scene.Tap("btnNextEnv"));
            // The step wraps round: from the last palette, before + 1 equals the count and the
            // remainder is 0.
            Assert.Equal((before + 1) % scene.Palette.palettes.Count, scene.Palette.envId);
            Assert.False(DebugPanel.instance!.isGreenScreenBGOn || DebugPanel.instance.isGreenScreenPlatformOn);
            Assert.True(Scenes.Active.Environment.SkyBackground);
            Assert.True(scene.Tap("btnPrevEnv"));
            Assert.Equal(before, scene.Palette.envId);
        }
        using var again = new DebugScene(Prefs);
        Assert.False(DebugPanel.instance!.isGreenScreenBGOn || DebugPanel.instance.isGreenScreenPlatformOn);
        Assert.NotEqual(again.Palette.greenScreenColor, Scenes.Active.Environment.BackgroundColor);
        Assert.NotSame(again.Palette.greenScreenMaterial, again.Palette.platform!.Material);
    }

    /// <summary>
    /// The first 1 in each list is the load DebugScene does itself. 0 and 15 are out of range, 9 is
    /// in range but not registered, and x is no number, so none adds a load. 5 adds the other
    /// scene, and 1 loads the panel's scene a second time.
    /// </summary>
    [Theory]
    [InlineData("0", new[] { 1 })]
    [InlineData("15", new[] { 1 })]
    [InlineData("9", new[] { 1 })]
    [InlineData("x", new[] { 1 })]
    [InlineData("5", new[] { 1, 5 })]
    [InlineData("1", new[] { 1, 1 })]
    public void The_scene_field_loads_only_a_scene_the_build_has_between_1_and_14(string typed, int[] loads)
    {
        using var scene = new DebugScene(Prefs);
        Assert.True(scene.Tap("btnDebug"));
        scene.TypeScene(typed);
        Assert.True(scene.Tap("btnLoadScene"));
        scene.host.Step(2);
        Assert.Equal(loads, scene.loaded);
    }

    [Fact]
    public void A_scene_without_the_panel_has_no_debug_controls()
    {
        using var scene = new DebugScene(Prefs, carryPanel: false);
        Assert.DoesNotContain("btnDebug", scene.Controls);
        Assert.Null(DebugPanel.instance);
    }
}
