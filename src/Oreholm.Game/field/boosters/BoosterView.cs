namespace Oreholm.Game;

/// <summary>Shows one booster, in the header or in its popup: at rest, or running with the time that it has left.</summary>
public sealed class BoosterView(Booster booster) : Component
{
    public required Label expirationTimer;
    public required Action<bool> showRunning;
    public ProgressBar? timeProgressor;

    bool shownRunning;

    protected override void OnEnable() => Draw(stateChanged: true);

    protected override void OnUpdate() => Draw(shownRunning != booster.IsActive);

    void Draw(bool stateChanged)
    {
        if (stateChanged) showRunning(shownRunning = booster.IsActive);
        // A clock that was set back can leave more than the minutes have room for.
        expirationTimer.ShowTime(booster.Remaining, booster.Remaining.TotalHours < 1 ? Countdown.Minutes : Countdown.Hours);
        timeProgressor?.SetProgress((float)(booster.Remaining / Booster.Length), instant: true);
    }
}
