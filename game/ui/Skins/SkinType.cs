namespace Fandrel.Game;

/// <summary>The shop family of a skin.</summary>
public enum SkinType
{
    cool = 0,
    sweet = 1,
    epic = 2,
    special = 3,
}
