/*
 * Checks the queries that tell what a player can see and press: VisibleTexts, PressableControls
 * and FindPressable. Each test fills one canvas with items that should be listed and others that
 * fail for one reason each, then steps the world and compares the lists. The last test also taps
 * the reported point, to show that the answer agrees with real hit testing.
 */
using System.Numerics;
using Fandrel.Platform;
using Fandrel.Platform.UI;

namespace Fandrel.Tests.UI;

public class InspectionTests
{
    static Text Label(string name, Component parent, string value, Anchor anchor, float y = 0)
    {
        var o = new SceneObject(name, parent.Transform).Size(600, 100).At(anchor, 0, y);
        var text = o.Add<Text>();
        text.Value = value;
        return text;
    }

    [Fact]
    public void Only_texts_a_player_can_see_are_listed_with_their_place_on_the_canvas()
    {
        using var world = new TestWorld();
        var canvas = UIKit.Canvas();
        Label("txtLevel", canvas, "LEVEL <color=#ffcc00>12</color>", Anchor.Top, -100);
        Label("empty", canvas, "  ", Anchor.Centre);
        Label("faded", canvas, "FADED", Anchor.Centre).Alpha = 0;
        Label("shrunk", canvas, "GONE", Anchor.Centre).Transform.LocalScale = new Vector3(0, 1, 1);
        Label("offscreen", canvas, "AWAY", Anchor.Centre).Rect.AnchoredPosition = new Vector2(3000, 0);
        // Covers y 100 to 300. "clipped" is centred 400 above the window's middle, at y 600, and
        // so lies wholly outside the mask, while "row" sits at y 200.
        var window = UIKit.Panel("list", canvas, Anchor.Bottom, 0, 100, 600, 200);
        window.Owner.Add<Mask>();
        Label("clipped", window, "SCROLLED", Anchor.Centre, 400);
        Label("row", window, "YOU", Anchor.Centre);
        var popup = UIKit.Panel("popup", canvas, Anchor.Centre, 0, 0, 800, 800);
        // The group's alpha hides the title inside it, though the title's own alpha is untouched.
        popup.Owner.Add<CanvasGroup>().Alpha = 0;
        Label("popupTitle", popup, "OFFER", Anchor.Top);
        var record = Label("record", canvas, "RECORD", Anchor.Centre, -300);
        // With this effect on each character nothing of the text shows, so it drops out of the
        // list.
        for (int i = 0; i < record.Shown.Length; i++) record.SetCharacterEffect(i, new CharacterEffect(Vector2.Zero, 1, 0));
        var rising = Label("rising", canvas, "UP", Anchor.Centre, -500);
        // Only the first of two characters is hidden; one visible character is enough, and the
        // text is listed whole.
        rising.SetCharacterEffect(0, new CharacterEffect(Vector2.Zero, 1, 0));
        world.Frames();

        var texts = UISystem.Current.VisibleTexts();
        // Shown is the text without its markup, so the colour tag does not appear.
        Assert.Equal(["LEVEL 12", "YOU", "UP"], texts.Select(t => t.Shown));
        var level = texts[0].Bounds!.Value;
        // The label hangs 100 below the canvas top and is 100 high, so it lies within y 1720 to
        // 1820, centred on x 540.
        Assert.True(level.Y > 1700 && level.Max.Y < 1920 && level.Centre.X is > 539 and < 541);
    }

    [Fact]
    public void Pressable_controls_are_those_a_touch_can_reach_and_a_tap_at_the_given_point_presses_them()
    {
        using var world = new TestWorld();
        var clicks = new List<string>();
        var canvas = UIKit.Canvas();
        UIKit.Button("trBtnShop", canvas, Anchor.BottomLeft, 100, 100, 120, 120, clicks);
        UIKit.Button("tapToStartButton", canvas, Anchor.Centre, 0, 0, 500, 200, clicks);
        UIKit.Button("btnLose", canvas, Anchor.Centre, 0, -400, 300, 100, clicks).Interactable = false;
        // A badge over the middle of the start button leaves the rest of it pressable.
        UIKit.Panel("badge", canvas, Anchor.Centre, 0, 0, 100, 100);
        // Spans y 1520 to 1620 and x 390 to 690, all of it under the larger scrim, which is added
        // later and so lies in front.
        var covered = UIKit.Button("btnCollect1", canvas, Anchor.Top, 0, -300, 300, 100, clicks);
        UIKit.Panel("scrim", canvas, Anchor.Top, 0, -300, 400, 200);
        world.Frames();

        var ui = UISystem.Current;
        Assert.Equal(["trBtnShop", "tapToStartButton"], ui.PressableControls().Select(c => c.Name));
        Assert.Null(ui.FindPressable("btnCollect1"));

        var start = ui.FindPressable("tapToStartButton")!.Value;
        // The badge covers the start button's centre, so the tap point has to be somewhere else on
        // the button.
        Assert.False(new Rect(490, 910, 100, 100).Contains(start.TapPoint));
        world.Host.Tap(start.TapPoint);
        world.Frames();
        Assert.Equal(["tapToStartButton"], clicks);
        // The covered button must not react to a tap aimed at another control.
        Assert.False(covered.IsPressed);
    }
}
