using System.Runtime.InteropServices;

namespace Hexborough.Desktop.CommandLine;

/// <summary>
/// SIGTERM, SIGINT and SIGHUP (a logout, Ctrl+C, a service stop) ask the game to stop instead of killing it, so
/// the run ends the normal way: the last commit, the exit backup and the journal folded into the save.
/// </summary>
public sealed class ShutdownSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> registrations = new();
    private int requested;

    private ShutdownSignals()
    {
    }

    /// <summary>Whether a signal asked the run to stop; the frame loops look at it between steps.</summary>
    public bool Requested => Volatile.Read(ref requested) != 0;

    /// <summary>
    /// Called once, when the first signal arrives (on the signal's thread), or at once when it is set after a
    /// signal came: one during the start-up, before the run could listen, still stops it.
    /// </summary>
    public Action? OnRequest
    {
        get => Volatile.Read(ref onRequest);
        set
        {
            Volatile.Write(ref onRequest, value);
            Deliver();
        }
    }

    private Action? onRequest;
    private int delivered;

    /// <summary>The signal that asked, for the log.</summary>
    public PosixSignal? Signal { get; private set; }

    /// <summary>Catches the three signals until disposed.</summary>
    public static ShutdownSignals Catch()
    {
        var signals = new ShutdownSignals();
        foreach (PosixSignal signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP })
        {
            try
            {
                signals.registrations.Add(PosixSignalRegistration.Create(signal, signals.Handle));
            }
            catch (PlatformNotSupportedException)
            {
                // SIGHUP has no meaning on some systems; the others still count
            }
        }
        return signals;
    }

    private void Handle(PosixSignalContext context)
    {
        // a second signal while the first is being handled ends the process the usual way
        if (Interlocked.Exchange(ref requested, 1) != 0)
            return;
        Signal = context.Signal;
        context.Cancel = true;
        Deliver();
    }

    private void Deliver()
    {
        Action? action = OnRequest;
        if (action != null && Requested && Interlocked.Exchange(ref delivered, 1) == 0)
            action();
    }

    public void Dispose()
    {
        foreach (PosixSignalRegistration r in registrations)
            r.Dispose();
        registrations.Clear();
    }
}
