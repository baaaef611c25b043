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

/// <summary>A shade at the foot of a list, for as long as there is more below.</summary>
public sealed class BottomGradientPanel : Component
{
    const float SCROLL_END_VALUE = 0.03f;

    public required ScrollView ScrollRect;

    /// <summary>Swaps the shade for the border at the list's end, in place of hiding the whole node.</summary>
    public bool changeSprite;
    public Image? imageBlur, imageBorder;

    protected override void OnStart() => ScrollRect.ValueChanged += OnScroll;

    // A list also reaches its end by shrinking, which moves nothing.
    protected override void OnUpdate()
    {
        if (changeSprite) OnScroll(ScrollRect.NormalizedPosition);
    }

    protected override void OnDestroy() => ScrollRect.ValueChanged -= OnScroll;

    void OnScroll(float position)
    {
        var isAtEnd = position <= SCROLL_END_VALUE || ScrollRect.Travel == 0;
        if (!changeSprite) Active = !isAtEnd;
        else
        {
            imageBlur?.Enabled = !isAtEnd;
            imageBorder?.Enabled = isAtEnd;
        }
    }
}
