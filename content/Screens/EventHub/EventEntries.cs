/*
 * Builds four home-screen objects, hides them, and returns them in Pieces with the texts and
 * images a caller may redress. The football, other-event and weekend tiles come from Entry, which
 * gives each a touch area, a pair of play and wait pills and a SuperBowlEventButton, and sends its
 * click to OpenHub. The trophy button opens the all-events panel instead. Both routes look up
 * UIController.instance at click time and do nothing while it is null.
 */
using Fandrel.Content.Art;
using Fandrel.Content.Events.Records;
using Fandrel.Content.Theme;
using Fandrel.Content.Widgets;
using Fandrel.Game;
using Fandrel.Platform;
using Fandrel.Platform.UI;

namespace Fandrel.Content.Screens.EventHub;

/// <summary>
/// The home screen's ways into the special events: the football entry, the entry of the other events, the
/// weekend entry with its countdown, and the all-events button with its badge. They start hidden; the hub shows
/// the ones that apply.
/// </summary>
public static class EventEntries
{
    /// <summary>
    /// WeekendY follows from the other values: -186 - 290 - 20 = -496, one entry height and a gap
    /// of 20 below EntryY. Change it along with either of them. The football and other-event tiles
    /// share EntryY and so overlap if both are shown.
    /// </summary>
    const float TileSize = 186f, EntryWidth = 240f, EntryHeight = 290f, EntryX = 22f, EntryY = -186f, WeekendY = -496f, AllEventsY = -200f;
    const float TagY = 6f, StateY = 50f, StateWidth = 150f, StateHeight = 56f, SpinnerSize = 44f;

    /// <summary>The entries and the pieces of them the hub dresses.</summary>
    public sealed record Pieces(
        SceneObject Football, Text FirstName, Text LastName,
        SceneObject Other, Image OtherMain, Image OtherBackground,
        SceneObject Weekend, SceneObject AllEvents, SceneObject AllEventsBadge);

    public static Pieces Build()
    {
        // Record 0 dresses all three tiles at first, even the one for other events, so
        // EventRecords.All must not be empty.
        var football = EventRecords.All[0];
        var first = Kit.Display("_firstEventNameText", football.eventFirstText, TypeSize.Caption, Palette.TextOutline, EntryWidth, Palette.Gold);
        var last = Kit.Display("_lastEventNameText", football.eventLastText, TypeSize.Smallest, Palette.TextOutline, EntryWidth);
        var footballEntry = Entry("superBowlButton", EntryY, Kit.Picture("tile", football.gameEventButtomSprite, TileSize, TileSize).At(Anchor.Top, 0, -24));
        footballEntry.Add(last.At(Anchor.Top, 0, TagY), first.At(Anchor.Bottom, 0, 0));

        var background = Kit.Picture("_customEventBackgroundImage", football.gameEventBackgroundSprite, TileSize + 20, TileSize + 20).At(Anchor.Top, 0, -14);
        var main = Kit.Picture("_customEventButtonMainImage", football.gameEventButtomSprite, TileSize * 0.78f, TileSize * 0.78f).At(Anchor.Top, 0, -34);
        // The background goes in before the main picture so that it lies behind it.
        var other = Entry("_customEventButtonObject", EntryY, background, main);
        other.Add(Kit.Display("eventWord", "EVENT", TypeSize.Caption, Palette.TextOutline, EntryWidth, Palette.Gold).Localised().At(Anchor.Bottom, 0, 0));

        var countdown = Kit.Display("countdownText", "", TypeSize.Caption, Palette.TextOutline, EntryWidth);
        var weekend = Entry("superBowlWeekendButton", WeekendY, Kit.Picture("tile", football.gameEventButtomSprite, TileSize, TileSize).At(Anchor.Top, 0, -24));
        weekend.Add(Kit.Display("weekendWord", "WEEKEND", TypeSize.Smallest, Palette.TextOutline, EntryWidth, Palette.Gold).Localised().At(Anchor.Top, 0, TagY),
            countdown.At(Anchor.Bottom, 0, 0));
        weekend.Add(new SuperBowlWeekendCounter { countdownText = countdown.Get<Text>() });

        // Returned separately in Pieces, so the badge can be shown or hidden without touching its
        // button.
        var badge = Kit.Badge("allEventPanelButtonExclamation", "!").At(Anchor.TopRight, 6, 6);
        var allEvents = Kit.IconButton("allEventPanelButton", Icon.Trophy, () => UIController.instance?.OpenAllEventPanel(), ButtonKind.Card, Metrics.CardSize);
        allEvents.Add(badge, Kit.Display("eventsWord", "EVENTS", TypeSize.Caption, Palette.TextOutline, Metrics.CardSize + 60).Localised().At(Anchor.Bottom, 0, -44));
        allEvents.At(Anchor.TopRight, -Metrics.Margin, AllEventsY);

        foreach (var o in new[] { footballEntry, other, weekend, allEvents }) o.Hide();
        // The record takes the main image before the background, the reverse of the order in which
        // they were added to the tile. Both are Images, so swapping them would still compile.
        return new Pieces(footballEntry, first.Get<Text>()!, last.Get<Text>()!, other, main.Get<Image>()!, background.Get<Image>()!,
            weekend, allEvents, badge);
    }

    /// <summary>An entry that opens the current event's hub, waiting for a video with a spinner before it pulses.</summary>
    static SceneObject Entry(string name, float y, params SceneObject[] pictures)
    {
        var o = Kit.Group(name, EntryWidth, EntryHeight, pictures).At(Anchor.TopLeft, EntryX, y);
        // The group has no graphic of its own; this clear image makes its whole 240 by 290 area
        // take touches.
        var hit = o.Add<Image>();
        hit.Color = Color.Clear;
        o.Add<Button>().Clicked.Add(OpenHub);
        // The play and wait pills share one position. They go to SuperBowlEventButton as its
        // notLoadingPanel and loadingPanel, so that one can stand in for the other.
        var play = Kit.Pill("play", "PLAY", ButtonKind.Primary, StateWidth, StateHeight).Localised().At(Anchor.Bottom, 0, StateY);
        var wait = Kit.Pill("wait", "", ButtonKind.Secondary, StateWidth, StateHeight).At(Anchor.Bottom, 0, StateY);
        var spinner = Kit.Picture(Icon.Spinner, SpinnerSize, "spinner");
        spinner.Transform.SetParent(wait.Transform, false);
        spinner.At(Anchor.Centre);
        o.Add(play, wait);
        o.Add(new SuperBowlEventButton { loadingPanel = wait, notLoadingPanel = [play], loading = spinner.Get<Image>() });
        return o;
    }

    /// <summary>
    /// All three tiles share this handler and pass no event, so UIController decides which event
    /// opens. SetSpecialEventPanel comes first, so that what it sets up is in place when the panel
    /// opens.
    /// </summary>
    static void OpenHub()
    {
        if (UIController.instance is not { } hub) return;
        hub.SetSpecialEventPanel();
        hub.OpenSuperBowlPanel();
    }
}
