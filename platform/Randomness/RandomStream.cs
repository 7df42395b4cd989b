namespace Fandrel.Platform;

/// <summary>
/// A reseedable random source. Seeds are mixed first, so consecutive seeds give unrelated draws; an empty range
/// gives its lower bound.
/// </summary>
public sealed class RandomStream
{
    ulong s0, s1, s2, s3;

    /// <summary>Creates a source seeded with <paramref name="seed"/>.</summary>
    public RandomStream(int seed) => Seed(seed);

    /// <summary>Restarts the source from <paramref name="seed"/>.</summary>
    public void Seed(int seed)
    {
        ulong x = (ulong)(uint)seed;
        s0 = SplitMix(ref x);
        s1 = SplitMix(ref x);
        s2 = SplitMix(ref x);
        s3 = SplitMix(ref x);
    }

    static ulong SplitMix(ref ulong x)
    {
        ulong z = x += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    ulong NextBits()
    {
        ulong result = ulong.RotateLeft(s1 * 5, 7) * 9;
        ulong t = s1 << 17;
        s2 ^= s0;
        s3 ^= s1;
        s1 ^= s2;
        s0 ^= s3;
        s2 ^= t;
        s3 = ulong.RotateLeft(s3, 45);
        return result;
    }

    /// <summary>A non-negative 31-bit integer.</summary>
    public int Next() => (int)(NextBits() >> 33);

    /// <summary>An integer from <paramref name="min"/> up to but excluding <paramref name="max"/>; <paramref name="min"/> when the range is empty.</summary>
    public int Range(int min, int max)
    {
        if (max <= min) return min;
        ulong span = (ulong)((long)max - min);
        return (int)(min + (long)((NextBits() >> 11) * span >> 53));
    }

    /// <summary>A number from <paramref name="min"/> to <paramref name="max"/> inclusive; <paramref name="min"/> when the range is empty.</summary>
    public float Range(float min, float max)
    {
        if (!(max > min)) return min;
        return min + (max - min) * Value;
    }

    /// <summary>A number from 0 to 1 inclusive.</summary>
    public float Value => (float)((NextBits() >> 40) / (double)((1UL << 24) - 1));

    /// <summary>A point inside the unit sphere.</summary>
    public System.Numerics.Vector3 InsideUnitSphere
    {
        get
        {
            while (true)
            {
                var p = new System.Numerics.Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
                if (p.LengthSquared() <= 1) return p;
            }
        }
    }

    /// <summary>A point on the unit sphere.</summary>
    public System.Numerics.Vector3 OnUnitSphere
    {
        get
        {
            while (true)
            {
                var p = InsideUnitSphere;
                float l = p.Length();
                if (l > 1e-4f) return p / l;
            }
        }
    }

    /// <summary>A point inside the unit circle.</summary>
    public System.Numerics.Vector2 InsideUnitCircle
    {
        get
        {
            while (true)
            {
                var p = new System.Numerics.Vector2(Range(-1f, 1f), Range(-1f, 1f));
                if (p.LengthSquared() <= 1) return p;
            }
        }
    }
}
