using System.Numerics;
using Fandrel.Platform.Navigation;
using Fandrel.Platform.Physics;

namespace Fandrel.Game;

/// <summary>
/// Throws the event ball along a ballistic arc that peaks <see cref="h"/> above its start and comes down on
/// <see cref="currentTarget"/>, switching it from running on the ground to free flight and back when it lands.
/// </summary>
public sealed partial class Launcher : Singleton<Launcher>
{
    public const string GroundTag = "Ground";
    const float GroundDetectDelaySeconds = 0.5f;
    const float DefaultGravity = -9.81f;

    /// <summary>How far the apex of a throw stays above its target at least, in metres, whatever was asked.</summary>
    const float MinApexClearance = 0.5f;

    public required Rigidbody _rb { get; init; }
    public Rigidbody? _secondaryRb { get; init; }
    public float h;
    public float gravity = DefaultGravity;
    public NavAgent? _navMeshAgent { get; init; }
    public BallController? _ballController { get; set; }
    public Transform? currentTarget;
    public bool _canDetectGround;
    public bool _useXAxis;
    public float _totalBasketCount;
    public IReadOnlyList<Transform> stars { get; init; } = [];
    public IReadOnlyList<float> starScales { get; init; } = [];
    public SceneObject? trailParticle { get; init; }
    public SceneObject? explosionParticle { get; init; }

    /// <summary>Whether the ball is in the air, between a throw and its landing.</summary>
    public bool flying;

    public void SetNavmeshAgent(bool on)
    {
        if (_navMeshAgent is not null) _navMeshAgent.Enabled = on;
    }

    public void SetTarget(Transform target) => currentTarget = target;

    public void SetHeight(float height) => h = height;

    /// <summary>Throws the ball now; the final shot also covers the sideways distance and leaves a trail.</summary>
    public void Launch(bool isFinalShot)
    {
        if (isFinalShot)
        {
            trailParticle?.Show();
            if (explosionParticle is not null)
            {
                explosionParticle.Transform.SetParent(null, true);
                explosionParticle.Show();
            }
        }
        _useXAxis = isFinalShot;
        _canDetectGround = false;
        flying = true;
        CameraController.Instance?.SetCameraPhysicsMode();
        var ball = _ballController ?? BallController.instance;
        if (ball is not null) ball.canMove = false;
        SetNavmeshAgent(false);
        _rb.IsKinematic = false;
        _rb.CollisionDetection = CollisionDetection.ContinuousDynamic;
        if (_secondaryRb is not null) _secondaryRb.IsKinematic = true;
        Physics.Gravity = new Vector3(0, Gravity, 0);
        _rb.UseGravity = true;
        _rb.Velocity = CalculateVelocity();
        Invoke(() => _canDetectGround = true, GroundDetectDelaySeconds);
    }

    float Gravity => gravity < 0 ? gravity : DefaultGravity;

    /// <summary>
    /// Where the throw starts from: the flying body, or for the final shot the ball that it carries, which rides a
    /// little above the body, so that the ball itself comes down on the goal and not the body under it.
    /// </summary>
    Vector3 ShotStart()
    {
        var body = _rb.Transform.Position;
        if (!_useXAxis || (_ballController ?? BallController.instance)?.ball is not { } ball) return body;
        return ball.Position;
    }

    /// <summary>
    /// The launch velocity: upwards fast enough to rise <see cref="h"/>, forwards (and sideways for the final shot)
    /// so that it comes down at the target's height over the target. An apex asked below the target is raised just
    /// above it, and a gravity that does not pull down is taken as the usual one, so every throw has a flight.
    /// </summary>
    public Vector3 CalculateVelocity()
    {
        var start = ShotStart();
        var target = currentTarget?.Position ?? start;
        float g = Gravity;
        float dy = target.Y - start.Y, dz = target.Z - start.Z, dx = _useXAxis ? target.X - start.X : 0;
        float apex = h > dy && h > 0 ? h : MathF.Max(dy, 0) + MinApexClearance;
        float vy = MathF.Sqrt(-2 * g * apex);
        float t = MathF.Sqrt(-2 * apex / g) + MathF.Sqrt(2 * (dy - apex) / g);
        return new Vector3(dx / t, vy, dz / t);
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (_canDetectGround && collision.Tag == GroundTag) OnGround();
    }

    void OnGround()
    {
        _canDetectGround = false;
        flying = false;
        SetNavmeshAgent(true);
        _rb.CollisionDetection = CollisionDetection.Discrete;
        _rb.IsKinematic = true;
        if (_secondaryRb is not null) _secondaryRb.IsKinematic = false;
        var ball = _ballController ?? BallController.instance;
        if (ball is not null) ball.canMove = true;
        CameraController.Instance?.SetCameraDefaultMode();
    }
}
