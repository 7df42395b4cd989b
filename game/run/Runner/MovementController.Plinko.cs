using System.Collections;
using Fandrel.Platform.Haptics;

namespace Fandrel.Game;

public sealed partial class MovementController
{
    const int PlinkoEnding = 0;
    const float PlinkoHandOverSeconds = 0.02f;

    /// <summary>Halts the runner at the finish and hands the crowd, coin by coin, to the plinko board.</summary>
    public void MoveToPlinko()
    {
        Silence();
        speed = 0f;
        move = false;
        var board = PlinkoController.instance;
        if (!board.Exists()) return;
        board.plinkoCam.Owner.SetActive(true);
        UIController.instance?.ShowPlinko();
        StartRoutine(MoveToPlinkoCor(board));
    }

    // The crowd keeps counting every coin until the last one is on the stack, which is when the board activates.
    IEnumerator MoveToPlinkoCor(PlinkoController board)
    {
        if (MoneyController.instance is not { } crowd) yield break;
        var coins = crowd.activeCoins.Distinct().Where(c => c.Exists() && c.isActiveCoin).ToList();
        foreach (var coin in coins)
        {
            if (!coin.Exists()) continue;
            coin.follow.MoveToHighScore();
            board.AddToPlinko2(coin.follow);
            Haptics.Play(HapticPulse.Light);
            yield return Wait.Seconds(PlinkoHandOverSeconds);
        }
    }
}
