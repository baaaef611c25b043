using System.Globalization;
using static SDL.SDL3;

namespace Oreholm.Desktop;

/// <summary>What SDL must be told on Linux before it opens the display.</summary>
static class LinuxHints
{
    const string InputDevices = "/proc/bus/input/devices", Properties = "B: PROP=";
    const int DirectInput = 1 << 1;

    public static void Apply()
    {
        // Looking for a Wayland display that isn't there would print a complaint of its own.
        if (Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null) SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");

        // Through XInput2, SDL reports a quick click twice when the window manager replays it. Only a touch screen needs XInput2.
        if (!HasTouchScreen()) SDL_SetHint("SDL_VIDEO_X11_XINPUT2", "0");
    }

    static bool HasTouchScreen()
    {
        var found = false;
        FileErrors.Ignore(() => found = File.ReadLines(InputDevices).Any(line => line.StartsWith(Properties, StringComparison.Ordinal)
            && int.TryParse(line.AsSpan(Properties.Length), NumberStyles.HexNumber, null, out var bits) && (bits & DirectInput) != 0));
        return found;
    }
}
