using System.Text.Json;

namespace Oreholm.Game;

/// <summary>
/// The game's persistent keys and values. A write is visible at once. All pending writes reach the file together, at the
/// end of a frame in which the player acted or else within a second, so that the records never disagree with each other.
/// Only what time alone has changed may wait longer, up to <see cref="IdleCommitInterval"/>.
/// </summary>
public sealed class StoredSettings
{
    /// <summary>Seconds that gold earned while nobody acts may wait to be written. The welcome-back pays back what a kill loses of it.</summary>
    public const float IdleCommitInterval = 15;

    // A lock that another program holds costs nothing to test, and the save goes through soon after it is gone.
    const float CommitInterval = 0.9f, RetryInterval = 3, LockedRetryInterval = 0.25f;

    // How often, in real seconds, the game looks whether another program has put its own file in the save's place.
    const float WatchInterval = 1;

    const string LockedNotice = "Save.Locked";

    // Where a file that another program put in the save's place was kept, until the player has been told.
    const string FromElsewhereKey = "SaveKeptFromElsewhere", FromElsewhereNotice = "Save.FromElsewhere";

    /// <summary>
    /// Raised just before a commit, for what is kept up to date only as often as it is written. While nothing else is pending it
    /// still comes every <see cref="IdleCommitInterval"/> of play, whatever holds game time still.
    /// </summary>
    public static readonly Signal Committing = new();

    readonly ISaveFile file;
    readonly Dictionary<string, string> committed;

    // A text, a record that is turned into its text only when that is needed, or null for a removal.
    readonly Dictionary<string, object?> pending = [];
    double commitAt, idleCommitAt, watchAt;
    bool isUrgent, hasLeftItsPlace;

    // The notice of the trouble that the last commit met, or null when it went through.
    string? failure;

    // The file from elsewhere that the player has been told of.
    string? toldFromElsewhere;

    public StoredSettings(ISaveFile file)
    {
        this.file = file;
        committed = file.ReadAll();
        if (file.WasMissing) Notices.Enqueue(new(file.WasRestored ? "Save.Missing" : "Save.Missing.BackupDamaged"));
        else if (file.WasDamaged)
            Notices.Enqueue(new((file.WasNotAFile ? "Save.NotAFile" : "Save.Damaged")
                + (file.WasRestored ? "" : file.BackupWasDamaged ? ".BothKeptAside" : ".NewGame")));
        foreach (var (key, text) in file.Unreadable) SetAside(key, text, "it or its key is not a text");
        // The game was quit or killed before it could tell of the file.
        if (committed.TryGetValue(FromElsewhereKey, out var kept)) Notices.Enqueue(new(FromElsewhereNotice, kept));
        // A kill came while the game's own file was taking the place back, and this start finished it.
        if (file.KeptFromElsewhere is { } elsewhere && elsewhere != kept) RememberKeptFromElsewhere(elsewhere);
    }

    public static StoredSettings Current => App.Current.Find<StoredSettings>()!;

    /// <summary>The last commit found the save held by another program.</summary>
    public bool IsLocked => failure == LockedNotice;

    /// <summary>The troubles that the player has not been told of yet.</summary>
    public Queue<SaveNotice> Notices { get; } = new();

    public bool HasKey(string key) => pending.TryGetValue(key, out var value) ? value is not null : committed.ContainsKey(key);

    public string GetString(string key, string fallback = "") =>
        (pending.TryGetValue(key, out var value) ? TextOf(value) : committed.GetValueOrDefault(key)) ?? fallback;

    public int GetInt(string key, int fallback = 0) => int.TryParse(GetString(key), out var value) ? value : fallback;

    public void SetString(string key, string value) => Set(key, value);

    public void SetInt(string key, int value) => SetString(key, $"{value}");

    public void DeleteKey(string key) => Set(key, null);

    /// <summary>Stores a record's fields as JSON.</summary>
    public void SetRecord(string key, object record) => Set(key, record);

    /// <summary>Stores a record that only time has changed. It goes with the next commit, or by itself after <see cref="IdleCommitInterval"/>.</summary>
    public void SetRecordLater(string key, object record) => pending[key] = record;

    /// <summary>Reads a record. A missing one is fresh; so is one that can't be read, whose text is kept aside.</summary>
    public T GetRecord<T>(string key) where T : new()
    {
        var text = GetString(key, "{}");
        Log.Info($"{key} : {text}");
        try
        {
            return Json.ReadRecord<T>(text);
        }
        catch (JsonException exception)
        {
            KeepAside(key, exception.Message);
            return new T();
        }
    }

    /// <summary>Moves a text that can't be read to a key of its own, and tells the player.</summary>
    public void KeepAside(string key, string reason)
    {
        SetAside(key, GetString(key), reason);
        DeleteKey(key);
    }

    /// <summary>The next notice to show. Once the player is told of a file from elsewhere, the save stops keeping its name.</summary>
    public SaveNotice TellNext()
    {
        var notice = Notices.Dequeue();
        if (notice.Term == FromElsewhereNotice && GetString(FromElsewhereKey) == notice.File) DeleteKey(FromElsewhereKey);
        return notice;
    }

    /// <summary>Has this frame's writes committed at its end, as if the player had acted in it.</summary>
    public void CommitSoon()
    {
        isUrgent = true;
        if (failure is null) commitAt = 0;
    }

    public void EndFrame(bool playerActed)
    {
        if (pending.Count == 0 && Clock.RealTime >= idleCommitAt)
        {
            Committing.Raise();
            if (pending.Count == 0) idleCommitAt = Clock.RealTime + IdleCommitInterval;
        }
        // A file put in the save's place is found within a second, not at the next write, so that a kill meanwhile loses nothing.
        if (Clock.RealTime >= watchAt)
        {
            watchAt = Clock.RealTime + WatchInterval;
            hasLeftItsPlace |= file.HasLeftItsPlace;
        }
        if (hasLeftItsPlace && (failure is null || Clock.RealTime >= commitAt)) Commit();
        else if (pending.Count > 0 && (Clock.RealTime >= (isUrgent ? commitAt : idleCommitAt) || (playerActed && failure is null))) Commit();
    }

    /// <summary>
    /// The look of <see cref="EndFrame"/> at whether another program has put its own file in the save's place, for a game that
    /// is paused: its clock stands still, so its host asks about once a second instead.
    /// </summary>
    public void WatchWhilePaused()
    {
        hasLeftItsPlace |= file.HasLeftItsPlace;
        if (hasLeftItsPlace) Commit();
    }

    /// <summary>Writes what is pending. When that fails it stays pending, the player is told, and the answer is false.</summary>
    public bool Commit()
    {
        Committing.Raise();
        var changes = pending.Select(pair => (pair.Key, Text: TextOf(pair.Value)))
            .Where(change => change.Text != committed.GetValueOrDefault(change.Key)).ToDictionary();
        try
        {
            if (changes.Count > 0 || hasLeftItsPlace) file.Commit(changes);
            hasLeftItsPlace = false;
        }
        catch (IOException exception)
        {
            var (notice, retry) = exception is SaveLockedException ? (LockedNotice, LockedRetryInterval) : ("Save.CannotWrite", RetryInterval);
            if (failure != notice)
            {
                Log.Error("The save can't be written: " + exception.Message);
                if (!Notices.Contains(new(notice))) Notices.Enqueue(new(notice));
            }
            (failure, commitAt, idleCommitAt) = (notice, Clock.RealTime + retry, Clock.RealTime + retry);
            return false;
        }
        foreach (var (key, text) in changes)
        {
            if (text is null) committed.Remove(key);
            else committed[key] = text;
        }
        pending.Clear();
        if (file.KeptFromElsewhere is { } elsewhere && elsewhere != toldFromElsewhere) RememberKeptFromElsewhere(elsewhere);
        (failure, isUrgent, commitAt, idleCommitAt) =
            (null, false, Clock.RealTime + CommitInterval, Clock.RealTime + IdleCommitInterval);
        return true;
    }

    // Its name is written at once, so that a quit or a kill before the notice shows still tells of it at the next start.
    void RememberKeptFromElsewhere(string elsewhere)
    {
        Log.Error($"Another program put a save in place of the one in play. It is kept as {elsewhere}");
        Notices.Enqueue(new(FromElsewhereNotice, elsewhere));
        toldFromElsewhere = elsewhere;
        var named = new Dictionary<string, string?> { [FromElsewhereKey] = elsewhere };
        try
        {
            file.Commit(named);
            committed[FromElsewhereKey] = elsewhere;
        }
        catch (IOException)
        {
            // It goes with the next commit.
            SetString(FromElsewhereKey, elsewhere);
        }
    }

    void Set(string key, object? value)
    {
        pending[key] = value;
        isUrgent = true;
    }

    void SetAside(string key, string text, string reason)
    {
        Log.Error($"The stored \"{key}\" can't be read: {reason}");
        var asideKey = Enumerable.Range(1, int.MaxValue).Select(n => $"{key}.unreadable.{n}").First(name => !HasKey(name));
        SetString(asideKey, text);
        if (!Notices.Contains(new("Save.RecordLost"))) Notices.Enqueue(new("Save.RecordLost"));
    }

    static string? TextOf(object? value) => value is null or string ? (string?)value : Json.WriteRecord(value);
}

/// <summary>A trouble with the save that the player is told of: the term of its text, and the file that it names, if any.</summary>
public readonly record struct SaveNotice(string Term, string? File = null);
