namespace Fandrel.Platform;

/// <summary>A step of the frame that another part of the platform performs (posted work, pointer dispatch, saving).</summary>
public interface IFrameStage
{
    /// <summary>Performs the step for the current frame, on the main thread.</summary>
    void Run();
}

/// <summary>The rigid-body simulation as the frame loop drives it.</summary>
public interface IPhysicsStage
{
    /// <summary>
    /// Advances the bodies by <paramref name="seconds"/> and then delivers the step's contacts. Called once per
    /// physics step, after that step's hooks, routines and tweens.
    /// </summary>
    void Step(float seconds);

    /// <summary>
    /// Places the moving bodies <paramref name="fraction"/> (0 to 1) of the way from their pose at the second-last
    /// physics step to their pose at the last, where they are drawn. Called once per game step after its physics steps.
    /// </summary>
    void Interpolate(float fraction);
}
