using System.Numerics;

namespace Fandrel.Platform.UI;

/// <summary>
/// Where a UI object hangs in its parent's rectangle: the anchor corners as fractions of the parent
/// (y up, (0, 0) the lower left), and the pivot, the point of the object itself that sits on the anchor.
/// When <see cref="Min"/> and <see cref="Max"/> differ the object stretches with its parent along that axis.
/// </summary>
public readonly record struct Anchor(Vector2 Min, Vector2 Max, Vector2 Pivot)
{
    /// <summary>An anchor at one point of the parent, with the object's pivot at the same fraction of itself.</summary>
    public static Anchor Point(float x, float y) => new(new(x, y), new(x, y), new(x, y));

    /// <summary>The middle of the parent.</summary>
    public static readonly Anchor Centre = Point(0.5f, 0.5f);
    /// <summary>The middle of the parent's top edge.</summary>
    public static readonly Anchor Top = Point(0.5f, 1);
    /// <summary>The middle of the parent's bottom edge.</summary>
    public static readonly Anchor Bottom = Point(0.5f, 0);
    /// <summary>The middle of the parent's left edge.</summary>
    public static readonly Anchor Left = Point(0, 0.5f);
    /// <summary>The middle of the parent's right edge.</summary>
    public static readonly Anchor Right = Point(1, 0.5f);
    /// <summary>The parent's upper left corner.</summary>
    public static readonly Anchor TopLeft = Point(0, 1);
    /// <summary>The parent's upper right corner.</summary>
    public static readonly Anchor TopRight = Point(1, 1);
    /// <summary>The parent's lower left corner.</summary>
    public static readonly Anchor BottomLeft = Point(0, 0);
    /// <summary>The parent's lower right corner.</summary>
    public static readonly Anchor BottomRight = Point(1, 0);
    /// <summary>The whole parent: the object stretches both ways and is centred.</summary>
    public static readonly Anchor Stretch = new(Vector2.Zero, Vector2.One, new(0.5f, 0.5f));
    /// <summary>The parent's full width along its top edge.</summary>
    public static readonly Anchor StretchTop = new(new(0, 1), new(1, 1), new(0.5f, 1));
    /// <summary>The parent's full width along its bottom edge.</summary>
    public static readonly Anchor StretchBottom = new(new(0, 0), new(1, 0), new(0.5f, 0));
    /// <summary>The parent's full width through its middle.</summary>
    public static readonly Anchor StretchMiddle = new(new(0, 0.5f), new(1, 0.5f), new(0.5f, 0.5f));
    /// <summary>The parent's full height along its left edge.</summary>
    public static readonly Anchor StretchLeft = new(new(0, 0), new(0, 1), new(0, 0.5f));
    /// <summary>The parent's full height along its right edge.</summary>
    public static readonly Anchor StretchRight = new(new(1, 0), new(1, 1), new(1, 0.5f));
    /// <summary>The parent's full height through its middle.</summary>
    public static readonly Anchor StretchCentre = new(new(0.5f, 0), new(0.5f, 1), new(0.5f, 0.5f));

    /// <summary>This anchor with another pivot.</summary>
    public Anchor WithPivot(float x, float y) => this with { Pivot = new(x, y) };
}
