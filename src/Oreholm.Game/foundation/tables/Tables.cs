using System.Collections;
using System.Text.Json;

namespace Oreholm.Game;

/// <summary>A table that is a list.</summary>
public class Collection<T> : IEntries
{
    public required List<T> objects;

    IList IEntries.Entries => objects;
}

interface IEntries
{
    IList Entries { get; }
}

/// <summary>A table entry with rules beyond the types of its fields.</summary>
public interface IChecked
{
    /// <summary>What is wrong with the entry, or null.</summary>
    string? Problem { get; }
}

/// <summary>
/// The designers' tables under content/tables, by path without ".json". Each app loads a table once and owns its copy,
/// because the game changes some of them as it runs.
/// </summary>
public static class Tables
{
    static readonly AppLocal<Dictionary<string, object>> Loaded = new(() => []);

    static ContentFolder Folder => App.Current.Assets.Folder;

    public static T Load<T>(string path) where T : class => Once(path, () => Read<T>($"tables/{path}.json"));

    /// <summary>The entries of a table that is a list.</summary>
    public static List<T> Objects<T>(string path) => Load<Collection<T>>(path).objects;

    /// <summary>The entries of every table in a folder, in the order of the files' names.</summary>
    public static List<T> LoadAll<T>(string folder) =>
        Once(folder + "/", () => Folder.Files("tables/" + folder, "*.json").SelectMany(ReadObjects<T>).ToList());

    /// <summary>The files that nothing has asked for yet, and whose mistakes have therefore not come to light.</summary>
    public static IEnumerable<string> Unread => Folder.Files("tables", "*.json").Where(file => !Loaded.Value.Keys
        .Any(key => file.StartsWith(key.EndsWith('/') ? $"tables/{key}" : $"tables/{key}.json", StringComparison.Ordinal)));

    static T Once<T>(string key, Func<T> load) where T : class
    {
        if (!Loaded.Value.TryGetValue(key, out var table)) Loaded.Value[key] = table = load();
        return (T)table;
    }

    static List<T> ReadObjects<T>(string file) => Read<Collection<T>>(file).objects;

    static void Check(string file, IList objects)
    {
        for (var i = 0; i < objects.Count; i++)
            if ((objects[i] is null ? "it is null" : (objects[i] as IChecked)?.Problem) is { } problem)
                throw new ContentException(file, $"objects[{i}]", problem);
    }

    static T Read<T>(string file)
    {
        try
        {
            var table = JsonSerializer.Deserialize<T>(Folder.Read(file), Json.TableOptions) ?? throw new JsonException("it is null");
            if (table is IEntries list) Check(file, list.Entries);
            return (table as IChecked)?.Problem is { } problem ? throw new ContentException(file, "the table", problem) : table;
        }
        catch (JsonException exception)
        {
            throw new ContentException(file, $"{exception.Path?.TrimStart('$', '.')}, line {exception.LineNumber + 1}", exception.Message);
        }
    }
}
