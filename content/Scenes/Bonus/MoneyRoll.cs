using System.Numerics;
using Fandrel.Content.Meshes;
using Fandrel.Content.Theme;
using Fandrel.Content.Widgets;
using Fandrel.Game;
using Fandrel.Platform;
using Fandrel.Platform.Physics;
using Fandrel.Platform.Rendering;
using Fandrel.Platform.UI;

namespace Fandrel.Content.Scenes.Bonus;

/// <summary>
/// The roll of banknotes: a rolled note lying across the road, a strip of paper unrolled behind it and its money
/// above it. Its body grows a hundredth of a metre across for every ten cents, so the model is drawn small.
/// </summary>
static class MoneyRoll
{
    /// <summary>The roll's radius and width at a body scale of 1, which $10 reaches; $20 makes it twice as thick.</summary>
    const float Radius = 0.07f, HalfWidth = 0.3f;
    const int Segments = 28;
    const float TrailWidth = 0.5f, TrailLength = 2.4f, TrailLift = 0.01f;
    const float TriggerWidth = 0.4f, TriggerHeight = 0.4f;
    const float LabelHeight = 0.45f, LabelWidth = 1.2f, LabelTall = 0.3f, PixelsPerMetre = 300f;
    const float FollowHeight = 0.35f;
    /// <summary>The run-out slows to a stop once it has taken three quarters of the finish money.</summary>
    const float SlowDownDivisor = 4f;

    static readonly Color NoteLight = new(0.62f, 0.9f, 0.55f), Note = new(0.25f, 0.68f, 0.36f), NoteDark = new(0.1f, 0.4f, 0.22f);
    static readonly Lazy<Mesh> RollMesh = new(BuildRoll), TrailMesh = new(BuildTrail);

    public static Material Banknote() => new() { Name = "banknote", Shader = ShaderKind.Lit, Rim = 0.35f };

    /// <summary>The roll under <paramref name="carrier"/>, with its look point for the camera to follow.</summary>
    public static (DollarController Roll, Transform Look) Build(Transform carrier)
    {
        var body = new SceneObject("dollar", carrier);
        body.Add(new BoxCollider { IsTrigger = true, Size = new(TriggerWidth, TriggerHeight, TriggerWidth), Center = new(0, TriggerHeight / 2, 0) });
        body.Add(new Rigidbody { IsKinematic = true });
        body.Add<InputMovement>();

        var stack = new SceneObject("stack", body.Transform);
        var pivot = new SceneObject("pivot", stack.Transform);
        pivot.Transform.LocalPosition = new Vector3(0, Radius, 0);
        var mesh = new SceneObject("mesh", pivot.Transform);
        var note = Banknote();
        var model = new SceneObject("model", mesh.Transform);
        model.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        var renderer = model.Add(new MeshRenderer(RollMesh.Value, note));

        var trail = new SceneObject("trail", body.Transform);
        trail.Transform.LocalPosition = new Vector3(0, TrailLift, 0);
        trail.Transform.LocalEulerAngles = new Vector3(90, 0, 0);
        var trailRenderer = trail.Add(new MeshRenderer(TrailMesh.Value, Banknote()) { CastsShadows = false });

        var textPos = new SceneObject("textPos", body.Transform);
        textPos.Transform.LocalPosition = new Vector3(0, LabelHeight, 0);
        var canvas = Kit.ScreenCanvas("totalCanvas", 0);
        canvas.Get<Canvas>()!.Mode = CanvasMode.World;
        canvas.Get<Canvas>()!.Rect.Size = new Vector2(LabelWidth, LabelTall) * PixelsPerMetre;
        canvas.Transform.SetParent(body.Transform, false);
        canvas.Transform.LocalScale = new Vector3(1 / PixelsPerMetre);
        var label = Kit.Display("txtTotal", "$20.00", TypeSize.Heading, Palette.TextOutline, LabelWidth * PixelsPerMetre, Palette.GreenLight);
        label.Transform.SetParent(canvas.Transform, false);

        var flies = new SceneObject("flies", body.Transform).Add(new ParticleEmitter
        {
            Looping = true,
            Rate = 6,
            Lifetime = new(0.6f, 1f),
            Speed = new(0.3f, 0.6f),
            Size = new(0.03f, 0.05f),
            StartColor = NoteLight,
            EndColor = Note.WithAlpha(0),
        });

        var look = new SceneObject("lookPoint", body.Transform);
        look.Transform.LocalPosition = new Vector3(0, FollowHeight, 0);
        var roll = body.Add(new DollarController
        {
            stack = stack.Transform,
            mesh = mesh.Transform,
            textPos = textPos.Transform,
            dollarRenderer = renderer,
            trailRenderer = trailRenderer,
            txtTotal = label.Get<Text>(),
            flies = flies,
            divideTheCurrentTotal = SlowDownDivisor,
        });
        return (roll, look.Transform);
    }

    // A rolled note lying along x: green paper with darker edges, a pale band where the note's face shows, gold ends.
    static Mesh BuildRoll()
    {
        Vector2[] profile =
        [
            new(0, -HalfWidth), new(Radius * 0.55f, -HalfWidth), new(Radius, -HalfWidth * 0.96f), new(Radius, -HalfWidth * 0.3f),
            new(Radius * 1.02f, -HalfWidth * 0.22f), new(Radius * 1.02f, HalfWidth * 0.22f), new(Radius, HalfWidth * 0.3f),
            new(Radius, HalfWidth * 0.96f), new(Radius * 0.55f, HalfWidth), new(0, HalfWidth),
        ];
        var b = new MeshBuilder();
        b.Lathe(profile, Segments, (p, n) =>
        {
            float across = MathF.Abs(p.Y) / HalfWidth;
            if (MathF.Abs(n.Y) > 0.8f) return MathF.Sqrt(p.X * p.X + p.Z * p.Z) < Radius * 0.5f ? Palette.GoldShade : Palette.Gold;
            if (across < 0.23f) return NoteLight;
            float shade = 0.5f + 0.5f * n.X;
            return across > 0.9f ? NoteDark : Color.Lerp(NoteDark, Note, 0.45f + 0.55f * shade);
        });
        return b.ToMesh("money.roll");
    }

    // The unrolled strip, standing in its own plane downwards; turned flat it trails behind the roll.
    static Mesh BuildTrail()
    {
        var b = new MeshBuilder();
        const int Pieces = 8;
        for (int i = 0; i < Pieces; i++)
        {
            float y0 = -TrailLength * i / Pieces, y1 = -TrailLength * (i + 1) / Pieces;
            float fade = 1f - (float)i / Pieces;
            var c0 = Color.Lerp(Note, NoteLight, 0.3f).WithAlpha(1);
            var c = Color.Lerp(NoteDark, c0, fade);
            var n = new Vector3(0, 0, -1);
            int a = b.Vertex(new(-TrailWidth / 2, y0, 0), n, c), d = b.Vertex(new(TrailWidth / 2, y0, 0), n, c);
            int e = b.Vertex(new(TrailWidth / 2, y1, 0), n, c), f = b.Vertex(new(-TrailWidth / 2, y1, 0), n, c);
            b.Quad(a, d, e, f);
            int s0 = b.Vertex(new(-TrailWidth / 6, y0, -0.001f), n, NoteLight), s1 = b.Vertex(new(TrailWidth / 6, y0, -0.001f), n, NoteLight);
            int s2 = b.Vertex(new(TrailWidth / 6, (y0 + y1) / 2, -0.001f), n, NoteLight), s3 = b.Vertex(new(-TrailWidth / 6, (y0 + y1) / 2, -0.001f), n, NoteLight);
            b.Quad(s0, s1, s2, s3);
        }
        return b.ToMesh("money.trail");
    }
}
