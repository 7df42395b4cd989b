/*
 * Checks the conversions of Color from hex text and to and from packed 32-bit values, including
 * the text it refuses and the precision lost by storing each channel in one byte.
 */
using Fandrel.Platform;

namespace Fandrel.Tests;

public class ColorTests
{
    /// <summary>
    /// Three digits stand for doubled ones, six leave alpha at 1, and eight carry alpha last; the
    /// leading # is optional.
    /// </summary>
    [Theory]
    [InlineData("#fff", 1f, 1f, 1f, 1f)]
    [InlineData("ff8000", 1f, 128 / 255f, 0f, 1f)]
    [InlineData("#00000080", 0f, 0f, 0f, 128 / 255f)]
    public void Hex_colours_read_in_every_form(string hex, float r, float g, float b, float a)
    {
        var c = Color.FromHex(hex);
        Assert.Equal(r, c.R, 4);
        Assert.Equal(g, c.G, 4);
        Assert.Equal(b, c.B, 4);
        Assert.Equal(a, c.A, 4);
    }

    [Theory]
    [InlineData("")]
    [InlineData("#12345")]
    [InlineData("#gggggg")]
    public void Anything_else_is_refused(string hex) => Assert.Throws<FormatException>(() => Color.FromHex(hex));

    [Fact]
    public void Packed_bytes_are_clamped_and_rounded()
    {
        // Green sits in the second-lowest byte, where 0.5 × 255 = 127.5 rounds up to 0x80. Blue,
        // above it, is clamped from -1 to 0.
        Assert.Equal(0xFF_00_80_FFu, new Color(1.5f, 0.5f, -1f, 1f).ToRgba32());
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(1f, 1f, 1f, 1f)]
    [InlineData(0.1f, 0.35f, 0.62f, 0.5f)]
    [InlineData(0.998f, 0.002f, 0.5f, 0.25f)]
    public void Packed_bytes_read_back_as_the_colour_within_half_a_step(float r, float g, float b, float a)
    {
        var back = Color.FromRgba32(new Color(r, g, b, a).ToRgba32());
        // Rounding to the nearest of 255 steps is off by half a step at most; the extra 1e-6
        // allows for float error.
        const float HalfStep = 0.5f / 255 + 1e-6f;
        Assert.InRange(back.R - r, -HalfStep, HalfStep);
        Assert.InRange(back.G - g, -HalfStep, HalfStep);
        Assert.InRange(back.B - b, -HalfStep, HalfStep);
        Assert.InRange(back.A - a, -HalfStep, HalfStep);
    }
}
