using System.Runtime.InteropServices;

namespace Wimo.Desktop;

/// <summary>Turns SIGTERM and SIGINT into a request that the frame loop answers as it does the close button.</summary>
internal sealed class QuitSignals : IDisposable
{
    private readonly PosixSignalRegistration[] registrations;
    private volatile bool received;

    public QuitSignals() =>
        registrations = [
            PosixSignalRegistration.Create(PosixSignal.SIGTERM, Receive),
            PosixSignalRegistration.Create(PosixSignal.SIGINT, Receive),
        ];

    public bool Received => received;

    public void Dispose()
    {
        foreach (var registration in registrations)
            registration.Dispose();
    }

    private void Receive(PosixSignalContext signal)
    {
        // A second signal ends the process outright, so that a program that hangs can still be stopped.
        signal.Cancel = !received;
        received = true;
    }
}
