/*
 * Checks that seeded random streams repeat, respect their bounds and spread well, and that
 * decorative draws leave the game's own sequence alone. Most tests build a RandomStream directly;
 * the last uses the shared Dice inside a seeded TestWorld.
 */
using Fandrel.Platform;

namespace Fandrel.Tests;

public class DiceTests
{
    static int[] Draws(RandomStream r) => Enumerable.Range(0, 32).Select(_ => r.Range(0, 1000)).ToArray();

    [Fact]
    public void The_same_seed_repeats_and_consecutive_seeds_are_unrelated()
    {
        var a = Draws(new RandomStream(41));
        Assert.Equal(a, Draws(new RandomStream(41)));
        var b = Draws(new RandomStream(42));
        // Unrelated streams match with a chance of 1 in 1000 per draw, about 0.03 matches in 32,
        // so two is generous.
        int same = a.Zip(b).Count(p => p.First == p.Second);
        Assert.True(same <= 2, $"{same} of 32 draws matched");
        // Only the first draw of each seed counts. The mean is 100 with a deviation of about 7, so
        // the limits lie some four deviations out.
        int heads = Enumerable.Range(1, 200).Count(seed => new RandomStream(seed).Range(0, 2) == 1);
        Assert.InRange(heads, 70, 130);
    }

    [Theory]
    [InlineData(5, 5)]
    [InlineData(5, 3)]
    [InlineData(-2, -2)]
    public void An_empty_integer_range_gives_its_lower_bound(int min, int max) =>
        Assert.Equal(min, new RandomStream(7).Range(min, max));

    [Fact]
    public void Ranges_stay_within_their_bounds_and_cover_them()
    {
        var r = new RandomStream(3);
        var ints = Enumerable.Range(0, 2000).Select(_ => r.Range(-3, 4)).ToHashSet();
        // The upper bound is exclusive for integers: -3 to 3, seven values, all of which must turn
        // up.
        Assert.Equal(Enumerable.Range(-3, 7).ToHashSet(), ints);
        var floats = Enumerable.Range(0, 2000).Select(_ => r.Range(1.5f, 2.5f)).ToList();
        Assert.All(floats, f => Assert.InRange(f, 1.5f, 2.5f));
        Assert.Equal(2.5f, new RandomStream(1).Range(2.5f, 2.5f));
        Assert.Equal(2.5f, new RandomStream(1).Range(2.5f, 1f));
    }

    [Fact]
    public void Decoration_draws_do_not_shift_the_games_draws()
    {
        int[] Game(bool decorate)
        {
            using var world = new TestWorld(seed: 9);
            var draws = new List<int>();
            for (int i = 0; i < 10; i++)
            {
                // Both worlds share seed 9, so this extra draw is the only difference between the
                // two runs.
                if (decorate) Dice.Decoration.Range(0, 100);
                draws.Add(Dice.Range(0, 1_000_000));
            }
            return [.. draws];
        }
        Assert.Equal(Game(false), Game(true));
    }
}
