/*
 * Builds one-gate levels from catalogue entries, runs a crowd worth 100 cents into them and checks
 * the label, the look and the new total. The Gates table covers kinds that need no remote values,
 * along with the optional kinds while they are switched off. The later tests pass remote values to
 * switch on the changing, random, constant, rewarded and switchable gates. In each, the level is
 * built first, then the crowd is set, and RunTo carries the runner past the gate. Door and Pool
 * fetch the parts whose colours are compared.
 */
using Fandrel.Game;
using Fandrel.Platform.Rendering;
using static Fandrel.Tests.Catalogue.CatalogueLevel;

namespace Fandrel.Tests.Catalogue;

/// <summary>A crowd of a dollar run through each gate kind of the catalogue, as a level file places it.</summary>
public sealed class CatalogueGateTests
{
    const float GateZ = 1.2f;

    /// <summary>
    /// Each row holds the kind's name, its level entry, the lane to run in, the total expected from
    /// a start of 100, and the label. A pair appears twice, once for each side: at lane -0.6 "x2"
    /// gives 200, at 0.6 "-10¢" gives 90. The "texts" row expects +30¢ although its entry says to
    /// divide by 30 dollars. The "off" rows set no remote value, so the gate passes the level's own
    /// money.
    /// </summary>
    public static TheoryData<string, string, float, int, string> Gates => new()
    {
        { "plain", Single(0, 0, GateZ, Money(25, "cent", "sum")), 0, 125, "+25¢" },
        { "moving", Single(1, 0, GateZ, Money(10, "cent", "sum")), 0, 110, "+10¢" },
        { "pictures, left", Pair(2, GateZ, Money(1, "dollar", "sum"), Money(50, "cent", "subtract"), Pictures), -0.6f, 200, "+$1" },
        { "pictures, right", Pair(2, GateZ, Money(1, "dollar", "sum"), Money(50, "cent", "subtract"), Pictures), 0.6f, 50, "-50¢" },
        { "texts", Single(3, 0, GateZ, Money(30, "dollar", "divide"), """ "text00": "DOUBLE", "text01": "OR NOTHING", """), 0, 130, "+30¢" },
        { "pair, left", Pair(4, GateZ, Money(2, "none", "multiply"), Money(10, "cent", "subtract")), -0.6f, 200, "x2" },
        { "pair, right", Pair(4, GateZ, Money(2, "none", "multiply"), Money(10, "cent", "subtract")), 0.6f, 90, "-10¢" },
        { "random off", Single(6, 0, GateZ, Money(30, "cent", "sum")), 0, 130, "+30¢" },
        { "constant off", Single(7, 0, GateZ, Money(40, "cent", "sum")), 0, 140, "+40¢" },
        { "rewarded off", Single(8, -0.5f, GateZ, Money(50, "cent", "sum")), -0.5f, 150, "+50¢" },
        { "switchable off", Single(9, 0, GateZ, Money(10, "cent", "subtract")), 0, 90, "-10¢" },
    };

    /// <summary>
    /// The first digit picks the gate of the pair, 0 for left and 1 for right, and the second its
    /// slot. Text slots count from 0 but sprite slots from 1, so sprite12 is the right gate's
    /// second picture. There is no sprite02, which leaves that slot without a picture.
    /// </summary>
    const string Pictures = """ "text00": "SUN", "text01": "HAT", "sprite01": "sun", "text10": "RAIN", "text11": "BOOT", "sprite11": "rain", "sprite12": "cat", """;

    [Theory]
    [MemberData(nameof(Gates))]
    public void A_gate_shows_the_level_s_value_and_changes_the_total_by_it(string kind, string entry, float lane, int total, string label)
    {
        // Only a pair's entry has a second value, and this decides whether the entry goes into the
        // level's gates or its singles.
        bool pair = entry.Contains("value1", StringComparison.Ordinal);
        using var level = new CatalogueLevel(2, pair ? Level(gates: entry) : Level(singles: entry));
        level.Build();
        level.Run.CrowdOf(25, 25, 50);
        // Hidden gates are left out, since an optional kind holds more than one gate and only the
        // active one can be met.
        var gates = level.Root.GetAllInChildren<Gate>().Where(g => g.Owner.ActiveInHierarchy).ToList();
        // The gate nearest the lane sideways is the one the runner will hit, which picks the right
        // half of a pair.
        var facing = gates.OrderBy(g => MathF.Abs(g.Transform.Position.X - lane)).First();
        Assert.Equal(label, facing.txtGate!.Value);

        level.Run.Runner.Transform.Position = new(lane, 0, 0);
        level.Run.RunTo(GateZ + 0.5f);

        // The message carries the kind and the actual total, so a failing row can be told from the
        // others.
        Assert.True(total == level.Run.Crowd.currentTotal, $"{kind}: {level.Run.Crowd.currentTotal}");
        Assert.True(facing.hit);
    }

    [Fact]
    public void A_picture_pair_shows_its_words_and_pictures_and_a_loss_glows_red_all_over()
    {
        using var level = new CatalogueLevel(2, Level(gates: Pair(2, GateZ, Money(1, "dollar", "sum"), Money(50, "cent", "subtract"), Pictures)));
        level.Build();
        var set = level.Root.GetInChildren<GateSet>()!;

        Assert.Equal(["SUN", "HAT", "+$1"], set.gate1.texts.Select(t => t.Value));
        Assert.Equal(["RAIN", "BOOT", "-50¢"], set.gate2!.texts.Select(t => t.Value));
        Assert.Same(level.Catalogue.images["sun"], set.gate1.sprites[0].Material!.Texture);
        Assert.Same(level.Catalogue.images["cat"], set.gate2.sprites[1].Material!.Texture);
        Assert.True(set.gate1.sprites[1].Material!.Texture!.Pixels.ToArray().All(b => b == 0), "a picture the level leaves out shows nothing");

        var (gain, loss) = (Door(set.gate1), Door(set.gate2));
        Assert.Equal(set.gate1.colorPositive, gain.Color);
        Assert.Equal(set.gate2.colorNegative, loss.Color);
        // The glow is compared by its stronger channel, not by exact colour: red leads on a loss
        // and blue on a gain.
        Assert.True(loss.HighlightColor.R > loss.HighlightColor.B && gain.HighlightColor.B > gain.HighlightColor.R, "each pane's edge glows in its own colour");
        Assert.True(Pool(set.gate2).Tint.R > Pool(set.gate2).Tint.B && Pool(set.gate1).Tint.B > Pool(set.gate1).Tint.R, "the pool of light matches its pane");
        Assert.NotEqual(set.gate1.texts[2].OutlineColor, set.gate2.texts[2].OutlineColor);
    }

    [Fact]
    public void The_gate_not_taken_fades_once_the_runner_is_past_it_and_the_gate_taken_vanishes()
    {
        using var level = new CatalogueLevel(2, Level(gates: Pair(4, GateZ, Money(2, "none", "multiply"), Money(10, "cent", "subtract"))));
        level.Build();
        level.Run.CrowdOf(25, 25, 50);
        var set = level.Root.GetInChildren<GateSet>()!;

        level.Run.Runner.Transform.Position = new(-0.6f, 0, 0);
        level.Run.RunTo(GateZ + 2f);
        // The fade takes time after the runner has passed, so the tints are read only when these
        // frames have run.
        level.Run.host.Step(30);

        Assert.All(set.gate1.renderers, r => Assert.Equal(0f, r.Tint.A, 2));
        // The gate not taken keeps a faint trace at 0.05, while the one taken goes all the way to
        // 0.
        Assert.All(set.gate2!.renderers, r => Assert.Equal(0.05f, r.Tint.A, 2));
        Assert.Equal(200, level.Run.Crowd.currentTotal);
    }

    [Fact]
    public void A_changing_gate_counts_down_from_the_level_s_value_and_passes_what_it_shows()
    {
        // The gate stands at 6, much farther off than GateZ, so that its value has time to change
        // before the runner arrives.
        using var level = new CatalogueLevel(2, Level(singles: Single(5, 0, 6, Money(20, "cent", "sum"))), ("changing_gate_enabled", "true"));
        level.Build();
        level.Run.CrowdOf(25, 25, 50);
        var gate = level.Root.GetInChildren<Gate>()!;
        // The level's value is 20, yet the first label is already one step of five lower.
        Assert.Equal("+15¢", gate.txtGate!.Value);

        level.Run.host.Step(65);
        Assert.Equal("+10¢", gate.txtGate.Value);
        level.Run.RunTo(6.5f);

        // The value goes on changing during the run, so the expected gain is read from the gate
        // instead of being a fixed number.
        Assert.Equal(100 + (int)gate.value, level.Run.Crowd.currentTotal);
    }

    [Fact]
    public void A_random_gate_hides_its_plain_gate_and_passes_that_gate_s_money()
    {
        using var level = new CatalogueLevel(2, Level(singles: Single(6, 0, GateZ, Money(30, "cent", "sum"))),
            ("unknown_gate_active", "true"), ("unknown_gate_start_level", "1"));
        level.Build();
        level.Run.CrowdOf(25, 25, 50);
        var random = level.Named("randomGate").Single().Get<Gate>()!;
        var plain = level.Named("defaultGate").Single();
        Assert.True(random.Owner.ActiveInHierarchy);
        Assert.Equal("?", random.txtGate!.Value);
        // The plain gate's parts are switched off one by one, yet its money still counts: the run
        // ends at 100 + 30 = 130.
        Assert.All(plain.Get<Gate>()!.allChilds, part => Assert.False(part.ActiveSelf));

        level.Run.RunTo(GateZ + 0.5f);

        Assert.Equal(130, level.Run.Crowd.currentTotal);
    }

    [Fact]
    public void A_constant_gate_on_its_level_sets_the_total_to_the_remote_amount()
    {
        // The remote amount is in dollars, so 2.5 becomes 250 cents. It replaces the total
        // outright: neither the crowd's 100 nor the level's 40 is added.
        using var level = new CatalogueLevel(2, Level(singles: Single(7, 0, GateZ, Money(40, "cent", "sum"))),
            ("constant_gate_active", "true"), ("constant_gate_active_levels", "0"), ("constant_gate_values", "2.5"));
        level.Build();
        level.Run.CrowdOf(25, 25, 50);
        Assert.True(level.Named("constantGate").Single().ActiveInHierarchy);
        Assert.False(level.Named("defaultGate").Single().ActiveInHierarchy);

        level.Run.RunTo(GateZ + 0.5f);

        Assert.Equal(250, level.Run.Crowd.currentTotal);
    }

    [Fact]
    public void A_rewarded_gate_with_ads_ready_doubles_the_crowd()
    {
        // The flag is static and would outlive the test, so the finally block clears it even when
        // an assertion fails. The level is declared inside the try and is therefore disposed
        // before the flag changes back.
        AdsManager.Initialized = true;
        try
        {
            using var level = new CatalogueLevel(2, Level(singles: Single(8, -0.5f, GateZ, Money(50, "cent", "sum"))), ("rewarded_gate_active", "true"));
            level.Build();
            level.Run.CrowdOf(25, 25, 50);
            Assert.True(level.Named("rewardedGate").Single().ActiveInHierarchy);

            level.Run.Runner.Transform.Position = new(-0.5f, 0, 0);
            level.Run.RunTo(GateZ + 0.5f);

            // Doubling gives 200; the level's own 50 cents would have given 150.
            Assert.Equal(200, level.Run.Crowd.currentTotal);
        }
        finally
        {
            AdsManager.Initialized = false;
        }
    }

    [Fact]
    public void Rolling_over_the_switch_turns_a_loss_gate_into_a_gain_that_glows_blue()
    {
        using var level = new CatalogueLevel(2, Level(singles: Single(9, 0, 3, Money(10, "cent", "subtract"))), ("gate_switcher_enabled", "true"));
        level.Build();
        level.Run.CrowdOf(25, 25, 50);
        var gate = level.Root.GetInChildren<Gate>()!;
        Assert.Equal("-10¢", gate.txtGate!.Value);

        // The switch lies to the right and before Z 2, so this lane rolls over it and leaves room
        // to check the label ahead of the gate at 3.
        level.Run.Runner.Transform.Position = new(0.5f, 0, 0);
        level.Run.RunTo(2f);
        Assert.Equal("+10¢", gate.txtGate.Value);
        Assert.True(Door(gate).HighlightColor.B > Door(gate).HighlightColor.R);
        level.Run.RunTo(3.5f);

        // The sign flips and the amount stays, so the crowd gains 10 cents instead of losing them.
        Assert.Equal(110, level.Run.Crowd.currentTotal);
    }

    /// <summary>
    /// The material is looked up again at each call, so a colour read after the switch is the
    /// current one.
    /// </summary>
    static Material Door(Gate gate) => gate.GateDoor!.Owner.Get<MeshRenderer>()!.Material!;

    /// <summary>
    /// The pool is found by its child name, so a gate without a child called "pool" makes the test
    /// fail here.
    /// </summary>
    static MeshRenderer Pool(Gate gate) => gate.Transform.Find("pool")!.Owner.Get<MeshRenderer>()!;
}
