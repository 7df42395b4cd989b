/*
 * Passes the event's praise words and star pictures to the screen's controllers, skipping any that
 * is absent.
 */
using Fandrel.Platform.UI;

namespace Fandrel.Game;

public sealed partial class CustomEventManager
{
    partial void GiveFloatingTexts(IReadOnlyList<string> texts) => InfoTextManager.Instance?.SetTextList(texts);

    partial void GiveStarPictures(Sprite empty, Sprite filled) =>
        SuperBowlUI.instance?._eventStarPanelController?.SetEventStars(filled, empty);
}
