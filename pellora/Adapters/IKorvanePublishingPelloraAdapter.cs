/*
 * Contract for reporting to the publishing SDK: two ids, a start call and one method for each kind
 * of event. PelloraKorvanePublishingManager implements it, and the ads manager calls it from its
 * rewarded ad callbacks.
 */
namespace Dovetta.Pellora;

/// <summary>The publishing SDK adapter.</summary>
public interface IKorvanePublishingPelloraAdapter
{
    string KorvaneGameId { get; set; }
    string DovettaUserId { get; set; }
    void Initialize();
    void LogAdjustInitializedEvent();
    void LogShowTosEvent();
    void LogAcceptTosEvent();
    /// <summary>
    /// The impression id links this event to the later loaded, click, failure and impression
    /// events, so callers must pass the same id throughout.
    /// </summary>
    void LogAdLoadEvent(string impressionId);
    void LogAdLoadedEvent(string impressionId, string creativeId, long loadMs);
    void LogAdLoadedDetailsEvent(string adUnitId, string impressionId, string networkName, KPAdFormat adFormat, double revenue);
    void LogAdLoadFailedEvent(string impressionId, long loadMs, string errorCode, string errorMessage);
    void LogAdClickEvent(string impressionId, string creativeId, long loadMs);
    void LogAdFailedEvent(string impressionId, string creativeId, long loadMs, string errorCode, string errorMessage);
    void LogAdImpressionEvent(string adUnitId, string impressionId, KPAdFormat adFormat, string networkName, string networkPlacementId,
        double revenue, string revenueAccuracy);
    void LogGameEconomyEvent(string action, string currency, long amount, long totalStartingBalance, long totalEndingBalance);
}
