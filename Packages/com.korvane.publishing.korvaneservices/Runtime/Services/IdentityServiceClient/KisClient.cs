using System.Globalization;
using System.Net;
using System.Text;
using Korvane.Publishing.Core;
using HttpMethod = Korvane.Publishing.Core.HttpMethod;

namespace Korvane.Publishing.KorvaneServices;

/// <summary>
/// Speaks to the group's identity service: session lookup, network-user mapping, anonymous accounts and token
/// refresh. Replies are read value by value, so a malformed one never reaches a log line; tokens travel only in
/// the escaped query and the refresh body.
/// </summary>
public sealed class KisClient(IJsonSerializer serializer, IKorvaneServiceClient serviceClient, IKorvaneIdentityStore identityStore, IReadOnlyCollection<ILogger> loggers)
    : IKorvaneIdentityServiceClient
{
    public const int KorvaneNetworkId = 18;
    public const int KisNetworkId = 47;
    public static readonly IReadOnlyList<int> NetworkIdsWithGameIdPrefix = [48, 57, 63, 66, 81];

    public async Task<KorvaneIdentity?> GetIdentityForToken(string? token)
    {
        try
        {
            if (string.IsNullOrWhiteSpace(token))
            {
                loggers.LogWarning("The provided token is null or white space.");
                return null;
            }
            var text = await Send(HttpMethod.Get, "session?access_token=" + Uri.EscapeDataString(token), null).ConfigureAwait(false);
            if (text is null)
            {
                loggers.LogWarning("Response is null. Couldn't get the session for the token.");
                return null;
            }
            var session = QelSessionResponse.From(Map(text) ?? new Dictionary<string, object?>());
            if (session.NetworkId is not > 0)
                return Invalid("Invalid NetworkId:{0}", session.NetworkId);
            if (session.AppId is not > 0)
                return Invalid("Invalid AppId:{0}", session.AppId);
            if (session.PlayerId is not > 0)
                return Invalid("Invalid PlayerId:{0}", session.PlayerId);
            if (Expiry(session.Expiration) is not { } expiry)
                return Invalid("The token is already expired. Expiration:{0}", session.Expiration);
            loggers.LogTrace("Received a valid session response.");
            return new KorvaneIdentity(unchecked((int)session.NetworkId.Value), session.AppId.Value.ToString(CultureInfo.InvariantCulture),
                session.PlayerId.Value, token, expiry, isSdkManaged: false);
        }
        catch (Exception exception)
        {
            loggers.LogWarning("Failed session request.", exception);
            return null;
        }
    }

    public async Task<long?> GetKridMappedToNetworkUserId(int networkId, string? networkUserId)
    {
        try
        {
            if (networkId < 1 || string.IsNullOrWhiteSpace(networkUserId))
            {
                loggers.LogWarning("The provided networkId or networkUserId is invalid.");
                return null;
            }
            var uid = NetworkIdsWithGameIdPrefix.Contains(networkId)
                ? await identityStore.GetGameIdAsync().ConfigureAwait(false) + ":" + networkUserId
                : networkUserId;
            var body = new Dictionary<string, object?> { ["uids"] = new[] { uid }, ["fromNetwork"] = networkId, ["readOnly"] = false };
            var text = await Send(HttpMethod.Post, "krids/map", body).ConfigureAwait(false);
            var reply = text is null ? null : Map(text);
            if (reply is null || reply.Values.Any(v => v is not Dictionary<string, object?>))
            {
                loggers.LogWarning(Format("Response is null. Couldn't get/create the mapped krid for '{0}:{1}'", networkId, uid));
                return null;
            }
            var entry = reply.FirstOrDefault(e => string.Equals(e.Key, uid, StringComparison.OrdinalIgnoreCase)).Value as Dictionary<string, object?>;
            if (entry is null || !entry.TryGetValue(KorvaneNetworkId.ToString(CultureInfo.InvariantCulture), out var value))
            {
                loggers.LogWarning(Format("Couldn't get/create the mapped krid for '{0}:{1}'", networkId, uid));
                return null;
            }
            if (value is not string digits || string.IsNullOrWhiteSpace(digits)
                || !long.TryParse(digits, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var playerId))
            {
                loggers.LogWarning(Format("Invalid PlayerId:{0}", value));
                return null;
            }
            loggers.LogTrace(Format("Retrieved the mapped krid : {0}", playerId));
            return playerId;
        }
        catch (Exception exception)
        {
            loggers.LogWarning("Failed /krids/map request.", exception);
            return null;
        }
    }

    public async Task<KorvaneIdentity?> CreateAnonymousIdentity()
    {
        try
        {
            var gameId = await identityStore.GetGameIdAsync().ConfigureAwait(false);
            var text = await Send(HttpMethod.Post, "kis/v2/app/" + Uri.EscapeDataString(gameId) + "/account/create/v2", new Dictionary<string, object?>())
                .ConfigureAwait(false);
            if ((text is null ? null : Map(text)) is not { } reply)
            {
                loggers.LogWarning("Response is null. Couldn't create an anonymous account.");
                return null;
            }
            return KisAccountResponseToKorvaneIdentity(KisAccountResponse.From(reply), null);
        }
        catch (Exception exception)
        {
            loggers.LogWarning("Failed /account/create/v2 request.", exception);
            return null;
        }
    }

    public async Task<KorvaneIdentity?> RefreshToken(string expiredToken, KorvaneInstallCredentials? installCredentials)
    {
        try
        {
            ArgumentNullException.ThrowIfNull(installCredentials);
            var gameId = await identityStore.GetGameIdAsync().ConfigureAwait(false);
            var body = new Dictionary<string, object?>
            {
                ["token"] = expiredToken,
                ["install_credentials"] = new Dictionary<string, object?> { ["id"] = installCredentials.Id, ["secret"] = installCredentials.Secret },
            };
            var text = await Send(HttpMethod.Post, "kis/v2/app/" + Uri.EscapeDataString(gameId) + "/token/refresh/v2", body).ConfigureAwait(false);
            if ((text is null ? null : Map(text)) is not { } reply)
            {
                loggers.LogWarning("Response is null. Couldn't refresh the Korvane service token.");
                return null;
            }
            return KisAccountResponseToKorvaneIdentity(KisAccountResponse.From(reply), installCredentials);
        }
        catch (Exception exception)
        {
            loggers.LogWarning("Failed /token/refresh/v2 request.", exception);
            return null;
        }
    }

    /// <summary>The identity an account reply describes, with the fallback credentials when the reply has none.</summary>
    public KorvaneIdentity? KisAccountResponseToKorvaneIdentity(KisAccountResponse accountResponse, KorvaneInstallCredentials? installCredentials)
    {
        if (accountResponse.ErrorData is { } error)
            return Invalid("Response.ErrorData is not null. Code:{0}, Category:{1}, Message:{2}", error.Code, error.Category, error.Message);
        var account = accountResponse.Data?.GameAccount;
        if (account?.AppId is not > 0)
            return Invalid("Invalid AppId:{0}.", account?.AppId);
        if (string.IsNullOrWhiteSpace(account.PlayerId) || !long.TryParse(account.PlayerId, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var playerId))
            return Invalid("Invalid PlayerId:{0}", account.PlayerId);
        var token = accountResponse.Data?.KisToken;
        if (string.IsNullOrWhiteSpace(token?.Token))
            return Invalid("Invalid KisToken.");
        if (!long.TryParse(token.ExpiresAt, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var seconds) || Expiry(seconds) is not { } expiry)
            return Invalid("The returned token is already expired. ExpiresAt:{0}", token.ExpiresAt);
        var identity = new KorvaneIdentity(KisNetworkId, account.AppId.Value.ToString(CultureInfo.InvariantCulture), playerId, token.Token, expiry, isSdkManaged: true);
        var given = accountResponse.Data?.InstallCredentials;
        if (given is { Id: { } id } && !string.IsNullOrWhiteSpace(given.Secret))
            identity.InstallCredentials = new KorvaneInstallCredentials(id, given.Secret);
        else if (installCredentials is not null)
            identity.InstallCredentials = new KorvaneInstallCredentials(installCredentials.Id, installCredentials.Secret);
        else
            return Invalid("Invalid InstallCredentials.");
        loggers.LogTrace("Returning the parsed KorvaneIdentity.");
        return identity;
    }

    async Task<string?> Send(HttpMethod method, string path, Dictionary<string, object?>? body)
    {
        var bytes = body is null ? null : Encoding.UTF8.GetBytes(serializer.Serialize(body) ?? "{}");
        var request = serviceClient.CreateRequest(method, path, bytes);
        var response = await serviceClient.SendRequestAsync(request).ConfigureAwait(false);
        if (response.StatusCode == 200 && response.Body is { } received)
            return Encoding.UTF8.GetString(received);
        loggers.LogWarning(Format("Invalid response status:{0}", StatusName(response.StatusCode)));
        return null;
    }

    Dictionary<string, object?>? Map(string text) => serializer.Deserialize<Dictionary<string, object?>?>(text, null, null);

    static DateTimeOffset? Expiry(long? unixSeconds)
    {
        if (unixSeconds is not { } seconds || seconds < DateTimeOffset.MinValue.ToUnixTimeSeconds() || seconds > DateTimeOffset.MaxValue.ToUnixTimeSeconds())
            return null;
        var expiry = DateTimeOffset.FromUnixTimeSeconds(seconds);
        return expiry < TimeProvider.System.GetUtcNow() + KorvaneIdentity.ExpiryMargin ? null : expiry;
    }

    static string StatusName(int code) => Enum.IsDefined((HttpStatusCode)code) && code != 0 ? ((HttpStatusCode)code).ToString() : code.ToString(CultureInfo.InvariantCulture);

    static string Format(string format, params object?[] args) => string.Format(CultureInfo.InvariantCulture, format, args);

    KorvaneIdentity? Invalid(string format, params object?[] args)
    {
        loggers.LogWarning(Format(format, args));
        return null;
    }
}
