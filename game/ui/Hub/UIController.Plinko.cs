namespace Fandrel.Game;

public sealed partial class UIController
{
    /// <summary>The hint panel over the plinko board.</summary>
    public PlinkoUI? plinkoPanel;

    public void ShowPlinko() => plinkoPanel?.Show();

    public void HidePlinko() => plinkoPanel?.Owner.Hide();
}
