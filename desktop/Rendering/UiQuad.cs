using System.Numerics;
using Fandrel.Platform;
using Fandrel.Platform.Rendering;

namespace Fandrel.Desktop.Rendering;

/// <summary>
/// One textured quad of the user interface in canvas pixels (y up): corners bottom left, bottom right, top right,
/// top left; texture coordinates with v = 0 at the image's top row; an optional clip rectangle in canvas pixels.
/// </summary>
readonly record struct UiQuad(
    Texture? Texture, uint Handle,
    Vector2 BottomLeft, Vector2 BottomRight, Vector2 TopRight, Vector2 TopLeft,
    Vector4 Uv, Color Tint, Vector4? Clip);
