namespace Oreholm.Engine;

/// <summary>What a routine yields to say when it wants to go on.</summary>
public readonly record struct Wait
{
    Wait(WaitKind kind, float duration) => (Kind, Duration) = (kind, duration);

    public static Wait Frame => default;
    public static Wait PhysicsStep => new(WaitKind.PhysicsStep, 0);

    internal WaitKind Kind { get; }
    internal float Duration { get; }

    /// <summary>Game time, which stands still while the time scale is 0.</summary>
    public static Wait Seconds(float seconds) => new(WaitKind.GameTime, seconds);

    public static Wait RealSeconds(float seconds) => new(WaitKind.RealTime, seconds);

    /// <summary>A routine that waits for this and then calls the action.</summary>
    public IEnumerable<Wait> Then(Action action)
    {
        yield return this;
        action();
    }
}

enum WaitKind { Frame, GameTime, RealTime, PhysicsStep }

/// <summary>The handle of a running routine.</summary>
public sealed class Routine
{
    // Sums of frame times fall a hair short of round numbers.
    const double Tolerance = 1e-5;

    readonly IEnumerator<Wait> steps;
    double due;
    long yieldedInFrame;

    internal Routine(IEnumerator<Wait> steps) => this.steps = steps;

    public bool IsRunning { get; private set; } = true;

    internal WaitKind Waiting { get; private set; }

    public void Stop() => IsRunning = false;

    internal bool IsDue(GameClock clock) => IsRunning && clock.Frame > yieldedInFrame && Waiting switch
    {
        WaitKind.Frame => true,
        WaitKind.GameTime => clock.Time >= due,
        WaitKind.RealTime => clock.RealTime >= due,
        _ => false,
    };

    internal void Step(App app)
    {
        try
        {
            if (!steps.MoveNext()) Stop();
        }
        catch (Exception exception) when (exception is not ContentException)
        {
            Stop();
            app.Log.Fault(exception);
        }
        if (!IsRunning) return;
        var wait = steps.Current;
        Waiting = wait.Kind;
        due = (wait.Kind == WaitKind.RealTime ? app.Clock.RealTime : app.Clock.Time) + wait.Duration - Tolerance;
        yieldedInFrame = app.Clock.Frame;
    }
}
