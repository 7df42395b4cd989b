using System.Numerics;

namespace Fandrel.Platform.UI;

/// <summary>
/// The arithmetic of anchored rectangles, shared by <see cref="UIRect"/> and anything that needs to know where a
/// rectangle lands without building objects. All rectangles are in the parent's local space, y up, with the parent's
/// pivot at the origin.
/// </summary>
public static class RectLayout
{
    /// <summary>The size of an object in a parent: the span between its anchors plus its own size delta.</summary>
    public static Vector2 SizeIn(Rect parent, Anchor anchor, Vector2 sizeDelta) =>
        parent.Size * (anchor.Max - anchor.Min) + sizeDelta;

    /// <summary>Where the object's pivot lies when its anchored position is zero.</summary>
    public static Vector2 AnchorReference(Rect parent, Anchor anchor)
    {
        var min = parent.PointAt(anchor.Min);
        var max = parent.PointAt(anchor.Max);
        return min + (max - min) * anchor.Pivot;
    }

    /// <summary>The object's own rectangle in its own space, where its pivot is the origin.</summary>
    public static Rect LocalRect(Vector2 size, Vector2 pivot) => new(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);

    /// <summary>The object's rectangle in its parent's space, before any rotation or scale of its own.</summary>
    public static Rect RectInParent(Rect parent, Anchor anchor, Vector2 sizeDelta, Vector2 anchoredPosition)
    {
        var size = SizeIn(parent, anchor, sizeDelta);
        var pivotAt = AnchorReference(parent, anchor) + anchoredPosition;
        return new(pivotAt.X - anchor.Pivot.X * size.X, pivotAt.Y - anchor.Pivot.Y * size.Y, size.X, size.Y);
    }

    /// <summary>
    /// The size delta and anchored position that put the object's edges at the given distances inside the
    /// anchor corners: <paramref name="offsetMin"/> from the lower left anchor, <paramref name="offsetMax"/> from
    /// the upper right one (positive values go right and up).
    /// </summary>
    public static (Vector2 SizeDelta, Vector2 AnchoredPosition) FromOffsets(Anchor anchor, Vector2 offsetMin, Vector2 offsetMax)
    {
        var sizeDelta = offsetMax - offsetMin;
        var anchoredPosition = offsetMin + sizeDelta * anchor.Pivot;
        return (sizeDelta, anchoredPosition);
    }
}
