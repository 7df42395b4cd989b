using Fandrel.Desktop.Rendering;

namespace Fandrel.Tests;

public sealed unsafe class MipChainTests
{
    /// <summary>A picture as one byte a texel, repeated into all four channels, and the level expected below it.</summary>
    public static TheoryData<int, int, byte[], byte[]> Levels => new()
    {
        // A 2 x 2 block becomes its rounded mean.
        { 2, 2, [1, 2, 2, 1], [2] },
        // An odd column is left out of the last block rather than read past the row.
        { 3, 2, [10, 20, 90, 30, 40, 90], [25] },
        // A strip halves only along its length.
        { 4, 1, [0, 100, 200, 255], [50, 228] },
        { 1, 1, [77], [77] },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_level_is_the_mean_of_the_blocks_above_it(int width, int height, byte[] texels, byte[] expected)
    {
        var source = texels.SelectMany(t => new[] { t, t, t, t }).ToArray();
        var (w, h) = MipChain.Below(width, height);
        Assert.Equal(expected.Length, w * h);
        var target = new byte[w * h * 4];
        fixed (byte* s = source)
        fixed (byte* t = target)
            MipChain.Halve(s, width, height, t);
        Assert.Equal(expected.SelectMany(t => new[] { t, t, t, t }), target);
    }
}
