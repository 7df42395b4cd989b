namespace Fandrel.Game;

public sealed partial class AdminMode
{
    void Unlock()
    {
        if (NotAgainUnlockItems == 0) return;
    }

    static void RefreshUpgradeButtons()
    {
    }

    static void ResetSkinsToFirst()
    {
        SkinController.CurrentSkin = 0;
    }
}
