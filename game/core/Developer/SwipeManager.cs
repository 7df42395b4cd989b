using System.Numerics;

namespace Fandrel.Game;

/// <summary>Announces a swipe direction, +1 or −1, once a drag passes 1 ÷ sensitivity of the screen, then waits for the release.</summary>
public sealed class SwipeManager : Behaviour
{
    public bool isHorizontal = true;
    public float sensitivity;

    /// <summary>Announced with +1 or −1 once per swipe.</summary>
    public event Action<int>? OnSwipeExecute;

    Vector2 start;
    bool swiped;

    public void Release() => swiped = false;

    protected override void OnFrame()
    {
        if (Input.PointerDown)
        {
            start = Input.PointerPosition;
            swiped = false;
        }
        if (Input.PointerUp) Release();
        if (!Input.PointerHeld || swiped || sensitivity <= 0) return;
        var moved = Input.PointerPosition - start;
        float along = isHorizontal ? moved.X / Fandrel.Platform.PlatformInfo.CanvasWidth : moved.Y / Fandrel.Platform.PlatformInfo.CanvasHeight;
        if (MathF.Abs(along) <= 1f / sensitivity) return;
        swiped = true;
        OnSwipeExecute?.Invoke(along > 0 ? 1 : -1);
    }
}
