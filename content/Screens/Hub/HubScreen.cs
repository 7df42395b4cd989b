using System.Numerics;
using Fandrel.Content.Art;
using Fandrel.Content.Screens.Developer;
using Fandrel.Content.Screens.EventHub;
using Fandrel.Content.Screens.Loading;
using Fandrel.Content.Screens.Reward;
using Fandrel.Content.Screens.Shop;
using Fandrel.Content.Screens.Town;
using Fandrel.Content.Screens.Settings;
using Fandrel.Content.Theme;
using Fandrel.Content.Widgets;
using Fandrel.Game;
using Fandrel.Platform;
using Fandrel.Platform.UI;

namespace Fandrel.Content.Screens.Hub;

/// <summary>
/// The hub of the main game scene: one screen canvas carrying <see cref="UIController"/>, with the home screen
/// (level, wallet, shop, tap-to-start and the drag hint), the run's overlays, the failed and reward screens, the
/// flying coins and, over everything, the transition panel that hides a level's rebuilding.
/// </summary>
public static class HubScreen
{
    /// <summary>Drawn over the run's world labels and under the outside dialogs.</summary>
    public const int SortOrder = 10;

    const float TopBarY = -Metrics.Margin;
    const float TapToStartY = 330f, TutorialY = 520f, ShopY = 350f;
    /// <summary>Tap-to-start is the home screen's one main action, so it outsizes the upgrade cards.</summary>
    const float TapToStartWidth = 600f, TapToStartHeight = 172f, TapToStartType = TypeSize.Button * 1.1f;
    const float HighScoreY = -520f;
    const int CoinFlightCoins = 8;
    const float CoinFlightSize = 96f, FlyingKeySize = 96f;
    /// <summary>Where the transition panel waits before the first level's end: off the screen to the left.</summary>
    const float TransitionParkX = -6000f;

    public static SceneObject Build()
    {
        UIController? hub = null;
        var level = Kit.Title("LEVEL 1", "txtLevel").At(Anchor.Top, 0, TopBarY - 10);
        var wallet = Kit.MoneyCounter("wallet", "0", 330).At(Anchor.TopRight, -Metrics.Margin, TopBarY);
        var shop = Kit.IconButton("trBtnShop", Icon.Shop, () => { }).At(Anchor.BottomLeft, Metrics.Margin, ShopY);
        var tutorial = HomeParts.DragHint().At(Anchor.Bottom, 0, TutorialY);
        var events = new EventScreens();
        var homeControls = new List<SceneObject> { shop, tutorial };
        homeControls.AddRange(events.HomeEntries);
        var putAway = new List<SceneObject>();

        var tapToStart = Kit.TextButton(ButtonKind.Primary, "tapToStartButton", "TAP TO START", () =>
        {
            putAway.Clear();
            putAway.AddRange(homeControls.Where(c => c.ActiveSelf));
            foreach (var control in putAway) control.Hide();
            hub!.tapToStartButton?.Owner.Hide();
            hub.StartGame();
        }, TapToStartWidth, TapToStartHeight, TapToStartType).Localised().At(Anchor.Bottom, 0, TapToStartY);

        var highScore = HomeParts.HighScoreText("NEW HIGH SCORE!").At(Anchor.Top, 0, HighScoreY);

        var failed = FailedScreen.Build(() =>
        {
            hub!.RetryButtonTapped();
            GameManager.instance?.RestartLevel();
            // Retrying brings back what starting the run put away, and only that.
            foreach (var control in putAway) control.Show();
            hub.OnGameContinue();
        });

        var coins = Kit.CoinFlight("moneyAnimator", CoinFlightCoins, CoinFlightSize).At(Anchor.Centre);
        var dynamicCanvas = Kit.Overlay("dynamicCanvas", coins);
        var plinko = EndingOverlays.PlinkoHint();
        var idle = EndingOverlays.IdlePanel(() => hub!.DoneForIdleLevel(), out var idleMoney, out var idleDone, out var congrats, out var stick);
        var townPanels = TownPanels.Build();
        var transition = HomeParts.TransitionPanel();
        transition.Transform.LocalPosition = new Vector3(TransitionParkX, 0, 0);

        var loading = LoadingScreenView.Build();
        // The home screen is ready behind the loading screen, but no touch may reach it until the screen is gone.
        loading.Add<Image>().Color = Color.Clear;
        loading.Hide();
        var home = Kit.Overlay("homeScreen", [level, shop, tutorial, .. events.HomeEntries, tapToStart, SettingsBarScreen.Build()]);
        var topBar = Kit.Overlay("topBar", wallet);
        var root = Kit.ScreenCanvas("hub", SortOrder, home, plinko.Owner, idle, townPanels.Owner, highScore, failed);
        var reward = RewardScreen.Build(root.Transform);
        root.Add([topBar, Challenge.ChallengePopUp.Build(), .. events.Layers, dynamicCanvas, transition, loading]);

        hub = new UIController
        {
            txtLevel = level.Get<Text>(),
            txtMoney = wallet.Part<Text>("label"),
            imgMoneyBar = wallet.Part<Image>("coin").Transform,
            trBtnShop = shop.Transform,
            tapToStartButton = tapToStart.Get<Button>(),
            tutorial = tutorial,
            transition = transition.Transform,
            dynamicCanvas = dynamicCanvas.Transform,
            moneyAnimator = coins.Add<CoinAnimator>(),
            txtHighScore = highScore.Get<Text>(),
            levelFailedScreen = failed.Get<CanvasGroup>(),
            levelCompletedScreen = reward,
            animatedMultiplier = reward.animatedMultiplier,
            loadingScreen = loading.Get<LoadingScreen>(),
            plinkoPanel = plinko,
            idlePanel = idle,
            idlePanelController = townPanels,
            levelEndTotalMoney = idleMoney,
            levelEndDoneButton = idleDone,
            congratsImage = congrats,
            variableJoystick = stick,
            keyImg = new Template("keyImg", () => Kit.Picture(Icon.Key, FlyingKeySize, "keyImg")),
        };
        events.Attach(hub);
        WalletScreens.Attach(hub, root, home, shop.Get<Button>()!, tapToStart.Get<Button>()!, homeControls, reward);
        var admin = AdminPanelScreen.Build(hub.shopController is { } shopWindow ? shopWindow.Owner.GetAllInChildren<SkinButton>(true) : []);
        root.Add(admin);
        hub.adminMode = admin;
        tapToStart.Hide();
        root.Add(hub);
        return root;
    }
}
