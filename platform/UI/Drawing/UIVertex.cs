using System.Numerics;

namespace Fandrel.Platform.UI;

/// <summary>A corner of a <see cref="UIQuad"/>.</summary>
/// <param name="Position">In the canvas's drawing space (canvas pixels for a screen canvas, world space for a world canvas).</param>
/// <param name="Uv">Texture coordinates, v = 0 at the picture's top row.</param>
/// <param name="Color">The tint at this corner, straight alpha; it varies across a quad with a gradient.</param>
public readonly record struct UIVertex(Vector3 Position, Vector2 Uv, Color Color);
