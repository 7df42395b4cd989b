using System.Numerics;

namespace Fandrel.Platform.UI;

public sealed partial class UISystem
{
    /// <summary>
    /// The graphic a touch at <paramref name="canvasPixels"/> (from the lower left, y up) lands on, and the control it
    /// belongs to: the front-most hit target of the front-most screen canvas, where later siblings are in front of
    /// earlier ones and children in front of their parent. Nothing inactive, hidden, faded out, scaled to nothing,
    /// clipped away by a mask or under a group that lets hits through can be hit.
    /// </summary>
    public UIHit HitTest(Vector2 canvasPixels)
    {
        var list = Canvases;
        for (var i = list.Count - 1; i >= 0; i--)
        {
            var canvas = list[i];
            if (canvas.Mode != CanvasMode.Screen || canvas.RootCanvas.Mode != CanvasMode.Screen)
                continue;
            var root = canvas.RootCanvas;
            var inRoot = root.FromCanvasPixels(canvasPixels);
            var world = Vector3.Transform(new Vector3(inRoot, 0), root.Transform.LocalToWorld);
            var dir = Vector3.TransformNormal(Vector3.UnitZ, root.Transform.LocalToWorld);
            var startAlpha = GroupAlphaAbove(canvas.Transform);
            if (startAlpha <= 0)
                continue;
            if (HitIn(canvas.Transform, canvas, world, dir, true) is { } graphic)
                return new UIHit(graphic, ControlOf(graphic));
        }
        return default;
    }

    static Graphic? HitIn(Transform t, Canvas canvas, Vector3 origin, Vector3 dir, bool isRoot)
    {
        var o = t.Owner;
        if (!o.ActiveInHierarchy)
            return null;
        if (!isRoot && o.Get<Canvas>() is { IsActiveAndEnabled: true })
            return null;
        if (o.Get<CanvasGroup>() is { } group && (group.Alpha <= 0 || !group.BlocksHits))
            return null;
        o.Get<UIRect>()?.Sync();
        if (!LocalPoint(t, origin, dir, out var local))
            return null;
        var mask = o.Get<Mask>();
        var insideMask = mask is null || mask.Rect.Rect.Contains(local);
        if (insideMask)
        {
            for (var i = t.ChildCount - 1; i >= 0; i--)
                if (HitIn(t.GetChild(i), canvas, origin, dir, false) is { } hit)
                    return hit;
        }
        var components = o.Components;
        for (var i = components.Count - 1; i >= 0; i--)
            if (components[i] is Graphic { Enabled: true, HitTarget: true } g && insideMask && g.Rect.Rect.Contains(local))
                return g;
        return null;
    }

    /// <summary>Where the line through <paramref name="origin"/> along <paramref name="dir"/> meets the object's plane, in its own space.</summary>
    static bool LocalPoint(Transform t, Vector3 origin, Vector3 dir, out Vector2 local)
    {
        local = default;
        if (!Matrix4x4.Invert(t.LocalToWorld, out var inverse))
            return false;
        var o = Vector3.Transform(origin, inverse);
        var d = Vector3.TransformNormal(dir, inverse);
        if (MathF.Abs(d.Z) < 1e-6f)
            return false;
        var p = o - d * (o.Z / d.Z);
        local = new Vector2(p.X, p.Y);
        return float.IsFinite(local.X) && float.IsFinite(local.Y);
    }

    /// <summary>The nearest control at or above the graphic, up to its canvas; none when the graphic only blocks.</summary>
    static Control? ControlOf(Graphic graphic)
    {
        for (var t = graphic.Transform; t is not null; t = t.Parent)
        {
            var components = t.Owner.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is Control { IsActiveAndEnabled: true } c)
                    return c;
            if (t.Owner.Get<Canvas>() is not null)
                break;
        }
        return null;
    }

    /// <summary>Settles the layout of a whole subtree, parents first.</summary>
    static void SyncTree(Transform t) => SyncTree(t, t.Owner.Get<UIRect>()?.ParentRect ?? default);

    // Each rectangle is laid out in its parent's, handed down the walk rather than worked out again up the tree.
    // A hidden subtree waits: it is brought into agreement when it is drawn, hit or read.
    static void SyncTree(Transform t, Rect parentRect)
    {
        var rect = t.Owner.Get<UIRect>() is { } own ? own.Sync(parentRect) : default;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i);
            if (child.Owner.ActiveSelf)
                SyncTree(child, rect);
        }
    }

    /// <summary>The product of the group opacities above <paramref name="t"/> (not counting its own).</summary>
    static float GroupAlphaAbove(Transform t)
    {
        var alpha = 1f;
        for (var p = t.Parent; p is not null; p = p.Parent)
        {
            if (p.Owner.Get<CanvasGroup>() is { } g)
            {
                alpha *= g.Alpha;
                if (g.IgnoreParentGroups)
                    break;
            }
        }
        return alpha;
    }
}
