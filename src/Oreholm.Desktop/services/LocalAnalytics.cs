/*
 * Sends what the game reports to its analytics, attribution and social services into one shared
 * journal, each under its own channel name. Only the tracker decides when the journal is flushed;
 * the other classes just write. As the journal is shared, the tracker's flush takes in their
 * entries too.
 */
namespace Oreholm.Desktop;

/// <summary>Where the local services write down what a phone's would send.</summary>
public interface IJournal
{
    void Write(string channel, string name, params (string Name, object Value)[] parameters);

    void Flush();
}

sealed class LocalTracker(IJournal journal) : IAnalyticsTracker
{
    /// <summary>
    /// While this is zero, flushAt is simply the time of the last flush, so the next event flushes
    /// again.
    /// </summary>
    TimeSpan bufferingPeriod;
    double flushAt;

    public void SetBufferingPeriod(TimeSpan period) => bufferingPeriod = period;

    // The journal shows every event anyway, and has nobody to show a key to.
    public void SetDebugMode(bool on) { }

    public void Initialize(string key) { }

    public void TrackEvent(string name, IReadOnlyDictionary<string, string> data)
    {
        journal.Write("tracker", name, [.. data.Select(pair => (pair.Key, (object)pair.Value))]);
        // No timer runs, so the check is made only when an event comes. With a period of 10
        // seconds, a flush at 5 sets flushAt to 15: an event at 14 is only written, and one at 15
        // is written and flushed.
        if (Clock.RealTime >= flushAt) Flush();
    }

    public void Flush()
    {
        flushAt = Clock.RealTime + bufferingPeriod.TotalSeconds;
        journal.Flush();
    }
}

sealed class LocalRemoteAnalytics(IJournal journal) : IRemoteAnalytics
{
    bool isCollecting = true;

    public void SetCollectionEnabled(bool on) => isCollecting = on;

    public void LogEvent(string name, params (string Name, object Value)[] parameters)
    {
        // Events logged while collection is off are dropped, not held back for later.
        if (isCollecting) journal.Write("remote", name, parameters);
    }
}

sealed class LocalAttribution(IJournal journal) : IAttributionService
{
    public void TrackEvent(string token) => journal.Write("attribution", token);

    public void TrackAdRevenue(AdRevenue revenue) => journal.Write("attribution", "adRevenue",
        ("source", revenue.Source), ("revenue", revenue.Amount), ("currency", revenue.Currency),
        ("network", revenue.Network), ("unit", revenue.Unit), ("placement", revenue.Placement));
}

sealed class LocalSocial(IJournal journal) : ISocialService
{
    public bool IsInitialized { get; private set; }

    // It has no interface of its own, so it never covers the game.
    public void Initialize(Action initialized, Action<bool> gameVisibilityChanged)
    {
        // Set before the callback, which may look at IsInitialized.
        IsInitialized = true;
        initialized();
    }

    public void ActivateApp() => journal.Write("social", "activateApp");

    public bool SetAdvertiserTrackingEnabled(bool value)
    {
        journal.Write("social", "advertiserTracking", ("enabled", value));
        return value;
    }
}
