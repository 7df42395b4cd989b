/*
 * Checks the quads that UIGeometry.Build makes for an ImageShape: fills, sliced sprites, round
 * corners and gradients. The local Build runs it with an identity transform, so positions stay in
 * the coordinates of Box, with y up. The tests then measure the result as a whole through Bounds
 * and Area, or look at single quads for texture coordinates and colours.
 */
using System.Numerics;
using Fandrel.Platform;
using Fandrel.Platform.Rendering;
using Fandrel.Platform.UI;

namespace Fandrel.Tests.UI;

public class ImageGeometryTests
{
    /// <summary>
    /// Centred on the origin and twice as wide as high, so a mix-up of the axes or of the fill's
    /// side changes the result.
    /// </summary>
    static readonly Rect Box = new(-100, -50, 200, 100);

    static List<UIQuad> Build(ImageShape shape)
    {
        var quads = new List<UIQuad>();
        UIGeometry.Build(shape, Matrix4x4.Identity, quads);
        return quads;
    }

    /// <summary>
    /// Splits each quad along the diagonal from bottom left to top right. Overlapping quads are
    /// counted twice, so an overlap shows up as too much area, and a collapsed quad adds nothing.
    /// </summary>
    static float Area(List<UIQuad> quads) => quads.Sum(q =>
        Triangle(q.BottomLeft.Position, q.BottomRight.Position, q.TopRight.Position) +
        Triangle(q.BottomLeft.Position, q.TopRight.Position, q.TopLeft.Position));

    /// <summary>
    /// Half the length of the cross product in the XY plane; the absolute value makes the winding
    /// irrelevant.
    /// </summary>
    static float Triangle(Vector3 a, Vector3 b, Vector3 c) => MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) / 2;

    /// <summary>
    /// Rounded to three decimals so that the tests can compare rectangles exactly despite float
    /// error.
    /// </summary>
    static Rect Bounds(List<UIQuad> quads)
    {
        var points = quads.SelectMany(q => new[] { q.BottomLeft, q.BottomRight, q.TopRight, q.TopLeft }).Select(v => new Vector2(v.Position.X, v.Position.Y)).ToList();
        var r = Rect.FromMinMax(points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max));
        static float Round(float v) => MathF.Round(v, 3);
        return new Rect(Round(r.X), Round(r.Y), Round(r.Width), Round(r.Height));
    }

    static void Near(Color expected, Color actual)
    {
        Assert.Equal(expected.R, actual.R, 4);
        Assert.Equal(expected.G, actual.G, 4);
        Assert.Equal(expected.B, actual.B, 4);
        Assert.Equal(expected.A, actual.A, 4);
    }

    /// <summary>
    /// A quarter from the right is 50 wide and starts at 100 - 50 = 50; a tenth from the top is 10
    /// high and starts at y 40. An amount of 1.5 counts as 1.
    /// </summary>
    [Theory]
    // method, origin, amount -> the part that shows
    [InlineData(FillMethod.Horizontal, FillOrigin.Left, 0.25f, -100, -50, 50, 100)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Right, 0.25f, 50, -50, 50, 100)]
    [InlineData(FillMethod.Vertical, FillOrigin.Bottom, 0.5f, -100, -50, 200, 50)]
    [InlineData(FillMethod.Vertical, FillOrigin.Top, 0.1f, -100, 40, 200, 10)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Left, 1.5f, -100, -50, 200, 100)]
    public void A_band_fill_shows_its_share_from_its_origin_with_the_picture_cut_not_squeezed(
        FillMethod method, FillOrigin origin, float amount, float x, float y, float w, float h)
    {
        var quads = Build(new ImageShape(Box, null, Fill: method, Origin: origin, Amount: amount, Color: Color.White));
        Assert.Equal(new Rect(x, y, w, h), Bounds(quads));
        var q = Assert.Single(quads);
        // Texture coordinates follow the cut: the shown part of the picture is the same share.
        Assert.Equal(w / 200, q.BottomRight.Uv.X - q.BottomLeft.Uv.X, 4);
        // Texture v grows downwards, so the bottom edge has the larger value.
        Assert.Equal(h / 100, q.BottomLeft.Uv.Y - q.TopLeft.Uv.Y, 4);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(0.125f, 0.125f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1f, 1f)]
    public void A_radial_fill_covers_its_share_of_the_image(float amount, float share)
    {
        var quads = Build(new ImageShape(Box, null, Fill: FillMethod.Radial, Origin: FillOrigin.Top, Amount: amount, Color: Color.White));
        // Shares are of area, not of true angle: an eighth must cover 2500, half of the upper
        // right quarter. A real 45 degree ray from the centre of this 2:1 box would leave only
        // 1250.
        Assert.Equal(share * 200 * 100, Area(quads), 1);
    }

    [Fact]
    public void A_quarter_radial_fill_from_the_top_clockwise_is_the_upper_right_quarter()
    {
        var quads = Build(new ImageShape(Box, null, Fill: FillMethod.Radial, Origin: FillOrigin.Top, Clockwise: true, Amount: 0.25f, Color: Color.White));
        // A quarter turn from the top covers exactly one quadrant, x 0 to 100 and y 0 to 50;
        // turning the other way mirrors it to the left.
        Assert.Equal(new Rect(0, 0, 100, 50), Bounds(quads));
        var anticlockwise = Build(new ImageShape(Box, null, Fill: FillMethod.Radial, Origin: FillOrigin.Top, Clockwise: false, Amount: 0.25f, Color: Color.White));
        Assert.Equal(new Rect(-100, 0, 100, 50), Bounds(anticlockwise));
    }

    [Fact]
    public void A_sliced_pill_keeps_its_round_ends_however_wide_and_a_fill_cuts_through_them()
    {
        var texture = Texture.FromSvg("<svg/>", 128, 64);
        var pill = new Sprite(texture, new Vector4(32), density: 2);
        var quads = Build(new ImageShape(Box, pill, Color: Color.White));
        // Three columns by three rows. The borders use up the texture's whole height of 64, yet
        // the middle row is still built, since it has 100 - 2 * 16 = 68 canvas pixels to cover.
        Assert.Equal(9, quads.Count);
        // Borders of 32 texture pixels at density 2 are 16 canvas pixels wide, at both ends.
        var left = quads[0];
        Assert.Equal(16, left.BottomRight.Position.X - left.BottomLeft.Position.X, 3);
        // The border's share of the texture is 32 / 128, whatever the density.
        Assert.Equal(0.25f, left.BottomRight.Uv.X, 3);
        Assert.Equal(Box, Bounds(quads));

        // 0.05 of 200 is 10 pixels, less than the 16 pixel border, so the cut runs through the
        // round end itself.
        var filled = Build(new ImageShape(Box, pill, Fill: FillMethod.Horizontal, Amount: 0.05f, Color: Color.White));
        Assert.Equal(new Rect(-100, -50, 10, 100), Bounds(filled));
        // The end is cut, not squeezed: 10 of its 16 pixels may reach only u = 0.25 * 10 / 16,
        // about 0.156.
        Assert.All(filled, q => Assert.True(q.BottomRight.Uv.X <= 0.25f * 10 / 16 + 1e-4f));
    }

    [Fact]
    public void A_round_cornered_plain_rectangle_is_drawn_from_the_disc_with_corners_no_larger_than_half_its_side()
    {
        var quads = new List<UIQuad>();
        var texture = UIGeometry.Build(new ImageShape(Box, null, CornerRadius: 500, Color: Color.White), Matrix4x4.Identity, quads);
        Assert.Same(UIGeometry.RoundCorner.Texture, texture);
        Assert.Equal(Box, Bounds(quads));
        // With the radius held to 50, half the shorter side, the columns are 50, 100 and 50 wide,
        // so no quad exceeds 100.
        Assert.All(quads, q => Assert.True(q.BottomRight.Position.X - q.BottomLeft.Position.X <= 100.001f));
        // A plain rectangle needs no texture, which Build reports as null.
        Assert.Null(UIGeometry.Build(new ImageShape(Box, null, Color: Color.White), Matrix4x4.Identity, quads));
    }

    [Fact]
    public void A_gradient_runs_from_its_start_colour_to_its_end_colour_across_the_image()
    {
        // An angle of -90 runs from top to bottom, and 0 from left to right.
        var down = new GradientLook(new Color(1, 0, 0), new Color(0, 0, 1), -90);
        var q = Assert.Single(Build(new ImageShape(Box, null, Color: Color.White, Gradient: down)));
        Near(new Color(1, 0, 0), q.TopLeft.Color);
        Near(new Color(0, 0, 1), q.BottomRight.Color);

        // Under a fill the colours stay where they were on the whole image.
        var across = new GradientLook(Color.Black, Color.White, 0);
        var half = Assert.Single(Build(new ImageShape(Box, null, Fill: FillMethod.Horizontal, Amount: 0.5f, Color: Color.White, Gradient: across)));
        // The cut edge lies halfway across the whole image, so it is mid grey; a gradient fitted
        // to the shown part would give 1 here.
        Assert.Equal(0.5f, half.BottomRight.Color.R, 3);
    }
}
