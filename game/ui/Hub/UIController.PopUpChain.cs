using Dovetta.Pellora;
using Fandrel.Platform.UI;

namespace Fandrel.Game;

public sealed partial class UIController
{
    const float PopUpTapToStartDelaySeconds = 0.2f, SpecialEventTapToStartDelaySeconds = 0.3f;
    const float MothersDayFadeSeconds = 0.2f;
    const int LastSpecialEventStage = 4, SpecialEventCount = 4;
    const string IncomeOfferKey = "incomeupgrade_offer_active";

    /// <summary>The all-events panel.</summary>
    public AllModsPanelController? allEventPanel;

    /// <summary>
    /// The home pop-up chain: at most one pop-up is offered, after <paramref name="t"/> seconds, and tap-to-start
    /// follows it; with nothing to offer tap-to-start shows at once.
    /// </summary>
    void BonusLevelPopUPControl(float t)
    {
        var remote = RemoteHandler.instance;
        if (remote.Exists()) remote.SetChallengeLoopNumber();
        if (GameManager.levelNumberForEvent > 1 && RemoteConfig.GetInstance().GetBool(IncomeOfferKey, false) && !sessionStartedSecond)
        {
            // The offer pays the offline income back, plain or multiplied; until then the wallet shows it taken out.
            GameManager.Money -= GameManager.currentIncomeMoney;
            SetMoney();
            OfferAfter(OpenIncomeUpgradeOfferPanel, t);
            sessionStartedSecond = true;
        }
        else if (remote.Exists() && remote.IsChallengeLevel(false))
        {
            OfferAfter(OpenBonusLevelPopUp, t);
            mothersDayPopUpCounter++;
            characterShopForceLandingCounter++;
        }
        else if (SuperBowlPopUpHandler.instance.Exists() && SuperBowlPopUpHandler.instance.CheckPopUp(RemoteHandler.currentEventIndex))
            OfferAfter(OpenSuperBowlPopUp, t);
        else if (remote is { isAllEventPanelActive: true } && FrequencyHits(remote.allEventPanelPopUpFrequency))
            OfferAfter(OpenAllEventPanel, t);
        else if (remote is { isSpecialEventPopUpActive: true } && FrequencyHits(remote.specialEventPopUpFrequency))
            OfferAfter(OpenSpecialEventPopUp, t);
        else
            ShowTapToStart();
        Invoke(OpenMultipleUpgradeButtons, t);
    }

    /// <summary>
    /// Offers the chain's pop-up after <paramref name="t"/> seconds, or once a window the player opened meanwhile
    /// (the all-events panel, the event hub, the shop, the contact form) is closed, so the two never stand together.
    /// </summary>
    void OfferAfter(Action open, float t) => Invoke(() => AfterPlayerWindows(open), t);

    /// <summary>A pop-up frequency hits on player-facing levels that are its multiples, from the all-events minimum level on.</summary>
    static bool FrequencyHits(int frequency)
    {
        int level = GameManager.levelNumberForEvent;
        int minimum = RemoteHandler.instance.Exists() ? RemoteHandler.instance.allEventButtonMinLevel : 0;
        if (frequency == 0) return level == 0;
        return level % frequency == 0 && level >= minimum;
    }

    void OpenMothersDayPopUp()
    {
        if (mothersDayPanel is null) return;
        mothersDayPanel.Owner.Show();
        mothersDayPanel.layout?.FadeTo(1f, MothersDayFadeSeconds).Ease(Ease.Linear);
        Pellora.Event("mothersday_popup_opened", GameManager.Level + 1, null, "");
    }

    /// <summary>Opens the challenge offer, with tap-to-start after it.</summary>
    public void OpenBonusLevelPopUp()
    {
        ChallengeLevelUiHandler.instance?.OpenPopUp();
        Invoke(OpenTapToStartButton, PopUpTapToStartDelaySeconds);
    }

    void OpenSuperBowlPopUp()
    {
        SuperBowlPopUpHandler.instance?.OpenPopUp();
        Invoke(OpenTapToStartButton, PopUpTapToStartDelaySeconds);
    }

    /// <summary>Opens the all-events panel, with tap-to-start after it.</summary>
    public void OpenAllEventPanel()
    {
        allEventPanel?.Owner.Show();
        allEventPanel?.OpenPanel();
        Invoke(OpenTapToStartButton, PopUpTapToStartDelaySeconds);
    }

    void OpenSpecialEventPopUp()
    {
        int index = RemoteHandler.instance.Exists() ? RemoteHandler.instance.specialEventPopUpEventIndex : 0;
        // An index naming no event opens nothing and leaves the current event as it was.
        if ((uint)index >= SpecialEventCount)
        {
            OpenTapToStartButton();
            return;
        }
        RemoteHandler.currentEventIndex = index;
        GetCustomEventDatas();
        if (GameManager.CurrentSuperBowlLevelNumber > LastSpecialEventStage)
        {
            OpenTapToStartButton();
            return;
        }
        SuperBowlPopUpHandler.instance?.OpenSpecialEventPopUp(index);
        Invoke(OpenTapToStartButton, SpecialEventTapToStartDelaySeconds);
    }
}
