namespace Fandrel.Content.Skins;

/// <summary>The outline of a skin's coins, as seen on their faces.</summary>
public enum CoinOutline
{
    Round,
    Hexagon,
    Octagon,
    Squircle,
    Heart,
    Flower,
    Blossom,
    Gear,
    Sunburst,
    Scalloped,
    Clover,
    Shield,
    Oval,
    Pumpkin,
    Beaded,
}
