using System.Numerics;

namespace Fandrel.Platform;

/// <summary>Which transform value a curve drives.</summary>
public enum AnimatedProperty
{
    /// <summary>The part's local position.</summary>
    LocalPosition,
    /// <summary>The part's local Euler angles in degrees.</summary>
    LocalEulerAngles,
    /// <summary>The part's local scale.</summary>
    LocalScale,
}

/// <summary>A value at a time, in seconds from the clip's start.</summary>
public readonly record struct Keyframe(float Time, Vector3 Value);

/// <summary>Keyframes of one property of one part, found by its path of child names below the animator ("" for the animator's own object).</summary>
public sealed class TransformCurve
{
    /// <summary>Creates a curve; keyframes are sorted by time.</summary>
    public TransformCurve(string path, AnimatedProperty property, params Keyframe[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("A curve needs at least one keyframe.", nameof(keys));
        Path = path;
        Property = property;
        Keys = [.. keys.OrderBy(k => k.Time)];
    }

    /// <summary>Path of child names separated by '/', relative to the animator's object.</summary>
    public string Path { get; }

    /// <summary>The driven property.</summary>
    public AnimatedProperty Property { get; }

    /// <summary>Keyframes in time order.</summary>
    public IReadOnlyList<Keyframe> Keys { get; }

    /// <summary>When true, values ease in and out of each keyframe (smooth step) instead of running straight.</summary>
    public bool Smooth { get; init; } = true;

    /// <summary>The value at <paramref name="time"/> seconds, held at the ends.</summary>
    public Vector3 Evaluate(float time)
    {
        var keys = Keys;
        if (time <= keys[0].Time) return keys[0].Value;
        if (time >= keys[^1].Time) return keys[^1].Value;
        int hi = 1;
        while (keys[hi].Time < time) hi++;
        var a = keys[hi - 1];
        var b = keys[hi];
        float t = (time - a.Time) / (b.Time - a.Time);
        if (Smooth) t = t * t * (3 - 2 * t);
        return Vector3.Lerp(a.Value, b.Value, t);
    }
}

/// <summary>A named animation: curves that move an object's parts over <see cref="Length"/> seconds.</summary>
public sealed class AnimationClip
{
    /// <summary>Creates a clip; its length is its last keyframe unless given.</summary>
    public AnimationClip(string name, IEnumerable<TransformCurve> curves, bool loop = false, float? length = null)
    {
        Name = name;
        curveArray = [.. curves];
        Loop = loop;
        Length = length ?? (curveArray.Length == 0 ? 0 : curveArray.Max(c => c.Keys[^1].Time));
    }

    /// <summary>The clip's name, by which an override replaces it.</summary>
    public string Name { get; }

    internal readonly TransformCurve[] curveArray;

    /// <summary>The clip's curves.</summary>
    public IReadOnlyList<TransformCurve> Curves => curveArray;

    /// <summary>Whether the clip starts over when it ends.</summary>
    public bool Loop { get; }

    /// <summary>Length in seconds.</summary>
    public float Length { get; }

    /// <inheritdoc/>
    public override string ToString() => Name;
}
