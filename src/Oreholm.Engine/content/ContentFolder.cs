using System.Globalization;

namespace Oreholm.Engine;

/// <summary>A mistake in a content file. It stops the game, naming the file, the entry and what is wrong.</summary>
public sealed class ContentException(string file, string entry, string problem) : Exception($"{file}: {entry}: {problem}");

/// <summary>The folder of designers' text files. Paths are relative to it and use forward slashes.</summary>
public sealed class ContentFolder(string root)
{
    /// <summary>The folder that the build copies beside the program.</summary>
    public static ContentFolder BesideProgram => new(Path.Combine(AppContext.BaseDirectory, "content"));

    /// <summary>The files in a folder and below it, in the order of their names.</summary>
    public IEnumerable<string> Files(string folder, string pattern) => Directory.Exists(Path.Combine(root, folder))
        ? Directory.EnumerateFiles(Path.Combine(root, folder), pattern, SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(root, file).Replace('\\', '/')).Order(StringComparer.Ordinal)
        : [];

    public string Read(string file) => File.Exists(Path.Combine(root, file))
        ? File.ReadAllText(Path.Combine(root, file))
        : throw new ContentException(file, "the file", "is missing");

    /// <summary>The file's lines, without the blank ones and the comments, which begin with "//".</summary>
    public IEnumerable<ContentLine> Lines(string file) => Read(file).Split('\n')
        .Select((text, index) => new ContentLine(file, index + 1, text.Trim(), IsIndented: text.StartsWith(' ')))
        .Where(line => line.Text.Length > 0 && !line.Text.StartsWith("//", StringComparison.Ordinal));

    /// <summary>Reads files in which a line at the margin, "kind name", opens an entry and indented lines fill it.</summary>
    public Dictionary<string, ContentEntry> Entries(string folder, string pattern)
    {
        var entries = new Dictionary<string, ContentEntry>();
        ContentEntry? entry = null;
        foreach (var line in Files(folder, pattern).SelectMany(Lines))
        {
            if (line.IsIndented) (entry ?? throw line.Error("this line belongs to no entry")).Body.Add(line with { Entry = entry.Name });
            else if (!entries.TryAdd(line.Word(1), entry = new(line, []))) throw line.Error($"\"{entry.Name}\" is defined twice");
        }
        return entries;
    }
}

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

    public ContentException Error(string problem) => new(File, Entry is null ? $"line {Number}" : $"{Entry}, line {Number}", problem);
}
