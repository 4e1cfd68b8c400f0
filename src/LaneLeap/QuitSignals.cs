using System.Runtime.InteropServices;
using LaneLeap.Engine;

namespace LaneLeap;

/// <summary>
/// Ctrl+C, SIGTERM and SIGHUP end the game the way closing the window does: the frame loop stops, the game hears
/// it is quitting and saves, and the exit code tells which signal it was (128 + its number, as shells expect).
/// </summary>
internal sealed class QuitSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> _registrations = [];
    private volatile int _received;

    public QuitSignals(Runtime runtime)
    {
        foreach (var (signal, number) in new[] { (PosixSignal.SIGINT, 2), (PosixSignal.SIGTERM, 15), (PosixSignal.SIGHUP, 1) })
        {
            _registrations.Add(PosixSignalRegistration.Create(signal, context =>
            {
                context.Cancel = true;
                _received = number;
                runtime.App.Quit();
            }));
        }
    }

    /// <summary>The exit code for the signal that ended the game, or <paramref name="code"/> when none did.</summary>
    public int ExitCode(int code) => _received == 0 ? code : 128 + _received;

    public void Dispose()
    {
        foreach (var registration in _registrations) registration.Dispose();
    }
}
