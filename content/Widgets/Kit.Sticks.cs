/*
 * Assembles a touch stick as nested UI objects: a clear press area holds the ring, and the ring
 * holds its arrow marks and the knob, so moving the ring carries them along. The Joystick
 * component goes on the area last, once the ring and knob whose rectangles it takes exist.
 */
using Fandrel.Content.Art;
using Fandrel.Content.Theme;
using Fandrel.Platform;
using Fandrel.Platform.UI;

namespace Fandrel.Content.Widgets;

public static partial class Kit
{
    /// <summary>
    /// Both are fractions of the ring's diameter, so the rim and arrows scale with it.
    /// </summary>
    const float StickRingShare = 0.12f, StickArrowShare = 0.2f;

    /// <summary>
    /// An on-screen stick over an invisible area of <paramref name="width"/> by <paramref name="height"/> where a
    /// press may start: a glassy ring with four arrow marks appears under the finger (the part "background") and a
    /// glossy white knob (the part "handle") follows it up to <paramref name="radius"/> away.
    /// </summary>
    public static SceneObject Joystick(string name, float width, float height, float ring, float knob, float radius, out Joystick stick)
    {
        var area = Node(name).Size(width, height);
        // Every other image here gives up its hit target, leaving this clear one to receive the
        // press.
        area.Add<Image>().Color = Color.Clear;

        var background = Node("background").Size(ring, ring).At(Anchor.Centre);
        // The negative bottom inset matches the top one, shifting the shadow 8 down without
        // resizing it.
        Shape(background, "shadow", Palette.VioletDark.WithAlpha(0.35f), ring / 2, 0, -8, 0, 8).HitTarget = false;
        Shape(background, "rim", Palette.White.WithAlpha(0.7f), ring / 2).HitTarget = false;
        // Inset and corner radius shrink together to stay concentric: a ring of 200 gives inset
        // 12, radius 88.
        var well = Shape(background, "well", Palette.Violet.WithAlpha(0.45f), ring / 2 - ring * StickRingShare / 2,
            ring * StickRingShare / 2, ring * StickRingShare / 2, ring * StickRingShare / 2, ring * StickRingShare / 2);
        well.Shade(Palette.VioletDark.WithAlpha(0.55f), Palette.Violet.WithAlpha(0.3f));
        well.HitTarget = false;
        for (int i = 0; i < 4; i++)
        {
            var arrow = Picture(Icon.ArrowPlain, ring * StickArrowShare, "arrow." + i);
            var image = arrow.Get<Image>()!;
            image.Color = Palette.White.WithAlpha(0.8f);
            image.HitTarget = false;
            // For a ring of 200 this is 70, so a 40-wide arrow spans 50 to 90 from the centre.
            float offset = ring / 2 - ring * StickArrowShare * 0.75f;
            (float x, float y) = i switch { 0 => (0f, offset), 1 => (offset, 0f), 2 => (0f, -offset), _ => (-offset, 0f) };
            arrow.At(Anchor.Centre, x, y);
            // Marks run clockwise from the top, each a further quarter turn, matching the
            // positions above.
            arrow.Transform.LocalEulerAngles = new System.Numerics.Vector3(0, 0, -90 * i);
            background.Add(arrow);
        }

        var handle = Node("handle").Size(knob, knob).At(Anchor.Centre);
        Shape(handle, "lip", Palette.VioletDark.WithAlpha(0.5f), knob / 2, 0, -10, 0, 6).HitTarget = false;
        var face = Shape(handle, "face", Palette.White, knob / 2);
        face.Shade(Palette.White, Palette.CardShade);
        face.HitTarget = false;
        Shape(handle, "shine", Palette.White, knob / 4, knob * 0.22f, knob * 0.55f, knob * 0.22f, knob * 0.12f).HitTarget = false;
        background.Add(handle);
        area.Add(background);
        stick = area.Add(new Joystick { Background = background.Rect(), Handle = handle.Rect(), Radius = radius });
        return area;
    }
}
