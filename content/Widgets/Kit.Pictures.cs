using System.Numerics;
using Fandrel.Content.Art;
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

    /// <summary>An icon on its own, for placing beside text.</summary>
    public static SceneObject Picture(Icon icon, float size, string name = "picture") =>
        Picture(name, new Sprite(Icons.Texture(icon, (int)MathF.Ceiling(size))), size, size);

    /// <summary>
    /// The coins that burst out and fly to the wallet when money is collected: <paramref name="count"/> coins of
    /// <paramref name="size"/>, named <c>coin.0</c> on, waiting shrunk away in an empty group.
    /// </summary>
    public static SceneObject CoinFlight(string name, int count, float size)
    {
        var coins = Node(name).Size(0, 0);
        for (var i = 0; i < count; i++)
        {
            var coin = Picture(Icon.Coin, size, $"coin.{i}");
            coin.Transform.SetParent(coins.Transform, false);
            coin.At(Anchor.Centre);
            coin.Transform.LocalScale = Vector3.Zero;
        }
        return coins;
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
