namespace Oreholm.Engine;

/// <summary>One language. <see cref="Code"/> names its folder; <see cref="Title"/> is its name in its own script.</summary>
public sealed class Language(string code, string name, string title, bool rightToLeft, Lazy<Dictionary<string, string>> terms)
{
    public string Code => code;
    public string Name => name;
    public string Title => title;
    public bool RightToLeft => rightToLeft;
    public IReadOnlyDictionary<string, string> Terms => terms.Value;
}

/// <summary>The texts under content/text: "languages.txt", and a folder of "Term = text" files for each language.</summary>
public sealed class TextLibrary(ContentFolder folder)
{
    public IReadOnlyList<Language> Languages { get; } =
    [
        .. folder.Lines("text/languages.txt").Select(line => new Language(
            line.Word(0), line.Word(1), line.Rest(3), line.Word(2) == "rtl", new(() => ReadTerms(folder, line.Word(0))))),
    ];

    static Dictionary<string, string> ReadTerms(ContentFolder folder, string code)
    {
        var terms = new Dictionary<string, string>();
        foreach (var line in folder.Files("text/" + code, "*.txt").SelectMany(folder.Lines))
        {
            if (line.Text.Split('=', 2, StringSplitOptions.TrimEntries) is not [var term, { Length: > 0 } text])
                throw line.Error("expected \"Term = text\"");
            if (!terms.TryAdd(term, text.Replace("\\n", "\n"))) throw line.Error($"\"{term}\" is translated twice");
        }
        return terms;
    }
}
