/*
 * Builds the graveyard as one object, called through EventPlaces, which parents it and attaches
 * Look. Build scatters props along the path, gathering painted shapes in one builder and glowing
 * ones in another, then adds the fence, house, hills, chests, mist, ghosts and moon. A single
 * seeded Random runs through the scatter, the big trees, Mist and Ghosts in that order, so an
 * added or removed draw rearranges whatever comes after it. PlaceStages.OnWalk is asked before
 * props, railings and ghosts are set, to keep the walk to the shooting deck open.
 */
using System.Numerics;
using Fandrel.Content.Materials;
using Fandrel.Content.Meshes;
using Fandrel.Content.Theme;
using Fandrel.Game;
using Fandrel.Platform;

namespace Fandrel.Content.Events.Places;

/// <summary>
/// Halloween night: a violet graveyard under a huge orange moon, glowing jack-o'-lanterns, leaning tombstones
/// and crosses, bare twisted trees, an iron fence along the path, a haunted house with lit windows at the end,
/// ghosts drifting over the graves and banks of mist on the ground.
/// </summary>
static class HalloweenNight
{
    const float GroundTop = -0.03f, FromZ = -30f, ToZ = 150f;
    const float FenceX = 2.6f;
    /// <summary>How far graves, lanterns and trees keep from the walk's edges, and how wide the railing opens beside it.</summary>
    const float WalkMargin = 0.6f, TreeMargin = 2.2f, GateMargin = 0.3f, GhostMargin = 1.5f, GhostShift = 8f;

    static readonly Color Turf = new(0.20f, 0.12f, 0.30f), TurfDark = new(0.13f, 0.07f, 0.22f);
    static readonly Color Pumpkin = new(1f, 0.5f, 0.08f), Stem = new(0.3f, 0.6f, 0.2f), Carved = new(1f, 0.92f, 0.36f);
    static readonly Color Stone = new(0.58f, 0.56f, 0.74f), Bark = new(0.16f, 0.10f, 0.22f), IronBlack = new(0.10f, 0.08f, 0.16f);
    static readonly Color Window = new(1f, 0.78f, 0.26f), Ghost = new(0.92f, 0.94f, 1f);

    /// <summary>
    /// A copy of the sunset scenery with three colours replaced. It colours the mountain mesh in
    /// Build only; Look carries the autumn scenery instead.
    /// </summary>
    static readonly SceneryColors Hills = Theme.Places.Sunset.Scenery with
    {
        MountainFoot = new(0.22f, 0.10f, 0.34f),
        MountainTop = new(0.34f, 0.16f, 0.46f),
        Snow = new(0.42f, 0.22f, 0.52f),
    };

    public static readonly Place Look = new()
    {
        Name = "halloween",
        SkyTop = new(0.12f, 0.04f, 0.28f),
        Horizon = new(0.62f, 0.28f, 0.62f),
        SeaDeep = new(0.1f, 0.05f, 0.2f),
        SeaShallow = new(0.3f, 0.1f, 0.4f),
        Sun = new(1f, 0.66f, 0.42f),
        SkyLight = new(0.50f, 0.36f, 0.76f),
        GroundLight = new(0.36f, 0.20f, 0.42f),
        Shadow = new(0.30f, 0.12f, 0.50f),
        Track = Theme.Places.Autumn.Track,
        Scenery = Theme.Places.Autumn.Scenery,
    };

    public static SceneObject Build()
    {
        var root = new SceneObject("place.halloween");
        var world = root.Transform;
        var random = new Random(61);
        var ground = new MeshBuilder();
        // The sine is brought from -1..1 to 0..1 for the blend, and the cosine inside it bends the
        // bands so that they do not run straight along the path.
        PlaceParts.Ground(ground, -60f, 60f, FromZ, ToZ, GroundTop, 4f, (x, z) =>
            Color.Lerp(TurfDark, Turf, 0.5f + 0.5f * MathF.Sin(x * 0.35f + MathF.Cos(z * 0.21f) * 2f)));
        PlaceParts.Place(world, ground.ToMesh("halloween.ground"), WorldMaterials.Painted);

        var props = new MeshBuilder();
        var faces = new MeshBuilder();
        // Receives props that must not appear and is never made into a mesh, so its contents are
        // dropped. Calling the helper anyway matters because the kinds use different numbers of
        // draws: one for a lantern or cross, five for a tombstone, twelve for a tree with its
        // height.
        var spare = new MeshBuilder();
        for (var z = FromZ + 4; z < ToZ - 10; z += 2.2f)
            foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                // Gives a distance of 3.4 to 12.4 from the centre line, so props start 0.8 outside
                // the railing.
                var x = side * (FenceX + 0.8f + (float)random.NextDouble() * 9f);
                var roll = random.NextDouble();
                var at = new Vector3(x, GroundTop, z + (float)random.NextDouble() * 1.5f);
                // Trees stand 3 further out than the other props, so 6.4 to 15.4 from the centre
                // line.
                var tree = at + new Vector3(side * 3f, 0, 0);
                // Nothing stands on the walk to the shooting deck or beside it; the draws go on as if it stood there.
                bool isTree = roll >= 0.74 && roll < 0.84;
                // A tree is tested at its own shifted spot and with the wider margin, the rest at
                // the plain spot. The range that defines isTree has to match the DeadTree branch
                // below, or trees would be tested in the wrong place. Rolls of 0.84 and above
                // leave the spot empty.
                var into = (isTree ? PlaceStages.OnWalk(tree, TreeMargin) : PlaceStages.OnWalk(at, WalkMargin)) ? spare : props;
                // A dropped lantern sends its face to spare as well; otherwise a glowing grin
                // would hang in the air without a body.
                if (roll < 0.3) JackOLantern(into, into == spare ? spare : faces, at, 0.4f + (float)random.NextDouble() * 0.35f, -side * 0.5f);
                else if (roll < 0.62) Tombstone(into, random, at);
                else if (roll < 0.74) Cross(into, at, (float)random.NextDouble() - 0.5f);
                else if (roll < 0.84) DeadTree(into, random, tree, 2.5f + (float)random.NextDouble() * 2f);
            }
        // Lanterns line the path just outside the railings.
        for (var z = FromZ + 8; z < ToZ - 26; z += 5.5f)
        {
            // The step equals the divisor, so the quotient grows by one each turn and the sides
            // alternate: z -22 gives -4 and the left side, -16.5 gives -3 and the right. A
            // remainder of -1 is also not zero, so negative z works too.
            var side = (int)(z / 5.5f) % 2 == 0 ? -1f : 1f;
            var at = new Vector3(side * (FenceX + 0.55f), GroundTop, z);
            if (!PlaceStages.OnWalk(at, WalkMargin)) JackOLantern(props, faces, at, 0.38f, -side * 0.6f);
        }
        // More light the way beside the deck where the shot is taken.
        for (var z = 82f; z < ToZ - 20; z += 4.5f)
            foreach (float x in (ReadOnlySpan<float>)[PlaceStages.WaterGoalX - 2.2f, PlaceStages.WaterGoalX + 2.2f])
            {
                // These two rows run parallel to the path, 2.2 either side of WaterGoalX, and use
                // no random draws, so they can be changed without moving other props.
                var at = new Vector3(x, GroundTop, z);
                if (!PlaceStages.OnWalk(at, WalkMargin)) JackOLantern(props, faces, at, 0.42f, x < PlaceStages.WaterGoalX ? 0.6f : -0.6f);
            }
        Fence(props);
        House(props, faces, new Vector3(-2f, GroundTop, ToZ - 18));
        for (var i = 0; i < 10; i++)
        {
            // Ten larger trees alternate sides, 18 to 38 from the centre line and 16 apart in z,
            // well behind the scattered props.
            var at = new Vector3((i % 2 == 0 ? -1 : 1) * (18f + (float)random.NextDouble() * 20f), GroundTop, FromZ + 10 + i * 16f);
            DeadTree(PlaceStages.OnWalk(at, TreeMargin) ? spare : props, random, at, 6f + (float)random.NextDouble() * 3f);
        }
        PlaceParts.Place(world, props.ToMesh("halloween.props"), WorldMaterials.Painted, true);
        PlaceParts.Place(world, faces.ToMesh("halloween.glow"), PlaceMaterials.Lamp);
        PlaceParts.Place(world, WorldMesh.Mountains(62, 10, 0, 300, 22, Hills, "halloween.hills"), WorldMaterials.Distant, at: new Vector3(0, GroundTop - 0.5f, 210));
        PlaceParts.Chest(world, new Vector3(1.9f, GroundTop, ToZ - 22), -25);
        PlaceParts.Chest(world, new Vector3(-2f, GroundTop, 44f), 20);
        Mist(world, random);
        // Has to follow Mist for the present layout, since both draw from the same sequence.
        Ghosts(world, random);
        PlaceParts.Moon(world, "halloween", new Vector3(-40f, 46f, 220f), 16f, new(1f, 0.52f, 0.16f), new(1f, 0.84f, 0.42f), 6f, 52f, new Color(0.5f, 0.2f, 0.3f));
        return root;
    }

    /// <summary>
    /// Body and face are built round the origin and then share one transform, though they go to
    /// different builders for their different materials. The face lies on the -z side before the
    /// turn; with yaws of up to 0.6 either way it still looks towards lower z.
    /// </summary>
    static void JackOLantern(MeshBuilder b, MeshBuilder glow, Vector3 at, float r, float yaw)
    {
        var body = new MeshBuilder();
        // The centre height equals the vertical radius, so the pumpkin rests on the ground. The
        // second function scales the radius between 0.92 and 1.08 eight times round, which makes
        // the ribs.
        body.Sphere(new Vector3(0, r * 0.8f, 0), new Vector3(r, r * 0.8f, r), 8, 16, (_, n) => Color.Lerp(Pumpkin.Scaled(0.62f), Pumpkin, 0.5f + 0.5f * n.Y),
            d => 1 + 0.08f * MathF.Cos(8 * MathF.Atan2(d.Z, d.X)));
        // The stem starts at 1.5 r, a little below the body's top at about 1.6 r, so no gap shows
        // between them.
        body.Lathe([new(0, r * 1.5f), new(r * 0.12f, r * 1.5f), new(r * 0.08f, r * 1.9f), new(0, r * 1.9f)], 5, (_, _) => Stem);
        var turn = Matrix4x4.CreateRotationY(yaw) * Matrix4x4.CreateTranslation(at);
        b.Append(body, turn);
        // The carved face, lit from inside: two eyes and a jagged grin on the side towards the track.
        var face = new MeshBuilder();
        float front = -r * 1.005f, eyeY = r * 0.95f;
        foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var ex = s * r * 0.36f;
            var tri = new[] { new Vector3(ex - r * 0.16f, eyeY - r * 0.1f, front), new Vector3(ex, eyeY + r * 0.18f, front), new Vector3(ex + r * 0.16f, eyeY - r * 0.1f, front) };
            face.Triangle(face.Vertex(tri[0], -Vector3.UnitZ, Carved), face.Vertex(tri[1], -Vector3.UnitZ, Carved), face.Vertex(tri[2], -Vector3.UnitZ, Carved));
        }
        var teeth = 5;
        for (var k = 0; k < teeth; k++)
        {
            // Five strips cover -0.5 r to 0.5 r; k = 1 runs from -0.3 r to -0.1 r. Tall and short
            // strips alternate, and each top slopes down to 0.6 of its height, which gives the
            // jagged edge.
            float x0 = -r * 0.5f + k * r / teeth, x1 = x0 + r / teeth, mouthY = r * 0.5f;
            var up = k % 2 == 0 ? r * 0.2f : r * 0.12f;
            face.FlatQuad(new(x0, mouthY - 0.05f * r, front), new(x0, mouthY + up, front), new(x1, mouthY + up * 0.6f, front), new(x1, mouthY - 0.08f * r, front), (_, _) => Carved);
        }
        glow.Append(face, turn);
    }

    /// <summary>
    /// Uses five draws in a fixed order: half width, height, shade and two for the lean. The stone
    /// is built standing on the origin and leaned before it is moved, so it tips about its foot.
    /// </summary>
    static void Tombstone(MeshBuilder b, Random random, Vector3 at)
    {
        var w = 0.35f + (float)random.NextDouble() * 0.2f;
        var h = 0.6f + (float)random.NextDouble() * 0.4f;
        var stone = new MeshBuilder();
        var shade = Color.Lerp(Stone, Stone.Scaled(0.8f), (float)random.NextDouble());
        // The front, facing -z, keeps the full shade, while the other sides are dimmed to 0.9 and
        // the foot is darker than the top.
        stone.Box(new(-w, 0, -0.1f), new(w, h, 0.1f), (p, n) => Color.Lerp(shade.Scaled(0.7f), shade, p.Y / h).Scaled(n.Z < -0.5f ? 1f : 0.9f));
        // The rounded top sits on the slab.
        stone.Sweep([new(w, h), new(w * 0.7f, h + w * 0.45f), new(0, h + w * 0.62f), new(-w * 0.7f, h + w * 0.45f), new(-w, h)], -0.1f, 0.1f, (_, _) => shade);
        // A dark strip that stands 0.01 in front of the slab, so that it is not hidden in the
        // stone's own face.
        stone.Box(new(-w * 0.5f, h * 0.55f, -0.11f), new(w * 0.5f, h * 0.6f, -0.1f), (_, _) => shade.Scaled(0.6f));
        var lean = Matrix4x4.CreateRotationZ(((float)random.NextDouble() - 0.5f) * 0.3f) * Matrix4x4.CreateRotationX(((float)random.NextDouble() - 0.5f) * 0.2f);
        b.Append(stone, lean * Matrix4x4.CreateTranslation(at));
    }

    /// <summary>
    /// Takes its lean from the caller and draws nothing itself. Values from -0.5 to 0.5 become at
    /// most 0.2 radians, about 11 degrees.
    /// </summary>
    static void Cross(MeshBuilder b, Vector3 at, float lean)
    {
        var c = new MeshBuilder();
        c.Box(new(-0.06f, 0, -0.06f), new(0.06f, 1.1f, 0.06f), (p, _) => Color.Lerp(Stone.Scaled(0.6f), Stone, p.Y));
        c.Box(new(-0.32f, 0.7f, -0.06f), new(0.32f, 0.82f, 0.06f), (_, _) => Stone);
        b.Append(c, Matrix4x4.CreateRotationZ(lean * 0.4f) * Matrix4x4.CreateTranslation(at));
    }

    /// <summary>
    /// Uses eleven draws: a yaw and a tilt for each of five branches, then one for the trunk's
    /// lean. All sizes scale with height.
    /// </summary>
    static void DeadTree(MeshBuilder b, Random random, Vector3 at, float height)
    {
        var t = new MeshBuilder();
        t.Lathe([new(0, 0), new(height * 0.07f, 0), new(height * 0.03f, height), new(0, height)], 6, (p, _) => Color.Lerp(Bark, Bark.Scaled(1.8f), p.Y / height));
        for (var k = 0; k < 5; k++)
        {
            // Branches climb from 0.4 to 0.88 of the height while they shorten from 0.45 to 0.21
            // of it. On a tree 6 tall, the lowest starts at 2.4 and is 2.7 long, the highest
            // starts at 5.28 and is 1.26 long.
            var y = height * (0.4f + 0.12f * k);
            var yaw = (float)random.NextDouble() * MathF.Tau;
            var length = height * (0.45f - 0.06f * k);
            var branch = new MeshBuilder();
            branch.Lathe([new(0, 0), new(height * 0.025f, 0), new(height * 0.006f, length), new(0, length)], 4, (p, _) => Bark.Scaled(1.4f));
            // A crooked twig at the branch's end.
            branch.Lathe([new(0, 0), new(height * 0.01f, 0), new(0, length * 0.4f)], 3, (_, _) => Bark.Scaled(1.5f));
            // The branch is modelled upright, so it is first tipped by 0.9 to 1.2 radians, then
            // spun round the trunk and last lifted into place. Spinning before tipping would send
            // the branches all the same way.
            b.Append(branch, Matrix4x4.CreateRotationZ(0.9f + 0.3f * (float)random.NextDouble()) * Matrix4x4.CreateRotationY(yaw) * Matrix4x4.CreateTranslation(at + new Vector3(0, y, 0)));
        }
        b.Append(t, Matrix4x4.CreateRotationZ(((float)random.NextDouble() - 0.5f) * 0.2f) * Matrix4x4.CreateTranslation(at));
    }

    // Spiked iron railings either side of the path, with stone pillars every few metres, open where the walk to the
    // shooting deck leaves the path.
    static void Fence(MeshBuilder b)
    {
        const float from = FromZ + 4, to = ToZ - 24, picket = 0.5f;
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var x = side * FenceX;
            // Start of the current run of pickets, or null while in an opening.
            float? runFrom = null;
            // Goes one step past the end, to z 126, where open is forced to be true. Without that
            // extra turn the last run would never get its rails and pillars.
            for (var z = from; z < to + picket; z += picket)
            {
                bool open = z >= to || PlaceStages.OnWalk(new Vector3(x, 0, z), GateMargin);
                if (!open)
                {
                    runFrom ??= z;
                    b.Box(new(x - 0.025f, GroundTop, z - 0.025f), new(x + 0.025f, 0.8f, z + 0.025f), (_, _) => IronBlack);
                    b.Pyramid([new(x - 0.05f, z - 0.05f), new(x + 0.05f, z - 0.05f), new(x + 0.05f, z + 0.05f), new(x - 0.05f, z + 0.05f)], 0.8f, 0.14f, (_, _) => IronBlack);
                    continue;
                }
                // Further steps inside the same opening have no run to close, so they are passed
                // over.
                if (runFrom is not { } start) continue;
                // The rails of a run of pickets end at its last picket, under a pillar.
                float end = z - picket;
                b.Box(new(x - 0.03f, 0.62f, start), new(x + 0.03f, 0.68f, end), (_, _) => IronBlack);
                b.Box(new(x - 0.03f, 0.15f, start), new(x + 0.03f, 0.2f, end), (_, _) => IronBlack);
                // Pillars stand every 8 from the start of the run, and the call after the loop
                // marks its end. An unbroken side has them at -26, -18 and on to 118, then at
                // 125.5.
                for (var p = start; p <= end; p += 8f) Pillar(b, x, p);
                Pillar(b, x, end);
                runFrom = null;
            }
        }
    }

    static void Pillar(MeshBuilder b, float x, float z) =>
        b.Box(new(x - 0.16f, GroundTop, z - 0.16f), new(x + 0.16f, 1.05f, z + 0.16f), (p, _) => Color.Lerp(Stone.Scaled(0.6f), Stone, p.Y));

    // A crooked house with a tower, its windows glowing.
    static void House(MeshBuilder b, MeshBuilder glow, Vector3 at)
    {
        var wall = new Color(0.26f, 0.18f, 0.38f);
        var roof = new Color(0.14f, 0.08f, 0.24f);
        var h = new MeshBuilder();
        h.Box(new(-5, 0, 0), new(5, 6, 6), (p, _) => Color.Lerp(wall.Scaled(0.7f), wall, p.Y / 6));
        // The roof overhangs the walls by 0.6 at the sides and 0.4 at front and back.
        h.Sweep([new(5.6f, 6), new(0, 9.5f), new(-5.6f, 6)], -0.4f, 6.4f, (_, _) => roof);
        h.Box(new(3, 0, 1), new(6.5f, 11, 4.5f), (p, _) => Color.Lerp(wall.Scaled(0.7f), wall, p.Y / 11));
        h.Lathe([new(0, 11), new(2.6f, 11), new(0, 15.5f)], 6, (_, _) => roof, 0.4f);
        b.Append(h, Matrix4x4.CreateTranslation(at));
        // Windows go to the glowing mesh but use the same move as the walls. They are set at z
        // -0.05, just in front of the main wall at z 0.
        var w = new MeshBuilder();
        foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(-3.5f, 1.5f), (-1.2f, 3.5f), (1.2f, 1.5f), (-3.5f, 3.8f), (4.75f, 7.5f), (4.75f, 4.5f)])
            w.FlatQuad(new(x - 0.55f, y, -0.05f), new(x - 0.55f, y + 1.3f, -0.05f), new(x + 0.55f, y + 1.3f, -0.05f), new(x + 0.55f, y, -0.05f), (p, _) => Color.Lerp(Window, Window.Scaled(0.7f), (p.Y - y) / 1.3f));
        glow.Append(w, Matrix4x4.CreateTranslation(at));
    }

    static void Mist(Transform world, Random random)
    {
        var material = PlaceMaterials.Mist(new Color(0.86f, 0.72f, 1f).WithAlpha(0.35f));
        for (var i = 0; i < 10; i++)
        {
            var b = new MeshBuilder();
            var w = 8f + (float)random.NextDouble() * 8f;
            var d = 5f + (float)random.NextDouble() * 5f;
            b.FlatQuad(new(-w / 2, 0, -d / 2), new(-w / 2, 0, d / 2), new(w / 2, 0, d / 2), new(w / 2, 0, -d / 2), (_, _) => Color.White);
            var side = i % 2 == 0 ? -1f : 1f;
            // Half the width is added to the offset, so the inner edge lies 1.6 from the centre
            // line whatever the width, one unit inside the railing. A bank 8 wide is centred at
            // 5.6.
            var bank = PlaceParts.Place(world, b.ToMesh("halloween.mist"), material, at: new Vector3(side * (FenceX + w / 2 - 1f), 0.25f, FromZ + 12 + i * 13f));
            // Periods run from 9 to 18, so the banks drift out of step with each other.
            bank.Add(new Oscillator { isMove = true, isPos = true, movementVector = new Vector3(side * 1.5f, 0.1f, 0), period = 9f + i });
        }
    }

    static void Ghosts(Transform world, Random random)
    {
        var ghost = new MeshBuilder();
        // The lower part of the body is modulated six times round, between 0.85 and 1.15 of its
        // radius, which gives the wavy hem; above it the factor is 1.
        ghost.Sphere(new Vector3(0, 0.55f, 0), new Vector3(0.32f, 0.42f, 0.3f), 8, 12, (_, n) => Color.Lerp(Ghost.Scaled(0.78f), Ghost, 0.5f + 0.5f * n.Y),
            d => d.Y < -0.2f ? 1f + 0.15f * MathF.Sin(MathF.Atan2(d.Z, d.X) * 6) : 1f);
        foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
        {
            ghost.Sphere(new Vector3(s * 0.11f, 0.72f, -0.27f), new Vector3(0.06f, 0.09f, 0.03f), 4, 6, (_, _) => IronBlack);
            ghost.Sphere(new Vector3(s * 0.34f, 0.5f, 0), new Vector3(0.14f, 0.06f, 0.06f), 4, 6, (_, _) => Ghost.Scaled(0.9f));
        }
        ghost.Sphere(new Vector3(0, 0.5f, -0.28f), new Vector3(0.07f, 0.07f, 0.03f), 4, 6, (_, _) => IronBlack);
        // One mesh serves all seven ghosts; they differ only in place, turn and period.
        var mesh = ghost.ToMesh("halloween.ghost");
        for (var i = 0; i < 7; i++)
        {
            var side = i % 2 == 0 ? -1f : 1f;
            // Two draws for each ghost, sideways and height, made before the test against the
            // walk, so moving a ghost does not disturb the ones after it.
            var at = new Vector3(side * (3.5f + (float)random.NextDouble() * 4f), 1.2f + (float)random.NextDouble(), 6 + i * 17f);
            // A ghost over the walk to the shooting deck drifts a little way back up the path instead.
            if (PlaceStages.OnWalk(at, GhostMargin)) at.Z -= GhostShift;
            var o = PlaceParts.Place(world, mesh, WorldMaterials.Painted, at: at);
            o.Transform.LocalEulerAngles = new Vector3(0, side * 25, 0);
            o.Add(new Oscillator { isMove = true, isPos = true, isRot = true, movementVector = new Vector3(0, 0.5f, 0), movementVectorForRotation = new Vector3(0, 0, 12), period = 2.6f + i * 0.3f });
            o.Add(new Little_Ghost { My_Objects = [o] });
        }
    }
}
