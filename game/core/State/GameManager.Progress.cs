
namespace Fandrel.Game;

/// <summary>The player's saved progress, read and written in the preferences at every access.</summary>
public sealed partial class GameManager : Behaviour
{
    const string LevelKey = "Level", MoneyKey = "Money", KeysKey = "Keys", StartingCoinLevelKey = "StartingCoinLevel",
        PassiveIncomeLevelKey = "PassiveIncomeLevel", StartingCoinOrderKey = "StartingCoinOrder", HighScoreKey = "HighScore",
        RankKey = "Rank", TotalMoneyEarnedKey = "TotalMoneyEarned", ShopClearedKey = "shopcleared",
        IsLotteryFirstTimeKey = "IsLotteryFirstTime", SuperFandrelKey = "SuperFandrel";

    const int FirstRank = 15467;

    static int[]? startingCoinOrder;

    /// <summary>The state object of the current scene.</summary>
    public static GameManager? instance;

    /// <summary>The player-facing level number: saved level + 1.</summary>
    public static int levelNumberForEvent;

    /// <summary>The home screen has been shown once in this process.</summary>
    public static bool SessionStarted;

    /// <summary>Rewarded ads are allowed; read from remote configuration before the first frame.</summary>
    public static bool ads_enabled = true;

    /// <summary>The network was reachable at the last check.</summary>
    public static bool IsOnline = true;

    /// <summary>Completed levels, so also the next level to play (from 0); a stored negative counts as 0.</summary>
    public static int Level { get => Math.Max(0, Preferences.GetInt(LevelKey)); set => Preferences.SetInt(LevelKey, value); }

    /// <summary>The wallet.</summary>
    public static int Money { get => Preferences.GetInt(MoneyKey); set => Preferences.SetInt(MoneyKey, value); }

    /// <summary>Chest keys held.</summary>
    public static int Keys { get => Preferences.GetInt(KeysKey); set => Preferences.SetInt(KeysKey, value); }

    /// <summary>The starting-coins upgrade level.</summary>
    public static int StartingCoinLevel { get => Preferences.GetInt(StartingCoinLevelKey, 1); set => Preferences.SetInt(StartingCoinLevelKey, value); }

    /// <summary>The offline-income upgrade level.</summary>
    public static int PassiveIncomeLevel { get => Preferences.GetInt(PassiveIncomeLevelKey, 1); set => Preferences.SetInt(PassiveIncomeLevelKey, value); }

    /// <summary>Best score of the high-score ending.</summary>
    public static int HighScore { get => Preferences.GetInt(HighScoreKey); set => Preferences.SetInt(HighScoreKey, value); }

    /// <summary>Leaderboard rank; lower is better.</summary>
    public static int Rank { get => Preferences.GetInt(RankKey, FirstRank); set => Preferences.SetInt(RankKey, value); }

    /// <summary>Money earned over the game's life.</summary>
    public static int TotalMoneyEarned { get => Preferences.GetInt(TotalMoneyEarnedKey); set => Preferences.SetInt(TotalMoneyEarnedKey, value); }

    /// <summary>The shop has nothing left to unlock (1).</summary>
    public static int ShopCleared { get => Preferences.GetInt(ShopClearedKey); set => Preferences.SetInt(ShopClearedKey, value); }

    /// <summary>Stage reached in the hub's current special event.</summary>
    public static int CurrentSuperBowlLevelNumber
    {
        get => Preferences.GetInt(SuperBowlLevelKey);
        set => Preferences.SetInt(SuperBowlLevelKey, value);
    }

    static string SuperBowlLevelKey => SuperFandrelKey + EventStage.EventName;

    /// <summary>The slot machine has been met (1).</summary>
    public static int IsLotteryFirstTime { get => Preferences.GetInt(IsLotteryFirstTimeKey); set => Preferences.SetInt(IsLotteryFirstTimeKey, value); }

    /// <summary>
    /// Coin values of the starting crowd. The first read of the process loads the cache; a write stores the array
    /// and reloads the cache from what was stored.
    /// </summary>
    public static int[] StartingCoinOrder
    {
        get => startingCoinOrder ??= StoredArrays.GetIntArray(StartingCoinOrderKey);
        set
        {
            StoredArrays.SetIntArray(StartingCoinOrderKey, value);
            startingCoinOrder = StoredArrays.GetIntArray(StartingCoinOrderKey);
        }
    }

    /// <summary>Offline income per minute away.</summary>
    public static float IncomePerMinute => (PassiveIncomeLevel - 1) / 10f + 1;

    /// <summary>The current level is a challenge level.</summary>
    public static bool IsBonusLevel => RemoteHandler.instance.Exists() && RemoteHandler.instance.isBonusLevel;

    public static bool EndingUnlocked => Level > 0;
    public static bool CollectablesUnlocked => Level > 1;
    public static bool CanShowDollars => Level > 5;
    public static bool CanShowFloatDollars => Level > 10;
    public static bool CanAddRandomAmount => !IsBonusLevel && Level > 5;
    public static bool CanSwitchGates => !IsBonusLevel && Level > 50;
}
