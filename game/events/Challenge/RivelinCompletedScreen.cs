using Dovetta.Pellora;

namespace Fandrel.Game;

/// <summary>
/// The challenge level's completed screen: the roll's finish money collected into the wallet as a tenth, plainly
/// or multiplied by the swinging bar after a video, with a one-time offer when the bar stands at x5.
/// </summary>
public sealed class RivelinCompletedScreen : MultiplierRewardScreen
{
    const int LeaveDelaySeconds = 1;
    public const string ChallengePlainSource = "bonus_level_end_earning", ChallengeVideoSource = "x5_bonuslevel_end_earning";

    protected override string PlainSource => ChallengePlainSource;
    protected override string VideoSource => ChallengeVideoSource;

    public void Show(float baseCoins, int multiplier)
    {
        if (!shown) Pellora.Event("bonus_level_completed", BonusLevelManager.BonusLevelNumber + 1, null, "");
        Open(baseCoins);
    }

    protected override void OnVideoWatched() => AnalyticsExtension.LogRVWatched("rv_bonuslevelendmulti");

    protected override void Pay(int amount, string source) => RivelinUI.instance?.AddMoney(amount, source);

    protected override void Leave()
    {
        BonusLevelManager.notChangeCurrentEnv = false;
        RivelinUI.instance?.LoadLevel(LeaveDelaySeconds);
    }

    /// <summary>Advances the challenge count; the scene may bind it, but collecting advances it already.</summary>
    public void SetLevelNumber() => BonusLevelManager.instance?.SetLevelNumber();
}
