using Fandrel.Content.Events.Records;
using Fandrel.Game;
using Fandrel.Platform;

namespace Fandrel.Content.Screens.EventHub;

/// <summary>The special events' side of the main hub: the home entries, the pop-up, the event hub and the all-events panel.</summary>
public sealed class EventScreens
{
    readonly EventEntries.Pieces entries = EventEntries.Build();
    readonly EventPopUp.Pieces popUp = EventPopUp.Build();
    readonly EventHubPanel.Pieces hubPanel;
    readonly AllModsPanelController allModes;

    public EventScreens()
    {
        hubPanel = EventHubPanel.Build(Back);
        allModes = AllModesPanel.Build(hubPanel.BackButton);
    }

    /// <summary>The entries that sit on the home screen and go away when a run starts.</summary>
    public IReadOnlyList<SceneObject> HomeEntries => [entries.Football, entries.Other, entries.Weekend, entries.AllEvents];

    /// <summary>The layers over the home screen, bottom first.</summary>
    public IReadOnlyList<SceneObject> Layers => [popUp.Holder, hubPanel.Panel.Owner, allModes.Owner];

    /// <summary>Gives the hub the records and every piece it dresses or opens.</summary>
    public void Attach(UIController hub)
    {
        hub._customGameEventsArray = EventRecords.All;
        hub.allEventPanel = allModes;
        hub.allEventPanelButton = entries.AllEvents;
        hub.allEventPanelButtonExclamation = entries.AllEventsBadge;
        hub.superBowlButton = entries.Football;
        hub._firstEventNameText = entries.FirstName;
        hub._lastEventNameText = entries.LastName;
        hub._customEventButtonObject = entries.Other;
        hub._customEventButtonMainImage = entries.OtherMain;
        hub._customEventBackgroundImage = entries.OtherBackground;
        hub.superBowlWeekendButton = entries.Weekend;
        hub.superBowlPopUp = popUp.PopUp;
        hub._customEventPopupImage = popUp.Picture;
        hub._customEventPopupButtonImage = popUp.PlayDot;
        hub._customEventPopupText = popUp.Title;
        hub.animatedImage = popUp.Animated;
        hub.superBowlCanvasGroup = hubPanel.Panel;
        hub._customEventScrollIndicatorImage = hubPanel.Indicator;
        hub._customEventIndicatorFrameImage = hubPanel.IndicatorFrames;
        hub._customEventScrollImages = hubPanel.Pictures;
        hub._customEventScrollTexts = hubPanel.Names;
        hub._starControllers = hubPanel.Stars;
        hub._customEventCompletedImageTransforms = hubPanel.Marks;
    }

    // The hub's back button, shown when it was reached from the all-events panel, goes back there.
    void Back()
    {
        hubPanel.BackButton.Hide();
        UIController.instance?.CloseSuperBowlPanel();
        allModes.Owner.Show();
        allModes.OpenPanel();
    }
}
