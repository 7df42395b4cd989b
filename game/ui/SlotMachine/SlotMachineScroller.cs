/*
 * Fixes the prize before anything spins, so the reel only acts out a known result. Roll, called
 * whenever the slot panel is enabled, sorts the unowned skins by rarity, draws a weighted outcome
 * and leaves it in index and rewardName. Once a video is granted, StartSpinning starts two
 * independent timers: Spin moves the reel to index, and EndSpinning pays by rewardName and index.
 * Both fields must stay unchanged from the roll to the payment.
 */
using Dovetta.Pellora;
using System.Collections;
using Fandrel.Platform.UI;

namespace Fandrel.Game;

/// <summary>
/// The slot machine's reel: each gate rolls one of eight weighted outcomes (a skin of a rarity the player lacks,
/// coins for the run or money for the wallet), spins for a video and stops on it.
/// </summary>
public sealed class SlotMachineScroller : Behaviour
{
    const string WeightsKey = "lottery_probability", DefaultWeights = "5,3,1,1,10,20,30,40";
    const string GuaranteeKey = "lottery_first_guarantee_active";
    const int Outcomes = 8, SkinOutcomes = 4;
    /// <summary>
    /// Exclusive ends of the draw. With the default weights they equal GetProbability(4) = 1 + 5 +
    /// 3 + 1 + 1 = 11 and GetProbability(8) = 111, so 0 to 10 means a skin and 11 to 110 money.
    /// </summary>
    const int SkinsEnd = 11, AllEnd = 111;
    const float FirstWaitSeconds = 0.1f, StepSeconds = 0.1f, EndDelaySeconds = 6f;
    const int Steps = 29, SlowFrom = 20;
    const float SlowBase = 30.5f;
    const string WalletSource = "lottery";

    /// <summary>
    /// Outcome k is entry k - 1: four skins, then four payouts. GrantPrize matches the payout names
    /// as text, and MoneyPrizes keeps their order.
    /// </summary>
    static readonly string[] Names = ["cool", "sweet", "epic", "special", "30coin", "15coin", "3kdollars", "1.5kdollars"];
    static readonly string[] SkinTexts = ["Cool Skin", "Sweet Skin", "Epic Skin", "Exclusive Skin"];
    /// <summary>
    /// Row r lists the rarities to try, in order, when the list of rarity r is empty.
    /// </summary>
    static readonly int[][] Fallbacks = [[1, 2, 3], [2, 3, 0], [3, 1, 0], [2, 1, 0]];
    static readonly (int Picture, string Text)[] MoneyPrizes = [(0, "30"), (0, "15"), (1, "3000"), (1, "1500")];

    public SnapScrollView? scrollView { get; init; }
    public required SlotMachineUI panel { get; init; }

    public string rewardName = "coin";
    /// <summary>
    /// The outcome counted from 1 to 8; the reel and the tables take index - 1.
    /// </summary>
    public int index;
    public List<Skin> specialSkins = [], epicSkins = [], sweetSkins = [], coolSkins = [];
    public List<int> lotteryProbability = [];
    public int rewardskinID;

    protected override void OnCreate() => LoadWeights();

    void LoadWeights()
    {
        lotteryProbability = RemoteHandler.GetIntegerList(RemoteConfig.GetInstance().Get(WeightsKey, DefaultWeights));
        // Eight weights or none: a shorter list would leave outcomes without a threshold.
        if (lotteryProbability.Count < Outcomes) lotteryProbability = RemoteHandler.GetIntegerList(DefaultWeights);
    }

    protected override void OnStart() => panel.spinButton?.Clicked.Set(StartSpinning);

    /// <summary>The roll threshold of outcome <paramref name="index"/>: one more than the weights up to it.</summary>
    public int GetProbability(int index)
    {
        int sum = 1;
        for (int i = 0; i < index && i < lotteryProbability.Count; i++) sum += lotteryProbability[i];
        return sum;
    }

    List<Skin> ListOf(int rarity) => rarity switch
    {
        0 => coolSkins,
        1 => sweetSkins,
        2 => epicSkins,
        _ => specialSkins,
    };

    /// <summary>Takes the unowned skins afresh and rolls this gate's outcome.</summary>
    public void Roll()
    {
        // Covers a roll that comes before OnCreate has filled the weights: with an empty list
        // every threshold would be 1 and any roll above 0 would give the last outcome.
        if (lotteryProbability.Count == 0) LoadWeights();
        CollectUnownedSkins();
        ChooseOutcome();
        scrollView?.ScrollTo(0, animate: false);
    }

    void CollectUnownedSkins()
    {
        foreach (var list in new[] { coolSkins, sweetSkins, epicSkins, specialSkins }) list.Clear();
        var owned = SkinProgress.UnlockedSkins;
        foreach (var skin in SkinController.instance?.skins ?? [])
            if (!owned.Contains(skin.id)) ListOf((int)skin.skinType).Add(skin);
    }

    void ChooseOutcome()
    {
        bool anySkin = Enumerable.Range(0, SkinOutcomes).Any(r => ListOf(r).Count > 0);
        bool guarantee = RemoteConfig.GetInstance().GetBool(GuaranteeKey, false) && GameManager.IsLotteryFirstTime == 0;
        // With no skin left to win, the guarantee would roll a skin that cannot be given: money comes instead.
        var (from, to) = guarantee && anySkin ? (0, SkinsEnd) : anySkin ? (0, AllEnd) : (SkinsEnd, AllEnd);
        int r = Dice.Range(from, to);
        // The loop tests thresholds 1 to 7, and the last outcome takes whatever is left. With the
        // default weights they are 6, 9, 10, 11, 21, 41 and 71, so a roll of 25 gives outcome 6,
        // 15coin.
        int outcome = Outcomes;
        for (int k = 1; k < Outcomes; k++)
            if (r < GetProbability(k))
            {
                outcome = k;
                break;
            }
        if (outcome <= SkinOutcomes && ListOf(outcome - 1).Count == 0)
            foreach (int other in Fallbacks[outcome - 1])
                if (ListOf(other).Count > 0)
                {
                    outcome = other + 1;
                    break;
                }
        // Money can be put on the claim panel now; a skin's picture has to wait until GrantPrize
        // has drawn the skin.
        if (outcome > SkinOutcomes)
        {
            var (picture, text) = MoneyPrizes[outcome - SkinOutcomes - 1];
            UIController.instance?.SetMoneyRewardOnClaimPanel(picture, text);
        }
        index = outcome;
        rewardName = Names[outcome - 1];
    }

    /// <summary>The spin button: the reel spins for a video.</summary>
    public void StartSpinning()
    {
        RewardedVideo.Request(granted =>
        {
            // A refused video leaves the roll as it was, so another press spins for the same
            // prize.
            if (!granted) return;
            SlotMachineGate.SendEvent("rv_lottery");
            UIController.instance?.OnSpinStarted();
            StartRoutine(Spin());
            // The steps take about 0.1 + 29 * 0.1 = 3 seconds, which leaves the reel some 3 more
            // to settle before the payment.
            Invoke(EndSpinning, EndDelaySeconds);
        });
    }

    IEnumerator Spin()
    {
        yield return Wait.Seconds(FirstWaitSeconds);
        // Without a reel only the animation is dropped; EndSpinning has its own timer and still
        // pays.
        if (scrollView is null) yield break;
        scrollView.Inertia = true;
        scrollView.TransitionSpeed = SnapScrollView.DefaultTransitionSpeed;
        for (int i = 0; i < Steps; i++)
        {
            scrollView.StepForward();
            // The speed falls by 1 a step, from 30.5 - 21 = 9.5 at i = 20 to 1.5 at i = 28, so it
            // stays above zero.
            if (i >= SlowFrom) scrollView.TransitionSpeed = SlowBase - (i + 1);
            yield return Wait.Seconds(StepSeconds);
        }
        scrollView.Inertia = false;
        scrollView.ScrollTo(index - 1);
    }

    void EndSpinning()
    {
        GrantPrize();
        CoinPool.instance?.Reset();
        CoinPool.instance?.OnSkinChanged();
        MoneyController.instance?.ResetSkinForLottery();
        UIController.instance?.OnSpinEnded();
    }

    void GrantPrize()
    {
        switch (rewardName)
        {
            case "30coin":
                MoneyController.instance?.Sum(30, GateCurrency.cent, true);
                return;
            case "15coin":
                MoneyController.instance?.Sum(15, GateCurrency.cent, true);
                return;
            case "3kdollars":
                UIController.instance?.AddMoney(3000, WalletSource);
                return;
            case "1.5kdollars":
                UIController.instance?.AddMoney(1500, WalletSource);
                return;
        }
        // The payouts have returned above, so index is 1 to 4 here and rarity 0 to 3.
        int rarity = index - 1;
        var list = ListOf(rarity);
        if (list.Count == 0) return;
        rewardskinID = Dice.Range(0, list.Count);
        var skin = list[rewardskinID];
        SkinProgress.GrantSkin(skin.id);
        UIController.instance?.SetRewardOnClaimPanel(skin.img, SkinTexts[rarity]);
    }
}
