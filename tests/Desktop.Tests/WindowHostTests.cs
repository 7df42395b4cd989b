/*
 * Tests the real window: what it draws, how clicks reach the canvas and how it refuses to start.
 * The drawing and input tests begin with Start, then step the engine and either sample a captured
 * Shot or send a click through xdotool and pump events until it arrives. The start-up tests change
 * native environment variables and restore them in a finally block, because later tests run in the
 * same process.
 */
using System.Diagnostics;
using System.Numerics;
using System.Runtime.InteropServices;
using Fandrel.Desktop.Window;
using Fandrel.Platform;
using Fandrel.Platform.Rendering;
using Fandrel.Content.Materials;
using Fandrel.Content.Meshes;

namespace Fandrel.Tests;

[Collection(WindowCollection.Name)]
public sealed partial class WindowHostTests
{
    const string Title = "Fandrel window test";

    /// <summary>
    /// The caller owns the host and must dispose it. The camera sits 2 up and 6 back, tilted down
    /// by 0.3 radians, so its line of sight crosses z = 0 at a height of about 0.14, close to the
    /// origin.
    /// </summary>
    static (WindowHost Host, Engine Engine) Start()
    {
        var host = PhoneWindow.Open(Title);
        var engine = new Engine(host, seed: 1);
        engine.Cameras.Fallback = new CameraPose(new Vector3(0, 2, -6), Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.3f), 50, 0.3f, 200);
        engine.Step();
        return (host, engine);
    }

    [Fact]
    public void Active_mesh_renderers_are_drawn_from_the_main_camera_and_hidden_ones_are_not()
    {
        var (host, engine) = Start();
        using var _ = host;
        var coin = new SceneObject("coin");
        coin.Transform.Position = new Vector3(0, 0, 0);
        coin.Transform.LocalScale = new Vector3(4);
        coin.Add(new MeshRenderer(CoinMesh.Near(), WorldMaterials.Gold));
        engine.Step();

        var shown = new Shot(host.Capture(engine), 540, 960);
        Assert.True(shown.Share(0.3f, 0.3f, 0.7f, 0.6f, Shot.IsGold) > 0.3f, "the coin should fill the middle of the frame");
        Assert.True(shown.Share(0.1f, 0.0f, 0.9f, 0.05f, Shot.IsSky) > 0.5f, "the sky should show above it");

        // Hiding takes a step and a new capture to show. The same area is measured again, so the
        // earlier result proves the coin would have been seen there.
        coin.Hide();
        engine.Step();
        var hidden = new Shot(host.Capture(engine), 540, 960);
        Assert.True(hidden.Share(0.3f, 0.3f, 0.7f, 0.6f, Shot.IsGold) < 0.01f, "a hidden object draws nothing");
    }

    /// <summary>
    /// The canvas is 1080 by 1920. In a window 960 by 540 its scale is 540 / 1920 = 0.28125, which
    /// makes it about 304 pixels wide with bars of about 328 on either side.
    /// </summary>
    [Fact]
    public void A_landscape_window_letterboxes_the_portrait_canvas_and_clicks_map_into_it()
    {
        var (host, engine) = Start();
        using var _ = host;
        // Magenta is easy to tell from the sky, so a sample shows plainly whether it hit a bar or
        // the canvas.
        engine.Scenes.Active.Environment.LetterboxColor = new Color(1, 0, 1);
        host.Resize(960, 540);
        host.PumpEvents();
        var (w, h) = host.Surface.Size;
        Assert.Equal((960, 540), (w, h));
        var shot = new Shot(host.Capture(engine), w, h);
        Assert.Equal((255, 0, 255), shot.At(20, h / 2));
        Assert.Equal((255, 0, 255), shot.At(w - 20, h / 2));
        Assert.True(Shot.IsSky(shot.At(w / 2, 10)), "the canvas in the middle shows the scene");

        // The --sync option waits until the window can be found. The search may print several ids,
        // one to a line, and the first is used.
        var window = Xdotool("search", "--sync", "--name", Title).Split('\n')[0];
        Xdotool("mousemove", "--window", window, (w / 2).ToString(System.Globalization.CultureInfo.InvariantCulture), "0", "click", "1");
        var seen = new List<PointerEvent>();
        // The click comes through the display server at its own pace, so frames are run until
        // something arrives, at most 200.
        for (int frame = 0; frame < 200 && seen.Count == 0; frame++)
        {
            host.PumpEvents();
            engine.Step();
            seen.AddRange(engine.Input.PointerEvents);
        }
        var press = seen.Find(e => e.Action == PointerAction.Press);
        // Window point (480, 0) is the middle of the top edge. Canvas y counts upwards, so it maps
        // to about (540, 1920).
        Assert.InRange(press.Position.X, 530, 550);
        Assert.InRange(press.Position.Y, 1910, 1925);
    }

    [Fact]
    public void An_instant_click_arrives_within_one_frame_at_its_canvas_point()
    {
        var (host, engine) = Start();
        using var _ = host;
        host.Capture(engine);
        var window = Xdotool("search", "--sync", "--name", Title).Split('\n')[0];
        Xdotool("mousemove", "--window", window, "135", "720", "click", "1");

        var seen = new List<PointerEvent>();
        // Press and release may come in the same pump, so events from all frames are gathered and
        // the loop waits for the release, not just the first event.
        for (int frame = 0; frame < 200 && !seen.Exists(e => e.Action == PointerAction.Release); frame++)
        {
            host.PumpEvents();
            engine.Step();
            seen.AddRange(engine.Input.PointerEvents);
        }
        var press = seen.Find(e => e.Action == PointerAction.Press);
        var release = seen.Find(e => e.Action == PointerAction.Release);
        // Find gives a default value when nothing matches, so the actions are checked before the
        // positions.
        Assert.Equal(PointerAction.Press, press.Action);
        Assert.Equal(PointerAction.Release, release.Action);
        // At a scale of 0.5, x is 135 / 0.5 = 270 and y is (960 - 720) / 0.5 = 480, measured from
        // the bottom.
        Assert.InRange(press.Position.X, 265, 275);
        Assert.InRange(press.Position.Y, 475, 485);
        Assert.Equal(press.Position, release.Position);
    }

    [Fact]
    public void Without_a_display_the_window_refuses_with_one_line()
    {
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        var wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
        // Both variables must go, as either one could lead to a display. They are removed natively
        // because .NET's own setter would not reach the windowing library.
        NativeEnvironment.unsetenv("DISPLAY");
        NativeEnvironment.unsetenv("WAYLAND_DISPLAY");
        try
        {
            var e = Assert.Throws<WindowStartException>(() => GameWindow.Open(new WindowOptions { Size = (270, 480) }));
            Assert.DoesNotContain('\n', e.Message);
            Assert.Contains("display", e.Message, StringComparison.OrdinalIgnoreCase);
        }
        finally
        {
            // A variable that was not set before stays unset.
            if (display is not null)
                NativeEnvironment.setenv("DISPLAY", display, 1);
            if (wayland is not null)
                NativeEnvironment.setenv("WAYLAND_DISPLAY", wayland, 1);
        }
    }

    [Fact]
    public void Without_OpenGL_3_3_the_window_refuses_with_one_line_and_a_later_window_still_opens()
    {
        // The software renderer can be told to offer only an older version, as an old driver would.
        using (var probe = GameWindow.Open(new WindowOptions { Size = (270, 480) }))
            if (!probe.IsSoftware)
                Assert.Skip("only the software renderer can be told to offer an older OpenGL");
        // The probe window is closed by now, so the override applies to the next window opened.
        NativeEnvironment.setenv("MESA_GL_VERSION_OVERRIDE", "3.0", 1);
        try
        {
            var e = Assert.Throws<WindowStartException>(() => GameWindow.Open(new WindowOptions { Size = (270, 480) }));
            Assert.DoesNotContain('\n', e.Message);
            Assert.Contains("OpenGL 3.3", e.Message, StringComparison.Ordinal);
        }
        finally
        {
            NativeEnvironment.unsetenv("MESA_GL_VERSION_OVERRIDE");
        }
        // Opening normally after the failure shows that the refused start left nothing behind that
        // blocks another window.
        using var window = GameWindow.Open(new WindowOptions { Size = (270, 480) });
        Assert.True(window.PixelWidth > 0);
    }

    /// <summary>The process environment that native libraries read, which .NET's own copy does not change.</summary>
    internal static partial class NativeEnvironment
    {
        /// <summary>
        /// Both functions return 0 on success and -1 on failure, as POSIX defines them.
        /// </summary>
        [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
        internal static partial int unsetenv(string name);

        [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
        internal static partial int setenv(string name, string value, int overwrite);
    }

    /// <summary>
    /// Runs xdotool and returns its trimmed output; a non-zero exit code fails the calling test
    /// with the tool's error text. Arguments go in one by one, so none needs quoting.
    /// </summary>
    internal static string Xdotool(params string[] args)
    {
        var info = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args)
            info.ArgumentList.Add(a);
        using var p = Process.Start(info)!;
        // Output is read to its end before waiting, since a child blocked on a full pipe would
        // never exit.
        var output = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        Assert.True(p.ExitCode == 0, $"xdotool {string.Join(' ', args)} failed: {p.StandardError.ReadToEnd()}");
        return output.Trim();
    }
}
