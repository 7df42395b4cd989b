/*
 * Builds a fixed runner scene out of the mesh, material and widget kits, so that tests can
 * photograph it. Populate sets the light, fog and fallback camera, then hands each Placement from
 * Build to Place, which makes a scene object of it. Gates supplies the gate positions twice, to
 * Build for panes and posts and to Populate for the text in front of them, so both must keep
 * reading the same list. The random generators have fixed seeds, which makes the layout repeat
 * from run to run. Environment and the camera constants are public, so a test can also light a
 * scene of its own without the whole study.
 */
using System.Numerics;
using Fandrel.Content.Materials;
using Fandrel.Content.Meshes;
using Fandrel.Content.Theme;
using Fandrel.Platform;
using Fandrel.Platform.Rendering;
using Fandrel.Platform.UI;
using static Fandrel.Content.Widgets.Kit;

namespace Fandrel.Tests.Content;

/// <summary>
/// A runner scene made only from the kits, to judge their finish by: the crowd of coins on the track,
/// rows of gain and loss gates, islands, mountains, clouds and sea.
/// </summary>
static class KitStudy
{
    /// <summary>
    /// World must be a plain scale, rotation and translation, because Place takes it apart into
    /// those three and a shear has nowhere to go.
    /// </summary>
    public readonly record struct Placement(Mesh Mesh, Material Material, Matrix4x4 World, bool CastsShadows = true, Mesh? FarMesh = null);

    /// <summary>A gate: its pane's centre on the track and what its face says.</summary>
    public readonly record struct GateFace(Vector3 Centre, float Width, float Height, string Text, bool Gain);

    /// <summary>
    /// Metres across, centred on x = 0, so the edges lie at -3.6 and 3.6. Gate widths, island
    /// distances and the limit for coins are all worked out from it.
    /// </summary>
    public const float TrackWidth = 7.2f;
    public static readonly Vector3 CameraPosition = new(0, 6.6f, -11.5f);
    public static readonly Quaternion CameraRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 19f * MathF.PI / 180f);
    public const float FieldOfView = 58f;
    /// <summary>Coins further than this from the camera draw as the plain disc, in metres.</summary>
    const float CoinFarDistance = 16f;


    /// <summary>Builds the study into the scene being loaded: the world, the gates' faces, the crowd's total and, unless left out, the HUD.</summary>
    public static void Populate(Scene scene, Engine engine, Place? where = null, bool hud = true)
    {
        var place = where ?? Places.Islands;
        Environment(scene.Environment, place);
        engine.Cameras.Fallback = new CameraPose(CameraPosition, CameraRotation, FieldOfView, 0.5f, 400f);
        var world = new SceneObject("world");
        foreach (var p in Build(place)) Place(world.Transform, p);
        // A gate's centre lies at track height, so the label is raised by the pane's lift and half
        // its height, and moved one pane thickness towards the camera to stay in front of the
        // glass. A 3.25 m gate passes 305 to Display, 20 less than its canvas is wide.
        foreach (var gate in Gates())
            WorldLabel("gateText", gate.Centre + new Vector3(0, GateMesh.PaneLift + gate.Height / 2, -GateMesh.PaneThickness), gate.Width, gate.Height,
                Display("txt", gate.Text, TypeSize.Gate, gate.Gain ? Palette.BlueDark : Palette.RedDark, gate.Width * 100 - 20));
        WorldLabel("totalPanel", new Vector3(0, 1.25f, 4.2f), 2.4f, 0.9f, Pill("pill", "63").At(Anchor.Centre));

        if (hud) KitScreens.Home();
    }

    /// <summary>Stands one piece of the study under <paramref name="parent"/>.</summary>
    public static void Place(Transform parent, Placement p)
    {
        var o = new SceneObject(p.Mesh.Name, parent);
        // Build multiplies in the order scale, rotation, translation, which is the form Decompose
        // can split back into local values.
        Matrix4x4.Decompose(p.World, out var scale, out var rotation, out var position);
        o.Transform.LocalPosition = position;
        o.Transform.LocalRotation = rotation;
        o.Transform.LocalScale = scale;
        o.Add(new MeshRenderer(p.Mesh, p.Material) { CastsShadows = p.CastsShadows, FarMesh = p.FarMesh, FarDistance = CoinFarDistance });
    }

    /// <summary>A world canvas <paramref name="width"/> by <paramref name="height"/> metres centred at <paramref name="centre"/>, facing the camera.</summary>
    static void WorldLabel(string name, Vector3 centre, float width, float height, SceneObject content)
    {
        // The canvas is laid out in pixels and then shrunk by the same factor: 3.25 m becomes 325
        // pixels, and a scale of 1/100 brings it back to 3.25 m in the world.
        const float pixelsPerMetre = 100f;
        var o = ScreenCanvas(name, 0, content);
        var canvas = o.Get<Canvas>()!;
        canvas.Mode = CanvasMode.World;
        canvas.Rect.Size = new Vector2(width, height) * pixelsPerMetre;
        o.Transform.LocalPosition = centre;
        o.Transform.LocalScale = new Vector3(1 / pixelsPerMetre);
    }

    /// <summary>
    /// Changes and returns the environment passed in, or a new one when there is none. The place is
    /// applied after the fog distances, so anything it sets itself wins over them.
    /// </summary>
    public static RenderEnvironment Environment(RenderEnvironment? into = null, Place? where = null)
    {
        var e = into ?? new RenderEnvironment();
        e.FogStart = 45f;
        e.FogEnd = 330f;
        (where ?? Places.Islands).ApplyTo(e);
        return e;
    }

    /// <summary>
    /// One row per entry, the first text at negative x, which the camera sees on the left.
    /// </summary>
    public static List<GateFace> Gates()
    {
        string[][] faces = [["×3", "−20"], ["÷2", "+50"], ["+25", "×2"], ["−40", "+99"]];
        var gates = new List<GateFace>();
        for (var row = 0; row < faces.Length; row++)
        {
            // Rows stand at z = 7.5, 22.5, 37.5 and 52.5. Each gate is 3.6 - 0.35 = 3.25 m wide
            // around x = ±1.8, which leaves 0.35 m between a pair and 0.175 m to each track edge.
            var z = 7.5f + row * 15f;
            var width = TrackWidth / 2 - 0.35f;
            for (var side = 0; side < 2; side++)
            {
                var text = faces[row][side];
                // The first character decides gain or loss, and it must be the multiplication
                // sign, not the letter x. "÷2" and "−20" both fall through to loss.
                var gain = text[0] is '×' or '+';
                gates.Add(new(new(side == 0 ? -TrackWidth / 4 : TrackWidth / 4, 0, z), width, 2.6f, text, gain));
            }
        }
        return gates;
    }

    /// <summary>
    /// The coin count is an upper limit, since coins too near the track's edge are dropped. Beyond
    /// 108 coins the wedge factor turns negative and the rows would widen again, mirrored.
    /// </summary>
    public static List<Placement> Build(Place place, int coins = 99)
    {
        var list = new List<Placement>();
        list.Add(new(SceneryMesh.Sea(900), WorldMaterials.Sea(place.SeaDeep, place.SeaShallow), Matrix4x4.CreateTranslation(0, -1.2f, 250), false));
        list.Add(new(TrackMesh.Segment(TrackWidth, 250, place.Track), WorldMaterials.Painted, Matrix4x4.CreateTranslation(0, 0, -30), false));

        // The draws are taken in order from one seeded sequence, so an extra draw anywhere in the
        // loop moves every later island.
        var random = new Random(7);
        var spots = new List<WorldMesh.IslandSpot>();
        for (var i = 0; i < 30; i++)
        {
            // Islands alternate sides. The offset from the centre line includes r, so a larger
            // island moves outwards and keeps at least 1.2 m from the track. Every third step adds
            // a second one further out, 40 spots in all.
            var side = i % 2 == 0 ? -1 : 1;
            var z = -10 + i * 6f + (float)random.NextDouble() * 4;
            var r = 3.2f + (float)random.NextDouble() * 2.4f;
            spots.Add(new(side * (TrackWidth / 2 + r + 1.2f + (float)random.NextDouble() * 3 + i * 0.3f), z, r));
            if (i % 3 == 0)
                spots.Add(new(side * (TrackWidth / 2 + r + 14 + (float)random.NextDouble() * 10 + i * 0.5f), z + 3, r * 0.9f));
        }
        list.Add(new(WorldMesh.Islands(11, spots, place.Scenery, place.PineShare), WorldMaterials.Painted, Matrix4x4.CreateTranslation(0, -1.2f, 0)));
        list.Add(new(WorldMesh.Mountains(5, 12, 175, 380, 24, place.Scenery), WorldMaterials.Distant, Matrix4x4.CreateTranslation(0, -1.2f, 0), false));
        list.Add(new(WorldMesh.Clouds(9, 10, new(-120, 14, 150), new(120, 26, 200), 26, place.Scenery), WorldMaterials.Clouds, Matrix4x4.Identity, false));

        foreach (var gate in Gates())
        {
            var tint = gate.Gain ? Palette.GateGain : Palette.GateLoss;
            var post = GateMesh.Post(Color.Lerp(tint, Color.White, 0.2f));
            var at = gate.Centre;
            list.Add(new(GateMesh.Pane(gate.Width, gate.Height), gate.Gain ? WorldMaterials.GainPane : WorldMaterials.LossPane, Matrix4x4.CreateTranslation(at), false));
            // Lifted 2 cm so that it doesn't flicker against the track surface, and shifted 1.2 m
            // towards the camera.
            list.Add(new(GateMesh.Pool(gate.Width * 1.1f, 3.2f), gate.Gain ? WorldMaterials.GainPool : WorldMaterials.LossPool, Matrix4x4.CreateTranslation(at.X, 0.02f, at.Z - 1.2f), false));
            // Only y is stretched, so the post keeps its thickness while its height becomes the
            // pane's lift and height plus 0.2 m.
            list.Add(new(post, WorldMaterials.Painted, Matrix4x4.CreateScale(1, (gate.Height + GateMesh.PaneLift + 0.2f) / GateMesh.PostHeight, 1) * Matrix4x4.CreateTranslation(at.X - gate.Width / 2, 0, at.Z)));
            list.Add(new(post, WorldMaterials.Painted, Matrix4x4.CreateScale(1, (gate.Height + GateMesh.PaneLift + 0.2f) / GateMesh.PostHeight, 1) * Matrix4x4.CreateTranslation(at.X + gate.Width / 2, 0, at.Z)));
        }

        // Both coin meshes are built once and shared by the whole crowd.
        var near = CoinMesh.Near();
        var far = CoinMesh.Far();
        var crowd = new Random(3);
        const float scale = 0.56f;
        for (var i = 0; i < coins; i++)
        {
            // Nine coins to a row: coin 13 is row 1, column 4, the middle of the second row.
            int row = i / 9, col = i % 9;
            // A wedge narrowing towards the gates, as the crowd gathers behind its leader.
            var narrowing = 1 - row * 0.085f;
            var x = (col - 4) * 0.78f * narrowing + (row % 2) * 0.3f + ((float)crowd.NextDouble() - 0.5f) * 0.12f;
            var z = -2.2f + row * 0.7f + ((float)crowd.NextDouble() - 0.5f) * 0.15f;
            // Coins whose centre is over 3.15 m from the middle are left out. Only the first two
            // rows, the widest, can reach that far.
            if (MathF.Abs(x) > TrackWidth / 2 - 0.45f)
                continue;
            var turn = Quaternion.CreateFromYawPitchRoll(0.45f + ((float)crowd.NextDouble() - 0.5f) * 0.3f, 0.5f + ((float)crowd.NextDouble() - 0.5f) * 0.2f, 0.25f + ((float)crowd.NextDouble() - 0.5f) * 0.3f);
            // Scale, turn, then move: with the translation earlier, the coin's position would be
            // scaled and swung round the origin too.
            var world = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(turn) * Matrix4x4.CreateTranslation(x, 0.45f, z);
            list.Add(new(near, row == 0 ? WorldMaterials.Silver : WorldMaterials.Gold, world, FarMesh: far));
        }
        return list;
    }
}
