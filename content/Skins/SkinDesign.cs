using System.Numerics;
using Fandrel.Game;
using Fandrel.Platform;

namespace Fandrel.Content.Skins;

/// <summary>The three-colour ramp of a metal, dark to light, with an optional glow.</summary>
public readonly record struct Metal(Color Shade, Color Base, Color Highlight, Color Glow = default);

/// <summary>
/// One raised piece of a coin's emblem: a flat shape pushed up from the face. Without <see cref="Enamel"/> it is
/// struck in the coin's metal; with it, it is painted in that colour. <see cref="Ring"/> makes it a band between
/// two fractions of the outline instead of a shape.
/// </summary>
public sealed record EmblemPart(Vector2[] Shape, Color? Enamel = null, float Rise = 0.03f, bool Glows = false, (float Inner, float Outer)? Ring = null)
{
    /// <summary>A band of the coin's outline from <paramref name="inner"/> to <paramref name="outer"/> of its size.</summary>
    public static EmblemPart Band(float inner, float outer, Color? enamel = null, float rise = 0.02f, bool glows = false) =>
        new([], enamel, rise, glows, (inner, outer));
}

/// <summary>How one coin of a skin looks: its metal, its size across in metres and the emblem on both faces.</summary>
public sealed record CoinLook(Metal Metal, float Across, EmblemPart[] Emblem, bool InnerRing = false);

/// <summary>
/// A money skin as designed: its outline, whether its faces are cut flat like a stone, the 5-, 25- and 50-cent
/// coins, the family it belongs to and the spacing of its coins in the crowd. A painted body is coloured by its
/// <see cref="BodyPaint"/> instead of the metal ramp.
/// </summary>
public sealed record SkinDesign(int Id, string Name, SkinType Type, CoinOutline Outline, CoinLook[] Coins, float Spacing = 1f,
    bool Faceted = false, Color? BodyPaint = null, bool Donut = false);
