namespace Oreholm.Game;

/// <summary>Content that a toggle shows, and that any of some buttons hides again.</summary>
public class Panel : Component
{
    public required Toggle showToggle;
    public required Node content;
    public Button[] hideButtons = [];

    public virtual void Show() => content.Active = true;

    public virtual void Hide() => content.Active = false;

    protected override void OnCreate()
    {
        showToggle.ValueChanged += isOn => (isOn ? Show : (Action)Hide)();
        foreach (var button in hideButtons) button.Clicked += () => showToggle.IsOn = false;
    }
}

/// <summary>Destroys a popup's node once it has had time to close. It stands on a node that stays active meanwhile.</summary>
public sealed class DestroyPopup : Component
{
    const float ClosingSeconds = 0.2f;

    public void DestroyOnClose() => After(ClosingSeconds, Node.Destroy);
}

/// <summary>The popups that must not outlast the screen that they belong to.</summary>
public sealed class PopupsController(params IEnumerable<Popup> popups) : Component
{
    public void CloseInterruptedPopups()
    {
        foreach (var popup in popups) popup.Hide(instant: true);
    }
}
