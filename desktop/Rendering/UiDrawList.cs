using System.Numerics;
using Fandrel.Platform;
using Fandrel.Platform.Rendering;
using Fandrel.Platform.UI;

namespace Fandrel.Desktop.Rendering;

/// <summary>The user interface of one frame as quads in draw order, on the 1080 x 1920 canvas with y up.</summary>
sealed class UiDrawList
{
    internal List<UiQuad> Quads { get; } = [];

    public int Count => Quads.Count;

    public void Clear() => Quads.Clear();

    /// <summary>An upright rectangle with its bottom left at (<paramref name="x"/>, <paramref name="y"/>); no texture draws the tint alone.</summary>
    public void AddRect(Texture? texture, float x, float y, float width, float height, Color tint, Vector4? clip = null) =>
        AddRect(texture, 0, x, y, width, height, tint, clip);

    /// <summary>A rectangle from a texture handle the host owns, such as baked text.</summary>
    internal void AddRect(uint handle, float x, float y, float width, float height, Color tint, Vector4? clip = null) =>
        AddRect(null, handle, x, y, width, height, tint, clip);

    void AddRect(Texture? texture, uint handle, float x, float y, float w, float h, Color tint, Vector4? clip) =>
        Quads.Add(new UiQuad(texture, handle,
            new UIVertex(new(x, y, 0), new(0, 1), tint), new UIVertex(new(x + w, y, 0), new(1, 1), tint),
            new UIVertex(new(x + w, y + h, 0), new(1, 0), tint), new UIVertex(new(x, y + h, 0), new(0, 0), tint), clip));

    /// <summary>
    /// Any quad, clipped to <paramref name="clip"/> with its corners rounded by <paramref name="clipRadius"/> canvas
    /// pixels, its texture showing <paramref name="textureScale"/> window pixels for each of its own.
    /// </summary>
    internal void Add(Texture? texture, uint handle, in UIQuad quad, Vector4? clip, float clipRadius = 0, float textureScale = 1) =>
        Quads.Add(new UiQuad(texture, handle, quad.BottomLeft, quad.BottomRight, quad.TopRight, quad.TopLeft, clip, clip is null ? 0 : clipRadius, textureScale));
}
