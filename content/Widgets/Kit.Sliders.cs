using Fandrel.Content.Theme;
using Fandrel.Platform;
using Fandrel.Platform.UI;

namespace Fandrel.Content.Widgets;

public static partial class Kit
{
    const float KnobSize = 64f;

    /// <summary>
    /// A bar the player drags a value along, from <paramref name="min"/> to <paramref name="max"/>, with a round
    /// white knob: the object carries the <see cref="Slider"/>, its part "fill" is the filled well.
    /// </summary>
    public static SceneObject ValueSlider(string name, float min, float max, float width = 600f)
    {
        var o = ProgressBar(name, 0, width);
        var knob = Node("knob", o.Transform).Size(KnobSize, KnobSize).At(Anchor.Left);
        Shape(knob, "lip", Palette.VioletDark, KnobSize / 2, 0, 0, 0, 6).HitTarget = false;
        var face = Shape(knob, "face", Palette.White, KnobSize / 2, 0, 6, 0, 0);
        face.Shade(Palette.White, Palette.CardShade);
        face.HitTarget = false;
        o.Part<Image>("rim").HitTarget = true;
        var slider = o.Add<Slider>();
        slider.Min = min;
        slider.Max = max;
        slider.Fill = o.Part<Image>("fill");
        slider.Handle = knob.Get<UIRect>();
        return o;
    }
}
