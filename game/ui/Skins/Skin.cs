using Fandrel.Platform.UI;

namespace Fandrel.Game;

/// <summary>A money skin: the look of the run's coins.</summary>
public sealed class Skin
{
    /// <summary>The skin's id, its place in the skin list.</summary>
    public required int id { get; init; }

    /// <summary>The skin's picture for reward panels.</summary>
    public Sprite? img { get; init; }

    /// <summary>The 5-, 25- and 50-cent coin templates, in that order.</summary>
    public required IReadOnlyList<CoinTemplate> coinPrefabs { get; init; }

    /// <summary>Sideways spacing of this skin's coins in the crowd's rings.</summary>
    public float HorizontalSpaceBetween { get; init; } = 1f;

    /// <summary>The shop family.</summary>
    public SkinType skinType { get; init; }
}
