using Fandrel.Platform;
using Fandrel.Platform.UI;

namespace Fandrel.Content.Widgets;

/// <summary>
/// The themed widgets every screen is made of. A screen is one nested expression of them:
/// <c>Overlay("levelFailedScreen", Title("LEVEL FAILED").At(Anchor.Centre, y: 300), PrimaryButton("btnRetry", "RETRY", retry).At(Anchor.Centre, y: -200))</c>.
/// Each returns its object; the parts inside are named ("face", "label", "icon", "fill"), for <see cref="Part{T}"/>.
/// </summary>
public static partial class Kit
{
    /// <summary>A plain UI object of the given size holding <paramref name="children"/>.</summary>
    public static SceneObject Group(string name, float width, float height, params SceneObject[] children) =>
        Node(name).Size(width, height).Add(children);

    /// <summary>Puts <paramref name="children"/> under <paramref name="parent"/>, keeping the places they were given.</summary>
    public static SceneObject Add(this SceneObject parent, params SceneObject[] children)
    {
        parent.Rect();
        foreach (var child in children)
            child.Transform.SetParent(parent.Transform, false);
        return parent;
    }

    /// <summary>The component of the first object named <paramref name="name"/> inside <paramref name="widget"/> (itself included).</summary>
    public static T Part<T>(this SceneObject widget, string name) where T : class =>
        FindPart(widget.Transform, name)?.Owner.Get<T>()
        ?? throw new InvalidOperationException($"{widget.Name} has no part {name} with a {typeof(T).Name}");

    /// <summary>Hides the object, for widgets that a screen opens later.</summary>
    public static SceneObject Hidden(this SceneObject o)
    {
        o.Hide();
        return o;
    }

    static Transform? FindPart(Transform t, string name)
    {
        if (t.Owner.Name == name)
            return t;
        foreach (var child in t.Children)
            if (FindPart(child, name) is { } found)
                return found;
        return null;
    }

    static SceneObject Node(string name, Transform? parent = null)
    {
        var o = new SceneObject(name, parent);
        o.Rect();
        return o;
    }

    /// <summary>A rounded plain-colour shape filling its parent, inset by the given edges.</summary>
    static Image Shape(SceneObject parent, string name, Color color, float radius, float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        var o = Node(name, parent.Transform);
        o.Fill(left, bottom, right, top);
        var image = o.Add<Image>();
        image.Color = color;
        image.CornerRadius = radius;
        return image;
    }

    static Gradient Shade(this Image image, Color top, Color bottom)
    {
        var g = image.Owner.Add<Gradient>();
        g.From = top;
        g.To = bottom;
        g.Angle = -90;
        return g;
    }
}
