namespace Fandrel.Game;

/// <summary>The forced rewarded flow's hand on the home screen's upgrade buttons.</summary>
public sealed class ForcedRvUpgradeHandler : Behaviour
{
    public static ForcedRvUpgradeHandler? instance;

    public IReadOnlyList<UpgradeButton> upgradeButtons { get; init; } = [];

    protected override void OnCreate() => instance = this;

    /// <summary>Lays out every listed button again with its own type.</summary>
    public void ForcedRvUpgradeControl()
    {
        foreach (var button in upgradeButtons) button.SetLayout(button.type);
    }

    /// <summary>The forced flow is on: every few cash upgrades need a video.</summary>
    public static bool ForcedOn => RemoteHandler.instance.Exists() && RemoteHandler.instance.GetForcedRvUpgradeActive();

    /// <summary>The alternative forced flow, whose count starts afresh every level.</summary>
    public static bool AlternativeOn => RemoteHandler.instance.Exists() && RemoteHandler.instance.GetForcedRvUpgradeAlternativeActive();

    /// <summary>The forced flow has reached its count: the next upgrade is a video.</summary>
    public static bool VideoDue => ForcedOn && RemoteHandler.ForcedRvUpgradeTapNumber == RemoteHandler.instance!.GetForcedRvUpgradeCount();
}
