using System.Numerics;

namespace Fandrel.Content.Skins;

/// <summary>
/// Flat shapes for coins and their emblems, drawn on a coin face one unit across: x to the right, y up, points
/// anticlockwise, every shape star-shaped about its middle so that it can be scaled about it and pushed up.
/// </summary>
public static class CoinShapes
{
    const int RoundPoints = 64;
    const float R = 0.5f;

    /// <summary>A circle of radius <paramref name="r"/> about a point.</summary>
    public static Vector2[] Disc(float cx, float cy, float r, int points = 20) =>
        [.. Enumerable.Range(0, points).Select(i => new Vector2(cx + r * MathF.Cos(MathF.Tau * i / points), cy + r * MathF.Sin(MathF.Tau * i / points)))];

    /// <summary>An ellipse of half-widths <paramref name="rx"/> and <paramref name="ry"/>.</summary>
    public static Vector2[] Ellipse(float cx, float cy, float rx, float ry, int points = 28) =>
        [.. Enumerable.Range(0, points).Select(i => new Vector2(cx + rx * MathF.Cos(MathF.Tau * i / points), cy + ry * MathF.Sin(MathF.Tau * i / points)))];

    /// <summary>A rectangle centred on a point, turned by <paramref name="degrees"/>.</summary>
    public static Vector2[] Bar(float cx, float cy, float width, float height, float degrees = 0)
    {
        Vector2[] corners = [new(-width / 2, -height / 2), new(width / 2, -height / 2), new(width / 2, height / 2), new(-width / 2, height / 2)];
        return Turn(corners, degrees, new(cx, cy));
    }

    /// <summary>A star of <paramref name="points"/> points, the first pointing up.</summary>
    public static Vector2[] Star(float cx, float cy, int points, float outer, float inner, float degrees = 0)
    {
        var result = new Vector2[points * 2];
        for (int i = 0; i < result.Length; i++)
        {
            float a = MathF.PI / 2 + MathF.Tau * i / result.Length + degrees * MathF.PI / 180;
            float r = i % 2 == 0 ? outer : inner;
            result[i] = new(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
        }
        return result;
    }

    /// <summary>A heart about a point, <paramref name="size"/> across.</summary>
    public static Vector2[] Heart(float cx, float cy, float size, int points = 40)
    {
        var raw = new Vector2[points];
        for (int i = 0; i < points; i++)
        {
            float t = MathF.Tau * i / points;
            float x = 16 * MathF.Pow(MathF.Sin(t), 3);
            float y = 13 * MathF.Cos(t) - 5 * MathF.Cos(2 * t) - 2 * MathF.Cos(3 * t) - MathF.Cos(4 * t);
            raw[i] = new(x, y + 2.5f);
        }
        float scale = size / 34f;
        // The curve runs clockwise from the top notch; reversed it runs anticlockwise.
        return [.. raw.Reverse().Select(p => new Vector2(cx + p.X * scale, cy + p.Y * scale))];
    }

    /// <summary>A lens-shaped leaf <paramref name="length"/> long, turned by <paramref name="degrees"/> from upright.</summary>
    public static Vector2[] Leaf(float cx, float cy, float length, float width, float degrees = 0, int points = 18)
    {
        var result = new Vector2[points];
        for (int i = 0; i < points; i++)
        {
            float t = MathF.Tau * i / points;
            float y = MathF.Cos(t) * length / 2;
            float x = -MathF.Sin(t) * width / 2 * MathF.Pow(MathF.Abs(MathF.Sin(t)), 0.3f);
            result[i] = new(x, y);
        }
        return Turn(result, degrees, new(cx, cy));
    }

    /// <summary>A polygon given as points, moved and turned.</summary>
    public static Vector2[] Turn(Vector2[] points, float degrees, Vector2 at)
    {
        float a = degrees * MathF.PI / 180;
        float c = MathF.Cos(a), s = MathF.Sin(a);
        return [.. points.Select(p => new Vector2(at.X + p.X * c - p.Y * s, at.Y + p.X * s + p.Y * c))];
    }

    /// <summary>A shape scaled about its own middle.</summary>
    public static Vector2[] Scale(Vector2[] points, float factor) => [.. points.Select(p => p * factor)];

    /// <summary>The outline of a coin body, radius 0.5 at its widest.</summary>
    public static Vector2[] Outline(CoinOutline outline) => outline switch
    {
        CoinOutline.Round => Radial(_ => 1f),
        CoinOutline.Hexagon => Polygon(6, 90),
        CoinOutline.Octagon => Polygon(8, 22.5f),
        CoinOutline.Squircle => Radial(a => 1f / MathF.Pow(MathF.Pow(MathF.Abs(MathF.Cos(a)), 4) + MathF.Pow(MathF.Abs(MathF.Sin(a)), 4), 0.25f) * 0.86f),
        CoinOutline.Heart => Heart(0, -0.01f, 1.0f, RoundPoints),
        CoinOutline.Flower => Radial(a => 0.86f + 0.14f * MathF.Cos(5 * (a - MathF.PI / 2))),
        CoinOutline.Blossom => Radial(a => 0.84f + 0.16f * MathF.Abs(MathF.Cos(3 * (a - MathF.PI / 2)))),
        CoinOutline.Gear => Radial(a => MathF.Cos(12 * a) > 0.1f ? 1f : 0.88f, 144),
        CoinOutline.Sunburst => Radial(a => 0.84f + 0.16f * Triangle(16 * a / MathF.Tau), 128),
        CoinOutline.Scalloped => Radial(a => 0.94f + 0.06f * MathF.Cos(18 * a), 144),
        CoinOutline.Clover => Radial(a => 0.6f + 0.4f * MathF.Pow(MathF.Abs(MathF.Sin(2 * a)), 0.6f), 96),
        CoinOutline.Shield => Shield(),
        CoinOutline.Oval => Radial(a => 1f / MathF.Sqrt(MathF.Pow(MathF.Cos(a) / 0.78f, 2) + MathF.Pow(MathF.Sin(a), 2)) * 0.78f),
        CoinOutline.Pumpkin => Radial(a => (0.92f + 0.08f * MathF.Abs(MathF.Cos(3 * a))) * (1f / MathF.Sqrt(MathF.Pow(MathF.Cos(a), 2) + MathF.Pow(MathF.Sin(a) / 0.86f, 2))), 96),
        CoinOutline.Beaded => Radial(a => 0.95f + 0.05f * MathF.Abs(MathF.Cos(14 * a)), 168),
        _ => Radial(_ => 1f),
    };

    static float Triangle(float x) => 1 - 2 * MathF.Abs(x - MathF.Floor(x) - 0.5f);

    static Vector2[] Radial(Func<float, float> radius, int points = RoundPoints)
    {
        var result = new Vector2[points];
        for (int i = 0; i < points; i++)
        {
            float a = MathF.Tau * i / points;
            float r = R * radius(a);
            result[i] = new(r * MathF.Cos(a), r * MathF.Sin(a));
        }
        return result;
    }

    static Vector2[] Polygon(int sides, float degrees, int perSide = 6)
    {
        var corners = Enumerable.Range(0, sides)
            .Select(i => MathF.Tau * i / sides + degrees * MathF.PI / 180)
            .Select(a => new Vector2(R * MathF.Cos(a), R * MathF.Sin(a))).ToArray();
        var result = new List<Vector2>();
        for (int i = 0; i < sides; i++)
            for (int k = 0; k < perSide; k++)
                result.Add(Vector2.Lerp(corners[i], corners[(i + 1) % sides], k / (float)perSide));
        return [.. result];
    }

    static Vector2[] Shield()
    {
        var result = new List<Vector2>();
        const int n = 72;
        for (int i = 0; i < n; i++)
        {
            float a = MathF.Tau * i / n;
            float x = MathF.Cos(a), y = MathF.Sin(a);
            // Flat-shouldered on top, drawn to a point below.
            float r = y >= 0 ? 1f / MathF.Pow(MathF.Pow(MathF.Abs(x), 5) + MathF.Pow(y, 5), 0.2f) * 0.86f : 0.86f + 0.14f * MathF.Pow(-y, 3);
            result.Add(new(R * r * x, R * r * y));
        }
        return [.. result];
    }
}
