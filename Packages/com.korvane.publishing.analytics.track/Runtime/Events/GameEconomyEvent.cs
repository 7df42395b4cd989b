/*
 * Gives game names to the numbered slots of the economy family and to three of its ranks. The
 * constructor demands the action, the currency, the amount and both totals; the other properties
 * are optional.
 */
using System.Globalization;
using Korvane.Publishing.Analytics.Track.Events.BaseEvents;

namespace Korvane.Publishing.Analytics.Track.Events;

public sealed class GameEconomyEvent : EconomyEvent
{
    public const string Name = "economy.game_economy.1.0.3";

    public GameEconomyEvent(string action, string currency, long amount, long aggregateTotalStartingBalance, long aggregateTotalEndingBalance) : base(Name)
    {
        Action = action;
        Currency = currency;
        Amount = amount;
        AggregateTotalStartingBalance = aggregateTotalStartingBalance;
        AggregateTotalEndingBalance = aggregateTotalEndingBalance;
    }

    public string? Action { get => Kingdom; set => Kingdom = value; }
    public string? Currency { get => Currency1; set => Currency1 = value; }
    /// <summary>
    /// A missing amount reads as 0, so it can't be told from a real zero here.
    /// </summary>
    public long Amount { get => Amount1 ?? 0; set => Amount1 = value; }
    /// <summary>
    /// Currency3 is a text slot, so the total is written as invariant digits, 1500 as "1500", and
    /// Number parses it back.
    /// </summary>
    public long AggregateTotalStartingBalance { get => Number(Currency3); set => Currency3 = value.ToString(CultureInfo.InvariantCulture); }
    public long AggregateTotalEndingBalance { get => Number(Currency4); set => Currency4 = value.ToString(CultureInfo.InvariantCulture); }
    public string? SourceType { get => Phylum; set => Phylum = value; }
    public string? SourceId { get => Class; set => Class = value; }
    public long? PaidAmountIfMixedSpend { get => Amount2; set => Amount2 = value; }
    public long? AggregatePaidStartingBalance { get => Amount3; set => Amount3 = value; }
    public long? AggregatePaidEndingBalance { get => Amount4; set => Amount4 = value; }
    public string? GameCurrencyCategory { get => Currency2; set => Currency2 = value; }
    /// <summary>
    /// Hides the inherited property with a view typed as the enum.
    /// </summary>
    public new CurrencyFlowType? CurrencyFlow { get => Lower<CurrencyFlowType>(Keys.CurrencyFlow); set => SetLower(Keys.CurrencyFlow, value); }

    /// <summary>
    /// Accepts a leading sign but no spaces or group separators: "-25" gives -25, while null,
    /// "1,000" or a number too large for a long gives 0.
    /// </summary>
    static long Number(string? text) => long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) ? value : 0;
}
