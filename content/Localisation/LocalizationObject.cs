using Fandrel.Game;
using Fandrel.Platform;
using Fandrel.Platform.Application;

namespace Fandrel.Content.Localisation;

/// <summary>
/// The scene object that builds the translation table in the build's language, the per-build setting
/// <see cref="LanguageSetting"/> ("en" or "cn"; anything else is English). The splash scene and the main scene
/// each carry one; the first builds the table. A screen that looks a text up while its scene is being built finds
/// the table of an earlier scene, so a text that must read right in the first scene it appears in carries a
/// <see cref="LocalizedText"/> (see <c>Kit.Localised</c>), which is set before that scene's first frame.
/// </summary>
public static class LocalizationObject
{
    /// <summary>The setting that names the build's language.</summary>
    public const string LanguageSetting = "game.Language";

    /// <summary>Builds the localisation manager's object.</summary>
    public static readonly Template<LocalizationManager> Template = new("localizationManager", Build);

    /// <summary>The build's language as the settings give it.</summary>
    public static Language BuildLanguage =>
        string.Equals(Settings.Get(LanguageSetting).Trim(), nameof(Language.cn), StringComparison.OrdinalIgnoreCase) ? Language.cn : Language.en;

    static SceneObject Build()
    {
        var o = new SceneObject("localizationManager");
        o.Add(new LocalizationManager { lang = BuildLanguage, localizationData = TranslationSheet.Data });
        return o;
    }
}
