using System.Numerics;

namespace Fandrel.Platform.UI;

/// <summary>Placing UI objects in one chained expression: <c>Title("LEVEL FAILED").At(Anchor.Centre, y: 300)</c>.</summary>
public static class UIRectExtensions
{
    /// <summary>The object's rectangle, added if it has none.</summary>
    public static UIRect Rect(this SceneObject o) => o.Get<UIRect>() ?? o.Add<UIRect>();

    /// <summary>Hangs the object at <paramref name="anchor"/> of its parent, its pivot <paramref name="x"/>, <paramref name="y"/> pixels from there (y up).</summary>
    public static SceneObject At(this SceneObject o, Anchor anchor, float x = 0, float y = 0)
    {
        var r = o.Rect();
        var size = r.Size;
        var span = r.ParentRect.Size * (anchor.Max - anchor.Min);
        r.Set(anchor, size - span, new(x, y));
        return o;
    }

    /// <summary>Gives the object a width and height in pixels (along a stretched axis, the size beyond the stretch).</summary>
    public static SceneObject Size(this SceneObject o, float width, float height)
    {
        var r = o.Rect();
        var span = r.ParentRect.Size * (r.AnchorMax - r.AnchorMin);
        r.SizeDelta = new Vector2(width, height) - span;
        return o;
    }

    /// <summary>Stretches the object over its parent, its edges <paramref name="inset"/> pixels inside the parent's.</summary>
    public static SceneObject Fill(this SceneObject o, float inset = 0) => o.Fill(inset, inset, inset, inset);

    /// <summary>Stretches the object over its parent with its own distance from each edge.</summary>
    public static SceneObject Fill(this SceneObject o, float left, float bottom, float right, float top)
    {
        var r = o.Rect();
        var (delta, position) = RectLayout.FromOffsets(Anchor.Stretch, new(left, bottom), new(-right, -top));
        r.Set(Anchor.Stretch, delta, position);
        return o;
    }
}
