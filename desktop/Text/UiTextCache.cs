using System.Numerics;
using System.Runtime.InteropServices;
using Fandrel.Desktop.Rendering;
using Fandrel.Platform;
using Fandrel.Platform.UI;
using SkiaSharp;
using UiText = Fandrel.Platform.UI.Text;

namespace Fandrel.Desktop.Text;

/// <summary>
/// Interface texts baked once per look and kept while they are drawn: a text is baked again only when its layout,
/// colours or on-screen scale change, and texts not drawn for a while are let go. Only the inked part of a text's
/// picture is kept: a short word in a tall box costs the pixels of the word, not of the box.
/// </summary>
sealed unsafe class UiTextCache(TextureCache textures, FontSet fonts, SkiaTextMeasurer measurer) : IDisposable
{
    const int IdleFramesBeforeRelease = 300;
    const float ScaleStepsPerOctave = 4f;
    /// <summary>Most texts kept baked at once; past it the longest unused go first.</summary>
    const int MaxEntries = 768;
    const int MaxTexturePixels = 4096;
    /// <summary>Room around the text's rectangle for outline, drop edge and glyphs that overhang, in canvas pixels.</summary>
    const float Overhang = 4f;

    sealed class Entry : BakedCopy
    {
        public int Version = -1;
        public uint Fill, Outline, Drop;
        public float Scale;
        public float Pad;
        public Vector4 Inked;
        public int Effects;
    }

    readonly BakedCopies<UiText, Entry> entries = new(MaxEntries, IdleFramesBeforeRelease, textures.Delete);
    readonly List<(string Text, SKTypeface Face)> runs = [];

    /// <summary>
    /// The texture of <paramref name="text"/> as drawn at <paramref name="pixelsPerUnit"/>, how far the text's
    /// picture reaches beyond its rectangle (<c>Pad</c>, on every side), and the part of that padded rectangle the
    /// texture covers (<c>Inked</c>: left, top, right and bottom as fractions of its width and height, measured from
    /// its top left). A text in the world is baked no larger than <paramref name="mostWorldPixels"/> on its longer side.
    /// </summary>
    public (uint Handle, float Pad, Vector4 Inked) Get(UiText text, Color fill, float pixelsPerUnit, bool inWorld, int mostWorldPixels = MaxTexturePixels)
    {
        var layout = text.Layout;
        // Text in the world is baked in steps of a quarter octave, so text growing on screen (a gate coming near)
        // is baked again only every fifth of its size, never a little sharper each frame. Screen text keeps its
        // exact scale, pixel for pixel.
        float scale = !inWorld ? MathF.Round(pixelsPerUnit * 1024f) / 1024f : MathF.Pow(2f, MathF.Ceiling(MathF.Log2(Math.Max(pixelsPerUnit, 1f / 64f)) * ScaleStepsPerOctave) / ScaleStepsPerOctave);
        // A world text the camera passes through grows past the window; baking it larger than the window shows
        // nothing more and costs a picture of tens of megabytes.
        if (inWorld && MathF.Max(text.Rect.Rect.Width, text.Rect.Rect.Height) is var side and > 0)
            scale = MathF.Min(scale, mostWorldPixels / side);
        var e = entries.Get(text, textures.Create);
        uint f = fill.WithAlpha(1).ToRgba32(), o = text.OutlineColor.ToRgba32(), d = text.DropEdgeColor.ToRgba32();
        int effects = EffectsHash(text);
        if (e.Version != text.Version || e.Fill != f || e.Outline != o || e.Drop != d || e.Scale != scale || e.Effects != effects)
        {
            e.Effects = effects;
            e.Version = text.Version;
            e.Fill = f;
            e.Outline = o;
            e.Drop = d;
            e.Scale = scale;
            (e.Pad, e.Inked) = Bake(text, layout, fill.WithAlpha(1), scale, e.Handle);
        }
        return (e.Handle, e.Pad, e.Inked);
    }

    (float Pad, Vector4 Inked) Bake(UiText text, TextLayout layout, Color fill, float scale, uint handle)
    {
        var r = text.Rect.Rect;
        float outline = text.OutlineWidth * layout.Shrink, drop = text.DropEdgeDepth * layout.Shrink;
        float pad = outline + drop + Overhang + EffectsReach(text, layout.FontSize);
        int w = Math.Clamp((int)MathF.Ceiling((r.Width + pad * 2) * scale), 1, MaxTexturePixels);
        int h = Math.Clamp((int)MathF.Ceiling((r.Height + pad * 2) * scale), 1, MaxTexturePixels);
        using var bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(scale);
            var face = measurer.Face(text.Font);
            float top = r.Y + r.Height;
            var spans = text.Spans;
            for (int pass = 0; pass < 3; pass++)
            {
                if (pass == 0 && (drop <= 0 || text.DropEdgeColor.A <= 0))
                    continue;
                if (pass == 1 && (outline <= 0 || text.OutlineColor.A <= 0))
                    continue;
                if (text.CharacterEffects is not null)
                {
                    DrawCharacters(canvas, text, face, pass, r, pad, outline, drop, fill);
                    continue;
                }
                for (int i = 0; i < layout.Lines.Count; i++)
                {
                    var line = layout.Lines[i];
                    float x = line.X - r.X + pad;
                    float y = top - line.Baseline + pad + (pass == 0 ? drop : 0);
                    int start = line.Start, end = line.Start + line.Length;
                    while (start < end)
                    {
                        var (color, until) = ColourAt(spans, start, end, fill);
                        var piece = layout.Shown.Substring(start, until - start);
                        var paintColor = pass == 0 ? text.DropEdgeColor : pass == 1 ? text.OutlineColor : color;
                        x += DrawRun(canvas, piece, face, layout.FontSize, x, y, paintColor, pass == 2 ? 0 : outline, pass == 0);
                        start = until;
                    }
                }
            }
        }
        return (pad, UploadInked(handle, bitmap, w, h));
    }

    /// <summary>
    /// Uploads the part of <paramref name="bitmap"/> that holds ink, with a transparent texel around it so that
    /// filtering at its edges reads what the whole picture would, and returns that part as fractions of the picture.
    /// </summary>
    Vector4 UploadInked(uint handle, SKBitmap bitmap, int w, int h)
    {
        byte* pixels = (byte*)bitmap.GetPixels();
        int stride = bitmap.RowBytes;
        if (InkBounds(pixels, stride, w, h) is not var (x0, y0, x1, y1))
        {
            uint clear = 0;
            textures.Upload(handle, 1, 1, (nint)(&clear), false);
            return new(0, 0, 1f / w, 1f / h);
        }
        int cw = x1 - x0, ch = y1 - y0;
        if (cw == w && ch == h && stride == w * 4)
        {
            textures.Upload(handle, w, h, (nint)pixels);
        }
        else
        {
            byte* part = (byte*)NativeMemory.Alloc((nuint)cw * (nuint)ch * 4);
            try
            {
                for (int y = 0; y < ch; y++)
                    new ReadOnlySpan<byte>(pixels + (nint)(y0 + y) * stride + x0 * 4, cw * 4).CopyTo(new Span<byte>(part + (nint)y * cw * 4, cw * 4));
                textures.Upload(handle, cw, ch, (nint)part);
            }
            finally
            {
                NativeMemory.Free(part);
            }
        }
        return new((float)x0 / w, (float)y0 / h, (float)x1 / w, (float)y1 / h);
    }

    /// <summary>
    /// The texels of a premultiplied RGBA picture that hold ink, one transparent texel around them kept where the
    /// picture has it, as columns <c>X0</c> to <c>X1</c> and rows <c>Y0</c> to <c>Y1</c> (ends excluded, rows from
    /// the top); none when the picture is clear.
    /// </summary>
    internal static (int X0, int Y0, int X1, int Y1)? InkBounds(byte* pixels, int stride, int w, int h)
    {
        int top = -1, bottom = -1, left = w, right = -1;
        for (int y = 0; y < h; y++)
        {
            // Premultiplied, a texel without ink is zero in all four channels.
            var row = new ReadOnlySpan<uint>(pixels + (nint)y * stride, w);
            int first = row.IndexOfAnyExcept(0u);
            if (first < 0)
                continue;
            if (top < 0)
                top = y;
            bottom = y;
            left = Math.Min(left, first);
            right = Math.Max(right, row.LastIndexOfAnyExcept(0u));
        }
        if (top < 0)
            return null;
        return (Math.Max(0, left - 1), Math.Max(0, top - 1), Math.Min(w, right + 2), Math.Min(h, bottom + 2));
    }

    /// <summary>Draws each character where its effect moves it, scaled about the middle of its baseline and faded.</summary>
    void DrawCharacters(SKCanvas canvas, UiText text, SKTypeface face, int pass, Rect r, float pad, float outline, float drop, Color fill)
    {
        var layout = text.Layout;
        var spans = text.Spans;
        float top = r.Y + r.Height;
        for (int i = 0; i < layout.Shown.Length; i++)
        {
            if (char.IsLowSurrogate(layout.Shown[i]) || text.CharacterPlace(i) is not { } place)
                continue;
            var effect = text.CharacterEffectAt(i);
            if (effect.Alpha <= 0 || effect.Scale <= 0)
                continue;
            int length = char.IsHighSurrogate(layout.Shown[i]) && i + 1 < layout.Shown.Length ? 2 : 1;
            var (color, _) = ColourAt(spans, i, i + length, fill);
            var paintColor = pass == 0 ? text.DropEdgeColor : pass == 1 ? text.OutlineColor : color;
            float x = place.Origin.X + effect.Offset.X - r.X + pad;
            float y = top - (place.Origin.Y + effect.Offset.Y) + pad + (pass == 0 ? drop : 0);
            canvas.Save();
            canvas.Translate(x + place.Advance / 2, y);
            canvas.Scale(effect.Scale);
            canvas.Translate(-(x + place.Advance / 2), -y);
            DrawRun(canvas, layout.Shown.Substring(i, length), face, layout.FontSize, x, y, paintColor.WithAlpha(paintColor.A * effect.Alpha),
                pass == 2 ? 0 : outline, pass == 0);
            canvas.Restore();
        }
    }

    static int EffectsHash(UiText text)
    {
        if (text.CharacterEffects is not { } effects)
            return 0;
        var hash = new HashCode();
        foreach (var effect in effects)
            hash.Add(effect);
        return hash.ToHashCode() | 1;
    }

    /// <summary>How far beyond the text's rectangle its characters' effects can carry them, in canvas pixels.</summary>
    static float EffectsReach(UiText text, float size)
    {
        if (text.CharacterEffects is not { } effects)
            return 0;
        float reach = 0;
        foreach (var e in effects)
            reach = MathF.Max(reach, MathF.Max(MathF.Abs(e.Offset.X), MathF.Abs(e.Offset.Y)) + size * MathF.Max(0, e.Scale - 1));
        return reach;
    }

    static (Color, int) ColourAt(IReadOnlyList<ColorSpan> spans, int at, int end, Color fill)
    {
        int until = end;
        foreach (var s in spans)
        {
            if (at >= s.Start && at < s.Start + s.Length)
                return (s.Color.WithAlpha(1), Math.Min(end, s.Start + s.Length));
            if (s.Start > at)
                until = Math.Min(until, s.Start);
        }
        return (fill, until);
    }

    float DrawRun(SKCanvas canvas, string piece, SKTypeface primary, float size, float x, float y, Color color, float stroke, bool solid)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Color = new SKColor((byte)(color.R * 255), (byte)(color.G * 255), (byte)(color.B * 255), (byte)(color.A * 255)),
            Style = stroke > 0 ? (solid ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Stroke) : SKPaintStyle.Fill,
            StrokeWidth = stroke * 2,
            StrokeJoin = SKStrokeJoin.Round,
            StrokeCap = SKStrokeCap.Round,
        };
        float start = x;
        fonts.Runs(piece, primary, runs);
        foreach (var (run, face) in runs)
        {
            using var font = new SKFont(face, size) { Subpixel = true, Edging = SKFontEdging.Antialias };
            canvas.DrawText(run, x, y, SKTextAlign.Left, font, paint);
            x += font.MeasureText(run);
        }
        return x - start;
    }

    public void EndFrame() => entries.EndFrame();

    public void Dispose()
    {
        entries.Clear();
    }
}
