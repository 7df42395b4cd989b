/*
 * Draws a four-letter word on a canvas, moves its characters through per-character effects and
 * counts white pixels in strips of the captured window. Strips are given as fractions of the 540
 * by 960 picture. The first capture proves where the word starts out, and the second that it moved
 * and that its faded letter vanished.
 */
using System.Numerics;
using Fandrel.Platform;
using Fandrel.Platform.UI;

namespace Fandrel.Tests;

[Collection(WindowCollection.Name)]
public sealed class CharacterEffectTests
{
    [Fact]
    public void Characters_are_drawn_where_their_effects_move_them_and_faded_ones_not_at_all()
    {
        var host = PhoneWindow.Open("Fandrel character test");
        using var _ = host;
        var engine = new Engine(host, seed: 1);
        var canvas = new SceneObject("hud").Add<Canvas>();
        new SceneObject("backdrop", canvas.Transform).Fill().Add<Image>().Color = new Color(0.2f, 0.2f, 0.6f);
        // "HIGH" in white across the middle of the canvas: canvas y 900..1020, window rows 450..510.
        var text = new SceneObject("txtHighScore", canvas.Transform).Size(800, 120).At(Anchor.Centre).Add<Text>();
        text.Value = "HIGH";
        text.FontSize = 100;
        engine.Step();
        static bool White((byte R, byte G, byte B) c) => c.R > 220 && c.G > 220 && c.B > 220;

        var plain = new Shot(host.Capture(engine), 540, 960);
        Assert.True(plain.Share(0.2f, 0.47f, 0.8f, 0.53f, White) > 0.05f, "the text shows in its place");
        // This strip overlaps the one the letters move into, so white found there later must come
        // from the effect.
        Assert.True(plain.Share(0.2f, 0.35f, 0.8f, 0.42f, White) < 0.001f, "nothing shows above it");

        for (var i = 0; i < 4; i++)
            text.SetCharacterEffect(i, new CharacterEffect(new Vector2(0, 180)));
        // Replaces the last character's effect: same shift, but fully transparent.
        text.SetCharacterEffect(3, new CharacterEffect(new Vector2(0, 180), Alpha: 0));
        engine.Step();
        var raised = new Shot(host.Capture(engine), 540, 960);
        // The text's own space has its origin at the canvas's middle; the window shows canvas pixels at half size.
        float WindowX(float local) => (540 + local) / 2 / 540;
        // Local x 0 is the middle, 540 / 2 / 540 = 0.5 of the window's width.
        var first = text.CharacterPlace(0)!.Value;
        var last = text.CharacterPlace(3)!.Value;
        Assert.True(raised.Share(0.2f, 0.47f, 0.8f, 0.53f, White) < 0.001f, "the characters left their place");
        // A rise of 180 canvas pixels is 90 window rows, about 0.094 of the height, so the middle
        // goes from 0.5 to about 0.406. The strip stops where the faded letter begins.
        Assert.True(raised.Share(WindowX(first.Origin.X), 0.36f, WindowX(last.Origin.X), 0.44f, White) > 0.05f, "they show 180 canvas pixels higher");
        // Four canvas pixels are trimmed from both sides to keep the neighbouring letter's edge
        // out of the count.
        Assert.True(raised.Share(WindowX(last.Origin.X + 4), 0.36f, WindowX(last.Origin.X + last.Advance - 4), 0.44f, White) < 0.001f,
            "the faded last character does not show");
    }
}
