/*
 * Builds the pop-up that offers one skin for a video and returns the script that runs it. Build
 * lays out the picture, caption and watch button in a panel, with the no-thanks outside it, then
 * attaches the script to the pop-up and only then binds the two buttons to its methods. The result
 * is hidden, fully transparent and without a visible no-thanks, so whoever opens it must undo all
 * three.
 */
using System.Numerics;
using Fandrel.Content.Skins;
using Fandrel.Content.Theme;
using Fandrel.Content.Widgets;
using Fandrel.Game;
using Fandrel.Platform.UI;

namespace Fandrel.Content.Screens.Shop;

/// <summary>The seasonal offer: the Blossom skin for a video, with a late no-thanks. It starts hidden.</summary>
public static class SeasonalOfferScreen
{
    /// <summary>
    /// An index into SkinDesigns.All, and the same number as the skin's id in ShopCatalogue, where
    /// 24 sits on the special page.
    /// </summary>
    const int SeasonalSkin = 24;

    public static MothersDayOfferScript Build()
    {
        var design = SkinDesigns.All[SeasonalSkin];
        var ribbon = Kit.Ribbon("SPRING BLOSSOM").Localised().At(Anchor.Top, 0, 50);
        var picture = Kit.Group("picture", 360, 360).At(Anchor.Top, 0, -110);
        var image = picture.Add<Image>();
        image.Sprite = new Sprite(SkinPicture.Texture(design));
        image.PreserveAspect = true;
        image.HitTarget = false;
        var caption = Kit.Label("A skin in bloom, only this season.", 720, 100, "caption").Localised().At(Anchor.Bottom, 0, 230);
        var watch = Kit.RewardedButton("btnGetSkin", "GET IT", () => { }, Metrics.PrimaryWidth, Metrics.PrimaryHeight).Localised().At(Anchor.Bottom, 0, 60);
        // High enough that the home screen's tap-to-start, showing through the veil, stays clear of the no-thanks.
        var panel = Kit.Panel("panel", 860, 820, picture, caption, watch, ribbon).At(Anchor.Centre, 0, 230);
        var noThanks = Kit.TextButton(ButtonKind.Secondary, "nothanksButton", "NO THANKS", () => { }, 340, 100, TypeSize.Caption).Localised()
            .At(Anchor.Centre, 0, -300);
        // Scaled to nothing rather than hidden: the object stays active within the pop-up, and
        // growing its scale is what reveals it.
        noThanks.Transform.LocalScale = Vector3.Zero;

        var o = Kit.PopUp("mothersDayPanel", panel, noThanks);
        var layout = o.Get<CanvasGroup>()!;
        layout.Alpha = 0;
        var offer = o.Add(new MothersDayOfferScript { layout = layout, nothanksButton = noThanks.Get<Button>() });
        // Both buttons were made with empty actions because the script did not exist yet; without
        // these two lines a press would do nothing.
        watch.Get<Button>()!.Clicked.Set(offer.GetSkinButton);
        noThanks.Get<Button>()!.Clicked.Set(offer.RejectButton);
        o.Hide();
        return offer;
    }
}
