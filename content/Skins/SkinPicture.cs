/*
 * Turns a skin design into SVG text and, through Texture, into a bitmap named after the design's
 * id. Svg first writes two gradients for each of three coins, then a ground shadow, then the coins
 * from back to front, all into one StringBuilder that the helpers append to. Coin refers to the
 * gradients by id, so both loops must agree on the coin index. The design must have at least three
 * coins, and the last of them sets the scale for the others.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using Fandrel.Platform;
using Fandrel.Platform.Rendering;

namespace Fandrel.Content.Skins;

/// <summary>
/// A skin's picture, drawn from its design as an SVG: its 50-cent coin in front of the 25 and the 5, each with its
/// rim, groove and emblem in the skin's own colours.
/// </summary>
public static class SkinPicture
{
    /// <summary>
    /// Side of the square drawing space and the default texture size. The shadow and coin positions
    /// are plain numbers in this space, so they must be moved by hand if it changes.
    /// </summary>
    const int View = 256;

    /// <summary>The picture as SVG text.</summary>
    public static string Svg(SkinDesign design)
    {
        var svg = new StringBuilder();
        svg.Append(CultureInfo.InvariantCulture, $"<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 {View} {View}\" width=\"{View}\" height=\"{View}\">");
        svg.Append("<defs>");
        for (int i = 0; i < 3; i++) Gradients(svg, design, i);
        svg.Append("</defs>");
        svg.Append("<ellipse cx=\"128\" cy=\"226\" rx=\"96\" ry=\"16\" fill=\"#2a1a6a\" fill-opacity=\"0.28\"/>");
        // SVG paints in document order, so coin 2 comes last to overlap the other two. Negative
        // degrees lean a coin to the left, positive to the right.
        Coin(svg, design, 0, new(70, 104), 118, -14);
        Coin(svg, design, 1, new(186, 100), 128, 12);
        Coin(svg, design, 2, new(128, 140), 158, 0);
        svg.Append("</svg>");
        return svg.ToString();
    }

    /// <summary>The picture baked to a texture.</summary>
    public static Texture Texture(SkinDesign design, int pixels = View) =>
        Platform.Rendering.Texture.FromSvg(Svg(design), pixels, pixels, $"skin{design.Id.ToString(CultureInfo.InvariantCulture)}");

    static void Gradients(StringBuilder svg, SkinDesign design, int coin)
    {
        var m = design.Coins[coin].Metal;
        // A body paint replaces the metal of all three coins here, though their emblems and inner
        // rings can still use the metal.
        var (light, mid, dark) = design.BodyPaint is { } paint
            ? (Color.Lerp(paint, Color.White, 0.35f), paint, Color.Lerp(paint, Color.Black, 0.35f))
            : (m.Highlight, m.Base, m.Shade);
        svg.Append(CultureInfo.InvariantCulture,
            $"<linearGradient id=\"body{coin}\" x1=\"0.2\" y1=\"0\" x2=\"0.8\" y2=\"1\"><stop offset=\"0\" stop-color=\"{Hex(light)}\"/><stop offset=\"0.45\" stop-color=\"{Hex(mid)}\"/><stop offset=\"1\" stop-color=\"{Hex(dark)}\"/></linearGradient>");
        // Runs the opposite way to the body gradient, with its light end at the lower right, which
        // makes the inner face look sunk into the rim.
        svg.Append(CultureInfo.InvariantCulture,
            $"<linearGradient id=\"face{coin}\" x1=\"0.8\" y1=\"1\" x2=\"0.2\" y2=\"0\"><stop offset=\"0\" stop-color=\"{Hex(light)}\"/><stop offset=\"0.55\" stop-color=\"{Hex(mid)}\"/><stop offset=\"1\" stop-color=\"{Hex(Color.Lerp(mid, dark, 0.5f))}\"/></linearGradient>");
    }

    static void Coin(StringBuilder svg, SkinDesign design, int coin, Vector2 at, float across, float degrees)
    {
        var look = design.Coins[coin];
        // Keeps the coins' relative sizes: coin 2 gets exactly its across value, while a coin 0.8
        // times as wide, drawn at 118, gets 94.4.
        float scale = across * look.Across / design.Coins[2].Across;
        var outline = CoinShapes.Outline(design.Outline);
        var m = look.Metal;
        var dark = design.BodyPaint is { } paint ? Color.Lerp(paint, Color.Black, 0.55f) : Color.Lerp(m.Shade, Color.Black, 0.3f);
        // SVG applies these right to left: scale, rotate, then move. Everything inside the group,
        // stroke widths included, is therefore in outline units.
        svg.Append(CultureInfo.InvariantCulture, $"<g transform=\"translate({F(at.X)} {F(at.Y)}) rotate({F(degrees)}) scale({F(scale)})\">");
        // The coin's edge, seen a little from below, then its face.
        string hole = design.Donut ? Path(outline, 0.3f) : "";
        // The hole is a second loop in the same path, and the even-odd rule leaves it empty
        // whichever way the points run.
        svg.Append(CultureInfo.InvariantCulture, $"<path d=\"{Path(outline, 1f, new(0, 0.035f))}{hole}\" fill=\"{Hex(dark)}\" fill-rule=\"evenodd\"/>");
        svg.Append(CultureInfo.InvariantCulture, $"<path d=\"{Path(outline, 1f)}{hole}\" fill=\"url(#body{coin})\" fill-rule=\"evenodd\" stroke=\"{Hex(dark)}\" stroke-width=\"0.025\" stroke-linejoin=\"round\"/>");
        if (!design.Donut)
        {
            svg.Append(CultureInfo.InvariantCulture, $"<path d=\"{Path(outline, 0.78f)}\" fill=\"url(#face{coin})\" stroke=\"{Hex(dark)}\" stroke-opacity=\"0.55\" stroke-width=\"0.02\"/>");
            if (look.InnerRing)
                svg.Append(CultureInfo.InvariantCulture, $"<path d=\"{Path(outline, 0.54f)}\" fill=\"none\" stroke=\"{Hex(design.BodyPaint is null ? m.Highlight : Color.White)}\" stroke-opacity=\"0.8\" stroke-width=\"0.03\"/>");
        }
        foreach (var part in look.Emblem)
        {
            string fill = part.Enamel is { } enamel ? Hex(enamel) : Hex(m.Highlight);
            string edge = part.Enamel is { } e ? Hex(Color.Lerp(e, Color.Black, 0.45f)) : Hex(m.Shade);
            // A ring is two loops with the band between them filled. On a donut its own radii are
            // ignored for 0.97 and 0.34, which stays just outside the hole at 0.3.
            string d = part.Ring is { } ring
                ? design.Donut ? Path(outline, 0.97f) + Path(outline, 0.34f) : Path(outline, ring.Outer) + Path(outline, ring.Inner)
                : Path(part.Shape, 1f);
            svg.Append(CultureInfo.InvariantCulture, $"<path d=\"{d}\" fill=\"{fill}\" fill-rule=\"evenodd\" stroke=\"{edge}\" stroke-width=\"0.012\" stroke-linejoin=\"round\"/>");
        }
        // The shine across the upper left of the face.
        svg.Append(CultureInfo.InvariantCulture, $"<path d=\"M -0.3 -0.18 Q -0.22 -0.33 -0.04 -0.37\" fill=\"none\" stroke=\"#ffffff\" stroke-opacity=\"0.75\" stroke-width=\"0.035\" stroke-linecap=\"round\"/>");
        svg.Append("</g>");
    }

    /// <summary>A closed path of the shape scaled about its middle; SVG's y runs down, the shape's up.</summary>
    static string Path(Vector2[] shape, float factor, Vector2 offset = default)
    {
        var d = new StringBuilder();
        for (int i = 0; i < shape.Length; i++)
        {
            // The offset is added after the flip, so a positive Y moves the path down the picture.
            var p = shape[i] * factor;
            d.Append(i == 0 ? 'M' : 'L').Append(F(p.X + offset.X)).Append(' ').Append(F(-p.Y + offset.Y)).Append(' ');
        }
        // The trailing space lets callers join several paths into one.
        return d.Append("Z ").ToString();
    }

    /// <summary>
    /// Invariant culture keeps the decimal point; a decimal comma would be read as a separator
    /// between two numbers.
    /// </summary>
    static string F(float v) => v.ToString("0.####", CultureInfo.InvariantCulture);

    static string Hex(Color c) => c.ToHex();
}
