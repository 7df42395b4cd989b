/*
 * Builds the hoop, star and pad meshes from primitives, holding no state beyond constants and
 * colours. Each public method collects its parts in a fresh MeshBuilder and turns it into a new
 * Mesh at the end, so callers that want to share one must keep it, as ShotTemplates does. Ring and
 * Rod make parts about their own origin, which the caller's matrix then turns and places. Shade
 * functions passed along with the shapes give the vertices their colours.
 */
using System.Numerics;
using Fandrel.Content.Meshes;
using Fandrel.Platform;
using Fandrel.Platform.Rendering;

namespace Fandrel.Content.Events.Shot;

/// <summary>
/// The things of the events' shots: a basketball hoop on its post, a faceted star and a spring pad. Each stands on
/// y = 0 and faces -z (towards the camera); their colours are in their vertices.
/// </summary>
public static class ShotMesh
{
    /// <summary>
    /// ShotTemplates places the scoring triggers, goal volume and throw distances from these, so
    /// changing one moves the gameplay as well as the look.
    /// </summary>
    public const float RimHeight = 1.6f, RimRadius = 0.55f, RimTube = 0.045f;
    const float NetDepth = 0.55f, NetBottomRadius = 0.34f, CordRadius = 0.018f;
    const int NetCords = 14, NetRings = 3;
    const float BoardWidth = 1.7f, BoardHeight = 1.1f, BoardDepth = 0.07f, BoardBelowRim = 0.2f;
    const float PostSide = 1.55f, PostRadius = 0.09f;
    const float PadRadius = 0.75f, PadHeight = 0.12f, StarRadius = 0.24f;

    static readonly Color RimOrange = new(1f, 0.42f, 0.08f);
    static readonly Color NetWhite = new(0.97f, 0.97f, 1f);
    static readonly Color BoardWhite = new(0.95f, 0.97f, 1f);
    static readonly Color BoardEdge = new(0.14f, 0.22f, 0.55f);
    static readonly Color Target = new(0.95f, 0.25f, 0.3f);
    static readonly Color PostBlue = new(0.2f, 0.32f, 0.78f);
    static readonly Color PadBase = new(0.3f, 0.3f, 0.5f);
    static readonly Color PadTop = new(0.2f, 0.95f, 0.55f);
    static readonly Color Chevron = new(1f, 1f, 0.75f);

    /// <summary>
    /// Brightness follows the normal: 1.0 facing up, 0.86 towards -z, 0.76 sideways or down and
    /// 0.66 towards +z.
    /// </summary>
    static MeshBuilder.Shade Lit(Color c) => (_, n) => c.Scaled(0.76f + 0.24f * MathF.Max(0, n.Y) + 0.1f * -n.Z);

    /// <summary>
    /// A hoop: the orange rim level at <see cref="RimHeight"/> about the y axis with its net hanging below, the
    /// backboard behind it (+z) and the post beside the track at +x with its arm.
    /// </summary>
    public static Mesh Hoop(string name = "hoop")
    {
        var b = new MeshBuilder();
        // The turn must come before the lift; the other way round, the rim's height would be
        // turned into an offset along z.
        b.Append(Ring(RimRadius, RimTube, Lit(RimOrange)), Matrix4x4.CreateRotationX(MathF.PI / 2) * Matrix4x4.CreateTranslation(0, RimHeight, 0));
        Net(b);
        float boardZ = RimRadius + 0.12f, boardBottom = RimHeight - BoardBelowRim;
        b.Box(new(-BoardWidth / 2, boardBottom, boardZ), new(BoardWidth / 2, boardBottom + BoardHeight, boardZ + BoardDepth), Lit(BoardEdge));
        // Inset by 0.06 and 0.01 nearer the camera than the box before it, so that box shows only
        // as a border. The target frame starts another 0.01 forward for the same reason.
        b.Box(new(-BoardWidth / 2 + 0.06f, boardBottom + 0.06f, boardZ - 0.01f), new(BoardWidth / 2 - 0.06f, boardBottom + BoardHeight - 0.06f, boardZ + 0.02f), Lit(BoardWhite));
        Frame(b, new(-0.32f, boardBottom + 0.16f), new(0.32f, boardBottom + 0.58f), boardZ - 0.02f, 0.04f, Lit(Target));
        b.Box(new(-0.05f, RimHeight - 0.04f, RimRadius - 0.02f), new(0.05f, RimHeight + 0.03f, boardZ), Lit(RimOrange));
        // The arm meets the board 60% of the way up, at 1.4 + 0.66 = 2.06, and the post ends at
        // that height.
        float top = boardBottom + BoardHeight * 0.6f;
        b.Append(Rod(PostRadius, top, Lit(PostBlue)), Matrix4x4.CreateTranslation(PostSide, 0, boardZ + 0.3f));
        b.Box(new(0, top - 0.07f, boardZ + 0.08f), new(PostSide, top + 0.07f, boardZ + 0.22f), Lit(PostBlue));
        b.Box(new(PostSide - 0.25f, 0, boardZ + 0.05f), new(PostSide + 0.25f, 0.08f, boardZ + 0.55f), Lit(PostBlue.Scaled(0.8f)));
        return b.ToMesh(name);
    }

    static void Net(MeshBuilder b)
    {
        var white = Lit(NetWhite);
        Vector3 At(float angle, float depth)
        {
            // Narrows evenly with depth: 0.55 at the rim, 0.48 a third of the way down, 0.34 at
            // the bottom ring.
            float r = float.Lerp(RimRadius, NetBottomRadius, depth / NetDepth);
            return new Vector3(MathF.Cos(angle) * r, RimHeight - depth, MathF.Sin(angle) * r);
        }
        float step = MathF.Tau / NetCords;
        for (int i = 0; i < NetCords; i++)
        {
            float a = i * step;
            for (int k = 0; k < NetRings; k++)
            {
                // Multiplying by the float NetDepth first keeps the fraction; k / NetRings alone
                // would be integer division and give 0.
                float d0 = NetDepth * k / NetRings, d1 = NetDepth * (k + 1) / NetRings;
                float shift = (k % 2 == 0 ? 0.5f : -0.5f) * step;
                Cord(b, At(a, d0), At(a + shift, d1), white);
            }
        }
        b.Append(Ring(NetBottomRadius, CordRadius * 1.3f, white), Matrix4x4.CreateRotationX(MathF.PI / 2) * Matrix4x4.CreateTranslation(0, RimHeight - NetDepth, 0));
    }

    /// <summary>
    /// Lays a rod between two points by turning the y axis onto their direction, then moving its
    /// foot to the first. The points must differ, or there is no direction to normalise.
    /// </summary>
    static void Cord(MeshBuilder b, Vector3 from, Vector3 to, MeshBuilder.Shade shade)
    {
        var along = to - from;
        float length = along.Length();
        var up = Vector3.Normalize(along);
        var axis = Vector3.Cross(Vector3.UnitY, up);
        // Rounding can push the dot product just past 1, where Acos gives NaN.
        float turn = MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.UnitY, up), -1, 1));
        // A cord along y leaves no axis to normalise; the net's cords all slant, so they take the
        // computed turn.
        var rotation = axis.LengthSquared() < 1e-8f ? Matrix4x4.Identity : Matrix4x4.CreateFromAxisAngle(Vector3.Normalize(axis), turn);
        b.Append(Rod(CordRadius, length, shade, 5), rotation * Matrix4x4.CreateTranslation(from));
    }

    /// <summary>
    /// The corners are the frame's outer edges, with the bars' width measured inwards.
    /// </summary>
    static void Frame(MeshBuilder b, Vector2 min, Vector2 max, float z, float width, MeshBuilder.Shade shade)
    {
        b.Box(new(min.X, min.Y, z), new(max.X, min.Y + width, z + 0.02f), shade);
        b.Box(new(min.X, max.Y - width, z), new(max.X, max.Y, z + 0.02f), shade);
        b.Box(new(min.X, min.Y, z), new(min.X + width, max.Y, z + 0.02f), shade);
        b.Box(new(max.X - width, min.Y, z), new(max.X, max.Y, z + 0.02f), shade);
    }

    /// <summary>A five-pointed star half a metre across, faceted like a cut jewel, standing in the x-y plane facing -z.</summary>
    public static Mesh Star(Color color, string name = "star")
    {
        var b = new MeshBuilder();
        var outline = new Vector2[10];
        for (int i = 0; i < outline.Length; i++)
        {
            // Starts at the top tip and steps 36 degrees, alternating tips at 0.24 with notches at
            // about 0.10. The star is centred on the origin, so its lower tips reach y = -0.19.
            float angle = MathF.PI / 2 + i * MathF.PI / 5;
            float r = i % 2 == 0 ? StarRadius : StarRadius * 0.42f;
            outline[i] = new Vector2(MathF.Cos(angle) * r, MathF.Sin(angle) * r);
        }
        var light = Color.Lerp(color, Color.White, 0.45f);
        // For a unit normal the blend stays between about 0.11 and 0.89, so no facet reaches
        // either end colour.
        MeshBuilder.Shade shade = (_, n) => Color.Lerp(color.Scaled(0.7f), light, 0.5f + 0.5f * (n.Y * 0.6f - n.Z * 0.4f + n.X * 0.3f));
        b.Extrude(outline, -0.03f, 0.03f, shade);
        // Rises from the slab's middle through its face at 0.03 to a peak at 0.08, on one side
        // only.
        b.Pyramid(outline, 0f, 0.08f, shade);
        var standing = new MeshBuilder();
        // The outline was laid flat with height along y; this turn stands its top tip up and
        // points the peak towards -z.
        standing.Append(b.Faceted(), Matrix4x4.CreateRotationX(-MathF.PI / 2));
        return standing.ToMesh(name);
    }

    /// <summary>A round spring pad flush with the track: a dark base, a bright top and chevrons pointing forward (+z).</summary>
    public static Mesh JumpPad(string name = "jumpPad")
    {
        var b = new MeshBuilder();
        b.Lathe([new(0, 0), new(PadRadius, 0), new(PadRadius, PadHeight * 0.5f), new(PadRadius * 0.92f, PadHeight * 0.5f), new(0, PadHeight * 0.5f)], 28, Lit(PadBase));
        // Narrower than the base, 0.645 against 0.75, so a dark ledge shows round it.
        b.Lathe([new(0, PadHeight * 0.5f), new(PadRadius * 0.86f, PadHeight * 0.5f), new(PadRadius * 0.8f, PadHeight), new(0, PadHeight)], 28, Lit(PadTop));
        for (int i = 0; i < 3; i++)
        {
            // Chevrons start at z = -0.3, -0.04 and 0.22; the last tip, at 0.44, stays inside the
            // top's 0.6 radius.
            float z = -0.3f + i * 0.26f;
            b.Pyramid([new(0.28f, z), new(0f, z + 0.22f), new(-0.28f, z)], PadHeight, 0.02f, Lit(Chevron));
        }
        return b.ToMesh(name);
    }

    static MeshBuilder Ring(float radius, float tube, MeshBuilder.Shade shade)
    {
        var ring = new MeshBuilder();
        ring.Torus(Vector3.Zero, radius, tube, 32, 8, shade);
        return ring;
    }

    /// <summary>
    /// The profile is (radius, height) pairs that start and end on the axis, which closes both
    /// ends. The foot is at the origin, as Cord and the post rely on.
    /// </summary>
    static MeshBuilder Rod(float radius, float length, MeshBuilder.Shade shade, int segments = 12)
    {
        var rod = new MeshBuilder();
        rod.Lathe([new(0, 0), new(radius, 0), new(radius, length), new(0, length)], segments, shade);
        return rod;
    }
}
