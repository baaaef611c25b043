namespace Oreholm.Game;

/// <summary>Fetches the remote configuration at launch, and is the one way to read it. It outlives the loading scene.</summary>
public sealed partial class RemoteServicesInitializer : SceneSingleton<RemoteServicesInitializer>
{
    static readonly TimeSpan FetchTimeout = TimeSpan.FromSeconds(10), CacheTimespan = TimeSpan.FromHours(12);

    public readonly bool isDevBuild = GameServices.Current.IsDevBuild;

    /// <summary>The launch always ends in one of these. After a failure the last good values, or the defaults, hold.</summary>
    public bool initialized, fetchFailed;

    static IRemoteConfig Config => GameServices.Current.RemoteConfig;

    // A key that nobody knows reads as false, 0 or empty.
    public static string GetStringValue(string key) => Config.Values.GetValueOrDefault(key, "");
    public static bool GetBoolValue(string key) => RemoteConfigValues.ToBool(GetStringValue(key));
    public static long GetLongValue(string key) => RemoteConfigValues.ToLong(GetStringValue(key));
    public static int GetIntValue(string key) => (int)GetLongValue(key);
    public static byte GetByteValue(string key) => (byte)GetLongValue(key);
    public static double GetDoubleValue(string key) => RemoteConfigValues.ToDouble(GetStringValue(key));
    public static float GetFloatValue(string key) => (float)GetDoubleValue(key);

    /// <summary>Sends a remote-analytics event. Whole and real numbers keep their type; anything else goes as its text.</summary>
    public static void LogEvent(string name, params (string Name, object Value)[] parameters) => Log.Guard(() =>
        GameServices.Current.RemoteAnalytics.LogEvent(name, [.. parameters.Select(pair => (pair.Name, Typed(pair.Value)))]));

    public static void DisplayAllKeys()
    {
        Log.Info("Current Keys:");
        foreach (var (key, text) in Config.Values) Log.Info($"    {key}: {text}");
    }

    // The defaults come first, so that a start without the service can't switch a feature off for good.
    protected override void OnCreate() => Config.SetDefaults(RemoteConfigValues.Defaults);

    protected override void OnStart() => StartRoutine(InitializeRemoteServices());

    static object Typed(object value) => value switch
    {
        int or long or byte => Convert.ToInt64(value),
        float or double => (object)Convert.ToDouble(value),
        _ => $"{value}",
    };

    // The service's tasks are polled, which keeps every step on the game's own thread.
    IEnumerable<Wait> InitializeRemoteServices()
    {
        try
        {
            var check = Config.CheckDependenciesAsync();
            while (!check.IsCompleted) yield return Wait.Frame;
            var dependencyStatus = check.IsCompletedSuccessfully ? check.Result : DependencyStatus.UnavailableOther;
            if (dependencyStatus != DependencyStatus.Available)
            {
                Log.Error($"The remote services can't be used: {dependencyStatus}");
                yield break;
            }

            GameServices.Current.RemoteAnalytics.SetCollectionEnabled(true);
            AnalyticsInitializer.SendEvent("fbFetchStart");
            Log.Info("RemoteConfig configured and ready!");
            var fetch = FetchDataAsync();
            while (!fetch.IsCompleted) yield return Wait.Frame;
            FetchComplete(fetch);
        }
        finally
        {
            // However it ended, the loader must not be left waiting.
            fetchFailed |= !initialized;
        }
    }

    Task FetchDataAsync()
    {
        Log.Info("Fetching data...");
        return Config.FetchAsync(FetchTimeout, isDevBuild ? TimeSpan.Zero : CacheTimespan);
    }

    void FetchComplete(Task fetch)
    {
        fetchFailed = !fetch.IsCompletedSuccessfully;
        Log.Info(fetch.IsCanceled ? "Fetch canceled." : fetch.IsFaulted ? "Fetch encountered an error." : "Fetch completed successfully!");

        var last = Config.LastFetch;
        if (last.Status == FetchStatus.Success)
        {
            Config.Activate();
            Log.Info($"Remote data loaded and ready (last fetch time {last.Time}).");
            initialized = true;
        }
        else if (last.Status == FetchStatus.Pending) Log.Info("Latest Fetch call still pending.");
        else Log.Info(last.ThrottledUntil is { } end ? $"Fetch throttled until {end}" : "Fetch failed for unknown reason");
        AnalyticsInitializer.SendEvent("fbFetchFinish", ("status", last.Status.ToString().ToLowerInvariant()));
    }
}
