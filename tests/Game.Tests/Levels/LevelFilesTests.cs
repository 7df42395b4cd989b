/*
 * Checks the level files as data, without building a scene. Load reads a slot, and the tests look
 * at kinds, order, heights and positions in its lists. Road geometry comes from the tables below,
 * indexed by road id: one test lays the pieces end to end, and SurfaceAt uses the same tables to
 * find the height under a gate or pickup. Most tests run per slot, while two look across the whole
 * set.
 */
using System.Numerics;
using Fandrel.Game;
using static Fandrel.Tests.Levels.LevelFile;

namespace Fandrel.Tests.Levels;

public sealed class LevelFilesTests
{
    /// <summary>
    /// The furthest a gate or pickup may stand from the middle of the road, and the distance at
    /// which a half-width gate must stand on either side.
    /// </summary>
    const float RunnerReach = 0.8f, HalfGateX = 0.5f;
    const float ShortestRun = 60f, LongestRun = 160f;
    /// <summary>
    /// A step's rise is per unit of its vertical scale; a slope's is for the whole piece.
    /// </summary>
    const float StepRise = 0.25f, SlopeRise = 1f;

    // Lengths in metres and rises of the road pieces, by catalogue index.
    static readonly float[] RoadLength = [10, 30, 10, 10, 5];
    /// <summary>
    /// Runs parallel to RoadLength: id 2 climbs one metre over its 10, id 3 falls by as much. A new
    /// road piece needs an entry in both arrays.
    /// </summary>
    static readonly float[] RoadRise = [0, 0, SlopeRise, -SlopeRise, 0];
    const int StepUp = 0, StepDown = 1;

    const int Environments = 4;

    public static TheoryData<int> Slots => new(AllSlots);

    [Theory]
    [MemberData(nameof(Slots))]
    public void Every_entry_is_of_a_kind_its_list_can_place_with_what_that_kind_shows(int slot)
    {
        var level = Load(slot);
        // Pairs and single gates share one range of ids but live in separate lists, so each list
        // is checked for ids that belong to the other.
        Assert.All(level.gateSetDataList, p => Assert.True(p.objectData.id is PlainPairId or PicturePairId, $"pair id {p.objectData.id}"));
        Assert.All(level.singleGateDataList, g => Assert.False(g.objectData.id is PlainPairId or PicturePairId, $"single gate id {g.objectData.id}"));
        foreach (var pair in level.gateSetDataList.Where(p => p.objectData.id == PicturePairId))
            Assert.All(new[] { pair.text00, pair.text01, pair.text10, pair.text11, pair.sprite01, pair.sprite02, pair.sprite11, pair.sprite12 },
                t => Assert.False(string.IsNullOrWhiteSpace(t)));
        foreach (var text in level.singleGateDataList.Where(g => g.objectData.id == TextGateId))
            Assert.All(new[] { text.text00, text.text01 }, t => Assert.False(string.IsNullOrWhiteSpace(t)));
        foreach (var moving in level.singleGateDataList.Where(g => g.objectData.id == MovingGateId))
        {
            // Both the direction and a positive speed are required, since a moving gate with
            // either one unset has no crossing to make.
            Assert.NotEqual(MovingDirection.none, moving.direction);
            Assert.True(moving.movingSpeed > 0, "a moving gate needs the seconds of its crossing");
        }
    }

    [Fact]
    public void Between_them_the_levels_carry_every_gate_kind_and_every_pickup_and_trap()
    {
        var levels = AllSlots.Select(Load).ToList();
        var gates = levels.SelectMany(l => l.gateSetDataList.Select(p => p.objectData.id).Concat(l.singleGateDataList.Select(g => g.objectData.id))).ToHashSet();
        var collectables = levels.SelectMany(l => l.coinDataList.Select(c => c.objectData.id)).ToHashSet();
        // Comparing with the full range fails on a missing kind and also on an id outside 0 to 9.
        Assert.Equal(Enumerable.Range(0, GateKinds), gates.Order());
        Assert.Equal(Enumerable.Range(0, CollectableKinds), collectables.Order());
        Assert.Contains(levels, l => l.stepInfoList.Any(s => s.objectData.id == StepUp));
        Assert.Contains(levels, l => l.stepInfoList.Any(s => s.objectData.id == StepDown));
        // A nonzero rise marks a slope, so some level must have one.
        Assert.Contains(levels, l => l.roadDataList.Any(r => RoadRise[r.objectData.id] != 0));
        Assert.Contains(levels, l => l.platformData.objectData.id == 2);
    }

    [Fact]
    public void A_toll_barrier_follows_close_behind_a_pair_whose_left_gate_multiplies_so_the_better_lane_presses_its_button()
    {
        // The barrier's button lies in the left lane just past its start; a crowd that takes the left gate of the
        // pair right before it rolls over the button, in every round, since a multiplier never swaps.
        const float Closest = 3f;
        foreach (int slot in AllSlots)
        {
            var level = Load(slot);
            foreach (var barrier in level.coinDataList.Where(c => c.objectData.id == TollBarrierId))
            {
                float z = barrier.objectData.position.Z;
                // The pair's first sign belongs to its left gate. A barrier at z 40 needs such a
                // pair from z 37 up to, but not at, 40.
                Assert.True(level.gateSetDataList.Any(p => p.objectData.position.Z < z && p.objectData.position.Z >= z - Closest && p.sign == Sign.multiply),
                    $"level {slot}: the barrier at z {z} has no multiplying left gate just before it");
            }
        }
    }

    [Theory]
    [MemberData(nameof(Slots))]
    public void The_road_runs_unbroken_from_the_start_past_the_finish_and_comes_back_down_to_it(int slot)
    {
        var level = Load(slot);
        float finish = FinishZ(level);
        Assert.InRange(finish, ShortestRun, LongestRun);
        var roads = level.roadDataList.OrderBy(r => r.objectData.position.Z).ToList();
        // Keyed by exact z, so two steps at one z throw here, and a step is found below just when
        // its z equals that of a road piece.
        var steps = level.stepInfoList.ToDictionary(s => s.objectData.position.Z, s => s.objectData);
        Assert.True(roads[0].objectData.position.Z <= 0, "the road starts under the runner");
        // The running end of the road laid so far: where the next piece must start and how high.
        float z = roads[0].objectData.position.Z, y = roads[0].objectData.position.Y;
        foreach (var road in roads)
        {
            var at = road.objectData.position;
            Assert.Equal(z, at.Z, 3);
            Assert.Equal(0f, at.X);
            // Taking the step out as it is used leaves behind those that match no piece, for the
            // emptiness check after the loop.
            if (steps.Remove(at.Z, out var step))
            {
                // A step's block stands at the drop or rise, from the tread it leaves to the tread it reaches.
                Assert.Equal(y, step.position.Y, 3);
                // A step up with vertical scale 2 lifts the surface by 0.25 × 2 = 0.5; a step down
                // lowers it by the same.
                y += step.id == StepUp ? StepRise * step.scale.Y : -StepRise * step.scale.Y;
            }
            Assert.True(MathF.Abs(at.Y - y) < 1e-3f, $"the road at z {at.Z} lies at {at.Y}, the surface before it at {y}");
            z += RoadLength[road.objectData.id];
            // Goes on from the piece's own height, not the expected one, so small differences
            // within the tolerance do not add up along the road.
            y = at.Y + RoadRise[road.objectData.id];
        }
        // A step left over stood where no road piece begins.
        Assert.Empty(steps);
        Assert.True(z >= finish, "the road reaches the finish line");
        Assert.Equal(0f, level.endingData.objectData.position.Y);
        var tower = level.highScoreData.objectData.position;
        Assert.True(tower.Z > finish && level.idleLevelData.objectData.position.Z > finish, "the endings stand beyond the finish line");
        var platform = level.platformData.objectData;
        // Position is taken as the platform's near end and scale as its length: from z -5 with
        // scale 150 it reaches 145.
        Assert.True(platform.position.Z <= 0 && platform.position.Z + platform.scale.Z >= finish, "the platform lies under the whole run");
    }

    [Theory]
    [MemberData(nameof(Slots))]
    public void Gates_and_pickups_stand_on_level_road_within_reach_in_order_before_the_finish(int slot)
    {
        var level = Load(slot);
        float finish = FinishZ(level);
        var placed = new List<(string What, ObjectData At, float HalfSpan)>();
        placed.AddRange(level.gateSetDataList.Select(p => ("gate pair", p.objectData, 0f)));
        placed.AddRange(level.singleGateDataList.Select(g => ("single gate", g.objectData, 0f)));
        // A coin trail stretches along the road, so it carries a span of 2.4; everything else is
        // checked at a single point.
        placed.AddRange(level.coinDataList.Select(c => ("collectable " + c.objectData.id, c.objectData, c.objectData.id == CoinTrailId ? 2.4f : 0f)));
        foreach (var (what, at, span) in placed)
        {
            Assert.InRange(at.position.Z, 1f, finish - 1f);
            Assert.True(MathF.Abs(at.position.X) <= RunnerReach, $"{what} at z {at.position.Z} is out of the runner's reach");
            Assert.Equal(SurfaceAt(level, at.position.Z), at.position.Y, 3);
            // Testing the far end as well keeps a trail from running onto a slope or over a step.
            // With span 0 this repeats the check above.
            Assert.Equal(SurfaceAt(level, at.position.Z + span), at.position.Y, 3);
        }
        Assert.All(level.gateSetDataList, p => Assert.Equal(0f, p.objectData.position.X));
        // Half-width gates stand at x 0.5 or -0.5, leaving the other half open; other single gates
        // stand in the middle.
        foreach (var gate in level.singleGateDataList)
            Assert.Equal(IsHalfWidth(gate.objectData.id) ? HalfGateX : 0f, MathF.Abs(gate.objectData.position.X));
        Assert.All(level.coinDataList.Where(c => c.objectData.id is TollBarrierId or RampId), c => Assert.Equal(0f, c.objectData.position.X));
        // Each list is checked for order on its own, so a pair and a coin may interleave freely.
        // For the camera rotators this loop is also what keeps them before the finish.
        foreach (var list in new IEnumerable<ObjectData>[]
                 {
                     level.gateSetDataList.Select(p => p.objectData), level.singleGateDataList.Select(g => g.objectData),
                     level.coinDataList.Select(c => c.objectData), level.cameraRotatorDataList.Select(c => c.objectData),
                 })
        {
            var zs = list.Select(o => o.position.Z).ToList();
            // Equal z values pass, so entries may stand side by side.
            Assert.Equal(zs.Order(), zs);
            Assert.All(zs, z => Assert.True(z < finish, $"z {z} lies beyond the finish at {finish}"));
        }
    }

    [Theory]
    [MemberData(nameof(Slots))]
    public void Each_level_wears_the_scenery_of_its_palette_and_turns_the_camera_back_before_the_finish(int slot)
    {
        var level = Load(slot);
        // Three slots share a palette and the four repeat: slots 1 to 3 give 0, 4 to 6 give 1, and
        // slot 13 gives 12 / 3 % 4 = 0 again.
        int palette = (slot - 1) / 3 % Environments;
        Assert.Equal(palette, level.environmentData.objectData.id);
        // A level without camera turns has nothing to turn back, and the last-entry lookup below
        // would throw on an empty list.
        if (level.cameraRotatorDataList.Count == 0) return;
        var last = level.cameraRotatorDataList[^1];
        // Zero offset and rotation on the last entry mean no turn is left in force at the finish.
        Assert.Equal(Vector3.Zero, last.cameraOffset);
        Assert.Equal(Vector3.Zero, last.objectData.rotation);
        Assert.All(level.cameraRotatorDataList, t => Assert.InRange(t.cameraOffset.Length(), 0f, 1f));
    }

    // The height of the road surface at z: treads and straight pieces are level, slopes rise or fall evenly.
    static float SurfaceAt(LevelDataCapture level, float z)
    {
        // Picks the last listed piece that starts at or before z, so the list must be in road
        // order; a z before the first piece throws. The small tolerance gives a point on a joint
        // to the piece that begins there.
        var road = level.roadDataList.Last(r => r.objectData.position.Z <= z + 1e-3f).objectData;
        // The share of the piece already covered: 3 metres into a 10 metre climb is 0.3, so the
        // surface lies 0.3 above the piece's start.
        float along = (z - road.position.Z) / RoadLength[road.id];
        return road.position.Y + RoadRise[road.id] * along;
    }
}
