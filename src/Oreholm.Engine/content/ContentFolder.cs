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
