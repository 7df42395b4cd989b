using Dovetta.Pellora;
using System.Collections;
using Fandrel.Platform.Haptics;
using Fandrel.Platform.UI;

namespace Fandrel.Game;

/// <summary>
/// The current special event's pop-up on the home screen, offered on the event's pop-up levels, and the pop-up of
/// an event chosen elsewhere. Its play button waits for a video like the event button.
/// </summary>
public sealed class SuperBowlPopUpHandler : VideoWaitingBehaviour
{
    const float FadeSeconds = 0.2f, NoThanksWaitSeconds = 3f, NoThanksSeconds = 0.2f, SpecialEventDelaySeconds = 0.15f;
    const string FootballLevelsKey = "superbowl_popup_level", FootballLevels = "5,8,12,15,17";
    const string BasketballLevelsKey = "nba_popup_level", BasketballLevels = "5,7,9,11,13";
    const string OtherLevelsKey = "lighthouse_popup_level", OtherLevels = "5,7,9,11,13";
    const int LastStage = 5;

    /// <summary>The pop-up's handler of the loaded scene.</summary>
    public static SuperBowlPopUpHandler? instance;

    /// <summary>The last check found the pop-up due on this level.</summary>
    public bool isPopUpLevel;

    public CanvasGroup? popUpCanvasGroup { get; init; }
    public Image? _customEventPopupImage { get; init; }
    public Image? popupMaskBackground { get; init; }
    public Image? popupBackground { get; init; }
    public Image? popupPlayButton { get; init; }
    public Button? noThanksBtn { get; init; }

    bool closing;

    static RemoteConfig Remote => RemoteConfig.GetInstance();

    protected override void OnCreate()
    {
        instance = this;
        noThanksBtn?.Clicked.Set(Close);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void OnStart() => WaitForVideo();

    /// <summary>Whether the current event's pop-up is due on the level about to be played.</summary>
    public bool CheckPopUp(int customEventIndex)
    {
        isPopUpLevel = false;
        if (!EventRunning()) return false;
        if (RemoteHandler.notAgainPopUpSuperBowl)
        {
            RemoteHandler.notAgainPopUpSuperBowl = false;
            return false;
        }
        var (key, fallback) = customEventIndex switch
        {
            1 => (BasketballLevelsKey, BasketballLevels),
            0 => (FootballLevelsKey, FootballLevels),
            _ => (OtherLevelsKey, OtherLevels),
        };
        string eventName = UIController.instance?.currentGameEventData?.eventName ?? "";
        isPopUpLevel = !SuperBowlPanel.IsStageCompleted(LastStage, eventName)
            && RemoteHandler.GetIntegerList(Remote.Get(key, fallback)).Contains(RemoteHandler.nextLoadLevel);
        return isPopUpLevel;
    }

    static bool EventRunning()
    {
        if (RemoteHandler.instance is not { } remote) return false;
        return (remote.IsSuperBowlActive() && remote.IsSuperBowlWeekendActive())
            || remote.isNBAEventActive || remote.isLightHouseEventActive || remote.isHalloweenEventActive;
    }

    /// <summary>Shows the pop-up when the last check found it due.</summary>
    public void OpenPopUp()
    {
        Dress();
        if (isPopUpLevel) Reveal();
        isPopUpLevel = false;
    }

    /// <summary>Makes <paramref name="eventIndex"/> the current event and shows its pop-up, whatever the level.</summary>
    public void OpenSpecialEventPopUp(int eventIndex)
    {
        RemoteHandler.currentEventIndex = eventIndex;
        UIController.instance?.SetSpecialEventPanel();
        Invoke(OpenPopUpOnly, SpecialEventDelaySeconds);
    }

    /// <summary>Dresses and shows the pop-up without the schedule check.</summary>
    public void OpenPopUpOnly()
    {
        Dress();
        Reveal();
    }

    /// <summary>No thanks: the pop-up fades out and leaves.</summary>
    public void Close()
    {
        if (popUpCanvasGroup is null || closing) return;
        closing = true;
        popUpCanvasGroup.FadeTo(0f, FadeSeconds).Ease(Ease.Linear).OnComplete(() =>
        {
            popUpCanvasGroup.Owner.Hide();
            closing = false;
        });
    }

    void Dress()
    {
        if (UIController.instance?.currentGameEventData is not { } data) return;
        if (_customEventPopupImage is not null) _customEventPopupImage.Sprite = data.popupSprite;
        if (popupMaskBackground is not null) popupMaskBackground.Sprite = data.popupMaskBackground;
        if (popupBackground is not null) popupBackground.Sprite = data.popupBackground;
        if (popupPlayButton is not null) popupPlayButton.Sprite = data.gameEventPlayButtonSprite;
    }

    void Reveal()
    {
        if (popUpCanvasGroup is null) return;
        closing = false;
        if (noThanksBtn is not null) noThanksBtn.Transform.LocalScale = System.Numerics.Vector3.Zero;
        popUpCanvasGroup.Owner.Show();
        popUpCanvasGroup.FadeTo(1f, FadeSeconds).Ease(Ease.Linear).OnComplete(() =>
        {
            AudioManager.instance?.PlayPopUpSound();
            Haptics.Play(HapticPulse.Selection);
            StartRoutine(ShowButtons());
        });
    }

    IEnumerator ShowButtons()
    {
        yield return Wait.Seconds(NoThanksWaitSeconds);
        noThanksBtn?.Transform.ScaleTo(1f, NoThanksSeconds).Ease(Ease.InOutSine);
    }
}
