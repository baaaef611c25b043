using SDL;
using static SDL.SDL3;

namespace Oreholm.Desktop;

/// <summary>The desktop window: what happens to it, what the player does in it, and the picture that it shows.</summary>
public sealed unsafe partial class GameWindow : IDisposable
{
    const float ScreenShare = 0.9f;

    readonly SDL_Window* window;
    readonly IWindowSurface surface;
    readonly Renderer renderer = new();
    readonly Margins margins = new();
    Viewport viewport;

    public GameWindow(SKSizeI? size)
    {
        // The host handles signals itself, and the click that gives the window its focus is a click too.
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        if (OperatingSystem.IsLinux()) LinuxHints.Apply();
        SDL_SetAppMetadata("Oreholm", GameServices.ApplicationVersion, "oreholm");
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
            throw new LaunchException("Oreholm needs a display to open its window on, and found none.", showsOnScreen: false);

        var (width, height) = size is { } given ? (given.Width, given.Height) : FitScreen();
        // Hidden until it is known to be the one: a window that finds its OpenGL on the processor is replaced, and nobody
        // should see it come and go, or take hold of it.
        const SDL_WindowFlags Flags = SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
            | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        OpenGlSurface.AskForBuffers();
        window = SDL_CreateWindow("Oreholm", width, height, Flags | SDL_WindowFlags.SDL_WINDOW_OPENGL);
        var accelerated = window is null ? null : OpenGlSurface.TryCreate(window);
        if (accelerated is null)
        {
            // SDL would otherwise put the picture in the window through OpenGL, whole.
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
            if (window is not null) SDL_DestroyWindow(window);
            window = SDL_CreateWindow("Oreholm", width, height, Flags);
        }
        if (window is null) throw new LaunchException("Oreholm can't open its window: " + SDL_GetError());
        surface = accelerated ?? (IWindowSurface)new SoftwareSurface(window);
        SDL_SetWindowMinimumSize(window, 180, 320);
        SDL_ShowWindow(window);
    }

    public bool WantsToClose { get; private set; }

    /// <summary>How many pictures the window has put on screen.</summary>
    public long FramesShown { get; private set; }

    /// <summary>Minimised or hidden.</summary>
    public bool IsOutOfSight => Has(SDL_WindowFlags.SDL_WINDOW_MINIMIZED | SDL_WindowFlags.SDL_WINDOW_HIDDEN);

    /// <summary>The window has the keyboard, or the mouse is over it.</summary>
    public bool HasAttention => Has(SDL_WindowFlags.SDL_WINDOW_INPUT_FOCUS | SDL_WindowFlags.SDL_WINDOW_MOUSE_FOCUS);

    /// <summary>May be called on any thread.</summary>
    public static void AskToClose()
    {
        var quit = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_QUIT };
        SDL_PushEvent(&quit);
    }

    public void WaitForEvent() => SDL_WaitEventTimeout(null, 1000);

    public void Hide() => SDL_HideWindow(window);

    public void AcceptText() => SDL_StartTextInput(window);

    /// <summary>
    /// Gives the window its icon: the first picture, and the others as its smaller sizes, which the title bar and the task bar
    /// show as they are instead of shrinking the large one.
    /// </summary>
    public void SetIcon(IReadOnlyList<SKImage> pictures)
    {
        // Windows gives the window the program file's own icon, small sizes and all; SDL would put one shrunk picture over it.
        if (OperatingSystem.IsWindows()) return;
        var bitmaps = pictures.Select(picture =>
        {
            var bitmap = new SKBitmap(picture.Width, picture.Height, SKColorType.Bgra8888, SKAlphaType.Unpremul);
            picture.ReadPixels(bitmap.Info, bitmap.GetPixels());
            return bitmap;
        }).ToList();
        SDL_Surface* icon = null;
        foreach (var bitmap in bitmaps)
        {
            var image = SDL_CreateSurfaceFrom(
                bitmap.Width, bitmap.Height, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, bitmap.GetPixels(), bitmap.RowBytes);
            if (icon is null) icon = image;
            else
            {
                SDL_AddSurfaceAlternateImage(icon, image);
                SDL_DestroySurface(image);
            }
        }
        SDL_SetWindowIcon(window, icon);
        SDL_DestroySurface(icon);
        X11Icon.Set(window, bitmaps);
        foreach (var bitmap in bitmaps) bitmap.Dispose();
    }

    /// <summary>
    /// Shows one frame of an app, putting on screen only what changed since the last; without an app, an empty frame.
    /// A window that was uncovered, restored or resized is drawn whole.
    /// </summary>
    public void Draw(App? app)
    {
        var size = PixelSize();
        var (canvas, kept) = surface.Begin(size);
        if (app is null)
        {
            canvas.Clear(Look.Ink);
            Present([SKRectI.Create(size)]);
            return;
        }
        var whole = TakeDamage() | !kept;
        var changed = renderer.Update(app, canvas, viewport, whole, Look.Ink, canvas => margins.Draw(canvas, size, viewport.Pixels));
        if (changed.Count > 0) Present(changed);
    }

    public void Dispose()
    {
        renderer.Dispose();
        margins.Dispose();
        surface.Dispose();
        SDL_DestroyWindow(window);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }

    void Present(IReadOnlyList<SKRectI> changed)
    {
        surface.Present(changed);
        FramesShown++;
    }

    bool Has(SDL_WindowFlags flags) => (SDL_GetWindowFlags(window) & flags) != 0;

    SKSizeI PixelSize()
    {
        int width, height;
        SDL_GetWindowSizeInPixels(window, &width, &height);
        return new(Math.Max(width, 1), Math.Max(height, 1));
    }

    static (int Width, int Height) FitScreen()
    {
        SDL_Rect screen;
        if (!SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &screen)) return (540, 960);
        var ninth = (int)(ScreenShare * MathF.Min(screen.w / 9f, screen.h / 16f));
        return (ninth * 9, ninth * 16);
    }
}
