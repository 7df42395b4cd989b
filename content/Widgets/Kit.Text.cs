using Fandrel.Content.Theme;
using Fandrel.Platform;
using Fandrel.Platform.UI;

namespace Fandrel.Content.Widgets;

public static partial class Kit
{
    const float LineHeightShare = 1.45f;
    const float WideText = 1000f;

    /// <summary>The screen's title: big white display type with a thick navy outline and a drop edge.</summary>
    public static SceneObject Title(string text, string name = "title") =>
        Display(name, text, TypeSize.Title, Palette.TextOutline, WideText);

    /// <summary>A headline bigger than a title, for a win or a score.</summary>
    public static SceneObject Hero(string text, string name = "hero") =>
        Display(name, text, TypeSize.Hero, Palette.TextOutline, WideText);

    /// <summary>A heading inside a panel or over a group of widgets.</summary>
    public static SceneObject Heading(string text, string name = "heading", float width = 800f) =>
        Display(name, text, TypeSize.Heading, Palette.TextOutline, width);

    /// <summary>
    /// A line of display type of any size and outline, <paramref name="width"/> wide; it shrinks to fit, never
    /// below the smallest readable size.
    /// </summary>
    public static SceneObject Display(string name, string text, float size, Color outline, float width, Color? color = null)
    {
        var o = Node(name).Size(width, size * LineHeightShare);
        var t = o.Add<Text>();
        t.Value = text;
        t.Font = TextFont.Display;
        t.FontSize = size;
        t.MinFontSize = TypeSize.Smallest;
        t.Color = color ?? Palette.White;
        t.OutlineColor = outline;
        t.OutlineWidth = size * TypeSize.OutlineShare;
        t.DropEdgeColor = Color.Lerp(outline, Color.Black, 0.35f);
        t.DropEdgeDepth = size * TypeSize.DropShare;
        return o;
    }

    /// <summary>Plain body text in ink, for the explanations on light panels; it wraps and shrinks to fit.</summary>
    public static SceneObject Label(string text, float width, float height, string name = "label", float size = TypeSize.Body, Color? color = null)
    {
        var o = Node(name).Size(width, height);
        var t = o.Add<Text>();
        t.Value = text;
        t.Font = TextFont.Body;
        t.FontSize = size;
        t.MinFontSize = TypeSize.Smallest;
        t.Wrap = true;
        t.Color = color ?? Palette.Ink;
        return o;
    }

    /// <summary>A display-type label that fills its parent inside a padding, for the faces of buttons and counters.</summary>
    static Text FaceLabel(SceneObject parent, string text, float size, Color outline, float padX, float padY, float left = 0)
    {
        var o = Node("label", parent.Transform);
        o.Fill(padX + left, padY, padX, padY);
        var t = o.Add<Text>();
        t.Value = text;
        t.FontSize = size;
        t.MinFontSize = TypeSize.Smallest;
        t.Color = Palette.White;
        t.OutlineColor = outline;
        t.OutlineWidth = size * TypeSize.OutlineShare;
        t.DropEdgeColor = Color.Lerp(outline, Color.Black, 0.35f);
        t.DropEdgeDepth = size * TypeSize.DropShare;
        return t;
    }
}
