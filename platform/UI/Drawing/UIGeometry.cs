using System.Numerics;
using Fandrel.Platform.Rendering;

namespace Fandrel.Platform.UI;

/// <summary>
/// Turns an image into textured quads: nine-sliced pictures, round-cornered plain rectangles (drawn as slices of
/// <see cref="RoundCorner"/>), fills that show only part of the image, and gradients as corner colours. The renderer
/// draws the quads in order with the returned texture.
/// </summary>
public static class UIGeometry
{
    const int CornerTexturePixels = 128;

    /// <summary>A white disc whose quarters are the corners of every round-cornered plain rectangle.</summary>
    public static readonly Sprite RoundCorner = new(
        Texture.FromSvg(
            "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"128\" height=\"128\" viewBox=\"0 0 128 128\"><circle cx=\"64\" cy=\"64\" r=\"64\" fill=\"#ffffff\"/></svg>",
            CornerTexturePixels, CornerTexturePixels, "round corner"),
        new Vector4(CornerTexturePixels / 2f));

    /// <summary>Writes the quads of an image draw item into <paramref name="quads"/> (added to, not cleared) and gives the texture to draw them with; none means plain white.</summary>
    public static Texture? Build(in UIDrawItem item, List<UIQuad> quads)
    {
        if (item.Image is not { } image)
            return null;
        var shape = new ImageShape(item.Rect, image.Sprite, image.CornerRadius, image.Sliced, image.FillMethod, image.FillOrigin,
            image.FillClockwise, image.FillAmount, item.Color, item.Gradient);
        return Build(shape, item.Transform, quads);
    }

    /// <summary>Writes the quads of <paramref name="shape"/>, placed by <paramref name="transform"/>, and gives the texture to draw them with.</summary>
    public static Texture? Build(in ImageShape shape, Matrix4x4 transform, List<UIQuad> quads)
    {
        var r = shape.Rect;
        if (r.Width <= 0 || r.Height <= 0)
            return shape.Sprite?.Texture;
        var amount = shape.Fill == FillMethod.None ? 1 : Math.Clamp(shape.Amount, 0, 1);
        if (amount <= 0)
            return shape.Sprite?.Texture;

        var sprite = shape.Sprite;
        Vector4 border = default, uvBorder = default;
        if (sprite is { IsSliced: true } && shape.Sliced)
        {
            border = sprite.Border / sprite.Density;
            uvBorder = new(sprite.Border.X / sprite.Size.X, sprite.Border.Y / sprite.Size.Y, sprite.Border.Z / sprite.Size.X, sprite.Border.W / sprite.Size.Y);
        }
        else if (sprite is null && shape.CornerRadius > 0)
        {
            sprite = RoundCorner;
            border = new(shape.CornerRadius);
            uvBorder = new(0.5f);
        }
        border = FitBorders(border, r);

        Span<(Rect Rect, Vector2 UvMin, Vector2 UvMax)> pieces = stackalloc (Rect, Vector2, Vector2)[9];
        var count = shape.Fill == FillMethod.Radial ? 1 : Slice(r, border, uvBorder, pieces);
        if (shape.Fill == FillMethod.Radial)
        {
            Radial(shape, r, amount, transform, quads);
            return sprite?.Texture;
        }
        var visible = shape.Fill switch
        {
            FillMethod.Horizontal when shape.Origin == FillOrigin.Right => new Rect(r.X + r.Width * (1 - amount), r.Y, r.Width * amount, r.Height),
            FillMethod.Horizontal => new Rect(r.X, r.Y, r.Width * amount, r.Height),
            FillMethod.Vertical when shape.Origin == FillOrigin.Top => new Rect(r.X, r.Y + r.Height * (1 - amount), r.Width, r.Height * amount),
            FillMethod.Vertical => new Rect(r.X, r.Y, r.Width, r.Height * amount),
            _ => r,
        };
        for (var i = 0; i < count; i++)
        {
            var (piece, uvMin, uvMax) = pieces[i];
            var cut = piece.Intersect(visible);
            if (cut.Width <= 0 || cut.Height <= 0)
                continue;
            var a = UvAt(piece, uvMin, uvMax, cut.Min);
            var b = UvAt(piece, uvMin, uvMax, cut.Max);
            quads.Add(new UIQuad(
                Vertex(shape, transform, cut.Min, a),
                Vertex(shape, transform, new(cut.X + cut.Width, cut.Y), new(b.X, a.Y)),
                Vertex(shape, transform, cut.Max, b),
                Vertex(shape, transform, new(cut.X, cut.Y + cut.Height), new(a.X, b.Y))));
        }
        return sprite?.Texture;
    }

    /// <summary>Borders shrunk evenly where the rectangle is too small to hold both sides.</summary>
    static Vector4 FitBorders(Vector4 b, Rect r)
    {
        var across = b.X + b.Z;
        if (across > r.Width && across > 0)
        {
            b.X *= r.Width / across;
            b.Z *= r.Width / across;
        }
        var up = b.Y + b.W;
        if (up > r.Height && up > 0)
        {
            b.Y *= r.Height / up;
            b.W *= r.Height / up;
        }
        return b;
    }

    /// <summary>The nine pieces of a sliced rectangle (fewer when borders are zero), with their texture coordinates at their lower left and upper right corners.</summary>
    static int Slice(Rect r, Vector4 border, Vector4 uvBorder, Span<(Rect, Vector2, Vector2)> pieces)
    {
        Span<float> xs = [r.X, r.X + border.X, r.X + r.Width - border.Z, r.X + r.Width];
        Span<float> ys = [r.Y, r.Y + border.Y, r.Y + r.Height - border.W, r.Y + r.Height];
        Span<float> us = [0, uvBorder.X, 1 - uvBorder.Z, 1];
        // v runs from the picture's top row, so the bottom of the rectangle is v = 1.
        Span<float> vs = [1, 1 - uvBorder.Y, uvBorder.W, 0];
        var n = 0;
        for (var j = 0; j < 3; j++)
        {
            for (var i = 0; i < 3; i++)
            {
                if (xs[i + 1] - xs[i] <= 0 || ys[j + 1] - ys[j] <= 0)
                    continue;
                pieces[n++] = (new Rect(xs[i], ys[j], xs[i + 1] - xs[i], ys[j + 1] - ys[j]), new(us[i], vs[j]), new(us[i + 1], vs[j + 1]));
            }
        }
        return n;
    }

    static Vector2 UvAt(Rect piece, Vector2 uvMin, Vector2 uvMax, Vector2 p)
    {
        var fx = piece.Width > 0 ? (p.X - piece.X) / piece.Width : 0;
        var fy = piece.Height > 0 ? (p.Y - piece.Y) / piece.Height : 0;
        return new(uvMin.X + (uvMax.X - uvMin.X) * fx, uvMin.Y + (uvMax.Y - uvMin.Y) * fy);
    }

    /// <summary>A sweep about the centre from the origin side, as a fan of triangles, the picture stretched over the whole rectangle.</summary>
    static void Radial(in ImageShape shape, Rect r, float amount, Matrix4x4 transform, List<UIQuad> quads)
    {
        var start = shape.Origin switch
        {
            FillOrigin.Right => 0f,
            FillOrigin.Top => 90f,
            FillOrigin.Left => 180f,
            _ => 270f,
        };
        var sweep = amount * 360f * (shape.Clockwise ? -1 : 1);
        var centre = r.Centre;
        Span<Vector2> points = stackalloc Vector2[7];
        var n = 0;
        points[n++] = Edge(r, start);
        // Corners of the unit square sit at 45, 135, 225 and 315 degrees; take those strictly inside the sweep, in order.
        var steps = Math.Abs(sweep);
        var dir = Math.Sign(sweep);
        var next = dir > 0 ? MathF.Floor((start - 45) / 90) * 90 + 135 : MathF.Ceiling((start - 45) / 90) * 90 - 45;
        while (Math.Abs(next - start) < steps && n < points.Length - 1)
        {
            points[n++] = Edge(r, next);
            next += 90 * dir;
        }
        points[n++] = Edge(r, start + sweep);
        var full = new Rect(r.X, r.Y, r.Width, r.Height);
        var cUv = UvAt(full, new(0, 1), new(1, 0), centre);
        var c = Vertex(shape, transform, centre, cUv);
        for (var i = 0; i + 1 < n; i++)
        {
            var p = Vertex(shape, transform, points[i], UvAt(full, new(0, 1), new(1, 0), points[i]));
            var q = Vertex(shape, transform, points[i + 1], UvAt(full, new(0, 1), new(1, 0), points[i + 1]));
            quads.Add(new UIQuad(c, p, q, q));
        }
    }

    /// <summary>Where a ray from the centre at <paramref name="degrees"/> (measured in the unit square) meets the rectangle's edge.</summary>
    static Vector2 Edge(Rect r, float degrees)
    {
        var a = degrees * MathF.PI / 180f;
        var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
        var k = 1 / MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y));
        var unit = d * k;
        var centre = r.Centre;
        return new(centre.X + unit.X * r.Width / 2, centre.Y + unit.Y * r.Height / 2);
    }

    static UIVertex Vertex(in ImageShape shape, Matrix4x4 transform, Vector2 local, Vector2 uv)
    {
        var color = shape.Color;
        if (shape.Gradient is { } g)
            color *= Color.Lerp(g.From, g.To, GradientT(shape.Rect, g.Angle, local));
        return new UIVertex(Vector3.Transform(new Vector3(local, 0), transform), uv, color);
    }

    /// <summary>How far along the gradient a point lies: 0 at the rectangle's start side, 1 at its end side.</summary>
    public static float GradientT(Rect r, float angle, Vector2 local)
    {
        var a = angle * MathF.PI / 180f;
        var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
        var extent = MathF.Abs(r.Width * d.X) + MathF.Abs(r.Height * d.Y);
        if (extent <= 0)
            return 0;
        return Math.Clamp(Vector2.Dot(local - r.Centre, d) / extent + 0.5f, 0, 1);
    }
}
