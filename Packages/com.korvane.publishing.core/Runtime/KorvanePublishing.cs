using System.Collections.Concurrent;

namespace Korvane.Publishing.Core;

/// <summary>The process-wide root of the publishing SDK, reached through <see cref="Default"/>.</summary>
public sealed class KorvanePublishing : KorvanePublishingBase
{
    static readonly Lock defaultLock = new();
    static KorvanePublishing? current;

    readonly Lock initLock = new();
    readonly Lock startLock = new();
    readonly ConcurrentDictionary<string, object?> attachedObjects = new();
    TaskCompletionSource<bool> initSignal = TaskCompletionSourceExt.NewSignal<bool>();
    TaskCompletionSource<bool?> startSignal = TaskCompletionSourceExt.NewSignal<bool?>();
    volatile bool isInitialized;
    bool startRequested;
    bool? isStarted;

    public KorvanePublishing(IServiceContainer serviceContainer, IExtensionManager extensionManager, IConfigProvider configProvider)
    {
        ServiceContainer = serviceContainer;
        ExtensionManager = extensionManager;
        ConfigProvider = configProvider;
    }

    public KorvanePublishing() : this(new ServiceContainer(), new ExtensionManager(new ReflectionHelper()), new ConfigProvider())
    {
    }

    /// <summary>The process-wide root; made on first read, and again after the previous one was disposed.</summary>
    public static KorvanePublishing Default
    {
        get
        {
            if (Volatile.Read(ref current) is { } root)
                return root;
            lock (defaultLock)
                return current ??= new KorvanePublishing();
        }
    }

    public override IServiceContainer ServiceContainer { get; }
    public IExtensionManager ExtensionManager { get; }
    public IConfigProvider ConfigProvider { get; }

    /// <summary>Raised once every package has registered its services.</summary>
    public event Action? OnInitServicesEnded;

    public override bool IsInitialized
    {
        get => isInitialized;
        protected set
        {
            lock (initLock)
            {
                isInitialized = value;
                initSignal = initSignal.TryUpdate(value, true);
            }
        }
    }

    public override Task<bool> WaitForInit
    {
        get
        {
            lock (initLock)
                return initSignal.Task;
        }
    }

    public override bool? IsStarted
    {
        get
        {
            lock (startLock)
                return isStarted;
        }
        protected set
        {
            lock (startLock)
            {
                isStarted = value;
                startSignal = startSignal.TryUpdate(value.HasValue, value);
            }
        }
    }

    public override Task<bool> WaitForStart
    {
        get
        {
            Task<bool?> task;
            lock (startLock)
                task = startSignal.Task;
            return Unwrap(task);
        }
    }

    public override void Initialize()
    {
        lock (startLock)
        {
            lock (initLock)
            {
                if (isInitialized || isStarted == false)
                    return;
                ServiceContainer.AddSingleton(ConfigProvider);
                ExtensionManager.Load(this);
                ExtensionManager.OnInitializing();
                RegisterCoreServices();
                ExtensionManager.InitServices();
                OnInitServicesEnded?.Invoke();
                ExtensionManager.OnInitialized();
                IsInitialized = true;
                var loggers = ServiceContainer.GetAll<ILogger>();
                loggers.LogInfo("The SDK is initialized.");
                if (ConfigProvider.Get<SdkConfig>().DebugMode)
                    loggers.LogInfo("DebugMode is enabled.");
                if (startRequested)
                    Start();
            }
        }
    }

    public override void Start()
    {
        lock (startLock)
        {
            var loggers = ServiceContainer.GetAll<ILogger>();
            if (isStarted.HasValue)
            {
                loggers.LogInfo("Start() cannot be called after SDK is started or stopped.");
                return;
            }
            if (!isInitialized)
            {
                startRequested = true;
                return;
            }
            ExtensionManager.OnStarted();
            startRequested = false;
            IsStarted = true;
            loggers.LogInfo("The SDK is started.");
        }
    }

    public override void Stop()
    {
        lock (startLock)
        {
            var loggers = ServiceContainer.GetAll<ILogger>();
            if (isStarted.HasValue)
            {
                loggers.LogInfo("Stop() cannot be called after SDK is started or stopped.");
                return;
            }
            ExtensionManager.OnStopped();
            startRequested = false;
            IsStarted = false;
            lock (initLock)
                IsInitialized = true;
            loggers.LogInfo("The SDK is stopped.");
        }
    }

    public override void Dispose()
    {
        ServiceContainer.Dispose();
        ExtensionManager.Dispose();
        lock (defaultLock)
            if (ReferenceEquals(current, this))
                current = null;
    }

    public override void SetConfig<T>(T config) => ConfigProvider.Set(config);

    public override void AddMetadata(string key, object? value) =>
        WhenInitialized(store => store.PublisherMetadata[key] = value).FireAndForget();

    public override void RemoveMetadata(string key) =>
        WhenInitialized(store => store.PublisherMetadata.TryRemove(key, out _)).FireAndForget();

    public override void AttachObject(string? key, object? obj)
    {
        if (string.IsNullOrWhiteSpace(key))
            return;
        if (obj is null)
            DetachObject(key);
        else
            attachedObjects[key] = obj;
    }

    public override void DetachObject(string? key)
    {
        if (!string.IsNullOrWhiteSpace(key))
            attachedObjects.TryRemove(key, out _);
    }

    public override T? GetAttachedValue<T>(string? key) => attachedObjects.GetValue<T>(key, null);

    public override T? GetAttachedObject<T>(string? key) where T : class => attachedObjects.GetValue<T>(key, null);

    void RegisterCoreServices()
    {
        ServiceContainer.AddSingleton<IMetadataStore>(_ => new MetadataStore());
        ServiceContainer.AddTransient<ITimer>(c => new TimerImpl(c.GetOrDefault<TimeProvider>() ?? TimeProvider.System, () => c.GetAll<ILogger>()));
        ServiceContainer.AddSingleton<IRandomProvider>(c => new RandomProvider(c.GetOrDefault<TimeProvider>() ?? TimeProvider.System));
    }

    async Task WhenInitialized(Action<IMetadataStore> change)
    {
        await WaitForInit.ConfigureAwait(false);
        if (IsStarted != false)
            change(ServiceContainer.Get<IMetadataStore>());
    }

    static async Task<bool> Unwrap(Task<bool?> task) => await task.ConfigureAwait(false) ?? false;
}
