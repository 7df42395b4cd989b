using System.Numerics;
using Fandrel.Content.Art;
using Fandrel.Content.Theme;
using Fandrel.Content.Widgets;
using Fandrel.Game;
using Fandrel.Platform.UI;

namespace Fandrel.Content.Screens.Shop;

/// <summary>
/// The new-skin screen: over its own violet backdrop the earned skin's coins shine in a glow under the banner, with
/// the rewarded claim and, later, the way to lose it. It stays under the shop it opens, so the shop's open upper
/// part shows the skin too. It starts hidden. The special event's copy has nothing to press: it names the skin on a
/// ribbon under the picture and says it is the player's.
/// </summary>
public static class SkinUnlockedPanel
{
    const float PictureSize = 620f, GlowSize = 1000f;
    /// <summary>The event's copy, with no buttons under it, stands lower: its picture nearer the middle, its name and caption under it.</summary>
    const float EventDrop = 120f, NameY = -190f - EventDrop, EventCaptionY = -330f - EventDrop;

    /// <summary>The screen; <paramref name="skinName"/> names the special event's skin on its copy.</summary>
    public static SkinUnlockedScreen Build(bool eventSkinOnly = false, string skinName = "")
    {
        var backdrop = Kit.Backdrop("backdrop", Palette.VioletLight, Palette.VioletDark);
        backdrop.Get<Image>()!.HitTarget = true;
        float drop = eventSkinOnly ? EventDrop : 0;
        var glow = Kit.Picture(Icon.Glow, GlowSize, "glow").At(Anchor.Centre, 0, 180 - drop);
        var picture = Kit.Group("picture", PictureSize, PictureSize).At(Anchor.Centre, 0, 180 - drop);
        var image = picture.Add<Image>();
        image.PreserveAspect = true;
        image.HitTarget = false;

        var title = Kit.Hero("NEW SKIN!", "title").Localised().At(Anchor.Top, 0, -260 - drop);
        // The event's skin is the player's at once: its copy has nothing to press.
        var caption = eventSkinOnly
            ? Kit.Display("caption", "The event's skin is yours!", TypeSize.Heading, Palette.TextOutline, 900, Palette.GoldHighlight).Localised().At(Anchor.Centre, 0, EventCaptionY)
            : Kit.Display("caption", "Watch a video to keep it", TypeSize.Heading, Palette.TextOutline, 900).Localised().At(Anchor.Bottom, 0, 560);
        var claim = Kit.RewardedButton("btnClaim", "CLAIM", () => { }, Metrics.PrimaryWidth, Metrics.PrimaryHeight).Localised().At(Anchor.Bottom, 0, 330);
        var lose = Kit.TextButton(ButtonKind.Secondary, "btnLose", "NO THANKS", () => { }, 340, 100, TypeSize.Caption).Localised().At(Anchor.Bottom, 0, 170);
        claim.Transform.LocalScale = Vector3.Zero;
        lose.Transform.LocalScale = Vector3.Zero;

        var o = eventSkinOnly
            ? Kit.Overlay("skinUnlockedScreen", backdrop, glow, picture, title, Kit.Ribbon(skinName, name: "skinName").Localised().At(Anchor.Centre, 0, NameY), caption)
            : Kit.Overlay("skinUnlockedScreen", backdrop, glow, picture, title, caption, claim, lose);
        var layout = o.Get<CanvasGroup>()!;
        layout.Alpha = 0;
        var screen = o.Add(new SkinUnlockedScreen
        {
            layout = layout,
            btnClaim = eventSkinOnly ? null : claim.Get<Button>(),
            btnLose = eventSkinOnly ? null : lose.Get<Button>(),
            picture = image,
            isSuperBowlSkinOnly = eventSkinOnly,
        });
        o.Hide();
        return screen;
    }
}
