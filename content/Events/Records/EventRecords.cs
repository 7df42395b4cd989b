/*
 * Builds the data records of the four events by joining each event's look and basket sound with
 * its texts, keys and skin number. The first read of All runs the four event methods, and each
 * passes its own values to Record, which derives the key names and has EventPictures bake the
 * sprites. The result is kept, so later reads return the same objects and a change made to one is
 * seen by every holder.
 */
using Fandrel.Content.Audio.Sounds;
using Fandrel.Content.Audio.Synth;
using Fandrel.Game;
using Fandrel.Platform;

namespace Fandrel.Content.Events.Records;

/// <summary>
/// The authored records of the four special events, by event number: 0 football, 1 basketball, 2 lighthouse,
/// 3 halloween. Texts are the English keys of the translation sheet; every scene that holds the records shares
/// these four objects.
/// </summary>
public static class EventRecords
{
    /// <summary>The money skins the events award after their last stage.</summary>
    public const int FootballSkin = 21, BasketballSkin = 22, LighthouseSkin = 23, HalloweenSkin = 25;

    /// <summary>The names of the events' money skins, by event number, as the new-skin screen shows them.</summary>
    public static IReadOnlyList<string> SkinNames { get; } = ["FOOTBALL COINS", "BASKETBALL COINS", "LIGHTHOUSE COINS", "HALLOWEEN COINS"];

    /// <summary>
    /// Baking is put off until first use because each record draws 19 sprites, six of them stage
    /// cells. The order of the calls sets the event numbers and must match SkinNames and
    /// EventLooks.All.
    /// </summary>
    static readonly Lazy<IReadOnlyList<CustomEventData>> all = new(() => [Football(), Basketball(), Lighthouse(), Halloween()]);

    /// <summary>The four records, by event number.</summary>
    public static IReadOnlyList<CustomEventData> All => all.Value;

    /// <summary>
    /// The number of stage names decides how many stage pictures are drawn; the praise texts may
    /// differ in number, as the five here do.
    /// </summary>
    static CustomEventData Football() => Record(EventLooks.Football, EffectRecipes.GoalNet,
        rwKey: "superbowl", analyticsName: "superbowl", eventName: "Football_Event",
        title: "FOOTBALL", stages: ["KICK-OFF", "FIRST DOWN", "HALF TIME", "RED ZONE", "OVERTIME", "FINAL WHISTLE"],
        praise: ["GOAL!", "NICE KICK!", "GREAT!", "SUPER!", "PERFECT!"], skin: FootballSkin);

    /// <summary>
    /// Only here do rwKey and analyticsName differ, so the remote and preference keys start with
    /// one word and the analytics names with the other.
    /// </summary>
    static CustomEventData Basketball() => Record(EventLooks.Basketball, EffectRecipes.BasketSwoosh,
        rwKey: "nba", analyticsName: "moneyball", eventName: "NBA_Event",
        title: "BASKETBALL", stages: ["WARM-UP", "FREE THROW", "THREE POINTER", "FAST BREAK", "SLAM DUNK", "BUZZER BEATER"],
        praise: ["SWISH!", "NICE SHOT!", "ON FIRE!", "GREAT!", "PERFECT!"], skin: BasketballSkin);

    /// <summary>
    /// Its derived names include "lighthouse_rw_count", "lighthouseStage" and
    /// "lighthouse_level_failed".
    /// </summary>
    static CustomEventData Lighthouse() => Record(EventLooks.Lighthouse, EffectRecipes.HarbourBell,
        rwKey: "lighthouse", analyticsName: "lighthouse", eventName: "Lighthouse_Event",
        title: "LIGHTHOUSE", stages: ["LOW TIDE", "HARBOUR", "CORAL REEF", "STORM", "DEEP BLUE", "BEACON"],
        praise: ["SPLASH!", "AHOY!", "SHIPSHAPE!", "GREAT!", "PERFECT!"], skin: LighthouseSkin);

    /// <summary>
    /// The skin number is 25 although the event before has 23, so it cannot be computed from the
    /// event number.
    /// </summary>
    static CustomEventData Halloween() => Record(EventLooks.Halloween, EffectRecipes.SpookyChime,
        rwKey: "halloween", analyticsName: "halloween", eventName: "Halloween_Event",
        title: "HALLOWEEN", stages: ["DUSK", "PUMPKIN PATCH", "GRAVEYARD", "HAUNTED HOUSE", "WITCHING HOUR", "FULL MOON"],
        praise: ["BOO!", "SPOOKY!", "WICKED!", "GREAT!", "PERFECT!"], skin: HalloweenSkin);

    /// <summary>
    /// Stage i takes sky i of the look, so a seventh stage name without a seventh sky would throw
    /// while the record is built. Changing rwKey renames the two remote keys and the preference key
    /// together. The accent is parsed here as well as written into SVG, so it must stay a hex text.
    /// Each call bakes new sprites; callers should read All instead.
    /// </summary>
    static CustomEventData Record(EventLook look, SoundRecipe basket, string rwKey, string analyticsName, string eventName,
        string title, IReadOnlyList<string> stages, IReadOnlyList<string> praise, int skin) => new()
        {
            rwRemoteString = rwKey + "_rw_count",
            rwCounterPrefKey = rwKey + "Stage",
            rwEvent = analyticsName + "_rw_watched",
            failedEvent = analyticsName + "_level_failed",
            eventName = eventName,
            customEventButtonFirstAppearLevelRemoteString = rwKey + "_button_level",
            customEventStageNameStrings = stages,
            customEventBasketFloatingTextStrings = praise,
            gameEventButtomSprite = EventPictures.Button(look),
            gameEventBackgroundSprite = EventPictures.Background(look),
            gameEventCompletedSprite = EventPictures.Completed(look),
            gameEventCloseCrossSprite = EventPictures.CloseCross(look),
            gameEventLevelFrameSprite = EventPictures.LevelFrame(look),
            gameEventPlayButtonSprite = EventPictures.PlayButton(look),
            scrollIndicatorSprite = EventPictures.Indicator(look),
            scrollIndicatorFrameSprite = EventPictures.IndicatorFrame(look),
            popupSprite = EventPictures.PopUp(look),
            popupMaskBackground = EventPictures.PopUpMask(look),
            popupBackground = EventPictures.PopUpBackground(look),
            scrollContentSprites = [.. Enumerable.Range(0, stages.Count).Select(i => EventPictures.Stage(look, i))],
            eventFirstText = title,
            eventLastText = "EVENT",
            popupTitle = title,
            navMeshBaseOffset = 0f,
            eventStarEmptySprite = EventPictures.Star(look, false),
            eventStarFilledSprite = EventPictures.Star(look, true),
            starModelScale = 1f,
            basketSound = SoundClips.Of(basket),
            eventNameColor = Color.FromHex(look.Accent),
            skinRewardID = skin,
        };
}
