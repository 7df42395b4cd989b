namespace Fandrel.Game;

public sealed partial class UIController
{
    /// <summary>The run has begun (or ended, or paused for the slot machine) since the last home opening.</summary>
    static bool RunBegun => GameManager.instance is { didGameStart: true } or { isGamePaused: true } or { isFinish: true } or { isEnding: true };

    /// <summary>The tap-to-start control: starts the run.</summary>
    public void StartGame() => GameManager.instance?.StartGame();

    /// <summary>Offers tap-to-start, unless the run it would start is already under way.</summary>
    void OpenTapToStartButton()
    {
        // A pop-up's early call lets the player start before the opening's own call comes; that one must not return mid-run.
        if (RunBegun) return;
        ShowTapToStart();
    }

    void ShowTapToStart() => tapToStartButton?.Owner.Show();

    /// <summary>With a developer panel in the scene, its switch keeps the run's money bar shown.</summary>
    void ShowTotalPanelForDeveloper()
    {
        if (DebugPanel.instance.Exists() && DebugPanel.instance.isTotalOn) totalPanel?.Show();
    }

    void InputMovement_TouchStarted()
    {
        AnalyticsExtension.LogLevelStarted(GameManager.Level + 1, false);
        tutorial?.Hide();
        ShowTotalPanelForDeveloper();
        if (RemoteHandler.instance.Exists()) RemoteHandler.instance.isSuperBowlLevel = false;
    }
}
