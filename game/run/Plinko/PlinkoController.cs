using System.Globalization;

namespace Fandrel.Game;

/// <summary>The plinko board at the end of a plinko level; it also shows the run's total while the run goes on.</summary>
public sealed partial class PlinkoController : Behaviour
{
    /// <summary>The board of the loaded level.</summary>
    public static PlinkoController? instance;

    /// <summary>The run total written on the board.</summary>
    public WorldText? txtTotal;

    protected override void OnCreate() => instance = this;

    /// <summary>Writes a total in cents on the board as dollars, with at most two decimals and none when whole.</summary>
    public void SetPlinkoTotal(int total)
    {
        if (txtTotal is not null)
            txtTotal.Text = string.Format(CultureInfo.InvariantCulture, "{1}{0:0.##}", total / 100f, "$");
    }
}
