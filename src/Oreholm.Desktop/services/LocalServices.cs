/*
 * Builds the set of services that the game runs on, most of them writing to the one journal passed
 * in. The settings are read first, because the address in them helps to choose the source of the
 * remote configuration.
 */
using System.Text.Json;

namespace Oreholm.Desktop;

/// <summary>The services as a desktop has them. Nothing leaves the machine.</summary>
public static class LocalServices
{
    public static GameServices Create(ISaveFile saveFile, IJournal journal, IDevice device, bool isDevBuild, string? dataFolder)
    {
        var settings = ReadSettings();
        return new()
        {
            SaveFile = saveFile,
            Settings = settings,
            Device = device,
            RemoteConfig = new LocalRemoteConfig(RemoteSource.Choose(dataFolder, settings.RemoteConfigUrl), journal),
            Ads = new LocalAds(),
            Tracker = new LocalTracker(journal),
            RemoteAnalytics = new LocalRemoteAnalytics(journal),
            Attribution = new LocalAttribution(journal),
            Social = new LocalSocial(journal),
            Review = new LocalReview(journal),
            Notifications = new LocalNotifications(journal),
            IsDevBuild = isDevBuild,
        };
    }

    static AppSettings ReadSettings()
    {
        const string FileName = "appsettings.json";
        // Looked for beside the program, whatever the working directory is.
        var path = Path.Combine(AppContext.BaseDirectory, FileName);
        try
        {
            // A missing file and one that holds only null both give default settings.
            return (File.Exists(path) ? JsonSerializer.Deserialize<AppSettings>(File.ReadAllText(path)) : null) ?? new();
        }
        catch (JsonException exception)
        {
            // Malformed JSON is reported with the file's name and the place in it; other read
            // errors pass through unchanged.
            throw new ContentException(FileName, exception.Path ?? "the file", exception.Message);
        }
    }
}
