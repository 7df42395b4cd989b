using Fandrel.Platform;

namespace Fandrel.Content.Scenes.Girl;

/// <summary>What one of the girl's three models wears: her hair, her dress and what she has on her head and feet.</summary>
public sealed record GirlLook(
    string Name,
    Color Hair,
    Color Dress,
    Color DressShade,
    Color Trim,
    Color Legs,
    Color Shoes,
    bool Patched,
    bool Crown,
    bool Gown);
