namespace Oreholm.Game;

/// <summary>An analytics event for a scene to bind to a button.</summary>
public sealed class TrackEvent(string eventName, string eventValue) : Component
{
    public void Track() => AnalyticsInitializer.SendEvent(eventName, ("name", eventValue));
}

/// <summary>Reports a popup's opening and closing, and holds the toasts back meanwhile.</summary>
public sealed class TrackPopup(string name) : Component
{
    public void OpenPopup()
    {
        ToastNotifier.PauseAll();
        AnalyticsInitializer.SendEvent("openPopup", ("name", name));
    }

    public void ClosePopup()
    {
        if (UserProgress.Current.TutorialPassed) ToastNotifier.UnpauseAll();
        AnalyticsInitializer.SendEvent("closePopup", ("name", name));
    }

    protected override void OnAttach()
    {
        var popup = Node.Require<Popup>();
        popup.Shown += OpenPopup;
        popup.Hidden += ClosePopup;
    }
}
