using System.Numerics;

namespace Fandrel.Platform.UI;

/// <summary>
/// A pressable control. Its target graphic (by default the object's own image) is tinted while held and while
/// disabled, and its <see cref="Face"/> (or the whole button) sinks by <see cref="PressedOffset"/> while held.
/// </summary>
public sealed class Button : Control
{
    /// <summary>Called when the button is clicked (pressed and released over it).</summary>
    public UIEvent Clicked { get; } = new();

    /// <summary>Called when the pointer goes down on the button.</summary>
    public UIEvent Pressed { get; } = new();

    /// <summary>The graphic that shows the button's state; by default the object's image.</summary>
    public Graphic? Target { get; set; }

    /// <summary>The tint of the target while held.</summary>
    public Color PressedTint { get; set; } = new(0.85f, 0.85f, 0.85f);

    /// <summary>The tint of the target while the button cannot be pressed.</summary>
    public Color DisabledTint { get; set; } = new(0.7f, 0.7f, 0.7f);

    /// <summary>How far the face moves down while held, in canvas pixels.</summary>
    public float PressedOffset { get; set; }

    /// <summary>The part of the button that sinks while held (a face over a lip that stays); none for the whole button.</summary>
    public Transform? Face { get; set; }

    /// <summary>The drawing's offset in the button's own space for its current state.</summary>
    public Vector2 DrawOffset => IsPressed && IsInteractable ? new(0, -PressedOffset) : Vector2.Zero;

    /// <summary>The tint the target graphic should carry now.</summary>
    public Color StateTint => !IsInteractable ? DisabledTint : IsPressed ? PressedTint : Color.White;

    /// <summary>Presses the button as a click would, if it can be pressed.</summary>
    public void Click()
    {
        if (IsInteractable)
            Clicked.Invoke();
    }

    /// <inheritdoc/>
    protected internal override void OnCreate() => Target ??= Owner.Get<Image>();

    /// <inheritdoc/>
    protected internal override void OnLateFrame()
    {
        if (Target is { } target)
            target.StateTint = StateTint;
    }

    /// <inheritdoc/>
    protected internal override void OnPointerDown(PointerData pointer) => Pressed.Invoke();

    /// <inheritdoc/>
    protected internal override void OnClick(PointerData pointer) => Clicked.Invoke();
}
