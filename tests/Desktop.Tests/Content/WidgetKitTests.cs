/*
 * Draws the kit's sample screens on a headless host and checks their texts and buttons as the
 * player would meet them. Each test calls Show, which loads one screen from KitScreens.All into a
 * fresh engine, steps it and hands back its UISystem. The tests then query that system for visible
 * texts, pressable controls and laid-out sizes, so nothing here reads pixels.
 */
using Fandrel.Content.Theme;
using Fandrel.Desktop.Text;
using Fandrel.Platform;
using Fandrel.Platform.UI;

namespace Fandrel.Tests.Content;

[Collection(WindowCollection.Name)]
public class WidgetKitTests
{
    // Layout is measured with the faces the window bakes with, kept alive for the whole run.
    static readonly SkiaTextMeasurer measurer = new(new FontSet());

    /// <summary>
    /// Taken from the keys of KitScreens.All, so a new screen joins the button test by itself,
    /// while the text test needs its own row with a count.
    /// </summary>
    public static TheoryData<string> Screens => [.. KitScreens.All.Keys];

    static UISystem Show(string screen)
    {
        // The measurer is static state on UISystem, so it is set before the host starts and lays
        // anything out.
        UISystem.Measurer = measurer;
        var host = new HeadlessHost(new SteppedClock(new DateTimeOffset(2026, 3, 7, 20, 30, 0, TimeSpan.Zero)));
        var engine = host.Start(1);
        engine.Scenes.Register("kit", 0, _ => KitScreens.All[screen]());
        engine.Scenes.Load("kit");
        host.Step(2);
        Assert.Empty(engine.Faults);
        return UISystem.Of(engine);
    }

    [Theory]
    [InlineData("home", 4)]
    [InlineData("failed", 3)]
    [InlineData("reward", 12)]
    [InlineData("settings", 0)]
    [InlineData("shop", 6)]
    public void A_screen_shows_every_text_whole_readable_and_apart_from_the_others(string screen, int count)
    {
        var texts = Show(screen).VisibleTexts();
        Assert.Equal(count, texts.Count);
        ReadableTexts.AssertWholeReadableAndApart(texts);
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_button_can_be_pressed_and_the_primary_action_is_the_biggest(string screen)
    {
        var ui = Show(screen);
        var controls = ui.PressableControls();
        var buttons = ui.Canvases.SelectMany(c => c.Owner.GetAllInChildren<Button>()).ToList();
        // A button that exists on a canvas but cannot be pressed makes these two counts differ.
        Assert.Equal(buttons.Count, controls.Count);

        var primary = buttons.Where(b => b.Owner.Get<UIRect>()!.Size == new System.Numerics.Vector2(Metrics.PrimaryWidth, Metrics.PrimaryHeight)).ToList();
        Assert.True(primary.Count <= 1, "more than one primary action");
        foreach (var p in primary)
        {
            var area = Area(p);
            // The comparison is strict, so a button of equal area fails too; a screen without a
            // primary button passes.
            Assert.All(buttons.Where(b => b != p), b => Assert.True(Area(b) < area, $"{b.Owner.Name} is as big as the primary action"));
        }
    }

    [Fact]
    public void A_long_label_shrinks_to_fit_its_button()
    {
        var ui = Show("home");
        var label = ui.VisibleTexts().Single(t => t.Shown == "DOUBLE REWARD").Text;
        Assert.True(label.Layout.FontSize < TypeSize.Button, "the label kept its full size");
        Assert.Single(label.Layout.Lines);
    }

    static float Area(Button b)
    {
        var s = b.Owner.Get<UIRect>()!.Size;
        return s.X * s.Y;
    }
}
