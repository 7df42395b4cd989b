using Fandrel.Platform;
using Fandrel.Platform.Application;
using Korvane.Publishing.Core;
using ITimer = Korvane.Publishing.Core.ITimer;

namespace Korvane.Publishing.Engine;

/// <summary>
/// The engine host package: it keeps the SDK's host scene object, registers the host services every SDK part
/// obtains from the container, and disposes the SDK when the application terminates.
/// </summary>
public sealed class EngineExtension(KorvanePublishingBase korvanePublishing) : Extension(korvanePublishing)
{
    public const string HostObjectName = "KorvanePublishing";
    const string KeyFolderName = "KorvanePublishingKeys";

    public override void OnInitializing()
    {
        var host = SceneObject.Find(HostObjectName);
        if (host is null)
        {
            host = new SceneObject(HostObjectName);
            host.KeepAcrossLoads();
        }
        if (host.Get<AppLifecycleUpdater>() is null)
            host.Add<AppLifecycleUpdater>();
    }

    public override void InitServices()
    {
        var container = KorvanePublishing.ServiceContainer;
        container.AddSingleton<ILogger, EngineConsoleLogger>(c => new EngineConsoleLogger(c.Get<IConfigProvider>()));
        container.RemoveAll<IJsonSerializer>();
        container.AddSingleton<IJsonSerializer>(c => new EngineJsonSerializer(c.GetAll<ILogger>()));
        container.RemoveAll<IHttpClient>();
        container.AddSingleton<IHttpClient>(c => new EngineHttpClient(
            c.Get<IConfigProvider>(), c.Get<IThreadDispatcher>(), c.Get<INetStatusProvider>(), c.GetAll<ILogger>(), Clock(c)));
        container.RemoveAll<INetStatusProvider>();
        container.AddSingleton<INetStatusProvider>(c => new NetStatusProvider(
            c.Get<IConfigProvider>(), c.Get<ITimer>(), c.Get<IThreadDispatcher>(), c.GetAll<ILogger>()));
        container.RemoveAll<IAppInfoProvider>();
        container.AddSingleton<IAppInfoProvider>(c => new EngineAppInfoProvider(c.Get<IPrefsStorage>(), Clock(c)));
        container.AddSingleton<IAppLifecycleStateProvider>(c => new AppLifecycleStateProvider(HostUpdater(), c.GetAll<ILogger>()));
        container.AddSingleton<IEnginePlayerPrefs>(new EnginePlayerPrefs());
        container.AddSingleton<IPrefsStorage>(c => new EnginePrefsStorage(c.Get<IEnginePlayerPrefs>(), c.Get<IJsonSerializer>(), c.GetAll<ILogger>()));
        container.AddSingleton<IAppLoadIdProvider>(c => new AppLoadIdProvider(c.Get<IPrefsStorage>(), c.Get<IAppLifecycleStateProvider>()));
        container.AddSingleton<IThreadDispatcher>(_ => new EngineThreadDispatcher());
        container.RemoveAll<IDeviceInfo>();
        container.AddSingleton<IDeviceInfo>(c => new DeviceInfoAndroid(c.Get<IJsonSerializer>(), c.GetAll<ILogger>()));
        container.AddSingleton<IFileStorage>(_ => new EngineFileStorage());
        container.AddSingleton<ISecretProtector>(_ => new DataProtectionSecretProtector(Path.Combine(AppInfo.PersistentDataPath, KeyFolderName)));
    }

    public override void OnInitialized() =>
        KorvanePublishing.ServiceContainer.Get<IAppLifecycleStateProvider>().OnStateChanged += (_, now) =>
        {
            if (now == AppLifecycleState.Terminated)
                KorvanePublishing.Dispose();
        };

    public override void Dispose()
    {
        if (Fandrel.Platform.Engine.IsRunning && SceneObject.Find(HostObjectName) is { } host)
            host.DestroyNow();
        base.Dispose();
    }

    static TimeProvider Clock(IServiceContainer container) => container.GetOrDefault<TimeProvider>() ?? TimeProvider.System;

    static AppLifecycleUpdater HostUpdater() => SceneObject.Find(HostObjectName)?.Get<AppLifecycleUpdater>() ?? AppLifecycleUpdater.Instance;
}
