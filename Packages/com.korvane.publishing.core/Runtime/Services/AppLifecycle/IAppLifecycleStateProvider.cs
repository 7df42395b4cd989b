namespace Korvane.Publishing.Core;

/// <summary>The application's lifecycle state as the SDK sees it; changes happen on the main thread.</summary>
public interface IAppLifecycleStateProvider
{
    AppLifecycleState State { get; set; }

    /// <summary>Raised with the old and the new state.</summary>
    event Action<AppLifecycleState, AppLifecycleState> OnStateChanged;
}
