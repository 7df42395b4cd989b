/*
 * Turns a UiDrawList into OpenGL draw calls. RenderScreen and RenderWorld each set the depth state
 * and build two mappings, one from vertex positions to clip space and one from clip rectangles to
 * target pixels, and hand both to Draw. Draw writes six vertices per quad into a CPU array,
 * uploads them in one go, then walks the quads again to issue a call per run. The GL objects live
 * from the constructor to Dispose, so both need the GL context current.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Fandrel.Platform.UI;
using Silk.NET.OpenGL;

namespace Fandrel.Desktop.Rendering;

/// <summary>Draws the user interface's quads in order, one draw call for each run sharing a texture and a clip.</summary>
sealed unsafe class UiRenderer : IDisposable
{
    /// <summary>
    /// Three position floats, two texture coordinates and one float carrying four colour bytes: 24
    /// bytes a vertex, with attributes at byte offsets 0, 12 and 20. Put and the attribute pointers
    /// must change together with this.
    /// </summary>
    const int VertexFloats = 6;

    readonly GL gl;
    readonly TextureCache textures;
    readonly ShaderProgram program;
    readonly uint vao, vbo;
    float[] vertices = new float[VertexFloats * 6 * 256];
    int capacityBytes;

    public UiRenderer(GL gl, TextureCache textures)
    {
        this.gl = gl;
        this.textures = textures;
        program = new ShaderProgram(gl, "ui.vert", "ui.frag", common: false);
        vao = gl.GenVertexArray();
        vbo = gl.GenBuffer();
        gl.BindVertexArray(vao);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vbo);
        gl.VertexAttribPointer(0, 3, VertexAttribPointerType.Float, false, VertexFloats * 4, (void*)0);
        gl.VertexAttribPointer(1, 2, VertexAttribPointerType.Float, false, VertexFloats * 4, (void*)12);
        gl.VertexAttribPointer(2, 4, VertexAttribPointerType.UnsignedByte, true, VertexFloats * 4, (void*)20);
        gl.EnableVertexAttribArray(0);
        gl.EnableVertexAttribArray(1);
        gl.EnableVertexAttribArray(2);
        gl.BindVertexArray(0);
    }

    /// <summary>Draws a screen canvas's quads over the whole window, canvas pixels placed by the letterbox.</summary>
    public void RenderScreen(UiDrawList list, CanvasViewport fit, RenderStats stats)
    {
        // Top counts down from the window's upper edge while GL counts up: a window 1000 high with
        // Top 40 and Height 900 gives y0 = 60.
        float x0 = fit.Left, y0 = fit.WindowHeight - fit.Top - fit.Height;
        // canvas pixels -> window pixels from the lower left -> clip space
        var toWindow = Matrix4x4.CreateScale(fit.Width / CanvasViewport.DesignWidth, fit.Height / CanvasViewport.DesignHeight, 1)
            * Matrix4x4.CreateTranslation(x0, y0, 0);
        // Row vectors apply the factors left to right: window pixels 0 to WindowWidth become 0 to
        // 2, then -1 to 1.
        var toClip = toWindow * Matrix4x4.CreateScale(2f / fit.WindowWidth, 2f / fit.WindowHeight, 1) * Matrix4x4.CreateTranslation(-1, -1, 0);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        gl.Viewport(0, 0, (uint)fit.WindowWidth, (uint)fit.WindowHeight);
        gl.Disable(EnableCap.DepthTest);
        Draw(list, toClip, c => Vector2.Transform(c, toWindow), stats);
    }

    /// <summary>
    /// Draws world canvases' quads (positions in world space) into the bound scene target, tested against the
    /// scene's depth so that nearer things hide them; clips are canvas pixels of the projected canvas.
    /// </summary>
    public void RenderWorld(UiDrawList list, in Matrix4x4 viewProj, int targetWidth, int targetHeight, RenderStats stats)
    {
        // There is no letterbox here, the design size stretches over the whole target. Neither
        // framebuffer nor viewport is set, so the caller must have done both.
        var toTarget = Matrix4x4.CreateScale(targetWidth / CanvasViewport.DesignWidth, targetHeight / CanvasViewport.DesignHeight, 1);
        gl.Enable(EnableCap.DepthTest);
        gl.DepthFunc(DepthFunction.Lequal);
        // Depth is tested but not written, so a quad's transparent texels cannot hide what is
        // drawn behind it later.
        gl.DepthMask(false);
        Draw(list, viewProj, c => Vector2.Transform(c, toTarget), stats);
        gl.DepthMask(true);
    }

    void Draw(UiDrawList list, in Matrix4x4 toClip, Func<Vector2, Vector2> clipToPixels, RenderStats stats)
    {
        // The span views the list's own storage, so nothing may add to or remove from the list
        // until the loops end.
        var quads = CollectionsMarshal.AsSpan(list.Quads);
        if (quads.Length == 0)
            return;
        int need = quads.Length * 6 * VertexFloats;
        if (vertices.Length < need)
            vertices = new float[Math.Max(need, vertices.Length * 2)];
        int at = 0;
        foreach (ref readonly var q in quads)
        {
            // Two triangles share the diagonal from bottom left to top right. Quad i owns vertices
            // 6i to 6i + 5, which DrawArrays relies on below.
            Put(ref at, q.BottomLeft);
            Put(ref at, q.BottomRight);
            Put(ref at, q.TopRight);
            Put(ref at, q.BottomLeft);
            Put(ref at, q.TopRight);
            Put(ref at, q.TopLeft);
        }
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vbo);
        int bytes = at * 4;
        if (bytes > capacityBytes)
            capacityBytes = Math.Max(bytes, capacityBytes * 2);
        // Passing null asks for new storage, so the driver need not wait for earlier draws still
        // reading the old contents.
        gl.BufferData(BufferTargetARB.ArrayBuffer, (nuint)capacityBytes, null, BufferUsageARB.StreamDraw);
        fixed (float* p = vertices)
            gl.BufferSubData(BufferTargetARB.ArrayBuffer, 0, (nuint)bytes, p);

        gl.Disable(EnableCap.CullFace);
        gl.Enable(EnableCap.Blend);
        // Source colour is added without being multiplied by its alpha, so the shader's output has
        // to be premultiplied.
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        program.Use();
        program.Set("uToClip", toClip);
        gl.BindVertexArray(vao);
        gl.ActiveTexture(TextureUnit.Texture0);

        for (int start = 0; start < quads.Length;)
        {
            uint handle = HandleOf(quads[start]);
            var clip = quads[start].Clip;
            var clipRadius = quads[start].ClipRadius;
            int end = start + 1;
            // Only neighbours merge, because blending depends on order: textures A, A, B, A under
            // one clip take three calls.
            while (end < quads.Length && quads[end].Clip == clip && quads[end].ClipRadius == clipRadius && HandleOf(quads[end]) == handle)
                end++;
            if (clip is { } c)
            {
                gl.Enable(EnableCap.ScissorTest);
                var lo = clipToPixels(new Vector2(c.X, c.Y));
                var hi = clipToPixels(new Vector2(c.Z, c.W));
                // The scissor box is rounded outward to whole pixels, while uClipRect keeps the
                // exact edges.
                int sx = (int)MathF.Floor(lo.X), sy = (int)MathF.Floor(lo.Y);
                gl.Scissor(sx, sy, (uint)Math.Max(0, (int)MathF.Ceiling(hi.X) - sx), (uint)Math.Max(0, (int)MathF.Ceiling(hi.Y) - sy));
                // A clip from 100 to 300 landing on 150 to 450 gives 1.5, so a radius of 10
                // becomes 15. An empty width gives 0 instead of dividing by zero.
                float pixelsPerUnit = c.Z > c.X ? (hi.X - lo.X) / (c.Z - c.X) : 0;
                program.Set("uClipRect", new Vector4(lo.X, lo.Y, hi.X, hi.Y));
                program.Set("uClipRadius", clipRadius * pixelsPerUnit);
            }
            else
            {
                // The run before may have left the scissor and a radius set, so both are reset
                // here.
                gl.Disable(EnableCap.ScissorTest);
                program.Set("uClipRadius", 0f);
            }
            gl.BindTexture(TextureTarget.Texture2D, handle);
            gl.DrawArrays(PrimitiveType.Triangles, start * 6, (uint)((end - start) * 6));
            stats.DrawCalls++;
            start = end;
        }
        // A scissor left on would also crop later clears.
        gl.Disable(EnableCap.ScissorTest);
        gl.Disable(EnableCap.Blend);
        gl.BindVertexArray(0);
    }

    uint HandleOf(in UiQuad q) => q.Texture is { } t ? textures.Get(t, q.TextureScale) : q.Handle != 0 ? q.Handle : textures.White;

    void Put(ref int at, in UIVertex v)
    {
        vertices[at] = v.Position.X;
        vertices[at + 1] = v.Position.Y;
        vertices[at + 2] = v.Position.Z;
        vertices[at + 3] = v.Uv.X;
        vertices[at + 4] = v.Uv.Y;
        // The packed colour travels as raw bits in a float slot, and attribute 2 reads them back
        // as four normalized bytes.
        vertices[at + 5] = BitConverter.UInt32BitsToSingle(v.Color.ToRgba32());
        at += VertexFloats;
    }

    /// <summary>
    /// The texture cache was passed in and is left to its owner.
    /// </summary>
    public void Dispose()
    {
        program.Dispose();
        gl.DeleteVertexArray(vao);
        gl.DeleteBuffer(vbo);
    }
}
