using Fandrel.Desktop.Text;

namespace Fandrel.Tests;

public sealed unsafe class TextInkTests
{
    /// <summary>A picture drawn as rows of '#' (ink) and '.' (clear), and the part of it kept, or none.</summary>
    public static TheoryData<string[], (int, int, int, int)?> Pictures => new()
    {
        // One inked texel keeps a clear texel on every side.
        { ["....", ".#..", "....", "...."], (0, 0, 3, 3) },
        { [".....", ".....", "..#..", ".....", "....."], (1, 1, 4, 4) },
        // Ink at the edges is kept whole, the margin stopping at the picture's border.
        { ["#...", "....", "...#"], (0, 0, 4, 3) },
        // The widest row sets the columns, the first and last inked rows the rows.
        { [".......", "..#....", "....#..", ".......", "......."], (1, 0, 6, 4) },
        { ["....", "...."], null },
    };

    [Theory]
    [MemberData(nameof(Pictures))]
    public void Only_the_inked_part_of_a_baked_text_is_kept(string[] rows, (int, int, int, int)? expected)
    {
        int w = rows[0].Length, h = rows.Length;
        // Padded rows, as a bitmap's may be: the padding holds ink that must not be read.
        int stride = (w + 2) * 4;
        var texels = new uint[(w + 2) * h];
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
                texels[y * (w + 2) + x] = rows[y][x] == '#' ? 0x80402010u : 0u;
            texels[y * (w + 2) + w] = texels[y * (w + 2) + w + 1] = 0xFFFFFFFFu;
        }
        fixed (uint* p = texels)
            Assert.Equal(expected, UiTextCache.InkBounds((byte*)p, stride, w, h));
    }
}
