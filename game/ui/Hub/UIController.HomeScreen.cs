using System.Globalization;
using Fandrel.Platform.UI;

namespace Fandrel.Game;

public sealed partial class UIController
{
    const string LevelWord = "LEVEL";
    const string EventPrefix = "SuperFandrel", ChallengeCountKey = "bonuslevelnumber";

    /// <summary>The level number over the home screen.</summary>
    public Text? txtLevel;

    /// <summary>The shop button, offered from the second level on.</summary>
    public Transform? trBtnShop;

    /// <summary>The drag hint shown on the home screen until the run starts.</summary>
    public SceneObject? tutorial;

    /// <summary>The all-events button and its "!" badge, for modes not yet played.</summary>
    public SceneObject? allEventPanelButton, allEventPanelButtonExclamation;

    void ShowLevelText()
    {
        if (txtLevel is null) return;
        txtLevel.Value = string.Format(CultureInfo.InvariantCulture, Localizations.Get(LevelWord) + " {0}", GameManager.Level + 1);
    }

    void ShowShopButtonFromLevel() => trBtnShop?.Owner.SetActive(GameManager.Level > 0);

    void ShowAllEventsButton()
    {
        if (RemoteHandler.instance is not { isAllEventPanelActive: true } remote) return;
        allEventPanelButton?.SetActive(GameManager.levelNumberForEvent >= remote.allEventButtonMinLevel);
        allEventPanelButtonExclamation?.SetActive(!EveryModePlayed());
    }

    bool EveryModePlayed()
    {
        for (int i = 0; i < 3; i++)
            if (i >= _customGameEventsArray.Count || !Preferences.HasKey(EventPrefix + _customGameEventsArray[i].eventName)) return false;
        return Preferences.HasKey(ChallengeCountKey);
    }

    /// <summary>The layer that flying images cross.</summary>
    public Transform? dynamicCanvas;

    void HideTapToStart() => tapToStartButton?.Owner.Hide();
}
