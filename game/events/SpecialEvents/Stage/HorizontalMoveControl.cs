using System.Numerics;

namespace Fandrel.Game;

/// <summary>Tilts a ball about its forward axis while the pointer drags sideways, and straightens it on release.</summary>
public sealed class HorizontalMoveControl : Behaviour
{
    const float MaxTilt = 20f;

    public bool isDragging;
    public Vector3 fp, lp;
    public Action? tAction;
    public Transform? ball { get; init; }
    public Transform? ballParent { get; init; }
    public float speed = 0.5f;
    public float sens = 5f;
    public float f;
    public Tween tween;
    public bool notAgain;

    protected override void OnCreate() => tAction = ActionOfGamePlay;

    protected override void OnFrame() => tAction?.Invoke();

    /// <summary>The frame's drag: a press starts it, a sideways move tilts the ball, a release ends it.</summary>
    public void ActionOfGamePlay()
    {
        if (Input.PointerDown)
        {
            fp = GetMousePos();
            lp = fp;
            isDragging = true;
        }
        if (isDragging && Input.PointerHeld)
        {
            var now = GetMousePos();
            if (now.X != lp.X) CalculateTouch(now.X - lp.X);
            lp = now;
        }
        if (Input.PointerUp)
        {
            isDragging = false;
            f = 0;
        }
    }

    /// <summary>The pointer as the main camera sees it: its viewport point, the camera being a perspective one.</summary>
    public Vector3 GetMousePos()
    {
        var p = Input.PointerPosition;
        return new Vector3(p.X / Fandrel.Platform.PlatformInfo.CanvasWidth, p.Y / Fandrel.Platform.PlatformInfo.CanvasHeight, 0);
    }

    /// <summary>Tilts the ball by a change of the pointer's position.</summary>
    public void CalculateTouch(float dx)
    {
        f -= dx * sens;
        if (ball is null) return;
        var e = ball.LocalEulerAngles;
        ball.LocalEulerAngles = e with { Z = Math.Clamp(f, -MaxTilt, MaxTilt) };
    }
}
