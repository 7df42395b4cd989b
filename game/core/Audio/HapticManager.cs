using Fandrel.Platform.Haptics;

namespace Fandrel.Game;

/// <summary>Sized haptic pulses: a rate-limited light tap and a burst sized by the cents a runner gains.</summary>
public static class HapticManager
{
    const float LightTapSeconds = 0.1f;
    const int MostPulses = 10;
    const int Fifty = 50, Quarter = 25, Nickel = 5;

    static float tapReadyAt = float.NegativeInfinity;

    /// <summary>
    /// Seconds left before the next light tap may fire. A wait longer than a tap's own belongs to a clock that has
    /// started again, and is over.
    /// </summary>
    public static float hapticDelay
    {
        get
        {
            float left = tapReadyAt - Time.Now;
            return left > 0f && left <= LightTapSeconds ? left : 0f;
        }
    }

    /// <summary>The size of the last burst, 0 to 10.</summary>
    public static int pulseLoop { get; private set; }

    /// <summary>
    /// One light pulse, at most once per 0.1 s of game time. The wait counts from the frame of the tap, so that
    /// taps 0.1 s apart both fire; it is kept as a time, so that a scene ending mid-wait cannot leave it stuck.
    /// </summary>
    public static void StepHaptic()
    {
        if (hapticDelay > 0f) return;
        tapReadyAt = Time.Now + LightTapSeconds - Time.Delta;
        Haptics.Play(HapticPulse.Light);
    }

    /// <summary>Medium pulses weighed by coins: 1 a 50-cent coin, 0.25 a quarter, 0.05 a 5-cent coin; at most 10.</summary>
    public static void CoinCollectPulse(int addedMoney)
    {
        int fifties = 0, rest = addedMoney;
        if (addedMoney >= Fifty)
        {
            fifties = addedMoney / Fifty;
            rest = addedMoney - Fifty * fifties;
        }
        int quarters = 0;
        if (rest >= Quarter)
        {
            quarters = rest / Quarter;
            rest -= Quarter * quarters;
        }
        int nickels = rest >= Nickel ? rest / Nickel : 0;
        float weight = fifties + 0.25f * quarters + nickels / 20f;
        pulseLoop = (int)Math.Clamp(MathF.Ceiling(weight), 0, MostPulses);
        for (int i = 0; i < pulseLoop; i++)
            Haptics.Play(HapticPulse.Medium);
    }
}
