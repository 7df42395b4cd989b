using Fandrel.Content.Localisation;
using Fandrel.Game;

namespace Fandrel.Tests.Core;

/// <summary>The translation table as the game builds it from the shipped sheet, so that no earlier test's table is left.</summary>
static class ShippedSheet
{
    public static void Use(Language language = Language.en)
    {
        var rows = TranslationSheet.Data.Sheet1;
        Localizations.FillTranslatedData([.. rows.Select(r => r.en)], [.. rows.Select(r => language == Language.cn ? r.cn : r.en)], language);
    }
}
