using System.Numerics;
using System.Runtime.InteropServices;
using Fandrel.Platform.UI;
using Silk.NET.OpenGL;

namespace Fandrel.Desktop.Rendering;

/// <summary>Draws the user interface's quads in order, one draw call for each run sharing a texture and a clip.</summary>
sealed unsafe class UiRenderer : IDisposable
{
    const int VertexFloats = 5;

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
        gl.VertexAttribPointer(0, 2, VertexAttribPointerType.Float, false, VertexFloats * 4, (void*)0);
        gl.VertexAttribPointer(1, 2, VertexAttribPointerType.Float, false, VertexFloats * 4, (void*)8);
        gl.VertexAttribPointer(2, 4, VertexAttribPointerType.UnsignedByte, true, VertexFloats * 4, (void*)16);
        gl.EnableVertexAttribArray(0);
        gl.EnableVertexAttribArray(1);
        gl.EnableVertexAttribArray(2);
        gl.BindVertexArray(0);
    }

    public void Render(UiDrawList list, CanvasViewport fit, int windowWidth, int windowHeight, RenderStats stats)
    {
        var quads = CollectionsMarshal.AsSpan(list.Quads);
        if (quads.Length == 0)
            return;
        int need = quads.Length * 6 * VertexFloats;
        if (vertices.Length < need)
            vertices = new float[Math.Max(need, vertices.Length * 2)];
        int at = 0;
        foreach (ref readonly var q in quads)
        {
            Put(ref at, q.BottomLeft, fit);
            Put(ref at, q.BottomRight, fit);
            Put(ref at, q.TopRight, fit);
            Put(ref at, q.BottomLeft, fit);
            Put(ref at, q.TopRight, fit);
            Put(ref at, q.TopLeft, fit);
        }
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vbo);
        int bytes = at * 4;
        if (bytes > capacityBytes)
            capacityBytes = Math.Max(bytes, capacityBytes * 2);
        gl.BufferData(BufferTargetARB.ArrayBuffer, (nuint)capacityBytes, null, BufferUsageARB.StreamDraw);
        fixed (float* p = vertices)
            gl.BufferSubData(BufferTargetARB.ArrayBuffer, 0, (nuint)bytes, p);

        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        gl.Viewport(0, 0, (uint)windowWidth, (uint)windowHeight);
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.CullFace);
        gl.Enable(EnableCap.Blend);
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        program.Use();
        program.Set("uViewport", new Vector2(windowWidth, windowHeight));
        gl.BindVertexArray(vao);
        gl.ActiveTexture(TextureUnit.Texture0);

        for (int start = 0; start < quads.Length;)
        {
            uint handle = HandleOf(quads[start]);
            var clip = quads[start].Clip;
            int end = start + 1;
            while (end < quads.Length && quads[end].Clip == clip && HandleOf(quads[end]) == handle)
                end++;
            if (clip is { } c)
            {
                gl.Enable(EnableCap.ScissorTest);
                var lo = Map(new Vector2(c.X, c.Y), fit);
                var hi = Map(new Vector2(c.Z, c.W), fit);
                int x0 = (int)MathF.Floor(lo.X), y0 = (int)MathF.Floor(lo.Y);
                gl.Scissor(x0, y0, (uint)Math.Max(0, (int)MathF.Ceiling(hi.X) - x0), (uint)Math.Max(0, (int)MathF.Ceiling(hi.Y) - y0));
            }
            else
                gl.Disable(EnableCap.ScissorTest);
            gl.BindTexture(TextureTarget.Texture2D, handle);
            gl.DrawArrays(PrimitiveType.Triangles, start * 6, (uint)((end - start) * 6));
            stats.DrawCalls++;
            start = end;
        }
        gl.Disable(EnableCap.ScissorTest);
        gl.Disable(EnableCap.Blend);
        gl.BindVertexArray(0);
    }

    uint HandleOf(in UiQuad q) => q.Texture is { } t ? textures.Get(t) : q.Handle != 0 ? q.Handle : textures.White;

    /// <summary>A canvas point in the framebuffer's pixels, counted from its lower left.</summary>
    static Vector2 Map(Vector2 canvas, CanvasViewport fit) =>
        new(fit.Left + canvas.X / CanvasViewport.DesignWidth * fit.Width,
            fit.WindowHeight - fit.Top - fit.Height + canvas.Y / CanvasViewport.DesignHeight * fit.Height);

    void Put(ref int at, in UIVertex v, CanvasViewport fit)
    {
        var p = Map(new Vector2(v.Position.X, v.Position.Y), fit);
        vertices[at] = p.X;
        vertices[at + 1] = p.Y;
        vertices[at + 2] = v.Uv.X;
        vertices[at + 3] = v.Uv.Y;
        vertices[at + 4] = BitConverter.UInt32BitsToSingle(v.Color.ToRgba32());
        at += VertexFloats;
    }

    public void Dispose()
    {
        program.Dispose();
        gl.DeleteVertexArray(vao);
        gl.DeleteBuffer(vbo);
    }
}
