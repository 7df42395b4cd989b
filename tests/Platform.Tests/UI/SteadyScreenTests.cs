/*
 * Guards against per-frame garbage: a full screen with one running tween is stepped and drawn, and
 * the thread's allocated bytes must not grow. Step runs a frame and collects the draw list, first
 * to warm up and then under measurement.
 */
using Fandrel.Platform;
using Fandrel.Platform.UI;

namespace Fandrel.Tests.UI;

public class SteadyScreenTests
{
    [Fact]
    public void A_steady_screen_with_a_pulsing_button_allocates_nothing_per_step()
    {
        using var world = new TestWorld();
        var clicks = new List<string>();
        var canvas = UIKit.Canvas();
        for (var i = 0; i < 40; i++)
        {
            // Eight buttons a row, 130 px apart: button 39 lands at x = 20 + 7 * 130 = 930, y = 20
            // + 4 * 130 = 540.
            var button = UIKit.Button($"button.{i}", canvas, Anchor.BottomLeft, 20 + i % 8 * 130, 20 + i / 8 * 130, 120, 120, clicks);
            var label = new SceneObject("label", button.Transform).Fill(10).Add<Text>();
            label.Value = $"{i}";
            label.MinFontSize = 20;
        }
        var pulse = UIKit.Panel("pulse", canvas, Anchor.Centre, 0, 300, 400, 100);
        // The endless yoyo keeps the screen changing through the measured steps, so an idle screen
        // can't pass by doing nothing.
        pulse.FadeTo(0.2f, 0.5f).Loops(-1, LoopKind.Yoyo);
        // One list is reused for all steps, so its growth is over after warm-up.
        var items = new List<UIDrawItem>();
        void Step()
        {
            world.Frames();
            UISystem.Current.CollectDraws(canvas, items);
        }
        // One-time costs such as JIT compilation and buffer growth must fall before the first
        // reading.
        for (var i = 0; i < 120; i++)
            Step();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 300; i++)
            Step();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // An image and a label for each of 40 buttons plus the pulse make 81; a list that piled up
        // over steps would hold far more.
        Assert.Equal(40 * 2 + 1, items.Count);
    }
}
