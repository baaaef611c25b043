namespace Oreholm.Desktop;

public static class DataFolder
{
    /// <summary>
    /// Keeps other copies of the game out of a folder until the result is disposed or the process dies. Null for a folder
    /// that can't be written, where no copy can do harm.
    /// </summary>
    public static IDisposable? Claim(string folder)
    {
        var path = Path.Combine(folder, "in-use.lock");
        FileErrors.Ignore(() =>
        {
            Directory.CreateDirectory(folder);
            if (!File.Exists(path)) File.Create(path).Dispose();
        });
        try
        {
            return File.Exists(path) ? new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None) : null;
        }
        catch (IOException)
        {
            throw new LaunchException($"Another copy of Oreholm is already playing from {folder}.");
        }
        catch (UnauthorizedAccessException)
        {
            throw new LaunchException($"Oreholm may not read {folder}.");
        }
    }
}

static class FileErrors
{
    public static bool Include(Exception exception) =>
        exception is IOException or UnauthorizedAccessException or Microsoft.Data.Sqlite.SqliteException;

    /// <summary>For work that the game can do without when the disk is full or read-only.</summary>
    public static void Ignore(Action work)
    {
        try
        {
            work();
        }
        catch (Exception exception) when (Include(exception))
        {
        }
    }
}
