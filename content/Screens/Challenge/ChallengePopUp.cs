using Fandrel.Content.Art;
using Fandrel.Content.Scenes.Bonus;
using Fandrel.Content.Theme;
using Fandrel.Content.Widgets;
using Fandrel.Game;
using Fandrel.Platform;
using Fandrel.Platform.UI;

namespace Fandrel.Content.Screens.Challenge;

/// <summary>
/// The challenge offer over the home screen: the next challenge's picture and, as the offer stands, a free play
/// button, a video button counting the videos watched, or a price to pay from the wallet; no thanks comes later.
/// It starts hidden and clear.
/// </summary>
public static class ChallengePopUp
{
    const float PanelHeight = 780f, PictureWidth = 720f, PictureHeight = 370f;
    const float PlayWidth = Metrics.PrimaryWidth + 80, PlayHeight = Metrics.PrimaryHeight;
    /// <summary>
    /// The panel, its main button and the late no-thanks stand high enough that the home screen's tap-to-start,
    /// which shows through the veil, stays clear of them.
    /// </summary>
    const float PanelY = 330f, PlayY = -220f, NoThanksY = -380f;
    /// <summary>On the video button the count sits after the video sign and the play caption at the far end.</summary>
    const float CountLeft = 120f, CountRight = 250f, PlayCaptionWidth = 210f, PlayCaptionMargin = 30f;

    public static SceneObject Build()
    {
        var picture = Kit.Group("bonusLevelImage", PictureWidth, PictureHeight).At(Anchor.Top, 0, -150);
        var image = picture.Add<Image>();
        image.PreserveAspect = true;
        image.HitTarget = false;
        var sprites = ChallengePictures.All();
        image.Sprite = sprites[0];

        var manyVideos = Kit.Display("moreThanOneRequiredVideoAmount", "Watch videos to play the money roll!", TypeSize.Body, Palette.TextOutline, 800)
            .Localised().At(Anchor.Bottom, 0, 175);
        var oneVideo = Kit.Display("equalsOneRequiredVideoAmount", "Watch a video to play the money roll!", TypeSize.Body, Palette.TextOutline, 800)
            .Localised().At(Anchor.Bottom, 0, 175);
        var panel = Kit.Panel("panel", Metrics.PanelWidth, PanelHeight,
            Kit.Ribbon("CHALLENGE LEVEL").Localised().At(Anchor.Top, 0, 60),
            picture, manyVideos, oneVideo,
            Kit.Display("caption", "Keep the roll of money rolling!", TypeSize.Body, Palette.TextOutline, 800).Localised().At(Anchor.Bottom, 0, 80))
            .At(Anchor.Centre, 0, PanelY);

        var watch = Kit.RewardedButton("rewardedButton", "0/2", () => { }, PlayWidth, PlayHeight).At(Anchor.Centre, 0, PlayY);
        watch.Part<Transform>("label").Owner.Fill(CountLeft, Metrics.Border, CountRight, Metrics.Border);
        var play = Kit.Display("playTxt", "PLAY", TypeSize.Heading, Palette.TextOutline, PlayCaptionWidth).Localised();
        play.Transform.SetParent(watch.Part<Transform>("face"), false);
        play.At(Anchor.Right, -PlayCaptionMargin, 0);
        var buy = Kit.TextButton(ButtonKind.Primary, "buyBonusLevelBtn", "500", () => { }, PlayWidth, PlayHeight, TypeSize.Button, PlayHeight * 0.7f)
            .At(Anchor.Centre, 0, PlayY);
        Kit.IconImage(buy.Part<Transform>("face").Owner, Icon.Coin, PlayHeight * 0.56f).Owner.At(Anchor.Left, Metrics.Border + PlayHeight * 0.42f, 0);
        var free = Kit.TextButton(ButtonKind.Primary, "firstExperienceBtn", "PLAY FREE", () => { }, PlayWidth, PlayHeight, TypeSize.Button).Localised()
            .At(Anchor.Centre, 0, PlayY);
        var noThanks = Kit.TextButton(ButtonKind.Secondary, "noThanksBtn", "NO THANKS", () => { }, Metrics.SecondaryWidth, 96, TypeSize.Caption).Localised()
            .At(Anchor.Centre, 0, NoThanksY);

        var o = Kit.PopUp("bonusLevelPopUp", panel, watch, buy, free, noThanks);
        var group = o.Get<CanvasGroup>()!;
        group.Alpha = 0;
        o.Hide();
        // The handler must come to life with the hub, while its pop-up waits hidden.
        var holder = Kit.Overlay("challengeLevelUiHandler", o);
        holder.Add(new ChallengeLevelUiHandler
        {
            panel = group,
            bonusLevelSprites = sprites,
            bonusLevelImage = image,
            rewardedButton = watch.Get<Button>(),
            buyBonusLevelBtn = buy.Get<Button>(),
            firstExperienceBtn = free.Get<Button>(),
            noThanksBtn = noThanks.Get<Button>(),
            txtAmount = watch.Part<Text>("label"),
            txtPrize = buy.Part<Text>("label"),
            moreThanOneRequiredVideoAmount = manyVideos,
            equalsOneRequiredVideoAmount = oneVideo,
            playTxt = play,
        });
        return holder;
    }
}
