using Fandrel.Platform.UI;

namespace Fandrel.Game;

public sealed partial class UIController
{
    /// <summary>The home screen's upgrade buttons, in the order the home opening sets them up.</summary>
    public IReadOnlyList<UpgradeButton> upgradeButtons { get; set; } = [];

    /// <summary>The rewarded button that fills the starting crowd with 50-cent coins for one run.</summary>
    public RewardedMaxButton? rewardedMaxButton;

    /// <summary>The offline-income offer.</summary>
    public IncomeUpgradeOfferHandler? incomeUpgradeOfferHandler;

    /// <summary>Buttons an upgrade-all run hides.</summary>
    public IReadOnlyList<SceneObject> autoUpgradeButtons { get; set; } = [];

    /// <summary>The layer of flying images that an upgrade-all run fades out.</summary>
    public CanvasGroup? dynamicCanvasGroup;

    /// <summary>The tap-to-start control, hidden while a bulk purchase runs.</summary>
    public Button? tapToStartButton;
}
