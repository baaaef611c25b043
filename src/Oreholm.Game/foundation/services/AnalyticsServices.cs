namespace Oreholm.Game;

public interface IAnalyticsTracker
{
    void SetBufferingPeriod(TimeSpan period);
    void SetDebugMode(bool on);
    void Initialize(string key);
    void TrackEvent(string name, IReadOnlyDictionary<string, string> data);
    void Flush();
}

/// <summary>The second analytics channel, whose parameters keep their type: text, whole number or real number.</summary>
public interface IRemoteAnalytics
{
    void SetCollectionEnabled(bool on);
    void LogEvent(string name, params (string Name, object Value)[] parameters);
}

public interface IAttributionService
{
    void TrackEvent(string token);
    void TrackAdRevenue(AdRevenue revenue);
}

public interface ISocialService
{
    bool IsInitialized { get; }

    /// <summary>The second callback is told whether the game is shown, as the service's own interface covers it or gives it back.</summary>
    void Initialize(Action initialized, Action<bool> gameVisibilityChanged);
    void ActivateApp();

    /// <summary>Answers with the value that is now in force.</summary>
    bool SetAdvertiserTrackingEnabled(bool value);
}
