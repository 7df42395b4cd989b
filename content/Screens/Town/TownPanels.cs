/*
 * Builds four hidden panels from Kit widgets, gathers them on one overlay, and adds an
 * IdlePanelController that holds the panels and the price text and picture it has to change.
 * Button presses go back to that controller through lambdas, which read a local variable assigned
 * only after the panels exist. Three panels start at zero scale and hidden; the upgrade panel
 * starts moved down by a screen's height and hidden. The upgrade rows come from one table, and
 * each row pairs its widgets with the game component that handles its two buttons.
 */
using System.Numerics;
using Fandrel.Content.Art;
using Fandrel.Content.Theme;
using Fandrel.Content.Widgets;
using Fandrel.Game;
using Fandrel.Platform;
using Fandrel.Platform.UI;

namespace Fandrel.Content.Screens.Town;

/// <summary>
/// The town's offer panels over the idle ending: a building finished for a video when the money ran out close to
/// its price, a new character for a video (the character stands on the preview in the open band above the card),
/// the welcome that follows, and the character upgrades that slide up from below when the character stands on a
/// floor circle. All start hidden.
/// </summary>
public static class TownPanels
{
    /// <summary>
    /// The offer card is centred 80 above the middle, so it spans 510 down to -350. The refusal,
    /// 100 high around -520, starts at -470 and leaves 120 clear below the card.
    /// </summary>
    const float OfferWidth = 860f, OfferHeight = 860f, ButtonWidth = 460f, NoThanksY = -520f;
    /// <summary>As tall as the shop's card, so the preview shows in the same band above it.</summary>
    const float CharacterCardHeight = 1190f + Metrics.PanelRadius;
    /// <summary>
    /// Rows repeat every 190 + 16 = 206, so four rows start at 170, 376, 582 and 788 and the last
    /// ends at 978. A fifth would end at 1184, past the card's 1080, so adding a row means raising
    /// the card height too.
    /// </summary>
    const float UpgradeCardHeight = 1080f, RowHeight = 190f, RowGap = 16f, RowsTop = 170f, RowWidth = 960f;
    /// <summary>
    /// Across a 960 row, the text ends at 150 + 360 = 510 and the two buttons with their gaps begin
    /// at 960 - 232 - 200 = 528. Widening the text by more than 18 puts it under the price button.
    /// </summary>
    const float RowButtonWidth = 200f, RowButtonHeight = 100f, RowButtonGap = 16f, TextLeft = 150f, TextWidth = 360f;
    /// <summary>Where the upgrade panel waits, closed: a screen's height under its open place.</summary>
    const float ClosedY = -1920f;

    /// <summary>What a row's upgrade button shows and is pressed through.</summary>
    sealed record RowParts(Text Price, Text Level, Button Buy, Button Video);

    /// <summary>One of the upgrade panel's rows: what it raises, in words and picture.</summary>
    sealed record Upgrade(string Name, string Title, string Caption, Icon Icon, Func<RowParts, CharacterUpgradeButtonBase> Make);

    /// <summary>Each row's name is the middle of the stored key of the level it raises.</summary>
    static readonly Upgrade[] Upgrades =
    [
        new("movespeed", "SPEED", "Walk faster", Icon.Sneaker, p => new CharacterUpgradeButtonMoveSpeed
            { upgradeName = "movespeed", priceText = p.Price, levelText = p.Level, priceImage = p.Buy, rewardedImage = p.Video }),
        new("dropspeed", "DROP SPEED", "Pay buildings faster", Icon.ArrowDown, p => new CharacterUpgradeButtonDropSpeed
            { upgradeName = "dropspeed", priceText = p.Price, levelText = p.Level, priceImage = p.Buy, rewardedImage = p.Video }),
        new("collectspeed", "COLLECT SPEED", "Collect income faster", Icon.Magnet, p => new CharacterUpgradeButtonCollectSpeed
            { upgradeName = "collectspeed", priceText = p.Price, levelText = p.Level, priceImage = p.Buy, rewardedImage = p.Video }),
        new("capacity", "CAPACITY", "Carry more money", Icon.Cash, p => new CharacterUpgradeButtonMoneyLimit
            { upgradeName = "capacity", priceText = p.Price, levelText = p.Level, priceImage = p.Buy, rewardedImage = p.Video }),
    ];

    /// <summary>The layer of all four panels and the controller the hub keeps.</summary>
    public static IdlePanelController Build()
    {
        // The buttons need their actions before the controller can be made, and the controller
        // needs the finished panels. The lambdas capture this variable, not its present null, so
        // they work once it is assigned below; none may be called during the build.
        IdlePanelController? panels = null;
        var (unlock, price, picture) = UnlockOffer(() => panels!.UnlockWithRewarded(), () => panels!.No_Thanks_Button());
        var offer = CharacterOffer(() => panels!.UnlockCharacterRewarded(), () => panels!.CharacterNo_Thanks_Button());
        var congrats = Congratulation();
        var upgrades = UpgradePanel(() => panels!.CloseCharacterUpgradePanel());

        var layer = Kit.Overlay("idlePanelController", unlock, offer, congrats, upgrades);
        // This assignment is what makes the captured lambdas usable.
        panels = layer.Add(new IdlePanelController
        {
            unlockOfferPanel = unlock,
            characterOfferPanel = offer,
            characterCongratsPanel = congrats,
            characterUpgradePanel = upgrades,
            remainingPriceText = price,
            buildingImage = picture,
        });
        return panels;
    }

    /// <summary>
    /// Leaves a panel both at zero scale and hidden, so showing it is not enough: whoever opens it
    /// must also bring its scale back up.
    /// </summary>
    static void Closed(SceneObject panel)
    {
        panel.Transform.LocalScale = Vector3.Zero;
        panel.Hide();
    }

    /// <summary>
    /// Returns the price label and the picture along with the panel, because the controller changes
    /// them for the building on offer; "0/0" and the lock are only what they hold until then.
    /// </summary>
    static (SceneObject Panel, Text Price, Image Picture) UnlockOffer(Action watch, Action refuse)
    {
        var ribbon = Kit.Ribbon("ALMOST THERE!").Localised().At(Anchor.Top, 0, 50);
        var picture = Kit.Picture(Icon.Lock, 260, "buildingImage").At(Anchor.Top, 0, -110);
        var price = Kit.Pill("remainingPriceText", "0/0", ButtonKind.Secondary, 420).At(Anchor.Bottom, 0, 330);
        var caption = Kit.Label("Watch a video to finish this building now!", 720, 110, "caption").Localised().At(Anchor.Bottom, 0, 200);
        var unlock = Kit.RewardedButton("btnUnlock", "UNLOCK", watch, ButtonWidth, Metrics.PrimaryHeight).Localised().At(Anchor.Bottom, 0, 50);
        var card = Kit.Panel("panel", OfferWidth, OfferHeight, picture, price, caption, unlock, ribbon).At(Anchor.Centre, 0, 80);
        var noThanks = NoThanks("btnNoThanks", refuse).At(Anchor.Centre, 0, NoThanksY);
        var o = Kit.PopUp("unlockOfferPanel", card, noThanks);
        Closed(o);
        // The pill is a container, so the text to write to is its inner "label" part.
        return (o, price.Part<Text>("label"), picture.Get<Image>()!);
    }

    static SceneObject NoThanks(string name, Action refuse) =>
        Kit.TextButton(ButtonKind.Secondary, name, "NO THANKS", refuse, 340, 100, TypeSize.Caption).Localised();

    /// <summary>A card over the bottom of the screen, its banner on top, leaving the upper band to the preview.</summary>
    static SceneObject BottomCard(string name, string title, float height, params SceneObject[] children)
    {
        var ribbon = Kit.Ribbon(title).Localised().At(Anchor.Top, 0, 50);
        // The card is lowered by its corner radius, which puts the rounded bottom corners below
        // the screen edge and costs that much visible height. CharacterCardHeight adds the radius
        // back and so shows 1190; the upgrade card does not, and shows 1080 less the radius.
        return Kit.Panel(name, 1000, height, [.. children, ribbon]).At(Anchor.Bottom, 0, -Metrics.PanelRadius);
    }

    /// <summary>
    /// Positions are measured from the card's top. The two buttons start 240 apart, at -380 and
    /// -620, so Metrics.PrimaryHeight has to stay below 240 or they overlap.
    /// </summary>
    static SceneObject CharacterOffer(Action watch, Action refuse)
    {
        var caption = Kit.Label("Watch a video to walk your town as this new character!", 820, 140, "caption").Localised().At(Anchor.Top, 0, -150);
        var get = Kit.RewardedButton("btnGetCharacter", "GET IT", watch, ButtonWidth, Metrics.PrimaryHeight).Localised().At(Anchor.Top, 0, -380);
        var noThanks = NoThanks("btnCharacterNoThanks", refuse).At(Anchor.Top, 0, -620);
        var card = BottomCard("card", "NEW CHARACTER", CharacterCardHeight, caption, get, noThanks);
        var o = Kit.Overlay("characterOfferPanel", card);
        Closed(o);
        return o;
    }

    /// <summary>
    /// Has no button of its own, so closing it is left to the controller that holds it. Glow and
    /// star share a centre 660 below the card's top: 430 + 460 / 2 and 545 + 230 / 2. Resizing
    /// either means moving it to match.
    /// </summary>
    static SceneObject Congratulation()
    {
        var hero = Kit.Hero("NEW CHARACTER!", "congratsTitle").Localised().At(Anchor.Top, 0, -150);
        var caption = Kit.Label("Your town has a new face. Enjoy the walk!", 820, 120, "caption").Localised().At(Anchor.Top, 0, -320);
        var glow = Kit.Picture(Icon.Glow, 460, "glow").At(Anchor.Top, 0, -430);
        var star = Kit.Picture(Icon.Star, 230, "star").At(Anchor.Top, 0, -545);
        var card = BottomCard("card", "WELCOME!", CharacterCardHeight, glow, hero, caption, star);
        var o = Kit.Overlay("characterCongratsPanel", card);
        Closed(o);
        return o;
    }

    /// <summary>
    /// Lays out one row for each table entry, then ties the row components to a shared rewarded
    /// controller. The rows' order on screen is the table's order.
    /// </summary>
    static SceneObject UpgradePanel(Action close)
    {
        var rows = new List<SceneObject>();
        var buttons = new List<CharacterUpgradeButtonBase>();
        for (int i = 0; i < Upgrades.Length; i++)
        {
            var (row, button) = Row(Upgrades[i]);
            // Offsets are negative because y points up and the rows hang from the card's top: row
            // 2 lands at -170 - 2 * 206 = -582.
            row.At(Anchor.Top, 0, -RowsTop - i * (RowHeight + RowGap));
            rows.Add(row);
            buttons.Add(button);
        }
        var shut = Kit.CloseButton("btnCloseUpgrades", close).At(Anchor.TopRight, -30, 40);
        var card = BottomCard("card", "UPGRADES", UpgradeCardHeight, [.. rows, shut]);
        var holder = card.Add(new CharacterUpgradeButtonRewardedController { buttons = buttons });
        // The link goes both ways: the controller lists the buttons and each button points back to
        // it. It needs its own loop because the controller is created from the finished list.
        foreach (var button in buttons) button.rewardedController = holder;

        var o = Kit.Group("characterUpgradePanel", 0, 0, card);
        o.Fill();
        // Only the position and visibility mark this panel as closed; its scale is untouched,
        // unlike the other three. Opening it means showing it and moving y from -1920 to 0.
        o.Transform.LocalPosition = new Vector3(0, ClosedY, 0);
        o.Hide();
        return o;
    }

    /// <summary>
    /// Builds the widgets first, lets the table's Make function create the matching component from
    /// them, and only then connects the clicks, since the handlers are methods of that component.
    /// </summary>
    static (SceneObject Row, CharacterUpgradeButtonBase Button) Row(Upgrade upgrade)
    {
        var row = Kit.Group("upgrade." + upgrade.Name, RowWidth, RowHeight);
        var back = row.Add<Image>();
        back.Color = Palette.CardShade.WithAlpha(0.55f);
        back.CornerRadius = Metrics.ButtonRadius;

        var icon = Kit.Picture(upgrade.Icon, 110, "icon").At(Anchor.Left, 22, 0);
        var title = Kit.Display("title", upgrade.Title, TypeSize.Caption, Palette.TextOutline, TextWidth).Localised().At(Anchor.TopLeft, TextLeft, -20);
        var caption = Kit.Label(upgrade.Caption, TextWidth, 70, "caption", TypeSize.Smallest).Localised().At(Anchor.Left, TextLeft, -2);
        var level = Kit.Display("levelText", "Level 1", TypeSize.Smallest, Palette.TextOutline, TextWidth, Palette.GoldHighlight).At(Anchor.BottomLeft, TextLeft, 16);

        // The empty action is a placeholder that is replaced once the row's component exists. The
        // offset of -232 skips the video button's 200 and a gap of 16 on either side of it.
        var buy = Kit.TextButton(ButtonKind.Primary, "priceImage." + upgrade.Name, "0", () => { }, RowButtonWidth, RowButtonHeight, TypeSize.Caption, iconRoom: 56)
            .At(Anchor.Right, -RowButtonGap - RowButtonWidth - RowButtonGap, 4);
        // The coin goes on the button's face, not its root, inside the 56 kept free by iconRoom.
        buy.Part<Transform>("face").Owner.Add(Kit.Picture(Icon.Coin, 54, "coin").At(Anchor.Left, 14, 0));
        var video = Kit.RewardedButton("rewardedImage." + upgrade.Name, "FREE", () => { }, RowButtonWidth, RowButtonHeight).Localised().At(Anchor.Right, -RowButtonGap, 4);
        row.Add(icon, title, caption, level, buy, video);

        var buyButton = buy.Get<Button>()!;
        var videoButton = video.Get<Button>()!;
        var button = row.Add(upgrade.Make(new RowParts(buy.Part<Text>("label"), level.Get<Text>()!, buyButton, videoButton)));
        // Set puts the component's methods in place of the empty actions given when the buttons
        // were built; without these two lines a press would do nothing.
        buyButton.Clicked.Set(button.OnUpgradeWithCurrencyButtonClicked);
        videoButton.Clicked.Set(button.OnUpgradeWithRewardedButtonClicked);
        return (row, button);
    }
}
