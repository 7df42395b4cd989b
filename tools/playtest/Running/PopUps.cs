using System.Numerics;
using Fandrel.Content.Screens.Hub;
using Fandrel.Platform;
using Fandrel.Platform.UI;

namespace Fandrel.Playtest.Running;

/// <summary>
/// What counts as a pop-up, read from the screens themselves: a layer that veils the screen behind it, with a
/// graphic of its own or of a direct child over the whole screen, and offers the player something to press, a
/// control that is drawn. A cover with nothing to press (the transition panel, the loading screen) is not one, and
/// a panel inside a pop-up belongs to the pop-up that holds it. A pop-up is up while it stands at full opacity, not
/// while it fades in or out, and unless a pop-up in front hides it behind an opaque veil: what is up is what the
/// player sees. Only the game's own screens count: the developer tools and the device's own dialogs and videos
/// are drawn over them.
/// </summary>
public static class PopUps
{
    /// <summary>How much of the screen a veil may leave uncovered at its edges and still cover it, in design pixels.</summary>
    const float Margin = 2f;

    /// <summary>Opacity at or above this counts as full.</summary>
    const float Full = 0.99f;

    /// <summary>The names of the pop-ups up now, in draw order.</summary>
    public static List<string> Open(UISystem ui)
    {
        var found = new List<(string Name, bool Opaque)>();
        foreach (var canvas in ui.Canvases)
        {
            if (canvas.Mode != CanvasMode.Screen || canvas.RootCanvas != canvas || canvas.SortOrder > HubScreen.SortOrder || !canvas.Owner.ActiveInHierarchy) continue;
            Collect(canvas.Transform, canvas, 1f, found);
        }
        int firstSeen = found.FindLastIndex(p => p.Opaque);
        return [.. found.Skip(Math.Max(firstSeen, 0)).Select(p => p.Name)];
    }

    // Walks the shown part of a canvas in draw order; a pop-up found is not looked into, as what it holds is its own.
    static void Collect(Transform t, Canvas canvas, float alpha, List<(string, bool)> found)
    {
        foreach (var child in t.Children)
        {
            var o = child.Owner;
            if (!o.ActiveSelf) continue;
            float own = alpha * (o.Get<CanvasGroup>()?.Alpha ?? 1f);
            if (own <= 0) continue;
            if (Veil(o, canvas) is { } veil && o.GetAllInChildren<Control>().Any(c => Drawn(c, o)))
            {
                if (own >= Full) found.Add((o.Name, Opaque(veil)));
            }
            else Collect(child, canvas, own, found);
        }
    }

    /// <summary>The graphic over the whole screen that the layer or one of its direct children draws, if any.</summary>
    static Graphic? Veil(SceneObject layer, Canvas canvas)
    {
        if (layer.Get<CanvasGroup>() is null) return null;
        if (Covering(layer, canvas) is { } own) return own;
        foreach (var child in layer.Transform.Children)
            if (child.Owner.ActiveSelf && Covering(child.Owner, canvas) is { } veil) return veil;
        return null;
    }

    static Graphic? Covering(SceneObject o, Canvas canvas) =>
        o.Get<Graphic>() is { Enabled: true, Alpha: > 0 } g && Covers(g.Rect, canvas) ? g : null;

    static bool Opaque(Graphic veil) =>
        veil.Alpha >= Full && (veil.Owner.Get<Gradient>() is not { Enabled: true } shade || (shade.From.A >= Full && shade.To.A >= Full));

    /// <summary>Whether the control is active, not faded out under the layer and not scaled to nothing.</summary>
    static bool Drawn(Control control, SceneObject layer)
    {
        if (!control.Owner.ActiveInHierarchy) return false;
        for (var t = control.Transform; t is not null && t != layer.Transform; t = t.Parent)
            if (t.Owner.Get<CanvasGroup>() is { Alpha: <= 0 }) return false;
        if (control.Owner.Get<UIRect>() is not { } rect) return false;
        var (min, max) = Bounds(rect);
        return max.X - min.X > Margin && max.Y - min.Y > Margin;
    }

    static bool Covers(UIRect rect, Canvas canvas)
    {
        var (min, max) = Bounds(rect);
        var screen = canvas.Bounds;
        return min.X <= screen.X + Margin && min.Y <= screen.Y + Margin
            && max.X >= screen.X + screen.Width - Margin && max.Y >= screen.Y + screen.Height - Margin;
    }

    /// <summary>The rectangle's box in its root canvas's own space.</summary>
    static (Vector2 Min, Vector2 Max) Bounds(UIRect rect)
    {
        var root = rect.Owner.GetInParent<Canvas>()?.RootCanvas;
        if (root is null || !Matrix4x4.Invert(root.Transform.LocalToWorld, out var toRoot)) return (Vector2.Zero, Vector2.Zero);
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var c in corners)
        {
            var p = Vector3.Transform(c, toRoot);
            min = Vector2.Min(min, new Vector2(p.X, p.Y));
            max = Vector2.Max(max, new Vector2(p.X, p.Y));
        }
        return (min, max);
    }
}
