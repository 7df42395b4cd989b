using System.Globalization;
using System.Net;
using System.Text;
using Korvane.Publishing.Core;
using HttpMethod = Korvane.Publishing.Core.HttpMethod;

namespace Korvane.Publishing.KorvaneServices;

/// <summary>
/// Uploads each batch of log entries once an identity is ready, with the application and device facts added on
/// the main thread. A batch leaves the batcher's lock before anything waits.
/// </summary>
public sealed class LogServiceClient : ILogServiceClient, IDisposable
{
    const string PackageName = "com.korvane.publishing";

    readonly IBatcher<LogServiceEntry> batcher;
    readonly IKorvaneIdentityStore identityStore;
    readonly IAppInfoProvider appInfo;
    readonly IDeviceInfo deviceInfo;
    readonly IThreadDispatcher dispatcher;
    readonly IJsonSerializer serializer;
    readonly IKorvaneServiceClient serviceClient;
    readonly IReadOnlyCollection<ILogger> loggers;

    public LogServiceClient(IBatcher<LogServiceEntry> batcher, IKorvaneIdentityStore identityStore, IAppInfoProvider appInfo, IDeviceInfo deviceInfo,
        IThreadDispatcher dispatcher, IJsonSerializer serializer, IKorvaneServiceClient serviceClient, IReadOnlyCollection<ILogger> loggers)
    {
        this.batcher = batcher;
        this.identityStore = identityStore;
        this.appInfo = appInfo;
        this.deviceInfo = deviceInfo;
        this.dispatcher = dispatcher;
        this.serializer = serializer;
        this.serviceClient = serviceClient;
        this.loggers = loggers;
        batcher.ProcessBatch += SendBatch;
    }

    public void Dispose() => batcher.ProcessBatch -= SendBatch;

    public async Task<LogServiceResponse?> LogEntries(IReadOnlyCollection<LogServiceEntry> entries)
    {
        LogUpload.Begin();
        try
        {
            if (await identityStore.GetIdentityWhenReady().ConfigureAwait(false) is not { } identity)
            {
                loggers.LogDebug("Korvane Identity is not available. The SDK might have stopped.");
                return null;
            }
            await dispatcher.EnqueueOnMainThread(() => Enrich(entries, identity)).ConfigureAwait(false);
            var gameId = await identityStore.GetGameIdAsync().ConfigureAwait(false);
            var path = "log/v1/app/" + Uri.EscapeDataString(gameId) + "/levels";
            var body = serializer.Serialize(new Dictionary<string, object?> { ["data"] = entries }) ?? "{}";
            await dispatcher.SwitchToMainThread();
            var request = serviceClient.CreateRequest(HttpMethod.Post, path, Encoding.UTF8.GetBytes(body));
            var response = await serviceClient.SendRequestAsync(request).ConfigureAwait(false);
            if (response.StatusCode != 200 || response.Body is not { } received)
            {
                loggers.LogWarning("Invalid response status:" + StatusName(response.StatusCode));
                return null;
            }
            return serializer.Deserialize<LogServiceResponse?>(Encoding.UTF8.GetString(received), null, null);
        }
        catch (Exception exception)
        {
            loggers.LogWarning("Failed log/levels request.", exception);
            return null;
        }
    }

    void SendBatch(IReadOnlyCollection<LogServiceEntry> entries) => Task.Run(() => LogEntries(entries)).FireAndForget();

    void Enrich(IReadOnlyCollection<LogServiceEntry> entries, KorvaneIdentity identity)
    {
        foreach (var entry in entries)
        {
            entry["playerId"] = identity.PlayerId;
            entry["appBundleId"] = appInfo.AppId;
            entry["appVersion"] = appInfo.AppVersion;
            entry["packageName"] = PackageName;
            entry["packageVersion"] = appInfo.SdkVersion.FullVersion;
            entry["engineVersion"] = appInfo.GameEngineVersion;
            entry["deviceId"] = deviceInfo.DeviceUniqueIdentifier;
            entry["deviceManufacturer"] = deviceInfo.Manufacturer;
            entry["deviceModel"] = deviceInfo.DeviceModel;
            entry["deviceOs"] = deviceInfo.OperatingSystem;
            entry["deviceOsVersion"] = deviceInfo.OperatingSystemVersion.ToString();
            entry["devicePlatform"] = deviceInfo.Platform.ToString();
            entry["deviceClientId"] = (int)deviceInfo.ClientId;
            entry["deviceLocale"] = deviceInfo.LocaleCode;
        }
    }

    static string StatusName(int code) => code != 0 && Enum.IsDefined((HttpStatusCode)code) ? ((HttpStatusCode)code).ToString() : code.ToString(CultureInfo.InvariantCulture);
}
