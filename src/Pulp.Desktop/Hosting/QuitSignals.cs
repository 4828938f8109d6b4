using System.Runtime.InteropServices;

namespace Pulp.Desktop.Hosting;

/// <summary>
/// Turns SIGTERM, SIGINT and SIGHUP (a kill, Ctrl+C, a logout) into a request to close that the frame loop reads, so
/// they end the run the way closing the window does, its save included. The handlers run on a thread of their own;
/// the engine only ever runs on the loop's.
/// </summary>
public sealed class QuitSignals : IDisposable
{
    private static readonly PosixSignal[] Handled = [PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP];

    private readonly PosixSignalRegistration[] registrations;
    private volatile bool requested;

    public QuitSignals() => registrations = Handled.Select(signal => PosixSignalRegistration.Create(signal, Request)).ToArray();

    public bool Requested => requested;

    public void Dispose()
    {
        foreach (var registration in registrations) registration.Dispose();
    }

    private void Request(PosixSignalContext context)
    {
        // Kept from ending the process at once: the loop ends it, once, however many signals come.
        context.Cancel = true;
        requested = true;
    }
}
