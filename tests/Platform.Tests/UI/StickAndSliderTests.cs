/*
 * Plays finger presses, moves and releases on a floating joystick and a slider, then checks both
 * the values they report and where their graphics stand. Each control sits on an image that takes
 * the pointer, and its moving parts are handed to it as separate rectangles. Pointer positions are
 * canvas pixels from the lower left, and frames run after input before results are read.
 */
using System.Numerics;
using Fandrel.Platform;
using Fandrel.Platform.UI;

namespace Fandrel.Tests.UI;

public class StickAndSliderTests
{
    [Fact]
    public void The_stick_appears_under_the_finger_and_reads_its_pull_up_to_the_radius()
    {
        using var world = new TestWorld();
        var canvas = UIKit.Canvas();
        var area = UIKit.Panel("variableJoystick", canvas, Anchor.Bottom, 0, 0, 1080, 900);
        // A clear colour hides the area, yet it still has to take the press.
        area.Color = Color.Clear;
        var stick = area.Owner.Add<Joystick>();
        var ring = UIKit.Panel("background", area, Anchor.Centre, 0, 0, 240, 240);
        var knob = UIKit.Panel("handle", ring, Anchor.Centre, 0, 0, 100, 100);
        stick.Background = ring.Rect;
        stick.Handle = knob.Rect;
        stick.Radius = 120;
        var heard = new List<string>();
        stick.PointerDown.Add(() => heard.Add("down"));
        stick.PointerUp.Add(() => heard.Add("up"));
        world.Frames();
        // The ring is hidden until a finger is down.
        Assert.False(ring.Owner.ActiveSelf);

        world.Host.Press(new Vector2(300, 400));
        world.Host.Move(new Vector2(360, 400));
        world.Frames();
        Assert.True(ring.Owner.ActiveSelf);
        Assert.Equal(new Vector2(300, 400), UIKit.CentreOf(ring));
        // The pull is measured from the press point: 60 px right over a radius of 120 gives 0.5.
        Assert.Equal((0.5f, 0f), (stick.Horizontal, stick.Vertical));
        Assert.Equal(new Vector2(360, 400), UIKit.CentreOf(knob));

        // This point is 600 px above the press and outside the area, which ends at y = 900; the
        // stick keeps following but the pull is cut to 1, so the knob stops at 400 + 120 = 520.
        world.Host.Move(new Vector2(300, 1000));
        world.Frames();
        Assert.Equal((0f, 1f), (stick.Horizontal, stick.Vertical));
        Assert.Equal(new Vector2(300, 520), UIKit.CentreOf(knob));

        world.Host.Release(new Vector2(300, 1000));
        world.Frames();
        Assert.Equal(Vector2.Zero, stick.Direction);
        Assert.False(ring.Owner.ActiveSelf);
        Assert.Equal(["down", "up"], heard);
    }

    [Fact]
    public void A_slider_jumps_to_a_press_follows_a_drag_and_stays_within_its_ends()
    {
        using var world = new TestWorld();
        var canvas = UIKit.Canvas();
        var track = UIKit.Panel("sLeftRightPos", canvas, Anchor.Centre, 0, 0, 800, 60);
        var slider = track.Owner.Add<Slider>();
        slider.Min = -10;
        slider.Max = 10;
        var fill = UIKit.Panel("fill", track, Anchor.Centre, 0, 0, 800, 60);
        fill.FillMethod = FillMethod.Horizontal;
        // The fill and the knob lie over the track, so they must not be hit targets or they would
        // take its presses.
        fill.HitTarget = false;
        slider.Fill = fill;
        var knob = UIKit.Panel("handle", track, Anchor.Left, 0, 0, 60, 60);
        // With a central pivot the knob's position is its middle, which is what the test compares
        // with the finger.
        knob.Rect.Pivot = new Vector2(0.5f, 0.5f);
        knob.HitTarget = false;
        slider.Handle = knob.Rect;
        var values = new List<float>();
        slider.Changed += values.Add;
        world.Frames();

        // The track spans x = 140 to 940, so 600 px along is 0.75 of it, and -10 + 0.75 * 20 = 5.
        world.Host.Press(new Vector2(140 + 600, 960));
        world.Frames();
        Assert.Equal(5, slider.Value, 3);
        Assert.Equal(0.75f, fill.FillAmount, 3);
        Assert.Equal(740, UIKit.CentreOf(knob).X, 1);

        world.Host.Move(new Vector2(2000, 900));
        world.Host.Release(new Vector2(2000, 900));
        world.Frames();
        Assert.Equal(10, slider.Value);
        // The release at the last move's position must not raise Changed again, so just two values
        // are heard.
        Assert.Equal([5f, 10f], values.Select(v => MathF.Round(v, 3)));

        slider.WholeNumbers = true;
        // -3.4 is rounded to the nearest whole number, and the silent setter leaves the list at
        // two entries.
        slider.SetWithoutNotify(-3.4f);
        Assert.Equal(-3, slider.Value);
        Assert.Equal(2, values.Count);
    }
}
