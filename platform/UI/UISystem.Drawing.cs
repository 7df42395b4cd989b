using System.Numerics;

namespace Fandrel.Platform.UI;

public sealed partial class UISystem
{
    /// <summary>
    /// Writes the steps of drawing <paramref name="canvas"/> into <paramref name="items"/> (cleared first): its
    /// visible graphics in sibling order, parents before children, with clips around masked subtrees. Inactive,
    /// hidden, transparent and zero-scaled things are left out, and so are canvases nested inside, which draw
    /// as layers of their own.
    /// </summary>
    public void CollectDraws(Canvas canvas, List<UIDrawItem> items)
    {
        items.Clear();
        if (!canvas.IsActiveAndEnabled)
            return;
        var alpha = GroupAlphaAbove(canvas.Transform);
        if (alpha <= 0)
            return;
        var root = canvas.RootCanvas;
        var own = root == canvas && root.Mode == CanvasMode.Screen ? ToCanvasPixels(root) : LocalMatrix(canvas.Transform) * ParentMatrix(canvas);
        Collect(canvas.Transform, own, alpha, items, true, null);
    }

    /// <summary>From the canvas's parent's space to its drawing space: canvas pixels of its outermost screen canvas, or world space.</summary>
    static Matrix4x4 ParentMatrix(Canvas canvas)
    {
        var root = canvas.RootCanvas;
        var parent = canvas.Transform.Parent;
        if (root.Mode == CanvasMode.World)
            return parent?.LocalToWorld ?? Matrix4x4.Identity;
        Matrix4x4.Invert(root.Transform.LocalToWorld, out var fromWorld);
        return (parent?.LocalToWorld ?? Matrix4x4.Identity) * fromWorld * ToCanvasPixels(root);
    }

    /// <summary>From a root screen canvas's own space (origin at its pivot) to canvas pixels from its lower left.</summary>
    internal static Matrix4x4 ToCanvasPixels(Canvas root) => Matrix4x4.CreateTranslation(new Vector3(-root.Bounds.Min, 0));

    static Matrix4x4 LocalMatrix(Transform t) =>
        Matrix4x4.CreateScale(t.LocalScale) * Matrix4x4.CreateFromQuaternion(t.LocalRotation) * Matrix4x4.CreateTranslation(t.LocalPosition);

    /// <param name="m">From the object's own space to the drawing space; for a child, its parent's.</param>
    /// <param name="sinking">A held button above whose face, at or below this object, sinks.</param>
    static void Collect(Transform t, Matrix4x4 m, float alpha, List<UIDrawItem> items, bool isRoot, Button? sinking)
    {
        var o = t.Owner;
        if (!o.ActiveInHierarchy)
            return;
        if (!isRoot && o.Get<Canvas>() is { IsActiveAndEnabled: true })
            return;
        var scale = t.LocalScale;
        if (scale.X == 0 || scale.Y == 0)
            return;
        if (o.Get<CanvasGroup>() is { } group)
        {
            alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;
            if (alpha <= 0)
                return;
        }
        o.Get<UIRect>()?.Sync();
        if (!isRoot)
            m = LocalMatrix(t) * m;
        if (sinking is not null && sinking.Face == t)
        {
            m = Matrix4x4.CreateTranslation(new Vector3(sinking.DrawOffset, 0)) * m;
            sinking = null;
        }
        if (o.Get<Button>() is { PressedOffset: not 0 } button && button.DrawOffset != Vector2.Zero)
        {
            if (button.Face is null || button.Face == t)
                m = Matrix4x4.CreateTranslation(new Vector3(button.DrawOffset, 0)) * m;
            else
                sinking = button;
        }

        var mask = o.Get<Mask>();
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Graphic { Enabled: true } g || mask is { ShowGraphic: false } && g is Image)
                continue;
            var color = g.Color * g.StateTint;
            color = color.WithAlpha(color.A * alpha);
            if (color.A <= 0)
                continue;
            switch (g)
            {
                case Image image:
                    items.Add(new UIDrawItem(UIDrawKind.Image, m, image.DrawRect, color, image, image.CornerRadius, GradientOf(o)));
                    break;
                case Text text when text.Layout.Lines.Count > 0:
                    items.Add(new UIDrawItem(UIDrawKind.Text, m, text.Rect.Rect, color, text, 0, GradientOf(o)));
                    break;
            }
        }
        if (t.ChildCount == 0)
            return;
        if (mask is not null)
            items.Add(new UIDrawItem(UIDrawKind.BeginMask, m, mask.Rect.Rect, Color.White, null, mask.ClipRadius, null));
        for (var i = 0; i < t.ChildCount; i++)
            Collect(t.GetChild(i), m, alpha, items, false, sinking);
        if (mask is not null)
            items.Add(new UIDrawItem(UIDrawKind.EndMask, m, mask.Rect.Rect, Color.White, null, mask.ClipRadius, null));
    }

    static GradientLook? GradientOf(SceneObject o)
    {
        GradientLook? found = null;
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Gradient { Enabled: true } g)
                found = g.Look;
        return found;
    }
}
