using Dovetta.Pellora;

namespace Fandrel.Game;

/// <summary>
/// The holder of remote configuration and feature switches. It survives scene loads; the values read before its
/// first frame hold for the whole run, while the on-demand tests answer the configuration in force at each call.
/// Every read falls back to a built-in default, so the game runs unchanged when nothing was served.
/// </summary>
public sealed partial class RemoteHandler : Behaviour
{
    const string DefaultFunnel = "1,2,3,4,5,6,7,8,9,10,11,12,13,14,15,16,17,18,19,20,21";
    const string DefaultEventUnlockLevels = "5,7,9,11,13";
    const string DefaultFootballUnlockLevels = "10,15,20,25,30";
    const string ChallengeEntryMark = "c";

    /// <summary>The live holder.</summary>
    public static RemoteHandler? instance;

    /// <summary>Index into the funnel of the level last picked.</summary>
    public static int nextLoadLevel;

    /// <summary>Suppresses the special-event pop-up once, right after returning from an event.</summary>
    public static bool notAgainPopUpSuperBowl;

    /// <summary>The special event in force: 0 football, 1 basketball, 2 lighthouse, 3 halloween.</summary>
    public static int currentEventIndex;

    public int loadLevelNumber;
    public float constantGateValue;
    public bool isBonusLevel;
    public int maxLevel;
    public bool isAllDefaultValue;
    public bool isSuperBowlLevel;
    public bool vibrationABRemote;
    public bool mothersDayEvent_IsActive;
    public bool isCharacteShopOpen;
    public bool isCharacteShopForceLandingActive;
    public bool idleCharacterOfferIsActive;
    public List<int> characterUnlockRewardedCountList = [];
    public bool isHighscoreAndIdleTogether;
    public int highScoreShowingFrequency;
    public int highScoreIdleHybridStartLevel;
    public bool isNBAEventActive;
    public float nbaLevelEndSwerveSensitivity;
    public int nbaBasketGainMoney;
    public bool isLightHouseEventActive;
    public bool isHalloweenEventActive;
    public bool isSpecialEventPopUpActive;
    public int specialEventPopUpFrequency;
    public int specialEventPopUpEventIndex;
    public bool isNewSoundsActive;
    public List<int> allModsComponentOrder = [];
    public bool isAllEventPanelActive;
    public int allEventButtonMinLevel;
    public int allEventPanelPopUpFrequency;
    public bool isBonusLevelActive;
    public int i = 1;
    public List<string> levelFunnelNumbers = [];
    public List<string> levelFunnelNumbersNormal = [];
    public List<string> superBowlUnlockLevels = [];

    // Read in the start-up pass like the others, though nothing in the game consults them.
    public int idleSkinShopRewardedCount;
    public bool characterUpgradeForceRewardedActive;
    public int characterUpgradeRewardedFrequency;

    static RemoteConfig Remote => RemoteConfig.GetInstance();

    protected override void OnCreate()
    {
        Owner.KeepAcrossLoads();
        instance = this;
        isNBAEventActive = Remote.GetBool("nba_active", false);
        isLightHouseEventActive = Remote.GetBool("lighthouse_active", false);
        isHalloweenEventActive = Remote.GetBool("halloween_active", false);
        nbaLevelEndSwerveSensitivity = Remote.GetFloat("nba_level_end_sensitivity", 5f);
        nbaBasketGainMoney = Remote.GetInt("nba_basket_money", 1000);
    }

    protected override void OnStart()
    {
        ReadFunnel();
        GetSuperBowlUnlockLevels();
        AnalyticsExtension.LogRVWatched("remote_handler_initialized");

        vibrationABRemote = Remote.GetBool("vibration_ab_remote", false);
        mothersDayEvent_IsActive = Remote.GetBool("mothersdayevent_isactive", false);
        isHighscoreAndIdleTogether = Remote.GetBool("highscore_idle_together_isactive", false);
        highScoreShowingFrequency = Remote.GetInt("highscore_idle_together_frequency", 3);
        highScoreIdleHybridStartLevel = Remote.GetInt("highscore_idle_together_startlevel", 5);
        idleCharacterOfferIsActive = Remote.GetBool("idle_skin_offer_active", false);
        characterUnlockRewardedCountList = GetIntegerList(Remote.Get("idle_skin_shop_rv_count_list", "1,1,2,2,3,3"));
        idleSkinShopRewardedCount = Remote.GetInt("idle_skin_shop_rv_count", 2);
        isCharacteShopOpen = Remote.GetBool("character_shop_active", false);
        isCharacteShopForceLandingActive = Remote.GetBool("shop_char_forcelanding", false);
        isNewSoundsActive = Remote.GetBool("new_sounds_active", false);
        isCharacterUpgradeActive = Remote.GetBool("character_upgrade_active", false);
        characterUpgradeForceRewardedActive = Remote.GetBool("character_upgrade_force_rewarded_active", false);
        characterUpgradeRewardedFrequency = Remote.GetInt("character_upgrade_rewarded_freq", 2);
        characterUpgradeMinLevel = Remote.GetInt("character_upgrade_min_level", 2);
        ReadCharacterTables();

        SelectSpecialEvent();

        isAllEventPanelActive = Remote.GetBool("all_events_panel_active", false);
        allEventButtonMinLevel = Remote.GetInt("all_events_panel_min_level", 9);
        allEventPanelPopUpFrequency = Remote.GetInt("all_events_panel_popup_frequency", 6);
        allModsComponentOrder = GetIntegerList(Remote.Get("all_events_panel_order", "0,3,2,1"));
        isSpecialEventPopUpActive = Remote.GetBool("special_event_popup_active", false);
        specialEventPopUpFrequency = Remote.GetInt("special_event_popup_frequency", 10);
        specialEventPopUpEventIndex = Remote.GetInt("special_event_popup_index", 3);
    }

    /// <summary>Re-reads the level funnel into both funnel lists; always true.</summary>
    public bool IsNewLevelFunnelModeActive()
    {
        ReadFunnel();
        return true;
    }

    /// <summary>The whole funnel, challenge entries included, is in use.</summary>
    public bool ChallengeLevelActiveInFunnel() => Remote.GetBool(NewLevelFunnelModeKey, false);

    /// <summary>Refills <see cref="superBowlUnlockLevels"/> with the stage unlock levels of the current event.</summary>
    public void GetSuperBowlUnlockLevels()
    {
        string text = currentEventIndex switch
        {
            1 => Remote.Get("nba_unlock_levels", DefaultEventUnlockLevels),
            2 => Remote.Get("lighthouse_unlock_levels", DefaultEventUnlockLevels),
            3 => Remote.Get("halloween_unlock_levels", DefaultEventUnlockLevels),
            0 => Remote.Get(FootballUnlockLevelsKey, DefaultFootballUnlockLevels),
            _ => IsSuperBowlWeekendActive() ? Remote.Get(FootballUnlockLevelsKey, DefaultFootballUnlockLevels) : "",
        };
        superBowlUnlockLevels.Clear();
        superBowlUnlockLevels = TextPieces(text);
    }

    void ReadFunnel()
    {
        var all = TextPieces(Remote.Get(LevelFunnelKey, DefaultFunnel));
        levelFunnelNumbers.Clear();
        levelFunnelNumbersNormal.Clear();
        levelFunnelNumbers = all;
        levelFunnelNumbersNormal = all.Where(entry => !entry.Contains(ChallengeEntryMark, StringComparison.Ordinal)).ToList();
    }

    void SelectSpecialEvent()
    {
        if (isHalloweenEventActive) currentEventIndex = 3;
        else if (isLightHouseEventActive) currentEventIndex = 2;
        else if (isNBAEventActive) currentEventIndex = 1;
        else if (IsSuperBowlWeekendActive() || IsSuperBowlActive()) currentEventIndex = 0;
    }
}
