/*
 * Contract for attribution: events, consent flags and ad revenue go out, and the attribution id
 * comes back through a callback.
 */
namespace Dovetta.Pellora;

/// <summary>The attribution adapter.</summary>
public interface IAdjustPelloraAdapter
{
    void InitAdjust(string appKey, bool conversionValueServiceEnabled, Action<string> deepLinkHandler);
    void TrackAdjustEvent(string token);
    void SetTrackThirdPartySharing(bool isEea, bool adPersonalization, bool adUserData);
    void SetTrackThirdPartySharingForCcpa(bool accepted);
    void TrackAdRevenue(string source, double revenue, string currency, string network, string adUnitId, string adFormat,
        IReadOnlyList<KeyValuePair<string, string>> extraParameters);
    /// <summary>
    /// The answer may come after the call returns, and its id may be null.
    /// </summary>
    void GetAdid(Action<string?> callback);
    void AddSessionCallbackParameter(string key, string value);
}
