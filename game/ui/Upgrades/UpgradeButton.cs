using Dovetta.Pellora;
using System.Globalization;
using System.Numerics;
using Fandrel.Platform.Haptics;
using Fandrel.Platform.UI;

namespace Fandrel.Game;

/// <summary>
/// One of the home screen's two upgrade buttons: it shows the level and the price, pulses while the wallet can pay,
/// and offers the upgrade for a video when it cannot.
/// </summary>
public sealed partial class UpgradeButton : Behaviour
{
    const int FirstPrice = 1000;
    const float PulsePunch = 0.2f, PulseSeconds = 0.8f;
    const float RewardScale = 1.2f, RewardScaleSeconds = 0.5f;
    const float ArrowLow = -30f, ArrowHigh = 30f, ArrowSeconds = 0.2f, ArrowAlpha = 0.4f;
    const string CoinSource = "coin_upgrade", IncomeSource = "income_upgrade";
    static readonly Color PriceAffordable = Color.White, PriceTooHigh = new(1, 0, 0);

    /// <summary>Raised after each single upgrade and after each step of a bulk purchase.</summary>
    public static event Action<UpgradeType>? Upgraded;

    public required UpgradeType type { get; init; }
    public Text? txtLevel { get; init; }
    public Text? txtPrice { get; init; }
    public Text? txtVal { get; init; }
    public Image? Arrow { get; init; }
    public Button? btn { get; init; }
    public float loopDelay { get; init; }
    public IReadOnlyList<MultipleUpgradeButton> multipleUpgradeButtons { get; set; } = [];
    public SceneObject? pricePanel { get; init; }
    public SceneObject? freeAdPanel { get; init; }
    public SceneObject? raycastImage { get; init; }

    public int price = FirstPrice;
    public int coinupgrade_min_cost, coinupgrade_increase_cost, coinupgrade_max_cost;
    public int incomeupgrade_min_cost, incomeupgrade_increase_cost, incomeupgrade_max_cost;
    public Vector3 scaleCache = Vector3.One;
    bool scaleCaptured;

    bool subscribed;

    protected override void OnStart() => Init();

    protected override void OnDisable()
    {
        btn?.Clicked.Clear();
        Unsubscribe();
    }

    protected override void OnDestroy() => Unsubscribe();

    /// <summary>Sets the button up for a home screen; before the first level is won it stays hidden.</summary>
    public void Init()
    {
        if (GameManager.Level == 0)
        {
            Owner.Hide();
            return;
        }
        Owner.Show();
        ReadCosts();
        // Taken while the button is at rest: a capture mid-pulse would leave it grown for good.
        if (!scaleCaptured || Tween.CountFor(Transform) == 0)
        {
            scaleCache = Transform.LocalScale;
            scaleCaptured = true;
        }
        btn?.Clicked.Set(WatchAdOrUpgrade);
        SetLayout(type);
        Unsubscribe();
        UIController.MoneyChanged += OnMoneyChanged;
        subscribed = true;
        MultipleUpgradeIsActive();
    }

    void Unsubscribe()
    {
        if (!subscribed) return;
        UIController.MoneyChanged -= OnMoneyChanged;
        subscribed = false;
    }

    void OnMoneyChanged() => SetLayout(type);

    void ReadCosts()
    {
        var remote = RemoteConfig.GetInstance();
        coinupgrade_min_cost = remote.GetInt("coinupgrade_min_cost", 50);
        coinupgrade_increase_cost = remote.GetInt("coinupgrade_increase_cost", 200);
        coinupgrade_max_cost = remote.GetInt("coinupgrade_max_cost", 1000);
        incomeupgrade_min_cost = remote.GetInt("incomeupgrade_min_cost", 50);
        incomeupgrade_increase_cost = remote.GetInt("incomeupgrade_increase_cost", 200);
        incomeupgrade_max_cost = remote.GetInt("incomeupgrade_max_cost", 1000);
    }

    /// <summary>Refreshes the texts, the price and the look.</summary>
    public void SetLayout(UpgradeType type)
    {
        if (type == UpgradeType.passiveIncome)
        {
            if (txtVal is not null) txtVal.Value = string.Format(CultureInfo.InvariantCulture, IncomeRate.Localise(), GameManager.IncomePerMinute);
            if (txtLevel is not null) txtLevel.Value = LevelText(GameManager.PassiveIncomeLevel);
        }
        else if (txtLevel is not null) txtLevel.Value = LevelText(GameManager.StartingCoinLevel);
        SetPrice();
        if (CanPurchase)
        {
            if (Tween.CountFor(Transform) == 0)
                Transform.PunchScale(new Vector3(PulsePunch), PulseSeconds, 1, 1).Ease(Ease.InOutSine).Delay(loopDelay).Loops(-1, LoopKind.Restart);
            if (txtPrice is not null) txtPrice.Color = PriceAffordable;
        }
        else
        {
            Transform.KillTweens(complete: true);
            if (txtPrice is not null) txtPrice.Color = PriceTooHigh;
            Transform.LocalScale = scaleCache;
        }
        bool forAd = IsRewardForAd;
        pricePanel?.SetActive(!forAd);
        freeAdPanel?.SetActive(forAd);
        if (forAd) Transform.ScaleTo(RewardScale, RewardScaleSeconds);
    }

    /// <summary>The income card's rate, a row of the translation sheet with the amount as its one argument.</summary>
    const string IncomeRate = "{0} per min.";

    static string LevelText(int level) => "LEVEL".Localise() + string.Format(CultureInfo.InvariantCulture, " {0}", level);

    /// <summary>The price of the next level: the floor plus one step a level, within the floor and the cap.</summary>
    public void SetPrice()
    {
        var (min, inc, max, level) = type == UpgradeType.startingCoin
            ? (coinupgrade_min_cost, coinupgrade_increase_cost, coinupgrade_max_cost, GameManager.StartingCoinLevel)
            : (incomeupgrade_min_cost, incomeupgrade_increase_cost, incomeupgrade_max_cost, GameManager.PassiveIncomeLevel);
        long p = min + (long)inc * (level - 1);
        price = p < min ? min : p > max ? max : (int)p;
        if (txtPrice is not null) txtPrice.Value = price.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The wallet pays the price, and no video is due.</summary>
    public bool CanPurchase => !ForcedRvUpgradeHandler.VideoDue && GameManager.Money >= price;

    /// <summary>The upgrade is offered for a video: one is due, or the wallet cannot pay.</summary>
    public bool IsRewardForAd => ForcedRvUpgradeHandler.VideoDue || GameManager.Money < price;

    /// <summary>The tap: a video when one is asked for, else a single or bulk purchase.</summary>
    public void WatchAdOrUpgrade()
    {
        if (IsRewardForAd)
        {
            WatchForUpgrade();
            return;
        }
        if (MultipleUpgradeHandler.Active)
        {
            MultipleNumber = multipleUpgradeButtons.FirstOrDefault(b => b.multiplierNumberIsActive)?.multiplier ?? 1;
            // A selection made at a fuller wallet must not spend money the wallet no longer holds.
            while (MultipleNumber > 1 && (long)price * MultipleNumber > GameManager.Money) MultipleNumber /= 10;
            if (MultipleNumber != 1)
            {
                StartRoutine(MultipleUpgradeRoutine(MultipleNumber));
                AnalyticsExtension.LogRVWatched((type == UpgradeType.startingCoin ? "cash_coinupgrade " : "cash_incomeupgrade ")
                    + "x" + MultipleNumber.ToString(CultureInfo.InvariantCulture));
                UIController.instance?.AddMoney(-(price * MultipleNumber), Source);
                return;
            }
        }
        else MultipleNumber = 1;
        AnalyticsExtension.LogRVWatched(type == UpgradeType.startingCoin ? "cash_coinupgrade" : "cash_incomeupgrade");
        UIController.instance?.AddMoney(-price, Source);
        Upgrade(true);
        ForcedRvUpgradeControl();
        if ((ForcedRvUpgradeHandler.ForcedOn || ForcedRvUpgradeHandler.AlternativeOn) && MultipleUpgradeHandler.instance.Exists())
            MultipleUpgradeHandler.instance.multiple_upgrade_active = false;
        if (MultipleUpgradeHandler.Active) MultipleUpgrade(true);
    }

    string Source => type == UpgradeType.startingCoin ? CoinSource : IncomeSource;

    void WatchForUpgrade()
    {
        if (btn is not null) btn.Interactable = false;
        RewardedVideo.Request(granted =>
        {
            if (!granted)
            {
                if (btn is not null) btn.Interactable = true;
                return;
            }
            if (ForcedRvUpgradeHandler.VideoDue)
            {
                RemoteHandler.ForcedRvUpgradeTapNumber = 0;
                ForcedRvUpgradeHandler.instance?.ForcedRvUpgradeControl();
            }
            AnalyticsExtension.LogRVWatched(type == UpgradeType.startingCoin ? "rv_coinupgrade" : "rv_incomeupgrade");
            AnalyticsExtension.LogWatchedRewarded();
            if (btn is not null) btn.Interactable = true;
            Upgrade(true);
        });
    }

    /// <summary>Counts a cash upgrade in the forced flow; at the count both buttons turn to the video face.</summary>
    public void ForcedRvUpgradeControl()
    {
        if (!ForcedRvUpgradeHandler.ForcedOn) return;
        RemoteHandler.ForcedRvUpgradeTapNumber += 1;
        if (ForcedRvUpgradeHandler.VideoDue) ForcedRvUpgradeHandler.instance?.ForcedRvUpgradeControl();
    }

    /// <summary>One upgrade with its sound, arrow and effect.</summary>
    public void Upgrade(bool soundActive)
    {
        if (soundActive) AudioManager.instance?.PlayUpgrade();
        ReplayArrow();
        if (type == UpgradeType.startingCoin) UpgradeStartingCoin();
        else UpgradePassiveIncome();
        Upgraded?.Invoke(type);
    }

    /// <summary>One more starting coin in the crowd and in the stored order.</summary>
    public void UpgradeStartingCoin()
    {
        Haptics.Play(HapticPulse.Selection);
        MoneyController.instance?.AddStartingCoin();
        SetLayout(type);
    }

    /// <summary>A tenth more offline income a minute.</summary>
    public void UpgradePassiveIncome()
    {
        Haptics.Play(HapticPulse.Selection);
        AddPassiveIncome();
        SetLayout(type);
    }

    static void AddPassiveIncome()
    {
        if (GameManager.instance.Exists()) GameManager.instance.AddPassiveIncome();
        else GameManager.PassiveIncomeLevel += 1;
    }

    void ReplayArrow()
    {
        if (Arrow is null) return;
        Tween.KillAll(Arrow, complete: true);
        Tween.KillAll(Arrow.Rect, complete: true);
        Arrow.Alpha = 0;
        var rect = Arrow.Rect;
        rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, ArrowLow);
        rect.AnchorMoveY(ArrowHigh, ArrowSeconds).Ease(Ease.InOutSine);
        Arrow.FadeTo(ArrowAlpha, ArrowSeconds).Ease(Ease.InOutSine).Loops(2, LoopKind.Yoyo);
    }
}
