using Dovetta.Pellora;
using Fandrel.Platform.Haptics;
using Fandrel.Platform.UI;

namespace Fandrel.Game;

/// <summary>The challenge-level pop-up of the main game scene, offered by the hub's pop-up chain.</summary>
public sealed partial class ChallengeLevelUiHandler : Behaviour
{
    const float FadeSeconds = 0.2f, ButtonScaleSeconds = 0.3f;
    const string FirstExperienceFreeKey = "challenge_Level_firstexperience_free", FirstExperienceKey = "firstExperience";

    /// <summary>The pop-up's handler of the loaded scene.</summary>
    public static ChallengeLevelUiHandler? instance;

    /// <summary>The pop-up panel.</summary>
    public CanvasGroup? panel;

    /// <summary>The pop-up's buttons, brought in once it has faded in.</summary>
    public IReadOnlyList<Transform> buttons { get; init; } = [];

    protected override void OnCreate() => instance = this;

    /// <summary>Shows the pop-up, fading it in; then its sound and buttons, unless the first try is free and not yet taken.</summary>
    public void OpenPopUp()
    {
        if (panel is null) return;
        panel.Owner.Show();
        panel.FadeTo(1f, FadeSeconds).Ease(Ease.Linear).OnComplete(() =>
        {
            AudioManager.instance?.PlayPopUpSound();
            Haptics.Play(HapticPulse.Selection);
            if (RemoteConfig.GetInstance().GetBool(FirstExperienceFreeKey, false) && Preferences.GetInt(FirstExperienceKey) == 0) return;
            foreach (var button in buttons) button.ScaleTo(1f, ButtonScaleSeconds).Ease(Ease.OutBack);
        });
    }
}
