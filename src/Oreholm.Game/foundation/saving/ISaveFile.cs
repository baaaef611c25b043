namespace Oreholm.Game;

/// <summary>Where the stored settings last between runs.</summary>
public interface ISaveFile
{
    /// <summary>The file was found damaged at this start, and kept aside. What is read comes from the backup copy, if it was good.</summary>
    bool WasDamaged { get; }

    /// <summary>What was kept aside was not a file at all, such as a folder in its place.</summary>
    bool WasNotAFile => false;

    /// <summary>There was no file at this start, but there was a backup copy. What is read comes from the copy, if it was good.</summary>
    bool WasMissing => false;

    /// <summary>A damaged or missing file gave way to its backup copy. Otherwise a new game begins.</summary>
    bool WasRestored => true;

    /// <summary>The backup copy was damaged too, and was kept aside.</summary>
    bool BackupWasDamaged => false;

    /// <summary>
    /// The full path under which the last file that another program put in place of the save, while the game played, was kept
    /// aside; null while there was none. What the game holds went on into a file of its own.
    /// </summary>
    string? KeptFromElsewhere => null;

    /// <summary>
    /// Another program has renamed a file over the save, written one into it, moved it away or deleted it since the last commit,
    /// so that the next one writes everything anew. Cheap enough to ask every second.
    /// </summary>
    bool HasLeftItsPlace => false;

    Dictionary<string, string> ReadAll();

    /// <summary>Records found at this start that are not a text under a text key, as key and content. The next commit drops them.</summary>
    IReadOnlyList<(string Key, string Text)> Unreadable => [];

    /// <summary>Writes all of the changes or none. A null value removes its key.</summary>
    /// <exception cref="IOException">Nothing was written.</exception>
    void Commit(IReadOnlyDictionary<string, string?> changes);
}

/// <summary>Another program holds the save for now. Nothing was written, and nothing waited for it.</summary>
public sealed class SaveLockedException(string message) : IOException(message);
