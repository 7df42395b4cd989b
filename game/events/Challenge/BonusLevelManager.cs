
namespace Fandrel.Game;

/// <summary>The challenge scene's manager.</summary>
public sealed partial class BonusLevelManager : Behaviour
{
    const string BonusLevelNumberKey = "bonuslevelnumber", ExtraDollarsKey = "extraDollars";

    /// <summary>The challenge scene's manager while that scene runs.</summary>
    public static BonusLevelManager? instance;

    /// <summary>Challenge levels finished.</summary>
    public static int BonusLevelNumber { get => Preferences.GetInt(BonusLevelNumberKey, 0); set => Preferences.SetInt(BonusLevelNumberKey, value); }

    /// <summary>Extra start money of the next challenge try, in cents.</summary>
    public static int ExtraDollars { get => Preferences.GetInt(ExtraDollarsKey, 0); set => Preferences.SetInt(ExtraDollarsKey, value); }
}
