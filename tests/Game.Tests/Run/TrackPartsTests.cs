/*
 * Tests the track's smaller parts by placing each in a RunScene and moving the runner or the clock
 * past it: switch buttons, fading decorations, sliding gates and bonus coins. Parts that react to
 * the runner are driven with RunTo, which steps in small moves so triggers and distance checks see
 * the approach. The moving gate depends on time alone, so that test just runs the host.
 */
using System.Numerics;
using Fandrel.Game;
using Fandrel.Platform;
using Fandrel.Platform.Physics;
using Fandrel.Platform.UI;

namespace Fandrel.Tests.Run;

public sealed class TrackPartsTests
{
    static GateSwitcher Switcher(RunScene run, Gate gate, float z)
    {
        var o = new SceneObject("switcher");
        o.Transform.Position = new Vector3(0, 0, z);
        o.Add(new BoxCollider { IsTrigger = true, Size = new(2, 1, 0.3f) });
        var button = new SceneObject("switchButton", o.Transform).Transform;
        var switcher = o.Add(new GateSwitcher { gate = gate, switchButton = button });
        // The step lets the switcher start, and that is when the remote setting can take effect on
        // it.
        run.host.Step();
        return switcher;
    }

    [Fact]
    public void The_first_coin_on_a_switch_button_flips_its_gate_once()
    {
        using var run = new RunScene(remote: [("gate_switcher_enabled", "true")]);
        run.CrowdOf(5, 5, 5, 5, 5, 5, 5);
        var gate = run.Gate(Sign.subtract, 20, GateCurrency.cent, z: 6);
        var switcher = Switcher(run, gate, 1.5f);
        // Stopping at 2.5 takes the crowd over the button at 1.5 but leaves the gate at 6
        // unpassed, so a change of sign can come from the button alone.
        run.RunTo(2.5f);
        Assert.True(switcher.switched);
        Assert.Equal(Sign.sum, gate.sign);
        Assert.Equal("+20¢", gate.txtGate!.Value);
        // A pressed button sinks below its resting height.
        Assert.True(switcher.switchButton.LocalPosition.Y < 0);
    }

    [Fact]
    public void Without_its_switch_the_button_is_absent_and_the_gate_keeps_its_sign()
    {
        using var run = new RunScene();
        var gate = run.Gate(Sign.subtract, 20, GateCurrency.cent, z: 6);
        var switcher = Switcher(run, gate, 1.5f);
        run.RunTo(2.5f);
        // The scene clears the remote values and this test sets none, so the switcher is off by
        // default and the runner rolls through without effect.
        Assert.False(switcher.Owner.ActiveSelf);
        Assert.Equal(Sign.subtract, gate.sign);
    }

    [Fact]
    public void A_decoration_fades_once_it_falls_more_than_a_unit_behind_the_runner()
    {
        using var run = new RunScene();
        var o = new SceneObject("decoration");
        o.Transform.Position = new Vector3(0, 0, 2);
        var text = o.Add<Text>();
        var fade = o.Add(new HideAfterPlayer { type = HideAfterPlayer.Type.text, disableAfter = true });
        // The decoration stands at 2 and fades beyond one unit: at 2.9 the runner is 0.9 ahead,
        // and at 3.05 it is just over the limit.
        run.RunTo(2.9f);
        Assert.False(fade.isHidden);
        run.RunTo(3.05f);
        Assert.True(fade.isHidden);
        run.host.Run(0.3);
        // The fade ends at an alpha of 0.05, not at zero; disableAfter then switches the object
        // off.
        Assert.Equal(0.05f, text.Alpha, 3);
        Assert.False(o.ActiveSelf);
    }

    [Fact]
    public void A_passed_gates_parts_are_left_to_its_own_fade()
    {
        using var run = new RunScene();
        var gate = run.Gate(Sign.sum, 25, GateCurrency.cent, z: 1);
        var fade = gate.txtGate!.Owner.Add(new HideAfterPlayer { type = HideAfterPlayer.Type.text });
        // Passing the gate by a direct call marks it as passed. At 2.5 the runner is 1.5 ahead of
        // the label, enough for a fade, so it is the passed gate that holds the fade back.
        run.Crowd.PassGate(gate);
        run.RunTo(2.5f);
        Assert.False(fade.isHidden);
    }

    [Theory]
    [InlineData(MovingDirection.left, 0.2f, -0.4f, 0.4f)]
    [InlineData(MovingDirection.right, 0f, 0.4f, -0.4f)]
    public void A_moving_gate_slides_to_one_side_then_swings_across_the_track(MovingDirection direction, float start, float first, float second)
    {
        using var run = new RunScene();
        var o = new SceneObject("movingGate");
        o.Transform.LocalPosition = new Vector3(start, 0, 5);
        o.Add(new MovingGate { movingDirection = direction });
        // A full swing of 0.8 units takes 3 seconds, so the first leg lasts in proportion to its
        // length: 0.2 to -0.4 takes 2.25 seconds, and 0 to 0.4 takes 1.5.
        float lead = MathF.Abs((first - start) * 3f / 0.8f);
        run.host.Run(lead);
        Assert.Equal(first, o.Transform.LocalPosition.X, 2);
        run.host.Run(3);
        Assert.Equal(second, o.Transform.LocalPosition.X, 2);
        // Another 3 seconds bring the gate back to its first side, which shows that it swings on
        // instead of stopping after one crossing.
        run.host.Run(3);
        Assert.Equal(first, o.Transform.LocalPosition.X, 2);
    }

    [Fact]
    public void A_bonus_collectables_burst_stays_with_its_level()
    {
        using var run = new RunScene();
        var level = new SceneObject("level");
        var bonus = new SceneObject("bonus", level.Transform) { Tag = Coin.CollectableTag };
        bonus.Transform.Position = new Vector3(0, 0, 2);
        var mesh = new SceneObject("mesh", bonus.Transform);
        var burst = new SceneObject("coinExplosion", bonus.Transform).Add<ParticleEmitter>();
        bonus.Add(new BoxCollider { IsTrigger = true, Size = new(0.25f, 0.25f, 0.06f) });
        bonus.Add(new Rigidbody { IsKinematic = true });
        var follow = bonus.Add(new Follow { mesh = mesh.Transform });
        bonus.Add(new Coin { value = 50, follow = follow, isBonusCollectable = true, coinExplosion = burst });
        run.Game.StartGame();
        run.RunTo(2.3f);
        // The starting 50 cents plus the bonus of 50 make 100, so the coin was collected before
        // the burst is examined.
        Assert.Equal(100, run.Crowd.currentTotal);
        Assert.True(burst.IsPlaying);
        // The burst moves from the bonus up to the bonus's parent, so it can play on without the
        // coin and still goes when the level is destroyed.
        Assert.Same(level.Transform, burst.Transform.Parent);
    }
}
