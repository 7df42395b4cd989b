namespace Fandrel.Platform;

/// <summary>The engine's step clock behind <see cref="Time"/>.</summary>
internal sealed class GameClock
{
    const float SmoothingFactor = 0.2f;

    /// <summary>Slack for comparing summed step times with a due time, so a wait of whole steps ends on its step.</summary>
    public const double DueSlack = 1e-7;

    public float Scale = 1;
    public double Now;
    public double UnscaledNow;
    public float Delta;
    public double DeltaExact;
    public float UnscaledDelta;
    public float SmoothDelta;
    public double Real;
    public long FrameCount;
    public bool InPhysicsStep;

    public void BeginStep(double stepSeconds, double real)
    {
        UnscaledDelta = (float)stepSeconds;
        DeltaExact = stepSeconds * Scale;
        Delta = (float)DeltaExact;
        SmoothDelta = FrameCount == 0 ? Delta : SmoothDelta + (Delta - SmoothDelta) * SmoothingFactor;
        Now += stepSeconds * Scale;
        UnscaledNow += stepSeconds;
        Real = real;
    }

    public void EndStep() => FrameCount++;
}
