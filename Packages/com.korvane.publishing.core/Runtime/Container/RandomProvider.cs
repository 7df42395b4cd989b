namespace Korvane.Publishing.Core;

/// <summary>One pseudo-random generator seeded from the clock; calls are serialised.</summary>
public sealed class RandomProvider : IRandomProvider
{
    readonly Lock drawLock = new();
    readonly Random random;

    public RandomProvider(TimeProvider clock) : this(new Random(unchecked((int)clock.GetTimestamp())))
    {
    }

    public RandomProvider(Random random) => this.random = random;

    public int GetRandomNumber(int minValue, int maxValue)
    {
        lock (drawLock)
            return random.Next(minValue, maxValue);
    }
}
