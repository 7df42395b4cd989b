using System.Numerics;
using Fandrel.Desktop.Text;
using Fandrel.Platform;
using Fandrel.Platform.UI;

namespace Fandrel.Desktop.Rendering;

/// <summary>
/// Turns the engine's canvases into quads, in canvas order and sibling order: images through the toolkit's geometry,
/// texts through the baked-text cache, masks as clip rectangles. World canvases are projected through the camera
/// and drawn over the scene.
/// </summary>
sealed class UiCollector(UiTextCache texts)
{
    /// <summary>The smallest letters a world text is drawn with, in window pixels.</summary>
    const float MinWorldGlyphPixels = 3f;
    /// <summary>How far a world text's outline and drop edge may reach past its rectangle, as a share of its height.</summary>
    const float TextMargin = 0.25f;

    readonly List<UIDrawItem> items = [];
    readonly List<UIQuad> quads = [];
    readonly Stack<(Vector4? Box, float Radius)> clips = new();

    public void Fill(Engine engine, UiDrawList screen, UiDrawList worldList, CanvasViewport fit, in Matrix4x4 viewProj)
    {
        if (engine.PointerDispatch is not UISystem ui)
            return;
        var canvases = ui.Canvases;
        // A screen quad wholly off the window, or a world quad wholly off the view, is not drawn.
        var low = fit.ToCanvas(new(0, fit.WindowHeight));
        var high = fit.ToCanvas(new(fit.WindowWidth, 0));
        var shown = new Vector4(low.X, low.Y, high.X, high.Y);
        for (int c = 0; c < canvases.Count; c++)
        {
            var canvas = canvases[c];
            bool world = canvas.RootCanvas.Mode == CanvasMode.World;
            var into = world ? worldList : screen;
            ui.CollectDraws(canvas, items);
            clips.Clear();
            Vector4? clip = null;
            float radius = 0;
            for (int i = 0; i < items.Count; i++)
            {
                var item = items[i];
                switch (item.Kind)
                {
                    case UIDrawKind.Image:
                        quads.Clear();
                        var texture = UIGeometry.Build(item, quads);
                        float textureScale = world ? 1 : PictureScale(item, texture, fit.Scale * UnitScale(item.Transform));
                        foreach (var q in quads)
                            if (world ? !OutsideView(q, viewProj) : Overlaps(q, clip ?? shown))
                                into.Add(texture, 0, q, clip, radius, textureScale);
                        break;
                    case UIDrawKind.Text when item.Text is { } text:
                        if (world && OutsideView(item, viewProj, text.Culling ? 0 : TextMargin))
                            break;
                        float unit = fit.Scale * (world ? ProjectedScale(item.Transform, viewProj) : UnitScale(item.Transform));
                        // A world text too far off to be read is a dot in the haze: it is neither baked nor drawn.
                        if (unit <= 0 || world && text.Layout.FontSize * unit < MinWorldGlyphPixels)
                            break;
                        var (handle, pad, inked) = texts.Get(text, item.Color, unit, world, Math.Max(fit.WindowWidth, fit.WindowHeight));
                        var r = item.Rect;
                        var tint = Color.White.WithAlpha(item.Color.A);
                        // The texture holds the inked part of the padded rectangle; the gradient runs over the whole.
                        float width = r.Width + 2 * pad, height = r.Height + 2 * pad, x = r.X - pad, y = r.Y - pad;
                        float u0 = inked.X, u1 = inked.Z, v0 = 1 - inked.W, v1 = 1 - inked.Y;
                        var quad = new UIQuad(
                            Vertex(new(x + width * u0, y + height * v0), new(0, 1), Shade(tint, item.Gradient, u0, v0), item.Transform),
                            Vertex(new(x + width * u1, y + height * v0), new(1, 1), Shade(tint, item.Gradient, u1, v0), item.Transform),
                            Vertex(new(x + width * u1, y + height * v1), new(1, 0), Shade(tint, item.Gradient, u1, v1), item.Transform),
                            Vertex(new(x + width * u0, y + height * v1), new(0, 0), Shade(tint, item.Gradient, u0, v1), item.Transform));
                        if (world || Overlaps(quad, clip ?? shown))
                            into.Add(null, handle, quad, clip, radius);
                        break;
                    case UIDrawKind.BeginMask:
                        clips.Push((clip, radius));
                        var box = Box(item, world, viewProj);
                        clip = clip is { } outer ? new Vector4(Math.Max(outer.X, box.X), Math.Max(outer.Y, box.Y), Math.Min(outer.Z, box.Z), Math.Min(outer.W, box.W)) : box;
                        // The innermost mask's corners round the clip; nested rounded masks are rare enough to share them.
                        float scale = world ? ProjectedScale(item.Transform, viewProj) : UnitScale(item.Transform);
                        radius = Math.Min(item.CornerRadius * scale, Math.Min(box.Z - box.X, box.W - box.Y) / 2);
                        break;
                    case UIDrawKind.EndMask:
                        (clip, radius) = clips.Count > 0 ? clips.Pop() : (null, 0);
                        break;
                }
            }
        }
    }

    /// <summary>The tint at a corner (u, v from the lower left, 0 to 1) with the gradient laid over it, if any.</summary>
    /// <summary>
    /// How many window pixels a texel of a vector picture takes at most where <paramref name="item"/> shows it at
    /// <paramref name="unit"/> window pixels a canvas unit; 1 for pixel pictures and for sliced ones, whose edges
    /// keep their own size.
    /// </summary>
    static float PictureScale(in UIDrawItem item, Platform.Rendering.Texture? texture, float unit)
    {
        if (texture is not { Svg: not null } || item.Image is { Sliced: true, Sprite.IsSliced: true })
            return 1;
        return MathF.Max(item.Rect.Width * unit / texture.Width, item.Rect.Height * unit / texture.Height);
    }

    static Color Shade(Color tint, GradientLook? gradient, float u, float v)
    {
        if (gradient is not { } g)
            return tint;
        float a = g.Angle * MathF.PI / 180f;
        var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
        float lo = Math.Min(0, d.X) + Math.Min(0, d.Y), hi = Math.Max(0, d.X) + Math.Max(0, d.Y);
        float t = hi > lo ? (u * d.X + v * d.Y - lo) / (hi - lo) : 0;
        return tint * Color.Lerp(g.From, g.To, t);
    }

    static UIVertex Vertex(Vector2 p, Vector2 uv, Color c, in Matrix4x4 m) => new(Vector3.Transform(new Vector3(p, 0), m), uv, c);

    static float UnitScale(in Matrix4x4 m) => MathF.Sqrt(MathF.Abs(m.M11 * m.M22 - m.M12 * m.M21));

    /// <summary>Canvas pixels per unit of a world item, measured at its origin.</summary>
    static float ProjectedScale(in Matrix4x4 m, in Matrix4x4 viewProj)
    {
        var a = ToCanvas(Vector3.Transform(Vector3.Zero, m), viewProj);
        var b = ToCanvas(Vector3.Transform(Vector3.UnitX, m), viewProj);
        return a is { } p && b is { } q ? Vector2.Distance(p, q) : 0;
    }

    static Vector2? ToCanvas(Vector3 world, in Matrix4x4 viewProj)
    {
        var c = Vector4.Transform(new Vector4(world, 1), viewProj);
        if (c.W <= 1e-4f)
            return null;
        return new Vector2((c.X / c.W * 0.5f + 0.5f) * PlatformInfo.CanvasWidth, (c.Y / c.W * 0.5f + 0.5f) * PlatformInfo.CanvasHeight);
    }

    /// <summary>
    /// Whether every corner of a world item, its rectangle grown by <paramref name="margin"/> of its height on each
    /// side (for an outline and a drop edge), lies beyond one and the same edge of the view.
    /// </summary>
    static bool OutsideView(in UIDrawItem item, in Matrix4x4 viewProj, float margin)
    {
        var r = item.Rect;
        float m = r.Height * margin;
        Span<Vector3> corners = [new(r.X - m, r.Y - m, 0), new(r.X + r.Width + m, r.Y - m, 0), new(r.X + r.Width + m, r.Y + r.Height + m, 0), new(r.X - m, r.Y + r.Height + m, 0)];
        for (int i = 0; i < corners.Length; i++)
            corners[i] = Vector3.Transform(corners[i], item.Transform);
        return OutsideView(corners, viewProj);
    }

    static bool OutsideView(in UIQuad q, in Matrix4x4 viewProj) =>
        OutsideView([q.BottomLeft.Position, q.BottomRight.Position, q.TopRight.Position, q.TopLeft.Position], viewProj);

    static bool OutsideView(ReadOnlySpan<Vector3> corners, in Matrix4x4 viewProj)
    {
        int left = 0, right = 0, below = 0, above = 0, behind = 0;
        foreach (var c in corners)
        {
            var p = Vector4.Transform(new Vector4(c, 1), viewProj);
            if (p.X < -p.W) left++;
            if (p.X > p.W) right++;
            if (p.Y < -p.W) below++;
            if (p.Y > p.W) above++;
            if (p.W <= 0) behind++;
        }
        int n = corners.Length;
        return left == n || right == n || below == n || above == n || behind == n;
    }

    /// <summary>Whether a screen quad's box meets <paramref name="area"/> (x0, y0, x1, y1 in canvas pixels).</summary>
    static bool Overlaps(in UIQuad q, Vector4 area)
    {
        var a = q.BottomLeft.Position;
        var b = q.BottomRight.Position;
        var c = q.TopRight.Position;
        var d = q.TopLeft.Position;
        float x0 = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)), x1 = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X));
        float y0 = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)), y1 = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
        return x1 >= area.X && x0 <= area.Z && y1 >= area.Y && y0 <= area.W;
    }

    static Vector4 Box(in UIDrawItem item, bool world, in Matrix4x4 viewProj)
    {
        var r = item.Rect;
        Span<Vector2> corners = [new(r.X, r.Y), new(r.X + r.Width, r.Y), new(r.X + r.Width, r.Y + r.Height), new(r.X, r.Y + r.Height)];
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var c in corners)
        {
            var p3 = Vector3.Transform(new Vector3(c, 0), item.Transform);
            var p = world ? ToCanvas(p3, viewProj) ?? Vector2.Zero : new Vector2(p3.X, p3.Y);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return new Vector4(min, max.X, max.Y);
    }
}
