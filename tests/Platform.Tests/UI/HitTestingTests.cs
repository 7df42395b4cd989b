/*
 * Checks which control a touch reaches and which events follow from it. The tests queue input on
 * world.Host, and it takes effect when world.Frames steps the scene, so a state such as IsPressed
 * is read only after a step. Buttons made by UIKit add their name to the shared clicks list when
 * clicked, and that list is what most assertions compare. The canvas is 1080 x 1920, so (540, 960)
 * is its centre.
 */
using System.Numerics;
using Fandrel.Platform;
using Fandrel.Platform.UI;

namespace Fandrel.Tests.UI;

public class HitTestingTests
{
    /// <summary>Two overlapping buttons, "back" then "front", and what is done to the scene before a tap at their overlap.</summary>
    public static TheoryData<string, string?> Cases => new()
    {
        { "nothing", "front" },
        { "front moved behind", "back" },
        { "panel over both", null },
        { "panel over both, letting hits through", "front" },
        { "front at scale 0", "back" },
        { "front inactive", "back" },
        { "front's group not interactable", null },
        { "front's group faded out", "back" },
        { "front not interactable", null },
        { "front's image hidden", "back" },
        { "front masked away", "back" },
        { "front canvas under back canvas", "back" },
    };

    /// <summary>
    /// A null expectation means that something in front took the hit without being pressed, which
    /// differs from the hit falling through to "back".
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void A_tap_presses_the_front_most_control_that_can_take_it(string change, string? pressed)
    {
        using var world = new TestWorld();
        var clicks = new List<string>();
        var canvas = UIKit.Canvas();
        var back = UIKit.Button("back", canvas, Anchor.Centre, 0, 0, 400, 400, clicks);
        // The front button sits in its own full-size holder so that order, visibility and group
        // settings can be changed on its parent, leaving "back" untouched.
        var holder = new SceneObject("holder", canvas.Transform).Fill();
        // Spans x 340 to 740 for "back" and 390 to 790 for "front", so the tap at 540 lies in
        // both.
        var front = UIKit.Button("front", holder.Get<UIRect>()!, Anchor.Centre, 50, 0, 400, 400, clicks);
        switch (change)
        {
            case "front moved behind":
                // Siblings draw in order, so moving the holder first puts "front" beneath "back".
                holder.Transform.SetAsFirstSibling();
                break;
            case "panel over both":
            case "panel over both, letting hits through":
                // Added last, the panel lies over both buttons; though it is no control, its image
                // stops the tap.
                var panel = UIKit.Panel("panel", canvas, Anchor.Centre, 0, 0, 1000, 1000);
                panel.Color = new Color(0, 0, 0, 0.5f);
                // Only the second of the two case names ends this way, so the plain panel keeps
                // blocking.
                if (change.EndsWith("through"))
                    panel.Owner.Add<CanvasGroup>().BlocksHits = false;
                break;
            case "front at scale 0":
                // A rectangle scaled to nothing has no area to hit, so the tap goes on to "back".
                front.Transform.LocalScale = Vector3.Zero;
                break;
            case "front inactive":
                holder.Hide();
                break;
            case "front's group not interactable":
                // Not interactable is not the same as absent: "front" still blocks the tap, so
                // "back" gets nothing either.
                holder.Add<CanvasGroup>().Interactable = false;
                break;
            case "front's group faded out":
                // A fully faded group, in contrast, lets the tap through.
                holder.Add<CanvasGroup>().Alpha = 0;
                break;
            case "front not interactable":
                front.Interactable = false;
                break;
            case "front's image hidden":
                // The button is hit through its image, so without one the tap passes on.
                front.Owner.Get<Image>()!.Enabled = false;
                break;
            case "front masked away":
                // A window over the right of the canvas clips the front button's left part, where the tap lands.
                var window = UIKit.Panel("window", canvas, Anchor.Centre, 300, 0, 400, 1000);
                window.Owner.Add<Mask>();
                // Passing true keeps the button where it was, still under the tap at x 540, while
                // the window only spans x 640 to 1040.
                front.Transform.SetParent(window.Transform, true);
                break;
            case "front canvas under back canvas":
                // Sort order -1 is below the first canvas, so canvas order decides before anything
                // inside the canvases.
                var low = UIKit.Canvas("low", sortOrder: -1);
                front.Transform.SetParent(low.Transform, false);
                break;
        }
        world.Frames();
        world.Host.Tap(new Vector2(540, 960));
        world.Frames();
        // Comparing the whole list also catches a second click or a click on both buttons.
        Assert.Equal(pressed is null ? [] : [pressed], clicks);
    }

    [Fact]
    public void A_press_and_release_within_one_step_both_arrive()
    {
        using var world = new TestWorld();
        var clicks = new List<string>();
        var canvas = UIKit.Canvas();
        var button = UIKit.Button("tapToStartButton", canvas, Anchor.Centre, 0, 0, 300, 300, clicks);
        var presses = 0;
        button.Pressed.Add(() => presses++);

        // Press and release are both queued before the one step below, so neither may be lost or
        // merged away.
        world.Host.Tap(new Vector2(540, 960));
        world.Frames();
        Assert.Equal((1, 1), (presses, clicks.Count));
        Assert.False(button.IsPressed);
    }

    [Fact]
    public void A_release_away_from_the_pressed_control_is_no_click()
    {
        using var world = new TestWorld();
        var clicks = new List<string>();
        var canvas = UIKit.Canvas();
        var button = UIKit.Button("btnRetry", canvas, Anchor.Centre, 0, 0, 300, 300, clicks);

        world.Host.Press(new Vector2(540, 960));
        // Without this step the press would not have arrived yet, and IsPressed could not be
        // checked.
        world.Frames();
        Assert.True(button.IsPressed);
        world.Host.Move(new Vector2(540, 1500));
        // The button covers y 810 to 1110, so 1500 is well outside; the release ends the press but
        // gives no click.
        world.Host.Release(new Vector2(540, 1500));
        world.Frames();
        Assert.Empty(clicks);
        Assert.False(button.IsPressed);

        // Dragging off and back on before letting go still clicks.
        world.Host.Press(new Vector2(540, 960));
        world.Host.Move(new Vector2(540, 1500));
        // Only the place of the release counts, not the path: (560, 970) is back inside the
        // button.
        world.Host.Release(new Vector2(560, 970));
        world.Frames();
        Assert.Equal(["btnRetry"], clicks);
    }

    [Fact]
    public void A_control_disabled_while_held_does_not_click()
    {
        using var world = new TestWorld();
        var clicks = new List<string>();
        var canvas = UIKit.Canvas();
        var button = UIKit.Button("btnCollect3", canvas, Anchor.Centre, 0, 0, 300, 300, clicks);
        world.Host.Press(new Vector2(540, 960));
        world.Frames();
        // Changed between press and release, so the click has to be judged by the state at
        // release.
        button.Interactable = false;
        world.Host.Release(new Vector2(540, 960));
        world.Frames();
        Assert.Empty(clicks);
    }

    [Fact]
    public void A_turned_control_is_hit_inside_its_turned_rectangle()
    {
        using var world = new TestWorld();
        var clicks = new List<string>();
        var canvas = UIKit.Canvas();
        var bar = UIKit.Button("bar", canvas, Anchor.Centre, 0, 0, 600, 60, clicks);
        // Turned by 90 degrees, the 600 x 60 bar covers 30 to each side and 300 up and down. The
        // first tap, 200 to the right, would hit only the unturned shape; the second, 200 up, hits
        // only the turned one.
        bar.Transform.LocalEulerAngles = new Vector3(0, 0, 90);

        world.Host.Tap(new Vector2(540 + 200, 960));
        world.Frames();
        Assert.Empty(clicks);
        world.Host.Tap(new Vector2(540, 960 + 200));
        world.Frames();
        Assert.Equal(["bar"], clicks);
    }

    [Fact]
    public void A_handler_that_throws_is_reported_and_the_others_still_run()
    {
        using var world = new TestWorld();
        var clicks = new List<string>();
        var canvas = UIKit.Canvas();
        var button = UIKit.Button("btn", canvas, Anchor.Centre, 0, 0, 300, 300, clicks);
        // Set replaces the handler that UIKit.Button installed, so "btn" never reaches the list;
        // Add then puts a second handler after the throwing one.
        button.Clicked.Set(() => throw new InvalidOperationException("boom"));
        button.Clicked.Add(() => clicks.Add("second"));

        world.Host.Tap(new Vector2(540, 960));
        world.Frames();
        Assert.Equal(["second"], clicks);
        Assert.IsType<InvalidOperationException>(Assert.Single(world.TakeFaults()));
    }
}
