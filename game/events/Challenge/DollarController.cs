/*
 * Keeps the roll's money, movement and looks in step, with the currentTotal setter at the centre.
 * OnStart sets the starting money, the GameStarted event sets the roll moving, and OnFrame then
 * moves it forward while SideStep steers, spins, turns and drains it. An assignment to
 * currentTotal rescales the roll, rewrites the label and checks whether the run-out should slow
 * down or the level end; the two Stop methods halt the movement and bring up an end screen. The
 * flag move gates the work of each frame, and Pause and Resume act through it.
 */
using Dovetta.Pellora;
using System.Numerics;
using Fandrel.Platform.Rendering;
using Fandrel.Platform.UI;

namespace Fandrel.Game;

/// <summary>
/// The challenge level's runner: a roll of banknotes whose money drains while it rolls. Gates, coins and enemies
/// change its money; it fails when the money falls below zero before the finish line, and past the line it rolls
/// over the ruler, draining faster and faster, until the money is gone.
/// </summary>
public sealed partial class DollarController : Behaviour
{
    const string StartMoneyKey = "challenge_start_money", DecreaseMoneyKey = "challenge_decrease_money";
    const int DefaultStartDollars = 20;
    const float DefaultDecreaseCentsPerSecond = 500f;
    const int MaxExtraCents = 4000;
    const float SteerFactor = 0.9f, SideLimit = 0.8f, TurnRate = 10f, LookSideFactor = 0.7f;
    /// <summary>Degrees a frame the roll spins beside its speed; a big roll spins up to 12 degrees slower.</summary>
    const float SpinBase = 11f, SpinPerSize = 4f, MaxSpinSize = 3f;
    const float GrowSeconds = 0.3f, LabelLift = 0.25f;
    const float TrailScrollPerSecond = -2f;
    const float GateFadeSeconds = 0.15f;
    const float FailWaitSeconds = 0.25f, EndWaitSeconds = 1f, RestartWaitSeconds = 2f;
    public const string TilingKey = "tiling", TrailOffsetKey = "offset";

    /// <summary>The roll of the challenge scene; absent elsewhere.</summary>
    public static DollarController? instance;

    public Transform? stack { get; init; }
    public Transform? mesh { get; init; }
    public Transform? textPos { get; init; }
    public MeshRenderer? dollarRenderer { get; init; }
    public MeshRenderer? trailRenderer { get; init; }
    public Text? txtTotal { get; init; }
    public ParticleEmitter? flies { get; init; }
    public List<Gate> gateListInOrder { get; init; } = [];
    public List<Gate> usedGates { get; init; } = [];
    public List<float> gateOffsets { get; init; } = [];
    public Transform? nextGateToPass;

    /// <summary>The finish money is divided by this for the money below which the run-out slows to a stop.</summary>
    public float divideTheCurrentTotal { get; init; } = 1f;

    float _currentTotal = 5000f;
    public float _prevTotal = 50f;

    /// <summary>Forward speed in world units a second.</summary>
    public float speed;
    public float remote_speed = 2.8f;
    public bool move;
    public bool actionEnabled;
    public float decreaseMoney;
    /// <summary>
    /// Holds cents per second despite its name: SideStep multiplies it by the frame time, so 500 at
    /// 0.02 seconds takes 10 cents. It starts equal to decreaseMoney, and AddRollSpeed raises it
    /// after the finish.
    /// </summary>
    public float dropPerFrame;
    public float extraRollSpeed;
    public float moneyScale = 10f;
    public int startMoney;
    public float remainingCurrentTotal;
    public bool finishing;
    public bool notAgain;
    public bool canFail;
    public int failGate = 5;
    public float dollarOffset;

    InputMovement? inputMovement;
    Tween trailScroll;
    Tween stackGrow;

    /// <summary>The roll's money in cents; every change redraws the roll and may end the level.</summary>
    public float currentTotal
    {
        get => _currentTotal;
        set
        {
            if (txtTotal is not null && textPos is not null) txtTotal.Owner.Transform.Position = textPos.Position + new Vector3(0, LabelLift, 0);
            _currentTotal = value;
            // Jumps the running growth to its goal before a new one starts, so that two tweens do
            // not write the scale at once. The drain sets the money every moving frame, so this is
            // the usual case.
            stackGrow.Kill(complete: true);
            // With moneyScale at 10, 1000 cents give size 1 and 2000 give size 2. The tiling stops
            // at 1, while the roll's Y and Z scale go on following the money.
            float size = value * moneyScale / 10000f;
            dollarRenderer?.Material?.SetFloat(TilingKey, Math.Clamp(size, 0f, 1f));
            if (stack is not null)
            {
                var s = stack.LocalScale;
                stackGrow = stack.ScaleTo(new Vector3(s.X, size, size), GrowSeconds).Ease(Ease.OutBack);
            }
            _prevTotal = value;
            if (txtTotal is not null) txtTotal.Value = UIController.FormatCentsToUSD(value, true);
            var game = GameManager.instance;
            bool ending = game is { isEnding: true };
            // The threshold is set when the finish is crossed. notAgain lets the slow-down start
            // once; without it, each further drain would start another tween from 10.
            if (value < remainingCurrentTotal && ending && !notAgain)
            {
                notAgain = true;
                Tween.Value(10f, 0f, SlowDownSeconds, v => speed = v).Ease(Ease.Linear).Target(this);
            }
            // The level ends below zero, not at it. Past the finish, spent money is the expected
            // end and counts as a win; before it, the same state is a loss.
            if (value >= 0) return;
            if (ending)
            {
                txtTotal?.Owner.Hide();
                Stop(true);
            }
            else
            {
                if (txtTotal is not null) txtTotal.Color = new Color(1, 0, 0, 1);
                Stop(false);
            }
        }
    }

    const float SlowDownSeconds = 1.3f;

    protected override void OnCreate()
    {
        instance = this;
        decreaseMoney = RemoteConfig.GetInstance().GetFloat(DecreaseMoneyKey, DefaultDecreaseCentsPerSecond);
        dropPerFrame = decreaseMoney;
    }

    protected override void OnStart()
    {
        flies?.Stop();
        if (flies is not null) flies.Rate = 0;
        startMoney = RemoteConfig.GetInstance().GetInt(StartMoneyKey, DefaultStartDollars);
        // The setting is in dollars and the roll counts cents: the fallback of 20 gives 2000.
        currentTotal = startMoney * 100;
        // Extra money is already in cents and counts up to 4000: on a base of 2000, an extra 1000
        // gives 3000 and a stored 5000 gives 6000.
        currentTotal += Math.Clamp(BonusLevelManager.ExtraDollars, 0, MaxExtraCents);
        inputMovement = Get<InputMovement>();
        GameManager.GameStarted += OnGameStarted;
    }

    /// <summary>
    /// GameStarted belongs to the class and outlives this roll, so without the removal it would go
    /// on calling a destroyed one.
    /// </summary>
    protected override void OnDestroy() => GameManager.GameStarted -= OnGameStarted;

    void OnGameStarted()
    {
        actionEnabled = true;
        ScrollTrail(TrailScrollPerSecond);
        move = true;
        speed = remote_speed;
    }

    /// <summary>
    /// Replaces the running scroll, so speeds do not add up. The tween is relative and its loops
    /// are incremental, so the offset moves on by perSecond each second without jumping back: from
    /// 0 at -2 it reaches -2, then -4, then -6.
    /// </summary>
    void ScrollTrail(float perSecond)
    {
        trailScroll.Kill();
        if (trailRenderer?.Material is not { } trail) return;
        trailScroll = Tween.To(() => trail.GetFloat(TrailOffsetKey), v => trail.SetFloat(TrailOffsetKey, v), perSecond, 1f)
            .Relative().Loops(-1, LoopKind.Incremental).Ease(Ease.Linear).Target(trail);
    }

    void StopTrail() => trailScroll.Kill();

    protected override void OnFrame()
    {
        float dt = Time.SmoothDelta;
        if (GameManager.instance is not { didGameStart: true } || !move) return;
        if (ForwardMovement.instance.Exists()) ForwardMovement.instance.Move(dt);
        // Tested again because the forward step may have ended the movement; side step and drain
        // are then skipped.
        if (move) SideStep(dt);
    }

    void SideStep(float dt)
    {
        float input = actionEnabled && inputMovement.Exists() ? inputMovement.InputDeltaAsAngle().X : 0f;
        float a = input * dt * SteerFactor;
        var p = Transform.LocalPosition;
        Transform.LocalPosition = p with { X = Math.Clamp(p.X + a, -SideLimit, SideLimit) };
        if (mesh is not null)
        {
            // Degrees for this frame, not scaled by time. At speed 2.8 and moneyScale 10, 2000
            // cents give 2.8 + 11 - 8 = 5.8, and from 3000 cents on it stays at 1.8.
            float spin = speed + SpinBase - SpinPerSize * Math.Clamp(currentTotal * moneyScale / 10000f, 0f, MaxSpinSize);
            mesh.LocalRotation = Quaternion.Normalize(mesh.LocalRotation * Quaternion.CreateFromAxisAngle(Vector3.UnitX, spin * MathF.PI / 180f));
        }
        if (stack is not null)
        {
            var look = new Vector3(a * LookSideFactor, 0, speed * stack.Forward.Z * dt);
            // With no speed and no steering the vector is zero, and normalizing it would put NaN
            // into the rotation.
            if (look.LengthSquared() > 1e-12f)
            {
                var d = Vector3.Normalize(look);
                var goal = Quaternion.CreateFromYawPitchRoll(MathF.Atan2(d.X, d.Z), 0, 0);
                // The share of the turn made this frame, 0.2 at 0.02 seconds; the cap keeps a long
                // frame from overshooting the goal.
                float t = MathF.Min(1f, dt * TurnRate);
                stack.Rotation = Quaternion.Normalize(Quaternion.Lerp(stack.Rotation, goal, t));
                if (trailRenderer is not null)
                {
                    var trail = trailRenderer.Owner.Transform;
                    trail.Rotation = Quaternion.Normalize(Quaternion.Lerp(trail.Rotation, goal, t));
                    var e = trail.LocalEulerAngles;
                    // The goal holds yaw alone, so blending toward it would take the trail's pitch
                    // away; 90 is put back each time.
                    trail.LocalEulerAngles = e with { X = 90 };
                }
            }
        }
        // Kept last because the setter may stop the roll; steering and rotation are then already
        // done for this frame.
        currentTotal -= dropPerFrame * Time.Delta;
    }

    /// <summary>The end of movement: the completed screen follows a win, the failed screen a loss.</summary>
    public void Stop(bool isWin)
    {
        // A win leaves the speed to the slow-down tween; a loss has no such tween and is set to
        // zero here.
        if (!isWin) speed = 0;
        move = false;
        StopTrail();
        if (isWin) StartRoutine(ShowEnd());
        else StartRoutine(ShowFail());
    }

    /// <summary>The hard stop after a subtraction left the roll below zero: the roll vanishes.</summary>
    public void Stop()
    {
        StopTrail();
        mesh?.Owner.Hide();
        move = false;
        speed = 0;
        // Comes at once, unlike a loss through Stop(false), which waits a quarter of a second.
        UIController.instance?.ShowLevelFailed();
    }

    IEnumerator<object?> ShowEnd()
    {
        yield return Wait.Seconds(EndWaitSeconds);
        RivelinUI.instance?.ShowLevelCompleted();
    }

    IEnumerator<object?> ShowFail()
    {
        yield return Wait.Seconds(FailWaitSeconds);
        RivelinUI.instance?.ShowLevelFailed();
    }

    /// <summary>
    /// Clearing move also halts the drain, since SideStep does both.
    /// </summary>
    public void Pause()
    {
        move = false;
        trailScroll.Pause();
    }

    /// <summary>
    /// Meant to undo Pause: it sets move without looking at why the roll stood still, so after a
    /// Stop it would set the roll going again.
    /// </summary>
    public void Resume()
    {
        move = true;
        trailScroll.Resume();
    }

    /// <summary>Plays the level again two seconds later.</summary>
    public IEnumerator<object?> Restart()
    {
        // As an iterator it does nothing when merely called; it has to be run as a routine.
        yield return Wait.Seconds(RestartWaitSeconds);
        GameManager.instance?.RestartLevel();
    }

    public void ResetGates() { }
}
