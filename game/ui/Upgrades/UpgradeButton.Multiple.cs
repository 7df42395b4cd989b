using System.Collections;
using Fandrel.Platform.Haptics;
using Fandrel.Platform.UI;

namespace Fandrel.Game;

public sealed partial class UpgradeButton
{
    const int SelectorsFromPrice = 1000;
    const int AllThreeFromMoney = 100_000, TenFromMoney = 10_000;
    const float BulkStepSeconds = 0.025f, UpgradeAllFadeSeconds = 0.2f;
    static readonly int[] OnlyOne = [1], UpToTen = [1, 10], UpToHundred = [1, 10, 100];

    /// <summary>The stored selection index of this upgrade; 0 when bulk purchase is off.</summary>
    public int MultipleUpgradeNumber;

    /// <summary>The bulk multiplier in force: 1, 10 or 100.</summary>
    public int MultipleNumber = 1;

    /// <summary>The multipliers offered at the current wallet.</summary>
    public List<int> multipleNumbers = [];

    /// <summary>Steps of the running bulk purchase.</summary>
    public int forCount;

    int StoredIndex
    {
        get => type == UpgradeType.startingCoin ? MultipleUpgradeHandler.MultipleUpgradeNumberCoin : MultipleUpgradeHandler.MultipleUpgradeNumberIncome;
        set
        {
            if (type == UpgradeType.startingCoin) MultipleUpgradeHandler.MultipleUpgradeNumberCoin = value;
            else MultipleUpgradeHandler.MultipleUpgradeNumberIncome = value;
        }
    }

    /// <summary>The stored multiplier of this upgrade.</summary>
    public int StoredMultiplier
    {
        get => type == UpgradeType.startingCoin ? MultipleUpgradeHandler.MultipleNumberCoin : MultipleUpgradeHandler.MultipleNumberIncome;
        set
        {
            if (type == UpgradeType.startingCoin) MultipleUpgradeHandler.MultipleNumberCoin = value;
            else MultipleUpgradeHandler.MultipleNumberIncome = value;
        }
    }

    /// <summary>Sets the selectors up for whether bulk purchase is on.</summary>
    public void MultipleUpgradeIsActive()
    {
        if ((ForcedRvUpgradeHandler.ForcedOn || ForcedRvUpgradeHandler.AlternativeOn) && MultipleUpgradeHandler.instance.Exists())
            MultipleUpgradeHandler.instance.multiple_upgrade_active = false;
        if (!MultipleUpgradeHandler.Active)
        {
            StoredIndex = 0;
            StoredMultiplier = 1;
            MultipleUpgradeNumber = 0;
            MultipleNumber = 1;
            ShowSelectors(false);
        }
        else MultipleUpgradeControl(false);
        MultipleUpgrade(true);
    }

    /// <summary>Shows the selectors once the price has reached its cap, and offers what the wallet allows.</summary>
    public void MultipleUpgrade(bool isFirstOpen)
    {
        if (GameManager.Level == 0) return;
        if (!MultipleUpgradeHandler.Active)
        {
            ShowSelectors(false);
            return;
        }
        ShowSelectors(price >= SelectorsFromPrice);
        MultipleUpgradeControl(isFirstOpen);
    }

    /// <summary>Offers x1, x10 and x100 by the wallet, lowering a stored choice the wallet no longer allows.</summary>
    public void MultipleUpgradeControl(bool isFirstOpen)
    {
        multipleNumbers.Clear();
        int money = GameManager.Money;
        if (money >= AllThreeFromMoney) multipleNumbers.AddRange(UpToHundred);
        else if (money < TenFromMoney)
        {
            if (StoredMultiplier is 10 or 100) StoredMultiplier = 1;
            multipleNumbers.AddRange(OnlyOne);
        }
        else
        {
            if (StoredMultiplier == 100) StoredMultiplier = 10;
            multipleNumbers.AddRange(UpToTen);
        }
        CheckMultipleButtons();
    }

    /// <summary>Marks the selectors: the chosen one, the offered ones and the rest.</summary>
    public void CheckMultipleButtons()
    {
        MultipleUpgradeNumber = StoredIndex;
        MultipleNumber = StoredMultiplier;
        foreach (var selector in multipleUpgradeButtons)
        {
            if (selector.multiplier == MultipleNumber) selector.SetSelected();
            else if (multipleNumbers.Contains(selector.multiplier)) selector.SetActive();
            else selector.SetNotActive();
        }
        SetPlayerPrefs();
    }

    /// <summary>Stores this upgrade's selection index and multiplier.</summary>
    public void SetPlayerPrefs()
    {
        StoredIndex = MultipleUpgradeNumber;
        StoredMultiplier = MultipleNumber;
    }

    void ShowSelectors(bool show)
    {
        foreach (var selector in multipleUpgradeButtons)
        {
            selector.Owner.SetActive(show);
            selector.Transform.Parent?.Owner.SetActive(show);
        }
    }

    /// <summary>For an authored upgrade-all button: runs the bulk purchase with the current multiplier, free.</summary>
    public void UpgradeAll()
    {
        var hub = UIController.instance;
        foreach (var button in hub?.autoUpgradeButtons ?? []) button.Hide();
        if (type == UpgradeType.startingCoin)
        {
            hub?.dynamicCanvasGroup?.FadeTo(0, UpgradeAllFadeSeconds).Ease(Ease.Linear);
            hub?.tapToStartButton?.Owner.Hide();
            CameraManager.instance?.camForUpgradeAll?.Owner.Show();
        }
        StartRoutine(MultipleUpgradeRoutine(MultipleNumber));
    }

    IEnumerator MultipleUpgradeRoutine(int n)
    {
        var tapToStart = UIController.instance?.tapToStartButton?.Owner;
        tapToStart?.Hide();
        (forCount, int perStep) = n switch
        {
            100 => (5, 20),
            10 => (5, 2),
            _ => (n, 2),
        };
        Haptics.Play(HapticPulse.Success);
        raycastImage?.Show();
        for (int step = 1; step <= forCount; step++)
        {
            UpgradeForMultiple(perStep);
            if (step % 2 == 0) AudioManager.instance?.PlayUpgrade();
            yield return Wait.Seconds(BulkStepSeconds);
        }
        raycastImage?.Hide();
        tapToStart?.Show();
    }

    /// <summary>One step of a bulk purchase: <paramref name="count"/> upgrades, one notification.</summary>
    public void UpgradeForMultiple(int count)
    {
        ReplayArrow();
        for (int i = 0; i < count; i++)
        {
            if (type == UpgradeType.startingCoin) UpgradeStartingCoinMultiple();
            else UpgradePassiveIncomeMultiple();
        }
        Upgraded?.Invoke(type);
    }

    /// <summary>One starting coin of a bulk step.</summary>
    public void UpgradeStartingCoinMultiple()
    {
        MoneyController.instance?.AddStartingCoin();
        SetLayout(type);
    }

    /// <summary>One income level of a bulk step.</summary>
    public void UpgradePassiveIncomeMultiple()
    {
        AddPassiveIncome();
        SetLayout(type);
    }
}
