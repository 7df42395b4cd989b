/*
 * Gathers revenue in Preferences and forwards the unsent sum when Add() finds it large enough. The
 * lifetime total only accumulates, while the unsent sum returns to zero after each forward. The
 * first forward uses the full threshold and later ones a percentage of it.
 */
using System.Globalization;
using Fandrel.Platform.Storage;

namespace Dovetta.Pellora;

/// <summary>Forwards ad revenue to the app-events SDK as purchases once enough has gathered.</summary>
public sealed class RevenueForwardingUtils
{
    public const string LifetimeKey = "ltv_storage_key";
    public const string UnsentKey = "revenue_to_send_key";
    public const string UnlockedKey = "revenue_forwarding_lock_key";
    public const string FirstForwardKey = "first_forward_key";
    const long FirstDayWindowMs = 86_400;

    readonly double frequency;
    double threshold;

    public RevenueForwardingUtils(double threshold, int percentage)
    {
        // A threshold of 1000 at 10 percent gives 100.
        frequency = percentage * threshold / 100;
        // The stored flag restores the lower threshold when a new instance is made after an
        // earlier forward.
        this.threshold = Preferences.GetInt(FirstForwardKey) == 1 ? frequency : threshold;
    }

    public void Add(double revenue, int level)
    {
        var lifetime = Preferences.GetFloat(LifetimeKey) + revenue;
        var unsent = Preferences.GetFloat(UnsentKey) + revenue;
        Preferences.SetFloat(LifetimeKey, (float)lifetime);
        Preferences.SetFloat(UnsentKey, (float)unsent);
        var firstOpen = long.TryParse(Utils.ReadFromFile(PelloraConstants.FIRST_OPEN_TS), NumberStyles.Integer, CultureInfo.InvariantCulture, out var ts) ? ts : 0;
        var forwardedBefore = Preferences.GetInt(FirstForwardKey) == 1;
        var unlocked = (Utils.Timestamp() - firstOpen < FirstDayWindowMs || forwardedBefore) && unsent >= threshold;
        Preferences.SetString(UnlockedKey, unlocked ? "True" : "False");
        // The sums are already stored, so revenue that is not forwarded now counts towards the
        // next call.
        if (!unlocked) return;
        PelloraHost.Sdks.AppEvents?.LogPurchase(unsent, "USD");
        Pellora.Event("fb_revenue_forwarding", level, Params.New()
            .Set("lifetime_revenue", lifetime)
            .Set("revenue_to_send", unsent)
            .Set("frequency", frequency)
            .Set("threshold", threshold), "");
        Preferences.SetFloat(UnsentKey, 0);
        Preferences.SetInt(FirstForwardKey, 1);
        // Keeps this instance in step with what the constructor would pick from the flag just
        // stored.
        threshold = frequency;
    }
}
