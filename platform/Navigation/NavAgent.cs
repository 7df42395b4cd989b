using System.Numerics;

namespace Fandrel.Platform.Navigation;

/// <summary>
/// Keeps its object on the baked walkable ground while enabled. Agents are never given a destination: whatever
/// moves the object (its parent, a tween, game code), after the frame's hooks, routines and tweens the agent sets
/// its height to the ground's, climbing steps up to <see cref="StepHeight"/> and following ramps, and holds it at
/// the ground's edge instead of letting it walk off or into a solid.
/// </summary>
public sealed class NavAgent : Behaviour
{
    /// <summary>Tallest step an agent climbs or drops without help, in metres.</summary>
    public const float DefaultStepHeight = 0.4f;

    /// <summary>How far across the ground an agent off the ground looks for the nearest walkable point, in metres.</summary>
    const float SearchRadius = 3f;

    /// <summary>How far above or below the ground an agent that is not yet on it may be to be put on it, in metres.</summary>
    const float PlaceHeight = 2f;

    NavigationWorld? world;
    Vector3 lastFoot;
    bool placed;

    /// <summary>Height of the object's origin above the ground.</summary>
    public float BaseOffset { get; set; }

    /// <summary>The agent's speed in metres per second; without a destination it moves nothing itself.</summary>
    public float Speed { get; set; } = 3.5f;

    /// <summary>Tallest step the agent climbs or drops, in metres.</summary>
    public float StepHeight { get; set; } = DefaultStepHeight;

    /// <summary>How far the agent keeps its centre from the ground's edges, in metres.</summary>
    public float Radius { get; set; }

    /// <summary>Whether the agent stands on walkable ground.</summary>
    public bool IsOnSurface => placed && IsActiveAndEnabled;

    /// <inheritdoc/>
    protected internal override void OnCreate() => world = NavigationWorld.Of(Owner.Engine);

    /// <inheritdoc/>
    protected internal override void OnEnable()
    {
        placed = false;
        Hold();
    }

    /// <inheritdoc/>
    protected internal override void OnLateFrame() => Hold();

    /// <summary>Puts the object back on the ground at once.</summary>
    public void Hold()
    {
        world ??= NavigationWorld.Of(Owner.Engine);
        var t = Transform;
        var position = t.Position;
        var wanted = position - new Vector3(0, BaseOffset, 0);
        if (!Resolve(wanted, out var foot)) return;
        if (Radius > 0) foot = KeepInside(foot);
        placed = true;
        lastFoot = foot;
        var target = foot + new Vector3(0, BaseOffset, 0);
        if (target != position) t.Position = target;
    }

    /// <summary>Moves the foot in from any edge nearer than <see cref="Radius"/> along the ground's axes.</summary>
    Vector3 KeepInside(Vector3 foot)
    {
        var nav = world!;
        for (int axis = 0; axis < 2; axis++)
        {
            var along = axis == 0 ? Vector3.UnitX : Vector3.UnitZ;
            for (int side = -1; side <= 1; side += 2)
            {
                var probe = foot + along * (side * Radius);
                if (nav.Height(probe.X, probe.Z, foot.Y, StepHeight, StepHeight, out _)) continue;
                if (!nav.Closest(probe, foot.Y, StepHeight, Radius * 2, out var edge)) continue;
                float inward = Vector3.Dot(edge - probe, along) * -side;
                if (inward <= 0) continue;
                foot -= along * (side * inward);
                if (nav.Height(foot.X, foot.Z, foot.Y, StepHeight, StepHeight, out float h)) foot.Y = h;
            }
        }
        return foot;
    }

    bool Resolve(Vector3 wanted, out Vector3 foot)
    {
        var nav = world!;
        if (nav.Height(wanted.X, wanted.Z, wanted.Y, StepHeight, StepHeight, out float h, out bool blocked))
        {
            foot = new Vector3(wanted.X, h, wanted.Z);
            return true;
        }
        // Past the ground's edge the nearest walkable point holds the agent; against a solid it slides or stops.
        if (!blocked && nav.Closest(wanted, wanted.Y, StepHeight, SearchRadius, out foot)) return true;
        if (placed)
        {
            if (nav.Height(wanted.X, lastFoot.Z, lastFoot.Y, StepHeight, StepHeight, out h))
            {
                foot = new Vector3(wanted.X, h, lastFoot.Z);
                return true;
            }
            if (nav.Height(lastFoot.X, wanted.Z, lastFoot.Y, StepHeight, StepHeight, out h))
            {
                foot = new Vector3(lastFoot.X, h, wanted.Z);
                return true;
            }
            foot = lastFoot;
            return true;
        }
        if (nav.Height(wanted.X, wanted.Z, wanted.Y, PlaceHeight, PlaceHeight, out h))
        {
            foot = new Vector3(wanted.X, h, wanted.Z);
            return true;
        }
        return nav.Closest(wanted, wanted.Y, PlaceHeight, SearchRadius, out foot);
    }
}
