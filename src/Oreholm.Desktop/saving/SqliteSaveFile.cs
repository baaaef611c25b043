using System.Runtime.InteropServices;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Oreholm.Desktop;

/// <summary>
/// The stored settings in "save.db". Each good start leaves a copy of it. A damaged file is kept aside under another name,
/// never overwritten, and that copy takes its place. A file that another program puts in its place while the game plays is
/// kept aside too, and what the game holds is written whole into a new one.
/// </summary>
public sealed partial class SqliteSaveFile : ISaveFile, IDisposable
{
    const int NoSuchTable = 1, Busy = 5, Locked = 6, Corrupt = 11, Full = 13, NotADatabase = 26, HasMovedControl = 20;

    // The log is folded into the file every few hundred kilobytes and then cut back, so that on a nearly full disk it never
    // needs more room than it already holds.
    const int CheckpointPages = 64, LargestLog = 512 * 1024;

    // A database is its file and, after a crash, its write-ahead log.
    static readonly string[] Suffixes = ["", "-wal"];

    // What SQLite keeps beside a database while it is open: the log and its index.
    static readonly string[] Beside = ["-wal", "-shm"];

    readonly string folder, path, backupPath;
    // All that the file holds, kept up to date by each commit, so that it can be written whole into a file made anew.
    readonly Dictionary<string, string> values;
    readonly List<UnreadableRow> unreadable;
    SqliteConnection? writer;

    // The file that the writer had open is no longer "save.db": whatever stands there now came from elsewhere.
    bool isLost;

    // "save.db" was made anew and holds less than the game has, until a commit has written all of it.
    bool wantsWhole;

    public SqliteSaveFile(string folder)
    {
        (this.folder, path, backupPath) = (folder, Path.Combine(folder, "save.db"), Path.Combine(folder, "save.backup.db"));
        try
        {
            // Without its log the file is still a whole save, only without the last moments that the log held.
            foreach (var suffix in Beside.Where(suffix => IsNotAFile(path + suffix))) FileErrors.Ignore(() => KeepAsideBeside(path, suffix));
            (values, unreadable) = IsNotAFile(path) ? Recover(notAFile: true) : !File.Exists(path) ? new([], []) : Read(path) ?? Recover();
        }
        catch (Exception exception) when (FileErrors.Include(exception))
        {
            // Starting afresh over a save that merely can't be read now would destroy it.
            throw new LaunchException($"Oreholm can't read its save, {path}: {exception.Message}");
        }
        if (values.Count > 0 && !WasDamaged) FileErrors.Ignore(BackUp);
    }

    public bool WasDamaged { get; private set; }

    public bool WasNotAFile { get; private set; }

    public bool WasRestored { get; private set; }

    public bool BackupWasDamaged { get; private set; }

    public Dictionary<string, string> ReadAll() => new(values);

    public IReadOnlyList<(string Key, string Text)> Unreadable => [.. unreadable.Select(row => (row.Key, row.Text))];

    public string? KeptFromElsewhere { get; private set; }

    public bool HasLeftItsPlace => writer is not null && HasMoved(writer);

    public void Commit(IReadOnlyDictionary<string, string?> changes)
    {
        try
        {
            // Asked before every write: one look at the folder, which never waits.
            if (HasLeftItsPlace) LetGoOfMoved();
            if (isLost) TakeBackThePlace();
            var connection = Writer();
            Try(connection, "BEGIN IMMEDIATE");
            try
            {
                // They go in the same transaction as the copies that the game keeps of them.
                foreach (var row in unreadable) Execute(connection, $"DELETE FROM settings WHERE rowid = {row.Id}");
                var rows = wantsWhole ? values.Where(pair => !changes.ContainsKey(pair.Key)).Select(pair => (pair.Key, (string?)pair.Value))
                    .Concat(changes.Select(pair => (pair.Key, pair.Value))) : changes.Select(pair => (pair.Key, pair.Value));
                foreach (var (key, value) in rows)
                {
                    // Deleted first, since a table made by hand may have no unique key to replace by.
                    Execute(connection, "DELETE FROM settings WHERE key = $1", key);
                    if (value is not null) Execute(connection, "INSERT INTO settings(key, value) VALUES ($1, $2)", key, value);
                }
                Try(connection, "COMMIT");
            }
            catch
            {
                raw.sqlite3_exec(connection.Handle, "ROLLBACK");
                throw;
            }
            unreadable.Clear();
            wantsWhole = false;
            foreach (var (key, value) in changes)
            {
                if (value is null) values.Remove(key);
                else values[key] = value;
            }
        }
        catch (SaveLockedException)
        {
            // The file is sound, and the same connection tries again as soon as the lock is gone.
            throw;
        }
        catch (Exception exception) when (FileErrors.Include(exception))
        {
            // The next try opens the file anew, in case the trouble has passed. On a full disk that would give up the room that
            // the log holds, which is then taken again by the next write that gets through, and lost with the one after it.
            if (exception is not SqliteException { SqliteErrorCode: Full }) Dispose();
            throw new IOException(exception.Message, exception);
        }
    }

    public void Dispose()
    {
        writer?.Dispose();
        writer = null;
    }

    /// <summary>
    /// Whether "save.db" is no longer the file that the connection has open: another was renamed over it, or it was moved away
    /// or deleted. Where an open file can't be renamed over, as on Windows, the answer is always no.
    /// </summary>
    static bool HasMoved(SqliteConnection connection)
    {
        var moved = 0;
        return FileControl(connection.Handle!, "main", HasMovedControl, ref moved) == raw.SQLITE_OK && moved != 0;
    }

    [LibraryImport("e_sqlite3", EntryPoint = "sqlite3_file_control", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int FileControl(sqlite3 database, string name, int operation, ref int argument);

    /// <summary>
    /// Folds the log into the file that the connection has open, wherever that file is now, and closes it. SQLite then leaves
    /// the log by its old name, where it would be laid over whatever file now has that name.
    /// </summary>
    void LetGoOfMoved()
    {
        // Only the open file is written, never the one that took its name, and the log is cut to nothing.
        FileErrors.Ignore(() => Try(writer!, "PRAGMA wal_checkpoint(TRUNCATE)"));
        Dispose();
        (isLost, wantsWhole) = (true, true);
        unreadable.Clear();
        // An empty log is ours. One that holds something came with the file beside it.
        DeleteEmptyLog(path);
    }

    /// <summary>Keeps aside whatever came in place of the save, so that the game's own file can be made anew.</summary>
    void TakeBackThePlace()
    {
        if (IsThere(path)) KeptFromElsewhere = Path.GetFullPath(KeepAside(path, "from-elsewhere"));
        else if (!IsNotAFile(path + "-shm")) File.Delete(path + "-shm");
        isLost = false;
    }

    SqliteConnection Writer()
    {
        if (writer is not null) return writer;
        Directory.CreateDirectory(folder);
        if (!File.Exists(path)) CreateWhole();
        var connection = Open(path, SqliteOpenMode.ReadWrite);
        try
        {
            Try(connection, "PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL; "
                + $"PRAGMA wal_autocheckpoint = {CheckpointPages}; PRAGMA journal_size_limit = {LargestLog}");
        }
        catch
        {
            connection.Dispose();
            throw;
        }
        return writer = connection;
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

    Contents Recover(bool notAFile = false)
    {
        (WasDamaged, WasNotAFile) = (true, notAFile);
        var restored = File.Exists(backupPath) ? Read(backupPath, inPlace: false) : null;
        (WasRestored, BackupWasDamaged) = (restored is not null, restored is null && IsThere(backupPath));
        if (restored is null) KeepAside(backupPath);
        else File.Copy(backupPath, path + ".new", overwrite: true);
        KeepAside(path);
        if (restored is not null) File.Move(path + ".new", path);
        return restored ?? new([], []);
    }

    /// <summary>Moves a database and its log to the first free name of their kind, such as "save.damaged-1.db", and says which.</summary>
    static string KeepAside(string file, string kind = "damaged")
    {
        var aside = AsideName(file, kind);
        // Reading a database makes an empty log, which has nothing to keep.
        DeleteEmptyLog(file);
        foreach (var suffix in Suffixes.Where(suffix => IsThere(file + suffix))) Move(file + suffix, aside + suffix);
        // The index of the log is made afresh, unless it too is something else.
        if (IsNotAFile(file + "-shm")) Move(file + "-shm", aside + "-shm");
        else File.Delete(file + "-shm");
        return aside;
    }

    /// <summary>A log that holds nothing is only in the way.</summary>
    static void DeleteEmptyLog(string file)
    {
        if (new FileInfo(file + "-wal") is { Exists: true, Length: 0, LinkTarget: null }) File.Delete(file + "-wal");
    }

    /// <summary>Keeps aside only what stands beside a database, under the name of a damaged copy that has no file of its own.</summary>
    static void KeepAsideBeside(string file, string suffix) => Move(file + suffix, AsideName(file, "damaged") + suffix);

    static string AsideName(string file, string kind) => Enumerable.Range(1, int.MaxValue).Select(n => Path.ChangeExtension(file, $"{kind}-{n}.db"))
        .First(name => !Suffixes.Concat(Beside).Any(suffix => IsThere(name + suffix)));

    static bool IsThere(string entry) => Path.Exists(entry) || new FileInfo(entry).LinkTarget is not null;

    /// <summary>A folder, or a link that leads nowhere, where SQLite wants a file: no write could ever get through it.</summary>
    static bool IsNotAFile(string entry)
    {
        try
        {
            var link = new FileInfo(entry);
            return Directory.Exists(entry) || (link.LinkTarget is not null && link.ResolveLinkTarget(true) is not { Exists: true });
        }
        catch (IOException)
        {
            return true;
        }
    }

    static void Move(string from, string to)
    {
        // The link itself is moved, wherever it leads.
        if (new FileInfo(from).LinkTarget is { } target)
        {
            File.CreateSymbolicLink(to, target);
            File.Delete(from);
        }
        else if (Directory.Exists(from)) Directory.Move(from, to);
        else File.Move(from, to);
    }

    /// <summary>Everything in a database, or null when it is damaged. The file is left as it is.</summary>
    /// <param name="inPlace">False for a copy that the game doesn't write, which is read elsewhere so that it gains no files beside it.</param>
    static Contents? Read(string file, bool inPlace = true)
    {
        // SQLite would throw away the log that stands beside an empty file.
        if (new FileInfo(file).Length == 0) return null;
        try
        {
            if (inPlace) return ReadInPlace(file);
        }
        catch (SqliteException)
        {
            // Even reading makes files beside the database, which a full or read-only folder refuses.
        }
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

    static Contents? ReadInPlace(string file)
    {
        try
        {
            using var connection = Open(file, SqliteOpenMode.ReadOnly);
            if (Execute(connection, "PRAGMA integrity_check") is not "ok") return null;
            // Only the game's own texts are read as records. A key or value of another kind is kept as SQL writes it.
            using var command = new SqliteCommand(
                "SELECT rowid, typeof(key) = 'text', typeof(value) = 'text', iif(typeof(key) = 'text', key, quote(key)), "
                + "iif(typeof(value) = 'text', value, quote(value)) FROM settings ORDER BY rowid", connection);
            using var rows = command.ExecuteReader();
            var contents = new Contents([], []);
            while (rows.Read())
            {
                if (rows.GetBoolean(1) && rows.GetBoolean(2)) contents.Values[rows.GetString(3)] = rows.GetString(4);
                else contents.Unreadable.Add(new(rows.GetInt64(0), rows.GetString(3), rows.GetString(4)));
            }
            return contents;
        }
        catch (SqliteException exception) when (exception.SqliteErrorCode is NoSuchTable or Corrupt or NotADatabase)
        {
            return null;
        }
    }

    sealed record Contents(Dictionary<string, string> Values, List<UnreadableRow> Unreadable);

    readonly record struct UnreadableRow(long Id, string Key, string Text);

    static SqliteConnection Open(string file, SqliteOpenMode mode)
    {
        SqliteConnectionStringBuilder options =
            new() { DataSource = Path.GetFullPath(file), Mode = mode, Pooling = false, DefaultTimeout = 1 };
        var connection = new SqliteConnection(options.ToString());
        connection.Open();
        return connection;
    }

    /// <summary>Runs statements without waiting for a lock that another program holds: the game's thread can't stand still.</summary>
    /// <exception cref="SaveLockedException">The lock is held.</exception>
    static void Try(SqliteConnection connection, string sql)
    {
        var result = raw.sqlite3_exec(connection.Handle, sql);
        if (result is Busy or Locked) throw new SaveLockedException("Another program is using the save.");
        if (result != raw.SQLITE_OK) throw new SqliteException(raw.sqlite3_errmsg(connection.Handle).utf8_to_string(), result);
    }

    static object? Execute(SqliteConnection connection, string sql, params ReadOnlySpan<string> arguments)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        for (var i = 0; i < arguments.Length; i++) command.Parameters.AddWithValue($"${i + 1}", arguments[i]);
        return command.ExecuteScalar();
    }
}
