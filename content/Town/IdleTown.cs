using System.Numerics;
using Fandrel.Content.Art;
using Fandrel.Content.Endings;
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
/// The idle town the level builder places behind the finish of an idle level. The run's coins ride the tower's
/// lane towards the entry gate, where the character waits and the coins become the bricks on its back; then the
/// town opens and the player walks the character round its four zones, paying for plots and gatehouses.
/// </summary>
public static class IdleTown
{
    const float PixelsPerMetre = TownPlot.PixelsPerMetre;
    const float LaneLength = 3f + TownLayout.EntryZ;
    static readonly Vector3 PlayerWaits = new(2.3f, 0, 1.6f);
    static readonly Vector3 MapPlace = new(-2.8f, 0, 3.8f);
    const int TutorialPriority = 40;
    static readonly Vector3 TutorialCamera = new(0, 16f, TownLayout.ZoneSouth(3) - 1f);

    /// <summary>The town in the colours of <paramref name="place"/>, its character wearing what <paramref name="characters"/> makes.</summary>
    public static Template<IdleAreaController> Template(Place place, Func<Transform, CharacterRig> characters) =>
        new("idleLevelObject", () => Build(place, characters).Owner);

    static IdleAreaController Build(Place place, Func<Transform, CharacterRig> characters)
    {
        var root = new SceneObject("idleLevelObject");

        var tower = HighScoreTower.Build(place, LaneLength);
        tower.Owner.Name = "highScoreCoinOrder";
        tower.Transform.SetParent(root.Transform, false);
        // The town's lane scores nothing: its first line, with its numbers and trophies, stays out of sight.
        foreach (var line in tower.highScoreLines) line.Owner.SetActive(false);

        TownGround.Front(root.Transform, place);
        var (entryLeft, entryRight) = TownGate.Doors(root.Transform, TownLayout.EntryZ);
        var stop = new SceneObject("playerStopPoint", root.Transform);
        stop.Transform.LocalPosition = new Vector3(0, 0, TownLayout.EntryZ);

        var town = new SceneObject("idleArea", root.Transform);
        TownGround.Inside(town.Transform, place);
        var places = new SceneObject("places", town.Transform);
        var items = new List<IdleSlotChild>();
        var zones = new List<IdleSlotMain>();
        for (int zone = 0; zone < TownLayout.Zones; zone++)
        {
            var frame = TownGate.ZoneFrame(zone, town.Transform);
            // The fourth zone's plots go and come with its gatehouse; the others stand in the town itself.
            var holder = zone == TownLayout.Zones - 1 ? frame.Body : town.Transform;
            var zoneItems = new List<IdleSlotChild>();
            for (int k = 0; k < TownLayout.ItemsPerZone; k++) zoneItems.Add(TownPlot.Build(zone * TownLayout.ItemsPerZone + k, holder));
            items.AddRange(zoneItems);
            zones.Add(TownGate.Build(zone, frame, zoneItems, places.Transform));
            UpgradeCircle(zone, holder);
        }
        for (int gate = 0; gate < TownLayout.Zones - 1; gate++) ZoneTriggers(gate, town.Transform);
        var dummyBuilding = DummyBuilding(town.Transform);
        var dummyDoor = DummyDoor(town.Transform);
        var tutorial = Tutorial(town.Transform);
        town.SetActive(false);

        var player = TownPlayer.Build(root.Transform, PlayerWaits, characters, stop.Transform, town, entryLeft, entryRight);
        Counter(tower.Transform, player.moneyStacker!);
        Map(root.Transform);

        return root.Add(new IdleAreaController
        {
            mainBuildings = zones,
            subBuildings = items,
            dummyBuilding = dummyBuilding,
            dummyDoor = dummyDoor,
            tutorial = tutorial,
            highScoreCoinOrder = tower.Owner,
        });
    }

    // The stretch of the lane where the coins riding the tower's mover turn into bricks on the character's back.
    static void Counter(Transform tower, MoneyStacker stack)
    {
        const float from = -1f, to = 60f;
        var o = new SceneObject("levelEndMoneyCounter", tower);
        o.Transform.LocalPosition = new Vector3(0, 0, (from + to) / 2);
        o.Add(new BoxCollider { IsTrigger = true, Size = new(2.6f, 2f, to - from), Center = new(0, 1f, 0) });
        o.Add(new IdleLevelEndMoneyCounter { moneyStacker = stack });
    }

    // A pair of triggers either side of gate g: walking through tells which zone the character entered.
    static void ZoneTriggers(int gate, Transform parent)
    {
        float z = TownLayout.GateZ(gate);
        var south = new SceneObject("zoneTrigger." + gate, parent);
        var north = new SceneObject("zoneTrigger." + (gate + 1), parent);
        south.Transform.LocalPosition = new Vector3(0, 0, z - TownLayout.ZoneTriggerInset);
        north.Transform.LocalPosition = new Vector3(0, 0, z + TownLayout.ZoneTriggerInset);
        foreach (var o in (ReadOnlySpan<SceneObject>)[south, north])
            o.Add(new BoxCollider { IsTrigger = true, Size = new(2 * TownLayout.GateHalfWidth, 1.5f, 0.4f), Center = new(0, 0.75f, 0) });
        south.Add(new EventZoneTrigger { id = gate, otherTrigger = north });
        north.Add(new EventZoneTrigger { id = gate + 1, otherTrigger = south });
    }

    // The floor circle that fills while the character stands on it and opens the upgrade panel.
    static void UpgradeCircle(int zone, Transform parent)
    {
        const float size = 1.5f;
        var o = new SceneObject("upgradeCircle." + zone, parent);
        o.Transform.Position = TownLayout.UpgradeCircle(zone);
        o.Add(new BoxCollider { IsTrigger = true, Size = new(size, 1.2f, size), Center = new(0, 0.6f, 0) });
        var ring = Kit.Group("ring", size * PixelsPerMetre, size * PixelsPerMetre).At(Anchor.Centre);
        var ringImage = ring.Add<Image>();
        ringImage.Color = Palette.White.WithAlpha(0.55f);
        ringImage.CornerRadius = size * PixelsPerMetre / 2;
        var fill = Kit.Group("circle", size * PixelsPerMetre * 0.86f, size * PixelsPerMetre * 0.86f).At(Anchor.Centre);
        var fillImage = fill.Add<Image>();
        fillImage.Color = Palette.Gold;
        fillImage.CornerRadius = size * PixelsPerMetre * 0.43f;
        fillImage.FillMethod = FillMethod.Radial;
        fillImage.FillOrigin = FillOrigin.Top;
        fillImage.FillAmount = 0;
        var icon = Kit.Picture(Icon.ArrowUp, size * PixelsPerMetre * 0.5f, "upgradeIcon").At(Anchor.Centre);
        var canvas = Kit.WorldCanvas("circleCanvas", o.Transform, size, size, PixelsPerMetre, ring, fill, icon);
        canvas.Transform.LocalPosition = new Vector3(0, 0.05f, 0);
        canvas.Transform.LocalEulerAngles = new Vector3(90, 0, 0);
        o.Add(new UpgradePanelActivator { circle = fillImage, zoneID = zone });
    }

    // What stands where the fourth zone's gatehouse would be while the fourth zone is off: a building site.
    static SceneObject DummyBuilding(Transform parent)
    {
        var o = new SceneObject("dummyBuilding", parent);
        o.Transform.LocalPosition = TownLayout.GatePad(3);
        var b = new MeshBuilder();
        float wall = TownLayout.GatePadInset;
        Block(b, new(0, 0.1f, wall - 1f), new(4.6f, 0.2f, 1.4f), Stone);
        // A crane over the site.
        Block(b, new(2.6f, 2.2f, wall - 1f), new(0.22f, 4.4f, 0.22f), Palette.Orange);
        Block(b, new(1.2f, 4.4f, wall - 1f), new(3.4f, 0.18f, 0.18f), Palette.Orange);
        Block(b, new(0.2f, 3.9f, wall - 1f), new(0.04f, 1f, 0.04f), Palette.Ink);
        Block(b, new(0.2f, 3.3f, wall - 1f), new(0.5f, 0.3f, 0.5f), Stone);
        for (int i = 0; i < 5; i++) Block(b, new(-2f + i * 1f, 0.5f, wall - 1.7f), new(0.8f, 0.7f, 0.06f), i % 2 == 0 ? Palette.RedLight : Palette.White);
        o.Add(new MeshRenderer(b.ToMesh("town.buildingSite"), WorldMaterials.Painted));
        Sign(o.Transform, "COMING SOON", new(0, 1.6f, wall - 1.8f));
        o.SetActive(false);
        return o;
    }

    // Planks nailed across the third zone's gate while there is no fourth zone behind it.
    static SceneObject DummyDoor(Transform parent)
    {
        var o = new SceneObject("dummyDoor", parent);
        o.Transform.LocalPosition = new Vector3(0, 0, TownLayout.GateZ(2) - 0.3f);
        var b = new MeshBuilder();
        for (int i = 0; i < 3; i++)
        {
            var plank = new MeshBuilder();
            plank.Box(new(-1.8f, -0.12f, -0.05f), new(1.8f, 0.12f, 0.05f), Rising(Wood, 0.24f));
            b.Append(plank, Matrix4x4.CreateRotationZ((i - 1) * 0.25f) * Matrix4x4.CreateTranslation(0, 0.6f + i * 0.55f, 0));
        }
        o.Add(new MeshRenderer(b.ToMesh("town.planks"), WorldMaterials.Painted));
        o.SetActive(false);
        return o;
    }

    // Shown while the fourth zone is introduced: a camera over it and a banner.
    static SceneObject Tutorial(Transform parent)
    {
        var o = new SceneObject("tutorial", parent);
        var cam = new SceneObject("tutorialCam", o.Transform);
        cam.Transform.LocalPosition = TutorialCamera;
        cam.Transform.LocalEulerAngles = new Vector3(55, 0, 0);
        cam.Add(new VirtualCamera { Priority = TutorialPriority, FieldOfView = 60f, Near = 0.3f, Aims = false });
        var banner = Kit.Hero("NEW ZONE!", "newZone").Localised().At(Anchor.Centre);
        var canvas = Kit.WorldCanvas("newZoneCanvas", o.Transform, 6f, 1.4f, PixelsPerMetre, banner);
        canvas.Transform.LocalPosition = new Vector3(0, 6f, TownLayout.GateZ(3) - 7f);
        canvas.Transform.LocalScale *= 1.8f;
        canvas.Transform.LocalEulerAngles = new Vector3(40, 0, 0);
        o.SetActive(false);
        return o;
    }

    // The area map on a board by the entry: one marker a zone, filled for the zones behind the character.
    static void Map(Transform parent)
    {
        const float width = 2.2f, height = 1.7f;
        var o = new SceneObject("idleMap", parent);
        o.Transform.LocalPosition = MapPlace;
        var b = new MeshBuilder();
        foreach (float x in (ReadOnlySpan<float>)[-width / 2 + 0.15f, width / 2 - 0.15f]) Block(b, new(x, 0.9f, 0.06f), new(0.12f, 1.8f, 0.12f), Wood);
        o.Add(new MeshRenderer(b.ToMesh("town.mapPosts"), WorldMaterials.Painted));
        var panel = Kit.Panel("mapPanel", width * PixelsPerMetre, height * PixelsPerMetre).At(Anchor.Centre);
        panel.Add(Kit.Heading("TOWN MAP", "mapTitle", width * PixelsPerMetre * 0.9f).Localised().At(Anchor.Top, 0, -20));
        var markers = new List<ZoneScript>();
        var prices = new[] { 250_000, 900_000, 1_000_000, 1_500_000 };
        for (int zone = 0; zone < TownLayout.Zones; zone++)
        {
            float y = -height * PixelsPerMetre / 2 + 60 + zone * 72;
            var track = Kit.Group("zone." + zone, width * PixelsPerMetre * 0.7f, 48).At(Anchor.Centre, 30, y);
            var back = track.Add<Image>();
            back.Color = Palette.CardShade;
            back.CornerRadius = 24;
            var bar = Kit.Group("zoneColored", width * PixelsPerMetre * 0.7f, 48).At(Anchor.Centre);
            var barImage = bar.Add<Image>();
            barImage.Color = Palette.Green;
            barImage.CornerRadius = 24;
            barImage.FillMethod = FillMethod.Horizontal;
            barImage.FillAmount = 0;
            track.Add(bar);
            var number = Kit.Display("zoneNumber", (zone + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 44, Palette.TextOutline, 60).At(Anchor.Left, -70, 0);
            track.Add(number);
            markers.Add(track.Add(new ZoneScript { zoneColored = barImage, zoneID = zone, unlockPrice = prices[zone] }));
            panel.Add(track);
        }
        var canvas = Kit.WorldCanvas("mapCanvas", o.Transform, width, height, PixelsPerMetre, panel);
        canvas.Transform.LocalPosition = new Vector3(0, 1.8f, 0);
        o.Add(new IdleMapController { idleZones = markers });
    }

    static void Sign(Transform parent, string text, Vector3 at)
    {
        var board = Kit.Pill("signBoard", text, ButtonKind.Secondary, 2.4f * PixelsPerMetre, 0.6f * PixelsPerMetre).Localised().At(Anchor.Centre);
        var canvas = Kit.WorldCanvas("signCanvas", parent, 2.4f, 0.6f, PixelsPerMetre, board);
        canvas.Transform.LocalPosition = at;
        canvas.Transform.LocalEulerAngles = new Vector3(20, 0, 0);
    }
}
