/*
 * Composes sample screens from the widget kit, with fixed texts and buttons that do nothing, so
 * layout can be checked without game logic. Every builder returns the object made by ScreenCanvas,
 * wrapping either an overlay or a pop-up, and All makes the builders available by name. Offsets
 * are canvas pixels from the named anchor, with x growing to the right and y upwards, so widgets
 * at the top or right usually take negative offsets to move inwards.
 */
using Fandrel.Content.Art;
using Fandrel.Content.Theme;
using Fandrel.Platform;
using Fandrel.Platform.UI;
using static Fandrel.Content.Widgets.Kit;

namespace Fandrel.Tests.Content;

/// <summary>Screens of the kind the game is made of, built from the widget kit, for checking layout and looks.</summary>
static class KitScreens
{
    /// <summary>
    /// Holds the builders rather than built screens, so each call gives a fresh object that belongs
    /// to the caller's scene.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Func<SceneObject>> All = new Dictionary<string, Func<SceneObject>>
    {
        ["home"] = Home,
        ["failed"] = Failed,
        ["reward"] = Reward,
        ["settings"] = Settings,
        ["shop"] = Shop,
    };

    /// <summary>
    /// Uses the corners, the top and the bottom at once, which makes it the screen where neighbours
    /// along an edge are likeliest to collide when a size changes.
    /// </summary>
    public static SceneObject Home() =>
        ScreenCanvas("hud", 0,
            Overlay("homeScreen",
                IconButton("btnSettings", Icon.Settings, () => { }).At(Anchor.TopLeft, Metrics.Margin, -Metrics.Margin),
                Title("LEVEL 12", "txtLevel").At(Anchor.Top, 0, -36),
                GoalBar("levelBar", 0.62f, Icon.Trophy, 520).At(Anchor.Top, 0, -140),
                MoneyCounter("txtMoney", "12,480").At(Anchor.TopRight, -Metrics.Margin, -Metrics.Margin),
                IconButton("btnGift", Icon.Gift, () => { }, ButtonKind.Card, Metrics.CardSize).At(Anchor.BottomLeft, Metrics.Margin, 90)
                    .Add(Badge("giftBadge", "2").At(Anchor.TopRight, 14, 14)),
                PrimaryButton("tapToStartButton", "DOUBLE REWARD", () => { }).At(Anchor.Bottom, 0, 90),
                RingButton("btnMagnet", Icon.Magnet, 0.7f, () => { }).At(Anchor.BottomRight, -Metrics.Margin, 90)));

    /// <summary>
    /// The offsets follow from the panel's height of 760: its edges lie 380 from its middle, so the
    /// ribbon at 390 straddles the top edge and the retry button at -520 hangs below the bottom
    /// one. Change the height and both need to move.
    /// </summary>
    public static SceneObject Failed() =>
        ScreenCanvas("popups", 10,
            PopUp("levelFailedScreen",
                Panel("panel", Metrics.PanelWidth, 760,
                    Picture(Icon.Chest, 240).At(Anchor.Centre, 0, 80),
                    Label("Out of coins! Try the level again with a bigger crowd.", 760, 150).At(Anchor.Centre, 0, -140),
                    CloseButton("btnClose", () => { }).At(Anchor.TopRight, -10, 10)),
                Ribbon("LEVEL FAILED").At(Anchor.Centre, 0, 390),
                PrimaryButton("btnRetry", "RETRY", () => { }).At(Anchor.Centre, 0, -520)));

    /// <summary>
    /// A single centred column, from the earned total at 420 down to the refusal at -420; the
    /// multiplier bar sits above the button that claims the reward.
    /// </summary>
    public static SceneObject Reward() =>
        ScreenCanvas("levelEnd", 5,
            Overlay("levelCompletedScreen",
                Title("LEVEL COMPLETE!").At(Anchor.Top, 0, -260),
                Hero("$1.2K", "txtEarnedTotal").At(Anchor.Centre, 0, 420),
                MultiplierBar("animatedMultiplier").At(Anchor.Centre, 0, 120),
                RewardedButton("btnCollect3", "CLAIM x3", () => { }, 520, 150).At(Anchor.Centre, 0, -220),
                SecondaryButton("btnCollect1", "NO, THANKS", () => { }).At(Anchor.Centre, 0, -420)));

    public static SceneObject Shop()
    {
        // Each texture is made once and shared by two cells: coin by 0 and 3, star by 1 and 4,
        // chest by 2 and 5.
        var coin = Icons.Texture(Icon.Coin, 160);
        var star = Icons.Texture(Icon.Star, 160);
        var chest = Icons.Texture(Icon.Chest, 160);
        // The cells form a grid of three columns 270 apart and two rows 290 apart, at y 250 and
        // -40. The two buttons below hang from the bottom edge instead, so they follow the panel's
        // height while the cells do not.
        var shop = Panel("shopController", 960, 1180,
            Ribbon("SKINS").At(Anchor.Top, 0, 60),
            CloseButton("btnClose", () => { }).At(Anchor.TopRight, 10, 10),
            ShopCell("skin.0", coin, () => { }).At(Anchor.Centre, -270, 250),
            ShopCell("skin.1", star, () => { }, "1/3").At(Anchor.Centre, 0, 250),
            ShopCell("skin.2", chest, () => { }).At(Anchor.Centre, 270, 250),
            ShopCell("skin.3", coin, () => { }).At(Anchor.Centre, -270, -40),
            ShopCell("skin.4", star, () => { }, "0/5").At(Anchor.Centre, 0, -40),
            ShopCell("skin.5", chest, () => { }).At(Anchor.Centre, 270, -40),
            RewardedButton("btnAddDiamonds", "+500", () => { }, 320, 130).At(Anchor.Bottom, -255, 90),
            PrimaryButton("btnRandomUnlock", "UNLOCK", () => { }).At(Anchor.Bottom, 180, 80));
        // Shows the border on one cell and the question mark on another, so the picture includes
        // both markings. Parts are found by name, so these strings must match the cell names above
        // and the part names that ShopCell uses.
        shop.Part<Transform>("skin.0").Owner.Part<Transform>("border").Owner.Show();
        shop.Part<Transform>("skin.5").Owner.Part<Transform>("questionMark").Owner.Show();
        return ScreenCanvas("shop", 30, PopUp("shopWindow", shop.At(Anchor.Centre, 0, -40)));
    }

    /// <summary>
    /// One column 90 from the left edge, stepping down by 150 from -250 to -850. Sound is drawn on
    /// and music off, so both kinds of icon appear, and the last two buttons use the secondary
    /// style.
    /// </summary>
    public static SceneObject Settings() =>
        ScreenCanvas("settings", 20,
            Overlay("settingsBar",
                IconButton("btnSound", Icon.SoundOn, () => { }).At(Anchor.TopLeft, 90, -250),
                IconButton("btnMusic", Icon.MusicOff, () => { }).At(Anchor.TopLeft, 90, -400),
                IconButton("btnVibration", Icon.VibrationOn, () => { }).At(Anchor.TopLeft, 90, -550),
                IconButton("btnPrivacy", Icon.Privacy, () => { }, ButtonKind.Secondary).At(Anchor.TopLeft, 90, -700),
                IconButton("btnContact", Icon.Contact, () => { }, ButtonKind.Secondary).At(Anchor.TopLeft, 90, -850)));
}
