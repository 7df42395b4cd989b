/*
 * Builds the scene objects for the ten kinds of gate a level can place. All pairs each kind's name
 * with a builder, and the builders share one path: make a root, hang gates on it through Build or
 * Variant, set any flags that make the kind special, then add a GateSet that points at the gates.
 * The random, constant and rewarded kinds go through Variant, which also makes a hidden plain gate
 * and puts that one in the GateSet. The switchable kind adds a floor button in front of the gate,
 * whose meshes are made on first use and then shared.
 */
using System.Numerics;
using Fandrel.Content.Art;
using Fandrel.Content.Materials;
using Fandrel.Content.Meshes;
using Fandrel.Game;
using Fandrel.Platform;
using Fandrel.Platform.Physics;
using Fandrel.Platform.Rendering;
using static Fandrel.Content.Catalogue.GateParts;

namespace Fandrel.Content.Catalogue;

/// <summary>
/// The gate templates, in the order level files name them: the root carries the <see cref="GateSet"/> and stands on
/// the gate line. Values given here are only what a gate shows until the level sets its own.
/// </summary>
static class GateTemplates
{
    /// <summary>
    /// Gates of a pair are centred at x = -0.5 and x = 0.5, one unit apart across the track.
    /// </summary>
    const float PairOffset = 0.5f;
    /// <summary>
    /// SwitcherAhead is subtracted on z, so the button lies at z = -1.5, before the gate line.
    /// SwitcherRadius sizes the trigger, the button and the arrows, so changing it keeps the three
    /// in step.
    /// </summary>
    const float SwitcherAhead = 1.5f, SwitcherX = 0.5f, SwitcherRadius = 0.3f;
    const float SwitchPressDepth = 0.25f;

    /// <summary>
    /// Each glass and edge pair goes to Variant, where the glass colour also tints the pool.
    /// </summary>
    static readonly Color RandomGlass = new(0.62f, 0.30f, 0.95f), RandomEdge = new(0.86f, 0.72f, 1f);
    static readonly Color ConstantGlass = new(0.10f, 0.72f, 0.62f), ConstantEdge = new(0.62f, 1f, 0.92f);
    static readonly Color RewardGlass = new(1f, 0.70f, 0.10f), RewardEdge = new(1f, 0.92f, 0.55f);

    /// <summary>
    /// Append new kinds at the end: an entry inserted at index 3 would make every level that asks
    /// for the text gate get the new kind, and would shift all the gates after it.
    /// </summary>
    public static IReadOnlyList<GateData> All() =>
    [
        new(new Template<GateSet>("gate.plain", () => Single("gate.plain", FullWidth))),
        new(new Template<GateSet>("gate.moving", Moving)),
        new(new Template<GateSet>("gate.pictures", PicturePair)),
        new(new Template<GateSet>("gate.texts", TextGate)),
        new(new Template<GateSet>("gate.pair", PlainPair)),
        new(new Template<GateSet>("gate.changing", Changing)),
        new(new Template<GateSet>("gate.random", RandomGate)),
        new(new Template<GateSet>("gate.constant", ConstantGate)),
        new(new Template<GateSet>("gate.rewarded", RewardedGate)),
        new(new Template<GateSet>("gate.switchable", SwitchableGate)),
    ];

    static SceneObject Single(string name, float width)
    {
        var root = new SceneObject(name);
        // Only gate1 is filled for a lone gate; GateSet's gate2 keeps its default, as it does in
        // the other sets without a pair.
        var gate = Build(root.Transform, "gate", 0, width, Sign.sum, 10, GateCurrency.cent);
        root.Add(new GateSet { gate1 = gate });
        return root;
    }

    static SceneObject PlainPair()
    {
        var root = new SceneObject("gate.pair");
        var left = Build(root.Transform, "gate1", -PairOffset, PairWidth, Sign.multiply, 2, GateCurrency.none);
        var right = Build(root.Transform, "gate2", PairOffset, PairWidth, Sign.subtract, 10, GateCurrency.cent);
        // Each gate must exist before the two can be linked, so this follows both Build calls.
        Neighbours(left, right);
        root.Add(new GateSet { gate1 = left, gate2 = right });
        return root;
    }

    static SceneObject PicturePair()
    {
        var root = new SceneObject("gate.pictures");
        // Same layout as the plain pair, but of type choice and with both pictures and texts on
        // the face. The two sides start as plus 25 and minus 25.
        var left = Build(root.Transform, "gate1", -PairOffset, PairWidth, Sign.sum, 25, GateCurrency.cent, GateType.choice, Face.PicturesAndTexts);
        var right = Build(root.Transform, "gate2", PairOffset, PairWidth, Sign.subtract, 25, GateCurrency.cent, GateType.choice, Face.PicturesAndTexts);
        Neighbours(left, right);
        root.Add(new GateSet { gate1 = left, gate2 = right });
        return root;
    }

    static SceneObject TextGate()
    {
        var root = new SceneObject("gate.texts");
        var gate = Build(root.Transform, "gate", 0, FullWidth, Sign.sum, 25, GateCurrency.cent, GateType.choice, Face.Texts);
        root.Add(new GateSet { gate1 = gate });
        return root;
    }

    static SceneObject Moving()
    {
        var root = new SceneObject("gate.moving");
        var gate = Build(root.Transform, "gate", 0, HalfWidth, Sign.sum, 10, GateCurrency.cent);
        // The mover slides the whole set, whose local x is its place across the track.
        root.Add<MovingGate>();
        // The moving kind needs both the MovingGate component on the root and this flag on the
        // set; they are kept together here.
        root.Add(new GateSet { gate1 = gate, isMoving = true });
        return root;
    }

    static SceneObject Changing()
    {
        var root = new SceneObject("gate.changing");
        var gate = Build(root.Transform, "gate", 0, FullWidth, Sign.sum, 20, GateCurrency.cent);
        // Changing is a property of the gate itself, unlike moving, which is flagged on the set.
        gate.isChanging = true;
        root.Add(new GateSet { gate1 = gate });
        return root;
    }

    // The variant gates stand in for a plain gate that takes their place when the variant is off on the level;
    // the level's value goes to that plain gate, which a random gate also takes its money from.
    static SceneObject RandomGate()
    {
        // The mark is only what the gate shows. No sign or value is given to the variant here, and
        // the null means it has no icon.
        var (root, random) = Variant("random", "randomGate", FullWidth, RandomGlass, RandomEdge, "?", new Color(0.30f, 0.08f, 0.52f), null);
        random.isRandom = true;
        return root;
    }

    static SceneObject ConstantGate()
    {
        var (root, constant) = Variant("constant", "constantGate", FullWidth, ConstantGlass, ConstantEdge, "=", new Color(0.02f, 0.34f, 0.30f), Icons.Texture(Icon.Coin));
        constant.isConstantGate = true;
        // The currency is set by hand to agree with the coin icon passed above; Variant does not
        // derive one from the other.
        constant.currency = GateCurrency.cent;
        return root;
    }

    static SceneObject RewardedGate()
    {
        var (root, reward) = Variant("rewarded", "rewardedGate", HalfWidth, RewardGlass, RewardEdge, "x2", new Color(0.55f, 0.28f, 0f), Icons.Texture(Icon.Video));
        reward.isRewarded = true;
        reward.type = GateType.reward;
        // Sign and value must say the same as the "x2" mark, which is a separate literal: a value
        // of 3 here would still be shown as "x2".
        reward.sign = Sign.multiply;
        reward.value = 2;
        reward.currency = GateCurrency.none;
        return root;
    }

    /// <summary>A variant gate in its own glass, with the plain gate it falls back to waiting hidden beside it.</summary>
    static (SceneObject Root, Gate Variant) Variant(string kind, string name, float width, Color glass, Color edge, string mark, Color ink, Texture? icon)
    {
        var root = new SceneObject("gate." + kind);
        var plain = Build(root.Transform, "defaultGate", 0, width, Sign.sum, 10, GateCurrency.cent);
        // Both gates stand at x = 0 with the same width, so the plain one is switched off to leave
        // only the variant showing.
        plain.Owner.SetActive(false);
        // The kind goes into the material names, giving each variant its own pane and pool; a new
        // variant needs a kind not used before.
        var variant = Authored(root.Transform, name, 0, width, WorldMaterials.Pane("gate.pane." + kind, glass, edge), WorldMaterials.Pool("gate.pool." + kind, glass),
            edge, mark, ink, icon);
        variant.defaultGate = plain;
        // The set points at the plain gate, not the variant. The variant is reached the other way,
        // through its own defaultGate link, so both assignments are needed.
        root.Add(new GateSet { gate1 = plain });
        return (root, variant);
    }

    static SceneObject SwitchableGate()
    {
        var root = new SceneObject("gate.switchable");
        var gate = Build(root.Transform, "gate", 0, FullWidth, Sign.subtract, 10, GateCurrency.cent);
        gate.isSwitchable = true;
        var switcher = new SceneObject("gateSwitcher", root.Transform);
        switcher.Transform.LocalPosition = new Vector3(SwitcherX, 0, -SwitcherAhead);
        // A box 0.6 wide and deep and 0.4 high. Its centre is raised by half the height, so it
        // reaches from the ground to y = 0.4.
        switcher.Add(new BoxCollider { IsTrigger = true, Size = new(2 * SwitcherRadius, 0.4f, 2 * SwitcherRadius), Center = new(0, 0.2f, 0) });
        var button = new SceneObject("switchButton", switcher.Transform);
        button.Add(new MeshRenderer(SwitchButton.Value, SwitchPad));
        // The arrows hang from the button, not from the switcher, so they move with the button
        // when its transform is moved.
        var arrows = new SceneObject("arrows", button.Transform);
        arrows.Transform.LocalPosition = new Vector3(0, 0.09f, 0);
        arrows.Add(new MeshRenderer(SwitchArrows.Value, WorldMaterials.Painted) { CastsShadows = false });
        // The switcher gets the button's transform alone, so moving the button leaves the trigger
        // box on the switcher where it is.
        switcher.Add(new GateSwitcher { gate = gate, switchButton = button.Transform });
        root.Add(new GateSet { gate1 = gate });
        return root;
    }

    /// <summary>
    /// The arrows run at three quarters of the button's radius, 0.225, which keeps their bands on
    /// its face.
    /// </summary>
    static readonly Lazy<Mesh> SwitchButton = new(() => TrapMesh.Button(SwitcherRadius)), SwitchArrows = new(() => SwapArrows(SwitcherRadius * 0.75f));

    static readonly Material SwitchPad = new() { Name = "gate.switch", Shader = ShaderKind.Lit, Color = new(1f, 0.78f, 0.12f), Rim = 0.35f };

    // Two curved arrows chasing each other round the button's face: press to turn the gate round.
    static Mesh SwapArrows(float radius)
    {
        var b = new MeshBuilder();
        var white = new Color(1f, 1f, 1f);
        // The two arcs start half a turn apart. Each sweeps 130 degrees, from 20 to 150 and from
        // 200 to 330, leaving gaps of 50 degrees for the arrowheads.
        foreach (float start in (ReadOnlySpan<float>)[20f, 200f])
        {
            const int steps = 10;
            const float sweep = 130f, tube = 0.035f;
            for (var i = 0; i < steps; i++)
            {
                // Each step covers 13 degrees, converted to radians. The end of one step is
                // computed like the start of the next, so the quads join without gaps.
                float a0 = (start + sweep * i / steps) * MathF.PI / 180, a1 = (start + sweep * (i + 1) / steps) * MathF.PI / 180;
                Vector3 P(float a, float r) => new(MathF.Cos(a) * r, 0, MathF.Sin(a) * r);
                b.FlatQuad(P(a0, radius - tube), P(a0, radius + tube), P(a1, radius + tube), P(a1, radius - tube), (_, _) => white);
            }
            float tip = (start + sweep) * MathF.PI / 180;
            // The derivative of (cos, sin) at the arc's end: a unit vector along the direction of
            // growing angle, so the head points onward along the circle.
            var dir = new Vector3(-MathF.Sin(tip), 0, MathF.Cos(tip));
            var outward = new Vector3(MathF.Cos(tip), 0, MathF.Sin(tip));
            var c = outward * radius;
            // The last two corners coincide, which turns the quad into a triangle: 0.18 wide at
            // its base, against a band of 0.07, and 0.1 long.
            b.FlatQuad(c - outward * 0.09f, c + outward * 0.09f, c + dir * 0.1f, c + dir * 0.1f, (_, _) => white);
        }
        return EnsureUp(b).ToMesh("gate.switch.arrows");
    }

    // Flat shapes drawn on the ground must face up whichever way their corners ran.
    static MeshBuilder EnsureUp(MeshBuilder flat)
    {
        var up = new MeshBuilder();
        up.Append(flat, Matrix4x4.Identity);
        // The arrows lie at y = 0, so mirroring in y leaves their corners in place. A shape with
        // height would also gain a copy below the ground, so pass only flat ones.
        up.Append(flat, Matrix4x4.CreateScale(1, -1, 1));
        return up;
    }

    static void Neighbours(Gate a, Gate b)
    {
        // The link is set on both sides, so either gate can find the other.
        a.neighbor = b;
        b.neighbor = a;
    }
}
