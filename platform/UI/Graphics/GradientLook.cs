namespace Fandrel.Platform.UI;

/// <summary>The colours and direction of a <see cref="Gradient"/>.</summary>
/// <param name="From">The colour where the gradient starts.</param>
/// <param name="To">The colour where it ends.</param>
/// <param name="Angle">The direction from start to end in degrees: 0 left to right, 90 bottom to top.</param>
public readonly record struct GradientLook(Color From, Color To, float Angle);
