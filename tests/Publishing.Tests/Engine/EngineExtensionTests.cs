/*
 * Checks on a headless engine that initializing the SDK root builds its services and a host
 * object, that the engine's focus and pause signals drive the lifecycle state, and that quitting
 * tears it all down. The constructor swaps process-wide state (application facts, preference
 * store, Android bridge) for test versions and starts the host; each test then calls
 * root.Initialize and steps or signals the engine. Dispose puts the facts and preferences back and
 * fails the test if the engine recorded a fault. The shared collection keeps its classes from
 * running in parallel over that static state.
 */
using Fandrel.Platform;
using Fandrel.Platform.Application;
using Fandrel.Platform.Outside.Android;
using Fandrel.Platform.Storage;
using Fandrel.Standins.Android;
using Korvane.Publishing.Core;
using Korvane.Publishing.Engine;
using Korvane.Publishing.KorvaneServices;
using Microsoft.Extensions.Time.Testing;
using ILogger = Korvane.Publishing.Core.ILogger;

namespace Fandrel.Tests.Engine;

[Collection(EngineCollection.Name)]
public sealed class EngineExtensionTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly Fandrel.Platform.Engine engine;
    /// <summary>
    /// Field initializers run before the constructor body, so this and previousFacts hold the
    /// values from before the swap.
    /// </summary>
    readonly PreferenceStore previousPreferences = Preferences.Store;
    readonly KorvanePublishing root = new();
    readonly AppInfo.Facts previousFacts = new(AppInfo.CompanyName, AppInfo.Identifier, AppInfo.ProductName, AppInfo.Version, AppInfo.PersistentDataPath);
    readonly string folder = Directory.CreateTempSubdirectory("data").FullName;

    public EngineExtensionTests()
    {
        // Only the data path differs from the previous facts, and it is set before the engine
        // starts so that the engine does not run with the old one.
        AppInfo.Configure(previousFacts with { PersistentDataPath = folder });
        engine = host.Start();
        Preferences.Use(PreferenceStore.InMemory());
        AndroidBridge.Use(new DesktopAndroidBridge());
        // The fake clock stands still unless advanced, and it has to be registered before a test
        // calls Initialize.
        root.ServiceContainer.AddSingleton<TimeProvider>(new FakeTimeProvider());
    }

    [Fact]
    public void The_engine_package_is_discovered_and_hosts_the_sdk_on_a_kept_object()
    {
        Assert.Contains(typeof(EngineExtension), new ReflectionHelper().GetSubclassesOf<Extension>());

        root.Initialize();

        var hostObject = SceneObject.Find(EngineExtension.HostObjectName);
        Assert.NotNull(hostObject?.Get<AppLifecycleUpdater>());
        var container = root.ServiceContainer;
        Assert.Equal([typeof(LogServiceLogger), typeof(EngineConsoleLogger)], container.GetAll<ILogger>().Select(l => l.GetType()));
        Assert.IsType<DeviceInfoAndroid>(container.Get<IDeviceInfo>());
        Assert.IsType<EngineHttpClient>(container.Get<IHttpClient>());
        Assert.IsType<EnginePrefsStorage>(container.Get<IPrefsStorage>());
        Assert.IsType<EngineFileStorage>(container.Get<IFileStorage>());
        Assert.Equal("1.2.0", container.Get<IAppInfoProvider>().SdkVersion.FullVersion);
        // No frame has run yet, so the state is still the initial one; the first host.Step moves
        // it to Foregrounded.
        Assert.Equal(AppLifecycleState.Launching, container.Get<IAppLifecycleStateProvider>().State);
    }

    [Fact]
    public void The_engines_notifications_drive_the_lifecycle_and_the_warm_ids()
    {
        root.Initialize();
        var lifecycle = root.ServiceContainer.Get<IAppLifecycleStateProvider>();
        var ids = root.ServiceContainer.Get<IAppLoadIdProvider>();
        var seen = new List<AppLifecycleState>();
        // Subscribed after Initialize, so Launching is not among the recorded states.
        lifecycle.OnStateChanged += (_, now) => seen.Add(now);

        // Six calls give five changes: the three calls after Pause(true) add only Inactive and
        // Foregrounded between them.
        host.Step();
        engine.Focus(false);
        engine.Pause(true);
        engine.Focus(true);
        engine.Pause(false);
        engine.Focus(true);

        Assert.Equal(
            [AppLifecycleState.Foregrounded, AppLifecycleState.Inactive, AppLifecycleState.Backgrounded, AppLifecycleState.Inactive, AppLifecycleState.Foregrounded],
            seen);
        Assert.Equal(3, ids.WarmIdCounter);
    }

    [Fact]
    public void Quitting_disposes_the_sdk_and_removes_its_host_object()
    {
        var disposed = new DisposeProbe();
        // An instance handed to the container from outside must be disposed with it too.
        root.ServiceContainer.AddSingleton(disposed);
        root.Initialize();
        host.Step();

        engine.Quit();

        Assert.True(disposed.Disposed);
        Assert.Equal(0, root.ServiceContainer.Count);
        Assert.Null(SceneObject.Find(EngineExtension.HostObjectName));
    }

    [Fact]
    public void A_second_updater_leaves_the_first_in_charge()
    {
        root.Initialize();
        host.Step();
        var first = AppLifecycleUpdater.Instance;

        var other = new SceneObject("other");
        other.Add<AppLifecycleUpdater>();

        Assert.Same(first, AppLifecycleUpdater.Instance);
        // The second updater is already gone without another step, and the state below shows that
        // it did not restart the lifecycle.
        Assert.Null(other.Get<AppLifecycleUpdater>());
        Assert.Equal(AppLifecycleState.Foregrounded, root.ServiceContainer.Get<IAppLifecycleStateProvider>().State);
    }

    sealed class DisposeProbe : IDisposable
    {
        public bool Disposed { get; private set; }
        public void Dispose() => Disposed = true;
    }

    public void Dispose()
    {
        // The root goes first, while the test's folder and preferences are still in place. After a
        // quit the host object no longer exists, hence the null check on the next line.
        root.Dispose();
        SceneObject.Find(EngineExtension.HostObjectName)?.DestroyNow();
        Preferences.Use(previousPreferences);
        AppInfo.Configure(previousFacts);
        Folders.TryDelete(folder);
        // Comes last because a failing assertion throws, and the global state must be restored by
        // then.
        Assert.Empty(engine.Faults);
    }
}
