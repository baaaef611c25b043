/*
 * Gives the game a clock, journal, device and log that live in memory, where tests can steer and
 * read them. Player holds one of each and passes them to every launch, so what they record runs on
 * across relaunches. After most steps Player also checks the logger's faults, and throws any it
 * finds.
 */
using Microsoft.Extensions.Logging;

namespace Oreholm.Driver;

/// <summary>A calendar that moves only when it is told to, forward or back.</summary>
public sealed class SimulatedTime : TimeProvider
{
    public DateTimeOffset Now { get; set; } = new(2030, 3, 4, 12, 0, 0, TimeSpan.Zero);
    public TimeZoneInfo Zone { get; set; } = TimeZoneInfo.Utc;

    /// <summary>
    /// The base class works out local time from this and GetUtcNow, so a new Zone shifts local time
    /// but not the instant.
    /// </summary>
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

    public void Write(string channel, string name, params (string Name, object Value)[] parameters) =>
        Entries.Add(new(channel, name, parameters));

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

    public void Log<TState>(
        LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
    {
        Lines.Add(formatter(state, exception));
        // An entry of any level counts if it carries an exception; an error logged without one
        // leaves only its line.
        if (exception is not null) Faults.Add(exception);
    }
}
