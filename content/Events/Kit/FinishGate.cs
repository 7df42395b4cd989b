using Fandrel.Content.Meshes;
using System.Numerics;
using Fandrel.Content.Materials;
using Fandrel.Content.Theme;
using Fandrel.Content.Widgets;
using UiKit = Fandrel.Content.Widgets.Kit;
using Fandrel.Game;
using Fandrel.Platform;
using Fandrel.Platform.Physics;
using Fandrel.Platform.Rendering;
using Fandrel.Platform.UI;

namespace Fandrel.Content.Events.Kit;

/// <summary>
/// The finish gate of every stage: two posts and a banner over the finish line, and beyond it the shoot area, a pad
/// that turns green when the ball carries the money the shot needs and red when it does not, with the price above.
/// </summary>
public static class FinishGate
{
    // Tall enough for the cameras to pass under the banner as they change over at the finish, the launch camera
    // rising to its place past the gate included.
    const float Width = 2.4f, PostHeight = 3.8f, PostRadius = 0.07f, BannerHeight = 0.35f;
    const float TriggerHeight = 2f, TriggerDepth = 0.3f;
    const float PanelWidth = 1.6f, PanelHeight = 0.9f, PanelLift = 2.75f, PixelsPerMetre = 300f;
    const float PadRadius = 0.75f, PadLift = 0.02f;

    /// <summary>How far beyond the finish line the ball shoots from.</summary>
    public const float ShootAhead = 5f;

    /// <summary>What the ball and the manager wire to.</summary>
    public sealed record Parts(SceneObject Root, Transform NeedPanel, IReadOnlyList<Text> NeedLabels, MeshRenderer Middle);

    static readonly Lazy<Mesh> Frame = new(BuildFrame), Pane = new(BuildPane);

    public static Parts Build(Transform parent)
    {
        var root = new SceneObject("superBowlGate", parent);
        root.Add(new MeshRenderer(Frame.Value, WorldMaterials.Painted));
        var line = new SceneObject("finishLine", root.Transform) { Tag = Coin.FinishTag };
        line.Add(new BoxCollider { IsTrigger = true, Size = new(Width, TriggerHeight, TriggerDepth), Center = new(0, TriggerHeight / 2, 0) });

        var middleObject = new SceneObject("middle", root.Transform);
        middleObject.Transform.LocalPosition = new Vector3(0, PadLift, ShootAhead);
        var middle = middleObject.Add(new MeshRenderer(Pane.Value, new Material
        {
            Name = "finish.middle",
            Shader = ShaderKind.Unlit,
            Color = Palette.White.WithAlpha(0.55f),
            Blend = BlendMode.Alpha,
            DoubleSided = true,
            ReceivesShadows = false,
            SortOrder = 1,
        })
        { CastsShadows = false });
        middleObject.SetActive(false);

        var amount = UiKit.Display("needAmount", "$0", TypeSize.Hero, Palette.TextOutline, PanelWidth * PixelsPerMetre, Palette.GoldHighlight);
        var need = UiKit.Display("needLabel", "NEED", TypeSize.Heading, Palette.TextOutline, PanelWidth * PixelsPerMetre).Localised();
        amount.At(Anchor.Centre, 0, -40);
        need.At(Anchor.Centre, 0, 95);
        // The canvas is drawn a pixel a three-hundredth of a metre; the panel holding it is of unit scale, so that the
        // stage may scale the price as a whole.
        var panel = new SceneObject("needDollarPanel", root.Transform);
        panel.Transform.LocalPosition = new Vector3(0, PanelLift, ShootAhead + 0.6f);
        UiKit.WorldCanvas("needCanvas", panel.Transform, PanelWidth, PanelHeight, PixelsPerMetre, need, amount);
        var labels = new[] { amount.Get<Text>()!, need.Get<Text>()! };
        foreach (var label in labels) label.Alpha = 0;
        return new Parts(root, panel.Transform, labels, middle);
    }

    static Mesh BuildFrame()
    {
        var b = new MeshBuilder();
        var post = Palette.White;
        var shade = new Color(0.78f, 0.8f, 0.92f);
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            float x = side * Width / 2;
            b.Box(new Vector3(x - PostRadius, 0, -PostRadius), new Vector3(x + PostRadius, PostHeight, PostRadius), (_, n) => n.Y > 0.5f ? post : shade);
            b.Box(new Vector3(x - 0.14f, 0, -0.14f), new Vector3(x + 0.14f, 0.12f, 0.14f), (_, _) => Palette.VioletDark);
        }
        b.Box(new Vector3(-Width / 2 - 0.1f, PostHeight - BannerHeight, -0.05f), new Vector3(Width / 2 + 0.1f, PostHeight, 0.05f),
            (p, n) => MathF.Abs(n.Z) > 0.5f ? (MathF.Floor((p.X + 2) * 2.5f) % 2 == 0 ? Palette.Red : Palette.White) : Palette.RedDark);
        b.Box(new Vector3(-Width / 2, 0.003f, -0.12f), new Vector3(Width / 2, 0.02f, 0.12f),
            (p, _) => (MathF.Floor((p.X + 2) * 5) + MathF.Floor((p.Z + 1) * 8.3f)) % 2 == 0 ? Palette.White : Palette.Ink);
        return b.ToMesh("finish.gate.frame");
    }

    // A round pad, brightest at its rim, for the ball to stand on while it shoots.
    static Mesh BuildPane()
    {
        var b = new MeshBuilder();
        const int Segments = 40;
        var rim = new Vector3[Segments + 1];
        for (int i = 0; i <= Segments; i++)
        {
            float a = -MathF.Tau * i / Segments;
            rim[i] = new Vector3(MathF.Cos(a) * PadRadius, 0, MathF.Sin(a) * PadRadius);
        }
        b.Fan(Vector3.Zero, rim, Vector3.UnitY, (p, _) => Palette.White.WithAlpha(0.35f + 0.6f * p.Length() / PadRadius));
        return b.ToMesh("finish.gate.pad");
    }
}
