namespace Fandrel.Platform;

/// <summary>
/// The wall clock, read only through the host's <see cref="TimeProvider"/> so that tests and the playtest tool
/// can set and step it.
/// </summary>
public static class Clock
{
    static TimeProvider Provider => Engine.IsRunning ? Engine.Current.Host.Clock : TimeProvider.System;

    /// <summary>The current UTC time.</summary>
    public static DateTime UtcNow => Provider.GetUtcNow().UtcDateTime;

    /// <summary>The current UTC time with its offset.</summary>
    public static DateTimeOffset UtcNowOffset => Provider.GetUtcNow();

    /// <summary>The current local time.</summary>
    public static DateTime LocalNow => TimeZoneInfo.ConvertTime(Provider.GetUtcNow(), Provider.LocalTimeZone).DateTime;

    /// <summary>Today's local date.</summary>
    public static DateOnly LocalDate => DateOnly.FromDateTime(LocalNow);

    /// <summary>Seconds since 1970-01-01 UTC.</summary>
    public static long UnixSeconds => Provider.GetUtcNow().ToUnixTimeSeconds();

    /// <summary>Milliseconds since 1970-01-01 UTC.</summary>
    public static long UnixMilliseconds => Provider.GetUtcNow().ToUnixTimeMilliseconds();
}
