using System.Globalization;
using System.Numerics;
using Fandrel.Content.Art;
using Fandrel.Content.Events.Records;
using Fandrel.Content.Events.Shot;
using Fandrel.Content.Screens.Hub;
using Fandrel.Content.Screens.Loading;
using Fandrel.Content.Screens.Reward;
using Fandrel.Content.Screens.Shop;
using Fandrel.Content.Theme;
using Fandrel.Content.Widgets;
using Fandrel.Game;
using Fandrel.Platform;
using Fandrel.Platform.UI;

namespace Fandrel.Content.Screens.SpecialEvent;

/// <summary>The special-event screen and the parts of it that the scene's aim and floating texts drive.</summary>
public sealed record SpecialEventScreenParts(SuperBowlUI Ui, UIRect DynamicBar, CanvasGroup DynamicBarGroup, Transform Arrow,
    Transform LevelEndTutorial, InfoTextManager InfoText);

/// <summary>
/// The special-event scene's screen: the stage caption and the wallet over the track, the star row, tap-to-start
/// with the drag hint, the lighthouse introduction, the aim gauge with its shot prompt and steering hint, the
/// praise words, the red flash, both end screens, the event skin's screen, the curtain and the loading screen.
/// </summary>
public static class SpecialEventScreen
{
    public const int SortOrder = 10;
    const float TopBarY = -Metrics.Margin;
    /// <summary>The wallet stands at the top right; the stage's name fills the room left of it and shrinks to fit there.</summary>
    const float WalletWidth = 330f, CaptionGap = 24f, CaptionWidth = 1080f - 2 * Metrics.Margin - WalletWidth - CaptionGap;
    // The ball waits low on the screen: the drag hint stands over it and tap-to-start under it.
    const float TapToStartY = 230f, TutorialY = 1010f, TapToStartWidth = 600f, TapToStartHeight = 172f;
    const float StarRowY = -230f, StarSize = 120f, StarGap = 14f;
    const int StarCount = 5;
    // The prompt sits just over the aim gauge, clear of the price standing over the ball; the steering hint stands
    // low, under the ball as it flies up at the goal.
    const float PromptY = 860f, InfoY = 380f, AimHintY = 170f, PromptWidth = 600f;
    const float CurtainParkX = -3000f;

    /// <summary>Builds the screen; <paramref name="retry"/> is the failed screen's retry. The caption shows the stage's name once it starts.</summary>
    public static SpecialEventScreenParts Build(Action retry)
    {
        SuperBowlUI? ui = null;
        var level = Kit.Display("txtLevel", "", TypeSize.Title, Palette.TextOutline, CaptionWidth).At(Anchor.Top, -(WalletWidth + CaptionGap) / 2, TopBarY - 10);
        var wallet = Kit.MoneyCounter("wallet", "0", WalletWidth).At(Anchor.TopRight, -Metrics.Margin, TopBarY);
        var (starRow, starPanel) = StarRow();
        var tutorial = HomeParts.DragHint().At(Anchor.Bottom, 0, TutorialY);
        var tapToStart = Kit.TextButton(ButtonKind.Primary, "tapToStartButton", "TAP TO START", () => ui?.StartGame(),
            TapToStartWidth, TapToStartHeight, TypeSize.Button * 1.1f).Localised().At(Anchor.Bottom, 0, TapToStartY);
        var introduction = LighthouseIntroduction();

        var aim = AimBar.Build();
        // The prompt grows to 1.7 times its size: drawn this narrow, it still fits the screen then.
        var prompt = Kit.Display("tapToShoot", "TAP TO SHOOT!", TypeSize.Hero, Palette.TextOutline, PromptWidth, Palette.GoldHighlight)
            .Localised().At(Anchor.Bottom, 0, PromptY);
        prompt.Transform.LocalScale = Vector3.Zero;
        var aimHint = Kit.Display("levelEndTutorial", "SWIPE TO STEER THE BALL", TypeSize.Heading, Palette.TextOutline, 900, Palette.White)
            .Localised().At(Anchor.Bottom, 0, AimHintY);
        aimHint.Transform.LocalScale = Vector3.Zero;
        var info = Kit.Display("txtInfo", "", TypeSize.Hero * 1.2f, Palette.OrangeDark, 900, Palette.GoldHighlight).At(Anchor.Centre, 0, InfoY);
        info.Transform.LocalScale = Vector3.Zero;

        var flash = new SceneObject("damageFilter");
        flash.Fill();
        var red = flash.Add<Image>();
        red.Color = Palette.Red.WithAlpha(0.45f);
        red.HitTarget = false;
        red.Alpha = 0;

        var walletCoin = wallet.Part<Image>("coin").Transform;
        var completed = ModeEndScreens.Completed<SuperBowlCompletedScreen>("STAGE CLEARED!", "THE BALL PAID OUT", walletCoin);
        var failed = ModeEndScreens.Failed<SuperBowlFailedScreen>(SuperBowlFailedScreen.OutOfMoneyTitle, "RETRY WITH MORE MONEY?", retry, ownCurtain: false);
        // The screen titles itself as it opens, for a missed shot or a stage lost for money.
        var title = failed.Owner.Part<Transform>("ribbon").Owner.GetInChildren<Text>(includeInactive: true)!;
        title.Owner.Remove(title.Owner.Get<LocalizedText>()!);
        failed.title = title;
        // The scene is built for the current event, whose skin the last stage hands out.
        var skinNames = EventRecords.SkinNames;
        var skin = SkinUnlockedPanel.Build(eventSkinOnly: true, skinNames[Math.Clamp(RemoteHandler.currentEventIndex, 0, skinNames.Count - 1)]);
        var transition = HomeParts.TransitionPanel();
        transition.Transform.LocalPosition = new Vector3(CurtainParkX, 0, 0);
        var loading = LoadingScreenView.Build();
        loading.Hide();

        var root = Kit.ScreenCanvas("superBowlUI", SortOrder, flash, level, wallet, starRow, tutorial, tapToStart, aim, prompt, aimHint, info,
            introduction, completed.Owner, failed.Owner, skin.Owner, transition, loading);
        var infoText = root.Add(new InfoTextManager { _infoText = info.Get<Text>()! });
        ui = root.Add(new SuperBowlUI
        {
            levelCompletedScreen = completed,
            levelFailedScreen = failed,
            tutorial = tutorial,
            lightHouseTutorial = introduction,
            transition = transition.Transform,
            txtMoney = wallet.Part<Text>("label"),
            txtLevel = level.Get<Text>(),
            tapToStartBtn = tapToStart.Get<Button>(),
            _eventStarPanelController = starPanel,
            loadingScreen = loading.Get<LoadingScreen>(),
            skinUnlockedScreen = skin,
            damageFilter = flash.Add(new DamageEffectTween { filter = red }),
            tapToShoot = prompt.Get<Text>(),
        });
        return new SpecialEventScreenParts(ui, aim.Rect(), aim.Get<CanvasGroup>()!, aim.Part<Transform>("arrow"), aimHint.Transform, infoText);
    }

    /// <summary>The five stars of the stage, each an empty star with its filling over it; it waits shrunk away.</summary>
    static (SceneObject Row, NBAStarPanelController Panel) StarRow()
    {
        float width = StarCount * StarSize + (StarCount - 1) * StarGap;
        var backing = Kit.Pill("starBacking", "", ButtonKind.Secondary, width + 70, StarSize + 40);
        backing.At(Anchor.Centre);
        var row = Kit.Group("starPanel", width + 70, StarSize + 40, backing).At(Anchor.Top, 0, StarRowY);
        var empty = new List<Image>();
        var filled = new List<Image>();
        for (int i = 0; i < StarCount; i++)
        {
            float x = -width / 2 + StarSize / 2 + i * (StarSize + StarGap);
            var back = Kit.Picture(Icon.Star, StarSize, "emptyStar." + i.ToString(CultureInfo.InvariantCulture)).At(Anchor.Centre, x);
            var backImage = back.Get<Image>()!;
            backImage.Color = new Color(0.25f, 0.2f, 0.55f, 0.85f);
            var fill = Kit.Picture(Icon.Star, StarSize, "starToFill." + i.ToString(CultureInfo.InvariantCulture)).At(Anchor.Centre, x);
            var fillImage = fill.Get<Image>()!;
            fillImage.FillMethod = FillMethod.Horizontal;
            fillImage.FillAmount = 0;
            row.Add(back, fill);
            empty.Add(backImage);
            filled.Add(fillImage);
        }
        var panel = row.Add(new NBAStarPanelController { starsToFill = filled, emptyStars = empty });
        row.Transform.LocalScale = Vector3.Zero;
        row.Hide();
        return (row, panel);
    }

    /// <summary>The lighthouse's first-play panel: where the ball goes and what to beware of.</summary>
    static SceneObject LighthouseIntroduction()
    {
        var panel = Kit.Panel("lightHouseTutorial", Metrics.PanelWidth, 520,
            Kit.Ribbon("THE LIGHTHOUSE").Localised().At(Anchor.Top, 0, 60),
            Kit.Label("Ride the waves past the lighthouse, jump the gaps and drop the ball in the baskets!", Metrics.PanelWidth - 120, 260, "introText")
                .Localised().At(Anchor.Centre, 0, -40)).At(Anchor.Centre, 0, 120);
        panel.Hide();
        return panel;
    }
}
