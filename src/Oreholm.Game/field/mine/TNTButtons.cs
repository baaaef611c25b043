/*
 * Two buttons share one countdown: free TNT starts it, and a video shortens it. Its two events
 * lock one button as they unlock the other.
 */
namespace Oreholm.Game;

/// <summary>Makes the button on its node give free TNT, and then wait for a countdown.</summary>
public sealed class GetTNTButton(CountdownTimer timer, MineSettings settings) : Component
{
    public void GetTNT()
    {
        // Without room for all the TNT no countdown starts, so the button stays usable.
        if (!MineController.Instance.AddTNT(settings.TNTCount)) return;
        timer.StartTimer(settings.TimeoutSeconds);
        GameController.Instance.giftGotSfx.Play();
        AnalyticsInitializer.SendEvent("mineDinamiteFree", ("amount", 1));
    }

    public void UpdateState(bool active) => Node.Require<Button>().Interactable = active;

    protected override void OnAttach()
    {
        Node.Require<Button>().Clicked += GetTNT;
        // Restoring the timer raises one of these two events as well, so enabling it also sets the
        // button.
        timer.OnTimerStarted += () => UpdateState(false);
        timer.OnTimerFinished += () => UpdateState(true);
    }
}

/// <summary>Makes the button on its node shorten a running countdown for a video.</summary>
public sealed class ReduceTNTTimer(CountdownTimer timer, Node timerBG) : Component
{
    public void OnReduceButtonClick()
    {
        if (timer.TimerIsRunning) AdsController.Instance.ShowRewardedAd(OnAdsDidFinish, "Mine");
    }

    public void OnAdsDidFinish()
    {
        // This does nothing if the countdown ended during the video. Otherwise, when no time is
        // left, the timer's next update finishes it and raises the event.
        timer.ReduceTimer();
        GameController.Instance.SaveGame();
    }

    protected override void OnAttach()
    {
        Node.Require<Button>().Clicked += OnReduceButtonClick;
        timer.OnTimerStarted += Draw;
        timer.OnTimerFinished += Draw;
    }

    void Draw() => (Node.Require<Button>().Interactable, timerBG.Alpha) = (timer.TimerIsRunning, timer.TimerIsRunning ? 1 : 0.5f);
}
