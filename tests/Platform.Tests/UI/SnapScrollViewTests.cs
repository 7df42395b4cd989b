/*
 * Drives the snapping reel as a player would: pointer events go in through the test host, frames
 * run, and the view's index, position and item centres are read back. Reel builds a masked
 * viewport 600 px wide in the middle of the canvas, and the view spreads the buttons inside it.
 * View positions are counted in items, so 200 px of drag is 1.0, and the resting item is centred
 * at x = 540. Each test runs frames before its first input or scroll.
 */
using System.Numerics;
using Fandrel.Platform;
using Fandrel.Platform.UI;

namespace Fandrel.Tests.UI;

public class SnapScrollViewTests
{
    /// <summary>A masked reel 600 pixels wide in the canvas's middle with <paramref name="count"/> item buttons 200 apart.</summary>
    static (SnapScrollView View, List<Button> Items) Reel(List<string> clicks, int count = 8, bool loop = false)
    {
        var canvas = UIKit.Canvas();
        var viewport = UIKit.Panel("scrollView", canvas, Anchor.Centre, 0, 0, 600, 200);
        viewport.Owner.Add<Mask>();
        var content = new SceneObject("content", viewport.Transform).Fill();
        // Every button is created at the same spot; the view alone moves them apart by Spacing, so
        // the centres read later are its work.
        var items = Enumerable.Range(0, count).Select(i => UIKit.Button($"item.{i}", content.Get<UIRect>()!, Anchor.Centre, 0, 0, 180, 180, clicks)).ToList();
        var view = viewport.Owner.Add<SnapScrollView>();
        view.Content = content.Transform;
        view.Spacing = 200;
        view.Loop = loop;
        return (view, items);
    }

    static float CentreX(Button b) => UIKit.CentreOf(b).X;

    [Fact]
    public void Stepping_a_looping_reel_wraps_round_and_scrolling_to_an_item_takes_the_short_way()
    {
        using var world = new TestWorld();
        var (view, items) = Reel([], loop: true);
        world.Frames();
        for (var i = 0; i < 29; i++)
        {
            view.StepForward();
            world.Seconds(0.1);
        }
        // 29 steps over 8 items make three full rounds and 5 more, so the reel stands on item 5.
        Assert.Equal(29 % 8, view.CurrentIndex);
        view.Inertia = false;
        view.TransitionSpeed = 1.5f;
        // From item 5 the short way to item 2 is three items back, against five forward through
        // the wrap.
        view.ScrollTo(2);
        Assert.True(world.Until(() => !view.IsMoving, 20));
        Assert.Equal(2, view.CurrentIndex);
        Assert.Equal(540, CentreX(items[2]), 1);
        // Neighbours sit either side, the last item wrapping round to the left of the first.
        Assert.Equal(740, CentreX(items[3]), 1);
        Assert.Equal(340, CentreX(items[1]), 1);
        // Without animation the items are in place as soon as the call returns, so no frame runs
        // before the check.
        view.ScrollTo(0, animate: false);
        Assert.Equal(340, CentreX(items[7]), 1);
    }

    [Fact]
    public void A_drag_that_starts_on_an_item_moves_the_view_instead_of_pressing_the_item_and_it_rests_on_the_nearest()
    {
        using var world = new TestWorld();
        var clicks = new List<string>();
        var (view, items) = Reel(clicks);
        var stops = 0;
        view.Stopped.Add(() => stops++);
        view.Inertia = false;
        world.Frames();

        world.Host.Press(new Vector2(540, 960));
        world.Frames();
        Assert.True(items[0].IsPressed);
        world.Host.Move(new Vector2(500, 960));
        world.Frames();
        world.Host.Move(new Vector2(280, 960));
        world.Frames();
        Assert.False(items[0].IsPressed);
        // The finger went from 540 to 280, and 260 px at 200 px an item is 1.3 items.
        Assert.Equal(1.3f, view.Position, 2);
        world.Host.Release(new Vector2(280, 960));
        Assert.True(world.Until(() => !view.IsMoving));
        Assert.Empty(clicks);
        // With inertia off, 1.3 settles on item 1, and the whole drag and settle raises Stopped
        // just once.
        Assert.Equal((1, 1), (view.CurrentIndex, stops));
        Assert.Equal(540, CentreX(items[1]), 1);

        // A tap without moving still presses the item under it.
        world.Host.Tap(new Vector2(540, 960));
        world.Frames();
        Assert.Equal(["item.1"], clicks);
    }

    [Fact]
    public void With_dragging_switched_off_the_view_stays_and_the_item_keeps_the_press()
    {
        using var world = new TestWorld();
        var clicks = new List<string>();
        var (view, _) = Reel(clicks);
        view.DragEnabled = false;
        world.Frames();
        world.Host.Press(new Vector2(540, 960));
        // x = 300 is outside the item, which spans 450 to 630; the finger returns before release,
        // so the press still counts as a click.
        world.Host.Move(new Vector2(300, 960));
        world.Host.Move(new Vector2(540, 960));
        world.Host.Release(new Vector2(540, 960));
        world.Frames(30);
        Assert.Equal(0, view.Position);
        Assert.Equal(["item.0"], clicks);
    }

    [Fact]
    public void A_view_that_does_not_loop_rests_within_its_items()
    {
        using var world = new TestWorld();
        var (view, _) = Reel([], count: 3);
        world.Frames();
        // Index 10 is past the end of three items and is cut to the last, 2.
        view.ScrollTo(10);
        Assert.True(world.Until(() => !view.IsMoving));
        Assert.Equal(2, view.CurrentIndex);
        view.StepForward();
        Assert.True(world.Until(() => !view.IsMoving));
        Assert.Equal(2, view.Position);
    }
}
