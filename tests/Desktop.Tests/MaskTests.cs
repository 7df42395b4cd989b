/*
 * Draws a red child larger than its rounded mask over a blue backdrop and checks by pixels where
 * the red shows. The canvas is drawn at half scale, so canvas sizes halve in the window.
 */
using Fandrel.Platform;
using Fandrel.Platform.UI;

namespace Fandrel.Tests;

[Collection(WindowCollection.Name)]
public sealed class MaskTests
{
    [Fact]
    public void A_round_cornered_mask_clips_its_children_to_its_rounded_shape()
    {
        var host = PhoneWindow.Open("Fandrel mask test");
        using var _ = host;
        var engine = new Engine(host, seed: 1);
        var canvas = new SceneObject("hud").Add<Canvas>();
        new SceneObject("backdrop", canvas.Transform).Fill().Add<Image>().Color = new Color(0.1f, 0.1f, 0.5f);
        // A 600 x 600 window with corners of radius 150 in the canvas's middle: window pixels 120..420 and 330..630.
        var window = new SceneObject("list", canvas.Transform).Size(600, 600).At(Anchor.Centre);
        var shape = window.Add<Image>();
        shape.CornerRadius = 150;
        // The image still gives the mask its shape and corner radius although it is not drawn
        // itself.
        window.Add<Mask>().ShowGraphic = false;
        // The negative inset makes the child reach 50 units past the mask on each side, so only
        // the mask can keep red out of the corner.
        new SceneObject("row", window.Transform).Fill(-50).Add<Image>().Color = new Color(1, 0, 0);
        engine.Step();

        var shot = new Shot(host.Capture(engine), 540, 960);
        static bool Red((byte R, byte G, byte B) c) => c.R > 200 && c.G < 60 && c.B < 60;
        Assert.True(shot.Share(0.3f, 0.4f, 0.7f, 0.6f, Red) > 0.99f, "the child fills the middle of the mask");
        // The corner radius is 75 window pixels around (195, 405). Even the square's nearest
        // point, (140, 350), is about 78 away, so the whole square lies outside the curve.
        Assert.True(shot.Share(120 / 540f, 330 / 960f, 140 / 540f, 350 / 960f, Red) < 0.01f, "the mask's rounded corner hides the child");
        Assert.True(shot.Share(0.05f, 0.05f, 0.2f, 0.3f, Red) < 0.01f, "nothing shows outside the mask");
        Assert.True(shot.Share(270 / 540f, 332 / 960f, 272 / 540f, 340 / 960f, Red) > 0.9f, "the straight edge between the corners is kept");
    }
}
