using System.Globalization;

namespace Fandrel.Game;

/// <summary>Comma lists and the short money text.</summary>
public sealed partial class RemoteHandler
{
    const float ThousandthsDivisor = 10000f;

    static readonly (long Threshold, string Suffix)[] ShortMoneySteps = [(1_000_000_000, "b"), (1_000_000, "M"), (1_000, "K")];

    /// <summary>A comma list as integers; pieces that are not integers are skipped.</summary>
    public static List<int> GetIntegerList(string s)
    {
        var values = new List<int>();
        foreach (var piece in s.Split(','))
            if (int.TryParse(piece.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value))
                values.Add(value);
        return values;
    }

    /// <summary>A comma list of integers, each divided by 10000; a piece that is not an integer counts as 0.</summary>
    public static List<float> GetFloatThousandList(string s)
    {
        var values = new List<float>();
        foreach (var piece in s.Split(','))
        {
            int.TryParse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value);
            values.Add(value / ThousandthsDivisor);
        }
        return values;
    }

    /// <summary>A comma list as floats; pieces that are not numbers are skipped.</summary>
    public static List<float> GetFloatList(string s)
    {
        var values = new List<float>();
        foreach (var piece in s.Split(','))
            if (float.TryParse(piece, NumberStyles.Float, CultureInfo.InvariantCulture, out float value))
                values.Add(value);
        return values;
    }

    /// <summary>Idle money as a short text: 1.5K, 1.23M, 2b; below 1000 the plain number.</summary>
    public string ConvertToK(int number)
    {
        foreach (var (threshold, suffix) in ShortMoneySteps)
            if (number >= threshold)
                return Math.Round((double)number / threshold, 2, MidpointRounding.ToEven).ToString("0.##", CultureInfo.InvariantCulture) + suffix;
        return number.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>A comma list kept as text, each piece trimmed and lower-cased.</summary>
    static List<string> TextPieces(string s) =>
        s.Split(',').Select(piece => piece.Trim().ToLowerInvariant()).ToList();
}
