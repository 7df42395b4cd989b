namespace Korvane.Publishing.Core;

public enum AppLoadIdUpdateReason
{
    OnAppStarted = 0,
    OnAppPaused = 1,
    OnAppResumed = 2,
    OnAppShutdown = 3,
    OnStartInteractive = 4,
    OnStopInteractive = 5,
    OnCrash = 6,
    OnRenewSession = 7,
}
