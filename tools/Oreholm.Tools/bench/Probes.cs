/*
 * Measures an empty window and the real game, and returns figures by name for Bench to compare.
 * Both probes read the start first and stop there if only that is wanted. Game then goes through
 * its scenes in one running host, each step leaving the screen that the next one needs, so their
 * order matters. Scenes are driven by posted input and timed by Frames, while Idle and Minimised
 * compare processor time with elapsed time.
 */
using System.Diagnostics;

namespace Oreholm.Tools;

/// <summary>The two measured processes.</summary>
static class Probes
{
    public const string StartedAt = "OREHOLM_BENCH_STARTED_AT";
    /// <summary>
    /// At sixty frames a second, two seconds are thrown away and ten are measured.
    /// </summary>
    const int WarmUpFrames = 120, MeasuredFrames = 600;

    // Long enough for the answer to the last input to be over, and for a slow loop to come round a few times.
    static readonly TimeSpan IdleSettling = TimeSpan.FromSeconds(2), IdleWatched = TimeSpan.FromSeconds(10);

    /// <summary>
    /// These names are also keys: Bench looks up each one, and the same with " p99", so Game must
    /// measure a scene under exactly this name.
    /// </summary>
    public static readonly string[] Scenes = ["fight", "chest", "village"];

    static readonly SKSizeI Size = new(540, 960);

    // A minute, since the game writes its idle gold only every few seconds.
    static readonly TimeSpan IdleWatch = TimeSpan.FromMinutes(1);

    /// <summary>
    /// Without the variable it counts from the clock's zero, so the start figures mean something
    /// only under Bench.
    /// </summary>
    static double SinceStart =>
        Stopwatch.GetElapsedTime(long.Parse(Environment.GetEnvironmentVariable(StartedAt) ?? "0")).TotalMilliseconds;
    /// <summary>
    /// Physical memory of the whole process, native libraries included, unlike the managed heap
    /// that LateGame reports.
    /// </summary>
    static double Megabytes => Environment.WorkingSet / 1e6;

    public static Dictionary<string, double> EmptyWindow(bool startOnly)
    {
        using var window = new GameWindow(Size);
        Frame(0);
        var figures = new Dictionary<string, double> { ["start"] = SinceStart };
        if (startOnly) return figures;
        // One stretch of frames serves both figures: the action stores the frame times while the
        // disk is watched around it.
        figures["disk"] = Disk.WrittenWhile(() => (figures["frame"], figures["frame p99"]) = Frames(Frame));
        figures["idle"] = Idle(() => Paced(() => Frame(0)));
        figures["memory"] = Megabytes;
        return figures;

        void Frame(int _)
        {
            window.Poll(null);
            window.Draw(null);
        }
    }

    public static Dictionary<string, double> Game(string folder, bool startOnly)
    {
        using var host = new GameHost(new LaunchOptions { DataFolder = folder, Size = Size, Seed = 1 });
        host.Frame();
        var figures = new Dictionary<string, double> { ["start"] = SinceStart };
        while (GameController.InstanceOrNull is null) host.PacedFrame();
        figures["loaded"] = SinceStart;
        if (startOnly) return figures;
        // The timings are dropped. These 720 frames only carry the game past its start before
        // idling is measured.
        Frames(_ => host.Frame());
        figures["idle"] = Idle(host.PacedFrame);
        figures["floating"] = FramesShownASecond(host);
        (figures["update"], figures["allocated"]) = Updates(host.Game);
        figures["disk"] = Disk.WrittenWhile(IdleWatch, host.PacedFrame);

        var hub = GameController.Instance;
        hub.SpawnMonster(0);
        Measure("fight", "TapButton", frame =>
        {
            // Refilled before each frame, so that the taps, five a second, don't end the fight
            // while it is being timed.
            hub.CurrentMonsterHp = hub.InitialMonsterHp;
            if (frame % 12 == 0) Tap("TapButton");
        });

        Tap("ChestButton");
        // Sixty frames of scrolling one way are followed by sixty back, so the list keeps moving
        // instead of resting at an end.
        Measure("chest", "InventoryPopup/CloseButton", frame =>
            Post(new(InputKind.Wheel, new(540, 500)) { Notches = frame % 120 < 60 ? -0.1f : 0.1f }));
        Tap("InventoryPopup/CloseButton");
        host.Frame();

        Tap("VillageButton");
        Measure("village", "VillageExitButton", Swipe);
        figures["idle village"] = Idle(host.PacedFrame);
        figures["memory"] = Megabytes;

        // The rays behind the welcome-back gold turn all the while it waits.
        Tap("VillageExitButton");
        host.Frame();
        var welcome = WelcomeBackController.Instance;
        welcome.RecalculateReward();
        welcome.welcomeBackPopup.Show();
        figures["idle rays"] = Idle(host.PacedFrame);
        // Checked after the measurement: had the popup gone, the figure would be that of a plain
        // idle screen.
        if (!welcome.IsWaiting) throw new InvalidOperationException("The welcome-back gold was not shown.");

        // Comes last, because it hides the window and ends the host's loop.
        figures["minimised"] = Minimised(host);
        host.Quit();
        return figures;

        void Measure(string scene, string landmark, Action<int> play)
        {
            (figures[scene], figures[scene + " p99"]) = Frames(frame =>
            {
                play(frame);
                host.Frame();
            });
            // Fails the run if something else lies over the landmark, since the times would then
            // belong to another screen.
            var seen = Input.NodeAt(Find(landmark).WorldRect.Center);
            if (seen?.IsWithin(Find(landmark)) != true) throw new InvalidOperationException($"The {scene} was covered by {seen}.");
        }
    }

    static (double Median, double Worst) Frames(Action<int> frame)
    {
        // ToList plays all the frames in order before the warm-up is cut off and the rest is
        // sorted.
        var times = Enumerable.Range(0, WarmUpFrames + MeasuredFrames).Select(i => Paced(() => frame(i))).ToList()[WarmUpFrames..];
        times.Sort();
        // Of 600 sorted times these are indexes 300 and 594, so the five slowest frames lie above
        // the second figure.
        return (times[times.Count / 2], times[times.Count * 99 / 100]);
    }

    /// <summary>Times one frame, and waits out the rest of its sixtieth of a second.</summary>
    static double Paced(Action frame)
    {
        var started = Stopwatch.GetTimestamp();
        frame();
        var milliseconds = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        // The sleep is not part of the time returned. A frame of 4 ms sleeps for about 12.7 ms,
        // and one over budget not at all.
        Thread.Sleep(TimeSpan.FromMilliseconds(Math.Max(0, 1000.0 / 60 - milliseconds)));
        return milliseconds;
    }

    // Medians: in most frames no block pays and no timer's text changes.
    static (double Milliseconds, double Bytes) Updates(OreholmApp game)
    {
        // Allocated before the loop, so that the arrays don't count as the game's memory.
        var (times, bytes) = (new double[MeasuredFrames], new double[MeasuredFrames]);
        for (var i = 0; i < MeasuredFrames; i++)
        {
            var (allocated, started) = (GC.GetAllocatedBytesForCurrentThread(), Stopwatch.GetTimestamp());
            game.Tick(Player.FrameSeconds);
            (times[i], bytes[i]) =
                (Stopwatch.GetElapsedTime(started).TotalMilliseconds, GC.GetAllocatedBytesForCurrentThread() - allocated);
        }
        return (times.Order().ElementAt(MeasuredFrames / 2), bytes.Order().ElementAt(MeasuredFrames / 2));
    }

    /// <summary>The share of a core that the whole process takes while its frames run with nobody at the controls.</summary>
    static double Idle(Action frame)
    {
        for (var settling = Stopwatch.StartNew(); settling.Elapsed < IdleSettling;) frame();
        var (before, watched) = (Environment.CpuUsage.TotalTime, Stopwatch.StartNew());
        while (watched.Elapsed < IdleWatched) frame();
        // Counts all threads, so it can pass 100. Half a second of processor time in ten seconds
        // gives 5.
        return 100 * ((Environment.CpuUsage.TotalTime - before) / watched.Elapsed);
    }

    /// <summary>Pictures a second on the idle main screen, counted while some gold floats up from the field.</summary>
    static double FramesShownASecond(GameHost host)
    {
        var (floating, shown, watch) = (TimeSpan.Zero, 0L, Stopwatch.StartNew());
        var coins = App.Current.Root.All<Label>().Where(label => label.Node.Name == "Coins").ToList();
        while (watch.Elapsed < TimeSpan.FromSeconds(5))
        {
            var (before, started) = (host.Window.FramesShown, Stopwatch.GetTimestamp());
            // Asked before the frame is played; frames that begin without floating gold add
            // neither time nor pictures. 90 pictures in 1.5 seconds of floating give 60.
            var isFloating = coins.Any(label => label.IsRunning && label.Node.Clip == Motions.FloatUp);
            host.PacedFrame();
            if (!isFloating) continue;
            floating += Stopwatch.GetElapsedTime(started);
            shown += host.Window.FramesShown - before;
        }
        return floating > TimeSpan.Zero ? shown / floating.TotalSeconds : throw new InvalidOperationException("No gold floated up.");
    }

    static double Minimised(GameHost host)
    {
        var (settling, watched) = (TimeSpan.FromSeconds(2), TimeSpan.FromSeconds(5));
        var used = TimeSpan.Zero;
        host.Window.Hide();
        // host.Run keeps this thread busy until the window is asked to close, so another thread
        // has to take the readings and end it.
        var watcher = new Thread(() =>
        {
            Thread.Sleep(settling);
            var before = Environment.CpuUsage.TotalTime;
            Thread.Sleep(watched);
            used = Environment.CpuUsage.TotalTime - before;
            GameWindow.AskToClose();
        });
        watcher.Start();
        host.Run();
        // Only after the join is the watcher's result sure to be written.
        watcher.Join();
        return 100 * (used / watched);
    }

    // A swipe every half second: four to the right, then four back.
    static void Swipe(int frame)
    {
        const int Frames = 30;
        // Frame 130 is step 10 of the fifth swipe, so the direction is -1 and the pointer is 150
        // to the right of the middle, moving left.
        var (step, direction) = (frame % Frames, frame / Frames % 8 < 4 ? 1 : -1);
        var kind = step == 0 ? InputKind.PointerDown : step == Frames - 1 ? InputKind.PointerUp : InputKind.PointerMove;
        Post(new(kind, new(App.Width / 2 + direction * 30 * (step - Frames / 2), 330)));
    }

    /// <summary>
    /// Each name is sought at any depth below the node before it, among active nodes only. First
    /// throws when there is none, which fails the probe.
    /// </summary>
    static Node Find(string path) => path.Split('/').Aggregate(App.Current.Root,
        (node, name) => node.Descendants().First(below => below.Name == name && below.ActiveInHierarchy));

    static void Tap(string path)
    {
        var point = Find(path).WorldRect.Center;
        Post(new(InputKind.PointerDown, point));
        Post(new(InputKind.PointerUp, point));
    }

    static void Post(InputEvent input) => Input.Post(input);
}
