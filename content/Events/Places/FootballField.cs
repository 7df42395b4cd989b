/*
 * Builds the stadium as one object from the pitch, the stands and six floodlight masts. Build is
 * called through EventPlaces, which parents the result and attaches Look by way of a PlaceDress.
 * Pitch draws the whole ground and its markings into a single mesh, while Floodlights stamps one
 * mast model at six spots into three meshes, one for each material. The ground zones follow each
 * other outwards from the centre line, so the width constants have to change together.
 */
using System.Numerics;
using Fandrel.Content.Materials;
using Fandrel.Content.Meshes;
using Fandrel.Content.Theme;
using Fandrel.Platform;
using Fandrel.Platform.Rendering;

namespace Fandrel.Content.Events.Places;

/// <summary>
/// The football stadium at dusk: a striped pitch with its yard lines and end zone, a running track round it,
/// stands packed with fans on three sides and four floodlight masts glowing over the corners.
/// </summary>
static class FootballField
{
    const float GroundTop = -0.05f;
    const float PitchHalfWidth = 13f, TrackWidth = 3f;
    const float FromZ = -30f, ToZ = 150f, EndZoneFrom = 112f, EndZoneTo = 124f, StripeLength = 5f;
    /// <summary>
    /// Comes to 17: the pitch ends at 13, the track at 16, the boards stand at 16.6 and the stands
    /// begin after them.
    /// </summary>
    const float StandInnerX = PitchHalfWidth + TrackWidth + 1f;
    const int StandTiers = 12;

    static readonly Color GrassA = new(0.22f, 0.66f, 0.24f), GrassB = new(0.15f, 0.52f, 0.20f);
    static readonly Color Chalk = new(0.98f, 0.98f, 1f), EndZone = new(0.22f, 0.42f, 0.96f), EndZoneB = new(0.18f, 0.34f, 0.86f);
    static readonly Color Running = new(0.92f, 0.42f, 0.32f), Concrete = new(0.58f, 0.56f, 0.78f), Steel = new(0.72f, 0.74f, 0.88f);
    static readonly Color[] Sections = [new(1f, 0.3f, 0.32f), new(0.24f, 0.5f, 1f), new(1f, 0.82f, 0.2f)];

    public static readonly Place Look = new()
    {
        Name = "football",
        SkyTop = new(0.16f, 0.26f, 0.78f),
        Horizon = new(1f, 0.66f, 0.52f),
        SeaDeep = new(0.1f, 0.3f, 0.7f),
        SeaShallow = new(0.3f, 0.6f, 0.9f),
        Sun = new(1f, 0.88f, 0.72f),
        SkyLight = new(0.62f, 0.60f, 0.92f),
        GroundLight = new(0.5f, 0.40f, 0.55f),
        Shadow = new(0.40f, 0.28f, 0.72f),
        Track = Theme.Places.Islands.Track,
        Scenery = Theme.Places.Sunset.Scenery,
    };

    public static SceneObject Build()
    {
        var root = new SceneObject("place.football");
        var world = root.Transform;
        PlaceParts.Place(world, Pitch(), WorldMaterials.Painted);
        // Behind the far end zone the stand runs across the field, its front towards the pitch.
        var stands = PlaceParts.Stands(11, StandInnerX, GroundTop, FromZ + 10, ToZ - 10, StandTiers, Concrete, Sections,
            endZ: ToZ - 14, endInner: 0, endHalfWidth: StandInnerX + 8, endTiers: StandTiers + 2);
        PlaceParts.Place(world, stands.ToMesh("football.stands"), WorldMaterials.Painted);
        Floodlights(world);
        return root;
    }

    static Mesh Pitch()
    {
        var b = new MeshBuilder();
        float outer = PitchHalfWidth + TrackWidth + 2f;
        // The end zone is tested first, so it overrides the grass. Stripes are counted from FromZ,
        // which keeps the count from going negative: z 0 gives 30 / 5 = 6, even, so GrassA.
        PlaceParts.Ground(b, -PitchHalfWidth, PitchHalfWidth, FromZ, ToZ, GroundTop, StripeLength, (_, z) =>
            z is >= EndZoneFrom and < EndZoneTo ? (MathF.Floor(z / 2) % 2 == 0 ? EndZone : EndZoneB)
            : MathF.Floor((z - FromZ) / StripeLength) % 2 == 0 ? GrassA : GrassB);
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var (a, c) = side < 0 ? (-outer, -PitchHalfWidth) : (PitchHalfWidth, outer);
            // The side ground is 5 wide and holds two zones: running track up to x 16, then darker
            // grass to 18. Taking the absolute x lets one test serve both sides.
            PlaceParts.Ground(b, a, c, FromZ, ToZ, GroundTop, 10f, (x, _) => MathF.Abs(x) < PitchHalfWidth + TrackWidth ? Running : GrassB.Scaled(0.85f));
            // Lane lines of the running track.
            for (var lane = 1; lane < 3; lane++)
            {
                // Lanes 1 and 2 put lines at x 14 and 15, splitting the 3 wide track into three.
                // Their tops, at 0.012, are lower than the yard lines at 0.014 and the side lines
                // at 0.015, so crossing lines do not share a plane.
                var x = side * (PitchHalfWidth + lane * TrackWidth / 3);
                b.Box(new(x - 0.04f, GroundTop, FromZ), new(x + 0.04f, GroundTop + 0.012f, ToZ), (_, _) => Chalk.Scaled(0.95f));
            }
            // Side lines.
            b.Box(new(side * PitchHalfWidth - 0.12f, GroundTop, FromZ), new(side * PitchHalfWidth + 0.12f, GroundTop + 0.015f, ToZ), (_, _) => Chalk);
        }
        // Yard lines every ten metres, hash marks between.
        for (var z = 0f; z <= EndZoneFrom; z += 10f)
            b.Box(new(-PitchHalfWidth, GroundTop, z - 0.1f), new(PitchHalfWidth, GroundTop + 0.014f, z + 0.1f), (_, _) => Chalk);
        for (var z = 2f; z < EndZoneFrom; z += 2f)
        {
            // Leaves out the places where a yard line already runs. Comparing with zero is exact
            // here, because z only takes small whole values.
            if (z % 10 == 0) continue;
            foreach (float x in (ReadOnlySpan<float>)[-5f, -2.2f, 2.2f, 5f])
                b.Box(new(x - 0.3f, GroundTop, z - 0.06f), new(x + 0.3f, GroundTop + 0.014f, z + 0.06f), (_, _) => Chalk);
        }
        b.Box(new(-PitchHalfWidth, GroundTop, EndZoneTo - 0.12f), new(PitchHalfWidth, GroundTop + 0.015f, EndZoneTo + 0.12f), (_, _) => Chalk);
        // Boards along the side lines, in bands of colour.
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
            for (var z = FromZ + 10; z < ToZ - 12; z += 6f)
            {
                // The first board, at z -20, gives 10 / 6 = 1.67 and takes colour 1, then 2, 0 and
                // so on. Each board is 5.8 long on a step of 6, which leaves a gap of 0.2.
                var colour = Sections[(int)((z - FromZ) / 6f) % Sections.Length];
                var x = side * (PitchHalfWidth + TrackWidth + 0.6f);
                b.Box(new(x - 0.08f, GroundTop, z), new(x + 0.08f, GroundTop + 0.9f, z + 5.8f), (p, n) =>
                    MathF.Abs(n.X) > 0.5f ? (p.Y > GroundTop + 0.6f ? Chalk : colour) : colour.Scaled(0.7f));
            }
        return b.ToMesh("football.pitch");
    }

    static void Floodlights(Transform world)
    {
        // Masts, lamps and halos need different materials, so each gets its own builder; the six
        // copies then cost three meshes rather than eighteen.
        var masts = new MeshBuilder();
        var lamps = new MeshBuilder();
        var halos = new MeshBuilder();
        var (mast, lamp, halo) = PlaceParts.Floodlight(18f, Steel);
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-21f, 14f), (21f, 14f), (-21f, 62f), (21f, 62f), (-21f, 110f), (21f, 110f)])
        {
            // Each bank faces the middle of the pitch.
            var yaw = MathF.Atan2(-x, 55f - z);
            // The turn comes first and the move second; the other way round, the mast would swing
            // about the place's origin. The yaw points local +z at x 0, z 55: for the mast at -21,
            // 14 it is Atan2(21, 41), about 27 degrees. Atan2 also handles the masts beyond z 55,
            // where the second argument is negative.
            var at = Matrix4x4.CreateRotationY(yaw) * Matrix4x4.CreateTranslation(x, GroundTop, z);
            masts.Append(mast, at);
            lamps.Append(lamp, at);
            halos.Append(halo, at);
        }
        PlaceParts.Place(world, masts.ToMesh("football.masts"), WorldMaterials.Painted);
        PlaceParts.Place(world, lamps.ToMesh("football.lamps"), PlaceMaterials.Lamp);
        PlaceParts.Place(world, halos.ToMesh("football.halos"), PlaceMaterials.Glow);
    }
}
