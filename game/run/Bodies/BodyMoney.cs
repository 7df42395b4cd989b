namespace Fandrel.Game;

/// <summary>A runner body that keeps its own total and does each gate's arithmetic in its own way.</summary>
public interface IMoneyBody
{
    void Sum(int value, GateCurrency currency);
    void Subtract(int value, GateCurrency currency);
    void Multiply(int value, GateCurrency currency);
    void Divide(int value, GateCurrency currency);
}

/// <summary>The money arithmetic that the alternative runner bodies share with the crowd's rules.</summary>
public static class BodyMoney
{
    const int CoinStep = 5;

    /// <summary>A sum of cents held to the range of a total.</summary>
    public static int Saturate(long cents) => (int)Math.Clamp(cents, int.MinValue, int.MaxValue);

    /// <summary>
    /// The total after a divide gate: divided by <paramref name="divisor"/> when it is above 1, rounded half to
    /// even and lowered towards zero to a multiple of 5 cents.
    /// </summary>
    public static int Divided(int total, int divisor)
    {
        double t = total;
        if (divisor > 1) t /= divisor;
        long r = (long)Math.Round(t, MidpointRounding.ToEven);
        return Saturate(r - r % CoinStep);
    }

    /// <summary>
    /// The body passes <paramref name="gate"/>: the gate and its neighbour are spent, the coin bag sounds and the
    /// gate's value goes through the body's arithmetic for its sign.
    /// </summary>
    public static void Pass(IMoneyBody body, Gate gate)
    {
        gate.hit = true;
        gate.DisableNeighbor();
        int v = (int)Math.Clamp(gate.GetValue(), int.MinValue, int.MaxValue);
        AudioManager.instance?.PlayCoinBag();
        switch (gate.GetSign())
        {
            case Sign.sum: body.Sum(v, gate.currency); break;
            case Sign.subtract: body.Subtract(v, gate.currency); break;
            case Sign.multiply: body.Multiply(v, gate.currency); break;
            case Sign.divide: body.Divide(v, gate.currency); break;
        }
    }
}
