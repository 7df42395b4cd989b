using System.Numerics;
using Fandrel.Content.Theme;
using Fandrel.Platform;
using Fandrel.Platform.UI;

namespace Fandrel.Content.Widgets;

public static partial class Kit
{
    /// <summary>A screen canvas: the 1080 x 1920 design canvas over the game view, drawn by <paramref name="sortOrder"/>.</summary>
    public static SceneObject ScreenCanvas(string name, int sortOrder, params SceneObject[] children)
    {
        var o = new SceneObject(name);
        var canvas = o.Add<Canvas>();
        canvas.SortOrder = sortOrder;
        return o.Add(children);
    }

    /// <summary>A layer covering the whole screen, see-through and fading as one, that holds a screen's widgets.</summary>
    public static SceneObject Overlay(string name, params SceneObject[] children)
    {
        var o = Node(name);
        o.Fill();
        o.Add<CanvasGroup>();
        return o.Add(children);
    }

    /// <summary>
    /// A pop-up layer: a violet veil over everything behind, which also keeps touches from reaching it, under the
    /// pop-up's own widgets.
    /// </summary>
    public static SceneObject PopUp(string name, params SceneObject[] children)
    {
        var o = Overlay(name);
        Shape(o, "scrim", Palette.Scrim, 0);
        return o.Add(children);
    }

    /// <summary>
    /// A canvas standing in the world under <paramref name="parent"/>: <paramref name="width"/> by
    /// <paramref name="height"/> metres, laid out in design pixels at <paramref name="pixelsPerMetre"/>.
    /// </summary>
    public static SceneObject WorldCanvas(string name, Transform parent, float width, float height, float pixelsPerMetre, params SceneObject[] children)
    {
        var o = ScreenCanvas(name, 0);
        var canvas = o.Get<Canvas>()!;
        canvas.Mode = CanvasMode.World;
        canvas.Rect.Size = new Vector2(width, height) * pixelsPerMetre;
        o.Transform.SetParent(parent, false);
        o.Transform.LocalScale = new Vector3(1 / pixelsPerMetre);
        return o.Add(children);
    }
}
