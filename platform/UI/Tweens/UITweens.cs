using System.Numerics;

namespace Fandrel.Platform.UI;

/// <summary>
/// Tweens of the user interface's own values: fades, colours, fills and anchored moves. Each is tied to the
/// component it changes, so <see cref="Tween.KillAll"/> on that component stops it, and it ends with it.
/// </summary>
public static class UITweens
{
    /// <summary>Fades a group's opacity to <paramref name="alpha"/>.</summary>
    public static Tween FadeTo(this CanvasGroup group, float alpha, float seconds) =>
        Tween.To(group, static o => ((CanvasGroup)o).Alpha, static (o, v) => ((CanvasGroup)o).Alpha = v, alpha, seconds);

    /// <summary>Fades a graphic's own opacity (the alpha of its colour) to <paramref name="alpha"/>.</summary>
    public static Tween FadeTo(this Graphic graphic, float alpha, float seconds) =>
        Tween.To(graphic, static o => ((Graphic)o).Alpha, static (o, v) => ((Graphic)o).Alpha = v, alpha, seconds);

    /// <summary>Turns a graphic's colour, opacity included, to <paramref name="color"/>.</summary>
    public static Tween ColorTo(this Graphic graphic, Color color, float seconds) =>
        Tween.To(graphic, static o => ((Graphic)o).Color.ToVector4(), static (o, v) => ((Graphic)o).Color = new Color(v.X, v.Y, v.Z, v.W),
            color.ToVector4(), seconds);

    /// <summary>Turns a text's outline colour to <paramref name="color"/>.</summary>
    public static Tween OutlineColorTo(this Text text, Color color, float seconds) =>
        Tween.To(text, static o => ((Text)o).OutlineColor.ToVector4(), static (o, v) => ((Text)o).OutlineColor = new Color(v.X, v.Y, v.Z, v.W),
            color.ToVector4(), seconds);

    /// <summary>Runs an image's fill amount to <paramref name="amount"/>.</summary>
    public static Tween FillTo(this Image image, float amount, float seconds) =>
        Tween.To(image, static o => ((Image)o).FillAmount, static (o, v) => ((Image)o).FillAmount = v, amount, seconds);

    /// <summary>Moves a rectangle's anchored position to <paramref name="position"/>.</summary>
    public static Tween AnchorMoveTo(this UIRect rect, Vector2 position, float seconds) =>
        Tween.To(rect, static o => ToVector4(((UIRect)o).AnchoredPosition), static (o, v) => ((UIRect)o).AnchoredPosition = new(v.X, v.Y),
            ToVector4(position), seconds);

    /// <summary>Moves a rectangle's anchored x to <paramref name="x"/>, leaving y alone.</summary>
    public static Tween AnchorMoveX(this UIRect rect, float x, float seconds) =>
        Tween.To(rect, static o => ((UIRect)o).AnchoredPosition.X, static (o, v) => ((UIRect)o).AnchoredPosition = ((UIRect)o).AnchoredPosition with { X = v },
            x, seconds);

    /// <summary>Moves a rectangle's anchored y to <paramref name="y"/>, leaving x alone.</summary>
    public static Tween AnchorMoveY(this UIRect rect, float y, float seconds) =>
        Tween.To(rect, static o => ((UIRect)o).AnchoredPosition.Y, static (o, v) => ((UIRect)o).AnchoredPosition = ((UIRect)o).AnchoredPosition with { Y = v },
            y, seconds);

    /// <summary>Changes a rectangle's size to <paramref name="size"/>; its children keep their anchored places.</summary>
    public static Tween SizeTo(this UIRect rect, Vector2 size, float seconds) =>
        Tween.To(rect, static o => ToVector4(((UIRect)o).Size), static (o, v) => ((UIRect)o).Size = new(v.X, v.Y), ToVector4(size), seconds);

    static Vector4 ToVector4(Vector2 v) => new(v.X, v.Y, 0, 0);
}
