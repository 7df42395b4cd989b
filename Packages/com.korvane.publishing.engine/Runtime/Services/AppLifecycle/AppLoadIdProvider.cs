using System.Buffers.Binary;
using Korvane.Publishing.Core;

namespace Korvane.Publishing.Engine;

/// <summary>
/// Makes the cold id once per process start, with a counter kept in the preferences, and a warm id at every
/// background, foreground and terminate.
/// </summary>
public sealed class AppLoadIdProvider : IAppLoadIdProvider, IDisposable
{
    public const string PrefsKeyLastColdAppLoadId = "KorvanePublishing.LastColdAppLoadId";
    public const string PrefsKeyLastColdAppLoadIdCounter = "KorvanePublishing.LastColdAppLoadIdCounter";

    readonly IPrefsStorage prefs;
    readonly IAppLifecycleStateProvider lifecycle;
    long coldId;
    long coldIdCounter;
    long warmId;
    long warmIdCounter;
    long? previousColdId;

    public AppLoadIdProvider(IPrefsStorage prefs, IAppLifecycleStateProvider lifecycle)
    {
        this.prefs = prefs;
        this.lifecycle = lifecycle;
        lifecycle.OnStateChanged += OnStateChanged;
        RefreshCold(AppLoadIdUpdateReason.OnAppStarted);
    }

    public event Action<AppLoadIdType, AppLoadIdUpdateReason>? OnChanged;

    public long? PreviousColdId => previousColdId;
    public long ColdId => Interlocked.Read(ref coldId);
    public long ColdIdCounter => Interlocked.Read(ref coldIdCounter);
    public long WarmId => Interlocked.Read(ref warmId);
    public long WarmIdCounter => Interlocked.Read(ref warmIdCounter);
    public long CurrentId => WarmId is not 0 and var warm ? warm : ColdId;
    public long ServerLoadId => ServerForm(CurrentId);

    /// <summary>The id with its lowest bit cleared, never the smallest 64-bit value.</summary>
    public static long ServerForm(long id)
    {
        var cleared = id & ~1L;
        return cleared == long.MinValue ? long.MinValue + 2 : cleared;
    }

    /// <summary>An odd id from the last eight bytes of a new random GUID, read big-endian.</summary>
    public static long NewId()
    {
        Span<byte> bytes = stackalloc byte[16];
        Guid.NewGuid().TryWriteBytes(bytes, bigEndian: true, out _);
        var id = BinaryPrimitives.ReadInt64BigEndian(bytes[8..]) | 1L;
        return id == long.MinValue ? long.MinValue + 2 : id;
    }

    public void Dispose() => lifecycle.OnStateChanged -= OnStateChanged;

    void OnStateChanged(AppLifecycleState old, AppLifecycleState now)
    {
        switch (now)
        {
            case AppLifecycleState.Backgrounded:
                RefreshWarm(AppLoadIdUpdateReason.OnAppPaused);
                break;
            case AppLifecycleState.Foregrounded:
                RefreshWarm(AppLoadIdUpdateReason.OnAppResumed);
                break;
            case AppLifecycleState.Terminated:
                RefreshWarm(AppLoadIdUpdateReason.OnAppShutdown);
                break;
        }
    }

    void RefreshCold(AppLoadIdUpdateReason reason)
    {
        previousColdId = prefs.Get<long>(PrefsKeyLastColdAppLoadId, null);
        Interlocked.Exchange(ref coldId, NewId());
        Interlocked.Exchange(ref coldIdCounter, (prefs.Get<long>(PrefsKeyLastColdAppLoadIdCounter, null) ?? 0) + 1);
        prefs.Set(PrefsKeyLastColdAppLoadId, ColdId);
        prefs.Set(PrefsKeyLastColdAppLoadIdCounter, ColdIdCounter);
        OnChanged?.Invoke(AppLoadIdType.Cold, reason);
    }

    void RefreshWarm(AppLoadIdUpdateReason reason)
    {
        if (ColdId == 0)
            RefreshCold(reason);
        Interlocked.Exchange(ref warmId, NewId());
        Interlocked.Increment(ref warmIdCounter);
        OnChanged?.Invoke(AppLoadIdType.Warm, reason);
    }
}
