using System.Numerics;
using Fandrel.Content.Screens.Hub;
using Fandrel.Content.Screens.Loading;
using Fandrel.Content.Screens.Reward;
using Fandrel.Content.Theme;
using Fandrel.Content.Widgets;
using Fandrel.Game;
using Fandrel.Platform.UI;

namespace Fandrel.Content.Scenes.Bonus;

/// <summary>
/// The challenge scene's screen: the wallet and caption over the road, tap-to-start with the drag hint, the
/// completed screen with the multiplier arc, the failed screen with its retry offer, and the two curtains.
/// </summary>
static class ChallengeScreen
{
    public const int SortOrder = 10;
    const float TopBarY = -Metrics.Margin;
    const float TapToStartY = 330f, TutorialY = 520f;
    const float TapToStartWidth = 600f, TapToStartHeight = 172f;
    const float CurtainParkX = -3000f;

    public static RivelinUI Build(Func<BonusLevelManager?> manager)
    {
        RivelinUI? ui = null;
        // Translated once here: the screen writes the level in its place when challenges are levels of the funnel.
        var level = Kit.Title(Localizations.Get("CHALLENGE"), "txtLevel").At(Anchor.Top, 0, TopBarY - 10);
        var wallet = Kit.MoneyCounter("wallet", "0", 330).At(Anchor.TopRight, -Metrics.Margin, TopBarY);
        var tutorial = HomeParts.DragHint().At(Anchor.Bottom, 0, TutorialY);
        var tapToStart = Kit.TextButton(ButtonKind.Primary, "tapToStartButton", "TAP TO START", () => ui?.StartGame(),
            TapToStartWidth, TapToStartHeight, TypeSize.Button * 1.1f).Localised().At(Anchor.Bottom, 0, TapToStartY);

        var walletCoin = wallet.Part<Image>("coin").Transform;
        var completed = ModeEndScreens.Completed<RivelinCompletedScreen>("CHALLENGE CLEARED!", "THE ROLL PAID OUT", walletCoin);
        var failed = ModeEndScreens.Failed<RivelinFailedScreen>("OUT OF MONEY!", "RETRY WITH MORE MONEY?", () => manager()?.RetryLevel());
        var transition = HomeParts.TransitionPanel();
        transition.Transform.LocalPosition = new Vector3(CurtainParkX, 0, 0);
        var loading = LoadingScreenView.Build();
        loading.Hide();

        var root = Kit.ScreenCanvas("rivelinUI", SortOrder, level, tutorial, tapToStart, wallet, completed.Owner, failed.Owner, transition, loading);
        ui = root.Add(new RivelinUI
        {
            levelCompletedScreen = completed,
            levelFailedScreen = failed,
            tutorial = tutorial,
            transition = transition.Transform,
            txtMoney = wallet.Part<Text>("label"),
            txtLevel = level.Get<Text>(),
            tapToStartBtn = tapToStart.Get<Button>(),
            loadingScreen = loading.Get<LoadingScreen>(),
        });
        return ui;
    }
}
