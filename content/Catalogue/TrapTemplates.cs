/*
 * Builds the track's three obstacles as templates, whose factories assemble a new tree of objects
 * for a placed copy. A factory lays out meshes and colliders under a root, tags the trigger boxes
 * that other code is to recognise, and hands the moving parts to the behaviour that drives them.
 * The meshes sit in lazy static fields, so the first copy that needs one builds it and later
 * copies reuse it. Positions are in the root's own space, with the track running along +z.
 */
using System.Numerics;
using Fandrel.Content.Materials;
using Fandrel.Content.Meshes;
using Fandrel.Game;
using Fandrel.Platform;
using Fandrel.Platform.Physics;
using Fandrel.Platform.Rendering;

namespace Fandrel.Content.Catalogue;

/// <summary>
/// What costs the crowd on the track: the spiked enemy, the toll barrier with its button in the left lane, and the
/// raising ramp that stands up across the road until the runner rolls over its button.
/// </summary>
static class TrapTemplates
{
    const string EnemyPriceKey = "enemy_1";
    const float EnemyHitSize = 0.6f;

    /// <summary>
    /// The booth is centred off the road, whose half width is 1. From its hinge a bar of 2.45
    /// reaches 1.3 - 2.45 = -1.15, just past the far edge, so BoothX and BarLength have to change
    /// together.
    /// </summary>
    const float BarrierAhead = 4f, BoothX = 1.3f, HingeHeight = 0.55f, BarLength = 2.45f;
    /// <summary>
    /// A trigger 0.8 wide about x = -0.5 covers x from -0.9 to -0.1, which leaves the other half of
    /// the road outside it.
    /// </summary>
    const float ButtonX = -0.5f, ButtonZ = 0.5f, ButtonRadius = 0.32f, ButtonTriggerWidth = 0.8f, ButtonPressedY = -0.06f;

    /// <summary>
    /// The deck covers z from 0.8 to 6.0. The button's trigger ends at 0.3 + 0.2 = 0.5, so the
    /// runner meets it before the deck; keep that order when moving either.
    /// </summary>
    const float RampWidth = 2.0f, RampStart = 0.8f, RampLength = 5.2f;
    const float RampButtonZ = 0.3f, RampButtonRadius = 0.3f, RampButtonPressedY = -0.06f;

    static readonly Color ButtonRed = new(1f, 0.25f, 0.3f);
    static readonly Color RampButtonBlue = new(0.25f, 0.6f, 1f);

    // Built once and shared by every copy placed.
    static readonly Lazy<Mesh> EnemyMesh = new(() => TrapMesh.Enemy()), BoothMesh = new(() => TrapMesh.Booth(HingeHeight)), BarMesh = new(() => TrapMesh.Bar(BarLength));
    static readonly Lazy<Mesh> ButtonMesh = new(() => TrapMesh.Button(ButtonRadius)), RampButtonMesh = new(() => TrapMesh.Button(RampButtonRadius));
    static readonly Lazy<Mesh> RampMesh = new(() => TrapMesh.Ramp(RampWidth, RampLength)), ChevronMesh = new(Chevron);

    public static Template Enemy() => new("enemy", () =>
    {
        var root = new SceneObject("enemy");
        var body = root.Add(new MeshRenderer(EnemyMesh.Value, WorldMaterials.Painted));
        var hit = new SceneObject("hit", root.Transform) { Tag = Coin.CollectableEnemyTag };
        // Raised by half its own height, so the box stands on the road from y = 0 to 0.6 instead
        // of being half sunk in it.
        hit.Transform.LocalPosition = new Vector3(0, EnemyHitSize / 2, 0);
        hit.Add(new BoxCollider { IsTrigger = true, Size = new(EnemyHitSize, EnemyHitSize, EnemyHitSize) });
        root.Add(new CollectableEnemy { remoteEnemyName = EnemyPriceKey, renderers = [body] });
        return root;
    });

    public static Template TollBarrier() => new("tollBarrier", () =>
    {
        var root = new SceneObject("tollBarrier");
        var booth = new SceneObject("booth", root.Transform);
        booth.Transform.LocalPosition = new Vector3(BoothX, 0, BarrierAhead);
        booth.Add(new MeshRenderer(BoothMesh.Value, WorldMaterials.Painted));
        var ending = new SceneObject("ending", root.Transform) { Tag = MovementController.BarrierTag };
        ending.Transform.LocalPosition = new Vector3(0, 0.5f, BarrierAhead);
        // As wide as the road and from y = 0 to 1, so there is no way round it on the deck. It
        // begins at z = 3.95 and the button's trigger ends at 0.7, which leaves 3.25 of track for
        // the bar to open.
        ending.Add(new BoxCollider { IsTrigger = true, Size = new(TrackTemplates.RoadWidth, 1f, 0.1f) });
        // Hung upside down, so the bar's turn of -90 degrees about its hinge lifts it.
        var hinge = new SceneObject("hinge", root.Transform);
        hinge.Transform.LocalPosition = new Vector3(BoothX, HingeHeight, BarrierAhead - 0.12f);
        // The half turn about z points the hinge's local +x across the road towards -x, and its
        // local -y upwards.
        hinge.Transform.LocalEulerAngles = new Vector3(0, 0, 180);
        var bar = new SceneObject("barrier", hinge.Transform);
        bar.Add(new MeshRenderer(BarMesh.Value, WorldMaterials.Painted));

        var button = new SceneObject("barrierOpenBtn", root.Transform) { Tag = MovementController.BarrierOpenTag };
        button.Transform.LocalPosition = new Vector3(ButtonX, 0, ButtonZ);
        // The trigger shares the button's object, so it sinks with the mesh when the button is
        // pressed down.
        button.Add(new BoxCollider { IsTrigger = true, Size = new(ButtonTriggerWidth, 0.6f, 0.4f), Center = new(0, 0.3f, 0) });
        button.Add(new MeshRenderer(ButtonMesh.Value, Pad("barrier.button", ButtonRed)));
        root.Add(new BarrierControl { barrier = bar.Transform, barrierOpenBtn = button.Transform, ending = ending, openButtonMinY = ButtonPressedY });
        return root;
    });

    public static Template Ramp() => new("ramp", () =>
    {
        var root = new SceneObject("ramp");
        var button = new SceneObject("openRamp", root.Transform) { Tag = MovementController.OpenRampTag };
        button.Transform.LocalPosition = new Vector3(0, 0, RampButtonZ);
        // Spans the full road, unlike the toll button, so the runner can't pass beside it.
        button.Add(new BoxCollider { IsTrigger = true, Size = new(RampWidth, 0.6f, 0.4f), Center = new(0, 0.3f, 0) });
        button.Add(new MeshRenderer(RampButtonMesh.Value, Pad("ramp.button", RampButtonBlue)));
        var arrows = new List<SceneObject>();
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var arrow = new SceneObject("arrow", root.Transform);
            // The small lift keeps the flat arrow out of the road's plane, where the two surfaces
            // would flicker.
            arrow.Transform.LocalPosition = new Vector3(side * 0.6f, 0.015f, RampButtonZ);
            arrow.Add(new MeshRenderer(ChevronMesh.Value, RoadPaint) { CastsShadows = false });
            arrows.Add(arrow);
        }

        // The ramp turns about its hinge at the start of the deck; seen from behind a turn of the hinge, so that
        // the handler's raised angle lifts the deck's far end.
        var pivot = new SceneObject("pivot", root.Transform);
        pivot.Transform.LocalPosition = new Vector3(0, 0, RampStart);
        pivot.Transform.LocalEulerAngles = new Vector3(0, 180, 0);
        var hinge = new SceneObject("rampHinge", pivot.Transform);
        var open = new Vector3(-90f, 0f, 90f);
        hinge.Transform.LocalEulerAngles = open;
        var deck = new SceneObject("deck", hinge.Transform);
        // Cancels the hinge's open angle and the pivot's half turn: pivot * open * inverse(open) *
        // half turn leaves no rotation. With the hinge at open the deck therefore lies level along
        // +z, and a different open angle needs no change here.
        deck.Transform.LocalRotation = Quaternion.Inverse(Euler.ToRotation(open)) * Euler.ToRotation(0, 180, 0);
        deck.Add(new MeshRenderer(RampMesh.Value, WorldMaterials.Painted));
        // Centred half a thickness down and half a length along, so its top is the deck's y = 0
        // and its near edge lies on the hinge.
        deck.Add(new BoxCollider { Size = new(RampWidth - 0.3f, 0.08f, RampLength), Center = new(0, -0.04f, RampLength / 2) });
        // The end angle is the very value the deck was levelled against; giving another one here
        // would leave the lowered ramp tilted.
        hinge.Add(new RampHandler { openRamp = button.Transform, arrows = arrows, openRampBtnMinY = RampButtonPressedY, endEulerAngle = open });
        return root;
    });

    static readonly Material RoadPaint = new() { Name = "road.paint", Shader = ShaderKind.Lit, Rim = 0.2f, DoubleSided = true };

    /// <summary>
    /// Makes a new material at each call, so a placed button has its own, while RoadPaint is one
    /// instance shared by the arrows.
    /// </summary>
    static Material Pad(string name, Color colour) => new() { Name = name, Shader = ShaderKind.Lit, Color = colour, Rim = 0.3f };

    // An arrow painted on the road, pointing along the track.
    static Mesh Chevron()
    {
        var b = new MeshBuilder();
        var yellow = new Color(1f, 0.9f, 0.3f);
        Vector3 tip = new(0, 0, 0.25f), left = new(-0.18f, 0, 0), right = new(0.18f, 0, 0), notch = new(0, 0, 0.1f);
        // The left arm, then its mirror image, then the head that joins them at the notch. The
        // arms are 0.12 long at the outside and 0.14 at the middle, and the whole arrow runs from
        // z = -0.12 to 0.25.
        b.FlatQuad(notch, left, new(-0.18f, 0, -0.12f), notch - new Vector3(0, 0, 0.14f), (_, _) => yellow);
        b.FlatQuad(notch, notch - new Vector3(0, 0, 0.14f), new(0.18f, 0, -0.12f), right, (_, _) => yellow);
        b.FlatQuad(left, notch, right, tip, (_, _) => yellow);
        return b.ToMesh("ramp.arrow");
    }
}
