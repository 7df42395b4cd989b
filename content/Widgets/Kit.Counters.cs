using Fandrel.Content.Art;
using Fandrel.Content.Theme;
using Fandrel.Platform;
using Fandrel.Platform.UI;

namespace Fandrel.Content.Widgets;

public static partial class Kit
{
    const float PillBorder = 6f;

    /// <summary>
    /// A glossy pill with a white rim holding a short value, such as the crowd's total above the crowd; the
    /// value is the part "label".
    /// </summary>
    public static SceneObject Pill(string name, string text, ButtonKind kind = ButtonKind.Secondary, float width = 220f, float height = Metrics.PillHeight)
    {
        var style = ButtonStyle.For(kind);
        var o = Node(name).Size(width, height);
        Shape(o, "shadow", style.Lip.WithAlpha(0.5f), height / 2, 0, -6, 0, 6).HitTarget = false;
        Shape(o, "rim", Palette.White, height / 2).HitTarget = false;
        var fill = Shape(o, "fill", style.Top, height / 2, PillBorder, PillBorder, PillBorder, PillBorder);
        fill.Shade(style.Top, style.Bottom);
        fill.HitTarget = false;
        Shape(o, "shine", style.Highlight, height / 2, PillBorder + 14, height * 0.52f, PillBorder + 14, PillBorder + 4).HitTarget = false;
        FaceLabel(o, text, height * 0.62f, Palette.TextOutline, height * 0.3f, 4);
        return o;
    }

    /// <summary>The wallet: a coin overlapping a dark pill with the amount in it (the part "label").</summary>
    public static SceneObject MoneyCounter(string name, string amount, float width = 300f)
    {
        var height = Metrics.PillHeight;
        var coin = height * 1.2f;
        var o = Node(name).Size(width, coin);
        var body = Node("body", o.Transform);
        body.Fill(coin * 0.5f, (coin - height) / 2, 0, (coin - height) / 2);
        Shape(body, "rim", new Color(0.55f, 0.68f, 0.95f), height / 2).HitTarget = false;
        var well = Shape(body, "well", Palette.Well, height / 2, 5, 5, 5, 5);
        well.Shade(Palette.WellDark, Palette.Well);
        well.HitTarget = false;
        FaceLabel(body, amount, TypeSize.Counter, Palette.TextOutline, 14, 4, coin * 0.5f);
        var icon = Node("coin", o.Transform).Size(coin, coin).At(Anchor.Left, 0, 0);
        var image = icon.Add<Image>();
        image.Sprite = new Sprite(Icons.Texture(Icon.Coin, (int)coin));
        image.PreserveAspect = true;
        return o;
    }

    /// <summary>A small red disc with a white rim and a count, pinned to the corner of a button.</summary>
    public static SceneObject Badge(string name, string count, float size = Metrics.BadgeSize)
    {
        var o = Node(name).Size(size, size);
        Shape(o, "rim", Palette.White, size / 2).HitTarget = false;
        var fill = Shape(o, "fill", Palette.Red, size / 2, 4, 4, 4, 4);
        fill.Shade(Palette.RedLight, Palette.Red);
        fill.HitTarget = false;
        FaceLabel(o, count, size * 0.6f, Palette.RedDark, 6, 2);
        return o;
    }
}
