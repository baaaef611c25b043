using System.Globalization;

namespace Oreholm.Engine;

public sealed record ContentEntry(ContentLine Header, List<ContentLine> Body)
{
    public string Kind => Header.Word(0);
    public string Name => Header.Word(1);
}

/// <summary>One line of a content file, read as words. Whatever is wrong with it is reported with its place.</summary>
public sealed record ContentLine(string File, int Number, string Text, bool IsIndented, string? Entry = null)
{
    public string[] Words => field ??= Text.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    public string Word(int index) => index < Words.Length ? Words[index] : throw Error($"\"{Text}\" is too short");

    public string Rest(int index) => string.Join(' ', Words.Skip(index));

    public float Float(int index) => ToFloat(Word(index));

    public int Int(int index) => int.TryParse(Word(index), CultureInfo.InvariantCulture, out var value)
        ? value
        : throw Error($"\"{Word(index)}\" is not a whole number");

    public float ToFloat(string word) =>
        float.TryParse(word, CultureInfo.InvariantCulture, out var value) ? value : throw Error($"\"{word}\" is not a number");

    /// <summary>Where an optional keyword stands, or -1.</summary>
    public int IndexOf(string keyword) => Array.IndexOf(Words, keyword, 1);

    /// <summary>The number after an optional keyword.</summary>
    public float Option(string keyword, float fallback) => IndexOf(keyword) is > 0 and var at ? Float(at + 1) : fallback;

    /// <summary>Makes sure that the words from <paramref name="first"/> on are pairs of one of these keywords and a number.</summary>
    public void RequireOptions(int first, params string[] keywords)
    {
        for (var at = first; at < Words.Length; at += 2)
        {
            if (!keywords.Contains(Words[at])) throw Error($"\"{Words[at]}\" is none of {string.Join(", ", keywords)}");
            _ = Float(at + 1);
        }
    }

    public ContentException Error(string problem) => new(File, Entry is null ? $"line {Number}" : $"{Entry}, line {Number}", problem);
}
