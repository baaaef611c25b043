namespace Oreholm.Engine;

/// <summary>A view that is shown and hidden. Its node is active exactly while it is visible; the motion is only drawn.</summary>
public sealed class Popup : Component
{
    public event Action? Shown;
    public event Action? Hidden;

    /// <summary>The window inside the popup, which has an entrance of its own.</summary>
    public Node? Window { get; init; }
    public Clip? WindowEntrance { get; init; }
    public Clip? Entrance { get; init; }
    public Clip? Exit { get; init; }

    public bool IsVisible => Active;

    public static Popup? Find(string name) => App.Current.Root.Find(name)?.Get<Popup>();

    /// <summary>Shows the popup in front of its siblings.</summary>
    public void Show()
    {
        Node.BringToFront();
        if (IsVisible) return;
        Node.Play(Entrance);
        Window?.Play(WindowEntrance);
        Active = true;
        Shown?.Invoke();
    }

    public void Hide() => Hide(instant: false);

    public void Hide(bool instant)
    {
        if (!IsVisible) return;
        if (instant || Exit is null) Active = false;
        else Node.Leave(Exit);
        Hidden?.Invoke();
    }

    protected override void OnAttach() => Active = false;
}
