/*
 * Builds levels through the catalogue and then inspects and walks the result. Built prepares the
 * static state a build reads and returns the finished level. Rows turns its gate sets into rows of
 * live choices, and Walk carries a total through them, taking from each row the outcome that pick
 * prefers. Outcomes lists what a gate can do and Pass gets each number from the level's own crowd.
 * Gates are shared between walks, so these helpers put back or reset what they alter.
 */
using Fandrel.Game;
using Fandrel.Platform.Physics;
using Fandrel.Tests.Catalogue;
using static Fandrel.Tests.Levels.LevelFile;

namespace Fandrel.Tests.Levels;

/// <summary>
/// Builds every shipped level from the real catalogue as a later round plays it, with every gate variant, pickup
/// and trap that remote configuration can switch on, and walks its gates as they stand.
/// </summary>
public sealed class LevelBuildTests
{
    /// <summary>
    /// The money each walk starts with, and the mark the best run has to finish above.
    /// </summary>
    const int StartingTotal = 50;

    /// <summary>
    /// The build test relies on these: when a level file names a variant kind, it expects a live
    /// gate of that kind.
    /// </summary>
    static readonly (string, string)[] EverythingOn =
    [
        ("gate_switcher_enabled", "true"), ("changing_gate_enabled", "true"), ("rewarded_gate_active", "true"),
        ("unknown_gate_active", "true"), ("unknown_gate_start_level", "1"), ("constant_gate_active", "true"),
        ("enemy_active", "true"), ("enemy_start_level", "1"), ("magnet_enabled", "true"),
        ("tollbooth_lowering_active", "true"), ("raising_platform_active", "true"), ("key_frequency_value", "-1"),
    ];

    public static TheoryData<int> Levels => new(AllSlots);

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_level_names_only_what_the_catalogue_holds_and_builds_with_everything_switched_on(int slot)
    {
        // Slot 3 gives stored level 2 + 21 = 23, the same file one round later.
        using var level = Built(slot, slot - 1 + LevelFile.Slots);
        var data = level.Data;
        var catalogue = level.Catalogue;
        Assert.All(data.singleGateDataList, g => Assert.InRange(g.objectData.id, 0, catalogue.gateList.Count - 1));
        Assert.All(data.roadDataList, r => Assert.InRange(r.objectData.id, 0, catalogue.roadList.Count - 1));
        Assert.All(data.stepInfoList, s => Assert.InRange(s.objectData.id, 0, catalogue.stepList.Count - 1));
        Assert.All(data.coinDataList, c => Assert.InRange(c.objectData.id, 0, catalogue.collectableList.Count - 1));
        Assert.InRange(data.environmentData.objectData.id, 0, catalogue.environmentList.Count - 1);
        // Platform ids count from 1, unlike the zero-based ids above, so the list's Count is
        // itself a valid id.
        Assert.InRange(data.platformData.objectData.id, 1, catalogue.platformList.Count);
        foreach (var pair in data.gateSetDataList.Where(p => p.objectData.id == PicturePairId))
            Assert.All(new[] { pair.sprite01, pair.sprite02, pair.sprite11, pair.sprite12 }, p => Assert.True(catalogue.images.ContainsKey(p!), p));

        // One gate set per file entry, pair or single. Rows depends on this when it matches sets
        // to entries by index.
        Assert.Equal(data.gateSetDataList.Count + data.singleGateDataList.Count, GateSets(level).Count);
        Assert.Equal(data.roadDataList.Count, level.Root.GetAllInChildren<RoadScript>(true).Count);
        Assert.True(level.Root.GetAllInChildren<CameraRotator>(true).Count == data.cameraRotatorDataList.Count);

        // OfType drops the nulls that stand for open road halves.
        var live = Rows(level).SelectMany(r => r.Gates).OfType<Gate>().ToList();
        var kinds = data.singleGateDataList.Select(g => g.objectData.id).ToHashSet();
        (int Id, Func<Gate, bool> TakesPart)[] variants =
        [
            (ChangingGateId, g => g.isChanging), (RandomGateId, g => g.isRandom), (ConstantGateId, g => g.isConstantGate),
            (RewardedGateId, g => g.isRewarded), (SwitchableGateId, g => g.isSwitchable),
        ];
        // A variant is demanded just where the file holds its kind, and one live gate that takes
        // part is enough.
        foreach (var (id, takesPart) in variants)
            if (kinds.Contains(id)) Assert.Contains(live, g => takesPart(g));
        if (kinds.Contains(SwitchableGateId)) Assert.Contains(level.Root.GetAllInChildren<GateSwitcher>(), s => s.Owner.ActiveInHierarchy);
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void With_every_gate_variant_on_the_best_run_still_ends_with_money_and_the_worst_can_fail(int slot)
    {
        // The first, second and sixth rounds: slot 1 becomes stored levels 0, 21 and 105.
        foreach (int stored in new[] { slot - 1, slot - 1 + LevelFile.Slots, slot - 1 + 5 * LevelFile.Slots })
        {
            using var level = Built(slot, stored);
            var rows = Rows(level);
            // Both walks use the same built level. That works because Outcomes restores a gate it
            // changed and Pass sets the total and hit flags afresh.
            int best = Walk(level, rows, Math.Max, out float bestFailedAt);
            Walk(level, rows, Math.Min, out float worstFailedAt);
            Assert.True(float.IsNaN(bestFailedAt), $"stored level {stored}: the best run fails at z {bestFailedAt}");
            Assert.True(best > StartingTotal, $"stored level {stored}: the best run ends with {best} cents");
            Assert.False(float.IsNaN(worstFailedAt), $"stored level {stored}: the worst run never fails");
        }
    }

    static CatalogueLevel Built(int slot, int storedLevel)
    {
        // Held true just for the build; the finally block clears this shared flag even when the
        // build throws, so it does not leak into another test.
        AdsManager.Initialized = true;
        try
        {
            // The slot picks the file and the stored level picks the round. The static values
            // below are set after this object exists and before Build runs.
            var level = new CatalogueLevel(storedLevel, File.ReadAllText(LevelDataLoader.PathOf(slot)), EverythingOn);
            MovementController.instance = null;
            RemoteHandler.instance!.loadLevelNumber = slot;
            GameManager.levelNumberForEvent = storedLevel + 1;
            level.Build();
            return level;
        }
        finally
        {
            AdsManager.Initialized = false;
        }
    }

    static List<GateSet> GateSets(CatalogueLevel level) => level.Root.GetAllInChildren<GateSet>(true);

    // What the crowd can touch in a row: every live gate of the set (a variant, or the plain gate it gave way
    // to), the open half beside a half-width gate, and a switchable gate both as it stands and switched.
    sealed record Row(float Z, List<Gate?> Gates);

    static List<Row> Rows(CatalogueLevel level)
    {
        var rows = new List<Row>();
        // entries[i] must describe sets[i], so this list puts pairs before singles, each in file
        // order. If the builder placed them in another order, the half-width check would read the
        // wrong id.
        var entries = level.Data.gateSetDataList.Select(p => (p.objectData.id, Pair: true))
            .Concat(level.Data.singleGateDataList.Select(s => (s.objectData.id, Pair: false))).ToList();
        var sets = GateSets(level);
        for (int i = 0; i < sets.Count; i++)
        {
            // A gate counts when it is active and its box collider is enabled; one that gave way
            // to another is left out.
            var live = sets[i].Owner.GetAllInChildren<Gate>()
                .Where(g => g.Owner.ActiveInHierarchy && g.Get<BoxCollider>() is { Enabled: true })
                .ToList<Gate?>();
            Assert.NotEmpty(live);
            if (!entries[i].Pair && IsHalfWidth(entries[i].id)) live.Add(null);
            float z = sets[i].Transform.Position.Z;
            // Sets less than 0.5 apart share a row and become one choice: z 40 and 40.3 merge, 40
            // and 40.5 do not.
            if (rows.Count > 0 && MathF.Abs(rows[^1].Z - z) < 0.5f) rows[^1].Gates.AddRange(live);
            else rows.Add(new Row(z, live));
        }
        return rows;
    }

    static int Walk(CatalogueLevel level, List<Row> rows, Func<int, int, int> pick, out float failedAt)
    {
        int total = StartingTotal;
        failedAt = float.NaN;
        foreach (var row in rows)
        {
            // Starts empty so that pick compares real outcomes; a starting 0 would beat every
            // positive total under Math.Min.
            int? chosen = null;
            foreach (var gate in row.Gates)
                foreach (int after in Outcomes(level, gate, total))
                    chosen = chosen is { } c ? pick(c, after) : after;
            total = chosen!.Value;
            // Less than one cent is a failure: the walk stops here and reports this row's z. A
            // failedAt still NaN means the run got through.
            if (total < 1)
            {
                failedAt = row.Z;
                return total;
            }
        }
        return total;
    }

    /// <summary>
    /// Runs lazily, so a changed gate is put back when the caller asks for the next value. Walk
    /// enumerates to the end; stopping early would leave the gate altered.
    /// </summary>
    static IEnumerable<int> Outcomes(CatalogueLevel level, Gate? gate, int total)
    {
        if (gate is null)
        {
            yield return total;
            yield break;
        }
        if (gate.isChanging)
        {
            // Nobody times a changing gate: it counts at the worst it shows, its start value as a loss.
            var (sign, value) = (gate.sign, gate.value);
            gate.sign = Sign.subtract;
            gate.value = gate.cachedValue;
            yield return Pass(level, gate, total);
            (gate.sign, gate.value) = (sign, value);
            yield break;
        }
        yield return Pass(level, gate, total);
        if (!gate.isSwitchable) yield break;
        // Offers the switched state as a second outcome, then switches back so the next walk finds
        // the gate as it stood.
        gate.Switch();
        yield return Pass(level, gate, total);
        gate.Switch();
    }

    static int Pass(CatalogueLevel level, Gate gate, int total)
    {
        // The same gate is passed many times for different totals, so the marks of an earlier pass
        // are cleared on it and on its neighbour.
        gate.hit = false;
        if (gate.neighbor is { } other) other.hit = false;
        var crowd = level.Run.Crowd;
        crowd.currentTotal = total;
        crowd.PassGate(gate);
        return crowd.currentTotal;
    }
}
