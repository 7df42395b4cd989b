/*
 * Describes the town's twenty buildings as a list of data backed by mesh-building code. An entry
 * pairs a name and footprint with two delegates, one for the still body and one for the parts that
 * move; nothing is modelled until a delegate is called, and another call models it afresh. Bodies
 * are assembled from primitives in the building's own space, with the ground at y 0 and the front
 * towards -z. Moving parts are modelled around their own pivot and placed by At, so the positions
 * in All have to agree by hand with the shapes in the matching body method.
 */
using System.Numerics;
using Fandrel.Content.Meshes;
using Fandrel.Content.Theme;
using Fandrel.Platform;
using static Fandrel.Content.Town.TownShapes;

namespace Fandrel.Content.Town;

/// <summary>A part of a building that moves in its animated look: turning about its own axes, or swinging to and fro.</summary>
sealed record MovingPart(string Name, MeshBuilder Mesh, Vector3 At, Vector3 Spin, bool Swings = false);

/// <summary>One of the town's buildings: its still body, its moving parts, its footprint and whether it smokes or splashes.</summary>
sealed record BuildingDesign(string Name, Vector3 Footprint, Func<MeshBuilder> Body, Func<IReadOnlyList<MovingPart>> Parts, Vector3? Plume = null);

/// <summary>
/// The twenty buildings of the town, one per item id, from a village's cottage to a palace: each its own shape, so
/// no two are only a tint apart. Zone 0 is a village, zone 1 a market town, zone 2 a city, zone 3 a fair.
/// </summary>
static class TownBuildings
{
    static readonly Color Cream = new(1f, 0.93f, 0.78f), Pink = new(1f, 0.74f, 0.80f), Mint = new(0.66f, 0.93f, 0.78f);
    static readonly Color Sky = new(0.68f, 0.84f, 1f), Lilac = new(0.84f, 0.76f, 1f), Peach = new(1f, 0.80f, 0.62f);
    static readonly Color Lemon = new(1f, 0.91f, 0.52f), Snow = new(0.97f, 0.97f, 1f), Brick = new(0.90f, 0.36f, 0.32f);
    /// <summary>
    /// A Roof name does not limit a tint to roofs: RoofViolet is also the cafe's awning and the
    /// cinema's walls, so changing it recolours all of these.
    /// </summary>
    static readonly Color RoofRed = new(0.89f, 0.26f, 0.30f), RoofViolet = new(0.49f, 0.31f, 0.95f), RoofOrange = new(0.98f, 0.55f, 0.15f);
    static readonly Color RoofTeal = new(0.10f, 0.65f, 0.72f), RoofBlue = new(0.20f, 0.45f, 0.92f), RoofGreen = new(0.28f, 0.70f, 0.30f);
    static readonly Color Sail = new(0.98f, 0.96f, 0.90f);

    static readonly IReadOnlyList<MovingPart> None = [];

    /// <summary>
    /// Entries follow the item ids, five to a zone, so inserting or moving one shifts others to
    /// different ids. Plume is the top of the chimney: the cottage's is centred at y 2.55 and 0.9
    /// tall, giving 3.0, and the bakery's is 2.6 plus half of 1.4, giving 3.3. Parts are behind a
    /// lambda, so their meshes too wait for the call.
    /// </summary>
    public static readonly IReadOnlyList<BuildingDesign> All =
    [
        new("cottage", new(2.6f, 3f, 2.4f), Cottage, () => [Vane(new(0.55f, 3.1f, 0.5f))], Plume: new(0.55f, 3.0f, 0.5f)),
        new("bakery", new(3f, 3.2f, 2.6f), Bakery, () => [Sign("bakery.sign", new(1.75f, 1.6f, -1.1f), Palette.Orange)], Plume: new(-0.8f, 3.3f, 0.6f)),
        new("windmill", new(2.2f, 4.6f, 2.2f), Windmill, () => [new("sails", Sails(1.6f), new(0, 3.1f, -1.05f), new(0, 0, 60))]),
        new("greengrocer", new(3.2f, 2.2f, 2.4f), Greengrocer, () => [Pinwheel(new(1.35f, 2.2f, -1.2f))]),
        new("barn", new(3.4f, 3.6f, 3f), Barn, () => [Vane(new(0, 3.7f, 0))]),
        new("cafe", new(3f, 3.2f, 2.6f), Cafe, () => [Sign("cafe.sign", new(0, 3.4f, -0.2f), Palette.Red)]),
        new("post office", new(3.2f, 4.4f, 2.6f), PostOffice, () => Clock(new(0, 3.35f, -1.36f), 0.38f)),
        new("flower shop", new(2.8f, 3.2f, 2.4f), FlowerShop, () => [Pinwheel(new(-1.2f, 2.4f, -1.3f)), Pinwheel(new(1.2f, 2.4f, -1.3f))]),
        new("library", new(3.4f, 3.8f, 3f), Library, () => [Flag(new(0, 3.9f, 0.4f), Palette.Blue)]),
        new("fire station", new(3.4f, 4.8f, 2.8f), FireStation, () => [new("bell", Bell(), new(1.1f, 3.9f, 0.2f), new(0, 0, 28), Swings: true)]),
        new("bank", new(3.4f, 4.4f, 3f), Bank, () => [Coin(new(0, 4.7f, 0.1f))]),
        new("hotel", new(3f, 5.6f, 2.8f), Hotel, () => [Sign("hotel.sign", new(0, 5.55f, 0), Palette.Violet)]),
        new("cinema", new(3.4f, 3.4f, 2.8f), Cinema, () => [Spotlight(new(-1.2f, 3.25f, 0.6f)), Spotlight(new(1.2f, 3.25f, 0.6f))]),
        new("observatory", new(3f, 4.2f, 3f), Observatory, () => [new("dome", ObservatoryDome(), new(0, 2.6f, 0), new(0, 20, 0))]),
        new("clock tower", new(2.2f, 6.4f, 2.2f), ClockTower, () => Clock(new(0, 4.5f, -0.86f), 0.5f)),
        new("ferris wheel", new(3.6f, 5.4f, 1.8f), FerrisBase, () => [new("wheel", Wheel(), new(0, 2.9f, 0), new(0, 0, 25))]),
        new("castle", new(3.4f, 4.6f, 3.2f), Castle, () => [Flag(new(-1.3f, 4.2f, -1.1f), Palette.Red), Flag(new(1.3f, 4.2f, 1.1f), Palette.Blue)]),
        new("carousel", new(3.4f, 3.6f, 3.4f), CarouselBase, () => [new("ride", CarouselRide(), new(0, 0.35f, 0), new(0, 45, 0))]),
        new("skyscraper", new(2.6f, 8.4f, 2.6f), Skyscraper, () => [new("beacon", Beacon(), new(0, 8.05f, 0), new(0, 120, 0))]),
        new("palace", new(3.8f, 4.6f, 3.2f), Palace, () => [Flag(new(0, 4.9f, 0.3f), Palette.Gold)]),
    ];

    // Zone 0: the village.

    static MeshBuilder Cottage()
    {
        var b = new MeshBuilder();
        Walls(b, 2.4f, 2.2f, 1.6f, Cream);
        // The roof repeats the walls' width and depth, and its base is their height of 1.6. Resize
        // the walls and these three numbers must follow, or the roof parts from them; the other
        // buildings pair walls and roof by hand in the same way.
        Gable(b, 2.4f, 2.2f, 1.6f, 1.1f, RoofRed);
        Door(b, -1.1f);
        // The front is left out because the door and two hand-placed windows fill it.
        WindowRows(b, 2.4f, 2.2f, 0.95f, 1, 1, 2, front: false);
        Window(b, new(-0.75f, 0.95f, -1.1f), -Vector3.UnitZ, 0.42f, 0.5f);
        Window(b, new(0.75f, 0.95f, -1.1f), -Vector3.UnitZ, 0.42f, 0.5f);
        Block(b, new(0.55f, 2.55f, 0.5f), new(0.3f, 0.9f, 0.3f), Brick);
        // The box is 0.2 deep, so centred at z -1.2 its back just touches the front wall at z
        // -1.1.
        Flowers(b, new(-0.75f, 0.55f, -1.2f), 0.5f, Palette.Red);
        return b;
    }

    static MeshBuilder Bakery()
    {
        var b = new MeshBuilder();
        Walls(b, 2.8f, 2.4f, 1.8f, Peach);
        Hip(b, 2.8f, 2.4f, 1.8f, 1f, RoofOrange);
        // The door moves left to x -0.6 to make room for the wide shop window centred at x 0.55.
        Door(b, -1.2f, -0.6f);
        Window(b, new(0.55f, 0.95f, -1.2f), -Vector3.UnitZ, 1f, 0.7f);
        WindowRows(b, 2.8f, 2.4f, 1.05f, 1, 1, 2, front: false);
        Awning(b, 2.6f, -1.2f, 1.65f, Palette.RedLight, Snow);
        Block(b, new(-0.8f, 2.6f, 0.6f), new(0.38f, 1.4f, 0.38f), Brick);
        // A loaf on the sign above the door.
        Board(b, new(-0.6f, 2.1f, -1.25f), 0.9f, 0.3f, Palette.OrangeLight);
        return b;
    }

    static MeshBuilder Windmill()
    {
        var b = new MeshBuilder();
        Drum(b, Vector3.Zero, 1f, 3.1f, Snow);
        Cone(b, new(0, 3.1f, 0), 1.15f, 1.2f, RoofRed);
        Door(b, -1f);
        // The panes sit at 0.98 rather than the drum's radius of 1 because they are flat and the
        // wall is round: 0.18 from the middle, at a pane's edge, the curve has already fallen back
        // to about 0.984.
        Window(b, new(0, 2.1f, -0.98f), -Vector3.UnitZ, 0.36f, 0.44f);
        Window(b, new(0.98f, 1.4f, 0), Vector3.UnitX, 0.36f, 0.44f);
        Window(b, new(-0.98f, 1.4f, 0), -Vector3.UnitX, 0.36f, 0.44f);
        // The stub the sails turn on. Its height of 3.1 is repeated in the sails' place in All, so
        // the two move together.
        Block(b, new(0, 3.1f, -1.02f), new(0.24f, 0.24f, 0.16f), WoodDark);
        return b;
    }

    static MeshBuilder Greengrocer()
    {
        var b = new MeshBuilder();
        Walls(b, 3f, 2.2f, 1.6f, Mint);
        FlatTop(b, 3f, 2.2f, 1.6f, RoofGreen);
        Door(b, -1.1f, 0.8f);
        Window(b, new(-0.5f, 0.95f, -1.1f), -Vector3.UnitZ, 1.2f, 0.7f);
        WindowRows(b, 3f, 2.2f, 1f, 1, 1, 2, front: false);
        Awning(b, 3f, -1.1f, 1.55f, Palette.Green, Snow, 8);
        // Crates of fruit under the awning.
        for (int i = 0; i < 3; i++)
        {
            // Crates stand at x -1.1, -0.55 and 0, clear of the door at 0.8. A crate's top is at y
            // 0.38, and fruit of radius 0.08 centred at 0.44 reaches down to 0.36, so it sits
            // slightly sunk instead of floating.
            var at = new Vector3(-1.1f + i * 0.55f, 0.2f, -1.45f);
            Block(b, at, new(0.48f, 0.36f, 0.4f), Wood);
            Color fruit = i switch { 0 => Palette.Red, 1 => Palette.Orange, _ => Palette.GreenLight };
            for (int k = 0; k < 3; k++) b.Sphere(at + new Vector3(-0.13f + k * 0.13f, 0.24f, 0), new(0.08f), 3, 6, Flat(fruit));
        }
        return b;
    }

    static MeshBuilder Barn()
    {
        var b = new MeshBuilder();
        Walls(b, 2.2f, 2.8f, 2f, Brick);
        Gable(b, 2.2f, 2.8f, 2f, 1.3f, Palette.VioletDark);
        // The big doors with their white cross.
        Block(b, new(0, 0.75f, -1.42f), new(1.2f, 1.5f, 0.05f), Snow);
        // The front is layered outwards so that no two faces share a plane: pale panel at z -1.42,
        // dark doors at -1.44, bars at -1.48. The doors are 0.15 smaller each way, which leaves
        // the panel as a border.
        Block(b, new(0, 0.75f, -1.44f), new(1.05f, 1.35f, 0.05f), WoodDark);
        foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // The bar is modelled upright around the origin, so the rotation tilts it about its
            // own middle before the translation carries it to the door; the other order would
            // swing it round the building's origin. Tilted by 0.66, its half length of 0.8 spans
            // about 0.49 across and 0.63 up, inside the doors' 0.525 and 0.675.
            var bar = new MeshBuilder();
            bar.Box(new(-0.04f, -0.8f, -0.03f), new(0.04f, 0.8f, 0.03f), Flat(Snow));
            b.Append(bar, Matrix4x4.CreateRotationZ(s * 0.66f) * Matrix4x4.CreateTranslation(0, 0.75f, -1.48f));
        }
        Window(b, new(0, 2.55f, -1.4f), -Vector3.UnitZ, 0.4f, 0.4f);
        // A silo beside it.
        Drum(b, new(1.6f, 0, 0.5f), 0.55f, 2.8f, Snow);
        Dome(b, new(1.6f, 2.8f, 0.5f), 0.55f, RoofTeal);
        return b;
    }

    // Zone 1: the market town.

    static MeshBuilder Cafe()
    {
        var b = new MeshBuilder();
        Walls(b, 2.8f, 2f, 1.8f, Pink);
        Gable(b, 2.8f, 2f, 1.8f, 0.9f, RoofViolet);
        Door(b, -1f);
        WindowRows(b, 2.8f, 2f, 1f, 1, 1, 3, sides: false);
        Awning(b, 2.8f, -1f, 1.7f, RoofViolet, Snow, 7);
        // Two tables with parasols out front.
        foreach (float x in (ReadOnlySpan<float>)[-0.95f, 0.95f])
        {
            // Pole, parasol and table share one x and z. The parasol spans y 1.15 to 1.45 and so
            // hides the pole's top at 1.3, and the pole passes through the table at 0.45.
            Column(b, new(x, 0, -1.75f), 0.03f, 1.3f, Snow);
            Cone(b, new(x, 1.15f, -1.75f), 0.5f, 0.3f, x < 0 ? Palette.Orange : Palette.BlueLight, 8);
            Drum(b, new(x, 0.45f, -1.75f), 0.24f, 0.05f, Snow, 10);
        }
        return b;
    }

    static MeshBuilder PostOffice()
    {
        var b = new MeshBuilder();
        Walls(b, 3f, 2.6f, 3f, Sky);
        Hip(b, 3f, 2.6f, 3f, 1.2f, RoofBlue);
        Door(b, -1.3f, 0, 0.8f, 1.2f, Palette.Red);
        WindowRows(b, 3f, 2.6f, 0.95f, 2, 1.3f, 2, front: false);
        Window(b, new(-0.95f, 0.95f, -1.3f), -Vector3.UnitZ, 0.42f, 0.5f);
        Window(b, new(0.95f, 0.95f, -1.3f), -Vector3.UnitZ, 0.42f, 0.5f);
        // The clock face the hands turn on.
        b.Sphere(new(0, 3.35f, -1.3f), new(0.46f, 0.46f, 0.06f), 4, 16, Flat(Snow));
        // The red box stands on the ground, 0.8 tall around y 0.4, with its back against the front
        // wall at z -1.3.
        Block(b, new(-1.1f, 0.4f, -1.45f), new(0.32f, 0.8f, 0.3f), Palette.Red);
        return b;
    }

    static MeshBuilder FlowerShop()
    {
        var b = new MeshBuilder();
        Walls(b, 2.6f, 2.2f, 2.2f, Lilac);
        Gable(b, 2.6f, 2.2f, 2.2f, 1f, Palette.RedLight);
        Door(b, -1.1f);
        // This row keeps its front windows; the lower ones, on either side of the door, are placed
        // by hand on the next line.
        WindowRows(b, 2.6f, 2.2f, 1.55f, 1, 1, 2);
        foreach (float x in (ReadOnlySpan<float>)[-0.8f, 0.8f]) Window(b, new(x, 0.8f, -1.1f), -Vector3.UnitZ, 0.5f, 0.5f);
        Flowers(b, new(-0.8f, 0.45f, -1.2f), 0.6f, Palette.RedLight);
        Flowers(b, new(0.8f, 0.45f, -1.2f), 0.6f, Palette.Orange);
        for (int i = 0; i < 4; i++) Flowers(b, new(-1.1f + i * 0.73f, 0.15f, -1.6f), 0.5f, i % 2 == 0 ? Palette.Violet : Palette.OrangeLight);
        return b;
    }

    static MeshBuilder Library()
    {
        var b = new MeshBuilder();
        Walls(b, 3.2f, 2.4f, 2.4f, Stone);
        // At 3 deep against the walls' 2.4, the roof reaches 0.3 past the front wall, over the
        // porch. The columns rise 2.2 from the step's top at y 0.2, which brings them to the
        // roof's base at 2.4.
        Gable(b, 3.6f, 3f, 2.4f, 0.7f, Palette.Silver, 0.05f);
        Block(b, new(0, 0.1f, -1.5f), new(3.4f, 0.2f, 0.6f), Stone);
        for (int i = 0; i < 4; i++) Column(b, new(-1.2f + i * 0.8f, 0.2f, -1.55f), 0.12f, 2.2f, Snow);
        Door(b, -1.2f, 0, 0.7f, 1.3f);
        WindowRows(b, 3.2f, 2.4f, 1.3f, 1, 1, 3, front: false);
        Dome(b, new(0, 3f, 0.3f), 0.6f, RoofTeal);
        return b;
    }

    static MeshBuilder FireStation()
    {
        var b = new MeshBuilder();
        Walls(b, 2.6f, 2.6f, 3f, Brick);
        FlatTop(b, 2.6f, 2.6f, 3f, Snow);
        foreach (float x in (ReadOnlySpan<float>)[-0.6f, 0.6f])
        {
            Block(b, new(x, 0.8f, -1.32f), new(1f, 1.6f, 0.05f), Snow);
            // Slats 0.3 tall repeat at a pitch of 0.38, so 0.08 of the pale panel behind shows
            // between them as a joint. The top slat ends at y 1.49, within the panel's 1.6.
            for (int r = 0; r < 4; r++) Block(b, new(x, 0.2f + r * 0.38f, -1.35f), new(0.9f, 0.3f, 0.04f), Palette.Silver);
        }
        WindowRows(b, 2.6f, 2.6f, 2.3f, 1, 1, 3);
        // The bell tower at the back corner.
        Block(b, new(1.1f, 2.2f, 0.2f), new(0.9f, 4.4f, 0.9f), Brick);
        Block(b, new(1.1f, 4.45f, 0.2f), new(1.1f, 0.12f, 1.1f), Snow);
        Hip(b, 0.9f, 0.9f, 4.5f, 0.5f, RoofRed, 0.1f);
        return b;
    }

    // Zone 2: the city.

    static MeshBuilder Bank()
    {
        var b = new MeshBuilder();
        Walls(b, 3.2f, 2.6f, 2.6f, Snow);
        Block(b, new(0, 0.12f, -1.55f), new(3.4f, 0.24f, 0.6f), Stone);
        // The columns' base of 0.24 is the top of the step, so a change to the step's height has
        // to be repeated here.
        for (int i = 0; i < 5; i++) Column(b, new(-1.3f + i * 0.65f, 0.24f, -1.6f), 0.11f, 2.3f, Snow);
        Gable(b, 3.4f, 3.1f, 2.6f, 0.6f, Palette.Silver, 0.05f);
        Door(b, -1.3f, 0, 0.7f, 1.4f, Palette.GoldShade);
        WindowRows(b, 3.2f, 2.6f, 1.4f, 1, 1, 3, front: false);
        // The drum starts below the roof's ridge at 3.2, so its foot is sunk in the slopes. Its
        // top, 2.9 plus 0.4, is the dome's base of 3.3.
        Drum(b, new(0, 2.9f, 0.3f), 0.75f, 0.4f, Snow);
        Dome(b, new(0, 3.3f, 0.3f), 0.75f, Palette.Gold);
        return b;
    }

    static MeshBuilder Hotel()
    {
        var b = new MeshBuilder();
        Walls(b, 2.8f, 2.6f, 5f, Lemon);
        FlatTop(b, 2.8f, 2.6f, 5f, RoofOrange);
        // Ledges fall at y 1.5, 2.7 and 3.9. The window rows below start at 1.85 and use the same
        // spacing of 1.2, so a ledge stays 0.35 under the middle of each row; change both spacings
        // together.
        for (int f = 1; f < 4; f++) Block(b, new(0, f * 1.2f + 0.3f, -1.32f), new(2.9f, 0.08f, 0.1f), Snow);
        WindowRows(b, 2.8f, 2.6f, 1.85f, 3, 1.2f, 3);
        Door(b, -1.3f, 0, 0.9f, 1.2f, Glass);
        Awning(b, 1.4f, -1.3f, 1.45f, Palette.Red, Palette.Gold, 4);
        // The mast ends at y 5.54, where All places the turning sign at 5.55.
        Column(b, new(0, 5.14f, 0), 0.05f, 0.4f, Palette.Silver);
        return b;
    }

    static MeshBuilder Cinema()
    {
        var b = new MeshBuilder();
        Walls(b, 3.2f, 2.6f, 2.9f, RoofViolet);
        FlatTop(b, 3.2f, 2.6f, 2.9f, Palette.VioletDark);
        Door(b, -1.3f, -0.5f, 0.6f, 1.1f, Palette.Red);
        Door(b, -1.3f, 0.5f, 0.6f, 1.1f, Palette.Red);
        // The marquee with its row of bulbs.
        Block(b, new(0, 1.75f, -1.55f), new(3f, 0.6f, 0.5f), Palette.Gold);
        Block(b, new(0, 1.75f, -1.81f), new(2.6f, 0.4f, 0.03f), Snow);
        // Nine bulbs run from x -1.36 to 1.36 along the marquee's front edge at z -1.8. Its top is
        // at y 2.05, so bulbs of radius 0.05 centred at 2.1 rest on it.
        for (int i = 0; i < 9; i++) b.Sphere(new(-1.36f + i * 0.34f, 2.1f, -1.8f), new(0.05f), 3, 6, Flat(Palette.GoldHighlight));
        Board(b, new(0, 2.55f, -1.32f), 1.8f, 0.5f, Palette.Red);
        WindowRows(b, 3.2f, 2.6f, 1.6f, 1, 1, 2, front: false);
        return b;
    }

    static MeshBuilder Observatory()
    {
        var b = new MeshBuilder();
        Walls(b, 2.8f, 2.8f, 1.8f, Stone);
        FlatTop(b, 2.8f, 2.8f, 1.8f, Palette.Silver);
        // The drum's top, 1.95 plus 0.65, is the 2.6 at which All places the dome. The dome turns,
        // so it is a moving part and not in this body.
        Drum(b, new(0, 1.95f, 0), 1.1f, 0.65f, Snow, 18);
        Door(b, -1.4f);
        WindowRows(b, 2.8f, 2.8f, 1.05f, 1, 1, 2, front: false);
        foreach (float x in (ReadOnlySpan<float>)[-0.85f, 0.85f]) Window(b, new(x, 1.05f, -1.4f), -Vector3.UnitZ, 0.42f, 0.5f);
        return b;
    }

    static MeshBuilder ClockTower()
    {
        var b = new MeshBuilder();
        Walls(b, 1.8f, 1.8f, 5f, Peach);
        Block(b, new(0, 5.05f, 0), new(2f, 0.14f, 2f), Snow);
        Hip(b, 1.8f, 1.8f, 5.1f, 1.3f, RoofTeal);
        Door(b, -0.9f);
        // The back windows sit 0.6 higher than the side ones, at y 1.9, 2.8 and 3.7 against 1.3,
        // 2.2 and 3.1. The front is skipped, as it holds the door and the clock.
        for (int f = 0; f < 3; f++)
        {
            Window(b, new(0, 1.9f + f * 0.9f, 0.9f), Vector3.UnitZ, 0.32f, 0.44f);
            Window(b, new(0.9f, 1.3f + f * 0.9f, 0), Vector3.UnitX, 0.32f, 0.44f);
            Window(b, new(-0.9f, 1.3f + f * 0.9f, 0), -Vector3.UnitX, 0.32f, 0.44f);
        }
        b.Sphere(new(0, 4.5f, -0.9f), new(0.62f, 0.62f, 0.06f), 4, 18, Flat(Snow));
        Block(b, new(0, 2.3f, -0.92f), new(0.4f, 0.5f, 0.04f), Glass);
        return b;
    }

    // Zone 3: the fair.

    static MeshBuilder FerrisBase()
    {
        var b = new MeshBuilder();
        foreach (float z in (ReadOnlySpan<float>)[-0.55f, 0.55f])
            foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
            {
                // The leg starts at y 0, so turning it about the origin leaves its foot in place;
                // only then is it moved out to its corner.
                var leg = new MeshBuilder();
                leg.Box(new(-0.07f, 0, -0.07f), new(0.07f, 3.1f, 0.07f), Flat(Palette.Silver));
                b.Append(leg, Matrix4x4.CreateRotationZ(s * -0.38f) * Matrix4x4.CreateTranslation(s * 1.12f, 0, z));
            }
        // The axle shares its height of 2.9 with the wheel's place in All, and its length of 1.3
        // spans both frames at z -0.55 and 0.55.
        Block(b, new(0, 2.9f, 0), new(0.14f, 0.14f, 1.3f), Palette.SilverShade);
        Block(b, new(0, 0.15f, -1f), new(1.4f, 0.3f, 0.5f), Palette.Red);
        Block(b, new(0, 0.55f, -1f), new(0.6f, 0.5f, 0.4f), Palette.Gold);
        return b;
    }

    static MeshBuilder Castle()
    {
        var b = new MeshBuilder();
        Walls(b, 2.4f, 2.2f, 2.6f, Stone);
        // The battlements are 0.3 tall around y 2.75, so they stand exactly on the wall top at
        // 2.6.
        for (int i = 0; i < 5; i++)
            foreach (float z in (ReadOnlySpan<float>)[-1.1f, 1.1f])
                Block(b, new(-1f + i * 0.5f, 2.75f, z), new(0.26f, 0.3f, 0.2f), Stone);
        foreach (float x in (ReadOnlySpan<float>)[-1.3f, 1.3f])
            foreach (float z in (ReadOnlySpan<float>)[-1.1f, 1.1f])
            {
                Drum(b, new(x, 0, z), 0.45f, 3.2f, Stone, 10);
                // The sign of x * z gives diagonal corners the same roof: (-1.3, -1.1) yields 1.43
                // and a blue one, (1.3, -1.1) yields -1.43 and a red one.
                Cone(b, new(x, 3.2f, z), 0.55f, 0.9f, x * z < 0 ? RoofRed : RoofBlue, 10);
            }
        // The gate: a dark arch with its portcullis.
        Block(b, new(0, 0.7f, -1.12f), new(0.9f, 1.4f, 0.05f), WoodDark);
        b.Sphere(new(0, 1.4f, -1.12f), new(0.45f, 0.45f, 0.03f), 3, 10, Flat(WoodDark));
        for (int i = 0; i < 4; i++) Block(b, new(-0.3f + i * 0.2f, 0.8f, -1.16f), new(0.04f, 1.5f, 0.03f), Palette.SilverShade);
        foreach (float x in (ReadOnlySpan<float>)[-0.7f, 0.7f]) Window(b, new(x, 1.9f, -1.1f), -Vector3.UnitZ, 0.22f, 0.42f);
        return b;
    }

    static MeshBuilder CarouselBase()
    {
        var b = new MeshBuilder();
        // The platform's height of 0.35 is also where All places the ride, so raising one means
        // raising the other.
        Drum(b, Vector3.Zero, 1.6f, 0.35f, Palette.Gold, 20);
        Drum(b, new(0, 0.35f, 0), 1.45f, 0.04f, Palette.RedLight, 20);
        return b;
    }

    static MeshBuilder Skyscraper()
    {
        var b = new MeshBuilder();
        Walls(b, 2.4f, 2.4f, 6.2f, Glass);
        // The tower is a stack of matching heights: this upper box starts on the lower one at 6.2
        // and ends at 7.6, where the mast begins, and the mast's 0.45 leads to 8.05, the beacon's
        // place in All.
        Walls(b, 1.8f, 1.8f, 1.4f, Glass, 6.2f);
        // The floor bands are whole slabs, 0.02 wider than the walls on each side, so only their
        // rims show. The last spans y 6.0 to 6.1, just under the lower box's top.
        for (int f = 0; f < 8; f++)
            b.Box(new(-1.22f, 0.75f + f * 0.75f, -1.22f), new(1.22f, 0.85f + f * 0.75f, 1.22f), Flat(Snow));
        for (int i = 0; i < 4; i++)
        {
            float t = -0.9f + i * 0.6f;
            // One upright for each of the four sides at offset t. Their outer faces lie at 1.23,
            // 0.01 beyond the floor bands, so they run over the bands without sharing a plane.
            foreach (var (at, size) in new[] { (new Vector3(t, 3.1f, -1.21f), new Vector3(0.08f, 6.2f, 0.04f)), (new Vector3(t, 3.1f, 1.21f), new Vector3(0.08f, 6.2f, 0.04f)),
                (new Vector3(-1.21f, 3.1f, t), new Vector3(0.04f, 6.2f, 0.08f)), (new Vector3(1.21f, 3.1f, t), new Vector3(0.04f, 6.2f, 0.08f)) })
                Block(b, at, size, GlassLight);
        }
        // At 0.75 tall the door stops exactly where the first floor band begins.
        Door(b, -1.2f, 0, 0.9f, 0.75f, GlassLight);
        Column(b, new(0, 7.6f, 0), 0.05f, 0.45f, Palette.Silver);
        return b;
    }

    static MeshBuilder Palace()
    {
        var b = new MeshBuilder();
        Walls(b, 3.6f, 2.4f, 2.4f, Snow);
        FlatTop(b, 3.6f, 2.4f, 2.4f, Palette.Gold);
        Block(b, new(0, 1.5f, -1.35f), new(1.3f, 3f, 0.5f), Snow);
        Gable(b, 1.3f, 0.5f, 3f, 0.5f, Palette.Gold, 0.05f);
        Door(b, -1.6f, 0, 0.7f, 1.3f, Palette.GoldShade);
        WindowRows(b, 3.6f, 2.4f, 1.1f, 2, 0.9f, 4, front: false);
        // The windows at 0.9 and 1.3 on either side leave the middle free for the porch, which is
        // 0.65 wide each way.
        foreach (float x in (ReadOnlySpan<float>)[-1.3f, -0.9f, 0.9f, 1.3f]) Window(b, new(x, 1.1f, -1.2f), -Vector3.UnitZ, 0.28f, 0.5f);
        // The drums start 0.15 above the wall top, on the flat roof, and a dome's base is its
        // drum's base plus height: 2.55 plus 0.5 gives 3.05 here, 2.55 plus 0.8 gives 3.35 for the
        // side ones.
        Drum(b, new(0, 2.55f, 0.3f), 0.8f, 0.5f, Snow);
        Dome(b, new(0, 3.05f, 0.3f), 0.8f, Palette.Gold);
        foreach (float x in (ReadOnlySpan<float>)[-1.45f, 1.45f])
        {
            Drum(b, new(x, 2.55f, 0.4f), 0.35f, 0.8f, Snow, 10);
            Dome(b, new(x, 3.35f, 0.4f), 0.36f, Palette.Gold);
        }
        return b;
    }

    // Moving parts.

    static MeshBuilder Sails(float length)
    {
        var m = new MeshBuilder();
        Block(m, Vector3.Zero, new(0.22f, 0.22f, 0.22f), WoodDark);
        for (int i = 0; i < 4; i++)
        {
            // One arm is modelled pointing up from the origin and turned by a quarter turn for
            // each copy, so the sails spin about the hub.
            var arm = new MeshBuilder();
            Block(arm, new(0, length / 2, 0), new(0.08f, length, 0.06f), WoodDark);
            // The sail cloth on a lattice beside the arm.
            Block(arm, new(0.2f, length * 0.58f, -0.02f), new(0.32f, length * 0.74f, 0.03f), Sail);
            // The battens cross at 0.39, 0.58 and 0.77 of the length, within the cloth's 0.21 to
            // 0.95, and lie in front of it.
            for (int r = 1; r < 4; r++) Block(arm, new(0.2f, length * (0.2f + r * 0.19f), -0.05f), new(0.36f, 0.04f, 0.03f), WoodDark);
            m.Append(arm, Matrix4x4.CreateRotationZ(i * MathF.PI / 2));
        }
        return m;
    }

    static MovingPart Vane(Vector3 at)
    {
        var m = new MeshBuilder();
        Block(m, new(0, 0.2f, 0), new(0.04f, 0.4f, 0.04f), Palette.SilverShade);
        Block(m, new(0, 0.38f, 0.1f), new(0.03f, 0.16f, 0.32f), Palette.Gold);
        Block(m, new(0, 0.38f, -0.12f), new(0.03f, 0.06f, 0.14f), Palette.GoldShade);
        return new("vane", m, at, new(0, 40, 0));
    }

    /// <summary>
    /// Two flattened spheres share a centre. The white one is narrower but thicker, 0.08 against
    /// 0.06, so it breaks through both faces as a disc of about 0.17 radius and leaves a coloured
    /// ring, which reads from either side as the sign turns.
    /// </summary>
    static MovingPart Sign(string name, Vector3 at, Color color)
    {
        var m = new MeshBuilder();
        Block(m, new(0, 0.3f, 0), new(0.05f, 0.6f, 0.05f), Palette.SilverShade);
        m.Sphere(new(0, 0.8f, 0), new(0.3f, 0.3f, 0.06f), 4, 14, Flat(color));
        m.Sphere(new(0, 0.8f, 0), new(0.22f, 0.22f, 0.08f), 4, 14, Flat(Snow));
        return new(name, m, at, new(0, 70, 0));
    }

    /// <summary>
    /// A blade is a flat triangle, so it is added once towards each side to be visible from behind
    /// too. Colours alternate, which gives opposite blades the same one.
    /// </summary>
    static MovingPart Pinwheel(Vector3 at)
    {
        var m = new MeshBuilder();
        for (int i = 0; i < 4; i++)
        {
            var blade = new MeshBuilder();
            Face(blade, -Vector3.UnitZ, i % 2 == 0 ? Palette.RedLight : Palette.BlueLight, Vector3.Zero, new(0.25f, 0.05f, 0), new(0.22f, 0.22f, 0));
            Face(blade, Vector3.UnitZ, i % 2 == 0 ? Palette.RedLight : Palette.BlueLight, Vector3.Zero, new(0.25f, 0.05f, 0), new(0.22f, 0.22f, 0));
            m.Append(blade, Matrix4x4.CreateRotationZ(i * MathF.PI / 2));
        }
        return new("pinwheel", m, at, new(0, 0, 160));
    }

    /// <summary>
    /// The pole stands on the origin and the cloth extends to +x, so swinging about y moves the
    /// cloth round the pole. The back face repeats the corners in a darker shade.
    /// </summary>
    static MovingPart Flag(Vector3 at, Color color)
    {
        var m = new MeshBuilder();
        Block(m, new(0, 0.45f, 0), new(0.04f, 0.9f, 0.04f), Palette.SilverShade);
        Face(m, -Vector3.UnitZ, color, new(0.02f, 0.9f, 0), new(0.5f, 0.78f, 0), new(0.5f, 0.58f, 0), new(0.02f, 0.55f, 0));
        Face(m, Vector3.UnitZ, color.Scaled(0.85f), new(0.02f, 0.9f, 0), new(0.5f, 0.78f, 0), new(0.5f, 0.58f, 0), new(0.02f, 0.55f, 0));
        return new("flag", m, at, new(0, 50, 0), Swings: true);
    }

    /// <summary>
    /// Both hands start at the centre and point up, so they turn about their inner ends. The hour
    /// hand is half of size long and the minute hand 0.76: at size 0.38 that is 0.19 and about
    /// 0.29. The minute hand's front lies 0.02 further forward, so it passes over the hour hand.
    /// </summary>
    static IReadOnlyList<MovingPart> Clock(Vector3 centre, float size)
    {
        var hour = new MeshBuilder();
        Block(hour, new(0, size * 0.25f, -0.02f), new(0.06f, size * 0.5f, 0.03f), Palette.Ink);
        var minute = new MeshBuilder();
        Block(minute, new(0, size * 0.38f, -0.04f), new(0.04f, size * 0.76f, 0.03f), Palette.Ink);
        return [new("hourHand", hour, centre, new(0, 0, -8)), new("minuteHand", minute, centre, new(0, 0, -90))];
    }

    static MeshBuilder Bell()
    {
        var m = new MeshBuilder();
        // The profile gives radius and height from the rim's centre up to the crown; both ends
        // have radius 0, which closes the shape. The origin is near the top, so the bell swings
        // from there.
        m.Lathe([new(0, -0.3f), new(0.22f, -0.3f), new(0.16f, -0.1f), new(0.12f, 0.05f), new(0, 0.08f)], 10, Flat(Palette.Gold));
        return m;
    }

    static MovingPart Coin(Vector3 at)
    {
        var m = new MeshBuilder();
        // The normal's y, from -1 to 1, is mapped to 0 to 1, so the coin shades from dark
        // underneath to bright on top. The thicker inner disc pokes through both faces and leaves
        // this shading as a rim.
        m.Sphere(Vector3.Zero, new(0.42f, 0.42f, 0.08f), 4, 16, (_, n) => Color.Lerp(Palette.GoldShade, Palette.GoldHighlight, 0.5f + 0.5f * n.Y));
        m.Sphere(new(0, 0, 0), new(0.3f, 0.3f, 0.1f), 4, 16, Flat(Palette.Gold));
        return new("coin", m, at, new(0, 90, 0));
    }

    static MovingPart Spotlight(Vector3 at)
    {
        var m = new MeshBuilder();
        Drum(m, Vector3.Zero, 0.16f, 0.2f, Palette.SilverShade, 8);
        var beam = new MeshBuilder();
        // The beam is tilted towards the front about its foot and then lifted onto the lamp's top
        // at y 0.2. Because it leans, the turn about y sweeps it round.
        beam.Lathe([new(0, 0), new(0.12f, 0), new(0.02f, 0.6f), new(0, 0.6f)], 8, Flat(Palette.GoldHighlight));
        m.Append(beam, Matrix4x4.CreateRotationX(-0.5f) * Matrix4x4.CreateTranslation(0, 0.2f, 0));
        return new("spotlight", m, at, new(0, 60, 0));
    }

    static MeshBuilder ObservatoryDome()
    {
        var m = new MeshBuilder();
        Dome(m, Vector3.Zero, 1.05f, Palette.Silver);
        // The slit and the telescope looking out of it.
        Block(m, new(0, 0.75f, -0.55f), new(0.3f, 0.7f, 0.6f), Palette.Ink);
        // Leaning forward by 0.7, the tube starts inside the dome and ends near y 1.29, z -0.78,
        // about 1.5 from the centre, so it sticks out of the 1.05 radius.
        var scope = new MeshBuilder();
        Drum(scope, Vector3.Zero, 0.12f, 0.9f, Palette.Gold, 8);
        m.Append(scope, Matrix4x4.CreateRotationX(-0.7f) * Matrix4x4.CreateTranslation(0, 0.6f, -0.2f));
        return m;
    }

    static MeshBuilder Wheel()
    {
        var m = new MeshBuilder();
        m.Torus(Vector3.Zero, 2.1f, 0.06f, 28, 6, Flat(Palette.RedLight));
        m.Torus(Vector3.Zero, 1.3f, 0.04f, 24, 6, Flat(Palette.Gold));
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.Tau / 8;
            var spoke = new MeshBuilder();
            spoke.Box(new(-0.03f, 0, -0.03f), new(0.03f, 2.1f, 0.03f), Flat(Snow));
            m.Append(spoke, Matrix4x4.CreateRotationZ(a));
            // The negative sine matches the way CreateRotationZ turns the spoke, which puts the
            // cabin at its tip: for i 2 the angle is a quarter turn and both end at (-2.1, 0).
            var cabin = new Vector3(MathF.Sin(a) * -2.1f, MathF.Cos(a) * 2.1f, 0);
            // With eight cabins and four colours, i and i + 4 match, so opposite cabins share a
            // colour.
            Color c = (i % 4) switch { 0 => Palette.Blue, 1 => Palette.Orange, 2 => Palette.Green, _ => Palette.Violet };
            Block(m, cabin + new Vector3(0, -0.22f, 0), new(0.36f, 0.34f, 0.42f), c);
            Block(m, cabin + new Vector3(0, -0.02f, 0), new(0.42f, 0.06f, 0.48f), Snow);
        }
        return m;
    }

    static MeshBuilder CarouselRide()
    {
        var m = new MeshBuilder();
        Column(m, Vector3.Zero, 0.18f, 2.4f, Palette.Gold);
        // The angle is shifted to 0 to Tau and cut into twelve sectors, as many as the lathe has
        // sides; even ones are red. At angle 0.3 the sector is 6, so red; at 0.7 it is 7, so
        // white. Angles -Pi and Pi give 0 and 12, both even, so the seam keeps one colour.
        m.Lathe([new(0, 2.4f), new(1.7f, 2.4f), new(1.7f, 2.55f), new(0, 3.2f)], 12, (p, _) => MathF.Atan2(p.Z, p.X) is var a && (int)MathF.Floor((a + MathF.PI) / (MathF.Tau / 12)) % 2 == 0 ? Palette.RedLight : Snow);
        for (int i = 0; i < 6; i++)
        {
            float a = i * MathF.Tau / 6;
            var at = new Vector3(MathF.Cos(a) * 1.15f, 0, MathF.Sin(a) * 1.15f);
            // The poles are 2.4 tall and meet the canopy's underside. The two boxes that follow,
            // body and neck, are centred on the same spot so the pole runs through the mount.
            Column(m, at, 0.03f, 2.4f, Palette.Silver);
            Color c = (i % 3) switch { 0 => Snow, 1 => Palette.OrangeLight, _ => Palette.BlueLight };
            Block(m, at + new Vector3(0, 0.85f, 0), new(0.18f, 0.26f, 0.5f), c);
            Block(m, at + new Vector3(0, 1.1f, 0.22f), new(0.14f, 0.3f, 0.14f), c);
        }
        return m;
    }

    static MeshBuilder Beacon()
    {
        var m = new MeshBuilder();
        m.Sphere(Vector3.Zero, new(0.12f), 4, 8, Flat(Palette.Red));
        // The bar reaches out to one side only, from x 0.05 to 0.45; the round lamp alone would
        // look the same at any angle, so this is what shows the turning.
        Block(m, new(0.25f, 0, 0), new(0.4f, 0.04f, 0.04f), Palette.RedLight);
        return m;
    }

    /// <summary>
    /// A wooden box centred at the given point with four blooms at the middles of its quarters: for
    /// width 0.5 they sit at -0.1875, -0.0625, 0.0625 and 0.1875. They are centred 0.04 above the
    /// box's top with radius 0.08, so they look rooted in it, and green ones alternate with the
    /// bloom colour.
    /// </summary>
    static void Flowers(MeshBuilder b, Vector3 at, float width, Color bloom)
    {
        Block(b, at, new(width, 0.16f, 0.2f), Wood);
        for (int i = 0; i < 4; i++)
            b.Sphere(at + new Vector3(-width / 2 + width * (i + 0.5f) / 4, 0.12f, 0), new(0.08f), 3, 6, Flat(i % 2 == 0 ? bloom : Palette.GreenLight));
    }
}
