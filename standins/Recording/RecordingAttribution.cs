using Fandrel.Platform.Outside;

namespace Fandrel.Standins.Recording;

/// <summary>
/// The attribution SDK on the desktop: it records milestones, sharing choices and revenue, and reports an organic
/// attribution with a fixed attribution id once started.
/// </summary>
public sealed class RecordingAttribution : IAttributionSdk
{
    public const string DesktopAdid = "desktop-organic";

    public bool Started { get; private set; }

    public BoundedRecord<string> Tokens { get; } = new();

    public BoundedRecord<(bool? Enabled, IReadOnlyList<(string Partner, string Key, string Value)> Options)> Sharing { get; } = new();

    public BoundedRecord<AdRevenue> Revenue { get; } = new();

    public BoundedRecord<KeyValuePair<string, string>> SessionParameters { get; } = new();

    public void Start(string appKey, bool production, bool conversionValueService, Action<Attribution> attributionChanged)
    {
        Started = true;
        attributionChanged(new Attribution("Organic", "", "", "", 0));
    }

    public void TrackEvent(string token) => Tokens.Add(token);

    public void TrackThirdPartySharing(bool? enabled, IReadOnlyList<(string Partner, string Key, string Value)> granularOptions) =>
        Sharing.Add((enabled, granularOptions));

    public void TrackAdRevenue(string source, double revenue, string currency, IReadOnlyList<KeyValuePair<string, string>> partnerParameters,
        IReadOnlyList<KeyValuePair<string, string>> callbackParameters) =>
        Revenue.Add(new AdRevenue(source, revenue, currency, partnerParameters, callbackParameters));

    public void GetAdid(Action<string?> answer) => answer(Started ? DesktopAdid : null);

    public void AddSessionCallbackParameter(string key, string value) => SessionParameters.Add(KeyValuePair.Create(key, value));
}

/// <summary>One ad-revenue record as the attribution SDK received it.</summary>
public sealed record AdRevenue(string Source, double Revenue, string Currency, IReadOnlyList<KeyValuePair<string, string>> Partner,
    IReadOnlyList<KeyValuePair<string, string>> Callback);
