namespace Oreholm.Driver;

/// <summary>A save file in memory. It outlives the apps that are launched over it.</summary>
public sealed class MemorySaveFile : ISaveFile
{
    public Dictionary<string, string> Values { get; } = [];
    public bool WasDamaged { get; set; }

    /// <summary>Makes every commit fail, as a full disk does.</summary>
    public bool IsFull { get; set; }

    /// <summary>Makes every commit fail, as a save that another program holds does.</summary>
    public bool IsLocked { get; set; }

    public Dictionary<string, string> ReadAll() => new(Values);

    public void Commit(IReadOnlyDictionary<string, string?> changes)
    {
        if (IsFull) throw new IOException("The disk is full.");
        if (IsLocked) throw new SaveLockedException("Another program is using the save.");
        foreach (var (key, value) in changes)
        {
            if (value is null) Values.Remove(key);
            else Values[key] = value;
        }
    }

    /// <summary>Leaves a data folder that the real game opens.</summary>
    public void CopyTo(string folder)
    {
        using var file = new SqliteSaveFile(folder);
        if (file.ReadAll().Count > 0) throw new IOException($"{folder} already holds a save.");
        file.Commit(Values.ToDictionary(pair => pair.Key, pair => (string?)pair.Value));
    }
}
