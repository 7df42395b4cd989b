namespace Fandrel.Platform.Outside;

/// <summary>An attribution SDK: milestone events, consent sharing, ad revenue and the player's attribution.</summary>
public interface IAttributionSdk
{
    /// <summary>Starts the SDK; <paramref name="attributionChanged"/> runs on the main thread when the attribution is known or changes.</summary>
    void Start(string appKey, bool production, bool conversionValueService, Action<Attribution> attributionChanged);

    /// <summary>Records one milestone event by its token.</summary>
    void TrackEvent(string token);

    /// <summary>Records the player's data-sharing choice; the options are sent as given.</summary>
    void TrackThirdPartySharing(bool? enabled, IReadOnlyList<(string Partner, string Key, string Value)> granularOptions);

    /// <summary>Records one ad impression's revenue.</summary>
    void TrackAdRevenue(string source, double revenue, string currency, IReadOnlyList<KeyValuePair<string, string>> partnerParameters,
        IReadOnlyList<KeyValuePair<string, string>> callbackParameters);

    /// <summary>Asks for the attribution id; the answer arrives on the main thread, null while unknown.</summary>
    void GetAdid(Action<string?> answer);

    /// <summary>Adds a parameter sent with every session.</summary>
    void AddSessionCallbackParameter(string key, string value);
}

/// <summary>Where the player came from.</summary>
public sealed record Attribution(string Network, string Campaign, string AdGroup, string Creative, double CostAmount);
