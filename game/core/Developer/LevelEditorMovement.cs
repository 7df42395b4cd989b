using Fandrel.Platform.Physics;
using Fandrel.Platform.UI;

namespace Fandrel.Game;

/// <summary>Level-editor placement: while following, the object sits where the mouse ray meets the editor's surfaces, until a press outside the interface drops it.</summary>
public sealed class LevelEditorMovement : Behaviour
{
    const float RayMetres = 100f;
    const int SurfaceLayer = 9;

    public bool isFollowing;

    /// <summary>Metres above the surface that is hit.</summary>
    public float yOffset;

    /// <summary>Camera-rotator pieces keep to the middle of the track.</summary>
    public bool isCameraRotator;

    protected override void OnFrame()
    {
        if (!isFollowing) return;
        var pointer = Input.PointerPosition;
        if (Physics.Raycast(Physics.CanvasRay(pointer), out var hit, RayMetres, 1 << SurfaceLayer))
        {
            var at = hit.Point;
            at.Y += yOffset;
            if (isCameraRotator) at.X = 0;
            Transform.Position = at;
        }
        if (Input.PointerDown && !UISystem.Current.HitTest(pointer).OnUI) isFollowing = false;
    }
}
