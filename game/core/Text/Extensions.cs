using System.Globalization;

namespace Fandrel.Game;

/// <summary>Short number and money texts for the HUD, the end screens and the event screens.</summary>
public static class Extensions
{
    const float DollarsShownWithCents = 1000f;

    /// <summary>
    /// A whole number abbreviated with K, m or M from ten thousand up; smaller and negative numbers are written
    /// in full with grouped thousands.
    /// </summary>
    public static string KiloFormat(int num) => num switch
    {
        >= 10_000_000 => Pattern(num / 1_000_000f, decimals: 0, grouped: true) + "M",
        >= 1_000_000 => Pattern(num / 1_000_000f, decimals: 1, grouped: false) + "m",
        >= 100_000 => Pattern(num / 1_000f, decimals: 0, grouped: true) + "K",
        >= 10_000 => Pattern(num / 1_000f, decimals: 1, grouped: false) + "K",
        _ => Pattern(num, decimals: 0, grouped: true),
    };

    /// <summary>
    /// Cents as dollars: up to $1000 with two decimals (or at most two), above that whole dollars, halves to
    /// even, shortened by <see cref="KiloFormat"/>. "$" comes before any minus sign.
    /// </summary>
    public static string FormatCentsToUSD(float value, bool alwaysShowDigits)
    {
        float dollars = value / 100f;
        if (!(dollars > DollarsShownWithCents))
            return "$" + (alwaysShowDigits ? Fixed2(dollars) : Pattern(dollars, decimals: 2, grouped: false));
        double whole = Math.Round((double)dollars, MidpointRounding.ToEven);
        return "$" + KiloFormat(whole >= int.MaxValue ? int.MaxValue : (int)whole);
    }

    /// <inheritdoc cref="FormatCentsToUSD(float, bool)"/>
    public static string FormatCentsToUSD(int value, bool alwaysShowDigits) => FormatCentsToUSD((float)value, alwaysShowDigits);

    /// <summary>
    /// The value to seven significant digits, rounded at <paramref name="decimals"/> with halves away from zero;
    /// trailing zeros of the decimals are dropped.
    /// </summary>
    static string Pattern(float value, int decimals, bool grouped)
    {
        decimal rounded = Math.Round(SevenDigits(value), decimals, MidpointRounding.AwayFromZero);
        return rounded.ToString(grouped ? "#,0" : decimals == 0 ? "0" : "0." + new string('#', decimals), CultureInfo.InvariantCulture);
    }

    static string Fixed2(float value) =>
        Math.Round(SevenDigits(value), 2, MidpointRounding.AwayFromZero).ToString("0.00", CultureInfo.InvariantCulture);

    /// <summary>A single-precision value as the seven significant decimal digits it stands for.</summary>
    static decimal SevenDigits(float value) =>
        float.IsFinite(value) && Math.Abs(value) < 7.9e27f ? (decimal)value : value > 0 ? decimal.MaxValue : decimal.MinValue;
}
