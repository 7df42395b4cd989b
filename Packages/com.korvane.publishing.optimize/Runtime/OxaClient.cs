/*
 * Asks for one experiment's assignment and turns the outcome, exceptions included, into an
 * Assignment<T>, so a caller reads Error instead of catching. GetAssignment waits for the
 * identity, builds a JSON body from it, the config and the device, posts it, then checks status,
 * body and reply in that order. No state is kept between calls, so repeated calls can each send a
 * request; RemoteConfigProvider is what holds on to one task and shares it.
 */
using System.Globalization;
using System.Net;
using System.Text;
using Korvane.Publishing.Core;
using Korvane.Publishing.KorvaneServices;
using HttpMethod = Korvane.Publishing.Core.HttpMethod;

namespace Korvane.Publishing.Optimize;

/// <summary>Asks the assignment service for the player's variant of an experiment.</summary>
public sealed class OxaClient(IConfigProvider configProvider, IKorvaneIdentityStore identityStore, IJsonSerializer serializer,
    IKorvaneServiceClient serviceClient, IDeviceInfo deviceInfo) : IOptimizeServiceClient
{
    public const string ExperimentNotFound = "SDK_ERROR_EXPERIMENT_NOT_FOUND";
    public const string Unknown = "SDK_ERROR_UNKNOWN";
    const string Path = "optimize/v3/assignments";

    public async Task<Assignment<T>> GetAssignment<T>(string experimentName, IDictionary<string, object?> parameters, RemoteConfigEnvironment? environment)
    {
        try
        {
            if (string.IsNullOrWhiteSpace(experimentName))
                return NotFound<T>(experimentName);
            var gameId = await identityStore.GetGameIdAsync().ConfigureAwait(false);
            if (await identityStore.GetIdentityWhenReady().ConfigureAwait(false) is not { } identity)
                return Assignment<T>.Failed(experimentName, Unknown, "Korvane Identity is not available. The SDK might have stopped.");
            if (identity.IsTokenExpired)
                return Assignment<T>.Failed(experimentName, Unknown, "The service token is expired.");
            var config = configProvider.Get<KorvaneServicesConfig>();
            // The one player id goes out under three keys. A ClientId in the config wins over the
            // device's, and an environment passed by the caller wins over the configured one.
            var body = new Dictionary<string, object?>
            {
                ["appId"] = gameId,
                ["assignments"] = new[] { new Dictionary<string, object?> { ["experiment"] = experimentName } },
                ["attributes"] = parameters,
                ["clientId"] = config.ClientId ?? (int)deviceInfo.ClientId,
                ["environment"] = (environment ?? config.RemoteConfigEnvironment).ToString().ToLowerInvariant(),
                ["playerId"] = identity.PlayerId,
                ["userId"] = identity.PlayerId,
                ["krid"] = identity.PlayerId,
            };
            // A zero or negative network id is left out of the body rather than sent.
            if (identity.NetworkId > 0)
                body["snId"] = identity.NetworkId;
            var request = serviceClient.CreateRequest(HttpMethod.Post, Path, Encoding.UTF8.GetBytes(serializer.Serialize(body) ?? "{}"));
            var response = await serviceClient.SendRequestAsync(request).ConfigureAwait(false);
            if (response.StatusCode != 200)
                return Assignment<T>.Failed(experimentName, Unknown, "Invalid HTTP response code : " + StatusName(response.StatusCode));
            if (response.Body is not { } received)
                return Assignment<T>.Failed(experimentName, Unknown, "Response body is null");
            if (serializer.Deserialize<OxaResponse<T>?>(Encoding.UTF8.GetString(received), null, null) is not { } reply)
                return Assignment<T>.Failed(experimentName, Unknown, "Cannot deserialize the OXA response.");
            // An error in the reply keeps the service's own code and message instead of the
            // constants above.
            if (reply.Error is { } error)
                return Assignment<T>.Failed(experimentName, error.Code, error.Message);
            // The match is by exact case: asked for "sale", a reply holding only "Sale" counts as
            // not found, as does a reply without Data.
            return reply.Data?.FirstOrDefault(a => string.Equals(a.Experiment, experimentName, StringComparison.Ordinal)) ?? NotFound<T>(experimentName);
        }
        catch (Exception exception)
        {
            return Assignment<T>.Failed(experimentName, Unknown, exception.Message);
        }
    }

    static Assignment<T> NotFound<T>(string name) => Assignment<T>.Failed(name, ExperimentNotFound, "Experiment '" + name + "' is not found.");

    /// <summary>
    /// A status the enum defines shows its name and others their number: 404 gives "NotFound", 599
    /// gives "599".
    /// </summary>
    static string StatusName(int code) => code != 0 && Enum.IsDefined((HttpStatusCode)code) ? ((HttpStatusCode)code).ToString() : code.ToString(CultureInfo.InvariantCulture);
}
