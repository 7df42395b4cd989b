/*
 * Swaps an image's sprite for the diamond at start, then optionally sizes or scales the image to
 * suit.
 */
using System.Numerics;
using Fandrel.Platform.UI;

namespace Fandrel.Game;

/// <summary>Shows the diamond in place of an icon in the idle ending.</summary>
public sealed class ChangeIconForIdleLevel : Behaviour
{
    public Image? myImage { get; init; }
    public Sprite? diamondSprite { get; init; }
    public bool isNative { get; init; }
    public bool isScale { get; init; }
    public Vector3 scale { get; init; } = Vector3.One;

    protected override void OnStart()
    {
        if (myImage is null) return;
        myImage.Sprite = diamondSprite;
        // Sizing reads the sprite, so it is skipped when none is set, though the assignment above
        // still happens.
        if (isNative && diamondSprite is not null) myImage.Rect.Size = diamondSprite.Size;
        if (isScale) myImage.Transform.LocalScale = scale;
    }
}
