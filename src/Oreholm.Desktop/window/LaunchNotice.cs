using SDL;
using static SDL.SDL3;

namespace Oreholm.Desktop;

/// <summary>Says why the game could not start or save, where the player will see it.</summary>
static class LaunchNotice
{
    /// <summary>
    /// Writes the line to the error stream. A game started from a desktop menu has nobody reading that stream, so there the line
    /// also comes up in a small window of its own, if a display is there to show it.
    /// </summary>
    public static unsafe void Tell(string line, bool onScreen = true)
    {
        Console.Error.WriteLine(line);
        if (!onScreen || !Console.IsErrorRedirected) return;
        SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, "Oreholm", line, null);
    }
}
