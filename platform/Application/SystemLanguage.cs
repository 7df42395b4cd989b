namespace Fandrel.Platform.Application;

/// <summary>The language the player's system is set to. The order of the members is fixed.</summary>
public enum SystemLanguage
{
#pragma warning disable CS1591 // the members are language names
    Afrikaans, Arabic, Basque, Belarusian, Bulgarian, Catalan, Chinese, Czech, Danish, Dutch, English, Estonian,
    Faroese, Finnish, French, German, Greek, Hebrew, Hungarian, Icelandic, Indonesian, Italian, Japanese, Korean,
    Latvian, Lithuanian, Norwegian, Polish, Portuguese, Romanian, Russian, SerboCroatian, Slovak, Slovenian,
    Spanish, Swedish, Thai, Turkish, Ukrainian, Vietnamese, ChineseSimplified, ChineseTraditional, Unknown, Hindi,
#pragma warning restore CS1591
}
