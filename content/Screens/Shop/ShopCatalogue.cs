using Fandrel.Game;

namespace Fandrel.Content.Screens.Shop;

/// <summary>
/// Which skin sits on which page of the shop and how its cell is won. The first two pages hold the skins the
/// progress bar earns (in its order, six a page) and offer a random unlock; the third holds the epic skins won by
/// watching videos; the fourth, the special page, the events' and seasons' skins, shown once owned.
/// </summary>
public static class ShopCatalogue
{
    /// <summary>How a cell is won.</summary>
    public enum Kind
    {
        /// <summary>Earned by the progress bar, a chest, the slot machine or the page's random unlock.</summary>
        Plain,
        /// <summary>Unlocked after a number of rewarded videos.</summary>
        Rewarded,
        /// <summary>Given by a special event; hidden until owned.</summary>
        Event,
        /// <summary>A winter skin on the epic page, hidden while the special page is switched on.</summary>
        WinterOnEpic,
    }

    public sealed record Cell(int Id, Kind Kind, int Videos = 0);

    public sealed record Page(string Name, string Title, Cell[] Cells, CustomTab.ShopType? RandomUnlock);

    public static readonly Page[] Pages =
    [
        new("Tab1", "COOL", [new(0, Kind.Plain), new(1, Kind.Plain), new(14, Kind.Plain), new(3, Kind.Plain), new(4, Kind.Plain), new(5, Kind.Plain)], CustomTab.ShopType.cool),
        new("Tab2", "SWEET", [new(15, Kind.Plain), new(7, Kind.Plain), new(8, Kind.Plain), new(9, Kind.Plain), new(10, Kind.Plain), new(11, Kind.Plain)], CustomTab.ShopType.sweet),
        new("Tab3", "EPIC",
        [
            new(2, Kind.Rewarded, 2), new(6, Kind.Rewarded, 3), new(12, Kind.Rewarded, 3), new(13, Kind.Rewarded, 3),
            new(16, Kind.Rewarded, 4), new(17, Kind.Rewarded, 4), new(18, Kind.Rewarded, 5), new(19, Kind.Rewarded, 5),
            new(20, Kind.Event), new(26, Kind.WinterOnEpic, 6),
        ], null),
        new("Tab4", "SPECIAL",
        [
            new(21, Kind.Event), new(22, Kind.Event), new(23, Kind.Event), new(24, Kind.Event), new(25, Kind.Event), new(26, Kind.Event), new(27, Kind.Event),
        ], null),
    ];
}
