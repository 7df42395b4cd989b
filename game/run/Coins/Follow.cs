using System.Collections;
using System.Numerics;
using Dovetta.Pellora;
using Fandrel.Platform.Haptics;
using Fandrel.Platform.Navigation;
using Fandrel.Platform.Physics;

namespace Fandrel.Game;

/// <summary>
/// A coin's follower: the spinning, growing mesh, the navigation agent that keeps the coin on the road, and the
/// tumble when the coin leaves the crowd.
/// </summary>
public sealed class Follow : Behaviour
{
    const float GrowSeconds = 0.2f;
    const float ShrunkFactor = 0.1f;
    const float SpinSeconds = 0.6f;
    const float SpinDegrees = -360f;
    const float ReleaseSpin = 10f;
    const float SpillSpin = 2f;
    const string SpeedOffsetKey = "coin_speed_offset";

    /// <summary>The visible coin that spins and scales.</summary>
    public required Transform mesh { get; init; }

    /// <summary>The spin axis in the mesh's own frame.</summary>
    public Vector3 MeshUp { get; init; } = Vector3.UnitY;

    /// <summary>The mesh's resting angles, restored when coins are stacked.</summary>
    public Vector3 MeshInitialEuler { get; init; }

    /// <summary>Made solid when the coin falls.</summary>
    public BoxCollider? coinCollider { get; init; }

    /// <summary>The coin's thickness, for coin towers.</summary>
    public float Height { get; init; } = 0.06f;

    public Rigidbody? rb;
    public NavAgent? agent;
    public Vector3 localScaleTemp = Vector3.One;
    public bool startOnAwake = true;
    public bool collectable;
    public bool isEnded;
    public float speedOffset;

    // What the plinko board changes on a coin, so that a coin handed out again is a crowd coin once more.
    (SceneObject Part, int Layer)[] ownLayers = [];
    BodyConstraints ownConstraints;
    float ownGravityScale = 1f;

    protected override void OnCreate()
    {
        rb = Get<Rigidbody>();
        agent = Get<NavAgent>();
        ownLayers = [(Owner, Owner.Layer), .. Owner.GetAllInChildren<Collider>(true).Select(c => (c.Owner, c.Owner.Layer))];
        ownConstraints = rb?.Constraints ?? BodyConstraints.None;
        ownGravityScale = Get<CustomGravity>()?.gravityScale ?? 1f;
        localScaleTemp = mesh.LocalScale;
        mesh.LocalScale = localScaleTemp * ShrunkFactor;
    }

    protected override void OnEnable() => Grow();

    protected override void OnStart()
    {
        if (startOnAwake) StartRotate();
        speedOffset = RemoteConfig.GetInstance().GetFloat(SpeedOffsetKey, 0f);
        if (agent is not null) agent.Speed += speedOffset;
        if (GameManager.instance is { isGamePaused: true }) mesh.KillTweens(true);
        Grow();
    }

    void Grow()
    {
        mesh.LocalScale = localScaleTemp * ShrunkFactor;
        mesh.ScaleTo(localScaleTemp, GrowSeconds).Ease(Ease.InOutBack);
    }

    /// <summary>Starts the spin.</summary>
    public void Activate() => StartRotate();

    /// <summary>Starts the spin: one turn about <see cref="MeshUp"/> every 0.6 s, for ever.</summary>
    public void StartRotate() =>
        mesh.LocalTurn(MeshUp, SpinDegrees, SpinSeconds).Loops(-1, LoopKind.Incremental).Ease(Ease.Linear);

    /// <summary>Ends the spin and any growth, jumping them to their ends.</summary>
    public void StopRotate() => mesh.KillTweens(true);

    /// <summary>Lets the coin go: from the next frame it tumbles away under its own gravity.</summary>
    public void Stop()
    {
        if (!Owner.ActiveInHierarchy) return;
        mesh.LocalScale = localScaleTemp;
        StartRoutine(StopNextFrame());
        Enabled = false;
    }

    IEnumerator StopNextFrame()
    {
        yield return null;
        mesh.KillTweens(true);
        Fall(ReleaseSpin);
    }

    void Fall(float spin)
    {
        if (Get<CustomGravity>() is { } gravity) gravity.UseGravity = true;
        if (agent is not null) agent.Enabled = false;
        if (rb is null) return;
        rb.IsKinematic = false;
        rb.AngularVelocity = Dice.Decoration.OnUnitSphere * spin;
        if (coinCollider is not null) coinCollider.IsTrigger = false;
    }

    /// <summary>The coin falls off at a closed barrier.</summary>
    public void BarrierPump() => Spill();

    void Spill()
    {
        isEnded = true;
        if (agent is not null) agent.Speed = 0;
        mesh.KillTweens(true);
        Fall(SpillSpin);
    }

    /// <summary>The coin stops moving on its own at the tower hand-over.</summary>
    public void MoveToHighScore()
    {
        mesh.KillTweens(true);
        if (agent is null) return;
        agent.Speed = 0;
        agent.Enabled = false;
    }

    /// <summary>Turns the mesh by <paramref name="amount"/> degrees about its axis over <paramref name="time"/> seconds.</summary>
    public void RotateToHighScore(float amount, float time) =>
        mesh.LocalTurn(MeshUp, -amount, time).Ease(Ease.InOutCubic);

    /// <summary>The coin is no longer a level collectable.</summary>
    public void SetCollected() => collectable = false;

    /// <summary>Back to a crowd coin's resting state: on the road, upright, a trigger, still.</summary>
    public void Reset()
    {
        mesh.KillTweens(true);
        Owner.Tag = Coin.CoinTag;
        if (Get<CustomGravity>() is { } gravity)
        {
            gravity.UseGravity = false;
            gravity.gravityScale = ownGravityScale;
        }
        if (agent is not null) agent.Enabled = true;
        foreach (var (part, layer) in ownLayers) part.Layer = layer;
        foreach (var collider in Owner.GetAllInChildren<Collider>(true)) collider.Material = null;
        if (rb is not null)
        {
            rb.Constraints = ownConstraints;
            rb.IsKinematic = true;
            if (Owner.GetInChildren<BoxCollider>(true) is { } box) box.IsTrigger = true;
        }
        isEnded = false;
        startOnAwake = true;
        Transform.LocalEulerAngles = Vector3.Zero;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Owner.Tag == Coin.FinishTag && !isEnded && !GameManager.EndingUnlocked)
        {
            if (GameManager.instance is { } game) game.isEnding = true;
            PlayCoin1();
            Haptics.Play(HapticPulse.Medium);
            Spill();
        }
        else if (other.Owner.Tag == Coin.BarrierTag)
        {
            PlayCoin1();
        }
    }

    static void PlayCoin1()
    {
        if (MovementController.instance is { notSoundPlayCoin1: true }) return;
        AudioManager.instance?.PlayCoin1();
    }
}
