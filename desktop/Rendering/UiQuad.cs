using Fandrel.Platform.Rendering;
using Fandrel.Platform.UI;

namespace Fandrel.Desktop.Rendering;

/// <summary>
/// One textured quad of the user interface: corners bottom left, bottom right, top right, top left in canvas pixels
/// (y up), texture coordinates with v = 0 at the image's top row, colours per corner, and an optional clip
/// rectangle (x0, y0, x1, y1) in canvas pixels whose corners are rounded by <see cref="ClipRadius"/> canvas pixels.
/// <see cref="TextureScale"/> is how large the texture shows: window pixels for each of its own.
/// </summary>
readonly record struct UiQuad(Texture? Texture, uint Handle, UIVertex BottomLeft, UIVertex BottomRight, UIVertex TopRight, UIVertex TopLeft,
    System.Numerics.Vector4? Clip, float ClipRadius = 0, float TextureScale = 1);
