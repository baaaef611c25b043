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
        // Neighbours' hints would cover each other.
        foreach (var button in Node.Parent!.All<UnlockButton>()) button.HideAlert();
        needUnlockPopup.Active = true;
        needUnlockPopup.Play(Motions.SpringOpen);
        lockMark.Play(Motions.Shake);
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

/// <summary>A button that is unlocked under the name of an item, which its node carries too.</summary>
public class ButtonActivator : UnlockButton
{
    public void Activate(bool active)
    {
        Show(active);
        UserProgress.Current.OnButtonUnlock(ItemsUtils.Require(Node.Name));
    }
}

/// <summary>The button of a station that is made on the workbench, and that the store may improve.</summary>
public sealed class ButtonItemActivator : ButtonActivator
{
    public Sprite? imprActiveSprite;

    public bool IsImproved { get; private set; }

    protected override Sprite Picture => IsActive && IsImproved ? imprActiveSprite ?? activeSprite : activeSprite;

    public void OnImprovement()
    {
        IsImproved = true;
        Activate(true);
    }

    protected override void OnStart()
    {
        if (StationUpgrade.All.FirstOrDefault(upgrade => upgrade.Button == Node.Name) is { } upgrade)
        {
            IsImproved = upgrade.IsObtained;
            Listen(upgrade.Obtained, OnImprovement);
        }
        base.OnStart();
    }
}

/// <summary>The button of a place that opens when its building in the village is finished.</summary>
public sealed class ButtonBuildingActivator : UnlockButton
{
    /// <summary>What the button stands for: its own name, and any further parts of its feature.</summary>
    public required string[] names;

    public void Activate(string name)
    {
        Show(true);
        UserProgress.Current.OnButtonUnlock(name);
    }

    // Levels that are built already are followed too: after a restart they are built anew.
    protected override void OnStart()
    {
        foreach (var level in VillageProgress.Instance.buildings.Where(level => names.Contains(level.unlocks)))
        {
            if (level.IsBuilt) Activate(level.unlocks!);
            level.onBuiltEvent += () => Activate(level.unlocks!);
        }
        base.OnStart();
    }
}
