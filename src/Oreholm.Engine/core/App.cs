using Microsoft.Extensions.Logging;

namespace Oreholm.Engine;

/// <summary>What the world outside hands to a running game.</summary>
public sealed record AppOptions(AssetLibrary Assets, TimeProvider Time, int Seed, ILogger Logger)
{
    /// <summary>Whether the launch waits for every picture and sound to be made. Otherwise each is made when it is first needed.</summary>
    public bool PreparesAssets { get; init; } = true;
}

/// <summary>
/// One running game: its scene tree, clock, input and sound, and everything that looks static to game code
/// (single instances, static events). Nothing is shared between two apps but the read-only assets.
/// </summary>
public sealed class App
{
    public const float Width = 1080, MinHeight = 1920, MaxHeight = 2400;

    [ThreadStatic] static App? current;

    object?[] locals = new object?[128];

    public App(AppOptions options)
    {
        Assets = options.Assets;
        Clock = new GameClock(options.Time);
        Dice = new RandomSource(options.Seed);
        Log = new GameLog(options.Logger);
        Locale = new Localization(options.Assets.Texts);
        Scheduler = new Scheduler(this);
        Root = Node.CreateRoot(this);
        Input = new InputSystem(this);
        MakeCurrent();
    }

    /// <summary>The app that this thread is running.</summary>
    public static App Current => current ?? throw new InvalidOperationException("No app is running on this thread.");

    public AssetLibrary Assets { get; }
    public GameClock Clock { get; }
    public RandomSource Dice { get; }
    public GameLog Log { get; }
    public Localization Locale { get; }
    public InputSystem Input { get; }
    public AudioMixer Mixer { get; } = new();
    public Node Root { get; }
    internal Scheduler Scheduler { get; }

    /// <summary>The canvas in units. Its origin is the bottom left corner and y grows upward.</summary>
    public Vector2 Screen => Root.Size;
    public float Aspect => Screen.X / Screen.Y;
    public bool IsNarrow => Aspect < 0.5f;

    public int TargetFrameRate { get; set; } = 60;
    public bool VerticalSync { get; set; } = true;
    public bool IsPaused { get; private set; }
    public bool IsQuitting { get; private set; }

    /// <summary>Set by the game to ask its host to close.</summary>
    public bool QuitRequested { get; set; }

    public void MakeCurrent() => current = this;

    /// <summary>The one instance of a type in this app, or null.</summary>
    public T? Find<T>() where T : class => (T?)Local(SlotOf<T>.Index);

    public T FindOrCreate<T>(Func<T> create) where T : class => Find<T>() ?? Register(create());

    public T Register<T>(T instance) where T : class
    {
        Local(SlotOf<T>.Index) = instance;
        return instance;
    }

    public void Unregister<T>() where T : class => Local(SlotOf<T>.Index) = null;

    /// <summary>
    /// Fits the canvas to a window of this size in pixels, on a display that draws so many pixels for one at its plain scale.
    /// </summary>
    public void Resize(float width, float height, float displayScale = 1)
    {
        Root.Size = new Vector2(Width, MathF.Round(Math.Clamp(Width * height / width, MinHeight, MaxHeight)));
        Input.UnitsPerPixel = displayScale / Viewport.ScaleToFit(Screen, width, height);
    }

    public void Tick(float seconds)
    {
        MakeCurrent();
        Clock.Advance(seconds);
        Scheduler.StartComponents();
        Input.Dispatch();
        Scheduler.Update();
    }

    public void SetPaused(bool paused)
    {
        MakeCurrent();
        if (IsPaused == paused) return;
        if (paused) Input.CancelPress();
        IsPaused = paused;
        foreach (var component in Root.All<Component>()) component.NotifyPause(paused);
    }

    /// <summary>Pauses, tells every component that the end has come, and takes the scene down.</summary>
    public void Quit()
    {
        if (IsQuitting) return;
        SetPaused(true);
        IsQuitting = true;
        foreach (var component in Root.All<Component>()) component.NotifyQuit();
        Root.DestroyChildren();
    }

    internal ref object? Local(int slot)
    {
        if (slot >= locals.Length) Array.Resize(ref locals, slot * 2);
        return ref locals[slot];
    }

    static class SlotOf<T>
    {
        public static readonly int Index = AppLocal.NextSlot();
    }
}
