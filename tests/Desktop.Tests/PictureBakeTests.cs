using Fandrel.Desktop.Rendering;
using Fandrel.Desktop.Window;
using Texture = Fandrel.Platform.Rendering.Texture;
using Silk.NET.OpenGL;

namespace Fandrel.Tests;

[Collection(WindowCollection.Name)]
public sealed class PictureBakeTests
{
    const string Disc = """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 10 10"><circle cx="5" cy="5" r="4" fill="#fc0"/></svg>""";

    [Fact]
    public void A_vector_picture_is_baked_at_the_size_it_shows_and_again_larger_only_when_it_grows()
    {
        using var window = GameWindow.Open(new WindowOptions { Title = "Fandrel picture test", Size = (540, 960), VSync = false });
        using var textures = new TextureCache(window.Gl);
        var icon = Texture.FromSvg(Disc, 400, 200, "disc");
        var pixels = Texture.FromPixels(64, 64, new byte[64 * 64 * 4], "pixels");
        (int, int) Baked(Texture t, float scale)
        {
            window.Gl.BindTexture(TextureTarget.Texture2D, textures.Get(t, scale));
            window.Gl.GetTexLevelParameter(TextureTarget.Texture2D, 0, GetTextureParameter.TextureWidth, out int w);
            window.Gl.GetTexLevelParameter(TextureTarget.Texture2D, 0, GetTextureParameter.TextureHeight, out int h);
            return (w, h);
        }

        // Shown at half size and a little less: the power of two at or above.
        Assert.Equal((200, 100), Baked(icon, 0.5f));
        Assert.Equal((200, 100), Baked(icon, 0.3f));
        // Growing past it bakes it again, at most at its own size, and it is not baked smaller when it shrinks back.
        Assert.Equal((400, 200), Baked(icon, 0.7f));
        Assert.Equal((400, 200), Baked(icon, 3f));
        Assert.Equal((400, 200), Baked(icon, 0.2f));
        // Far below, an eighth of its size at least; a pixel picture keeps its pixels.
        Assert.Equal((50, 25), Baked(Texture.FromSvg(Disc, 400, 200, "far"), 0.01f));
        Assert.Equal((64, 64), Baked(pixels, 0.25f));
    }
}
