namespace Fandrel.Game;

/// <summary>
/// Turns a drag into a swerve value, horizontal or vertical, scaled by the screen's width or height and a
/// sensitivity, and announces it every frame of the drag once switched on.
/// </summary>
public sealed class SwerveManager : Singleton<SwerveManager>
{
    public bool isHorizontal = true;
    public float sensitivity;

    /// <summary>Announced with the frame's swerve while working and dragging.</summary>
    public event Action<float>? OnSwerveExecution;

    bool working;

    public void SetSwerveWorking(bool on) => working = on;

    protected override void OnFrame()
    {
        if (!working || !Input.PointerHeld || Input.PointerDown) return;
        var delta = Input.PointerDelta;
        float span = isHorizontal ? Fandrel.Platform.PlatformInfo.CanvasWidth : Fandrel.Platform.PlatformInfo.CanvasHeight;
        float amount = (isHorizontal ? delta.X : delta.Y) / span * sensitivity;
        OnSwerveExecution?.Invoke(amount);
    }
}
