using Fandrel.Content.Theme;
using Fandrel.Platform;
using Fandrel.Platform.UI;

namespace Fandrel.Content.Widgets;

public static partial class Kit
{
    const float PanelLip = 18f;
    const float RibbonHeight = 120f;

    /// <summary>
    /// A light card standing on a violet lip, for pop-ups and offers; it holds <paramref name="children"/>,
    /// placed inside it.
    /// </summary>
    public static SceneObject Panel(string name, float width, float height, params SceneObject[] children)
    {
        var o = Node(name).Size(width, height);
        Shape(o, "lip", Palette.VioletDark, Metrics.PanelRadius, 0, 0, 0, PanelLip);
        var face = Node("face", o.Transform);
        face.Fill(0, PanelLip, 0, 0);
        Shape(face, "rim", Palette.Violet, Metrics.PanelRadius);
        var fill = Shape(face, "fill", Palette.Card, Metrics.PanelRadius - 6, 6, 6, 6, 6);
        fill.Shade(Palette.White, Palette.CardShade);
        return o.Add(children);
    }

    /// <summary>
    /// A light sheet as wide as the screen rising from its bottom edge, with a violet rim along its top, holding
    /// <paramref name="children"/>.
    /// </summary>
    public static SceneObject Sheet(string name, float height, params SceneObject[] children)
    {
        var o = Group(name, 1080, height).At(Anchor.Bottom, 0, 0);
        var back = o.Add<Image>();
        back.Color = Palette.Card;
        back.CornerRadius = Metrics.PanelRadius;
        var shade = o.Add<Gradient>();
        shade.From = Palette.White;
        shade.To = Palette.CardShade;
        var rim = Group("rim", 1080, 16).At(Anchor.Top, 0, 0);
        var rimImage = rim.Add<Image>();
        rimImage.Color = Palette.Violet;
        rimImage.CornerRadius = 8;
        return o.Add(rim).Add(children);
    }

    /// <summary>A violet banner with a title, laid across the top edge of a panel.</summary>
    public static SceneObject Ribbon(string text, float width = Metrics.PanelWidth * 0.86f, string name = "ribbon")
    {
        var o = Node(name).Size(width, RibbonHeight);
        Shape(o, "lip", Palette.VioletDark, RibbonHeight / 2, 0, 0, 0, 12).HitTarget = false;
        var fill = Shape(o, "fill", Palette.Violet, RibbonHeight / 2, 0, 12, 0, 0);
        fill.Shade(Palette.VioletLight, Palette.Violet);
        fill.HitTarget = false;
        Shape(o, "shine", Palette.White.WithAlpha(0.3f), RibbonHeight / 4, 30, RibbonHeight * 0.55f, 30, 10).HitTarget = false;
        FaceLabel(o, text, TypeSize.Heading, Palette.VioletDark, 40, 18);
        return o;
    }
}
