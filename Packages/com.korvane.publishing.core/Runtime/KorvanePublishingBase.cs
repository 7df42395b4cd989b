namespace Korvane.Publishing.Core;

/// <summary>
/// The publishing SDK's root: Initialize, then Start or Stop (one of them, once), then Dispose.
/// Every public operation of every package is an extension operation on this type.
/// </summary>
public abstract class KorvanePublishingBase : IDisposable
{
    public abstract IServiceContainer ServiceContainer { get; }
    public abstract void Dispose();
    public abstract bool IsInitialized { get; protected set; }

    /// <summary>Completes with true once initialised (or stopped).</summary>
    public abstract Task<bool> WaitForInit { get; }

    public abstract void Initialize();

    /// <summary>Absent: neither started nor stopped; true: started; false: stopped.</summary>
    public abstract bool? IsStarted { get; protected set; }

    /// <summary>Completes with true when started and with false when stopped.</summary>
    public abstract Task<bool> WaitForStart { get; }

    public abstract void Start();
    public abstract void Stop();
    public abstract void SetConfig<T>(T config) where T : Config;
    public abstract void AddMetadata(string key, object? value);
    public abstract void RemoveMetadata(string key);
    public abstract void AttachObject(string? key, object? obj);
    public abstract void DetachObject(string? key);
    public abstract T? GetAttachedValue<T>(string? key) where T : struct;
    public abstract T? GetAttachedObject<T>(string? key) where T : class;
}
