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
/// part shows the skin too. It starts hidden.
/// </summary>
public static class SkinUnlockedPanel
{
    const float PictureSize = 620f, GlowSize = 1000f;

    public static SkinUnlockedScreen Build(bool eventSkinOnly = false)
    {
        var backdrop = Kit.Backdrop("backdrop", Palette.VioletLight, Palette.VioletDark);
        backdrop.Get<Image>()!.HitTarget = true;
        var glow = Kit.Picture(Icon.Glow, GlowSize, "glow").At(Anchor.Centre, 0, 180);
        var picture = Kit.Group("picture", PictureSize, PictureSize).At(Anchor.Centre, 0, 180);
        var image = picture.Add<Image>();
        image.PreserveAspect = true;
        image.HitTarget = false;

        var title = Kit.Hero("NEW SKIN!", "title").Localised().At(Anchor.Top, 0, -260);
        // The event's skin is the player's at once: its copy has nothing to press.
        var caption = Kit.Display("caption", eventSkinOnly ? "The event's skin is yours!" : "Watch a video to keep it", TypeSize.Heading, Palette.TextOutline, 900)
            .Localised().At(Anchor.Bottom, 0, 560);
        var claim = Kit.RewardedButton("btnClaim", "CLAIM", () => { }, Metrics.PrimaryWidth, Metrics.PrimaryHeight).Localised().At(Anchor.Bottom, 0, 330);
        var lose = Kit.TextButton(ButtonKind.Secondary, "btnLose", "NO THANKS", () => { }, 340, 100, TypeSize.Caption).Localised().At(Anchor.Bottom, 0, 170);
        claim.Transform.LocalScale = Vector3.Zero;
        lose.Transform.LocalScale = Vector3.Zero;

        var o = eventSkinOnly
            ? Kit.Overlay("skinUnlockedScreen", backdrop, glow, picture, title, caption)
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
