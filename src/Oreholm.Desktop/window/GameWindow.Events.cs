using SDL;
using static SDL.SDL3;

namespace Oreholm.Desktop;

// SDL reports the first finger as a mouse with an id of its own, which is just the one pointer that the game wants.
public sealed unsafe partial class GameWindow
{
    bool cursorLocked, verticalSync = true, damaged = true;

    /// <summary>Fits the app to the window, and queues in it all that the player has done since the last call.</summary>
    public void Poll(App? app)
    {
        SDL_PumpEvents();
        if (app is not null)
        {
            var size = PixelSize();
            // A hand's drift is measured at the display's own scale, which is 0 when the system can't tell it.
            var scale = SDL_GetWindowDisplayScale(window);
            app.Resize(size.Width, size.Height, scale > 0 ? scale : 1);
            viewport = Viewport.Fit(app.Screen, size.Width, size.Height);
            if (cursorLocked != app.Input.CursorLocked) SDL_SetWindowRelativeMouseMode(window, cursorLocked = app.Input.CursorLocked);
            if (verticalSync != app.VerticalSync) SDL_GL_SetSwapInterval((verticalSync = app.VerticalSync) ? 1 : 0);
        }
        SDL_Event happening;
        while (SDL_PeepEvents(&happening, 1, SDL_EventAction.SDL_GETEVENT, 0, (uint)SDL_EventType.SDL_EVENT_LAST) > 0)
        {
            WantsToClose |= happening.Type is SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED;
            damaged |= happening.Type is SDL_EventType.SDL_EVENT_WINDOW_EXPOSED or SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED
                or SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_SHOWN;
            if (Translate(happening) is { } input) app?.Input.Post(input);
        }
    }

    /// <summary>Whether the window has been uncovered, restored or resized since the last call, so that its picture must be drawn anew.</summary>
    bool TakeDamage()
    {
        var was = damaged;
        damaged = false;
        return was;
    }

    InputEvent? Translate(SDL_Event happening) => happening.Type switch
    {
        SDL_EventType.SDL_EVENT_MOUSE_MOTION =>
            Pointer(InputKind.PointerMove, happening.motion.x, happening.motion.y, happening.motion.which),
        SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP
            when happening.button.button == SDL_BUTTON_LEFT =>
            Pointer(happening.button.down ? InputKind.PointerDown : InputKind.PointerUp,
                happening.button.x, happening.button.y, happening.button.which),
        SDL_EventType.SDL_EVENT_MOUSE_WHEEL =>
            Pointer(InputKind.Wheel, happening.wheel.mouse_x, happening.wheel.mouse_y, happening.wheel.which)
                with
            { Notches = happening.wheel.y },
        SDL_EventType.SDL_EVENT_KEY_DOWN => new InputEvent(InputKind.KeyDown) { Key = KeyOf(happening.key.key) },
        SDL_EventType.SDL_EVENT_KEY_UP => new InputEvent(InputKind.KeyUp) { Key = KeyOf(happening.key.key) },
        SDL_EventType.SDL_EVENT_TEXT_INPUT => new InputEvent(InputKind.Text) { Text = happening.text.GetText() },
        _ => null,
    };

    InputEvent Pointer(InputKind kind, float x, float y, SDL_MouseID mouse)
    {
        var density = SDL_GetWindowPixelDensity(window);
        return new(kind, viewport.ToCanvas(x * density, y * density)) { IsTouch = mouse == SDL_TOUCH_MOUSEID };
    }

    static Key KeyOf(SDL_Keycode key) => key switch
    {
        SDL_Keycode.SDLK_LEFT => Key.Left,
        SDL_Keycode.SDLK_RIGHT => Key.Right,
        SDL_Keycode.SDLK_DOWN => Key.Down,
        SDL_Keycode.SDLK_UP => Key.Up,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
        SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
        SDL_Keycode.SDLK_C => Key.C,
        _ => Key.None,
    };
}
