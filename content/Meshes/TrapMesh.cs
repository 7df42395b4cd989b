using System.Numerics;
using Fandrel.Platform;
using Fandrel.Platform.Rendering;

namespace Fandrel.Content.Meshes;

/// <summary>
/// Things on the track that cost the crowd: the toll barrier with its post, bar and floor button, the raising ramp
/// and the spiked enemy. Each stands on y = 0 and faces -z; their colours are in their vertices.
/// </summary>
public static class TrapMesh
{
    static readonly Color StripeRed = new(0.95f, 0.2f, 0.3f);
    static readonly Color StripeWhite = new(0.98f, 0.97f, 1f);
    static readonly Color PostGrey = new(0.62f, 0.64f, 0.78f);
    static readonly Color BoothYellow = new(1f, 0.78f, 0.2f);
    static readonly Color Glass = new(0.55f, 0.85f, 1f);
    static readonly Color RampTop = new(0.98f, 0.62f, 0.16f);
    static readonly Color RampSide = new(0.78f, 0.36f, 0.1f);
    static readonly Color Chevron = new(1f, 0.95f, 0.6f);
    static readonly Color EnemyRed = new(0.86f, 0.18f, 0.42f);
    static readonly Color Spike = new(0.95f, 0.92f, 1f);
    static readonly Color Pupil = new(0.1f, 0.08f, 0.2f);

    const int BarStripes = 7;

    static MeshBuilder.Shade Lit(Color c) => (_, n) => c.Scaled(0.78f + 0.22f * MathF.Max(0, n.Y) + 0.08f * -n.Z);

    /// <summary>The barrier's bar, from its hinge at the origin along +x: red and white stripes.</summary>
    public static Mesh Bar(float length, string name = "barrier.bar")
    {
        var b = new MeshBuilder();
        float step = length / BarStripes;
        for (int i = 0; i < BarStripes; i++)
            b.Box(new(i * step, -0.05f, -0.05f), new((i + 1) * step, 0.05f, 0.05f), Lit(i % 2 == 0 ? StripeRed : StripeWhite));
        return b.ToMesh(name);
    }

    /// <summary>The toll booth beside the track: a little hut with a window and a striped post that carries the hinge.</summary>
    public static Mesh Booth(float hingeHeight, string name = "barrier.booth")
    {
        var b = new MeshBuilder();
        b.Box(new(-0.3f, 0, -0.25f), new(0.3f, 0.75f, 0.25f), Lit(BoothYellow));
        b.Box(new(-0.34f, 0.75f, -0.29f), new(0.34f, 0.84f, 0.29f), Lit(StripeRed));
        b.Box(new(-0.2f, 0.4f, -0.26f), new(0.2f, 0.65f, -0.25f), Lit(Glass));
        b.Lathe([new(0, 0), new(0.07f, 0), new(0.07f, hingeHeight + 0.08f), new(0, hingeHeight + 0.12f)], 12, Lit(PostGrey));
        return b.ToMesh(name);
    }

    /// <summary>The round button in the road that opens the barrier; its material carries the colour.</summary>
    public static Mesh Button(float radius, string name = "barrier.button")
    {
        var b = new MeshBuilder();
        b.Lathe([new(0, 0), new(radius * 1.12f, 0), new(radius * 1.12f, 0.03f), new(radius, 0.06f), new(radius * 0.86f, 0.06f), new(radius * 0.8f, 0.1f), new(0, 0.1f)], 24,
            (_, n) => StripeWhite.Scaled(0.8f + 0.2f * MathF.Max(0, n.Y)));
        return b.ToMesh(name);
    }

    /// <summary>The ramp's deck, hinged at the origin and reaching along +z, with chevrons pointing forward.</summary>
    public static Mesh Ramp(float width, float length, string name = "ramp")
    {
        var b = new MeshBuilder();
        b.Box(new(-width / 2, -0.08f, 0), new(width / 2, 0, length), (_, n) => MathF.Abs(n.Y) > 0.5f ? RampTop : RampSide);
        foreach (float face in new[] { 0.005f, -0.085f })
            for (float z = 0.3f; z + 0.3f < length; z += 0.55f)
                foreach (float side in new[] { -1f, 1f })
                {
                    var tip = new Vector3(0, face, z + 0.25f);
                    var outer = new Vector3(side * width * 0.32f, face, z);
                    var inner = new Vector3(side * width * 0.32f, face, z - 0.12f);
                    var back = new Vector3(0, face, z + 0.13f);
                    if (side < 0 == face > 0) b.FlatQuad(back, inner, outer, tip, (_, _) => Chevron);
                    else b.FlatQuad(back, tip, outer, inner, (_, _) => Chevron);
                }
        return b.ToMesh(name);
    }

    /// <summary>A spiked ball with a pair of cross eyes, sitting on the road.</summary>
    public static Mesh Enemy(string name = "enemy")
    {
        var b = new MeshBuilder();
        const float r = 0.32f;
        var centre = new Vector3(0, r + 0.02f, 0);
        b.Sphere(centre, new(r), 10, 16, (_, n) => Color.Lerp(EnemyRed.Scaled(0.7f), Color.Lerp(EnemyRed, Color.White, 0.2f), 0.5f + 0.5f * n.Y));
        for (int i = 0; i < 10; i++)
        {
            float a = i * MathF.Tau / 10, tilt = i % 2 == 0 ? 0.35f : -0.25f;
            var dir = Vector3.Normalize(new Vector3(MathF.Cos(a), tilt, MathF.Sin(a)));
            var spike = new MeshBuilder();
            spike.Lathe([new(0, 0), new(0.07f, 0), new(0, 0.16f)], 8, Lit(Spike));
            var up = Vector3.UnitY;
            var axis = Vector3.Cross(up, dir);
            float angle = MathF.Acos(Math.Clamp(Vector3.Dot(up, dir), -1, 1));
            var turn = axis.LengthSquared() < 1e-6f ? Matrix4x4.Identity : Matrix4x4.CreateFromAxisAngle(Vector3.Normalize(axis), angle);
            b.Append(spike, turn * Matrix4x4.CreateTranslation(centre + dir * (r - 0.03f)));
        }
        foreach (float x in new[] { -0.11f, 0.11f })
        {
            b.Sphere(centre + new Vector3(x, 0.06f, -r + 0.04f), new(0.08f), 6, 10, (_, _) => StripeWhite);
            b.Sphere(centre + new Vector3(x * 0.8f, 0.05f, -r - 0.02f), new(0.035f), 4, 8, (_, _) => Pupil);
        }
        return b.ToMesh(name);
    }
}
