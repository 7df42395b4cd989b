using Dovetta.Pellora;
using System.Collections;
using Fandrel.Platform.Haptics;
using Fandrel.Platform.UI;

namespace Fandrel.Game;

/// <summary>
/// The chest room between a level won with three keys and the reward screen: nine chests hide eight sums for the
/// wallet and one skin, a key opens one, and a video brings three more keys.
/// </summary>
public sealed class ChestController : Behaviour
{
    /// <summary>The prize of the chest that holds the skin.</summary>
    public const int SkinPrize = -1;

    const string NewChestKey = "newchest_active";
    const string Source = "chest";
    const int GuaranteeCountdown = 2;
    const int FirstKeys = 3, LastButtonsAt = 7;
    const float FadeSeconds = 0.3f, CloseDelaySeconds = 1f, RevealSeconds = 1.4f;
    const float MoreDelaySeconds = 1f, GrowSeconds = 0.3f, CloseButtonDelaySeconds = 2f;
    const float MorePunch = 0.2f, MorePunchSeconds = 2f;

    public static ChestController? instance;

    public int[] prizes { get; init; } = [250, 300, 350, 400, 450, 500, 550, 600, SkinPrize];
    public List<int> prizesList = [];
    public SkinButton? claimableSkin;
    public IReadOnlyList<ChestButton> listOfAllChestButtons { get; set; } = [];
    public CanvasGroup? layout { get; init; }
    public Image? imgPrize { get; init; }
    public Button? btnMore { get; init; }
    public Button? btnClose { get; init; }
    public Action? callBack;
    public int randomChestDefiniteNumber;
    public bool newChestActive;
    public int unlockedAmount;

    static RemoteHandler? Holder => RemoteHandler.instance.Exists() ? RemoteHandler.instance : null;
    static bool GuaranteeDue => Holder is { } h && h.GetChestDefinitiveActive() && RemoteHandler.ChestDefiniteActive == 0;

    protected override void OnCreate()
    {
        instance = this;
        newChestActive = RemoteConfig.GetInstance().GetBool(NewChestKey, false);
    }

    bool visited;

    protected override void OnStart()
    {
        if (!visited) Owner.Hide();
    }

    /// <summary>Opens the room, or runs <paramref name="callBack"/> at once when no skin of the progress order is left to win.</summary>
    public void Show(Action callBack)
    {
        if (GuaranteeDue) randomChestDefiniteNumber = GuaranteeCountdown;
        visited = true;
        this.callBack = callBack;
        var owned = SkinProgress.UnlockedSkins;
        var order = SkinProgress.AllSkinsArray;
        var shop = UIController.instance?.shopController;
        var candidates = shop is null ? [] : shop.Owner.GetAllInChildren<SkinButton>(includeInactive: true)
            .Where(c => !owned.Contains(c.id) && order.Contains(c.id)).ToList();
        claimableSkin = candidates.Count > 0 ? candidates[Dice.Range(0, candidates.Count)] : null;
        if (claimableSkin is null)
        {
            callBack();
            return;
        }
        Owner.Show();
        if (layout is not null) layout.Interactable = true;
        if (imgPrize is not null) imgPrize.Sprite = claimableSkin.sprite;
        prizesList = [.. prizes];
        layout?.FadeTo(1, FadeSeconds).Ease(Ease.InOutSine);
        btnMore?.Clicked.Set(AddMore);
        btnClose?.Clicked.Set(Hide);
        btnMore?.Owner.Hide();
        btnClose?.Owner.Hide();
    }

    /// <summary>A chest was opened with a key.</summary>
    public void OpenChest(ChestButton chest)
    {
        if (unlockedAmount < FirstKeys) GetPrize(chest);
        else OpenAssigned(chest);
    }

    /// <summary>One of the first three chests: its prize is drawn now, never the skin unless guaranteed.</summary>
    public void GetPrize(ChestButton chest)
    {
        ChestKeys.instance?.UseKey();
        if (!ChestKeys.instance.Exists()) GameManager.Keys -= 1;
        int prize = Draw();
        if (GuaranteeDue)
        {
            randomChestDefiniteNumber -= 1;
            if (randomChestDefiniteNumber <= 0)
            {
                prize = SkinPrize;
                RemoteHandler.ChestDefiniteActive = 1;
            }
        }
        // Only the prize given leaves the list: a sum turned into the guaranteed skin stays for a later chest.
        prizesList.Remove(prize);
        chest.prize = prize;
        unlockedAmount += 1;
        Claim(prize);
        if (GameManager.Keys == 0 && unlockedAmount <= LastButtonsAt)
        {
            SetPrizeForAllChests();
            NewChestActive();
            StartRoutine(DisplayButtons());
        }
        else if (GameManager.Keys == 0) Invoke(Hide, CloseDelaySeconds);
        ShowOpened(chest, sendSkinEvent: false);
    }

    void OpenAssigned(ChestButton chest)
    {
        ChestKeys.instance?.UseKey();
        if (!ChestKeys.instance.Exists()) GameManager.Keys -= 1;
        CheckKeyAndChest();
        unlockedAmount += 1;
        Claim(chest.prize);
        ShowOpened(chest, sendSkinEvent: true);
    }

    /// <summary>Out of keys: the buttons, or the room closes after its last chest.</summary>
    public void CheckKeyAndChest()
    {
        if (GameManager.Keys != 0) return;
        if (unlockedAmount <= LastButtonsAt)
        {
            NewChestActive();
            StartRoutine(DisplayButtons());
        }
        else Invoke(Hide, CloseDelaySeconds);
    }

    void Claim(int prize)
    {
        if (prize == SkinPrize) ClaimItem();
        else ClaimDiamond(prize);
    }

    void ShowOpened(ChestButton chest, bool sendSkinEvent)
    {
        chest.ShowPrize();
        if (chest.prize == SkinPrize)
        {
            if (sendSkinEvent) AnalyticsExtension.LogRVWatched("chest_item_unlock");
            AudioManager.instance?.BestPrize();
            return;
        }
        chest.AnimateCoins();
        AudioManager.instance?.OpenChest();
    }

    int Draw()
    {
        if (prizesList.Count == 0) return prizes.Length > 0 ? prizes[0] : 0;
        int n = prizesList.Count - (unlockedAmount < FirstKeys ? 1 : 0);
        return prizesList[Dice.Range(0, Math.Max(1, n))];
    }

    /// <summary>The same draw as a chest's, without a key; the drawn prize leaves the list.</summary>
    public int GetPrizeNotUseKey()
    {
        int prize = Draw();
        prizesList.Remove(prize);
        return prize;
    }

    /// <summary>Every closed chest takes its prize now.</summary>
    public void SetPrizeForAllChests()
    {
        foreach (var chest in listOfAllChestButtons)
        {
            if (chest.opened) continue;
            chest.prize = GetPrizeNotUseKey();
            chest.SetPrize();
        }
    }

    /// <summary>The brief reveal of the closed chests' prizes, when switched on.</summary>
    public void NewChestActive()
    {
        if (!newChestActive) return;
        var closed = listOfAllChestButtons.Where(c => !c.opened).ToList();
        foreach (var chest in closed) chest.OpenOrClosePrize(true);
        Invoke(() =>
        {
            foreach (var chest in closed)
                if (!chest.opened) chest.OpenOrClosePrize(false);
        }, RevealSeconds);
    }

    IEnumerator DisplayButtons()
    {
        foreach (var button in new[] { btnMore, btnClose })
        {
            if (button is null) continue;
            button.Owner.Show();
            button.Transform.LocalScale = System.Numerics.Vector3.Zero;
        }
        yield return Wait.Seconds(MoreDelaySeconds);
        if (btnMore is not null)
        {
            var more = btnMore.Transform;
            Tween.Sequence().Target(more)
                .Append(more.ScaleTo(1, GrowSeconds).Ease(Ease.OutBack))
                .Append(more.PunchScale(new System.Numerics.Vector3(MorePunch), MorePunchSeconds, 1, 1).Ease(Ease.InOutSine).Loops(-1, LoopKind.Restart));
        }
        yield return Wait.Seconds(CloseButtonDelaySeconds);
        btnClose?.Transform.ScaleTo(1, GrowSeconds).Ease(Ease.OutBack);
    }

    /// <summary>Three more keys for a video.</summary>
    public void AddMore()
    {
        btnMore?.Transform.KillTweens();
        SetButtonsInteractable(false);
        if (RewardedVideo.SkippedForAdmin)
        {
            HideButtons();
            ChestKeys.instance?.ResetKeys();
            if (!ChestKeys.instance.Exists()) GameManager.Keys = FirstKeys;
            SetButtonsInteractable(true);
        }
        else
        {
            RewardedVideo.Request(granted =>
            {
                if (granted)
                {
                    AnalyticsExtension.LogWatchedRewarded();
                    HideButtons();
                    AnalyticsExtension.LogRVWatched("rv_chest");
                    ChestKeys.instance?.ResetKeys();
                    if (!ChestKeys.instance.Exists()) GameManager.Keys = FirstKeys;
                }
                SetButtonsInteractable(true);
            });
        }
        AdsManager.instance?.TimeOut(() =>
        {
            if (btnClose is not null) btnClose.Interactable = true;
        });
    }

    void HideButtons()
    {
        btnMore?.Owner.Hide();
        btnClose?.Owner.Hide();
    }

    void SetButtonsInteractable(bool on)
    {
        if (btnMore is not null) btnMore.Interactable = on;
        if (btnClose is not null) btnClose.Interactable = on;
    }

    /// <summary>Claims a sum of the wallet.</summary>
    public void ClaimDiamond(int amount) => UIController.instance?.AddMoney(amount, Source);

    /// <summary>Claims the skin: it becomes the current skin and the run's coins take it.</summary>
    public void ClaimItem()
    {
        if (claimableSkin is null) return;
        SkinProgress.GrantSkin(claimableSkin.id);
        CoinPool.instance?.Reset();
        Haptics.Play(HapticPulse.Success);
    }

    /// <summary>Fades the room out and hands over at once; the room resets when the fade ends.</summary>
    public void Hide()
    {
        CancelInvoke(Hide);
        // The hand-over runs once a visit, however often the room is told to close.
        var next = callBack;
        callBack = null;
        // A room on its way out takes no more taps.
        if (layout is not null) layout.Interactable = false;
        if (layout is null) Closed();
        else layout.FadeTo(0, FadeSeconds).Ease(Ease.InOutSine).OnComplete(Closed);
        next?.Invoke();
    }

    void Closed()
    {
        ResetChestSystem();
        Owner.Hide();
    }

    /// <summary>Every chest closed again and every key image available, for the next visit.</summary>
    public void ResetChestSystem()
    {
        unlockedAmount = 0;
        foreach (var chest in listOfAllChestButtons) chest.ResetButton();
        ChestKeys.instance?.ResetAvailableKey();
    }

    /// <summary>Closes every chest.</summary>
    public void CloseAllChests()
    {
        foreach (var chest in listOfAllChestButtons) chest.OpenOrClosePrize(false);
    }
}
