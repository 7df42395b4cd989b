namespace Fandrel.Content.Audio.Synth;

/// <summary>
/// Loudness over a sound's life: a rise of <see cref="Attack"/> seconds on a half-sine curve, a full-level
/// <see cref="Hold"/>, then a fall to exact silence over <see cref="Release"/> seconds. A larger
/// <see cref="Curve"/> makes the fall drop early like a pluck; 1 is a straight fade.
/// </summary>
public readonly record struct Envelope(float Attack, float Hold, float Release, float Curve = 3f)
{
    /// <summary>Shortest rise that does not click.</summary>
    public const float MinAttackSeconds = 0.002f;

    /// <summary>How long the sound lasts, in seconds.</summary>
    public float Length => Attack + Hold + Release;

    /// <summary>A short pluck: soft rise, no hold, falling quickly then tailing off.</summary>
    public static Envelope Pluck(float release, float attack = 0.004f) => new(attack, 0, release, 4f);

    /// <summary>The level at <paramref name="t"/> seconds after the start, from 0 to 1.</summary>
    public float At(float t)
    {
        if (t <= 0)
            return 0;
        var attack = MathF.Max(Attack, MinAttackSeconds);
        if (t < attack)
            return 0.5f - 0.5f * MathF.Cos(MathF.PI * t / attack);
        t -= attack;
        if (t < Hold)
            return 1;
        t -= Hold;
        if (Release <= 0 || t >= Release)
            return 0;
        var left = 1 - t / Release;
        return MathF.Pow(left, Curve) * (0.5f - 0.5f * MathF.Cos(MathF.PI * MathF.Min(1, left * 8)));
    }
}
