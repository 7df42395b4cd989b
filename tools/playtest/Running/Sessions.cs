using Fandrel.Desktop.Hosting;

namespace Fandrel.Playtest.Running;

/// <summary>Opens the game for a script, headless or in a window.</summary>
public static class Sessions
{
    /// <summary>The game as <paramref name="plan"/> asks for it; a run that cannot start fails its step.</summary>
    public static IGame Open(LaunchPlan plan)
    {
        try
        {
            if (plan.Window) throw new StepFailed("--window is not available in this build");
            return new GameSession(plan);
        }
        catch (LaunchException e)
        {
            throw new StepFailed(e.Message);
        }
    }
}
