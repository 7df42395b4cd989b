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
/// colours or on-screen scale change, and texts not drawn for a while are let go. Texts that look alike (copies of
/// one floating text) share one picture, freed when the last of them changes or goes. Only the inked part of a
/// text's picture is kept: a short word in a tall box costs the pixels of the word, not of the box.
/// </summary>
sealed unsafe class UiTextCache : IDisposable
{
    const int IdleFramesBeforeRelease = 300;
    const float ScaleStepsPerOctave = 4f;
    /// <summary>Most texts kept baked at once; past it the longest unused go first.</summary>
    const int MaxEntries = 768;
    const int MaxTexturePixels = 4096;
    /// <summary>Room around the text's rectangle for outline, drop edge and glyphs that overhang, in canvas pixels.</summary>
    const float Overhang = 4f;

    /// <summary>
    /// Everything a bake of a text without character effects draws from: two texts with equal looks are drawn
    /// with the same pixels, so they share one texture (and, drawn one after another, one draw call).
    /// </summary>
    internal sealed class Look : IEquatable<Look>
    {
        /// <summary>A laid-out line, placed from the top left of the text's rectangle.</summary>
        internal readonly record struct Line(float X, float Y, int Start, int Length);

        public required string Shown { get; init; }
        public required TextFont Font { get; init; }
        public required float FontSize { get; init; }
        public required float Width { get; init; }
        public required float Height { get; init; }
        public required Line[] Lines { get; init; }
        public required ColorSpan[] Spans { get; init; }
        public required Color Fill { get; init; }
        public required Color OutlineColor { get; init; }
        /// <summary>The outline's width as drawn, shrink applied.</summary>
        public required float Outline { get; init; }
        public required Color DropColor { get; init; }
        /// <summary>The drop edge's depth as drawn, shrink applied.</summary>
        public required float Drop { get; init; }
        public required float Scale { get; init; }

        int hash;

        public static Look Of(UiText text, TextLayout layout, Color fill, float scale)
        {
            var r = text.Rect.Rect;
            float top = r.Y + r.Height;
            var lines = new Line[layout.Lines.Count];
            for (int i = 0; i < lines.Length; i++)
            {
                var line = layout.Lines[i];
                lines[i] = new(line.X - r.X, top - line.Baseline, line.Start, line.Length);
            }
            return new Look
            {
                Shown = layout.Shown,
                Font = text.Font,
                FontSize = layout.FontSize,
                Width = r.Width,
                Height = r.Height,
                Lines = lines,
                Spans = [.. text.Spans],
                Fill = fill,
                OutlineColor = text.OutlineColor,
                Outline = text.OutlineWidth * layout.Shrink,
                DropColor = text.DropEdgeColor,
                Drop = text.DropEdgeDepth * layout.Shrink,
                Scale = scale,
            };
        }

        public bool Equals(Look? other) =>
            other is not null && (ReferenceEquals(this, other) || (GetHashCode() == other.GetHashCode() && Shown == other.Shown && Font == other.Font
                && FontSize.Equals(other.FontSize) && Width.Equals(other.Width) && Height.Equals(other.Height) && Fill == other.Fill
                && OutlineColor == other.OutlineColor && Outline.Equals(other.Outline) && DropColor == other.DropColor && Drop.Equals(other.Drop)
                && Scale.Equals(other.Scale) && Lines.AsSpan().SequenceEqual(other.Lines) && Spans.AsSpan().SequenceEqual(other.Spans)));

        public override bool Equals(object? obj) => Equals(obj as Look);

        public override int GetHashCode()
        {
            if (hash != 0)
                return hash;
            var h = new HashCode();
            h.Add(Shown);
            h.Add(Font);
            h.Add(FontSize);
            h.Add(Width);
            h.Add(Height);
            h.Add(Fill);
            h.Add(OutlineColor);
            h.Add(Outline);
            h.Add(DropColor);
            h.Add(Drop);
            h.Add(Scale);
            foreach (var line in Lines)
                h.Add(line);
            foreach (var span in Spans)
                h.Add(span);
            return hash = h.ToHashCode() | 1;
        }
    }

    /// <summary>A baked picture and the texts drawing it; a text with character effects keeps one to itself.</summary>
    sealed class Baked
    {
        public uint Handle;
        public float Pad;
        public Vector4 Inked;
        public int Users;
        /// <summary>The look it is shared under; none for a text's own.</summary>
        public Look? Look;
        public bool Unused;
    }

    sealed class Entry : BakedCopy
    {
        public int Version = -1;
        public uint Fill, Outline, Drop;
        public float Scale;
        public int Effects;
        public Baked? Baked;
    }

    readonly BakedCopies<UiText, Entry> entries;
    readonly Dictionary<Look, Baked> shared = [];
    /// <summary>Pictures no text draws any more, freed when the frame ends (this frame may still draw them).</summary>
    readonly List<Baked> unused = [];
    readonly List<(string Text, SKTypeface Face)> runs = [];

    public UiTextCache(TextureCache textures, FontSet fonts, SkiaTextMeasurer measurer)
    {
        this.textures = textures;
        this.fonts = fonts;
        this.measurer = measurer;
        entries = new(MaxEntries, IdleFramesBeforeRelease, Release);
    }

    readonly TextureCache textures;
    readonly FontSet fonts;
    readonly SkiaTextMeasurer measurer;

    /// <summary>Textures the cache holds, shared or a text's own.</summary>
    internal int TextureCount { get; private set; }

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
        var e = entries.Get(text, static () => 0);
        uint f = fill.WithAlpha(1).ToRgba32(), o = text.OutlineColor.ToRgba32(), d = text.DropEdgeColor.ToRgba32();
        int effects = EffectsHash(text);
        if (e.Baked is null || e.Version != text.Version || e.Fill != f || e.Outline != o || e.Drop != d || e.Scale != scale || e.Effects != effects)
        {
            e.Effects = effects;
            e.Version = text.Version;
            e.Fill = f;
            e.Outline = o;
            e.Drop = d;
            e.Scale = scale;
            var look = Look.Of(text, layout, fill.WithAlpha(1), scale);
            if (text.CharacterEffects is null)
            {
                if (e.Baked?.Look is not { } had || !had.Equals(look))
                {
                    Release(e);
                    e.Baked = Share(look);
                }
            }
            else
            {
                if (e.Baked is not { Look: null })
                {
                    Release(e);
                    e.Baked = new Baked { Handle = CreateTexture(), Users = 1 };
                }
                (e.Baked.Pad, e.Baked.Inked) = Bake(look, text, e.Baked.Handle);
            }
        }
        var baked = e.Baked;
        return (baked.Handle, baked.Pad, baked.Inked);
    }

    /// <summary>The picture of <paramref name="look"/>, baked when no text draws it yet, with one more user.</summary>
    Baked Share(Look look)
    {
        if (!shared.TryGetValue(look, out var baked))
        {
            shared[look] = baked = new Baked { Handle = CreateTexture(), Look = look };
            (baked.Pad, baked.Inked) = Bake(look, null, baked.Handle);
        }
        baked.Users++;
        baked.Unused = false;
        return baked;
    }

    /// <summary>Lets go of the picture <paramref name="e"/> draws; the last to let go of one has it freed at the frame's end.</summary>
    void Release(Entry e)
    {
        if (e.Baked is not { } baked)
            return;
        e.Baked = null;
        if (--baked.Users > 0 || baked.Unused)
            return;
        baked.Unused = true;
        unused.Add(baked);
    }

    void FreeUnused()
    {
        foreach (var baked in unused)
        {
            // A picture taken up again this frame and let go once more is listed twice.
            if (!baked.Unused)
                continue;
            baked.Unused = false;
            if (baked.Look is not null)
                shared.Remove(baked.Look);
            textures.Delete(baked.Handle);
            TextureCount--;
        }
        unused.Clear();
    }

    uint CreateTexture()
    {
        TextureCount++;
        return textures.Create();
    }

    /// <summary>
    /// Bakes <paramref name="look"/> into <paramref name="handle"/>, drawing <paramref name="withEffects"/>
    /// character by character where it has character effects.
    /// </summary>
    (float Pad, Vector4 Inked) Bake(Look look, UiText? withEffects, uint handle)
    {
        float outline = look.Outline, drop = look.Drop;
        float pad = outline + drop + Overhang + (withEffects is null ? 0 : EffectsReach(withEffects, look.FontSize));
        int w = Math.Clamp((int)MathF.Ceiling((look.Width + pad * 2) * look.Scale), 1, MaxTexturePixels);
        int h = Math.Clamp((int)MathF.Ceiling((look.Height + pad * 2) * look.Scale), 1, MaxTexturePixels);
        using var bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(look.Scale);
            var face = measurer.Face(look.Font);
            for (int pass = 0; pass < 3; pass++)
            {
                if (pass == 0 && (drop <= 0 || look.DropColor.A <= 0))
                    continue;
                if (pass == 1 && (outline <= 0 || look.OutlineColor.A <= 0))
                    continue;
                if (withEffects is not null)
                {
                    DrawCharacters(canvas, withEffects, look, face, pass, pad);
                    continue;
                }
                foreach (var line in look.Lines)
                {
                    float x = line.X + pad;
                    float y = line.Y + pad + (pass == 0 ? drop : 0);
                    int start = line.Start, end = line.Start + line.Length;
                    while (start < end)
                    {
                        var (color, until) = ColourAt(look.Spans, start, end, look.Fill);
                        var piece = look.Shown.Substring(start, until - start);
                        var paintColor = pass == 0 ? look.DropColor : pass == 1 ? look.OutlineColor : color;
                        x += DrawRun(canvas, piece, face, look.FontSize, x, y, paintColor, pass == 2 ? 0 : outline, pass == 0);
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
    void DrawCharacters(SKCanvas canvas, UiText text, Look look, SKTypeface face, int pass, float pad)
    {
        var layout = text.Layout;
        var r = text.Rect.Rect;
        float top = r.Y + r.Height, outline = look.Outline, drop = look.Drop;
        for (int i = 0; i < layout.Shown.Length; i++)
        {
            if (char.IsLowSurrogate(layout.Shown[i]) || text.CharacterPlace(i) is not { } place)
                continue;
            var effect = text.CharacterEffectAt(i);
            if (effect.Alpha <= 0 || effect.Scale <= 0)
                continue;
            int length = char.IsHighSurrogate(layout.Shown[i]) && i + 1 < layout.Shown.Length ? 2 : 1;
            var (color, _) = ColourAt(look.Spans, i, i + length, look.Fill);
            var paintColor = pass == 0 ? look.DropColor : pass == 1 ? look.OutlineColor : color;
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

    static (Color, int) ColourAt(ReadOnlySpan<ColorSpan> spans, int at, int end, Color fill)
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

    public void EndFrame()
    {
        entries.EndFrame();
        FreeUnused();
    }

    public void Dispose()
    {
        entries.Clear();
        FreeUnused();
    }
}
