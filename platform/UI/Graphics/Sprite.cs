using System.Numerics;
using Fandrel.Platform.Rendering;

namespace Fandrel.Platform.UI;

/// <summary>
/// A picture for an <see cref="Image"/>: a texture, and optionally the borders that stay unstretched when the
/// image is drawn nine-sliced (a pill's round ends, a panel's corners).
/// </summary>
public sealed class Sprite
{
    /// <summary>A picture of the whole texture.</summary>
    /// <param name="texture">The pixels or vector picture.</param>
    /// <param name="border">Left, bottom, right and top border widths in texture pixels; zero to stretch the whole picture.</param>
    /// <param name="density">Texture pixels per canvas pixel: 2 for a picture baked at twice the size it is shown at.</param>
    public Sprite(Texture texture, Vector4 border = default, float density = 1)
    {
        Texture = texture;
        Border = border;
        Density = density > 0 ? density : 1;
    }

    /// <summary>Texture pixels per canvas pixel; the borders are shown at their size divided by this.</summary>
    public float Density { get; }

    /// <summary>The pixels or vector picture.</summary>
    public Texture Texture { get; }

    /// <summary>Left, bottom, right and top border widths in texture pixels.</summary>
    public Vector4 Border { get; }

    /// <summary>Whether the picture has borders to keep when drawn sliced.</summary>
    public bool IsSliced => Border != Vector4.Zero;

    /// <summary>The picture's own size in pixels.</summary>
    public Vector2 Size => new(Texture.Width, Texture.Height);

    /// <summary>The texture's name, for logs and tools.</summary>
    public override string ToString() => Texture.Name;
}
