namespace Oreholm.Game.Skins;

/// <summary>The visitor in the village, with the countdown to their leaving. Its node is active while they are there.</summary>
public sealed class SkinEventItem : Component
{
    public required Label timer;
    public required Image body, head, left, right;

    SkinPreset? skinPreset;
    DateTime eventTimer;
    int id;
    bool seen;

    public event Action? OnSkinEventSeen, Left;

    public bool IsInView => App.Current.Root.LocalRect.Contains(Node.WorldPosition);

    public void Activate(DateTime endTime, int id)
    {
        skinPreset = SkinPreset.All[SkinsProgress.Instance.GetNextRewardedSkinId()];
        (eventTimer, this.id, seen) = (endTime, id, false);
        HoldToStay();
        var parts = skinPreset.AnimationParts;
        (body.Sprite, head.Sprite, left.Sprite, right.Sprite) = (parts[0], parts[1], parts[2], parts[3]);
        timer.ShowTime(eventTimer - Clock.UtcNow);
        Active = true;
    }

    public void OnClick()
    {
        if (skinPreset is not null) RewardedSkinController.Instance.ShowPopup(skinPreset);
    }

    /// <summary>The wait for the next visitor counts from now.</summary>
    public void OnSkinReceived()
    {
        Leave();
        MergeController.Instance.UpdateRewardedSkinTimer(Clock.UtcNow);
        GameController.Instance.SaveGame();
    }

    public void Leave()
    {
        (skinPreset, Active) = (null, false);
        Left?.Invoke();
    }

    protected override void OnCreate() => Listen(RewardedSkinController.OnSkinEventRewardReceived, OnSkinReceived);

    protected override void OnUpdate()
    {
        HoldToStay();
        var remaining = eventTimer - Clock.UtcNow;
        if (remaining <= TimeSpan.Zero && !RewardedSkinController.Instance.IsPopupOpen())
        {
            Leave();
            return;
        }
        timer.ShowTime(remaining);
        if (seen || !IsInView) return;
        seen = true;
        Log.Info($"OnBecameVisible {id}");
        Log.Info($"OnBecameVisible 22 {id}");
        OnSkinEventSeen?.Invoke();
    }

    // A visitor stays for no longer than a visit from now, and the wait for the next counts from then.
    void HoldToStay()
    {
        var end = Waits.End(Clock.UtcNow, eventTimer, TimeSpan.FromSeconds(SkinRules.Current.eventSeconds));
        if (end == eventTimer) return;
        MergeController.Instance.UpdateRewardedSkinTimer(eventTimer = end);
        GameController.Instance.SaveGame();
    }
}
