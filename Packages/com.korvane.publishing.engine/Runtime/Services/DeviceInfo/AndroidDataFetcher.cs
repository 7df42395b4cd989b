using Fandrel.Platform.Outside.Android;

namespace Korvane.Publishing.Engine;

/// <summary>One request for the advertising identifier to the SDK's Android plugin.</summary>
public sealed class AndroidDataFetcher
{
    public const string AdvertisingIdFetcherClass = "com.korvane.publishing.engine.AdvertisingIdFetcher";
    const string RequestMethod = "requestAdvertisingId";

    readonly Action<string?, bool> callback;

    AndroidDataFetcher(Action<string?, bool> callback) => this.callback = callback;

    /// <summary>Starts the request; the plugin answers once with the identifier and whether the user limits ad tracking.</summary>
    public static AndroidDataFetcher RequestAdvertisingId(IAndroidBridge bridge, Action<string?, bool> callback)
    {
        var fetcher = new AndroidDataFetcher(callback);
        using var plugin = bridge.Create(AdvertisingIdFetcherClass);
        plugin.Call(RequestMethod, new AdvertisingIdPluginCallback(fetcher.OnResult));
        return fetcher;
    }

    void OnResult(string? advertisingId, bool isLimitAdTrackingEnabled) => callback(advertisingId, isLimitAdTrackingEnabled);
}
