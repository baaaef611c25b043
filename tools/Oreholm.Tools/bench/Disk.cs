using System.Diagnostics;

namespace Oreholm.Tools;

/// <summary>What a process writes to disk, as the system counts it. Where it doesn't count, the figure is NaN.</summary>
static class Disk
{
    const string Counts = "/proc/self/io";

    /// <summary>Kilobytes a second, on average, while frames are played for so long.</summary>
    public static double WrittenWhile(TimeSpan watched, Action frame) => WrittenWhile(() =>
    {
        for (var started = Stopwatch.GetTimestamp(); Stopwatch.GetElapsedTime(started) < watched;) frame();
    });

    /// <summary>Kilobytes a second, on average, while the work runs.</summary>
    public static double WrittenWhile(Action work)
    {
        var (before, started) = (Written(), Stopwatch.GetTimestamp());
        work();
        return (Written() - before) / Stopwatch.GetElapsedTime(started).TotalSeconds / 1000;
    }

    static double Written() => File.Exists(Counts)
        ? double.Parse(File.ReadLines(Counts).First(line => line.StartsWith("write_bytes:"))["write_bytes:".Length..])
        : double.NaN;
}
