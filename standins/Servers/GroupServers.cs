using System.Collections.Concurrent;
using System.Globalization;
using System.Net;
using System.Net.Http.Headers;
using System.Security.Cryptography;
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Fandrel.Standins.Servers;

/// <summary>
/// The publishing group's service API answering inside the process: identity (sessions, network-user mapping,
/// anonymous accounts, token refresh), assignments, remote logs and track uploads. Tokens are signed with a key
/// made for this process, so the servers keep no history and nothing on disk; authorised paths refuse a request
/// without a valid token. Tests may record what arrives, script a path's answer, or reach them over loopback.
/// </summary>
public sealed class GroupServers : HttpMessageHandler, ILocalServer
{
    /// <summary>The host name the in-process servers answer for.</summary>
    public const string LocalHost = "services.korvane.local";

    const int KorvaneNetworkId = 18;
    const int RecordLimit = 10_000;
    const int TokenLifetimeHours = 24;
    const string TokenScheme = "token ";

    readonly byte[] tokenKey = RandomNumberGenerator.GetBytes(32);
    readonly ConcurrentDictionary<string, Func<ServerRequest, ServerAnswer?>> scripts = new();
    readonly ConcurrentQueue<ServerRequest> recorded = new();
    readonly TimeProvider clock;
    long nextPlayer = 100_000 + RandomNumberGenerator.GetInt32(100_000);

    /// <summary>Servers whose tokens expire by <paramref name="clock"/>, the system's UTC clock unless given.</summary>
    public GroupServers(TimeProvider? clock = null) => this.clock = clock ?? TimeProvider.System;

    /// <summary>The address of the in-process servers.</summary>
    public static Uri BaseAddress { get; } = new("https://" + LocalHost + "/");

    /// <summary>The variables served as the SDK's settings experiment.</summary>
    public IReadOnlyDictionary<string, object> SdkSettings { get; set; } = new Dictionary<string, object>
    {
        ["enableSdk"] = true,
        ["trackEventConfigs"] = "{}",
    };

    /// <summary>Whether received requests are kept for <see cref="Requests"/>; off unless a test asks.</summary>
    public bool Recording { get; set; }

    /// <summary>What arrived while recording, oldest first.</summary>
    public IReadOnlyList<ServerRequest> Requests => [.. recorded];

    /// <summary>Answers a path (without its query) with <paramref name="answer"/>; a null answer falls back to the server's own.</summary>
    public void Script(string path, Func<ServerRequest, ServerAnswer?> answer) => scripts[path] = answer;

    public ServerAnswer Answer(ServerRequest request)
    {
        if (Recording && recorded.Count < RecordLimit)
            recorded.Enqueue(request);
        var (path, query) = Split(request.Path);
        if (scripts.TryGetValue(path, out var script) && script(request) is { } scripted)
            return scripted;
        try
        {
            return Serve(request, path, query);
        }
        catch (JsonException)
        {
            return Error(400, "malformed body");
        }
    }

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        var body = request.Content == null ? [] : await request.Content.ReadAsByteArrayAsync(cancellationToken).ConfigureAwait(false);
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var (name, values) in request.Headers)
            headers[name] = string.Join(",", values);
        if (request.Content != null)
            foreach (var (name, values) in request.Content.Headers)
                headers[name] = string.Join(",", values);
        var answer = Answer(new ServerRequest(request.Method.Method, request.RequestUri?.PathAndQuery ?? "/", headers, LabelServers.BodyText(body)));
        var response = new HttpResponseMessage((HttpStatusCode)answer.Status);
        if (answer.Body.Length > 0)
        {
            response.Content = new StringContent(answer.Body, Encoding.UTF8);
            response.Content.Headers.ContentType = new MediaTypeHeaderValue("application/json");
        }
        return response;
    }

    ServerAnswer Serve(ServerRequest request, string path, string query)
    {
        var parts = path.Trim('/').Split('/');
        if (path == "/session" && request.Method == "GET")
            return Session(Uri.UnescapeDataString(QueryValue(query, "access_token") ?? ""));
        if (path == "/krids/map" && request.Method == "POST")
            return Map(JObject.Parse(request.Body));
        if (parts is ["kis", "v2", "app", var game, "account", "create", "v2"])
            return Account(Uri.UnescapeDataString(game), NewPlayer(), RandomNumberGenerator.GetInt32(1, int.MaxValue), Convert.ToHexString(RandomNumberGenerator.GetBytes(16)));
        if (parts is ["kis", "v2", "app", var refreshGame, "token", "refresh", "v2"])
            return Refresh(Uri.UnescapeDataString(refreshGame), JObject.Parse(request.Body));
        if (Authorised(request) is not { } player)
            return Error(401, "missing or invalid token");
        if (path == "/optimize/v3/assignments")
            return Assignments(JObject.Parse(request.Body));
        if (parts is ["log", "v1", "app", _, "levels"])
            return ServerAnswer.Json("""{"statusCode":200}""");
        if (path == "/track/events")
            return JObject.Parse(request.Body)["batches"] is JArray ? ServerAnswer.Json("{}") : Error(400, "no batches");
        _ = player;
        return Error(404, "unknown path");
    }

    ServerAnswer Session(string token) =>
        Verify(token) is { } player
            ? ServerAnswer.Json(new JObject { ["appId"] = 1, ["networkId"] = 47, ["playerId"] = player.Id, ["expiration"] = player.Expiry }.ToString(Formatting.None))
            : Error(401, "invalid token");

    static ServerAnswer Map(JObject body)
    {
        var answer = new JObject();
        foreach (var uid in body["uids"]?.Values<string>() ?? [])
            if (!string.IsNullOrEmpty(uid))
                answer[uid] = new JObject { [KorvaneNetworkId.ToString(CultureInfo.InvariantCulture)] = PlayerFor(uid).ToString(CultureInfo.InvariantCulture) };
        return ServerAnswer.Json(answer.ToString(Formatting.None));
    }

    ServerAnswer Account(string game, long player, long installId, string secret)
    {
        var expiry = clock.GetUtcNow().AddHours(TokenLifetimeHours).ToUnixTimeSeconds();
        return ServerAnswer.Json(new JObject
        {
            ["status_code"] = 200,
            ["data"] = new JObject
            {
                ["install_credentials"] = new JObject { ["id"] = installId, ["secret"] = secret, ["app_id"] = 1 },
                ["game_account"] = new JObject { ["app_id"] = 1, ["player_id"] = player.ToString(CultureInfo.InvariantCulture), ["type"] = "anonymous", ["active"] = true, ["created"] = true },
                ["kis_token"] = new JObject { ["token"] = Sign(player, expiry), ["expires_at"] = expiry.ToString(CultureInfo.InvariantCulture) },
            },
        }.ToString(Formatting.None));
    }

    ServerAnswer Refresh(string game, JObject body)
    {
        if (body["install_credentials"] is not JObject credentials || credentials["id"]?.Type != JTokenType.Integer)
            return Error(400, "no install credentials");
        var player = Verify((string?)body["token"] ?? "", ignoreExpiry: true);
        return player is null ? Error(401, "invalid token") : Account(game, player.Value.Id, (long)credentials["id"]!, (string?)credentials["secret"] ?? "");
    }

    ServerAnswer Assignments(JObject body)
    {
        var data = new JArray();
        foreach (var wanted in body["assignments"] as JArray ?? [])
            if ((string?)wanted["experiment"] is { } experiment)
                data.Add(new JObject { ["experiment"] = experiment, ["variant"] = "local", ["variables"] = JObject.FromObject(SdkSettings) });
        return ServerAnswer.Json(new JObject { ["data"] = data }.ToString(Formatting.None));
    }

    (long Id, long Expiry)? Authorised(ServerRequest request) =>
        request.Headers.TryGetValue("Authorization", out var value) && value.StartsWith(TokenScheme, StringComparison.Ordinal)
            ? Verify(value[TokenScheme.Length..])
            : null;

    long NewPlayer() => Interlocked.Increment(ref nextPlayer);

    /// <summary>The same player for the same network user, derived from the user id alone.</summary>
    static long PlayerFor(string uid) => 1_000_000 + (BitConverter.ToInt64(SHA256.HashData(Encoding.UTF8.GetBytes(uid)), 0) & 0x7FFF_FFFF);

    string Sign(long player, long expiry)
    {
        var claim = player.ToString(CultureInfo.InvariantCulture) + "." + expiry.ToString(CultureInfo.InvariantCulture);
        return claim + "." + Convert.ToHexString(HMACSHA256.HashData(tokenKey, Encoding.UTF8.GetBytes(claim)));
    }

    (long Id, long Expiry)? Verify(string token, bool ignoreExpiry = false)
    {
        var parts = token.Split('.');
        if (parts.Length != 3 || !long.TryParse(parts[0], CultureInfo.InvariantCulture, out var player) || !long.TryParse(parts[1], CultureInfo.InvariantCulture, out var expiry))
            return null;
        var expected = Sign(player, expiry);
        if (!CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(expected), Encoding.UTF8.GetBytes(token)))
            return null;
        return ignoreExpiry || expiry > clock.GetUtcNow().ToUnixTimeSeconds() ? (player, expiry) : null;
    }

    static (string Path, string Query) Split(string pathAndQuery)
    {
        var mark = pathAndQuery.IndexOf('?', StringComparison.Ordinal);
        return mark < 0 ? (pathAndQuery, "") : (pathAndQuery[..mark], pathAndQuery[(mark + 1)..]);
    }

    static string? QueryValue(string query, string name) =>
        query.Split('&').Select(pair => pair.Split('=', 2)).FirstOrDefault(pair => pair.Length == 2 && pair[0] == name)?[1];

    static ServerAnswer Error(int status, string message) =>
        new(status, new JObject { ["error"] = new JObject { ["code"] = status.ToString(CultureInfo.InvariantCulture), ["message"] = message } }.ToString(Formatting.None));
}
