using System.Numerics;
using Fandrel.Platform.Rendering;
using Silk.NET.OpenGL;

using Fandrel.Platform.UI;

namespace Fandrel.Desktop.Rendering;

/// <summary>
/// Draws whole frames into the window: the 3D scene inside the letterboxed canvas, smoothed by multisampling on a
/// graphics card or by FXAA on the software renderer, then the user interface on top. Can read the frame back.
/// </summary>
sealed unsafe class FrameRenderer : IDisposable
{
    const int GpuSamples = 4;

    readonly GL gl;
    readonly SceneTarget target;
    readonly ShaderProgram fxaa, copy;
    readonly uint emptyVao;
    readonly bool useFxaa;

    public TextureCache Textures { get; }
    public SceneRenderer Scene { get; }
    public UiRenderer Ui { get; }
    public RenderStats Stats { get; } = new();

    public FrameRenderer(GL gl, bool software)
    {
        this.gl = gl;
        // Multisampling where a graphics card offers it; the software renderer, or a card without it, smooths edges with FXAA.
        int samples = software ? 1 : Math.Min(GpuSamples, gl.GetInteger((GetPName)GLEnum.MaxSamples));
        useFxaa = samples < 2;
        Textures = new TextureCache(gl);
        Scene = new SceneRenderer(gl, Textures);
        Ui = new UiRenderer(gl, Textures);
        target = new SceneTarget(gl, useFxaa ? 1 : samples);
        fxaa = new ShaderProgram(gl, "fullscreen.vert", "fxaa.frag", common: false);
        copy = new ShaderProgram(gl, "fullscreen.vert", "copy.frag", common: false);
        emptyVao = gl.GenVertexArray();
    }

    /// <summary>Draws one frame: <paramref name="scene"/> (or only the background when none) and then <paramref name="ui"/>.</summary>
    public void Draw(SceneView? scene, UiDrawList ui, int windowWidth, int windowHeight) => Draw(scene, null, ui, windowWidth, windowHeight);

    /// <summary>Draws one frame with world canvases (<paramref name="worldUi"/>, in world space) drawn into the scene.</summary>
    public void Draw(SceneView? scene, UiDrawList? worldUi, UiDrawList ui, int windowWidth, int windowHeight)
    {
        Stats.DrawCalls = 0;
        Stats.Triangles = 0;
        var fit = new CanvasViewport(windowWidth, windowHeight);
        var bars = scene?.Environment.LetterboxColor ?? new RenderEnvironment().LetterboxColor;

        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        gl.Viewport(0, 0, (uint)windowWidth, (uint)windowHeight);
        gl.Disable(EnableCap.ScissorTest);
        if (fit.IsLetterboxed || scene is null)
        {
            gl.ClearColor(bars.R, bars.G, bars.B, 1f);
            gl.Clear(ClearBufferMask.ColorBufferBit);
        }

        if (scene is not null)
        {
            target.EnsureSize(fit.Width, fit.Height);
            Scene.Render(scene, target.DrawFramebuffer, fit.Width, fit.Height, Stats);
            if (worldUi is { Count: > 0 })
                Ui.RenderWorld(worldUi, Projection.ViewProjection(scene, fit.Width / (float)fit.Height), fit.Width, fit.Height, Stats);
            target.Resolve();
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
            gl.Viewport(fit.Left, fit.WindowHeight - fit.Top - fit.Height, (uint)fit.Width, (uint)fit.Height);
            gl.Disable(EnableCap.DepthTest);
            gl.Disable(EnableCap.Blend);
            gl.Disable(EnableCap.CullFace);
            var post = useFxaa ? fxaa : copy;
            post.Use();
            post.Set("uTexel", new Vector2(1f / fit.Width, 1f / fit.Height));
            gl.ActiveTexture(TextureUnit.Texture0);
            gl.BindTexture(TextureTarget.Texture2D, target.ColorTexture);
            gl.BindVertexArray(emptyVao);
            gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
            Stats.DrawCalls++;
        }
        Ui.RenderScreen(ui, fit, Stats);
        Stats.EndFrame();
        Textures.EndFrame();
    }

    /// <summary>Draws a frame with nothing in it: the cost every frame has before any drawing.</summary>
    public void DrawEmpty(int windowWidth, int windowHeight)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        gl.Viewport(0, 0, (uint)windowWidth, (uint)windowHeight);
        gl.ClearColor(0, 0, 0, 1);
        gl.Clear(ClearBufferMask.ColorBufferBit);
    }

    /// <summary>Waits until every drawing command so far has finished.</summary>
    public void Finish() => gl.Finish();

    /// <summary>The frame drawn last, as straight RGBA bytes with the top row first.</summary>
    public byte[] ReadBack(int windowWidth, int windowHeight)
    {
        var raw = new byte[windowWidth * windowHeight * 4];
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, 0);
        gl.ReadBuffer(ReadBufferMode.Back);
        gl.PixelStore(PixelStoreParameter.PackAlignment, 1);
        fixed (byte* p = raw)
            gl.ReadPixels(0, 0, (uint)windowWidth, (uint)windowHeight, PixelFormat.Rgba, PixelType.UnsignedByte, p);
        var rows = new byte[raw.Length];
        int stride = windowWidth * 4;
        for (int y = 0; y < windowHeight; y++)
            System.Buffer.BlockCopy(raw, (windowHeight - 1 - y) * stride, rows, y * stride, stride);
        for (int i = 3; i < rows.Length; i += 4)
            rows[i] = 255;
        return rows;
    }

    public void Dispose()
    {
        Scene.Dispose();
        Ui.Dispose();
        Textures.Dispose();
        target.Dispose();
        fxaa.Dispose();
        copy.Dispose();
        gl.DeleteVertexArray(emptyVao);
    }
}
