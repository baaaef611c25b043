using System.Buffers;
using System.Text.Json;

namespace Oreholm.Desktop;

/// <summary>The journal as "analytics.jsonl", one event a line. When it is full it becomes the one older file, and starts again.</summary>
public sealed class AnalyticsFile(string folder, TimeProvider time, long largestSize = 2_000_000) : IJournal, IDisposable
{
    readonly string path = Path.Combine(folder, "analytics.jsonl");
    readonly ArrayBufferWriter<byte> lines = new();

    public void Write(string channel, string name, params (string Name, object Value)[] parameters)
    {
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
    }

    public void Flush()
    {
        if (lines.WrittenCount == 0) return;
        FileErrors.Ignore(() =>
        {
            if (File.Exists(path) && new FileInfo(path).Length + lines.WrittenCount > largestSize)
                File.Move(path, Path.ChangeExtension(path, "older.jsonl"), overwrite: true);
            Append(lines.WrittenSpan);
        });
        lines.ResetWrittenCount();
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
