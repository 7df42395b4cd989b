namespace Fandrel.Game;

/// <summary>One row of the translation sheet: the English text, which is also the key, and its Chinese text.</summary>
public sealed record TranslationEntity(string en, string cn);
