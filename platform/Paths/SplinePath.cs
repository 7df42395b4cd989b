using System.Numerics;

namespace Fandrel.Platform;

/// <summary>
/// A smooth path through points given in its object's space (a centripetal-free, uniform Catmull-Rom curve through
/// every point), so turning or moving the object turns or moves the path. Distances are measured along the curve.
/// </summary>
public sealed class SplinePath : Component
{
    const int SamplesPerSpan = 16;

    Vector3[] points = [];
    float[] lengths = [];
    float length;

    /// <summary>The points the path passes through, in its object's space; at least two make a path.</summary>
    public IReadOnlyList<Vector3> Points
    {
        get => points;
        init
        {
            points = [.. value];
            Measure();
        }
    }

    /// <summary>Length of the path in its object's space.</summary>
    public float Length => length;

    /// <summary>The point at <paramref name="distance"/> along the path, in world space; clamped to its ends.</summary>
    public Vector3 PointAt(float distance) => Transform.TransformPoint(LocalPointAt(distance));

    /// <summary>The path's direction at <paramref name="distance"/>, in world space.</summary>
    public Vector3 DirectionAt(float distance)
    {
        const float Step = 0.05f;
        var a = LocalPointAt(distance - Step);
        var b = LocalPointAt(distance + Step);
        var d = Transform.TransformDirection(b - a);
        return d.LengthSquared() > 1e-12f ? Vector3.Normalize(d) : Transform.Forward;
    }

    Vector3 LocalPointAt(float distance)
    {
        if (points.Length == 0) return Vector3.Zero;
        if (points.Length == 1 || length <= 0) return points[0];
        float d = Math.Clamp(distance, 0, length);
        int sample = Array.BinarySearch(lengths, d);
        if (sample < 0) sample = ~sample - 1;
        sample = Math.Clamp(sample, 0, lengths.Length - 2);
        float span = lengths[sample + 1] - lengths[sample];
        float f = span > 0 ? (d - lengths[sample]) / span : 0;
        float u = (sample + f) / SamplesPerSpan;
        return Curve(u);
    }

    // u runs from 0 at the first point to the number of spans at the last.
    Vector3 Curve(float u)
    {
        int spans = points.Length - 1;
        int i = Math.Clamp((int)MathF.Floor(u), 0, spans - 1);
        float t = u - i;
        var p0 = points[Math.Max(i - 1, 0)];
        var p1 = points[i];
        var p2 = points[i + 1];
        var p3 = points[Math.Min(i + 2, spans)];
        float t2 = t * t, t3 = t2 * t;
        return 0.5f * (2 * p1 + (p2 - p0) * t + (2 * p0 - 5 * p1 + 4 * p2 - p3) * t2 + (3 * p1 - p0 - 3 * p2 + p3) * t3);
    }

    void Measure()
    {
        if (points.Length < 2)
        {
            lengths = [0];
            length = 0;
            return;
        }
        int samples = (points.Length - 1) * SamplesPerSpan;
        lengths = new float[samples + 1];
        var previous = points[0];
        for (int s = 1; s <= samples; s++)
        {
            var p = Curve((float)s / SamplesPerSpan);
            lengths[s] = lengths[s - 1] + Vector3.Distance(previous, p);
            previous = p;
        }
        length = lengths[samples];
    }
}
