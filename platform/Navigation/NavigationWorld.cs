/*
 * Keeps one set of walkable surfaces per engine and answers ground queries by asking each
 * surface's map in turn and merging the answers. The queries read only the list that Update
 * maintains, so a surface takes part only after Update has seen it count. Each map tests clearance
 * against its own solids alone.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Fandrel.Platform.Navigation;

/// <summary>The baked walkable surfaces of one engine, and the height and nearest-point queries over them.</summary>
sealed class NavigationWorld
{
    /// <summary>
    /// Weak keys: this static table does not keep an engine alive.
    /// </summary>
    static readonly ConditionalWeakTable<Engine, NavigationWorld> worlds = [];

    readonly List<WalkableSurface> surfaces = [];

    public static NavigationWorld Of(Engine engine) => worlds.GetValue(engine, static _ => new NavigationWorld());

    public void Update(WalkableSurface surface)
    {
        bool counts = surface.Counts;
        // The flag mirrors list membership, so repeated calls never add a surface twice.
        if (counts && !surface.registered)
        {
            surfaces.Add(surface);
            surface.registered = true;
        }
        else if (!counts && surface.registered)
        {
            surfaces.Remove(surface);
            surface.registered = false;
        }
    }

    public bool Height(float x, float z, float reference, float rise, float drop, out float height) =>
        Height(x, z, reference, rise, drop, out height, out _);

    public bool Height(float x, float z, float reference, float rise, float drop, out float height, out bool blocked)
    {
        height = float.NegativeInfinity;
        blocked = false;
        bool any = false;
        for (int i = 0; i < surfaces.Count; i++)
        {
            if (surfaces[i].map!.Height(x, z, reference, rise, drop, out float h, out bool under) && h > height)
            {
                height = h;
                any = true;
            }
            // Collected even when the map finds no ground: after a failed query, NavAgent slides
            // or stops if this is set instead of taking the nearest point.
            blocked |= under;
        }
        return any;
    }

    public bool Closest(Vector3 point, float reference, float window, float radius, out Vector3 nearest)
    {
        nearest = default;
        float best = float.PositiveInfinity;
        for (int i = 0; i < surfaces.Count; i++)
        {
            // On equal distances the surface listed first wins.
            if (surfaces[i].map!.Closest(point, reference, window, radius, out var q, out float d) && d < best)
            {
                best = d;
                nearest = q;
            }
        }
        return best < float.PositiveInfinity;
    }
}
