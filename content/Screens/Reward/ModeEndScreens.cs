using System.Numerics;
using Fandrel.Content.Art;
using Fandrel.Content.Screens.Hub;
using Fandrel.Content.Theme;
using Fandrel.Content.Widgets;
using Fandrel.Game;
using Fandrel.Platform;
using Fandrel.Platform.UI;

namespace Fandrel.Content.Screens.Reward;

/// <summary>
/// The end screens of the modes played in scenes of their own: the completed screen with the multiplier arc, the
/// two collect buttons, the x5 offer and the coin flight home, and the failed screen with its retry offer and its
/// own curtain. Both start hidden.
/// </summary>
public static class ModeEndScreens
{
    const float ArcWidth = 720f;
    const int CoinFlightCoins = 8;
    const float CoinFlightSize = 90f;
    const float CurtainParkX = -3000f;
    const float ArcTop = -700f, OfferTop = -1150f;
    const float PlainCollectY = 130f, CaptionAbove = 60f;

    /// <summary>
    /// The plain collect button low on a reward screen, with its "or collect" caption above it: the caption is part
    /// of the button, so it grows in with it and is not there before it.
    /// </summary>
    public static SceneObject PlainCollect(string amount)
    {
        var collect1 = Kit.TextButton(ButtonKind.Secondary, "btnCollect1", amount, () => { }, Metrics.SecondaryWidth, Metrics.SecondaryHeight, TypeSize.Heading)
            .At(Anchor.Bottom, 0, PlainCollectY);
        collect1.Add(Kit.Display("collectCaption", "or collect", TypeSize.Caption, Palette.TextOutline, 400).Localised().At(Anchor.Top, 0, CaptionAbove));
        return collect1;
    }

    /// <summary>The completed screen, its coins flying to <paramref name="walletCoin"/>; the title and caption are English keys.</summary>
    public static T Completed<T>(string title, string caption, Transform walletCoin, params SceneObject[] extras) where T : MultiplierRewardScreen, new()
    {
        var heading = Kit.Hero(title, "txtCompleted").Localised().At(Anchor.Top, 0, -380);
        var subtitle = Kit.Display("txtCaption", caption, TypeSize.Heading, Palette.TextOutline, 900, Palette.GreenLight).Localised().At(Anchor.Top, 0, -520);

        var (bar, multiplier) = MultiplierArc(ArcTop);

        var collect5 = Kit.RewardedButton("btnCollect5", "$0", () => { }, Metrics.PrimaryWidth + 60, Metrics.PrimaryHeight).At(Anchor.Bottom, 0, 330);
        var collect1 = PlainCollect("$0.00");

        var offer = Offer(OfferTop);

        var coins = CoinFlight();
        var o = Kit.PopUp("levelCompletedScreen", [heading, subtitle, .. extras, bar, collect1, collect5, offer.Root, coins]);
        var layout = o.Get<CanvasGroup>()!;
        layout.Alpha = 0;

        var animator = coins.Add<CoinAnimator>();
        animator.target = walletCoin;
        var screen = o.Add(new T
        {
            layout = layout,
            txtTotalCoins5 = collect5.Part<Text>("label"),
            txtTotalCoins1 = collect1.Part<Text>("label"),
            btnCollect5 = collect5.Get<Button>(),
            btnCollect1 = collect1.Get<Button>(),
            animatedMultiplier = multiplier,
            coinAnimator = animator,
            offer = offer.Group,
            offerPanel = offer.Panel,
            btnOfferReject = offer.Reject,
        });
        o.Hide();
        return screen;
    }

    /// <summary>
    /// The multiplier arc with the multiplied amount under it, in a see-through layout whose top stands
    /// <paramref name="top"/> from the screen's top, wired to its <see cref="AnimatedMultiplier"/>.
    /// </summary>
    public static (SceneObject Bar, AnimatedMultiplier Multiplier) MultiplierArc(float top)
    {
        var arc = Kit.MultiplierBar("animatedMultiplier", ArcWidth);
        var arcTotal = Kit.Display("txtTotal", "$0.00", TypeSize.Hero, Palette.TextOutline, 700, Palette.Gold);
        arcTotal.Transform.SetParent(arc.Transform, false);
        arcTotal.At(Anchor.Bottom, 0, -110);
        var bar = new SceneObject("multiplierLayout");
        bar.Size(ArcWidth, 440).At(Anchor.Top, 0, top);
        var barGroup = bar.Add<CanvasGroup>();
        barGroup.Alpha = 0;
        arc.Transform.SetParent(bar.Transform, false);
        arc.At(Anchor.Top);
        var multiplier = arc.Add<AnimatedMultiplier>();
        multiplier.arrow = arc.Part<Transform>("arrow");
        multiplier.arrowTexts = [.. Enumerable.Range(0, 8).Select(i => arc.Part<Text>($"arrowText.{i}"))];
        multiplier.txtTotal = arcTotal.Get<Text>();
        multiplier.layout = barGroup;
        multiplier.activeArrowColor = Palette.Gold;
        return (bar, multiplier);
    }

    /// <summary>The lucky-x5 offer over the whole screen, its panel <paramref name="panelTop"/> from the top; it starts hidden.</summary>
    public static (SceneObject Root, CanvasGroup Group, Transform Panel, Button Reject) Offer(float panelTop)
    {
        var offerPanel = Kit.Panel("offerPanel", 760, 230,
            Kit.Heading("LUCKY x5!", "offerTitle", 700).Localised().At(Anchor.Top, 0, -40),
            Kit.Label("Watch a video to take five times the reward", 680, 100, "offerText").Localised().At(Anchor.Bottom, 0, 40));
        var reject = Kit.TextButton(ButtonKind.Secondary, "btnOfferReject", "NO THANKS", () => { }, 300, 96, TypeSize.Caption).Localised()
            .At(Anchor.Bottom, 0, 20);
        var offer = new SceneObject("offer");
        offer.Fill();
        var offerGroup = offer.Add<CanvasGroup>();
        offerGroup.Alpha = 0;
        offerPanel.Transform.SetParent(offer.Transform, false);
        offerPanel.At(Anchor.Top, 0, panelTop);
        reject.Transform.SetParent(offer.Transform, false);
        offer.Hide();
        return (offer, offerGroup, offerPanel.Transform, reject.Get<Button>()!);
    }

    /// <summary>The coins that burst out and fly to the wallet when a reward is collected; they wait shrunk away.</summary>
    public static SceneObject CoinFlight() => Kit.CoinFlight("coinAnimator", CoinFlightCoins, CoinFlightSize).At(Anchor.Bottom, 0, 420);

    /// <summary>
    /// The failed screen: a ribbon, the headline that rocks, the offer's amount, the retry for a video and the
    /// no-thanks under it. The ribbon is an English key; the headline starts as the translation of the given one,
    /// and the screen's owner may write another. Without <paramref name="ownCurtain"/> the no-thanks leaves behind
    /// the scene's curtain instead.
    /// </summary>
    public static T Failed<T>(string ribbon, string headline, Action retry, bool ownCurtain = true) where T : RetryOfferScreen, new()
    {
        var title = Kit.Display("txtStartWith", Localizations.Get(headline), TypeSize.Title, Palette.TextOutline, 860, Palette.GoldHighlight).At(Anchor.Top, 0, -160);
        var amount = Kit.Display("offerAmountTxt", "Get +$", TypeSize.Hero, Palette.TextOutline, 700, Palette.GreenLight).At(Anchor.Bottom, 0, 80);
        var panel = Kit.Panel("panel", Metrics.PanelWidth, 560,
            Kit.Ribbon(ribbon).Localised().At(Anchor.Top, 0, 60),
            title,
            Kit.Picture(Icon.Cash, 130, "cash").At(Anchor.Centre, 0, -5),
            amount).At(Anchor.Centre, 0, 180);
        var retryButton = Kit.RewardedButton("btnRetry", "RETRY", retry, Metrics.PrimaryWidth + 60, Metrics.PrimaryHeight).Localised().At(Anchor.Centre, 0, -280);
        var noThanks = Kit.TextButton(ButtonKind.Secondary, "btnNoThanks", "NO THANKS", () => { }, Metrics.SecondaryWidth, 96, TypeSize.Caption).Localised()
            .At(Anchor.Centre, 0, -460);
        var curtain = HomeParts.TransitionPanel();
        curtain.Transform.LocalPosition = new Vector3(CurtainParkX, 0, 0);
        curtain.Hide();
        var o = ownCurtain ? Kit.PopUp("levelFailedScreen", panel, retryButton, noThanks, curtain) : Kit.PopUp("levelFailedScreen", panel, retryButton, noThanks);
        var layout = o.Get<CanvasGroup>()!;
        layout.Alpha = 0;
        var screen = o.Add(new T
        {
            layout = layout,
            btnRetry = retryButton.Get<Button>(),
            btnNoThanks = noThanks.Get<Button>(),
            txtStartWith = title.Get<Text>(),
            offerAmountTxt = amount.Get<Text>(),
            transation = ownCurtain ? curtain.Get<UIRect>() : null,
        });
        o.Hide();
        return screen;
    }
}
