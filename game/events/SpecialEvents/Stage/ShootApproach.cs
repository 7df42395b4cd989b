using System.Numerics;

namespace Fandrel.Game;

/// <summary>
/// The way from the finish line to a shoot position that stands well aside, as on a deck beside the track: a curve
/// that leaves the finish heading down the track, swings across and comes onto the deck heading down it again,
/// travelled at a rolling ball's pace. A shoot position close ahead is reached by the usual short move instead.
/// </summary>
public static class ShootApproach
{
    /// <summary>The usual move to the shoot position, in seconds.</summary>
    public const float ShortMoveSeconds = 0.34f;

    /// <summary>Faster than this the usual move would be a dash; such a shoot position is reached along the curve.</summary>
    public const float MostDashSpeed = 20f;

    /// <summary>The ball's pace along the curve, in metres a second.</summary>
    public const float Speed = 12f;

    const int LengthSteps = 32;

    /// <summary>Whether the way from <paramref name="from"/> to <paramref name="to"/> is travelled along the curve.</summary>
    public static bool Curves(Vector3 from, Vector3 to) => Vector3.Distance(from, to) > MostDashSpeed * ShortMoveSeconds;

    /// <summary>The point <paramref name="t"/> (0 to 1) of the way along the curve.</summary>
    public static Vector3 Point(Vector3 from, Vector3 to, float t)
    {
        // Both ends leave along the track (+z), each handle half the way's depth long.
        var handle = new Vector3(0, 0, (to.Z - from.Z) / 2);
        Vector3 a = from, b = from + handle, c = to - handle, d = to;
        float u = 1 - t;
        return u * u * u * a + 3 * u * u * t * b + 3 * u * t * t * c + t * t * t * d;
    }

    /// <summary>The way's heading in the ground plane at <paramref name="t"/> (0 to 1), in degrees about y from +z.</summary>
    public static float HeadingDegrees(Vector3 from, Vector3 to, float t)
    {
        const float dt = 0.01f;
        var ahead = Point(from, to, MathF.Min(1, t + dt)) - Point(from, to, MathF.Max(0, t - dt));
        return MathF.Atan2(ahead.X, ahead.Z) * 180f / MathF.PI;
    }

    /// <summary>How long a view riding behind the ball goes on turning after the ball has come onto the deck.</summary>
    public const float ViewSettleSeconds = 0.4f;

    /// <summary>
    /// The heading a view riding behind the ball takes <paramref name="seconds"/> after it leaves the finish, in
    /// degrees about y from +z. It turns gradually into the way's heading as the ball sets off and holds it through
    /// the bend onto the deck, where the way turns too tightly to follow, so it stays clear of what stands at the
    /// deck's end; from late in the way it swings round behind the ball, to look down the track again
    /// <see cref="ViewSettleSeconds"/> after the ball arrives.
    /// </summary>
    public static float ViewHeadingDegrees(Vector3 from, Vector3 to, float seconds)
    {
        const int samples = 32;
        float walk = Seconds(from, to), t = Math.Clamp(seconds / walk, 0, 1), held = 0;
        for (int i = 0; i <= samples; i++)
        {
            float u = t * i / samples;
            float heading = HeadingDegrees(from, to, u) * SmoothStep(0, TurnInUntil, u);
            if (MathF.Abs(heading) > MathF.Abs(held)) held = heading;
        }
        return held * (1 - SmoothStep(TurnBackFrom * walk, walk + ViewSettleSeconds, seconds));
    }

    /// <summary>The share of the way over which the view turns into the way's heading, and from which it turns back.</summary>
    const float TurnInUntil = 0.35f, TurnBackFrom = 0.8f;

    static float SmoothStep(float from, float to, float x)
    {
        float s = Math.Clamp((x - from) / (to - from), 0, 1);
        return s * s * (3 - 2 * s);
    }

    /// <summary>The curve's length, measured along it.</summary>
    public static float Length(Vector3 from, Vector3 to)
    {
        float length = 0;
        var last = from;
        for (int i = 1; i <= LengthSteps; i++)
        {
            var p = Point(from, to, i / (float)LengthSteps);
            length += Vector3.Distance(last, p);
            last = p;
        }
        return length;
    }

    /// <summary>How long the way takes: the usual short move, or the curve at the ball's pace.</summary>
    public static float Seconds(Vector3 from, Vector3 to) => Curves(from, to) ? Length(from, to) / Speed : ShortMoveSeconds;
}
