using Dovetta.Pellora;
using Fandrel.Platform.UI;

namespace Fandrel.Game;

/// <summary>
/// The all-events panel of the home screen: one entry for the challenge level and one for each special event,
/// ordered by remote configuration. Choosing one fades the panel out and opens that mode's offer or hub.
/// </summary>
public sealed class AllModsPanelController : Behaviour
{
    const float FadeSeconds = 0.3f;
    const string TappedEvent = "events_tapped", NameParameter = "event name ", ChallengeName = "Bonus_Level";

    public CanvasGroup? layout { get; init; }

    /// <summary>The entries, in their authored order.</summary>
    public IReadOnlyList<Transform> eventComponents { get; init; } = [];

    /// <summary>The event hub's back button, shown when the hub is reached from here.</summary>
    public SceneObject? eventPanelBackButton { get; init; }

    bool leaving;

    protected override void OnStart()
    {
        var order = RemoteHandler.instance?.allModsComponentOrder ?? [];
        // An order list shorter than the panel leaves the remaining entries where they are.
        for (int i = 0; i < eventComponents.Count && i < order.Count; i++)
            eventComponents[i].SiblingIndex = order[i];
    }

    /// <summary>Reports the tap and fades the panel in; the caller shows its object first.</summary>
    public void OpenPanel()
    {
        leaving = false;
        Pellora.Event("events_button_tapped", GameManager.Level + 1, null, "");
        layout?.FadeTo(1f, FadeSeconds).Ease(Ease.InOutSine);
    }

    /// <summary>Fades the panel out and puts it away.</summary>
    public void ClosePanel()
    {
        if (leaving) return;
        leaving = true;
        FadeOut(() => { });
    }

    /// <summary>The challenge entry: its offer opens once the panel has faded out.</summary>
    public void PlayBonusLevel()
    {
        if (leaving) return;
        leaving = true;
        Pellora.Event(TappedEvent, GameManager.Level + 1, Params.New().Set(NameParameter, ChallengeName), "");
        FadeOut(() => UIController.instance?.OpenBonusLevelPopUp());
    }

    /// <summary>An event entry: that event becomes the current one and its hub opens once the panel has faded out.</summary>
    public void PlaySpecialEventButtons(int eventID)
    {
        if (leaving) return;
        leaving = true;
        FadeOut(() =>
        {
            eventPanelBackButton?.Show();
            RemoteHandler.currentEventIndex = eventID;
            var hub = UIController.instance;
            hub?.SetSpecialEventPanel();
            hub?.OpenSuperBowlPanel();
            Pellora.Event(TappedEvent, GameManager.Level + 1, Params.New().Set(NameParameter, hub?.currentGameEventData?.eventName ?? ""), "");
        });
    }

    void FadeOut(Action then)
    {
        if (layout is null)
        {
            then();
            Owner.Hide();
            return;
        }
        layout.FadeTo(0f, FadeSeconds).Ease(Ease.InOutSine).OnComplete(() =>
        {
            then();
            layout.Owner.Hide();
        });
    }
}
