/*
 * Checks how CanvasViewport fits a 1080 x 1920 canvas into a window and converts points both ways.
 * Window y runs down while canvas y runs up, so the expected corners swap top and bottom. The
 * comparer at the end absorbs rounding and serves the layout tests too.
 */
using System.Numerics;
using Fandrel.Platform.UI;

namespace Fandrel.Tests.UI;

public class CanvasViewportTests
{
    /// <summary>
    /// The smaller of the two scales wins: 1280 x 1024 is held to 1024 / 1920, so the canvas is 576
    /// wide and (1280 - 576) / 2 = 352 is left on each side.
    /// </summary>
    [Theory]
    // window w, h -> canvas area left, top, width, height
    [InlineData(1080, 1920, 0, 0, 1080, 1920)]
    [InlineData(540, 960, 0, 0, 540, 960)]
    [InlineData(1280, 1024, 352, 0, 576, 1024)]
    [InlineData(540, 1200, 0, 120, 540, 960)]
    [InlineData(1920, 1080, 656, 0, 608, 1080)]
    public void The_canvas_keeps_its_shape_and_is_centred_between_bars(int w, int h, int left, int top, int width, int height)
    {
        var v = new CanvasViewport(w, h);
        Assert.Equal((left, top, width, height), (v.Left, v.Top, v.Width, v.Height));
        Assert.Equal(w != width || h != height, v.IsLetterboxed);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 1024)]
    [InlineData(720, 1600)]
    public void A_touch_lands_on_the_same_canvas_point_at_any_window_size(int w, int h)
    {
        var v = new CanvasViewport(w, h);
        // The canvas's corners and centre, y up.
        Assert.Equal(new Vector2(0, 1920), v.ToCanvas(new(v.Left, v.Top)));
        Assert.Equal(new Vector2(1080, 0), v.ToCanvas(new(v.Left + v.Width, v.Top + v.Height)));
        Assert.Equal(new Vector2(540, 960), v.ToCanvas(new(w / 2f, h / 2f)), new Vector2Comparer(1f));
        var p = new Vector2(123, 1456);
        Assert.Equal(p, v.ToCanvas(v.ToWindow(p)), new Vector2Comparer(0.01f));
    }

    [Fact]
    public void A_point_on_a_bar_is_outside_the_canvas()
    {
        var v = new CanvasViewport(1280, 1024);
        // ToCanvas does not clamp: (100 - 352) * 1080 / 576 gives x = -472.5.
        var onBar = v.ToCanvas(new(100, 500));
        Assert.True(onBar.X < 0);
    }
}

sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
{
    public bool Equals(Vector2 a, Vector2 b) => MathF.Abs(a.X - b.X) <= tolerance && MathF.Abs(a.Y - b.Y) <= tolerance;
    /// <summary>
    /// Values that count as equal within the tolerance can differ in their bits, so they must all
    /// share one hash.
    /// </summary>
    public int GetHashCode(Vector2 v) => 0;
}
