/*
 * Checks that ListView makes views only for the rows in sight, reuses them while scrolling, and
 * moves by jump, animation and drag. Board builds the list used throughout and returns it with a
 * record of each index bound. Rows lie 120 + 10 = 130 apart, so the expected scroll offsets are
 * row index times 130.
 */
using System.Numerics;
using Fandrel.Platform;
using Fandrel.Platform.UI;

namespace Fandrel.Tests.UI;

public class ListViewTests
{
    /// <summary>A masked list 1000 pixels high in the canvas's middle, rows 120 high and 10 apart, each showing its row number.</summary>
    static (ListView List, List<int> Bound) Board(int rows)
    {
        var canvas = UIKit.Canvas();
        var panel = UIKit.Panel("listView", canvas, Anchor.Centre, 0, 0, 800, 1000);
        panel.Owner.Add<Mask>();
        var list = panel.Owner.Add<ListView>();
        var bound = new List<int>();
        list.RowHeight = 120;
        list.Spacing = 10;
        list.RowTemplate = () =>
        {
            var row = new SceneObject("row");
            row.Add<Image>();
            new SceneObject("rank", row.Transform).Fill().Add<Text>();
            return row;
        };
        list.BindRow = (row, i) =>
        {
            // Records rebinding as well as first use, so a test can check that no index outside
            // the list is ever asked for.
            bound.Add(i);
            row.Transform.Find("rank")!.Owner.Get<Text>()!.Value = $"{i + 1}";
        };
        // Set last, so that template and binder are in place once there are rows to show.
        list.Count = rows;
        return (list, bound);
    }

    /// <summary>
    /// Reads the label, not the index, so it shows whether a reused view was really bound again.
    /// Labels count from 1.
    /// </summary>
    static string Shown(SceneObject row) => row.Transform.Find("rank")!.Owner.Get<Text>()!.Value;

    [Fact]
    public void Only_rows_in_view_get_row_views_and_scrolling_reuses_them()
    {
        using var world = new TestWorld();
        var (list, bound) = Board(137);
        world.Frames();
        // Seven whole rows take 900 of the 1000 pixels. The eighth starts at 910 and is cut by the
        // lower edge, so it still needs a view.
        Assert.Equal(7, list.RowsThatFit);
        Assert.Equal(Enumerable.Range(0, 8), list.VisibleRows.Select(r => r.Index));
        Assert.Equal(8, list.Transform.ChildCount);

        list.ScrollTo(100);
        Assert.Equal(Enumerable.Range(100, 8), list.VisibleRows.Select(r => r.Index));
        // Still eight children after the jump: the old views were reused, not added to.
        Assert.Equal(8, list.Transform.ChildCount);
        Assert.Equal("101", Shown(list.RowAt(100)!));
        Assert.Null(list.RowAt(3));
        // Row 100 sits at the top of the list: its top edge at the list's top, canvas y 1460.
        var top = list.RowAt(100)!.Transform.TransformPoint(new Vector3(0, 0, 0)).Y + 960;
        // TransformPoint measures from the canvas centre, hence the 960 added above; the list's
        // top is 500 above that centre.
        Assert.Equal(1460, top, 1);

        list.ScrollTo(1000);
        // A target past the end stops at the last full view, with row 136 at the bottom.
        Assert.Equal(136, list.VisibleRows[^1].Index);
        Assert.All(bound, i => Assert.InRange(i, 0, 136));
    }

    [Fact]
    public void An_animated_scroll_follows_its_curve_and_reports_its_start_end_and_completion()
    {
        using var world = new TestWorld();
        var (list, _) = Board(60);
        var events = new List<string>();
        list.ScrollStarted.Add(() => events.Add("start"));
        list.ScrollStopped.Add(() => events.Add("stop"));
        world.Frames();
        list.ScrollTo(40);
        list.AnimateScrollTo(10, 1, t => t * t, () => events.Add("done"));
        world.Seconds(0.5);
        // Halfway in time the curve gives 0.5 * 0.5 = 0.25, so the list has gone 975 of the 3900
        // pixels from 5200 to 1300.
        Assert.Equal(40 * 130 - 30 * 130 * 0.25f, list.ScrollOffset, 0);
        world.Seconds(0.6);
        Assert.Equal(10 * 130, list.ScrollOffset);
        // The earlier ScrollTo jump raised no events though the handlers were attached, and
        // completion comes after the stop.
        Assert.Equal(["start", "stop", "done"], events);

        list.Select(11);
        var highlighted = new List<int>();
        list.ShowSelected = (row, on) => { if (on) highlighted.Add(int.Parse(Shown(row))); };
        list.Select(12);
        // Label 13 is index 12. Row 11 was selected before ShowSelected was set, so it is not
        // reported.
        Assert.Equal([13], highlighted);
        Assert.Equal(12, list.SelectedIndex);
    }

    [Fact]
    public void A_drag_on_a_row_scrolls_the_list_within_its_ends()
    {
        using var world = new TestWorld();
        var (list, _) = Board(30);
        world.Frames();
        world.Host.Press(new Vector2(540, 700));
        world.Frames();
        world.Host.Move(new Vector2(540, 750));
        world.Frames();
        world.Host.Move(new Vector2(540, 1000));
        world.Frames();
        // Scrolling equals the whole distance from the press, 1000 - 700, including the first
        // short move.
        Assert.Equal(300, list.ScrollOffset, 1);
        world.Host.Move(new Vector2(540, 900));
        world.Frames();
        Assert.Equal(200, list.ScrollOffset, 1);
        // Far past the start of the list; the 60 frames below give it time to come to rest at
        // exactly 0.
        world.Host.Move(new Vector2(540, -20000));
        world.Host.Release(new Vector2(540, -20000));
        world.Frames(60);
        Assert.Equal(0, list.ScrollOffset);
    }
}
