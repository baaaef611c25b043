namespace Oreholm.Desktop;

/// <summary>Why the game can't start, in one line for the player.</summary>
/// <param name="showsOnScreen">False where no window could show it, or where only a command line could be at fault.</param>
public sealed class LaunchException(string message, bool showsOnScreen = true) : Exception(message)
{
    public bool ShowsOnScreen => showsOnScreen;
}

/// <summary>The command line.</summary>
public sealed record LaunchOptions
{
    public const string Help = """
        Oreholm: an idle game in a world of blocks.

          --data-dir DIR   keep the save in this folder
          --size WxH       open the window at this size, as in 540x960
          --seed N         make chance repeat itself
          --help           show this text
        """;

    public string DataFolder { get; init; } = Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "Oreholm");

    /// <summary>Without one, the window fits the screen.</summary>
    public SKSizeI? Size { get; init; }
    public int Seed { get; init; } = Random.Shared.Next();
    public bool WantsHelp { get; init; }

    public static LaunchOptions Parse(IEnumerable<string> arguments)
    {
        var (options, words) = (new LaunchOptions(), new Queue<string>(arguments));
        while (words.TryDequeue(out var option))
        {
            options = option switch
            {
                "--help" or "-h" => options with { WantsHelp = true },
                "--data-dir" => options with { DataFolder = Folder(Value()) },
                "--size" => options with { Size = ParseSize(Value()) ?? throw Bad("a size such as 540x960") },
                "--seed" => options with { Seed = int.TryParse(Value(), out var seed) ? seed : throw Bad("a whole number") },
                _ => throw new LaunchException($"Unknown option {option}. Try --help.", showsOnScreen: false),
            };

            string Value() => words.TryDequeue(out var value) && value != "" ? value : throw Bad("a value");
            LaunchException Bad(string wanted) => new($"{option} needs {wanted}.", showsOnScreen: false);
        }
        return options;
    }

    // A file where the folder should be would make every save fail, over a fresh game.
    static string Folder(string path) => FileOnTheWay(path) is { } file
        ? throw new LaunchException($"--data-dir needs a folder, and {file} is a file.", showsOnScreen: false) : path;

    /// <summary>The path itself or the nearest folder above it that exists, when that is a file.</summary>
    static string? FileOnTheWay(string path)
    {
        if (File.Exists(path)) return path;
        for (var entry = Path.GetDirectoryName(Path.GetFullPath(path)); entry is not null; entry = Path.GetDirectoryName(entry))
        {
            if (File.Exists(entry)) return entry;
            if (Directory.Exists(entry)) return null;
        }
        return null;
    }

    static SKSizeI? ParseSize(string text) =>
        text.Split('x').Select(side => int.TryParse(side, out var pixels) ? pixels : 0).ToArray()
            is [> 0 and <= 16384 and var width, > 0 and <= 16384 and var height] ? new(width, height) : null;
}
