namespace Fandrel.Platform.UI;

/// <summary>Something drawn in a UI rectangle: an <see cref="Image"/> or a <see cref="Text"/>.</summary>
public abstract class Graphic : Component
{
    UIRect? rect;

    /// <summary>The colour the graphic is tinted with; its alpha is the graphic's own opacity.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>The opacity part of <see cref="Color"/>.</summary>
    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>Whether the graphic is drawn; a hidden graphic is also not touched, but its children are unaffected.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>Whether a touch on the graphic lands on it (and its control), hiding what lies behind.</summary>
    public abstract bool HitTarget { get; set; }

    /// <summary>The graphic's rectangle.</summary>
    public UIRect Rect => rect ??= Owner.Get<UIRect>() ?? Owner.Add<UIRect>();

    /// <summary>The tint a control puts on the graphic for its pressed or disabled state.</summary>
    public Color StateTint { get; internal set; } = Color.White;

    /// <inheritdoc/>
    protected internal override void OnAttached() => _ = Rect;
}
