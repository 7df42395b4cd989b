/*
 * Checks the reward bar's swinging arrow: which sector an angle falls in, what the labels and the
 * total show during a swing, and how the sweep time and hiding change it. The table test calls
 * Activate itself, while the other two open the screen and wait for Bar.active, so that their
 * timing starts with the arrow's movement.
 */
using Fandrel.Platform;

namespace Fandrel.Tests.Ui;

public sealed class MultiplierBarTests
{
    /// <summary>
    /// Eight sectors of 11° run down from 44, and a sector owns its upper edge but not its lower
    /// one: 33 falls in sector 1 and -11 in sector 5. The end at -44 therefore lies in none, and
    /// FindIndex gives -1.
    /// </summary>
    [Theory]
    [InlineData(44f, 0)]
    [InlineData(43.9f, 0)]
    [InlineData(33f, 1)]
    [InlineData(11.5f, 2)]
    [InlineData(0.01f, 3)]
    [InlineData(0f, 4)]
    [InlineData(-11f, 5)]
    [InlineData(-10.9f, 4)]
    [InlineData(-21.9f, 5)]
    [InlineData(-43.9f, 7)]
    [InlineData(-44f, -1)]
    [InlineData(44.1f, -1)]
    [InlineData(-90f, -1)]
    public void An_angle_lies_in_the_sector_of_the_table(float angle, int sector)
    {
        using var scene = new RewardScene(total: 1000);
        scene.Bar.Activate(1000);
        var found = scene.Bar.arrowRanges.FindIndex(r => r.Contains(angle));
        Assert.Equal(sector, found);
        Assert.Equal([2, 3, 4, 5, 5, 4, 3, 2], scene.Bar.arrowRanges.Select(r => r.Multi));
    }

    [Fact]
    public void The_arrow_sweeps_from_x2_through_x5_to_x2_and_back_lighting_each_label_in_turn()
    {
        using var scene = new RewardScene(total: 1234);
        scene.Open();
        Assert.True(scene.host.RunUntil(() => scene.Bar.active, 2));
        var sectors = new List<int>();
        var texts = new List<string>();
        for (var step = 0; step < 2.8 / Engine.StepSeconds; step++)
        {
            scene.host.Step();
            var index = scene.Bar.currentArrow is { } arrow ? scene.Bar.arrowRanges.IndexOf(arrow) : -1;
            // A step outside the sectors gives -1 and is skipped, so the turn at the far end does
            // not list sector 7 twice.
            if (index >= 0 && (sectors.Count == 0 || sectors[^1] != index))
            {
                sectors.Add(index);
                texts.Add(scene.Bar.txtTotal!.Value);
                Assert.Equal(scene.Bar.activeArrowColor, scene.Bar.arrowTexts[index].Color);
                Assert.All(scene.Bar.arrowTexts.Where((_, i) => i != index), t => Assert.Equal(Color.White, t.Color));
            }
        }
        Assert.Equal([0, 1, 2, 3, 4, 5, 6, 7, 6, 5, 4, 3, 2, 1, 0], sectors.Take(15));
        Assert.Equal(["$24.68", "$37.02", "$49.36", "$61.70", "$61.70", "$49.36", "$37.02", "$24.68"], texts.Take(8));
    }

    [Fact]
    public void A_remote_sweep_time_sets_the_pace_and_reset_brings_the_arrow_to_rest()
    {
        using var scene = new RewardScene(total: 1000, remote: ("dynamicbar_speed_value", "0.7"));
        scene.Open();
        Assert.True(scene.host.RunUntil(() => scene.Bar.active, 2));
        scene.host.Run(0.7 - Engine.StepSeconds);
        Assert.InRange(Signed(scene.Bar.arrow!.LocalEulerAngles.Z), -44.1f, -40f);
        scene.Screen.Owner.Hide();
        Assert.Equal(44f, Signed(scene.Bar.arrow.LocalEulerAngles.Z), 0.01f);
        Assert.Empty(scene.Bar.arrowRanges);
        Assert.Equal(0, scene.Bar.total);
    }

    /// <summary>
    /// A reading above 180 stands for a negative tilt: 316 becomes -44.
    /// </summary>
    static float Signed(float degrees) => degrees > 180 ? degrees - 360 : degrees;
}
