namespace Oreholm.Game;

/// <summary>Starts the analytics tracker, and is the one way to it.</summary>
public sealed class AnalyticsInitializer : Component
{
    static readonly TimeSpan BufferingPeriod = TimeSpan.FromSeconds(30);

    static IAnalyticsTracker Tracker => GameServices.Current.Tracker;

    /// <summary>The tracker takes texts only; numbers go as their decimal text.</summary>
    public static void SendEvent(string name, params (string Key, object Value)[] data) =>
        Tracker.TrackEvent(name, data.ToDictionary(pair => pair.Key, pair => $"{pair.Value}"));

    public static void SendTutorialEvent(int step) => SendEvent("tutorialStagePass", ("stage", step));

    public void SendEventNotStatic(string name, params (string Key, object Value)[] data) => SendEvent(name, data);

    protected override void OnCreate()
    {
        Tracker.SetBufferingPeriod(BufferingPeriod);
        Tracker.SetDebugMode(true);
        Tracker.Initialize(GameServices.Current.Settings.TrackerKey);
    }

    protected override void OnDestroy() => Tracker.Flush();
}
