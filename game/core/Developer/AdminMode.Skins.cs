/*
 * Gives the tester panel every listed skin, or puts the player back on the first one; both paths
 * record ownership through Own and look up shop cells by id.
 */
namespace Fandrel.Game;

public sealed partial class AdminMode
{
    const int FirstSkin = 0;

    /// <summary>Every skin cell of the shop.</summary>
    public IReadOnlyList<SkinButton> listOfAllSkinButton { get; set; } = [];

    /// <summary>Unlocks every skin once the panel's unlock was used, keeping the skin worn before.</summary>
    void Unlock()
    {
        if (NotAgainUnlockItems == 0) return;
        int worn = SkinController.CurrentSkin;
        foreach (var cell in listOfAllSkinButton)
        {
            if (!cell.Exists()) continue;
            cell.Unlock();
            SkinController.CurrentSkin = cell.id;
            Own(cell.id);
            cell.Owner.SetActive(true);
        }
        // The loop leaves CurrentSkin at the last cell's id, so the worn skin is put back, through
        // its cell if the list has one.
        if (Cell(worn) is { } wornCell) wornCell.SelectForAdminMode();
        else SkinController.CurrentSkin = worn;
    }

    static void RefreshUpgradeButtons() => ForcedRvUpgradeHandler.instance?.ForcedRvUpgradeControl();

    void ResetSkinsToFirst()
    {
        SkinController.CurrentSkin = FirstSkin;
        var first = Cell(FirstSkin);
        first?.Unlock();
        Own(FirstSkin);
        if (SkinController.instance.Exists()) SkinController.instance.Show(FirstSkin);
        first?.OnClick();
    }

    SkinButton? Cell(int id) => listOfAllSkinButton.FirstOrDefault(c => c.Exists() && c.id == id);

    static void Own(int id)
    {
        var owned = SkinProgress.UnlockedSkins;
        // Only a missing id is appended, so repeated unlocks add no duplicates: [0, 2] with 5
        // becomes [0, 2, 5].
        if (!owned.Contains(id)) SkinProgress.UnlockedSkins = [.. owned, id];
    }
}
