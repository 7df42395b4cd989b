namespace Fandrel.Game;

public sealed partial class MoneyManController
{
    const int RichTotal = 1000, MiddleTotal = 500;
    const int RichChoices = 5, MiddleChoices = 4, PoorChoices = 3;
    const float StopSeconds = 2f, FailRestartSeconds = 1.5f;

    bool failed;

    static MoneyManPlayer? Player => MoneyManPlayer.instance.Exists() ? MoneyManPlayer.instance : null;

    /// <summary>Seats a new coin of <paramref name="value"/> in the first free slot; without one the money is lost.</summary>
    public void AddCoin(int value)
    {
        if (Player is not { } player || player.EmptyLimbCoin() is not { } slot) return;
        if (!slot.limb.Fill(slot, value)) return;
        player.currentTotal = BodyMoney.Saturate((long)player.currentTotal + value);
    }

    /// <summary>Random change for <paramref name="value"/> cents; a remainder below the smallest coin is left out.</summary>
    public List<int> SeperateRandomCoins(int value) => [.. Change(value)];

    // Made lazily, so a vast sum stops costing anything once the bodies are full.
    IEnumerable<int> Change(int value)
    {
        int total = Player?.currentTotal ?? 0;
        int wanted = total >= RichTotal ? RichChoices : total >= MiddleTotal ? MiddleChoices : PoorChoices;
        var candidates = coins.Take(Math.Min(wanted, coins.Count)).Where(c => c > 0).ToArray();
        int left = value;
        while (true)
        {
            int fitting = candidates.Count(c => c <= left);
            if (fitting == 0) yield break;
            int pick = candidates.Where(c => c <= left).ElementAt(Dice.Range(0, fitting));
            left -= pick;
            yield return pick;
        }
    }

    public void Sum(int value, GateCurrency currency)
    {
        HapticManager.CoinCollectPulse(value);
        foreach (int piece in Change(value))
        {
            if (Player?.EmptyLimbCoin() is null) break;
            AddCoin(piece);
        }
        Player?.CheckAnimationState();
    }

    public void Multiply(int value, GateCurrency currency) =>
        Sum(BodyMoney.Saturate((long)(Player?.currentTotal ?? 0) * (value - 1)), currency);

    public void Divide(int value, GateCurrency currency)
    {
        int total = Player?.currentTotal ?? 0;
        Subtract(BodyMoney.Saturate((long)total - BodyMoney.Divided(total, value)), currency);
    }

    /// <summary>
    /// Knocks coins off until <paramref name="value"/> cents are gone; a coin worth more is replaced by its change
    /// first. Starting with nothing on the bodies fails the run.
    /// </summary>
    public void Subtract(int value, GateCurrency currency)
    {
        if (Player is not { } player) return;
        if (player.currentTotal <= 0) Fail();
        int smallest = coins.Where(c => c > 0).DefaultIfEmpty(int.MaxValue).Min();
        int left = value;
        while (left >= 1 && player.RemoveableLimbCoin() is { coin: { } coin } slot)
        {
            if (coin.value <= left)
            {
                slot.limb.GotHit(coin);
                left -= coin.value;
                continue;
            }
            // No change can be made for less than the smallest coin: those cents stay on the body.
            if (left < smallest) break;
            slot.limb.GotHit(coin);
            var change = SeperateRandomCoins(coin.value);
            foreach (int piece in change) AddCoin(piece);
            if (change.Count == 0) break;
        }
        player.CheckAnimationState();
    }

    void Fail()
    {
        if (MovementController.instance.Exists())
        {
            MovementController.instance.Stop(false);
            return;
        }
        if (failed) return;
        var men = Player?.moneyMen ?? [this];
        foreach (var man in men)
        {
            if (!man.Exists()) continue;
            man.failed = true;
            man.move = false;
            Tween.To(() => man.speed, s => man.speed = s, 0f, StopSeconds).Target(man);
        }
        Invoke(RestartRun, FailRestartSeconds);
    }

    static void RestartRun()
    {
        if (GameManager.instance.Exists()) GameManager.instance.RestartLevel();
    }
}
