/*
 * Plays two parts, told apart by "--probe". Without it, Run saves a late game to a temporary
 * folder, starts this tool again for each probe, and sets the medians in a table against their
 * limits. With it, the process measures one window and prints its figures for the parent to read.
 * A missed limit still exits with 0, while a failed child gives 1.
 */
using System.Diagnostics;

namespace Oreholm.Tools;

/// <summary>
/// Measures a late game in the real window beside an empty window with the same libraries. Each runs in a process of its
/// own, so that its start and its memory are its own. It reports; only a run that breaks fails.
/// </summary>
static class Bench
{
    const double FrameBudget = 16.7;
    const int Starts = 5;

    public static int Run(Arguments arguments)
    {
        // The child's side. Standard output is the way back to RunProbe, which expects a name, a
        // tab and a number on each line, so nothing else may be printed here.
        if (arguments.Text("--probe") is { } probe)
        {
            var startOnly = arguments.Has("--start-only");
            var figures = probe == "empty" ? Probes.EmptyWindow(startOnly) : Probes.Game(arguments.Required("--data-dir"), startOnly);
            foreach (var (name, value) in figures) Console.WriteLine($"{name}\t{value}");
            return 0;
        }

        var folder = Directory.CreateTempSubdirectory("oreholm-bench");
        try
        {
            using (var player = LateGame.Begin().Quit()) player.Save.CopyTo(folder.FullName);
            // A failed probe returns before the ten simulated hours of the heap run, which take
            // place in this process and not in a child.
            if (Measure("empty", folder.FullName) is not { } empty || Measure("game", folder.FullName) is not { } game) return 1;
            Report(empty, game, LateGame.HeapOverHours(10));
            return 0;
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    static void Report(Dictionary<string, double> empty, Dictionary<string, double> game, (double First, double Last) heap)
    {
        Console.WriteLine($"{"",-34}{"game",10}{"empty",10}{"at most",10}");
        foreach (var scene in Probes.Scenes)
        {
            // The limit moves with the machine: an empty frame of 0.4 ms allows the game 4 ms.
            Relative($"{scene}, median frame (ms)", game[scene], empty["frame"], times: 10);
            Row($"{scene}, 99th frame of 100 (ms)", game[scene + " p99"], empty["frame p99"], FrameBudget);
        }
        Row("update without drawing (ms)", game["update"], null, 0.1);
        Row("allocated by a quiet update (B)", game["allocated"], null, 0);
        Relative("start to first frame (ms)", game["start"], empty["start"], times: 2.5);
        Row("start to the main screen (ms)", game["loaded"], null, null);
        Relative("memory (MB)", game["memory"], empty["memory"], times: 2.5);
        Row("heap after one hour (MB)", heap.First, null, null);
        Row("heap after ten hours (MB)", heap.Last, null, heap.First * 1.1);
        Least("frames a second, gold floating", game["floating"], 57);
        Relative("idle main screen (% of a core)", game["idle"], empty["idle"], times: 2);
        Relative("idle village (% of a core)", game["idle village"], empty["idle"], times: 2);
        Relative("welcome-back rays (% of a core)", game["idle rays"], empty["idle"], times: 3);
        Row("minimised (% of a core)", game["minimised"], null, 1);
        Row("disk written, idle (KB/s)", game["disk"], empty["disk"], 5);
    }

    // A rate is good when it is high enough. Pacing by sleeps loses a frame now and then, so a few short of 60 still count.
    static void Least(string name, double game, double least) => Console.WriteLine(
        $"{name,-34}{game,10:0.###}{"",10}{"≥ " + least,10}  {(game >= least ? "met" : "MISSED")}");

    static void Relative(string name, double game, double empty, double times) => Row(name, game, empty, empty * times);

    /// <summary>
    /// A null limit prints no verdict. Equality counts as met, which is what makes a limit of 0
    /// attainable.
    /// </summary>
    static void Row(string name, double game, double? empty, double? most) => Console.WriteLine(
        $"{name,-34}{game,10:0.###}{empty,10:0.###}{most,10:0.###}  {(most is null ? "" : game <= most ? "met" : "MISSED")}");

    /// <summary>One whole run. A start varies a lot, so its figures are the medians of several.</summary>
    static Dictionary<string, double>? Measure(string probe, string folder)
    {
        // Runs 1 to 4 measure only the start and run 5 measures everything. ToList makes them run
        // one after another, so they don't compete for the processor.
        var runs = Enumerable.Range(1, Starts).Select(run => RunProbe(probe, folder, startOnly: run < Starts)).ToList();
        // The start has five values, so the third in order is taken; a figure from the full run
        // alone has one value, at index 0.
        return runs.Contains(null) ? null : runs.SelectMany(run => run!).GroupBy(figure => figure.Key, figure => figure.Value)
            .ToDictionary(values => values.Key, values => values.Order().ElementAt(values.Count() / 2));
    }

    static Dictionary<string, double>? RunProbe(string probe, string folder, bool startOnly)
    {
        var start = ProbeProcess.Start(["bench", "--probe", probe, "--data-dir", folder]);
        start.RedirectStandardOutput = true;
        // Makes Mesa draw on the processor, for both probes alike.
        start.Environment["LIBGL_ALWAYS_SOFTWARE"] = "1";
        // Taken just before the launch, so that the child's start figure includes the creation of
        // its process.
        start.Environment[Probes.StartedAt] = $"{Stopwatch.GetTimestamp()}";
        if (startOnly) start.ArgumentList.Add("--start-only");
        using var process = Process.Start(start)!;
        // Reads to the end before waiting, since a child blocked on a full pipe would never exit.
        // The splitting at tabs is lazy, so the output of a failed run is not parsed.
        var lines = process.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(line => line.Split('\t'));
        process.WaitForExit();
        return process.ExitCode == 0 ? lines.ToDictionary(line => line[0], line => double.Parse(line[1])) : null;
    }
}
