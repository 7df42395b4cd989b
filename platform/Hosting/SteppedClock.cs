namespace Fandrel.Platform;

/// <summary>
/// A clock that moves only when told to, for headless runs: tests and the playtest tool step it, and the game sees
/// exactly the time that was stepped. One tick is 1/60 000 s, so a game step is exactly 1000 ticks.
/// </summary>
public sealed class SteppedClock : TimeProvider
{
    /// <summary>Ticks per second of <see cref="GetTimestamp"/>.</summary>
    public const long TicksPerSecond = 60_000;

    readonly DateTimeOffset startUtc;
    readonly TimeZoneInfo zone;
    long ticks;

    /// <summary>Creates a clock at <paramref name="startUtc"/> in <paramref name="zone"/> (UTC by default).</summary>
    public SteppedClock(DateTimeOffset startUtc, TimeZoneInfo? zone = null)
    {
        this.startUtc = startUtc.ToUniversalTime();
        this.zone = zone ?? TimeZoneInfo.Utc;
    }

    /// <summary>Creates a clock whose local time at start is <paramref name="local"/> in <paramref name="zone"/>.</summary>
    public static SteppedClock AtLocal(DateTime local, TimeZoneInfo? zone = null)
    {
        var z = zone ?? TimeZoneInfo.Utc;
        var unspecified = DateTime.SpecifyKind(local, DateTimeKind.Unspecified);
        return new SteppedClock(new DateTimeOffset(unspecified, z.GetUtcOffset(unspecified)), z);
    }

    /// <summary>Moves the clock forward by <paramref name="seconds"/>, rounded to whole ticks.</summary>
    public void Advance(double seconds) => ticks += (long)Math.Round(seconds * TicksPerSecond);

    /// <summary>Moves the clock forward by <paramref name="delta"/>.</summary>
    public void Advance(TimeSpan delta) => Advance(delta.TotalSeconds);

    /// <summary>Seconds stepped since the clock was made.</summary>
    public double Elapsed => ticks / (double)TicksPerSecond;

    /// <inheritdoc/>
    public override long TimestampFrequency => TicksPerSecond;

    /// <inheritdoc/>
    public override long GetTimestamp() => ticks;

    /// <inheritdoc/>
    public override DateTimeOffset GetUtcNow() => startUtc + TimeSpan.FromSeconds(Elapsed);

    /// <inheritdoc/>
    public override TimeZoneInfo LocalTimeZone => zone;
}
