using Fandrel.Platform.UI;

namespace Fandrel.Game;

public sealed partial class UIController
{
    /// <summary>The slot panel.</summary>
    public SlotMachineUI? slotMachineUI;

    /// <summary>A slot-machine gate was entered: the panel opens, once the player's contact form is closed.</summary>
    public void OnSlotMachine() => AfterPlayerWindows(() => slotMachineUI?.Owner.Show());

    /// <summary>The reel spins: its spin panel closes.</summary>
    public void OnSpinStarted() => slotMachineUI?.CloseSpinPanel();

    /// <summary>The reel stopped: the claim panel opens.</summary>
    public void OnSpinEnded() => slotMachineUI?.OpenClaimPanel();

    /// <summary>Dresses the slot panel's claim with a skin.</summary>
    public void SetRewardOnClaimPanel(Sprite? sprite, string text) => slotMachineUI?.SetRewardOnClaimPanel(sprite, text);

    /// <summary>Dresses the slot panel's claim with money.</summary>
    public void SetMoneyRewardOnClaimPanel(int index, string text) => slotMachineUI?.SetMoneyRewards(index, text);
}
