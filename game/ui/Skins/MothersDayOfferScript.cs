using System.Numerics;
using Dovetta.Pellora;
using Fandrel.Platform.UI;

namespace Fandrel.Game;

/// <summary>The seasonal offer of one special skin for a rewarded video; once taken or declined it is over.</summary>
public sealed class MothersDayOfferScript : Behaviour
{
    const int SeasonalSkin = 24, SpecialTab = 3;
    const float NoThanksDelaySeconds = 2f, NoThanksGrowSeconds = 0.2f, FadeSeconds = 0.3f;

    public CanvasGroup? layout { get; init; }
    public Button? nothanksButton { get; init; }

    protected override void OnStart() => Invoke(ShowButtons, NoThanksDelaySeconds);

    /// <summary>Grows the no-thanks button in.</summary>
    public void ShowButtons() => nothanksButton?.Transform.ScaleTo(Vector3.One, NoThanksGrowSeconds).Ease(Ease.InOutSine);

    /// <summary>The watch button.</summary>
    public void GetSkinButton()
    {
        RewardedVideo.Request(granted =>
        {
            SendEvent("rv_mothersdayskin");
            if (!granted) return;
            GiveSpecialSkin();
            SendEvent("rv_mothersdayskin_completed");
            if (RemoteHandler.instance.Exists()) RemoteHandler.instance.IsMothersDayPopUpShown = 1;
        });
    }

    /// <summary>The no-thanks button: the offer ends for good.</summary>
    public void RejectButton()
    {
        SendEvent("mothersday_offer_refused");
        if (RemoteHandler.instance.Exists()) RemoteHandler.instance.IsMothersDayPopUpShown = 1;
        Hide();
    }

    /// <summary>Grants the seasonal skin, rebuilds the run's coins in it and opens the shop on the special page.</summary>
    public void GiveSpecialSkin()
    {
        SkinProgress.GrantSkin(SeasonalSkin);
        CoinPool.instance?.Reset();
        CoinPool.instance?.OnSkinChanged();
        MoneyController.instance?.ResetSkinForLottery();
        Hide();
        UIController.instance?.shopController?.OnMenuSelectedOnProgress(SpecialTab, Hide);
    }

    /// <summary>Fades the pop-up out and hides it.</summary>
    public void Hide()
    {
        if (layout is null)
        {
            Owner.Hide();
            return;
        }
        layout.FadeTo(0, FadeSeconds).Ease(Ease.InOutSine).OnComplete(Owner.Hide);
    }

    static void SendEvent(string name) => Pellora.Event(name, GameManager.Level + 1, null, "");
}
