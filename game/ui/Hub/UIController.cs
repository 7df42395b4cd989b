using Fandrel.Platform.UI;

namespace Fandrel.Game;

/// <summary>
/// The user-interface hub of the main game scene: the home screen before every level, the transition panel that
/// hides a level's rebuilding, the wallet, and the screens the run and its endings hand over to.
/// </summary>
public sealed partial class UIController : Behaviour
{
    /// <summary>The hub of the loaded game scene.</summary>
    public static UIController? instance;

    /// <summary>The hub's own rectangle, the canvas that world points are projected onto.</summary>
    public UIRect? canvas;

    /// <summary>The run total's text, taken from the crowd at every home opening.</summary>
    public Text? txtTotal;

    /// <summary>The run's money bar, taken from the crowd at every home opening.</summary>
    public SceneObject? totalPanel;

    /// <summary>Writes the run total, in cents, on the crowd's total text, and on the board in a plinko ending.</summary>
    public void SetTotal(int total)
    {
        if (MoneyController.instance is { txtTotal: { } text }) text.Value = Extensions.FormatCentsToUSD(total, true);
        if (GameManager.instance is { endingType: EndingType.plinko } && PlinkoController.instance.Exists())
            PlinkoController.instance.SetPlinkoTotal(total);
    }

    void TakeTotalFromCrowd()
    {
        if (!MoneyController.instance.Exists()) return;
        txtTotal = MoneyController.instance.txtTotal;
        totalPanel = MoneyController.instance.totalPanel;
    }
}
