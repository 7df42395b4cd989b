/*
 * Walks an object between random points around startPosition, or lets another transform carry it.
 * WalkLoop moves it while it wanders; Follow ends that loop and sets followObj, whose position and
 * rotation OnFrame then copies. Reset clears followObj, makes the present spot the new centre and
 * starts the loop again.
 */
using System.Collections;
using System.Numerics;

namespace Fandrel.Game;

/// <summary>A small creature that wanders about its start point and can ride on a <see cref="BugPoint"/> instead.</summary>
public sealed class WalkAround : Behaviour
{
    const float WanderReach = 0.5f;
    const float SecondsPerMetre = 2f;
    const float MaxSideOffset = 0.25f;

    public Vector3 startPosition;
    public float xOffset;
    public Transform? followObj;

    Tween walk;

    protected override void OnStart()
    {
        startPosition = Transform.Position;
        StartRoutine(WalkLoop());
    }

    IEnumerator WalkLoop()
    {
        while (true)
        {
            var p = Dice.InsideUnitSphere;
            var goal = startPosition + new Vector3(WanderReach * p.X, 0, WanderReach * p.Z);
            // A goal within 0.00001 units gives no usable direction to face, so the old heading
            // stays.
            if ((goal - Transform.Position).LengthSquared() > 1e-10f) Transform.LookAt(goal);
            // A goal 0.4 units away takes 0.8 seconds, so the pace is the same for near and far
            // goals.
            float seconds = Vector3.Distance(Transform.Position, goal) * SecondsPerMetre;
            walk = Transform.MoveTo(goal, seconds).Ease(Ease.Linear);
            yield return Wait.Seconds(seconds);
            // The wait and the tween need not end on the same frame; killing one and setting the
            // goal starts the next leg from an exact point.
            walk.Kill();
            Transform.Position = goal;
        }
    }

    /// <summary>Stops wandering and rides on <paramref name="bugPoint"/>'s object, a little to one side.</summary>
    public void Follow(BugPoint bugPoint)
    {
        xOffset = Dice.Range(-MaxSideOffset, MaxSideOffset);
        StopWalking();
        bugPoint.bug = this;
        bugPoint.filled = true;
        if (bugPoint.objectToFollow is not { } host || host.Transform.ChildCount == 0) return;
        followObj = host.Transform.GetChild(0);
        var e = followObj.LocalEulerAngles;
        followObj.LocalEulerAngles = e with { X = Dice.Range(-180, 180) };
    }

    protected override void OnFrame()
    {
        if (!followObj.Exists()) return;
        Transform.Position = followObj.Position + Vector3.UnitX * xOffset;
        Transform.Rotation = followObj.Rotation;
    }

    /// <summary>Gets off whatever it rode and wanders again from where it stands.</summary>
    public void Reset()
    {
        followObj = null;
        Transform.SetParent(null, true);
        var here = Transform.Position;
        // Height comes from the old start point, so a ride at another height does not lift the
        // wandering plane.
        startPosition = new Vector3(here.X, startPosition.Y, here.Z);
        Transform.Position = startPosition;
        Transform.Rotation = Quaternion.Identity;
        // Without this, a Reset during wandering would leave two loops moving the object.
        StopWalking();
        StartRoutine(WalkLoop());
    }

    void StopWalking()
    {
        StopAllRoutines();
        walk.Kill();
    }
}
