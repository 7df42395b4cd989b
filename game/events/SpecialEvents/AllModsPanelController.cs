using Dovetta.Pellora;
using Fandrel.Platform.UI;

namespace Fandrel.Game;

/// <summary>The all-events panel of the home screen.</summary>
public sealed partial class AllModsPanelController : Behaviour
{
    const float FadeSeconds = 0.3f;

    public CanvasGroup? layout;

    /// <summary>Reports the tap and fades the panel in; the caller shows its object first.</summary>
    public void OpenPanel()
    {
        Pellora.Event("events_button_tapped", GameManager.levelNumberForEvent, null, "");
        layout?.FadeTo(1f, FadeSeconds).Ease(Ease.InOutSine);
    }
}
