namespace Fandrel.Game;

/// <summary>Offline income and the rank's drift while the player was away.</summary>
public sealed partial class GameManager
{
    const string LastIncomeCheckTimeKey = "LastIncomeCheckTime";
    const int MaxIncomePerCheck = 3000;
    const int WorstRank = 16000;
    const float MinutesPerRankStep = 30f;

    /// <summary>Offline income credited by the last check.</summary>
    public static int currentIncomeMoney;

    /// <summary>
    /// Credits the income of the minutes since the last check and lets the rank drift by one every 30 minutes. A
    /// clock set backwards credits nothing and only restarts the count.
    /// </summary>
    public void CheckPassiveIncome()
    {
        long now = Clock.LocalNow.Ticks;
        if (!Preferences.HasKey(LastIncomeCheckTimeKey)) StoreIncomeCheckTime(now);
        if (!long.TryParse(Preferences.GetString(LastIncomeCheckTimeKey), System.Globalization.NumberStyles.Integer,
                System.Globalization.CultureInfo.InvariantCulture, out long stored))
            stored = now;
        // Ticks are converted only after subtracting: as single floats, two tick counts of today differ in steps of minutes.
        float minutes = (float)TimeSpan.FromTicks(now - stored).TotalMinutes;

        int income = Math.Clamp((int)MathF.Round(IncomePerMinute * minutes, MidpointRounding.ToEven), 0, MaxIncomePerCheck);
        currentIncomeMoney = income;
        Money += income;

        int drift = (int)MathF.Round(minutes / MinutesPerRankStep, MidpointRounding.ToEven);
        if (drift >= 0) Rank = (int)Math.Min((long)Rank + drift, WorstRank);
        StoreIncomeCheckTime(now);
    }

    static void StoreIncomeCheckTime(long ticks) =>
        Preferences.SetString(LastIncomeCheckTimeKey, ticks.ToString(System.Globalization.CultureInfo.InvariantCulture));
}
