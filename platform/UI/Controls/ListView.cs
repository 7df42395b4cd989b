namespace Fandrel.Platform.UI;

/// <summary>
/// A vertical list of many rows of one height, of which only those in view have row views: row views are made
/// from <see cref="RowTemplate"/> as needed, reused as rows scroll out and in, and filled by <see cref="BindRow"/>.
/// The game keeps the data; the list knows only how many rows there are. The player drags it; code scrolls it
/// to a row at once or along a curve, and selects a row.
/// </summary>
public sealed class ListView : Control
{
    /// <summary>Share of a release's speed kept after one second of coasting.</summary>
    const float CoastKeptPerSecond = 0.05f;
    /// <summary>Below this speed, in canvas pixels a second, a coasting list stops.</summary>
    const float StopSpeed = 20;

    readonly List<(int Index, SceneObject Row)> visible = [];
    readonly Stack<SceneObject> spare = new();
    readonly List<(int Index, SceneObject Row)> keep = [];
    int count;
    float offset;
    float speed;
    bool dragging;
    bool scrolling;
    bool dirty = true;
    (float From, float To, float Seconds, float Elapsed, Func<float, float>? Curve, Action? Done)? glide;

    /// <summary>Makes an empty row view; its root gets a rectangle if it has none.</summary>
    public Func<SceneObject>? RowTemplate { get; set; }

    /// <summary>Fills a row view with the data of a row.</summary>
    public Action<SceneObject, int>? BindRow { get; set; }

    /// <summary>Shows or hides a row view's highlight as its row is selected or not.</summary>
    public Action<SceneObject, bool>? ShowSelected { get; set; }

    /// <summary>Where row views live; by default the list's own object. It should be clipped by a mask on the list.</summary>
    public Transform? Content { get; set; }

    /// <summary>The height of every row, in canvas pixels.</summary>
    public float RowHeight { get; set; } = 120;

    /// <summary>The gap between rows, in canvas pixels.</summary>
    public float Spacing { get; set; }

    /// <summary>Whether the player can drag the list.</summary>
    public bool DragEnabled { get; set; } = true;

    /// <summary>Called when the list starts moving (dragged, coasting or gliding).</summary>
    public UIEvent ScrollStarted { get; } = new();

    /// <summary>Called when it comes to rest.</summary>
    public UIEvent ScrollStopped { get; } = new();

    /// <summary>The number of rows; changing it shows the new rows at the next frame.</summary>
    public int Count
    {
        get => count;
        set
        {
            count = Math.Max(0, value);
            offset = Math.Clamp(offset, 0, MaxOffset);
            dirty = true;
        }
    }

    /// <summary>The selected row, or -1.</summary>
    public int SelectedIndex { get; private set; } = -1;

    /// <summary>How far the list is scrolled, in canvas pixels from its top.</summary>
    public float ScrollOffset => offset;

    /// <summary>How many whole rows fit in the list's height.</summary>
    public int RowsThatFit => Pitch <= 0 ? 0 : (int)MathF.Floor((ViewHeight + Spacing) / Pitch);

    /// <summary>The rows that have row views now, top first.</summary>
    public IReadOnlyList<(int Index, SceneObject Row)> VisibleRows
    {
        get
        {
            Layout();
            return visible;
        }
    }

    /// <summary>The row view of row <paramref name="index"/>, or none when that row is out of view.</summary>
    public SceneObject? RowAt(int index)
    {
        Layout();
        foreach (var (i, row) in visible)
            if (i == index)
                return row;
        return null;
    }

    /// <summary>Fills every row view again from the data, for when rows changed without their number changing.</summary>
    public void Rebind()
    {
        dirty = true;
        foreach (var (_, row) in visible)
            spare.Push(row);
        visible.Clear();
        Layout();
    }

    /// <summary>Scrolls at once so that row <paramref name="index"/> is at the top (or as near as the list's end allows).</summary>
    public void ScrollTo(int index)
    {
        glide = null;
        speed = 0;
        offset = Math.Clamp(index * Pitch, 0, MaxOffset);
        dirty = true;
        Layout();
    }

    /// <summary>
    /// Scrolls over <paramref name="seconds"/> so that row <paramref name="index"/> comes to the top, along
    /// <paramref name="curve"/> (time share to distance share; straight when none), then calls <paramref name="done"/>.
    /// </summary>
    public void AnimateScrollTo(int index, float seconds, Func<float, float>? curve = null, Action? done = null)
    {
        speed = 0;
        var to = Math.Clamp(index * Pitch, 0, MaxOffset);
        glide = (offset, to, MathF.Max(seconds, 0), 0, curve, done);
        Moving(true);
    }

    /// <summary>Marks row <paramref name="index"/> as selected (-1 for none).</summary>
    public void Select(int index)
    {
        SelectedIndex = index;
        if (ShowSelected is { } show)
            foreach (var (i, row) in visible)
                show(row, i == index);
    }

    float Pitch => RowHeight + Spacing;

    float ViewHeight => Owner.Get<UIRect>()?.Size.Y ?? 0;

    float MaxOffset => Math.Max(0, count * Pitch - Spacing - ViewHeight);

    Transform Rows => Content ?? Transform;

    /// <inheritdoc/>
    protected internal override bool TakesDrags => DragEnabled;

    /// <inheritdoc/>
    protected internal override void OnPointerDown(PointerData pointer)
    {
        if (!DragEnabled)
            return;
        glide = null;
        speed = 0;
        dragging = true;
    }

    /// <inheritdoc/>
    protected internal override void OnDrag(PointerData pointer)
    {
        if (!dragging)
            return;
        Moving(true);
        offset = Math.Clamp(offset + pointer.Delta.Y, 0, MaxOffset);
        var dt = Time.UnscaledDelta;
        if (dt > 0)
            speed = pointer.Delta.Y / dt;
        dirty = true;
    }

    /// <inheritdoc/>
    protected internal override void OnPointerUp(PointerData pointer) => dragging = false;

    /// <inheritdoc/>
    protected internal override void OnDisable()
    {
        base.OnDisable();
        dragging = false;
    }

    /// <inheritdoc/>
    protected internal override void OnFrame()
    {
        var dt = Time.UnscaledDelta;
        if (glide is { } g)
        {
            g.Elapsed += dt;
            var t = g.Seconds <= 0 ? 1 : Math.Clamp(g.Elapsed / g.Seconds, 0, 1);
            var k = g.Curve?.Invoke(t) ?? t;
            offset = Math.Clamp(g.From + (g.To - g.From) * k, 0, MaxOffset);
            dirty = true;
            glide = t >= 1 ? null : g;
            if (t >= 1)
            {
                Layout();
                Moving(false);
                g.Done?.Invoke();
            }
        }
        else if (!dragging && speed != 0)
        {
            offset = Math.Clamp(offset + speed * dt, 0, MaxOffset);
            speed *= MathF.Pow(CoastKeptPerSecond, dt);
            if (MathF.Abs(speed) < StopSpeed || offset <= 0 || offset >= MaxOffset)
                speed = 0;
            dirty = true;
        }
        else if (!dragging && scrolling)
            Moving(false);
        Layout();
    }

    void Moving(bool now)
    {
        if (now == scrolling)
            return;
        scrolling = now;
        (now ? ScrollStarted : ScrollStopped).Invoke();
    }

    /// <summary>Gives each row in view a row view at its place, reusing those of rows that left the view.</summary>
    void Layout()
    {
        if (!dirty || Pitch <= 0)
            return;
        dirty = false;
        var first = Math.Max(0, (int)MathF.Floor(offset / Pitch));
        var last = Math.Min(count - 1, (int)MathF.Floor((offset + ViewHeight) / Pitch));
        keep.Clear();
        foreach (var (i, row) in visible)
        {
            if (i >= first && i <= last && !row.IsDestroyed)
                keep.Add((i, row));
            else if (!row.IsDestroyed)
            {
                row.Hide();
                spare.Push(row);
            }
        }
        visible.Clear();
        for (var i = first; i <= last; i++)
        {
            SceneObject? row = null;
            foreach (var (k, r) in keep)
                if (k == i)
                    row = r;
            if (row is null)
            {
                row = NewRow();
                if (row is null)
                    break;
                BindRow?.Invoke(row, i);
                ShowSelected?.Invoke(row, i == SelectedIndex);
            }
            visible.Add((i, row));
            var rect = row.Get<UIRect>() ?? row.Add<UIRect>();
            rect.Set(Anchor.StretchTop, new(0, RowHeight), new(0, -(i * Pitch) + offset));
        }
    }

    SceneObject? NewRow()
    {
        while (spare.Count > 0)
        {
            var reused = spare.Pop();
            if (reused.IsDestroyed)
                continue;
            reused.Show();
            return reused;
        }
        if (RowTemplate is not { } template)
            return null;
        var row = SceneObject.Instantiate(template, Rows);
        return row;
    }
}
