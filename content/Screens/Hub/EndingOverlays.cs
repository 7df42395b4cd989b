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
        var area = Kit.Joystick("variableJoystick", 1080, StickAreaHeight, StickRing, StickKnob, StickRadius, out stick).At(Anchor.Bottom);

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
