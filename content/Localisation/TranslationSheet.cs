using Fandrel.Game;
using Newtonsoft.Json;

namespace Fandrel.Content.Localisation;

/// <summary>The translation sheet: every text the player reads, in English and Chinese, from translations.json.</summary>
public static class TranslationSheet
{
    const string Resource = "localisation/translations.json";

    static readonly Lazy<LocalizationData> sheet = new(Read);

    /// <summary>The sheet's rows in order.</summary>
    public static LocalizationData Data => sheet.Value;

    /// <summary>
    /// The sheet's text for <paramref name="en"/> in <paramref name="language"/>, or <paramref name="en"/> itself
    /// when the sheet has no row for it. For the label's loader, which is shown before the table is built (building
    /// it there would send the table's analytics before the label knows the player).
    /// </summary>
    public static string Text(string en, Language language) =>
        Data.Sheet1.FirstOrDefault(r => r.en == en) is { } row ? (language == Language.cn ? row.cn : row.en) : en;

    /// <summary>
    /// Reads a sheet: a JSON list of rows with "en" and "cn" texts. Throws <see cref="InvalidDataException"/>
    /// naming the row when a text is missing or an English text comes twice, since either would make a screen
    /// show the wrong words.
    /// </summary>
    public static LocalizationData Parse(string json)
    {
        List<Row>? rows;
        try
        {
            rows = JsonConvert.DeserializeObject<List<Row>>(json, new JsonSerializerSettings { DateParseHandling = DateParseHandling.None, MissingMemberHandling = MissingMemberHandling.Error });
        }
        catch (JsonException e)
        {
            throw new InvalidDataException("The translation sheet is not a list of rows: " + e.Message, e);
        }
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var entities = new List<TranslationEntity>(rows?.Count ?? 0);
        foreach (var (row, index) in (rows ?? []).Select((row, index) => (row, index + 1)))
        {
            if (string.IsNullOrWhiteSpace(row?.en) || string.IsNullOrWhiteSpace(row.cn))
                throw new InvalidDataException($"Row {index} of the translation sheet lacks its English or its Chinese text.");
            if (!seen.Add(row.en))
                throw new InvalidDataException($"Row {index} of the translation sheet repeats the English text \"{row.en}\".");
            entities.Add(new TranslationEntity(row.en, row.cn));
        }
        return new LocalizationData { Sheet1 = entities };
    }

    static LocalizationData Read()
    {
        using var stream = typeof(TranslationSheet).Assembly.GetManifestResourceStream(Resource)
            ?? throw new InvalidOperationException($"the translation sheet {Resource} is missing from the build");
        using var reader = new StreamReader(stream, System.Text.Encoding.UTF8);
        return Parse(reader.ReadToEnd());
    }

    sealed record Row(string? en, string? cn);
}
