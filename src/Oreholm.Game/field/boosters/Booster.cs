namespace Oreholm.Game;

/// <summary>One booster. Its end is one of the catalogue's timers, which the hub saves with the field.</summary>
public sealed class Booster(string name, Func<DateTime> getExpiry, Action<DateTime> setExpiry, Signal<bool> updated, Action refreshStat)
{
    public static readonly TimeSpan Length = TimeSpan.FromMinutes(10);

    /// <summary>Also the placement of its video.</summary>
    public string Name => name;

    public TimeSpan Remaining => getExpiry() - Clock.UtcNow;

    public bool IsActive
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            updated.Raise(value);
            refreshStat();
        }
    }

    public void OnButtonClick()
    {
        if (!IsActive) AdsController.Instance.ShowRewardedAd(Extend, name);
    }

    /// <summary>Starts the booster, or adds its length to what is left.</summary>
    public void Extend()
    {
        setExpiry((Remaining > TimeSpan.Zero ? getExpiry() : Clock.UtcNow) + Length);
        IsActive = true;
        GameController.Instance.SaveGame();
        StoredSettings.Current.CommitSoon();
        Report("Start");
    }

    public void FollowClock()
    {
        var runs = Remaining > TimeSpan.Zero;
        if (IsActive && !runs) Report("End");
        IsActive = runs;
    }

    void Report(string state) => RemoteServicesInitializer.LogEvent("Booster_Use", ("Type", name), ("State", state));
}
