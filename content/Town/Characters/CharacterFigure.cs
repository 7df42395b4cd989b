/*
 * Builds a jointed figure from a CharacterLook: coloured meshes on a tree of named scene objects
 * that an animator can turn. Build takes the look's four meshes from a cache shared by figures of
 * the same id, or has Make create them, then hangs them on the tree through Part. Leg, Arm, Body
 * and Head each fill a MeshBuilder with simple solids and pass it shade functions that pick a
 * colour from position and normal. Belts, bands, buttons and cheeks are thus conditions in code,
 * not textures, and depend on the measurements below.
 */
using System.Collections.Concurrent;
using System.Numerics;
using Fandrel.Content.Meshes;
using Fandrel.Platform;
using Fandrel.Platform.Rendering;

namespace Fandrel.Content.Town.Characters;

/// <summary>
/// A townsperson about one unit tall, built from rounded parts: a big head with a face, hair and headwear, a body
/// in its outfit, arms that swing from the shoulders and legs from the hips. The parts are named for the moves:
/// "hips", "hips/legL", "hips/legR", "hips/torso", "hips/torso/head", "hips/torso/armL", "hips/torso/armR".
/// </summary>
public static class CharacterFigure
{
    /// <summary>
    /// Joint offsets are measured from the parent joint, so the head's pivot stands at 0.36 + 0.5 =
    /// 0.86 above the ground. The hips' height is public because the position curves in
    /// CharacterMoves replace the hips' whole local position and have to start from the same value.
    /// </summary>
    public const float HipHeight = 0.36f;
    const float LegLength = 0.33f, LegRadius = 0.062f, LegGap = 0.078f;
    const float ShoulderHeight = 0.27f, ShoulderGap = 0.175f, ArmLength = 0.24f, ArmRadius = 0.05f, HandRadius = 0.058f;
    const float NeckHeight = 0.5f, HeadRadius = 0.18f;
    const float WaistRadius = 0.14f, ChestRadius = 0.155f, BodyTop = 0.34f;
    /// <summary>
    /// The longest gap allowed between two points of the body's profile. Some bands in Cloth are
    /// only 0.025 high, so a larger step can leave a band with no point inside it, and its colour
    /// is then lost.
    /// </summary>
    const float ClothStep = 0.03f;

    static readonly Color Eye = new(0.10f, 0.08f, 0.20f), EyeWhite = new(1f, 1f, 1f), Mouth = new(0.55f, 0.16f, 0.20f);
    static readonly Color Cheek = new(1f, 0.52f, 0.52f), Belt = new(0.36f, 0.22f, 0.12f), Gold = new(1f, 0.80f, 0.16f);
    static readonly Color HatBand = new(0.86f, 0.22f, 0.2f);
    static readonly Color Visor = new(0.16f, 0.30f, 0.62f), Gem = new(0.20f, 0.55f, 1f), Ruby = new(0.95f, 0.12f, 0.30f);

    /// <summary>The names of the moving parts, from the model's root.</summary>
    public static readonly IReadOnlyList<string> PartPaths =
        ["hips", "hips/legL", "hips/legR", "hips/torso", "hips/torso/head", "hips/torso/armL", "hips/torso/armR"];

    /// <summary>
    /// Four meshes serve six parts: both legs share one and both arms another. A limb is therefore
    /// modelled around x = 0 with its joint at the origin, and anything put on one side of it would
    /// show on the same side of both.
    /// </summary>
    sealed record Meshes(Mesh Leg, Mesh Arm, Mesh Body, Mesh Head);

    /// <summary>
    /// Keyed by id alone: a second look with an id already seen gets the first look's meshes,
    /// whatever its colours. Two threads asking at once may both run Make, but GetOrAdd gives both
    /// the one stored result. Changing a cached mesh changes each figure that uses it.
    /// </summary>
    static readonly ConcurrentDictionary<int, Meshes> made = new();

    /// <summary>The painted look with a stronger rim, so a figure facing away from the sun still reads.</summary>
    static readonly Material Clothes = new() { Name = "townsperson", Shader = ShaderKind.Lit, Rim = 0.55f, Color = new Color(1.12f, 1.12f, 1.12f) };

    /// <summary>One model, standing at its object's origin and facing +z, named "character." and its id.</summary>
    public static SceneObject Build(CharacterLook look, Transform? parent = null)
    {
        var m = made.GetOrAdd(look.Id, _ => Make(look));
        var root = new SceneObject(ModelName(look.Id), parent);
        var material = Clothes;
        // The hips have no mesh and are only a pivot that carries the legs and torso along.
        // Parents are made before children because Part attaches to them, and the names have to
        // agree with PartPaths and with the curves in CharacterMoves, which reach the parts by
        // path.
        var hips = Part(root, "hips", new Vector3(0, HipHeight, 0), null, material);
        Part(hips, "legL", new Vector3(-LegGap, 0, 0), m.Leg, material);
        Part(hips, "legR", new Vector3(LegGap, 0, 0), m.Leg, material);
        var torso = Part(hips, "torso", Vector3.Zero, m.Body, material);
        Part(torso, "head", new Vector3(0, NeckHeight, 0), m.Head, material);
        Part(torso, "armL", new Vector3(-ShoulderGap, ShoulderHeight, 0), m.Arm, material);
        Part(torso, "armR", new Vector3(ShoulderGap, ShoulderHeight, 0), m.Arm, material);
        return root;
    }

    /// <summary>The name of character <paramref name="id"/>'s model object.</summary>
    public static string ModelName(int id) => "character." + id.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// The position is local to the parent: an arm at 0.27 on the torso, which sits at the hips'
    /// own origin, hangs from 0.36 + 0.27 = 0.63 above the ground. A null mesh leaves a bare pivot
    /// without a renderer.
    /// </summary>
    static SceneObject Part(SceneObject parent, string name, Vector3 at, Mesh? mesh, Material material)
    {
        var o = new SceneObject(name, parent.Transform);
        o.Transform.LocalPosition = at;
        if (mesh is not null) o.Add(new MeshRenderer(mesh, material));
        return o;
    }

    static Meshes Make(CharacterLook look) => new(Leg(look), Arm(look), Body(look), Head(look));

    /// <summary>
    /// Ignores the position but still darkens by normal through Shaded. Parts meant to stay flat
    /// and bright, such as eyes and gems, pass their own function that returns the bare colour.
    /// </summary>
    static MeshBuilder.Shade Solid(Color c) => (_, n) => Shaded(c, n);

    /// <summary>A colour a little darker where it faces down or away, so parts read round under a soft light.</summary>
    static Color Shaded(Color c, Vector3 n) => Color.Lerp(c, c.Scaled(0.78f), Math.Clamp(-n.Y * 0.6f - n.Z * 0.15f, 0, 1));

    static bool Robed(CharacterLook look) => look.Outfit == Outfit.Robe;

    static Mesh Leg(CharacterLook look)
    {
        var b = new MeshBuilder();
        // Centred half a leg below the joint and 0.015 longer at each end, so the top reaches
        // above the hip joint into the body and no gap opens when the leg swings.
        b.Sphere(new Vector3(0, -LegLength / 2, 0), new Vector3(LegRadius, LegLength / 2 + 0.015f, LegRadius), 6, 12, Solid(look.Trousers));
        // A space suit takes its boots from the trousers' colour and leaves the look's Shoes
        // unused.
        var boot = look.Outfit == Outfit.SpaceSuit ? look.Trousers.Scaled(0.8f) : look.Shoes;
        // Set forward by 0.03 so the toes point to +z. Directions facing well down are pulled in
        // to 0.7, which flattens the sole: its lowest point is 0.32 + 0.045 * 0.7 = 0.35 below the
        // hip, just above the ground.
        b.Sphere(new Vector3(0, -LegLength + 0.01f, 0.03f), new Vector3(0.066f, 0.045f, 0.095f), 6, 12, Solid(boot),
            dir => dir.Y < -0.3f ? 0.7f : 1f);
        return b.ToMesh(look.Title.ToLowerInvariant() + ".leg");
    }

    static Mesh Arm(CharacterLook look)
    {
        var b = new MeshBuilder();
        var sleeve = look.Outfit switch
        {
            Outfit.Robe => look.OutfitColor,
            Outfit.SpaceSuit => look.Shirt,
            _ => look.Shirt,
        };
        b.Sphere(new Vector3(0, -ArmLength / 2, 0), new Vector3(ArmRadius, ArmLength / 2 + 0.02f, ArmRadius), 6, 12, (p, n) =>
        {
            var c = sleeve;
            if (look.Outfit == Outfit.Bands && p.Y < -0.02f && p.Y > -0.06f) c = look.OutfitColor;
            if (look.Outfit == Outfit.Robe && p.Y < -0.10f) c = look.Trim;
            return Shaded(c, n);
        });
        // Gloves come from the outfit's colour, but for the firefighter the test is on the helmet,
        // not the outfit: a look with Bands and another hat gets bare hands.
        var hand = look.Outfit == Outfit.SpaceSuit ? look.OutfitColor : look.Hat == Headwear.FireHelmet ? look.OutfitColor : look.Skin;
        b.Sphere(new Vector3(0, -ArmLength - 0.02f, 0.005f), new Vector3(HandRadius), 6, 10, Solid(hand));
        return b.ToMesh(look.Title.ToLowerInvariant() + ".arm");
    }

    static Mesh Body(CharacterLook look)
    {
        var b = new MeshBuilder();
        bool robe = Robed(look);
        // Heights here count from the hips, so a robe's hem at -0.31 hangs 0.05 above the ground,
        // while other outfits end just below the hips and leave the legs in view. The hem also
        // goes to Cloth, which lays the robe's border along it.
        float hem = robe ? -HipHeight + 0.05f : -0.06f;
        float flare = robe ? 0.23f : WaistRadius + 0.01f;
        // Each point is a radius and a height, from the hem up. The first and last radius are 0,
        // which closes the body below and at the neck.
        Vector2[] profile =
        [
            new(0, hem), new(flare, hem), new(flare * 0.97f, hem + 0.04f), new(WaistRadius, 0.02f), new(ChestRadius, 0.16f),
            new(ChestRadius * 0.96f, ShoulderHeight - 0.01f), new(0.11f, BodyTop - 0.01f), new(0.06f, BodyTop + 0.01f), new(0, BodyTop + 0.015f),
        ];
        b.Lathe(Densified(profile, ClothStep), 28, (p, n) => Shaded(Cloth(look, p, n, hem), n));
        // The neck, hidden under the head but for a sliver.
        b.Sphere(new Vector3(0, BodyTop + 0.03f, 0), new Vector3(0.06f, 0.06f, 0.06f), 4, 10, Solid(look.Skin));
        switch (look.Outfit)
        {
            case Outfit.Vest:
                // A pouch on the tool belt.
                b.Box(new Vector3(0.07f, -0.07f, 0.10f), new Vector3(0.15f, 0.02f, 0.16f), Solid(Belt));
                break;
            case Outfit.SpaceSuit:
                b.Box(new Vector3(-0.11f, 0.02f, -0.24f), new Vector3(0.11f, 0.30f, -0.12f), (p, n) => Shaded(p.Y > 0.24f ? look.Trim : look.Shirt.Scaled(0.9f), n));
                break;
            case Outfit.Cape:
                Cape(b, look);
                // The ring is made upright in the xy plane, so it is first laid flat and then
                // lifted to the neck. With the two matrices swapped, the lift would be rotated too
                // and the collar would end up 0.32 in front of the body. The speckles are worked
                // out in the ring's own coordinates, before either step.
                b.Append(Ring(0.125f, 0.045f, (p, n) => Shaded(Speckled(p, look.Trim), n)), Matrix4x4.CreateRotationX(MathF.PI / 2) * Matrix4x4.CreateTranslation(0, BodyTop - 0.02f, 0));
                break;
            case Outfit.Robe:
                // A sash with a gold knot.
                b.Sphere(new Vector3(0.06f, 0.03f, WaistRadius - 0.005f), new Vector3(0.03f), 4, 8, Solid(look.Trim));
                break;
        }
        return b.ToMesh(look.Title.ToLowerInvariant() + ".body");
    }

    /// <summary>
    /// The profile with points added so that no step is longer than <paramref name="step"/>: the cloth's colours
    /// are taken per vertex, and bands and edges stay crisp only with rings close together.
    /// </summary>
    static Vector2[] Densified(Vector2[] profile, float step)
    {
        // The first point is added here and each pass adds only the points after its start, so
        // corners are kept and not doubled. The profile needs at least one point.
        var points = new List<Vector2> { profile[0] };
        for (int i = 1; i < profile.Length; i++)
        {
            var from = profile[i - 1];
            var to = profile[i];
            // From waist to chest the distance is 0.141, and 0.141 / 0.03 rounds up to 5 parts of
            // 0.028. The minimum of 1 keeps a point that coincides with the one before it, where
            // the distance is 0.
            int parts = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(from, to) / step));
            for (int k = 1; k <= parts; k++) points.Add(Vector2.Lerp(from, to, k / (float)parts));
        }
        return [.. points];
    }

    /// <summary>
    /// The product passes 0.85 only where both sines are near 1 or both near -1, which gives small,
    /// separate spots. It uses no random numbers, so the pattern is the same on each run.
    /// </summary>
    static Color Speckled(Vector3 p, Color fur) =>
        MathF.Sin(p.X * 90f) * MathF.Sin(p.Z * 90f) > 0.85f ? new Color(0.12f, 0.10f, 0.12f) : fur;

    /// <summary>The colour of the body's cloth at a point of its surface, by outfit.</summary>
    static Color Cloth(CharacterLook look, Vector3 p, Vector3 n, float hem)
    {
        // The tests in each case run from top to bottom and the first match wins, so small details
        // stand before the larger areas they lie on. Heights count from the hips, and the absolute
        // x mirrors each pattern left and right.
        bool front = n.Z > 0.25f;
        float x = MathF.Abs(p.X);
        switch (look.Outfit)
        {
            case Outfit.Vest:
                // The belt comes before the trousers and the vest because its range overlaps both.
                // At height 0.02 on the front, x = 0.01 gives the gold buckle and x = 0.1 the
                // belt.
                if (p.Y > -0.01f && p.Y < 0.04f) return MathF.Abs(p.X) < 0.03f && front ? Gold : Belt;
                if (p.Y < -0.01f) return look.Trousers;
                // The open front is tested before the bright strip below it, so the strip stops at
                // the opening instead of crossing the shirt.
                if (front && x < 0.035f && p.Y < ShoulderHeight) return look.Shirt;
                if (p.Y > 0.12f && p.Y < 0.155f) return look.Trim;
                return p.Y < ShoulderHeight - 0.02f ? look.OutfitColor : look.Shirt;
            case Outfit.Apron:
                if (front && p.Y < 0.2f && x < 0.12f) return look.OutfitColor;
                if (p.Y > 0.0f && p.Y < 0.03f) return look.OutfitColor;
                // The sine repeats every 0.052 in height; between the apron's bib and its collar
                // it is high enough around 0.22 and 0.28, which makes two rows of buttons in two
                // columns.
                if (front && x > 0.035f && x < 0.06f && p.Y > 0.2f && MathF.Sin(p.Y * 120f) > 0.6f) return new Color(0.2f, 0.2f, 0.25f);
                if (p.Y > BodyTop - 0.05f) return look.OutfitColor;
                return p.Y < 0 ? look.Trousers : look.Shirt;
            case Outfit.Dungarees:
                if (p.Y < 0.1f) return look.OutfitColor;
                if (front && x < 0.09f && p.Y < 0.22f) return x > 0.05f && x < 0.07f && p.Y > 0.18f ? look.Trim : look.OutfitColor;
                // The straps have no test for the front, so they run down the back as well, where
                // no bib covers them.
                if (x > 0.05f && x < 0.085f) return look.OutfitColor;
                return look.Shirt;
            case Outfit.Bands:
                // Of the profile's points, only the one at 0.076 falls in the lower band and only
                // the one at 0.21 in the upper. Check both after changing the profile, ClothStep
                // or these limits.
                if (p.Y > 0.05f && p.Y < 0.085f || p.Y > 0.19f && p.Y < 0.215f) return look.OutfitColor;
                if (p.Y < -0.02f) return look.Trousers;
                return look.Shirt;
            case Outfit.SpaceSuit:
                if (front && x < 0.075f && p.Y > 0.1f && p.Y < 0.24f)
                    return x < 0.03f && MathF.Abs(p.Y - 0.17f) < 0.025f ? look.Trim : look.OutfitColor;
                if (p.Y > -0.01f && p.Y < 0.03f) return look.Trousers.Scaled(0.8f);
                return look.Shirt;
            case Outfit.Robe:
                if (p.Y > 0.0f && p.Y < 0.045f) return look.Trim;
                if (p.Y < hem + 0.035f) return look.Trim;
                if (front && x < 0.02f && p.Y < 0) return look.OutfitColor.Scaled(0.8f);
                return look.OutfitColor;
            default:
                // Of the named outfits, only Cape comes here: a belt with a ruby buckle, buttons
                // above it, and shirt and trousers otherwise.
                if (p.Y > 0.0f && p.Y < 0.04f) return front && x < 0.03f ? Ruby : Belt;
                if (front && x < 0.02f && p.Y > 0.04f && MathF.Sin(p.Y * 90f) > 0.7f) return look.Trim;
                return p.Y < 0 ? look.Trousers : look.Shirt;
        }
    }

    /// <summary>A cape hanging from the shoulders behind the body, flaring to just above the heels, cloth on both sides.</summary>
    static void Cape(MeshBuilder b, CharacterLook look)
    {
        const int Around = 12, Down = 6;
        // Angles are measured from +z, so pi is straight behind. The cape spans 0.38 pi to either
        // side of that, about 137 degrees in all, and leaves the front open.
        const float From = 0.62f * MathF.PI, To = 1.38f * MathF.PI;
        float top = BodyTop - 0.03f, bottom = -HipHeight + 0.1f;
        // The first pass makes the outer sheet and the second the inner one. The 1% difference in
        // radius keeps the two from lying in the same place.
        foreach (float side in (float[])[1.01f, 1f])
        {
            // Read before any vertex of this sheet is added, since the builder already holds the
            // body and, on the second pass, the outer sheet. The indices below count from here.
            int first = b.VertexCount;
            for (int i = 0; i <= Down; i++)
            {
                float t = i / (float)Down;
                float y = top + (bottom - top) * t;
                float radius = (0.15f + 0.11f * t) * side;
                for (int j = 0; j <= Around; j++)
                {
                    float a = From + (To - From) * j / Around;
                    var dir = new Vector3(MathF.Sin(a), 0, MathF.Cos(a));
                    // The inner sheet faces the body, so its normal is reversed and its colour
                    // darkened to look like lining.
                    var normal = side > 1 ? dir : -dir;
                    var colour = side > 1 ? look.OutfitColor : look.OutfitColor.Scaled(0.6f);
                    b.Vertex(new Vector3(dir.X * radius, y, dir.Z * radius), normal, Shaded(colour, normal));
                }
            }
            for (int i = 0; i < Down; i++)
                for (int j = 0; j < Around; j++)
                {
                    // A row holds Around + 1 = 13 vertices, and c is the vertex right below a: for
                    // i = 1 and j = 2, a is first + 15 and c is first + 28. The inner sheet lists
                    // its corners the other way round, to agree with its reversed normals.
                    int a = first + i * (Around + 1) + j, c = a + Around + 1;
                    if (side > 1) b.Quad(a, a + 1, c + 1, c);
                    else b.Quad(a, c, c + 1, a + 1);
                }
        }
    }

    static MeshBuilder Ring(float radius, float tube, MeshBuilder.Shade shade)
    {
        var r = new MeshBuilder();
        r.Torus(Vector3.Zero, radius, tube, 24, 8, shade);
        return r;
    }

    static Mesh Head(CharacterLook look)
    {
        var b = new MeshBuilder();
        float r = HeadRadius;
        b.Sphere(Vector3.Zero, new Vector3(r, r * 0.98f, r * 0.95f), 12, 20, (p, n) =>
        {
            // Picks two patches by normal, low on the front and away from the middle. They skip
            // Shaded, so the blush stays even.
            bool cheek = n.Z > 0.6f && MathF.Abs(n.X) > 0.38f && n.Y < -0.05f && n.Y > -0.42f;
            return cheek ? Color.Lerp(look.Skin, Cheek, 0.55f) : Shaded(look.Skin, n);
        });
        // Ears, eyes with a glint, a nose and a smile.
        foreach (float side in (float[])[-1, 1])
        {
            b.Sphere(new Vector3(side * r * 0.97f, -0.01f, 0), new Vector3(0.03f, 0.045f, 0.035f), 4, 8, Solid(look.Skin.Scaled(0.94f)));
            b.Sphere(new Vector3(side * 0.062f, 0.015f, r * 0.86f), new Vector3(0.034f, 0.044f, 0.02f), 6, 10, (_, _) => EyeWhite);
            // Each layer of the eye is centred a little further forward than the one before, so
            // the pupil comes through the white and the glint through the pupil.
            b.Sphere(new Vector3(side * 0.06f, 0.01f, r * 0.9f), new Vector3(0.022f, 0.03f, 0.014f), 6, 10, (_, _) => Eye);
            // The 0.008 is added after the mirroring, so both glints shift the same way, as from
            // one light: they sit at x = -0.044 and 0.060.
            b.Sphere(new Vector3(side * 0.052f + 0.008f, 0.024f, r * 0.93f), new Vector3(0.007f), 3, 6, (_, _) => EyeWhite);
        }
        b.Sphere(new Vector3(0, -0.03f, r * 0.96f), new Vector3(0.026f, 0.022f, 0.022f), 5, 8, Solid(look.Skin.Scaled(0.92f)));
        b.Append(Smile(), Matrix4x4.CreateTranslation(0, -0.045f, r * 0.86f));
        Hair(b, look, r);
        Hat(b, look, r);
        return b.ToMesh(look.Title.ToLowerInvariant() + ".head");
    }

    static MeshBuilder Smile()
    {
        var s = new MeshBuilder();
        // The arc runs 65 degrees to either side of 270, the lowest point of the circle, so its
        // ends turn up.
        s.Torus(Vector3.Zero, 0.045f, 0.01f, 10, 6, (_, _) => Mouth, 205, 335);
        return s;
    }

    /// <summary>
    /// A space helmet returns before anything is added, beard included. For other hats the cap is
    /// 1.06 of the head's radius, and at the front 1.06 * 0.86 = 0.91, which lies under the skin.
    /// The outfit, not the hat, decides who has a beard.
    /// </summary>
    static void Hair(MeshBuilder b, CharacterLook look, float r)
    {
        if (look.Hat == Headwear.SpaceHelmet) return;
        // A cap over the back and top of the head; at the front it sinks under the face, leaving a fringe.
        b.Sphere(new Vector3(0, 0.02f, -0.015f), new Vector3(r * 1.06f, r * 1.02f, r * 1.04f), 10, 18, Solid(look.Hair),
            dir => dir.Z > 0.3f && dir.Y < 0.5f ? 0.86f : 1f);
        switch (look.Outfit)
        {
            case Outfit.Robe:
                // A long white beard and a moustache.
                b.Sphere(new Vector3(0, -0.15f, r * 0.62f), new Vector3(0.12f, 0.17f, 0.08f), 8, 12, Solid(look.Hair), dir => dir.Y < 0 ? 1f + -dir.Y * 0.25f : 1f);
                foreach (float side in (float[])[-1, 1])
                    b.Sphere(new Vector3(side * 0.04f, -0.06f, r * 0.93f), new Vector3(0.045f, 0.02f, 0.02f), 4, 8, Solid(look.Hair));
                break;
            case Outfit.Cape:
                b.Sphere(new Vector3(0, -0.12f, r * 0.64f), new Vector3(0.12f, 0.09f, 0.07f), 8, 12, Solid(look.Hair));
                foreach (float side in (float[])[-1, 1])
                    b.Sphere(new Vector3(side * 0.04f, -0.06f, r * 0.93f), new Vector3(0.045f, 0.018f, 0.02f), 4, 8, Solid(look.Hair));
                break;
        }
    }

    /// <summary>
    /// Sizes and heights count from the head's centre, and most are fixed numbers that don't follow
    /// r; after a change to HeadRadius the hats need fitting again.
    /// </summary>
    static void Hat(MeshBuilder b, CharacterLook look, float r)
    {
        var c = look.HatColor;
        switch (look.Hat)
        {
            case Headwear.HardHat:
                b.Lathe([new(0, 0.07f), new(0.235f, 0.065f), new(0.235f, 0.09f), new(0.19f, 0.1f), new(0.185f, 0.17f), new(0.13f, 0.235f), new(0, 0.255f)], 24, Solid(c));
                b.Sphere(new Vector3(0, 0.2f, 0), new Vector3(0.03f, 0.06f, 0.17f), 4, 10, Solid(c.Scaled(0.92f)));
                break;
            case Headwear.ChefHat:
                b.Lathe([new(0, 0.1f), new(0.16f, 0.1f), new(0.165f, 0.2f), new(0.2f, 0.27f), new(0.2f, 0.33f), new(0.14f, 0.38f), new(0, 0.39f)], 20, Solid(c));
                for (int i = 0; i < 5; i++)
                {
                    float a = i * MathF.Tau / 5;
                    b.Sphere(new Vector3(MathF.Cos(a) * 0.12f, 0.34f, MathF.Sin(a) * 0.12f), new Vector3(0.08f), 5, 8, Solid(c));
                }
                break;
            case Headwear.StrawHat:
                b.Lathe([new(0, 0.08f), new(0.34f, 0.07f), new(0.345f, 0.085f), new(0.19f, 0.11f), new(0.17f, 0.2f), new(0.12f, 0.235f), new(0, 0.24f)], 28,
                    (p, n) => Shaded(p.Y > 0.115f && p.Y < 0.15f ? HatBand : StrawWeave(c, p), n));
                break;
            case Headwear.FireHelmet:
                b.Lathe([new(0, 0.07f), new(0.2f, 0.07f), new(0.2f, 0.11f), new(0.18f, 0.19f), new(0.12f, 0.25f), new(0, 0.27f)], 22, Solid(c));
                b.Sphere(new Vector3(0, 0.085f, -0.05f), new Vector3(0.25f, 0.02f, 0.29f), 4, 16, Solid(c.Scaled(0.85f)));
                b.Sphere(new Vector3(0, 0.17f, 0.185f), new Vector3(0.06f, 0.065f, 0.02f), 5, 10, (_, _) => Gold);
                b.Sphere(new Vector3(0, 0.23f, 0), new Vector3(0.025f, 0.05f, 0.19f), 4, 10, Solid(c.Scaled(0.9f)));
                break;
            case Headwear.SpaceHelmet:
                // An open-faced helmet with a rim round the face and a little aerial.
                b.Sphere(new Vector3(0, 0.01f, -0.01f), new Vector3(r * 1.3f), 12, 22, (p, n) => Shaded(p.Y < -0.17f ? look.Trim : c, n),
                    dir => dir.Z > 0.55f && dir.Y > -0.6f && dir.Y < 0.7f ? 0.6f : 1f);
                // Covers the edge of the opening. The helmet's radius is 1.3 r, but its front is
                // drawn in to 0.6 of that, 0.78 r, behind the skin, which lets the face come
                // through.
                b.Append(Ring(0.165f, 0.03f, (_, n) => Shaded(Visor, n)), Matrix4x4.CreateTranslation(0, 0.01f, r * 1.0f));
                b.Sphere(new Vector3(0.13f, 0.25f, 0), new Vector3(0.012f, 0.09f, 0.012f), 3, 6, Solid(c.Scaled(0.8f)));
                b.Sphere(new Vector3(0.13f, 0.34f, 0), new Vector3(0.028f), 4, 8, (_, _) => look.Trim);
                break;
            case Headwear.WizardHat:
                // The angle's factor has to be a whole number: Atan2 jumps by a full turn behind
                // the seam, and 3 full turns leave the sine unchanged, so the spiral closes.
                b.Lathe([new(0, 0.06f), new(0.3f, 0.07f), new(0.3f, 0.085f), new(0.17f, 0.11f), new(0.1f, 0.3f), new(0.03f, 0.46f), new(0, 0.5f)], 22,
                    (p, n) => Shaded(MathF.Sin(p.Y * 40f + MathF.Atan2(p.Z, p.X) * 3f) > 0.93f ? look.Trim : c, n));
                b.Sphere(new Vector3(0, 0.5f, 0), new Vector3(0.035f), 4, 8, (_, _) => look.Trim);
                break;
            case Headwear.Crown:
                // The profile climbs the outside to 0.2, crosses the rim and comes back down
                // inside to 0.12, which leaves the crown hollow instead of capped.
                b.Lathe([new(0, 0.1f), new(0.15f, 0.1f), new(0.16f, 0.2f), new(0.14f, 0.2f), new(0.13f, 0.12f), new(0, 0.12f)], 20, Solid(c));
                for (int i = 0; i < 6; i++)
                {
                    // The quarter turn puts the first point at +z, straight above the blue gem on
                    // the front.
                    float a = i * MathF.Tau / 6 + MathF.PI / 2;
                    var at = new Vector3(MathF.Cos(a) * 0.15f, 0.23f, MathF.Sin(a) * 0.15f);
                    b.Sphere(at, new Vector3(0.025f, 0.05f, 0.025f), 4, 6, Solid(c));
                    b.Sphere(at + new Vector3(0, 0.05f, 0), new Vector3(0.018f), 3, 6, (_, _) => Ruby);
                }
                b.Sphere(new Vector3(0, 0.15f, 0.16f), new Vector3(0.025f, 0.03f, 0.012f), 4, 8, (_, _) => Gem);
                break;
        }
    }

    /// <summary>
    /// Darkens the straw where two waves, one round the hat and one mostly up it, are both strong
    /// with the same sign. The 40 has to stay whole so the weave meets itself where the angle
    /// wraps.
    /// </summary>
    static Color StrawWeave(Color straw, Vector3 p) =>
        MathF.Sin(MathF.Atan2(p.Z, p.X) * 40f) * MathF.Sin(p.Y * 200f + p.X * 60f) > 0.3f ? straw.Scaled(0.88f) : straw;
}
