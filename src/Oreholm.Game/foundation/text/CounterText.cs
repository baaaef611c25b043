namespace Oreholm.Game;

public static class CounterText
{
    const string Suffixes = "kmbtqQ";

    /// <summary>The short form of a number, truncated and never rounded: 1299 is "1,2k".</summary>
    public static string UpdateText(ulong value)
    {
        var digits = $"{value}";
        var groups = (digits.Length - 1) / 3;
        if (groups == 0) return digits;
        var whole = digits.Length - groups * 3;
        return $"{digits.AsSpan(0, whole)},{digits[whole]}{Suffixes[groups - 1]}";
    }
}
