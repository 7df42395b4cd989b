/*
 * Handles the mediation SDK's rewarded ad callbacks and keeps ads loading. Ad units are either one
 * plain unit or three tiers (high, mid, normal), whose load state is kept in
 * _rewardedAdUnitIdStatus. A load, failure or close decides which unit to request next, while the
 * display, reward and hidden callbacks together settle the result given to whoever asked for the
 * ad. Handlers also pass the happening to analytics, the publishing adapter and public events.
 * Subscribe and Unsubscribe must be paired.
 */
using System.Collections;
using System.Globalization;
using Fandrel.Platform;
using Fandrel.Platform.Outside;

namespace Dovetta.Pellora;

public sealed partial class DVAdvertisementManager
{
    /// <summary>
    /// Remembers the object the handlers were attached to, so that Unsubscribe detaches from that
    /// same one.
    /// </summary>
    IAdMediation? subscribedTo;

    void Subscribe(IAdMediation mediation)
    {
        // A second subscription would run each handler twice for one callback, doubling requests
        // and revenue reports.
        if (subscribed) return;
        subscribed = true;
        subscribedTo = mediation;
        mediation.Initialized += OnSdkInitialized;
        mediation.RewardedLoaded += OnRewardedLoaded;
        mediation.RewardedLoadFailed += OnRewardedLoadFailed;
        mediation.RewardedDisplayed += OnRewardedDisplayed;
        mediation.RewardedClicked += OnRewardedClicked;
        mediation.RewardedHidden += OnRewardedHidden;
        mediation.RewardedDisplayFailed += OnRewardedDisplayFailed;
        mediation.RewardedReceivedReward += OnRewardedReceivedReward;
        mediation.RewardedRevenuePaid += OnRewardedRevenuePaid;
        PelloraComplianceManager.OnCCPAStateChangeEvent += OnCcpaChanged;
        PelloraComplianceManager.OnGDPRStateChangeEvent += OnGdprChanged;
    }

    /// <summary>
    /// Mirrors Subscribe line for line: a handler added there must be removed here. The compliance
    /// events are static and would otherwise keep this manager's handlers attached.
    /// </summary>
    void Unsubscribe()
    {
        if (!subscribed || subscribedTo is not { } mediation) return;
        subscribed = false;
        mediation.Initialized -= OnSdkInitialized;
        mediation.RewardedLoaded -= OnRewardedLoaded;
        mediation.RewardedLoadFailed -= OnRewardedLoadFailed;
        mediation.RewardedDisplayed -= OnRewardedDisplayed;
        mediation.RewardedClicked -= OnRewardedClicked;
        mediation.RewardedHidden -= OnRewardedHidden;
        mediation.RewardedDisplayFailed -= OnRewardedDisplayFailed;
        mediation.RewardedReceivedReward -= OnRewardedReceivedReward;
        mediation.RewardedRevenuePaid -= OnRewardedRevenuePaid;
        PelloraComplianceManager.OnCCPAStateChangeEvent -= OnCcpaChanged;
        PelloraComplianceManager.OnGDPRStateChangeEvent -= OnGdprChanged;
    }

    /// <summary>
    /// The meaning is inverted: accepted true becomes do-not-sell false. The GDPR handler passes
    /// its value unchanged.
    /// </summary>
    static void OnCcpaChanged(bool accepted) => Mediation?.SetDoNotSell(!accepted);

    static void OnGdprChanged(bool accepted) => Mediation?.SetHasUserConsent(accepted);

    /// <summary>
    /// Tiers load in a chain: a loaded high unit requests the mid one, a loaded mid unit requests
    /// the normal one, and a loaded normal unit ends the chain.
    /// </summary>
    void OnRewardedLoaded(string unit, AdInfo info)
    {
        PelloraLog.Log(LogTag, "OnRewardedVideoLoadedEvent: " + info.NetworkName);
        if (IsTier(unit))
        {
            _rewardedAdUnitIdStatus[unit] = true;
            if (unit == _rewardedVideoHighAdUnit) RequestRewardedAd(_rewardedVideoMidAdUnit);
            else if (unit == _rewardedVideoMidAdUnit) RequestRewardedAd(_rewardedVideoNormalAdUnit);
        }
        // A success puts the retry delay back to the first entry of the timers.
        rewardedRequestTimerIndex = 0;
        AdEvent("OnRewardedVideoLoadedEvent", Record(unit, info));
        _korvanePublishingAdapter?.LogAdLoadedEvent(_dovettaRewardedAd.adUuid, info.CreativeId, info.LatencyMillis);
        _korvanePublishingAdapter?.LogAdLoadedDetailsEvent(unit, _dovettaRewardedAd.adUuid, info.NetworkName, KPAdFormat.Rewarded, info.Revenue);
        OnDovettaAdsRewardedVideoLoadedEvent?.Invoke(info.NetworkName);
        Pellora.ResetSoundWithDelay();
    }

    void OnRewardedLoadFailed(string unit, AdError error)
    {
        PelloraLog.Log(LogTag, "OnRewardedVideoFailedEvent: " + unit + " " + error.Message);
        if (IsTier(unit)) _rewardedAdUnitIdStatus[unit] = false;
        // The retry runs as a routine, so the rest of this handler finishes before the wait is
        // over.
        StartRoutine(RetryLoad(unit));
        AdEvent("OnRewardedVideoFailedEvent", Record(unit, null, error));
        _korvanePublishingAdapter?.LogAdLoadFailedEvent(_dovettaRewardedAd.adUuid, error.LatencyMillis, error.CodeName, error.Message);
        _dovettaRewardedAd.ShowFailed();
        RefreshAd();
        OnDovettaAdsRewardedVideoFailedEvent?.Invoke(unit, error.Message);
    }

    /// <summary>
    /// Waits in real seconds, then moves to the next delay and wraps round: with three timers,
    /// index 2 waits timers[2] and becomes 0. The index is shared by all units, and timers must not
    /// be empty.
    /// </summary>
    IEnumerator RetryLoad(string failedUnit)
    {
        yield return Wait.RealSeconds(timers[rewardedRequestTimerIndex % timers.Count]);
        rewardedRequestTimerIndex = (rewardedRequestTimerIndex + 1) % timers.Count;
        RequestRewardedAd(NextUnitAfterFailure(failedUnit, loadFailure: true));
    }

    /// <summary>
    /// The plain unit is tried again itself, and high falls to mid. Mid falls to normal after a
    /// failed load, but goes back to high after a failed display. Normal goes back to high in both
    /// cases.
    /// </summary>
    string NextUnitAfterFailure(string unit, bool loadFailure)
    {
        if (unit == _rewardedVideoAdUnit) return _rewardedVideoAdUnit;
        if (unit == _rewardedVideoHighAdUnit) return _rewardedVideoMidAdUnit;
        if (loadFailure && unit == _rewardedVideoMidAdUnit) return _rewardedVideoNormalAdUnit;
        return _rewardedVideoHighAdUnit;
    }

    void OnRewardedDisplayed(string unit, AdInfo info)
    {
        // Cleared at each display, so a reward earned on an earlier ad cannot count for this one.
        _isRewardAvailable = false;
        if (IsTier(unit)) _rewardedAdUnitIdStatus[unit] = false;
        AdEvent("OnRewardedVideoShownEvent", Record(unit, info));
        _dovettaRewardedAd.Shown(info.NetworkName);
        OnDovettaAdsRewardedVideoShownEvent?.Invoke();
    }

    void OnRewardedClicked(string unit, AdInfo info)
    {
        AdEvent("OnRewardedVideoClickedEvent", Record(unit, info));
        _korvanePublishingAdapter?.LogAdClickEvent(_dovettaRewardedAd.adUuid, info.CreativeId, info.LatencyMillis);
        OnDovettaAdsRewardedVideoClickedEvent?.Invoke();
    }

    void OnRewardedReceivedReward(string unit, AdReward reward, AdInfo info)
    {
        // Only notes the reward; the caller gets its result when the ad is hidden.
        _isRewardAvailable = true;
        AdEvent("OnRewardedVideoReceivedRewardEvent", Record(unit, info));
        OnDovettaAdsRewardedVideoReceivedRewardEvent?.Invoke(info.NetworkName);
        DovettaEventUtils.GetInstance().SendRewardedEvents();
    }

    /// <summary>
    /// The next ad is requested before the result is reported, and a tiered unit starts again from
    /// the high one.
    /// </summary>
    void OnRewardedHidden(string unit, AdInfo info)
    {
        if (IsTier(unit))
        {
            _rewardedAdUnitIdStatus[unit] = false;
            RequestRewardedAd(_rewardedVideoHighAdUnit);
        }
        else
        {
            RequestRewardedAd(_rewardedVideoAdUnit);
        }
        // Relies on the reward callback arriving before this one; without it the ad counts as
        // skipped.
        if (_isRewardAvailable)
        {
            rewardedAdResultCallback?.Invoke(DVRewardedAdResult.Finished);
        }
        else
        {
            _dovettaRewardedAd.Skipped();
            RefreshAd();
            rewardedAdResultCallback?.Invoke(DVRewardedAdResult.Skipped);
        }
        AdEvent("OnRewardedVideoClosedEvent", Record(unit, info));
        OnDovettaAdsRewardedVideoClosedEvent?.Invoke();
        Pellora.ResetSoundWithDelay();
    }

    /// <summary>
    /// The hidden handler is not involved here, so the failure is reported to the caller directly,
    /// after the next unit has been requested.
    /// </summary>
    void OnRewardedDisplayFailed(string unit, AdError error, AdInfo info)
    {
        if (IsTier(unit)) _rewardedAdUnitIdStatus[unit] = false;
        RequestRewardedAd(NextUnitAfterFailure(unit, loadFailure: false));
        rewardedAdResultCallback?.Invoke(DVRewardedAdResult.Failed);
        AdEvent("OnRewardedVideoFailedToPlayEvent", Record(unit, info, error));
        _korvanePublishingAdapter?.LogAdFailedEvent(_dovettaRewardedAd.adUuid, info.CreativeId, error.LatencyMillis, error.CodeName, error.Message);
        OnDovettaAdsRewardedVideoFailedToPlayEvent?.Invoke();
    }

    void OnRewardedRevenuePaid(string unit, AdInfo info) => LogRevenue(unit, info, RewardedFormat);

    /// <summary>
    /// Reports one impression's revenue to several receivers. The impression list holds string
    /// details for attribution, while the parameters list holds typed values for analytics.
    /// </summary>
    void LogRevenue(string unit, AdInfo info, string format)
    {
        var impression = new List<KeyValuePair<string, string>>
        {
            new("ad_format", format),
            new("network_placement", info.NetworkPlacement),
            new("creative_id", info.CreativeId),
            new("ad_uuid", _dovettaRewardedAd.adUuid),
        };
        // Only a rewarded impression adds the details kept by the rewarded ad object.
        if (format == RewardedFormat) impression.AddRange(_dovettaRewardedAd.Impression());
        var parameters = new List<KeyValuePair<string, object>>
        {
            new("ad_platform", "applovin_max"),
            new("ad_source", info.NetworkName),
            new("ad_unit_name", unit),
            new("ad_format", format),
            new("value", info.Revenue),
            new("currency", "USD"),
        };
        // DovettaAdsPelloraAdapter passes this on to the attribution adapter as ad revenue in USD.
        PelloraCore.Instance?.DovettaAdsPelloraAdapter?.OnImpressionRevenue(info.Revenue, info.NetworkName, unit, format, impression);
        revenueForwarding?.Add(info.Revenue, Fandrel.Platform.Storage.Preferences.GetInt(MetaDataUtils.CurrentLevel));
        (_ltvManager ?? LtvManager.GetInstance()).UpdateRevenue(info.Revenue);
        var analytics = PelloraHost.Sdks.Analytics;
        // The same parameters go out under two event names, so a change to the list affects both.
        analytics?.LogEvent("ad_impression", parameters);
        analytics?.LogEvent("custom_ad_impression", parameters);
        PelloraHost.Sdks.AppEvents?.LogAppEvent("AdImpression", info.Revenue, [new("fb_currency", "USD")]);
        // Limited to rewarded ads because the call names the rewarded kind outright.
        if (format == RewardedFormat)
            _korvanePublishingAdapter?.LogAdImpressionEvent(unit, _dovettaRewardedAd.adUuid, KPAdFormat.Rewarded, info.NetworkName,
                info.NetworkPlacement, info.Revenue, info.RevenuePrecision);
        PelloraLog.Log(LogTag, "Revenue paid: " + info.Revenue.ToString(CultureInfo.InvariantCulture));
    }
}
