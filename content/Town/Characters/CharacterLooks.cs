/*
 * Holds the fixed table of looks that CharacterFigure turns into models. Each entry's id equals
 * its place in the list, from 0 to 6, and the figure's mesh cache and model names are built on
 * that id, so ids must stay distinct.
 */
using Fandrel.Platform;

namespace Fandrel.Content.Town.Characters;

/// <summary>
/// The town's seven characters, by id: the builder every player starts with, then the two of each of the first
/// three zones' offers (chef and farmer, firefighter and astronaut, wizard and king).
/// </summary>
public static class CharacterLooks
{
    /// <summary>
    /// Must stay above the list: static fields are set in the order they are written, and entries
    /// made earlier would read these tones while still at their defaults.
    /// </summary>
    static readonly Color Fair = new(1f, 0.82f, 0.68f), Tan = new(0.90f, 0.64f, 0.46f), Brown = new(0.62f, 0.40f, 0.26f);

    /// <summary>
    /// The arguments go by position: skin, hair, shirt, trousers and shoes, then hat and its
    /// colour, then outfit, its colour and the trim. Neighbouring colours share a type, so the
    /// compiler won't notice two that are swapped.
    /// </summary>
    public static readonly IReadOnlyList<CharacterLook> All =
    [
        new(0, "BUILDER", Fair, new(0.42f, 0.24f, 0.12f), new(0.26f, 0.52f, 0.95f), new(0.20f, 0.30f, 0.62f), new(0.45f, 0.28f, 0.14f),
            Headwear.HardHat, new(1f, 0.80f, 0.10f), Outfit.Vest, new(1f, 0.52f, 0.10f), new(0.95f, 0.95f, 0.85f)),
        new(1, "CHEF", Tan, new(0.18f, 0.12f, 0.10f), new(1f, 1f, 1f), new(0.22f, 0.22f, 0.28f), new(0.15f, 0.13f, 0.16f),
            Headwear.ChefHat, new(1f, 1f, 1f), Outfit.Apron, new(0.95f, 0.30f, 0.30f), new(1f, 1f, 1f)),
        new(2, "FARMER", Fair, new(0.85f, 0.55f, 0.20f), new(0.90f, 0.22f, 0.22f), new(0.30f, 0.45f, 0.85f), new(0.42f, 0.26f, 0.12f),
            Headwear.StrawHat, new(0.98f, 0.84f, 0.42f), Outfit.Dungarees, new(0.24f, 0.42f, 0.86f), new(1f, 0.86f, 0.30f)),
        new(3, "FIREFIGHTER", Brown, new(0.12f, 0.08f, 0.06f), new(0.85f, 0.16f, 0.12f), new(0.20f, 0.18f, 0.22f), new(0.10f, 0.09f, 0.10f),
            Headwear.FireHelmet, new(0.95f, 0.18f, 0.12f), Outfit.Bands, new(1f, 0.90f, 0.20f), new(0.80f, 0.80f, 0.80f)),
        new(4, "ASTRONAUT", Fair, new(0.30f, 0.18f, 0.10f), new(0.96f, 0.97f, 1f), new(0.90f, 0.92f, 0.98f), new(0.55f, 0.58f, 0.70f),
            Headwear.SpaceHelmet, new(0.96f, 0.97f, 1f), Outfit.SpaceSuit, new(0.20f, 0.45f, 1f), new(1f, 0.42f, 0.16f)),
        new(5, "WIZARD", Fair, new(0.92f, 0.92f, 0.96f), new(0.46f, 0.24f, 0.85f), new(0.30f, 0.14f, 0.60f), new(0.30f, 0.14f, 0.60f),
            Headwear.WizardHat, new(0.40f, 0.20f, 0.80f), Outfit.Robe, new(0.46f, 0.24f, 0.85f), new(1f, 0.82f, 0.20f)),
        new(6, "KING", Tan, new(0.55f, 0.32f, 0.14f), new(0.96f, 0.80f, 0.22f), new(0.62f, 0.10f, 0.22f), new(0.30f, 0.10f, 0.12f),
            Headwear.Crown, new(1f, 0.80f, 0.12f), Outfit.Cape, new(0.66f, 0.05f, 0.16f), new(1f, 1f, 1f)),
    ];
}
