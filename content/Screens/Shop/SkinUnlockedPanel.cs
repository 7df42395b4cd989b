using System.Numerics;
using Fandrel.Content.Theme;
using Fandrel.Content.Widgets;
using Fandrel.Game;
using Fandrel.Platform;
using Fandrel.Platform.UI;

namespace Fandrel.Content.Screens.Shop;

/// <summary>
/// The new-skin screen: a banner over the preview stand where the earned skin's coins jump, the rewarded claim
/// and, later, the way to lose it. The middle stays open so the stand shows through. It starts hidden.
/// </summary>
public static class SkinUnlockedPanel
{
    public static SkinUnlockedScreen Build(bool eventSkinOnly = false)
    {
        var top = Kit.Group("veilTop", 1080, 620).At(Anchor.Top, 0, 0);
        Veil(top, Palette.VioletDark.WithAlpha(0.85f), Palette.Violet.WithAlpha(0f));
        var bottom = Kit.Group("veilBottom", 1080, 760).At(Anchor.Bottom, 0, 0);
        Veil(bottom, Palette.Violet.WithAlpha(0f), Palette.VioletDark.WithAlpha(0.9f));

        var title = Kit.Hero("NEW SKIN!", "title").Localised().At(Anchor.Top, 0, -230);
        var caption = Kit.Display("caption", "Watch a video to keep it", TypeSize.Heading, Palette.TextOutline, 900).Localised().At(Anchor.Top, 0, -380);
        var claim = Kit.RewardedButton("btnClaim", "CLAIM", () => { }, Metrics.PrimaryWidth, Metrics.PrimaryHeight).Localised().At(Anchor.Bottom, 0, 330);
        var lose = Kit.TextButton(ButtonKind.Secondary, "btnLose", "NO THANKS", () => { }, 340, 100, TypeSize.Caption).Localised().At(Anchor.Bottom, 0, 170);
        claim.Transform.LocalScale = Vector3.Zero;
        lose.Transform.LocalScale = Vector3.Zero;

        var o = Kit.Overlay("skinUnlockedScreen", top, bottom, title, caption, claim, lose);
        var catcher = o.Add<Image>();
        catcher.Color = Palette.White.WithAlpha(0f);
        var layout = o.Get<CanvasGroup>()!;
        layout.Alpha = 0;
        var screen = o.Add(new SkinUnlockedScreen
        {
            layout = layout,
            btnClaim = claim.Get<Button>(),
            btnLose = lose.Get<Button>(),
            isSuperBowlSkinOnly = eventSkinOnly,
        });
        o.Hide();
        return screen;
    }

    static void Veil(SceneObject o, Color from, Color to)
    {
        var image = o.Add<Image>();
        image.HitTarget = false;
        var g = o.Add<Gradient>();
        g.From = from;
        g.To = to;
        g.Angle = -90;
    }
}
