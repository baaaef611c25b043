namespace Oreholm.Game;

public enum DependencyStatus { UnavailableOther, Available }

public enum FetchStatus { Pending, Success, Failure }

/// <summary>How the last fetch went. A failure was either throttled until a time, or an error.</summary>
public sealed record FetchInfo(FetchStatus Status, DateTime Time = default, DateTime? ThrottledUntil = null);

/// <summary>Values that can be changed without a new build. Its tasks may end on any thread.</summary>
public interface IRemoteConfig
{
    /// <summary>Every key's text: the one last activated on this device, or else the default.</summary>
    IReadOnlyDictionary<string, string> Values { get; }

    FetchInfo LastFetch { get; }

    void SetDefaults(IReadOnlyDictionary<string, string> defaults);
    Task<DependencyStatus> CheckDependenciesAsync();

    /// <summary>Ends within the time-out. Values younger than the cache's expiration are not fetched again.</summary>
    Task FetchAsync(TimeSpan timeout, TimeSpan cacheExpiration);

    /// <summary>Puts the fetched values in force.</summary>
    void Activate();
}
