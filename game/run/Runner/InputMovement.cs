using System.Numerics;

namespace Fandrel.Game;

/// <summary>Turns the player's drag into a smoothed horizontal delta a frame, read by every runner body.</summary>
public sealed class InputMovement : Behaviour
{
    const float RampPerSecond = 10f;
    const float ReleasedNormalizer = 0.1f;
    const float ZeroSquaredLength = 9.9999994e-11f;

    /// <summary>The drag input of the current runner.</summary>
    public static InputMovement? instance;

    static Action? touchReleased;

    /// <summary>Raised when the pointer is released.</summary>
    public static event Action? TouchReleased
    {
        add
        {
            Action? seen, next;
            do { seen = touchReleased; next = seen + value; } while (Interlocked.CompareExchange(ref touchReleased, next, seen) != seen);
        }
        remove
        {
            Action? seen, next;
            do { seen = touchReleased; next = seen - value; } while (Interlocked.CompareExchange(ref touchReleased, next, seen) != seen);
        }
    }

    /// <summary>The last pointer sample in canvas pixels; zero means none since the press, infinity after a release.</summary>
    public Vector3 lastMousePos;

    /// <summary>The pointer is down.</summary>
    public bool dragging;

    /// <summary>Canvas pixels to input units.</summary>
    public float touchSensitivity = 0.25f;

    /// <summary>Smoothing factor, used clamped to [0, 1].</summary>
    public float movement_smooth_multiplier = 0.4f;

    /// <summary>Ramp factor: 0.1 with no finger down, rising towards 1 while dragging.</summary>
    public float touchNormalizer = ReleasedNormalizer;

    /// <summary>The first horizontally moving frame of this drag has been swallowed.</summary>
    public bool firstDataReceived;

    /// <summary>The last value returned.</summary>
    public Vector2 prevAngleV;

    protected override void OnCreate() => instance = this;

    protected override void OnFrame()
    {
        if (dragging)
        {
            if (touchNormalizer < 1f) touchNormalizer += RampPerSecond * Time.Delta;
            else touchNormalizer = 1f;
        }
        else touchNormalizer = ReleasedNormalizer;

        if (Input.PointerDown)
        {
            dragging = true;
            lastMousePos = Vector3.Zero;
        }
        if (Input.PointerUp)
        {
            firstDataReceived = false;
            lastMousePos = new Vector3(float.PositiveInfinity);
            touchReleased?.Invoke();
            dragging = false;
            prevAngleV = Vector2.Zero;
        }
    }

    /// <summary>The smoothed drag of this frame; every call advances the smoothing, so each runner calls it once a frame.</summary>
    public Vector2 InputDeltaAsAngle()
    {
        if (!dragging) return Vector2.Zero;
        var p = Input.PointerPosition;
        var previous = lastMousePos.LengthSquared() < ZeroSquaredLength ? p : new Vector2(lastMousePos.X, lastMousePos.Y);
        lastMousePos = new Vector3(p, 0f);
        var d = previous - p;
        if (d.X != 0f && !firstDataReceived)
        {
            firstDataReceived = true;
            return Vector2.Zero;
        }
        var raw = (p - previous) * touchSensitivity;
        float t = Math.Clamp(movement_smooth_multiplier, 0f, 1f);
        prevAngleV = (prevAngleV + (raw - prevAngleV) * t) * touchNormalizer;
        return prevAngleV;
    }

    /// <summary>Ends the current drag; the next press starts a new one.</summary>
    public void Pause() => dragging = false;
}
