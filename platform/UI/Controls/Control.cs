namespace Fandrel.Platform.UI;

/// <summary>
/// A behaviour that takes touches: a touch that lands on a graphic belongs to the nearest control at or above that
/// graphic's object. Subclasses hear the press, the drags and the release; a release over the same control that
/// was pressed, while it can still be pressed, is a click.
/// </summary>
public abstract class Control : Behaviour
{
    /// <summary>Whether the control responds. A control that does not still stops touches meant for what lies behind.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Whether the pointer went down on this control and has not come up.</summary>
    public bool IsPressed { get; internal set; }

    /// <summary>Whether the control responds now: it runs, it is interactable, and no group above switches interaction off.</summary>
    public bool IsInteractable
    {
        get
        {
            if (!Interactable || !IsActiveAndEnabled)
                return false;
            for (var t = Transform; t is not null; t = t.Parent)
            {
                if (t.Owner.Get<CanvasGroup>() is { } group)
                {
                    if (!group.Interactable)
                        return false;
                    if (group.IgnoreParentGroups)
                        break;
                }
            }
            return true;
        }
    }

    /// <summary>
    /// Whether the control takes over a drag that began on a control inside it (a scroll view under its items):
    /// once the pointer has moved far enough, the inner control lets go without a click and this one follows the drag.
    /// </summary>
    protected internal virtual bool TakesDrags => false;

    /// <summary>The pointer went down on the control.</summary>
    protected internal virtual void OnPointerDown(PointerData pointer) { }

    /// <summary>The pointer moved while this control holds it.</summary>
    protected internal virtual void OnDrag(PointerData pointer) { }

    /// <summary>The pointer came up after going down on this control, wherever it is now.</summary>
    protected internal virtual void OnPointerUp(PointerData pointer) { }

    /// <summary>The pointer came up over the control it went down on.</summary>
    protected internal virtual void OnClick(PointerData pointer) { }

    /// <inheritdoc/>
    protected internal override void OnDisable() => IsPressed = false;
}
