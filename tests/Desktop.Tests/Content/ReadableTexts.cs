/*
 * Checks a set of visible texts for legibility: each one alone against its box, the smallest type
 * size and the canvas, then each pair for overlap.
 */
using Fandrel.Content.Theme;
using Fandrel.Platform;
using Fandrel.Platform.UI;

namespace Fandrel.Tests.Content;

static class ReadableTexts
{
    /// <summary>Every one of <paramref name="texts"/> fits its box at a readable size inside the canvas, apart from the others.</summary>
    public static void AssertWholeReadableAndApart(IReadOnlyList<VisibleText> texts)
    {
        var canvas = new Rect(0, 0, PlatformInfo.CanvasWidth, PlatformInfo.CanvasHeight);
        foreach (var t in texts)
        {
            var layout = t.Text.Layout;
            Assert.False(layout.Overflows, $"\"{t.Shown}\" does not fit its box");
            Assert.True(layout.FontSize >= TypeSize.Smallest, $"\"{t.Shown}\" shrank to {layout.FontSize}");
            // The text must have bounds; a null here throws instead of failing with a message.
            var b = t.Bounds!.Value;
            Assert.True(canvas.Contains(b.Min) && canvas.Contains(b.Max), $"\"{t.Shown}\" at {b} leaves the canvas");
        }
        // Starting j after i meets each pair once and never sets a text against itself. Each box
        // is first drawn in by 2 on every side, so neighbours that touch, or overlap by less than
        // 4, still pass.
        for (var i = 0; i < texts.Count; i++)
            for (var j = i + 1; j < texts.Count; j++)
                Assert.False(texts[i].Bounds!.Value.Inflate(-2).Overlaps(texts[j].Bounds!.Value.Inflate(-2)),
                    $"\"{texts[i].Shown}\" overlaps \"{texts[j].Shown}\"");
    }
}
