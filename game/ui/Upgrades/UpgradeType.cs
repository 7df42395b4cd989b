namespace Fandrel.Game;

/// <summary>The two permanent upgrades; stored and compared as integers.</summary>
public enum UpgradeType
{
    startingCoin = 0,
    passiveIncome = 1,
}
