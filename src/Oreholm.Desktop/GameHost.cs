using System.Diagnostics;
using System.Runtime.Loader;

namespace Oreholm.Desktop;

/// <summary>Runs the game in a window: opens what it needs, turns the frame loop, and closes it all again.</summary>
public sealed class GameHost : IDisposable
{
#if DEBUG
    static readonly bool IsDevBuild = true;
#else
    static readonly bool IsDevBuild = false;
#endif
    const int UnfocusedFrameRate = 20;

    // After a stall the game goes on from where it was, not with one huge step.
    const float LongestFrame = 0.25f;

    readonly Stack<IDisposable> owned = new();
    readonly AudioDevice audio;
    readonly AnalyticsFile journal;
    bool isLoading = true;
    long lastFrame = Stopwatch.GetTimestamp();

    public GameHost(LaunchOptions options)
    {
        try
        {
            Own(DataFolder.Claim(options.DataFolder));
            CompileAhead(options.DataFolder);
            var assets = new AssetLibrary(ContentFolder.BesideProgram);
            // Opening the window is mostly waiting. A mistake in the content comes up again when the game itself meets it.
            Task.Run(() => LoadingScene.Prepare(assets));
            var iconBake = Task.Run(() => ProgramIcon.Pictures(assets));
            var opening = Task.Run(() => new SqliteSaveFile(options.DataFolder));
            Window = Own(new GameWindow(options.Size));
            var saveFile = Own(opening.GetAwaiter().GetResult());
            journal = Own(new AnalyticsFile(options.DataFolder, TimeProvider.System));
            Game = new OreholmApp(
                new AppOptions(assets, TimeProvider.System, options.Seed, new ConsoleLogger()),
                LocalServices.Create(saveFile, journal, new DesktopDevice(), IsDevBuild, options.DataFolder));
            var icon = iconBake.GetAwaiter().GetResult();
            Window.SetIcon(icon);
            foreach (var picture in icon) picture.Dispose();
            NativeHeap.KeepSmall();
            if (IsDevBuild) Window.AcceptText();
            audio = Own(new AudioDevice(Game.App.Mixer));
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public GameWindow Window { get; }
    public OreholmApp Game { get; }

    public void Run()
    {
        while (!Window.WantsToClose && !Game.App.QuitRequested) PacedFrame();
    }

    /// <summary>One frame, and the wait for the next.</summary>
    public void PacedFrame()
    {
        var started = Stopwatch.GetTimestamp();
        Frame();
        var rate = Window.HasAttention ? Game.App.TargetFrameRate : UnfocusedFrameRate;
        var spare = TimeSpan.FromSeconds(1.0 / rate) - Stopwatch.GetElapsedTime(started);
        if (Game.App.IsPaused) Window.WaitForEvent();
        else if (spare > TimeSpan.Zero) Thread.Sleep(spare);
    }

    /// <summary>Takes the window's events in and, unless the window is out of sight, plays and draws one frame.</summary>
    public void Frame()
    {
        Window.Poll(Game.App);
        var now = Stopwatch.GetTimestamp();
        var seconds = Game.App.IsPaused ? 0 : MathF.Min((float)Stopwatch.GetElapsedTime(lastFrame, now).TotalSeconds, LongestFrame);
        lastFrame = now;

        if (!Window.IsOutOfSight) SetPaused(false);
        // Whatever the player did just before the window went away is still played.
        if (!Game.App.IsPaused) Game.Tick(seconds);
        // Out of sight, the loop comes here at least once a second.
        else Game.WatchSave();
        journal.FlushWhenDue();
        if (Window.IsOutOfSight) SetPaused(true);
        else Window.Draw(Game.App);

        if (isLoading && GameController.InstanceOrNull is not null)
        {
            isLoading = false;
            NativeHeap.Trim();
        }
    }

    /// <summary>False when the last progress could not be saved.</summary>
    /// <param name="lockWait">How long the last save may wait for another program that holds the file.</param>
    public bool Quit(TimeSpan lockWait = default)
    {
        var saved = Game.Quit();
        for (var waited = Stopwatch.StartNew(); !saved && Game.SaveIsLocked && waited.Elapsed < lockWait; saved = Game.SaveAgain())
            Thread.Sleep(50);
        return saved;
    }

    public void Dispose()
    {
        while (owned.TryPop(out var resource)) resource.Dispose();
    }

    void SetPaused(bool paused)
    {
        if (Game.App.IsPaused == paused) return;
        Game.SetPaused(paused);
        audio.SetPaused(paused);
        journal.Flush();
    }

    // The runtime notes which methods a start needs, and at the next one compiles them on another core before they are called.
    static void CompileAhead(string folder)
    {
        AssemblyLoadContext.Default.SetProfileOptimizationRoot(folder);
        AssemblyLoadContext.Default.StartProfileOptimization("startup.profile");
    }

    T Own<T>(T resource) where T : IDisposable?
    {
        if (resource is not null) owned.Push(resource);
        return resource;
    }
}
