/*
 * Describes a movement of in-app value through up to four amounts, four currencies and a total,
 * each a typed view on one EventData key. The class only stores what it is given: it neither pairs
 * amounts with currencies nor adds them up. Kingdom to Genus are reached through the base class.
 */
namespace Korvane.Publishing.Analytics.Track.Events.BaseEvents;

/// <summary>The economy family of structured events.</summary>
public abstract class EconomyEvent(string eventName) : TaxonomyEvent(eventName)
{
    /// <summary>
    /// The keys are separate from those of the other families, even where the text is equal, as
    /// with amount1 in PaymentEvent.
    /// </summary>
    public static class Keys
    {
        public const string Amount1 = "amount1";
        public const string Amount2 = "amount2";
        public const string Amount3 = "amount3";
        public const string Amount4 = "amount4";
        public const string Currency1 = "currency1";
        public const string Currency2 = "currency2";
        public const string Currency3 = "currency3";
        public const string Currency4 = "currency4";
        public const string CurrencyFlow = "currencyFlow";
        public const string TotalAmount = "totalAmount";
        public const string Subdivision = "subdivision";
        public const string Kingdom = "kingdom";
        public const string Phylum = "phylum";
        public const string Class = "class";
        public const string Family = "family";
        public const string Genus = "genus";
    }

    /// <summary>
    /// Whole numbers only, unlike PaymentEvent, whose amounts are doubles; a fraction can't be
    /// assigned without a cast.
    /// </summary>
    public long? Amount1
    {
        get => Long(Keys.Amount1);
        set => Set(Keys.Amount1, value);
    }

    public long? Amount2
    {
        get => Long(Keys.Amount2);
        set => Set(Keys.Amount2, value);
    }

    public long? Amount3
    {
        get => Long(Keys.Amount3);
        set => Set(Keys.Amount3, value);
    }

    public long? Amount4
    {
        get => Long(Keys.Amount4);
        set => Set(Keys.Amount4, value);
    }

    /// <summary>
    /// Matches Amount1 by its number alone; setting one without the other is accepted.
    /// </summary>
    public string? Currency1
    {
        get => Text(Keys.Currency1);
        set => Set(Keys.Currency1, value);
    }

    public string? Currency2
    {
        get => Text(Keys.Currency2);
        set => Set(Keys.Currency2, value);
    }

    public string? Currency3
    {
        get => Text(Keys.Currency3);
        set => Set(Keys.Currency3, value);
    }

    public string? Currency4
    {
        get => Text(Keys.Currency4);
        set => Set(Keys.Currency4, value);
    }

    public string? CurrencyFlow
    {
        get => Text(Keys.CurrencyFlow);
        set => Set(Keys.CurrencyFlow, value);
    }

    /// <summary>
    /// Not derived: with Amount1 at 5 and Amount2 at 7 it stays null until the caller sets it.
    /// </summary>
    public long? TotalAmount
    {
        get => Long(Keys.TotalAmount);
        set => Set(Keys.TotalAmount, value);
    }

    public string? Subdivision
    {
        get => Text(Keys.Subdivision);
        set => Set(Keys.Subdivision, value);
    }
}
