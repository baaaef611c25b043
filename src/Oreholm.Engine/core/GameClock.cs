namespace Oreholm.Engine;

/// <summary>Game time, which the time scale stretches or stops; real time, which it doesn't; and the calendar.</summary>
public sealed class GameClock(TimeProvider calendar)
{
    public const float PhysicsStep = 0.02f;

    public float TimeScale { get; set; } = 1;
    public float Delta { get; private set; }
    public float RealDelta { get; private set; }

    /// <summary>Game seconds since launch.</summary>
    public double Time { get; private set; }

    /// <summary>Real seconds of play since launch. They don't count while the app is paused.</summary>
    public double RealTime { get; private set; }

    public long Frame { get; private set; }

    public DateTime UtcNow => calendar.GetUtcNow().UtcDateTime;
    public DateTimeOffset LocalNow => calendar.GetLocalNow();

    internal void Advance(float seconds)
    {
        Frame++;
        RealDelta = seconds;
        Delta = seconds * TimeScale;
        RealTime += RealDelta;
        Time += Delta;
    }
}
