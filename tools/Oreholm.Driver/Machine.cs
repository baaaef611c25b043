using Microsoft.Extensions.Logging;

namespace Oreholm.Driver;

/// <summary>A save file in memory. It outlives the apps that are launched over it.</summary>
public sealed class MemorySaveFile : ISaveFile
{
    public Dictionary<string, string> Values { get; } = [];
    public bool WasDamaged { get; set; }

    /// <summary>Makes every commit fail, as a full disk does.</summary>
    public bool IsFull { get; set; }

    public Dictionary<string, string> ReadAll() => new(Values);

    public void Commit(IReadOnlyDictionary<string, string?> changes)
    {
        if (IsFull) throw new IOException("The disk is full.");
        foreach (var (key, value) in changes)
        {
            if (value is null) Values.Remove(key);
            else Values[key] = value;
        }
    }

    /// <summary>Leaves a data folder that the real game opens.</summary>
    public void CopyTo(string folder)
    {
        using var file = new SqliteSaveFile(folder);
        if (file.ReadAll().Count > 0) throw new IOException($"{folder} already holds a save.");
        file.Commit(Values.ToDictionary(pair => pair.Key, pair => (string?)pair.Value));
    }
}

/// <summary>A calendar that moves only when it is told to, forward or back.</summary>
public sealed class SimulatedTime : TimeProvider
{
    public DateTimeOffset Now { get; set; } = new(2030, 3, 4, 12, 0, 0, TimeSpan.Zero);
    public TimeZoneInfo Zone { get; set; } = TimeZoneInfo.Utc;

    public override TimeZoneInfo LocalTimeZone => Zone;

    public override DateTimeOffset GetUtcNow() => Now;
}

public sealed record JournalEntry(string Channel, string Name, (string Name, object Value)[] Parameters)
{
    /// <summary>As in "mergeBlock level=4".</summary>
    public override string ToString() => string.Join(' ', Parameters.Select(pair => $"{pair.Name}={pair.Value}").Prepend(Name));
}

public sealed class MemoryJournal : IJournal
{
    public List<JournalEntry> Entries { get; } = [];

    public void Write(string channel, string name, params (string Name, object Value)[] parameters) => Entries.Add(new(channel, name, parameters));

    public void Flush() { }
}

public sealed class SimulatedDevice : IDevice
{
    public string LanguageCode { get; set; } = "en";
    public List<string> OpenedUrls { get; } = [];

    public void OpenUrl(string url) => OpenedUrls.Add(url);
}

/// <summary>Keeps the log's lines, and apart from them the exceptions that the game caught and survived.</summary>
public sealed class MemoryLogger : ILogger
{
    public List<string> Lines { get; } = [];
    public List<Exception> Faults { get; } = [];

    public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

    public bool IsEnabled(LogLevel logLevel) => true;

    public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
    {
        Lines.Add(formatter(state, exception));
        if (exception is not null) Faults.Add(exception);
    }
}
