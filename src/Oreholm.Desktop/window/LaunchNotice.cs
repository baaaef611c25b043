using SDL;
using static SDL.SDL3;

namespace Oreholm.Desktop;

/// <summary>Says why the game could not start or save, where the player will see it.</summary>
public static class LaunchNotice
{
    // The system's box is as wide as its longest line, and must fit beside a narrow window on a small screen.
    const int LineLength = 32;

    /// <summary>
    /// Writes the line to the error stream. A game started from a desktop menu has nobody reading that stream, so there the line
    /// also comes up in a small window of its own, if a display is there to show it.
    /// </summary>
    /// <remarks>The window waits for its button. A stop that is asked for meanwhile comes all the same (<see cref="Ending"/>).</remarks>
    public static unsafe void Tell(string line, bool onScreen = true)
    {
        Console.Error.WriteLine(line);
        if (!onScreen || !Console.IsErrorRedirected) return;
        SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, "Oreholm", string.Join('\n', Wrap(line)), null);
    }

    /// <summary>
    /// The words of a line in short lines. A word too long for one, such as a path, is broken after a separator or a hyphen where
    /// it has one, and its first piece may end the line before it.
    /// </summary>
    public static IEnumerable<string> Wrap(string text, int length = LineLength)
    {
        var line = "";
        foreach (var word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            for (var rest = word; rest.Length > 0;)
            {
                var room = line.Length == 0 ? length : length - line.Length - 1;
                var piece = rest.Length <= room ? rest.Length : rest.Length > length ? Cut(rest, room) : 0;
                if (piece == 0 && line.Length == 0) piece = length;
                if (piece > 0) line = line.Length == 0 ? rest[..piece] : line + " " + rest[..piece];
                rest = rest[piece..];
                if (rest.Length == 0) break;
                yield return line;
                line = "";
            }
        }
        if (line.Length > 0) yield return line;
    }

    // Where a long word may be broken within the room left: after a separator or a hyphen, unless that leaves the line mostly empty.
    static int Cut(string word, int room) =>
        room < 3 ? 0 : word.LastIndexOfAny(['/', '\\', '-'], room - 1) + 1 is var cut && cut >= room / 3 ? cut : 0;
}
