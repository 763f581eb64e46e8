using Serilog.Core;
using Serilog.Events;

namespace Dustroad.App;

/// <summary>
/// Passes events on to a sink that may fail, such as a file on a full disk, and drops what it cannot take. The first
/// failure is reported, and no later one.
/// </summary>
internal sealed class QuietSink(ILogEventSink inner, Action<Exception> failed) : ILogEventSink, IDisposable
{
    private bool hasFailed;

    public void Emit(LogEvent logEvent) => Try(() => inner.Emit(logEvent));

    public void Dispose() => Try(() => (inner as IDisposable)?.Dispose());

    private void Try(Action action)
    {
        try
        {
            action();
        }
        catch (Exception exception)
        {
            if (hasFailed)
                return;
            hasFailed = true;
            failed(exception);
        }
    }
}
