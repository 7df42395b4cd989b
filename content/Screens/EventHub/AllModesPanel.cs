/*
 * Builds a stacked list of cards, the challenge level first and then one card per event record,
 * and returns the AllModsPanelController that the cards and the close button call. The controller
 * is added last, since it takes the finished cards, so the handlers reach it through a captured
 * variable and do nothing while that is null.
 */
using Fandrel.Content.Events.Records;
using Fandrel.Content.Scenes.Bonus;
using Fandrel.Content.Theme;
using Fandrel.Content.Widgets;
using Fandrel.Game;
using Fandrel.Platform;
using Fandrel.Platform.UI;

namespace Fandrel.Content.Screens.EventHub;

/// <summary>
/// The all-events panel: the challenge level and the four special events side by side, each a picture card with
/// its name. It starts hidden and clear.
/// </summary>
public static class AllModesPanel
{
    const float CardWidth = 860f, CardHeight = 250f, PictureSize = 210f, ListTop = -260f, ListHeight = 1380f, Spacing = 26f;

    public static AllModsPanelController Build(SceneObject eventPanelBackButton)
    {
        AllModsPanelController? controller = null;
        var records = EventRecords.All;
        var challenge = Entry("bonusLevelEntry", ChallengePictures.All()[0], "CHALLENGE LEVEL", "Keep the roll of money rolling!", () => controller?.PlayBonusLevel());
        // The number passed on is the record's position in EventRecords.All, not the card's place
        // in the list: the second event is the third card but passes 1. ToList makes the cards
        // once; a lazy sequence would build a fresh set for the list and another for
        // eventComponents.
        var events = records.Select((r, i) => Entry("eventEntry." + i, r.gameEventButtomSprite, r.popupTitle, "Six stages and a new skin to win!",
            () => controller?.PlaySpecialEventButtons(i))).ToList();
        var list = Kit.Group("eventComponents", CardWidth, ListHeight).At(Anchor.Top, 0, ListTop);
        list.Add([challenge, .. events]);
        list.Add(new StackLayout { Spacing = Spacing });

        var close = Kit.CloseButton("closeAllEvents", () => controller?.ClosePanel()).At(Anchor.TopRight, -Metrics.Margin - 46, -Metrics.Margin - 60);
        var o = Kit.PopUp("allEventPanel", Kit.Ribbon("EVENTS").Localised().At(Anchor.Top, 0, -110), list, close);
        var group = o.Get<CanvasGroup>()!;
        // Clear as well as hidden, so showing the object is not enough: its alpha must be raised
        // too.
        group.Alpha = 0;
        controller = o.Add(new AllModsPanelController
        {
            layout = group,
            eventComponents = [challenge.Transform, .. events.Select(e => e.Transform)],
            eventPanelBackButton = eventPanelBackButton,
        });
        o.Hide();
        return controller;
    }

    static SceneObject Entry(string name, Sprite picture, string title, string caption, Action choose)
    {
        var card = Kit.TextButton(ButtonKind.Card, name, "", choose, CardWidth, CardHeight, TypeSize.Heading);
        var face = card.Part<Transform>("face").Owner;
        // The texts get 860 - 210 - 90 = 560 units, the width left beside the picture after three
        // gaps of 30.
        face.Add(Kit.Picture("picture", picture, PictureSize, PictureSize * 0.8f).At(Anchor.Left, 30, 0),
            Kit.Display("title", title, TypeSize.Title, Palette.TextOutline, CardWidth - PictureSize - 90).Localised().At(Anchor.Right, -30, 36),
            Kit.Label(caption, CardWidth - PictureSize - 90, 80, "caption", TypeSize.Caption).Localised().At(Anchor.Right, -30, -50));
        return card;
    }
}
