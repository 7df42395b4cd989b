/*
 * Checks the requests that the service client builds and how the identity client reads the
 * replies. The constructor joins both clients to one identity store and one fake HTTP layer, so a
 * test sets an identity or a canned answer, makes a call, and then inspects the headers, the last
 * request sent or the logged warnings. Replies that fail validation must give null and a warning,
 * never an exception. Several tests also check that secrets stay out of the log.
 */
using System.Text;
using Korvane.Publishing.Core;
using Korvane.Publishing.Engine;
using Korvane.Publishing.KorvaneServices;
using HttpMethod = Korvane.Publishing.Core.HttpMethod;

namespace Fandrel.Tests.Services;

[Collection(EngineCollection.Name)]
public sealed class ServiceClientTests : IDisposable
{
    readonly IdentityWorld world = new();
    readonly FakeHttp http = new();
    readonly ConfigProvider config = new();
    readonly KorvaneIdentityStore store;
    readonly KorvaneServiceClient client;
    readonly KisClient kis;

    public ServiceClientTests()
    {
        store = world.Store();
        // The space and the slash show where the id is escaped: it goes unchanged into the header
        // and the user id, but as game%201%2F2 into a path.
        store.GameId = "game 1/2";
        client = new KorvaneServiceClient(http, config, store, new DeviceInfoDefault([]), new FixedAppLoadIds(), world.Logger.AsList());
        kis = new KisClient(world.Json, client, store, world.Logger.AsList());
    }

    /// <summary>
    /// Builds a request without sending it, so these headers are the ones present before the
    /// sending step adds its own.
    /// </summary>
    IDictionary<string, string> Headers(string path, HttpMethod method = HttpMethod.Post, byte[]? body = null) =>
        client.CreateRequest(method, path, body).Headers!;

    [Fact]
    public void Requests_carry_identification_and_authorisation_headers_in_order()
    {
        store.Identity = IdentityWorld.Host(token: "abc");
        var headers = Headers("track/events", body: "{}"u8.ToArray());
        // Compared as a sequence, so the order is checked as well. The plain token "abc" gets the
        // prefix "token ", while the JWT below is sent as it stands.
        Assert.Equal(
            [("app-id", "game 1/2"), ("client-id", "0"), ("Kt-App-Load-Id", "10"), ("network-id", "5"), ("Authorization", "token abc"), ("Content-Type", "application/json; charset=utf-8")],
            headers.Select(h => (h.Key, h.Value)));

        store.Identity = IdentityWorld.Host(token: "JWT.xyz");
        Assert.Equal("JWT.xyz", Headers("track/events")["Authorization"]);
        // The setting is changed on the live config object, which shows that the client id is read
        // anew for each request.
        config.Get<KorvaneServicesConfig>().ClientId = 3;
        Assert.Equal("3", Headers("x")["client-id"]);
    }

    /// <summary>
    /// The identity set here is valid, so the two headers are missing because of the path alone.
    /// The rows cover account creation, session lookup and id mapping.
    /// </summary>
    [Theory]
    [InlineData("kis/v2/app/g/account/create/v2")]
    [InlineData("session?access_token=abc")]
    [InlineData("krids/map")]
    public void Identity_service_paths_carry_no_authorisation(string path)
    {
        store.Identity = IdentityWorld.Host();
        var headers = Headers(path);
        Assert.False(headers.ContainsKey("Authorization") || headers.ContainsKey("network-id"));
    }

    [Fact]
    public void An_expiring_token_is_not_sent_and_a_get_has_no_content_type()
    {
        // Four minutes of remaining life are too few for the token to be sent, yet the network id
        // still is. The GET is given a body so that the missing content type can only come from
        // the method.
        store.Identity = IdentityWorld.Host(minutes: 4);
        var headers = Headers("log", HttpMethod.Get, [1]);
        Assert.Equal("5", headers["network-id"]);
        Assert.False(headers.ContainsKey("Authorization") || headers.ContainsKey("Content-Type"));
    }

    [Fact]
    public void A_header_value_with_a_line_break_is_refused()
    {
        // The game id becomes a header value, and a line break in it would start a second header.
        // The request is refused while being built, before anything is sent.
        store.GameId = "game\r\nX-Injected: 1";
        Assert.Throws<ArgumentException>(() => client.CreateRequest(HttpMethod.Get, "x", null));
    }

    [Theory]
    [InlineData(100, false)]
    [InlineData(101, true)]
    public async Task Bodies_longer_than_the_threshold_are_compressed(int length, bool compressed)
    {
        var body = Encoding.UTF8.GetBytes(new string('a', length));
        var request = client.CreateRequest(HttpMethod.Post, "x", body);
        await client.SendRequestAsync(request);
        // Compression happens during sending and changes the request object itself, so its headers
        // are read only after the call. A body of exactly 100 bytes stays as it is.
        Assert.Equal(compressed, request.Headers!.TryGetValue("Content-Encoding", out var encoding) && encoding == "gzip");
        Assert.Equal(new string('a', length), FakeHttp.Text(request));
    }

    [Fact]
    public async Task The_session_token_is_escaped_in_the_query_and_validated()
    {
        // Six minutes is enough for the token to be accepted, whereas the four minutes used in the
        // failure cases below already count as expired.
        var expires = TimeProvider.System.GetUtcNow().AddMinutes(6).ToUnixTimeSeconds();
        http.Answer = _ => (200, "{\"appId\":12,\"networkId\":5,\"playerId\":77,\"expiration\":" + expires + "}");

        var identity = await kis.GetIdentityForToken("a&b=c d");

        Assert.EndsWith("session?access_token=a%26b%3Dc%20d", http.Sent[^1].Url, StringComparison.Ordinal);
        // The numeric app id 12 of the reply comes out as the text "12", and an identity obtained
        // from a session token is not marked as managed by the SDK.
        Assert.Equal((77L, false, 5, "12"), (identity!.PlayerId, identity.IsSdkManaged, identity.NetworkId, identity.AppId));
    }

    /// <summary>
    /// Each row breaks one thing: a player id of zero, too little time left, an app id sent as
    /// text, and a reply that is not JSON. The last is reported as an invalid network id, and its
    /// text must not reach the log.
    /// </summary>
    [Theory]
    [InlineData("{\"appId\":12,\"networkId\":5,\"playerId\":0,\"expiration\":EXP6}", "Invalid PlayerId:0")]
    [InlineData("{\"appId\":12,\"networkId\":5,\"playerId\":3,\"expiration\":EXP4}", "The token is already expired. Expiration:")]
    [InlineData("{\"appId\":\"12\",\"networkId\":5,\"playerId\":3,\"expiration\":EXP6}", "Invalid AppId:")]
    [InlineData("not json secret-token", "Invalid NetworkId:")]
    public async Task A_session_reply_that_fails_validation_answers_null(string reply, string warning)
    {
        var now = TimeProvider.System.GetUtcNow();
        // The placeholders become Unix seconds at run time, since attribute arguments must be
        // constants.
        http.Answer = _ => (200, reply.Replace("EXP6", now.AddMinutes(6).ToUnixTimeSeconds().ToString())
            .Replace("EXP4", now.AddMinutes(4).ToUnixTimeSeconds().ToString()));
        Assert.Null(await kis.GetIdentityForToken("t"));
        Assert.Contains(world.Logger.At(LogLevel.Warning), w => w.StartsWith(warning, StringComparison.Ordinal));
        Assert.DoesNotContain("secret-token", world.Logger.All, StringComparison.Ordinal);
    }

    /// <summary>
    /// For network 57 the user id is prefixed with the game id, and the reply's key is found
    /// despite its different case. The player id is taken from entry "18" and only when it is a
    /// string: the number 4242 gives null, and so does a reply with only entry "17".
    /// </summary>
    [Theory]
    [InlineData(57, "game 1/2:abc", "{\"GAME 1/2:ABC\":{\"18\":\"4242\"}}", 4242L)]
    [InlineData(60, "abc", "{\"abc\":{\"18\":\"4242\"}}", 4242L)]
    [InlineData(60, "abc", "{\"abc\":{\"18\":4242}}", null)]
    [InlineData(60, "abc", "{\"abc\":{\"17\":\"1\"}}", null)]
    public async Task Network_users_are_mapped_to_player_ids(int network, string uid, string reply, long? expected)
    {
        http.Answer = _ => (200, reply);
        Assert.Equal(expected, await kis.GetKridMappedToNetworkUserId(network, "abc"));
        var body = FakeHttp.Text(http.Sent[^1]);
        // The body is compared as a whole text, so field names, their order and the readOnly flag
        // are all fixed by this line.
        Assert.Equal("{\"uids\":[\"" + uid + "\"],\"fromNetwork\":" + network + ",\"readOnly\":false}", body);
    }

    [Fact]
    public async Task An_account_reply_becomes_an_anonymous_identity_on_an_escaped_path()
    {
        var expires = TimeProvider.System.GetUtcNow().AddDays(1).ToUnixTimeSeconds();
        http.Answer = _ => (200, Account("\"install_credentials\":{\"id\":5,\"secret\":\"s\"},", 12, expires));

        var identity = await kis.CreateAnonymousIdentity();

        Assert.EndsWith("kis/v2/app/game%201%2F2/account/create/v2", http.Sent[^1].Url, StringComparison.Ordinal);
        // Network id 47 does not occur in the reply, so the client supplies it. The player id
        // arrives as the text "31" and must be turned into a number.
        Assert.Equal((47, 31L, true, 5L, "s"), (identity!.NetworkId, identity.PlayerId, identity.IsSdkManaged, identity.InstallCredentials!.Id, identity.InstallCredentials.Secret));
    }

    [Fact]
    public async Task A_refresh_keeps_the_callers_credentials_when_the_reply_has_none_and_creation_then_fails()
    {
        var expires = TimeProvider.System.GetUtcNow().AddDays(1).ToUnixTimeSeconds();
        // An empty secret makes the reply's credentials count as absent. A refresh can fall back
        // on the caller's pair, 9 and "mine", but a creation has nothing to fall back on and fails
        // on the same reply.
        http.Answer = _ => (200, Account("\"install_credentials\":{\"id\":5,\"secret\":\"\"},", 12, expires));

        var refreshed = await kis.RefreshToken("old", new KorvaneInstallCredentials(9, "mine"));
        Assert.Equal((9L, "mine"), (refreshed!.InstallCredentials!.Id, refreshed.InstallCredentials.Secret));
        Assert.Equal("{\"token\":\"old\",\"install_credentials\":{\"id\":9,\"secret\":\"mine\"}}", FakeHttp.Text(http.Sent[^1]));

        Assert.Null(await kis.CreateAnonymousIdentity());
        Assert.Contains("Invalid InstallCredentials.", world.Logger.At(LogLevel.Warning));
        Assert.DoesNotContain("mine", world.Logger.All, StringComparison.Ordinal);
    }

    /// <summary>
    /// Both calls return null, so the warning text is what tells the two causes apart. The 201
    /// shows that not every success status is accepted.
    /// </summary>
    [Fact]
    public async Task An_account_with_app_id_zero_or_a_201_answer_is_a_failure()
    {
        var expires = TimeProvider.System.GetUtcNow().AddDays(1).ToUnixTimeSeconds();
        http.Answer = _ => (200, Account("", 0, expires));
        Assert.Null(await kis.CreateAnonymousIdentity());
        Assert.Contains("Invalid AppId:0.", world.Logger.At(LogLevel.Warning));

        http.Answer = _ => (201, Account("", 12, expires));
        Assert.Null(await kis.CreateAnonymousIdentity());
        Assert.Contains("Invalid response status:Created", world.Logger.At(LogLevel.Warning));
    }

    /// <summary>
    /// The credentials argument is a piece of JSON that must be empty or end with a comma, because
    /// the account object follows it directly. The player id and the expiry are written as strings,
    /// the app id as a number.
    /// </summary>
    static string Account(string credentials, int appId, long expires) =>
        "{\"data\":{" + credentials + "\"game_account\":{\"app_id\":" + appId + ",\"player_id\":\"31\"},\"kis_token\":{\"token\":\"kt\",\"expires_at\":\"" + expires + "\"}}}";

    public void Dispose() => world.Dispose();
}
