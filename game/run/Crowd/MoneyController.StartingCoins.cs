using Fandrel.Platform.Haptics;

namespace Fandrel.Game;

public sealed partial class MoneyController
{
    const string BoostLogLine = "uograde starting coins to max";

    /// <summary>Builds the starting crowd: a 50-cent coin and one coin for each bought starting coin.</summary>
    public void InitCoins()
    {
        BuildStartingCrowd();
        startingCoinNumber = currentTotal;
        localTopCoin = null;
        ReorderCoins(false);
    }

    void BuildStartingCrowd()
    {
        currentTotal = 0;
        if (SkinController.instance is { } skins) coinPrefabs = [.. skins.GetCurrentSkin.coinPrefabs];
        if (SpawnAtRunner(FirstCoinValue) is { } first)
        {
            first.follow.startOnAwake = false;
            AddCoin(first);
            first.Transform.SetParent(Transform, true);
            first.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        }
        currentTotal += FirstCoinValue;
        for (int level = 1; level < GameManager.StartingCoinLevel; level++) AddStartingCoinOnAwake(level);
        ShowTotal();
    }

    void AddStartingCoinOnAwake(int level)
    {
        var order = GameManager.StartingCoinOrder;
        int value = level - 1 < order.Length ? order[level - 1] : coins[0];
        // A stored value that is no coin would leave the crowd without its picture: it counts as the smallest coin.
        if (!coins.Contains(value)) value = coins[0];
        AddUnspunCoin(value);
        currentTotal = Saturate((long)currentTotal + value);
    }

    Coin? AddUnspunCoin(int value)
    {
        if (TotalSingleCoins >= max)
        {
            UpdateCapRecord();
            return null;
        }
        if (SpawnAtRunner(value) is not { } coin) return null;
        coin.follow.startOnAwake = false;
        AddCoin(coin);
        return coin;
    }

    /// <summary>One bought starting coin: 5, 25 or 50 cents drawn 60 : 30 : 10, kept for every later level.</summary>
    public void AddStartingCoin()
    {
        int r = Dice.Range(0, RATIO_TOTAL);
        int value = r < RATIO_CHANCE_COIN5 ? coins[0] : r < RATIO_CHANCE_COIN5 + RATIO_CHANCE_COIN25 ? coins[1] : coins[2];
        GameManager.StartingCoinOrder = [.. GameManager.StartingCoinOrder, value];
        if (AddUnspunCoin(value) is { } coin)
        {
            Haptics.Play(HapticPulse.Medium);
            if (upgradeParticles is not null)
            {
                upgradeParticles.Transform.Position = coin.Transform.Position;
                upgradeParticles.Play();
            }
        }
        GameManager.StartingCoinLevel += 1;
        currentTotal = Saturate((long)currentTotal + value);
        ShowTotal();
        CoinsValueChanged?.Invoke(value, StartReason);
        localTopCoin = null;
        ReorderCoins(false);
    }

    /// <summary>The rewarded boost: the crowd becomes at least <see cref="startbig_value"/> coins of 50 cents for this level.</summary>
    public void UpgradeStartingCoinsToMax()
    {
        maximized = true;
        foreach (var coin in activeCoins.ToArray())
        {
            RemoveCoin(coin);
            CoinPool.instance?.Remove(coin);
        }
        activeCoins.Clear();
        currentTotal = 0;
        int n = Math.Max(GameManager.StartingCoinOrder.Length, startbig_value);
        for (int i = 0; i < n; i++)
        {
            if (AddUnspunCoin(coins[2]) is null && TotalSingleCoins >= max)
            {
                // The crowd is full: the coins it cannot show count in its total all the same.
                currentTotal = Saturate(currentTotal + (long)(n - i) * coins[2]);
                break;
            }
            currentTotal = Saturate((long)currentTotal + coins[2]);
        }
        ShowTotal();
        Log.Debug(BoostLogLine);
        ReorderCoins(false);
    }

    /// <summary>Rebuilds the starting crowd with the current skin, boosted again when the boost was taken.</summary>
    public void ResetSkin()
    {
        DestroyCrowd();
        InitCoins();
        if (maximized) UpgradeStartingCoinsToMax();
    }

    /// <summary>The same rebuild as <see cref="ResetSkin"/>.</summary>
    public void ResetSkinForRestart() => ResetSkin();

    /// <summary>Rebuilds the crowd with the current skin mid-run; the total after the rebuild is the total before it.</summary>
    public void ResetSkinForLottery()
    {
        int before = currentTotal;
        DestroyCrowd();
        InitCoinsForLottery(before);
    }

    // The base crowd (boosted when the boost was taken) plus the run's money on top of it, as a fresh split.
    void InitCoinsForLottery(int before)
    {
        BuildStartingCrowd();
        localTopCoin = null;
        ReorderCoins(false);
        if (maximized) UpgradeStartingCoinsToMax();
        long gained = (long)before - currentTotal;
        if (gained >= 0) Sum(Saturate(gained), GateCurrency.none, false);
        else Subtract(Saturate(-gained), GateCurrency.none);
    }

    void DestroyCrowd()
    {
        foreach (var coin in activeCoins)
            if (coin.Exists()) coin.Owner.Destroy();
        activeCoins.Clear();
    }

    /// <summary>Gives every crowd coin back to the pool before the level is rebuilt; the list stays, as the crowd object goes.</summary>
    public void RecycleAll()
    {
        foreach (var coin in activeCoins) CoinPool.instance?.Remove(coin);
    }
}
