namespace Fandrel.Game;

/// <summary>The authored translation sheet, in order.</summary>
public sealed class LocalizationData
{
    public required IReadOnlyList<TranslationEntity> Sheet1 { get; init; }
}
