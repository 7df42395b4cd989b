using System.Globalization;
using Dovetta.Pellora;

namespace Fandrel.Game;

/// <summary>
/// The idle area behind the finish of an idle level: up to four zones in a row, each with its item buildings and
/// the zone building that opens the next zone, and the stored progress through them.
/// </summary>
public sealed partial class IdleAreaController : Behaviour
{
    public const string PlayerTag = "IdlePlayer";
    const string IdleLevelKey = "IdleLevel", CharacterOffersKey = "characteroffered";
    const string StartedKey = "isStartedPlayingIdle", ZoneLevelStartKey = "zone_level_start";
    const string FirstZoneLevels = "1,1", LaterZoneLevels = "16,100,150,150";
    public const string DefaultItemGains = "3,20,11,8,15,23,26,30,33,50,100,250,350,420,500,500,500,500,500,500";
    const float DefaultUpgradeOfferPercent = 0.8f;
    const float PlainIntervalSeconds = 0.01f;
    const float DummyHoldSeconds = 2f, DummyShrinkSeconds = 1f, FourthZoneScale = 2f;
    const int FourthZone = 3;

    /// <summary>The area of the loaded level.</summary>
    public static IdleAreaController? instance;

    /// <summary>Zone buildings by zone; paying entry k opens zone k + 1.</summary>
    public List<IdleSlotMain> mainBuildings { get; init; } = [];

    /// <summary>Item buildings by item id.</summary>
    public List<IdleSlotChild> subBuildings { get; init; } = [];

    /// <summary>Stand in for the fourth zone while it is off.</summary>
    public SceneObject? dummyBuilding { get; init; }
    public SceneObject? dummyDoor { get; init; }

    /// <summary>Shown while the fourth zone is introduced.</summary>
    public SceneObject? tutorial { get; init; }

    public SceneObject? highScoreCoinOrder { get; set; }

    /// <summary>The current zone as read at start.</summary>
    public int idleLevel;

    public List<int> incomeFieldGainAmountList = [];

    /// <summary>Player-facing level number from which each zone's building may be paid.</summary>
    public List<int> zoneLevelList = [];

    public bool isFourthZoneActive;
    public bool idleAnimationActive;
    public float upgradeOfferPercent = DefaultUpgradeOfferPercent;
    public bool isUnlockOfferActive;
    public bool isIncomeActive;
    public float moneyDropTime = PlainIntervalSeconds;
    public float moneyCollectTime = PlainIntervalSeconds;

    static RemoteConfig Remote => RemoteConfig.GetInstance();

    static string Id(int value) => value.ToString(CultureInfo.InvariantCulture);

    protected override void OnCreate()
    {
        instance = this;
        isFourthZoneActive = Remote.GetBool("idle_fourhtzone_active", false);
        idleAnimationActive = Remote.GetBool("idle_animation_active", false);
        if (isFourthZoneActive) return;
        if (mainBuildings.Count > FourthZone) mainBuildings[FourthZone].Owner.SetActive(false);
        dummyBuilding?.SetActive(true);
        dummyDoor?.SetActive(true);
        if (GetIdleLevel() == FourthZone) SetIdleLevel(FourthZone - 1);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    bool prepared;

    protected override void OnStart() => Prepare();

    /// <summary>
    /// The area's start: the lists its buildings and income fields read. Whichever of them starts first runs it, so
    /// the area is ready before any of them reads it; it runs once.
    /// </summary>
    public void Prepare()
    {
        if (prepared) return;
        prepared = true;
        incomeFieldGainAmountList = RemoteHandler.GetIntegerList(Remote.Get("item_gain", DefaultItemGains));
        zoneLevelList = BuildZoneLevels(Math.Max(mainBuildings.Count, 4));
        idleLevel = GetIdleLevel();
        Pellora.Event("zone_started", GameManager.Level + 1, Params.New().Set("id ", idleLevel + 1), "");
        if (idleLevel >= 0 && idleLevel < mainBuildings.Count) mainBuildings[idleLevel].Owner.SetActive(true);
        upgradeOfferPercent = Remote.GetFloat("idle_upgradeoffer_percent", DefaultUpgradeOfferPercent);
        isUnlockOfferActive = Remote.GetBool("idle_unlockoffer_active", false);
        if (RemoteHandler.instance is { isCharacterUpgradeActive: true } holder)
        {
            moneyDropTime = holder.GetMoneyDropSpeed();
            moneyCollectTime = holder.GetMoneyCollectSpeed();
        }
        else
        {
            moneyDropTime = moneyCollectTime = PlainIntervalSeconds;
        }
    }

    // The first start's list names fewer zones than the area has: a zone it leaves out is reached at once. A later
    // list that falls short takes the default list's entry.
    static List<int> BuildZoneLevels(int zones)
    {
        bool first = !Preferences.HasKey(StartedKey);
        List<int> levels;
        int offset;
        if (first)
        {
            Preferences.SetInt(StartedKey, 1);
            levels = RemoteHandler.GetIntegerList(Remote.Get("zone_level", FirstZoneLevels));
            Preferences.SetInt(ZoneLevelStartKey, GameManager.Level);
            offset = GameManager.Level;
            while (levels.Count < zones) levels.Add(1);
        }
        else
        {
            levels = RemoteHandler.GetIntegerList(Remote.Get("zone_level", LaterZoneLevels));
            offset = Preferences.GetInt(ZoneLevelStartKey, 0);
            var defaults = RemoteHandler.GetIntegerList(LaterZoneLevels);
            while (levels.Count < zones) levels.Add(levels.Count < defaults.Count ? defaults[levels.Count] : defaults[^1]);
        }
        return [.. levels.Select(l => l + offset)];
    }

    /// <summary>Entry <paramref name="index"/> of a remote list, or of its default list when the remote one falls short.</summary>
    public static int Entry(string key, string defaults, int index)
    {
        var list = RemoteHandler.GetIntegerList(Remote.Get(key, defaults));
        if (index >= 0 && index < list.Count) return list[index];
        var fallback = RemoteHandler.GetIntegerList(defaults);
        return index >= 0 && index < fallback.Count ? fallback[index] : fallback.Count > 0 ? fallback[^1] : 0;
    }

    /// <summary>The current zone, from 0.</summary>
    public int GetIdleLevel() => Preferences.GetInt(IdleLevelKey, 0);

    public void SetIdleLevel(int value) => Preferences.SetInt(IdleLevelKey, value);

    /// <summary>Keeps the current zone within the area's zones.</summary>
    public void CheckIdleLevel()
    {
        if (GetIdleLevel() < mainBuildings.Count) return;
        SetIdleLevel(mainBuildings.Count - 1);
        idleLevel = mainBuildings.Count - 1;
    }

    /// <summary>How many character offers of a zone were answered.</summary>
    public int GetCharacterOffers(int zoneID) => Preferences.GetInt(CharacterOffersKey + Id(zoneID), 0);

    public void SetCharacterOffers(int zoneID, int value) => Preferences.SetInt(CharacterOffersKey + Id(zoneID), value);

    /// <summary>Checks whether the current zone's building may now be paid.</summary>
    public void CheckIfMainBuildingUnlocked()
    {
        if (idleLevel >= 0 && idleLevel < mainBuildings.Count) mainBuildings[idleLevel].CheckIfAllChildsUnlocked();
    }

    public void ActivateZoneCam(bool isOn)
    {
        if (CurrentZone()?.cam is { } cam) cam.SetActive(isOn);
    }

    public Transform? GetZoneStartPoint() => CurrentZone()?.zoneStartPoint;

    public void CloseHighScore()
    {
        highScoreCoinOrder?.Destroy();
        highScoreCoinOrder = null;
    }

    IdleSlotMain? CurrentZone() => idleLevel >= 0 && idleLevel < mainBuildings.Count ? mainBuildings[idleLevel] : null;

    /// <summary>Unlocks an item building after a rewarded video.</summary>
    public void UnlockSubSlotWithRewarded(int id)
    {
        if (id >= 0 && id < subBuildings.Count) subBuildings[id].UnlockWithRewarded();
    }

    /// <summary>Reads whether the income fields are on; the fields themselves follow the game's own switch.</summary>
    public void GetIncomeFieldActive() => isIncomeActive = Remote.GetBool("idle_income_active", true);

    /// <summary>Introduces the fourth zone: its stand-in shrinks away and the zone building grows in its place.</summary>
    public void ShowTutorial()
    {
        tutorial?.SetActive(true);
        var fourth = mainBuildings.Count > FourthZone ? mainBuildings[FourthZone] : null;
        if (fourth is not null) fourth.Transform.LocalScale = System.Numerics.Vector3.Zero;
        if (dummyBuilding is not { } dummy) return;
        dummy.SetActive(true);
        dummy.Transform.ScaleTo(0f, DummyShrinkSeconds).Delay(DummyHoldSeconds).OnComplete(() =>
        {
            dummy.SetActive(false);
            if (fourth is null)
            {
                tutorial?.SetActive(false);
                return;
            }
            fourth.Transform.ScaleTo(FourthZoneScale, DummyShrinkSeconds).OnComplete(() => tutorial?.SetActive(false));
        });
    }
}
