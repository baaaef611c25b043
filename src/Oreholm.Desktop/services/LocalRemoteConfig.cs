/*
 * Lays fetched values over the game's built-in defaults and offers the result as Values.
 * SetDefaults comes first: it brings back the stored values, and Activate drops keys that the
 * defaults lack. FetchAsync then starts a read or reuses the stored values, and LastFetch tells
 * how that went. Nothing fetched shows in Values until Activate has checked it, stored it and
 * called Combine.
 */
using System.Text.Json;

namespace Oreholm.Desktop;

/// <summary>Remote configuration from a JSON object of keys and values. The last good values are kept with the stored settings.</summary>
public sealed class LocalRemoteConfig(RemoteSource source, IJournal journal) : IRemoteConfig
{
    const string Key = "RemoteConfig";

    static readonly JsonDocumentOptions HandWritten = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    IReadOnlyDictionary<string, string> defaults = new Dictionary<string, string>();
    Activated activated = new();
    Task<Dictionary<string, string>>? fetch;
    DateTime fetchTime;
    bool failureReported;

    public IReadOnlyDictionary<string, string> Values { get; private set; } = new Dictionary<string, string>();

    public FetchInfo LastFetch
    {
        get
        {
            // Pending also covers the time before the first FetchAsync, when there is no task at
            // all.
            if (fetch is not { IsCompleted: true }) return new(FetchStatus.Pending);
            if (fetch.IsCompletedSuccessfully) return new(FetchStatus.Success, fetchTime);

            // Here and not where it happened, because the log and the journal belong to the game's thread.
            if (!failureReported) Report(fetch.Exception?.InnerException?.Message ?? "it did not answer in time");
            // LastFetch may be read many times, but one failed fetch is reported once; FetchAsync
            // clears the flag.
            failureReported = true;
            return new(FetchStatus.Failure, fetchTime);
        }
    }

    public void SetDefaults(IReadOnlyDictionary<string, string> defaults)
    {
        this.defaults = defaults;
        activated = StoredSettings.Current.GetRecord<Activated>(Key);
        Combine();
    }

    public Task<DependencyStatus> CheckDependenciesAsync() => Task.FromResult(DependencyStatus.Available);

    public Task FetchAsync(TimeSpan timeout, TimeSpan cacheExpiration)
    {
        // A cache from the future means that the clock was set back, and is not trusted.
        var age = Clock.UtcNow - activated.time;
        // With an expiration of 12 hours and values stored at 10:00, a fetch at 15:00 finds an age
        // of 5 hours and reads nothing. It keeps 10:00 as its fetchTime, so reuse doesn't prolong
        // the cache's life. Another source name makes the stored values stale at once.
        var isFresh = source.IsCached && activated.source == source.Name && age >= TimeSpan.Zero && age < cacheExpiration;
        (fetchTime, failureReported) = (isFresh ? activated.time : Clock.UtcNow, false);
        return fetch = isFresh ? Task.FromResult(activated.values) : Read(timeout);
    }

    public void Activate()
    {
        // An unfinished or failed fetch leaves the values of the last activation in force.
        if (fetch is not { IsCompletedSuccessfully: true }) return;
        var values = new Dictionary<string, string>();
        var unknown = new List<string>();
        foreach (var (key, text) in fetch.Result)
        {
            if (!defaults.TryGetValue(key, out var builtIn)) unknown.Add(key);
            else if (RemoteConfigValues.AreOfOneType(builtIn, text)) values[key] = text;
            else
            {
                Report($"\"{key}\" has the wrong type");
                // A value of the wrong type costs only its own key, which keeps its last activated
                // value, or its default if it has none.
                if (activated.values.TryGetValue(key, out var lastGood)) values[key] = lastGood;
            }
        }
        // Nothing reads them, and kept they would only fill the save.
        if (unknown.Count > 0)
            Log.Warning($"The remote configuration from {source.Name} has {unknown.Count} keys that the game doesn't know, "
                + $"which are left out: {string.Join(", ", unknown.Take(5))}{(unknown.Count > 5 ? ", …" : "")}");

        // Replaces the whole set, so a key that the source no longer sends goes back to its
        // default.
        activated = new() { source = source.Name, time = fetchTime, values = values };
        // An empty answer from a cached source is stored too, because its time and source name let
        // the next FetchAsync skip the read.
        if (values.Count > 0 || source.IsCached) StoredSettings.Current.SetRecord(Key, activated);
        else StoredSettings.Current.DeleteKey(Key);
        Combine();
    }

    async Task<Dictionary<string, string>> Read(TimeSpan timeout)
    {
        using var deadline = new CancellationTokenSource(timeout);
        // WaitAsync ends the wait even if the source ignores its token. Passing the deadline
        // cancels the task instead of faulting it, so LastFetch finds no Exception and uses its
        // own wording.
        var text = await source.Read(deadline.Token).WaitAsync(deadline.Token).ConfigureAwait(false);
        // Of a repeated key the first value counts; without DistinctBy, ToDictionary would throw.
        // A root that isn't an object throws here, and the fetch fails.
        return JsonElement.Parse(text, HandWritten).EnumerateObject().DistinctBy(pair => pair.Name)
            .ToDictionary(pair => pair.Name, pair => RemoteConfigValues.TextOf(pair.Value));
    }

    void Combine()
    {
        var values = new Dictionary<string, string>(defaults);
        foreach (var (key, text) in activated.values) values[key] = text;
        Values = values;
    }

    // A release build has no log, so the journal hears of it too.
    void Report(string problem)
    {
        Log.Warning($"The remote configuration from {source.Name} is not used: {problem}");
        journal.Write("remote", "configProblem", ("source", source.Name), ("reason", problem));
    }

    sealed class Activated
    {
        public string source = "";
        public DateTime time;
        public Dictionary<string, string> values = [];
    }
}
