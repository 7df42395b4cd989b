using System.Numerics;

namespace Fandrel.Platform.UI;

public sealed partial class UISystem
{
    /// <summary>The fractions of a control's rectangle tried, in turn, for a point where a touch reaches it.</summary>
    static readonly Vector2[] TapProbes =
    [
        new(0.5f, 0.5f), new(0.3f, 0.5f), new(0.7f, 0.5f), new(0.5f, 0.3f), new(0.5f, 0.7f),
        new(0.2f, 0.2f), new(0.8f, 0.2f), new(0.2f, 0.8f), new(0.8f, 0.8f),
    ];

    /// <summary>
    /// The texts a player can see, in draw order: active, not hidden or faded out (as a whole or character by
    /// character), not empty, not scaled to nothing, at least partly on the canvas and inside their masks; texts of world canvases as the main camera
    /// sees them, in front of it.
    /// </summary>
    public List<VisibleText> VisibleTexts()
    {
        var found = new List<VisibleText>();
        var items = new List<UIDrawItem>();
        var design = new Rect(0, 0, CanvasViewport.DesignWidth, CanvasViewport.DesignHeight);
        foreach (var canvas in Canvases)
        {
            CollectDraws(canvas, items);
            var world = canvas.RootCanvas.Mode == CanvasMode.World;
            var clips = new Stack<Rect>();
            clips.Push(design);
            foreach (var item in items)
            {
                switch (item.Kind)
                {
                    case UIDrawKind.BeginMask:
                        var clip = world ? Projected(item.Transform, item.Rect) : OnCanvas(item.Transform, item.Rect);
                        clips.Push(clips.Peek().Intersect(clip ?? default));
                        break;
                    case UIDrawKind.EndMask:
                        clips.Pop();
                        break;
                    case UIDrawKind.Text when item.Text is { } text && text.Shown.Trim().Length > 0 && !EveryCharacterFadedOut(text):
                        if ((world ? Projected(item.Transform, InkRect(text)) : OnCanvas(item.Transform, InkRect(text))) is { } bounds
                            && bounds.Width > 0 && bounds.Height > 0 && bounds.Overlaps(clips.Peek()))
                            found.Add(new VisibleText(text.Shown, bounds, text));
                        break;
                }
            }
        }
        return found;
    }

    static bool EveryCharacterFadedOut(Text text)
    {
        if (text.CharacterEffects is null) return false;
        for (int i = 0; i < text.Shown.Length; i++)
            if (text.CharacterEffectAt(i).Alpha > 0) return false;
        return true;
    }

    /// <summary>
    /// The controls a player can press now, in draw order: interactable, visible, and with some point where a touch
    /// reaches them rather than something in front.
    /// </summary>
    public List<PressableControl> PressableControls()
    {
        var found = new List<PressableControl>();
        foreach (var canvas in Canvases)
        {
            if (canvas.RootCanvas.Mode != CanvasMode.Screen)
                continue;
            var root = canvas.RootCanvas;
            SyncTree(root.Transform);
            foreach (var control in canvas.Owner.GetAllInChildren<Control>())
            {
                if (!control.IsInteractable || control.Owner.GetInParent<Canvas>() != canvas)
                    continue;
                var rect = control.Owner.Get<UIRect>();
                if (rect is null || !Matrix4x4.Invert(root.Transform.LocalToWorld, out var fromWorld))
                    continue;
                var toRoot = control.Transform.LocalToWorld * fromWorld * ToCanvasPixels(root);
                var bounds = OnCanvas(toRoot, rect.Rect);
                if (bounds.Width <= 0 || bounds.Height <= 0)
                    continue;
                foreach (var probe in TapProbes)
                {
                    var inRoot = Vector3.Transform(new Vector3(rect.Rect.PointAt(probe), 0), toRoot);
                    var point = new Vector2(inRoot.X, inRoot.Y);
                    if (HitTest(point).Control == control)
                    {
                        found.Add(new PressableControl(control.Name, bounds, point, control));
                        break;
                    }
                }
            }
        }
        return found;
    }

    /// <summary>The control named <paramref name="name"/> that a player can press now, if there is one.</summary>
    public PressableControl? FindPressable(string name)
    {
        foreach (var c in PressableControls())
            if (c.Name == name)
                return c;
        return null;
    }

    /// <summary>The rectangle the text's lines cover, in its own space.</summary>
    static Rect InkRect(Text text)
    {
        var layout = text.Layout;
        Rect? ink = null;
        foreach (var line in layout.Lines)
        {
            var r = new Rect(line.X, line.Baseline - layout.Metrics.Descent, MathF.Max(line.Width, 1), layout.Metrics.Ascent + layout.Metrics.Descent);
            ink = ink is { } i ? i.Union(r) : r;
        }
        return ink ?? default;
    }

    /// <summary>The bounding box in canvas pixels of a rectangle of a world canvas seen by the main camera, or none when any of it is behind the camera.</summary>
    Rect? Projected(Matrix4x4 toWorld, Rect r)
    {
        var camera = engine.Cameras.Pose;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var c in (ReadOnlySpan<Vector2>)[r.Min, new(r.X + r.Width, r.Y), r.Max, new(r.X, r.Y + r.Height)])
        {
            if (CanvasProjection.ToCanvas(camera, Vector3.Transform(new Vector3(c, 0), toWorld)) is not { } p)
                return null;
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return Rect.FromMinMax(min, max);
    }

    /// <summary>The bounding box in canvas pixels of a rectangle drawn with <paramref name="toCanvas"/>.</summary>
    static Rect OnCanvas(Matrix4x4 toCanvas, Rect r)
    {
        Span<Vector2> corners = [r.Min, new(r.X + r.Width, r.Y), r.Max, new(r.X, r.Y + r.Height)];
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var c in corners)
        {
            var p = Vector3.Transform(new Vector3(c, 0), toCanvas);
            var q = new Vector2(p.X, p.Y);
            min = Vector2.Min(min, q);
            max = Vector2.Max(max, q);
        }
        return Rect.FromMinMax(min, max);
    }
}
