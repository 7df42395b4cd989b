namespace Korvane.Publishing.Core;

/// <summary>A restartable timer whose ticks run on pool threads.</summary>
public interface ITimer
{
    bool IsStarted { get; }
    TimeSpan Interval { get; }
    bool AutoReset { get; }

    /// <summary>Replaces any running schedule. The first tick comes at once with <paramref name="tickOnStart"/>, else after the interval.</summary>
    void Start(Action callback, TimeSpan interval, bool tickOnStart, bool autoReset);

    void Stop();
}
