/*
 * Allocates an RGBA8 colour texture and 24-bit depth storage for the 3D scene and, when the sample
 * count is above 1, a second framebuffer of multisampled renderbuffers that is blitted into that
 * texture. A frame calls EnsureSize first, draws into DrawFramebuffer, then calls Resolve before
 * ColorTexture is sampled. A size change replaces the GL objects, so callers read the handles
 * again after EnsureSize instead of keeping them.
 */
using Silk.NET.OpenGL;

namespace Fandrel.Desktop.Rendering;

/// <summary>
/// The offscreen image the 3D pass draws into: multisampled and resolved on a graphics card, single-sampled for
/// the edge-smoothing pass on the software renderer.
/// </summary>
sealed unsafe class SceneTarget : IDisposable
{
    readonly GL gl;
    /// <summary>
    /// Fixed for the object's life, since it picks which set of buffers is built: 1 or less puts
    /// depth on fbo itself, more leaves fbo with colour only and draws into msaaFbo.
    /// </summary>
    readonly int samples;
    /// <summary>
    /// 0 marks a name as not allocated; Release and the early return in EnsureSize both rely on it.
    /// </summary>
    uint fbo, colorTexture, depthBuffer, msaaFbo, msaaColor, msaaDepth;

    public int Width { get; private set; }
    public int Height { get; private set; }
    /// <summary>The framebuffer to draw the scene into.</summary>
    public uint DrawFramebuffer => samples > 1 ? msaaFbo : fbo;
    /// <summary>The resolved colour, ready to sample.</summary>
    public uint ColorTexture => colorTexture;

    public SceneTarget(GL gl, int samples)
    {
        this.gl = gl;
        this.samples = samples;
    }

    public void EnsureSize(int width, int height)
    {
        // Cheap to call every frame, as an unchanged size keeps the buffers. Going from 800 x 600
        // to 1024 x 768 frees and rebuilds them all, and the old picture is lost.
        if (width == Width && height == Height && fbo != 0)
            return;
        Release();
        Width = width;
        Height = height;
        colorTexture = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, colorTexture);
        // The null pointer reserves storage only; the contents are undefined until something is
        // drawn or resolved into it.
        gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)width, (uint)height, 0, PixelFormat.Rgba, PixelType.UnsignedByte, null);
        // GL's default minifying filter reads mipmaps, and with only level 0 present the texture
        // would count as incomplete and not sample properly.
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)GLEnum.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)GLEnum.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)GLEnum.ClampToEdge);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)GLEnum.ClampToEdge);
        fbo = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, fbo);
        gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, TextureTarget.Texture2D, colorTexture, 0);
        if (samples <= 1)
        {
            depthBuffer = gl.GenRenderbuffer();
            gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, depthBuffer);
            gl.RenderbufferStorage(RenderbufferTarget.Renderbuffer, InternalFormat.DepthComponent24, (uint)width, (uint)height);
            gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthAttachment, RenderbufferTarget.Renderbuffer, depthBuffer);
        }
        else
        {
            // Depth is attached here and not to fbo, because Resolve copies colour alone.
            msaaFbo = gl.GenFramebuffer();
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, msaaFbo);
            msaaColor = gl.GenRenderbuffer();
            gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, msaaColor);
            // Colour and depth must have the same sample count, or GL reports the framebuffer as
            // incomplete.
            gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, (uint)samples, InternalFormat.Rgba8, (uint)width, (uint)height);
            gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, RenderbufferTarget.Renderbuffer, msaaColor);
            msaaDepth = gl.GenRenderbuffer();
            gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, msaaDepth);
            gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, (uint)samples, InternalFormat.DepthComponent24, (uint)width, (uint)height);
            gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthAttachment, RenderbufferTarget.Renderbuffer, msaaDepth);
        }
        // The status belongs to the framebuffer still bound, so it is read before the default one
        // is bound again; that happens before the throw, so both outcomes leave the default bound.
        var status = gl.CheckFramebufferStatus(FramebufferTarget.Framebuffer);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        if (status != GLEnum.FramebufferComplete)
            throw new InvalidOperationException($"the scene's framebuffer is incomplete ({status})");
    }

    /// <summary>Turns the multisampled drawing into the sampled colour texture.</summary>
    public void Resolve()
    {
        // Single-sampled drawing went straight into colorTexture, so there is nothing to copy.
        if (samples <= 1)
            return;
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, msaaFbo);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, fbo);
        // Blitting from a multisampled to a single-sampled framebuffer merges each pixel's samples
        // into one. The rectangles match in size, so no scaling filter is needed. An enabled
        // scissor test would clip the copy.
        gl.BlitFramebuffer(0, 0, Width, Height, 0, 0, Width, Height, ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Nearest);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
    }

    void Release()
    {
        if (fbo != 0)
            gl.DeleteFramebuffer(fbo);
        if (colorTexture != 0)
            gl.DeleteTexture(colorTexture);
        if (depthBuffer != 0)
            gl.DeleteRenderbuffer(depthBuffer);
        if (msaaFbo != 0)
            gl.DeleteFramebuffer(msaaFbo);
        if (msaaColor != 0)
            gl.DeleteRenderbuffer(msaaColor);
        if (msaaDepth != 0)
            gl.DeleteRenderbuffer(msaaDepth);
        // Zeroing the names makes a second Release do nothing and makes the next EnsureSize
        // allocate again, even at the same size.
        fbo = colorTexture = depthBuffer = msaaFbo = msaaColor = msaaDepth = 0;
    }

    public void Dispose() => Release();
}
