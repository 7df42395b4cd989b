using System.Globalization;
using Dovetta.Pellora;
using Fandrel.Platform.UI;

namespace Fandrel.Game;

/// <summary>
/// One stage cell of the event hub: open (a video button, with its completion mark once won), locked to a level,
/// or simply locked. A stage is entered for rewarded videos counted across attempts.
/// </summary>
public sealed class SuperBowlPanel : Behaviour
{
    const string CompletedPrefix = "completed", CompletedSuffix = "level", WatchedSuffix = "Watched";
    const string LevelWord = "LEVEL";
    const int DefaultRequiredVideos = 1;
    const float EnterDelaySeconds = 1f;
    const int EventSceneBuildIndex = 4;

    /// <summary>The stage, 0 to 5.</summary>
    public int levelId { get; init; }

    public int requiredVideoAmount;

    public Button? rewardedButton { get; init; }
    public SceneObject? lockedButton { get; init; }
    public SceneObject? onlyLockedBtn { get; init; }
    public Text? txt { get; init; }
    public Text? notOneRewardedTxt { get; init; }
    public SceneObject? oneRewardedTxt { get; init; }
    public Text? levelNameTxt { get; init; }
    public Image? completedImage { get; init; }
    public Image? levelFrameImage { get; init; }
    public Image? levelFrameBackgroundImage { get; init; }
    public Image? playButtonImage { get; init; }
    public SuperBowlPicture? superBowlPicture { get; init; }

    /// <summary>The four event records, by event number.</summary>
    public IReadOnlyList<CustomEventData> _customGameEventDataArray { get; init; } = [];

    /// <summary>One info object per event number; only the current event's shows.</summary>
    public IReadOnlyList<SceneObject> _infoTextObjects { get; init; } = [];

    public CustomEventData? _currentCustomEventData;
    public int _currentEventIndex;

    bool entering;

    static string CurrentEventName => UIController.instance?.currentGameEventData?.eventName ?? "";

    /// <summary>The stage is won in the hub's current event.</summary>
    public bool IsCompleted => IsStageCompleted(levelId, CurrentEventName);

    /// <summary>Whether <paramref name="stage"/> of the event named <paramref name="eventName"/> is won.</summary>
    public static bool IsStageCompleted(int stage, string eventName) => Preferences.GetInt(CompletedKey(stage, eventName)) == 1;

    /// <summary>The key that holds whether a stage of an event is won.</summary>
    public static string CompletedKey(int stage, string eventName) =>
        CompletedPrefix + stage.ToString(CultureInfo.InvariantCulture) + eventName + CompletedSuffix;

    public int RewardedVideosWatched
    {
        get => Preferences.GetInt(WatchedKey);
        set => Preferences.SetInt(WatchedKey, value);
    }

    string WatchedKey => (_currentCustomEventData?.rwCounterPrefKey ?? "") + levelId.ToString(CultureInfo.InvariantCulture) + WatchedSuffix;

    protected override void OnCreate() => rewardedButton?.Clicked.Set(WatchAndPlay);

    protected override void OnEnable()
    {
        entering = false;
        if (levelId == 0) UnlockAndSetRewarded();
        _currentEventIndex = RemoteHandler.currentEventIndex;
        for (int i = 0; i < _infoTextObjects.Count; i++) _infoTextObjects[i].SetActive(i == _currentEventIndex);
        if ((uint)_currentEventIndex < (uint)_customGameEventDataArray.Count) _currentCustomEventData = _customGameEventDataArray[_currentEventIndex];
        if (_currentCustomEventData is not { } data) return;
        requiredVideoAmount = RemoteConfig.GetInstance().GetInt(data.rwRemoteString, DefaultRequiredVideos);
        if (completedImage is not null) completedImage.Sprite = data.gameEventCompletedSprite;
        if (levelFrameImage is not null) levelFrameImage.Sprite = data.gameEventLevelFrameSprite;
        if (levelFrameBackgroundImage is not null) levelFrameBackgroundImage.Sprite = data.gameEventLevelFrameSprite;
        if (playButtonImage is not null) playButtonImage.Sprite = data.gameEventPlayButtonSprite;
        if (levelNameTxt is not null && levelId < data.customEventStageNameStrings.Count)
            levelNameTxt.Value = Localizations.Get(data.customEventStageNameStrings[levelId]);
        bool many = requiredVideoAmount > 1;
        notOneRewardedTxt?.Owner.SetActive(many);
        oneRewardedTxt?.SetActive(!many);
        if (many) RWLock();
        else requiredVideoAmount = 0;
    }

    /// <summary>Opens the cell: the video button, and the completion mark when the stage is won.</summary>
    public void UnlockAndSetRewarded()
    {
        onlyLockedBtn?.Hide();
        lockedButton?.Hide();
        rewardedButton?.Owner.Show();
        completedImage?.Owner.SetActive(IsCompleted);
    }

    /// <summary>Holds the cell back until <paramref name="levelNumber"/>, when level locks are on.</summary>
    public void Locked(int levelNumber)
    {
        onlyLockedBtn?.Hide();
        if (RemoteHandler.instance is not { } remote || !remote.IsSuperBowlLockActive())
        {
            UnlockAndSetRewarded();
            return;
        }
        lockedButton?.Show();
        rewardedButton?.Owner.Hide();
        completedImage?.Owner.Hide();
        if (txt is not null) txt.Value = Localizations.Get(LevelWord) + " " + levelNumber.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Locks the cell plainly, until the stage before it is won.</summary>
    public void OnlyLockedSet()
    {
        onlyLockedBtn?.Show();
        lockedButton?.Hide();
        rewardedButton?.Owner.Hide();
        // A locked stage shows no win, such as one the weekend reset has just cleared.
        completedImage?.Owner.Hide();
    }

    /// <summary>Shows the videos watched toward entering the stage.</summary>
    public void RWLock()
    {
        if (notOneRewardedTxt is not null)
            notOneRewardedTxt.Value = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", RewardedVideosWatched, requiredVideoAmount);
    }

    /// <summary>The video button: one more video toward the stage, and the stage itself once enough are watched.</summary>
    public void WatchAndPlay()
    {
        if (entering || rewardedButton is not { Interactable: true }) return;
        rewardedButton.Interactable = false;
        RewardedVideo.Request(granted =>
        {
            if (!granted)
            {
                rewardedButton.Interactable = true;
                return;
            }
            AnalyticsExtension.LogWatchedRewarded();
            rewardedButton.Interactable = true;
            RewardedVideosWatched += 1;
            var data = _currentCustomEventData;
            if (data is not null)
            {
                Pellora.Event(data.rwEvent, GameManager.Level + 1, Params.New().Set("level id: ", levelId), "");
                AnalyticsExtension.LogSpecialLevelEvent(data.eventName, GameManager.Level + 1);
            }
            if (RewardedVideosWatched < requiredVideoAmount)
            {
                RWLock();
                return;
            }
            RewardedVideosWatched = 0;
            PlaySuperBowl();
        });
    }

    /// <summary>Stores the stage to play, covers the screen and loads the event scene a second later.</summary>
    public void PlaySuperBowl()
    {
        entering = true;
        if (rewardedButton is not null) rewardedButton.Interactable = false;
        GameManager.CurrentSuperBowlLevelNumber = levelId;
        UIController.instance?.CloseSuperBowlPanel();
        UIController.instance?.TransitionMove(0);
        SuperBowlScrollHandler.LastPlayedTime = SuperBowlScrollHandler.DateText(Clock.LocalDate);
        Invoke(() => Scenes.Load(EventSceneBuildIndex), EnterDelaySeconds);
    }

    /// <summary>Starts the bob of the cell's picture.</summary>
    public void SuperBowlPictureMove() => superBowlPicture?.StartMove();
}
