using System.Numerics;
using Fandrel.Content.Materials;
using Fandrel.Content.Meshes;
using Fandrel.Game;
using Fandrel.Platform;
using Fandrel.Platform.Physics;
using Fandrel.Platform.Rendering;

namespace Fandrel.Content.Events.Places;

/// <summary>
/// The ground the ball runs on in each place, ten metres a piece along +z from its origin, its top at y = 0
/// (a slope's end at its rise): a lane of the court's planks, the lighthouse's boardwalk on its piles, and the
/// graveyard's cobbled path. The lighthouse also has a dive under the water and back, and broken boards where
/// the ball falls through.
/// </summary>
public static class StagePieces
{
    public const float Length = 10f;
    public const float HalfWidth = 1.15f;
    const float Thickness = 0.5f;

    static readonly Color Plank = new(0.94f, 0.62f, 0.32f), PlankDark = new(0.82f, 0.50f, 0.24f), Paint = new(0.36f, 0.22f, 0.86f), Line = new(1f, 1f, 1f);
    static readonly Color Board = new(0.72f, 0.50f, 0.34f), BoardDark = new(0.56f, 0.36f, 0.26f), Pile = new(0.36f, 0.24f, 0.22f), Rope = new(0.92f, 0.84f, 0.62f);
    static readonly Color Sand = new(0.36f, 0.42f, 0.62f);
    static readonly Color Cobble = new(0.46f, 0.40f, 0.60f), CobbleDark = new(0.32f, 0.27f, 0.46f), Moss = new(0.22f, 0.36f, 0.30f);

    /// <summary>The light and dark tones of the boardwalk's boards and of the path's stones, for a walk that joins them.</summary>
    public static (Color Light, Color Dark) PierTones => (Board, BoardDark);
    public static (Color Light, Color Dark) PathTones => (Cobble, CobbleDark);

    static readonly Dictionary<string, Mesh> meshes = [];

    static Mesh Cached(string name, Func<Mesh> build)
    {
        lock (meshes)
        {
            if (!meshes.TryGetValue(name, out var mesh)) meshes[name] = mesh = build();
            return mesh;
        }
    }

    /// <summary>Ten metres of the court: maple planks between painted edges.</summary>
    public static Template Court() => Piece("court", () => Cached("stage.court", () =>
    {
        var b = new MeshBuilder();
        for (var i = 0; i < 5; i++)
        {
            float x0 = -HalfWidth + 0.15f + i * (2 * HalfWidth - 0.3f) / 5, x1 = x0 + (2 * HalfWidth - 0.3f) / 5;
            var tone = i % 2 == 0 ? Plank : Color.Lerp(Plank, PlankDark, 0.5f);
            b.FlatQuad(new(x0, 0, 0), new(x0, 0, Length), new(x1, 0, Length), new(x1, 0, 0), (p, _) => Color.Lerp(tone, PlankDark, MathF.Abs(MathF.Sin(p.Z * 0.9f + i)) * 0.35f));
        }
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var (x0, x1) = side < 0 ? (-HalfWidth, -HalfWidth + 0.15f) : (HalfWidth - 0.15f, HalfWidth);
            b.Box(new(x0, -Thickness, 0), new(x1, 0.03f, Length), (p, n) => n.Y > 0.5f ? Line : Paint);
        }
        b.Box(new(-HalfWidth, -Thickness, 0), new(HalfWidth, -0.01f, Length), (_, _) => Paint.Scaled(0.7f));
        return b.ToMesh("stage.court");
    }));

    /// <summary>
    /// A stretch of boardwalk on piles, ten metres unless shorter, with a rope rail each side; where a walk leaves
    /// it, the rail on that side opens between two posts over the <paramref name="opening"/>.
    /// </summary>
    public static Template Pier(float length = Length, RailOpening? opening = null) =>
        Piece("pier", () => Boards("stage.pier" + Key(length) + (opening is { } o ? ".open" + o.Key : ""), 0, 0, length: length, opening: opening), length: length);

    /// <summary>Where the rail on <paramref name="Side"/> (-1 left, 1 right) opens, from and to metres into a piece.</summary>
    public readonly record struct RailOpening(float Side, float From, float To)
    {
        internal string Key => (Side < 0 ? "l" : "r") + StagePieces.Key(From) + "." + StagePieces.Key(To);
    }

    /// <summary>The line either rail of a piece stands on, this far to the side of its middle.</summary>
    public const float RailX = HalfWidth - 0.06f;

    /// <summary>Ten metres of sandy track on the seabed, between tufts of weed.</summary>
    public static Template Seabed() => Piece("seabed", () => Cached("stage.seabed", () =>
    {
        var b = new MeshBuilder();
        PlaceParts.Ground(b, -HalfWidth, HalfWidth, 0, Length, 0, 0.5f, (x, z) => Color.Lerp(Sand, Sand.Scaled(0.85f), 0.5f + 0.5f * MathF.Sin(x * 5 + z * 1.3f)));
        b.Box(new(-HalfWidth, -Thickness, 0), new(HalfWidth, -0.01f, Length), (_, _) => Sand.Scaled(0.6f));
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
            for (var z = 0.5f; z < Length; z += 1.25f)
                b.Sphere(new(side * (HalfWidth + 0.05f), 0.05f, z), new(0.18f, 0.12f, 0.22f), 4, 7, (_, n) => Color.Lerp(new(0.16f, 0.5f, 0.44f), new(0.4f, 0.86f, 0.6f), 0.5f + 0.5f * n.Y));
        return b.ToMesh("stage.seabed");
    }));

    static string Key(float value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Ten metres of boardwalk whose boards are gone on one <paramref name="side"/> (-1 left, 1 right) for
    /// <paramref name="gap"/> metres ending <paramref name="end"/> metres into the piece: the ball that rolls onto
    /// the hole falls into the sea.
    /// </summary>
    public static Template BrokenPier(float side, float end, float gap = 3f) => new("pier.broken", () =>
    {
        var o = Piece("pier.broken", () => Boards("stage.pier.broken." + (side < 0 ? "l" : "r") + Key(end) + "." + Key(gap), 0, side, gap, holeEnd: end)).Instantiate();
        var hole = new SceneObject("dropZone", o.Transform);
        hole.Transform.LocalPosition = new Vector3(side * HalfWidth / 2, 0.3f, end - gap / 2);
        hole.Add(new BoxCollider { IsTrigger = true, Size = new(HalfWidth - 0.35f, 0.6f, gap - 0.4f) });
        hole.Add<LighthouseDropFailTrigger>();
        return o;
    });

    /// <summary><paramref name="length"/> metres of boardwalk sloping by <paramref name="rise"/> (negative goes down under the water).</summary>
    public static Template PierSlope(float rise, float length) => Piece("pier.slope", () => Boards("stage.pier.slope" + Key(rise) + "." + Key(length), rise, 0, length: length), rise, length);

    static Mesh Boards(string name, float rise, float broken, float gap = 0, float length = Length, float holeEnd = 0, RailOpening? opening = null) => Cached(name, () =>
    {
        var run = length;
        var b = new MeshBuilder();
        const float boardLength = 0.4f;
        float gapFrom = holeEnd - gap, gapTo = holeEnd;
        var random = new Random(name.Length * 31);
        for (var z = 0f; z < run - 0.01f; z += boardLength)
        {
            float y0 = rise * z / run, y1 = rise * (z + boardLength - 0.04f) / run;
            var tone = Color.Lerp(BoardDark, Board, 0.5f + 0.5f * (float)random.NextDouble());
            bool hole = broken != 0 && z + boardLength > gapFrom && z < gapTo;
            float x0 = hole && broken < 0 ? 0.05f : -HalfWidth, x1 = hole && broken > 0 ? -0.05f : HalfWidth;
            b.FlatQuad(new(x0, y0, z), new(x0, y1, z + boardLength - 0.04f), new(x1, y1, z + boardLength - 0.04f), new(x1, y0, z), (_, _) => tone);
            b.FlatQuad(new(x0, y0 - 0.08f, z), new(x0, y0, z), new(x1, y0, z), new(x1, y0 - 0.08f, z), (_, _) => tone.Scaled(0.7f));
            if (hole)
            {
                // A splintered stub hangs over the hole.
                var xs = broken < 0 ? -HalfWidth : HalfWidth - 0.3f;
                if (random.NextDouble() < 0.4) b.FlatQuad(new(xs, y0, z), new(xs, y1, z + boardLength - 0.04f), new(xs + 0.3f, y1, z + boardLength - 0.04f), new(xs + 0.3f, y0, z), (_, _) => tone.Scaled(0.85f));
            }
        }
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var x = side * RailX;
            // Where a walk leaves the boards the rail opens, a post standing either side of the gap.
            bool open = opening is { } o && o.Side == side;
            float openFrom = open ? opening!.Value.From : 0, openTo = open ? opening!.Value.To : 0;
            bool InGap(float z0, float z1) => open && z1 > openFrom && z0 < openTo;
            void Post(float z)
            {
                var y = rise * z / run;
                b.Box(new(x - 0.07f, y - 3.5f, z - 0.07f), new(x + 0.07f, y + 0.45f, z + 0.07f), (p, _) => Color.Lerp(Pile.Scaled(0.6f), Pile, Math.Clamp((p.Y - y + 3.5f) / 4f, 0, 1)));
            }
            for (var z = 0f; z < run; z += 2.5f)
                if (!InGap(z - 0.3f, z + 0.3f)) Post(z);
            if (open)
            {
                if (openFrom > 0) Post(openFrom);
                if (openTo < run) Post(openTo);
            }
            // The rail sags between its posts.
            for (var z = 0f; z < run - 0.01f; z += 0.5f)
            {
                if (InGap(z, z + 0.5f)) continue;
                float t0 = z % 2.5f / 2.5f, t1 = (z + 0.5f) % 2.5f / 2.5f;
                if (t1 == 0) t1 = 1;
                float s0 = 0.42f - 0.1f * MathF.Sin(t0 * MathF.PI), s1 = 0.42f - 0.1f * MathF.Sin(t1 * MathF.PI);
                float y0 = rise * z / run + s0, y1 = rise * (z + 0.5f) / run + s1;
                b.FlatQuad(new(x, y0 - 0.025f, z), new(x, y1 - 0.025f, z + 0.5f), new(x, y1 + 0.025f, z + 0.5f), new(x, y0 + 0.025f, z), (_, _) => Rope);
                b.FlatQuad(new(x, y0 + 0.025f, z), new(x, y1 + 0.025f, z + 0.5f), new(x, y1 - 0.025f, z + 0.5f), new(x, y0 - 0.025f, z), (_, _) => Rope);
            }
        }
        return b.ToMesh(name);
    });

    /// <summary>Ten metres of cobbled path with moss between the stones.</summary>
    public static Template Path() => Piece("path", () => Cached("stage.path", () =>
    {
        var b = new MeshBuilder();
        var random = new Random(7);
        const float stone = 0.3f;
        for (var z = 0f; z < Length - 0.01f; z += stone)
        {
            var offset = (int)(z / stone) % 2 == 0 ? 0 : stone / 2;
            for (var x = -HalfWidth - offset; x < HalfWidth - 0.01f; x += stone)
            {
                float x0 = MathF.Max(-HalfWidth, x) + 0.02f, x1 = MathF.Min(HalfWidth, x + stone) - 0.02f;
                if (x1 <= x0) continue;
                var tone = Color.Lerp(CobbleDark, Cobble, (float)random.NextDouble());
                var h = 0.01f + 0.015f * (float)random.NextDouble();
                b.Box(new(x0, -0.02f, z + 0.02f), new(x1, h, z + stone - 0.02f), (_, n) => n.Y > 0.5f ? tone : tone.Scaled(0.7f));
            }
        }
        b.Box(new(-HalfWidth, -Thickness, 0), new(HalfWidth, -0.01f, Length), (_, _) => Moss.Scaled(0.6f));
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
            b.Box(new(side * HalfWidth - 0.08f, -Thickness, 0), new(side * HalfWidth + 0.08f, 0.06f, Length), (_, n) => n.Y > 0.5f ? Moss : Moss.Scaled(0.7f));
        return b.ToMesh("stage.path");
    }));

    /// <summary>
    /// The walk the ball rolls along from the finish line to a shoot position aside, following the ball's way there:
    /// <paramref name="light"/> and <paramref name="dark"/> boards or stones across it, over a dark edge.
    /// </summary>
    public static Template Crossing(string name, Vector3 from, Vector3 to, Color light, Color dark) => new(name, () =>
    {
        var o = new SceneObject(name);
        var mesh = Cached("stage." + name, () =>
        {
            var b = new MeshBuilder();
            int steps = Math.Max(2, (int)MathF.Ceiling(ShootApproach.Length(from, to) / CrossingStep));
            var edge = Paint.Scaled(0.5f);
            for (int i = 0; i < steps; i++)
            {
                var (l0, r0) = Across(from, to, i / (float)steps);
                var (l1, r1) = Across(from, to, (i + 1) / (float)steps);
                var tone = i % 2 == 0 ? light : dark;
                b.FlatQuad(l0, l1, r1, r0, (_, _) => tone);
                var down = new Vector3(0, -Thickness, 0);
                foreach (var (p0, p1) in (ReadOnlySpan<(Vector3, Vector3)>)[(l0, l1), (r0, r1)])
                {
                    b.FlatQuad(p0 + down, p1 + down, p1, p0, (_, _) => edge);
                    b.FlatQuad(p0, p1, p1 + down, p0 + down, (_, _) => edge);
                }
            }
            return b.ToMesh("stage." + name);
        });
        o.Add(new MeshRenderer(mesh, WorldMaterials.Painted) { CastsShadows = false });
        return o;
    });

    const float CrossingStep = 0.45f, CrossingLift = 0.006f;

    // The walk's edges where the ball's way is at t, left and right of its heading.
    static (Vector3 Left, Vector3 Right) Across(Vector3 from, Vector3 to, float t)
    {
        const float dt = 0.01f;
        var ahead = ShootApproach.Point(from, to, MathF.Min(1, t + dt)) - ShootApproach.Point(from, to, MathF.Max(0, t - dt));
        var side = Vector3.Normalize(new Vector3(ahead.Z, 0, -ahead.X)) * HalfWidth;
        // A hair over the boards it starts and ends on, so where it lies over them it is drawn cleanly, and under
        // the finish line's band.
        var p = ShootApproach.Point(from, to, t) + new Vector3(0, CrossingLift, 0);
        return (p - side, p + side);
    }

    static Template Piece(string name, Func<Mesh> mesh, float rise = 0, float length = Length) => new(name, () =>
    {
        var o = new SceneObject(name);
        o.Add(new MeshRenderer(mesh(), WorldMaterials.Painted) { CastsShadows = false });
        // The track is ground a thrown ball lands on, wherever it comes down.
        var ground = new SceneObject("ground", o.Transform) { Tag = Launcher.GroundTag };
        var slope = MathF.Atan2(rise, length);
        ground.Transform.LocalPosition = new Vector3(0, rise / 2, length / 2);
        ground.Transform.LocalEulerAngles = new Vector3(-slope * 180f / MathF.PI, 0, 0);
        ground.Add(new BoxCollider { Size = new(2 * HalfWidth - 0.2f, Thickness, MathF.Sqrt(length * length + rise * rise)), Center = new(0, -Thickness / 2, 0) });
        return o;
    });
}
