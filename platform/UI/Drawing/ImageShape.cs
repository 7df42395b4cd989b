namespace Fandrel.Platform.UI;

/// <summary>Everything about an image that decides its geometry, as plain values.</summary>
/// <param name="Rect">The rectangle drawn, in the image's own space.</param>
/// <param name="Sprite">The picture, or none for plain colour.</param>
/// <param name="CornerRadius">Corner radius of a plain-colour image, in its own pixels.</param>
/// <param name="Sliced">Whether a picture with borders is drawn nine-sliced.</param>
/// <param name="Fill">How only part of the image shows.</param>
/// <param name="Origin">Where the fill starts.</param>
/// <param name="Clockwise">Whether a radial fill sweeps clockwise.</param>
/// <param name="Amount">How much shows, 0 to 1.</param>
/// <param name="Color">The final tint.</param>
/// <param name="Gradient">A gradient multiplying the tint, if any.</param>
public readonly record struct ImageShape(
    Rect Rect,
    Sprite? Sprite,
    float CornerRadius = 0,
    bool Sliced = true,
    FillMethod Fill = FillMethod.None,
    FillOrigin Origin = FillOrigin.Left,
    bool Clockwise = true,
    float Amount = 1,
    Color Color = default,
    GradientLook? Gradient = null);
