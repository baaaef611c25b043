using System.Globalization;
using System.Runtime.CompilerServices;
using Microsoft.Extensions.Logging;

namespace Oreholm.Engine;

/// <summary>The engine's log. Lines are written only while it is enabled; faults always are.</summary>
public sealed class GameLog(ILogger logger)
{
    public bool Enabled { get; set; }

    public void Info(string line) => Write(LogLevel.Information, line);

    /// <summary>Builds the line only when it will be written.</summary>
    public void Info([InterpolatedStringHandlerArgument("")] ref Line line)
    {
        if (Enabled) Info(line.Text.ToStringAndClear());
    }

    public void Warning(string line) => Write(LogLevel.Warning, line);

    public void Error(string line) => Write(LogLevel.Error, line);

    /// <summary>Records an exception that the game survives. Under test it fails the test.</summary>
    public void Fault(Exception exception, string context = "") => logger.LogError(exception, "{Context}", context);

    /// <summary>Runs an action and goes on if it throws. Bad content is not survived: it stops the game.</summary>
    public void Guard(Action action, string context = "") => Guard(action, static action => action(), context);

    public void Guard<T>(T state, Action<T> action, string context = "")
    {
        try
        {
            action(state);
        }
        catch (Exception exception) when (exception is not ContentException)
        {
            Fault(exception, context);
        }
    }

    void Write(LogLevel level, string line)
    {
        if (Enabled) logger.Log(level, "{Line}", line);
    }

    [InterpolatedStringHandler]
    public ref struct Line
    {
        internal DefaultInterpolatedStringHandler Text;

        public Line(int literalLength, int formattedCount, GameLog log, out bool wanted)
        {
            wanted = log.Enabled;
            if (wanted) Text = new(literalLength, formattedCount, CultureInfo.InvariantCulture);
        }

        public void AppendLiteral(string text) => Text.AppendLiteral(text);

        public void AppendFormatted<T>(T value, string? format = null) => Text.AppendFormatted(value, format);
    }
}
