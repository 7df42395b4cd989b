/*
 * Checks that AnimationCurve interpolates linearly between its keys, holds the end values outside
 * them, and reads as zero without keys.
 */
using Fandrel.Platform;

namespace Fandrel.Tests.Animation;

public sealed class AnimationCurveTests
{
    /// <summary>
    /// The keys are given out of time order; 1.4 is halfway from 0.4 to 2.4, hence 0.2 + 0.5 × 0.8
    /// = 0.6.
    /// </summary>
    static readonly AnimationCurve Curve = new((2.4f, 1), (0, 0), (0.4f, 0.2f));

    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.2f, 0.1f)]
    [InlineData(0.4f, 0.2f)]
    [InlineData(1.4f, 0.6f)]
    [InlineData(2.4f, 1f)]
    [InlineData(9f, 1f)]
    public void A_curve_is_straight_between_its_keys_in_time_order_and_flat_beyond_them(float time, float value)
    {
        Assert.Equal(value, Curve.Evaluate(time), 4);
        Assert.Equal(2.4f, Curve.Duration);
    }

    [Fact]
    public void A_curve_without_keys_is_zero_and_lasts_no_time()
    {
        var empty = new AnimationCurve();
        Assert.Equal((0f, 0f), (empty.Evaluate(1), empty.Duration));
    }
}
