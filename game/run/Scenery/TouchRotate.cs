using System.Numerics;

namespace Fandrel.Game;

/// <summary>Lets a drag across the upper half of the screen spin its object about its vertical axis.</summary>
public sealed class TouchRotate : Behaviour
{
    const float PixelsPerDegree = 3f;

    protected override void OnFrame()
    {
        if (!Input.PointerHeld || Input.PointerDown) return;
        var delta = Input.PointerDelta;
        if (delta == Vector2.Zero || Input.PointerPosition.Y <= Fandrel.Platform.PlatformInfo.CanvasHeight / 2) return;
        Transform.Rotate(new Vector3(0, -(delta.X / PixelsPerDegree), 0));
    }
}
