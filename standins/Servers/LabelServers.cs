using System.Collections.Concurrent;
using System.IO.Compression;
using System.Net;
using System.Net.Http.Headers;
using System.Security.Cryptography;
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Fandrel.Standins.Servers;

/// <summary>
/// The label's API and live-operations servers, answering inside the process. They check every request's signature and
/// game id as the real ones do, answer the open request with the served remote values and no consent to ask for,
/// and keep nothing: no history, no cloud copy, nothing on disk. Tests may record what arrives, script the answer
/// of a path, or reach the same servers over real HTTP on loopback.
/// </summary>
public sealed class LabelServers : HttpMessageHandler, ILocalServer
{
    /// <summary>The host name the in-process servers answer for.</summary>
    public const string LocalHost = "label.localhost";

    /// <summary>The publishing group's game id that the open answer gives the label's publishing adapter.</summary>
    public const string PublishingGameId = "fandrel-local";

    const string ServedTag = "LOCAL";
    const int HealthRetryPeriodSeconds = 300;
    const int HealthRetryCount = 4;
    const int RecordLimit = 10_000;

    static readonly HashSet<string> QueuedPaths =
    [
        "/v3/event", "/v3/ad_event", "/v3/transaction", "/v3/session", "/v3/monitoring", "/v3/tos/accept",
        "/v3/vppa/accept", "/v3/ccpa/status", "/v3/gdpr/status", "/v3/user/korvane_id",
    ];

    readonly string gameId;
    readonly string gameSecret;
    readonly ConcurrentDictionary<string, Func<ServerRequest, ServerAnswer?>> scripts = new();
    readonly ConcurrentQueue<ServerRequest> recorded = new();

    public LabelServers(string gameId, string gameSecret)
    {
        this.gameId = gameId;
        this.gameSecret = gameSecret;
    }

    /// <summary>The address of the in-process servers.</summary>
    public static Uri BaseAddress { get; } = new("http://" + LocalHost + "/");

    /// <summary>The remote values served in the open answer, in order.</summary>
    public IReadOnlyList<KeyValuePair<string, string>> RemoteValues { get; set; } = [];

    /// <summary>Whether received requests are kept for <see cref="Requests"/>; off unless a test or script asks.</summary>
    public bool Recording { get; set; }

    /// <summary>What arrived while recording, oldest first.</summary>
    public IReadOnlyList<ServerRequest> Requests => [.. recorded];

    /// <summary>Answers a path (such as "/v3/open") with <paramref name="answer"/>; a null answer falls back to the server's own.</summary>
    public void Script(string path, Func<ServerRequest, ServerAnswer?> answer) => scripts[path] = answer;

    /// <summary>Removes a path's scripted answer.</summary>
    public void Unscript(string path) => scripts.TryRemove(path, out _);

    /// <summary>Reads a remote-configuration file of keys and texts; an absent or unreadable file serves nothing.</summary>
    public static IReadOnlyList<KeyValuePair<string, string>> ReadRemoteConfig(string path)
    {
        try
        {
            if (!File.Exists(path)) return [];
            var table = JObject.Parse(File.ReadAllText(path));
            return [.. table.Properties().Select(p => KeyValuePair.Create(p.Name, p.Value.Type == JTokenType.String ? (string)p.Value! : p.Value.ToString(Formatting.None)))];
        }
        catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException)
        {
            Platform.Log.Warning("remote config " + path + " could not be read: " + e.Message);
            return [];
        }
    }

    /// <summary>Answers one request as the servers would.</summary>
    public ServerAnswer Answer(ServerRequest request)
    {
        if (Recording && recorded.Count < RecordLimit) recorded.Enqueue(request);
        if (scripts.TryGetValue(request.Path, out var script) && script(request) is { } scripted) return scripted;
        return Serve(request);
    }

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        var body = request.Content == null ? [] : await request.Content.ReadAsByteArrayAsync(cancellationToken).ConfigureAwait(false);
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var (name, values) in request.Headers) headers[name] = string.Join(",", values);
        if (request.Content != null)
            foreach (var (name, values) in request.Content.Headers) headers[name] = string.Join(",", values);
        var answer = Answer(new ServerRequest(request.Method.Method, request.RequestUri?.AbsolutePath ?? "/", headers, BodyText(body)));
        if (answer.Hang) await Task.Delay(Timeout.Infinite, cancellationToken).ConfigureAwait(false);
        return ToResponse(answer);
    }

    /// <summary>Text of a body; a body that really is gzip is unpacked, a plain one is taken as it stands.</summary>
    public static string BodyText(byte[] body)
    {
        if (body.Length >= 2 && body[0] == 0x1f && body[1] == 0x8b)
        {
            try
            {
                using var input = new GZipStream(new MemoryStream(body), CompressionMode.Decompress);
                using var output = new MemoryStream();
                input.CopyTo(output);
                return Encoding.UTF8.GetString(output.ToArray());
            }
            catch (InvalidDataException) { }
        }
        return Encoding.UTF8.GetString(body);
    }

    static HttpResponseMessage ToResponse(ServerAnswer answer)
    {
        var response = new HttpResponseMessage((HttpStatusCode)answer.Status);
        if (answer.Body.Length > 0)
        {
            response.Content = new StringContent(answer.Body, Encoding.UTF8);
            response.Content.Headers.ContentType = new MediaTypeHeaderValue("application/json");
        }
        return response;
    }

    ServerAnswer Serve(ServerRequest request)
    {
        if (request.Path == "/" && request.Method == "GET") return ServerAnswer.Empty;
        if (!IsSigned(request)) return Error(401, "invalid signature");
        if (PelloraEnvelope(request.Body) is not { } record) return Error(400, "not an envelope");
        return request.Path switch
        {
            "/health_check" => ServerAnswer.Json(new JObject { ["retry_period"] = HealthRetryPeriodSeconds, ["retry_count"] = HealthRetryCount }.ToString(Formatting.None)),
            "/v3/open" => ServerAnswer.Json(OpenAnswer(record)),
            "/v4/user" => ServerAnswer.Json(OpenAnswer(record)),
            "/v3/storage/download" => ServerAnswer.Json("""{"version":0,"storage_data":""}"""),
            "/v3/storage/sync" => ServerAnswer.Json(new JObject { ["version"] = (record["version"] ?? 0).ToString() }.ToString(Formatting.None)),
            "/api/v2/collectibles" => ServerAnswer.Json("[]"),
            "/v3/settings" => ServerAnswer.Json(SettingsAnswer()),
            "/v3/gdpr/pin" => ServerAnswer.Json(PinAnswer()),
            "/v3/event/retrieve" => ServerAnswer.Json("""{"events":[]}"""),
            var p when QueuedPaths.Contains(p) => ServerAnswer.Empty,
            var p when p.StartsWith("/api/v2/collectibles/", StringComparison.Ordinal) && p.EndsWith("/claim", StringComparison.Ordinal) => ServerAnswer.Json("{}"),
            _ => Error(404, "no such path"),
        };
    }

    bool IsSigned(ServerRequest request)
    {
        if (!request.Headers.TryGetValue("Authorization", out var signature) || !request.Headers.TryGetValue("GameID", out var id)) return false;
        var expected = Convert.ToHexStringLower(HMACSHA256.HashData(Encoding.UTF8.GetBytes(gameSecret), Encoding.UTF8.GetBytes(request.Body)));
        return id == gameId && CryptographicOperations.FixedTimeEquals(Encoding.ASCII.GetBytes(signature), Encoding.ASCII.GetBytes(expected));
    }

    /// <summary>The record inside a signed envelope; an empty object for an empty record, null when the body is no envelope.</summary>
    static JObject? PelloraEnvelope(string body)
    {
        try
        {
            if (JToken.Parse(body) is not JObject envelope || !envelope.ContainsKey("current_session_id")) return null;
            var data = envelope["data"]?.Type == JTokenType.String ? (string?)envelope["data"] : null;
            return string.IsNullOrEmpty(data) ? [] : JToken.Parse(data) as JObject;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    string OpenAnswer(JObject record)
    {
        var userId = (string?)record["user_id"];
        if (string.IsNullOrEmpty(userId)) userId = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(12));
        var document = new JObject
        {
            ["tag"] = ServedTag,
            ["data"] = new JObject
            {
                ["keys"] = new JArray(RemoteValues.Select(p => p.Key)),
                ["values"] = new JArray(RemoteValues.Select(p => p.Value)),
            },
        };
        return new JObject
        {
            ["user_id"] = userId,
            // Keeping nothing between requests, the servers know no publishing player id for anyone.
            ["player_data"] = new JObject { ["app_id"] = PublishingGameId, ["player_id"] = "" },
            ["remote_config_json"] = document.ToString(Formatting.None),
            ["user_country"] = "",
            ["hash"] = "",
        }.ToString(Formatting.None);
    }

    static string SettingsAnswer() => new JObject
    {
        ["actions"] = new JArray(
            Action("Privacy policy", "OPEN_URL", "https://www.example.com/privacy"),
            Action("Personalised ads: allow", "PERSONALIZED_ADS_AGREE", ""),
            Action("Personalised ads: refuse", "PERSONALIZED_ADS_DECLINE", ""),
            Action("Ask for my data", "CALL_DATA_REQUEST", ""),
            Action("Consent details", "SHOW_SECOND_LAYER", "")),
    }.ToString(Formatting.None);

    static JObject Action(string title, string action, string payload) =>
        new() { ["title"] = title, ["action"] = action, ["payload"] = payload };

    static string PinAnswer()
    {
        var pin = RandomNumberGenerator.GetInt32(100_000, 1_000_000).ToString(System.Globalization.CultureInfo.InvariantCulture);
        return new JObject
        {
            ["content"] = "To ask for a copy of your data, quote this PIN: " + pin,
            ["data_request_text"] = "Ask for my data",
            ["data_request_url"] = "https://www.example.com/data-request",
            ["privacy_policy_text"] = "Privacy policy",
            ["privacy_policy_url"] = "https://www.example.com/privacy",
            ["terms_of_service_text"] = "Terms of service",
            ["terms_of_service_url"] = "https://www.example.com/terms",
        }.ToString(Formatting.None);
    }

    static ServerAnswer Error(int status, string message) =>
        new(status, new JObject { ["error_code"] = status, ["msg"] = message }.ToString(Formatting.None));
}
