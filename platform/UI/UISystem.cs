namespace Fandrel.Platform.UI;

/// <summary>
/// The user interface of one engine: its enabled canvases, the dispatch of the step's pointer events to controls,
/// what is drawn, and what a player can see and press. It attaches itself to the engine's frame as the pointer
/// dispatch stage when the first canvas is enabled.
/// </summary>
public sealed partial class UISystem : IFrameStage
{
    static ITextMeasurer measurer = FallbackTextMeasurer.Instance;

    readonly Engine engine;
    readonly List<Canvas> canvases = [];
    readonly List<Canvas> ordered = [];
    bool orderDirty;
    int enabledCount;

    UISystem(Engine engine) => this.engine = engine;

    /// <summary>The user interface of <paramref name="engine"/>, made and attached on first use.</summary>
    public static UISystem Of(Engine engine)
    {
        if (engine.PointerDispatch is UISystem ui)
            return ui;
        ui = new UISystem(engine);
        engine.PointerDispatch = ui;
        return ui;
    }

    /// <summary>The user interface of the running engine.</summary>
    public static UISystem Current => Of(Engine.Current);

    /// <summary>Measures text for layout. The window sets one that agrees with its font engine; otherwise a fixed-width stand-in.</summary>
    public static ITextMeasurer Measurer
    {
        get => measurer;
        set => measurer = value ?? FallbackTextMeasurer.Instance;
    }

    /// <summary>The enabled canvases in draw order: by sort order, then by when they were enabled.</summary>
    public IReadOnlyList<Canvas> Canvases
    {
        get
        {
            if (orderDirty)
            {
                ordered.Clear();
                ordered.AddRange(canvases);
                ordered.Sort(static (a, b) => a.SortOrder != b.SortOrder ? a.SortOrder.CompareTo(b.SortOrder) : a.enabledOrder.CompareTo(b.enabledOrder));
                orderDirty = false;
            }
            else if (!InSortOrder())
            {
                orderDirty = true;
                return Canvases;
            }
            return ordered;
        }
    }

    bool InSortOrder()
    {
        for (var i = 1; i < ordered.Count; i++)
            if (ordered[i - 1].SortOrder > ordered[i].SortOrder)
                return false;
        return true;
    }

    internal void Add(Canvas canvas)
    {
        if (canvases.Contains(canvas))
            return;
        canvas.enabledOrder = enabledCount++;
        canvases.Add(canvas);
        orderDirty = true;
    }

    internal void Remove(Canvas canvas)
    {
        if (canvases.Remove(canvas))
            orderDirty = true;
    }

    /// <summary>Settles the layout of every canvas, then hands the step's pointer events to controls.</summary>
    public void Run()
    {
        var list = Canvases;
        for (var i = 0; i < list.Count; i++)
            SyncTree(list[i].Transform);
        Dispatch(engine.Input.PointerEvents);
    }
}
