namespace Fandrel.Game;

/// <summary>The translation lookup as an operation on a text.</summary>
public static class LocalizationExtensions
{
    /// <inheritdoc cref="Localizations.Get"/>
    public static string Localise(this string txt) => Localizations.Get(txt);
}
