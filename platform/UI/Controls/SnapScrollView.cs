namespace Fandrel.Platform.UI;

/// <summary>
/// A row (or column) of equally spaced items that the player drags and that comes to rest with one item centred.
/// The items are the children of <see cref="Content"/>, placed by the view every frame; with <see cref="Loop"/>
/// they wrap round, like a reel. Code can step it forward, scroll it to an item, change how fast it glides and
/// switch dragging and inertia off.
/// </summary>
public sealed class SnapScrollView : Control
{
    /// <summary>Default glide rate towards the resting item, per second.</summary>
    public const float DefaultTransitionSpeed = 7.5f;
    /// <summary>How far ahead a release's speed carries the view, in seconds of that speed.</summary>
    const float InertiaSeconds = 0.15f;
    /// <summary>Below this distance from its target, in items, the view settles exactly on it.</summary>
    const float SettleDistance = 0.001f;

    float position;
    float target;
    float velocity;
    bool dragging;
    bool moving;

    /// <summary>The object whose children are the items, in order.</summary>
    public Transform? Content { get; set; }

    /// <summary>Whether the items run across (true) or up and down (false).</summary>
    public bool Horizontal { get; set; } = true;

    /// <summary>Distance between the middles of neighbouring items, in canvas pixels.</summary>
    public float Spacing { get; set; } = 200;

    /// <summary>Whether the items wrap round, so stepping past the last shows the first again.</summary>
    public bool Loop { get; set; }

    /// <summary>Whether the player can drag the view.</summary>
    public bool DragEnabled { get; set; } = true;

    /// <summary>Whether a flicked view carries on past the item under the finger before it rests.</summary>
    public bool Inertia { get; set; } = true;

    /// <summary>How quickly the view glides to its resting item: the share of the remaining way covered per second.</summary>
    public float TransitionSpeed { get; set; } = DefaultTransitionSpeed;

    /// <summary>Called when a glide or drag ends with the view at rest.</summary>
    public UIEvent Stopped { get; } = new();

    /// <summary>The number of items.</summary>
    public int Count => Content?.ChildCount ?? 0;

    /// <summary>Where the view is, in items: 2.5 is half way between the third and the fourth item.</summary>
    public float Position => position;

    /// <summary>The item the view rests on, or is heading for.</summary>
    public int CurrentIndex => Wrap((int)MathF.Round(dragging ? position : target));

    /// <summary>Whether the view is being dragged or is gliding.</summary>
    public bool IsMoving => dragging || moving;

    /// <summary>Glides forward by one item.</summary>
    public void StepForward() => GlideTo(MathF.Round(target) + 1);

    /// <summary>Glides back by one item.</summary>
    public void StepBackward() => GlideTo(MathF.Round(target) - 1);

    /// <summary>Glides to item <paramref name="index"/> (the nearest way round when looping), or jumps there when not <paramref name="animate"/>.</summary>
    public void ScrollTo(int index, bool animate = true)
    {
        var count = Count;
        if (count == 0)
            return;
        float goal;
        if (Loop)
        {
            var from = MathF.Round(target);
            var offset = ((index - Wrap((int)from)) % count + count) % count;
            if (offset > count / 2)
                offset -= count;
            goal = from + offset;
        }
        else
            goal = Math.Clamp(index, 0, count - 1);
        if (animate)
            GlideTo(goal);
        else
        {
            position = target = goal;
            moving = false;
            Place();
        }
    }

    /// <inheritdoc/>
    protected internal override bool TakesDrags => DragEnabled;

    /// <inheritdoc/>
    protected internal override void OnStart() => Place();

    /// <inheritdoc/>
    protected internal override void OnPointerDown(PointerData pointer)
    {
        if (!DragEnabled)
            return;
        dragging = true;
        moving = false;
        velocity = 0;
    }

    /// <inheritdoc/>
    protected internal override void OnDrag(PointerData pointer)
    {
        if (!dragging || Spacing <= 0)
            return;
        var along = Horizontal ? pointer.Delta.X : pointer.Delta.Y;
        var step = -along / Spacing;
        position = Clamp(position + step);
        var dt = Time.UnscaledDelta;
        if (dt > 0)
            velocity = step / dt;
        Place();
    }

    /// <inheritdoc/>
    protected internal override void OnPointerUp(PointerData pointer)
    {
        if (!dragging)
            return;
        dragging = false;
        var carried = Inertia ? position + velocity * InertiaSeconds : position;
        GlideTo(MathF.Round(carried));
    }

    /// <inheritdoc/>
    protected internal override void OnDisable()
    {
        base.OnDisable();
        dragging = false;
    }

    /// <inheritdoc/>
    protected internal override void OnFrame()
    {
        if (dragging || !moving)
            return;
        var k = Math.Clamp(TransitionSpeed * Time.UnscaledDelta, 0, 1);
        position += (target - position) * k;
        if (MathF.Abs(target - position) < SettleDistance)
        {
            position = target;
            moving = false;
            Place();
            Stopped.Invoke();
            return;
        }
        Place();
    }

    void GlideTo(float goal)
    {
        target = Loop || Count == 0 ? goal : Math.Clamp(goal, 0, Count - 1);
        moving = true;
    }

    /// <summary>A dragged position: a view that does not loop can be pulled half an item past either end, no further.</summary>
    float Clamp(float p) => Loop || Count == 0 ? p : Math.Clamp(p, -0.5f, Count - 0.5f);

    int Wrap(int index)
    {
        var count = Count;
        if (count == 0)
            return 0;
        return Loop ? (index % count + count) % count : Math.Clamp(index, 0, count - 1);
    }

    /// <summary>Puts every item at its distance from the view's position along the axis.</summary>
    void Place()
    {
        if (Content is not { } content)
            return;
        var count = content.ChildCount;
        for (var i = 0; i < count; i++)
        {
            var offset = i - position;
            if (Loop)
            {
                offset = ((offset % count) + count) % count;
                if (offset >= count / 2f)
                    offset -= count;
            }
            var item = content.GetChild(i);
            var rect = item.Owner.Get<UIRect>() ?? item.Owner.Add<UIRect>();
            var at = rect.AnchoredPosition;
            rect.AnchoredPosition = Horizontal ? at with { X = offset * Spacing } : at with { Y = -offset * Spacing };
        }
    }
}
