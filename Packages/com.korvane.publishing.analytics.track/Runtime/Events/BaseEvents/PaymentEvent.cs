/*
 * Describes a payment through typed views on EventData: amounts, currencies, ids and status.
 * Getters return null for an absent entry, and setters write straight to the dictionary without
 * checking ranges or codes. The base is StructuredEvent, not TaxonomyEvent, so this class declares
 * the two taxonomy levels it uses itself.
 */
namespace Korvane.Publishing.Analytics.Track.Events.BaseEvents;

/// <summary>The payment family of structured events.</summary>
public abstract class PaymentEvent(string eventName) : StructuredEvent(eventName)
{
    public static class Keys
    {
        public const string Amount1 = "amount1";
        public const string Amount2 = "amount2";
        /// <summary>
        /// Key styles are mixed: local_amount, service_ts and local_currency_code use underscores,
        /// the others don't. The text is the stored name, so evening out the style would change the
        /// data.
        /// </summary>
        public const string LocalAmount = "local_amount";
        public const string ClientId = "clientId";
        public const string ReceiptId = "receiptId";
        public const string ServiceTs = "service_ts";
        public const string Currency1 = "currency1";
        public const string LocalCurrencyCode = "local_currency_code";
        public const string Provider = "provider";
        public const string Status = "status";
        public const string TransId = "transId";
        public const string TransactionType = "transactionType";
        public const string Kingdom = "kingdom";
        public const string Phylum = "phylum";
        public const string OverrideSnid = "overrideSnid";
        public const string OverrideAppId = "overrideAppId";
    }

    /// <summary>
    /// A double, so fractions such as 4.99 fit, though only as the nearest binary value; compare
    /// amounts with that in mind.
    /// </summary>
    public double? Amount1
    {
        get => Double(Keys.Amount1);
        set => Set(Keys.Amount1, value);
    }

    public double? Amount2
    {
        get => Double(Keys.Amount2);
        set => Set(Keys.Amount2, value);
    }

    /// <summary>
    /// Not converted from Amount1; the caller supplies both, and LocalCurrencyCode along with this
    /// one.
    /// </summary>
    public double? LocalAmount
    {
        get => Double(Keys.LocalAmount);
        set => Set(Keys.LocalAmount, value);
    }

    /// <summary>
    /// The one int here; the other whole-number properties are long.
    /// </summary>
    public int? ClientId
    {
        get => Int(Keys.ClientId);
        set => Set(Keys.ClientId, value);
    }

    public long? ReceiptId
    {
        get => Long(Keys.ReceiptId);
        set => Set(Keys.ReceiptId, value);
    }

    /// <summary>
    /// Supplied by the caller and independent of EventTime, which the event sets itself.
    /// </summary>
    public long? ServiceTs
    {
        get => Long(Keys.ServiceTs);
        set => Set(Keys.ServiceTs, value);
    }

    public string? Currency1
    {
        get => Text(Keys.Currency1);
        set => Set(Keys.Currency1, value);
    }

    public string? LocalCurrencyCode
    {
        get => Text(Keys.LocalCurrencyCode);
        set => Set(Keys.LocalCurrencyCode, value);
    }

    public string? Provider
    {
        get => Text(Keys.Provider);
        set => Set(Keys.Provider, value);
    }

    /// <summary>
    /// Free text, so an unknown status is stored as it is.
    /// </summary>
    public string? Status
    {
        get => Text(Keys.Status);
        set => Set(Keys.Status, value);
    }

    public string? TransId
    {
        get => Text(Keys.TransId);
        set => Set(Keys.TransId, value);
    }

    public string? TransactionType
    {
        get => Text(Keys.TransactionType);
        set => Set(Keys.TransactionType, value);
    }

    /// <summary>
    /// Kingdom and Phylum are the only levels offered; class, family and genus have no key in this
    /// family.
    /// </summary>
    public string? Kingdom
    {
        get => Text(Keys.Kingdom);
        set => Set(Keys.Kingdom, value);
    }

    public string? Phylum
    {
        get => Text(Keys.Phylum);
        set => Set(Keys.Phylum, value);
    }

    /// <summary>
    /// Text, as in AssociateEvent, and under the same key name.
    /// </summary>
    public string? OverrideSnid
    {
        get => Text(Keys.OverrideSnid);
        set => Set(Keys.OverrideSnid, value);
    }

    public string? OverrideAppId
    {
        get => Text(Keys.OverrideAppId);
        set => Set(Keys.OverrideAppId, value);
    }
}
