/*
 * Plays the plinko ending headlessly: a crowd is handed to a board, its coins drop into
 * multiplying slots, and the level number moves on once. Two theories and two facts share the
 * Board helper, which picks the ending, builds the board and steps once before coins arrive. The
 * full test steers drops by touch input, while the slot tests use Fall to place one coin above a
 * chosen slot. Values are checked on the crowd's total, the slot's remaining multiplier and the
 * coin's state after pooling.
 */
using System.Numerics;
using Fandrel.Content.Endings;
using Fandrel.Game;
using Fandrel.Platform;
using Fandrel.Platform.Physics;

namespace Fandrel.Tests.Run;

/// <summary>The plinko board at the end of a plinko level: the hand-over, the drops, the slots and the one completion.</summary>
public sealed class PlinkoBoardTests
{
    const float BoardZ = 6f;

    /// <summary>
    /// Level 4 with ending_ab at "0" keeps the board in play; the last test uses the same level
    /// with "1" and finds the board inactive.
    /// </summary>
    static RunScene PlinkoRun() => new(level: 4, remote: ("ending_ab", "0"));

    static PlinkoController Board(RunScene run)
    {
        // The ending is chosen from the remote value before the board is built, and the step after
        // the build lets the board start before a test touches it.
        run.Game.SetABEnding();
        var finish = new SceneObject("endingObject");
        finish.Transform.Position = new Vector3(0, 0, BoardZ);
        var board = PlinkoBoard.Build(finish.Transform, new Vector3(-0.7f, 4f, 6f));
        run.host.Step();
        return board;
    }

    static Vector2 CanvasPoint(float across) => new(Fandrel.Platform.PlatformInfo.CanvasWidth * across, Fandrel.Platform.PlatformInfo.CanvasHeight * 0.5f);

    [Theory]
    [InlineData(1)]
    [InlineData(70)]
    [InlineData(90)]
    public void A_plinko_level_completes_once_with_the_slots_gains_before_the_fallback(int coins)
    {
        // The coin counts cover a single coin, exactly the 70 the board takes, and 90, where 20
        // coins do not get a place on it.
        using var run = PlinkoRun();
        var board = Board(run);
        // Each third coin, beginning with the first, is worth 25 and the others 5, so 70 coins
        // hold 24 quarters and 46 fives, 830 cents in total.
        run.CrowdOf([.. Enumerable.Range(0, coins).Select(i => i % 3 == 0 ? 25 : 5)]);
        int start = run.Crowd.currentTotal;

        run.Runner.MoveToPlinko();
        Assert.True(run.host.RunUntil(() => board.activated, 10), "the board activates once the whole crowd has arrived");
        Assert.Equal(Math.Min(coins, 70), board.coinListTemp.Count);

        // The player sweeps the holder over the board while holding.
        run.host.Press(CanvasPoint(0.5f));
        float sweep = 0;
        Assert.True(run.host.RunUntil(() =>
        {
            // The finger swings along a sine between 15% and 85% of the canvas width, so the coins
            // are released over different slots instead of in one column.
            sweep += 0.07f;
            run.host.Move(CanvasPoint(0.5f + 0.35f * MathF.Sin(sweep)));
            return board.coinList.Count == 0;
        }, 20), "every coin on the board drops while the finger is held");
        run.host.Release(CanvasPoint(0.5f));
        float lastDrop = Time.Now;

        // The wait is capped at 29 seconds so that a completion by the slower fallback fails here;
        // the message lists where unfinished coins got stuck.
        bool done = run.host.RunUntil(() => GameManager.Level == 5, 29);
        Assert.True(done, "the level completes without the fallback: " + string.Join(" ", board.coinListTemp.Where(c => !c.plinkod).Select(c => c.Transform.Position.ToString())));
        Assert.True(Time.Now - lastDrop < 29f);
        Assert.All(board.coinListTemp, c => Assert.True(c.plinkod));
        // Running another 35 seconds gives a late fallback time to fire, which would push the
        // level past 5 if completion were not limited to once.
        run.host.Run(35);
        Assert.Equal(5, GameManager.Level);

        Assert.True(run.Crowd.currentTotal >= start);
        // Money earned is a tenth of the final total, with halves going to the even number: 25
        // cents give 2, and 35 would give 4.
        Assert.Equal((int)MathF.Round(run.Crowd.currentTotal / 10f, MidpointRounding.ToEven), run.Hub.earnedMoney);
        if (coins >= 70) Assert.True(run.Crowd.currentTotal > start, "some of seventy coins land in a multiplying slot");
    }

    [Theory]
    [InlineData(1, 0, 0)]
    [InlineData(3, 50, 2)]
    [InlineData(5, 100, 3)]
    public void A_slot_adds_its_multiplier_less_one_and_shows_as_many_copies_up_to_three(int multi, int gain, int copies)
    {
        using var run = PlinkoRun();
        var board = Board(run);
        run.CrowdOf(25);
        // With a 25-cent coin, slot 5 adds 25 * 4 = 100 and shows min(4, 3) = 3 copies, while slot
        // 1 adds nothing.
        var slot = board.Owner.GetAllInChildren<PlinkoMulti>().First(s => s.multi == multi);
        int before = run.Crowd.currentTotal;
        int coinsBefore = board.Owner.GetAllInChildren<Coin>().Count;

        var coin = run.Crowd.activeCoins[0];
        Fall(run, board, coin, slot);
        run.host.Run(1);

        Assert.True(coin.plinkod);
        Assert.Equal(before + gain, run.Crowd.currentTotal);
        Assert.Equal(copies, board.Owner.GetAllInChildren<Coin>().Count - coinsBefore);
        Assert.All(board.Owner.GetAllInChildren<Coin>(), c => Assert.True(c.plinkod));
        // A slot above 4 falls to 4 once a coin has used it; lower slots keep their multiplier.
        Assert.Equal(Math.Min(multi, 4), slot.multi);

        // A finished coin falling through again changes nothing.
        Fall(run, board, coin, slot);
        run.host.Run(1);
        Assert.Equal(before + gain, run.Crowd.currentTotal);
    }

    [Fact]
    public void A_slot_above_four_credits_its_full_multiplier_once_and_four_after()
    {
        using var run = PlinkoRun();
        var board = Board(run);
        run.CrowdOf(25, 25);
        var slot = board.Owner.GetAllInChildren<PlinkoMulti>().First(s => s.multi == 5);
        int before = run.Crowd.currentTotal;
        Fall(run, board, run.Crowd.activeCoins[0], slot);
        run.host.Run(1);
        Fall(run, board, run.Crowd.activeCoins[1], slot);
        run.host.Run(1);
        // The first coin meets multiplier 5 and gains 100, the second meets 4 and gains 75, so the
        // total rises by 175.
        Assert.Equal(before + 4 * 25 + 3 * 25, run.Crowd.currentTotal);
    }

    static void Fall(RunScene run, PlinkoController board, Coin coin, PlinkoMulti slot)
    {
        // The hand-over gets 1.2 seconds before the coin is moved by hand. The drop point and the
        // coin are then both lined up with the slot's X, and the drop comes last.
        board.AddToPlinko2(coin.follow);
        run.host.Run(1.2);
        board.plinkoTop.Position = new Vector3(slot.Transform.Position.X, board.plinkoTop.Position.Y, board.plinkoTop.Position.Z);
        coin.Transform.Position = slot.Transform.Position + new Vector3(0, 0.6f, -0.3f);
        board.Drop(coin.follow);
    }

    [Fact]
    public void A_coin_back_from_the_board_is_a_crowd_coin_again()
    {
        using var run = PlinkoRun();
        var board = Board(run);
        run.CrowdOf(25);
        var coin = run.Crowd.activeCoins[0];
        int layer = coin.Owner.Layer;
        board.AddToPlinko2(coin.follow);
        run.host.Run(1.2);
        board.Drop(coin.follow);
        run.host.Run(3);
        // The layer must really have changed on the board, otherwise finding the old layer after
        // pooling would prove nothing.
        Assert.Equal(PlinkoController.BoardLayer, coin.Owner.Layer);

        run.Pool.Remove(coin);
        var again = coin;
        // Removal returns this same object to the 25-cent pool, so layer, constraints, kinematic
        // flag, collider material and gravity scale must be restored for its next use in a crowd.
        Assert.Contains(coin, run.Pool.pool25);
        Assert.Equal(layer, again.Owner.Layer);
        Assert.Equal(BodyConstraints.None, again.follow.rb!.Constraints);
        Assert.True(again.follow.rb.IsKinematic);
        Assert.All(again.Owner.GetAllInChildren<Collider>(true), c => Assert.Null(c.Material));
        Assert.Equal(1f, again.Get<CustomGravity>()!.gravityScale);
    }

    [Fact]
    public void The_board_stays_only_in_a_later_plinko_level()
    {
        using var tower = new RunScene(level: 4, remote: ("ending_ab", "1"));
        Assert.False(Board(tower).Owner.ActiveSelf);
    }
}
