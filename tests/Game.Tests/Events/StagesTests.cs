/*
 * Checks the event stages in two ways. The first instantiates a stage prefab and carries a best
 * and a worst total through its gate rows with After, which restates the gate arithmetic, then
 * compares them with the shot's price and checks where the hazards stand. The second plays a stage
 * inside StageScene, steered by a callback that picks a side at the gates. Stages feeds the same
 * event and stage pairs to both theories. The remaining facts compare prices within an event and
 * play two particular lighthouse stages.
 */
using Fandrel.Content.Events.Basketball;
using Fandrel.Content.Events.Halloween;
using Fandrel.Content.Events.Lighthouse;
using Fandrel.Content.Events.Places;
using Fandrel.Game;
using Fandrel.Platform;

namespace Fandrel.Tests.Events;

/// <summary>
/// Walks the gates of each basketball, lighthouse and halloween stage with the ball's own rules, taking the better
/// gate of every row and then the worse: the good player arrives with the money the shot needs and the bad one
/// does not. Whatever stands in the way (defenders, broken boards, spikes) guards the worse gate of the row it
/// comes before, so the good player's lane is always clear, and every stage has its five baskets.
/// </summary>
public sealed class StagesTests
{
    /// <summary>
    /// Both walks begin with this many cents; the best and worst totals diverge from there.
    /// </summary>
    const float StartCents = 1000;
    /// <summary>
    /// The best total must beat the price by 15 percent: a shot asking 2000 needs 2300 on arrival.
    /// </summary>
    const float Margin = 1.15f;

    /// <summary>
    /// The order matters: the played theory adds 1 to an index in this list to get the event index
    /// it hands to StageScene.
    /// </summary>
    static readonly IReadOnlyList<CustomEventLevelData> Events = [BasketballStages.Levels, LighthouseStages.Levels, HalloweenStages.Levels];

    /// <summary>
    /// Gives 3 × 6 = 18 cases. The six is written out here and asserted again in the price test, so
    /// a change in the number of stages touches both.
    /// </summary>
    public static TheoryData<int, int> Stages()
    {
        var data = new TheoryData<int, int>();
        for (int e = 0; e < Events.Count; e++)
            for (int s = 0; s < 6; s++) data.Add(e, s);
        return data;
    }

    sealed record Row(float Z, Gate Left, Gate Right);

    // The ball's gate arithmetic, in cents.
    static float After(float total, Gate gate)
    {
        float v = gate.GetValue();
        // Gate values are cut to whole numbers first. From 1000 cents, multiply by 3 adds
        // round(1000 × 2) and gives 3000; divide by 3 gives 333, then 330 after Lowered. A divisor
        // of 1 or less skips the division, so zero cannot divide.
        return gate.sign switch
        {
            Sign.sum => total + (int)v,
            Sign.subtract => total - (int)v,
            Sign.multiply => total + MathF.Round(total * ((int)v - 1), MidpointRounding.ToEven),
            Sign.divide => Lowered(MathF.Round((int)v > 1 ? total / (int)v : total, MidpointRounding.ToEven)),
            _ => total,
        };
    }

    /// <summary>
    /// Takes off the remainder of a division by five, so 333 becomes 330 and 330 stays.
    /// </summary>
    static float Lowered(float q) => q - q % 5;

    [Theory]
    [MemberData(nameof(Stages))]
    public void A_good_player_reaches_the_shot_with_money_to_spare_on_a_clear_lane_and_a_bad_one_falls_short(int eventIndex, int stageIndex)
    {
        using var scene = new StageScene();
        var root = SceneObject.Instantiate(Events[eventIndex].levelPrefabs[stageIndex]);
        var stage = root.Get<SuperBowlLevel>()!;
        // Sorted by z because each row's result is the total the next row starts from.
        var rows = root.GetAllInChildren<GateSet>(true).Select(s => new Row(s.Transform.Position.Z, s.gate1, s.gate2!)).OrderBy(r => r.Z).ToList();
        Assert.Equal(PlaceStages.Rows, rows.Count);

        float best = StartCents, worst = StartCents;
        var goodLanes = new List<(float Z, float Side)>();
        foreach (var row in rows)
        {
            // Which gate is better depends on the total: against plus 500, a doubling loses at 300
            // cents (600 to 800) and wins at 1000 (2000 to 1500). Sides are therefore judged with
            // the good player's own total.
            float left = After(best, row.Left), right = After(best, row.Right);
            goodLanes.Add((row.Z, left >= right ? -1 : 1));
            best = MathF.Max(left, right);
            // The bad player's choice uses its own running total. Nothing stops it at zero; it
            // just has to end below the price.
            worst = MathF.Min(After(worst, row.Left), After(worst, row.Right));
            Assert.True(best > 0, $"the better gate at z {row.Z} leaves {best} cents");
        }
        Assert.True(best >= stage.needDollar * Margin, $"the good player arrives with {best} cents of the {stage.needDollar} the shot needs");
        Assert.True(worst < stage.needDollar, $"the bad player arrives with {worst} cents, enough for the shot");

        // Hazards on the track stand in the lane of the worse gate of the row after them.
        var hazards = root.GetAllInChildren<SuperBowlEnemy>(true).Where(d => d.Get<SkeletonEnemy>() is null).Select(d => d.Transform.Position)
            .Concat(root.GetAllInChildren<LighthouseDropFailTrigger>(true).Select(d => d.Transform.Position))
            .Concat(root.GetAllInChildren<CollectableEnemy>(true).Select(d => d.Transform.Position));
        foreach (var at in hazards)
        {
            // goodLanes runs in ascending z, so the first match is the next row. A default tuple
            // means no row was found, and a real entry cannot equal it because its side is -1 or
            // 1.
            var next = goodLanes.FirstOrDefault(l => l.Z > at.Z);
            Assert.True(next != default, $"a hazard at z {at.Z} stands after the last row");
            // With the better gate on the right (side 1) the hazard needs a negative x. A hazard
            // at x 0 has sign 0 and fails for either side.
            Assert.True(MathF.Sign(at.X) == -next.Side, $"the hazard at x {at.X}, z {at.Z} blocks the better gate at z {next.Z}");
            // For a row at z 20 this allows hazards from z 15 to 18.5.
            Assert.InRange(next.Z - at.Z, 1.5f, 5f);
        }

        Assert.Equal(5, stage.totalBasketCount);
        // Compares the stage's stored total with the triggers really present, leaving out the
        // level end basket.
        Assert.Equal(5, root.GetAllInChildren<BasketTrigger>(true).Count(b => !b._isLevelEndBasket));
        Assert.Equal(5, root.GetAllInChildren<Jumper>(true).Count);
        root.DestroyNow();
    }

    [Fact]
    public void Each_event_asks_more_of_every_stage_than_of_the_one_before()
    {
        using var scene = new StageScene();
        foreach (var levels in Events)
        {
            var needs = new List<int>();
            foreach (var template in levels.levelPrefabs)
            {
                var root = SceneObject.Instantiate(template);
                needs.Add(root.Get<SuperBowlLevel>()!.needDollar);
                root.DestroyNow();
            }
            Assert.Equal(6, needs.Count);
            // Equality with the sorted list still lets ties through (100, 200, 200 passes); the
            // distinct count below rejects them, so together they demand a strict rise.
            Assert.Equal(needs.Order(), needs);
            Assert.Equal(needs.Distinct().Count(), needs.Count);
        }
    }

    [Theory]
    [MemberData(nameof(Stages))]
    public void Played_through_the_pointer_keeping_to_the_gains_a_stage_reaches_its_shot_with_the_money(int listed, int stage)
    {
        // The listed events are basketball, lighthouse and halloween: event indices 1 to 3.
        using var scene = new StageScene(listed + 1, stage);
        scene.Start();
        scene.Run(scene.Better);
        Assert.False(scene.Ball.Failed, "the ball failed on the way");
        Assert.True(scene.Ball.finishing);
        Assert.True(scene.Ball.currentTotal >= scene.Ball.currentNeedDollar, $"finished with {scene.Ball.currentTotal} of {scene.Ball.currentNeedDollar}");
    }

    [Fact]
    public void Rolling_onto_the_broken_boards_drops_the_ball_into_the_sea_and_fails_the_stage()
    {
        using var scene = new StageScene(EventPlaces.Lighthouse, 1);
        scene.Start();
        // Boards guard the worse gate, so the run steers for that side with dodging turned off.
        scene.Run(scene.Worse, dodge: false);
        Assert.True(scene.Ball.Failed);
        Assert.True(scene.RunUntil(() => scene.Ball.balParent!.Position.Y < -1f, 3), "the ball never dropped");
        Assert.True(scene.RunUntil(() => scene.Texts.Any(t => t.Contains("RETRY", StringComparison.OrdinalIgnoreCase)), 10), "the failed screen never opened");
    }

    [Fact]
    public void Diving_under_the_sea_shows_the_seabed_and_its_bubbles_until_the_boardwalk_comes_up_again()
    {
        using var scene = new StageScene(EventPlaces.Lighthouse, 4);
        var stage = scene.Manager.currentEventLevelScript!;
        var bubbles = scene.Manager.lightHouseAmbientController!.bubbleParticle!;
        Assert.False(stage.underwaterEnvironment!.ActiveSelf);
        scene.Start();
        // NaN stands for "not under yet", which lets the callback record the first dive and ignore
        // later ones.
        var underAt = float.NaN;
        bool overAgain = false;
        // The steering callback doubles as a probe: it reads the scene whenever it is asked for a
        // side, then returns the usual better choice.
        scene.Run((left, right) =>
        {
            var z = scene.Ball.Transform.Position.Z;
            if (float.IsNaN(underAt) && stage.underwaterEnvironment.ActiveSelf && bubbles.ActiveSelf) underAt = z;
            if (!float.IsNaN(underAt) && !stage.underwaterEnvironment.ActiveSelf && !bubbles.ActiveSelf) overAgain = true;
            return scene.Better(left, right);
        });
        // NaN sorts below every number, so a dive that did not happen fails this range check too.
        Assert.InRange(underAt, 36f, 45f);
        Assert.True(overAgain, "the camera never came back over the water");
        Assert.True(scene.Ball.finishing);
    }
}
