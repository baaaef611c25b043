namespace Oreholm.Game;

public static class Countdown
{
    public const string Minutes = @"mm\:ss", Hours = @"hh\:mm\:ss";

    /// <summary>Shows the time left, never below zero. Meant for every frame: it makes no text unless the second has changed.</summary>
    public static void ShowTime(this Label label, TimeSpan left, string format = Minutes)
    {
        Span<char> text = stackalloc char[24];
        (left < TimeSpan.Zero ? TimeSpan.Zero : left).TryFormat(text, out var length, format);
        if (!text[..length].SequenceEqual(label.Text)) label.Text = new string(text[..length]);
    }
}
