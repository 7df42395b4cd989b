using System.Numerics;
using Fandrel.Content.Art;
using Fandrel.Content.Screens.Hub;
using Fandrel.Content.Screens.Loading;
using Fandrel.Content.Theme;
using Fandrel.Content.Widgets;
using Fandrel.Game;
using Fandrel.Platform;
using Fandrel.Platform.UI;

namespace Fandrel.Content.Scenes.Bonus;

/// <summary>
/// The challenge scene's screen: the wallet and caption over the road, tap-to-start with the drag hint, the
/// completed screen with the multiplier arc, the failed screen with its retry offer, and the two curtains.
/// </summary>
static class ChallengeScreen
{
    public const int SortOrder = 10;
    const float TopBarY = -Metrics.Margin;
    const float TapToStartY = 330f, TutorialY = 520f;
    const float TapToStartWidth = 600f, TapToStartHeight = 172f;
    const float ArcWidth = 720f;
    const int CoinFlightCoins = 8;
    const float CoinFlightSize = 90f;
    const float CurtainParkX = -3000f;

    public static RivelinUI Build(Func<BonusLevelManager?> manager)
    {
        RivelinUI? ui = null;
        var level = Kit.Title("CHALLENGE", "txtLevel").At(Anchor.Top, 0, TopBarY - 10);
        var wallet = Kit.MoneyCounter("wallet", "0", 330).At(Anchor.TopRight, -Metrics.Margin, TopBarY);
        var tutorial = HomeParts.DragHint().At(Anchor.Bottom, 0, TutorialY);
        var tapToStart = Kit.TextButton(ButtonKind.Primary, "tapToStartButton", "TAP TO START", () => ui?.StartGame(),
            TapToStartWidth, TapToStartHeight, TypeSize.Button * 1.1f).Localised().At(Anchor.Bottom, 0, TapToStartY);

        var walletCoin = wallet.Part<Image>("coin").Transform;
        var completed = Completed(walletCoin);
        var failed = Failed(() => manager()?.RetryLevel());
        var transition = HomeParts.TransitionPanel();
        transition.Transform.LocalPosition = new Vector3(CurtainParkX, 0, 0);
        var loading = LoadingScreenView.Build();
        loading.Hide();

        var root = Kit.ScreenCanvas("rivelinUI", SortOrder, level, tutorial, tapToStart, wallet, completed.Owner, failed.Owner, transition, loading);
        ui = root.Add(new RivelinUI
        {
            levelCompletedScreen = completed,
            levelFailedScreen = failed,
            tutorial = tutorial,
            transition = transition.Transform,
            txtMoney = wallet.Part<Text>("label"),
            txtLevel = level.Get<Text>(),
            tapToStartBtn = tapToStart.Get<Button>(),
            loadingScreen = loading.Get<LoadingScreen>(),
        });
        return ui;
    }

    static RivelinCompletedScreen Completed(Transform walletCoin)
    {
        var title = Kit.Hero("CHALLENGE CLEARED!", "txtCompleted").Localised().At(Anchor.Top, 0, -380);
        var caption = Kit.Display("txtRolled", "THE ROLL PAID OUT", TypeSize.Heading, Palette.TextOutline, 900, Palette.GreenLight).Localised().At(Anchor.Top, 0, -520);

        var arc = Kit.MultiplierBar("animatedMultiplier", ArcWidth);
        var arcTotal = Kit.Display("txtTotal", "$0.00", TypeSize.Hero, Palette.TextOutline, 700, Palette.Gold);
        arcTotal.Transform.SetParent(arc.Transform, false);
        arcTotal.At(Anchor.Bottom, 0, -110);
        var bar = new SceneObject("multiplierLayout");
        bar.Size(ArcWidth, 440).At(Anchor.Top, 0, -700);
        var barGroup = bar.Add<CanvasGroup>();
        barGroup.Alpha = 0;
        arc.Transform.SetParent(bar.Transform, false);
        arc.At(Anchor.Top);

        var collect5 = Kit.RewardedButton("btnCollect5", "$0", () => { }, Metrics.PrimaryWidth + 60, Metrics.PrimaryHeight).At(Anchor.Bottom, 0, 330);
        var collectCaption = Kit.Display("collectCaption", "or collect", TypeSize.Caption, Palette.TextOutline, 400).Localised().At(Anchor.Bottom, 0, 265);
        var collect1 = Kit.TextButton(ButtonKind.Secondary, "btnCollect1", "$0.00", () => { }, Metrics.SecondaryWidth, Metrics.SecondaryHeight, TypeSize.Heading)
            .At(Anchor.Bottom, 0, 130);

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
        offerPanel.At(Anchor.Top, 0, -1150);
        reject.Transform.SetParent(offer.Transform, false);

        var coins = CoinFlight();
        var o = Kit.PopUp("levelCompletedScreen", title, caption, bar, collectCaption, collect1, collect5, offer, coins);
        var layout = o.Get<CanvasGroup>()!;
        layout.Alpha = 0;

        var multiplier = arc.Add<AnimatedMultiplier>();
        multiplier.arrow = arc.Part<Transform>("arrow");
        multiplier.arrowTexts = [.. Enumerable.Range(0, 8).Select(i => arc.Part<Text>($"arrowText.{i}"))];
        multiplier.txtTotal = arcTotal.Get<Text>();
        multiplier.layout = barGroup;
        multiplier.activeArrowColor = Palette.Gold;

        var animator = coins.Add<CoinAnimator>();
        animator.target = walletCoin;
        var screen = o.Add(new RivelinCompletedScreen
        {
            layout = layout,
            txtTotalCoins5 = collect5.Part<Text>("label"),
            txtTotalCoins1 = collect1.Part<Text>("label"),
            btnCollect5 = collect5.Get<Button>(),
            btnCollect1 = collect1.Get<Button>(),
            animatedMultiplier = multiplier,
            coinAnimator = animator,
            offer = offerGroup,
            offerPanel = offerPanel.Transform,
            btnOfferReject = reject.Get<Button>(),
        });
        offer.Hide();
        o.Hide();
        return screen;
    }

    static SceneObject CoinFlight()
    {
        var coins = new SceneObject("coinAnimator");
        coins.Size(0, 0).At(Anchor.Bottom, 0, 420);
        for (var i = 0; i < CoinFlightCoins; i++)
        {
            var coin = Kit.Picture(Icon.Coin, CoinFlightSize, $"coin.{i}");
            coin.Transform.SetParent(coins.Transform, false);
            coin.At(Anchor.Centre);
            coin.Transform.LocalScale = Vector3.Zero;
        }
        return coins;
    }

    static RivelinFailedScreen Failed(Action retry)
    {
        var headline = Kit.Display("txtStartWith", "RETRY WITH MORE MONEY?", TypeSize.Title, Palette.TextOutline, 860, Palette.GoldHighlight).At(Anchor.Top, 0, -160);
        var amount = Kit.Display("offerAmountTxt", "Get +$10", TypeSize.Hero, Palette.TextOutline, 700, Palette.GreenLight).At(Anchor.Bottom, 0, 80);
        var panel = Kit.Panel("panel", Metrics.PanelWidth, 560,
            Kit.Ribbon("OUT OF MONEY!").Localised().At(Anchor.Top, 0, 60),
            headline,
            Kit.Picture(Icon.Cash, 130, "cash").At(Anchor.Centre, 0, -5),
            amount).At(Anchor.Centre, 0, 180);
        var retryButton = Kit.RewardedButton("btnRetry", "RETRY", retry, Metrics.PrimaryWidth + 60, Metrics.PrimaryHeight).Localised().At(Anchor.Centre, 0, -280);
        var noThanks = Kit.TextButton(ButtonKind.Secondary, "btnNoThanks", "NO THANKS", () => { }, Metrics.SecondaryWidth, 96, TypeSize.Caption).Localised()
            .At(Anchor.Centre, 0, -460);
        var curtain = HomeParts.TransitionPanel();
        curtain.Transform.LocalPosition = new Vector3(CurtainParkX, 0, 0);
        curtain.Hide();
        var o = Kit.PopUp("levelFailedScreen", panel, retryButton, noThanks, curtain);
        var layout = o.Get<CanvasGroup>()!;
        layout.Alpha = 0;
        var screen = o.Add(new RivelinFailedScreen
        {
            layout = layout,
            btnRetry = retryButton.Get<Button>(),
            btnNoThanks = noThanks.Get<Button>(),
            txtStartWith = headline.Get<Text>(),
            offerAmountTxt = amount.Get<Text>(),
            transation = curtain.Get<UIRect>(),
        });
        o.Hide();
        return screen;
    }
}
