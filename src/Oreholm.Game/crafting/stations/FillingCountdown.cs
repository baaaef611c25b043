namespace Oreholm.Game.KitbagInventory;

/// <summary>
/// A bar with the time left on it. Each character turns from light to dark as the fill passes under it, and an ink outline keeps
/// both readable over the fill and the track.
/// </summary>
public sealed class FillingCountdown(ProgressBar bar, Label text, SKColor dark)
{
    /// <summary>The fill at which each of the five characters is reached.</summary>
    static readonly float[] Reached = [0.254f, 0.354f, 0.437f, 0.52f, 0.624f];

    (int Seconds, int DarkCharacters) shown = (-1, 0);

    public void Show(float fill, TimeSpan left)
    {
        bar.SetProgress(fill, instant: true);
        var now = (Seconds: (int)left.TotalSeconds, DarkCharacters: 0);
        while (now.DarkCharacters < Reached.Length && fill >= Reached[now.DarkCharacters]) now.DarkCharacters++;
        if (now == shown) return;
        shown = now;
        TimeColoring(now.DarkCharacters, Countdown.Text(left));
    }

    // The bar fills from the right in a right-to-left language, and reaches the last character first.
    void TimeColoring(int darkCharacters, string time) => text.Text = Locale.IsRightToLeft
        ? $"{time[..^darkCharacters]}<color={dark}>{time[^darkCharacters..]}</color>"
        : $"<color={dark}>{time[..darkCharacters]}</color>{time[darkCharacters..]}";
}
