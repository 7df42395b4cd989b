/*
 * Moves the player up the leaderboard after a reward is collected. AnimateValue updates the
 * earnings and the player's record and starts Climb, which takes the number of places from
 * ClimbStep and picks one of two animations. Far down the board the list scrolls beneath the
 * floating row; among the first ranks the floating row itself moves up. Populate and Select must
 * have filled and sorted the records first, with the player at index firstAmount.
 */
using System.Collections;
using Dovetta.Pellora;
using Fandrel.Platform.UI;

namespace Fandrel.Game;

public sealed partial class PopulateLeaderboard
{
    const float ValueCountSeconds = 2.64f;
    const float ShortClimbSeconds = 1f, SettleSeconds = 0.3f, EventDelaySeconds = 0.3f;
    const int BaseStep = 300, BaseStepPerLevel = 10;
    const int CentsPerStepUnit = 100;
    const int SmallSumCents = 500;
    const int TopRanks = 200, TopRankDivisor = 10;
    const int BestRank = 1, WorstRank = 100000;
    const int RowsShiftedInShortClimb = 10;

    /// <summary>Adds the collected sum to the lifetime earnings and animates the player's climb.</summary>
    public void AnimateValue(int value, bool fromRewarded)
    {
        this.fromRewarded = fromRewarded;
        collectedAmount = value;
        fake?.Get<AnimateFakeData>()?.AnimateValue(value, ValueCountSeconds);
        // The floating row's AnimateValue adds the sum itself, so it is added here when there is
        // no such row; long arithmetic and the clamp keep it from wrapping.
        if (fake is null) GameManager.TotalMoneyEarned = (int)Math.Clamp((long)GameManager.TotalMoneyEarned + value, int.MinValue, int.MaxValue);
        var earned = UIController.FormatCentsToUSD(GameManager.TotalMoneyEarned, true);
        records[firstAmount].value = earned;
        yourItem?.Get<LeaderboardRecordView>()?.Show(records[firstAmount]);
        StartRoutine(Climb());
    }

    /// <summary>
    /// How many places a collected sum of <paramref name="collected"/> cents climbs from <paramref name="rank"/> after
    /// saved level <paramref name="level"/>: a random step that grows with the sum and shrinks with the level, small
    /// for sums under five dollars, a tenth of the rank near the top, and doubled after a rewarded video elsewhere.
    /// </summary>
    public static int ClimbStep(int collected, int level, int rank, bool fromRewarded)
    {
        // For 1250 cents at level 5, k is 24 and the base 250, so the draw gets the bounds 264 and
        // 284; from level 30 the base is 0.
        var k = 2 * (collected / CentsPerStepUnit);
        var baseStep = Math.Clamp(BaseStep - BaseStepPerLevel * level, 0, BaseStep);
        var lo = Math.Clamp(baseStep + k - 10, baseStep + 5, baseStep + 30);
        var hi = Math.Clamp(baseStep + k + 10, baseStep + 5, baseStep + 45);
        var increment = Dice.Range(lo, hi);
        if (collected < SmallSumCents) increment = Dice.Range(0, k);
        if (rank < TopRanks)
        {
            // Rounds up, so rank 95 gives 10 and rank 1 still gives 1; this draw replaces both
            // earlier ones.
            var c = (rank + TopRankDivisor - 1) / TopRankDivisor;
            increment = Math.Clamp(Dice.Range(0, c + 1), 0, WorstRank);
        }
        else if (fromRewarded) increment *= 2;
        return increment;
    }

    IEnumerator Climb()
    {
        var rank = GameManager.Rank;
        var increment = ClimbStep(collectedAmount, GameManager.Level, rank, fromRewarded);
        // Same limit as in Select: up to this rank the list already stands at rank 1, so the
        // floating row moves instead of the list.
        var m = VisibleRowCount - 2;
        var floating = fake?.Get<AnimateFakeData>();
        if (rank > m) LongClimb(rank, increment, floating);
        else ShortClimb(rank, increment, floating);
        yield return Wait.Seconds(EventDelaySeconds);
        // Both climbs store the new rank before they return, so the event carries it even while
        // the animation is still running.
        Pellora.Event("leaderboard_updated", GameManager.levelNumberForEvent, Params.New().Set("rank", GameManager.Rank), "");
    }

    void LongClimb(int rank, int increment, AnimateFakeData? floating)
    {
        floating?.Animate(scrollAnimation, rank, rank - increment);
        GameManager.Rank = Math.Clamp(rank - increment, BestRank, WorstRank);
        // Records hold one row per rank in rising order, so a climb of 270 from index 700 leads to
        // 430. With 8 rows in view the list then scrolls to 423, which puts 430 at the bottom,
        // where the floating row rests.
        var newIndex = firstAmount - increment;
        if (listView is null) return;
        var curve = scrollAnimation;
        var seconds = curve.Duration;
        listView.AnimateScrollTo(newIndex - VisibleRowCount + 1, seconds, t => curve.Evaluate(t * seconds), () =>
        {
            yourItem = listView.RowAt(newIndex);
            if (newIndex >= 0 && newIndex < records.Count)
            {
                var record = records[newIndex];
                record.rank = GameManager.Rank;
                record.name = Localizations.Get("YOU");
                record.icon = null;
                record.value = UIController.FormatCentsToUSD(GameManager.TotalMoneyEarned, true);
                yourItem?.Get<LeaderboardRecordView>()?.Show(record);
            }
            // Undoes the growth that AnimateFakeData.AnimateValue gave the floating row.
            fake?.Transform.ScaleTo(1, SettleSeconds).Ease(Ease.InBack);
        });
    }

    void ShortClimb(int rank, int increment, AnimateFakeData? floating)
    {
        if (rank <= BestRank) increment = 0;
        floating?.Animate(ShortClimbSeconds, rank, rank - increment);
        if (rank >= BestRank + 1 && listView is not null)
        {
            // Gives -1 when the player's row isn't in view; the loop then doesn't run.
            var from = yourItem is { } player ? IndexOfRow(player) : -1;
            for (var i = from; from >= 0 && i < from + RowsShiftedInShortClimb; i++)
            {
                if (listView.RowAt(i) is not { } row) break;
                records[i].rank -= 1;
                row.Get<LeaderboardRecordView>()?.Show(records[i]);
            }
            yourItem?.Hide();
        }
        GameManager.Rank = Math.Clamp(rank - increment, BestRank, WorstRank);
        if (fake is null || listView is null) return;
        var rect = fake.Rect();
        // The row is anchored to the list's bottom edge, so a larger Y is higher; one place is a
        // row height plus spacing.
        var target = rect.AnchoredPosition.Y + increment * RowPitch;
        rect.AnchorMoveY(target, ShortClimbSeconds).Ease(Ease.InOutSine).OnComplete(() =>
        {
            rect.AnchoredPosition = rect.AnchoredPosition with { Y = target };
            fake.Transform.ScaleTo(1, SettleSeconds).Ease(Ease.InBack);
        });
    }

    int IndexOfRow(SceneObject row)
    {
        if (listView is null) return -1;
        foreach (var (index, view) in listView.VisibleRows)
            if (view == row)
                return index;
        return -1;
    }
}
