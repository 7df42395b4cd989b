namespace Fandrel.Platform.Outside;

/// <summary>
/// The stand-in for a rewarded video: a full-screen card that says it is one, runs for a few seconds of real time
/// and can be closed early. The view that shows it calls <see cref="Advance"/> every frame and
/// <see cref="CloseEarly"/> when the player closes it; the outcome is reported once through <see cref="Ended"/>.
/// </summary>
public sealed class PlaceholderVideo(double seconds)
{
    double? startedAt;
    double elapsed;

    /// <summary>How long the video runs, in seconds.</summary>
    public double Seconds { get; } = seconds;

    /// <summary>The outcome, once it has ended.</summary>
    public VideoOutcome? Outcome { get; private set; }

    /// <summary>Seconds left to watch.</summary>
    public double Remaining => Math.Max(0, Seconds - elapsed);

    /// <summary>Raised once, when the video is watched to the end, closed early or fails.</summary>
    public event Action<VideoOutcome>? Ended;

    /// <summary>Moves the video to the real time <paramref name="realSeconds"/>; the first call starts it.</summary>
    public void Advance(double realSeconds)
    {
        if (Outcome != null) return;
        startedAt ??= realSeconds;
        elapsed = realSeconds - startedAt.Value;
        if (elapsed >= Seconds) End(VideoOutcome.Watched);
    }

    /// <summary>The player closed the video before its end.</summary>
    public void CloseEarly() => End(VideoOutcome.ClosedEarly);

    /// <summary>The video could not be shown.</summary>
    public void Fail() => End(VideoOutcome.Failed);

    void End(VideoOutcome outcome)
    {
        if (Outcome != null) return;
        Outcome = outcome;
        Ended?.Invoke(outcome);
    }
}

/// <summary>How a placeholder video ended.</summary>
public enum VideoOutcome { Watched, ClosedEarly, Failed }
