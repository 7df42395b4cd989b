/*
 * Assembles the shop window from ShopCatalogue and returns the ShopController that runs it. Build
 * makes one page per catalogue entry through Page, gathers the pages under a TabController, adds a
 * tab button for each, and hands the finished parts to the controller. Page lays out a grid of
 * cells with a SkinButton on each and, where the catalogue names a random unlock, the two action
 * buttons with their CustomTab. Pages, tabs and markers are matched by position, so they must keep
 * the catalogue's order.
 */
using Fandrel.Content.Art;
using Fandrel.Content.Skins;
using Fandrel.Content.Theme;
using Fandrel.Content.Widgets;
using Fandrel.Game;
using Fandrel.Platform;
using Fandrel.Platform.UI;

namespace Fandrel.Content.Screens.Shop;

/// <summary>
/// The shop window: the selected skin's coins jump on the preview stand in the open upper part, and below it a
/// card holds the page tabs and the pages of skin cells, the random unlock and the free coins. It starts hidden.
/// </summary>
public static class ShopScreen
{
    /// <summary>
    /// Heights are measured up from the card's bottom: the tabs start at 1190 - 40 - 96 = 1054,
    /// which leaves 14 above the 1040-high pages.
    /// </summary>
    const float CardHeight = 1190f, TabsY = CardHeight - 40f, TabWidth = 236f, TabHeight = 96f, TabGap = 12f;
    /// <summary>
    /// On a page with action buttons, two rows of cells end 130 + 210 + 34 + 210 = 584 plus one
    /// Metrics.Lip below the top. The buttons reach up to 40 + 120 = 160 from the bottom, so their
    /// top is 880 down.
    /// </summary>
    const float PageHeight = 1040f, CellSize = 210f, CellGap = 34f, GridTop = 130f;
    const float UnlockWidth = 460f, FreeWidth = 400f, ActionHeight = 120f, ActionsY = 40f;
    const int CoinFlightCoins = 6;
    const float CoinFlightSize = 80f;
    const float TitleY = 28f, TitleWidth = 340f, CloseY = 150f, VeilHeight = 360f, MarkerHeight = 12f;

    public static ShopController Build()
    {
        var designs = SkinDesigns.All;
        var pictures = new Dictionary<int, Sprite>();
        // Makes each skin's sprite once per Build and shares it between cells: skin 26 stands on
        // both the epic and the special page. The id is used directly as an index into the
        // designs, so a catalogue id must exist there.
        Sprite PictureOf(int id) => pictures.TryGetValue(id, out var s) ? s : pictures[id] = new Sprite(SkinPicture.Texture(designs[id]));

        var title = Kit.Ribbon("SKINS", TitleWidth).Localised().At(Anchor.Top, 0, -TitleY);
        var close = Kit.CloseButton("btnClose", () => { }).At(Anchor.TopRight, -Metrics.Margin, -CloseY);
        var veil = Kit.Group("veil", 1080, VeilHeight).At(Anchor.Top, 0, 0);
        var veilImage = veil.Add<Image>();
        var veilShade = veil.Add<Gradient>();
        veilShade.From = Palette.VioletDark;
        veilShade.To = Palette.Violet.WithAlpha(0f);
        veilShade.Angle = -90;

        var pagesHolder = Kit.Group("menuSkins", 1080, PageHeight).At(Anchor.Bottom, 0, 0);
        var pages = new List<SceneObject>();
        var specialCells = new List<SkinButton>();
        // The index travels with the page because Page needs it to put the marker under the right
        // tab.
        foreach (var (page, index) in ShopCatalogue.Pages.Select((p, i) => (p, i)))
        {
            var (built, cells) = Page(page, index, PictureOf);
            pagesHolder.Add(built);
            pages.Add(built);
            // The special page is recognised by its name, not its position. Its cells are kept
            // aside for the SpecialButton that is put on its tab further down.
            if (page.Name == TabController.SpecialTabName) specialCells.AddRange(cells);
        }
        // Created once the list of pages is full and before the tabs, whose click actions call it.
        var menu = pagesHolder.Add(new TabController { tabContent = TabController.TabContent.skins, tabs = pages });

        // The 4 stands for the number of catalogue pages, as does the -2 in Page, which is half of
        // it. Adding or removing a page means changing both, or the markers no longer line up with
        // the tabs.
        var tabs = Kit.Group("tabButtons", 4 * (TabWidth + TabGap), TabHeight).At(Anchor.Bottom, 0, TabsY - TabHeight);
        var tabButtons = new List<Button>();
        SpecialButton? special = null;
        for (int i = 0; i < pages.Count; i++)
        {
            // A fresh local on each pass, so each tab's click action keeps its own page; reading
            // pages[i] inside the action would use the loop's final i, which is past the end.
            var page = pages[i];
            // The last tab gets the rewarded look purely by position, whereas the SpecialButton
            // below goes by name. Reordering the catalogue could therefore split the two.
            var kind = i == pages.Count - 1 ? ButtonKind.Rewarded : ButtonKind.Icon;
            var tab = Kit.TextButton(kind, "tabButton." + i, ShopCatalogue.Pages[i].Title, () => menu.OnTabSelected(page), TabWidth, TabHeight, TypeSize.Caption)
                .Localised().At(Anchor.Left, i * (TabWidth + TabGap) + TabGap / 2, 0);
            tabs.Add(tab);
            tabButtons.Add(tab.Get<Button>()!);
            // Stays null if no page bears the special name, and the controller then receives null.
            if (page.Name == TabController.SpecialTabName) special = tab.Add(new SpecialButton { skinButtons = specialCells });
        }

        var card = Kit.Sheet("skinsMenu", CardHeight, pagesHolder, tabs);

        var (characters, _) = CharacterMenu.Build(CardHeight);
        var btnSkins = Kit.TextButton(ButtonKind.Icon, "btnSkins", "SKINS", () => { }, 220, 90, TypeSize.Caption).Localised().At(Anchor.Left, 0, 0);
        var btnCharacters = Kit.TextButton(ButtonKind.Icon, "btnCharacters", "CHARACTERS", () => { }, 260, 90, TypeSize.Caption).Localised().At(Anchor.Left, 240, 0);
        // Stands 20 above the top edge of the card, in the open preview part.
        var side = Kit.Group("sideButtons", 520, 90, btnSkins, btnCharacters).At(Anchor.Bottom, 0, CardHeight + 20);

        // The characters menu carries its own banner, laid over the skins' one.
        var window = Kit.Overlay("shopController", veil, card, title, characters, side, close);
        // Over the preview the window shows the game, but takes every touch: nothing of the home screen behind opens.
        window.Add<Image>().Color = Color.Clear;
        // The controller receives the parts by reference. The close button gets no click action in
        // this method; it is only handed over as btnClose.
        var shop = new ShopController
        {
            btnClose = close.Get<Button>(),
            btnSkins = btnSkins.Get<Button>(),
            btnCharacters = btnCharacters.Get<Button>(),
            menuSkins = menu,
            skinsMenu = card,
            charactersMenu = characters,
            sideButtons = side,
            tabButtons = tabButtons,
            specialButton = special,
        };
        window.Add(shop);
        btnSkins.Get<Button>()!.Clicked.Set(shop.OpenSkinShop);
        btnCharacters.Get<Button>()!.Clicked.Set(shop.OpenCharacterShop);
        // Only the skins' card is left showing inside the window, so opening the window shows
        // skins unless the controller switches menus.
        characters.Hide();
        window.Hide();
        return shop;
    }

    /// <summary>
    /// Builds one page and returns it with its SkinButtons in catalogue order, so that Build can
    /// pick out the special page's cells without searching for them.
    /// </summary>
    static (SceneObject Page, List<SkinButton> Cells) Page(ShopCatalogue.Page page, int index, Func<int, Sprite> pictureOf)
    {
        var o = Kit.Group(page.Name, 1080, PageHeight).At(Anchor.Bottom, 0, 0);
        var back = o.Add<Image>();
        back.Color = Palette.Card;
        var shade = o.Add<Gradient>();
        shade.From = Palette.White;
        shade.To = Palette.CardShade;
        // The page in front marks its own tab from below.
        float tabsLeft = -2 * (TabWidth + TabGap);
        // The marker's centre repeats the tabs' arithmetic from the middle of the page. For index
        // 0 it is -496 + 0 + 124 = -372, and the first tab's centre is 6 + 118 = 124 from the left
        // of a 992-wide row, which is also -372.
        var marker = Kit.Group("tabMarker", TabWidth - 24, MarkerHeight).At(Anchor.Top, tabsLeft + index * (TabWidth + TabGap) + (TabWidth + TabGap) / 2, 2);
        var markerImage = marker.Add<Image>();
        markerImage.Color = Palette.Orange;
        markerImage.CornerRadius = MarkerHeight / 2;
        markerImage.HitTarget = false;
        o.Add(marker);
        o.Add(Kit.Heading(page.Title + " SKINS", "pageTitle", 900).Localised().At(Anchor.Top, 0, -20));

        // Six cells make two rows of three, 698 wide. The epic page's ten go in rows of four, 942
        // wide, with two left in the third row.
        int columns = page.Cells.Length <= 6 ? 3 : 4;
        float width = columns * CellSize + (columns - 1) * CellGap;
        // The group needs no height, since the cells hang down from its top edge; its width is
        // what centres the grid.
        var grid = Kit.Group("cells", width, 0).At(Anchor.Top, 0, -GridTop);
        var cells = new List<SkinButton>();
        for (int i = 0; i < page.Cells.Length; i++)
        {
            var cell = page.Cells[i];
            int row = i / columns, column = i % columns;
            // A winter skin on the epic page is won by videos as well, so it gets a counter too:
            // skin 26 starts at "0/6". Plain and event cells pass null instead.
            bool rewarded = cell.Kind is ShopCatalogue.Kind.Rewarded or ShopCatalogue.Kind.WinterOnEpic;
            var picture = pictureOf(cell.Id);
            var o2 = Kit.ShopCell("skinButton." + cell.Id, picture.Texture, () => { }, rewarded ? "0/" + cell.Videos : null, CellSize)
                .At(Anchor.TopLeft, column * (CellSize + CellGap), -row * (CellSize + CellGap + Metrics.Lip));
            // A locked cell shows a padlock over its veil.
            var mark = o2.Part<Text>("mark");
            mark.Value = "";
            mark.Owner.Hide();
            o2.Part<Transform>("questionMark").Owner.Add(Kit.Picture(Icon.Lock, CellSize * 0.46f, "lock").At(Anchor.Centre));
            var counterObject = o2.Part<Transform>("rwCounter").Owner;
            // The counter part is looked up on every cell, but only video cells get the script
            // that updates its label.
            var counter = rewarded ? counterObject.Add(new RewardedCounter { txtAmount = counterObject.Part<Text>("label") }) : null;
            var button = o2.Add(new SkinButton
            {
                id = cell.Id,
                sprite = picture,
                btn = o2.Get<Button>(),
                border = o2.Part<Transform>("border").Owner,
                questionMark = o2.Part<Transform>("questionMark").Owner,
                skin = o2.Part<Image>("skin"),
                isRewarded = rewarded,
                RequiredVideoAmount = cell.Videos,
                rwCounter = counter,
                isEventReward = cell.Kind == ShopCatalogue.Kind.Event,
                christmasSkinEpic = cell.Kind == ShopCatalogue.Kind.WinterOnEpic,
            });
            grid.Add(o2);
            cells.Add(button);
        }
        o.Add(grid);

        // Null on the epic and special pages, which therefore have neither action buttons nor a
        // CustomTab.
        if (page.RandomUnlock is { } type)
        {
            // The pair is centred as one block of 460 + 30 + 400 = 890: this button spans -445 to
            // 15 and the free one 45 to 445. Each offset uses the other button's width, so
            // changing either width keeps the block centred.
            var unlock = Kit.TextButton(ButtonKind.Primary, "btnRandomUnlock", "0", () => { }, UnlockWidth, ActionHeight, TypeSize.Heading)
                .At(Anchor.Bottom, -(FreeWidth + 30) / 2, ActionsY);
            var unlockFace = unlock.Part<Transform>("face").Owner;
            // The button's own label holds the price, which CustomTab receives as its text, so it
            // is moved aside to make room for the coin. The wording is a separate caption.
            unlock.Part<Transform>("label").Owner.Fill(200, 10, 30, 40);
            unlockFace.Add(Kit.Display("caption", "UNLOCK RANDOM", TypeSize.Smallest, Palette.GreenDark, UnlockWidth - 40).Localised().At(Anchor.Top, 0, -6),
                Kit.Picture(Icon.Coin, 62, "coin").At(Anchor.Left, 140, -10));
            var free = Kit.RewardedButton("btnAddDiamonds", "FREE +500", () => { }, FreeWidth, ActionHeight).At(Anchor.Bottom, (UnlockWidth + 30) / 2, ActionsY);
            var coins = Kit.CoinFlight("coinAnimator", CoinFlightCoins, CoinFlightSize).At(Anchor.Centre);
            free.Add(coins);
            o.Add(unlock, free);
            o.Add(new CustomTab
            {
                EnableRandomSelection = true,
                shopType = type,
                btnRandomUnlock = unlock.Get<Button>(),
                txtRandomUnlockPrice = unlock.Part<Text>("label"),
                btnAddDiamonds = free.Get<Button>(),
                txtFreeMoney = free.Part<Text>("label"),
                coinAnimator = coins.Add<CoinAnimator>(),
            });
        }
        return (o, cells);
    }
}
