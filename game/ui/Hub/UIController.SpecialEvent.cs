using Dovetta.Pellora;
using Fandrel.Platform.UI;

namespace Fandrel.Game;

public sealed partial class UIController
{
    const float EventPanelFadeSeconds = 0.3f, EventPopUpFadeSeconds = 0.2f, TransitionMoveSeconds = 1f;
    const float CompletedMarkY = 253f, LighthousePopUpDrop = 30f;
    const int LighthouseEvent = 2;

    /// <summary>The home-screen entry of event 0 (football).</summary>
    public SceneObject? superBowlButton;

    /// <summary>The home-screen entry of events 1 to 3, with its two pictures.</summary>
    public SceneObject? _customEventButtonObject;
    public Image? _customEventButtonMainImage, _customEventBackgroundImage;

    /// <summary>The two title lines of event 0's entry.</summary>
    public Text? _firstEventNameText, _lastEventNameText;

    /// <summary>Per stage: its star row and its completed mark on the event panel.</summary>
    public IReadOnlyList<StageStarController> _starControllers { get; set; } = [];
    public IReadOnlyList<UIRect> _customEventCompletedImageTransforms { get; set; } = [];

    public Image? _customEventScrollIndicatorImage;
    public IReadOnlyList<Image> _customEventIndicatorFrameImage { get; set; } = [];

    /// <summary>The event pop-up's picture, play button and title.</summary>
    public Image? _customEventPopupImage, _customEventPopupButtonImage;
    public Text? _customEventPopupText;

    /// <summary>An extra animated picture shown with event 2.</summary>
    public SceneObject? animatedImage;

    /// <summary>Per stage: its picture and its name on the event panel.</summary>
    public IReadOnlyList<Image> _customEventScrollImages { get; set; } = [];
    public IReadOnlyList<Text> _customEventScrollTexts { get; set; } = [];

    /// <summary>The weekend-only entry.</summary>
    public SceneObject? superBowlWeekendButton;

    /// <summary>The event hub panel, which carries the stage scroller.</summary>
    public CanvasGroup? superBowlCanvasGroup;

    /// <summary>The event pop-up.</summary>
    public CanvasGroup? superBowlPopUp;

    /// <summary>Where the pop-up picture's lower edge was authored; event 2 lowers it from there.</summary>
    float? popUpPictureBottom;

    static bool OtherEventOn(RemoteHandler remote) => remote.isNBAEventActive || remote.isLightHouseEventActive || remote.isHalloweenEventActive;

    /// <summary>Dresses and shows the home screen's entry of the current event, and the weekend entry.</summary>
    public void CheckSuperBowlEvent()
    {
        var remote = RemoteHandler.instance;
        if (remote is null || !(remote.IsSuperBowlActive() || OtherEventOn(remote)))
        {
            superBowlButton?.Hide();
            CheckSuperBowlWeekendEvent();
            return;
        }
        GetCustomEventDatas();
        if (currentGameEventData is not { } data) return;
        int firstLevel = RemoteConfig.GetInstance().GetInt(data.customEventButtonFirstAppearLevelRemoteString, 0);
        if (GameManager.Level + 1 < firstLevel)
        {
            superBowlButton?.Hide();
            return;
        }
        if (RemoteHandler.currentEventIndex != 0)
        {
            DressEntryButton(data);
            // One entry stands for the current event, whichever event was current before.
            superBowlButton?.Hide();
            _customEventButtonObject?.Show();
            DressStars(true);
        }
        else
        {
            if (_firstEventNameText is not null) _firstEventNameText.Value = Localizations.Get(data.eventFirstText);
            if (_lastEventNameText is not null) _lastEventNameText.Value = Localizations.Get(data.eventLastText);
            _customEventButtonObject?.Hide();
            superBowlButton?.Show();
        }
        DressShared(data);
        CheckSuperBowlWeekendEvent();
    }

    /// <summary>The weekend entry shows on Saturdays and Sundays while only the weekend event is on.</summary>
    public void CheckSuperBowlWeekendEvent()
    {
        var remote = RemoteHandler.instance;
        var day = Clock.LocalDate.DayOfWeek;
        bool show = remote is not null && remote.IsSuperBowlWeekendActive() && !OtherEventOn(remote)
            && day is DayOfWeek.Saturday or DayOfWeek.Sunday;
        superBowlWeekendButton?.SetActive(show);
    }

    /// <summary>Dresses the event panel and the pop-up for the current event, without showing any entry.</summary>
    public void SetSpecialEventPanel()
    {
        GetCustomEventDatas();
        if (currentGameEventData is not { } data) return;
        DressEntryButton(data);
        DressStars(RemoteHandler.currentEventIndex != 0);
        DressShared(data);
    }

    void DressEntryButton(CustomEventData data)
    {
        if (_customEventButtonMainImage is not null) _customEventButtonMainImage.Sprite = data.gameEventButtomSprite;
        if (_customEventBackgroundImage is not null) _customEventBackgroundImage.Sprite = data.gameEventBackgroundSprite;
    }

    void DressStars(bool shown)
    {
        for (int i = 0; i < _customEventCompletedImageTransforms.Count; i++)
        {
            var mark = _customEventCompletedImageTransforms[i];
            mark.AnchoredPosition = mark.AnchoredPosition with { Y = CompletedMarkY };
        }
        for (int i = 0; i < _starControllers.Count; i++)
        {
            _starControllers[i].Owner.SetActive(shown);
            if (shown) _starControllers[i].CheckStars(i);
        }
    }

    void DressShared(CustomEventData data)
    {
        if (_customEventScrollIndicatorImage is not null) _customEventScrollIndicatorImage.Sprite = data.scrollIndicatorSprite;
        if (_customEventPopupButtonImage is not null) _customEventPopupButtonImage.Sprite = data.scrollIndicatorSprite;
        if (_customEventPopupImage is not null)
        {
            _customEventPopupImage.Sprite = data.popupSprite;
            // The lighthouse picture sits lower than the others, once, from where it was authored.
            var rect = _customEventPopupImage.Owner.Rect();
            popUpPictureBottom ??= rect.OffsetMin.Y;
            float bottom = popUpPictureBottom.Value - (RemoteHandler.currentEventIndex == LighthouseEvent ? LighthousePopUpDrop : 0);
            rect.OffsetMin = rect.OffsetMin with { Y = bottom };
        }
        if (_customEventPopupText is not null)
        {
            _customEventPopupText.Value = Localizations.Get(data.popupTitle);
            _customEventPopupText.Color = data.eventNameColor;
        }
        animatedImage?.SetActive(RemoteHandler.currentEventIndex == LighthouseEvent);
        foreach (var frame in _customEventIndicatorFrameImage) frame.Sprite = data.scrollIndicatorFrameSprite;
        for (int i = 0; i < _customEventScrollImages.Count && i < data.scrollContentSprites.Count; i++)
            _customEventScrollImages[i].Sprite = data.scrollContentSprites[i];
        for (int i = 0; i < _customEventScrollTexts.Count && i < data.customEventStageNameStrings.Count; i++)
        {
            _customEventScrollTexts[i].Value = Localizations.Get(data.customEventStageNameStrings[i]);
            _customEventScrollTexts[i].Color = data.eventNameColor;
        }
    }

    /// <summary>Opens the event hub panel: it fades in, its pictures bob, it scrolls to the first stage not yet won.</summary>
    public void OpenSuperBowlPanel()
    {
        if (superBowlCanvasGroup is null) return;
        superBowlCanvasGroup.Owner.Show();
        superBowlCanvasGroup.FadeTo(1f, EventPanelFadeSeconds);
        StartMoveSuperBowlPictures();
        var parameters = Params.New().Set("user level: ", GameManager.Level + 1).Set("event name: ", currentGameEventData?.eventName ?? "");
        Pellora.Event("event_popup_opened", GameManager.Level + 1, parameters, "");
    }

    /// <summary>Fades the event hub panel out and puts it away.</summary>
    public void CloseSuperBowlPanel()
    {
        if (superBowlCanvasGroup is null) return;
        superBowlCanvasGroup.FadeTo(0f, EventPanelFadeSeconds).OnComplete(() => superBowlCanvasGroup.Owner.Hide());
    }

    /// <summary>Starts every stage picture's bob and the scroll to the first stage not yet won.</summary>
    public void StartMoveSuperBowlPictures()
    {
        if (superBowlCanvasGroup?.Owner.Get<SuperBowlScrollHandler>() is { } scroller)
            foreach (var cell in scroller.listOfAllSuperBowlPictures) cell.SuperBowlPictureMove();
        SuperBowlScrollHandler.instance?.CompletedControl();
    }

    /// <summary>The pop-up's play button: the pop-up fades out and the event hub panel opens.</summary>
    public void CloseSuperBowlPopUpAndOpenPanel()
    {
        SetSpecialEventPanel();
        if (superBowlPopUp is null)
        {
            OpenSuperBowlPanel();
            return;
        }
        superBowlPopUp.FadeTo(0f, EventPopUpFadeSeconds).OnComplete(() =>
        {
            superBowlPopUp.Owner.Hide();
            OpenSuperBowlPanel();
        });
    }

    /// <summary>Slides the transition panel to <paramref name="xPos"/>, covering the screen at 0.</summary>
    public void TransitionMove(float xPos) =>
        transition?.LocalMoveX(xPos, TransitionMoveSeconds).Ease(Ease.InOutSine);
}
