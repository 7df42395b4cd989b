using System.Globalization;
using Fandrel.Platform.UI;

namespace Fandrel.Game;

/// <summary>The countdown to Monday shown with the weekend event, in days and hours.</summary>
public sealed class SuperBowlWeekendCounter : Behaviour
{
    public Text? countdownText { get; init; }

    /// <summary>Days to Monday from a weekday, as authored.</summary>
    public int daysToAdd { get; set; } = 1;

    public DateTime endDate;

    protected override void OnStart()
    {
        var today = Clock.LocalNow.Date;
        daysToAdd = today.DayOfWeek switch
        {
            DayOfWeek.Saturday => 2,
            DayOfWeek.Sunday => 1,
            _ => daysToAdd,
        };
        endDate = today.AddDays(daysToAdd);
        ShowRemaining();
    }

    protected override void OnFrame() => ShowRemaining();

    // The text changes once an hour, so it is written only then.
    long shownHours = -1;

    void ShowRemaining()
    {
        if (countdownText is null) return;
        var now = Clock.LocalNow;
        long hours = (long)Math.Max(0, (endDate - now).TotalHours);
        if (hours == shownHours) return;
        shownHours = hours;
        countdownText.Value = Remaining(endDate, now);
    }

    /// <summary>
    /// The time left as days and hours ("1D/14H"); once the end has passed it stays at "0D/0H" rather than
    /// counting below zero.
    /// </summary>
    public static string Remaining(DateTime end, DateTime now)
    {
        var left = end - now;
        if (left < TimeSpan.Zero) left = TimeSpan.Zero;
        return string.Format(CultureInfo.InvariantCulture, "{0}D/{1}H", left.Days, left.Hours);
    }
}
