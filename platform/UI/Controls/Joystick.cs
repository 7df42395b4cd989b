using System.Numerics;

namespace Fandrel.Platform.UI;

/// <summary>
/// An on-screen stick that appears where the player presses inside its area and reads how far, and which way,
/// the finger has moved from there, up to <see cref="Radius"/>. It reports the press and the release.
/// </summary>
public sealed class Joystick : Control
{
    Vector2 axes;
    Vector2 restingPlace;

    /// <summary>The ring drawn round the press point; it moves to where the player presses and hides again on release.</summary>
    public UIRect? Background { get; set; }

    /// <summary>The knob that follows the finger within the ring.</summary>
    public UIRect? Handle { get; set; }

    /// <summary>How far the finger can pull the knob from the press point, in canvas pixels.</summary>
    public float Radius { get; set; } = 120;

    /// <summary>Pulls shorter than this share of the radius read as none.</summary>
    public float DeadZone { get; set; } = 0.05f;

    /// <summary>Whether the ring shows only while the stick is held.</summary>
    public bool HideWhenReleased { get; set; } = true;

    /// <summary>The pull across, from -1 (left) to 1 (right).</summary>
    public float Horizontal => axes.X;

    /// <summary>The pull up and down, from -1 (down) to 1 (up).</summary>
    public float Vertical => axes.Y;

    /// <summary>The pull as a vector no longer than 1.</summary>
    public Vector2 Direction => axes;

    /// <summary>Called when the player presses the stick's area.</summary>
    public UIEvent PointerDown { get; } = new();

    /// <summary>Called when the player lets go.</summary>
    public UIEvent PointerUp { get; } = new();

    /// <inheritdoc/>
    protected internal override bool TakesDrags => true;

    /// <inheritdoc/>
    protected internal override void OnStart()
    {
        if (Background is { } ring)
        {
            restingPlace = ring.AnchoredPosition;
            if (HideWhenReleased)
                ring.Owner.Hide();
        }
    }

    /// <inheritdoc/>
    protected internal override void OnPointerDown(PointerData pointer)
    {
        axes = Vector2.Zero;
        if (Background is { } ring)
        {
            ring.Owner.Show();
            var parent = ring.Transform.Parent;
            var at = CanvasToLocal(pointer.Position, parent);
            ring.Transform.LocalPosition = new Vector3(at, ring.Transform.LocalPosition.Z);
        }
        MoveHandle(Vector2.Zero);
        PointerDown.Invoke();
    }

    /// <inheritdoc/>
    protected internal override void OnDrag(PointerData pointer)
    {
        if (Radius <= 0)
            return;
        var pull = (pointer.Position - pointer.PressPosition) / Radius;
        if (pull.Length() > 1)
            pull = Vector2.Normalize(pull);
        axes = pull.Length() < DeadZone ? Vector2.Zero : pull;
        MoveHandle(pull * Radius);
    }

    /// <inheritdoc/>
    protected internal override void OnPointerUp(PointerData pointer)
    {
        Release();
        PointerUp.Invoke();
    }

    /// <inheritdoc/>
    protected internal override void OnDisable()
    {
        base.OnDisable();
        Release();
    }

    void Release()
    {
        axes = Vector2.Zero;
        MoveHandle(Vector2.Zero);
        if (Background is { } ring)
        {
            ring.AnchoredPosition = restingPlace;
            if (HideWhenReleased)
                ring.Owner.Hide();
        }
    }

    void MoveHandle(Vector2 offset)
    {
        if (Handle is { } knob)
            knob.AnchoredPosition = offset;
    }

    /// <summary>A point in canvas pixels in the local space of <paramref name="parent"/> (its own canvas's space at the root).</summary>
    Vector2 CanvasToLocal(Vector2 canvasPixels, Transform? parent)
    {
        var canvas = Owner.GetInParent<Canvas>()?.RootCanvas;
        var rootLocal = canvas is null ? canvasPixels : canvas.FromCanvasPixels(canvasPixels);
        var world = canvas is null ? new Vector3(rootLocal, 0) : Vector3.Transform(new Vector3(rootLocal, 0), canvas.Transform.LocalToWorld);
        var local = parent is null ? world : parent.InverseTransformPoint(world);
        return new Vector2(local.X, local.Y);
    }
}
