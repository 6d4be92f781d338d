using System.Runtime.InteropServices;

namespace PippetMuseum.Desktop.Hosting;

/// <summary>
/// Turns SIGTERM and Ctrl+C into a clean quit at the next frame, so the save is flushed before the process
/// ends. A second signal is not held back: a game that does not get to its next frame can still be stopped.
/// </summary>
public sealed class QuitSignal : IDisposable
{
    private readonly PosixSignalRegistration[] _registrations;
    private volatile bool _requested;

    public QuitSignal() => _registrations = [Listen(PosixSignal.SIGTERM), Listen(PosixSignal.SIGINT)];

    public bool Requested => _requested;

    private PosixSignalRegistration Listen(PosixSignal signal) =>
        PosixSignalRegistration.Create(signal, context =>
        {
            context.Cancel = !_requested;
            _requested = true;
        });

    public void Dispose()
    {
        foreach (var registration in _registrations) registration.Dispose();
    }
}
