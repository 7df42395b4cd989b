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
    const float ArcTop = -960f, OfferTop = -700f;
    /// <summary>The rank-up line's top above the leaderboard's, which hangs 250 below the screen's top.</summary>
    const float RankUpAboveBoard = 120f;

    public static LevelEndScreen Build(Transform parent)
    {
        var board = LeaderboardPanel.Build();
        var populate = board.Get<PopulateLeaderboard>()!;

        var title = Kit.Hero(Localizations.Get("LEVEL COMPLETED!"), "txtLevelCompleted").At(Anchor.Top, 0, -420);
        // The rank-up line crowns the leaderboard and comes with it, after the skin bar has filled.
        var rankUp = Kit.Hero(Localizations.Get("RANK UP!"), "txtRankUp").At(Anchor.Top, 0, RankUpAboveBoard);
        board.Add(rankUp);

        var (bar, multiplier) = ModeEndScreens.MultiplierArc(ArcTop);

        var collect3 = Kit.RewardedButton("btnCollect3", "$0", () => { }, Metrics.PrimaryWidth + 60, Metrics.PrimaryHeight).At(Anchor.Bottom, 0, 330);
        var collect1 = ModeEndScreens.PlainCollect("$0");

        var offer = ModeEndScreens.Offer(OfferTop);
        var coins = ModeEndScreens.CoinFlight();

        var o = Kit.PopUp("levelEndScreen", title, board, bar, collect1, collect3, offer.Root, coins);
        o.Transform.SetParent(parent, false);
        var layout = o.Get<CanvasGroup>()!;
        layout.Alpha = 0;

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
            offer = offer.Group,
            offerPanel = offer.Panel,
            btnOfferReject = offer.Reject,
            populateLeaderboard = populate,
            coinAnimator = coins.Add<CoinAnimator>(),
            diamondAnimator = coins.Get<CoinAnimator>(),
            animatedMultiplier = multiplier,
        };
        o.Add(screen);
        board.Hide();
        o.Hide();
        return screen;
    }
}
