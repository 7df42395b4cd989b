using Fandrel.Content.Art;
using Fandrel.Content.Theme;
using Fandrel.Platform;
using Fandrel.Platform.Rendering;
using Fandrel.Platform.UI;

namespace Fandrel.Content.Widgets;

public static partial class Kit
{
    const float CellSize = 220f;
    const float CellRadius = 36f;
    const float SelectionWidth = 10f;

    /// <summary>
    /// A shop cell: a light card showing a picture (the part "skin"), a gold frame shown while it is the chosen
    /// one (the part "border", hidden at first), a question mark over a cell still locked (the part
    /// "questionMark", hidden at first), and a video counter for cells won by watching (the part "rwCounter",
    /// whose label reads like "0/3"; hidden unless a count is given).
    /// </summary>
    public static SceneObject ShopCell(string name, Texture picture, Action onClick, string? videos = null, float size = CellSize)
    {
        var style = ButtonStyle.For(ButtonKind.Card);
        var o = ButtonBody(name, style, size, size + Metrics.Lip, CellRadius, onClick);
        var face = o.Part<Transform>("face").Owner;

        var skin = Node("skin", face.Transform).Size(size * 0.7f, size * 0.7f).At(Anchor.Centre);
        var image = skin.Add<Image>();
        image.Sprite = new Sprite(picture);
        image.PreserveAspect = true;

        var mark = Node("questionMark", face.Transform);
        mark.Fill(Metrics.Border);
        var veil = mark.Add<Image>();
        veil.Color = Palette.VioletDark.WithAlpha(0.78f);
        veil.CornerRadius = CellRadius - Metrics.Border;
        mark.Add(Display("mark", "?", size * 0.5f, Palette.VioletDark, size * 0.6f).At(Anchor.Centre));
        mark.Hide();

        var border = Node("border", o.Transform);
        border.Fill(-SelectionWidth, Metrics.Lip - SelectionWidth, -SelectionWidth, -SelectionWidth);
        var frame = border.Add<Image>();
        frame.Color = Palette.Orange;
        frame.CornerRadius = CellRadius + SelectionWidth;
        frame.HitTarget = false;
        border.Transform.SetAsFirstSibling();
        border.Hide();

        var counter = Pill("rwCounter", videos ?? "", ButtonKind.Rewarded, size * 0.62f, size * 0.24f).At(Anchor.Bottom, 0, -size * 0.06f);
        counter.Transform.SetParent(o.Transform, false);
        var icon = IconImage(counter, Icon.Video, size * 0.16f);
        icon.Owner.At(Anchor.Left, size * 0.03f, 0);
        icon.HitTarget = false;
        counter.Part<Transform>("label").Owner.Fill(size * 0.2f, 4, size * 0.06f, 4);
        if (videos is null)
            counter.Hide();
        return o;
    }
}
