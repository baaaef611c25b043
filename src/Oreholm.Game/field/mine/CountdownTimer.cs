namespace Oreholm.Game;

/// <summary>A named countdown that goes on while it is hidden and while the game is closed.</summary>
public sealed class CountdownTimer : Component
{
    const double NotRunning = -1, ReductionSeconds = 5 * 3600;

    // The stored moment is a count of UTC ticks under two bits that say what kind of time it was.
    const long LocalKind = long.MinValue, TicksMask = long.MaxValue >> 1;

    public required string Id;

    /// <summary>The whole countdown, which it never lies further ahead than.</summary>
    public required TimeSpan Length;
    public required Label TimeText;
    public required ProgressBar timerProgressor;

    /// <summary>Forgets the stored countdown at each launch.</summary>
    public bool ResetTimer;

    // So many seconds were left at that moment. Counting from it, and not frame by frame, a day doesn't drift.
    double remainingAtMark = NotRunning;
    long markTicks, shownSeconds = -1;

    public event Action? OnTimerStarted, OnTimerFinished;

    public bool TimerIsRunning { get; private set; }

    public double TimeRemaining => TimerIsRunning ? SecondsLeft(MarkedEnd) : NotRunning;

    DateTime MarkedEnd => new DateTime(markTicks).AddSeconds(remainingAtMark);

    static StoredSettings Settings => StoredSettings.Current;
    string RemainKey => GetFullID() + "Remain";
    string MomentKey => GetFullID() + "DisabledTime";

    public string GetFullID() => "CountdownTimer_" + Id;

    public void StartTimer(double seconds)
    {
        (TimerIsRunning, remainingAtMark, markTicks) = (true, seconds, Clock.UtcNow.Ticks);
        StoreTimer();
        DisplayTime(TimeRemaining);
        OnTimerStarted?.Invoke();
    }

    public void StopTimer()
    {
        TimerIsRunning = false;
        DisplayTime(TimeRemaining);
        OnTimerFinished?.Invoke();
    }

    public void ReduceTimer()
    {
        if (!TimerIsRunning) return;
        remainingAtMark -= ReductionSeconds;
        StoreTimer();
    }

    public void Reset()
    {
        StopTimer();
        Settings.SetString(RemainKey, $"{NotRunning}");
        Settings.SetString(MomentKey, "0");
    }

    /// <summary>A countdown that can't be read counts as finished.</summary>
    public void RestoreTimer()
    {
        if (float.TryParse(Settings.GetString(RemainKey), out var remain) && remain is >= 0 and < float.PositiveInfinity
            && long.TryParse(Settings.GetString(MomentKey), out var moment)
            && EndOf(moment & TicksMask, remain) is { } end && SecondsLeft(end) is > 0 and var left)
            StartTimer(left);
        else StopTimer();
    }

    public void StoreTimer()
    {
        Settings.SetString(RemainKey, $"{(float)Math.Max(TimeRemaining, NotRunning)}");
        Settings.SetString(MomentKey, $"{Clock.UtcNow.Ticks | LocalKind}");
    }

    public void DisplayTime(double remaining)
    {
        var seconds = (long)Math.Max(0, Math.Ceiling(remaining));
        if (seconds == shownSeconds) return;
        shownSeconds = seconds;
        TimeText.Text = $"{seconds / 3600:00}:{seconds / 60 % 60:00}:{seconds % 60:00}";
        timerProgressor.SetValue(timerProgressor.Max - seconds);
    }

    protected override void OnCreate()
    {
        if (ResetTimer) Reset();
        Listen(GameController.OnGameReset, Reset);
    }

    protected override void OnEnable() => RestoreTimer();

    protected override void OnDisable() => StoreTimer();

    protected override void OnUpdate()
    {
        if (!TimerIsRunning) return;
        // The clock was set back while it ran: what holds is marked, so that it doesn't grow again once the clock is put right.
        if (Waits.End(Clock.UtcNow, MarkedEnd, Length) != MarkedEnd)
        {
            (remainingAtMark, markTicks) = (TimeRemaining, Clock.UtcNow.Ticks);
            StoreTimer();
        }
        if (TimeRemaining > 0) DisplayTime(TimeRemaining);
        else StopTimer();
    }

    // Beyond the calendar, a stored moment can't be read.
    static DateTime? EndOf(long mark, double remain) =>
        mark <= DateTime.MaxValue.Ticks && remain * TimeSpan.TicksPerSecond < DateTime.MaxValue.Ticks - mark
            ? new DateTime(mark).AddSeconds(remain) : null;

    double SecondsLeft(DateTime end) => (Waits.End(Clock.UtcNow, end, Length) - Clock.UtcNow).TotalSeconds;
}
