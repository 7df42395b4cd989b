using System.Numerics;
using Fandrel.Content.Meshes;
using Fandrel.Platform;

namespace Fandrel.Content.Town;

/// <summary>
/// The pieces the town's buildings are put together from: walls, roofs of several kinds, windows, doors,
/// columns, awnings and domes. A building stands on its footprint's centre with its front towards -z.
/// </summary>
static class TownShapes
{
    public static readonly Color Glass = new(0.22f, 0.36f, 0.78f), GlassLight = new(0.55f, 0.80f, 1f);
    public static readonly Color Frame = new(0.98f, 0.97f, 0.94f);
    public static readonly Color Wood = new(0.58f, 0.34f, 0.20f), WoodDark = new(0.40f, 0.22f, 0.14f);
    public static readonly Color Stone = new(0.86f, 0.84f, 0.92f), StoneDark = new(0.62f, 0.60f, 0.76f);

    public static MeshBuilder.Shade Flat(Color c) => (_, _) => c;

    /// <summary>A colour a little darker towards the ground, so walls sit on it.</summary>
    public static MeshBuilder.Shade Rising(Color c, float height) =>
        (p, _) => Color.Lerp(c.Scaled(0.82f), c, Math.Clamp(p.Y / MathF.Max(height, 0.01f), 0f, 1f));

    /// <summary>A convex polygon facing <paramref name="outward"/>, whichever way its points run.</summary>
    public static void Face(MeshBuilder b, Vector3 outward, Color color, params Vector3[] points)
    {
        var n = Vector3.Normalize(outward);
        int first = b.VertexCount;
        foreach (var p in points) b.Vertex(p, n, color);
        for (int i = 1; i + 1 < points.Length; i++)
        {
            var cross = Vector3.Cross(points[i] - points[0], points[i + 1] - points[0]);
            if (Vector3.Dot(cross, n) >= 0) b.Triangle(first, first + i, first + i + 1);
            else b.Triangle(first, first + i + 1, first + i);
        }
    }

    public static void Block(MeshBuilder b, Vector3 centre, Vector3 size, Color color) =>
        b.Box(centre - size / 2, centre + size / 2, Flat(color));

    /// <summary>The walls of a box-shaped house, <paramref name="w"/> across, <paramref name="d"/> deep, from <paramref name="y"/> up.</summary>
    public static void Walls(MeshBuilder b, float w, float d, float h, Color color, float y = 0)
    {
        b.Box(new(-w / 2, y, -d / 2), new(w / 2, y + h, d / 2), Rising(color, y + h));
        // A plinth, so the walls meet the ground with a line.
        b.Box(new(-w / 2 - 0.05f, y, -d / 2 - 0.05f), new(w / 2 + 0.05f, y + 0.18f, d / 2 + 0.05f), Flat(StoneDark));
    }

    /// <summary>A pitched roof whose ridge runs front to back.</summary>
    public static void Gable(MeshBuilder b, float w, float d, float y, float rise, Color color, float overhang = 0.18f)
    {
        float x = w / 2 + overhang, z0 = -d / 2 - overhang, z1 = d / 2 + overhang;
        var ridge0 = new Vector3(0, y + rise, z0);
        var ridge1 = new Vector3(0, y + rise, z1);
        Color lit = Color.Lerp(color, Color.White, 0.12f), shade = color.Scaled(0.85f);
        Face(b, new(-rise, x, 0), lit, new(-x, y, z0), ridge0, ridge1, new(-x, y, z1));
        Face(b, new(rise, x, 0), shade, new(x, y, z0), new(x, y, z1), ridge1, ridge0);
        Face(b, -Vector3.UnitY, shade.Scaled(0.7f), new(-x, y, z0), new(-x, y, z1), new(x, y, z1), new(x, y, z0));
        // The gable ends are wall, set back under the eaves.
        float wx = w / 2, eave = y + rise * (1 - wx / x);
        foreach (float z in (ReadOnlySpan<float>)[-d / 2, d / 2])
            Face(b, new(0, 0, z), Frame, new(-wx, y, z), new(wx, y, z), new(wx, eave, z), new(0, y + rise, z), new(-wx, eave, z));
    }

    /// <summary>A roof rising from all four sides to a point.</summary>
    public static void Hip(MeshBuilder b, float w, float d, float y, float rise, Color color, float overhang = 0.18f)
    {
        float x = w / 2 + overhang, z = d / 2 + overhang;
        b.Pyramid([new(x, -z), new(x, z), new(-x, z), new(-x, -z)], y, rise, (_, n) => Color.Lerp(color.Scaled(0.85f), Color.Lerp(color, Color.White, 0.12f), 0.5f + 0.5f * n.X * -0.6f + 0.2f * n.Y));
    }

    /// <summary>A flat roof with a low parapet.</summary>
    public static void FlatTop(MeshBuilder b, float w, float d, float y, Color color)
    {
        b.Box(new(-w / 2 - 0.08f, y, -d / 2 - 0.08f), new(w / 2 + 0.08f, y + 0.14f, d / 2 + 0.08f), Flat(color));
        b.Box(new(-w / 2 + 0.1f, y + 0.14f, -d / 2 + 0.1f), new(w / 2 - 0.1f, y + 0.18f, d / 2 - 0.1f), Flat(color.Scaled(0.8f)));
    }

    /// <summary>A round tower of <paramref name="radius"/> standing on <paramref name="foot"/>, <paramref name="h"/> tall.</summary>
    public static void Drum(MeshBuilder b, Vector3 foot, float radius, float h, Color color, int segments = 14)
    {
        var m = new MeshBuilder();
        m.Lathe([new(0, 0), new(radius, 0), new(radius, h), new(0, h)], segments, Rising(color, h));
        b.Append(m, Matrix4x4.CreateTranslation(foot));
    }

    /// <summary>A pointed roof over a round tower.</summary>
    public static void Cone(MeshBuilder b, Vector3 foot, float radius, float h, Color color, int segments = 14)
    {
        var m = new MeshBuilder();
        m.Lathe([new(0, 0), new(radius, 0), new(0, h)], segments, (p, n) => Color.Lerp(color.Scaled(0.8f), Color.Lerp(color, Color.White, 0.15f), 0.5f + 0.5f * n.Y));
        b.Append(m.Faceted(), Matrix4x4.CreateTranslation(foot));
    }

    /// <summary>A dome, its lower half hidden in what it stands on.</summary>
    public static void Dome(MeshBuilder b, Vector3 centre, float radius, Color color) =>
        b.Sphere(centre, new(radius), 6, 14, (_, n) => Color.Lerp(color.Scaled(0.78f), Color.Lerp(color, Color.White, 0.25f), 0.5f + 0.5f * n.Y));

    /// <summary>A window on a wall facing <paramref name="outward"/> (one of ±x, ±z), its centre on the wall's face.</summary>
    public static void Window(MeshBuilder b, Vector3 centre, Vector3 outward, float w, float h)
    {
        var side = Vector3.Cross(Vector3.UnitY, outward);
        Vector3 Pane(float across, float up, float depth) => centre + side * across + Vector3.UnitY * up + outward * depth;
        Vector3 FrameSize(float ww, float hh, float dd) => Abs(side * ww) + new Vector3(0, hh, 0) + Abs(outward * dd);
        b.Box(Pane(0, 0, 0.02f) - FrameSize(w + 0.1f, h + 0.1f, 0.04f) / 2, Pane(0, 0, 0.02f) + FrameSize(w + 0.1f, h + 0.1f, 0.04f) / 2, Flat(Frame));
        b.Box(Pane(0, 0, 0.035f) - FrameSize(w, h, 0.04f) / 2, Pane(0, 0, 0.035f) + FrameSize(w, h, 0.04f) / 2,
            (p, _) => Color.Lerp(Glass, GlassLight, Math.Clamp((p.Y - centre.Y) / h + 0.5f, 0f, 1f)));
        // A sill under it.
        b.Box(Pane(0, -h / 2 - 0.06f, 0.05f) - FrameSize(w + 0.2f, 0.06f, 0.1f) / 2, Pane(0, -h / 2 - 0.06f, 0.05f) + FrameSize(w + 0.2f, 0.06f, 0.1f) / 2, Flat(Frame));
    }

    /// <summary>Windows along a wall of the box <paramref name="w"/> x <paramref name="d"/>, one row per floor.</summary>
    public static void WindowRows(MeshBuilder b, float w, float d, float firstY, int floors, float floorHeight, int perRow, bool front = true, bool sides = true, bool back = true)
    {
        for (int f = 0; f < floors; f++)
        {
            float y = firstY + f * floorHeight;
            for (int i = 0; i < perRow; i++)
            {
                float t = (i + 0.5f) / perRow - 0.5f;
                if (front && !(f == 0 && perRow % 2 == 1 && i == perRow / 2)) Window(b, new(t * w, y, -d / 2), -Vector3.UnitZ, 0.42f, 0.5f);
                if (back) Window(b, new(t * w, y, d / 2), Vector3.UnitZ, 0.42f, 0.5f);
                if (sides)
                {
                    Window(b, new(-w / 2, y, t * d), -Vector3.UnitX, 0.42f, 0.5f);
                    Window(b, new(w / 2, y, t * d), Vector3.UnitX, 0.42f, 0.5f);
                }
            }
        }
    }

    /// <summary>A door in the front wall, its frame and a step.</summary>
    public static void Door(MeshBuilder b, float frontZ, float x = 0, float w = 0.6f, float h = 1.05f, Color? color = null)
    {
        b.Box(new(x - w / 2 - 0.07f, 0, frontZ - 0.04f), new(x + w / 2 + 0.07f, h + 0.07f, frontZ), Flat(Frame));
        b.Box(new(x - w / 2, 0, frontZ - 0.06f), new(x + w / 2, h, frontZ), Rising(color ?? Wood, h));
        b.Box(new(x - w / 2 - 0.15f, 0, frontZ - 0.3f), new(x + w / 2 + 0.15f, 0.1f, frontZ), Flat(Stone));
    }

    /// <summary>A striped awning over the front, sloping out.</summary>
    public static void Awning(MeshBuilder b, float w, float frontZ, float y, Color a, Color c, int stripes = 6)
    {
        for (int i = 0; i < stripes; i++)
        {
            float x0 = -w / 2 + w * i / stripes, x1 = -w / 2 + w * (i + 1) / stripes;
            Face(b, new(0, 1, -0.8f), i % 2 == 0 ? a : c, new(x0, y, frontZ), new(x1, y, frontZ), new(x1, y - 0.35f, frontZ - 0.7f), new(x0, y - 0.35f, frontZ - 0.7f));
            Face(b, -Vector3.UnitZ, i % 2 == 0 ? a.Scaled(0.85f) : c.Scaled(0.85f), new(x0, y - 0.35f, frontZ - 0.7f), new(x1, y - 0.35f, frontZ - 0.7f), new(x1, y - 0.5f, frontZ - 0.7f), new(x0, y - 0.5f, frontZ - 0.7f));
        }
    }

    /// <summary>A round column from <paramref name="foot"/> up.</summary>
    public static void Column(MeshBuilder b, Vector3 foot, float radius, float h, Color color) =>
        Drum(b, foot, radius, h, color, 8);

    /// <summary>A sign board standing on two posts, its face towards -z.</summary>
    public static void Board(MeshBuilder b, Vector3 centre, float w, float h, Color color)
    {
        Block(b, centre, new(w, h, 0.08f), color);
        Block(b, centre + new Vector3(0, 0, 0.01f), new(w + 0.08f, h + 0.08f, 0.06f), Frame);
    }

    static Vector3 Abs(Vector3 v) => new(MathF.Abs(v.X), MathF.Abs(v.Y), MathF.Abs(v.Z));
}
