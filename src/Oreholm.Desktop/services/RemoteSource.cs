namespace Oreholm.Desktop;

/// <summary>Where the remote configuration's JSON comes from. Only what is slow to ask is worth caching.</summary>
public sealed record RemoteSource(string Name, Func<CancellationToken, Task<string>> Read, bool IsCached = false)
{
    public const string FileName = "remote-config.json";

    const int MostBytes = 1 << 20;

    public static readonly RemoteSource None = new("nowhere", _ => Task.FromResult("{}"));

    /// <summary>The file in the data folder if there is one, or else the address if one is set.</summary>
    public static RemoteSource Choose(string? dataFolder, string? address)
    {
        if (dataFolder is not null && Path.Combine(dataFolder, FileName) is var path && File.Exists(path))
            return new(path, cancel => Task.Run(() => File.ReadAllTextAsync(path, cancel), cancel));
        return string.IsNullOrWhiteSpace(address) ? None
            : new(address, cancel => Task.Run(() => Download(address, cancel), cancel), IsCached: true);
    }

    static async Task<string> Download(string address, CancellationToken cancel)
    {
        using var client = new HttpClient { MaxResponseContentBufferSize = MostBytes };
        return await client.GetStringAsync(address, cancel);
    }
}
