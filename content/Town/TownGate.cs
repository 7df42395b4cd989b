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
using static Fandrel.Content.Town.TownShapes;

namespace Fandrel.Content.Town;

/// <summary>
/// A zone's gatehouse at its far wall: the pad where the character pays for it, the two doors into the next zone,
/// its towers, the scaffolding and price while it waits, the flags it gains once paid, the level it waits for, and the bubble
/// that asks for the zone's plots first.
/// </summary>
static class TownGate
{
    const float PixelsPerMetre = TownPlot.PixelsPerMetre;
    const float DoorHeight = 2f, DoorThickness = 0.16f;
    const float TowerX = TownLayout.GateHalfWidth + 0.75f, TowerRadius = 0.6f;
    const float FourthZoneScale = 2f;
    public const int CameraPriority = 30;
    static readonly Vector3 ZoneCameraOffset = new(0, 19f, -5f);
    const float ZoneCameraPitch = 62f;
    static readonly Color DoorWood = new(0.62f, 0.36f, 0.22f), Studs = new(1f, 0.80f, 0.25f);

    /// <summary>The wall line, seen from the pad.</summary>
    static float Wall => TownLayout.GatePadInset;

    static readonly Lazy<Mesh> PadMesh = new(() =>
    {
        var b = new MeshBuilder();
        b.Box(new(-1.3f, 0, -0.8f), new(1.3f, 0.05f, 0.8f), Flat(Palette.GoldShade));
        b.Box(new(-1.18f, 0.05f, -0.68f), new(1.18f, 0.07f, 0.68f), Flat(Palette.Gold));
        // An arrow towards the doors.
        Face(b, Vector3.UnitY, Palette.GoldHighlight, new(-0.3f, 0.075f, -0.4f), new(0.3f, 0.075f, -0.4f), new(0.3f, 0.075f, 0.05f), new(-0.3f, 0.075f, 0.05f));
        Face(b, Vector3.UnitY, Palette.GoldHighlight, new(-0.55f, 0.075f, 0.05f), new(0.55f, 0.075f, 0.05f), new(0, 0.075f, 0.55f));
        return b.ToMesh("town.gatePad");
    });

    static readonly Lazy<Mesh> LeafMesh = new(() =>
    {
        var b = new MeshBuilder();
        float w = TownLayout.GateHalfWidth;
        b.Box(new(0.02f, 0, -DoorThickness / 2), new(w - 0.02f, DoorHeight, DoorThickness / 2), Rising(DoorWood, DoorHeight));
        foreach (float y in (ReadOnlySpan<float>)[0.35f, 1.65f])
            Block(b, new(w / 2, y, 0), new(w - 0.1f, 0.14f, DoorThickness + 0.04f), DoorWood.Scaled(0.7f));
        for (int i = 0; i < 3; i++)
            foreach (float y in (ReadOnlySpan<float>)[0.35f, 1.65f])
                b.Sphere(new(0.35f + i * 0.45f, y, -DoorThickness / 2 - 0.03f), new(0.05f), 3, 6, Flat(Studs));
        Block(b, new(w - 0.25f, 1f, -DoorThickness / 2 - 0.04f), new(0.1f, 0.3f, 0.06f), Studs);
        return b.ToMesh("town.door");
    });

    /// <summary>
    /// The object of zone <paramref name="zone"/>'s gatehouse under <paramref name="parent"/>, and what the gatehouse's
    /// parts hang from. The fourth zone is introduced by growing its gatehouse to twice its scale, so that zone's
    /// plots hang from it too, and it is made at half size inside: it grows in, and goes, as one.
    /// </summary>
    public static (SceneObject Slot, Transform Body) ZoneFrame(int zone, Transform parent)
    {
        var slot = new SceneObject("zone." + zone, parent);
        slot.Transform.LocalPosition = TownLayout.GatePad(zone);
        var body = new SceneObject("gatehouse", slot.Transform);
        if (zone != TownLayout.Zones - 1) return (slot, body.Transform);
        slot.Transform.LocalScale = new Vector3(FourthZoneScale);
        body.Transform.LocalScale = new Vector3(1 / FourthZoneScale);
        return (slot, body.Transform);
    }

    /// <summary>Builds zone <paramref name="zone"/>'s gatehouse in its <see cref="ZoneFrame"/>, its camera and start point under <paramref name="places"/>.</summary>
    public static IdleSlotMain Build(int zone, (SceneObject Slot, Transform Body) frame, List<IdleSlotChild> items, Transform places)
    {
        var (slot, bodyTransform) = frame;
        var body = bodyTransform.Owner;
        float unit = bodyTransform.LocalScale.X;

        var pay = slot.Add(new BoxCollider { IsTrigger = true, Size = new Vector3(2.4f, 1.2f, 1.6f) * unit, Center = new Vector3(0, 0.6f, 0) * unit });
        body.Add(new MeshRenderer(PadMesh.Value, WorldMaterials.Painted) { CastsShadows = false });

        var (left, right) = Doors(body.Transform);
        Towers(body.Transform);
        var locked = Scaffold(body.Transform, out var price);
        var built = Bunting(body.Transform);
        var (levelLock, levelText) = LevelLock(body.Transform);
        var (bubbleCollider, bubble) = Bubble(body.Transform);

        var cam = new SceneObject("cam", places);
        cam.Transform.LocalPosition = TownLayout.Start(zone) + ZoneCameraOffset;
        cam.Transform.LocalEulerAngles = new Vector3(ZoneCameraPitch, 0, 0);
        cam.Add(new VirtualCamera { Priority = CameraPriority, FieldOfView = 60f, Near = 0.3f, Aims = false });
        cam.SetActive(false);
        var start = new SceneObject("zoneStartPoint", places);
        start.Transform.LocalPosition = TownLayout.Start(zone);

        return slot.Add(new IdleSlotMain
        {
            slotId = zone,
            myCollider = pay,
            bubbleCollider = bubbleCollider,
            subBuildings = items,
            doorLeft = left,
            doorRight = right,
            building = built,
            buildingLock = locked,
            priceText = price,
            levelLock = levelLock,
            levelText = levelText,
            cam = cam,
            zoneStartPoint = start.Transform,
        });
    }

    /// <summary>Two door leaves on hinges at the gate's sides, closing the way; opening swings them into the next zone.</summary>
    public static (Transform Left, Transform Right) Doors(Transform parent, float wallZ = -1)
    {
        if (wallZ < 0) wallZ = Wall;
        Transform Leaf(string name, float side)
        {
            var hinge = new SceneObject(name, parent);
            hinge.Transform.LocalPosition = new Vector3(side * TownLayout.GateHalfWidth, 0, wallZ);
            var leaf = new SceneObject("leaf", hinge.Transform);
            // The leaf runs from its hinge towards the gate's middle.
            if (side > 0) leaf.Transform.LocalEulerAngles = new Vector3(0, 180, 0);
            leaf.Add(new MeshRenderer(LeafMesh.Value, WorldMaterials.Painted));
            leaf.Add(new BoxCollider { Size = new(TownLayout.GateHalfWidth, DoorHeight, DoorThickness), Center = new(TownLayout.GateHalfWidth / 2, DoorHeight / 2, 0) });
            return hinge.Transform;
        }
        return (Leaf("doorLeft", -1), Leaf("doorRight", 1));
    }

    // Scaffolding round the towers and the price on a board over the gate: the gatehouse waiting to be paid.
    static SceneObject Scaffold(Transform parent, out Text price)
    {
        var o = new SceneObject("buildingLock", parent);
        var b = new MeshBuilder();
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var foot = new Vector3(side * TowerX, 0, Wall);
            foreach (float dx in (ReadOnlySpan<float>)[-1f, 1f])
                foreach (float dz in (ReadOnlySpan<float>)[-1f, 1f])
                    Block(b, foot + new Vector3(dx * 0.72f, 1.6f, dz * 0.72f), new(0.09f, 3.2f, 0.09f), new Color(0.98f, 0.60f, 0.12f));
            foreach (float y in (ReadOnlySpan<float>)[1.1f, 2.2f, 3.1f])
                Block(b, foot + new Vector3(0, y, -0.72f), new(1.55f, 0.07f, 0.07f), Palette.RedLight);
        }
        o.Add(new MeshRenderer(b.ToMesh("town.gateScaffold"), WorldMaterials.Painted));
        var board = Kit.Pill("priceBoard", "0/0", ButtonKind.Primary, 2.2f * PixelsPerMetre, 0.6f * PixelsPerMetre).At(Anchor.Centre);
        price = board.Part<Text>("label");
        var canvas = Kit.WorldCanvas("priceCanvas", o.Transform, 2.2f, 0.6f, PixelsPerMetre, board);
        canvas.Transform.LocalPosition = new Vector3(0, 3.2f, Wall - 0.4f);
        canvas.Transform.LocalEulerAngles = new Vector3(20, 0, 0);
        return o;
    }

    // The gatehouse itself: two round towers with pointed roofs and a beam over the gate.
    static void Towers(Transform parent)
    {
        var o = new SceneObject("towers", parent);
        var b = new MeshBuilder();
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var foot = new Vector3(side * TowerX, 0, Wall);
            Drum(b, foot, TowerRadius, 3f, Stone, 14);
            Block(b, foot + new Vector3(0, 3.05f, 0), new(1.5f, 0.12f, 1.5f), Frame);
            Cone(b, foot + new Vector3(0, 3.1f, 0), TowerRadius + 0.15f, 1.3f, side < 0 ? Palette.Red : Palette.Violet);
            Window(b, foot + new Vector3(0, 1.9f, -TowerRadius), -Vector3.UnitZ, 0.3f, 0.45f);
        }
        Block(b, new(0, 2.45f, Wall), new(2 * TowerX, 0.4f, 0.5f), Stone);
        o.Add(new MeshRenderer(b.ToMesh("town.gatehouse"), WorldMaterials.Painted));
    }

    // What the gatehouse gains when it is paid: gold flags on its towers and a garland over the gate.
    static SceneObject Bunting(Transform parent)
    {
        var o = new SceneObject("building", parent);
        var b = new MeshBuilder();
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var top = new Vector3(side * TowerX, 4.4f, Wall);
            Block(b, top + new Vector3(0, 0.3f, 0), new(0.05f, 0.6f, 0.05f), Palette.SilverShade);
            Face(b, -Vector3.UnitZ, Palette.Gold, top + new Vector3(0.03f, 0.6f, 0), top + new Vector3(0.6f, 0.48f, 0), top + new Vector3(0.03f, 0.32f, 0));
            Face(b, Vector3.UnitZ, Palette.GoldShade, top + new Vector3(0.03f, 0.6f, 0), top + new Vector3(0.6f, 0.48f, 0), top + new Vector3(0.03f, 0.32f, 0));
        }
        for (int i = 0; i < 7; i++)
        {
            float x = -TowerX + 0.35f + i * (2 * TowerX - 0.7f) / 6;
            float y = 2.3f - 0.25f * (1 - MathF.Pow((i - 3) / 3f, 2));
            Color c = (i % 3) switch { 0 => Palette.Red, 1 => Palette.Gold, _ => Palette.Blue };
            Face(b, -Vector3.UnitZ, c, new(x - 0.16f, y, Wall - 0.28f), new(x + 0.16f, y, Wall - 0.28f), new(x, y - 0.32f, Wall - 0.28f));
        }
        Block(b, new(0, 2.45f, Wall - 0.26f), new(2f, 0.26f, 0.04f), Palette.Gold);
        o.Add(new MeshRenderer(b.ToMesh("town.bunting"), WorldMaterials.Painted));
        o.Transform.LocalScale = Vector3.Zero;
        o.SetActive(false);
        return o;
    }

    // A padlock on a chain across the doors and the level the zone waits for.
    static (SceneObject Lock, Text Level) LevelLock(Transform parent)
    {
        var o = new SceneObject("levelLock", parent);
        var b = new MeshBuilder();
        Block(b, new(0, 1.1f, Wall - 0.12f), new(2 * TownLayout.GateHalfWidth, 0.07f, 0.05f), Palette.SilverShade);
        o.Add(new MeshRenderer(b.ToMesh("town.chain"), WorldMaterials.Painted));
        var sign = Kit.Pill("levelBoard", "LVL 1", ButtonKind.Secondary, 1.6f * PixelsPerMetre, 0.6f * PixelsPerMetre).At(Anchor.Centre);
        var text = sign.Part<Text>("label");
        text.Owner.Name = "levelText";
        var icon = Kit.Picture(Icon.Lock, 0.7f * PixelsPerMetre, "lock").At(Anchor.Centre, 0, 0.55f * PixelsPerMetre);
        var canvas = Kit.WorldCanvas("levelCanvas", o.Transform, 1.6f, 1.4f, PixelsPerMetre, sign, icon);
        canvas.Transform.LocalPosition = new Vector3(0, 1.6f, Wall - 0.2f);
        canvas.Transform.LocalEulerAngles = new Vector3(20, 0, 0);
        o.SetActive(false);
        return (o, text);
    }

    // The bubble that grows over the pad while the zone still has plots to pay.
    static (Collider Trigger, Transform Bubble) Bubble(Transform parent)
    {
        var o = new SceneObject("unlockOthers", parent);
        var trigger = o.Add(new BoxCollider { IsTrigger = true, Size = new(2.4f, 1.2f, 1.6f), Center = new(0, 0.6f, 0) });
        var holder = new SceneObject("bubble", o.Transform);
        holder.Transform.LocalPosition = new Vector3(0, 2.3f, 0);
        holder.Transform.LocalScale = Vector3.Zero;
        var panel = Kit.Pill("bubblePanel", "BUILD EVERYTHING HERE FIRST", ButtonKind.Secondary, 2.2f * PixelsPerMetre, 0.5f * PixelsPerMetre).Localised().At(Anchor.Centre);
        var canvas = Kit.WorldCanvas("bubbleCanvas", holder.Transform, 2.2f, 0.5f, PixelsPerMetre, panel);
        canvas.Transform.LocalEulerAngles = new Vector3(30, 0, 0);
        o.Add(new UnlockOthersPopUp { bubble = holder.Transform });
        return (trigger, holder.Transform);
    }
}
