using Microsoft.Extensions.Logging;

namespace Oreholm.Desktop;

/// <summary>Writes the game's log to the standard error stream.</summary>
sealed class ConsoleLogger : ILogger
{
    string? lastFault;

    public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

    public bool IsEnabled(LogLevel level) => true;

    public void Log<TState>(LogLevel level, EventId id, TState state, Exception? exception, Func<TState, Exception?, string> format)
    {
        var line = $"{level}: {format(state, exception)}{exception}";
        // A fault in an update would otherwise be written sixty times a second.
        if (exception is not null && line == lastFault) return;
        if (exception is not null) lastFault = line;
        Console.Error.WriteLine(line);
    }
}
