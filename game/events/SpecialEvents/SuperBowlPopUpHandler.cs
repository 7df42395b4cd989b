using Dovetta.Pellora;
using Fandrel.Platform.Haptics;
using Fandrel.Platform.UI;

namespace Fandrel.Game;

/// <summary>The current special event's pop-up on the home screen, offered on the event's pop-up levels.</summary>
public sealed partial class SuperBowlPopUpHandler : Behaviour
{
    const float FadeSeconds = 0.2f, ButtonScaleSeconds = 0.3f, SpecialEventDelaySeconds = 0.15f;
    const string FootballLevelsKey = "superbowl_popup_level", FootballLevels = "5,8,12,15,17";
    const string BasketballLevelsKey = "nba_popup_level", BasketballLevels = "5,7,9,11,13";
    const string OtherLevelsKey = "lighthouse_popup_level", OtherLevels = "5,7,9,11,13";
    const string LastStagePrefix = "completed5", LastStageSuffix = "level";

    /// <summary>The pop-up's handler of the loaded scene.</summary>
    public static SuperBowlPopUpHandler? instance;

    /// <summary>The last check found the pop-up due on this level.</summary>
    public bool isPopUpLevel;

    public CanvasGroup? popUp;
    public Image? popupImage, popupMaskImage, popupBackgroundImage, playButtonImage;

    /// <summary>The pop-up's buttons, brought in once it has faded in.</summary>
    public IReadOnlyList<Transform> buttons { get; init; } = [];

    static RemoteConfig Remote => RemoteConfig.GetInstance();

    protected override void OnCreate() => instance = this;

    /// <summary>Whether the current event's pop-up is due on the level about to be played.</summary>
    public bool CheckPopUp(int eventIndex)
    {
        isPopUpLevel = false;
        if (!EventRunning(eventIndex)) return false;
        if (RemoteHandler.notAgainPopUpSuperBowl)
        {
            RemoteHandler.notAgainPopUpSuperBowl = false;
            return false;
        }
        var (key, fallback) = eventIndex switch
        {
            0 => (FootballLevelsKey, FootballLevels),
            1 => (BasketballLevelsKey, BasketballLevels),
            _ => (OtherLevelsKey, OtherLevels),
        };
        string eventName = UIController.instance?.currentGameEventData?.eventName ?? "";
        bool lastStageDone = Preferences.GetInt(LastStagePrefix + eventName + LastStageSuffix) == 1;
        isPopUpLevel = !lastStageDone && RemoteHandler.GetIntegerList(Remote.Get(key, fallback)).Contains(RemoteHandler.nextLoadLevel);
        return isPopUpLevel;
    }

    /// <summary>Shows the pop-up when the last check found it due.</summary>
    public void OpenPopUp()
    {
        Dress();
        if (!isPopUpLevel) return;
        Reveal();
        isPopUpLevel = false;
    }

    /// <summary>Shows the pop-up of one event, whatever the level.</summary>
    public void OpenSpecialEventPopUp(int eventIndex)
    {
        RemoteHandler.currentEventIndex = eventIndex;
        DressHubPanel();
        Invoke(() =>
        {
            Dress();
            Reveal();
        }, SpecialEventDelaySeconds);
    }

    /// <summary>Dresses the hub's event panel for the event just chosen.</summary>
    partial void DressHubPanel();

    static bool EventRunning(int eventIndex)
    {
        var remote = RemoteHandler.instance;
        if (!remote.Exists()) return false;
        return eventIndex == 0
            ? remote.IsSuperBowlActive() && remote.IsSuperBowlWeekendActive()
            : Remote.GetBool("nba_active", false) || Remote.GetBool("lighthouse_active", false) || Remote.GetBool("halloween_active", false);
    }

    void Dress()
    {
        if (UIController.instance?.currentGameEventData is not { } data) return;
        if (popupImage is not null) popupImage.Sprite = data.popupSprite;
        if (popupMaskImage is not null) popupMaskImage.Sprite = data.popupMaskBackground;
        if (popupBackgroundImage is not null) popupBackgroundImage.Sprite = data.popupBackground;
        if (playButtonImage is not null) playButtonImage.Sprite = data.gameEventPlayButtonSprite;
    }

    void Reveal()
    {
        if (popUp is null) return;
        popUp.Owner.Show();
        popUp.FadeTo(1f, FadeSeconds).Ease(Ease.Linear).OnComplete(() =>
        {
            AudioManager.instance?.PlayPopUpSound();
            Haptics.Play(HapticPulse.Selection);
            foreach (var button in buttons) button.ScaleTo(1f, ButtonScaleSeconds).Ease(Ease.OutBack);
        });
    }
}
