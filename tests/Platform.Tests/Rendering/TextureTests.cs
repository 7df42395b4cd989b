/*
 * Checks that Texture refuses pixel data that doesn't fit its size, and that a texture made from
 * SVG holds no pixels until they are set.
 */
using Fandrel.Platform.Rendering;

namespace Fandrel.Tests.Rendering;

public class TextureTests
{
    [Theory]
    [InlineData(2, 2, 15)]
    [InlineData(0, 2, 0)]
    [InlineData(-1, 1, 4)]
    public void Pixels_that_disagree_with_the_size_are_refused(int width, int height, int bytes)
    {
        Assert.Throws<ArgumentException>(() => Texture.FromPixels(width, height, new byte[bytes]));
    }

    [Fact]
    public void A_picture_is_baked_later_at_its_size_and_pixels_replace_it()
    {
        var t = Texture.FromSvg("<svg xmlns=\"http://www.w3.org/2000/svg\"/>", 64, 32);
        Assert.False(t.HasPixels);
        Assert.Equal((64, 32), (t.Width, t.Height));
        int version = t.Version;
        t.SetPixels(1, 1, [255, 0, 0, 255]);
        Assert.True(t.HasPixels);
        Assert.Null(t.Svg);
        Assert.NotEqual(version, t.Version);
    }
}
