using System.Numerics;
using Dovetta.Pellora;
using Fandrel.Platform.Physics;
using Fandrel.Platform.UI;

namespace Fandrel.Game;

/// <summary>
/// The run's money and its visible body. The total is an integer count of cents; the crowd of 5, 25 and 50 cent
/// coins laid out in rings around the player shows it approximately, up to a cap on the number of coins.
/// </summary>
public sealed partial class MoneyController : Behaviour
{
    const string CoinSizeIosKey = "coin_size_ios", CoinSizeAndroidKey = "coin_size_android", StartBigKey = "startbig_value";
    const int DefaultCoinSizeIos = 160, DefaultCoinSizeAndroid = 90, DefaultStartBig = 60;
    const int FirstCoinValue = 50;

    public const string GateReason = "gate", CollectionReason = "collection", StartReason = "start", TestInvokeReason = "testinvoke";

    public const int RATIO_CHANCE_COIN5 = 60;
    public const int RATIO_CHANCE_COIN25 = 30;
    public const int RATIO_CHANCE_COIN50 = 10;
    public const int RATIO_TOTAL = 100;

    /// <summary>After a gate-style change: 1 for a gain, -1 for a loss, 0 when the amount was 0.</summary>
    public static event Action<int>? OnGatePassed;

    /// <summary>The signed change in cents and its reason: "gate", "collection", "start" or "testinvoke".</summary>
    public static event Action<int, string>? CoinsValueChanged;

    /// <summary>The scene's crowd.</summary>
    public static MoneyController? instance;

    /// <summary>The current skin's coin templates, copied at every rebuild.</summary>
    public List<CoinTemplate> coinPrefabs = [];

    /// <summary>The crowd, in insertion order; the rings follow this order.</summary>
    public List<Coin> activeCoins = [];

    /// <summary>The starting crowd's total at the last build.</summary>
    public int startingCoinNumber;

    /// <summary>Pivot of the rings: its position is their centre, its turned forward each coin's direction.</summary>
    public required Transform newCoinPoint { get; init; }

    /// <summary>Played where a bought starting coin appears.</summary>
    public ParticleEmitter? upgradeParticles { get; init; }

    /// <summary>The run-total panel.</summary>
    public SceneObject? totalPanel { get; set; }

    /// <summary>The run-total text.</summary>
    public Text? txtTotal { get; set; }

    /// <summary>The crowd's trigger volume; its centre follows the front coin.</summary>
    public BoxCollider? collider;

    /// <summary>The denominations in cents.</summary>
    public List<int> coins = [5, 25, 50];

    public Vector3 coinsOriginForward;
    public Vector3 coinInstOffset;
    public Transform? localTopCoin;

    /// <summary>The run total in cents.</summary>
    public int currentTotal = FirstCoinValue;

    /// <summary>The rewarded starting boost has been applied.</summary>
    public bool maximized;

    /// <summary>The crowd shows fewer coins than the total holds.</summary>
    public bool capped;

    /// <summary>Cap on counted crowd coins.</summary>
    public int max = DefaultCoinSizeIos;

    public int startbig_value;
    public int coinSizeIos;
    public int coinSizeAndroid;
    public Quaternion prevRotation;
    public int totalAdded;
    public int line = 1;

    /// <summary>Counted crowd coins when the cap was last hit.</summary>
    public int overCoins;

    /// <summary>The crowd coins' value when the cap was last hit.</summary>
    public int moneyAtTime;

    /// <summary>The crowd's coin count.</summary>
    public int TotalSingleCoins
    {
        get
        {
            int n = 0;
            foreach (var coin in activeCoins)
                if (coin.isActiveCoin) n++;
            return n;
        }
    }

    /// <summary>The sum of the crowd coins' values.</summary>
    public int allCoinsTotal
    {
        get
        {
            long sum = 0;
            foreach (var coin in activeCoins) sum += coin.value;
            return Saturate(sum);
        }
    }

    /// <summary>The rewarded boost can always be applied.</summary>
    public bool CanBoostToMax => true;

    protected override void OnCreate() => instance = this;

    protected override void OnStart()
    {
        var remote = RemoteConfig.GetInstance();
        coinSizeIos = remote.GetInt(CoinSizeIosKey, DefaultCoinSizeIos);
        coinSizeAndroid = remote.GetInt(CoinSizeAndroidKey, DefaultCoinSizeAndroid);
        startbig_value = remote.GetInt(StartBigKey, DefaultStartBig);
        max = coinSizeIos;
        GameManager.GameStarted += GameManager_GameStarted;
        collider = Get<BoxCollider>();
        InitCoins();
    }

    protected override void OnDestroy() => GameManager.GameStarted -= GameManager_GameStarted;

    void GameManager_GameStarted()
    {
        foreach (var coin in activeCoins) coin.follow.StartRotate();
    }

    /// <summary>Stops every crowd coin's spin while the slot machine holds the run.</summary>
    public void GameManager_GamePaused()
    {
        foreach (var coin in activeCoins) coin.follow.StopRotate();
    }

    /// <summary>Raises the notifications of a gain for a runner that keeps its own total.</summary>
    public static void TestInvokePositive(int value)
    {
        OnGatePassed?.Invoke(value != 0 ? 1 : 0);
        CoinsValueChanged?.Invoke(value, TestInvokeReason);
    }

    /// <summary>Raises the notifications of a loss for a runner that keeps its own total.</summary>
    public static void TestInvokeNegative(int value)
    {
        OnGatePassed?.Invoke(value != 0 ? -1 : 0);
        CoinsValueChanged?.Invoke(Saturate(-(long)value), TestInvokeReason);
    }

    static void RaiseChange(int change, string reason, int passed)
    {
        CoinsValueChanged?.Invoke(change, reason);
        OnGatePassed?.Invoke(passed);
    }

    static void RaisePassedThenChange(int passed, int change, string reason)
    {
        OnGatePassed?.Invoke(passed);
        CoinsValueChanged?.Invoke(change, reason);
    }

    void ShowTotal() => UIController.instance?.SetTotal(currentTotal);

    // Totals saturate: a run cannot wrap round to a loss however large its gains.
    static int Saturate(long value) => (int)Math.Clamp(value, int.MinValue, int.MaxValue);

    /// <summary>Appends a coin to the crowd.</summary>
    public void AddCoin(Coin coin) => activeCoins.Add(coin);

    /// <summary>Lets a coin go from the crowd: it keeps its place in the world and falls.</summary>
    public void RemoveCoin(Coin coin)
    {
        coin.Transform.SetParent(null, true);
        coin.Enabled = false;
        coin.follow.Stop();
        activeCoins.Remove(coin);
        coin.Owner.Tag = SceneObject.Untagged;
    }

    CoinTemplate? TemplateOf(int value)
    {
        foreach (var template in coinPrefabs)
            if (template.value == value) return template;
        if (SkinController.instance is { } skins)
            foreach (var template in skins.GetCurrentSkin.coinPrefabs)
                if (template.value == value) return template;
        return null;
    }

    Coin? Spawn(int value, Vector3 position, Quaternion rotation) =>
        TemplateOf(value) is { } template ? CoinPool.instance?.Instantiate(template, position, rotation) : null;

    Coin? SpawnAtRunner(int value)
    {
        var at = MovementController.instance is { } runner && runner.mainNavAgent.Exists() ? runner.mainNavAgent : newCoinPoint;
        return Spawn(value, at.Position, at.Rotation);
    }

    /// <summary>Records that a coin was refused at the cap; the money is still counted.</summary>
    void UpdateCapRecord()
    {
        int shown = TotalSingleCoins;
        if (overCoins >= shown) return;
        capped = true;
        overCoins = shown;
        moneyAtTime = allCoinsTotal;
    }

    void ClearCapRecord()
    {
        capped = false;
        overCoins = 0;
        moneyAtTime = 0;
    }

    /// <summary>
    /// Splits an amount into 5, 25 and 50 cent parts drawn at random; a remainder below 5 cents gets none. At most
    /// <paramref name="limit"/> parts are made, so an amount far beyond the display cap costs no more than the cap.
    /// </summary>
    public List<int> SeperateRandomCoins(int value, int limit = int.MaxValue)
    {
        var parts = new List<int>();
        int rest = value;
        Span<int> fitting = stackalloc int[3];
        while (rest >= 0 && parts.Count < limit)
        {
            int count = 0;
            for (int i = 0; i < 3 && i < coins.Count; i++)
                if (coins[i] <= rest) fitting[count++] = coins[i];
            if (count == 0) break;
            int part = fitting[Dice.Range(0, count)];
            rest -= part;
            parts.Add(part);
        }
        return parts;
    }
}
