using Fandrel.Platform.Haptics;

namespace Fandrel.Game;

public sealed partial class MoneyController
{
    /// <summary>Adds <paramref name="value"/> cents to the total and spawns its coins, up to the display cap. Never fails the run.</summary>
    public void Sum(int value, GateCurrency currency, bool isLottery = false)
    {
        if (!isLottery) HapticManager.CoinCollectPulse(value);
        currentTotal = Saturate((long)currentTotal + value);
        int room = max - TotalSingleCoins;
        if (room > 0)
        {
            foreach (int part in SeperateRandomCoins(value, room + 1))
            {
                if (TotalSingleCoins >= max)
                {
                    UpdateCapRecord();
                    continue;
                }
                if (SpawnAtRunner(part) is not { } coin) continue;
                AddCoin(coin);
                coin.follow.StartRotate();
            }
        }
        else if (value >= coins[0])
        {
            // A gain arriving at a full crowd is as hidden as one that fills it, and must be recorded as such.
            UpdateCapRecord();
        }
        ShowTotal();
        RaiseChange(value, GateReason, value != 0 ? 1 : 0);
        ReorderCoins(false);
    }

    /// <summary>Multiplies the total by <paramref name="value"/>, as a gain of total × (value − 1).</summary>
    public void Multiply(int value, GateCurrency currency) => Sum(Saturate((long)currentTotal * (value - 1)), currency);

    /// <summary>The total becomes <paramref name="value"/> % of itself, lowered to a multiple of 5.</summary>
    public void Percent(int value, GateCurrency currency)
    {
        long t = (long)value * currentTotal / 100;
        t = t / 5 * 5;
        if (t - currentTotal >= 1) Sum(Saturate(t - currentTotal), currency, false);
        else Subtract(Saturate(currentTotal - t), currency);
    }

    /// <summary>A collectable coin placed in the level joins the crowd, or, at the cap, only its money does.</summary>
    public void AddCollectable(SceneObject collectable)
    {
        var coin = collectable.GetInParent<Coin>();
        if (coin is null || activeCoins.Contains(coin)) return;
        coin.PlayExplosion();
        coin.follow.SetCollected();
        if (MovementController.instance?.originCoin is { } lead && lead.Exists()) coin.Transform.Rotation = lead.Transform.Rotation;
        AudioManager.instance?.PlayCoin2();
        Haptics.Play(HapticPulse.Medium);
        collectable.Tag = SceneObject.Untagged;
        currentTotal = Saturate((long)currentTotal + coin.value);
        if (TotalSingleCoins < max)
        {
            AddCoin(coin);
            coin.follow.StartRotate();
        }
        else
        {
            CoinPool.instance?.Remove(coin);
            UpdateCapRecord();
        }
        ShowTotal();
        RaiseChange(coin.value, CollectionReason, 1);
        ReorderCoins(false);
    }
}
