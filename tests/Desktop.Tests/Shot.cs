namespace Fandrel.Tests;

/// <summary>A read-back frame, asked about colours in regions given as fractions from the top left.</summary>
sealed class Shot(byte[] rgba, int width, int height)
{
    /// <summary>
    /// Keeps a frame of the phone-sized window as <paramref name="name"/> in the shots folder beside the tests, to
    /// be looked at, and returns it to be asked about.
    /// </summary>
    public static Shot Save(string name, byte[] rgba)
    {
        var dir = Path.Combine(AppContext.BaseDirectory, "shots");
        Directory.CreateDirectory(dir);
        Fandrel.Desktop.Rendering.FrameCapture.SavePng(Path.Combine(dir, name), rgba, 540, 960);
        return new Shot(rgba, 540, 960);
    }

    public (byte R, byte G, byte B) At(int x, int y)
    {
        int i = (y * width + x) * 4;
        return (rgba[i], rgba[i + 1], rgba[i + 2]);
    }

    /// <summary>The share of pixels in the region that pass <paramref name="test"/>.</summary>
    public float Share(float x0, float y0, float x1, float y1, Func<(byte R, byte G, byte B), bool> test)
    {
        int hits = 0, all = 0;
        for (int y = (int)(y0 * height); y < (int)(y1 * height); y++)
            for (int x = (int)(x0 * width); x < (int)(x1 * width); x++)
            {
                all++;
                if (test(At(x, y)))
                    hits++;
            }
        return all == 0 ? 0 : hits / (float)all;
    }

    /// <summary>Whether the region holds the same pixels in both frames.</summary>
    public bool SameAs(Shot other, float x0, float y0, float x1, float y1)
    {
        for (int y = (int)(y0 * height); y < (int)(y1 * height); y++)
            for (int x = (int)(x0 * width); x < (int)(x1 * width); x++)
                if (At(x, y) != other.At(x, y))
                    return false;
        return true;
    }

    public static bool IsSky((byte R, byte G, byte B) c) => c.B > 180 && c.B > c.R + 20;

    public static bool IsGold((byte R, byte G, byte B) c) => c.R > 190 && c.G > 110 && c.G < 235 && c.B < 120 && c.R > c.G;
}
