using System.Globalization;
using System.Text.RegularExpressions;

namespace Fandrel.Playtest.Running;

/// <summary>
/// What a player reads off the screen during a run: a gate's label ("+$1.5", "-25¢", "x2", "÷3", "50%") as what it
/// does to the crowd's total, and the crowd's own total ("$0.50", "$12", "$1.2K").
/// </summary>
public static partial class GateLabel
{
    [GeneratedRegex(@"^(?<sign>[+\-−x×÷])(?<dollar>\$)?(?<number>\d+(\.\d+)?)(?<cent>¢)?$")]
    private static partial Regex Signed();

    [GeneratedRegex(@"^(?<number>\d+(\.\d+)?)¢?%$")]
    private static partial Regex Percent();

    [GeneratedRegex(@"^\$(?<minus>-)?(?<number>\d[\d,]*(\.\d+)?)(?<unit>[KmM])?$")]
    private static partial Regex Money();

    /// <summary>The total after passing the gate whose label is <paramref name="label"/>, or null when the label is no gate's.</summary>
    public static long? Apply(string label, long total)
    {
        var text = label.Trim();
        if (Percent().Match(text) is { Success: true } percent)
            return (long)(total * Number(percent) / 100);
        if (Signed().Match(text) is not { Success: true } m) return null;
        double n = Number(m);
        bool money = m.Groups["dollar"].Success || m.Groups["cent"].Success;
        double cents = m.Groups["dollar"].Success ? Math.Round(n * 100) : n;
        return m.Groups["sign"].Value switch
        {
            "+" => total + (long)cents,
            "-" or "−" => total - (long)cents,
            "x" or "×" when !money => (long)(total * n),
            "÷" when !money && n > 0 => (long)(total / n),
            _ => null,
        };
    }

    /// <summary>The cents a total such as "$0.50" or "$1.2K" stands for, or null when the text is no total.</summary>
    public static long? Total(string text)
    {
        if (Money().Match(text.Trim()) is not { Success: true } m) return null;
        double dollars = double.Parse(m.Groups["number"].Value.Replace(",", "", StringComparison.Ordinal), CultureInfo.InvariantCulture);
        dollars *= m.Groups["unit"].Value switch
        {
            "K" => 1_000,
            "m" or "M" => 1_000_000,
            _ => 1,
        };
        long cents = (long)Math.Round(dollars * 100);
        return m.Groups["minus"].Success ? -cents : cents;
    }

    static double Number(Match m) => double.Parse(m.Groups["number"].Value, CultureInfo.InvariantCulture);
}
