/*
 * Checks how a sequence schedules the tweens, gaps and callbacks put into it. Each test builds the
 * sequence in a TestWorld, runs a counted number of frames at 60 a second, and compares transforms
 * and callback counts with the place the sequence should have reached.
 */
using System.Numerics;
using Fandrel.Platform;

namespace Fandrel.Tests;

public class SequenceTests
{
    [Fact]
    public void Appended_steps_play_one_after_another_and_joined_ones_alongside()
    {
        using var world = new TestWorld();
        var a = new SceneObject("a").Transform;
        var b = new SceneObject("b").Transform;
        var journal = new List<string>();
        Tween.Sequence()
            .Append(a.LocalMoveX(1, 0.5f).Ease(Ease.Linear))
            .Join(b.LocalMoveX(1, 0.5f).Ease(Ease.Linear))
            .AppendInterval(0.5f)
            .AppendCallback(() => journal.Add("callback"))
            .Append(a.LocalMoveY(1, 0.5f).Ease(Ease.Linear).OnComplete(() => journal.Add("second move")))
            .OnComplete(() => journal.Add("sequence"));
        // Fifteen frames are 0.25 s, half of the two moves that run together.
        world.Frames(15);
        Assert.Equal((0.5f, 0.5f), (a.LocalPosition.X, b.LocalPosition.X));
        // At 1 s the moves (0.5 s) and the gap (0.5 s) are over, so the callback has run and the
        // second move is only starting.
        world.Frames(45);
        Assert.Equal(0, a.LocalPosition.Y, 4);
        Assert.Equal(["callback"], journal);
        world.Frames(15);
        Assert.Equal(0.5f, a.LocalPosition.Y, 3);
        // Frame 95 is past the end at 1.5 s. The step's own completion comes before that of the
        // sequence.
        world.Frames(20);
        Assert.Equal(["callback", "second move", "sequence"], journal);
        Assert.Equal(new Vector3(1, 1, 0), a.LocalPosition);
    }

    [Fact]
    public void A_yoyo_sequence_wiggles_back_and_forth_and_a_later_step_reads_its_start_then()
    {
        using var world = new TestWorld();
        var t = new SceneObject("rewarded").Transform;
        // The second step turns by -20 from the 10 it finds when its turn comes, so it swings
        // between 10 and -10. A start read while building would be 0 and swing to -20. Three
        // passes end at -10, from where the last step returns to 0.
        Tween.Sequence()
            .Append(t.LocalRotateTo(new Vector3(0, 0, 10), 0.2f).Relative().Ease(Ease.InSine))
            .Append(t.LocalRotateTo(new Vector3(0, 0, -20), 0.15f).Relative().Ease(Ease.Linear).Loops(3, LoopKind.Yoyo))
            .Append(t.LocalRotateTo(Vector3.Zero, 0.2f).Ease(Ease.OutSine));
        world.Frames(12);
        Assert.Equal(10, Euler.Signed(t.LocalEulerAngles.Z), 2);
        world.Frames(9);
        Assert.Equal(-10, Euler.Signed(t.LocalEulerAngles.Z), 2);
        world.Frames(9);
        Assert.Equal(10, Euler.Signed(t.LocalEulerAngles.Z), 2);
        world.Seconds(1);
        Assert.Equal(0, Euler.Signed(t.LocalEulerAngles.Z), 2);
    }

    [Fact]
    public void Killing_an_endless_sequence_with_completion_finishes_every_step()
    {
        using var world = new TestWorld();
        var t = new SceneObject("arrow").Transform;
        int calls = 0;
        var s = Tween.Sequence()
            .Append(t.LocalMoveY(12, 0.3f))
            .Append(t.LocalMoveY(0, 0.3f))
            .AppendCallback(() => calls++)
            .Loops(-1);
        // A round lasts 0.6 s, so 2.1 s covers three whole rounds and part of the fourth.
        world.Seconds(2.1);
        int before = calls;
        Assert.True(before >= 3);
        // Completion finishes the current round only: Y ends at 0 and the callback runs once more,
        // although the loop has no end.
        s.Kill(complete: true);
        Assert.Equal(0, t.LocalPosition.Y, 4);
        Assert.Equal(before + 1, calls);
        Assert.False(s.IsActive);
    }

    [Fact]
    public void A_step_inside_a_sequence_is_not_also_played_on_its_own()
    {
        using var world = new TestWorld();
        var t = new SceneObject("o").Transform;
        var move = t.LocalMoveX(1, 1).Ease(Ease.Linear);
        Tween.Sequence().AppendInterval(1).Append(move);
        world.Frames(30);
        Assert.Equal(0, t.LocalPosition.X);
        // At 1.5 s the move is half done, having waited for the 1 s gap. Played on its own it
        // would have been finished by now.
        world.Frames(60);
        Assert.Equal(0.5f, t.LocalPosition.X, 3);
    }
}
