/*
 * Shows a popup that pays a task's reward once when it is closed, or doubled through a rewarded
 * video. A caller asks IsDoubleRewardAvailable first and then passes both payouts to Show, which
 * keeps them until a click picks one. The click handlers rely on those stored actions, so Show has
 * to come before them.
 */
namespace Oreholm.Game;

/// <summary>Offers to double a task's reward for a video, from a block level on and not too often.</summary>
public sealed class DoubleRewardController : SceneSingleton<DoubleRewardController>
{
    const int SwitchedOff = 9999;

    // Long enough that a second click on the reward button doesn't decline the offer.
    const float CloseDelay = 0.5f;

    public required Popup popup;
    public required Label usualRewardText, doubleRewardText;
    public required Button closeButton;

    int startLevel, popupInterval;
    DateTime lastShown;
    Action? usualReward, doubleReward;

    /// <summary>
    /// Before the first offer lastShown is the minimum date, so the interval has long passed. With
    /// an interval of 300, an offer at 12:00:00 allows the next from 12:05:00.
    /// </summary>
    public bool IsDoubleRewardAvailable() =>
        UserProgress.Current.TutorialPassed && startLevel != SwitchedOff && MergeController.Instance.MaxOpenLevel >= startLevel
        && (Clock.UtcNow - lastShown).TotalSeconds >= popupInterval;

    /// <summary>
    /// The interval starts when the offer is shown, so a declined offer counts as well.
    /// </summary>
    public void Show(ulong reward, Action usual, Action doubled)
    {
        (usualReward, doubleReward, lastShown) = (usual, doubled, Clock.UtcNow);
        usualRewardText.Text = CounterText.UpdateText(reward);
        doubleRewardText.Text = CounterText.UpdateText(Gold.Product(reward, 2));
        closeButton.Interactable = false;
        popup.Show();
        After(CloseDelay, ButtonsActivation);
        AnalyticsInitializer.SendEvent("openPopup", ("name", "taskX2Popup"));
        Report("Shown");
    }

    public void OnDoubleRewardClick()
    {
        // Without a video the popup stays open and nothing is paid, so the player can still close
        // it for the usual reward.
        if (!AdsController.IsRewardedVideoAvailable)
        {
            GameController.Instance.Refuse("Notifications.AdsUnavailable");
            return;
        }
        popup.Hide();
        AdsController.Instance.ShowRewardedAd(doubleReward!, "TaskX2");
        Report("Accepted");
    }

    public void OnCloseClick()
    {
        popup.Hide();
        usualReward!();
        AnalyticsInitializer.SendEvent("closePopup", ("name", "taskX2Popup"));
        Report("Closed");
    }

    protected override void OnStart()
    {
        startLevel = RemoteServicesInitializer.GetIntValue("task_x2_block");
        popupInterval = RemoteServicesInitializer.GetIntValue("task_x2_fq");
    }

    void ButtonsActivation() => closeButton.Interactable = true;

    static void Report(string state) => RemoteServicesInitializer.LogEvent("TaskX2_Popup", ("State", state));
}
