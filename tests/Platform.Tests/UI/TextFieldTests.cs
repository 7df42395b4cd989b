/*
 * Follows one text field through its focus cycle: typing is ignored at first, accepted after a tap
 * on the box, and ends when a tap lands on the backdrop. The host queues taps, text and keys, and
 * a frame after each lets the field take them in before the next check.
 */
using System.Numerics;
using Fandrel.Platform;
using Fandrel.Platform.UI;

namespace Fandrel.Tests.UI;

public class TextFieldTests
{
    [Fact]
    public void A_tapped_field_takes_typing_until_the_player_taps_elsewhere()
    {
        using var world = new TestWorld();
        var canvas = UIKit.Canvas();
        var box = UIKit.Panel("_bodyInput", canvas, Anchor.Centre, 0, 200, 800, 300);
        var field = box.Owner.Add<TextField>();
        field.Label = new SceneObject("text", box.Transform).Fill(20).Add<Text>();
        field.Placeholder = new SceneObject("hint", box.Transform).Fill(20).Add<Text>();
        field.Placeholder.Value = "Tell us what you think";
        field.MaxLength = 12;
        UIKit.Panel("backdrop", canvas, Anchor.Bottom, 0, 0, 1080, 400);
        world.Frames();

        world.Host.Type("ignored");
        world.Frames();
        Assert.Equal("", field.Value);
        Assert.True(field.Placeholder.Enabled);

        // The box is centred 200 px above the canvas middle, at y = 960 + 200 = 1160.
        world.Host.Tap(new Vector2(540, 1160));
        world.Frames();
        // The tab is dropped from the typed text, and Backspace then removes the exclamation mark,
        // leaving nine characters.
        world.Host.Type("Great\tgame!");
        world.Frames();
        world.Host.Key(Key.Backspace);
        world.Frames();
        Assert.Equal("Greatgame", field.Value);
        Assert.Equal("Greatgame", field.Label.Value);
        Assert.False(field.Placeholder.Enabled);

        world.Host.Type(" and more than fits");
        world.Frames();
        // Nine characters leave room for three of the twelve, so " an" is kept and the rest is
        // cut.
        Assert.Equal(12, field.Value.Length);

        world.Host.Tap(new Vector2(540, 100));
        world.Frames();
        Assert.False(field.IsFocused);
        world.Host.Type("x");
        world.Frames();
        Assert.Equal("Greatgame an", field.Value);
    }
}
