using System.Numerics;
using Fandrel.Content.Art;
using Fandrel.Content.Theme;
using Fandrel.Content.Widgets;
using Fandrel.Game;
using Fandrel.Platform;
using Fandrel.Platform.Rendering;
using Fandrel.Platform.UI;

namespace Fandrel.Content.Screens.Hub;

/// <summary>
/// Turns the run's total pill into the money bar: a glow inside it that lights green or red, an arrow beside it
/// and the gains and losses that float up from it, wired to <see cref="TotalBar"/>.
/// </summary>
public static class RunMoneyBar
{
    const float GlowInset = 6f;
    const int GlowPixels = 64;
    const float FloatSize = 0.8f, FloatWidth = 3.2f;
    const float ArrowSize = 0.9f, ArrowGap = 0.12f;
    static readonly Color GainColor = new(0.45f, 1f, 0.35f), LossColor = new(1f, 0.36f, 0.40f);

    /// <summary>
    /// Dresses <paramref name="pill"/>, which lies on a world canvas facing the camera. The floating texts are
    /// mirrored under a mirrored layer, so the pill moves into one, mirrored back.
    /// </summary>
    public static TotalBar Dress(SceneObject pill)
    {
        var holder = pill.Transform.Parent ?? throw new InvalidOperationException("the total pill must lie on a canvas");
        var mirror = new SceneObject("moneyBar", holder);
        mirror.Fill();
        mirror.Transform.LocalScale = new Vector3(-1, 1, 1);
        pill.Transform.SetParent(mirror.Transform, false);
        pill.Transform.LocalScale = new Vector3(-1, 1, 1);

        var height = pill.Rect().Size.Y;
        var inside = new SceneObject("imgInside", pill.Transform);
        inside.Fill(GlowInset);
        var glow = inside.Add<Image>();
        glow.CornerRadius = height / 2 - GlowInset;
        glow.HitTarget = false;
        glow.Alpha = 0;
        if (pill.Transform.Children.FirstOrDefault(c => c.Owner.Name == "label") is { } label) inside.Transform.SiblingIndex = label.SiblingIndex;

        var arrow = Kit.Picture(Icon.ArrowPlain, height * ArrowSize, "Arrow");
        arrow.Transform.SetParent(pill.Transform, false);
        arrow.At(Anchor.Right, height * (ArrowSize + ArrowGap), 0);
        var arrowImage = arrow.Get<Image>()!;
        arrowImage.Alpha = 0;

        return pill.Add(new TotalBar
        {
            imgInside = glow,
            Green = Glow(GainColor, "glowGreen"),
            Red = Glow(LossColor, "glowRed"),
            Arrow = arrowImage,
            floatingTxtPositive = Floating("floatingTxtPositive", height, Palette.GreenDark, GainColor),
            floatingTxtNegative = Floating("floatingTxtNegative", height, Palette.RedDark, LossColor),
        });
    }

    /// <summary>A light that is strongest along the top and fades out downwards.</summary>
    static Sprite Glow(Color color, string name)
    {
        var rgba = new byte[GlowPixels * 4];
        for (int y = 0; y < GlowPixels; y++)
        {
            float share = 1f - y / (GlowPixels - 1f);
            rgba[y * 4] = (byte)(color.R * 255);
            rgba[y * 4 + 1] = (byte)(color.G * 255);
            rgba[y * 4 + 2] = (byte)(color.B * 255);
            rgba[y * 4 + 3] = (byte)(255 * (0.35f + 0.6f * share));
        }
        return new Sprite(Texture.FromPixels(1, GlowPixels, rgba, name));
    }

    static Template<FloatingText> Floating(string name, float pillHeight, Color outline, Color fill) => new(name, () =>
    {
        var o = Kit.Display(name, "", pillHeight * FloatSize, outline, pillHeight * FloatWidth, fill);
        o.Add(new FloatingText { txtGUI = o.Get<Text>() });
        return o;
    });
}
