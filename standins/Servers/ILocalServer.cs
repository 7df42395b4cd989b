namespace Fandrel.Standins.Servers;

/// <summary>A server that answers inside the process, reachable over loopback through <see cref="LoopbackServer"/>.</summary>
public interface ILocalServer
{
    /// <summary>Answers one request.</summary>
    ServerAnswer Answer(ServerRequest request);
}
