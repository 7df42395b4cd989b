namespace Korvane.Publishing.KorvaneServices;

/// <summary>
/// The base URL of the group's service API for each environment, a setting of the build that the host sets at
/// start. Each ends with "/". Until the host sets them they name the local servers inside the process.
/// </summary>
public static class KorvaneServiceUrls
{
    static readonly Lock urlsLock = new();
    static Dictionary<ServiceEnvironment, string> urls = new()
    {
        [ServiceEnvironment.Development] = "https://development.services.korvane.local/",
        [ServiceEnvironment.Staging] = "https://staging.services.korvane.local/",
        [ServiceEnvironment.Production] = "https://services.korvane.local/",
    };

    public static string For(ServiceEnvironment environment)
    {
        lock (urlsLock)
            return urls[environment];
    }

    /// <summary>Sets one environment's base URL; a missing final "/" is added.</summary>
    public static void Set(ServiceEnvironment environment, string baseUrl)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(baseUrl);
        lock (urlsLock)
            urls = new(urls) { [environment] = baseUrl.EndsWith('/') ? baseUrl : baseUrl + "/" };
    }
}
