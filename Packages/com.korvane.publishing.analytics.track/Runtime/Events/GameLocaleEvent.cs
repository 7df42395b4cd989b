/*
 * Reports an in-game locale in kingdom and, in phylum, which of the game's locales it is, under
 * the counter shared with DeviceLocaleEvent.
 */
using Korvane.Publishing.Analytics.Track.Events.BaseEvents;

namespace Korvane.Publishing.Analytics.Track.Events;

public sealed class GameLocaleEvent : CountEvent
{
    public const string Name = "count.game_locale.1.0.0";

    public static readonly IReadOnlyDictionary<LocaleType, string> LocaleTypeToStrMap = new Dictionary<LocaleType, string>
    {
        [LocaleType.GameUiLang] = "game_ui_lang",
        [LocaleType.GameboardLang] = "gameboard_lang",
    };

    public GameLocaleEvent(string inGameLocale, LocaleType localeType) : base(Name)
    {
        Counter = "locale";
        Kingdom = inGameLocale;
        LocaleType = localeType;
    }

    /// <summary>
    /// Falls back to GameUiLang when Mapped finds no member; the setter throws KeyNotFoundException
    /// for a value without an entry.
    /// </summary>
    public LocaleType LocaleType { get => Mapped(Keys.Phylum, LocaleTypeToStrMap) ?? LocaleType.GameUiLang; set => Phylum = LocaleTypeToStrMap[value]; }
}
