using System.Buffers;
using System.Text.Json;

namespace Oreholm.Desktop;

/// <summary>
/// The journal as "analytics.jsonl", one event a line, written within seconds. When it is full it becomes the one older file, and
/// starts again. Lines that the disk refuses wait for the next try, as many as the file holds.
/// </summary>
public sealed class AnalyticsFile(string folder, TimeProvider time, long largestSize = 2_000_000) : IJournal, IDisposable
{
    /// <summary>The longest that a line waits in memory, or between two tries of a full disk.</summary>
    public static readonly TimeSpan LongestWait = TimeSpan.FromSeconds(2);

    readonly string path = Path.Combine(folder, "analytics.jsonl");
    readonly ArrayBufferWriter<byte> lines = new();
    DateTimeOffset waitingSince;

    public void Write(string channel, string name, params (string Name, object Value)[] parameters)
    {
        if (lines.WrittenCount == 0) waitingSince = time.GetUtcNow();
        using (var json = new Utf8JsonWriter(lines))
        {
            json.WriteStartObject();
            json.WriteString("time", time.GetUtcNow());
            json.WriteString("channel", channel);
            json.WriteString("name", name);
            json.WriteStartObject("params");
            foreach (var (key, value) in parameters)
            {
                if (value is int or long or byte) json.WriteNumber(key, Convert.ToInt64(value));
                else if (value is float or double && double.IsFinite(Convert.ToDouble(value)))
                    json.WriteNumber(key, Convert.ToDouble(value));
                else json.WriteString(key, $"{value}");
            }
            json.WriteEndObject();
            json.WriteEndObject();
        }
        lines.Write("\n"u8);
        KeepWithinSize();
    }

    /// <summary>Called every frame: writes what has waited long enough.</summary>
    public void FlushWhenDue()
    {
        var waited = time.GetUtcNow() - waitingSince;
        // A clock that was set back must not hold the lines for as long.
        if (lines.WrittenCount > 0 && (waited >= LongestWait || waited < TimeSpan.Zero)) Flush();
    }

    public void Flush()
    {
        if (lines.WrittenCount == 0) return;
        var written = false;
        FileErrors.Ignore(() =>
        {
            if (File.Exists(path) && new FileInfo(path).Length + lines.WrittenCount > largestSize)
                File.Move(path, Path.ChangeExtension(path, "older.jsonl"), overwrite: true);
            Append(lines.WrittenSpan);
            written = true;
        });
        if (written) lines.ResetWrittenCount();
        else waitingSince = time.GetUtcNow();
    }

    // Only the newest whole lines that the file could hold wait for a full disk.
    void KeepWithinSize()
    {
        var over = (int)Math.Min(lines.WrittenCount - largestSize, int.MaxValue);
        if (over <= 0) return;
        var kept = lines.WrittenSpan[(over + lines.WrittenSpan[(over - 1)..].IndexOf((byte)'\n'))..].ToArray();
        lines.ResetWrittenCount();
        lines.Write(kept);
    }

    /// <summary>Adds whole lines or, when the disk refuses some of them, none.</summary>
    void Append(ReadOnlySpan<byte> whole)
    {
        using var file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.Read, bufferSize: 0);
        var end = file.Length;
        // A line that a power cut left torn is ended first, so that it never runs into the next one.
        var isTorn = end > 0 && file.Seek(-1, SeekOrigin.End) >= 0 && file.ReadByte() != '\n';
        try
        {
            if (isTorn) file.Write("\n"u8);
            file.Write(whole);
        }
        catch (IOException)
        {
            file.SetLength(end);
            throw;
        }
    }

    public void Dispose() => Flush();
}
