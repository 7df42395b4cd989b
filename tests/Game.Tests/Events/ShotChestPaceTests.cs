/*
 * Builds a halloween stage with and without a remote "target_move_time" and measures how far its
 * first chest has moved after one second.
 */
using Fandrel.Game;

namespace Fandrel.Tests.Events;

/// <summary>The rocking chests of the halloween stages keep the pace the remote value sets.</summary>
public sealed class ShotChestPaceTests
{
    [Theory]
    [InlineData(3, null, true)]
    [InlineData(3, "4", false)]
    public void A_chest_rocks_over_the_remote_half_period_read_before_it_starts(int eventIndex, string? seconds, bool swungFullyInASecond)
    {
        using var scene = new StageScene(eventIndex, remote: seconds is null ? [] : [("target_move_time", seconds)]);
        var chest = scene.Engine.Scenes.Active.Roots.SelectMany(r => r.GetAllInChildren<ChestAnimation>()).First();
        float from = chest.Transform.LocalPosition.X;
        scene.Host.Run(1.0);
        float moved = MathF.Abs(chest.Transform.LocalPosition.X - from);
        // A full swing is about 0.09, so 0.08 separates a finished one-second swing from a
        // four-second swing that is still under way.
        Assert.Equal(swungFullyInASecond, moved > 0.08f);
    }
}
