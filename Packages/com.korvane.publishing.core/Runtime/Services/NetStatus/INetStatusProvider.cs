namespace Korvane.Publishing.Core;

/// <summary>The platform's reachability, refreshed periodically and on every read.</summary>
public interface INetStatusProvider : IDisposable
{
    bool IsOnline { get; }
    NetStatus Status { get; }
    event Action<NetStatus> OnStatusChanged;

    /// <summary>Completes with true once online; after the network drops, a new pending task.</summary>
    Task<bool> WaitForOnline { get; }
}
