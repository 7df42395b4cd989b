namespace Korvane.Publishing.Core;

/// <summary>Whole numbers of a configuration read as time spans.</summary>
public static class LongExt
{
    /// <summary>That many milliseconds; a count beyond what a time span holds is absent.</summary>
    public static TimeSpan? ToTimeSpanAsMilliSeconds(this long value) =>
        value > TimeSpan.MaxValue.TotalMilliseconds || value < TimeSpan.MinValue.TotalMilliseconds
            ? null
            : TimeSpan.FromMilliseconds(value);
}
