/*
 * Builds the arena as one object whose children are meshes, each paired with a material. Build is
 * the entry point, called through EventPlaces, which parents the result and attaches a PlaceDress
 * carrying Look. The helpers fill a MeshBuilder in the place's own coordinates, x across the court
 * and z along it, and return finished meshes; the scoreboard alone is modelled round its own
 * origin and positioned afterwards. They share constants but no changing state, so Build could
 * call them in another order. Floor markings are stacked in very thin layers, and their heights
 * decide what shows on top.
 */
using System.Numerics;
using Fandrel.Content.Materials;
using Fandrel.Content.Meshes;
using Fandrel.Content.Theme;
using Fandrel.Platform;
using Fandrel.Platform.Rendering;

namespace Fandrel.Content.Events.Places;

/// <summary>
/// The basketball arena: a polished plank floor with its painted keys, centre circle and side lines, steep stands
/// of fans on both sides and behind the far basket, banners on the walls, a scoreboard hung over the court and
/// rows of lamps under the roof.
/// </summary>
static class BasketballCourt
{
    /// <summary>
    /// Lies just below zero. The markings rise at most 0.012 above it and the shine 0.02, which
    /// puts the shine at height 0.
    /// </summary>
    const float FloorTop = -0.02f;
    const float CourtHalfWidth = 8f, ApronHalfWidth = 11f;
    const float FromZ = -30f, ToZ = 150f, PlankWidth = 0.5f;
    const float CentreZ = 45f, KeyFrom = 96f, KeyTo = 110f;
    const int StandTiers = 14;
    const float RoofY = 16f;

    static readonly Color Maple = new(0.90f, 0.56f, 0.28f), MapleDark = new(0.80f, 0.46f, 0.22f);
    static readonly Color Paint = new(0.36f, 0.22f, 0.86f), Apron = new(0.26f, 0.16f, 0.66f), Line = new(1f, 1f, 1f);
    static readonly Color Concrete = new(0.30f, 0.24f, 0.52f), Wall = new(0.20f, 0.16f, 0.40f);
    static readonly Color[] Sections = [new(1f, 0.5f, 0.16f), new(0.56f, 0.3f, 1f), new(1f, 0.86f, 0.3f)];

    /// <summary>
    /// Build never reads this. EventPlaces pairs it with Build by index and hands it to the
    /// PlaceDress, so the two must stay at the same index there. Track and Scenery come from other
    /// themes, so a change to those shows here too.
    /// </summary>
    public static readonly Place Look = new()
    {
        Name = "basketball",
        SkyTop = new(0.10f, 0.07f, 0.26f),
        Horizon = new(0.24f, 0.15f, 0.44f),
        SeaDeep = new(0.1f, 0.1f, 0.3f),
        SeaShallow = new(0.2f, 0.2f, 0.5f),
        Sun = new(1f, 0.92f, 0.80f),
        SkyLight = new(0.66f, 0.58f, 0.92f),
        GroundLight = new(0.62f, 0.44f, 0.50f),
        Shadow = new(0.42f, 0.26f, 0.70f),
        Track = Theme.Places.Islands.Track,
        Scenery = Theme.Places.Sunset.Scenery,
    };

    public static SceneObject Build()
    {
        var root = new SceneObject("place.basketball");
        var world = root.Transform;
        PlaceParts.Place(world, Floor(), WorldMaterials.Painted);
        // The end stand is set at z 114, four beyond the far key, while the side stands run from z
        // -18 to 132.
        var stands = PlaceParts.Stands(21, ApronHalfWidth, FloorTop, FromZ + 12, ToZ - 18, StandTiers, Concrete, Sections,
            endZ: KeyTo + 4, endInner: 6, endHalfWidth: ApronHalfWidth + 10, endTiers: StandTiers, sectionLength: 6f);
        PlaceParts.Place(world, stands.ToMesh("basketball.stands"), WorldMaterials.Painted);
        PlaceParts.Place(world, Hall(), WorldMaterials.Painted);
        var (board, screens) = Scoreboard();
        // Board and screens are modelled round the same origin, so both need this same position;
        // the screens stand only 0.02 off the frame. At height 11 the mount, whose top is at 6,
        // reaches 17 and so passes through the roof at 16.
        PlaceParts.Place(world, board, WorldMaterials.Painted, at: new Vector3(0, 11f, CentreZ + 8));
        PlaceParts.Place(world, screens, PlaceMaterials.Lamp, at: new Vector3(0, 11f, CentreZ + 8));
        PlaceParts.Place(world, RoofLamps(), PlaceMaterials.Lamp);
        PlaceParts.Place(world, FloorShine(), PlaceMaterials.Glow);
        return root;
    }

    static Mesh Floor()
    {
        var b = new MeshBuilder();
        // Planks run along the court, each a slightly different tone.
        var random = new Random(5);
        // From -8 to 8 in steps of 0.5 this lays 32 planks. The 0.01 taken off the limit keeps a
        // rounding error from adding one more beyond the edge if the width is changed. The fixed
        // seed gives the same tones on each build.
        for (var x = -CourtHalfWidth; x < CourtHalfWidth - 0.01f; x += PlankWidth)
        {
            var tone = Color.Lerp(MapleDark, Maple, (float)random.NextDouble());
            // The colour function captures tone, which is new for each plank, and x, which is the
            // loop's single variable. The grain is therefore right only if the function runs
            // before x moves on.
            b.FlatQuad(new(x, FloorTop, FromZ), new(x, FloorTop, ToZ), new(x + PlankWidth, FloorTop, ToZ), new(x + PlankWidth, FloorTop, FromZ), (p, _) =>
                Color.Lerp(tone, tone.Scaled(0.93f), MathF.Abs(MathF.Sin(p.Z * 0.21f + x))));
        }
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // Both sides give the smaller x first: -12 to -8 on the left, 8 to 12 on the right.
            // The apron runs one unit past the 11 at which the stands are set.
            var (a, c) = side < 0 ? (-ApronHalfWidth - 1, -CourtHalfWidth) : (CourtHalfWidth, ApronHalfWidth + 1);
            PlaceParts.Ground(b, a, c, FromZ, ToZ, FloorTop, 10f, (_, _) => Apron);
            b.Box(new(side * CourtHalfWidth - 0.1f, FloorTop, FromZ), new(side * CourtHalfWidth + 0.1f, FloorTop + 0.012f, ToZ), (_, _) => Line);
        }
        // Coplanar faces would flicker, so the layers differ in height: the disc at 0.004, rings
        // and key paint at 0.008, straight lines at 0.012. The half-way line thus stays visible
        // across the painted circle.
        const float lift = 0.008f;
        // Half-way line and the centre circle.
        b.Box(new(-CourtHalfWidth, FloorTop, CentreZ - 0.08f), new(CourtHalfWidth, FloorTop + lift + 0.004f, CentreZ + 0.08f), (_, _) => Line);
        Ring(b, new Vector3(0, FloorTop + lift, CentreZ), 1.8f, 0.09f, Line);
        Disc(b, new Vector3(0, FloorTop + lift * 0.5f, CentreZ), 1.7f, Paint);
        // The painted key before the far basket, and its arc.
        b.Box(new(-2.4f, FloorTop, KeyFrom), new(2.4f, FloorTop + lift, KeyTo), (_, _) => Paint);
        foreach (float x in (ReadOnlySpan<float>)[-2.4f, 2.4f])
            b.Box(new(x - 0.08f, FloorTop, KeyFrom), new(x + 0.08f, FloorTop + lift + 0.004f, KeyTo), (_, _) => Line);
        b.Box(new(-2.4f, FloorTop, KeyFrom - 0.08f), new(2.4f, FloorTop + lift + 0.004f, KeyFrom + 0.08f), (_, _) => Line);
        // Angles from 180 to 360 have a negative sine, so the arc bulges towards lower z, out of
        // the key and up to about z 94.2.
        Ring(b, new Vector3(0, FloorTop + lift, KeyFrom), 1.8f, 0.08f, Line, 180, 360);
        Ring(b, new Vector3(0, FloorTop + lift, KeyTo), 7.2f, 0.09f, Line, 180, 360);
        // A second, nearer key the run starts from.
        b.Box(new(-2.4f, FloorTop, FromZ + 10), new(2.4f, FloorTop + lift, FromZ + 24), (_, _) => Paint);
        return b.ToMesh("basketball.floor");
    }

    // A flat ring lying on the floor, from one angle to another (0 along +x, towards +z).
    static void Ring(MeshBuilder b, Vector3 centre, float radius, float half, Color color, float from = 0, float to = 360)
    {
        // The count is fixed whatever the sweep: a full ring gets steps of 9 degrees, a half ring
        // steps of 4.5.
        const int segments = 40;
        for (var s = 0; s < segments; s++)
        {
            var a0 = (from + (to - from) * s / segments) * MathF.PI / 180;
            // The end angle uses the same formula as the next segment's start, so neighbouring
            // quads meet without a gap. With 180 to 360 and s = 10, the segment runs from 225 to
            // 229.5 degrees.
            var a1 = (from + (to - from) * (s + 1) / segments) * MathF.PI / 180;
            Vector3 At(float a, float r) => centre + new Vector3(MathF.Cos(a) * r, 0, MathF.Sin(a) * r);
            b.FlatQuad(At(a0, radius - half), At(a0, radius + half), At(a1, radius + half), At(a1, radius - half), (_, _) => color);
        }
    }

    static void Disc(MeshBuilder b, Vector3 centre, float radius, Color color)
    {
        Span<Vector3> rim = stackalloc Vector3[32];
        for (var s = 0; s < rim.Length; s++)
        {
            var a = MathF.Tau * s / rim.Length;
            rim[s] = centre + new Vector3(MathF.Cos(a) * radius, 0, MathF.Sin(a) * radius);
        }
        b.Fan(centre, rim, Vector3.UnitY, (_, _) => color);
    }

    // Walls round the hall behind the stands, hung with banners, under a dark roof.
    static Mesh Hall()
    {
        var b = new MeshBuilder();
        // Comes to 11 + 15.4 + 1 = 27.4. It grows with the number of tiers, so that the walls move
        // out when the stands get deeper.
        float wallX = ApronHalfWidth + StandTiers * 1.1f + 1f;
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var (a, c) = side < 0 ? (-wallX - 0.5f, -wallX) : (wallX, wallX + 0.5f);
            b.Box(new(a, FloorTop, FromZ), new(c, RoofY, ToZ), (p, _) => Color.Lerp(Wall, Wall.Scaled(0.6f), p.Y / RoofY));
            for (var z = FromZ + 20; z < ToZ - 20; z += 14f)
            {
                // The first banner, at z -10, gives 20 / 14 = 1.43 and takes colour 1; the next
                // take 2, 0, 1 and so on. The fraction stays near 0.43, far from a whole number,
                // so rounding cannot repeat or skip a colour.
                var colour = Sections[(int)((z - FromZ) / 14f) % Sections.Length];
                // The banner starts 0.02 inside the wall's inner face and is 0.05 thick towards
                // the hall, so it does not share a plane with the wall.
                var x = side < 0 ? -wallX + 0.02f : wallX - 0.02f;
                var (x0, x1) = side < 0 ? (x, x + 0.05f) : (x - 0.05f, x);
                b.Box(new(x0, 10.5f, z), new(x1, 14.5f, z + 2.4f), (p, _) => p.Y < 11.2f ? Line : colour);
            }
        }
        b.Box(new(-wallX, RoofY, FromZ), new(wallX, RoofY + 0.5f, ToZ), (_, _) => Wall.Scaled(0.45f));
        // Closes the far end only; no wall is built at FromZ.
        b.Box(new(-wallX, FloorTop, ToZ - 0.5f), new(wallX, RoofY, ToZ), (p, _) => Color.Lerp(Wall, Wall.Scaled(0.55f), p.Y / RoofY));
        // Trusses under the roof.
        for (var z = FromZ + 10; z < ToZ; z += 12f)
            b.Box(new(-wallX, RoofY - 1.2f, z - 0.2f), new(wallX, RoofY - 0.9f, z + 0.2f), (_, _) => new Color(0.5f, 0.48f, 0.66f));
        return b.ToMesh("basketball.hall");
    }

    // A four-sided scoreboard with glowing screens and a ring of lights.
    static (Mesh Board, Mesh Screens) Scoreboard()
    {
        var b = new MeshBuilder();
        var frame = new Color(0.16f, 0.14f, 0.26f);
        b.Box(new(-2.6f, -1.6f, -2.6f), new(2.6f, 1.6f, 2.6f), (_, n) => n.Y < -0.5f ? frame.Scaled(0.6f) : frame);
        b.Box(new(-1.8f, 1.6f, -1.8f), new(1.8f, 2.2f, 1.8f), (_, _) => frame.Scaled(1.3f));
        b.Box(new(-0.06f, 2.2f, -0.06f), new(0.06f, 6f, 0.06f), (_, _) => frame);
        var s = new MeshBuilder();
        var screen = new Color(0.2f, 0.6f, 1f);
        var glow = new Color(1f, 0.82f, 0.3f);
        for (var side = 0; side < 4; side++)
        {
            // Each face is modelled once on the -z side and turned by quarter turns, so the four
            // screens are alike.
            var turn = Matrix4x4.CreateRotationY(side * MathF.PI / 2);
            var face = new MeshBuilder();
            face.FlatQuad(new(-2.3f, -1.3f, -2.62f), new(-2.3f, 1.3f, -2.62f), new(2.3f, 1.3f, -2.62f), new(2.3f, -1.3f, -2.62f), (p, _) =>
                MathF.Abs(p.X) < 0.15f ? frame : Color.Lerp(screen.Scaled(0.6f), screen, (p.Y + 1.3f) / 2.6f));
            // Two glowing panels of bars, like counters.
            for (var i = 0; i < 6; i++)
                foreach (float x in (ReadOnlySpan<float>)[-1.3f, 1.3f])
                {
                    var w = 0.18f;
                    var h = 0.3f + 0.25f * ((i * 7 + (int)(x * 3)) % 4);
                    // Six bars at steps of 0.28 span -2.05 to -0.47 in the left panel and 0.55 to
                    // 2.13 in the right. That keeps them inside the screen's edge at 2.3 and clear
                    // of the middle strip.
                    var x0 = x - 0.75f + i * 0.28f;
                    face.FlatQuad(new(x0, -0.9f, -2.64f), new(x0, -0.9f + h, -2.64f), new(x0 + w, -0.9f + h, -2.64f), new(x0 + w, -0.9f, -2.64f), (_, _) => glow);
                }
            s.Append(face, turn);
        }
        return (b.ToMesh("basketball.scoreboard"), s.ToMesh("basketball.scoreboard.screens"));
    }

    static Mesh RoofLamps()
    {
        var b = new MeshBuilder();
        var lamp = new Color(1f, 0.97f, 0.86f);
        // The lamps' undersides are level with the top of the trusses, at 15.1. Every second row,
        // starting with the second, falls on a truss's z.
        for (var z = FromZ + 4; z < ToZ; z += 6f)
            foreach (float x in (ReadOnlySpan<float>)[-9f, -3f, 3f, 9f])
                b.Box(new(x - 0.5f, RoofY - 0.9f, z - 0.5f), new(x + 0.5f, RoofY - 0.7f, z + 0.5f), (_, _) => lamp);
        return b.ToMesh("basketball.lamps");
    }

    // The lamps' reflections on the polished floor.
    static Mesh FloorShine()
    {
        var b = new MeshBuilder();
        var shine = new Color(0.22f, 0.18f, 0.12f);
        // Starts at the same z as the lamps but takes twice their step, so each pair of pools lies
        // under a lamp row, at the two inner columns.
        for (var z = FromZ + 4; z < ToZ; z += 12f)
            foreach (float x in (ReadOnlySpan<float>)[-3f, 3f])
            {
                var c = new Vector3(x, FloorTop + 0.02f, z);
                var mid = b.Vertex(c, Vector3.UnitY, shine);
                // Read after the centre vertex is added, so it is the index of the first rim
                // vertex. Adding another vertex before the rim would break the fan's indices.
                var first = b.VertexCount;
                for (var k = 0; k < 16; k++)
                {
                    var a = MathF.Tau * k / 16;
                    b.Vertex(c + new Vector3(MathF.Cos(a) * 1.6f, 0, MathF.Sin(a) * 2.6f), Vector3.UnitY, Color.Black);
                }
                // The remainder brings the last triangle back to the first rim vertex and closes
                // the oval. The colour fades from the centre to black at the rim.
                for (var k = 0; k < 16; k++) b.Triangle(mid, first + k, first + (k + 1) % 16);
            }
        return b.ToMesh("basketball.shine");
    }
}
