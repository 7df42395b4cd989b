using Dovetta.Pellora;
using Fandrel.Platform.Application;

namespace Fandrel.Game;

/// <summary>
/// The game-state object of a game scene: it builds the saved level, chooses its ending, starts, pauses and
/// continues the run, and goes to the next level or replays one by rebuilding in place.
/// </summary>
public sealed partial class GameManager : Behaviour
{
    const string RandomSeedKey = "RandomSeed";
    const string EndingKey = "ending_ab", IdleIncomeKey = "idle_income_active", AdsEnabledKey = "ads_enabled";
    public const string BonusSceneName = "Bonus Level", EventSceneName = "SuperBowl";
    const int MainSceneBuildIndex = 2;
    const int HighScoreEnding = 1, IdleEnding = 2;
    const float ContinueDelaySeconds = 1.5f;

    /// <summary>Level ending of the current level: 0 plinko board, 1 high-score tower, 2 idle area.</summary>
    public static int ending_ab;

    /// <summary>The level builder of the scene.</summary>
    public LevelManager? levelManager { get; init; }

    /// <summary>The runner built for every level.</summary>
    public Template? player { get; init; }

    /// <summary>Built when no remote-configuration holder exists yet.</summary>
    public Template? remoteHandler { get; init; }

    /// <summary>The runner of the current level.</summary>
    public SceneObject? oldPlayer;

    /// <summary>Idle-area income is on for this level.</summary>
    public bool isIncomeActive;

    public EndingType endingType;

    static RemoteConfig Remote => RemoteConfig.GetInstance();

    static bool InEventScene => Scenes.Active.Name is BonusSceneName or EventSceneName;

    protected override void OnCreate()
    {
        Pellora.LoadStorage(new PelloraSaveData());
        if (!RemoteHandler.instance.Exists() && remoteHandler is not null) remoteHandler.Instantiate();
        var holder = RemoteHandler.instance;
        if (holder.Exists())
        {
            holder.CheckRemoteValues();
            holder.SetChallengeLoopNumber();
            if (!BonusLevelManager.instance.Exists()) holder.isBonusLevel = false;
        }
        instance = this;
        levelNumberForEvent = Level + 1;
        randomSeed = Preferences.GetInt(RandomSeedKey, 0);
        SetABEnding();
        if (InEventScene) return;
        levelManager?.LoadLevel();
        ReplacePlayer();
    }

    protected override void OnStart()
    {
        ads_enabled = Remote.GetBool(AdsEnabledKey, true);
        if (!CustomEventManager.Instance.Exists()) CustomEventManager.ExtraDollars = 0;
        MigrateBasketballProgress();
    }

    /// <summary>Chooses the level ending from remote configuration and, with the hybrid ending on, from the saved level.</summary>
    public void SetABEnding()
    {
        ending_ab = Remote.GetInt(EndingKey, HighScoreEnding);
        if (ending_ab is not (0 or HighScoreEnding or IdleEnding)) ending_ab = HighScoreEnding;
        endingType = ending_ab == 0 ? EndingType.plinko : EndingType.highScore;
        var holder = RemoteHandler.instance;
        int level = Level;
        if (holder.Exists() && holder.isHighscoreAndIdleTogether && level >= holder.highScoreIdleHybridStartLevel)
        {
            int frequency = holder.highScoreShowingFrequency;
            int remainder = frequency == 0 ? level : level % frequency;
            ending_ab = remainder != 0 ? IdleEnding : HighScoreEnding;
        }
        if (ending_ab == IdleEnding && EndingUnlocked) isIncomeActive = Remote.GetBool(IdleIncomeKey, false);
    }

    /// <summary>Stops the run for the slot machine.</summary>
    public void PauseGame()
    {
        didGameStart = false;
        isGamePaused = true;
    }

    /// <summary>Continues the paused run 1.5 s of game time later.</summary>
    public void ContinueGame() => Invoke(Continue, ContinueDelaySeconds);

    public void Continue()
    {
        didGameStart = true;
        isGamePaused = false;
        RaiseGameStarted();
    }

    /// <summary>Goes to the level the saved level names: the next one once the caller has advanced it.</summary>
    public void NextLevel()
    {
        var holder = RemoteHandler.instance;
        if (holder.Exists() && holder.GetForcedRvUpgradeActive() && holder.GetForcedRvUpgradeAlternativeActive())
            RemoteHandler.ForcedRvUpgradeTapNumber = 0;
        NewLevelFunnelMode();
        Log.Info("next level new funnel ");
    }

    /// <summary>Replays the level the saved level names with the draws of its first try.</summary>
    public void RestartLevel()
    {
        randomSeed = Preferences.GetInt(RandomSeedKey, 0);
        NewLevelFunnelMode();
    }

    /// <summary>Picks the level from the funnel and rebuilds it in place.</summary>
    public void NewLevelFunnelMode()
    {
        var holder = RemoteHandler.instance;
        if (holder.Exists()) holder.PickFunnelLevel(Level);
        if (InEventScene) Scenes.Load(MainSceneBuildIndex);
        RestartGame();
    }

    /// <summary>Rebuilds the level in the current scene; whatever the scene lacks is skipped.</summary>
    public void RestartGame()
    {
        isEnding = false;
        didGameStart = false;
        isFinish = false;
        var pool = CoinPool.instance;
        if (pool.Exists()) pool.Reset();
        SetABEnding();
        var cameras = CameraManager.instance;
        if (cameras.Exists())
        {
            if (cameras.camHighScore.Exists()) cameras.camHighScore.Owner.SetActive(false);
            cameras.ResetMainCamera();
        }
        levelManager?.LoadLevel();
        levelNumberForEvent = Level + 1;
        if (pool.Exists()) pool.RejoinCoins();
        ReplacePlayer();
        if (InEventScene && EnvironmentColor.instance.Exists()) EnvironmentColor.instance.Init();
        RaiseGameRestart();
    }

    /// <summary>Stores the current seed, so a replay of the next level repeats its first try's draws.</summary>
    public void SaveRandomSeed() => Preferences.SetInt(RandomSeedKey, randomSeed);

    /// <summary>Raises the offline-income upgrade by one level.</summary>
    public void AddPassiveIncome() => PassiveIncomeLevel += 1;

    /// <summary>Records whether the internet is reachable.</summary>
    public void CheckNetwork() => IsOnline = AppInfo.InternetReachability != NetworkReachability.NotReachable;

    /// <summary>Reloads the active scene.</summary>
    public void RetryBonusLevel() => Scenes.Load(Scenes.Active.BuildIndex);

    void ReplacePlayer()
    {
        if (oldPlayer.Exists()) oldPlayer.Destroy();
        if (player is not null) oldPlayer = player.Instantiate();
    }
}
