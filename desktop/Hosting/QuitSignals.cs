using System.Runtime.InteropServices;

namespace Fandrel.Desktop.Hosting;

/// <summary>
/// Turns the system's requests to end the process (SIGTERM, SIGINT, SIGHUP; Ctrl+C or closing the console on
/// Windows) into a flag the frame loop reads, so the game quits cleanly at the end of a frame instead of dying mid-save.
/// </summary>
public sealed class QuitSignals : IDisposable
{
    readonly List<PosixSignalRegistration> registrations = [];
    volatile bool requested;

    QuitSignals()
    {
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP })
        {
            registrations.Add(PosixSignalRegistration.Create(signal, context =>
            {
                context.Cancel = true;
                requested = true;
            }));
        }
    }

    /// <summary>Whether a request to end has arrived.</summary>
    public bool Requested => requested;

    /// <summary>Starts listening.</summary>
    public static QuitSignals Listen() => new();

    /// <summary>Stops listening; the system's default handling returns.</summary>
    public void Dispose()
    {
        foreach (var registration in registrations) registration.Dispose();
        registrations.Clear();
    }
}
