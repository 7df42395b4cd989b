namespace Fandrel.Game;

public sealed partial class UIController
{
    /// <summary>The authored record of the current special event.</summary>
    public CustomEventData? currentGameEventData;

    /// <summary>The authored records of the special events, by event number.</summary>
    public IReadOnlyList<CustomEventData> _customGameEventsArray { get; set; } = [];

    /// <summary>The record of the current special event becomes the hub's.</summary>
    public void GetCustomEventDatas()
    {
        int index = RemoteHandler.currentEventIndex;
        if (index >= 0 && index < _customGameEventsArray.Count) currentGameEventData = _customGameEventsArray[index];
    }

    /// <summary>The record of one event, for bindings.</summary>
    public CustomEventData? GetCustomEventDatasWithIndex(int index) =>
        index >= 0 && index < _customGameEventsArray.Count ? _customGameEventsArray[index] : null;
}
