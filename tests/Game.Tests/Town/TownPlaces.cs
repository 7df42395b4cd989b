using System.Numerics;

namespace Fandrel.Tests.Town;

/// <summary>Where a player finds the town's places, in the town's own frame: as the town is laid out.</summary>
static class TownPlaces
{
    public const float EntryZ = 6f, ZoneDepth = 16f, HalfWidth = 7.5f, PadX = 2.9f;
    static readonly (float Side, float Depth)[] Plots = [(-1, 3.6f), (1, 3.6f), (-1, 8.6f), (1, 8.6f), (-1, 13.2f)];

    public static float GateZ(int zone) => EntryZ + (zone + 1) * ZoneDepth;

    public static Vector3 Pad(int item) => new(Plots[item % 5].Side * PadX, 0, EntryZ + item / 5 * ZoneDepth + Plots[item % 5].Depth);

    public static Vector3 GatePad(int zone) => new(0, 0, GateZ(zone) - 1.5f);

    public static Vector3 Start(int zone) => new(0, 0, EntryZ + zone * ZoneDepth + 2.4f);
}
