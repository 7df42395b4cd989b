/*
 * Lists the server's endpoint paths and joins them to a base address. The constants start with a
 * slash and the joining methods strip trailing slashes from the base, so exactly one slash
 * separates the two.
 */
namespace Dovetta.Pellora;

/// <summary>The label API's endpoint paths.</summary>
public static class PelloraPaths
{
    public const string Open = "/v3/open";
    public const string HealthCheck = "/health_check";
    public const string Event = "/v3/event";
    public const string AdEvent = "/v3/ad_event";
    public const string Transaction = "/v3/transaction";
    public const string Session = "/v3/session";
    public const string Monitoring = "/v3/monitoring";
    public const string StorageDownload = "/v3/storage/download";
    public const string StorageSync = "/v3/storage/sync";
    public const string Collectibles = "/api/v2/collectibles";
    public const string KorvaneId = "/v3/user/korvane_id";
    public const string NewUser = "/v4/user";
    public const string Settings = "/v3/settings";
    public const string TosAccept = "/v3/tos/accept";
    public const string VppaAccept = "/v3/vppa/accept";
    public const string CcpaStatus = "/v3/ccpa/status";
    public const string GdprStatus = "/v3/gdpr/status";
    /// <summary>
    /// LogRequest in GenericNetworkManager compares the end of the URL with this path to keep the
    /// answer out of the log.
    /// </summary>
    public const string GdprPin = "/v3/gdpr/pin";
    public const string EventRetrieve = "/v3/event/retrieve";

    /// <summary>
    /// A base with or without a final slash gives the same URL.
    /// </summary>
    public static string Api(string path) => PelloraHost.ApiBase.TrimEnd('/') + path;

    public static string LiveOps(string path) => PelloraHost.LiveOpsBase.TrimEnd('/') + path;

    /// <summary>
    /// Gives a path without a base, such as /api/v2/collectibles/7/claim for id 7, so it still has
    /// to pass through a joining method.
    /// </summary>
    public static string CollectibleClaim(int id) => Collectibles + "/" + id.ToString(System.Globalization.CultureInfo.InvariantCulture) + "/claim";
}
