namespace Fandrel.Game;

/// <summary>Keeps the upgrade panel's money buttons in step with the wallet.</summary>
public sealed class CharacterUpgradeButtonRewardedController : Behaviour
{
    public List<CharacterUpgradeButtonBase> buttons { get; init; } = [];

    public void CheckButtonsRewarded()
    {
        foreach (var button in buttons)
            if (!button.isMaxLevel) button.IsRewarded();
    }
}
