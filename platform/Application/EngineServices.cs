using Fandrel.Platform.Storage;

namespace Fandrel.Platform.Application;

/// <summary>
/// Connects the main thread's queue and the preferences to an engine's frame: posted work runs right after
/// input, and the frame's preference changes go to the background writer as its last step.
/// </summary>
public static class EngineServices
{
    /// <summary>
    /// Makes the calling thread the main thread and gives <paramref name="engine"/> its posted-work and saving
    /// steps. Exceptions in posted work are the engine's faults: logged, and the frame goes on.
    /// </summary>
    public static void Attach(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        MainThread.Capture();
        engine.PostedWork = new PostedWorkStage(engine);
        engine.Saving = SavingStage.Instance;
    }

    sealed class PostedWorkStage(Engine engine) : IFrameStage
    {
        readonly Action<Exception> fault = e => engine.Fault(e, "work posted to the main thread");

        public void Run() => MainThread.Drain(fault);
    }

    sealed class SavingStage : IFrameStage
    {
        public static readonly SavingStage Instance = new();

        public void Run() => Preferences.EndFrame();
    }
}
