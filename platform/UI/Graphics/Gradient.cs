namespace Fandrel.Platform.UI;

/// <summary>
/// A two-colour gradient laid over a graphic: its colours multiply the graphic's own colour, blending from
/// <see cref="From"/> to <see cref="To"/> in the direction <see cref="Angle"/>. Several on one object can be
/// switched on and off as looks; the last enabled one shows.
/// </summary>
public sealed class Gradient : Component
{
    /// <summary>The colour where the gradient starts.</summary>
    public Color From { get; set; } = Color.White;

    /// <summary>The colour where it ends.</summary>
    public Color To { get; set; } = Color.White;

    /// <summary>The direction from <see cref="From"/> to <see cref="To"/> in degrees: 0 left to right, 90 bottom to top, -90 top to bottom.</summary>
    public float Angle { get; set; } = -90;

    /// <summary>Whether the gradient shows.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>The colours and direction as one value.</summary>
    public GradientLook Look => new(From, To, Angle);

    /// <summary>The gradient's colour at <paramref name="t"/>, from 0 (start) to 1 (end).</summary>
    public Color At(float t) => Color.Lerp(From, To, Math.Clamp(t, 0, 1));
}
