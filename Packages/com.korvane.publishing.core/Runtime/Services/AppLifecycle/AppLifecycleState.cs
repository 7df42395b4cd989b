namespace Korvane.Publishing.Core;

public enum AppLifecycleState
{
    Terminated = 0,
    Launching = 1,
    Inactive = 2,
    Foregrounded = 3,
    Backgrounded = 4,
}
