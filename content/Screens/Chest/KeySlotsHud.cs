using Fandrel.Content.Art;
using Fandrel.Content.Theme;
using Fandrel.Content.Widgets;
using Fandrel.Game;
using Fandrel.Platform;
using Fandrel.Platform.UI;

namespace Fandrel.Content.Screens.Chest;

/// <summary>The run HUD's three key slots, dark until a key flies into them; they fade in while a key arrives.</summary>
public static class KeySlotsHud
{
    const float SlotSize = 84f, SlotGap = 14f, PillPadding = 26f;
    static readonly Color Empty = new(0, 0, 0, 0.4f);

    public static KeyTargetsUI Build()
    {
        // The slots sit on a light pill, so that the dark empty ones read against the sky as well as the gold.
        float row = 3 * SlotSize + 2 * SlotGap;
        var o = Kit.Pill("keyTargets", "", ButtonKind.Card, row + 2 * PillPadding, SlotSize + PillPadding);
        var slots = new List<Image>();
        for (int i = 0; i < 3; i++)
        {
            var slot = Kit.Picture(Icon.Key, SlotSize, "keyTarget." + i).At(Anchor.Left, PillPadding + i * (SlotSize + SlotGap), 0);
            var image = slot.Get<Image>()!;
            image.Color = Empty;
            o.Add(slot);
            slots.Add(image);
        }
        var group = o.Add<CanvasGroup>();
        group.Alpha = 0;
        return o.Add(new KeyTargetsUI { keyTargets = slots, layout = group });
    }
}
