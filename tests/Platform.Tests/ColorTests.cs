using Fandrel.Platform;

namespace Fandrel.Tests;

public class ColorTests
{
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
        Assert.Equal(0xFF_00_80_FFu, new Color(1.5f, 0.5f, -1f, 1f).ToRgba32());
    }
}
