/*
 * Checks the reward screen's leaderboard: how far a collected sum lifts the player, which rows
 * surround the player and what collecting does to the stored rank. The climb and the rank bands
 * are static functions tested directly with tables of values. The other tests open a RewardScene,
 * wait for a collect button and read the board's records, and some then tap the button and let
 * time run before reading GameManager. A smaller rank is a better place, so climbing subtracts
 * from it.
 */
using Fandrel.Game;
using Fandrel.Platform;

namespace Fandrel.Tests.Ui;

public sealed class LeaderboardTests
{
    /// <summary>
    /// Enough draws under the fixed seed to hit both ends of every range in the table; changing the
    /// count or the seed can make an exact minimum or maximum fail.
    /// </summary>
    const int Draws = 400;

    /// <summary>
    /// A rewarded video doubles the climb: 295 to 309 becomes 590 to 618. Under 100 cents nothing
    /// is gained. In the rows with a rank below 200 the highest climb is a tenth of the rank
    /// rounded up, so 199 gives 20 and 1 gives 1, video or not.
    /// </summary>
    public static TheoryData<int, int, int, bool, int, int> Steps => new()
    {
        // collected cents, saved level, rank, rewarded video -> lowest and highest climb
        { 99, 1, 15467, false, 0, 0 },
        { 99, 1, 15467, true, 0, 0 },
        { 300, 1, 15467, false, 0, 5 },
        { 500, 1, 15467, false, 295, 309 },
        { 500, 1, 15467, true, 590, 618 },
        { 2000, 30, 15467, false, 30, 44 },
        { 2000, 45, 15467, true, 60, 88 },
        { 100000, 0, 15467, false, 330, 344 },
        { 2000, 30, 150, true, 0, 15 },
        { 2000, 30, 199, false, 0, 20 },
        { 2000, 30, 1, true, 0, 1 },
    };

    [Theory]
    [MemberData(nameof(Steps))]
    public void The_climb_grows_with_the_sum_and_shrinks_with_the_level_and_near_the_top(
        int collected, int level, int rank, bool rewarded, int lowest, int highest)
    {
        var host = new HeadlessHost();
        host.Start(seed: 7);
        var seen = Enumerable.Range(0, Draws).Select(_ => PopulateLeaderboard.ClimbStep(collected, level, rank, rewarded)).ToList();
        Assert.Equal(lowest, seen.Min());
        Assert.Equal(highest, seen.Max());
        // Doubled climbs are even. Near the top there is no doubling, so odd steps are allowed
        // there.
        if (rewarded && rank >= 200) Assert.All(seen, step => Assert.Equal(0, step % 2));
    }

    [Fact]
    public void The_board_holds_the_invented_rows_above_the_player_and_nine_below_with_wealth_labels()
    {
        using var scene = new RewardScene(1234, rank: 8005);
        scene.Open();
        Assert.True(scene.WaitFor("btnCollect3"));
        scene.host.Step(3);
        var board = scene.Screen.populateLeaderboard!;
        var records = board.records;
        // The rows above the player, the player and nine rows below make firstAmount + 10, which
        // also puts the player at index firstAmount.
        Assert.Equal(board.firstAmount + 10, records.Count);
        Assert.Equal(Enumerable.Range(8005 - board.firstAmount, board.firstAmount + 10), records.Select(r => r.rank));
        var player = records[board.firstAmount];
        // Before collecting, the player's row shows no earnings and has no icon.
        Assert.Equal(("YOU", "$0.00", null), (player.name, player.value, player.icon));
        Assert.Equal("Decent", records.First(r => r.rank == 8000).value);
        Assert.Equal("Poor", records.First(r => r.rank == 8001).value);
        // Invented names repeat: ranks 7903 and 8003, a hundred apart, share one.
        Assert.Equal(records.First(r => r.rank == 7903).name, records.First(r => r.rank == 8003).name);
        Assert.All(records.Where(r => r.rank != 8005), r => Assert.NotNull(r.icon));
        Assert.Equal(127, board.leaderboardPeople.Count);

        var shown = board.listView!.VisibleRows.Select(v => v.Row.Get<LeaderboardRecordView>()!.record!.rank).ToList();
        // The player is the last row in view, so the nine rows below start out of sight.
        Assert.Equal(8005, shown[^1]);
        Assert.All(board.listView.VisibleRows.Select(v => v.Row.Get<LeaderboardRecordStyle>()!), style =>
        {
            // The row colours must come from the same band function as the wealth label.
            var band = style.gradients[PopulateLeaderboard.BandOf(style.lbRecord!.record!.rank)];
            Assert.Equal((band.col1, band.col2), (style.uiGradient!.From, style.uiGradient.To));
        });
        Assert.Equal(board.firstAmount, board.listView.SelectedIndex);
        Assert.Equal("8005", board.fake!.Get<LeaderboardRecordView>()!.txtRank!.Value);
    }

    /// <summary>
    /// Each pair around a limit shows that the better band includes it: 500 is Millionaire, 501 is
    /// Rich. Band numbers index the colours and do not follow wealth throughout, since the poorest
    /// band is 5 and the next is 0. Negative ranks count as Millionaire because the rows above a
    /// top player can go below 1.
    /// </summary>
    [Theory]
    [InlineData(14201, "Homeless", 5)]
    [InlineData(14200, "Very Poor", 0)]
    [InlineData(12001, "Very Poor", 0)]
    [InlineData(12000, "Poor", 1)]
    [InlineData(8001, "Poor", 1)]
    [InlineData(8000, "Decent", 2)]
    [InlineData(4000, "Rich", 3)]
    [InlineData(501, "Rich", 3)]
    [InlineData(500, "Millionaire", 4)]
    [InlineData(-3, "Millionaire", 4)]
    public void A_rank_band_gives_the_wealth_label_and_the_row_colours(int rank, string label, int band)
    {
        using var scene = new RewardScene(1234);
        Assert.Equal(band, PopulateLeaderboard.BandOf(rank));
        Assert.Equal(label, scene.Screen.populateLeaderboard!.GetValueForRank(rank));
    }

    [Fact]
    public void In_Chinese_the_invented_rows_carry_no_flags_and_the_labels_are_translated()
    {
        using var scene = new RewardScene(1234, language: Language.cn);
        scene.Open();
        Assert.True(scene.WaitFor("btnCollect3"));
        var records = scene.Screen.populateLeaderboard!.records;
        Assert.All(records, r => Assert.Null(r.icon));
        Assert.Equal("你", records[scene.Screen.populateLeaderboard.firstAmount].name);
        Assert.Equal("流浪汉", records[0].value);
        Assert.False(scene.Screen.txtRankUp!.ActiveSelf);
    }

    [Fact]
    public void A_player_near_the_top_sees_ranks_of_zero_and_below_above_and_climbs_only_a_little()
    {
        using var scene = new RewardScene(5000, rank: 3);
        scene.Open();
        Assert.True(scene.WaitFor("btnCollect1"));
        var board = scene.Screen.populateLeaderboard!;
        // The board keeps its full number of rows above rank 3, so their ranks run on through 0
        // into negatives.
        Assert.Equal(board.firstAmount, board.records.Count(r => r.rank < 3));
        Assert.Contains(board.records, r => r.rank <= 0);
        Assert.True(scene.Tap("btnCollect1"));
        scene.host.Run(2);
        // A tenth of rank 3 rounds up to 1, so the climb is 0 or 1.
        Assert.InRange(GameManager.Rank, 2, 3);
        Assert.Equal(5000, GameManager.TotalMoneyEarned);
    }

    /// <summary>
    /// From rank 1 a climb of 1 would give 0 and is held at 1; from 150000 the climb is far too
    /// small to get under 100000, so the upper limit decides.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(150000, 100000)]
    public void The_stored_rank_stays_between_1_and_100000(int rank, int after)
    {
        using var scene = new RewardScene(1234, rank: rank);
        scene.Open();
        Assert.True(scene.WaitFor("btnCollect1"));
        Assert.True(scene.Tap("btnCollect1"));
        scene.host.Run(3);
        Assert.Equal(after, GameManager.Rank);
    }

    [Fact]
    public void Collecting_climbs_the_board_once_and_the_player_row_shows_the_new_rank_and_earnings()
    {
        using var scene = new RewardScene(50000, rank: 15467);
        scene.Open();
        Assert.True(scene.WaitFor("btnCollect1"));
        Assert.True(scene.Tap("btnCollect1"));
        scene.host.Run(3);
        var rank = GameManager.Rank;
        // The same climb of 330 to 344 as the table's largest sum without a video, taken off the
        // starting rank.
        Assert.InRange(rank, 15467 - 344, 15467 - 330);
        var board = scene.Screen.populateLeaderboard!;
        // The player's list row and the separate animated row are updated apart from each other,
        // so both are compared with the stored rank and the 50000 cents.
        var you = board.yourItem!.Get<LeaderboardRecordView>()!;
        Assert.Equal(("YOU", rank, "$500.00"), (you.record!.name, you.record.rank, you.record.value));
        Assert.Equal(rank.ToString(System.Globalization.CultureInfo.InvariantCulture), board.fake!.Get<AnimateFakeData>()!.txtRank!.Value);
        Assert.Equal("$500.00", board.fake.Get<AnimateFakeData>()!.txtValue!.Value);
        Assert.Equal(50000, GameManager.TotalMoneyEarned);
    }
}
