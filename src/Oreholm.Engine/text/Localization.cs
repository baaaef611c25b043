namespace Oreholm.Engine;

/// <summary>The running app's language, and its translations.</summary>
public sealed class Localization(TextLibrary library)
{
    public static readonly Signal Changed = new();

    public IReadOnlyList<Language> Languages => library.Languages;

    public Language Current
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            Changed.Raise();
        }
    } = library.Languages[0];

    public bool IsRightToLeft => Current.RightToLeft;

    /// <summary>The term's text. A term that the language lacks is a fault, and shows as itself.</summary>
    public string Translate(string term)
    {
        if (term.Length == 0) return "";
        if (Current.Terms.TryGetValue(term, out var text)) return text;
        Log.Fault(new KeyNotFoundException($"{Current.Name} has no text for \"{term}\"."));
        return Languages[0].Terms.GetValueOrDefault(term, term);
    }
}
