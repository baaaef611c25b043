using System.Globalization;

namespace Oreholm.Game;

public static class Countdown
{
    /// <summary>The shapes of a countdown. The first field holds all that is left, so a long time doesn't wrap round.</summary>
    public const string Minutes = @"mm\:ss", Hours = @"hh\:mm\:ss";

    /// <summary>Shows the time left, never below zero. Meant for every frame: it makes no text unless the second has changed.</summary>
    public static void ShowTime(this Label label, TimeSpan left, string format = Minutes)
    {
        Span<char> text = stackalloc char[32];
        var length = Write(left, format, text);
        if (!text[..length].SequenceEqual(label.Text)) label.Text = new string(text[..length]);
    }

    public static string Text(TimeSpan left, string format = Minutes)
    {
        Span<char> text = stackalloc char[32];
        return new string(text[..Write(left, format, text)]);
    }

    static int Write(TimeSpan left, string format, Span<char> text)
    {
        if (left < TimeSpan.Zero) left = TimeSpan.Zero;
        var invariant = CultureInfo.InvariantCulture;
        _ = format == Hours
            ? text.TryWrite(invariant, $"{(long)left.TotalHours:00}:{left.Minutes:00}:{left.Seconds:00}", out var length)
            : text.TryWrite(invariant, $"{(long)left.TotalMinutes:00}:{left.Seconds:00}", out length);
        return length;
    }
}
