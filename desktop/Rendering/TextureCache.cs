using System.Runtime.InteropServices;
using Fandrel.Desktop.Text;
using Silk.NET.OpenGL;
using Texture = Fandrel.Platform.Rendering.Texture;

namespace Fandrel.Desktop.Rendering;

/// <summary>
/// The graphics-side copies of textures: pixels uploaded premultiplied, vector pictures baked on first use.
/// Textures unused for a while are let go, so the cache stays bounded however many pictures pass through.
/// </summary>
sealed unsafe class TextureCache : IDisposable
{
    /// <summary>Frames a texture may go undrawn before its copy is freed.</summary>
    const int IdleFramesBeforeRelease = 600;
    /// <summary>Most textures kept on the graphics side at once; past it the longest unused go first.</summary>
    const int MaxEntries = 1024;
    /// <summary>The smallest share of its size a vector picture is baked at.</summary>
    const float SmallestBake = 1f / 8;

    sealed class Entry : BakedCopy
    {
        public int Version = -1;
        public float Scale;
    }

    readonly GL gl;
    readonly BakedCopies<Texture, Entry> entries;

    /// <summary>A 1 x 1 white texture for untextured quads.</summary>
    public uint White { get; }

    public TextureCache(GL gl)
    {
        this.gl = gl;
        entries = new(MaxEntries, IdleFramesBeforeRelease, e => gl.DeleteTexture(e.Handle));
        White = Create();
        uint white = 0xFFFFFFFF;
        gl.BindTexture(TextureTarget.Texture2D, White);
        gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, 1, 1, 0, PixelFormat.Rgba, PixelType.UnsignedByte, &white);
    }

    public int Count => entries.Count;

    /// <summary>
    /// The handle for <paramref name="texture"/>, uploading or baking it when it is new or changed. A vector picture
    /// that shows <paramref name="scale"/> window pixels for each of its own is baked at the power of two at or
    /// above that share of its size, never above its size, and baked again larger once it shows larger: an icon
    /// on a small window costs the pixels it covers.
    /// </summary>
    public uint Get(Texture texture, float scale = 1)
    {
        var e = entries.Get(texture, Create);
        float bake = texture.Svg is null ? 1 : BakeScale(scale);
        if (e.Version != texture.Version || bake > e.Scale)
        {
            e.Version = texture.Version;
            e.Scale = bake;
            Upload(e.Handle, texture, bake);
        }
        return e.Handle;
    }

    /// <summary>The share of its size a vector picture shown at <paramref name="scale"/> is baked at.</summary>
    internal static float BakeScale(float scale) =>
        !(scale < 1) ? 1 : MathF.Pow(2, MathF.Ceiling(MathF.Log2(MathF.Max(scale, SmallestBake))));

    /// <summary>Uploads premultiplied RGBA bytes, top row first, into a new or given texture.</summary>
    public uint Upload(uint handle, int width, int height, nint premultipliedRgba, bool smooth = true, bool repeat = false)
    {
        gl.BindTexture(TextureTarget.Texture2D, handle);
        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 4);
        gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)width, (uint)height, 0, PixelFormat.Rgba, PixelType.UnsignedByte, (void*)premultipliedRgba);
        var filter = smooth ? GLEnum.Linear : GLEnum.Nearest;
        var wrap = repeat ? GLEnum.Repeat : GLEnum.ClampToEdge;
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)(smooth ? GLEnum.LinearMipmapLinear : GLEnum.Nearest));
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)filter);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)wrap);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)wrap);
        if (smooth)
            UploadSmallerLevels(width, height, (byte*)premultipliedRgba);
        return handle;
    }

    /// <summary>Uploads every level below the bound texture's first, each halved from the one above.</summary>
    void UploadSmallerLevels(int width, int height, byte* pixels)
    {
        var (w, h) = MipChain.Below(width, height);
        // Levels are written in turn into two halves of one buffer, each read while the next is written: the first
        // is a quarter of the picture, and every level is at most half the one above (a strip only halves its length).
        nuint first = (nuint)w * (nuint)h * 4;
        byte* buffer = (byte*)NativeMemory.Alloc(first + first / 2 + 4);
        try
        {
            byte* above = pixels, level = buffer, spare = buffer + first;
            for (int l = 1; width > 1 || height > 1; l++)
            {
                MipChain.Halve(above, width, height, level);
                (width, height) = MipChain.Below(width, height);
                gl.TexImage2D(TextureTarget.Texture2D, l, InternalFormat.Rgba8, (uint)width, (uint)height, 0, PixelFormat.Rgba, PixelType.UnsignedByte, level);
                above = level;
                level = spare;
                spare = above;
            }
        }
        finally
        {
            NativeMemory.Free(buffer);
        }
    }

    /// <summary>Frees a texture made by <see cref="Create"/>.</summary>
    public void Delete(uint handle) => gl.DeleteTexture(handle);

    public uint Create()
    {
        uint h = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, h);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)GLEnum.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)GLEnum.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)GLEnum.ClampToEdge);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)GLEnum.ClampToEdge);
        return h;
    }

    void Upload(uint handle, Texture texture, float bake)
    {
        if (texture.HasPixels)
        {
            var premul = Premultiply(texture.Pixels);
            fixed (byte* p = premul)
                Upload(handle, texture.Width, texture.Height, (nint)p, texture.Smooth, texture.Repeat);
            return;
        }
        int w = Math.Max(1, (int)MathF.Ceiling(texture.Width * bake)), h = Math.Max(1, (int)MathF.Ceiling(texture.Height * bake));
        using var bitmap = texture.Svg is { } svg ? SvgBaker.Bake(svg, w, h) : null;
        if (bitmap is null)
        {
            uint clear = 0;
            Upload(handle, 1, 1, (nint)(&clear), false);
            return;
        }
        Upload(handle, bitmap.Width, bitmap.Height, bitmap.GetPixels(), texture.Smooth, texture.Repeat);
    }

    static byte[] Premultiply(ReadOnlySpan<byte> rgba)
    {
        var o = new byte[rgba.Length];
        for (int i = 0; i < rgba.Length; i += 4)
        {
            int a = rgba[i + 3];
            o[i] = (byte)((rgba[i] * a + 127) / 255);
            o[i + 1] = (byte)((rgba[i + 1] * a + 127) / 255);
            o[i + 2] = (byte)((rgba[i + 2] * a + 127) / 255);
            o[i + 3] = (byte)a;
        }
        return o;
    }

    /// <summary>Ends a frame: frees copies of textures that have not been drawn for a while.</summary>
    public void EndFrame() => entries.EndFrame();

    public void Dispose()
    {
        entries.Clear();
        gl.DeleteTexture(White);
    }
}
