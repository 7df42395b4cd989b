using System.Globalization;
using System.Numerics;
using Dovetta.Pellora;
using Fandrel.Platform.UI;

namespace Fandrel.Game;

/// <summary>
/// The own screen of a scene played away from the main hub (a challenge, a special event): the curtain that opens
/// on it, the wallet, the level caption, tap-to-start, the drag hint and the cold start's loading screen and income
/// offer. Such a scene is always left through the game state's next level.
/// </summary>
public abstract class ModeScreen : Behaviour
{
    protected const float CurtainParkX = -3000f;
    const float CurtainAwayX = -6000f, CurtainSlide = 3000f, CurtainSeconds = 1f, RetryCurtainSeconds = 0.5f;
    const float FirstSceneWaitSeconds = 4f, IncomeOfferDelaySeconds = 0.3f, TapToStartDelaySeconds = 0.2f;
    const string AdminModeKey = "admin_mode_active", IncomeOfferKey = "incomeupgrade_offer_active";
    const string WalletCurrency = "dollar";

    public UIRect? canvas;
    public SceneObject? tutorial { get; init; }
    public required Transform transition { get; init; }
    public Text? txtMoney { get; init; }
    public Text? txtLevel { get; init; }
    public Button? tapToStartBtn { get; init; }
    public SceneObject? incomeUpgradeOfferHandler { get; init; }
    public LoadingScreen? loadingScreen { get; init; }
    public SceneObject? adminMode { get; init; }

    /// <summary>A tenth of the player object's money at the finish line.</summary>
    public float earnedMoney;

    /// <summary>The screen is leaving the scene and takes no more input.</summary>
    public bool leaving;

    protected static RemoteConfig Remote => RemoteConfig.GetInstance();

    protected override void OnCreate()
    {
        canvas = Get<UIRect>();
        transition.LocalPosition = new Vector3(CurtainParkX, 0, 0);
        if (!RemoteHandler.instance.Exists()) return;
        if (GameManager.SessionStarted) transition.LocalPosition = Vector3.Zero;
        else loadingScreen?.Show(static () => { });
    }

    protected override void OnDestroy() => GameManager.GameStarted -= OnGameStarted;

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
        OnInitialize();
        adminMode?.SetActive(Remote.GetBool(AdminModeKey, false));
        GameManager.GameStarted += OnGameStarted;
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

    /// <summary>The screen is about to be set up, once the scene has settled.</summary>
    protected virtual void OnInitialize() { }

    /// <summary>The first touch started the run.</summary>
    protected virtual void OnGameStarted() => tutorial?.Hide();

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

    /// <summary>Tap-to-start: the run starts.</summary>
    public void StartGame()
    {
        if (leaving || GameManager.instance is not { didGameStart: false } game) return;
        tapToStartBtn?.Owner.Hide();
        game.StartGame();
    }

    public void AddMoney(int amount, string source)
    {
        GameManager.Money += amount;
        SetMoney();
        CoinTransaction(WalletCurrency, amount, GameManager.Money, source);
    }

    public static void CoinTransaction(string currencyType, long earnedCurrencyAmount, long totalCurrencyAmount, string source) =>
        Pellora.Transaction(currencyType, GameManager.levelNumberForEvent, earnedCurrencyAmount, totalCurrencyAmount, source);

    public void SetMoney()
    {
        if (txtMoney is not null) txtMoney.Value = string.Format(CultureInfo.InvariantCulture, "{0}", GameManager.Money);
    }

    /// <summary>Closes the curtain before a retry: from where it stands, or from its parking place.</summary>
    public void MoveTransition(bool fromCurrent = true)
    {
        if (!fromCurrent) transition.LocalPosition = new Vector3(CurtainParkX, 0, 0);
        transition.LocalMoveX(0, RetryCurtainSeconds).Ease(Ease.InOutSine);
    }

    /// <summary>Shows the failed screen and its offer.</summary>
    protected static void Open(RetryOfferScreen? failed)
    {
        if (failed is null) return;
        failed.Owner.Show();
        failed.Show();
    }
}

/// <summary>A mode's screen that its scene holds once, reached through <see cref="instance"/> while it lives.</summary>
public abstract class ModeScreen<T> : ModeScreen where T : ModeScreen<T>
{
    public static T? instance;

    protected override void OnCreate()
    {
        instance = (T)this;
        base.OnCreate();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (instance == this) instance = null;
    }
}
