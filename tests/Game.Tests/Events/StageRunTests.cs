/*
 * Checks the running half of a stage: what the gates do to the money, whether the total covers the
 * kick, and how the camera keeps to the ball. Tests that run a stage steer with StageScene.Run,
 * whose Better and Worse compare the total after each gate of the next row; the gate tests read
 * signs, values and labels without starting. Amounts are in cents throughout, while gate labels
 * show dollars.
 */
using Fandrel.Game;

namespace Fandrel.Tests.Events;

/// <summary>Football stages played through the pointer: the run, the finish gate, the kick and the outcome.</summary>
public sealed class StageRunTests
{
    [Fact]
    public void Keeping_to_the_gains_reaches_the_finish_with_the_money_the_kick_needs()
    {
        using var scene = new StageScene();
        Assert.Equal(1000, scene.Ball.currentTotal);
        scene.Start();
        scene.Run(scene.Better);
        Assert.True(scene.Ball.finishing);
        Assert.True(scene.Ball.currentTotal >= scene.Ball.currentNeedDollar, $"finished with {scene.Ball.currentTotal}");
        // Run returns as soon as the ball is finishing, with the finger still down, and the aim
        // opens some steps later.
        Assert.True(scene.RunUntil(() => scene.Shot.whileControl, 5), "the aim opens");
        Assert.True(scene.Shot.isActive);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void Every_football_stage_pays_for_its_kick_when_run_well_and_not_when_run_badly(int stage)
    {
        // The good scene is disposed before the bad one is built, because both are reached through
        // static instances such as BallController.instance.
        using (var good = new StageScene(stage: stage))
        {
            good.Start();
            good.Run(good.Better);
            Assert.True(good.Ball.finishing && good.Ball.currentTotal >= good.Ball.currentNeedDollar,
                $"run well, stage {stage} ended with {good.Ball.currentTotal} of {good.Ball.currentNeedDollar}");
        }
        using var bad = new StageScene(stage: stage);
        bad.Start();
        bad.Run(bad.Worse, dodge: false);
        // A bad run may end early by failing or arrive short of money; either keeps the kick from
        // being paid for.
        Assert.True(bad.Ball.Failed || bad.Ball.currentTotal < bad.Ball.currentNeedDollar,
            $"run badly, stage {stage} ended with {bad.Ball.currentTotal} of {bad.Ball.currentNeedDollar}");
    }

    [Fact]
    public void Late_in_the_game_a_stage_s_gates_keep_the_signs_they_were_given()
    {
        // So late, a gate left to the main game's rules swaps every gain for a loss and every loss for a gain.
        using var scene = new StageScene(eventIndex: 1, level: 150);
        var stage = Platform.SceneObject.Instantiate(scene.Manager._currentGameEventLevelData.levelPrefabs[0]);
        var gates = stage.GetAllInChildren<Gate>(includeInactive: true);
        // ToList fixes the signs before any step runs. Left lazy, the query would read the gates
        // again afterwards and compare them with themselves.
        var given = gates.Select(g => g.sign).ToList();
        scene.Step(3);
        Assert.Contains(Sign.sum, given);
        Assert.Equal(given, gates.Select(g => g.sign));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(3, 40)]
    public void A_stage_s_money_gates_read_in_dollars_as_the_ball_does_and_keep_their_cents(int eventIndex, int level)
    {
        using var scene = new StageScene(eventIndex: eventIndex, level: level);
        // The two signs are one pattern, so the random and constant exclusions apply to gains and
        // losses alike.
        var gates = scene.Engine.Scenes.Active.Roots.SelectMany(r => r.GetAllInChildren<Gate>())
            .Where(g => g.sign is Sign.sum or Sign.subtract && !g.isRandom && !g.isConstantGate).ToList();
        Assert.NotEmpty(gates);
        foreach (var gate in gates)
        {
            var label = gate.txtGate!.Value;
            Assert.DoesNotContain("¢", label);
            Assert.StartsWith((gate.sign == Sign.sum ? "+" : "-") + "$", label);
            // Skips the sign and the dollar mark: "+$3.50" is read as 3.50 and must equal a gate
            // value of 350. Decimal keeps the comparison exact to the cent.
            var dollars = decimal.Parse(label[2..], System.Globalization.CultureInfo.InvariantCulture);
            Assert.Equal((decimal)gate.value, dollars * 100);
        }
        if (level == 0)
        {
            // Authored values are kept: the kick-off's first row is a gain of 500 cents beside a loss of 300.
            var first = gates.OrderBy(g => g.Transform.Position.Z).ThenBy(g => g.Transform.Position.X).Take(2).ToList();
            Assert.Equal([500f, 300f], first.Select(g => g.value));
        }
    }

    [Fact]
    public void The_run_camera_follows_the_ball_across_the_field_so_it_stays_in_the_middle_of_the_view()
    {
        using var scene = new StageScene();
        scene.Start();
        foreach (var side in (ReadOnlySpan<float>)[0.75f, -0.75f])
        {
            Assert.True(scene.RunUntil(() =>
            {
                var x = scene.Ball.Transform.LocalPosition.X;
                // The push is proportional to the gap and capped at 40 pixels: a gap of 0.75 asks
                // for 90 and gets 40, and under a third of a unit it eases off, so the ball
                // settles on the side.
                scene.Host.Move(Platform.Input.PointerPosition + new System.Numerics.Vector2(Math.Clamp((side - x) * 120f, -40f, 40f), 0));
                return MathF.Abs(x - side) < 0.05f;
            }, 5), "the ball never reached the side");
            // The camera gets a second to catch up before it is compared with the ball, to one
            // decimal.
            scene.Step(60);
            var ball = scene.Ball.Transform.Position.X;
            Assert.Equal(ball, scene.Engine.Cameras.Pose.Position.X, 1);
        }
    }
}
