using System.Numerics;
using Fandrel.Content.Art;
using Fandrel.Content.Theme;
using Fandrel.Content.Widgets;
using Fandrel.Game;
using Fandrel.Platform;
using Fandrel.Platform.UI;

namespace Fandrel.Content.Screens.Hub;

/// <summary>The hub's overlays for the endings after the finish: the plinko board's hint and the idle town's panel.</summary>
static class EndingOverlays
{
    const float HintY = 360f, HintHandSize = 170f;
    const float MoneyPillWidth = 420f, MoneyPillY = -200f;
    const float DoneY = 120f, CongratsY = 260f;
    const float StickAreaHeight = 1300f, StickRing = 260f, StickKnob = 120f, StickRadius = 130f;
    static readonly Color RingColor = new(1f, 1f, 1f, 0.35f), KnobColor = new(1f, 1f, 1f, 0.85f);

    /// <summary>The plinko hint: a hand pressing down and what to do, fading in over the board. It starts hidden.</summary>
    public static PlinkoUI PlinkoHint()
    {
        var o = Kit.Overlay("plinkoPanel",
            Kit.Picture(Icon.Hand, HintHandSize, "hand").At(Anchor.Bottom, 0, HintY + 110),
            Kit.Display("txtHold", "HOLD TO DROP COINS", TypeSize.Title, Palette.TextOutline, 900).Localised().At(Anchor.Bottom, 0, HintY));
        var layout = o.Get<CanvasGroup>()!;
        layout.Alpha = 0;
        layout.BlocksHits = false;
        var hint = o.Add(new PlinkoUI { layout = layout });
        o.Hide();
        return hint;
    }

    /// <summary>
    /// The idle town's panel: the carried money against the stack's limit, the stick that walks the character,
    /// the congratulation that grows in when a zone opens, and the done button that ends the level. It starts hidden.
    /// </summary>
    public static SceneObject IdlePanel(Action done, out Text money, out Transform doneButton, out Transform congrats, out Joystick stick)
    {
        var area = Kit.Group("variableJoystick", 1080, StickAreaHeight).At(Anchor.Bottom);
        var areaImage = area.Add<Image>();
        areaImage.Color = Color.Clear;
        var ring = Kit.Group("background", StickRing, StickRing).At(Anchor.Centre);
        var ringImage = ring.Add<Image>();
        ringImage.Color = RingColor;
        ringImage.CornerRadius = StickRing / 2;
        var knob = Kit.Group("handle", StickKnob, StickKnob).At(Anchor.Centre);
        var knobImage = knob.Add<Image>();
        knobImage.Color = KnobColor;
        knobImage.CornerRadius = StickKnob / 2;
        ring.Add(knob);
        area.Add(ring);
        stick = area.Add(new Joystick { Background = ring.Rect(), Handle = knob.Rect(), Radius = StickRadius });

        var pill = Kit.Pill("levelEndMoney", "0/0", ButtonKind.Rewarded, MoneyPillWidth).At(Anchor.Top, 0, MoneyPillY);
        money = pill.Part<Text>("label");
        var doneObject = Kit.PrimaryButton("levelEndDoneButton", "DONE", done).Localised().At(Anchor.Bottom, 0, DoneY);
        doneButton = doneObject.Transform;
        var congratsObject = Kit.Hero("GREAT JOB!", "congratsImage").Localised().At(Anchor.Centre, 0, CongratsY);
        congratsObject.Transform.LocalScale = Vector3.Zero;
        congrats = congratsObject.Transform;

        var o = Kit.Overlay("idlePanel", area, pill, congratsObject, doneObject);
        o.Hide();
        return o;
    }
}
