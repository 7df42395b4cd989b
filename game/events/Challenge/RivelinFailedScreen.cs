namespace Fandrel.Game;

/// <summary>The challenge level's failed screen: a retry with extra start money for a video, or back to the game.</summary>
public sealed class RivelinFailedScreen : RetryOfferScreen
{
    const int BigExtraCents = 3000;

    protected override void OnOfferWritten()
    {
        if (BonusLevelManager.ExtraDollars <= BigExtraCents) return;
        if (offerAmountTxt is not null) offerAmountTxt.Value = "";
        if (txtStartWith is not null) txtStartWith.Value = "Retry with 60$?";
    }

    protected override void OnDeclined()
    {
        AnalyticsExtension.LogBonusLevelEvent("challenge_offer_refused");
        BonusLevelManager.notChangeCurrentEnv = false;
    }

    protected override void GoBack() => GameManager.instance?.NextLevel();
}
