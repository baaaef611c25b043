using Microsoft.Data.Sqlite;

namespace Oreholm.Desktop;

/// <summary>
/// The stored settings in "save.db". Each good start leaves a copy of it. A damaged file is kept aside under another name,
/// never overwritten, and that copy takes its place.
/// </summary>
public sealed class SqliteSaveFile : ISaveFile, IDisposable
{
    const int NoSuchTable = 1, Corrupt = 11, NotADatabase = 26;

    // A database is its file and, after a crash, its write-ahead log.
    static readonly string[] Suffixes = ["", "-wal"];

    readonly string folder, path, backupPath;
    readonly Dictionary<string, string> values;
    SqliteConnection? writer;

    public SqliteSaveFile(string folder)
    {
        (this.folder, path, backupPath) = (folder, Path.Combine(folder, "save.db"), Path.Combine(folder, "save.backup.db"));
        try
        {
            values = !File.Exists(path) ? [] : Read(path) ?? Recover();
        }
        catch (Exception exception) when (FileErrors.Include(exception))
        {
            // Starting afresh over a save that merely can't be read now would destroy it.
            throw new LaunchException($"Oreholm can't read its save, {path}: {exception.Message}");
        }
        if (values.Count > 0 && !WasDamaged) FileErrors.Ignore(BackUp);
    }

    public bool WasDamaged { get; private set; }

    public Dictionary<string, string> ReadAll() => new(values);

    public void Commit(IReadOnlyDictionary<string, string?> changes)
    {
        try
        {
            using var transaction = Writer().BeginTransaction();
            foreach (var (key, value) in changes)
            {
                if (value is null) Execute(writer!, "DELETE FROM settings WHERE key = $1", key);
                else Execute(writer!, "INSERT OR REPLACE INTO settings(key, value) VALUES ($1, $2)", key, value);
            }
            transaction.Commit();
        }
        catch (Exception exception) when (FileErrors.Include(exception))
        {
            // The next try opens the file anew, in case the trouble has passed.
            Dispose();
            throw new IOException(exception.Message, exception);
        }
    }

    public void Dispose()
    {
        writer?.Dispose();
        writer = null;
    }

    SqliteConnection Writer()
    {
        if (writer is not null) return writer;
        Directory.CreateDirectory(folder);
        if (!File.Exists(path)) CreateWhole();
        writer = Open(path, SqliteOpenMode.ReadWrite);
        Execute(writer, "PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL");
        return writer;
    }

    // Made under another name first, so that a "save.db" without its table always means damage.
    void CreateWhole()
    {
        var draft = path + ".new";
        File.Delete(draft);
        using (var connection = Open(draft, SqliteOpenMode.ReadWriteCreate))
            Execute(connection, "CREATE TABLE settings(key TEXT PRIMARY KEY NOT NULL, value TEXT NOT NULL)");
        File.Delete(path + "-wal");
        File.Move(draft, path);
    }

    void BackUp()
    {
        var draft = backupPath + ".new";
        File.Delete(draft);
        Execute(Writer(), "VACUUM INTO $1", draft);
        File.Move(draft, backupPath, overwrite: true);
    }

    Dictionary<string, string> Recover()
    {
        WasDamaged = true;
        var restored = File.Exists(backupPath) ? Read(backupPath) : null;
        if (restored is null) KeepAside(backupPath);
        else File.Copy(backupPath, path + ".new", overwrite: true);
        KeepAside(path);
        if (restored is not null) File.Move(path + ".new", path);
        return restored ?? [];
    }

    static void KeepAside(string file)
    {
        var aside = Enumerable.Range(1, int.MaxValue).Select(n => Path.ChangeExtension(file, $"damaged-{n}.db"))
            .First(name => !File.Exists(name));
        foreach (var suffix in Suffixes.Where(suffix => File.Exists(file + suffix))) File.Move(file + suffix, aside + suffix);
        File.Delete(file + "-shm");
    }

    /// <summary>Everything in a database, or null when it is damaged. The file is left as it is.</summary>
    static Dictionary<string, string>? Read(string file)
    {
        // SQLite would throw away the log that stands beside an empty file.
        if (new FileInfo(file).Length == 0) return null;
        try
        {
            return ReadInPlace(file);
        }
        catch (SqliteException)
        {
            // Even reading makes files beside the database, which a full or read-only folder refuses.
            var scratch = Directory.CreateTempSubdirectory("oreholm");
            try
            {
                var copy = Path.Combine(scratch.FullName, "save.db");
                foreach (var suffix in Suffixes.Where(suffix => File.Exists(file + suffix))) File.Copy(file + suffix, copy + suffix);
                return ReadInPlace(copy);
            }
            finally
            {
                scratch.Delete(recursive: true);
            }
        }
    }

    static Dictionary<string, string>? ReadInPlace(string file)
    {
        try
        {
            using var connection = Open(file, SqliteOpenMode.ReadOnly);
            if (Execute(connection, "PRAGMA integrity_check") is not "ok") return null;
            using var command = new SqliteCommand("SELECT key, value FROM settings", connection);
            using var rows = command.ExecuteReader();
            var values = new Dictionary<string, string>();
            while (rows.Read()) values[rows.GetString(0)] = rows.GetString(1);
            return values;
        }
        catch (SqliteException exception) when (exception.SqliteErrorCode is NoSuchTable or Corrupt or NotADatabase)
        {
            return null;
        }
    }

    static SqliteConnection Open(string file, SqliteOpenMode mode)
    {
        SqliteConnectionStringBuilder options =
            new() { DataSource = Path.GetFullPath(file), Mode = mode, Pooling = false, DefaultTimeout = 1 };
        var connection = new SqliteConnection(options.ToString());
        connection.Open();
        return connection;
    }

    static object? Execute(SqliteConnection connection, string sql, params ReadOnlySpan<string> arguments)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        for (var i = 0; i < arguments.Length; i++) command.Parameters.AddWithValue($"${i + 1}", arguments[i]);
        return command.ExecuteScalar();
    }
}
