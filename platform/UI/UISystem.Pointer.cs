using System.Numerics;

namespace Fandrel.Platform.UI;

public sealed partial class UISystem
{
    /// <summary>How far the pointer moves, in canvas pixels, before a drag passes to a control that takes drags.</summary>
    public const float DragThreshold = 24;

    Control? held;
    Vector2 pressPosition;
    Vector2 lastPosition;

    /// <summary>The control the pointer went down on and still holds, if any.</summary>
    public Control? HeldControl => held is { IsActiveAndEnabled: true } ? held : null;

    /// <summary>The text field that typing goes to, if any. A press anywhere else takes the focus away.</summary>
    public TextField? Focused
    {
        get => focused is { IsActiveAndEnabled: true } ? focused : null;
        set => focused = value;
    }

    TextField? focused;

    /// <summary>Whether the last press landed on a graphic of a screen canvas (so it was meant for the interface, not the world).</summary>
    public bool PressLandedOnUI { get; private set; }

    /// <summary>
    /// Hands pointer events to controls in the order they happened, so a press and release within one step both
    /// arrive. The engine calls this at its place in the frame with the step's events.
    /// </summary>
    public void Dispatch(IReadOnlyList<PointerEvent> events)
    {
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
            switch (e.Action)
            {
                case PointerAction.Press:
                    Press(e.Position);
                    break;
                case PointerAction.Move:
                    Move(e.Position);
                    break;
                case PointerAction.Release:
                    Release(e.Position);
                    break;
            }
        }
    }

    void Press(Vector2 p)
    {
        if (HeldControl is not null)
            Release(lastPosition);
        pressPosition = lastPosition = p;
        var hit = HitTest(p);
        PressLandedOnUI = hit.OnUI;
        if (focused is not null && hit.Control != focused)
            focused = null;
        if (hit.Control is not { IsInteractable: true } control)
            return;
        held = control;
        control.IsPressed = true;
        Call(control, static (c, d) => c.OnPointerDown(d), new PointerData(p, p, Vector2.Zero));
    }

    void Move(Vector2 p)
    {
        var delta = p - lastPosition;
        lastPosition = p;
        if (HeldControl is not { } control)
            return;
        if (!control.TakesDrags && Vector2.Distance(p, pressPosition) >= DragThreshold && DragTaker(control) is { } taker)
        {
            control.IsPressed = false;
            Call(control, static (c, d) => c.OnPointerUp(d), new PointerData(p, pressPosition, delta));
            held = control = taker;
            taker.IsPressed = true;
            Call(taker, static (c, d) => c.OnPointerDown(d), new PointerData(pressPosition, pressPosition, Vector2.Zero));
            delta = p - pressPosition;
        }
        Call(control, static (c, d) => c.OnDrag(d), new PointerData(p, pressPosition, delta));
    }

    /// <summary>The nearest control above <paramref name="inner"/> that takes over drags and can respond now.</summary>
    static Control? DragTaker(Control inner)
    {
        for (var t = inner.Transform.Parent; t is not null; t = t.Parent)
        {
            var components = t.Owner.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is Control { TakesDrags: true, IsInteractable: true } c)
                    return c;
        }
        return null;
    }

    void Release(Vector2 p)
    {
        var delta = p - lastPosition;
        lastPosition = p;
        var control = HeldControl;
        if (held is not null)
            held.IsPressed = false;
        held = null;
        if (control is null)
            return;
        var data = new PointerData(p, pressPosition, delta);
        Call(control, static (c, d) => c.OnPointerUp(d), data);
        if (HitTest(p).Control == control && control.IsInteractable)
            Call(control, static (c, d) => c.OnClick(d), data);
    }

    void Call(Control control, Action<Control, PointerData> hook, PointerData data)
    {
        try
        {
            hook(control, data);
        }
        catch (Exception e)
        {
            engine.Fault(e, $"{control.GetType().Name} on {control.Name}");
        }
    }
}
