namespace Fandrel.Platform.Rendering;

/// <summary>
/// An image for materials and the user interface: either pixels, or a vector picture that the host bakes at the
/// given size the first time it is drawn.
/// </summary>
public sealed class Texture
{
    byte[]? pixels;

    /// <summary>A name for logs and tools.</summary>
    public string Name { get; set; } = "texture";
    /// <summary>Width in pixels.</summary>
    public int Width { get; private set; }
    /// <summary>Height in pixels.</summary>
    public int Height { get; private set; }
    /// <summary>Straight-alpha RGBA bytes, top row first, or none for a vector picture.</summary>
    public ReadOnlySpan<byte> Pixels => pixels;
    /// <summary>Whether <see cref="Pixels"/> holds the image.</summary>
    public bool HasPixels => pixels is not null;
    /// <summary>The SVG document of a vector picture, or none.</summary>
    public string? Svg { get; private set; }
    /// <summary>Whether the image is stretched smoothly (otherwise nearest pixel).</summary>
    public bool Smooth { get; set; } = true;
    /// <summary>Whether the image repeats beyond its edges (otherwise the edge pixels stretch).</summary>
    public bool Repeat { get; set; }
    /// <summary>Moves on at every change of the image.</summary>
    public int Version { get; private set; }

    Texture() { }

    /// <summary>An image of straight-alpha RGBA bytes, top row first.</summary>
    /// <exception cref="ArgumentException">The size and the bytes disagree.</exception>
    public static Texture FromPixels(int width, int height, byte[] rgba, string name = "texture")
    {
        var t = new Texture { Name = name };
        t.SetPixels(width, height, rgba);
        return t;
    }

    /// <summary>A vector picture to be baked at <paramref name="width"/> by <paramref name="height"/> pixels.</summary>
    /// <exception cref="ArgumentException">The size is not positive or the document is empty.</exception>
    public static Texture FromSvg(string svg, int width, int height, string name = "picture")
    {
        if (width <= 0 || height <= 0)
            throw new ArgumentException("a picture needs a positive size");
        if (string.IsNullOrWhiteSpace(svg))
            throw new ArgumentException("an empty picture", nameof(svg));
        return new Texture { Name = name, Svg = svg, Width = width, Height = height, Version = 1 };
    }

    /// <summary>Replaces the image with pixels.</summary>
    /// <exception cref="ArgumentException">The size and the bytes disagree.</exception>
    public void SetPixels(int width, int height, byte[] rgba)
    {
        if (width <= 0 || height <= 0 || rgba.Length != width * height * 4)
            throw new ArgumentException($"{width} x {height} RGBA needs {Math.Max(0, width * height * 4)} bytes, not {rgba.Length}");
        pixels = rgba;
        Svg = null;
        Width = width;
        Height = height;
        Version++;
    }
}
