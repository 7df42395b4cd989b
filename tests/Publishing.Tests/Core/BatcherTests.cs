/*
 * Drives Batcher<int> with a fake clock, so time passes only when a test advances it. Make builds
 * a batcher whose handler notes the size of each batch in the batches field, and the tests compare
 * that list after adding items and moving the clock. The test framework creates a new instance per
 * test, so neither clock nor list carries over.
 */
using Korvane.Publishing.Core;
using Microsoft.Extensions.Time.Testing;

namespace Fandrel.Tests.Core;

public class BatcherTests
{
    readonly FakeTimeProvider clock = new();
    readonly List<int> batches = [];

    Batcher<int> Make(int size = 20, double seconds = 10)
    {
        var batcher = new Batcher<int>(new TimerImpl(clock, [])) { MaxBatchSize = size, MaxBatchInterval = TimeSpan.FromSeconds(seconds) };
        batcher.ProcessBatch += batch => batches.Add(batch.Count);
        return batcher;
    }

    [Fact]
    public void Items_short_of_a_batch_go_together_once_the_interval_has_passed_since_the_first()
    {
        using var batcher = Make();
        for (var i = 0; i < 19; i++)
        {
            // Items arrive from 0 s to 9 s and the loop ends at 9.5 s, so the next half second
            // completes ten seconds since the first item. A timer restarted by each Add would fire
            // only at 19 s.
            batcher.Add(i);
            clock.Advance(TimeSpan.FromSeconds(0.5));
        }
        Assert.Empty(batches);

        clock.Advance(TimeSpan.FromSeconds(0.5));
        Assert.Equal([19], batches);

        // A quiet minute must not produce an empty batch.
        clock.Advance(TimeSpan.FromSeconds(60));
        Assert.Equal([19], batches);
    }

    [Fact]
    public void Full_batches_go_at_once_and_the_remainder_after_the_interval()
    {
        using var batcher = Make();
        for (var i = 0; i < 45; i++)
            batcher.Add(i);
        Assert.Equal([20, 20], batches);

        clock.Advance(TimeSpan.FromSeconds(9.9));
        Assert.Equal([20, 20], batches);
        clock.Advance(TimeSpan.FromSeconds(0.1));
        Assert.Equal([20, 20, 5], batches);
    }

    [Theory]
    [InlineData(0, 10)]
    [InlineData(-3, -1)]
    public void Sizes_below_one_and_negative_intervals_neither_loop_nor_lose_items(int size, double seconds)
    {
        // Both rows must behave as size one, giving a batch per item.
        using var batcher = Make(size, seconds);
        batcher.Add(1);
        batcher.Add(2);
        clock.Advance(TimeSpan.FromSeconds(10));
        Assert.Equal([1, 1], batches);
    }

    [Fact]
    public void Items_in_a_batch_keep_their_order()
    {
        var items = new List<int>();
        using var batcher = new Batcher<int>(new TimerImpl(clock, [])) { MaxBatchSize = 3 };
        batcher.ProcessBatch += batch => items.AddRange(batch);
        for (var i = 0; i < 7; i++)
            batcher.Add(i);
        // Seven items at size 3 leave as 3 and 3, and the seventh goes when the interval ends.
        clock.Advance(TimeSpan.FromSeconds(10));
        Assert.Equal(Enumerable.Range(0, 7), items);
    }
}
