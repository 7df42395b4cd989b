/*
 * Checks where anchored rectangles end up on the 1080 x 1920 canvas and that a click at such a
 * place presses the control there. Positions are mostly read straight after a change, without a
 * step of the world, so layout has to answer on demand. Expected centres are written as sums of
 * canvas size, offset and half the widget's size.
 */
using System.Numerics;
using Fandrel.Platform;
using Fandrel.Platform.UI;

namespace Fandrel.Tests.UI;

public class LayoutTests
{
    static readonly Vector2Comparer Near = new(0.01f);

    /// <summary>
    /// An anchor fixes the same point on widget and canvas. TopLeft with 40, -40 puts the left edge
    /// at 40 and the top at 1880, so the centre is (40 + 100, 1880 - 50) = (140, 1830).
    /// </summary>
    [Theory]
    // anchor, x, y -> centre of a 200 x 100 panel in canvas pixels from the lower left
    [InlineData("Centre", 0, 300, 540, 1260)]
    [InlineData("TopLeft", 40, -40, 140, 1830)]
    [InlineData("TopRight", -40, -40, 940, 1830)]
    [InlineData("Bottom", 0, 60, 540, 110)]
    [InlineData("Right", 0, 0, 980, 960)]
    public void A_widget_lands_where_its_anchor_says_on_the_design_canvas(string anchor, float x, float y, float cx, float cy)
    {
        using var world = new TestWorld();
        var canvas = UIKit.Canvas();
        // Attribute arguments must be constants and the anchors are static fields, so the case
        // names one and reflection fetches it. A misspelt name makes the test fail here.
        var a = (Anchor)typeof(Anchor).GetField(anchor)!.GetValue(null)!;
        var panel = UIKit.Panel("panel", canvas, a, x, y, 200, 100);
        Assert.Equal(new Vector2(cx, cy), UIKit.CentreOf(panel), Near);
        Assert.Equal(new Vector2(x, y), panel.Rect.AnchoredPosition, Near);
    }

    [Fact]
    public void A_widget_placed_before_it_joins_its_screen_keeps_its_anchored_place()
    {
        using var world = new TestWorld();
        var canvas = UIKit.Canvas();
        var title = new SceneObject("title").Size(600, 120).At(Anchor.Top, 0, -200).Add<Image>();
        // Size and anchor were set while there was no parent to measure against; false keeps those
        // local values rather than the place in the world.
        title.Transform.SetParent(canvas.Transform, false);
        world.Frames();
        Assert.Equal(new Vector2(540, 1920 - 200 - 60), UIKit.CentreOf(title), Near);
    }

    [Fact]
    public void Children_keep_their_anchored_places_when_their_parent_is_resized_or_moved()
    {
        using var world = new TestWorld();
        var canvas = UIKit.Canvas();
        var panel = UIKit.Panel("panel", canvas, Anchor.Centre, 0, 0, 400, 400);
        var close = UIKit.Panel("close", panel, Anchor.TopRight, -10, -10, 50, 50);
        var fill = new SceneObject("fill", panel.Transform).Fill(20).Add<Image>();

        panel.Rect.Size = new Vector2(800, 600);
        Assert.Equal(new Vector2(540 + 400 - 10 - 25, 960 + 300 - 10 - 25), UIKit.CentreOf(close), Near);
        // Fill(20) leaves 20 free on each side, so the size follows the parent: 800 - 40 and 600 -
        // 40.
        Assert.Equal(new Vector2(760, 560), fill.Rect.Size, Near);

        panel.Transform.LocalPosition = new Vector3(100, 0, 0);
        // Writing the transform's position moves the anchored position too; the two must not drift
        // apart.
        Assert.Equal(new Vector2(100, 0), panel.Rect.AnchoredPosition, Near);
        Assert.Equal(new Vector2(640 + 400 - 35, 960 + 300 - 35), UIKit.CentreOf(close), Near);
    }

    [Fact]
    public void Offsets_and_size_describe_the_same_rectangle()
    {
        using var world = new TestWorld();
        var canvas = UIKit.Canvas();
        var bar = new SceneObject("bar", canvas.Transform).Add<Image>();
        bar.Rect.Anchor = Anchor.StretchTop;
        // Offsets count from the top corners of the canvas: left edge at 40, right at 1080 - 40,
        // bottom 160 and top 40 below the upper edge. That gives 1000 x 120 with its centre at y
        // 1820.
        bar.Rect.SetOffsets(new(40, -160), new(-40, -40));
        Assert.Equal(new Vector2(1000, 120), bar.Rect.Size, Near);
        Assert.Equal(new Vector2(40, -160), bar.Rect.OffsetMin, Near);
        Assert.Equal(new Vector2(-40, -40), bar.Rect.OffsetMax, Near);
        Assert.Equal(new Vector2(540, 1820), UIKit.CentreOf(bar), Near);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 1024)]
    [InlineData(720, 1600)]
    [InlineData(2000, 800)]
    public void A_click_at_the_buttons_place_in_any_window_presses_it(int width, int height)
    {
        using var world = new TestWorld();
        var clicks = new List<string>();
        var canvas = UIKit.Canvas();
        // Added first, so it lies behind the button and catches any click that misses it.
        var backdrop = new SceneObject("backdrop", canvas.Transform).Fill().Add<Button>();
        backdrop.Owner.Add<Image>();
        backdrop.Clicked.Add(() => clicks.Add("backdrop"));
        var button = UIKit.Button("btnCollect1", canvas, Anchor.BottomRight, -60, 80, 300, 120, clicks);

        var viewport = new CanvasViewport(width, height);
        var window = viewport.ToWindow(UIKit.CentreOf(button));
        // Goes to window pixels and back, so an error in the viewport's scale or bars would move
        // the click off the button.
        world.Host.Tap(viewport.ToCanvas(window));
        world.Frames();
        Assert.Equal(["btnCollect1"], clicks);

        // A bar beside or above the canvas is not the canvas: a click there presses nothing, not even the backdrop.
        if (viewport.IsLetterboxed)
        {
            // One of the two bars has no size, so half of Left and Top gives a point in the middle
            // of one bar and on the edge of the window, such as (176, 0) for 1280 x 1024.
            world.Host.Tap(viewport.ToCanvas(new(viewport.Left / 2f, viewport.Top / 2f)));
            world.Frames();
            // The list still holds only the first click, so the tap on the bar added nothing.
            Assert.Equal(["btnCollect1"], clicks);
        }
    }
}
