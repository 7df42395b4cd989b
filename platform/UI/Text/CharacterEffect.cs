using System.Numerics;

namespace Fandrel.Platform.UI;

/// <summary>How one character of a text is moved, scaled and faded on top of the text's own placement.</summary>
/// <param name="Offset">Moves the character, in the text's own pixels (y up).</param>
/// <param name="Scale">Scales the character about the middle of its baseline; 1 is its own size.</param>
/// <param name="Alpha">Multiplies the character's opacity.</param>
public readonly record struct CharacterEffect(Vector2 Offset, float Scale = 1, float Alpha = 1)
{
    /// <summary>No change: in place, full size, full opacity.</summary>
    public static readonly CharacterEffect None = new(Vector2.Zero);
}
