using Fandrel.Platform;
using Fandrel.Platform.UI;

namespace Fandrel.Content.Widgets;

public static partial class Kit
{
    const float PictureButtonSink = 8f;

    /// <summary>A picture of its own, kept in proportion inside <paramref name="width"/> by <paramref name="height"/>.</summary>
    public static SceneObject Picture(string name, Sprite? sprite, float width, float height)
    {
        var o = Node(name).Size(width, height);
        var image = o.Add<Image>();
        image.Sprite = sprite;
        image.PreserveAspect = !(sprite?.IsSliced ?? false);
        image.HitTarget = false;
        return o;
    }

    /// <summary>A button that is a picture: it darkens and sinks a little while held.</summary>
    public static SceneObject PictureButton(string name, Sprite? sprite, float width, float height, Action onClick)
    {
        var o = Picture(name, sprite, width, height);
        var image = o.Get<Image>()!;
        image.HitTarget = true;
        var button = o.Add<Button>();
        button.Target = image;
        button.PressedOffset = PictureButtonSink;
        button.Clicked.Add(onClick);
        return o;
    }
}
