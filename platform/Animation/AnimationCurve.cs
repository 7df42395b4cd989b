namespace Fandrel.Platform;

/// <summary>
/// A curve drawn through keys of time and value, straight between keys and flat beyond the ends. Its
/// <see cref="Duration"/> is the time of its last key.
/// </summary>
public sealed class AnimationCurve
{
    readonly (float Time, float Value)[] keys;

    /// <summary>Makes a curve through <paramref name="keys"/>, which are sorted by time.</summary>
    public AnimationCurve(params (float Time, float Value)[] keys) => this.keys = [.. keys.OrderBy(k => k.Time)];

    /// <summary>The time of the last key, or 0 without keys.</summary>
    public float Duration => keys.Length == 0 ? 0 : keys[^1].Time;

    /// <summary>The curve's value at <paramref name="time"/>.</summary>
    public float Evaluate(float time)
    {
        if (keys.Length == 0) return 0;
        if (time <= keys[0].Time) return keys[0].Value;
        for (var i = 1; i < keys.Length; i++)
        {
            var (t1, v1) = keys[i];
            if (time > t1) continue;
            var (t0, v0) = keys[i - 1];
            return t1 <= t0 ? v1 : v0 + (v1 - v0) * (time - t0) / (t1 - t0);
        }
        return keys[^1].Value;
    }
}
