using System.Runtime.InteropServices;

namespace Dustroad.App;

/// <summary>
/// Turns Ctrl+C, a request to terminate and the hang-up of the terminal that started the game into a wish to quit in
/// order. A signal that the game was started to ignore, as by nohup, stays ignored.
/// </summary>
internal sealed class QuitSignals : IDisposable
{
    private readonly CancellationTokenSource source = new();
    private readonly PosixSignalRegistration[] registrations;

    public QuitSignals() => registrations =
    [
        PosixSignalRegistration.Create(PosixSignal.SIGINT, Receive),
        PosixSignalRegistration.Create(PosixSignal.SIGTERM, Receive),
        PosixSignalRegistration.Create(PosixSignal.SIGHUP, Receive),
    ];

    public CancellationToken Token => source.Token;

    public void Dispose()
    {
        foreach (var registration in registrations)
            registration.Dispose();
    }

    private void Receive(PosixSignalContext context)
    {
        context.Cancel = true;
        source.Cancel();
    }
}
