namespace Fandrel.Game;

/// <summary>The translation table, keyed by English text, built once per process.</summary>
public static class Localizations
{
    /// <summary>What a lookup answers for a text the table has no row for.</summary>
    public const string Missing = "unknown";

    /// <summary>The build's language; <see cref="Language.en"/> until the table is built.</summary>
    public static Language lang { get; private set; } = Language.en;

    static Dictionary<string, string>? translatedTexts;

    /// <summary>
    /// The translation of <paramref name="txt"/>, or "unknown" when the table has no row for it. Before any table
    /// is built there is no language yet, and the English text is its own answer.
    /// </summary>
    public static string Get(string txt)
    {
        if (translatedTexts is null) return txt;
        return translatedTexts.TryGetValue(txt, out var text) ? text : Missing;
    }

    /// <summary>Replaces the table with the pairs at equal indices of the two lists.</summary>
    public static void FillTranslatedData(IReadOnlyList<string> en, IReadOnlyList<string> translated, Language newLang)
    {
        lang = newLang;
        var table = new Dictionary<string, string>(en.Count, StringComparer.Ordinal);
        for (int i = 0; i < en.Count; i++)
            table[en[i]] = translated[i];
        translatedTexts = table;
    }
}
