/*
 * Places a magnet at the origin of a run and checks what it takes from coins inside its trigger
 * box. The remote value "magnet_enabled" decides whether it works at all. Taken coins leave the
 * crowd's list and lower its total together, so the tests compare the two after half a second.
 */
using System.Numerics;
using Fandrel.Game;
using Fandrel.Platform;
using Fandrel.Platform.Physics;

namespace Fandrel.Tests.Run;

public sealed class MagnetTests
{
    /// <summary>
    /// The flag doesn't switch the magnet; it only decides whether the host is stepped here or by
    /// the caller.
    /// </summary>
    static Magnet PlaceMagnet(RunScene run, bool enabled = true)
    {
        var o = new SceneObject("magnet");
        o.Transform.Position = new Vector3(0, 0, 0);
        o.Add(new BoxCollider { IsTrigger = true, Size = new(4, 2, 4) });
        var point = new SceneObject("magneticPoint", o.Transform).Transform;
        point.LocalPosition = new Vector3(3, 1, 0);
        var magnet = o.Add(new Magnet { magneticPoints = [point] });
        if (!enabled) return magnet;
        run.host.Step();
        return magnet;
    }

    [Fact]
    public void A_magnet_takes_at_most_one_crowd_coin_every_twentieth_of_a_second_each_for_its_value()
    {
        using var run = new RunScene(remote: [("magnet_enabled", "true")]);
        run.CrowdOf([.. Enumerable.Repeat(5, 40)]);
        PlaceMagnet(run);
        run.host.Run(0.5);
        int left = run.Crowd.activeCoins.Count;
        // Half a second holds ten turns of a twentieth, plus one at the very start, which gives
        // the upper bound of 11.
        Assert.InRange(40 - left, 5, 11);
        Assert.Equal(left * 5, run.Crowd.currentTotal);
        Assert.All(run.Crowd.activeCoins, c => Assert.False(c.magnetized));
        Assert.Contains("passed -1", run.Notifications);
    }

    [Fact]
    public void A_magnet_leaves_coins_that_are_not_the_crowds_alone()
    {
        using var run = new RunScene(remote: [("magnet_enabled", "true")]);
        // Moved well behind the box, so the loose coin is alone in it and the total must stay at
        // the starting 50.
        run.Crowd.Transform.Position = new Vector3(0, 0, -20);
        var loose = run.Pool.Instantiate(run.Skin.coinPrefabs[2], new Vector3(0.5f, 0, 0), Quaternion.Identity)!;
        PlaceMagnet(run);
        run.host.Run(0.5);
        Assert.False(loose.magnetized);
        Assert.Equal(50, run.Crowd.currentTotal);
        Assert.Empty(run.Notifications);
    }

    [Fact]
    public void Without_its_switch_the_magnet_is_absent()
    {
        using var run = new RunScene();
        var magnet = PlaceMagnet(run, enabled: false);
        run.host.Step();
        Assert.False(magnet.Owner.ActiveSelf);
    }
}
