using System.Runtime.InteropServices;

namespace BrawlerRun.Desktop;

/// <summary>
/// Ctrl+C, SIGTERM and SIGHUP end the run the way closing the window does: the frame loop sees
/// the flag, stops, and the game and the window are saved on the main thread before exit 0.
/// A second signal while the first is still being served ends the process at once.
/// </summary>
public sealed class QuitSignals : IDisposable
{
    /// <summary>Set by a signal on the runtime's signal thread; the frame loops read it.</summary>
    public static volatile bool raised;

    private static readonly PosixSignal[] signals = [PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP];

    private readonly PosixSignalRegistration[] registrations = new PosixSignalRegistration[signals.Length];

    private QuitSignals()
    {
        for (int i = 0; i < signals.Length; i++) registrations[i] = PosixSignalRegistration.Create(signals[i], OnSignal);
    }

    /// <summary>Listens until disposed (the end of Main).</summary>
    public static QuitSignals Listen()
    {
        raised = false;
        return new QuitSignals();
    }

    public void Dispose()
    {
        foreach (var r in registrations) r.Dispose();
    }

    private static void OnSignal(PosixSignalContext context)
    {
        context.Cancel = !raised;
        raised = true;
    }
}
