using System.Runtime.InteropServices;

namespace Blocktide.Desktop;

/// <summary>
/// The ways a desktop asks a program to end besides closing its window: SIGTERM (a normal quit, a shutdown), SIGINT
/// (Ctrl+C in a terminal) and SIGHUP (the session ending at logout). Each is turned into a request the game answers
/// on its own thread as it answers a window close, so whatever a close saves is saved.
/// </summary>
public sealed class ExitSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> _registrations = new();
    private Action? _onRequest;
    private volatile bool _requested;

    private ExitSignals()
    {
    }

    /// <summary>Starts listening; on platforms without these signals nothing is registered.</summary>
    public static ExitSignals Listen()
    {
        var signals = new ExitSignals();
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP })
        {
            try
            {
                signals._registrations.Add(PosixSignalRegistration.Create(signal, signals.Handle));
            }
            catch (PlatformNotSupportedException)
            {
                // Windows has no SIGHUP; its window close still goes through the game.
            }
        }
        return signals;
    }

    /// <summary>Whether a signal asked the game to end.</summary>
    public bool Requested => _requested;

    /// <summary>Runs on the signal's thread when one arrives (also at once when one already has).</summary>
    public void OnRequest(Action action)
    {
        _onRequest = action;
        if (_requested) action();
    }

    public void Dispose()
    {
        foreach (var registration in _registrations) registration.Dispose();
    }

    private void Handle(PosixSignalContext context)
    {
        // The game ends by itself, after saving; a second signal while it does is not needed to end it.
        context.Cancel = true;
        if (_requested) return;
        _requested = true;
        Console.Error.WriteLine($"Asked to end ({context.Signal}); saving and closing.");
        _onRequest?.Invoke();
    }
}
