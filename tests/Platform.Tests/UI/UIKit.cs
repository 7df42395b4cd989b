using System.Numerics;
using Fandrel.Platform;
using Fandrel.Platform.UI;

namespace Fandrel.Tests.UI;

/// <summary>Small builders for test screens: a canvas, panels and buttons placed in canvas pixels.</summary>
static class UIKit
{
    public static Canvas Canvas(string name = "canvas", int sortOrder = 0)
    {
        var canvas = new SceneObject(name).Add<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>An image of the given size whose pivot sits <paramref name="x"/>, <paramref name="y"/> from the anchor.</summary>
    public static Image Panel(string name, Component parent, Anchor anchor, float x, float y, float w, float h)
    {
        var o = new SceneObject(name, parent.Transform);
        o.Size(w, h).At(anchor, x, y);
        return o.Add<Image>();
    }

    /// <summary>A button counting its clicks in <paramref name="clicks"/> under its name.</summary>
    public static Button Button(string name, Component parent, Anchor anchor, float x, float y, float w, float h, List<string> clicks)
    {
        var image = Panel(name, parent, anchor, x, y, w, h);
        var button = image.Owner.Add<Button>();
        button.Clicked.Add(() => clicks.Add(name));
        return button;
    }

    /// <summary>The middle of a UI object on the design canvas, in canvas pixels from the lower left.</summary>
    public static Vector2 CentreOf(Component c)
    {
        var rect = c.Owner.Get<UIRect>()!;
        var world = c.Transform.TransformPoint(new Vector3(rect.Rect.Centre, 0));
        return new Vector2(world.X, world.Y) + new Vector2(540, 960);
    }
}
