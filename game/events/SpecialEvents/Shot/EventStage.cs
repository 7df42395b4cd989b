using System.Globalization;

namespace Fandrel.Game;

/// <summary>
/// The special event being played and the stored facts of its stages. In the event scene the record is the scene
/// manager's own; in the main scene it is the hub's, so both scenes name the same keys.
/// </summary>
public static class EventStage
{
    /// <summary>The current event's record: the event scene's when it runs, else the main hub's.</summary>
    public static CustomEventData? Record =>
        CustomEventManager.Instance.Exists() ? CustomEventManager.Instance._currentGameEventData
        : UIController.instance.Exists() ? UIController.instance.currentGameEventData
        : null;

    /// <summary>The current event's name, empty when no event is current.</summary>
    public static string EventName => Record?.eventName ?? "";

    /// <summary>The stage being played, 0 to 5.</summary>
    public static int Stage => CustomEventManager.Instance.Exists() ? CustomEventManager.Instance.Stage : GameManager.CurrentSuperBowlLevelNumber;

    /// <summary>The key of a stage's best basket ratio (0 to 1).</summary>
    public static string BestRatioKey(string eventName, int stage) => "Stage_" + eventName + "_" + Text(stage);

    /// <summary>The key of the number of times a stage was completed.</summary>
    public static string CompletionCountKey(string eventName, int stage) => "Stage_Count_" + eventName + "_" + Text(stage);

    static string Text(int stage) => stage.ToString(CultureInfo.InvariantCulture);
}
