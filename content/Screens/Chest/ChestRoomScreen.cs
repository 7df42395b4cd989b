/*
 * Builds the chest room's widgets and connects them to the controller that Build returns. Chests
 * and controller refer to each other, so the work goes in two passes: Chest makes the nine objects
 * for the grid, then, once the ChestController exists, Wire gives each its ChestButton and the
 * results become the controller's list. The passes are joined only by part names, so a name
 * changed in Chest must change in Wire too.
 */
using Fandrel.Content.Art;
using Fandrel.Content.Theme;
using Fandrel.Content.Widgets;
using Fandrel.Game;
using Fandrel.Platform;
using Fandrel.Platform.UI;

namespace Fandrel.Content.Screens.Chest;

/// <summary>
/// The chest room: the skin to be won at the top, nine chests in a grid, the three keys, and the offer of three
/// more keys for a video with its close button. It hides itself before its first frame until a level opens it.
/// </summary>
public static class ChestRoomScreen
{
    const float ChestSize = 250f, ChestGap = 36f, GridY = -30f;
    const float KeySize = 110f;
    const int CoinFlightCoins = 5;
    const float CoinFlightSize = 80f;
    static readonly Color Closed = Palette.White, Revealed = new(1f, 0.93f, 0.62f);
    static readonly Color KeyUsed = new(0.25f, 0.2f, 0.45f, 0.45f);

    public static ChestController Build()
    {
        var title = Kit.Title("OPEN THE CHESTS!", "title").Localised().At(Anchor.Top, 0, -150);
        var prizeCard = Kit.Panel("bestPrize", 420, 300,
            Kit.Display("caption", "BEST PRIZE", TypeSize.Caption, Palette.TextOutline, 360).Localised().At(Anchor.Top, 0, -22)).At(Anchor.Top, 0, -250);
        var prizePicture = Kit.Group("imgPrize", 200, 200).At(Anchor.Bottom, 0, 34);
        var prizeImage = prizePicture.Add<Image>();
        prizeImage.PreserveAspect = true;
        prizeImage.HitTarget = false;
        // The picture goes into the card's face part, so its bottom anchor is measured from the
        // face and not from the card's outer edge.
        prizeCard.Part<Transform>("face").Owner.Add(prizePicture);

        var grid = Kit.Group("chests", 3 * ChestSize + 2 * ChestGap, 3 * ChestSize + 2 * ChestGap).At(Anchor.Centre, 0, GridY);
        var chestObjects = new List<SceneObject>();
        for (int i = 0; i < 9; i++)
        {
            // Chests fill the grid row by row from the top left, with Y going negative downwards.
            // Chest 5 is in row 1, column 2, and so stands at (572, -286) in a grid 822 wide.
            int row = i / 3, column = i % 3;
            var chest = Chest(i).At(Anchor.TopLeft, column * (ChestSize + ChestGap), -row * (ChestSize + ChestGap));
            grid.Add(chest);
            chestObjects.Add(chest);
        }

        // The extra 40 is the two gaps of 20 between three keys: they start at 0, 130 and 260, and
        // the last ends at 370, the group's full width.
        var keys = Kit.Group("chestKeys", 3 * KeySize + 40, KeySize).At(Anchor.Bottom, 0, 370);
        var keyList = new List<ChestKey>();
        for (int i = 0; i < 3; i++)
        {
            var key = Kit.Picture(Icon.Key, KeySize, "chestKey." + i).At(Anchor.Left, i * (KeySize + 20), 0);
            keys.Add(key);
            keyList.Add(key.Add(new ChestKey { imgKey = key.Get<Image>()! }));
        }
        keys.Add(new ChestKeys { chestKeyList = keyList, colUsed = KeyUsed, colAvail = Palette.White });

        // The click actions of this button and the next are empty; the controller receives the
        // Button objects themselves further down.
        var more = Kit.RewardedButton("btnMore", "+3 KEYS", () => { }, Metrics.PrimaryWidth, Metrics.PrimaryHeight).Localised().At(Anchor.Bottom, 0, 190);
        var close = Kit.TextButton(ButtonKind.Secondary, "btnClose", "NO THANKS", () => { }, 340, 100, TypeSize.Caption).Localised().At(Anchor.Bottom, 0, 60);

        var o = Kit.PopUp("chestController", title, prizeCard, grid, keys, more, close);
        var layout = o.Get<CanvasGroup>()!;
        // Only the alpha is cleared. The object itself is not hidden here, unlike the prizes
        // inside the chests.
        layout.Alpha = 0;
        var room = o.Add(new ChestController
        {
            layout = layout,
            imgPrize = prizeImage,
            btnMore = more.Get<Button>(),
            btnClose = close.Get<Button>(),
        });
        // The spread runs Wire at once and in grid order, so entry 5 of the list belongs to
        // chestButton.5.
        room.listOfAllChestButtons = [.. chestObjects.Select(c => Wire(c, room))];
        return room;
    }

    /// <summary>
    /// Makes one chest with both kinds of prize, money and item, laid over its face and hidden. No
    /// ChestButton is added yet, as that needs the room.
    /// </summary>
    static SceneObject Chest(int index)
    {
        var o = Kit.IconButton("chestButton." + index, Icon.Chest, () => { }, ButtonKind.Card, ChestSize);
        var face = o.Part<Transform>("face").Owner;
        var money = Kit.Group("prizeDiamonds", ChestSize, ChestSize,
            Kit.Picture(Icon.Coin, ChestSize * 0.42f, "coin").At(Anchor.Centre, 0, 30),
            Kit.Display("txtPrize", "0", TypeSize.Heading, Palette.TextOutline, ChestSize - 30, Palette.Gold).At(Anchor.Bottom, 0, 20)).At(Anchor.Centre);
        var item = Kit.Group("prizeItem", ChestSize, ChestSize).At(Anchor.Centre);
        var picture = Kit.Group("imgPrize", ChestSize * 0.8f, ChestSize * 0.8f).At(Anchor.Centre);
        var image = picture.Add<Image>();
        image.PreserveAspect = true;
        // The picture covers 200 of the chest's 250 units each way, so it must not take the taps
        // meant for the button beneath.
        image.HitTarget = false;
        item.Add(picture);
        var coins = Kit.CoinFlight("coinAnimator", CoinFlightCoins, CoinFlightSize).At(Anchor.Centre);
        face.Add(money, item, coins);
        money.Hide();
        item.Hide();
        return o;
    }

    /// <summary>
    /// Finds the parts by name below this one chest, so the imgPrize found is the chest's own and
    /// not the best-prize card's. The icon and fill parts come with Kit.IconButton.
    /// </summary>
    static ChestButton Wire(SceneObject o, ChestController room)
    {
        // One animator fills both the coin and the diamond slot, so the two share a single flight
        // of coins.
        var animator = o.Part<Transform>("coinAnimator").Owner.Add<CoinAnimator>();
        return o.Add(new ChestButton
        {
            room = room,
            chest = o.Part<Image>("icon"),
            prizeDiamonds = o.Part<Transform>("prizeDiamonds").Owner,
            prizeItem = o.Part<Transform>("prizeItem").Owner,
            imgBG = o.Part<Image>("fill"),
            imgPrize = o.Part<Image>("imgPrize"),
            txtPrize = o.Part<Text>("txtPrize"),
            coinAnimator = animator,
            diamondAnimator = animator,
            defaultColor = Closed,
            anotherColor = Revealed,
            button = o.Get<Button>(),
        });
    }
}
