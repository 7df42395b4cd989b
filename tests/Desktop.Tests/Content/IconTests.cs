/*
 * Renders each icon's SVG onto a transparent 128 by 128 bitmap and counts its mostly opaque
 * pixels, to catch icons that are blank, overfull or cut off.
 */
using Fandrel.Content.Art;
using SkiaSharp;

namespace Fandrel.Tests.Content;

public class IconTests
{
    /// <summary>
    /// Taken from the enum itself, so a newly added icon is tested without touching this list.
    /// </summary>
    public static TheoryData<Icon> All => [.. Enum.GetValues<Icon>()];

    [Theory]
    [MemberData(nameof(All))]
    public void Every_icon_is_a_picture_that_draws_inside_its_square(Icon icon)
    {
        using var svg = new Svg.Skia.SKSvg();
        using var stream = new MemoryStream(System.Text.Encoding.UTF8.GetBytes(Icons.Svg(icon)));
        var picture = svg.Load(stream);
        Assert.NotNull(picture);

        using var bitmap = new SKBitmap(new SKImageInfo(128, 128, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.DrawPicture(picture);
        }
        var covered = 0;
        var edge = 0;
        for (var y = 0; y < 128; y++)
            for (var x = 0; x < 128; x++)
                if (bitmap.GetPixel(x, y).Alpha > 128)
                {
                    covered++;
                    if (x == 0 || y == 0 || x == 127 || y == 127)
                        edge++;
                }
        // Between a tenth and nine tenths of 16384 pixels: 1638 to 14745.
        Assert.InRange(covered, 128 * 128 / 10, 128 * 128 * 9 / 10);
        // The border has 508 pixels; fewer than 40 may be covered, which allows a shape to touch
        // it lightly.
        Assert.True(edge < 40, $"{edge} pixels touch the edge, so the picture is cut off");
    }
}
