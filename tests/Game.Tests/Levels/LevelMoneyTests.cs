using Fandrel.Game;
using Fandrel.Tests.Run;
using static Fandrel.Tests.Levels.LevelFile;

namespace Fandrel.Tests.Levels;

/// <summary>
/// Walks each level's gates with the game's own gate start-up and crowd arithmetic: the best choice at every row
/// of gates, and the worst. Every operation only grows with the total, so choosing row by row finds the best and
/// the worst run. With the built-in remote values every variant gate stands as the plain gate it stands in for.
/// </summary>
public sealed class LevelMoneyTests
{
    const int Seeds = 8;
    const int StartingTotal = 50;
    const float GateRowLength = 0.5f;

    public enum Round { First, Second, SomeFlipped, AllFlipped }

    // The stored level (from 0) of a slot in each round: later rounds add more to gains and losses, from the
    // 52nd level sums and subtractions may swap, and from the 101st every one of them does.
    static int StoredLevel(int slot, Round round) => round switch
    {
        Round.First => slot - 1,
        Round.Second => slot - 1 + Slots,
        Round.SomeFlipped => slot - 1 + 3 * Slots,
        _ => slot - 1 + 5 * Slots,
    };

    public static TheoryData<int, Round> Cases
    {
        get
        {
            var data = new TheoryData<int, Round>();
            foreach (int slot in AllSlots)
                foreach (var round in Enum.GetValues<Round>()) data.Add(slot, round);
            return data;
        }
    }

    sealed record Choice(Sign Sign, float Value, GateCurrency Currency, GateType Type, bool Switchable);

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_best_run_ends_with_money_whatever_is_drawn_and_the_worst_run_can_fail(int slot, Round round)
    {
        var level = Load(slot);
        var rows = Rows(level);
        using var run = new RunScene(level: StoredLevel(slot, round));
        MovementController.instance = null;
        var worstFailed = new List<bool>();
        for (int seed = 0; seed < Seeds; seed++)
        {
            run.Game.randomSeed = 7919 * seed;
            var gates = rows.Select(row => row.Choices.Select(c => c is null ? null : Build(run, c)).ToList()).ToList();
            int best = Walk(run, rows, gates, Math.Max, out float bestFailedAt);
            int worst = Walk(run, rows, gates, Math.Min, out float worstFailedAt);
            Assert.True(float.IsNaN(bestFailedAt), $"seed {seed}: the best run fails at z {bestFailedAt}");
            Assert.True(best > StartingTotal, $"seed {seed}: the best run ends with {best} cents");
            Assert.True(worst <= best);
            worstFailed.Add(!float.IsNaN(worstFailedAt));
            foreach (var gate in gates.SelectMany(g => g)) gate?.Owner.DestroyNow();
        }
        Assert.Contains(true, worstFailed);
    }

    [Fact]
    public void The_first_level_is_short_and_made_of_plain_pairs_only()
    {
        var first = Load(1);
        Assert.Empty(first.singleGateDataList);
        Assert.All(first.gateSetDataList, p => Assert.Equal(PlainPairId, p.objectData.id));
        Assert.True(AllSlots.Skip(1).All(s => FinishZ(Load(s)) >= FinishZ(first)), "no level is shorter than the first");
    }

    sealed record Row(float Z, List<Choice?> Choices);

    // Gates side by side form one row; a row of half-width gates also leaves its open half as a choice (null).
    static List<Row> Rows(LevelDataCapture level)
    {
        var gates = new List<(float Z, Choice Choice, bool Half)>();
        foreach (var pair in level.gateSetDataList)
        {
            var type = pair.objectData.id == PicturePairId ? GateType.choice : GateType.math;
            gates.Add((pair.objectData.position.Z, new Choice(pair.sign, pair.value, pair.gateCurrency, type, false), false));
            gates.Add((pair.objectData.position.Z, new Choice(pair.sign1, pair.value1, pair.gateCurrency1, type, false), false));
        }
        foreach (var single in level.singleGateDataList)
        {
            int id = single.objectData.id;
            var type = id == TextGateId ? GateType.choice : GateType.math;
            gates.Add((single.objectData.position.Z, new Choice(single.sign, single.value, single.gateCurrency, type, id == SwitchableGateId), IsHalfWidth(id)));
        }
        var rows = new List<Row>();
        foreach (var group in gates.OrderBy(g => g.Z).GroupBy(g => MathF.Round(g.Z / GateRowLength)))
        {
            var choices = group.Select(g => (Choice?)g.Choice).ToList();
            if (group.All(g => g.Half)) choices.Add(null);
            rows.Add(new Row(group.First().Z, choices));
        }
        return rows;
    }

    static Gate Build(RunScene run, Choice choice) =>
        run.Gate(choice.Sign, choice.Value, choice.Currency, z: 50f, setUp: g =>
        {
            g.type = choice.Type;
            g.isSwitchable = choice.Switchable;
        });

    static int Walk(RunScene run, List<Row> rows, List<List<Gate?>> gates, Func<int, int, int> pick, out float failedAt)
    {
        int total = StartingTotal;
        failedAt = float.NaN;
        for (int i = 0; i < rows.Count; i++)
        {
            int? chosen = null;
            foreach (var gate in gates[i])
            {
                int after = gate is null ? total : Pass(run, gate, total);
                chosen = chosen is { } c ? pick(c, after) : after;
            }
            total = chosen!.Value;
            if (total < 1)
            {
                failedAt = rows[i].Z;
                return total;
            }
        }
        return total;
    }

    static int Pass(RunScene run, Gate gate, int total)
    {
        gate.hit = false;
        run.Crowd.currentTotal = total;
        run.Crowd.PassGate(gate);
        return run.Crowd.currentTotal;
    }
}
