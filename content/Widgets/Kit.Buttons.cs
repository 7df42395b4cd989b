using Fandrel.Content.Art;
using Fandrel.Content.Theme;
using Fandrel.Platform;
using Fandrel.Platform.UI;

namespace Fandrel.Content.Widgets;

public static partial class Kit
{
    /// <summary>How far a held face sinks, as a share of the lip under it.</summary>
    const float PressShare = 0.75f;
    const float ShineInset = 10f;
    const float IconShare = 0.62f;
    const float CardIconShare = 0.74f;

    /// <summary>The screen's one main action: the biggest button on it, in green.</summary>
    public static SceneObject PrimaryButton(string name, string label, Action onClick) =>
        TextButton(ButtonKind.Primary, name, label, onClick, Metrics.PrimaryWidth, Metrics.PrimaryHeight, TypeSize.Button);

    /// <summary>A plainer second choice beside the main one, in blue.</summary>
    public static SceneObject SecondaryButton(string name, string label, Action onClick) =>
        TextButton(ButtonKind.Secondary, name, label, onClick, Metrics.SecondaryWidth, Metrics.SecondaryHeight, TypeSize.Heading);

    /// <summary>An offer of a reward for watching a video: orange, with the video mark before its label.</summary>
    public static SceneObject RewardedButton(string name, string label, Action onClick, float width = Metrics.SecondaryWidth + 60, float height = Metrics.SecondaryHeight)
    {
        var o = TextButton(ButtonKind.Rewarded, name, label, onClick, width, height, TypeSize.Heading, iconRoom: height * 0.7f);
        var face = o.Part<Transform>("face").Owner;
        var icon = IconImage(face, Icon.Video, height * 0.56f);
        icon.Owner.At(Anchor.Left, Metrics.Border + height * 0.42f, 0);
        return o;
    }

    /// <summary>A labelled button of any kind and size.</summary>
    public static SceneObject TextButton(ButtonKind kind, string name, string label, Action onClick, float width, float height, float size, float iconRoom = 0)
    {
        var style = ButtonStyle.For(kind);
        var o = ButtonBody(name, style, width, height, Metrics.ButtonRadius, onClick);
        var face = o.Part<Transform>("face").Owner;
        FaceLabel(face, label, size, style.LabelOutline, Metrics.Border + 18, Metrics.Border + 4, iconRoom);
        return o;
    }

    /// <summary>A square button showing an icon, violet unless another kind is asked for.</summary>
    public static SceneObject IconButton(string name, Icon icon, Action onClick, ButtonKind kind = ButtonKind.Icon, float size = Metrics.IconSize)
    {
        var style = ButtonStyle.For(kind);
        var o = ButtonBody(name, style, size, size + Metrics.Lip, Metrics.IconRadius, onClick);
        var face = o.Part<Transform>("face").Owner;
        IconImage(face, icon, size * (kind == ButtonKind.Card ? CardIconShare : IconShare));
        return o;
    }

    /// <summary>A red round button with a cross, for the corner of a pop-up.</summary>
    public static SceneObject CloseButton(string name, Action onClick)
    {
        var size = Metrics.CloseSize;
        var o = ButtonBody(name, ButtonStyle.For(ButtonKind.Danger), size, size + Metrics.Lip * 0.6f, size / 2, onClick, lip: Metrics.Lip * 0.6f);
        IconImage(o.Part<Transform>("face").Owner, Icon.Close, size * 0.56f);
        return o;
    }

    /// <summary>
    /// A round button with a ring around its icon that fills as a booster charges (the ring's image is the part
    /// "ring", filled radially).
    /// </summary>
    public static SceneObject RingButton(string name, Icon icon, float charge, Action onClick, float size = Metrics.CardSize)
    {
        var o = Node(name).Size(size, size);
        Shape(o, "border", Palette.White, size / 2);
        Shape(o, "back", Palette.VioletDark, size / 2, 8, 8, 8, 8);
        var ring = Shape(o, "ring", Palette.OrangeLight, size / 2, 16, 16, 16, 16);
        ring.FillMethod = FillMethod.Radial;
        ring.FillOrigin = FillOrigin.Top;
        ring.FillAmount = charge;
        Shape(o, "inner", Palette.VioletDark, size / 2, 30, 30, 30, 30);
        IconImage(o, icon, size * 0.5f);
        var button = o.Add<Button>();
        button.Clicked.Add(onClick);
        button.Target = o.Part<Image>("back");
        return o;
    }

    /// <summary>An icon drawn from its SVG file, kept square and centred in its parent.</summary>
    public static Image IconImage(SceneObject parent, Icon icon, float size)
    {
        var o = Node("icon", parent.Transform).Size(size, size).At(Anchor.Centre);
        var image = o.Add<Image>();
        image.Sprite = new Sprite(Icons.Texture(icon, (int)MathF.Ceiling(size)));
        image.PreserveAspect = true;
        return image;
    }

    /// <summary>
    /// The body every button shares: a darker lip, and over it the face (rim, gradient and highlight) that sinks
    /// onto the lip while held.
    /// </summary>
    static SceneObject ButtonBody(string name, ButtonStyle style, float width, float height, float radius, Action onClick, float lip = Metrics.Lip)
    {
        var o = Node(name).Size(width, height);
        Shape(o, "lip", style.Lip, radius, 0, 0, 0, lip);
        var face = Node("face", o.Transform);
        face.Fill(0, lip, 0, 0);
        Shape(face, "rim", style.Lip, radius);
        var fill = Shape(face, "fill", style.Top, radius - Metrics.Border, Metrics.Border, Metrics.Border, Metrics.Border, Metrics.Border);
        fill.Shade(style.Top, style.Bottom);
        var faceHeight = height - lip;
        var shine = Shape(face, "shine", style.Highlight, MathF.Max(4, radius - Metrics.Border - ShineInset),
            Metrics.Border + ShineInset, faceHeight * 0.52f, Metrics.Border + ShineInset, Metrics.Border + 5);
        shine.HitTarget = false;

        var button = o.Add<Button>();
        button.Face = face.Transform;
        button.Target = fill;
        button.PressedOffset = lip * PressShare;
        button.Clicked.Add(onClick);
        return o;
    }
}
