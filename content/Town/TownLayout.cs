using System.Numerics;

namespace Fandrel.Content.Town;

/// <summary>
/// Where the town's parts lie, in the area's own frame: the tower's coin lane from the finish to the entry gate
/// at +z, then four walled zones in a row along +z, each with a street up its middle, five plots beside it and a
/// gate at its far end, and a garden behind the last gate.
/// </summary>
static class TownLayout
{
    public const int Zones = 4, ItemsPerZone = 5;
    public const float ZoneWidth = 15f, ZoneDepth = 16f, EntryZ = 6f, GardenDepth = 8f;
    public const float GateHalfWidth = 1.6f, WallThickness = 0.4f, WallHeight = 1.3f;
    public const float StreetHalfWidth = 1.35f;
    public const float PadX = 2.9f, HouseX = 5.15f, PadSize = 1.7f;
    public const float GatePadInset = 1.5f, StartInset = 2.4f, ZoneTriggerInset = 1.3f;

    public static float HalfWidth => ZoneWidth / 2;

    /// <summary>The south wall of zone <paramref name="zone"/>; zone k's gate stands on the south wall of zone k + 1.</summary>
    public static float ZoneSouth(int zone) => EntryZ + zone * ZoneDepth;

    public static float GateZ(int zone) => ZoneSouth(zone + 1);

    public static float TownEnd => ZoneSouth(Zones) + GardenDepth;

    /// <summary>The plots of a zone by their place in it: side (-1 left, +1 right) and distance from its south wall.</summary>
    static readonly (float Side, float Depth)[] Plots = [(-1, 3.6f), (1, 3.6f), (-1, 8.6f), (1, 8.6f), (-1, 13.2f)];

    /// <summary>Where item <paramref name="item"/> is paid for, on the street's edge.</summary>
    public static Vector3 Pad(int item)
    {
        var (side, depth) = Plots[item % ItemsPerZone];
        return new Vector3(side * PadX, 0, ZoneSouth(item / ItemsPerZone) + depth);
    }

    public static float SideOf(int item) => Plots[item % ItemsPerZone].Side;

    /// <summary>The floor circle that opens the upgrade panel, opposite the last plot.</summary>
    public static Vector3 UpgradeCircle(int zone) => new(PadX, 0, ZoneSouth(zone) + 13.2f);

    public static Vector3 GatePad(int zone) => new(0, 0, GateZ(zone) - GatePadInset);

    public static Vector3 Start(int zone) => new(0, 0, ZoneSouth(zone) + StartInset);
}
