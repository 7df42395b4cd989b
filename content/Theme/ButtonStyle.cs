using Fandrel.Platform;

namespace Fandrel.Content.Theme;

/// <summary>
/// How one kind of button is painted: a face running from <see cref="Top"/> to <see cref="Bottom"/>, a darker
/// <see cref="Lip"/> under it that the face sinks onto when pressed, a soft highlight across its top, and the
/// outline of its label.
/// </summary>
public readonly record struct ButtonStyle(Color Top, Color Bottom, Color Lip, Color Highlight, Color LabelOutline)
{
    public static ButtonStyle For(ButtonKind kind) => kind switch
    {
        ButtonKind.Primary => new(Palette.GreenLight, Palette.Green, Palette.GreenDark, Palette.White.WithAlpha(0.45f), Palette.GreenDark),
        ButtonKind.Secondary => new(Palette.BlueLight, Palette.Blue, Palette.BlueDark, Palette.White.WithAlpha(0.4f), Palette.BlueDark),
        ButtonKind.Rewarded => new(Palette.OrangeLight, Palette.Orange, Palette.OrangeDark, Palette.White.WithAlpha(0.45f), Palette.OrangeDark),
        ButtonKind.Icon => new(Palette.VioletLight, Palette.Violet, Palette.VioletDark, Palette.White.WithAlpha(0.35f), Palette.VioletDark),
        ButtonKind.Card => new(Palette.White, Palette.CardShade, Palette.Violet, Palette.White.WithAlpha(0.6f), Palette.TextOutline),
        ButtonKind.Danger => new(Palette.RedLight, Palette.Red, Palette.RedDark, Palette.White.WithAlpha(0.4f), Palette.RedDark),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, null),
    };
}
