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
    const float TileSize = 190f, CardSize = 210f, EntryY = -250f, WeekendY = -560f, AllEventsY = -190f;
    const float StateWidth = 150f, StateHeight = 56f, SpinnerSize = 52f;

    /// <summary>The entries and the pieces of them the hub dresses.</summary>
    public sealed record Pieces(
        SceneObject Football, Text FirstName, Text LastName,
        SceneObject Other, Image OtherMain, Image OtherBackground,
        SceneObject Weekend, SceneObject AllEvents, SceneObject AllEventsBadge);

    public static Pieces Build()
    {
        var football = EventRecords.All[0];
        var first = Kit.Display("_firstEventNameText", football.eventFirstText, TypeSize.Caption, Palette.TextOutline, CardSize + 40, Palette.Gold);
        var last = Kit.Display("_lastEventNameText", football.eventLastText, TypeSize.Smallest, Palette.TextOutline, CardSize);
        var footballEntry = Entry("superBowlButton", Kit.Picture("tile", football.gameEventButtomSprite, TileSize, TileSize).At(Anchor.Centre, 0, 20));
        footballEntry.Add(first.At(Anchor.Bottom, 0, -10), last.At(Anchor.Bottom, 0, -50));

        var background = Kit.Picture("_customEventBackgroundImage", football.gameEventBackgroundSprite, CardSize, CardSize).At(Anchor.Centre);
        var main = Kit.Picture("_customEventButtonMainImage", football.gameEventButtomSprite, TileSize * 0.8f, TileSize * 0.8f).At(Anchor.Centre, 0, 8);
        var other = Entry("_customEventButtonObject", background, main);
        other.Add(Kit.Display("eventWord", "EVENT", TypeSize.Caption, Palette.TextOutline, CardSize, Palette.Gold).Localised().At(Anchor.Bottom, 0, -10));

        var countdown = Kit.Display("countdownText", "", TypeSize.Caption, Palette.TextOutline, CardSize);
        var weekend = Entry("superBowlWeekendButton", Kit.Picture("tile", football.gameEventButtomSprite, TileSize * 0.8f, TileSize * 0.8f).At(Anchor.Centre, 0, 16));
        weekend.Add(Kit.Display("weekendWord", "WEEKEND", TypeSize.Smallest, Palette.TextOutline, CardSize, Palette.Gold).Localised().At(Anchor.Top, 0, 20));
        weekend.Add(countdown.At(Anchor.Bottom, 0, -10));
        weekend.Add(new SuperBowlWeekendCounter { countdownText = countdown.Get<Text>() });
        weekend.At(Anchor.TopLeft, Metrics.Margin + CardSize / 2, WeekendY);

        var badge = Kit.Badge("allEventPanelButtonExclamation", "!").At(Anchor.TopRight, 6, 6);
        var allEvents = Kit.IconButton("allEventPanelButton", Icon.Trophy, () => UIController.instance?.OpenAllEventPanel(), ButtonKind.Card, Metrics.CardSize);
        allEvents.Add(badge, Kit.Display("eventsWord", "EVENTS", TypeSize.Smallest, Palette.TextOutline, Metrics.CardSize + 40).Localised().At(Anchor.Bottom, 0, -36));
        allEvents.At(Anchor.TopRight, -Metrics.Margin - Metrics.CardSize / 2, AllEventsY);

        foreach (var o in new[] { footballEntry, other, weekend, allEvents }) o.Hide();
        return new Pieces(footballEntry, first.Get<Text>()!, last.Get<Text>()!, other, main.Get<Image>()!, background.Get<Image>()!,
            weekend, allEvents, badge);
    }

    /// <summary>An entry that opens the current event's hub, waiting for a video with a spinner before it pulses.</summary>
    static SceneObject Entry(string name, params SceneObject[] pictures)
    {
        var o = Kit.Group(name, CardSize, CardSize, pictures).At(Anchor.TopLeft, Metrics.Margin + CardSize / 2, EntryY);
        var hit = o.Add<Image>();
        hit.Color = Color.Clear;
        o.Add<Button>().Clicked.Add(OpenHub);
        var play = Kit.Pill("play", "PLAY", ButtonKind.Primary, StateWidth, StateHeight).Localised().At(Anchor.Bottom, 0, 6);
        var wait = Kit.Pill("wait", "", ButtonKind.Secondary, StateWidth, StateHeight).At(Anchor.Bottom, 0, 6);
        var spinner = Kit.Picture(Icon.Spinner, SpinnerSize, "spinner");
        spinner.Transform.SetParent(wait.Transform, false);
        spinner.At(Anchor.Centre);
        o.Add(play, wait);
        o.Add(new SuperBowlEventButton { loadingPanel = wait, notLoadingPanel = [play], loading = spinner.Get<Image>() });
        return o;
    }

    static void OpenHub()
    {
        if (UIController.instance is not { } hub) return;
        hub.SetSpecialEventPanel();
        hub.OpenSuperBowlPanel();
    }
}
