using Korvane.Publishing.Core;

namespace Fandrel.Tests;

/// <summary>A network status that the test switches on and off.</summary>
sealed class SwitchableNet(bool online = true) : INetStatusProvider
{
    TaskCompletionSource<bool> signal = Signal(online);

    public bool IsOnline => signal.Task.IsCompleted;
    public NetStatus Status => IsOnline ? NetStatus.WiFi : NetStatus.NoConnection;
    public Task<bool> WaitForOnline => signal.Task;
    public event Action<NetStatus>? OnStatusChanged;

    public void GoOnline()
    {
        signal.TrySetResult(true);
        OnStatusChanged?.Invoke(Status);
    }

    public void GoOffline()
    {
        if (signal.Task.IsCompleted)
            signal = Signal(false);
        OnStatusChanged?.Invoke(Status);
    }

    public void Dispose()
    {
    }

    static TaskCompletionSource<bool> Signal(bool online)
    {
        var source = TaskCompletionSourceExt.NewSignal<bool>();
        if (online)
            source.SetResult(true);
        return source;
    }
}
