using System.Numerics;

namespace Fandrel.Platform.UI;

/// <summary>
/// The rectangle of a UI object, laid out in its parent's rectangle by anchors, a pivot and a size. The object's
/// <see cref="Transform"/> still holds its local position, rotation and scale; the anchored position is the local
/// position measured from the anchor, so moving the transform moves the rectangle and the other way round.
/// The anchored position is kept when the rectangle's parent changes size, and when the object is given a new
/// parent without keeping its world placement (so a widget can be placed before it is put in its screen); the
/// transform follows at the next pointer dispatch or drawing, or at once when any of these values is read.
/// </summary>
public sealed class UIRect : Component
{
    /// <summary>The size of a new rectangle, in canvas pixels.</summary>
    public static readonly Vector2 DefaultSize = new(100, 100);

    Anchor anchor = Anchor.Centre;
    Vector2 sizeDelta = DefaultSize;
    Vector2 anchored;
    bool placed;
    Vector2 syncedLocal;
    Rect syncedParentRect;
    Transform? syncedParent;

    /// <summary>The anchor corners and pivot.</summary>
    public Anchor Anchor
    {
        get => anchor;
        set => Relayout(value, sizeDelta, AnchoredPosition);
    }

    /// <summary>The lower left anchor corner as fractions of the parent.</summary>
    public Vector2 AnchorMin
    {
        get => anchor.Min;
        set => Anchor = anchor with { Min = value };
    }

    /// <summary>The upper right anchor corner as fractions of the parent.</summary>
    public Vector2 AnchorMax
    {
        get => anchor.Max;
        set => Anchor = anchor with { Max = value };
    }

    /// <summary>The point of the rectangle, as fractions of its size, that its position refers to and it turns and scales about.</summary>
    public Vector2 Pivot
    {
        get => anchor.Pivot;
        set => Anchor = anchor with { Pivot = value };
    }

    /// <summary>How much larger the rectangle is than the span between its anchors (its size, when the anchors meet).</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => Relayout(anchor, value, AnchoredPosition);
    }

    /// <summary>Where the pivot lies relative to the anchor reference point, in the parent's pixels.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            Sync();
            return anchored;
        }
        set
        {
            anchored = value;
            Place();
        }
    }

    /// <summary>The rectangle's width and height in its own pixels.</summary>
    public Vector2 Size
    {
        get => RectLayout.SizeIn(ParentRect, anchor, sizeDelta);
        set => SizeDelta = value - ParentRect.Size * (anchor.Max - anchor.Min);
    }

    /// <summary>The rectangle in its own space, where the pivot is the origin.</summary>
    public Rect Rect => RectLayout.LocalRect(Size, anchor.Pivot);

    /// <summary>The lower left corner's distance from the lower left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => MinCornerInParent() - ParentRect.PointAt(anchor.Min);
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>The upper right corner's distance from the upper right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => MinCornerInParent() + Size - ParentRect.PointAt(anchor.Max);
        set => SetOffsets(OffsetMin, value);
    }

    Vector2 MinCornerInParent()
    {
        Sync();
        var p = Transform.LocalPosition;
        return new Vector2(p.X, p.Y) - anchor.Pivot * Size;
    }

    /// <summary>Places the rectangle's edges at distances from its anchor corners (positive is right and up).</summary>
    public void SetOffsets(Vector2 offsetMin, Vector2 offsetMax)
    {
        var (delta, position) = RectLayout.FromOffsets(anchor, offsetMin, offsetMax);
        Relayout(anchor, delta, position);
    }

    /// <summary>The rectangle of the parent that the anchors refer to: the parent's own, or none at a root.</summary>
    public Rect ParentRect
    {
        get
        {
            var parent = Transform.Parent;
            if (parent is not null && parent.Owner.Get<UIRect>() is { } rect)
                return rect.Rect;
            return default;
        }
    }

    /// <summary>The parent's rectangle component, if the parent is a UI object.</summary>
    public UIRect? ParentUIRect => Transform.Parent?.Owner.Get<UIRect>();

    /// <summary>Sets anchors, pivot, size and position together.</summary>
    public void Set(Anchor newAnchor, Vector2 newSizeDelta, Vector2 newAnchoredPosition) =>
        Relayout(newAnchor, newSizeDelta, newAnchoredPosition);

    /// <summary>
    /// Brings the anchored position and the transform into agreement: a transform moved directly gives a new anchored
    /// position; a new parent, or a parent of another size, moves the transform to keep the anchored position.
    /// </summary>
    internal void Sync() => Sync(ParentRect);

    /// <summary>
    /// <see cref="Sync()"/> with the parent's rectangle already known, as a walk down the tree knows it; returns
    /// this rectangle, for the children.
    /// </summary>
    internal Rect Sync(Rect parentRect)
    {
        var p = Transform.LocalPosition;
        var local = new Vector2(p.X, p.Y);
        var parent = Transform.Parent;
        if (!placed || local != syncedLocal)
            anchored = local - RectLayout.AnchorReference(parentRect, anchor);
        else if (parent != syncedParent || parentRect != syncedParentRect)
        {
            local = RectLayout.AnchorReference(parentRect, anchor) + anchored;
            Transform.LocalPosition = new Vector3(local, p.Z);
        }
        Record(local, parentRect, parent);
        return RectLayout.LocalRect(RectLayout.SizeIn(parentRect, anchor, sizeDelta), anchor.Pivot);
    }

    void Place()
    {
        var parentRect = ParentRect;
        var local = RectLayout.AnchorReference(parentRect, anchor) + anchored;
        Transform.LocalPosition = new Vector3(local, Transform.LocalPosition.Z);
        Record(local, parentRect, Transform.Parent);
    }

    void Record(Vector2 local, Rect parentRect, Transform? parent)
    {
        placed = true;
        syncedLocal = local;
        syncedParentRect = parentRect;
        syncedParent = parent;
    }

    void Relayout(Anchor newAnchor, Vector2 newSizeDelta, Vector2 newAnchoredPosition)
    {
        Sync();
        var before = Rect;
        List<(UIRect Rect, Vector2 Anchored)>? kept = null;
        if (Transform.ChildCount > 0)
            Capture(Transform, ref kept);
        anchor = newAnchor;
        sizeDelta = newSizeDelta;
        anchored = newAnchoredPosition;
        Place();
        if (kept is null || Rect == before)
            return;
        // Parents come before their children in the list, so each is placed in its parent's final rectangle.
        foreach (var (rect, anchored) in kept)
            rect.AnchoredPosition = anchored;
    }

    static void Capture(Transform t, ref List<(UIRect, Vector2)>? kept)
    {
        foreach (var child in t.Children)
        {
            if (child.Owner.Get<UIRect>() is not { } rect)
                continue;
            (kept ??= []).Add((rect, rect.AnchoredPosition));
            if (child.ChildCount > 0)
                Capture(child, ref kept);
        }
    }

    /// <summary>The rectangle's four corners in world space, lower left first, counter-clockwise.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        var r = Rect;
        var m = Transform.LocalToWorld;
        corners[0] = Vector3.Transform(new Vector3(r.X, r.Y, 0), m);
        corners[1] = Vector3.Transform(new Vector3(r.X + r.Width, r.Y, 0), m);
        corners[2] = Vector3.Transform(new Vector3(r.X + r.Width, r.Y + r.Height, 0), m);
        corners[3] = Vector3.Transform(new Vector3(r.X, r.Y + r.Height, 0), m);
    }
}
