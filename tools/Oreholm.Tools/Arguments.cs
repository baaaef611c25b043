/*
 * Keeps the command line as plain words and searches them anew on each call. The constructor turns
 * down unknown options before a tool runs, and the typed accessors all come down to Has and
 * Required.
 */
namespace Oreholm.Tools;

sealed class UsageException(string message) : Exception(message);

/// <summary>A tool's options, checked against its usage line.</summary>
sealed class Arguments
{
    readonly string[] words;

    public Arguments(string[] words, string usage)
    {
        this.words = words;
        // Splitting at spaces and brackets makes "[--seed N]" yield the bare word "--seed", which
        // can be compared directly.
        var known = usage.Split(' ', '[', ']');
        if (words.FirstOrDefault(word => word.StartsWith("--") && !known.Contains(word)) is { } unknown)
            throw new UsageException($"Unknown option {unknown}. The options are: {usage}");
    }

    public bool Has(string option) => words.Contains(option);

    public string? Text(string option) => Has(option) ? Required(option) : null;

    /// <summary>
    /// An absent option and one with nothing after it both come out as null here, so they share one
    /// error.
    /// </summary>
    public string Required(string option) =>
        words.SkipWhile(word => word != option).ElementAtOrDefault(1) ?? throw new UsageException($"{option} needs a value.");

    /// <summary>The content that "--content" names, or else the one beside the program.</summary>
    public AssetLibrary Content() => Text("--content") is { } folder ? new(new ContentFolder(folder)) : Player.Assets;

    public int Number(string option, int fallback) => Text(option) is not { } text ? fallback
        : int.TryParse(text, out var number) ? number : throw new UsageException($"{option} needs a whole number.");
}
