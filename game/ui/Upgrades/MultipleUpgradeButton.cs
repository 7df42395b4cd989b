/*
 * Lets the player pick how many upgrades one purchase makes, while the owning UpgradeButton
 * decides which choices the wallet allows. The owner sets the look through SetSelected, SetActive
 * and SetNotActive; a tap writes the multiplier back to the owner, which then marks its selectors
 * again.
 */
using Fandrel.Platform.Haptics;
using Fandrel.Platform.UI;

namespace Fandrel.Game;

/// <summary>A bulk-purchase selector (x1, x10, x100) of one upgrade button.</summary>
public sealed class MultipleUpgradeButton : Behaviour
{
    const float SelectedScale = 1f, OtherScale = 0.8f, ScaleSeconds = 0.2f;

    public required int multiplier { get; init; }
    public required UpgradeButton upgradeButton { get; init; }
    public Gradient? activeColor { get; init; }
    public Gradient? notActiveColor { get; init; }
    public SceneObject? uIShiny { get; init; }
    public Button? button { get; init; }

    public bool isActive;
    public bool multiplierNumberIsActive;

    protected override void OnCreate()
    {
        button?.Clicked.Set(Click);
        button?.Pressed.Set(ButtonEffects);
    }

    protected override void OnStart()
    {
        // The parent is hidden along with the selector because the owner's ShowSelectors switches
        // the two together.
        if (GameManager.Level == 0 || !MultipleUpgradeHandler.Active)
        {
            Owner.Hide();
            Transform.Parent?.Owner.Hide();
        }
    }

    /// <summary>The chosen multiplier.</summary>
    public void SetSelected() => Look(true, true, true, SelectedScale);

    /// <summary>Offered but not chosen.</summary>
    public void SetActive() => Look(true, false, false, OtherScale);

    /// <summary>Not offered at the current wallet.</summary>
    public void SetNotActive() => Look(false, false, false, OtherScale);

    /// <summary>
    /// Exactly one of the two gradients is enabled at a time, and tappable also gates Click and
    /// ButtonEffects through isActive.
    /// </summary>
    void Look(bool tappable, bool chosen, bool shine, float scale)
    {
        isActive = tappable;
        multiplierNumberIsActive = chosen;
        if (activeColor is not null) activeColor.Enabled = tappable;
        if (notActiveColor is not null) notActiveColor.Enabled = !tappable;
        uIShiny?.SetActive(shine);
        Transform.ScaleTo(scale, ScaleSeconds).Ease(Ease.Linear);
    }

    /// <summary>Press feedback of a tappable selector.</summary>
    public void ButtonEffects()
    {
        if (!isActive) return;
        Haptics.Play(HapticPulse.Selection);
        AudioManager.instance?.Tap();
    }

    /// <summary>Chooses this multiplier for the owner's upgrade.</summary>
    public void Click()
    {
        if (!isActive) return;
        // The stored value must be written before the call: MultipleUpgradeIsActive reads
        // MultipleNumber back from StoredMultiplier, so a tap on x10 would otherwise fall back to
        // the earlier choice.
        upgradeButton.MultipleNumber = multiplier;
        upgradeButton.StoredMultiplier = multiplier;
        upgradeButton.MultipleUpgradeIsActive();
    }
}
