namespace Oreholm.Game;

/// <summary>A special chest that counts down and leaves at zero, though never from under its open popup.</summary>
public abstract class TimedChest<T>(BrickType kind, TimeSpan lifetime) : SpecialChest<T>(kind) where T : TimedChest<T>
{
    /// <summary>Repeats the block's countdown in the popup.</summary>
    public Label? popupCountdown;

    /// <summary>One of the field's saved timers, so that the countdown runs on while the game is closed.</summary>
    protected abstract DateTime ExpiresAt { get; set; }

    /// <summary>Whether a block that finds its timer run out gets a whole new one, or expires at once.</summary>
    protected virtual bool StartsAfresh => ExpiresAt == DateTime.MinValue;

    public override void CreateChest(BrickController brick)
    {
        base.CreateChest(brick);
        HoldToLifetime();
        var isRunning = Clock.UtcNow < ExpiresAt;
        if (!isRunning && StartsAfresh) ExpiresAt = Clock.UtcNow + lifetime;
        LogTimer(isRunning);
        ShowCountdown(brick);
    }

    /// <summary>Says in the log how the block got its time.</summary>
    protected virtual void LogTimer(bool wasRunning)
    {
        if (ExpiresAt <= Clock.UtcNow) Log.Info($"Expired {Kind.ToString().ToLowerInvariant()}ChestTimer");
    }

    /// <summary>The time ran out, and the block has been destroyed.</summary>
    protected virtual void OnExpired() { }

    protected override void OnUpdate()
    {
        if (Block is not { } block) return;
        HoldToLifetime();
        ShowCountdown(block);
        if (Clock.UtcNow < ExpiresAt || IsPopupOpen()) return;
        DestroyChest();
        OnExpired();
    }

    // A chest holds a cell of the field, so it never stays for longer than its lifetime from now.
    void HoldToLifetime()
    {
        var end = Waits.End(Clock.UtcNow, ExpiresAt, lifetime);
        if (end == ExpiresAt) return;
        ExpiresAt = end;
        Hub.SaveGame();
    }

    void ShowCountdown(BrickController block)
    {
        var left = ExpiresAt - Clock.UtcNow;
        block.countdown.ShowTime(left);
        popupCountdown?.ShowTime(left);
    }
}
