using System.Numerics;

namespace Fandrel.Platform.Navigation;

/// <summary>
/// Baked walkable ground: the upward faces of a surface's solids, in world space, bucketed in a grid on the ground
/// plane. A face is walkable only where no other solid fills the space just above it.
/// </summary>
sealed class WalkableMap
{
    /// <summary>Side of a grid cell on the ground plane, in metres.</summary>
    const float CellSize = 1f;

    /// <summary>How far above a face a point must be free of other solids for the face to count as walkable there.</summary>
    const float Clearance = 0.05f;

    /// <summary>A face is passed over when its extent is farther than this share of it, so that rounding never passes over the nearest.</summary>
    const float FarShare = 0.9999f;

    /// <summary>Slack for points on a face's edge.</summary>
    const float EdgeSlack = 1e-4f;

    readonly Vector3[] corners;   // three a face
    readonly Vector4[] extents;   // a face's extent on the ground plane: least x, least z, greatest x, greatest z
    readonly int[] owner;         // the solid each face comes from
    readonly Solid[] solids;
    readonly float minX, minZ;
    readonly int columns, rows;
    readonly int[] cellStart;
    readonly int[] cellFaces;
    // The solids whose extent on the ground plane reaches into each cell, so a clearance test looks at its own cell only.
    readonly int[] cellSolidStart;
    readonly int[] cellSolids;

    /// <summary>An oriented box: centre, unit axes and half sizes.</summary>
    public readonly record struct Solid(Vector3 Center, Vector3 AxisX, Vector3 AxisY, Vector3 AxisZ, Vector3 Half)
    {
        public bool Contains(Vector3 p)
        {
            var d = p - Center;
            return MathF.Abs(Vector3.Dot(d, AxisX)) < Half.X
                && MathF.Abs(Vector3.Dot(d, AxisY)) < Half.Y
                && MathF.Abs(Vector3.Dot(d, AxisZ)) < Half.Z;
        }

        public Vector3 Corner(int i) => Center
            + AxisX * ((i & 1) != 0 ? Half.X : -Half.X)
            + AxisY * ((i & 2) != 0 ? Half.Y : -Half.Y)
            + AxisZ * ((i & 4) != 0 ? Half.Z : -Half.Z);
    }

    // Faces of a box by corner index (bit 0 x, bit 1 y, bit 2 z), counter-clockwise seen from outside.
    static readonly int[] BoxFaces =
    [
        2, 6, 7, 2, 7, 3, // +y
        0, 1, 5, 0, 5, 4, // -y
        1, 3, 7, 1, 7, 5, // +x
        0, 4, 6, 0, 6, 2, // -x
        4, 5, 7, 4, 7, 6, // +z
        0, 2, 3, 0, 3, 1, // -z
    ];

    public WalkableMap(IReadOnlyList<Solid> boxes, float maxSlopeDegrees)
    {
        solids = [.. boxes];
        float minUp = MathF.Cos(float.DegreesToRadians(maxSlopeDegrees));
        var faces = new List<Vector3>();
        var owners = new List<int>();
        for (int s = 0; s < solids.Length; s++)
        {
            for (int f = 0; f < BoxFaces.Length; f += 3)
            {
                var a = solids[s].Corner(BoxFaces[f]);
                var b = solids[s].Corner(BoxFaces[f + 1]);
                var c = solids[s].Corner(BoxFaces[f + 2]);
                var n = Vector3.Cross(b - a, c - a);
                float length = n.Length();
                if (length < 1e-8f || n.Y / length < minUp) continue;
                faces.Add(a);
                faces.Add(b);
                faces.Add(c);
                owners.Add(s);
            }
        }
        corners = [.. faces];
        owner = [.. owners];
        extents = new Vector4[owner.Length];
        for (int f = 0; f < extents.Length; f++)
        {
            var (a, b, c) = (corners[f * 3], corners[f * 3 + 1], corners[f * 3 + 2]);
            extents[f] = new Vector4(MathF.Min(a.X, MathF.Min(b.X, c.X)), MathF.Min(a.Z, MathF.Min(b.Z, c.Z)), MathF.Max(a.X, MathF.Max(b.X, c.X)), MathF.Max(a.Z, MathF.Max(b.Z, c.Z)));
        }
        if (corners.Length == 0)
        {
            cellStart = cellSolidStart = [0];
            cellFaces = cellSolids = [];
            columns = rows = 0;
            return;
        }
        float maxX = float.MinValue, maxZ = float.MinValue;
        minX = minZ = float.MaxValue;
        foreach (var p in corners)
        {
            minX = MathF.Min(minX, p.X);
            minZ = MathF.Min(minZ, p.Z);
            maxX = MathF.Max(maxX, p.X);
            maxZ = MathF.Max(maxZ, p.Z);
        }
        columns = (int)MathF.Floor((maxX - minX) / CellSize) + 1;
        rows = (int)MathF.Floor((maxZ - minZ) / CellSize) + 1;
        var counts = new int[columns * rows + 1];
        ForEachCell((cell, _) => counts[cell + 1]++);
        for (int i = 1; i < counts.Length; i++) counts[i] += counts[i - 1];
        cellStart = counts;
        cellFaces = new int[counts[^1]];
        var fill = (int[])counts.Clone();
        ForEachCell((cell, face) => cellFaces[fill[cell]++] = face);
        (cellSolidStart, cellSolids) = BucketSolids();
    }

    /// <summary>Slack around a solid's extent when it is bucketed, so that rounding never leaves it out of a cell it reaches.</summary>
    const float SolidSlack = 1e-3f;

    (int[] Start, int[] Solids) BucketSolids()
    {
        var start = new int[columns * rows + 1];
        var ranges = new (int X0, int X1, int Z0, int Z1)[solids.Length];
        for (int s = 0; s < solids.Length; s++)
        {
            float x0 = float.MaxValue, x1 = float.MinValue, z0 = float.MaxValue, z1 = float.MinValue;
            for (int i = 0; i < 8; i++)
            {
                var p = solids[s].Corner(i);
                x0 = MathF.Min(x0, p.X);
                x1 = MathF.Max(x1, p.X);
                z0 = MathF.Min(z0, p.Z);
                z1 = MathF.Max(z1, p.Z);
            }
            ranges[s] = (Column(x0 - SolidSlack), Column(x1 + SolidSlack), Row(z0 - SolidSlack), Row(z1 + SolidSlack));
            for (int z = ranges[s].Z0; z <= ranges[s].Z1; z++)
                for (int x = ranges[s].X0; x <= ranges[s].X1; x++)
                    start[z * columns + x + 1]++;
        }
        for (int i = 1; i < start.Length; i++) start[i] += start[i - 1];
        var bucketed = new int[start[^1]];
        var fill = (int[])start.Clone();
        for (int s = 0; s < solids.Length; s++)
            for (int z = ranges[s].Z0; z <= ranges[s].Z1; z++)
                for (int x = ranges[s].X0; x <= ranges[s].X1; x++)
                    bucketed[fill[z * columns + x]++] = s;
        return (start, bucketed);
    }

    void ForEachCell(Action<int, int> visit)
    {
        for (int face = 0; face < owner.Length; face++)
        {
            var a = corners[face * 3];
            var b = corners[face * 3 + 1];
            var c = corners[face * 3 + 2];
            int x0 = Column(MathF.Min(a.X, MathF.Min(b.X, c.X))), x1 = Column(MathF.Max(a.X, MathF.Max(b.X, c.X)));
            int z0 = Row(MathF.Min(a.Z, MathF.Min(b.Z, c.Z))), z1 = Row(MathF.Max(a.Z, MathF.Max(b.Z, c.Z)));
            for (int z = z0; z <= z1; z++)
                for (int x = x0; x <= x1; x++)
                    visit(z * columns + x, face);
        }
    }

    int Column(float x) => Math.Clamp((int)MathF.Floor((x - minX) / CellSize), 0, Math.Max(0, columns - 1));

    int Row(float z) => Math.Clamp((int)MathF.Floor((z - minZ) / CellSize), 0, Math.Max(0, rows - 1));

    /// <summary>Number of walkable faces.</summary>
    public int FaceCount => owner.Length;

    bool Outside(float x, float z, float margin) =>
        columns == 0 || x < minX - margin || z < minZ - margin || x > minX + columns * CellSize + margin || z > minZ + rows * CellSize + margin;

    /// <summary>
    /// The highest walkable height under (x, z) between <paramref name="reference"/> − <paramref name="drop"/> and
    /// <paramref name="reference"/> + <paramref name="rise"/>.
    /// </summary>
    public bool Height(float x, float z, float reference, float rise, float drop, out float height) =>
        Height(x, z, reference, rise, drop, out height, out _);

    /// <summary>As <see cref="Height(float, float, float, float, float, out float)"/>; <paramref name="blocked"/> tells whether a face in reach lies under a solid there.</summary>
    public bool Height(float x, float z, float reference, float rise, float drop, out float height, out bool blocked)
    {
        height = float.NegativeInfinity;
        blocked = false;
        if (Outside(x, z, 0)) return false;
        int cell = Row(z) * columns + Column(x);
        bool any = false;
        for (int i = cellStart[cell]; i < cellStart[cell + 1]; i++)
        {
            int face = cellFaces[i];
            if (!HeightOn(face, x, z, out float h)) continue;
            if (h > reference + rise || h < reference - drop || h <= height) continue;
            if (Blocked(new Vector3(x, h, z), owner[face]))
            {
                blocked = true;
                continue;
            }
            height = h;
            any = true;
        }
        return any;
    }

    /// <summary>
    /// The walkable point nearest to <paramref name="point"/> across the ground plane, within <paramref name="radius"/>,
    /// on faces whose height there lies within <paramref name="window"/> of <paramref name="reference"/>.
    /// </summary>
    public bool Closest(Vector3 point, float reference, float window, float radius, out Vector3 nearest, out float distance)
    {
        nearest = default;
        distance = float.PositiveInfinity;
        if (Outside(point.X, point.Z, radius)) return false;
        int x0 = Column(point.X - radius), x1 = Column(point.X + radius);
        int z0 = Row(point.Z - radius), z1 = Row(point.Z + radius);
        var p = new Vector2(point.X, point.Z);
        // The point's own cell usually holds the answer or comes near it: cells wholly further off than that are
        // passed over. The others are searched in their usual order, so the answer is the same.
        float reach = radius;
        if (ClosestIn(Row(point.Z) * columns + Column(point.X), p, reference, window, radius, out _, out float near))
            reach = near;
        for (int z = z0; z <= z1; z++)
        {
            for (int x = x0; x <= x1; x++)
            {
                if (CellDistance(x, z, p) > reach) continue;
                if (ClosestIn(z * columns + x, p, reference, window, MathF.Min(radius, distance), out var candidate, out float d) && d < distance)
                {
                    nearest = candidate;
                    distance = d;
                }
            }
        }
        return distance < float.PositiveInfinity;
    }

    /// <summary>The nearest walkable point within <paramref name="radius"/> on the faces of one cell, the earliest face winning a tie.</summary>
    bool ClosestIn(int cell, Vector2 p, float reference, float window, float radius, out Vector3 nearest, out float distance)
    {
        nearest = default;
        distance = float.PositiveInfinity;
        for (int i = cellStart[cell]; i < cellStart[cell + 1]; i++)
        {
            int face = cellFaces[i];
            // No point of a face lies nearer than its extent: a face clearly farther than the answer so far cannot win.
            var e = extents[face];
            float dx = MathF.Max(0, MathF.Max(e.X - p.X, p.X - e.Z)), dz = MathF.Max(0, MathF.Max(e.Y - p.Y, p.Y - e.W));
            float gap = (dx * dx + dz * dz) * FarShare;
            if (gap > distance * distance || gap > radius * radius) continue;
            var q = ClosestOn(face, p);
            float d = Vector2.Distance(p, q);
            if (d >= distance || d > radius) continue;
            if (!HeightOn(face, q.X, q.Y, out float h, EdgeSlack * 10) || MathF.Abs(h - reference) > window) continue;
            var candidate = new Vector3(q.X, h, q.Y);
            if (Blocked(candidate, owner[face])) continue;
            nearest = candidate;
            distance = d;
        }
        return distance < float.PositiveInfinity;
    }

    /// <summary>How far <paramref name="p"/> lies from the nearest point of a cell's square on the ground plane.</summary>
    float CellDistance(int column, int row, Vector2 p)
    {
        float left = minX + column * CellSize, bottom = minZ + row * CellSize;
        float dx = MathF.Max(0, MathF.Max(left - p.X, p.X - (left + CellSize)));
        float dz = MathF.Max(0, MathF.Max(bottom - p.Y, p.Y - (bottom + CellSize)));
        return MathF.Sqrt(dx * dx + dz * dz);
    }

    bool Blocked(Vector3 onFace, int own)
    {
        var probe = onFace + new Vector3(0, Clearance, 0);
        // Cells clamp at the grid's border, so a solid reaching past it is bucketed in the border cell a point out there reads.
        int cell = Row(probe.Z) * columns + Column(probe.X);
        for (int i = cellSolidStart[cell]; i < cellSolidStart[cell + 1]; i++)
        {
            int s = cellSolids[i];
            if (s != own && solids[s].Contains(probe)) return true;
        }
        return false;
    }

    bool HeightOn(int face, float x, float z, out float height, float slack = EdgeSlack)
    {
        var a = corners[face * 3];
        var b = corners[face * 3 + 1];
        var c = corners[face * 3 + 2];
        float d = (b.X - a.X) * (c.Z - a.Z) - (c.X - a.X) * (b.Z - a.Z);
        height = 0;
        if (MathF.Abs(d) < 1e-12f) return false;
        float u = ((b.X - x) * (c.Z - z) - (c.X - x) * (b.Z - z)) / d;
        float v = ((c.X - x) * (a.Z - z) - (a.X - x) * (c.Z - z)) / d;
        float w = 1 - u - v;
        if (u < -slack || v < -slack || w < -slack) return false;
        height = u * a.Y + v * b.Y + w * c.Y;
        return true;
    }

    Vector2 ClosestOn(int face, Vector2 p)
    {
        var a = Flat(corners[face * 3]);
        var b = Flat(corners[face * 3 + 1]);
        var c = Flat(corners[face * 3 + 2]);
        if (Inside(a, b, c, p)) return p;
        var best = OnSegment(a, b, p);
        var other = OnSegment(b, c, p);
        if (Vector2.DistanceSquared(other, p) < Vector2.DistanceSquared(best, p)) best = other;
        other = OnSegment(c, a, p);
        if (Vector2.DistanceSquared(other, p) < Vector2.DistanceSquared(best, p)) best = other;
        return best;
    }

    static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    static bool Inside(Vector2 a, Vector2 b, Vector2 c, Vector2 p)
    {
        float d1 = Cross(b - a, p - a), d2 = Cross(c - b, p - b), d3 = Cross(a - c, p - c);
        bool negative = d1 < 0 || d2 < 0 || d3 < 0;
        bool positive = d1 > 0 || d2 > 0 || d3 > 0;
        return !(negative && positive);
    }

    static Vector2 OnSegment(Vector2 a, Vector2 b, Vector2 p)
    {
        var ab = b - a;
        float l = ab.LengthSquared();
        if (l < 1e-12f) return a;
        float t = Math.Clamp(Vector2.Dot(p - a, ab) / l, 0, 1);
        return a + ab * t;
    }
}
