using Fandrel.Content.Art;
using Fandrel.Content.Theme;
using Fandrel.Content.Town.Characters;
using Fandrel.Content.Widgets;
using Fandrel.Game;
using Fandrel.Platform;
using Fandrel.Platform.UI;

namespace Fandrel.Content.Screens.Shop;

/// <summary>
/// The shop's characters menu: its own banner over the window's, and a card of the seven townspeople, each a cell
/// with their portrait and name; a locked one wears a padlock and counts the videos it still needs, the chosen one
/// a gold frame. The chosen character stands on the preview above the card. It starts hidden.
/// </summary>
public static class CharacterMenu
{
    const float CellSize = 200f, ColumnGap = 40f, RowGap = 96f, GridTop = 150f, NameGap = 10f;
    const int Columns = 4;
    const float TitleY = 28f, TitleWidth = 440f;

    /// <summary>The menu as a layer over the whole window, and its buttons by character id.</summary>
    public static (SceneObject Menu, IReadOnlyList<CharacterShopButton> Buttons) Build(float cardHeight)
    {
        var card = Kit.Sheet("charactersCard", cardHeight);
        card.Add(Kit.Heading("TOWN CHARACTERS", "pageTitle", 900).Localised().At(Anchor.Top, 0, -36));

        float width = Columns * CellSize + (Columns - 1) * ColumnGap;
        var grid = Kit.Group("cells", width, 0).At(Anchor.Top, 0, -GridTop);
        var buttons = new List<CharacterShopButton>();
        foreach (var look in CharacterLooks.All)
        {
            int row = look.Id / Columns, column = look.Id % Columns;
            // The second row is one short, so it sits centred under the first.
            float rowShift = row == 1 ? (CellSize + ColumnGap) / 2 : 0;
            var cell = Kit.ShopCell("characterButton." + look.Id, CharacterPortrait.Texture(look), () => { }, "0/1", CellSize)
                .At(Anchor.TopLeft, rowShift + column * (CellSize + ColumnGap), -row * (CellSize + RowGap + Metrics.Lip));
            var veil = cell.Part<Transform>("questionMark").Owner;
            var mark = cell.Part<Text>("mark");
            mark.Value = "";
            mark.Owner.Hide();
            veil.Add(Kit.Picture(Icon.Lock, CellSize * 0.42f, "lock").At(Anchor.Centre, 0, CellSize * 0.06f));
            var name = Kit.Display("name", look.Title, TypeSize.Smallest, Palette.TextOutline, CellSize + ColumnGap - 4).Localised()
                .At(Anchor.Bottom, 0, -(Metrics.Lip + NameGap) - TypeSize.Smallest);
            cell.Add(name);
            var counterObject = cell.Part<Transform>("rwCounter").Owner;
            var button = cell.Add(new CharacterShopButton
            {
                characterID = look.Id,
                rewardedAmount = look.Id == 0 ? 0 : 1,
                rwCounter = counterObject.Add(new RewardedCounter { txtAmount = counterObject.Part<Text>("label") }),
                border = cell.Part<Transform>("border").Owner,
                lockMark = veil,
            });
            cell.Get<Button>()!.Clicked.Set(button.OnButtonClicked);
            grid.Add(cell);
            buttons.Add(button);
        }
        card.Add(grid);
        card.Add(Kit.Label("Watch videos to unlock new characters for your town!", 900, 110, "caption").Localised().At(Anchor.Bottom, 0, 70));

        var title = Kit.Ribbon("CHARACTERS", TitleWidth).Localised().At(Anchor.Top, 0, -TitleY);
        var menu = Kit.Group("charactersMenu", 0, 0, card, title);
        menu.Fill();
        return (menu, buttons);
    }
}
