using Fandrel.Platform;

namespace Fandrel.Content.Town.Characters;

/// <summary>What a townsperson wears on the head.</summary>
public enum Headwear
{
    HardHat,
    ChefHat,
    StrawHat,
    FireHelmet,
    SpaceHelmet,
    WizardHat,
    Crown,
}

/// <summary>What a townsperson wears over the shirt.</summary>
public enum Outfit
{
    /// <summary>A high-visibility vest with a tool belt.</summary>
    Vest,
    /// <summary>A long white apron.</summary>
    Apron,
    /// <summary>Dungarees with a bib and straps.</summary>
    Dungarees,
    /// <summary>A coat with bright bands round the body and sleeves.</summary>
    Bands,
    /// <summary>A suit with a chest panel and a pack on the back.</summary>
    SpaceSuit,
    /// <summary>A robe down to the feet, with a long beard.</summary>
    Robe,
    /// <summary>A cape with a white fur collar, with a short beard.</summary>
    Cape,
}

/// <summary>One of the town's seven characters: their name on the shop's cells and the colours of everything they wear.</summary>
public sealed record CharacterLook(
    int Id,
    string Title,
    Color Skin,
    Color Hair,
    Color Shirt,
    Color Trousers,
    Color Shoes,
    Headwear Hat,
    Color HatColor,
    Outfit Outfit,
    Color OutfitColor,
    Color Trim);
