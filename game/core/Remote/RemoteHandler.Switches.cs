namespace Fandrel.Game;

/// <summary>The switches answered on demand: events, enemies, gate kinds, forced upgrades and the tester panel.</summary>
public sealed partial class RemoteHandler
{
    const string LevelFunnelKey = "level_funnel";
    const string NewLevelFunnelModeKey = "new_level_funnel_mode_active";
    const string FootballUnlockLevelsKey = "superbowl_unlock_levels";
    const string FootballUnlockLevelKey = "superbowl_unlock_level";
    const string EnemyActiveKey = "enemy_active";
    const string EnemyStartLevelKey = "enemy_start_level";
    const string RandomGateActiveKey = "unknown_gate_active";
    const string RandomGateStartLevelKey = "unknown_gate_start_level";
    const string ConstantGateLevelsKey = "constant_gate_active_levels";
    const string ConstantGateValuesKey = "constant_gate_values";
    const string ForcedRvUpgradeLastLevelKey = "forced_rvupgrade_last_level";
    const string DefaultConstantGateLevels = "8,12,20,45";
    const string DefaultConstantGateValues = "5,10,15,20";
    const int DefaultEnemyStartLevel = 5, DefaultRandomGateStartLevel = 5, DefaultFootballUnlockLevel = 4;
    const int DefaultForcedRvUpgradeLastLevel = 10;
    const float DefaultEnemyTuning = 1f;
    const float UnlistedConstantGateValue = 10f;

    /// <summary>
    /// Sets <see cref="isAllDefaultValue"/>: every enemy and gate tuning key is at its default, so enemies, random
    /// gates and constant gates stay off. The reads stop at the first key that differs.
    /// </summary>
    public void CheckRemoteValues()
    {
        isAllDefaultValue =
            Remote.GetFloat("enemy_1", DefaultEnemyTuning) == DefaultEnemyTuning
            && Remote.GetFloat("enemy_2", DefaultEnemyTuning) == DefaultEnemyTuning
            && Remote.GetFloat("enemy_3", DefaultEnemyTuning) == DefaultEnemyTuning
            && Remote.GetInt(RandomGateStartLevelKey, DefaultRandomGateStartLevel) == DefaultRandomGateStartLevel
            && Remote.GetInt(EnemyStartLevelKey, DefaultEnemyStartLevel) == DefaultEnemyStartLevel
            && Remote.Get(ConstantGateLevelsKey, DefaultConstantGateLevels) == DefaultConstantGateLevels
            && !Remote.GetBool("dynamicbar_offer_active", false)
            && !Remote.GetBool(EnemyActiveKey, false)
            && !Remote.GetBool(RandomGateActiveKey, false)
            && !Remote.GetBool("enemy_another_mode", false)
            && Remote.Get(ConstantGateValuesKey, DefaultConstantGateValues) == DefaultConstantGateValues;
    }

    /// <summary>The weekend football event is on and the player has reached its unlock level.</summary>
    public bool IsSuperBowlWeekendActive() =>
        Remote.GetBool("superbowl_weekend_active", false) && !isNBAEventActive
        && GameManager.levelNumberForEvent - 1 >= Remote.GetInt(FootballUnlockLevelKey, DefaultFootballUnlockLevel);

    /// <summary>The football event is on, no other event is, and the player has reached its unlock level.</summary>
    public bool IsSuperBowlActive() =>
        Remote.GetBool("superbowl_active", false) && !isNBAEventActive && !isLightHouseEventActive && !isHalloweenEventActive
        && GameManager.levelNumberForEvent - 1 >= Remote.GetInt(FootballUnlockLevelKey, DefaultFootballUnlockLevel);

    public bool IsSuperBowlLockActive() => Remote.GetBool("superbowl_lock_active", false);

    /// <summary>The seasonal skin offer is on and has not been answered.</summary>
    public bool IsMothersDayActive() => mothersDayEvent_IsActive && IsMothersDayPopUpShown == 0;

    public bool IsEnemyActiveForChallengeLevel() => isBonusLevel && Remote.GetBool("challenge_enemy_active", false);

    public bool IsEnemyActive()
    {
        if (isBonusLevel) return IsEnemyActiveForChallengeLevel();
        return !isAllDefaultValue && Remote.GetBool(EnemyActiveKey, false);
    }

    public bool IsEnemyActiveLevel()
    {
        if (isBonusLevel) return IsEnemyActiveForChallengeLevel();
        return !isAllDefaultValue && IsEnemyActive()
            && GameManager.levelNumberForEvent >= Remote.GetInt(EnemyStartLevelKey, DefaultEnemyStartLevel);
    }

    public bool IsRandomGateActiveForChallengeLevel() => isBonusLevel && Remote.GetBool("challenge_unknowngate_active", false);

    public bool IsRandomGateActiveCurrentLevel()
    {
        if (isBonusLevel) return IsRandomGateActiveForChallengeLevel();
        if (isAllDefaultValue || !Remote.GetBool(RandomGateActiveKey, false)) return false;
        return GameManager.levelNumberForEvent >= Remote.GetInt(RandomGateStartLevelKey, DefaultRandomGateStartLevel);
    }

    /// <summary>Constant gates are on for this funnel slot; sets <see cref="constantGateValue"/>.</summary>
    public bool IsConstantGateActiveLevel()
    {
        if (isBonusLevel || isAllDefaultValue || !Remote.GetBool("constant_gate_active", false)) return false;
        var levels = GetIntegerList(Remote.Get(ConstantGateLevelsKey, DefaultConstantGateLevels));
        int at = levels.IndexOf(loadLevelNumber);
        if (at < 0) return false;
        var values = GetFloatList(Remote.Get(ConstantGateValuesKey, DefaultConstantGateValues));
        constantGateValue = values.Count == levels.Count ? values[at] : UnlistedConstantGateValue;
        return true;
    }

    public bool IsConstGateActiveForChallengeLevel() => false;

    public bool GetUpgradeAllButtonActive() => false;

    public bool GetIdleLevelEndActive() => Remote.GetBool("idlelevel_active", false);

    public bool IsChallengeLevelFirstExperienceFree() => Remote.GetBool("challenge_Level_firstexperience_free", false);

    /// <summary>The forced rewarded upgrade, up to its last level; past it the tap count is cleared.</summary>
    public bool GetForcedRvUpgradeActive() => ForcedUntilLastLevel("forced_rvupgrade_active");

    /// <summary>The alternative forced rewarded upgrade, bounded like <see cref="GetForcedRvUpgradeActive"/>.</summary>
    public bool GetForcedRvUpgradeAlternativeActive() => ForcedUntilLastLevel("forced_upgrade_alternative_active");

    public int GetForcedRvUpgradeLastLevel() => Remote.GetInt(ForcedRvUpgradeLastLevelKey, DefaultForcedRvUpgradeLastLevel);

    public int GetForcedRvUpgradeCount() => Remote.GetInt("forced_rvupgrade_count", 5);

    public bool GetChestDefinitiveActive() => Remote.GetBool("chest_definite_active", false);

    /// <summary>The tester panel shows, and rewarded ads may be granted without a video.</summary>
    public bool GetAdminModeIsActive() => Remote.GetBool("admin_mode_active", false);

    bool ForcedUntilLastLevel(string key)
    {
        if (GameManager.levelNumberForEvent <= GetForcedRvUpgradeLastLevel())
            return Remote.GetBool(key, false);
        ForcedRvUpgradeTapNumber = 0;
        return false;
    }
}
