
/*
 * Turns the idle character's stored upgrade levels into speeds, amounts, capacities and prices.
 * ReadCharacterTables fills the lists from remote configuration, the levels live in Preferences,
 * and each getter passes its list, its level and a built-in table to Entry. Entry falls back to
 * the built-in table when the list has no such index, so the getters also answer before the lists
 * are filled. An increase only writes the stored level; the next getter call picks up the new
 * entry.
 */
namespace Fandrel.Game;

/// <summary>The idle character: its upgrade tables, upgrade levels, choice and unlocks.</summary>
public sealed partial class RemoteHandler
{
    /// <summary>
    /// These keys name values in the player's saved preferences; a renamed key makes its value read
    /// as the default again.
    /// </summary>
    const string MoveSpeedLevelKey = "charactermovespeedlevel", DropSpeedLevelKey = "characterdropspeedlevel",
        CollectSpeedLevelKey = "charactercollectspeedlevel", CapacityLevelKey = "charactercapacitylevel",
        MothersDayShownKey = "mothersdaypopupshown", CurrentCharacterKey = "currentcharacterid",
        UnlockedCharactersKey = "unlockedcharacters", ForcedRvKey = "forcedRv", ChestDefiniteKey = "chestDefinite";
    /// <summary>
    /// Each built-in table serves twice: as the default handed to Remote.Get and as Entry's
    /// fallback. Both uses need at least one entry that the list readers can parse.
    /// </summary>
    const string DefaultUpgradePrices = "200,210,220,230,240,250";
    const string DefaultMoveSpeeds = "200,210,220,230,240,250";
    const string DefaultIntervals = "1000,800,600,400,200,100";
    const string DefaultCollectMultipliers = "1100,1200,1300,1400,1500,1600";
    const string DefaultDropAmounts = "100,100,100,100,100,100";
    const string DefaultCapacities = "25000,30000,32000,33000,34000,35000";

    public List<int> characterMoveSpeedList = [];
    public List<float> characterCollectMoneySpeedList = [];
    public List<float> characterCollectMoneyMultiplyAmountList = [];
    public List<float> characterDropMoneySpeedList = [];
    public List<int> characterDropMoneyAmountList = [];
    public List<int> characterMoneyCapacityList = [];
    public List<int> characterMoveSpeedUpdatePrices = [];
    public List<int> characterCollectMoneySpeedUpdatePrices = [];
    public List<int> characterDropMoneySpeedUpdatePrices = [];
    public List<int> characterMoneyLimitUpdatePrices = [];
    public bool isCharacterUpgradeActive;
    public int characterUpgradeMinLevel;

    /// <summary>
    /// Levels are zero-based indices into the tables, so a new player at level 0 reads each table's
    /// first entry.
    /// </summary>
    public int CurrentMoveSpeedLevel { get => Preferences.GetInt(MoveSpeedLevelKey, 0); set => Preferences.SetInt(MoveSpeedLevelKey, value); }
    public int CurrentMoneyDropSpeedLevel { get => Preferences.GetInt(DropSpeedLevelKey, 0); set => Preferences.SetInt(DropSpeedLevelKey, value); }
    /// <summary>
    /// One level drives the collect interval, the collect multiplier and their price, so a single
    /// upgrade moves all three.
    /// </summary>
    public int CurrentMoneyCollectSpeedLevel { get => Preferences.GetInt(CollectSpeedLevelKey, 0); set => Preferences.SetInt(CollectSpeedLevelKey, value); }
    public int CurrentMoneyLimitLevel { get => Preferences.GetInt(CapacityLevelKey, 0); set => Preferences.SetInt(CapacityLevelKey, value); }

    /// <summary>1 once the seasonal skin offer was answered.</summary>
    public int IsMothersDayPopUpShown { get => Preferences.GetInt(MothersDayShownKey, 0); set => Preferences.SetInt(MothersDayShownKey, value); }

    /// <summary>The chosen idle character.</summary>
    public int CurrentCharacterID { get => Preferences.GetInt(CurrentCharacterKey, 0); set => Preferences.SetInt(CurrentCharacterKey, value); }

    /// <summary>The unlocked idle characters; character 0 until anything was stored.</summary>
    public static int[] UnlockedCharacters
    {
        get => StoredArrays.GetIntArray(UnlockedCharactersKey, 0, 1);
        set => StoredArrays.SetIntArray(UnlockedCharactersKey, value);
    }

    /// <summary>Taps counted by the forced rewarded-upgrade flow.</summary>
    public static int ForcedRvUpgradeTapNumber { get => Preferences.GetInt(ForcedRvKey, 0); set => Preferences.SetInt(ForcedRvKey, value); }

    /// <summary>1 once the guaranteed chest draw has been used.</summary>
    public static int ChestDefiniteActive { get => Preferences.GetInt(ChestDefiniteKey, 0); set => Preferences.SetInt(ChestDefiniteKey, value); }

    /// <summary>
    /// The whole-number entry is widened to float on return; level 2 of the built-in table gives
    /// 220.
    /// </summary>
    public float GetMoveSpeed() => Entry(characterMoveSpeedList, CurrentMoveSpeedLevel, DefaultMoveSpeeds);
    public float GetMoneyCollectSpeed() => Entry(characterCollectMoneySpeedList, CurrentMoneyCollectSpeedLevel, DefaultIntervals);
    public float GetMoneyCollectMultiplyAmount() => Entry(characterCollectMoneyMultiplyAmountList, CurrentMoneyCollectSpeedLevel, DefaultCollectMultipliers);
    public float GetMoneyDropSpeed() => Entry(characterDropMoneySpeedList, CurrentMoneyDropSpeedLevel, DefaultIntervals);
    /// <summary>
    /// Shares its level with the drop interval. The built-in amounts are all 100, so with them an
    /// upgrade changes only the interval.
    /// </summary>
    public int GetMoneyDropAmount() => Entry(characterDropMoneyAmountList, CurrentMoneyDropSpeedLevel, DefaultDropAmounts);
    public int GetMoneyCapacity() => Entry(characterMoneyCapacityList, CurrentMoneyLimitLevel, DefaultCapacities);
    /// <summary>
    /// A price is read at the current level, so it must be taken before the matching increase: with
    /// the built-in prices, level 0 costs 200, and after the increase the same call answers 210.
    /// </summary>
    public int GetMoveSpeedPrice() => Entry(characterMoveSpeedUpdatePrices, CurrentMoveSpeedLevel, DefaultUpgradePrices);
    public int GetMoneyCollectPrice() => Entry(characterCollectMoneySpeedUpdatePrices, CurrentMoneyCollectSpeedLevel, DefaultUpgradePrices);
    public int GetMoneyDropSpeedPrice() => Entry(characterDropMoneySpeedUpdatePrices, CurrentMoneyDropSpeedLevel, DefaultUpgradePrices);
    public int GetMoneyLimitPrice() => Entry(characterMoneyLimitUpdatePrices, CurrentMoneyLimitLevel, DefaultUpgradePrices);

    /// <summary>
    /// No increase stops at the end of a table; the level keeps growing in Preferences, and Entry
    /// decides what a level past the end reads.
    /// </summary>
    public void IncreaseMoveSpeedLevel() => CurrentMoveSpeedLevel++;
    public void IncreaseCollectSpeedLevel() => CurrentMoneyCollectSpeedLevel++;
    public void IncreaseDropSpeedLevel() => CurrentMoneyDropSpeedLevel++;
    public void IncreaseMoneyLimitLevel() => CurrentMoneyLimitLevel++;

    /// <summary>Adds a character to the unlocked ones.</summary>
    public void AddUnlockedCharacter(int value) => UnlockedCharacters = [.. UnlockedCharacters, value];

    /// <summary>
    /// Each list is replaced whole, and must be read with the same reader that Entry uses for its
    /// fallback: GetIntegerList for int lists, GetFloatThousandList for float lists.
    /// </summary>
    void ReadCharacterTables()
    {
        characterMoveSpeedList = GetIntegerList(Remote.Get("character_speedlist", DefaultMoveSpeeds));
        characterCollectMoneySpeedList = GetFloatThousandList(Remote.Get("character_moneycollect_speedlist", DefaultIntervals));
        characterCollectMoneyMultiplyAmountList = GetFloatThousandList(Remote.Get("character_moneycollect_multiplierlist", DefaultCollectMultipliers));
        characterDropMoneySpeedList = GetFloatThousandList(Remote.Get("character_moneytransfer_speedlist", DefaultIntervals));
        characterDropMoneyAmountList = GetIntegerList(Remote.Get("character_moneydrop_amountlist", DefaultDropAmounts));
        characterMoneyCapacityList = GetIntegerList(Remote.Get("character_moneycapacity", DefaultCapacities));
        characterMoveSpeedUpdatePrices = GetIntegerList(Remote.Get("character_movespeed_price", DefaultUpgradePrices));
        characterCollectMoneySpeedUpdatePrices = GetIntegerList(Remote.Get("character_collectmoney_price", DefaultUpgradePrices));
        characterDropMoneySpeedUpdatePrices = GetIntegerList(Remote.Get("character_dropmoney_price", DefaultUpgradePrices));
        characterMoneyLimitUpdatePrices = GetIntegerList(Remote.Get("character_moneycapacity_price", DefaultUpgradePrices));
    }

    // A served table shorter than the stored level (or a level out of range) must not end the game: such a level
    // reads the built-in table's entry, or its last one.
    static int Entry(List<int> table, int level, string defaults) =>
        (uint)level < (uint)table.Count ? table[level] : LastOrAt(GetIntegerList(defaults), level);

    /// <summary>
    /// The fallback goes through the same reader as the served text, which keeps both on one scale.
    /// The unsigned comparison rejects negative levels too, since -1 becomes a huge number. The
    /// built-in text is parsed again on each fallback.
    /// </summary>
    static float Entry(List<float> table, int level, string defaults) =>
        (uint)level < (uint)table.Count ? table[level] : LastOrAt(GetFloatThousandList(defaults), level);

    /// <summary>
    /// With six defaults, level 3 reads index 3, level 9 reads index 5 and a negative level reads
    /// index 0. An empty list would make Math.Clamp throw, because its upper bound would be -1.
    /// </summary>
    static T LastOrAt<T>(List<T> defaults, int level) => defaults[Math.Clamp(level, 0, defaults.Count - 1)];
}
