using System.Globalization;
using System.Numerics;
using Fandrel.Content.Catalogue;
using Fandrel.Game;
using Fandrel.Platform;

namespace Fandrel.Content.Events.Kit;

/// <summary>
/// Builds a special-event stage template: a root carrying <see cref="SuperBowlLevel"/> with the stage's ground,
/// gates, coins, enemies, defenders and props along +z from the start line at z 0 to the finish gate at
/// <see cref="FinishZ"/>, its walkable ground baked when it is made, and the shot's camera and path.
/// </summary>
public sealed class StageBuilder
{
    const int ShotPriority = 30;
    /// <summary>How far the launch camera draws back as the ball flies, and how it lags the ball, in seconds per axis.</summary>
    const float ShotPullBack = 3f;
    static readonly Vector3 ShotDamping = new(0.15f, 0.4f, 0.15f);
    const float CoinHeight = 0f;

    readonly SceneObject root;
    readonly string name;

    public StageBuilder(string name)
    {
        this.name = name;
        root = new SceneObject(name);
        var baker = TrackTemplates.NavigationBaker().Instantiate(root.Transform);
        Navigation = baker;
    }

    NavigationBake Navigation { get; }

    /// <summary>The stage's root, for anything the kit has no call for.</summary>
    public Transform Root => root.Transform;

    /// <summary>Lays ground pieces from <paramref name="from"/> to <paramref name="to"/>, each <paramref name="length"/> long.</summary>
    public StageBuilder Ground(Template piece, float length, float from = StageKit.StartZ, float to = StageKit.GroundEndZ)
    {
        for (float z = from; z < to; z += length) Place(piece, new Vector3(0, 0, z));
        return this;
    }

    /// <summary>A pair of gates across the track at <paramref name="z"/>: the left one and the right one.</summary>
    public StageBuilder Gates(float z, StageGate left, StageGate right)
    {
        StageKit.Gates(root.Transform, z, left, right);
        return this;
    }

    /// <summary>One gate across the whole track at <paramref name="z"/>.</summary>
    public StageBuilder Gate(float z, StageGate whole)
    {
        StageKit.Gate(root.Transform, z, whole);
        return this;
    }

    /// <summary>A line of coins at <paramref name="x"/> from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public StageBuilder Coins(float x, float from, float to, float step = 1f)
    {
        for (float z = from; z <= to; z += step)
        {
            var coin = PickupTemplates.SingleCoin().Instantiate(root.Transform);
            coin.Transform.LocalPosition = new Vector3(x, CoinHeight, z);
            coin.Add(new AutoRotate { rotation = new Vector3(0, 120, 0) });
        }
        return this;
    }

    /// <summary>A spiked enemy of the main game that takes its worth off the ball.</summary>
    public StageBuilder Enemy(float x, float z) => Place(TrapTemplates.Enemy(), new Vector3(x, 0, z));

    /// <summary>A defender that holds the ball and drains its money while it touches it.</summary>
    public StageBuilder Defender(Template defender, float x, float z, float yaw = 180f) => Place(defender, new Vector3(x, 0, z), new Vector3(0, yaw, 0));

    /// <summary>Any template at a place and turn in stage space.</summary>
    public StageBuilder Place(Template template, Vector3 at, Vector3 euler = default)
    {
        var o = template.Instantiate(root.Transform);
        o.Transform.LocalPosition = at;
        o.Transform.LocalEulerAngles = euler;
        return this;
    }

    /// <summary>
    /// Finishes the stage: the shot's camera and path, and the stage's values. It asks for <paramref name="needCents"/>
    /// at the finish gate, which stands at <paramref name="gateZ"/>.
    /// </summary>
    public SceneObject Build(int needCents, StageShot shot, float gateZ = StageKit.FinishZ, float gateY = 0, int baskets = 0, int apexHeight = 0,
        SceneObject? confettiRain = null, SceneObject? underwater = null, SceneObject? overwater = null)
    {
        var camera = new SceneObject("shootCvc", root.Transform);
        camera.Transform.Position = shot.CameraAt;
        camera.Transform.EulerAngles = shot.CameraEuler;
        var shootCvc = camera.Add(new VirtualCamera { Priority = ShotPriority, FieldOfView = shot.CameraFieldOfView, Near = 0.1f, Aims = false });
        if (shot.CameraRides && shot.WayPoints.Count > 0)
        {
            // The shot is seen from behind the ball: the camera rides with it from the finish to the shoot position,
            // stands where the stage places it while the player aims, and draws back as the ball flies at the goal.
            shootCvc.FollowOffset = shot.CameraAt - shot.WayPoints[0];
            shootCvc.Damping = ShotDamping;
            camera.Add(new ShootingCamera { _camera = shootCvc, _targetZOffset = shootCvc.FollowOffset.Z - ShotPullBack });
        }
        camera.SetActive(false);

        Transform? path = null;
        if (shot.KickPath.Count >= 2)
        {
            var o = new SceneObject("path", root.Transform);
            o.Transform.Position = shot.ShootPos;
            o.Add(new SplinePath { Points = shot.KickPath });
            path = o.Transform;
        }
        Transform? waypoints = null;
        if (shot.WayPoints.Count > 0)
        {
            var first = new SceneObject("waypointManager", root.Transform);
            first.Transform.LocalPosition = shot.WayPoints[0];
            var rest = new SceneObject("points", first.Transform);
            for (int i = 1; i < shot.WayPoints.Count; i++)
            {
                var p = new SceneObject("point." + i.ToString(CultureInfo.InvariantCulture), rest.Transform);
                p.Transform.LocalPosition = shot.WayPoints[i] - shot.WayPoints[0];
            }
            first.Add(new SplinePath { Points = [.. shot.WayPoints.Select(p => p - shot.WayPoints[0])] });
            waypoints = first.Transform;
            // A launch has no kick path: the aim turns the way on from the shoot position, and with it the shot's target.
            path ??= rest.Transform;
        }
        confettiRain?.Transform.SetParent(root.Transform, false);
        confettiRain?.SetActive(false);
        underwater?.Transform.SetParent(root.Transform, false);
        underwater?.SetActive(false);
        overwater?.Transform.SetParent(root.Transform, false);

        root.Add(new SuperBowlLevel
        {
            confettiRain = confettiRain,
            shootPos = shot.ShootPos,
            shootEuler = shot.ShootEuler,
            indicatorY = shot.IndicatorY,
            shootCvc = shootCvc,
            waypointManager = waypoints,
            path = path,
            gatePosX = gateZ,
            gatePosY = gateY,
            needDollar = needCents,
            currentNavigation = Navigation,
            totalBasketCount = baskets,
            hPow = apexHeight,
            underwaterEnvironment = underwater,
            overwaterEnvironment = overwater,
        });
        return root;
    }

    public override string ToString() => name;
}

/// <summary>The measures every stage shares.</summary>
public static class StageKit
{
    /// <summary>The start line; the ball starts just behind it.</summary>
    public const float StartZ = -6f;

    /// <summary>Where the finish gate stands by default: a stage is about this long.</summary>
    public const float FinishZ = 90f;

    /// <summary>How far the ground runs by default, past the shoot position.</summary>
    public const float GroundEndZ = 100f;

    const int WholeGate = 0, PairGate = 4;

    /// <summary>Confetti falling over the shoot area, for a stage's completion.</summary>
    public static SceneObject ConfettiRain()
    {
        var o = new SceneObject("confettiRain");
        o.Transform.LocalPosition = new Vector3(0, RainHeight, FinishZ + FinishGate.ShootAhead + RainAhead);
        o.Transform.LocalEulerAngles = new Vector3(180, 0, 0);
        o.Add(new ParticleEmitter
        {
            Looping = true,
            PlayOnEnable = true,
            Rate = 90,
            Lifetime = new(2.5f, 3.5f),
            Speed = new(0.3f, 0.8f),
            Size = new(0.07f, 0.12f),
            Spin = new(-360f, 360f),
            Gravity = 1.2f,
            Drag = 1.5f,
            Shape = EmitterShape.Box,
            BoxSize = new Vector3(8, 0.2f, 8),
            StartColor = Theme.Palette.OrangeLight,
            EndColor = Theme.Palette.VioletLight.WithAlpha(0),
        });
        return o;
    }

    const float RainHeight = 6f, RainAhead = 3f;

    /// <summary>A pair of the main game's gates across the track at local <paramref name="z"/> under <paramref name="parent"/>.</summary>
    public static GateSet Gates(Transform parent, float z, StageGate left, StageGate right)
    {
        var set = GateTemplates.All()[PairGate].gate.Instantiate(parent);
        set.Transform.LocalPosition = new Vector3(0, 0, z);
        left.DressUp(set.gate1);
        if (set.gate2 is { } gate2) right.DressUp(gate2);
        return set;
    }

    /// <summary>One of the main game's gates across the whole track at local <paramref name="z"/> under <paramref name="parent"/>.</summary>
    public static Gate Gate(Transform? parent, float z, StageGate whole)
    {
        var set = GateTemplates.All()[WholeGate].gate.Instantiate(parent);
        set.Transform.LocalPosition = new Vector3(0, 0, z);
        whole.DressUp(set.gate1);
        return set.gate1;
    }
}
