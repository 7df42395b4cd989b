namespace Fandrel.Game;

/// <summary>Builds the translation table from the authored sheet in the build's language, once per process.</summary>
public sealed class LocalizationManager : Behaviour
{
    const string BuiltEvent = "localization_set";

    /// <summary>Whether any manager has built the table; later managers leave it alone.</summary>
    public static bool initialized;

    /// <summary>The language of this build.</summary>
    public Language lang { get; init; }

    public required LocalizationData localizationData { get; init; }

    public List<string> defaultValues = [];
    public List<string> translatedValues = [];

    protected override void OnCreate()
    {
        if (initialized) return;
        initialized = true;
        defaultValues = new List<string>(localizationData.Sheet1.Count);
        translatedValues = new List<string>(localizationData.Sheet1.Count);
        foreach (var row in localizationData.Sheet1)
        {
            defaultValues.Add(row.en);
            translatedValues.Add(lang == Language.cn ? row.cn : row.en);
        }
        Localizations.FillTranslatedData(defaultValues, translatedValues, lang);
        AnalyticsExtension.LogRVWatched(BuiltEvent);
    }
}
