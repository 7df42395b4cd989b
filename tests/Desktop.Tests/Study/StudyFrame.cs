/*
 * Puts together the study's 3D scene and the flat interface drawn over it. The constructor bakes
 * two gate labels at a fixed size and passes them to the scene; LayOut then fills Ui and needs a
 * renderer and the window's scale. Positions and sizes in Ui are canvas units, while pictures are
 * made in window pixels, so sizes are multiplied by the scale for baking and divided by it for
 * placing.
 */
using System.Numerics;
using Fandrel.Desktop.Rendering;
using Fandrel.Desktop.Text;
using Fandrel.Platform;
using Fandrel.Platform.Rendering;

using Fandrel.Platform.UI;

namespace Fandrel.Tests.Study;

/// <summary>The study scene with its user interface: level title, crowd counter and the primary button.</summary>
sealed class StudyFrame : IDisposable
{
    static readonly Color Ink = new(0.13f, 0.12f, 0.32f);

    readonly TextBaker baker = new(new FontSet());
    readonly List<uint> handles = [];

    public SceneView Scene { get; }
    public UiDrawList Ui { get; } = new();
    /// <summary>The primary button's rectangle on the canvas: x, y of its bottom left, width, height.</summary>
    public Vector4 Button { get; } = new(300, 120, 480, 164);

    public StudyFrame(int coins = 120)
    {
        Scene = LookStudy.Build(GateLabel("×3"), GateLabel("−20"), coins);
    }

    /// <summary>Bakes the labels at the window's scale and lays out the interface.</summary>
    public void LayOut(FrameRenderer renderer, CanvasViewport fit)
    {
        // Clearing first lets LayOut run again, after a change of scale for example, without
        // stacking a second interface on the first.
        Ui.Clear();
        var pill = Texture.FromSvg(LookStudy.PillSvg("#7ee04a", "#34b02c", "#1f7f22"), (int)(Button.Z * fit.Scale), (int)(Button.W * fit.Scale), "button");
        Ui.AddRect(pill, Button.X, Button.Y, Button.Z, Button.W, Color.White);
        Label(renderer, fit, "双倍奖励", 64, Button.X + Button.Z / 2, Button.Y + Button.W / 2 + 8);
        var counter = Texture.FromSvg(LookStudy.PillSvg("#4aa3ff", "#1f6fe0", "#164fa8"), (int)(170 * fit.Scale), (int)(64 * fit.Scale), "counter");
        Ui.AddRect(counter, 455, 820, 170, 64, Color.White);
        Label(renderer, fit, "63", 44, 540, 856);
        Label(renderer, fit, "LEVEL 12", 64, 540, 1830);
    }

    /// <summary>
    /// Centres the text on (cx, cy). At a scale of 0.5 a size of 64 is baked at 32, and a picture
    /// 100 pixels wide is placed 200 units wide.
    /// </summary>
    void Label(FrameRenderer renderer, CanvasViewport fit, string text, float size, float cx, float cy)
    {
        float s = fit.Scale;
        var baked = baker.Bake(new TextLook(text, size * s, Color.White, Ink, 5f * s, Ink, 4f * s));
        uint h = renderer.Textures.Create();
        unsafe
        {
            // Upload takes a bare address, so the array is pinned for the call.
            fixed (byte* p = baked.Pixels)
                renderer.Textures.Upload(h, baked.Width, baked.Height, (nint)p);
        }
        handles.Add(h);
        float w = baked.Width / s, hh = baked.Height / s;
        Ui.AddRect(h, cx - w / 2, cy - hh / 2, w, hh, Color.White);
    }

    /// <summary>
    /// Copies the baked text into the middle of a clear 330 by 260 picture, so every gate label has
    /// the same size whatever its text.
    /// </summary>
    Texture GateLabel(string text)
    {
        const int W = 330, H = 260;
        var baked = baker.Bake(new TextLook(text, 120, Color.White, new Color(0.10f, 0.16f, 0.42f), 9, new Color(0.10f, 0.16f, 0.42f), 7));
        var source = baked.ToTexture();
        var rgba = new byte[W * H * 4];
        int ox = (W - baked.Width) / 2, oy = (H - baked.Height) / 2;
        var px = source.Pixels;
        for (int y = 0; y < baked.Height; y++)
            for (int x = 0; x < baked.Width; x++)
            {
                int tx = x + ox, ty = y + oy;
                // Text larger than the picture is cropped evenly. A width of 350 gives ox = -10,
                // and the cast turns negative positions into huge numbers, so one comparison
                // catches both sides.
                if ((uint)tx >= W || (uint)ty >= H)
                    continue;
                for (int k = 0; k < 4; k++)
                    rgba[(ty * W + tx) * 4 + k] = px[(y * baked.Width + x) * 4 + k];
            }
        return Texture.FromPixels(W, H, rgba, text);
    }

    public void Dispose() => baker.Fonts.Dispose();
}
