using Fandrel.Platform.Physics;

namespace Fandrel.Game;

/// <summary>Builds the character's cube stack as the tower's coins pass it; the cubes are only a show.</summary>
public sealed class IdleLevelEndMoneyCounter : Behaviour
{
    const int CubesPerCoin = 3, CoinsPerPop = 5;

    public MoneyStacker? moneyStacker { get; init; }
    public int animRate;
    public bool moneyAddStarted;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Owner.Tag != HighScoreController.StackedCoinTag || moneyStacker is not { } stack) return;
        for (int i = 0; i < CubesPerCoin; i++) stack.AddMoney();
        if (!moneyAddStarted)
        {
            stack.AddAnimation();
            moneyAddStarted = true;
        }
        if (animRate++ == CoinsPerPop - 1)
        {
            stack.AddAnimation();
            animRate = 0;
        }
    }
}
