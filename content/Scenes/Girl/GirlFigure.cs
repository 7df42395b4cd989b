/*
 * Builds a standing figure from a GirlLook as a small tree of scene objects. Build makes the tree,
 * Part hangs each piece on its parent at a joint, and Leg, Arm, Dress and Head each make one mesh
 * around that joint as origin, so turning a piece swings it from there. The pieces share one
 * painted material and take their colours from shade functions given to the mesh builder.
 * GirlMoves finds the pieces by their path of names and reuses HipHeight, so names, nesting and
 * that height must change in both places together.
 */
using System.Numerics;
using Fandrel.Content.Materials;
using Fandrel.Content.Meshes;
using Fandrel.Platform;
using Fandrel.Platform.Rendering;

namespace Fandrel.Content.Scenes.Girl;

/// <summary>
/// The girl's three models, built from rounded parts: legs and arms that swing from the hips and shoulders, a dress,
/// a head with a face and hair. The parts are named so her animations can find them: "hips", "hips/legL",
/// "hips/legR", "hips/torso", "hips/torso/head", "hips/torso/armL", "hips/torso/armR".
/// </summary>
public static class GirlFigure
{
    /// <summary>
    /// Public because the clips in GirlMoves key the hips at absolute heights. It also sets the
    /// feet on the ground: the shoe reaches down to -0.33 + 0.012 - 0.024 = -0.342 below the hip,
    /// about level with the root's origin.
    /// </summary>
    public const float HipHeight = 0.34f;
    const float LegLength = 0.33f, LegRadius = 0.038f, LegGap = 0.055f;
    const float ShoulderHeight = 0.22f, ShoulderGap = 0.1f, ArmLength = 0.21f, ArmRadius = 0.028f;
    /// <summary>
    /// Measured from the torso's origin, which is also the hips' origin, so the head's centre
    /// stands 0.34 + 0.30 = 0.64 above the ground before scaling.
    /// </summary>
    const float NeckHeight = 0.3f, HeadRadius = 0.095f;

    static readonly Color Skin = new(1f, 0.80f, 0.66f);
    static readonly Color SkinShade = new(0.92f, 0.62f, 0.52f);
    static readonly Color Eye = new(0.12f, 0.10f, 0.22f);
    static readonly Color Cheek = new(1f, 0.55f, 0.58f);
    static readonly Color Gold = new(1f, 0.80f, 0.18f);
    static readonly Color Gem = new(1f, 0.30f, 0.55f);
    static readonly Color Pearl = new(1f, 0.98f, 0.94f);

    /// <summary>Tiers 0 and 1: a patched, faded dress, messy hair and bare feet.</summary>
    public static readonly GirlLook Ragged = new("girl.ragged", new(0.28f, 0.20f, 0.16f), new(0.55f, 0.50f, 0.46f), new(0.40f, 0.35f, 0.34f),
        new(0.68f, 0.58f, 0.40f), Skin, new(0.85f, 0.62f, 0.52f), Patched: true, Crown: false, Gown: false);

    /// <summary>Tiers 2 and 3: a bright blue dress with a white collar, a ponytail and sneakers.</summary>
    public static readonly GirlLook Smart = new("girl.smart", new(0.45f, 0.24f, 0.12f), new(0.20f, 0.52f, 1f), new(0.10f, 0.30f, 0.80f),
        new(1f, 1f, 1f), new(1f, 0.95f, 0.92f), new(1f, 1f, 1f), Patched: false, Crown: false, Gown: false);

    /// <summary>Tier 4: a long gold gown, golden hair, a tiara and pearls.</summary>
    public static readonly GirlLook Gilded = new("girl.gilded", new(1f, 0.84f, 0.36f), new(1f, 0.76f, 0.10f), new(0.82f, 0.40f, 0.02f),
        new(1f, 0.35f, 0.60f), Skin, new(0.95f, 0.20f, 0.45f), Patched: false, Crown: true, Gown: true);

    /// <summary>One model, standing at its object's origin and facing +z.</summary>
    public static SceneObject Build(GirlLook look, Transform? parent = null)
    {
        var root = new SceneObject(look.Name, parent);
        var material = WorldMaterials.Painted;
        // The hips have no mesh and serve only as a pivot: moving them lifts or sways the whole
        // body.
        var hips = Part(root, "hips", new Vector3(0, HipHeight, 0), null, material);
        Part(hips, "legL", new Vector3(-LegGap, 0, 0), Leg(look), material);
        Part(hips, "legR", new Vector3(LegGap, 0, 0), Leg(look), material);
        // The torso sits at the same point as the hips, so turning it bends her at the waist and
        // carries the head and arms along, while the legs stay put.
        var torso = Part(hips, "torso", Vector3.Zero, Dress(look), material);
        Part(torso, "head", new Vector3(0, NeckHeight, 0), Head(look), material);
        Part(torso, "armL", new Vector3(-ShoulderGap, ShoulderHeight, 0), Arm(look), material);
        Part(torso, "armR", new Vector3(ShoulderGap, ShoulderHeight, 0), Arm(look), material);
        return root;
    }

    /// <summary>
    /// With a null mesh the object is a bare pivot that only carries its children.
    /// </summary>
    static SceneObject Part(SceneObject parent, string name, Vector3 at, Mesh? mesh, Material material)
    {
        var o = new SceneObject(name, parent.Transform);
        o.Transform.LocalPosition = at;
        if (mesh is not null) o.Add(new MeshRenderer(mesh, material));
        return o;
    }

    /// <summary>
    /// Returns a shade that runs from bottom at height from to top at height to, clamped beyond
    /// both ends; the two heights must differ, since their gap is the divisor. Surfaces facing -z,
    /// her back, go up to 30% of the way to a darker tone. On a leg, from -0.33 to 0, the height
    /// -0.165 gives t = 0.5.
    /// </summary>
    static MeshBuilder.Shade Flat(Color top, Color bottom, float from, float to) => (p, n) =>
    {
        float t = Math.Clamp((p.Y - from) / (to - from), 0, 1);
        var c = Color.Lerp(bottom, top, t);
        return Color.Lerp(c, c.Scaled(0.82f), Math.Clamp(-n.Z, 0, 1) * 0.3f);
    };

    /// <summary>
    /// The limb's half height is 0.165 + 0.01, so it runs from -0.34 to 0.01 and pokes slightly
    /// past the hip joint into the dress, which keeps the join covered as the leg swings. The legs
    /// keep the look's colour at the top and blend 40% to the skin's shade at the foot.
    /// </summary>
    static Mesh Leg(GirlLook look)
    {
        var b = new MeshBuilder();
        var legColour = Flat(look.Legs, Color.Lerp(look.Legs, SkinShade, 0.4f), -LegLength, 0);
        b.Sphere(new Vector3(0, -LegLength / 2, 0), new Vector3(LegRadius, LegLength / 2 + 0.01f, LegRadius), 6, 10, legColour);
        b.Sphere(new Vector3(0, -LegLength + 0.012f, 0.022f), new Vector3(0.036f, 0.024f, 0.058f), 5, 10, (_, _) => look.Shoes);
        return b.ToMesh(look.Name + ".leg");
    }

    /// <summary>
    /// Hangs straight down from the shoulder like a leg from the hip; the second, wider ball is a
    /// sleeve in the dress colour that covers the joint.
    /// </summary>
    static Mesh Arm(GirlLook look)
    {
        var b = new MeshBuilder();
        b.Sphere(new Vector3(0, -ArmLength / 2, 0), new Vector3(ArmRadius, ArmLength / 2 + 0.01f, ArmRadius), 6, 10, Flat(Skin, SkinShade, -ArmLength, 0));
        b.Sphere(new Vector3(0, -0.012f, 0), new Vector3(0.045f, 0.04f, 0.045f), 5, 10, (_, _) => look.Dress);
        return b.ToMesh(look.Name + ".arm");
    }

    static Mesh Dress(GirlLook look)
    {
        var b = new MeshBuilder();
        // The gown's hem hangs at -0.32, just 0.02 above the ground, while the short dress ends at
        // -0.13 and leaves the legs in view.
        float hem = look.Gown ? -HipHeight + 0.02f : -0.13f;
        float flare = look.Gown ? 0.2f : 0.15f;
        // Each point is a radius and a height, listed from the hem up to the neck. The first and
        // last radius are zero, which closes the shape at both ends.
        Vector2[] profile =
        [
            new(0, hem), new(flare, hem), new(flare * 0.92f, hem + 0.05f), new(0.085f, 0.06f), new(0.075f, 0.14f),
            new(0.09f, ShoulderHeight - 0.01f), new(0.06f, ShoulderHeight + 0.03f), new(0, ShoulderHeight + 0.04f),
        ];
        b.Lathe(profile, 18, (p, n) =>
        {
            // The factor 1.4 brings the full colour in early, at about 71% of the way up: with the
            // hem at -0.13 that is a height of 0.12.
            var c = Color.Lerp(look.DressShade, look.Dress, Math.Clamp((p.Y - hem) / (ShoulderHeight - hem) * 1.4f, 0, 1));
            // Two square patches, one by the skirt and one by the chest. Depth isn't tested, so
            // each shows on the front and on the back.
            if (look.Patched && (MathF.Abs(p.X - 0.06f) < 0.03f && MathF.Abs(p.Y + 0.05f) < 0.03f || MathF.Abs(p.X + 0.04f) < 0.025f && MathF.Abs(p.Y - 0.1f) < 0.025f))
                c = look.Trim;
            if (!look.Patched && p.Y > ShoulderHeight - 0.03f) c = look.Trim;
            if (!look.Patched && p.Y < hem + 0.03f) c = look.Trim;
            return c;
        });
        // The neck spans 0.23 to 0.31, overlapping both the dress top at 0.26 and the head, so no
        // gap opens when the head tilts.
        b.Sphere(new Vector3(0, ShoulderHeight + 0.05f, 0), new Vector3(0.028f, 0.04f, 0.028f), 4, 8, (_, _) => Skin);
        if (look.Crown)
            b.Torus(new Vector3(0, ShoulderHeight + 0.025f, 0), 0.052f, 0.011f, 18, 6, (_, _) => Pearl);
        return b.ToMesh(look.Name + ".dress");
    }

    /// <summary>
    /// The origin is the head's centre, so a tilt turns it about its middle. The hair cap is
    /// slightly larger than the head, but its front below the fringe is drawn in to 0.82, which
    /// puts it inside the head and lets the face show.
    /// </summary>
    static Mesh Head(GirlLook look)
    {
        var b = new MeshBuilder();
        b.Sphere(Vector3.Zero, new Vector3(HeadRadius, HeadRadius * 1.02f, HeadRadius * 0.96f), 10, 16, (p, n) =>
        {
            // Cheeks are picked by the direction the surface faces: forward, well to either side
            // and a little downward.
            bool cheek = n.Z > 0.55f && MathF.Abs(n.X) > 0.42f && n.Y < -0.05f && n.Y > -0.4f;
            return cheek ? Color.Lerp(Skin, Cheek, 0.6f) : Color.Lerp(SkinShade, Skin, n.Y * 0.5f + 0.6f);
        });
        foreach (float side in (float[])[-1, 1])
            b.Sphere(new Vector3(side * 0.034f, 0.01f, HeadRadius * 0.9f), new Vector3(0.014f, 0.02f, 0.01f), 4, 8, (_, _) => Eye);
        b.Sphere(new Vector3(0, -0.042f, HeadRadius * 0.9f), new Vector3(0.018f, 0.007f, 0.008f), 3, 8, (_, _) => look.Crown ? Gem : new Color(0.85f, 0.35f, 0.4f));
        // Hair: a cap over the back and top of the head, bangs, and a ponytail or a mess of tufts.
        b.Sphere(new Vector3(0, 0.018f, -0.012f), new Vector3(HeadRadius * 1.1f, HeadRadius * 1.06f, HeadRadius * 1.06f), 8, 16, (_, _) => look.Hair,
            dir => dir.Z > 0.35f && dir.Y < 0.55f ? 0.82f : 1f);
        // Patched also chooses the hair: six tufts in a ring, alternating between heights 0.05 and
        // 0.08, or else a ponytail with a tie in the trim colour.
        if (look.Patched)
        {
            for (int i = 0; i < 6; i++)
            {
                float a = i * MathF.Tau / 6 + 0.4f;
                b.Sphere(new Vector3(MathF.Cos(a) * 0.08f, 0.05f + (i % 2) * 0.03f, MathF.Sin(a) * 0.07f - 0.02f), new Vector3(0.035f, 0.03f, 0.035f), 4, 6, (_, _) => look.Hair);
            }
        }
        else
        {
            b.Sphere(new Vector3(0, 0.02f, -0.13f), new Vector3(0.04f, 0.075f, 0.04f), 6, 10, (_, _) => look.Hair);
            b.Torus(new Vector3(0, 0.06f, -0.1f), 0.028f, 0.01f, 12, 6, (_, _) => look.Trim);
        }
        if (look.Crown)
        {
            b.Torus(new Vector3(0, 0.085f, 0), 0.06f, 0.01f, 18, 6, (_, _) => Gold);
            for (int i = 0; i < 5; i++)
            {
                // Five points fan over the front of the tiara at 36, 63, 90, 117 and 144 degrees,
                // so i = 2 faces straight ahead and gets the taller spike and the gem.
                float a = MathF.PI * (0.2f + 0.15f * i);
                var at = new Vector3(MathF.Cos(a) * 0.06f, 0.11f, MathF.Sin(a) * 0.06f);
                // A for loop shares one i between its passes, so this shade gives the right colour
                // only when it is called before the loop moves on.
                b.Sphere(at, new Vector3(0.012f, i == 2 ? 0.03f : 0.02f, 0.012f), 4, 6, (_, _) => i == 2 ? Gem : Gold);
            }
        }
        return b.ToMesh(look.Name + ".head");
    }
}
