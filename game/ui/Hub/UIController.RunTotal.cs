namespace Fandrel.Game;

/// <summary>The user-interface hub of the main game scene.</summary>
public sealed partial class UIController : Behaviour
{
    /// <summary>The hub of the loaded game scene.</summary>
    public static UIController? instance;

    /// <summary>Writes the run total, in cents, on the crowd's total text.</summary>
    public void SetTotal(int total)
    {
        if (MoneyController.instance is { txtTotal: { } text }) text.Value = Extensions.FormatCentsToUSD(total, true);
    }
}
