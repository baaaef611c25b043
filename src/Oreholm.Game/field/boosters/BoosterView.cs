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

/// <summary>Fills the picture on its node over and over, while a booster runs.</summary>
public sealed class BoosterArrowFill : Component
{
    const float FillsPerSecond = 0.55f;

    public bool active;

    Image Picture => Node.Require<Image>();

    public void StartArrow() => active = true;

    public void StopArrow() => active = false;

    public void ResetArrow() => (active, Picture.FillAmount) = (false, 0);

    protected override void OnUpdate()
    {
        if (active) Picture.FillAmount = (Picture.FillAmount + Clock.Delta * FillsPerSecond) % 1;
    }
}
