using Dovetta.Pellora;
using System.Collections;
using System.Globalization;
using Fandrel.Platform.UI;

namespace Fandrel.Game;

/// <summary>
/// A shop page that offers a random unlock of one of its locked skins (for coins or a video) and free coins for a
/// video.
/// </summary>
public sealed class CustomTab : Behaviour
{
    /// <summary>The family of a page, for its unlock event.</summary>
    public enum ShopType
    {
        cool = 0,
        sweet = 1,
        epic = 2,
    }

    const string PriceKey = "unlockrandom_item_cost", FreeCoinsKey = "shop_freecoin_value";
    const int DefaultPrice = 5000, DefaultFreeCoins = 500;
    const float FirstStepSeconds = 0.25f, StepGrowth = 10f;
    const int Highlights = 5;
    const string UnlockSource = "unlock_item", FreeCoinsSource = "free_diamond";

    public bool EnableRandomSelection { get; init; }
    public bool RandomForRewarded { get; init; }
    public ShopType shopType { get; init; }
    public Button? btnRandomUnlock { get; init; }
    public Text? txtRandomUnlockPrice { get; init; }
    public Button? btnAddDiamonds { get; init; }
    public Text? txtFreeMoney { get; init; }
    public CoinAnimator? coinAnimator { get; init; }

    public int RandomUnlockPrice = 600;
    public int FreeDiamondAmount = 200;
    public TabController.TabContent tabContent;
    public List<SkinButton> lockedSkinButtons = [];

    protected override void OnCreate()
    {
        SetPrice();
        btnRandomUnlock?.Clicked.Set(UnlockRandomSkate);
    }

    protected override void OnEnable()
    {
        if (!EnableRandomSelection) return;
        if (btnAddDiamonds is not null)
        {
            if (txtFreeMoney is not null)
                txtFreeMoney.Value = "FREE".Localise() + string.Format(CultureInfo.InvariantCulture, " +{0}", FreeDiamondAmount);
            btnAddDiamonds.Clicked.Set(ClaimDiamonds);
        }
        if (!RandomForRewarded && txtRandomUnlockPrice is not null)
            txtRandomUnlockPrice.Value = string.Format(CultureInfo.InvariantCulture, "{0}", RandomUnlockPrice);
        if (Owner.GetInParent<TabController>() is { } parent) tabContent = parent.tabContent;
        if (tabContent != TabController.TabContent.skins) return;
        FindLockedCells();
    }

    /// <summary>Reads the two remote prices.</summary>
    public void SetPrice()
    {
        var remote = RemoteConfig.GetInstance();
        RandomUnlockPrice = remote.GetInt(PriceKey, DefaultPrice);
        FreeDiamondAmount = remote.GetInt(FreeCoinsKey, DefaultFreeCoins);
    }

    void FindLockedCells()
    {
        var owned = SkinProgress.UnlockedSkins;
        lockedSkinButtons = [.. Owner.GetAllInChildren<SkinButton>(includeInactive: true).Where(c => ShownOnPage(c.Transform) && !owned.Contains(c.id))];
        if (lockedSkinButtons.Count == 0) btnRandomUnlock?.Owner.Hide();
    }

    // The page's own state is read rather than the hierarchy's, which is still being switched on while the page
    // is enabled.
    bool ShownOnPage(Transform cell)
    {
        for (var t = cell; t is not null && t != Transform; t = t.Parent)
            if (!t.Owner.ActiveSelf) return false;
        return true;
    }

    /// <summary>The random-unlock button: a video, or the price when the wallet holds it.</summary>
    public void UnlockRandomSkate()
    {
        if (RandomForRewarded) UnlockWithRV();
        else if (GameManager.Money >= RandomUnlockPrice) Unlock(-RandomUnlockPrice);
    }

    /// <summary>The random unlock for a video.</summary>
    public void UnlockWithRV()
    {
        if (btnRandomUnlock is not null) btnRandomUnlock.Interactable = false;
        RewardedVideo.Request(granted =>
        {
            if (!granted)
            {
                if (btnRandomUnlock is not null) btnRandomUnlock.Interactable = true;
                return;
            }
            AnalyticsExtension.LogWatchedRewarded();
            Unlock(0);
        });
    }

    /// <summary>Charges <paramref name="price"/> (negative, or 0 after a video) and unlocks one locked cell of the page.</summary>
    public void Unlock(int price)
    {
        // A page with nothing left to unlock takes no money.
        FindLockedCells();
        if (lockedSkinButtons.Count == 0)
        {
            if (btnRandomUnlock is not null) btnRandomUnlock.Interactable = true;
            return;
        }
        SendUnlockEvents();
        if (btnRandomUnlock is not null) btnRandomUnlock.Interactable = false;
        UIController.instance?.AddMoney(price, UnlockSource);
        StartRoutine(UnlockRandomSkateLoop([.. lockedSkinButtons]));
        IsCheckShopCleared();
    }

    /// <summary>The unlock event of the page's family.</summary>
    public void SendUnlockEvents()
    {
        if (shopType == ShopType.cool) AnalyticsExtension.LogRVWatched("unlock_shop_cool");
        else if (shopType == ShopType.sweet) AnalyticsExtension.LogRVWatched("unlock_shop_sweet");
    }

    IEnumerator UnlockRandomSkateLoop(List<SkinButton> cells)
    {
        var shop = UIController.instance?.shopController;
        if (cells.Count == 1)
        {
            cells[0].Unlock();
            cells[0].OnClick();
        }
        else
        {
            shop?.OnRandomUnlockAnimEnded(false);
            if (btnAddDiamonds is not null) btnAddDiamonds.Interactable = false;
            float step = FirstStepSeconds;
            SkinButton? previous = null;
            for (int i = 0; i < Highlights; i++)
            {
                step += StepGrowth * Time.Delta;
                SkinButton next;
                do next = cells[Dice.Range(0, cells.Count)];
                while (next == previous);
                previous = next;
                next.SetBorder();
                if (i < Highlights - 1) yield return Wait.Seconds(step);
            }
            previous!.Unlock();
            previous.OnClick();
            if (btnRandomUnlock is not null) btnRandomUnlock.Interactable = true;
            shop?.OnRandomUnlockAnimEnded(true);
            if (btnAddDiamonds is not null) btnAddDiamonds.Interactable = true;
        }
        SkinProgress.GrantSkin(SkinController.CurrentSkin);
        FindLockedCells();
    }

    /// <summary>The free-coins button: coins for a video.</summary>
    public void ClaimDiamonds()
    {
        if (btnAddDiamonds is not null) btnAddDiamonds.Interactable = false;
        RewardedVideo.Request(granted =>
        {
            if (btnAddDiamonds is not null) btnAddDiamonds.Interactable = true;
            if (!granted) return;
            AnalyticsExtension.LogWatchedRewarded();
            AnalyticsExtension.LogRVWatched("rv_freediamonds");
            coinAnimator?.AnimateCoinsTo();
            UIController.instance?.AddMoney(FreeDiamondAmount, FreeCoinsSource);
        });
    }

    /// <summary>The shop-cleared rule of the cells.</summary>
    public static void IsCheckShopCleared() => SkinButton.IsCheckShopCleared();
}
