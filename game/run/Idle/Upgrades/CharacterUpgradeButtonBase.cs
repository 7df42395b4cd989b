using System.Globalization;
using Dovetta.Pellora;
using Fandrel.Platform.Haptics;
using Fandrel.Platform.UI;

namespace Fandrel.Game;

/// <summary>
/// One of the idle character's stat upgrades: bought with wallet money or for a rewarded video, one level at a time,
/// up to the last entry of its value list.
/// </summary>
public abstract class CharacterUpgradeButtonBase : Behaviour
{
    const string MaxLevelText = "MaxLv", LevelWord = "Level";
    const string MoneySource = "character upgrade";

    public List<int> upgradePrices = [];
    public Text? priceText { get; init; }
    public Text? levelText { get; init; }

    /// <summary>The middle of the level's stored key, and the event's parameter key.</summary>
    public required string upgradeName { get; init; }

    public Button? priceImage { get; init; }
    public Button? rewardedImage { get; init; }
    public CharacterUpgradeButtonRewardedController? rewardedController { get; set; }
    public bool isMaxLevel;

    protected static RemoteHandler? Holder => RemoteHandler.instance.Exists() ? RemoteHandler.instance : null;

    /// <summary>The wallet price by level.</summary>
    protected abstract List<int> Prices { get; }

    /// <summary>How many levels the stat has.</summary>
    protected abstract int ValueCount { get; }

    /// <summary>Applies the stat's current level.</summary>
    protected abstract void ApplyLevel();

    public int Level
    {
        get => GetUpgradeLevelPlayerPref();
        set => SetUpgradeLevelPlayerPref(value);
    }

    protected override void OnStart() => Refresh();

    protected override void OnEnable() => Refresh();

    protected virtual void Refresh()
    {
        upgradePrices = Prices;
        SetLevelText();
        IsRewarded();
        CheckIncrementReachedMaxLevel();
    }

    public int GetUpgradeLevelPlayerPref() => Preferences.GetInt("character" + upgradeName + "level", 0);

    public void SetUpgradeLevelPlayerPref(int value) => Preferences.SetInt("character" + upgradeName + "level", value);

    int Price => upgradePrices.Count == 0 ? 0 : upgradePrices[Math.Clamp(Level, 0, upgradePrices.Count - 1)];

    bool BelowLastLevel => Level < ValueCount - 1;

    public void SetLevelText()
    {
        if (levelText is not null) levelText.Value = Localizations.Get(LevelWord) + " " + (Level + 1).ToString(CultureInfo.InvariantCulture);
        if (priceText is not null) priceText.Value = Price.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The money button can be pressed exactly while the wallet holds more than the price.</summary>
    public void IsRewarded()
    {
        if (priceImage is not null) priceImage.Interactable = IsUserAffordUpgrade();
    }

    public bool IsUserAffordUpgrade() => Price < GameManager.Money;

    public void CheckIncrementReachedMaxLevel()
    {
        // A button set up before the remote lists were read counted no levels; once they are, it offers its video again.
        if (BelowLastLevel)
        {
            isMaxLevel = false;
            if (rewardedImage is not null) rewardedImage.Interactable = true;
            return;
        }
        isMaxLevel = true;
        if (priceImage is not null) priceImage.Interactable = false;
        if (rewardedImage is not null) rewardedImage.Interactable = false;
        SetPriceTextToMaxLevel();
    }

    public void SetPriceTextToMaxLevel()
    {
        if (priceText is not null) priceText.Value = Localizations.Get(MaxLevelText);
    }

    public void OnUpgradeWithCurrencyButtonClicked()
    {
        if (!BelowLastLevel || !IsUserAffordUpgrade()) return;
        UIController.instance?.AddMoney(-Price, MoneySource);
        IncreaseUpgradeLevel(false);
        rewardedController?.CheckButtonsRewarded();
        Upgrade();
    }

    public void OnUpgradeWithRewardedButtonClicked()
    {
        if (!BelowLastLevel) return;
        AdsManager.instance?.ShowRewarded(granted =>
        {
            if (!granted) return;
            Pellora.Event("upg_rw_wathced", GameManager.levelNumberForEvent, null, "");
            IncreaseUpgradeLevel(true);
            rewardedController?.CheckButtonsRewarded();
            Upgrade();
        });
    }

    public void IncreaseUpgradeLevel(bool isRewarded)
    {
        Level += 1;
        Pellora.Event(isRewarded ? "rv_char_upgrade" : "char_upgrade", GameManager.Level + 1, Params.New().Set(upgradeName, Level + 1), "");
        SetLevelText();
        Haptics.Play(HapticPulse.Light);
    }

    public void Upgrade()
    {
        ApplyLevel();
        CheckIncrementReachedMaxLevel();
    }

    /// <summary>Refreshes every upgrade button's payment state.</summary>
    public void SetPaymentMethod() => rewardedController?.CheckButtonsRewarded();

    public void SetPrice() { }
}
