namespace Oreholm.Game;

/// <summary>Keeps a feature's button locked until the saved progress lists its node's name, and tells a player who taps it why.</summary>
public abstract class UnlockButton : Component, IPressHandler
{
    const float HintSeconds = 3;

    public required Node needUnlockPopup, lockMark;
    public required Image buttonImage;
    public required Sprite activeSprite;

    /// <summary>Set by a station that has drawn its button itself: the start then leaves the picture alone.</summary>
    public bool skipReset;

    Routine? showLocked;

    /// <summary>Raised when <see cref="Reset"/> has drawn an unlocked button, for a station to draw its job over that.</summary>
    public event Action? OnReset;

    public bool IsActive { get; private set; }

    protected virtual Sprite Picture => activeSprite;

    /// <summary>Brings the look and the state in line with the saved progress.</summary>
    public void Reset()
    {
        Show(UserProgress.Current.IsButtonUnlocked(Node.Name));
        if (IsActive) OnReset?.Invoke();
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (IsActive || !UserProgress.Current.TutorialPassed) return;
        lockMark.Play(Motions.Shake);
        // A hint that is up already keeps to the time of the first tap.
        if (needUnlockPopup.Active) return;

        // Neighbours' hints would cover each other.
        foreach (var button in Node.Parent!.All<UnlockButton>()) button.HideAlert();
        needUnlockPopup.Active = true;
        needUnlockPopup.Play(Motions.SpringOpen);
        showLocked = After(HintSeconds, HideAlert);
    }

    public void HideAlert()
    {
        showLocked?.Stop();
        needUnlockPopup.Active = false;
    }

    protected void Show(bool active)
    {
        SetState(active);
        buttonImage.Sprite = Picture;
    }

    protected override void OnCreate() => SetState(UserProgress.Current.IsButtonUnlocked(Node.Name));

    protected override void OnStart()
    {
        if (!skipReset) Reset();
        skipReset = false;
    }

    protected override void OnDisable() => HideAlert();

    void SetState(bool active)
    {
        Node.Require<Button>().Interactable = IsActive = active;
        lockMark.Active = !active;
        if (active) HideAlert();
    }
}
