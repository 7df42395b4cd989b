using Fandrel.Platform.Rendering;
using Fandrel.Platform.UI;

namespace Fandrel.Game;

/// <summary>
/// A panel on the track that changes the run total by its sign and value when the crowd passes it. Values are in
/// cents once the gate has started, whatever unit it was authored in.
/// </summary>
public sealed partial class Gate : Behaviour
{
    public const string GateTag = "Gate";

    /// <summary>Cents, or dollars until start-up; the factor of multiply and divide gates; the percentage of percent gates.</summary>
    public float value;
    public GateCurrency currency;
    public Sign sign;

    /// <summary>The panel whose colour shows the sign.</summary>
    public Transform? GateDoor { get; init; }

    /// <summary>The gate's label.</summary>
    public Text? txtGate { get; init; }

    /// <summary>Everything that fades when the gate is passed.</summary>
    public List<MeshRenderer> renderers { get; init; } = [];
    public List<Text> texts { get; init; } = [];
    public List<MeshRenderer> sprites { get; init; } = [];

    /// <summary>The other gate of a side-by-side pair.</summary>
    public Gate? neighbor;

    public GateType type;
    public Color colorPositive = new(0.16f, 0.55f, 1f, 0.85f);
    public Color colorNegative = new(1f, 0.22f, 0.3f, 0.85f);

    public string Dollar = "$";
    public string Cent = "¢";
    public string MultiplySign = "x";
    public string DivideSign = "÷";
    public string SumSign = "+";
    public string SubtractSign = "-";
    public string PercentSign = "%";
    public string current_sign = "";
    public string current_currency = "";

    /// <summary>The gate has been passed, or its neighbour has; it does nothing more.</summary>
    public bool hit;

    /// <summary>Fading behind the runner is allowed; cleared when the gate is hit.</summary>
    public bool isHideAfterPlayer = true;

    public bool isRewarded;
    public bool isRandom;
    public bool isChanging;
    public bool isSwitchable;
    public bool isConstantGate;
    public bool isSuperBowlRandomGate;

    /// <summary>A money gate that reads in dollars at every level, beside a total shown in dollars; its value stays in cents.</summary>
    public bool showsDollars;

    /// <summary>Step of a changing gate, in value units.</summary>
    public int changePerStep = 5;

    /// <summary>Seconds between the steps of a changing gate.</summary>
    public float delayPerStep = 1f;

    public bool floatDollars;
    public bool rewardedGateActive;
    public bool random_gate_enabled;
    public bool changing_gate_enabled;

    /// <summary>The plain gate that a rewarded, random or constant gate stands in for.</summary>
    public Gate? defaultGate;

    /// <summary>The visible parts, hidden when a random gate takes this gate's place.</summary>
    public List<SceneObject> allChilds { get; init; } = [];

    /// <summary>The starting value of a changing gate.</summary>
    public float cachedValue;

    /// <summary>The value in cents; a constant gate first takes the level's remote constant.</summary>
    public float GetValue()
    {
        if (isConstantGate) value = (RemoteHandler.instance?.constantGateValue ?? 0f) * 100f;
        return value;
    }

    /// <summary>The unit; a constant gate is always in cents.</summary>
    public GateCurrency GetCurrency()
    {
        if (isConstantGate) currency = GateCurrency.cent;
        return currency;
    }

    public Sign GetSign() => sign;

    public void SetValue(float val) => value = val;

    /// <summary>Marks the gate passed: its neighbour goes inert, a random gate draws, a changing gate stops.</summary>
    public void Hit(int currentTotal)
    {
        hit = true;
        isHideAfterPlayer = false;
        DisableNeighbor();
        if (isRandom) CalculateRandomValue(currentTotal);
        if (isChanging) CancelInvoke(Change);
    }

    /// <summary>Marks the neighbour as hit.</summary>
    public void DisableNeighbor()
    {
        if (neighbor is not null) neighbor.hit = true;
    }

    /// <summary>Flips a gain into the matching loss or back, then shows it.</summary>
    public void Switch()
    {
        sign = sign switch
        {
            Sign.sum => Sign.subtract,
            Sign.subtract => Sign.sum,
            Sign.multiply => Sign.divide,
            Sign.divide => Sign.multiply,
            _ => sign,
        };
        SetColor();
        SetText(currency, floatDollars);
    }

    /// <summary>Whether <paramref name="N"/> has no fraction.</summary>
    public bool isint(float N) => N - MathF.Floor(N) <= 0f;

    /// <summary>A random gate's own draw, taken from the game's random source as it stands.</summary>
    public void CalculateRandomValue(int minLimit)
    {
        int level = GameManager.Level;
        int lo = level < 20 ? 0 : 5 - minLimit;
        int hi = Math.Max(5 * level + 1000, minLimit);
        int a = Dice.Range(lo, hi);
        currency = GateCurrency.cent;
        sign = a < 0 ? Sign.subtract : Sign.sum;
        value = Math.Abs(a) / 5 * 5;
    }
}
