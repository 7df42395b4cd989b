using System.Numerics;
using Fandrel.Content.Art;
using Fandrel.Content.Events.Records;
using Fandrel.Content.Theme;
using Fandrel.Content.Widgets;
using Fandrel.Game;
using Fandrel.Platform;
using Fandrel.Platform.UI;

namespace Fandrel.Content.Screens.EventHub;

/// <summary>
/// The special event's pop-up over the home screen: the event's rays, its card with the title and picture, a play
/// button that waits for a video, and no thanks later. It starts hidden and clear.
/// </summary>
public static class EventPopUp
{
    const float CardWidth = 920f, CardHeight = 900f, PictureWidth = 800f, PictureHeight = 506f;
    const float PlayWidth = 560f, PlayHeight = 180f, DotSize = 120f;
    const float GlowSize = 220f, GlowSwell = 1.35f, GlowSeconds = 0.9f, LampY = 118f;

    /// <summary>The pop-up and the pieces of it the hub dresses.</summary>
    public sealed record Pieces(SceneObject Holder, CanvasGroup PopUp, Image Picture, Image PlayDot, Text Title, SceneObject Animated);

    public static Pieces Build()
    {
        var record = EventRecords.All[0];
        var backdrop = Kit.Picture("popupBackground", record.popupBackground, 1080, 1920);
        backdrop.Fill();
        var backdropImage = backdrop.Get<Image>()!;
        backdropImage.PreserveAspect = false;
        // The pop-up keeps every touch from the home screen behind it.
        backdropImage.HitTarget = true;

        // The lighthouse's lamp glows over its picture, swelling and settling.
        var glow = Kit.Picture(Icon.Glow, GlowSize, "animatedImage").At(Anchor.Centre, 0, LampY);
        glow.Get<Image>()!.Color = Palette.White.WithAlpha(0.8f);
        glow.Transform.ScaleTo(GlowSwell, GlowSeconds).Ease(Ease.InOutSine).Loops(-1, LoopKind.Yoyo);
        glow.Hide();
        var title = Kit.Display("_customEventPopupText", record.popupTitle, TypeSize.Hero, Palette.TextOutline, CardWidth - 120, record.eventNameColor)
            .At(Anchor.Top, 0, -70);
        var picture = Kit.Picture("_customEventPopupImage", record.popupSprite, PictureWidth, PictureHeight).At(Anchor.Top, 0, -220);
        var card = Kit.Picture("popupMaskBackground", record.popupMaskBackground, CardWidth, CardHeight).At(Anchor.Centre, 0, 200);
        card.Add(picture, glow, title,
            Kit.Display("caption", "Play six stages and win a new skin!", TypeSize.Body, Palette.TextOutline, CardWidth - 100).Localised().At(Anchor.Bottom, 0, 70));

        var play = Kit.PictureButton("popupPlayButton", record.gameEventPlayButtonSprite, PlayWidth, PlayHeight, () => UIController.instance?.CloseSuperBowlPopUpAndOpenPanel())
            .At(Anchor.Centre, 0, -420);
        var dot = Kit.Picture("_customEventPopupButtonImage", record.scrollIndicatorSprite, DotSize, DotSize).At(Anchor.Left, 30, 6);
        Kit.IconImage(dot, Icon.Video, DotSize * 0.5f);
        play.Add(dot, Kit.Display("playTxt", "PLAY", TypeSize.Button, Palette.TextOutline, PlayWidth - 200).Localised().At(Anchor.Centre, 50, 8));
        var waiting = Kit.Pill("loadingPanel", "", ButtonKind.Secondary, PlayWidth * 0.7f, Metrics.PillHeight).At(Anchor.Centre, 0, -420);
        var spinner = Kit.Picture(Icon.Spinner, Metrics.PillHeight * 0.7f, "loading");
        spinner.Transform.SetParent(waiting.Transform, false);
        spinner.At(Anchor.Centre);
        var noThanks = Kit.TextButton(ButtonKind.Secondary, "noThanksBtn", "NO THANKS", () => { }, Metrics.SecondaryWidth, 96, TypeSize.Caption).Localised()
            .At(Anchor.Centre, 0, -620);
        noThanks.Transform.LocalScale = Vector3.Zero;

        var popUp = Kit.Overlay("superBowlPopUp", backdrop, card, play, waiting, noThanks);
        var group = popUp.Get<CanvasGroup>()!;
        group.Alpha = 0;
        popUp.Hide();
        // The handler comes to life with the hub, while its pop-up waits hidden.
        var holder = Kit.Overlay("superBowlPopUpHandler", popUp);
        holder.Add(new SuperBowlPopUpHandler
        {
            popUpCanvasGroup = group,
            _customEventPopupImage = picture.Get<Image>(),
            popupMaskBackground = card.Get<Image>(),
            popupBackground = backdrop.Get<Image>(),
            popupPlayButton = play.Get<Image>(),
            noThanksBtn = noThanks.Get<Button>(),
            loadingPanel = waiting,
            notLoadingPanel = [play],
            loading = spinner.Get<Image>(),
        });
        return new Pieces(holder, group, picture.Get<Image>()!, dot.Get<Image>()!, title.Get<Text>()!, glow);
    }
}
