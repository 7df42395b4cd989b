/*
 * Ends a run by stopping the runner and feeding its crowd of coins to the tower. MoveToHighScore
 * first measures the climb from the coins still in activeCoins, then starts the routine that
 * empties that list, and passes the climb to HighScoreController. The routine hands over one coin
 * per pass.
 */
using System.Collections;
using Dovetta.Pellora;
using Fandrel.Platform.Haptics;

namespace Fandrel.Game;

public sealed partial class MovementController
{
    const float MinimumTowerClimb = 3f;
    const int PacedHandOvers = 100;
    const float HandOverSeconds = 0.025f;
    const float RotationPerHeight = 6.28f * 0.5f;
    const int IdleEnding = 2, HighScoreEnding = 1;

    /// <summary>Distance the tower climbs, worked out at the finish of a later level.</summary>
    public float HighScoreMoveAmount;

    /// <summary>Halts the runner at the finish and hands the crowd, coin by coin, to the tower.</summary>
    public void MoveToHighScore()
    {
        float multiplier = RemoteConfig.GetInstance().GetFloat("highscore_multiplier", 1f);
        Silence();
        // Only this ending drops the lead coin here; in the idle ending the runner keeps it.
        if (GameManager.ending_ab == HighScoreEnding) ReleaseOriginCoin();
        speed = 0f;
        move = false;

        var crowd = MoneyController.instance;
        long coinSum = 0;
        if (crowd is not null)
            foreach (var coin in crowd.activeCoins)
            {
                coinSum += coin.value;
                HighScoreMoveAmount += coin.follow.Height;
            }
        // Coins in the crowd account for coinSum; only money beyond that is converted into extra
        // height.
        if (crowd is not null && crowd.currentTotal > coinSum) HighScoreMoveAmount += HeightOfMissingCoins(crowd.currentTotal - coinSum);
        HighScoreMoveAmount = Math.Max(multiplier * HighScoreMoveAmount, MinimumTowerClimb);

        StartRoutine(MoveToHighScoreCor());
        HighScoreController.instance?.Move(HighScoreMoveAmount);
    }

    // Money held above the crowd's display cap still lengthens the climb, as the coins it would take.
    static float HeightOfMissingCoins(long remainder)
    {
        // Needs three coin templates, worth 5, 25 and 50 in list order; with fewer, the extra
        // height is zero. A remainder of 90 gives one 50, one 25 and three 5s; anything left below
        // 5 adds nothing.
        var templates = SkinController.instance?.GetCurrentSkin.coinPrefabs;
        if (templates is not { Count: >= 3 }) return 0f;
        float height = remainder / 50 * templates[2].Height;
        remainder %= 50;
        height += remainder / 25 * templates[1].Height;
        remainder %= 25;
        return height + remainder / 5 * templates[0].Height;
    }

    IEnumerator MoveToHighScoreCor()
    {
        if (MoneyController.instance is not { } crowd) yield break;
        // Duplicates are dropped so that no coin is handed over twice. The distinct list is a
        // separate copy, so clearing activeCoins loses nothing.
        var distinct = crowd.activeCoins.Distinct().ToList();
        crowd.activeCoins.Clear();
        crowd.activeCoins.AddRange(distinct);
        int count = distinct.Count;
        var tower = HighScoreController.instance;
        float climbSeconds = tower?.animation_speed_value ?? HighScoreController.DefaultClimbSeconds;
        for (int i = 0; i < count; i++)
        {
            crowd.ReorderCoins(true);
            var top = crowd.localTopCoin?.Owner.Get<Coin>();
            // Falls back to the last coin in the list when the crowd has no usable top coin.
            if (top is null || !top.Exists()) top = crowd.activeCoins.LastOrDefault();
            if (top is null) yield break;
            crowd.activeCoins.Remove(top);
            top.follow.MoveToHighScore();
            tower?.Add(top);
            // The turn grows with the coin count and shrinks with coin height. Each paced coin
            // starts 0.025 s after the one before and turns 0.025 s less, so they finish together.
            top.follow.RotateToHighScore(count / (top.follow.Height * RotationPerHeight) * 360f, climbSeconds - HandOverSeconds * i);
            if (GameManager.ending_ab == IdleEnding) top.Owner.Remove(top);
            // The first 100 coins are spaced out, about 2.5 s in all; the rest go over without a
            // pause.
            if (i < PacedHandOvers)
            {
                Haptics.Play(HapticPulse.Light);
                yield return Wait.Seconds(HandOverSeconds);
            }
        }
    }
}
