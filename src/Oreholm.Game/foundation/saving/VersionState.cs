using System.Text.Json.Serialization;

namespace Oreholm.Game.Version;

/// <summary>The version of the application that last ran on this device.</summary>
public sealed class VersionState() : StoredRecord<VersionState>("Version")
{
    static readonly AppLocal<bool> FirstLaunch = new();

    [JsonInclude] string? version = "";

    public static VersionState Instance => Loaded;

    /// <summary>No field was stored when this run began.</summary>
    public static bool IsFirstLaunch { get => FirstLaunch.Value; set => FirstLaunch.Value = value; }

    public string Version { get => version ?? ""; set => Change(ref version, value); }

    /// <summary>The save comes from a build that did not keep this record yet.</summary>
    public bool IsOutdatedVersion => !IsFirstLaunch && Version == "";

    public bool IsHigherVersion =>
        !System.Version.TryParse(Version, out var stored) || System.Version.Parse(GameServices.ApplicationVersion) > stored;

    public void UpdateVersion() => Version = GameServices.ApplicationVersion;
}
