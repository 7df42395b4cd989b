using System.Numerics;
using Fandrel.Platform;
using Fandrel.Platform.Rendering;

namespace Fandrel.Desktop.Rendering;

/// <summary>The user interface of one frame as quads in draw order, on the 1080 x 1920 canvas with y up.</summary>
sealed class UiDrawList
{
    static readonly Vector4 WholeImage = new(0, 0, 1, 1);

    internal List<UiQuad> Quads { get; } = [];

    public int Count => Quads.Count;

    public void Clear() => Quads.Clear();

    /// <summary>An upright rectangle with its bottom left at (<paramref name="x"/>, <paramref name="y"/>); no texture draws the tint alone.</summary>
    public void AddRect(Texture? texture, float x, float y, float width, float height, Color tint, Vector4? clip = null) =>
        Add(texture, 0, new(x, y), new(x + width, y), new(x + width, y + height), new(x, y + height), WholeImage, tint, clip);

    /// <summary>A rectangle from a texture handle the host owns, such as baked text.</summary>
    internal void AddRect(uint handle, float x, float y, float width, float height, Color tint, Vector4? clip = null) =>
        Add(null, handle, new(x, y), new(x + width, y), new(x + width, y + height), new(x, y + height), WholeImage, tint, clip);

    /// <summary>Any quad.</summary>
    internal void Add(Texture? texture, uint handle, Vector2 bl, Vector2 br, Vector2 tr, Vector2 tl, Vector4 uv, Color tint, Vector4? clip) =>
        Quads.Add(new UiQuad(texture, handle, bl, br, tr, tl, uv, tint, clip));
}
