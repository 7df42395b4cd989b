using Fandrel.Content.Theme;
using Fandrel.Content.Widgets;
using Fandrel.Game;
using Fandrel.Platform;
using Fandrel.Platform.UI;

namespace Fandrel.Content.Screens.Hub;

/// <summary>The failed screen: a pop-up with the verdict and one way on, retrying the level. It starts hidden and clear.</summary>
static class FailedScreen
{
    const float PanelHeight = 620f;

    public static SceneObject Build(Action retry)
    {
        var o = Kit.PopUp("levelFailedScreen",
            Kit.Panel("panel", Metrics.PanelWidth, PanelHeight,
                Kit.Ribbon(Localizations.Get("LEVEL FAILED")).At(Anchor.Top, 0, 60),
                Kit.Label(Localizations.Get("Out of money! Try another way through the gates."), Metrics.PanelWidth - 2 * Metrics.PanelPadding, 200,
                    "txtFailed").At(Anchor.Centre, 0, 60)).At(Anchor.Centre, 0, 160),
            Kit.PrimaryButton("btnRetry", Localizations.Get("RETRY"), retry).At(Anchor.Centre, 0, -300));
        o.Get<CanvasGroup>()!.Alpha = 0;
        o.Hide();
        return o;
    }
}
