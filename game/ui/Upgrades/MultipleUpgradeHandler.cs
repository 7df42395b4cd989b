using Dovetta.Pellora;
namespace Fandrel.Game;

/// <summary>Whether bulk purchase is offered, and the stored bulk selections of both upgrades.</summary>
public sealed class MultipleUpgradeHandler : Behaviour
{
    const string ActiveKey = "multiple_upgrade_active";
    const string CoinIndexKey = "multipleNumber", CoinMultiplierKey = "multipleNumber2";
    const string IncomeIndexKey = "multipleNumberIncome", IncomeMultiplierKey = "multipleNumberIncome2";

    public static MultipleUpgradeHandler? instance;

    /// <summary>Bulk purchase is offered; a forced flow switches it off until the scene loads again.</summary>
    public bool multiple_upgrade_active;

    public static int MultipleUpgradeNumberCoin { get => Preferences.GetInt(CoinIndexKey, 0); set => Preferences.SetInt(CoinIndexKey, value); }
    public static int MultipleNumberCoin { get => Preferences.GetInt(CoinMultiplierKey, 1); set => Preferences.SetInt(CoinMultiplierKey, value); }
    public static int MultipleUpgradeNumberIncome { get => Preferences.GetInt(IncomeIndexKey, 0); set => Preferences.SetInt(IncomeIndexKey, value); }
    public static int MultipleNumberIncome { get => Preferences.GetInt(IncomeMultiplierKey, 1); set => Preferences.SetInt(IncomeMultiplierKey, value); }

    /// <summary>Bulk purchase is on in this scene.</summary>
    public static bool Active => instance.Exists() && instance.multiple_upgrade_active;

    protected override void OnCreate()
    {
        instance = this;
        multiple_upgrade_active = RemoteConfig.GetInstance().GetBool(ActiveKey, false);
    }
}
