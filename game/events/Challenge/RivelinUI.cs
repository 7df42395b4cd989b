using System.Globalization;
using System.Numerics;
using Dovetta.Pellora;
using Fandrel.Platform.UI;

namespace Fandrel.Game;

/// <summary>
/// The challenge scene's own screen: the curtain, the wallet, the level caption, tap-to-start, the drag hint, the
/// income offer and the two end screens. The scene is always left through the game state's next level.
/// </summary>
public sealed class RivelinUI : Behaviour
{
    const float CurtainParkX = -3000f, CurtainAwayX = -6000f, CurtainSlide = 3000f;
    const float CurtainSeconds = 1f, RetryCurtainSeconds = 0.5f;
    const float FirstSceneWaitSeconds = 4f, IncomeOfferDelaySeconds = 0.3f, TapToStartDelaySeconds = 0.2f;
    const string AdminModeKey = "admin_mode_active", IncomeOfferKey = "incomeupgrade_offer_active";
    const string FirstExperienceKey = "firstExperience";
    const string WalletCurrency = "dollar";

    public static RivelinUI? instance;

    public UIRect? canvas;
    public RivelinFailedScreen? levelFailedScreen { get; init; }
    public RivelinCompletedScreen? levelCompletedScreen { get; init; }
    public SceneObject? tutorial { get; init; }
    public required Transform transition { get; init; }
    public Text? txtMoney { get; init; }
    public Text? txtLevel { get; init; }
    public Button? tapToStartBtn { get; init; }
    public SceneObject? incomeUpgradeOfferHandler { get; init; }
    public LoadingScreen? loadingScreen { get; init; }
    public SceneObject? adminMode { get; init; }

    /// <summary>A tenth of the roll's money at the finish line.</summary>
    public float earnedMoney;

    /// <summary>The screen is leaving the scene and takes no more input.</summary>
    public bool leaving;

    static RemoteConfig Remote => RemoteConfig.GetInstance();

    protected override void OnCreate()
    {
        instance = this;
        canvas = Get<UIRect>();
        transition.LocalPosition = new Vector3(CurtainParkX, 0, 0);
        if (!RemoteHandler.instance.Exists()) return;
        if (GameManager.SessionStarted) transition.LocalPosition = Vector3.Zero;
        else loadingScreen?.Show(static () => { });
    }

    protected override void OnDestroy()
    {
        GameManager.GameStarted -= HideTutorial;
        if (instance == this) instance = null;
    }

    protected override void OnStart()
    {
        if (!GameManager.SessionStarted)
        {
            GameManager.instance?.CheckPassiveIncome();
            Invoke(Initialize, FirstSceneWaitSeconds);
        }
        else Initialize();
    }

    void Initialize()
    {
        adminMode?.SetActive(Remote.GetBool(AdminModeKey, false));
        GameManager.GameStarted += HideTutorial;
        GC.Collect();
        if (GameManager.SessionStarted)
            transition.LocalMoveX(CurtainSlide, CurtainSeconds).Relative().Ease(Ease.InOutSine)
                .OnComplete(() => transition.LocalPosition = new Vector3(CurtainAwayX, 0, 0));
        SetMoney();
        if (RemoteHandler.instance is { } holder && holder.Exists() && holder.ChallengeLevelActiveInFunnel() && txtLevel is not null)
            txtLevel.Value = "Level " + GameManager.levelNumberForEvent.ToString(CultureInfo.InvariantCulture);
        if (!GameManager.SessionStarted)
        {
            tapToStartBtn?.Owner.Hide();
            Invoke(OpenIncomeUpgradeOfferPanel, IncomeOfferDelaySeconds);
        }
        GameManager.SessionStarted = true;
    }

    void HideTutorial() => tutorial?.Hide();

    public void OpenTapToStartButton() => tapToStartBtn?.Owner.Show();

    public void OpenIncomeUpgradeOfferPanel()
    {
        incomeUpgradeOfferHandler?.Show();
        if (!IncomeUpgradeOfferHandler.instance.Exists()) return;
        IncomeUpgradeOfferHandler.instance.OpenPanel();
        Invoke(OpenTapToStartButton, TapToStartDelaySeconds);
    }

    public void IncomeUpgradePanelControl(float time)
    {
        if (!Remote.GetBool(IncomeOfferKey, false)) return;
        GameManager.Money -= GameManager.currentIncomeMoney;
        SetMoney();
        Invoke(OpenIncomeUpgradeOfferPanel, time);
    }

    /// <summary>Tap-to-start: the roll starts rolling.</summary>
    public void StartGame()
    {
        if (GameManager.instance is not { didGameStart: false } game) return;
        tapToStartBtn?.Owner.Hide();
        game.StartGame();
    }

    public void ShowLevelCompleted()
    {
        if (levelCompletedScreen is null) return;
        levelCompletedScreen.Owner.Show();
        levelCompletedScreen.Show(earnedMoney * 10f, 10);
    }

    public void ShowLevelFailed()
    {
        Preferences.SetInt(FirstExperienceKey, 1);
        AnalyticsExtension.LogBonusLevelEvent("challenge_level_failed");
        if (levelFailedScreen is null) return;
        levelFailedScreen.Owner.Show();
        levelFailedScreen.Show();
    }

    public void AddMoney(int amount, string source)
    {
        GameManager.Money += amount;
        SetMoney();
        CoinTransaction(WalletCurrency, amount, GameManager.Money, source);
    }

    public static void CoinTransaction(string currencyType, int earnedCurrencyAmount, int totalCurrencyAmount, string source) =>
        Pellora.Transaction(currencyType, GameManager.levelNumberForEvent, earnedCurrencyAmount, totalCurrencyAmount, source);

    public void SetMoney()
    {
        if (txtMoney is not null) txtMoney.Value = string.Format(CultureInfo.InvariantCulture, "{0}", GameManager.Money);
    }

    /// <summary>Covers the screen with the curtain and, <paramref name="delay"/> seconds later, leaves for the main scene.</summary>
    public void LoadLevel(float delay)
    {
        leaving = true;
        transition.LocalMoveTo(Vector3.Zero, CurtainSeconds).Delay(delay).Ease(Ease.InOutSine).OnComplete(() =>
        {
            if (RemoteHandler.instance is { } holder && holder.Exists() && holder.ChallengeLevelActiveInFunnel()) GameManager.Level += 1;
            else Preferences.SetInt(FirstExperienceKey, 1);
            BonusLevelManager.BonusLevelNumber += 1;
            GameManager.instance?.NextLevel();
        });
    }

    public void MoveTransition() => transition.LocalMoveX(0, RetryCurtainSeconds).Ease(Ease.InOutSine);
}
