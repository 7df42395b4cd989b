/*
 * Runs the girl from the start event to the finish line, steering her each frame and turning
 * trigger contacts into changes of the run total. OnStart picks the first model and subscribes to
 * the start event, which sets the speed and lets her steer. Gates reach the total through
 * BodyMoney.Pass and the IMoneyBody methods, while coins add to it directly. Both paths end in the
 * currentTotal setter, which keeps level, model, title, bar and text in step.
 */
using System.Numerics;
using Fandrel.Platform.Physics;
using Fandrel.Platform.UI;

namespace Fandrel.Game;

/// <summary>
/// A runner body of one girl who carries the run total herself. Her model, animation set, title and progress bar
/// follow the total through five wealth tiers; the finish line plays the level again.
/// </summary>
public sealed partial class GirlController : Behaviour, IMoneyBody
{
    const float SteerFactor = 0.9f, SideLimit = 0.8f, TurnRate = 10f, LookSideFactor = 0.5f;
    const int StartTotal = 50;
    const string WalkTrigger = "Walk", JumpTrigger = "Jump", AngryTrigger = "Angry";
    const float GateFadeSeconds = 0.15f;

    public static GirlController? instance;

    /// <summary>The three models: 0 for the two poorest tiers, 1 for the middle two, 2 for the richest.</summary>
    public required IReadOnlyList<SceneObject> girls { get; init; }

    /// <summary>One animation set for each tier.</summary>
    public required IReadOnlyList<AnimatorOverride> animationOverridesPerLevel { get; init; }

    public Image? img { get; init; }
    public ParticleEmitter? collectShine { get; init; }
    public ParticleEmitter? thumbsDown { get; init; }
    public ParticleEmitter? moneyEffect { get; init; }
    public ParticleEmitter? negativeMoneyEffect { get; init; }
    public Text? txtTotal { get; init; }
    public Text? txTitle { get; init; }

    public SceneObject? girlObject;
    public InputMovement? inputMovement;
    public bool move;
    public float speed;
    public float remote_speed = 3.8f;
    public Animator? animator;
    public int _prevTotal = StartTotal;
    public int level;

    int _currentTotal = StartTotal;

    /// <summary>The run total in cents; setting it shows the tier it falls in.</summary>
    public int currentTotal
    {
        get => _currentTotal;
        set
        {
            _currentTotal = value;
            // The old tier comes from _prevTotal, since the backing field already holds the new
            // value. A jump over several tiers gives one Rise or Drop.
            int previousTier = TierOf(_prevTotal);
            level = TierOf(value);
            if (level > previousTier) Rise();
            else if (level < previousTier) Drop();
            ShowTier();
            _prevTotal = value;
            if (txtTotal is not null) txtTotal.Value = UIController.FormatCentsToUSD(value, true);
        }
    }

    protected override void OnCreate() => instance = this;

    protected override void OnStart()
    {
        girlObject = girls[level];
        // _prevTotal also begins at StartTotal, so this write changes no tier and only fills in
        // the title, bar and text. The animator is therefore fetched separately below.
        currentTotal = StartTotal;
        animator = girlObject.GetInChildren<Animator>(true);
        inputMovement = Owner.Get<InputMovement>();
        GameManager.GameStarted += OnGameStarted;
    }

    protected override void OnDestroy()
    {
        // The event outlives this body, so a handler left on it would still be called after the
        // body is destroyed.
        GameManager.GameStarted -= OnGameStarted;
        // A newer body may already have taken the instance, and it must keep it.
        if (instance == this) instance = null;
    }

    void OnGameStarted()
    {
        move = true;
        speed = remote_speed;
        animator?.SetTrigger(WalkTrigger);
    }

    protected override void OnFrame()
    {
        float dt = Time.SmoothDelta;
        if (GameManager.instance is not { didGameStart: true }) return;
        if (ForwardMovement.instance.Exists()) ForwardMovement.instance.Move(dt);
        if (move) HorizontalMove(dt);
    }

    public void HorizontalMove(float deltaTime)
    {
        float dx = (inputMovement.Exists() ? inputMovement.InputDeltaAsAngle().X : 0f) * deltaTime * SteerFactor;
        var p = Transform.LocalPosition;
        // Only the position is clamped. The look below uses the raw dx, so she still turns while
        // pushed against the edge.
        Transform.LocalPosition = p with { X = Math.Clamp(p.X + dx, -SideLimit, SideLimit) };
        var look = new Vector3(dx * LookSideFactor, 0, speed * Transform.Forward.Z * deltaTime);
        // A zero vector, as with no input and no speed, cannot be normalised and would put NaN in
        // the rotation.
        if (look.LengthSquared() < 1e-12f) return;
        var goal = LookRotation(look);
        // Covers a share of the remaining turn: 0.2 of it at a 0.02 s frame, and all of it from
        // 0.1 s up.
        Transform.Rotation = Quaternion.Normalize(Quaternion.Lerp(Transform.Rotation, goal, MathF.Min(1f, deltaTime * TurnRate)));
    }

    /// <summary>
    /// Yaw and pitch that point forward (+Z) along a non-zero direction, without roll; the minus
    /// makes a positive Y look up.
    /// </summary>
    static Quaternion LookRotation(Vector3 direction)
    {
        var d = Vector3.Normalize(direction);
        return Quaternion.CreateFromYawPitchRoll(MathF.Atan2(d.X, d.Z), -MathF.Asin(Math.Clamp(d.Y, -1f, 1f)), 0);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var touched = other.Owner;
        // A spent gate fails this match, so neither it nor a neighbour marked as hit can change
        // the total again.
        if (touched.Get<Gate>() is { hit: false } gate)
        {
            PassGate(gate);
            return;
        }
        if (touched.Tag == Coin.CollectableTag)
        {
            AudioManager.instance?.PlayCoin2();
            if (touched.GetInParent<Coin>() is { } coin)
            {
                coin.PlayExplosion();
                coin.Owner.SetActive(false);
                // Bypasses Sum, so a coin plays its own sound and explosion without the money
                // effect or haptic pulse.
                currentTotal = BodyMoney.Saturate((long)currentTotal + coin.value);
            }
            return;
        }
        if (touched.Tag == Coin.FinishTag && GameManager.instance.Exists()) GameManager.instance.RestartLevel();
    }

    void PassGate(Gate gate)
    {
        // Marks the gate as hit and changes the total before the fade starts, so contact during
        // the fade does not count.
        BodyMoney.Pass(this, gate);
        gate.FadeOut(GateFadeSeconds);
    }
}
