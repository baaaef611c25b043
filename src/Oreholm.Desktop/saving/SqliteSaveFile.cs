using System.Buffers.Binary;
using System.Runtime.InteropServices;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Oreholm.Desktop;

/// <summary>
/// The stored settings in "save.db". Each good start leaves a copy of it. A damaged file is kept aside under another name,
/// never overwritten, and that copy takes its place. A file that another program puts in its place while the game plays is
/// kept aside too, and what the game holds is written whole into a new one. A whole file is only ever made under another
/// name and renamed into place, and no journal stands beside it between writes, so that a kill at any moment leaves one
/// whole save.
/// </summary>
public sealed partial class SqliteSaveFile : ISaveFile, IDisposable
{
    const int NoSuchTable = 1, Busy = 5, Locked = 6, Corrupt = 11, NotADatabase = 26, HasMovedControl = 20;

    // A program that only reads the save holds a commit back for a moment, which is waited for; one that writes is not.
    const int ReaderWaitMilliseconds = 30;

    // A database is its file and, while a write runs or after a kill in one, its journal. A save of an older version may
    // have a write-ahead log.
    static readonly string[] Suffixes = ["", "-journal", "-wal"];

    // What SQLite may keep beside a database: the journal, the log and the log's index.
    static readonly string[] Beside = ["-journal", "-wal", "-shm"];

    readonly string folder, path, draftPath, newPath, backupPath, backupDraftPath;
    // All that the file holds, kept up to date by each commit, so that it can be written whole into a file made anew.
    readonly Dictionary<string, string> values;
    readonly List<UnreadableRow> unreadable;
    readonly Action<string>? stepped;
    SqliteConnection? writer;

    // "save.db" is the game's own file, as the last commit left it. Otherwise the next commit takes the place anew.
    bool ownsThePlace;

    // What "save.db" looked like after the game last wrote it, to tell a write by another program.
    Stamp? stamp;

    /// <param name="stepped">Told the name of each step on the disk once it is done.</param>
    public SqliteSaveFile(string folder, Action<string>? stepped = null)
    {
        (this.folder, this.stepped) = (folder, stepped);
        (path, backupPath) = (Path.Combine(folder, "save.db"), Path.Combine(folder, "save.backup.db"));
        (draftPath, newPath, backupDraftPath) = (path + ".draft", path + ".new", backupPath + ".draft");
        try
        {
            // A draft is unfinished until it is renamed, so one left by a kill holds nothing to keep.
            foreach (var draft in (string[])[draftPath, backupDraftPath]) RemoveDraft(draft);
            // Without its log the file is still a whole save, only without the last moments that the log held.
            foreach (var suffix in Beside.Where(suffix => IsNotAFile(path + suffix))) FileErrors.Ignore(() => KeepAsideBeside(path, suffix));
            (values, unreadable) = IsThere(newPath) ? Promote() : IsNotAFile(path) ? Recover(notAFile: true)
                : !IsThere(path) ? File.Exists(backupPath) ? Recover(missing: true) : new([], []) : Read(path) ?? Recover();
            ownsThePlace = File.Exists(path);
            if (ownsThePlace) stamp = StampOf(path);
        }
        catch (Exception exception) when (FileErrors.Include(exception))
        {
            // Starting afresh over a save that merely can't be read now would destroy it.
            throw new LaunchException($"Oreholm can't read its save, {path}: {exception.Message}");
        }
        // A save that came back from the copy is that copy already.
        if (values.Count > 0 && !WasDamaged && !WasMissing) FileErrors.Ignore(BackUp);
    }

    public bool WasDamaged { get; private set; }

    public bool WasNotAFile { get; private set; }

    public bool WasMissing { get; private set; }

    public bool WasRestored { get; private set; }

    public bool BackupWasDamaged { get; private set; }

    public Dictionary<string, string> ReadAll() => new(values);

    public IReadOnlyList<(string Key, string Text)> Unreadable => [.. unreadable.Select(row => (row.Key, row.Text))];

    public string? KeptFromElsewhere { get; private set; }

    public bool HasLeftItsPlace => ownsThePlace && stamp is not null && ((writer is not null && HasMoved(writer)) || WrittenByAnother());

    public void Commit(IReadOnlyDictionary<string, string?> changes)
    {
        try
        {
            // Asked before every write: a look at the folder and at the file's first bytes, which never waits.
            if (HasLeftItsPlace) LetGo();
            if (ownsThePlace) WriteChanges(changes);
            else WriteWhole(changes);
            unreadable.Clear();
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

    void WriteChanges(IReadOnlyDictionary<string, string?> changes)
    {
        var connection = Writer();
        Try(connection, "BEGIN IMMEDIATE");
        try
        {
            // They go in the same transaction as the copies that the game keeps of them.
            foreach (var row in unreadable) Execute(connection, $"DELETE FROM settings WHERE rowid = {row.Id}");
            foreach (var (key, value) in changes) Put(connection, key, value);
            raw.sqlite3_busy_timeout(connection.Handle, ReaderWaitMilliseconds);
            try
            {
                Try(connection, "COMMIT");
            }
            finally
            {
                raw.sqlite3_busy_timeout(connection.Handle, 0);
            }
        }
        catch
        {
            raw.sqlite3_exec(connection.Handle, "ROLLBACK");
            // What was begun is undone, which still counts as a write of the game's own.
            stamp = StampOf(path);
            throw;
        }
        stamp = StampOf(path);
    }

    /// <summary>
    /// Makes "save.db" anew from all that the game holds: a draft, which is renamed to "save.db.new" once whole; then whatever
    /// stands in the save's place is kept aside, and the new file takes it. A start that finds "save.db.new" finishes the work.
    /// </summary>
    void WriteWhole(IReadOnlyDictionary<string, string?> changes)
    {
        Directory.CreateDirectory(folder);
        RemoveDraft(draftPath);
        using (var draft = Open(draftPath, SqliteOpenMode.ReadWriteCreate))
        {
            Execute(draft, "CREATE TABLE settings(key TEXT PRIMARY KEY NOT NULL, value TEXT NOT NULL)");
            Try(draft, "BEGIN");
            foreach (var (key, value) in values.Where(pair => !changes.ContainsKey(pair.Key))) Put(draft, key, value);
            foreach (var (key, value) in changes) Put(draft, key, value);
            Try(draft, "COMMIT");
        }
        Stepped("draft written");
        File.Move(draftPath, newPath, overwrite: true);
        Stepped("draft renamed to new");
        if (IsThere(path)) KeptFromElsewhere = Path.GetFullPath(KeepAside(path, "from-elsewhere"));
        Stepped("place cleared");
        MoveIntoPlace(newPath);
        Stepped("new renamed into place");
        (ownsThePlace, stamp) = (true, StampOf(path));
    }

    /// <summary>Lets go of a file that has left its place, or that another program has written, without writing to it.</summary>
    void LetGo()
    {
        // Closing writes nothing: between commits the file has no journal to fold into it.
        Dispose();
        ownsThePlace = false;
        unreadable.Clear();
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

    /// <summary>A program that copies a file over the save writes into it where it is; the file then differs from its last commit.</summary>
    bool WrittenByAnother()
    {
        try
        {
            return StampOf(path) != stamp;
        }
        catch (Exception exception) when (FileErrors.Include(exception))
        {
            // A file that can't be looked at now is not taken for another's.
            return false;
        }
    }

    /// <summary>The file's length, its last write and the change counter in its header, or null when it isn't there.</summary>
    static Stamp? StampOf(string file)
    {
        var info = new FileInfo(file);
        if (!info.Exists) return null;
        using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete, bufferSize: 1);
        Span<byte> counter = stackalloc byte[4];
        stream.Position = 24;
        return new(info.Length, info.LastWriteTimeUtc, stream.ReadAtLeast(counter, 4, throwOnEndOfStream: false) == 4
            ? BinaryPrimitives.ReadUInt32BigEndian(counter) : 0);
    }

    readonly record struct Stamp(long Length, DateTime Written, uint Changes);

    SqliteConnection Writer()
    {
        if (writer is not null) return writer;
        var connection = Open(path, SqliteOpenMode.ReadWrite);
        try
        {
            // A save of an older version folds its log into itself here, and loses it.
            Try(connection, "PRAGMA journal_mode = DELETE; PRAGMA synchronous = FULL");
        }
        catch
        {
            connection.Dispose();
            throw;
        }
        stamp = StampOf(path);
        return writer = connection;
    }

    void BackUp()
    {
        RemoveDraft(backupDraftPath);
        Execute(Writer(), "VACUUM INTO $1", backupDraftPath);
        Stepped("backup draft written");
        File.Move(backupDraftPath, backupPath, overwrite: true);
        Stepped("backup draft renamed into place");
    }

    /// <summary>
    /// Finishes a whole save that a kill left as "save.db.new". Whatever stood in its place meanwhile came from elsewhere,
    /// and is kept aside as such, or as damaged when it doesn't read.
    /// </summary>
    Contents Promote()
    {
        if (Read(newPath, inPlace: false) is not { } promoted)
        {
            // Only a disk that failed can leave one so; the save in place, if any, is played.
            KeepAside(newPath);
            Stepped("damaged new kept aside");
            return IsThere(path) ? Read(path) ?? Recover() : File.Exists(backupPath) ? Recover(missing: true) : new([], []);
        }
        if (IsNotAFile(path) || (IsThere(path) && Read(path, inPlace: false) is null))
        {
            (WasDamaged, WasNotAFile, WasRestored) = (true, IsNotAFile(path), true);
            KeepAside(path);
        }
        else if (IsThere(path)) KeptFromElsewhere = Path.GetFullPath(KeepAside(path, "from-elsewhere"));
        Stepped("place cleared");
        MoveIntoPlace(newPath);
        Stepped("new renamed into place");
        return promoted;
    }

    Contents Recover(bool notAFile = false, bool missing = false)
    {
        (WasDamaged, WasNotAFile, WasMissing) = (!missing, notAFile, missing);
        var restored = File.Exists(backupPath) ? Read(backupPath, inPlace: false) : null;
        (WasRestored, BackupWasDamaged) = (restored is not null, restored is null && IsThere(backupPath));
        if (restored is null)
        {
            if (IsThere(backupPath)) KeepAside(backupPath);
            Stepped("backup kept aside");
        }
        else
        {
            File.Copy(backupPath, draftPath);
            Stepped("backup copied to draft");
            // With nothing in its place, the copy goes there at once.
            if (missing) MoveIntoPlace(draftPath);
            else File.Move(draftPath, newPath);
            Stepped(missing ? "draft renamed into place" : "draft renamed to new");
        }
        if (missing) return restored ?? new([], []);
        KeepAside(path);
        Stepped("place cleared");
        if (restored is not null)
        {
            MoveIntoPlace(newPath);
            Stepped("new renamed into place");
        }
        return restored ?? new([], []);
    }

    /// <summary>
    /// Renames a whole save into the place that is free. A journal or log left there by a save that is gone belongs to no
    /// file now, and would be laid over the one that comes.
    /// </summary>
    void MoveIntoPlace(string whole)
    {
        foreach (var suffix in Beside.Where(suffix => File.Exists(path + suffix))) File.Delete(path + suffix);
        File.Move(whole, path);
    }

    void RemoveDraft(string draft)
    {
        foreach (var suffix in Suffixes.Where(suffix => File.Exists(draft + suffix)))
        {
            File.Delete(draft + suffix);
            Stepped("draft removed");
        }
    }

    void Stepped(string step) => stepped?.Invoke(step);

    /// <summary>Moves a database and its journal to the first free name of their kind, such as "save.damaged-1.db", and says which.</summary>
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
            if (inPlace) return ReadInPlace(file, SqliteOpenMode.ReadOnly);
        }
        catch (SqliteException)
        {
            // Even reading makes files beside the database, which a full or read-only folder refuses, and a journal left by a
            // kill in a write can only be undone by a writer.
        }
        var scratch = Directory.CreateTempSubdirectory("oreholm");
        try
        {
            var copy = Path.Combine(scratch.FullName, "save.db");
            foreach (var suffix in Suffixes.Where(suffix => File.Exists(file + suffix))) File.Copy(file + suffix, copy + suffix);
            return ReadInPlace(copy, SqliteOpenMode.ReadWrite);
        }
        finally
        {
            scratch.Delete(recursive: true);
        }
    }

    static Contents? ReadInPlace(string file, SqliteOpenMode mode)
    {
        try
        {
            using var connection = Open(file, mode);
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

    static void Put(SqliteConnection connection, string key, string? value)
    {
        if (value is null)
        {
            Execute(connection, "DELETE FROM settings WHERE key = $1", key);
            return;
        }
        // Written over where it stands, so that only the pages whose bytes differ are written, and added only where it is new,
        // since a table made by hand may have no unique key to replace by.
        using var update = Command(connection, "UPDATE settings SET value = $2 WHERE key = $1", key, value);
        if (update.ExecuteNonQuery() == 0) Execute(connection, "INSERT INTO settings(key, value) VALUES ($1, $2)", key, value);
    }

    static object? Execute(SqliteConnection connection, string sql, params ReadOnlySpan<string> arguments)
    {
        using var command = Command(connection, sql, arguments);
        return command.ExecuteScalar();
    }

    static SqliteCommand Command(SqliteConnection connection, string sql, params ReadOnlySpan<string> arguments)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        for (var i = 0; i < arguments.Length; i++) command.Parameters.AddWithValue($"${i + 1}", arguments[i]);
        return command;
    }
}
