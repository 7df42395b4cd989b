using System.Numerics;

namespace Fandrel.Platform.UI;

/// <summary>
/// The root of a tree of UI objects. A screen canvas is the 1080 x 1920 design canvas, pivot at its middle, laid
/// over the game view and scaled to the window; a world canvas is a rectangle in the 3D world sized by its own
/// <see cref="UIRect"/>. Canvases draw in <see cref="SortOrder"/>, then in the order they were enabled; a canvas
/// inside another's tree draws as a layer of its own by its sort order.
/// </summary>
public sealed class Canvas : Behaviour
{
    CanvasMode mode = CanvasMode.Screen;
    UIRect? rect;
    internal int enabledOrder;

    /// <summary>Where the canvas is drawn.</summary>
    public CanvasMode Mode
    {
        get => mode;
        set
        {
            mode = value;
            FitDesign();
        }
    }

    /// <summary>Canvases with a higher order draw over (and are touched before) lower ones.</summary>
    public int SortOrder { get; set; }

    /// <summary>The canvas's rectangle.</summary>
    public UIRect Rect => rect ??= Owner.Get<UIRect>() ?? Owner.Add<UIRect>();

    /// <summary>The canvas rectangle in its own space: for a screen canvas (-540, -960) to (540, 960).</summary>
    public Rect Bounds => Rect.Rect;

    /// <summary>The canvas this one sits inside, if any.</summary>
    public Canvas? ParentCanvas => Transform.Parent?.Owner.GetInParent<Canvas>();

    /// <summary>The outermost canvas above (or this one).</summary>
    public Canvas RootCanvas
    {
        get
        {
            var c = this;
            while (c.ParentCanvas is { } p)
                c = p;
            return c;
        }
    }

    /// <summary>A point in canvas pixels from the lower left (y up) in this screen canvas's own space, where its middle is the origin.</summary>
    public Vector2 FromCanvasPixels(Vector2 canvasPixels) => canvasPixels + Bounds.Min;

    /// <inheritdoc/>
    protected internal override void OnAttached() => FitDesign();

    /// <inheritdoc/>
    protected internal override void OnEnable() => UISystem.Of(Owner.Engine).Add(this);

    /// <inheritdoc/>
    protected internal override void OnDisable() => UISystem.Of(Owner.Engine).Remove(this);

    void FitDesign()
    {
        if (mode == CanvasMode.Screen && Transform.Parent?.Owner.Get<UIRect>() is null)
            Rect.Set(Anchor.Centre, new(CanvasViewport.DesignWidth, CanvasViewport.DesignHeight), Rect.AnchoredPosition);
    }
}
