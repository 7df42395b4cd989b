namespace Korvane.Publishing.Core;

/// <summary>Whole numbers of a configuration read as time spans.</summary>
public static class IntExt
{
    public static TimeSpan? ToTimeSpanAsSeconds(this int value) => TimeSpan.FromSeconds(value);

    public static TimeSpan? ToTimeSpanAsMinutes(this int value) => TimeSpan.FromMinutes(value);
}
