/*
 * Takes payment for one zone building and decides which of its triggers are live. OnCreate sets
 * the prices; OnStart then restores the stored progress, tests the zone's level and runs the lock
 * check, in that order, because each step reads what the earlier ones set. While the player stands
 * in the payment trigger, drops are taken until progression meets unlockPrice; the building then
 * raises the stored idle level and opens its doors. That idle level is shared by the zone
 * buildings: a zone whose slotId lies below it counts as passed.
 */
using System.Globalization;
using System.Numerics;
using Dovetta.Pellora;
using Fandrel.Platform.Physics;
using Fandrel.Platform.UI;

namespace Fandrel.Game;

/// <summary>
/// A zone building of the idle area: once its level is reached and every item of its zone is paid, paying it opens
/// its doors and the next zone.
/// </summary>
public sealed class IdleSlotMain : IdleSlotBase
{
    public const string ZoneSlotType = "zone";
    const string DefaultZonePrices = "250,900,1000,1500";
    public const string DefaultItemPrices = "5,22,45,85,150,290,350,500,650,850,1000,1400,1600,1800,2000,2000,2000,2000,2000,2000";
    /// <summary>
    /// The price lists count in thousands, so an entry of 250 becomes an unlockPrice of 250,000.
    /// </summary>
    const int PriceUnit = 1000;
    const float DoorSeconds = 0.5f, DoorDegrees = 90f;
    /// <summary>
    /// Compared with slotId, which counts from 0, so 3 is the fourth zone and FourthZone - 1 the
    /// third.
    /// </summary>
    const int FourthZone = 3;

    /// <summary>The payment trigger.</summary>
    public Collider? myCollider { get; init; }

    /// <summary>The trigger of the bubble asking for the zone's items first.</summary>
    public Collider? bubbleCollider { get; init; }

    /// <summary>The item buildings of this zone.</summary>
    public List<IdleSlotChild> subBuildings { get; init; } = [];

    public string slotType = ZoneSlotType;
    public Transform? doorLeft { get; init; }
    public Transform? doorRight { get; init; }
    public bool isLevelUnlocked;

    /// <summary>Where the character starts an ending in this zone.</summary>
    public Transform? zoneStartPoint { get; init; }

    /// <summary>This zone's camera.</summary>
    public SceneObject? cam { get; init; }

    /// <summary>Shown with the level number while the zone's level is still ahead.</summary>
    public SceneObject? levelLock { get; init; }
    public Text? levelText { get; init; }

    static IdleAreaController? Area => IdleAreaController.instance;

    /// <summary>
    /// Prices must be in place before the start steps, since this building and its items both
    /// compare their progress with unlockPrice there.
    /// </summary>
    protected override void OnCreate() => GetSlotPriceList();

    /// <summary>Prices of this zone building and of its zone's items, from the remote price lists.</summary>
    public void GetSlotPriceList()
    {
        unlockPrice = IdleAreaController.Entry("zone_price", DefaultZonePrices, slotId) * PriceUnit;
        foreach (var item in subBuildings)
            item.unlockPrice = IdleAreaController.Entry("item_price", DefaultItemPrices, item.slotId) * PriceUnit;
    }

    protected override void OnStart()
    {
        Area?.Prepare();
        CheckIfUnlocked();
        isLevelUnlocked = GetIfLevelReached();
        CheckIfAllChildsUnlockedAtStart();
        ShowPrice();
    }

    public int GetIdleLevel() => Preferences.GetInt("IdleLevel", 0);

    public void SetIdleLevel(int value) => Preferences.SetInt("IdleLevel", value);

    public void CheckIfUnlocked()
    {
        progression = GetSlotStatus(slotType);
        if (progression >= unlockPrice)
        {
            // Marks a zone that was already paid when the scene started; OnTriggerStay sets it
            // back to false once it takes a payment, and only then is the unlock event sent.
            isUnlocked = true;
            if (myCollider is not null) myCollider.Enabled = false;
            UnlockBuilding();
            Area?.CheckIdleLevel();
            OpenDoors();
        }
        SetSlotStatus(slotType, slotId, progression);
    }

    /// <summary>The zone's level has been reached; a zone the level list leaves out counts as reached.</summary>
    public bool GetIfLevelReached()
    {
        var levels = Area?.zoneLevelList;
        if (levels is null || slotId >= levels.Count) return true;
        // The list counts levels from 1 and GameManager.Level from 0: an entry of 5 is reached at
        // Level 4, while the lock text shows 5.
        return GameManager.Level >= levels[slotId] - 1;
    }

    public void CheckIfAllChildsUnlockedAtStart() => CheckLock(atStart: true);

    public void CheckIfAllChildsUnlocked() => CheckLock(atStart: false);

    /// <summary>
    /// Tests run from the strongest rule to the weakest and the first match decides: fourth zone
    /// switched off, zone already passed, level not reached, items not paid. A later check leaves a
    /// passed zone untouched; only the start check clears its locks and opens its doors.
    /// </summary>
    void CheckLock(bool atStart)
    {
        var area = Area;
        bool fourthOn = area?.isFourthZoneActive ?? false;
        // With the fourth zone off, the third zone (slotId 2) shows no lock and takes no payment,
        // whatever its level or items say.
        if (!fourthOn && slotId == FourthZone - 1)
        {
            buildingLock?.SetActive(false);
            levelLock?.SetActive(false);
            if (myCollider is not null) myCollider.Enabled = false;
            if (bubbleCollider is not null) bubbleCollider.Enabled = false;
            return;
        }
        // With the fourth zone on, its own building gets its lock state from the start check
        // alone.
        if (!atStart && fourthOn && slotId == FourthZone) return;
        // With an idle level of 2, slots 0 and 1 are passed and slot 2 goes on to the level and
        // item tests.
        if (slotId < GetIdleLevel())
        {
            if (!atStart) return;
            buildingLock?.SetActive(false);
            levelLock?.SetActive(false);
            if (myCollider is not null) myCollider.Enabled = false;
            if (bubbleCollider is not null) bubbleCollider.Enabled = false;
            OpenDoors();
            return;
        }
        if (myCollider is null) return;
        if (!isLevelUnlocked)
        {
            buildingLock?.SetActive(false);
            myCollider.Enabled = false;
            if (levelText is not null && area is not null && slotId < area.zoneLevelList.Count)
                levelText.Value = "LVL " + area.zoneLevelList[slotId].ToString(CultureInfo.InvariantCulture);
            levelLock?.SetActive(true);
            return;
        }
        levelLock?.SetActive(false);
        // Counts from the items' stored progress, so the result does not depend on whether their
        // own start step has run. A zone without items gives 0 == 0 and can be paid at once.
        int paid = subBuildings.Count(item => item.GetSlotStatus(item.slotType) >= item.unlockPrice);
        bool all = paid == subBuildings.Count;
        myCollider.Enabled = all;
        // The two triggers are opposites: with 4 of 5 items paid the bubble answers and payment is
        // off.
        if (bubbleCollider is not null) bubbleCollider.Enabled = !all;
        if (all) Pellora.Event("zone_finished", GameManager.Level + 1, Params.New().Set("id", slotId + 1), "");
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (!IsPlayer(other) || Stack is not { canSpend: true }) return;
        if (progression < unlockPrice)
        {
            SlotProgression(slotType, slotId);
            isUnlocked = false;
            if (progression < unlockPrice) return;
        }
        // Switched off before the idle level rises: at full progression another stay callback
        // would skip the payment and raise the level again.
        if (myCollider is not null) myCollider.Enabled = false;
        if (slotId < GetIdleLevel()) UIController.instance?.CongratsTextAnim();
        if (!isUnlocked) SendUnlockEvent();
        // Stored before the area's check is called, so the new level can already be read there.
        SetIdleLevel(GetIdleLevel() + 1);
        Area?.CheckIdleLevel();
        if (!isUnlocked) UIController.instance?.CongratsTextAnim();
        UnlockBuilding();
        AudioManager.instance?.PlayUnlockAreaSound();
        OpenDoors();
    }

    protected override void OnTriggerExit(Collider other) => AudioManager.instance?.ReleasePitchIncreasement();

    public void SendUnlockEvent() =>
        Pellora.Event("zone_unlocked", GameManager.Level + 1, Params.New().Set("id  ", slotId + 2), "");

    void OpenDoors()
    {
        // The angles are fixed targets, not added turns, so a second call, as can happen during
        // OnStart, ends in the same pose.
        doorLeft?.LocalRotateTo(new Vector3(0, -DoorDegrees, 0), DoorSeconds);
        doorRight?.LocalRotateTo(new Vector3(0, DoorDegrees, 0), DoorSeconds);
    }
}
