using System.Numerics;
using Fandrel.Platform;
using Fandrel.Platform.Rendering;

namespace Fandrel.Content.Meshes;

/// <summary>
/// Things the crowd meets and wins: a key, a magnet and a chest whose lid opens. Each stands on y = 0, faces
/// -z (towards the camera) and is about a metre across; their colours are in their vertices.
/// </summary>
public static class PickupMesh
{
    static readonly Color GoldLight = new(1f, 0.86f, 0.25f);
    static readonly Color GoldDark = new(0.86f, 0.5f, 0.05f);
    static readonly Color MagnetRed = new(1f, 0.3f, 0.4f);
    static readonly Color Steel = new(0.86f, 0.88f, 0.95f);
    static readonly Color Wood = new(0.72f, 0.42f, 0.2f);
    static readonly Color WoodDark = new(0.48f, 0.25f, 0.12f);
    static readonly Color Band = new(1f, 0.76f, 0.16f);

    const float ChestWidth = 1.1f, ChestDepth = 0.75f, ChestHeight = 0.55f, LidRise = 0.3f;

    /// <summary>A golden key lying on its side: a ring bow, a shaft and two teeth.</summary>
    public static Mesh Key(string name = "key")
    {
        var b = new MeshBuilder();
        MeshBuilder.Shade gold = (p, n) => Color.Lerp(GoldDark, GoldLight, 0.5f + 0.5f * n.Y);
        b.Torus(new(-0.3f, 0.5f, 0), 0.2f, 0.07f, 20, 10, gold);
        b.Append(Rod(0.055f, 0.62f, gold), Matrix4x4.CreateRotationZ(-MathF.PI / 2) * Matrix4x4.CreateTranslation(-0.12f, 0.5f, 0));
        b.Box(new(0.26f, 0.3f, -0.045f), new(0.34f, 0.47f, 0.045f), gold);
        b.Box(new(0.4f, 0.34f, -0.045f), new(0.48f, 0.47f, 0.045f), gold);
        return b.ToMesh(name);
    }

    /// <summary>A horseshoe magnet standing with its poles up: red with steel tips.</summary>
    public static Mesh Magnet(string name = "magnet")
    {
        var b = new MeshBuilder();
        const float arm = 0.3f, tube = 0.13f, legs = 0.32f;
        MeshBuilder.Shade red = (p, n) => Color.Lerp(MagnetRed.Scaled(0.8f), Color.Lerp(MagnetRed, Color.White, 0.25f), 0.5f + 0.5f * n.Y);
        b.Torus(new(0, 0.45f, 0), arm, tube, 16, 10, red, 180, 360);
        foreach (var x in (ReadOnlySpan<float>)[-arm, arm])
        {
            b.Append(Rod(tube, legs + 0.01f, red), Matrix4x4.CreateTranslation(x, 0.44f, 0));
            b.Append(Rod(tube * 1.04f, 0.14f, (_, n) => Color.Lerp(Steel.Scaled(0.8f), Color.White, 0.5f + 0.5f * n.Y)), Matrix4x4.CreateTranslation(x, 0.45f + legs, 0));
        }
        return b.ToMesh(name);
    }

    /// <summary>The body of a wooden chest with gold bands and a lock plate on its front.</summary>
    public static Mesh ChestBody(string name = "chest.body")
    {
        var b = new MeshBuilder();
        var half = new Vector3(ChestWidth / 2, 0, ChestDepth / 2);
        b.Box(new(-half.X, 0, -half.Z), new(half.X, ChestHeight, half.Z), (p, n) => Color.Lerp(WoodDark, Wood, p.Y / ChestHeight));
        foreach (var x in (ReadOnlySpan<float>)[-0.34f, 0.34f])
            b.Box(new(x - 0.06f, -0.01f, -half.Z - 0.02f), new(x + 0.06f, ChestHeight + 0.01f, half.Z + 0.02f), (_, n) => Band.Scaled(0.85f + 0.15f * MathF.Max(0, n.Y)));
        b.Box(new(-0.12f, ChestHeight - 0.26f, -half.Z - 0.05f), new(0.12f, ChestHeight - 0.02f, -half.Z), (_, _) => Band);
        return b.ToMesh(name);
    }

    /// <summary>
    /// The chest's rounded lid, hinged along its back edge: its origin is the hinge, so turning it about x opens it.
    /// Place it at <see cref="LidHinge"/> on the body.
    /// </summary>
    public static Mesh ChestLid(string name = "chest.lid")
    {
        const int steps = 10;
        var radius = ChestDepth / 2;
        var half = ChestWidth / 2;
        // Built lying along z, then turned so its length runs along x with its back edge on the hinge.
        var section = new Vector2[steps + 1];
        for (var i = 0; i <= steps; i++)
        {
            var a = MathF.PI * (1 - (float)i / steps);
            section[i] = new(MathF.Cos(a) * radius, MathF.Sin(a) * LidRise);
        }
        MeshBuilder.Shade wood = (_, n) => Color.Lerp(Wood, Color.Lerp(Wood, Color.White, 0.18f), MathF.Max(0, n.Y));
        var lid = new MeshBuilder();
        lid.Sweep(section, -half, half, wood);
        foreach (var z in (ReadOnlySpan<float>)[-half, half])
        {
            var rim = new Vector3[section.Length];
            for (var i = 0; i < section.Length; i++)
                rim[i] = new(section[i].X, section[i].Y, z);
            lid.Fan(new(0, 0, z), rim, new(0, 0, MathF.Sign(z)), (_, _) => WoodDark);
        }
        // The floor meets each end's fan at its middle, so it is laid in two halves.
        lid.FlatQuad(new(-radius, 0, -half), new(0, 0, -half), new(0, 0, half), new(-radius, 0, half), (_, _) => WoodDark);
        lid.FlatQuad(new(0, 0, -half), new(radius, 0, -half), new(radius, 0, half), new(0, 0, half), (_, _) => WoodDark);

        var b = new MeshBuilder();
        b.Append(lid, Matrix4x4.CreateRotationY(MathF.PI / 2) * Matrix4x4.CreateTranslation(0, 0, -radius));
        b.Box(new(-0.09f, -0.12f, -ChestDepth - 0.04f), new(0.09f, 0.06f, -ChestDepth + 0.02f), (_, _) => Band);
        return b.ToMesh(name);
    }

    /// <summary>Where the lid's hinge sits on the body.</summary>
    public static Vector3 LidHinge => new(0, ChestHeight, ChestDepth / 2);

    static MeshBuilder Rod(float radius, float length, MeshBuilder.Shade shade)
    {
        var rod = new MeshBuilder();
        rod.Lathe([new(0, 0), new(radius, 0), new(radius, length), new(0, length)], 12, shade);
        return rod;
    }
}
