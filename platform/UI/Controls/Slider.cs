using System.Numerics;

namespace Fandrel.Platform.UI;

/// <summary>
/// A horizontal track the player drags a value along, between <see cref="Min"/> and <see cref="Max"/>. A press on
/// the track jumps the value to that point. The filled part of the track, when given, is an image filled to match.
/// </summary>
public sealed class Slider : Control
{
    float value;

    /// <summary>The value at the track's left end.</summary>
    public float Min { get; set; }

    /// <summary>The value at the track's right end.</summary>
    public float Max { get; set; } = 1;

    /// <summary>Whether the value moves in whole numbers.</summary>
    public bool WholeNumbers { get; set; }

    /// <summary>The knob that sits at the value along the track.</summary>
    public UIRect? Handle { get; set; }

    /// <summary>An image of the track filled from the left up to the value.</summary>
    public Image? Fill { get; set; }

    /// <summary>Called with the new value after every change.</summary>
    public event Action<float>? Changed;

    /// <summary>The value, kept between <see cref="Min"/> and <see cref="Max"/>; setting it calls <see cref="Changed"/> when it differs.</summary>
    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    /// <summary>Sets the value without calling <see cref="Changed"/>.</summary>
    public void SetWithoutNotify(float v) => Set(v, notify: false);

    /// <summary>Where the value lies between the ends, from 0 to 1.</summary>
    public float Normalized => Max > Min ? (value - Min) / (Max - Min) : 0;

    /// <inheritdoc/>
    protected internal override bool TakesDrags => true;

    /// <inheritdoc/>
    protected internal override void OnStart() => Show();

    /// <inheritdoc/>
    protected internal override void OnPointerDown(PointerData pointer) => Follow(pointer.Position);

    /// <inheritdoc/>
    protected internal override void OnDrag(PointerData pointer) => Follow(pointer.Position);

    void Follow(Vector2 canvasPixels)
    {
        var rect = Owner.Get<UIRect>();
        var canvas = Owner.GetInParent<Canvas>()?.RootCanvas;
        if (rect is null || canvas is null)
            return;
        var world = Vector3.Transform(new Vector3(canvas.FromCanvasPixels(canvasPixels), 0), canvas.Transform.LocalToWorld);
        var local = Transform.InverseTransformPoint(world);
        var r = rect.Rect;
        var t = r.Width > 0 ? Math.Clamp((local.X - r.X) / r.Width, 0, 1) : 0;
        Value = Min + (Max - Min) * t;
    }

    void Set(float v, bool notify)
    {
        var clamped = float.IsNaN(v) ? Min : Math.Clamp(v, Math.Min(Min, Max), Math.Max(Min, Max));
        if (WholeNumbers)
            clamped = MathF.Round(clamped);
        if (clamped == value)
        {
            Show();
            return;
        }
        value = clamped;
        Show();
        if (notify)
            Changed?.Invoke(value);
    }

    void Show()
    {
        if (Fill is { } fill)
            fill.FillAmount = Normalized;
        if (Handle is { } knob && Owner.Get<UIRect>() is { } rect)
        {
            var r = rect.Rect;
            knob.AnchoredPosition = knob.AnchoredPosition with { X = r.X + r.Width * Normalized - RectLayout.AnchorReference(r, knob.Anchor).X };
        }
    }
}
