using Fandrel.Platform.Physics;
using Fandrel.Platform.UI;

namespace Fandrel.Game;

/// <summary>
/// One money man: a humanoid whose limbs are columns of coins. Gates and coins fill his slots or knock coins off,
/// and his gait follows his legs: he walks, limps on a lost or much shorter leg, and crawls on none.
/// </summary>
public sealed partial class MoneyManController : Behaviour, IMoneyBody
{
    const float SteerFactor = 0.9f, SideLimit = 0.8f;
    public const string ObstacleZoneTag = "ObstacleZone";

    public bool startEmpty { get; init; }

    /// <summary>This man's frame carries the run forward.</summary>
    public bool mainController { get; init; }

    public required IReadOnlyList<MoneyLimb> limbs { get; init; }

    /// <summary>Limb pairs, in the order they are emptied and filled.</summary>
    public required IReadOnlyList<LimbPair> pairs { get; init; }

    public required MoneyLimb leftLeg { get; init; }
    public required MoneyLimb rightLeg { get; init; }
    public Text? txtTotal { get; init; }

    /// <summary>The man's standing local height.</summary>
    public float posYCache { get; init; }

    public InputMovement? inputMovement;
    public bool move;
    public float speed;
    public float remote_speed = 3.8f;
    public Animator? animator;
    public AnimationState state = AnimationState.idle;

    /// <summary>Coin values, in cents, that change is made of.</summary>
    public List<int> coins = [5, 25, 50];

    /// <summary>Local height the body sinks for each coin missing from its shorter leg.</summary>
    public float coinSize = 0.013f;

    /// <summary>Seconds before an obstacle zone may knock again.</summary>
    public float cd;
    public float maxCd = 0.008f;

    protected override void OnCreate()
    {
        foreach (var limb in limbs) limb.startEmpty = startEmpty;
    }

    protected override void OnStart()
    {
        animator = Owner.Get<Animator>() ?? Owner.GetInChildren<Animator>(true);
        inputMovement = Owner.Get<InputMovement>();
        GameManager.GameStarted += OnGameStarted;
    }

    protected override void OnDestroy() => GameManager.GameStarted -= OnGameStarted;

    void OnGameStarted()
    {
        move = true;
        speed = remote_speed;
        Owner.Get<AudioSource>()?.Play();
        Repair();
        Walk();
    }

    /// <summary>Pairs every limb pair's slots again.</summary>
    public void Repair()
    {
        foreach (var pair in pairs) pair.Pair();
    }

    /// <summary>The last slot of this man's own pairs that holds a coin; none when he is bare.</summary>
    public LimbCoin? RemoveableLimbCoin() => pairs.SelectMany(p => p.pairedLimbList).LastOrDefault(s => s.IsRemovable);

    protected override void OnFrame()
    {
        cd -= Time.Delta;
        if (txtTotal is not null && MoneyManPlayer.instance.Exists())
            txtTotal.Value = UIController.FormatCentsToUSD(MoneyManPlayer.instance.currentTotal, true);
        float dt = Time.SmoothDelta;
        if (GameManager.instance is not { didGameStart: true }) return;
        if (mainController && ForwardMovement.instance.Exists()) ForwardMovement.instance.Move(dt);
        if (!move) return;
        float dx = (inputMovement.Exists() ? inputMovement.InputDeltaAsAngle().X : 0f) * dt * SteerFactor;
        var p = Transform.LocalPosition;
        Transform.LocalPosition = p with { X = Math.Clamp(p.X + dx, -SideLimit, SideLimit) };
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var touched = other.Owner;
        if (touched.Get<Gate>() is { hit: false } gate)
        {
            PassGate(gate);
            return;
        }
        if (touched.Tag == Coin.CollectableTag)
        {
            AudioManager.instance?.PlayCoin2();
            touched.SetActive(false);
            if (touched.GetInParent<Coin>() is { } coin) AddCoin(coin.value);
            MoneyManPlayer.instance?.CheckAnimationState();
            return;
        }
        if (touched.Tag == Coin.FinishTag && GameManager.instance.Exists()) GameManager.instance.RestartLevel();
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (other.Owner.Tag != ObstacleZoneTag || cd > 0) return;
        cd = maxCd;
        AudioManager.instance?.PlayCoin2();
        if (RemoveableLimbCoin() is { coin: { } coin } slot) slot.limb.GotHit(coin);
        MoneyManPlayer.instance?.CheckAnimationState();
    }

    void PassGate(Gate gate) => BodyMoney.Pass(this, gate);
}
