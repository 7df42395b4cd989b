/*
 * Checks what a gate shows, what it is worth and what it does to the crowd's total, which starts
 * at 50 cents in these runs. RunScene.Gate builds a gate and lets it settle its sign, value,
 * currency and label from the level, the random seed and the remote settings, so those must be set
 * beforehand. Most tests then hand the gate to Crowd.PassGate, while one lets the crowd run into
 * it. Pairs and random gates also depend on links to other gates, given through neighbor and
 * defaultGate.
 */
using Fandrel.Game;
using Fandrel.Platform;
using Fandrel.Platform.Rendering;

namespace Fandrel.Tests.Run;

public sealed class GateTests
{
    /// <summary>
    /// GetValue gives cents without a sign: $1.05 becomes 105, and a loss of $0.29 becomes 29 with
    /// the minus only in the label. Cent and unitless values pass through unchanged.
    /// </summary>
    [Theory]
    [InlineData(Sign.sum, 25f, GateCurrency.cent, "+25¢", 25f)]
    [InlineData(Sign.subtract, 20f, GateCurrency.cent, "-20¢", 20f)]
    [InlineData(Sign.multiply, 2f, GateCurrency.none, "x2", 2f)]
    [InlineData(Sign.divide, 3f, GateCurrency.none, "÷3", 3f)]
    [InlineData(Sign.percent, 50f, GateCurrency.none, "50%", 50f)]
    [InlineData(Sign.sum, 2f, GateCurrency.dollar, "+$2", 200f)]
    [InlineData(Sign.sum, 1.5f, GateCurrency.dollar, "+$1.5", 150f)]
    [InlineData(Sign.sum, 1.05f, GateCurrency.dollar, "+$1.05", 105f)]
    [InlineData(Sign.subtract, 0.29f, GateCurrency.dollar, "-$0.29", 29f)]
    public void An_early_gate_keeps_its_authored_value_and_reads_it_in_cents(Sign sign, float value, GateCurrency unit, string label, float cents)
    {
        using var run = new RunScene(level: 5);
        var gate = run.Gate(sign, value, unit);
        Assert.Equal(label, gate.txtGate!.Value);
        Assert.Equal(cents, gate.GetValue());
    }

    /// <summary>
    /// Values such as 1.05 have no exact float form, so 1.05 x 100 can land just under 105 and
    /// plain truncation would lose a cent. Expected totals are 50 + 105 = 155, 50 + 29 = 79 and 50
    /// + 201 = 251.
    /// </summary>
    [Theory]
    [InlineData(1.05f, 155)]
    [InlineData(0.29f, 79)]
    [InlineData(2.01f, 251)]
    public void Passing_a_dollar_gate_adds_whole_cents(float dollars, int total)
    {
        using var run = new RunScene();
        run.Crowd.PassGate(run.Gate(Sign.sum, dollars, GateCurrency.dollar));
        Assert.Equal(total, run.Crowd.currentTotal);
    }

    /// <summary>
    /// All rows start from 50. Percent keeps that share of the total, so 90 gives 45 and 200 gives
    /// 100. Division by 3 gives 16.67, which ends as 15, a multiple of five.
    /// </summary>
    [Theory]
    [InlineData(Sign.sum, 25f, 75)]
    [InlineData(Sign.subtract, 20f, 30)]
    [InlineData(Sign.multiply, 3f, 150)]
    [InlineData(Sign.divide, 3f, 15)]
    [InlineData(Sign.percent, 90f, 45)]
    [InlineData(Sign.percent, 200f, 100)]
    public void The_crowd_passing_a_gate_changes_the_total_by_its_sign(Sign sign, float value, int total)
    {
        using var run = new RunScene();
        // The gate stands at z = 1.5 and the run goes on to 2, so the collision itself has to
        // trigger the pass.
        var gate = run.Gate(sign, value, GateCurrency.none, z: 1.5f);
        run.RunTo(2f);
        Assert.True(gate.hit);
        Assert.Equal(total, run.Crowd.currentTotal);
    }

    [Fact]
    public void Passing_one_gate_of_a_pair_leaves_the_other_inert()
    {
        using var run = new RunScene();
        var left = run.Gate(Sign.sum, 25, GateCurrency.cent);
        var right = run.Gate(Sign.subtract, 25, GateCurrency.cent, setUp: g => g.neighbor = left);
        // The link must go both ways, but left was built before right existed, so its side is
        // filled in afterwards.
        left.neighbor = right;
        run.Crowd.PassGate(left);
        run.Crowd.PassGate(right);
        run.Crowd.PassGate(left);
        Assert.True(right.hit);
        Assert.Equal(75, run.Crowd.currentTotal);
    }

    /// <summary>
    /// Percent has no fixed side: 90 shrinks the total and counts as a loss, while 100 leaves it
    /// whole and counts as a gain.
    /// </summary>
    [Theory]
    [InlineData(Sign.sum, 90f, true)]
    [InlineData(Sign.multiply, 2f, true)]
    [InlineData(Sign.subtract, 5f, false)]
    [InlineData(Sign.divide, 2f, false)]
    [InlineData(Sign.percent, 90f, false)]
    [InlineData(Sign.percent, 100f, true)]
    public void Gains_are_painted_in_the_positive_colour_and_losses_in_the_negative(Sign sign, float value, bool gain)
    {
        using var run = new RunScene();
        // The door starts on a shared material. The gate must colour a material of its own, or
        // every object using the shared one would change colour with it; hence the check that it
        // stays white.
        var shared = new Material { Shader = ShaderKind.GlassGate };
        var door = new SceneObject("door");
        door.Add(new MeshRenderer { Material = shared });
        var painted = run.Gate(sign, value, GateCurrency.none, door: door.Transform);
        var colour = door.Get<MeshRenderer>()!.Material!.Color;
        Assert.Equal(gain ? painted.colorPositive : painted.colorNegative, colour);
        Assert.Equal(Color.White, shared.Color);
    }

    [Fact]
    public void From_level_100_every_plain_gain_and_loss_swaps_unless_it_is_switchable_or_held()
    {
        using var run = new RunScene(level: 120);
        Assert.Equal(Sign.subtract, run.Gate(Sign.sum, 25, GateCurrency.none).sign);
        Assert.Equal(Sign.sum, run.Gate(Sign.subtract, 25, GateCurrency.none).sign);
        Assert.Equal(Sign.sum, run.Gate(Sign.sum, 25, GateCurrency.none, setUp: g => g.isSwitchable = true).sign);
        // The override is read while a gate is being built, so it is set before the last gate and
        // does not touch the earlier ones.
        run.Game.overrideGateRandomizing = true;
        Assert.Equal(Sign.sum, run.Gate(Sign.sum, 25, GateCurrency.none).sign);
    }

    [Fact]
    public void A_later_gate_adds_a_drawn_extra_that_a_retry_with_the_same_seed_draws_again()
    {
        using var run = new RunScene(level: 20);
        var values = new List<float>();
        for (int i = 0; i < 2; i++)
        {
            // Building the gate moves the seed on from 77 to 79. Without setting it back, the
            // second pass would start from 79 and the comparison of the two values would mean
            // nothing.
            run.Game.randomSeed = 77;
            var gate = run.Gate(Sign.sum, 50, GateCurrency.cent);
            values.Add(gate.GetValue());
            Assert.Equal(79, run.Game.randomSeed);
            // The value stays in cents even when the gate ends up showing dollars, so 75 reads
            // "+$0.75" in one case and "+75¢" in the other.
            Assert.Equal(gate.currency == GateCurrency.dollar ? "+$" + (gate.value / 100).ToString(System.Globalization.CultureInfo.InvariantCulture) : $"+{gate.value}¢", gate.txtGate!.Value);
        }
        Assert.Equal(values[0], values[1]);
        // Drawn in [20, 71), halved to even and lowered to a multiple of five.
        Assert.InRange(values[0] - 50, 10, 35);
        Assert.Equal(0, (values[0] - 50) % 5);
    }

    [Fact]
    public void A_random_gate_applies_its_hidden_default_gate_and_draws_a_value_of_its_own()
    {
        using var run = new RunScene(remote: [("unknown_gate_active", "true"), ("unknown_gate_start_level", "1")]);
        RemoteHandler.instance!.CheckRemoteValues();
        var hidden = run.Gate(Sign.multiply, 2, GateCurrency.none);
        // The random gate is authored as a sum of 0, yet passing it must apply the hidden x2 gate,
        // 50 x 2 = 100. The value it draws for itself does not enter the total.
        var random = run.Gate(Sign.sum, 0, GateCurrency.none, setUp: g =>
        {
            g.isRandom = true;
            g.defaultGate = hidden;
        });
        Assert.True(random.Owner.ActiveSelf);
        run.Crowd.PassGate(random);
        Assert.Equal(100, run.Crowd.currentTotal);
        Assert.True(random.hit);
        Assert.Equal(0, random.value % 5);
        Assert.Equal(GateCurrency.cent, random.currency);
    }

    [Fact]
    public void Without_the_switch_a_random_gate_gives_way_to_its_default_gate()
    {
        using var run = new RunScene();
        var plain = run.Gate(Sign.sum, 25, GateCurrency.cent);
        // The default gate is hidden first, so finding it active afterwards shows that the random
        // gate turned it on.
        plain.Owner.Hide();
        var random = run.Gate(Sign.sum, 0, GateCurrency.none, setUp: g =>
        {
            g.isRandom = true;
            g.defaultGate = plain;
        });
        Assert.False(random.Owner.ActiveSelf);
        Assert.True(plain.Owner.ActiveSelf);
    }

    /// <summary>
    /// The configured 5 is read in dollars, so the total becomes 500 cents whether it was below
    /// that or above it.
    /// </summary>
    [Theory]
    [InlineData(50, 500)]
    [InlineData(2000, 500)]
    public void A_constant_gate_sets_the_total_to_the_levels_constant(int before, int after)
    {
        using var run = new RunScene(remote: [("constant_gate_active", "true"), ("constant_gate_active_levels", "1"), ("constant_gate_values", "5"), ("enemy_active", "true")]);
        // The constant gate is active only on the listed level 1, so the level number is set
        // before the remote values are read.
        RemoteHandler.instance!.loadLevelNumber = 1;
        RemoteHandler.instance.CheckRemoteValues();
        run.Crowd.currentTotal = before;
        var constant = run.Gate(Sign.sum, 0, GateCurrency.dollar, setUp: g => g.isConstantGate = true);
        Assert.True(constant.Owner.ActiveSelf);
        run.Crowd.PassGate(constant);
        Assert.Equal(after, run.Crowd.currentTotal);
    }

    [Fact]
    public void A_changing_gate_counts_down_through_zero_flips_sign_and_climbs_back()
    {
        using var run = new RunScene(remote: [("changing_gate_enabled", "true")]);
        var gate = run.Gate(Sign.sum, 20, GateCurrency.none, setUp: g => g.isChanging = true);
        var labels = new List<string> { gate.txtGate!.Value };
        for (int i = 0; i < 12; i++)
        {
            run.host.Run(1);
            labels.Add(gate.txtGate.Value);
        }
        // The first label is already +15, since the gate has taken one step of 5 from 20 when it
        // is returned. Each second moves it by 5 more. The sign flips on reaching zero, giving
        // "-0" on the way down and "+0" on the way up, and it turns round at -20, the authored
        // size.
        Assert.Equal(["+15", "+10", "+5", "-0", "-5", "-10", "-15", "-20", "-15", "-10", "-5", "+0", "+5"], labels);
        // A hit gate must stop changing, so the label still reads +5 after two more seconds.
        gate.Hit(run.Crowd.currentTotal);
        run.host.Run(2);
        Assert.Equal("+5", gate.txtGate.Value);
    }

    [Fact]
    public void A_passed_gate_fades_out_its_parts()
    {
        using var run = new RunScene();
        var gate = run.Gate(Sign.sum, 25, GateCurrency.cent);
        run.Crowd.PassGate(gate);
        run.host.Run(0.3);
        Assert.Equal(0f, gate.txtGate!.Alpha);
    }
}
