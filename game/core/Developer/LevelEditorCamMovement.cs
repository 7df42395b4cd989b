using System.Numerics;

namespace Fandrel.Game;

/// <summary>Level-editor camera: W and S move it forward and back, E and Q raise and lower it, or zoom an orthographic one; shift doubles the pace.</summary>
public sealed class LevelEditorCamMovement : Behaviour
{
    const float ShiftFactor = 2f;

    /// <summary>Metres per second.</summary>
    public float cameraMovementSpeed = 10f;

    /// <summary>Metres, or orthographic size units, per second.</summary>
    public float cameraZoomSpeed = 5f;

    /// <summary>When set, E and Q change this orthographic size instead of the height.</summary>
    public bool orthographic;
    public float orthographicSize = 5f;

    protected override void OnFrame()
    {
        float pace = Input.KeyHeld(Key.Shift) ? ShiftFactor : 1f;
        float move = cameraMovementSpeed * pace * Time.Delta;
        float zoom = cameraZoomSpeed * pace * Time.Delta;
        if (Input.KeyHeld(Key.W)) Transform.Translate(new Vector3(0, 0, move));
        if (Input.KeyHeld(Key.S)) Transform.Translate(new Vector3(0, 0, -move));
        if (orthographic)
        {
            if (Input.KeyHeld(Key.E)) orthographicSize += zoom;
            if (Input.KeyHeld(Key.Q)) orthographicSize = MathF.Max(0.01f, orthographicSize - zoom);
            return;
        }
        if (Input.KeyHeld(Key.E)) Transform.Translate(new Vector3(0, zoom, 0));
        if (Input.KeyHeld(Key.Q)) Transform.Translate(new Vector3(0, -zoom, 0));
    }
}
