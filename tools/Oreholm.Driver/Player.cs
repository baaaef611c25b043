namespace Oreholm.Driver;

/// <summary>
/// Plays the real game without a window, on a simulated clock, by pointer and through the real hit test. Any exception that
/// the game catches and survives is thrown at the player. Tests and tools share this one driver.
/// </summary>
public sealed partial class Player : IDisposable
{
    public const float FrameSeconds = 1 / 60f;

    // Waiting is done in longer frames, or an hour would take a minute.
    const float IdleFrameSeconds = 0.1f;
    const int MostLoadingFrames = 600;

    readonly int seed;
    OreholmApp? game;
    int launches;
    Vector2 screen = new(App.Width, App.MinHeight);

    /// <summary>A player who has not launched the game yet, so that their save and machine can be set up first.</summary>
    public Player(int seed = 1) => this.seed = seed;

    /// <summary>The content beside the program. It never changes, so all players share what has been baked of it.</summary>
    public static AssetLibrary Assets { get; } = new(ContentFolder.BesideProgram);

    /// <summary>This player's content, for a test or a tool that brings its own.</summary>
    public AssetLibrary Content { get; set; } = Assets;

    public MemorySaveFile Save { get; init; } = new();
    public SimulatedTime Time { get; } = new();
    public SimulatedDevice Device { get; } = new();
    public MemoryJournal Journal { get; } = new();
    public MemoryLogger Logger { get; } = new();
    public bool IsDevBuild { get; init; }

    /// <summary>Has the log written, which otherwise only a development build does.</summary>
    public bool KeepsLog { get; init; }

    /// <summary>Swaps services for a test's own, at each launch.</summary>
    public Func<GameServices, GameServices> Services { get; set; } = services => services;

    /// <summary>Names of the sounds that have been played.</summary>
    public List<string> Heard { get; } = [];

    /// <summary>Analytics of every channel so far, each as in "mergeBlock level=4".</summary>
    public IEnumerable<string> Events => Journal.Entries.Select(entry => entry.ToString());

    public bool IsPlaying => game is not null;

    public App App
    {
        get
        {
            var app = game?.App ?? throw new InvalidOperationException("The game is not running.");
            app.MakeCurrent();
            return app;
        }
    }

    /// <summary>A first launch.</summary>
    public static Player New(int seed = 1) => new Player(seed).Launch();

    /// <summary>An empty field, with every tutorial behind the player.</summary>
    public static Player AfterTutorial(int seed = 1) => new Player(seed).PastTutorials().Launch();

    /// <summary>Before a launch: marks the tutorials as passed in the save, and quiets the offers.</summary>
    public Player PastTutorials() => PastFirstRun(village: true, collectible: true, store: true).WithoutOffers().WithoutSpecialChests();

    /// <summary>Starts the game and waits for its main scene. The calendar stands still meanwhile, so a launch takes no time.</summary>
    public Player Launch()
    {
        Start();
        for (var frames = 0; GameController.InstanceOrNull is null; frames++)
        {
            if (frames > MostLoadingFrames) throw new TimeoutException("The main scene does not come.");
            game!.Tick(IdleFrameSeconds);
            Check();
        }
        return Frame();
    }

    /// <summary>Starts the game, and no more.</summary>
    public Player Start()
    {
        var services = LocalServices.Create(Save, Journal, Device, IsDevBuild, dataFolder: null);
        services = Services(services with { RemoteConfig = new LocalRemoteConfig(RemoteSource, Journal) });
        game = new OreholmApp(new(Content, Time, seed + launches++ * 7919, Logger) { PreparesAssets = false }, services);
        game.App.Log.Enabled |= KeepsLog;
        game.App.Mixer.Played += clip => Heard.Add(clip.Name);
        KeepSpecialChestsAway();
        return Resize(screen.X, screen.Y);
    }

    public Player Quit()
    {
        game?.Quit();
        return Kill();
    }

    /// <summary>Ends the game without warning. Only what it had committed is left.</summary>
    public Player Kill()
    {
        game = null;
        return Check();
    }

    public Player Relaunch() => Quit().Launch();

    public Player Minimise() => Paused(true);

    public Player Restore() => Paused(false).Frame();

    public Player Resize(float width, float height)
    {
        screen = new(width, height);
        game?.App.Resize(width, height);
        return Check();
    }

    public Player OnNarrowScreen() => Resize(App.Width, App.MaxHeight);

    /// <summary>One frame. While the game is closed or minimised, only the calendar moves, and a minimised game looks after its save.</summary>
    public Player Frame(float seconds = FrameSeconds)
    {
        Time.Now += TimeSpan.FromSeconds(seconds);
        if (game is { App.IsPaused: false }) game.Tick(seconds);
        else game?.WatchSave();
        return Check();
    }

    public Player Wait(double seconds = 0, double minutes = 0)
    {
        var left = seconds + minutes * 60;
        if (game is null or { App.IsPaused: true })
        {
            Time.Now += TimeSpan.FromSeconds(left);
            game?.WatchSave();
        }
        else for (; left > 1e-4; left -= IdleFrameSeconds) Frame((float)Math.Min(left, IdleFrameSeconds));
        return this;
    }

    public Player WaitUntil(Func<bool> condition, double mostSeconds = 60)
    {
        for (var waited = 0.0; !condition(); waited += IdleFrameSeconds)
        {
            if (waited > mostSeconds) throw new TimeoutException($"Still waiting after {mostSeconds} s.");
            Frame(IdleFrameSeconds);
        }
        return this;
    }

    /// <summary>Reaches into the game to set a situation up, and lets a frame pass.</summary>
    public Player With(Action setUp)
    {
        App.MakeCurrent();
        setUp();
        StoredSettings.Current.CommitSoon();
        return Frame();
    }

    /// <summary>Empties the journal, the log and the sounds heard, which would pile up over a long game.</summary>
    public void ForgetReports()
    {
        Journal.Entries.Clear();
        Logger.Lines.Clear();
        Heard.Clear();
    }

    public Player Speaking(string languageName) =>
        With(() => Locale.Current = Locale.Languages.Single(language => language.Name == languageName));

    /// <summary>Draws the screen, at a scale of pixels per unit.</summary>
    public SKImage Picture(float scale = 0.5f)
    {
        var (width, height) = ((int)(App.Screen.X * scale), (int)(App.Screen.Y * scale));
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        using var renderer = new Renderer();
        surface.Canvas.Clear(Look.Ink);
        renderer.Draw(App, surface.Canvas, Viewport.Fit(App.Screen, width, height));
        Check();
        return surface.Snapshot();
    }

    public void Dispose() => Quit();

    Player Paused(bool paused)
    {
        game!.SetPaused(paused);
        return Check();
    }

    Player Check()
    {
        if (Logger.Faults.Count == 0) return this;
        var faults = Logger.Faults.ToArray();
        Logger.Faults.Clear();
        throw new AggregateException("The game caught an exception.", faults);
    }
}
