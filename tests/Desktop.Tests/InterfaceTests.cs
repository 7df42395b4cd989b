/*
 * Clicks a button in a real window through xdotool and checks that the click arrives whole. Start
 * builds one canvas with one button and steps a frame so it is laid out; the test first checks by
 * pixels that the button is where it will click. It then pumps window events and steps the engine
 * by hand until the release shows up.
 */
using System.Numerics;
using Fandrel.Desktop.Window;
using Fandrel.Platform;
using Fandrel.Platform.UI;

namespace Fandrel.Tests;

[Collection(WindowCollection.Name)]
public sealed class InterfaceTests
{
    const string Title = "Fandrel interface test";
    static readonly Color Green = new(0.25f, 0.75f, 0.2f);

    /// <summary>
    /// The caller owns the returned host and must dispose it.
    /// </summary>
    static (WindowHost Host, Engine Engine, Button Button, List<string> Clicks) Start()
    {
        var host = PhoneWindow.Open(Title);
        var engine = new Engine(host, seed: 1);
        var clicks = new List<string>();
        var canvas = new SceneObject("hud").Add<Canvas>();
        var o = new SceneObject("btnCollect1", canvas.Transform).Size(600, 200).At(Anchor.Centre, 0, -400);
        var image = o.Add<Image>();
        image.Color = Green;
        image.CornerRadius = 80;
        var button = o.Add<Button>();
        button.Clicked.Add(() => clicks.Add("btnCollect1"));
        var label = new SceneObject("label", o.Transform).Fill().Add<Text>();
        label.Value = "COLLECT";
        label.FontSize = 96;
        label.OutlineWidth = 8;
        label.OutlineColor = new Color(0.1f, 0.3f, 0.1f);
        engine.Step();
        return (host, engine, button, clicks);
    }

    [Fact]
    public void An_instant_click_on_a_button_presses_it_within_one_frame()
    {
        var (host, engine, _, clicks) = Start();
        using var _h = host;
        var shot = Shot.Save("interface.png", host.Capture(engine));
        var view = new CanvasViewport(540, 960);
        // The button sits 400 below the middle of a 1080 x 1920 canvas whose y runs upwards: 960 -
        // 400 = 560. At half scale that is window pixel (270, 680), counted from the top.
        var centre = view.ToWindow(new Vector2(540, 560));
        // The sample lies 120 pixels left of the centre, inside the 300 pixel wide face but near
        // its edge, to keep clear of the white label.
        Assert.True(IsGreen(shot.At((int)centre.X - 120, (int)centre.Y)), "the button's face is drawn where it can be pressed");
        Assert.True(shot.Share(0.3f, 0.68f, 0.7f, 0.74f, c => c.R > 230 && c.G > 230 && c.B > 230) > 0.05f, "its label is drawn in white");

        // The --sync option makes xdotool wait until the window exists; only the first match is
        // used.
        var window = WindowHostTests.Xdotool("search", "--sync", "--name", Title).Split('\n')[0];
        WindowHostTests.Xdotool("mousemove", "--window", window, ((int)centre.X).ToString(System.Globalization.CultureInfo.InvariantCulture),
            ((int)centre.Y).ToString(System.Globalization.CultureInfo.InvariantCulture), "click", "1");
        int frames = 0;
        bool released = false;
        for (; frames < 300 && !released; frames++)
        {
            host.PumpEvents();
            engine.Step();
            released = engine.Input.PointerUp;
            // Press and release must be seen in the same frame, so a press without its release
            // fails at once. If nothing arrives in 300 frames, the check on clicks below fails
            // instead.
            if (!released && engine.Input.PointerDown)
                Assert.Fail("the press arrived a frame before its release");
        }
        Assert.Equal(["btnCollect1"], clicks);
    }

    static bool IsGreen((byte R, byte G, byte B) c) => c.G > 150 && c.R < 120 && c.B < 120;
}
