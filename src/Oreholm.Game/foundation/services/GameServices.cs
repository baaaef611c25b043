namespace Oreholm.Game;

/// <summary>Everything outside the game that the game talks to. The host hands it in.</summary>
public sealed record GameServices
{
    public static GameServices Current => App.Current.Find<GameServices>()!;

    public required ISaveFile SaveFile { get; init; }
    public required AppSettings Settings { get; init; }
    public required IDevice Device { get; init; }
    public required IRemoteConfig RemoteConfig { get; init; }
    public required IAdService Ads { get; init; }
    public required IAnalyticsTracker Tracker { get; init; }
    public required IRemoteAnalytics RemoteAnalytics { get; init; }
    public required IAttributionService Attribution { get; init; }
    public required ISocialService Social { get; init; }
    public required IReviewService Review { get; init; }
    public required INotificationService Notifications { get; init; }
    public bool IsDevBuild { get; init; }

    public static string ApplicationVersion => typeof(GameServices).Assembly.GetName().Version!.ToString(3);
}

/// <summary>Service keys and addresses.</summary>
public sealed record AppSettings
{
    public string TrackerKey { get; init; } = "";
    public string AdsKey { get; init; } = "";

    /// <summary>An http(s) address, or empty for none.</summary>
    public string RemoteConfigUrl { get; init; } = "";
}

public interface IDevice
{
    /// <summary>The system's language, as a code such as "en".</summary>
    string LanguageCode { get; }

    void OpenUrl(string url);
}
