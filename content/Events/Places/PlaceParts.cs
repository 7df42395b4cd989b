using System.Numerics;
using Fandrel.Content.Materials;
using Fandrel.Content.Meshes;
using Fandrel.Game;
using Fandrel.Platform;
using Fandrel.Platform.Rendering;

namespace Fandrel.Content.Events.Places;

/// <summary>
/// Pieces the event places share: tiered stands packed with a cheering crowd, floodlight masts, a night sky with
/// its moon and stars, and a ground slab striped across the track.
/// </summary>
static class PlaceParts
{
    const float TierDepth = 1.1f, TierRise = 0.55f;
    const float SeatSpacing = 0.62f;

    /// <summary>Shirts of a crowd: bright, so the stands read as full from afar.</summary>
    public static readonly Color[] Shirts =
    [
        new(1f, 0.32f, 0.36f), new(1f, 0.82f, 0.2f), new(0.26f, 0.56f, 1f), new(1f, 1f, 1f),
        new(0.4f, 0.86f, 0.4f), new(1f, 0.55f, 0.2f), new(0.75f, 0.42f, 1f),
    ];

    static readonly Color Skin1 = new(1f, 0.8f, 0.62f), Skin2 = new(0.72f, 0.48f, 0.32f), Skin3 = new(0.48f, 0.3f, 0.2f);

    /// <summary>
    /// A stand of <paramref name="tiers"/> steps rising away from the track on one <paramref name="side"/> (-1 left,
    /// 1 right), its front edge at <paramref name="innerX"/>, from <paramref name="fromZ"/> to <paramref name="toZ"/>,
    /// with people on every step in shirts of their section's colour or of many colours.
    /// </summary>
    public static MeshBuilder Stand(int seed, float side, float innerX, float baseY, float fromZ, float toZ, int tiers,
        Color concrete, IReadOnlyList<Color> sections, float sectionLength = 8f)
    {
        var random = new Random(seed);
        var b = new MeshBuilder();
        for (var t = 0; t < tiers; t++)
        {
            float x0 = innerX + t * TierDepth, x1 = x0 + TierDepth, top = baseY + (t + 1) * TierRise;
            var (lo, hi) = side > 0 ? (x0, x1) : (-x1, -x0);
            var step = t % 2 == 0 ? concrete : concrete.Scaled(0.88f);
            b.Box(new(lo, baseY - 0.4f, fromZ), new(hi, top, toZ), (p, n) => n.Y > 0.5f ? step : step.Scaled(0.72f));
            for (var z = fromZ + SeatSpacing / 2; z < toZ; z += SeatSpacing)
            {
                if (random.NextDouble() < 0.08) continue;
                var section = sections[(int)MathF.Floor((z - fromZ) / sectionLength) % sections.Count];
                var shirt = random.NextDouble() < 0.3 ? Shirts[random.Next(Shirts.Length)] : section;
                var skin = random.Next(3) switch { 0 => Skin1, 1 => Skin2, _ => Skin3 };
                var x = side * (x0 + TierDepth * (0.45f + 0.2f * (float)random.NextDouble()));
                var standUp = random.NextDouble() < 0.35 ? 0.12f : 0f;
                Person(b, new Vector3(x, top, z + ((float)random.NextDouble() - 0.5f) * 0.12f), shirt, skin, standUp, random.NextDouble() < 0.25);
            }
        }
        // The back wall closes the stand against the sky.
        float back = innerX + tiers * TierDepth;
        var (w0, w1) = side > 0 ? (back, back + 0.4f) : (-back - 0.4f, -back);
        b.Box(new(w0, baseY - 0.4f, fromZ), new(w1, baseY + tiers * TierRise + 1.2f, toZ), (p, _) => Color.Lerp(concrete.Scaled(0.7f), concrete, (p.Y - baseY) / (tiers * TierRise + 1.2f)));
        return b;
    }

    /// <summary>
    /// A stand down each side of a ground, their fronts at <paramref name="innerX"/> from <paramref name="fromZ"/> to
    /// <paramref name="toZ"/>, and one across its far end at <paramref name="endZ"/>, facing back down the ground,
    /// its front <paramref name="endInner"/> from that line and reaching <paramref name="endHalfWidth"/> either side
    /// of the middle; three seeds from <paramref name="seed"/> seat the crowds.
    /// </summary>
    public static MeshBuilder Stands(int seed, float innerX, float baseY, float fromZ, float toZ, int tiers, Color concrete, IReadOnlyList<Color> sections,
        float endZ, float endInner, float endHalfWidth, int endTiers, float sectionLength = 8f)
    {
        var stands = new MeshBuilder();
        stands.Append(Stand(seed, -1, innerX, baseY, fromZ, toZ, tiers, concrete, sections, sectionLength), Matrix4x4.Identity);
        stands.Append(Stand(seed + 1, 1, innerX, baseY, fromZ, toZ, tiers, concrete, sections, sectionLength), Matrix4x4.Identity);
        stands.Append(Stand(seed + 2, 1, endInner, baseY, -endHalfWidth, endHalfWidth, endTiers, concrete, sections, sectionLength),
            Matrix4x4.CreateRotationY(-MathF.PI / 2) * Matrix4x4.CreateTranslation(0, 0, endZ));
        return stands;
    }

    /// <summary>A glowing moon of <paramref name="radius"/> at <paramref name="centre"/>, shaded from its lower colour up, and the halo behind it.</summary>
    public static void Moon(Transform world, string name, Vector3 centre, float radius, Color low, Color high, float haloBehind, float haloRadius, Color halo)
    {
        var moon = new MeshBuilder();
        moon.Sphere(centre, new Vector3(radius), 12, 20, (_, n) => Color.Lerp(low, high, 0.5f + 0.5f * n.Y));
        Place(world, moon.ToMesh(name + ".moon"), PlaceMaterials.Lamp);
        var glow = new MeshBuilder();
        Halo(glow, centre + new Vector3(0, 0, haloBehind), haloRadius, halo);
        Place(world, glow.ToMesh(name + ".moon.halo"), PlaceMaterials.Glow);
    }

    /// <summary>One spectator: a shirt, a head and, when cheering, both arms up.</summary>
    public static void Person(MeshBuilder b, Vector3 at, Color shirt, Color skin, float lift, bool armsUp)
    {
        var body = at + new Vector3(0, 0.24f + lift, 0);
        b.Box(body + new Vector3(-0.15f, -0.2f, -0.1f), body + new Vector3(0.15f, 0.16f, 0.1f), (p, n) => n.Y > 0.5f ? shirt : shirt.Scaled(0.82f));
        b.Sphere(body + new Vector3(0, 0.3f, 0), new Vector3(0.11f, 0.12f, 0.11f), 4, 6, (_, n) => Color.Lerp(skin.Scaled(0.8f), skin, 0.5f + 0.5f * n.Y));
        if (!armsUp) return;
        foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
            b.Box(body + new Vector3(s * 0.2f - 0.04f, 0.12f, -0.04f), body + new Vector3(s * 0.2f + 0.04f, 0.48f, 0.04f), (_, _) => shirt);
    }

    /// <summary>A floodlight mast <paramref name="height"/> high with a bank of lamps at its top facing +z, and the lamps' halo.</summary>
    public static (MeshBuilder Mast, MeshBuilder Lamps, MeshBuilder Halo) Floodlight(float height, Color steel)
    {
        var mast = new MeshBuilder();
        mast.Lathe([new(0, 0), new(0.35f, 0), new(0.16f, height), new(0, height)], 8, (p, _) => Color.Lerp(steel.Scaled(0.7f), steel, p.Y / height));
        mast.Box(new(-1.6f, height - 0.2f, -0.3f), new(1.6f, height + 1.9f, 0.05f), (_, n) => n.Z < -0.5f ? steel.Scaled(0.6f) : steel);
        var lamps = new MeshBuilder();
        var glow = new Color(1f, 0.97f, 0.82f);
        for (var r = 0; r < 3; r++)
            for (var c = 0; c < 5; c++)
            {
                var x = -1.3f + c * 0.65f;
                var y = height + 0.05f + r * 0.6f;
                lamps.Box(new(x - 0.24f, y, 0.05f), new(x + 0.24f, y + 0.45f, 0.12f), (_, _) => glow);
            }
        var halo = new MeshBuilder();
        Halo(halo, new Vector3(0, height + 0.9f, 0.3f), 4.5f, new Color(1f, 0.9f, 0.6f).Scaled(0.55f));
        return (mast, lamps, halo);
    }

    /// <summary>A soft disc of light facing -z, brightest in its middle, for the additive glow material.</summary>
    public static void Halo(MeshBuilder b, Vector3 centre, float radius, Color color, int segments = 20)
    {
        var middle = b.Vertex(centre, -Vector3.UnitZ, color);
        var first = b.VertexCount;
        for (var s = 0; s < segments; s++)
        {
            var a = MathF.Tau * s / segments;
            b.Vertex(centre + new Vector3(MathF.Cos(a) * radius, MathF.Sin(a) * radius, 0), -Vector3.UnitZ, Color.Black);
        }
        for (var s = 0; s < segments; s++)
            b.Triangle(middle, first + (s + 1) % segments, first + s);
    }

    /// <summary>
    /// A night sky drawn as a dome of <paramref name="radius"/>, white so that the sky material paints it with the
    /// world's sky colours, and its stars scattered high over the horizon, as a mesh of their own.
    /// </summary>
    public static (Mesh Sky, Mesh Stars) NightSky(int seed, float radius, Color top, Color horizon, int stars)
    {
        var random = new Random(seed);
        var sky = new MeshBuilder();
        sky.Sphere(Vector3.Zero, new Vector3(radius), 12, 24, (p, _) => Color.Lerp(horizon, top, MathF.Max(0, p.Y / radius)));
        var dots = new MeshBuilder();
        for (var i = 0; i < stars; i++)
        {
            var yaw = (float)(random.NextDouble() * MathF.Tau);
            var pitch = 0.1f + (float)random.NextDouble() * 1.3f;
            var d = new Vector3(MathF.Cos(pitch) * MathF.Sin(yaw), MathF.Sin(pitch), MathF.Cos(pitch) * MathF.Cos(yaw));
            var at = d * radius * 0.97f;
            var size = radius * (0.0018f + 0.003f * (float)random.NextDouble());
            var right = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, d)) * size;
            var up = Vector3.Normalize(Vector3.Cross(d, right)) * size;
            var twinkle = new Color(1f, 0.96f, 0.85f).Scaled(0.55f + 0.45f * (float)random.NextDouble());
            dots.FlatQuad(at - right, at + up, at + right, at - up, (_, _) => twinkle);
            dots.FlatQuad(at - right, at - up, at + right, at + up, (_, _) => twinkle);
        }
        return (sky.ToMesh("sky.night"), dots.ToMesh("sky.stars"));
    }

    /// <summary>A flat slab of ground, its top at <paramref name="top"/>, shaded by a colour function of its top's x and z.</summary>
    public static void Ground(MeshBuilder b, float x0, float x1, float z0, float z1, float top, float step, Func<float, float, Color> color)
    {
        for (var z = z0; z < z1 - 0.001f; z += step)
        {
            var zn = MathF.Min(z1, z + step);
            for (var x = x0; x < x1 - 0.001f; x += step)
            {
                var xn = MathF.Min(x1, x + step);
                var c = color((x + xn) / 2, (z + zn) / 2);
                b.FlatQuad(new(x, top, z), new(x, top, zn), new(xn, top, zn), new(xn, top, z), (_, _) => c);
            }
        }
    }

    static readonly Lazy<Mesh> ChestMesh = new(() =>
    {
        var wood = new Color(0.62f, 0.34f, 0.20f);
        var gold = new Color(1f, 0.76f, 0.18f);
        var b = new MeshBuilder();
        b.Box(new(-0.4f, 0, -0.26f), new(0.4f, 0.38f, 0.26f), (p, n) => Color.Lerp(wood.Scaled(0.7f), wood, p.Y / 0.38f));
        b.Sweep([new(0.4f, 0.38f), new(0.3f, 0.52f), new(0, 0.58f), new(-0.3f, 0.52f), new(-0.4f, 0.38f)], -0.26f, 0.26f, (_, n) => Color.Lerp(wood.Scaled(0.8f), wood, 0.5f + 0.5f * n.Y));
        foreach (float x in (ReadOnlySpan<float>)[-0.3f, 0.3f])
            b.Box(new(x - 0.04f, -0.005f, -0.27f), new(x + 0.04f, 0.5f, 0.27f), (_, n) => n.Y > 0.5f ? gold : gold.Scaled(0.8f));
        b.Box(new(-0.07f, 0.28f, -0.3f), new(0.07f, 0.42f, -0.26f), (_, _) => gold);
        // Coins spilling from under the lid.
        for (var i = 0; i < 6; i++)
            b.Lathe([new(0, 0.38f + i * 0.012f), new(0.06f, 0.38f + i * 0.012f), new(0.06f, 0.39f + i * 0.012f), new(0, 0.39f + i * 0.012f)], 8, (_, _) => gold, i);
        return b.ToMesh("place.chest");
    });

    /// <summary>A treasure chest that rocks on the spot, at the event's pace.</summary>
    public static SceneObject Chest(Transform parent, Vector3 at, float yaw)
    {
        var holder = new SceneObject("chest", parent);
        holder.Transform.LocalPosition = at;
        holder.Transform.LocalEulerAngles = new Vector3(0, yaw, 0);
        var chest = new SceneObject("chestBody", holder.Transform);
        chest.Add(new MeshRenderer(ChestMesh.Value, WorldMaterials.Painted));
        chest.Add<ChestAnimation>();
        return holder;
    }

    /// <summary>Puts a mesh in the world under <paramref name="parent"/>.</summary>
    public static SceneObject Place(Transform parent, Mesh mesh, Material material, bool shadows = false, Vector3 at = default)
    {
        var o = new SceneObject(mesh.Name, parent);
        o.Transform.LocalPosition = at;
        o.Add(new MeshRenderer(mesh, material) { CastsShadows = shadows });
        return o;
    }
}
