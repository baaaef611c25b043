using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Oreholm.Desktop;

/// <summary>
/// When the process must be gone once it is asked to end. A stop signal ends it within two seconds, whatever is showing then;
/// a player who closed the window may read the box that tells of a failed save until they press its button, for up to a minute.
/// The end comes from a thread of its own, so nothing that the main thread waits for can hold it back.
/// </summary>
public sealed class Ending(Action exit) : IDisposable
{
    /// <summary>The rest of the two seconds is for the process to go.</summary>
    public static readonly TimeSpan AfterSignal = TimeSpan.FromSeconds(1.5);

    public static readonly TimeSpan AfterClose = TimeSpan.FromMinutes(1);

    readonly object gate = new();
    readonly List<PosixSignalRegistration> signals = [];
    long? endsAt;
    bool isOver;

    /// <summary>How long is left before the end, or null while nobody has asked for it.</summary>
    public TimeSpan? Left
    {
        get
        {
            lock (gate) return endsAt is { } end ? Stopwatch.GetElapsedTime(Stopwatch.GetTimestamp(), end) : null;
        }
    }

    /// <summary>The window was closed, or the game quit of itself. A stop that was signalled before still comes as soon.</summary>
    public void Closed() => Within(AfterClose);

    /// <summary>A stop signal came. May be called on any thread.</summary>
    public void Signalled() => Within(AfterSignal);

    /// <summary>Has the stop signals bring the end, and close the window, until this is disposed.</summary>
    public void HearSignals()
    {
        foreach (var signal in (PosixSignal[])[PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP])
            signals.Add(PosixSignalRegistration.Create(signal, OnSignal));
    }

    /// <summary>The process goes on to its end by itself, and the thread that would end it lets go.</summary>
    public void Dispose()
    {
        foreach (var registration in signals) registration.Dispose();
        lock (gate)
        {
            isOver = true;
            Monitor.PulseAll(gate);
        }
    }

    void OnSignal(PosixSignalContext context)
    {
        context.Cancel = true;
        Signalled();
        GameWindow.AskToClose();
    }

    void Within(TimeSpan time)
    {
        lock (gate)
        {
            var end = Stopwatch.GetTimestamp() + (long)(time.TotalSeconds * Stopwatch.Frequency);
            if (endsAt <= end) return;
            if (endsAt is null) new Thread(Watch) { IsBackground = true, Name = "Ending" }.Start();
            endsAt = end;
            Monitor.PulseAll(gate);
        }
    }

    void Watch()
    {
        lock (gate)
        {
            while (!isOver && Left is { } left && left > TimeSpan.Zero) Monitor.Wait(gate, left);
            if (isOver) return;
        }
        exit();
    }
}
