using Fandrel.Desktop.Hosting;
using Fandrel.Desktop.Window;

namespace Fandrel.Playtest.Running;

/// <summary>Opens the game for a script, headless or in a window.</summary>
public static class Sessions
{
    /// <summary>The game as <paramref name="plan"/> asks for it; a run that cannot start fails its step.</summary>
    public static IGame Open(LaunchPlan plan)
    {
        try
        {
            return new GameSession(plan);
        }
        catch (Exception e) when (e is LaunchException or WindowStartException)
        {
            throw new StepFailed(e.Message);
        }
    }
}
