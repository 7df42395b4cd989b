using System.Collections;
using System.Globalization;
using Fandrel.Platform.UI;

namespace Fandrel.Game;

/// <summary>
/// The event hub's row of stage cells: which stages are open, locked to a level or simply locked, the weekend
/// event's reset after a pause of days, the record that the event was completed, and the scroll to the first
/// stage not yet won.
/// </summary>
public sealed class SuperBowlScrollHandler : Behaviour
{
    const string LastPlayedKey = "lastplayedtime", NotAgainKey = "NotAgainEventCompleteControl";
    const string NoDate = " ";
    const int DaysBackWhenNeverPlayed = 3, DaysKept = 1;

    /// <summary>The hub's scroller of the loaded scene.</summary>
    public static SuperBowlScrollHandler? instance;

    /// <summary>The six stage cells, in stage order.</summary>
    public IReadOnlyList<SuperBowlPanel> listOfAllSuperBowlPictures { get; init; } = [];

    /// <summary>The cells gated by a level, in the order of the unlock list.</summary>
    public IReadOnlyList<SuperBowlPanel> listOfAllPanels { get; init; } = [];

    public SnapScrollView? scrollView { get; init; }

    /// <summary>Steps to scroll, up to the first stage not yet won.</summary>
    public int forCount;

    /// <summary>Seconds between two scroll steps.</summary>
    public float scrollAutoForwardSpeed { get; init; } = 0.25f;

    Routine? scrolling;

    /// <summary>The short date of the last stage start, in the device's format.</summary>
    public static string LastPlayedTime
    {
        get => Preferences.GetString(LastPlayedKey, NoDate);
        set => Preferences.SetString(LastPlayedKey, value);
    }

    /// <summary>1 once an event was seen fully completed; shared by all events.</summary>
    public static int NotAgainControl
    {
        get => Preferences.GetInt(NotAgainKey);
        set => Preferences.SetInt(NotAgainKey, value);
    }

    /// <summary>A date as the device writes it short.</summary>
    public static string DateText(DateOnly date) => date.ToString("d", CultureInfo.CurrentCulture);

    protected override void OnCreate() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void OnEnable()
    {
        RemoteHandler.instance?.GetSuperBowlUnlockLevels();
        CheckPanels();
        CompletedControl();
    }

    protected override void OnStart() => CompletedControl();

    /// <summary>Opens stage 0, then each stage once the one before it is won and its unlock level is reached.</summary>
    public void CheckPanels()
    {
        var levels = RemoteHandler.instance?.superBowlUnlockLevels ?? [];
        bool firstWon = listOfAllSuperBowlPictures.Count > 0 && listOfAllSuperBowlPictures[0].IsCompleted;
        bool onlyLocked = false;
        for (int i = 0; i < listOfAllPanels.Count; i++)
        {
            var cell = listOfAllPanels[i];
            // A short unlock list leaves the cells beyond it gated by nothing but the stage before them.
            int level = i < levels.Count && int.TryParse(levels[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 0;
            if (onlyLocked) cell.OnlyLockedSet();
            else if (level < GameManager.levelNumberForEvent) cell.UnlockAndSetRewarded();
            else cell.Locked(level);
            if (firstWon)
            {
                if (!cell.IsCompleted) onlyLocked = true;
            }
            else
            {
                if (listOfAllSuperBowlPictures.Count > 1) listOfAllSuperBowlPictures[1].OnlyLockedSet();
                onlyLocked = true;
            }
        }
    }

    /// <summary>The weekend reset, the completed record, and the scroll to the first stage not yet won.</summary>
    public void CompletedControl()
    {
        if (RemoteHandler.instance is { } remote && remote.IsSuperBowlWeekendActive() && CheckLastPlayedDate())
        {
            // The reset cleared what the cells show, so they show it again.
            if (listOfAllSuperBowlPictures.Count > 0) listOfAllSuperBowlPictures[0].UnlockAndSetRewarded();
            CheckPanels();
        }
        forCount = 0;
        foreach (var cell in listOfAllSuperBowlPictures)
            if (!cell.IsCompleted)
            {
                forCount = cell.levelId;
                break;
            }
        if (NotAgainControl == 0) EventCompletedControl();
        StopRoutine(scrolling);
        scrolling = StartRoutine(ScrollForward());
    }

    /// <summary>
    /// Clears every stage of the current event when the last stage start lies more than a day before today; a
    /// missing date counts as three days ago. Answers whether it cleared them. A stored date that cannot be read
    /// clears nothing.
    /// </summary>
    public bool CheckLastPlayedDate()
    {
        if (!Preferences.HasKey(LastPlayedKey)) LastPlayedTime = DateText(Clock.LocalDate.AddDays(-DaysBackWhenNeverPlayed));
        if (!DateOnly.TryParse(LastPlayedTime, CultureInfo.CurrentCulture, DateTimeStyles.None, out var last)) return false;
        if (Clock.LocalDate <= last.AddDays(DaysKept)) return false;
        string eventName = UIController.instance?.currentGameEventData?.eventName ?? "";
        foreach (var cell in listOfAllSuperBowlPictures.Concat(listOfAllPanels))
            Preferences.SetInt(SuperBowlPanel.CompletedKey(cell.levelId, eventName), 0);
        return true;
    }

    /// <summary>Records, once, that every stage was won; the weekend event reports it.</summary>
    public void EventCompletedControl()
    {
        if (listOfAllSuperBowlPictures.Count == 0 || !listOfAllSuperBowlPictures.All(c => c.IsCompleted)) return;
        NotAgainControl = 1;
        if (RemoteHandler.instance is { } remote && remote.IsSuperBowlWeekendActive())
            AnalyticsExtension.LogRVWatched("superbowl_event_completed");
    }

    IEnumerator ScrollForward()
    {
        if (scrollView is null) yield break;
        scrollView.DragEnabled = false;
        scrollView.ScrollTo(0, false);
        for (int i = 0; i < forCount; i++)
        {
            scrollView.StepForward();
            yield return Wait.Seconds(scrollAutoForwardSpeed);
        }
        scrollView.DragEnabled = true;
    }

    /// <summary>Bound to the cells' own taps; the cells act through their buttons.</summary>
    public void Click(int id) { }
}
