using System.Numerics;
using Fandrel.Content.Materials;
using Fandrel.Content.Theme;
using Fandrel.Game;
using Fandrel.Platform;
using Fandrel.Platform.Physics;
using Fandrel.Platform.Rendering;

namespace Fandrel.Content.Events.Shot;

/// <summary>
/// What stages of the basketball, lighthouse and halloween events place for the ball to fly: hoops that pay and
/// count a star, spring pads that throw the ball onto a landing point, the pad-and-hoop pair that the player
/// must steer the flying ball into, and the goal hoop of the final shot.
/// </summary>
public static class ShotTemplates
{
    /// <summary>The pull of the events' world on a flying ball, in metres a second squared.</summary>
    public const float Gravity = -9.81f;

    /// <summary>Height of the ball's centre over the track while it runs, in metres.</summary>
    public const float BallHeight = 0.35f;

    // Small beside the rim, so only a ball dropping well inside it scores.
    const float TriggerSize = 0.3f, TriggerDepth = 0.25f, TriggerBelowRim = 0.15f;
    const float PadTriggerWidth = 1.5f, PadTriggerHeight = 1f, PadTriggerDepth = 0.5f;
    const float LandingWidth = 2.4f, LandingLength = 3f, LandingDepth = 0.1f;
    const float GoalScale = 1.6f, SideYaw = 90f;

    static readonly Lazy<Mesh> HoopMesh = new(() => ShotMesh.Hoop());
    static readonly Lazy<Mesh> PadMesh = new(() => ShotMesh.JumpPad());

    /// <summary>
    /// A hoop on its post; the ball falling through the rim scores. The lighthouse's hoops shake the view. A hoop
    /// beside the track (<paramref name="side"/> -1 left, 1 right) turns its backboard and post outwards, so the
    /// camera that follows the ball through the rim passes clear of them.
    /// </summary>
    public static Template Basket(bool lighthouse = false, int side = 0) => new("basket", () =>
    {
        var root = new SceneObject("basket");
        var hoop = Hoop("hoop", lighthouse, goal: false);
        hoop.Transform.SetParent(root.Transform, false);
        hoop.Transform.LocalEulerAngles = new Vector3(0, SideYaw * Math.Sign(side), 0);
        return root;
    });

    /// <summary>The goal of the final shot: a larger hoop whose basket ends the shot without a star or money.</summary>
    public static Template GoalBasket() => new("goalBasket", () =>
    {
        var root = Hoop("goalBasket", lighthouse: false, goal: true);
        root.Transform.LocalScale = new Vector3(GoalScale);
        return root;
    });

    /// <summary>Height of the goal hoop's rim over the ground it stands on.</summary>
    public const float GoalRimHeight = ShotMesh.RimHeight * GoalScale;

    // The goal volume fills the rim's opening, so a ball that drops inside the rim as the player sees it scores,
    // and reaches from the rim down through the net, deep enough that a ball falling a frame's drop at a time
    // cannot pass it between two frames.
    const float WinSize = 2 * (ShotMesh.RimRadius - ShotMesh.RimTube) * GoalScale, WinDepth = 1.1f;
    const float MissHalfWidth = 14f, MissDepth = 0.4f, MissBehind = 2.5f, MissHeight = 12f;

    // The miss floor reaches 17 metres short of the hoop, clear of a ball waiting at its shoot position further back.
    const float MissFloorLength = 31f, MissFloorCentre = -1.5f;

    /// <summary>
    /// The goal of a launched shot: the goal hoop, a goal volume inside its rim and miss volumes on the ground
    /// round it and behind it, so a ball that drops through the rim wins and any other lands on a miss. The shot's
    /// target, at the rim's centre, carries the marker that follows the stage's way points.
    /// </summary>
    public static (SceneObject Root, Transform Target) GoalArea(string name)
    {
        var root = new SceneObject(name);
        GoalBasket().Instantiate(root.Transform);
        var win = new SceneObject("goal", root.Transform);
        win.Transform.LocalPosition = new Vector3(0, GoalRimHeight - WinDepth / 2, 0);
        win.Add(new BoxCollider { IsTrigger = true, Size = new(WinSize, WinDepth, WinSize) });
        win.Add(new SuperBowlGateControl { isWin = true });
        var floor = new SceneObject("miss", root.Transform);
        floor.Transform.LocalPosition = new Vector3(0, -MissDepth / 2, MissFloorCentre);
        floor.Add(new BoxCollider { IsTrigger = true, Size = new(2 * MissHalfWidth, MissDepth, MissFloorLength) });
        floor.Add(new SuperBowlGateControl { isWin = false });
        var wall = new SceneObject("missBehind", root.Transform);
        wall.Transform.LocalPosition = new Vector3(0, MissHeight / 2, MissBehind);
        wall.Add(new BoxCollider { IsTrigger = true, Size = new(2 * MissHalfWidth, MissHeight, MissDepth) });
        wall.Add(new SuperBowlGateControl { isWin = false });
        var target = new SceneObject("shootTarget", root.Transform);
        target.Transform.LocalPosition = new Vector3(0, GoalRimHeight, 0);
        target.Add<LevelEndBasketWayPointController>();
        target.Add<CustomEventIndicator>();
        return (root, target.Transform);
    }

    static SceneObject Hoop(string name, bool lighthouse, bool goal)
    {
        var root = new SceneObject(name);
        root.Add(new MeshRenderer(HoopMesh.Value, WorldMaterials.Painted));
        var burst = Burst(root.Transform);
        var trigger = new SceneObject("basketTrigger", root.Transform);
        trigger.Transform.LocalPosition = new Vector3(0, ShotMesh.RimHeight - TriggerBelowRim, 0);
        trigger.Add(new BoxCollider { IsTrigger = true, Size = new(TriggerSize, TriggerDepth, TriggerSize) });
        trigger.Add(lighthouse ? new LighthouseBasketTrigger { _fx = burst } : new BasketTrigger { _isLevelEndBasket = goal, _fx = burst });
        return root;
    }

    static ParticleEmitter Burst(Transform hoop)
    {
        var o = new SceneObject("basketBurst", hoop);
        o.Transform.LocalPosition = new Vector3(0, ShotMesh.RimHeight, 0);
        return o.Add(new ParticleEmitter
        {
            Duration = 0.6f,
            Bursts = [(0f, 50)],
            Lifetime = new(0.6f, 1.1f),
            Speed = new(2.5f, 4.5f),
            Size = new(0.07f, 0.14f),
            Spin = new(-360f, 360f),
            Gravity = 4f,
            Drag = 1.5f,
            Shape = EmitterShape.Hemisphere,
            Radius = 0.3f,
            StartColor = Palette.GoldHighlight,
            EndColor = Palette.Orange.WithAlpha(0),
        });
    }

    /// <summary>
    /// A spring pad that throws the ball once, peaking <paramref name="apex"/> above its start, onto a landing
    /// point <paramref name="distance"/> ahead and <paramref name="side"/> across, where a landing strip is the ground.
    /// </summary>
    public static Template<Jumper> JumpPad(float distance, float apex, float side = 0) => new("jumper", () => Pad(distance, apex, side, lighthouse: false));

    /// <summary>The lighthouse's pad, which springs up as it throws.</summary>
    public static Template<Jumper> LighthouseJumpPad(float distance, float apex, float side = 0) => new("jumper", () => Pad(distance, apex, side, lighthouse: true));

    static SceneObject Pad(float distance, float apex, float side, bool lighthouse)
    {
        var root = new SceneObject("jumper");
        var look = new SceneObject("pad", root.Transform);
        look.Add(new MeshRenderer(PadMesh.Value, WorldMaterials.Painted) { CastsShadows = false });
        root.Add(new BoxCollider { IsTrigger = true, Size = new(PadTriggerWidth, PadTriggerHeight, PadTriggerDepth), Center = new(0, PadTriggerHeight / 2, 0) });
        var landing = new SceneObject("landing", root.Transform) { Tag = Launcher.GroundTag };
        landing.Transform.LocalPosition = new Vector3(side, 0, distance);
        landing.Add(new BoxCollider { Size = new(LandingWidth, LandingDepth, LandingLength), Center = new(-side, -LandingDepth / 2, 0) });
        root.Add(lighthouse
            ? new LighthouseJumper { _targetPoint = landing.Transform, _targetH = apex }
            : new Jumper { _targetPoint = landing.Transform, _targetH = apex });
        return root;
    }

    /// <summary>
    /// A pad and the hoop its throw passes: the hoop stands <paramref name="side"/> across the track where the
    /// straight throw comes down through rim height, so the ball scores only when the player steers it across in
    /// the air. The pair's root is the pad's place.
    /// </summary>
    public static Template JumpWithBasket(float distance, float apex, float side, bool lighthouse = false) => new("jumpWithBasket", () =>
    {
        var root = new SceneObject("jumpWithBasket");
        (lighthouse ? LighthouseJumpPad(distance, apex) : JumpPad(distance, apex)).Instantiate(root.Transform);
        var hoop = Basket(lighthouse, Math.Sign(side)).Instantiate(root.Transform);
        hoop.Transform.LocalPosition = new Vector3(side, 0, RimCrossing(distance, apex));
        return root;
    });

    /// <summary>
    /// How far ahead of its pad a straight throw of <paramref name="distance"/> peaking <paramref name="apex"/> above
    /// the ball comes down through the hoop's scoring height.
    /// </summary>
    public static float RimCrossing(float distance, float apex)
    {
        float h = MathF.Max(apex, 0.5f), g = Gravity;
        float vy = MathF.Sqrt(-2 * g * h);
        float t = MathF.Sqrt(-2 * h / g) + MathF.Sqrt(2 * (-BallHeight - h) / g);
        float vz = distance / t;
        float drop = ShotMesh.RimHeight - TriggerBelowRim - BallHeight;
        // Rising at vy and pulled by g, the ball is at height drop on the way down at the larger root.
        float down = (-vy - MathF.Sqrt(vy * vy + 2 * g * drop)) / g;
        return vz * down;
    }
}
