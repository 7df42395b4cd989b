/*
 * Builds the upgrade layer from two cards, a max-coins button and one tap blocker that both cards
 * share. Each card carries an UpgradeButton, and each of its three selectors carries a
 * MultipleUpgradeButton; the two kinds refer to each other, so the card's component is created
 * first and given its selector list afterwards. A card and its selectors sit together in a
 * screen-filling holder, which is what goes on the layer. Buttons are built with empty actions and
 * passed to the game components that use them.
 */
using Fandrel.Content.Art;
using Fandrel.Content.Theme;
using Fandrel.Content.Widgets;
using Fandrel.Game;
using Fandrel.Platform;
using Fandrel.Platform.UI;

namespace Fandrel.Content.Screens.Upgrades;

/// <summary>
/// The home screen's upgrades: two cards side by side over the bottom edge (starting coins and offline income),
/// each with its x1 / x10 / x100 selectors above it, the rewarded max-coins button, and the full-screen blocker
/// that keeps taps away while a bulk purchase runs. The hub places the layer on its home screen.
/// </summary>
public static class UpgradeCards
{
    /// <summary>
    /// The cards' centres lie (370 + 24) / 2 = 197 either side of the middle, so their inner edges
    /// are 12 from it and 24 apart.
    /// </summary>
    const float CardWidth = 370f, CardHeight = 250f, CardGap = 24f, CardsY = 60f;
    /// <summary>The icon's column on the left of a card's face; the level and the rate share the rest.</summary>
    const float IconColumn = 118f, TextMargin = 14f;
    /// <summary>
    /// Selectors start at 60 + 250 + 16 = 326 above the bottom edge. Three of them, at 110 each
    /// with the gap, take 330 of the card's 370.
    /// </summary>
    const float SelectorWidth = 100f, SelectorHeight = 70f, SelectorGap = 10f, SelectorsAbove = 16f;
    const float MaxButtonSize = 150f, MaxButtonY = 340f, MaxButtonMargin = 40f;
    const float PulseDelaySeconds = 0.4f;
    /// <summary>
    /// The order here is the order on screen, left to right, and in each card's selector list. The
    /// group's width follows the count, and a fourth entry would make it 440, wider than the card.
    /// </summary>
    static readonly int[] Multipliers = [1, 10, 100];
    static readonly Color OffSelector = new(0.62f, 0.64f, 0.74f), OffSelectorDark = new(0.44f, 0.46f, 0.58f);

    /// <summary>The layer with both cards and the max-coins button, and the objects the hub keeps.</summary>
    public static (SceneObject Layer, UpgradeButton[] Buttons, RewardedMaxButton MaxButton) Build()
    {
        var blocker = Kit.Group("raycastImage", 0, 0);
        blocker.Fill();
        var veil = blocker.Add<Image>();
        // The image is fully transparent: it gives the blocker a surface over the whole screen
        // without changing what the player sees.
        veil.Color = Palette.White.WithAlpha(0f);

        var coins = Card(UpgradeType.startingCoin, "STARTING COINS", Icon.Coin, blocker, -(CardWidth + CardGap) / 2);
        var income = Card(UpgradeType.passiveIncome, "INCOME", Icon.Income, blocker, (CardWidth + CardGap) / 2);
        var (maxObject, max) = MaxCoins();

        // The blocker comes last so that it lies over the cards and the max button; placed
        // earlier, it would leave later siblings uncovered.
        var layer = Kit.Overlay("upgrades", Holder(coins), Holder(income), maxObject, blocker);
        layer.Add<MultipleUpgradeHandler>();
        layer.Add(new ForcedRvUpgradeHandler { upgradeButtons = [coins, income] });
        blocker.Hide();
        return (layer, [coins, income], max);
    }

    /// <summary>
    /// Relies on Card having added the component to the card and the card to its holder, so that
    /// the parent of the component's transform is the holder. Wrapping the card in another object
    /// would make this return the wrong one.
    /// </summary>
    static SceneObject Holder(UpgradeButton button) => button.Transform.Parent!.Owner;

    /// <summary>
    /// Returns the component, not the object; Build finds the object to place through Holder. The
    /// type's name is the suffix of the object names, which keeps the two cards' parts apart.
    /// </summary>
    static UpgradeButton Card(UpgradeType type, string title, Icon icon, SceneObject blocker, float x)
    {
        string suffix = type.ToString();
        var card = Kit.TextButton(ButtonKind.Card, "btn." + suffix, title, () => { }, CardWidth, CardHeight, TypeSize.Caption).Localised();
        var face = card.Part<Transform>("face").Owner;
        var titleText = card.Part<Transform>("label").Owner;
        titleText.At(Anchor.Top, 0, -14);
        titleText.Rect().SizeDelta = new(CardWidth - 40, 50);
        titleText.Rect().Anchor = Anchor.Top;

        var picture = Kit.Picture(icon, 86, "icon").At(Anchor.Left, 24, 18);
        // What remains beside the icon is 370 - 118 - 14 = 238, used by both the level and the
        // rate.
        float textWidth = CardWidth - IconColumn - TextMargin;
        var level = Kit.Display("txtLevel", "", TypeSize.Caption, Palette.TextOutline, textWidth).At(Anchor.Right, -TextMargin, 38);
        var value = Kit.Display("txtVal", "", TypeSize.Caption, Palette.TextOutline, textWidth, Palette.GoldHighlight).At(Anchor.Right, -TextMargin, -4);
        var arrow = Kit.Picture(Icon.ArrowUp, 60, "Arrow").At(Anchor.TopRight, -6, -30);
        var arrowImage = arrow.Get<Image>()!;
        // Invisible through alpha alone; the object stays active and its image goes to the
        // UpgradeButton.
        arrowImage.Alpha = 0;

        var price = Kit.Pill("pricePanel", "0", ButtonKind.Primary, CardWidth - 60, 70).At(Anchor.Bottom, 0, 18);
        var priceLabel = price.Part<Text>("label");
        // The left inset of 70 clears the coin, which ends at 10 + 56 = 66. The free pill uses the
        // same inset for its video icon, ending at 64.
        price.Part<Transform>("label").Owner.Fill(70, 4, 20, 4);
        var coin = Kit.Picture(Icon.Coin, 56, "coin").At(Anchor.Left, 10, 0);
        price.Add(coin);

        // Has the same size and place as the price pill, so only one of the two should show at a
        // time; the price is the one that starts visible.
        var free = Kit.Pill("freeAdPanel", "FREE", ButtonKind.Rewarded, CardWidth - 60, 70).Localised().At(Anchor.Bottom, 0, 18);
        free.Part<Transform>("label").Owner.Fill(70, 4, 20, 4);
        free.Add(Kit.Picture(Icon.Video, 52, "video").At(Anchor.Left, 12, 0));
        free.Hide();

        face.Add(picture, level, value, price, free, arrow);
        card.At(Anchor.Bottom, x, CardsY);

        var selectors = Kit.Group("selectors." + suffix, Multipliers.Length * (SelectorWidth + SelectorGap), SelectorHeight)
            .At(Anchor.Bottom, x, CardsY + CardHeight + SelectorsAbove);
        // Only the income card passes its rate text; for starting coins txtVal is null and the
        // label stays empty. The loop delays differ, 0 and 0.4 seconds, so the two cards' loops
        // are offset from each other.
        var button = new UpgradeButton
        {
            type = type,
            txtLevel = level.Get<Text>(),
            txtPrice = priceLabel,
            txtVal = type == UpgradeType.passiveIncome ? value.Get<Text>() : null,
            Arrow = arrowImage,
            btn = card.Get<Button>(),
            loopDelay = type == UpgradeType.startingCoin ? 0 : PulseDelaySeconds,
            pricePanel = price,
            freeAdPanel = free,
            raycastImage = blocker,
        };
        var selectorButtons = new List<MultipleUpgradeButton>();
        for (int i = 0; i < Multipliers.Length; i++)
        {
            int m = Multipliers[i];
            // Each selector is inset by half a gap, so the left edges fall at 5, 115 and 225 and
            // the last ends at 325, leaving 5 free at both ends of the 330 wide group.
            var s = Kit.TextButton(ButtonKind.Secondary, $"x{m}.{suffix}", $"x{m}", () => { }, SelectorWidth, SelectorHeight, TypeSize.Caption)
                .At(Anchor.Left, i * (SelectorWidth + SelectorGap) + SelectorGap / 2, 0);
            var fill = s.Part<Image>("fill");
            // Taken before the second Gradient is added, while the fill has just the one it was
            // built with.
            var on = fill.Owner.Get<Gradient>()!;
            var off = fill.Owner.Add<Gradient>();
            off.From = OffSelector;
            off.To = OffSelectorDark;
            // One fill now has two gradients, and only one should be enabled at a time. All three
            // selectors leave here with the active look, so showing which one is chosen is up to
            // MultipleUpgradeButton.
            off.Enabled = false;
            selectors.Add(s);
            selectorButtons.Add(s.Add(new MultipleUpgradeButton
            {
                multiplier = m,
                upgradeButton = button,
                activeColor = on,
                notActiveColor = off,
                uIShiny = s.Part<Transform>("shine").Owner,
                button = s.Get<Button>(),
            }));
        }
        // Closes the loop between the card's component and its selectors, before the component is
        // added to the card.
        button.multipleUpgradeButtons = selectorButtons;
        card.Add(button);
        var holder = Kit.Group("upgrade." + suffix, 0, 0);
        holder.Fill();
        holder.Add(card, selectors);
        return button;
    }

    /// <summary>
    /// The spinner and the video badge go on the button's face, while the MAX caption goes on the
    /// root and hangs 30 below it. Coin and video are listed together as the parts to show when not
    /// loading; both they and the spinner are left visible here, so the component has to choose
    /// between them.
    /// </summary>
    static (SceneObject Object, RewardedMaxButton Button) MaxCoins()
    {
        var o = Kit.IconButton("rewardedMaxButton", Icon.Coin, () => { }, ButtonKind.Rewarded, MaxButtonSize)
            .At(Anchor.BottomRight, -MaxButtonMargin, MaxButtonY);
        var face = o.Part<Transform>("face").Owner;
        var coin = o.Part<Transform>("icon").Owner;
        var video = Kit.Picture(Icon.Video, MaxButtonSize * 0.36f, "video").At(Anchor.TopRight, 12, 12);
        var caption = Kit.Pill("caption", "MAX", ButtonKind.Primary, MaxButtonSize * 0.9f, 54).Localised().At(Anchor.Bottom, 0, -30);
        var loading = Kit.Picture(Icon.Spinner, MaxButtonSize * 0.5f, "loading").At(Anchor.Centre);
        face.Add(loading, video);
        o.Add(caption);
        var button = o.Add(new RewardedMaxButton
        {
            shine = o.Part<Transform>("shine"),
            btn = o.Get<Button>(),
            loadingPanel = loading,
            notLoadingPanel = [coin, video],
            loading = loading.Get<Image>(),
        });
        return (o, button);
    }
}
