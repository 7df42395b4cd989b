namespace Fandrel.Desktop.Rendering;

/// <summary>
/// Halves RGBA pictures for their smaller mipmap levels on the processor: the software renderer makes them by
/// drawing, level by level, which costs a frame's worth of waiting for each baked text.
/// </summary>
static unsafe class MipChain
{
    /// <summary>The size of the level below one of <paramref name="width"/> by <paramref name="height"/>.</summary>
    public static (int Width, int Height) Below(int width, int height) => (Math.Max(1, width / 2), Math.Max(1, height / 2));

    /// <summary>
    /// Writes the level below <paramref name="source"/> (<paramref name="width"/> by <paramref name="height"/>
    /// premultiplied RGBA, rows packed) into <paramref name="target"/>: each texel the rounded mean of the 2 x 2
    /// block above it, the block clamped at an odd edge.
    /// </summary>
    public static void Halve(byte* source, int width, int height, byte* target)
    {
        var (w, h) = Below(width, height);
        int stride = width * 4;
        for (int y = 0; y < h; y++)
        {
            byte* row0 = source + Math.Min(2 * y, height - 1) * stride;
            byte* row1 = source + Math.Min(2 * y + 1, height - 1) * stride;
            byte* o = target + y * w * 4;
            for (int x = 0; x < w; x++)
            {
                int a = Math.Min(2 * x, width - 1) * 4, b = Math.Min(2 * x + 1, width - 1) * 4;
                for (int c = 0; c < 4; c++)
                    o[x * 4 + c] = (byte)((row0[a + c] + row0[b + c] + row1[a + c] + row1[b + c] + 2) >> 2);
            }
        }
    }
}
