namespace Fandrel.Game;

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
}
