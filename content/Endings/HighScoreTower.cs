/*
 * Assembles the high-score tower: a long road, a moving pusher with a trigger box, the first score
 * line and two confetti emitters, all under one root. Build creates these parts first and adds the
 * controller last, handing it the references it works with. Further score lines come from a
 * template that runs the same Line method as the first one, so both kinds match. LineBody supplies
 * the bar, labels and sparks of a line, and Line adds the trophies and the behaviour. The bar mesh
 * is shared between lines, whereas the road and pusher meshes are made anew by each Build.
 */
using System.Numerics;
using Fandrel.Content.Art;
using Fandrel.Content.Materials;
using Fandrel.Content.Meshes;
using Fandrel.Content.Theme;
using Fandrel.Content.Widgets;
using Fandrel.Game;
using Fandrel.Platform;
using Fandrel.Platform.Physics;
using Fandrel.Platform.Rendering;
using Fandrel.Platform.UI;

namespace Fandrel.Content.Endings;

/// <summary>
/// The high-score tower at the end of a later level: a road of numbered score lines laid along +z, a pusher that
/// carries the coin column up it, and confetti for a record. Line 0 lies at the pusher's start.
/// </summary>
public static class HighScoreTower
{
    const float RoadWidth = 2.4f, RoadBehind = 3f, RoadLength = 260f;
    const float LineThickness = 0.03f, LineDepth = 0.14f;
    const float LabelIn = 0.5f, LabelLift = 0.2f;
    const float LabelWidth = 0.7f, LabelHeight = 0.42f;
    /// <summary>
    /// Canvas pixels to one metre. A label of 0.7 by 0.42 becomes 39.2 by 23.52 pixels and is
    /// scaled back by 1/56, so text of size 18 stands about 0.32 high.
    /// </summary>
    const float PixelsPerMetre = 56f;
    const float NumberSize = 18f, MarkerSize = 26f;
    const float PusherRadius = 0.3f, PusherDepth = 0.16f, ColumnHeight = 0.15f;
    const int PusherSegments = 40;


    /// <summary>The tower as the level builder places it, in the colours of <paramref name="place"/>.</summary>
    public static Template<HighScoreController> Template(Place place) => new("highscoreObject", () => Build(place).Owner);

    /// <summary>The tower with a road <paramref name="roadLength"/> long from just behind line 0.</summary>
    internal static HighScoreController Build(Place place, float roadLength = RoadLength)
    {
        var root = new SceneObject("highscoreObject");
        var road = new SceneObject("road", root.Transform);
        // Sunk slightly so that the road's surface doesn't share a plane with the undersides of
        // the score lines at y = 0.
        road.Transform.LocalPosition = new Vector3(0, -0.005f, -RoadBehind);
        // The length is part of the mesh name, which tells roads of different lengths apart; the
        // invariant culture keeps that name the same on every machine.
        road.Add(new MeshRenderer(TrackMesh.Segment(RoadWidth, roadLength, place.Track, "highscore.road." + roadLength.ToString(System.Globalization.CultureInfo.InvariantCulture)), WorldMaterials.Painted));

        var mover = new SceneObject(nameof(HighScoreController.HighScoreMover), root.Transform) { Tag = HighScoreController.MoverTag };
        mover.Transform.LocalPosition = new Vector3(0, ColumnHeight, 0);
        // The box reaches 0.08 along z and a line's trigger 0.25, so the two overlap while their
        // centres are within 0.33 of each other.
        mover.Add(new BoxCollider { IsTrigger = true, Size = new(2 * PusherRadius, 2 * PusherRadius, PusherDepth) });
        var pusher = new SceneObject("pusher", mover.Transform);
        // The mover floats at column height, so the disc is offset by 0.3 - 0.15 = 0.15. Its
        // centre then lies one radius above the road and its rim touches it.
        pusher.Transform.LocalPosition = new Vector3(0, PusherRadius - ColumnHeight, PusherDepth / 2);
        // The mesh is turned on a lathe about y. This tips its +y end, the one with the boss,
        // towards -z, where the coin column is.
        pusher.Transform.LocalEulerAngles = new Vector3(-90, 0, 0);
        pusher.Add(new MeshRenderer(PusherMesh(), WorldMaterials.Painted));
        var target = new SceneObject(nameof(HighScoreController.HighScoreCameraTarget), mover.Transform);

        var first = Line();
        // Parented without keeping its world place, so the line lies at the root's origin, level
        // with the mover's start.
        first.Transform.SetParent(root.Transform, false);

        var confetti = new SceneObject("highScoreConfettiContainer", root.Transform);
        // ToArray runs the query once. Left lazy, it would create new emitters each time it was
        // enumerated.
        var bursts = new[] { -1f, 1f }.Select(side => Confetti(confetti.Transform, side)).ToArray();

        // The initializer is finished before Add is called, so the controller already has its
        // parts when it joins the object.
        return root.Add(new HighScoreController
        {
            HighScoreMover = mover.Transform,
            HighScoreCameraTarget = target.Transform,
            highScoreLineTemplate = new Template<HighScoreLine>("highScoreLine", () => Line().Owner),
            highScoreLines = [first],
            highScoreConfettiContainer = confetti.Transform,
            highScoreConfettis = bursts,
        });
    }

    static HighScoreLine Line()
    {
        var (o, left, right, sparksLeft, sparksRight) = LineBody();
        // One object holds both trophies, so they can be shown or hidden together. Their canvases
        // lie at the same x = ±0.7 and y = 0.2 as the value labels.
        var marker = new SceneObject("txt3dHighScore", o.Transform);
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f]) Trophy(marker, side);
        return o.Add(new HighScoreLine
        {
            txt3dLeft = left,
            txt3dRight = right,
            txt3dHighScore = marker,
            confettiLeft = sparksLeft,
            confettiRight = sparksRight,
            defaultColor = LineColor,
            activatedColor = ReachedColor,
        });
    }

    /// <summary>A score line across the road: its bar and trigger, its two value labels and its two spark bursts.</summary>
    internal static (SceneObject Line, Text Left, Text Right, ParticleEmitter SparksLeft, ParticleEmitter SparksRight) LineBody()
    {
        var o = new SceneObject("highScoreLine");
        // The trigger is 0.5 deep although the visible bar is 0.14, and its raised centre makes it
        // stand on the road from y = 0 to 0.2.
        o.Add(new BoxCollider { IsTrigger = true, Size = new(RoadWidth, 0.2f, 0.5f), Center = new(0, 0.1f, 0) });
        o.Add(new MeshRenderer(LineBar.Value, WorldMaterials.Painted) { CastsShadows = false, Tint = LineColor });
        return (o, Label(o, "txt3dLeft", -1), Label(o, "txt3dRight", 1), Sparks(o.Transform, -1), Sparks(o.Transform, 1));
    }

    /// <summary>Every score line's bar is one mesh, so that the whole ruler draws at once.</summary>
    static readonly Lazy<Mesh> LineBar = new(() =>
    {
        var bar = new MeshBuilder();
        // White vertices leave the colour to the renderer's tint, which lets lines of different
        // colours share the mesh.
        bar.Box(new(-RoadWidth / 2, 0, -LineDepth / 2), new(RoadWidth / 2, LineThickness, LineDepth / 2), (_, _) => Color.White);
        return bar.ToMesh("highscore.line");
    });

    /// <summary>
    /// Both the bar's first tint and the line's default colour, so a line that returns to its
    /// default looks as it did when built.
    /// </summary>
    internal static readonly Color LineColor = new(0.93f, 0.92f, 1f);
    internal static readonly Color ReachedColor = Palette.Gold;

    /// <summary>
    /// Turns a screen canvas from Kit into a small sign in the world. side is -1 or 1 and picks the
    /// edge of the road. The local position and scale are set after parenting, so they count from
    /// the line.
    /// </summary>
    static SceneObject WorldCanvas(string name, Transform parent, float side)
    {
        var o = Kit.ScreenCanvas(name, 0);
        var canvas = o.Get<Canvas>()!;
        canvas.Mode = CanvasMode.World;
        canvas.Rect.Size = new Vector2(LabelWidth, LabelHeight) * PixelsPerMetre;
        o.Transform.SetParent(parent, false);
        o.Transform.LocalPosition = new Vector3(side * (RoadWidth / 2 - LabelIn), LabelLift, 0);
        o.Transform.LocalScale = new Vector3(1 / PixelsPerMetre);
        return o;
    }

    static Text Label(SceneObject line, string name, float side)
    {
        var canvas = WorldCanvas(name + ".canvas", line.Transform, side);
        var label = Kit.Display(name, "0", NumberSize, Palette.TextOutline, LabelWidth * PixelsPerMetre);
        label.Transform.SetParent(canvas.Transform, false);
        return label.Get<Text>()!;
    }

    static void Trophy(SceneObject marker, float side)
    {
        var canvas = WorldCanvas("trophy.canvas", marker.Transform, side);
        Kit.IconImage(canvas, Icon.Trophy, MarkerSize);
    }

    static ParticleEmitter Sparks(Transform line, float side)
    {
        var o = new SceneObject(side < 0 ? "confettiLeft" : "confettiRight", line);
        // Exactly on the road's edge at x = ±1.2, while the record confetti stands 0.2 further
        // out.
        o.Transform.LocalPosition = new Vector3(side * RoadWidth / 2, 0.05f, 0);
        return o.Add(new ParticleEmitter
        {
            Duration = 0.5f,
            Bursts = [(0f, 14)],
            Lifetime = new(0.4f, 0.7f),
            Speed = new(1.2f, 2.4f),
            Size = new(0.04f, 0.08f),
            Gravity = 4f,
            Shape = EmitterShape.Hemisphere,
            Radius = 0.05f,
            StartColor = Palette.GoldHighlight,
            EndColor = Palette.Gold.WithAlpha(0),
        });
    }

    internal static ParticleEmitter Confetti(Transform container, float side)
    {
        var o = new SceneObject("confetti", container);
        o.Transform.LocalPosition = new Vector3(side * (RoadWidth / 2 + 0.2f), 0.1f, 0);
        return o.Add(new ParticleEmitter
        {
            Duration = 1.5f,
            Bursts = [(0f, 60), (0.4f, 40)],
            Lifetime = new(1.2f, 2f),
            Speed = new(3f, 5f),
            Size = new(0.06f, 0.12f),
            Spin = new(-360f, 360f),
            Gravity = 3f,
            Drag = 1f,
            Shape = EmitterShape.Hemisphere,
            Radius = 0.1f,
            StartColor = Palette.RedLight,
            EndColor = Palette.BlueLight.WithAlpha(0),
        });
    }

    // A thick medal standing across the road, its face to the coin column: violet with a gold rim and boss.
    static Mesh PusherMesh()
    {
        float r = PusherRadius, h = PusherDepth / 2;
        // Points are radius and height, running from the axis out and back to the axis, so the
        // turned solid is closed. The face dips to 0.7 of the half depth between the rim and the
        // boss, and the boss rises to 1.3 of it.
        Vector2[] profile =
        [
            new(0, -h), new(r * 0.92f, -h), new(r, -h * 0.6f), new(r, h * 0.6f), new(r * 0.92f, h),
            new(r * 0.78f, h), new(r * 0.72f, h * 0.7f), new(r * 0.4f, h * 0.7f), new(r * 0.34f, h * 1.3f), new(0, h * 1.3f),
        ];
        var b = new MeshBuilder();
        b.Lathe(profile, PusherSegments, (p, _) =>
        {
            float across = MathF.Sqrt(p.X * p.X + p.Z * p.Z) / r;
            // The limits fall inside the sloping steps of the profile: 0.75 between 0.72 and 0.78,
            // and 0.38 between 0.34 and 0.4. Rim and boss points thus turn gold and the sunken
            // ring stays violet; move the limits along with the profile.
            return across > 0.75f || across < 0.38f ? Color.Lerp(Palette.GoldShade, Palette.Gold, 0.5f + p.X / r * 0.5f) : Palette.Violet;
        });
        return b.ToMesh("highscore.pusher");
    }
}
