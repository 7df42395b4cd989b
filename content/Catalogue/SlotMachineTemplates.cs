using System.Numerics;
using Fandrel.Content.Materials;
using Fandrel.Content.Meshes;
using Fandrel.Content.Theme;
using Fandrel.Content.Widgets;
using Fandrel.Game;
using Fandrel.Platform;
using Fandrel.Platform.Physics;
using Fandrel.Platform.Rendering;
using Fandrel.Platform.UI;

namespace Fandrel.Content.Catalogue;

/// <summary>
/// The slot-machine gate a level can place on its track: a golden pane over the right half of the road between two
/// posts, reading "SPIN" where a gate shows its sum, crowned by a slot machine with three reels and a lever, the
/// camera that frames it while the reel spins, and, two metres behind, a trigger across the whole road that notices
/// a crowd that steered past. The assembly stands on the road's middle line; sizes in metres; the gate line is z = 0.
/// </summary>
public static class SlotMachineTemplates
{
    const float Width = 0.95f, GateX = 0.48f, RoadWidth = 3f, PaneHeight = 1.1f, TriggerHeight = 1.5f, TriggerDepth = 0.1f, MissedBehind = 2f;
    static readonly Vector3 CabinetSize = new(0.8f, 0.56f, 0.3f);
    const float CabinetLift = 1.05f;
    static readonly Vector3 CameraAt = new(0, 1.2f, -1.9f);
    const float CameraPitchDegrees = 8f, CameraFieldOfView = 55f;
    const int CameraPriority = 30;
    const float SignWidth = 0.9f, SignHeight = 0.34f, SignPixelsPerMetre = 300f, SignTextSize = 84f;

    static readonly Color Cabinet = new(0.88f, 0.14f, 0.32f), CabinetDark = new(0.5f, 0.04f, 0.16f);
    static readonly Color Gold = new(1f, 0.78f, 0.12f), Reel = new(0.98f, 0.97f, 0.93f);
    static readonly Color Cherry = new(0.9f, 0.08f, 0.18f), Leaf = new(0.2f, 0.65f, 0.2f), Star = new(1f, 0.72f, 0.05f), Seven = new(0.2f, 0.35f, 0.95f);

    static readonly Material GoldPane = new()
    {
        Name = "gate.pane.slot",
        Shader = ShaderKind.GlassGate,
        Color = Palette.Gold.WithAlpha(0.55f),
        HighlightColor = Palette.GoldHighlight,
        Emission = Palette.Gold.Scaled(0.3f),
        Blend = BlendMode.Alpha,
        DoubleSided = true,
        ReceivesShadows = false,
        SortOrder = 1,
    };

    static readonly Lazy<Mesh> machine = new(Machine);
    static readonly Lazy<Mesh> post = new(() => GateMesh.Post(Gold, "slot.post"));
    static readonly Lazy<Mesh> pane = new(() => GateMesh.Pane(Width, PaneHeight, "slot.pane"));

    /// <summary>The slot-machine gate with the trigger behind it.</summary>
    public static Template Gate() => new("slotMachine", () =>
    {
        var root = new SceneObject("slotMachine");
        var gateObject = new SceneObject("slotMachineGate", root.Transform);
        gateObject.Transform.LocalPosition = new Vector3(GateX, 0, 0);
        var visible = new SceneObject("gate", gateObject.Transform);
        foreach (float side in new[] { -1f, 1f })
        {
            var p = new SceneObject("post", visible.Transform);
            p.Transform.LocalPosition = new Vector3(side * Width / 2, 0, 0);
            p.Add(new MeshRenderer(post.Value, WorldMaterials.Painted));
        }
        new SceneObject("pane", visible.Transform).Add(new MeshRenderer(pane.Value, GoldPane) { CastsShadows = false });
        var cabinet = new SceneObject("machine", visible.Transform);
        cabinet.Transform.LocalPosition = new Vector3(0, CabinetLift, 0);
        cabinet.Add(new MeshRenderer(machine.Value, WorldMaterials.Painted));
        var sign = Kit.WorldCanvas("sign", visible.Transform, SignWidth, SignHeight, SignPixelsPerMetre,
            Kit.Display("spin", "SPIN", SignTextSize, Palette.TextOutline, SignWidth * SignPixelsPerMetre, Palette.GoldHighlight).Localised().At(Anchor.Centre));
        // On the pane, where a gate shows its sum, facing the crowd.
        sign.Transform.LocalPosition = new Vector3(0, GateMesh.PaneLift + PaneHeight / 2, -GateMesh.PaneThickness);

        var trigger = gateObject.Add(new BoxCollider { IsTrigger = true, Size = new(Width, TriggerHeight, TriggerDepth), Center = new(0, TriggerHeight / 2, 0) });
        var cameraObject = new SceneObject("slotMachineCamera", gateObject.Transform);
        cameraObject.Transform.LocalPosition = CameraAt;
        cameraObject.Transform.LocalEulerAngles = new Vector3(CameraPitchDegrees, 0, 0);
        var camera = cameraObject.Add(new VirtualCamera { Priority = CameraPriority, FieldOfView = CameraFieldOfView, Near = 0.1f, Aims = false });
        cameraObject.Hide();
        gateObject.Add(new SlotMachineGate { slotMachineCamera = camera, collider = trigger, gate = visible });

        var missed = new SceneObject("lotteryMissed", root.Transform);
        missed.Transform.LocalPosition = new Vector3(0, 0, MissedBehind);
        missed.Add(new BoxCollider { IsTrigger = true, Size = new(RoadWidth, TriggerHeight, TriggerDepth), Center = new(0, TriggerHeight / 2, 0) });
        missed.Add<LotteryMissed>();
        return root;
    });

    /// <summary>A cabinet with a gold trim, a window of three reels showing a cherry, a seven and a star, and a lever.</summary>
    static Mesh Machine()
    {
        var b = new MeshBuilder();
        var half = CabinetSize / 2;
        b.Box(new(-half.X, 0, -half.Z), new(half.X, CabinetSize.Y, half.Z), (p, _) => Color.Lerp(CabinetDark, Cabinet, p.Y / CabinetSize.Y));
        b.Box(new(-half.X - 0.03f, CabinetSize.Y, -half.Z - 0.03f), new(half.X + 0.03f, CabinetSize.Y + 0.06f, half.Z + 0.03f), (_, _) => Gold);
        b.Box(new(-half.X - 0.03f, -0.04f, -half.Z - 0.03f), new(half.X + 0.03f, 0.02f, half.Z + 0.03f), (_, _) => Gold);
        // The dome of lights on top.
        b.Sphere(new(0, CabinetSize.Y + 0.06f, 0), new(0.22f, 0.12f, 0.14f), 8, 16, (_, n) => Color.Lerp(Gold, Color.White, MathF.Max(0, n.Y) * 0.6f));
        const float ReelWidth = 0.22f, ReelHeight = 0.3f, Gap = 0.05f;
        Color[] symbols = [Cherry, Seven, Star];
        for (int i = 0; i < 3; i++)
        {
            float x = (i - 1) * (ReelWidth + Gap);
            float y = CabinetSize.Y * 0.52f;
            b.Box(new(x - ReelWidth / 2 - 0.02f, y - ReelHeight / 2 - 0.02f, -half.Z - 0.02f), new(x + ReelWidth / 2 + 0.02f, y + ReelHeight / 2 + 0.02f, -half.Z + 0.01f), (_, _) => Gold);
            b.Box(new(x - ReelWidth / 2, y - ReelHeight / 2, -half.Z - 0.03f), new(x + ReelWidth / 2, y + ReelHeight / 2, -half.Z), (_, _) => Reel);
            var c = symbols[i];
            b.Sphere(new(x, y, -half.Z - 0.04f), new(0.06f, 0.06f, 0.02f), 6, 12, (_, n) => Color.Lerp(c, Color.White, MathF.Max(0, n.Y) * 0.4f));
            if (i == 0) b.Box(new(x - 0.008f, y + 0.04f, -half.Z - 0.045f), new(x + 0.008f, y + 0.1f, -half.Z - 0.03f), (_, _) => Leaf);
        }
        // The lever on the right side.
        b.Box(new(half.X, CabinetSize.Y * 0.35f, -0.03f), new(half.X + 0.05f, CabinetSize.Y * 0.45f, 0.03f), (_, _) => Gold);
        b.Box(new(half.X + 0.04f, CabinetSize.Y * 0.4f, -0.015f), new(half.X + 0.07f, CabinetSize.Y * 1.05f, 0.015f), (_, _) => new Color(0.85f, 0.86f, 0.9f));
        b.Sphere(new(half.X + 0.055f, CabinetSize.Y * 1.1f, 0), new(0.06f), 8, 12, (_, n) => Color.Lerp(Cherry, Color.White, MathF.Max(0, n.Y) * 0.5f));
        return b.ToMesh("slot.machine");
    }
}
