/*
 * Runs UI tweens on the test world's frame clock and compares the properties they drive with
 * values worked out by hand. Tweens start from the property's current value, and stepping frames
 * or seconds moves them on. The tests also fix which object owns a tween, which axis it writes,
 * and how FillAmount is limited when set directly.
 */
using System.Numerics;
using Fandrel.Platform;
using Fandrel.Platform.UI;

namespace Fandrel.Tests.UI;

public class UITweenTests
{
    [Fact]
    public void Fades_fills_colours_and_anchored_moves_run_on_the_frame_clock()
    {
        using var world = new TestWorld();
        var canvas = UIKit.Canvas();
        var panel = UIKit.Panel("levelFailedScreen", canvas, Anchor.Centre, 0, 0, 600, 600);
        var group = panel.Owner.Add<CanvasGroup>();
        group.Alpha = 0;
        var bar = UIKit.Panel("loadingSlider", panel, Anchor.Bottom, 0, 40, 500, 40);
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0.25f;
        var arrow = UIKit.Panel("Arrow", panel, Anchor.Centre, 0, -30, 40, 40);
        var text = new SceneObject("txtMulti", panel.Transform).Add<Text>();

        group.FadeTo(1, 1).Ease(Ease.Linear);
        bar.FillTo(1, 4).Ease(Ease.Linear);
        arrow.Rect.AnchorMoveY(30, 0.5f).Ease(Ease.Linear);
        text.ColorTo(new Color(1, 0, 0, 0.5f), 1).Ease(Ease.Linear);
        // 30 frames are 0.5 s, so one-second tweens are half done and the arrow's has just ended.
        world.Frames(30);

        Assert.Equal(0.5f, group.Alpha, 2);
        // After 0.5 s of 4 the bar has covered an eighth of the way from 0.25 to 1, about 0.344.
        Assert.Equal(0.25f + 0.75f * 0.125f, bar.FillAmount, 2);
        Assert.Equal(new Vector2(0, 30), arrow.Rect.AnchoredPosition);
        Assert.Equal(0.5f, text.Color.G, 2);
        Assert.Equal(0.75f, text.Color.A, 2);

        world.Seconds(4);
        Assert.Equal((1f, 1f), (group.Alpha, bar.FillAmount));
    }

    [Fact]
    public void A_move_of_one_anchored_axis_leaves_the_other_to_whoever_writes_it()
    {
        using var world = new TestWorld();
        var canvas = UIKit.Canvas();
        var mark = UIKit.Panel("completedMark", canvas, Anchor.Centre, 100, 0, 40, 40);
        // Both tweens run at once on one position, so each must write its own axis only, or one
        // would undo the other.
        mark.Rect.AnchorMoveY(253, 1);
        mark.Rect.AnchorMoveX(-100, 1);
        world.Seconds(1.1);
        Assert.Equal(new Vector2(-100, 253), mark.Rect.AnchoredPosition);
    }

    [Fact]
    public void Killing_an_images_tweens_stops_its_fades_but_not_its_rectangles_moves()
    {
        using var world = new TestWorld();
        var canvas = UIKit.Canvas();
        var arrow = UIKit.Panel("Arrow", canvas, Anchor.Centre, 0, -30, 40, 40);
        arrow.FadeTo(0, 1);
        arrow.Rect.AnchorMoveY(30, 1);
        world.Frames(6);
        // The fade belongs to the image and the move to its rectangle. Killing with complete set
        // puts the alpha at its end value at once, without a frame, while the move runs on to 30.
        Tween.KillAll(arrow, complete: true);
        Assert.Equal(0, arrow.Alpha);
        world.Seconds(1.1);
        Assert.Equal(30, arrow.Rect.AnchoredPosition.Y, 3);
    }

    [Fact]
    public void A_fill_past_full_is_cut_to_full()
    {
        using var world = new TestWorld();
        var canvas = UIKit.Canvas();
        var star = UIKit.Panel("star", canvas, Anchor.Centre, 0, 0, 40, 40);
        star.FillMethod = FillMethod.Horizontal;
        // This gives 1.5, which is cut to 1; with 3 in place of 1 it gives -0.5, which is cut to
        // 0.
        star.FillAmount = (0.5f - 0.2f * 1) / 0.2f;
        Assert.Equal(1, star.FillAmount);
        star.FillAmount = (0.5f - 0.2f * 3) / 0.2f;
        Assert.Equal(0, star.FillAmount);
    }
}
