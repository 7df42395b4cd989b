/*
 * Places fixed sets of balloons and crabs along the course, under one parent that belongs to the
 * run. Build walks the two position tables, while Balloon and Crab make the meshes and the
 * attached behaviours do the moving.
 */
using System.Numerics;
using Fandrel.Content.Materials;
using Fandrel.Content.Meshes;
using Fandrel.Game;
using Fandrel.Platform;
using Fandrel.Platform.Rendering;

namespace Fandrel.Content.Scenes.Girl;

/// <summary>Life beside the girl's course: striped balloons bobbing over the water and crabs wandering the shore.</summary>
static class GirlScenery
{
    /// <summary>
    /// The periods all differ, so the balloons drift out of step with one another.
    /// </summary>
    static readonly (Vector3 At, Color A, Color B, float Period)[] Balloons =
    [
        (new(-4.5f, 3.2f, 18f), new(1f, 0.35f, 0.45f), new(1f, 0.9f, 0.3f), 3.2f),
        (new(5f, 4f, 34f), new(0.3f, 0.6f, 1f), new(1f, 1f, 1f), 4f),
        (new(-5.5f, 4.6f, 52f), new(0.55f, 0.9f, 0.35f), new(1f, 0.55f, 0.2f), 3.6f),
        (new(4.2f, 3.4f, 70f), new(0.75f, 0.45f, 1f), new(1f, 0.8f, 0.95f), 2.8f),
    ];

    /// <summary>
    /// The crabs alternate between the two sides of the course, 18 apart along it.
    /// </summary>
    static readonly Vector3[] Crabs = [new(-1.7f, 0f, 9f), new(1.8f, 0f, 27f), new(-1.8f, 0f, 45f), new(1.7f, 0f, 63f)];

    public static void Build(Transform parent)
    {
        var root = new SceneObject("scenery", parent);
        foreach (var (at, a, b, period) in Balloons)
        {
            // Stripe colours are part of the mesh, so each balloon needs its own, while the crabs
            // look alike and share a single one.
            var balloon = new SceneObject("balloon", root.Transform);
            balloon.Transform.LocalPosition = at;
            balloon.Add(new MeshRenderer(Balloon(a, b), WorldMaterials.Painted));
            balloon.Add(new Oscillator { movementVector = new Vector3(0, 0.6f, 0), movementVectorForRotation = new Vector3(0, 0, 6), isPos = true, isRot = true, isMove = true, period = period });
        }
        var crab = Crab();
        foreach (var at in Crabs)
        {
            var o = new SceneObject("crab", root.Transform);
            o.Transform.LocalPosition = at;
            o.Add(new MeshRenderer(crab, WorldMaterials.Painted));
            o.Add<WalkAround>();
        }
    }

    /// <summary>
    /// The origin is the basket's rim, with the basket below it and the envelope above. The stripes
    /// cut the full turn into eight sectors of 45 degrees, even ones a and odd ones b: a surface
    /// facing +x has angle 0, giving pi / (pi / 4) = 4, so a. The envelope's lower half tapers to
    /// 0.65 at the very bottom.
    /// </summary>
    static Mesh Balloon(Color a, Color b)
    {
        var m = new MeshBuilder();
        m.Sphere(new Vector3(0, 0.9f, 0), new Vector3(0.75f, 0.85f, 0.75f), 12, 16, (p, n) =>
            (int)MathF.Floor((MathF.Atan2(n.Z, n.X) + MathF.PI) / (MathF.Tau / 8)) % 2 == 0 ? a : b,
            dir => dir.Y < 0 ? 1f + dir.Y * 0.35f : 1f);
        m.Box(new Vector3(-0.16f, -0.25f, -0.16f), new Vector3(0.16f, 0f, 0.16f), (_, _) => new Color(0.6f, 0.38f, 0.2f));
        // Four thin posts, one near each corner, join the basket to the envelope.
        foreach (float x in (float[])[-0.13f, 0.13f])
            foreach (float z in (float[])[-0.13f, 0.13f])
                m.Box(new Vector3(x - 0.01f, 0f, z - 0.01f), new Vector3(x + 0.01f, 0.32f, z + 0.01f), (_, _) => new Color(0.4f, 0.3f, 0.25f));
        return m.ToMesh("balloon");
    }

    static Mesh Crab()
    {
        var red = new Color(1f, 0.35f, 0.25f);
        var m = new MeshBuilder();
        m.Sphere(new Vector3(0, 0.05f, 0), new Vector3(0.09f, 0.04f, 0.07f), 6, 10, (_, n) => Color.Lerp(red.Scaled(0.7f), red, n.Y * 0.5f + 0.5f));
        // Eyes, claws and legs are made once for each side by flipping the sign of x.
        foreach (float side in (float[])[-1, 1])
        {
            m.Sphere(new Vector3(side * 0.03f, 0.1f, 0.05f), new Vector3(0.012f), 4, 6, (_, _) => new Color(0.1f, 0.1f, 0.15f));
            m.Sphere(new Vector3(side * 0.11f, 0.06f, 0.06f), new Vector3(0.035f, 0.025f, 0.03f), 4, 8, (_, _) => red);
            // Three legs a side, set 0.035 apart. The side moves only the box's middle and the
            // 0.04 is applied afterwards, so the first corner stays the smaller one on both sides:
            // -0.11 to -0.03, and 0.03 to 0.11.
            for (int i = 0; i < 3; i++)
                m.Box(new Vector3(side * 0.07f - 0.04f, 0f, -0.04f + i * 0.035f), new Vector3(side * 0.07f + 0.04f, 0.012f, -0.03f + i * 0.035f), (_, _) => red.Scaled(0.8f));
        }
        return m.ToMesh("crab");
    }
}
