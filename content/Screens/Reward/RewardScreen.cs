using System.Numerics;
using Fandrel.Content.Art;
using Fandrel.Content.Theme;
using Fandrel.Content.Widgets;
using Fandrel.Game;
using Fandrel.Platform;
using Fandrel.Platform.UI;

namespace Fandrel.Content.Screens.Reward;

/// <summary>
/// The level-end reward screen: the title, the local leaderboard, the multiplier arc with the multiplied amount,
/// the rewarded and plain collect buttons, the lucky-x5 offer and the coin flight, wired to
/// <see cref="LevelEndScreen"/>. It starts hidden.
/// </summary>
public static class RewardScreen
{
    const float CoinFlightCoins = 8, CoinFlightSize = 90f;
    const float ArcWidth = 720f;

    public static LevelEndScreen Build(Transform parent)
    {
        var board = LeaderboardPanel.Build();
        var populate = board.Get<PopulateLeaderboard>()!;

        var title = Kit.Hero(Localizations.Get("LEVEL COMPLETED!"), "txtLevelCompleted").At(Anchor.Top, 0, -420);
        var rankUp = Kit.Hero(Localizations.Get("RANK UP!"), "txtRankUp").At(Anchor.Top, 0, -130);

        var arc = Kit.MultiplierBar("animatedMultiplier", ArcWidth);
        var arcTotal = Kit.Display("txtTotal", "$0.00", TypeSize.Hero, Palette.TextOutline, 700, Palette.Gold);
        arcTotal.Transform.SetParent(arc.Transform, false);
        arcTotal.At(Anchor.Bottom, 0, -110);
        var bar = new SceneObject("multiplierLayout");
        bar.Size(ArcWidth, 440).At(Anchor.Top, 0, -960);
        var barGroup = bar.Add<CanvasGroup>();
        barGroup.Alpha = 0;
        arc.Transform.SetParent(bar.Transform, false);
        arc.At(Anchor.Top);

        var collect3 = Kit.RewardedButton("btnCollect3", "$0", () => { }, Metrics.PrimaryWidth + 60, Metrics.PrimaryHeight).At(Anchor.Bottom, 0, 330);
        var collect1 = Kit.TextButton(ButtonKind.Secondary, "btnCollect1", "$0", () => { }, Metrics.SecondaryWidth, Metrics.SecondaryHeight, TypeSize.Heading)
            .At(Anchor.Bottom, 0, 130);
        var collectCaption = Kit.Display("collectCaption", Localizations.Get("or collect"), TypeSize.Caption, Palette.TextOutline, 400).At(Anchor.Bottom, 0, 265);

        var offerPanel = Kit.Panel("offerPanel", 760, 230,
            Kit.Heading(Localizations.Get("LUCKY x5!"), "offerTitle", 700).At(Anchor.Top, 0, -40),
            Kit.Label(Localizations.Get("Watch a video to take five times the reward"), 680, 100, "offerText").At(Anchor.Bottom, 0, 40));
        var reject = Kit.TextButton(ButtonKind.Secondary, "btnOfferReject", Localizations.Get("NO THANKS"), () => { }, 300, 96, TypeSize.Caption)
            .At(Anchor.Bottom, 0, 20);
        var offer = new SceneObject("offer");
        offer.Fill();
        var offerGroup = offer.Add<CanvasGroup>();
        offerGroup.Alpha = 0;
        offerPanel.Transform.SetParent(offer.Transform, false);
        offerPanel.At(Anchor.Top, 0, -700);
        reject.Transform.SetParent(offer.Transform, false);

        var coins = new SceneObject("coinAnimator");
        coins.Size(0, 0).At(Anchor.Bottom, 0, 420);
        for (var i = 0; i < CoinFlightCoins; i++)
        {
            var coin = Kit.Picture(Icon.Coin, CoinFlightSize, $"coin.{i}");
            coin.Transform.SetParent(coins.Transform, false);
            coin.At(Anchor.Centre);
            coin.Transform.LocalScale = Vector3.Zero;
        }

        var o = Kit.PopUp("levelEndScreen", title, rankUp, board, bar, collectCaption, collect1, collect3, offer, coins);
        o.Transform.SetParent(parent, false);
        var layout = o.Get<CanvasGroup>()!;
        layout.Alpha = 0;

        var multiplier = arc.Add<AnimatedMultiplier>();
        multiplier.arrow = arc.Part<Transform>("arrow");
        multiplier.arrowTexts = [.. Enumerable.Range(0, 8).Select(i => arc.Part<Text>($"arrowText.{i}"))];
        multiplier.txtTotal = arcTotal.Get<Text>();
        multiplier.layout = barGroup;
        multiplier.activeArrowColor = Palette.Gold;

        var screen = new LevelEndScreen
        {
            layout = layout,
            txtLevelCompleted = title,
            txtTotalCoins3 = collect3.Part<Text>("label"),
            txtTotalCoins1 = collect1.Part<Text>("label"),
            txtRankUp = rankUp,
            leaderboardLayout = board.Get<CanvasGroup>(),
            btnCollect3 = collect3.Get<Button>(),
            btnCollect1 = collect1.Get<Button>(),
            offer = offerGroup,
            offerPanel = offerPanel.Transform,
            btnOfferReject = reject.Get<Button>(),
            populateLeaderboard = populate,
            coinAnimator = coins.Add<CoinAnimator>(),
            diamondAnimator = coins.Get<CoinAnimator>(),
            animatedMultiplier = multiplier,
        };
        o.Add(screen);
        board.Hide();
        offer.Hide();
        o.Hide();
        return screen;
    }
}
