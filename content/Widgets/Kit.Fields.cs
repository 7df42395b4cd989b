using Fandrel.Content.Theme;
using Fandrel.Platform;
using Fandrel.Platform.UI;

namespace Fandrel.Content.Widgets;

public static partial class Kit
{
    const float FieldRim = 5f;
    const float FieldPadding = 28f;

    /// <summary>
    /// A white box the player types into, with a violet rim and a grey hint while it is empty; the part "label"
    /// shows the typed text and the part "placeholder" the hint.
    /// </summary>
    public static SceneObject TextInput(string name, string hint, float width, float height, int maxLength, bool multiline = true)
    {
        var o = Node(name).Size(width, height);
        Shape(o, "rim", Palette.VioletLight, Metrics.IconRadius);
        var well = Shape(o, "well", Palette.White, Metrics.IconRadius - FieldRim, FieldRim, FieldRim, FieldRim, FieldRim);
        well.Shade(Palette.Card, Palette.White);
        var field = o.Add<TextField>();
        field.MaxLength = maxLength;
        field.Multiline = multiline;
        field.Label = FieldText(o, "label", "", Palette.Ink);
        field.Placeholder = FieldText(o, "placeholder", hint, Palette.SilverShade);
        return o;
    }

    static Text FieldText(SceneObject parent, string name, string text, Color color)
    {
        var o = Node(name, parent.Transform);
        o.Fill(FieldPadding, FieldPadding, FieldPadding, FieldPadding);
        var t = o.Add<Text>();
        t.Value = text;
        t.Font = TextFont.Body;
        t.FontSize = TypeSize.Body;
        t.MinFontSize = TypeSize.Smallest;
        t.Wrap = true;
        t.Alignment = TextAlignment.TopLeft;
        t.Color = color;
        return t;
    }
}
