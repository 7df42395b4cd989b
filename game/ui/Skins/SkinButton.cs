using Dovetta.Pellora;
using System.Globalization;
using Fandrel.Platform.UI;

namespace Fandrel.Game;

/// <summary>
/// A shop cell of one skin: owned cells select their skin, rewarded cells unlock after enough videos, plain locked
/// cells wait for another way of winning the skin, and event cells stay hidden until their skin is owned.
/// </summary>
public sealed partial class SkinButton : Behaviour
{
    const string WatchedKeyPrefix = "Skin", WatchedKeySuffix = "Watched";
    const string SpecialCategoryKey = "special_category_active";
    const int UncountedSkin = 20;

    public required int id { get; init; }
    public Sprite? sprite { get; init; }
    public Button? btn { get; init; }
    public SceneObject? border { get; init; }
    public SceneObject? questionMark { get; init; }
    public Image? skin { get; init; }
    public bool isRewarded { get; init; }
    public int RequiredVideoAmount { get; init; }
    public RewardedCounter? rwCounter { get; init; }
    public bool isEventReward { get; init; }
    public bool isSuperBowlSkin { get; init; }
    public bool christmasSkinEpic { get; init; }

    public bool locked;

    /// <summary>Videos watched towards this cell's unlock, kept for the life of the installation.</summary>
    public int RewardedVideosWatched
    {
        get => Preferences.GetInt(WatchedKey, 0);
        set => Preferences.SetInt(WatchedKey, value);
    }

    string WatchedKey => WatchedKeyPrefix + id.ToString(CultureInfo.InvariantCulture) + WatchedKeySuffix;

    protected override void OnCreate()
    {
        SkinSelected += HandleSkinSelected;
        OnSetBorder += HandleSetBorder;
        if (skin is not null) skin.Sprite = sprite;
        btn?.Clicked.Set(OnClick);
    }

    // The state is taken each time the cell is shown, so a skin won elsewhere (chest, slot machine, new-skin
    // screen) is already unlocked when the shop opens again.
    protected override void OnEnable()
    {
        TakeState();
        if (!Owner.ActiveInHierarchy) return;
        if (id == SkinController.CurrentSkin) RaiseSkinSelected(id, this);
    }

    protected override void OnStart()
    {
        if (christmasSkinEpic && RemoteConfig.GetInstance().GetBool(SpecialCategoryKey, false)) Owner.Hide();
    }

    protected override void OnDestroy()
    {
        SkinSelected -= HandleSkinSelected;
        OnSetBorder -= HandleSetBorder;
    }

    void TakeState()
    {
        if (SkinProgress.UnlockedSkins.Contains(id)) Unlock();
        else if (isRewarded) RWLock();
        else if (isEventReward || isSuperBowlSkin) EventLock();
        else Lock();
    }

    /// <summary>The cell shows its skin and can be selected.</summary>
    public void Unlock()
    {
        IsCheckShopCleared();
        locked = false;
        questionMark?.Hide();
        skin?.Owner.Show();
        rwCounter?.Owner.Hide();
    }

    /// <summary>The cell shows a question mark and waits for another way of winning the skin.</summary>
    public void Lock()
    {
        locked = true;
        questionMark?.Show();
        skin?.Owner.Hide();
    }

    /// <summary>The cell is locked and counts the videos watched towards it.</summary>
    public void RWLock()
    {
        locked = true;
        questionMark?.Hide();
        rwCounter?.Show(RewardedVideosWatched, RequiredVideoAmount);
    }

    /// <summary>The cell of an event's skin hides until the skin is owned.</summary>
    public void EventLock() => Owner.Hide();

    /// <summary>Marks the shop as cleared, once per installation, when every counted skin is owned.</summary>
    public static void IsCheckShopCleared()
    {
        var owned = SkinProgress.UnlockedSkins;
        int n = owned.Length - (owned.Contains(UncountedSkin) ? 1 : 0);
        int registry = SkinController.instance?.skins.Count ?? int.MaxValue;
        if (n < registry - 1 || GameManager.ShopCleared == 1) return;
        GameManager.ShopCleared = 1;
        AnalyticsExtension.LogRVWatched("shop_cleared");
    }

    void RewardedUnlock()
    {
        if (btn is not null) btn.Interactable = true;
        if (!isRewarded) return;
        if (btn is not null) btn.Interactable = false;
        RewardedVideo.Request(granted =>
        {
            if (btn is not null) btn.Interactable = true;
            if (!granted) return;
            AnalyticsExtension.LogWatchedRewarded();
            AnalyticsExtension.LogRVWatched("rv_skinmenu");
            RewardedVideosWatched += 1;
            if (RewardedVideosWatched < RequiredVideoAmount)
            {
                RWLock();
                return;
            }
            Unlock();
            AnalyticsExtension.LogRVWatched("unlock_shop_epic");
            SkinProgress.GrantSkin(id);
            RaiseSkinSelected(id, this);
        });
    }
}
