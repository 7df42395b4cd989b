namespace Fandrel.Game;

/// <summary>The run's state flags, its notifications and the seeded random source shared by the gates.</summary>
public sealed partial class GameManager
{
    /// <summary>A run started or a paused one continued.</summary>
    public static event Action? GameStarted;

    /// <summary>The level has been rebuilt in place.</summary>
    public event Action? GameRestart;

    /// <summary>Current seed of the gates' random draws.</summary>
    public int randomSeed;

    /// <summary>The runner has crossed the finish line.</summary>
    public bool isFinish;

    /// <summary>The run is in its level ending.</summary>
    public bool isEnding;

    /// <summary>The run is moving.</summary>
    public bool didGameStart;

    /// <summary>The run is paused by the slot machine.</summary>
    public bool isGamePaused;

    /// <summary>When set, gates skip their random sign switch.</summary>
    public bool overrideGateRandomizing;

    /// <summary>Raises the seed by one and restarts the game's random source from it, so a level's draws follow from the stored seed.</summary>
    public void GenerateSeed()
    {
        randomSeed++;
        Dice.Seed(randomSeed);
    }

    /// <summary>Starts the run: the crowd, the runner and the hub hear <see cref="GameStarted"/>.</summary>
    public void StartGame()
    {
        didGameStart = true;
        isGamePaused = false;
        if (EnemyHandler.instance.Exists()) EnemyHandler.instance.JumpTime();
        RaiseGameStarted();
    }

    static void RaiseGameStarted() => GameStarted?.Invoke();

    void RaiseGameRestart() => GameRestart?.Invoke();
}
