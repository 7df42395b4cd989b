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
/// One item plot of the town: the pad on the street's edge where the character pays, the plot waiting behind it
/// (foundation, scaffolding and the price), and the building that grows there once it is paid, with its income
/// field on the pad.
/// </summary>
static class TownPlot
{
    public const float PixelsPerMetre = 240f;
    const float SignWidth = 1.9f, SignHeight = 0.62f, SignLift = 0.95f;
    const float PileSpacing = 0.42f;
    const float SmokeRate = 5f;
    static readonly Color PadColor = new(1f, 0.86f, 0.35f), Foundation = new(0.80f, 0.78f, 0.90f), Scaffold = new(0.98f, 0.60f, 0.12f);
    static readonly Color Cash = new(0.36f, 0.78f, 0.36f), CashBand = new(0.96f, 0.98f, 0.90f), Mat = new(0.26f, 0.58f, 0.30f);

    static readonly Lazy<Mesh> PadMesh = new(() =>
    {
        var b = new MeshBuilder();
        float h = PadSize / 2;
        b.Box(new(-h, 0, -h), new(h, 0.05f, h), Flat(PadColor.Scaled(0.8f)));
        b.Box(new(-h + 0.12f, 0.05f, -h + 0.12f), new(h - 0.12f, 0.07f, h - 0.12f), Flat(PadColor));
        return b.ToMesh("town.pad");
    });

    static float PadSize => TownLayout.PadSize;

    static readonly Lazy<Mesh> PileMesh = new(() =>
    {
        var b = new MeshBuilder();
        for (int i = 0; i < 3; i++)
        {
            float y = i * 0.1f;
            b.Box(new(-0.16f, y, -0.1f), new(0.16f, y + 0.09f, 0.1f), Rising(Cash, 0.3f));
            b.Box(new(-0.04f, y - 0.005f, -0.105f), new(0.04f, y + 0.095f, 0.105f), Flat(CashBand));
        }
        return b.ToMesh("town.cash");
    });

    /// <summary>Builds item <paramref name="item"/> of the town under <paramref name="parent"/>.</summary>
    public static IdleSlotChild Build(int item, Transform parent)
    {
        var design = TownBuildings.All[item];
        float side = TownLayout.SideOf(item);
        var slot = new SceneObject("item." + item, parent);
        // Placed in the town's frame whatever it hangs from: the template is built at the origin, unturned.
        slot.Transform.Position = TownLayout.Pad(item);
        slot.Add(new BoxCollider { IsTrigger = true, Size = new(PadSize, 1.2f, PadSize), Center = new(0, 0.6f, 0) });

        // The house stands beyond the pad, its front to the street.
        var houseAt = new Vector3(side * (TownLayout.HouseX - TownLayout.PadX), 0, 0);
        var facing = new Vector3(0, side < 0 ? -90 : 90, 0);

        var locked = new SceneObject("buildingLock", slot.Transform);
        locked.Add(new MeshRenderer(PadMesh.Value, WorldMaterials.Painted) { CastsShadows = false });
        var plot = new SceneObject("plot", locked.Transform);
        plot.Transform.LocalPosition = houseAt;
        plot.Transform.LocalEulerAngles = facing;
        plot.Add(new MeshRenderer(PlotMesh(design.Footprint), WorldMaterials.Painted));
        var price = PriceSign(locked.Transform, side);

        var building = new SceneObject("building", slot.Transform);
        building.Transform.LocalPosition = houseAt;
        building.Transform.LocalEulerAngles = facing;
        building.Transform.LocalScale = Vector3.Zero;
        building.Add(new BoxCollider { Size = design.Footprint with { Y = 2f }, Center = new(0, 1f, 0) });
        building.Add(new AnimatedBuildingsRemoteScript { animatedObject = Look(design, animated: true, building.Transform), staticObject = Look(design, animated: false, building.Transform) });
        Income(item, building.Transform, -houseAt, facing);
        building.SetActive(false);

        return slot.Add(new IdleSlotChild
        {
            slotId = item,
            slotType = "item",
            building = building,
            buildingLock = locked,
            priceText = price,
            buildingIcon = TownIcons.Building(item),
        });
    }

    /// <summary>A building's look: its body and its moving parts, which turn or swing only in the animated look.</summary>
    public static SceneObject Look(BuildingDesign design, bool animated, Transform parent)
    {
        var o = new SceneObject(animated ? "animatedObject" : "staticObject", parent);
        o.Add(new MeshRenderer(TownMeshes.Body(design), WorldMaterials.Painted));
        foreach (var part in TownMeshes.Parts(design))
        {
            var p = new SceneObject(part.Name, o.Transform);
            p.Transform.LocalPosition = part.At;
            p.Add(new MeshRenderer(part.Mesh, WorldMaterials.Painted));
            if (!animated) continue;
            if (part.Swings) p.Add(new Oscillator { isMove = true, isRot = true, movementVectorForRotation = part.Spin, period = 2.4f });
            else p.Add(new AutoRotate { rotation = part.Spin });
        }
        if (animated && design.Plume is { } plume) Smoke(o.Transform, plume);
        o.SetActive(false);
        return o;
    }

    static void Smoke(Transform parent, Vector3 at)
    {
        var o = new SceneObject("smoke", parent);
        o.Transform.LocalPosition = at;
        o.Add(new ParticleEmitter
        {
            Looping = true,
            PlayOnEnable = true,
            Rate = SmokeRate,
            Lifetime = new(1.4f, 2f),
            Speed = new(0.4f, 0.7f),
            Size = new(0.18f, 0.26f),
            EndSizeFactor = 2.4f,
            Shape = EmitterShape.Cone,
            ConeAngle = 12,
            Radius = 0.08f,
            StartColor = new Color(1f, 1f, 1f, 0.85f),
            EndColor = new Color(0.85f, 0.85f, 1f, 0f),
        });
    }

    /// <summary>The pad's income field: a mat where piles of money grow for the character to pick up.</summary>
    static void Income(int item, Transform building, Vector3 padFromHouse, Vector3 facing)
    {
        var o = new SceneObject("incomeField", building);
        // The field lies on the pad, in the house's turned frame.
        o.Transform.LocalPosition = Vector3.Transform(padFromHouse, System.Numerics.Quaternion.CreateFromAxisAngle(Vector3.UnitY, -facing.Y * MathF.PI / 180));
        o.Add(new BoxCollider { IsTrigger = true, Size = new(PadSize, 1.2f, PadSize), Center = new(0, 0.6f, 0) });
        var mat = new MeshBuilder();
        float h = PadSize / 2 - 0.1f;
        mat.Box(new(-h, 0, -h), new(h, 0.04f, h), Flat(Mat));
        o.Add(new MeshRenderer(mat.ToMesh("town.incomeMat"), WorldMaterials.Painted) { CastsShadows = false });
        var piles = new List<GrowingMoney>();
        for (int i = 0; i < 6; i++)
        {
            var spot = new SceneObject("spot." + i, o.Transform);
            spot.Transform.LocalPosition = new Vector3((i % 3 - 1) * PileSpacing, 0.04f, (i / 3 - 0.5f) * PileSpacing * 1.2f);
            var pile = new SceneObject("money", spot.Transform);
            pile.Add(new MeshRenderer(PileMesh.Value, WorldMaterials.Painted));
            piles.Add(pile.Add(new GrowingMoney()));
            pile.SetActive(false);
        }
        o.Add(new IncomeField { id = item, moneyList = piles });
    }

    /// <summary>The waiting plot: a foundation slab, scaffold posts at its corners and a tape between them.</summary>
    static Mesh PlotMesh(Vector3 footprint)
    {
        var b = new MeshBuilder();
        float x = footprint.X / 2, z = footprint.Z / 2;
        b.Box(new(-x, 0, -z), new(x, 0.16f, z), Rising(Foundation, 0.16f));
        foreach (float sx in (ReadOnlySpan<float>)[-1f, 1f])
            foreach (float sz in (ReadOnlySpan<float>)[-1f, 1f])
                Block(b, new(sx * (x - 0.08f), 0.9f, sz * (z - 0.08f)), new(0.1f, 1.5f, 0.1f), Scaffold);
        foreach (float y in (ReadOnlySpan<float>)[0.7f, 1.5f])
        {
            Block(b, new(0, y, -z + 0.08f), new(footprint.X - 0.1f, 0.06f, 0.04f), Palette.RedLight);
            Block(b, new(0, y, z - 0.08f), new(footprint.X - 0.1f, 0.06f, 0.04f), Palette.RedLight);
            Block(b, new(-x + 0.08f, y, 0), new(0.04f, 0.06f, footprint.Z - 0.1f), Palette.RedLight);
            Block(b, new(x - 0.08f, y, 0), new(0.04f, 0.06f, footprint.Z - 0.1f), Palette.RedLight);
        }
        // A pile of bricks waiting on the slab.
        for (int i = 0; i < 3; i++) Block(b, new(-0.3f + i * 0.3f, 0.26f + (i == 1 ? 0.2f : 0), 0.2f), new(0.28f, 0.18f, 0.18f), new Color(0.90f, 0.45f, 0.35f));
        return b.ToMesh("town.plot");
    }

    /// <summary>The price on a sign at the pad's far edge: a lock and the amount paid against the price.</summary>
    static Text PriceSign(Transform pad, float side)
    {
        var post = new MeshBuilder();
        Block(post, new(0, SignLift / 2, 0), new(0.08f, SignLift, 0.08f), Wood);
        var o = new SceneObject("priceSign", pad);
        o.Transform.LocalPosition = new Vector3(side * (PadSize / 2 + 0.05f), 0, 0);
        o.Add(new MeshRenderer(post.ToMesh("town.signPost"), WorldMaterials.Painted));
        var board = Kit.Pill("priceBoard", "0/0", ButtonKind.Secondary, SignWidth * PixelsPerMetre, SignHeight * PixelsPerMetre).At(Anchor.Centre);
        var text = board.Part<Text>("label");
        var icon = Kit.Picture(Icon.Lock, SignHeight * PixelsPerMetre * 0.8f, "lock").At(Anchor.Left, -SignHeight * PixelsPerMetre * 0.3f, 0);
        board.Add(icon);
        var canvas = Kit.WorldCanvas("priceCanvas", o.Transform, SignWidth, SignHeight, PixelsPerMetre, board);
        canvas.Transform.LocalPosition = new Vector3(0, SignLift + SignHeight / 2, 0);
        // Leaning back a little towards the camera above.
        canvas.Transform.LocalEulerAngles = new Vector3(25, 0, 0);
        return text;
    }
}
