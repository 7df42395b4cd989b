using Fandrel.Platform.UI;

namespace Fandrel.Game;

public sealed partial class UIController
{
    const float CongratsScale = 0.75f, CongratsSeconds = 1f, CongratsHoldSeconds = 3f;
    const float DoneButtonScale = 0.9f, DoneButtonSeconds = 0.5f;

    /// <summary>The idle ending's panel with its money text and done button.</summary>
    public SceneObject? idlePanel;

    public IdlePanelController? idlePanelController;

    /// <summary>Idle money carried and the stack's limit.</summary>
    public Text? levelEndTotalMoney;

    public Transform? levelEndDoneButton;
    public Transform? congratsImage;

    /// <summary>The idle ending's joystick, which the idle character steers by.</summary>
    public Joystick? variableJoystick;

    /// <summary>This hub has made the zone-transition character offer; it is made once a hub.</summary>
    public bool offerZoneSession;

    static bool IdleCharacterOfferOn => RemoteHandler.instance is { idleCharacterOfferIsActive: true };

    bool idleLevelDone;

    public void OpenIdleLevelEndPanel()
    {
        idleLevelDone = false;
        idlePanel?.Show();
    }

    public void SetLevelEndMoney(int money, int limit)
    {
        if (levelEndTotalMoney is null || !RemoteHandler.instance.Exists()) return;
        levelEndTotalMoney.Value = RemoteHandler.instance.ConvertToK(money) + "/" + RemoteHandler.instance.ConvertToK(limit);
    }

    public void CloseLevelEndMoney() => levelEndTotalMoney?.Transform.Parent?.Owner.Hide();

    /// <summary>The idle ending's done control: the level is complete, once; the panel goes and the money sounds settle.</summary>
    public void DoneForIdleLevel()
    {
        if (idleLevelDone) return;
        idleLevelDone = true;
        idlePanel?.Hide();
        AudioManager.instance?.ReleasePitchIncreasement();
        ShowLevelCompleted();
        IdlePlayerController.instance?.SendPlayTimeEvents();
    }

    public void CongratsTextAnim()
    {
        if (congratsImage is not { } image) return;
        image.ScaleTo(CongratsScale, CongratsSeconds).OnComplete(() => image.ScaleTo(0f, CongratsSeconds).Delay(CongratsHoldSeconds));
    }

    public void DoneButtonAnim() =>
        levelEndDoneButton?.ScaleTo(DoneButtonScale, DoneButtonSeconds).Loops(-1, LoopKind.Yoyo);

    public void OpenOfferPanel(int remainder, int total, Sprite? icon, int id) =>
        idlePanelController?.OpenOfferPanel(remainder, total, icon, id);

    public void OpenCharacterOfferPanel()
    {
        if (IdleCharacterOfferOn) idlePanelController?.OpenCharacterOffer();
    }

    public void OpenCharacterUpgradePanel() => idlePanelController?.OpenCharacterUpgradePanel();

    public void OpenCharacterOfferPanelForZoneTransition(int id)
    {
        if (!IdleCharacterOfferOn || offerZoneSession) return;
        offerZoneSession = true;
        idlePanelController?.ZoneTransitionOffer(id);
    }
}
