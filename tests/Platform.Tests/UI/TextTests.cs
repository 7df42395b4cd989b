/*
 * Covers the Text component on top of the layouter: its cached layout, the shared measurer and the
 * effects on single characters. Reading Layout brings it up to date with the current text and
 * measurer, and Version tells whether it has changed. Character effects are kept by index into the
 * shown text, without tags, and tweens change them over frames. DoubleWidth is a measurer with a
 * known result, used to show that a swap reaches existing labels.
 */
using System.Numerics;
using Fandrel.Platform;
using Fandrel.Platform.UI;

namespace Fandrel.Tests.UI;

public class TextTests
{
    [Fact]
    public void A_label_shrinks_to_its_rectangle_and_grows_back_when_its_text_gets_shorter()
    {
        using var world = new TestWorld();
        var canvas = UIKit.Canvas();
        var label = new SceneObject("txtTotalCoins3", canvas.Transform).Size(300, 100).Add<Text>();
        label.FontSize = 64;
        label.MinFontSize = 28;
        label.OutlineWidth = 8;

        label.Value = "$12";
        Assert.Equal(64, label.Layout.FontSize);
        // Version is read after Layout, so that building the layout is already counted. Reading
        // Layout again must return the same object and leave the version alone.
        var version = label.Version;
        Assert.Same(label.Layout, label.Layout);
        Assert.Equal(version, label.Version);

        label.Value = "$12,345,678";
        var shrunk = label.Layout;
        Assert.True(shrunk.FontSize < 64 && shrunk.FontSize >= 28);
        Assert.False(shrunk.Overflows);
        Assert.NotEqual(version, label.Version);

        label.Value = "$12";
        // Sizing starts again from FontSize each time and not from the last shrunk size, so the
        // label returns to 64.
        Assert.Equal(64, label.Layout.FontSize);

        // Nothing goes below the smallest size: a very long text overflows instead of becoming unreadable.
        label.Value = "A VERY LONG LABEL THAT CANNOT FIT";
        Assert.Equal(28, label.Layout.FontSize);
        Assert.True(label.Layout.Overflows);
    }

    [Fact]
    public void The_window_measurer_replaces_the_stand_in_and_layouts_follow_it()
    {
        using var world = new TestWorld();
        var canvas = UIKit.Canvas();
        var label = new SceneObject("txt", canvas.Transform).Size(1000, 100).Add<Text>();
        label.Value = "WIDE";
        var before = label.Layout.Lines[0].Width;
        try
        {
            // The label itself isn't touched; swapping the measurer alone must make its cached
            // layout stale.
            UISystem.Measurer = new DoubleWidth();
            Assert.Equal(before * 2, label.Layout.Lines[0].Width, 3);
        }
        finally
        {
            // The measurer is static and would leak into other tests, so it is put back even when
            // the assertion fails.
            UISystem.Measurer = FallbackTextMeasurer.Instance;
        }
    }

    [Fact]
    public void Characters_can_be_moved_scaled_and_faded_one_by_one_and_know_where_they_stand()
    {
        using var world = new TestWorld();
        var canvas = UIKit.Canvas();
        var label = new SceneObject("txtHighScore", canvas.Transform).Size(800, 200).Add<Text>();
        label.Value = "<color=#ff0000>NEW</color> BEST";
        // There is no effect list until the first effect is set, and clearing takes it back to
        // null.
        Assert.Null(label.CharacterEffects);

        label.SetCharacterEffect(2, new CharacterEffect(new(0, 0.8f), 0, 0));
        // "NEW BEST" has indices 0 to 7, so index 8 is out of range and ignored; the list keeps
        // one entry for each of the 8 characters.
        label.SetCharacterEffect(8, new CharacterEffect(new(0, 5)));
        var effects = label.CharacterEffects!;
        Assert.Equal(8, effects.Count);
        Assert.Equal(0, label.CharacterEffectAt(2).Alpha);
        Assert.Equal(CharacterEffect.None, label.CharacterEffectAt(0));

        // The space has a place too, so every index gives a value and the origins rise strictly
        // from left to right.
        var places = Enumerable.Range(0, label.Shown.Length).Select(label.CharacterPlace).ToList();
        Assert.All(places, p => Assert.NotNull(p));
        Assert.True(places.Zip(places.Skip(1)).All(pair => pair.First!.Value.Origin.X < pair.Second!.Value.Origin.X));
        var last = places[^1]!.Value;
        // Places use the same coordinates as the layout's lines, so the last character ends where
        // the line ends.
        Assert.Equal(label.Layout.Lines[0].X + label.Layout.Lines[0].Width, last.Origin.X + last.Advance, 3);

        label.ClearCharacterEffects();
        Assert.Null(label.CharacterEffects);
    }

    [Fact]
    public void Character_tweens_rise_grow_and_fade_each_character_on_its_own()
    {
        using var world = new TestWorld();
        var canvas = UIKit.Canvas();
        var label = new SceneObject("txtHighScore", canvas.Transform).Size(800, 200).Add<Text>();
        label.Value = "BEST";
        for (var i = 0; i < 4; i++)
        {
            // Each character starts unmoved, at zero scale and zero alpha, and its sequence brings
            // all three to their end values together.
            label.SetCharacterEffect(i, new CharacterEffect(Vector2.Zero, 0, 0));
            Tween.Sequence()
                .Join(label.CharacterMoveY(i, 0.8f, 0.2f).Ease(Ease.Linear))
                .Join(label.CharacterFadeTo(i, 1, 0.2f).Ease(Ease.Linear))
                .Join(label.CharacterScaleTo(i, 1, 0.2f).Ease(Ease.Linear))
                .Delay(i * 0.25f);
        }
        // "BEST" has four characters, so a tween on index 5 must run without adding an entry.
        label.CharacterMoveTo(5, new Vector2(1, 1), 0.2f);
        world.Seconds(0.1);
        // Each character starts 0.25 s after the one before and takes 0.2 s. At 0.1 s the first is
        // half faded in and the second hasn't begun; the last ends at 0.75 + 0.2 = 0.95 s.
        Assert.Equal(0.5f, label.CharacterEffectAt(0).Alpha, 1);
        Assert.Equal(0, label.CharacterEffectAt(1).Alpha);
        world.Seconds(1.2);
        Assert.All(Enumerable.Range(0, 4), i => Assert.Equal(new CharacterEffect(new Vector2(0, 0.8f)), label.CharacterEffectAt(i)));
        Assert.Equal(4, label.CharacterEffects!.Count);
    }

    sealed class DoubleWidth : ITextMeasurer
    {
        /// <summary>
        /// Only widths are doubled; the metrics stay the same, so a changed line width can come
        /// from nothing else.
        /// </summary>
        public float MeasureWidth(ReadOnlySpan<char> text, TextFont font, float size) => 2 * FallbackTextMeasurer.Instance.MeasureWidth(text, font, size);
        public FontMetrics Metrics(TextFont font, float size) => FallbackTextMeasurer.Instance.Metrics(font, size);
    }
}
