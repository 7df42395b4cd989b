using System.Threading.Channels;
using Microsoft.Extensions.Time.Testing;

namespace Fandrel.Tests;

/// <summary>A stepped clock that also reports each wait started on it, so a test can step exactly that far.</summary>
sealed class RecordingClock : FakeTimeProvider
{
    readonly Channel<TimeSpan> waits = Channel.CreateUnbounded<TimeSpan>();

    public override System.Threading.ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var timer = base.CreateTimer(callback, state, dueTime, period);
        waits.Writer.TryWrite(dueTime);
        return timer;
    }

    /// <summary>The due time of the next wait started on this clock.</summary>
    public async Task<TimeSpan> NextWait()
    {
        using var limit = new CancellationTokenSource(TimeSpan.FromSeconds(20));
        return await waits.Reader.ReadAsync(limit.Token);
    }
}
