/*
 * Builds the hazards of the course from primitive meshes and trigger boxes, under a parent the
 * caller supplies. Bar and Grinder each make a root at a distance along the track, put the tag on
 * the same object as the trigger, and hang untagged decoration beside it. The tags differ, so a
 * touch on a bar can be told from time spent in the grinder's zone. The mesh methods below only
 * draw; the trigger sizes are set apart from them, from the same constants, so change both through
 * those.
 */
using System.Numerics;
using Fandrel.Content.Materials;
using Fandrel.Content.Meshes;
using Fandrel.Game;
using Fandrel.Platform;
using Fandrel.Platform.Physics;
using Fandrel.Platform.Rendering;

namespace Fandrel.Content.Scenes.MoneyMan;

/// <summary>
/// What knocks the money men apart: a striped bar at thigh height across half the track, whose rim light pulses as
/// a warning, and a grinder plate with spinning blades that chips coins off whoever stays on it.
/// </summary>
static class MoneyManObstacles
{
    const float HalfTrack = 1f;
    /// <summary>A bar ends just short of the middle, so a man running down the middle loses the leg on its side only.</summary>
    const float CentreGap = 0.02f;
    /// <summary>The bar catches a leg at its top coin, below the body, so the whole leg comes off and the body is spared.</summary>
    const float BarBottom = 0.42f, BarTop = 0.47f;
    const float PostHeight = 0.7f, PostWidth = 0.08f;
    const float GrinderLength = 1.2f, GrinderHeight = 1.1f;

    static readonly Color Red = new(0.95f, 0.2f, 0.25f), White = new(1f, 0.97f, 0.95f);
    /// <summary>
    /// Static fields are set in the order they are written, and BarMaterial reads Hazard while it
    /// is being made. Keep these colours above it, or it would get an unset colour.
    /// </summary>
    static readonly Color Steel = new(0.55f, 0.6f, 0.72f), Dark = new(0.22f, 0.22f, 0.3f), Hazard = new(1f, 0.78f, 0.1f);

    /// <summary>The bars' shared look: lit, with a red rim light that <see cref="Highlight"/> pulses.</summary>
    public static readonly Material BarMaterial = WarningMaterial();

    static Material WarningMaterial()
    {
        var m = new Material { Name = "obstacle.bar", Shader = ShaderKind.Dissolve, RimColor = new(1f, 0.25f, 0.2f), Rim = 0.1f, HighlightColor = Hazard };
        m.SetFloat(DissolveProperties.Fill, -1f);
        m.SetFloat(DissolveProperties.EnableRimLight, 1f);
        return m;
    }

    /// <summary>
    /// Side is -1 or 1 and mirrors the bar about the centre line: 1 puts its middle at x 0.52, so
    /// it covers 0.02 to 1.02.
    /// </summary>
    public static void Bar(Transform parent, int side, float z)
    {
        var root = new SceneObject("obstacleBar", parent);
        root.Transform.LocalPosition = new Vector3(side * (HalfTrack / 2 + CentreGap), 0, z);
        var bar = new SceneObject("bar", root.Transform) { Tag = Coin.ObstacleTag };
        bar.Transform.LocalPosition = new Vector3(0, (BarBottom + BarTop) / 2, 0);
        // The trigger is only 5 cm tall, from 0.42 to 0.47, so its height decides which coins it
        // can touch.
        bar.Add(new BoxCollider { IsTrigger = true, Size = new(HalfTrack, BarTop - BarBottom, 0.1f) });
        bar.Add(new MeshRenderer(BarMesh(), BarMaterial));
        foreach (float end in (float[])[-1, 1])
        {
            var post = new SceneObject("post", root.Transform);
            // The posts stand 8 cm behind the bar, so their front faces, at 0.04, clear its 0.025
            // radius. They carry no collider and cannot hit anyone.
            post.Transform.LocalPosition = new Vector3(end * HalfTrack / 2, 0, 0.08f);
            post.Add(new MeshRenderer(Post(), WorldMaterials.Painted));
        }
        // Bars share one material, so the pulse of one shows on them all.
        root.Add(new Highlight { mat = [BarMaterial], minValue = 0f, maxValue = 0.6f, freq = 6f });
    }

    public static void Grinder(Transform parent, float z)
    {
        var root = new SceneObject("grinder", parent) { Tag = MoneyManController.ObstacleZoneTag };
        root.Transform.LocalPosition = new Vector3(HalfTrack / 2 + CentreGap, 0, z);
        // The box is raised by half its height to stand on the ground, and reaches 0.6 m before
        // and behind the root. It alone does the touching, as the blades have no collider.
        root.Add(new BoxCollider { IsTrigger = true, Size = new(HalfTrack, GrinderHeight, GrinderLength), Center = new(0, GrinderHeight / 2, 0) });
        root.Add(new MeshRenderer(Plate(), WorldMaterials.Painted) { CastsShadows = false });
        var blade = Blade();
        for (int i = 0; i < 3; i++)
        {
            var o = new SceneObject("blade", root.Transform);
            o.Transform.LocalPosition = new Vector3((i - 1) * 0.3f, 0.02f, 0);
            o.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
            o.Add(new MeshRenderer(blade, WorldMaterials.Painted));
            // Neighbours spin opposite ways: blades 0 and 2 at 540, blade 1 at -540.
            o.Add(new AutoRotate { rotation = new Vector3(0, i % 2 == 0 ? 540 : -540, 0) });
        }
    }

    static Mesh BarMesh()
    {
        var m = new MeshBuilder();
        float r = (BarTop - BarBottom) / 2;
        Span<Vector2> section = stackalloc Vector2[12];
        for (int i = 0; i < section.Length; i++)
        {
            float a = -MathF.Tau * i / section.Length;
            section[i] = new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
        }
        var b = new MeshBuilder();
        // The bar is swept and striped along z, then turned a quarter about y to lie across the
        // track, so the stripe test reads z. Stripes are 0.12 m wide: at z 0, 1 / 0.12 floors to
        // 8, which is even and so red.
        b.Sweep(section, -HalfTrack / 2, HalfTrack / 2, (p, _) => (int)MathF.Floor((p.Z + HalfTrack) / 0.12f) % 2 == 0 ? Red : White);
        m.Append(b, Matrix4x4.CreateRotationY(MathF.PI / 2));
        return m.ToMesh("obstacle.bar");
    }

    static Mesh Post()
    {
        var m = new MeshBuilder();
        m.Box(new Vector3(-PostWidth / 2, 0, -PostWidth / 2), new Vector3(PostWidth / 2, PostHeight, PostWidth / 2), (p, _) => Color.Lerp(Dark, Steel, p.Y / PostHeight));
        m.Sphere(new Vector3(0, PostHeight, 0), new Vector3(PostWidth * 0.8f), 5, 8, (_, _) => Red);
        return m.ToMesh("obstacle.post");
    }

    static Mesh Plate()
    {
        var m = new MeshBuilder();
        // Only the last 8 cm at the front and back edges are striped, where |z| passes 0.52. At x
        // -0.35 the sum gives 16.5, floored to 16, so yellow; at -0.45 it gives 15, so dark.
        m.Box(new Vector3(-HalfTrack / 2, 0, -GrinderLength / 2), new Vector3(HalfTrack / 2, 0.04f, GrinderLength / 2), (p, _) =>
            MathF.Abs(p.Z) > GrinderLength / 2 - 0.08f ? ((int)MathF.Floor((p.X + 2) / 0.1f) % 2 == 0 ? Hazard : Dark) : Dark);
        return m.ToMesh("grinder.plate");
    }

    static Mesh Blade()
    {
        var m = new MeshBuilder();
        Span<Vector2> teeth = stackalloc Vector2[24];
        for (int i = 0; i < teeth.Length; i++)
        {
            float a = MathF.Tau * i / teeth.Length;
            // Alternate points lie at 0.13 and 0.105, so 24 points make 12 teeth.
            float r = i % 2 == 0 ? 0.13f : 0.105f;
            teeth[i] = new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
        }
        m.Extrude(teeth, -0.01f, 0.02f, (p, _) => Color.Lerp(Steel, White, Math.Clamp(p.Length() * 5, 0, 1)));
        return m.ToMesh("grinder.blade");
    }
}
