using System.Numerics;
using Fandrel.Platform.Physics;
using Fandrel.Platform.Rendering;
using Fandrel.Platform.UI;

namespace Fandrel.Game;

/// <summary>
/// The special events' money ball. It runs forward on its own once the stage starts while the player steers it
/// sideways; gates, coins, enemies and defenders change its money; at the finish it moves to the shoot position
/// and shows whether it carries the money the shot needs. Money below zero fails the stage.
/// </summary>
public sealed partial class BallController : Behaviour
{
    const float SideLimit = 0.8f, TurnRate = 10f, LookSideFactor = 0.7f;
    const float NeedLabelsBackSeconds = 3f, NeedLabelsBack = 8f;
    const int Basketball = 1;

    /// <summary>Why a stage failed, reported by name.</summary>
    public enum FailTypes
    {
        Gate = 0,
        Enemy = 1,
        Level_End = 2,
    }

    /// <summary>The ball of the special-event scene; absent elsewhere.</summary>
    public static BallController? instance;

    /// <summary>The speed at the first touch; the defenders' slow-downs return to it.</summary>
    public static float initialSpeed;

    /// <summary>Forward running is on; a launch turns it off in flight.</summary>
    public bool canMove = true;

    /// <summary>The ball has been launched at the goal: it steers without its side limit.</summary>
    public bool levelEndShooing;

    /// <summary>Where the final launch aims.</summary>
    public Transform? shootTargetPoint;

    public float horizontalSpeedMultiplier = 0.9f;
    public FailTypes currentFailType;

    /// <summary>The visible body, turned towards the steering.</summary>
    public Transform? ball { get; init; }

    /// <summary>The ball's model.</summary>
    public Transform? mesh { get; init; }
    public Transform? textPos { get; init; }

    /// <summary>Football: carries the kicked ball along the kick's path.</summary>
    public SplineFollower? splineFollower { get; init; }
    public Rigidbody? ballRigid { get; init; }
    public BoxCollider? ballCollider { get; init; }
    public InputMovement? inputMovement;

    /// <summary>The ball is running.</summary>
    public bool move;

    /// <summary>Forward speed in world units a second.</summary>
    public float speed;

    /// <summary>The speed given at the first touch.</summary>
    public float remote_speed = 4.5f;

    float _currentTotal;
    public float _prevTotal;
    public Text? txtTotal { get; init; }
    public ParticleEmitter? flies { get; init; }

    /// <summary>The need-dollar labels at the finish gate; the first shows the amount.</summary>
    public IReadOnlyList<Text> needAndDolar { get; init; } = [];

    /// <summary>The finish gate's coloured middle plane.</summary>
    public MeshRenderer? middle { get; init; }
    public Color colorPositive { get; init; } = new(0.2f, 0.85f, 0.35f, 0.8f);
    public Color colorNegative { get; init; } = new(1f, 0.25f, 0.25f, 0.8f);

    /// <summary>The defender holding the ball, if any.</summary>
    public SuperBowlEnemy? activeSuperBowlEnemy;

    /// <summary>Cents a drain tick adds: negative while a defender holds the ball.</summary>
    public float enemyValue;

    public float trigggerStaySpeed = 1f;
    public float triggerExitSpeed { get; init; } = 7f;
    public float triggerExitRotateSpeed { get; init; } = -1400f;
    public VirtualCamera? cvcInGame { get; init; }
    public VirtualCamera? cvcFailure { get; init; }
    public Tween firstTween, secondTween, movementInputTween;
    public ShootHandler? shootHandler { get; set; }

    /// <summary>How far the ball rolls on while it fails.</summary>
    public float failureZ { get; init; } = 3f;

    /// <summary>The finish line was reached.</summary>
    public bool finishing;

    /// <summary>The axis the ball's parent spins about, and its speed in degrees a second.</summary>
    public Vector3 ballParentRotate { get; init; } = Vector3.UnitX;
    public float ballParentRotateSpeed = -850f;

    /// <summary>The ball's parent: spins, pulses and rolls away when the ball fails.</summary>
    public Transform? balParent { get; init; }
    public float minScale { get; init; } = 0.85f;
    public float maxScale { get; init; } = 1.2f;
    public float defaultScale { get; init; } = 1f;
    public float scaleEffectSpeed { get; init; } = 0.1f;

    /// <summary>The stage's start money in dollars.</summary>
    public int startMoney { get; init; } = 10;

    /// <summary>Cents the ball must carry at the finish, from the stage.</summary>
    public int currentNeedDollar;

    /// <summary>Steering is applied.</summary>
    public bool actionEnabled;

    protected override void OnCreate() => instance = this;

    protected override void OnStart()
    {
        if (flies is not null) flies.Rate = 0;
        currentTotal = startMoney * 100;
        currentTotal += CustomEventManager.ExtraDollars;
        inputMovement = Get<InputMovement>();
        GameManager.GameStarted += OnGameStarted;
        Invoke(MoveNeedLabelsBack, NeedLabelsBackSeconds);
    }

    protected override void OnDestroy()
    {
        GameManager.GameStarted -= OnGameStarted;
        if (instance == this) instance = null;
    }

    // The basketball finish gate stands further back than the others.
    void MoveNeedLabelsBack()
    {
        if (CustomEventManager.Instance?.GetEventIndex() != Basketball) return;
        foreach (var label in needAndDolar) label.Transform.Position -= Vector3.UnitZ * NeedLabelsBack;
        if (middle is not null) middle.Transform.Position -= Vector3.UnitZ * NeedLabelsBack;
    }

    void OnGameStarted()
    {
        if (finishing || failed) return;
        actionEnabled = true;
        move = true;
        speed = remote_speed;
        initialSpeed = remote_speed;
    }

    protected override void OnFrame()
    {
        if (GameManager.instance is not { didGameStart: true } || !move) return;
        float dt = Time.SmoothDelta;
        if (canMove && ForwardMovement.instance.Exists()) ForwardMovement.instance.Move(dt);
        HorizontalMoveSecond(dt);
        balParent?.Rotate(ballParentRotate * Time.Delta * ballParentRotateSpeed);
    }

    protected override void OnPhysicsStep()
    {
        if (!levelEndShooing || CustomEventManager.Instance is { notAgainFinishControl: true }) return;
        HorizontalMoveSecond(Time.PhysicsDelta);
    }

    /// <summary>The steering step: the drag moves the ball across the track and turns it towards where it goes.</summary>
    public void HorizontalMoveSecond(float dt)
    {
        float x = (actionEnabled || levelEndShooing) && inputMovement.Exists() ? inputMovement.InputDeltaAsAngle().X : 0f;
        float a = x * dt * horizontalSpeedMultiplier;
        var p = Transform.LocalPosition;
        float next = p.X + a;
        if (!levelEndShooing) next = Math.Clamp(next, -SideLimit, SideLimit);
        Transform.LocalPosition = p with { X = next };
        if (ball is null || finishing) return;
        var look = new Vector3(a * LookSideFactor, 0, ball.Forward.Z * dt * speed);
        if (look.LengthSquared() < 1e-12f) return;
        var goal = Transform.LookRotation(Vector3.Normalize(look), Vector3.UnitY);
        ball.Rotation = Quaternion.Normalize(Quaternion.Lerp(ball.Rotation, goal, MathF.Min(1f, dt * TurnRate)));
    }

    public void Pause() => move = false;

    public void Resume() => move = true;
}
