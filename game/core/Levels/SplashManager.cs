using Dovetta.Pellora;
using System.Collections;

namespace Fandrel.Game;

/// <summary>The splash scene: fills the loading bar, reports the load and opens the main game scene on the funnel's level.</summary>
public sealed class SplashManager : Behaviour
{
    const float WaitSeconds = 2f;
    const int MainSceneBuildIndex = 2;
    const string LoadingStartedEvent = "loading_started";
    const string DebuggerKey = "debugger_active";

    /// <summary>The loading bar.</summary>
    public LoadingScreen? loadingScreen { get; init; }

    /// <summary>The testers' console, started when remote configuration asks for it.</summary>
    public Template? debugConsole { get; init; }

    protected override void OnStart()
    {
        loadingScreen?.FakeLoad();
        StartRoutine(StartUp());
        if (debugConsole is not null && DebugConsole.instance is null && RemoteConfig.GetInstance().GetBool(DebuggerKey, false))
            debugConsole.Instantiate();
    }

    IEnumerator StartUp()
    {
        yield return Wait.Seconds(WaitSeconds);
        AnalyticsExtension.LogRVWatched(LoadingStartedEvent);
        var holder = RemoteHandler.instance;
        if (holder.Exists()) holder.PickFunnelLevel(GameManager.Level);
        // Every level is built in the main scene, so it opens with or without the holder.
        Scenes.Load(MainSceneBuildIndex);
    }
}
