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
            return new(path, cancel => Task.Run(() => ReadFile(path, cancel), cancel));
        return string.IsNullOrWhiteSpace(address) ? None
            : new(address, cancel => Task.Run(() => Download(address, cancel), cancel), IsCached: true);
    }

    // Held to the same size as a download, since a file can be of any size, or of none, as a device is.
    static async Task<string> ReadFile(string path, CancellationToken cancel)
    {
        await using var file = File.OpenRead(path);
        var (bytes, length) = (new byte[MostBytes + 1], 0);
        for (int read; length < bytes.Length && (read = await file.ReadAsync(bytes.AsMemory(length), cancel)) > 0;) length += read;
        if (length > MostBytes) throw new InvalidDataException($"it is larger than {MostBytes / 1024} KB");
        using var text = new StreamReader(new MemoryStream(bytes, 0, length));
        return await text.ReadToEndAsync(cancel);
    }

    static async Task<string> Download(string address, CancellationToken cancel)
    {
        using var client = new HttpClient { MaxResponseContentBufferSize = MostBytes };
        return await client.GetStringAsync(address, cancel);
    }
}
