using Fandrel.Platform.Haptics;

namespace Fandrel.Game;

public sealed partial class MoneyController
{
    const float FallenCoinSeconds = 2f;
    const float MagnetCopySeconds = 6f;
    const float MagnetCoinSeconds = 5f;
    const int MaxLossCopies = 50;
    const string EnemyFailedEvent = "enemy_leveled_failed";

    /// <summary>Takes <paramref name="value"/> cents off the total and the crowd; a total below 1 cent fails the run.</summary>
    public void Subtract(int value, GateCurrency currency)
    {
        Haptics.Play(HapticPulse.Failure);
        LowerTotal(value);
        RaisePassedThenChange(value != 0 ? -1 : 0, Saturate(-(long)value), GateReason);
        long r;
        if (capped && (long)moneyAtTime - currentTotal > 0)
        {
            r = (long)moneyAtTime - currentTotal;
            ClearCapRecord();
        }
        else if (capped)
        {
            r = 0;
            CreateAndDestroy(value);
        }
        else
        {
            r = value;
        }
        TakeOffCrowd(r);
        ShowTotal();
        ReorderCoins(false);
    }

    void LowerTotal(int value)
    {
        currentTotal = Saturate((long)currentTotal - value);
        if (currentTotal < 1) MovementController.instance?.Stop(false);
    }

    // No coin is worth less than the smallest denomination, so a remainder below it stays on display.
    void TakeOffCrowd(long r)
    {
        var fitting = new List<Coin>();
        while (r >= coins[0] && activeCoins.Count > 0)
        {
            fitting.Clear();
            foreach (var coin in activeCoins)
                if (coin.value <= r) fitting.Add(coin);
            if (fitting.Count > 0)
            {
                var leaving = fitting[Dice.Range(0, fitting.Count)];
                r -= leaving.value;
                RemoveCoin(leaving);
                CoinPool.instance?.Remove(leaving, FallenCoinSeconds);
                continue;
            }
            var highest = activeCoins[0];
            foreach (var coin in activeCoins)
                if (coin.value > highest.value) highest = coin;
            RemoveCoin(highest);
            CoinPool.instance?.Remove(highest);
            var change = SeperateRandomCoins(highest.value);
            if (change.Count == 0) break;
            foreach (int part in change)
            {
                if (SpawnAtRunner(part) is not { } coin) continue;
                AddCoin(coin);
                coin.follow.StartRotate();
            }
        }
    }

    // While capped the crowd's own coins stand for money above the cap: a loss shows as copies thrown off it.
    void CreateAndDestroy(int value)
    {
        foreach (int part in SeperateRandomCoins(value, MaxLossCopies))
        {
            if (activeCoins.Count == 0) return;
            var anchor = activeCoins[Dice.Range(0, activeCoins.Count)];
            if (Spawn(part, anchor.Transform.Position, anchor.Transform.Rotation) is not { } copy) continue;
            RemoveCoin(copy);
            CoinPool.instance?.Remove(copy, FallenCoinSeconds);
        }
    }

    /// <summary>A magnet takes one crowd coin; returns the coin object that flies off.</summary>
    public Coin Subtract(Coin coin)
    {
        LowerTotal(coin.value);
        RaisePassedThenChange(coin.value != 0 ? -1 : 0, -coin.value, GateReason);
        if (capped && currentTotal >= moneyAtTime && Spawn(coin.value, coin.Transform.Position, coin.Transform.Rotation) is { } copy)
        {
            RemoveCoin(copy);
            CoinPool.instance?.Remove(copy, MagnetCopySeconds);
            ShowTotal();
            ReorderCoins(false);
            return copy;
        }
        long amount = coin.value;
        if (capped)
        {
            amount = (long)moneyAtTime - currentTotal;
            ClearCapRecord();
        }
        if (amount > 0)
        {
            RemoveCoin(coin);
            CoinPool.instance?.Remove(coin, MagnetCoinSeconds);
        }
        ShowTotal();
        ReorderCoins(false);
        return coin;
    }

    /// <summary>The total becomes total ÷ <paramref name="value"/>, lowered to a multiple of 5.</summary>
    public void Divide(int value, GateCurrency currency)
    {
        float t = currentTotal;
        if (value >= 2) t /= value;
        long kept = (long)MathF.Round(t, MidpointRounding.ToEven);
        kept -= kept % 5;
        Subtract(Saturate(currentTotal - kept), currency);
    }

    /// <summary>The crowd strikes an enemy, which takes its price once.</summary>
    public void EnemyCollectable(CollectableEnemy enemy)
    {
        if (!enemy.isActive) return;
        AudioManager.instance?.CollectableEnemy();
        enemy.Hit();
        enemy.isActive = false;
        if (enemy.value >= currentTotal) AnalyticsExtension.LogRVWatched(EnemyFailedEvent);
        Subtract(enemy.value, GateCurrency.none);
    }
}
