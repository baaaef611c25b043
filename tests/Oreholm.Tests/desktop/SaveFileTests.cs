/*
 * Tests the game's save database on real files in a temporary folder: crashes, damage, stray
 * journals, locks, and other saves put in its place during play. The usual path is to write a
 * save, change the folder by plain file operations or by a second SQLite connection, open a new
 * SqliteSaveFile there, and compare its values and the folder's file names. A start copies the
 * save it finds to save.backup.db, so two sessions in a row leave the first one's values in the
 * backup and the second one's in the save; many tests rest on that. The later tests cover the
 * claim on the data folder, the analytics log and the command line.
 */
using System.Diagnostics;
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Oreholm.Desktop;

namespace Oreholm.Tests;

public sealed class SaveFileTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each case, so no two cases share a folder.
    /// </summary>
    readonly string folder = Directory.CreateTempSubdirectory("oreholm").FullName;

    string SavePath => Path.Combine(folder, "save.db");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData("this version")]
    [InlineData("an older version with its log")]
    public void WhatWasCommittedIsThereAfterACrash(string version)
    {
        if (version == "this version")
        {
            using var file = new SqliteSaveFile(folder);
            // The second key holds a quote and a comment sign, which would break a statement that
            // pasted keys into its text.
            file.Commit(new Dictionary<string, string?> { ["a"] = "1", ["b'; --"] = "2" });
            // A null value deletes the key.
            file.Commit(new Dictionary<string, string?> { ["a"] = null });
            // The copy is taken while the connection is still open, so nothing that closing it
            // would tidy up gets into the copy.
            Crashed(folder);
        }
        else
        {
            // The older version kept its last commits in a write-ahead log beside the file, until it folded them in.
            using var older = new SqliteConnection($"Data Source={SavePath};Pooling=false");
            older.Open();
            // With automatic checkpoints off, the commits stay in the log. A reader that
            // overlooked the log would miss them.
            Sql(older, "PRAGMA journal_mode = WAL; PRAGMA wal_autocheckpoint = 0; "
                + "CREATE TABLE settings(key TEXT PRIMARY KEY NOT NULL, value TEXT NOT NULL); INSERT INTO settings VALUES ('a', '1')");
            Sql(older, "INSERT INTO settings VALUES ('b''; --', '2'); DELETE FROM settings WHERE key = 'a'");
            Crashed(folder);
        }

        var crashed = Path.Combine(folder, "crashed");
        using (var reopened = new SqliteSaveFile(crashed))
        {
            Assert.Equal(new() { ["b'; --"] = "2" }, reopened.ReadAll());
            Assert.False(reopened.WasDamaged);
        }
        // A log that was there is folded in and gone: none stands beside the save between the game's writes.
        Assert.Equal(["save.backup.db", "save.db"], Directory.GetFiles(crashed).Select(Path.GetFileName).Order());
        // Opened a second time, now without the log, to show that its contents really went into
        // the file.
        using var again = new SqliteSaveFile(crashed);
        Assert.Equal(new() { ["b'; --"] = "2" }, again.ReadAll());
    }

    /// <summary>Copies a folder's files as a killed game leaves them, into "crashed" inside it.</summary>
    static void Crashed(string from)
    {
        // GetFiles does not descend into folders, so the new folder is not copied into itself.
        var crashed = Directory.CreateDirectory(Path.Combine(from, "crashed")).FullName;
        foreach (var file in Directory.GetFiles(from)) File.Copy(file, Path.Combine(crashed, Path.GetFileName(file)));
    }

    /// <summary>
    /// Gives the first value of the first result, or null when there is none. Callers that only
    /// want the effect ignore it.
    /// </summary>
    static object? Sql(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    static object? Sql(string file, string sql)
    {
        // Opened for reading only, so that a check cannot alter or create the file. Without
        // pooling the handle is let go at once, which matters for files that are moved or deleted
        // later.
        using var connection = new SqliteConnection($"Data Source={file};Mode=ReadOnly;Pooling=false");
        connection.Open();
        return Sql(connection, sql);
    }

    [Theory]
    [InlineData("empty")]
    [InlineData("noise")]
    [InlineData("cut short")]
    public void ADamagedFileIsKeptAsideAndTheLastGoodStartComesBack(string damage)
    {
        Play("first");
        // The second start copies the save as the first session left it, so the backup now says
        // "first".
        Play("second");
        // Three kinds of damage: no bytes at all, a fixed pattern that is no database, and a file
        // that keeps its header but loses its end. The bytes are remembered to show later that
        // they were kept unchanged.
        var bytes = damage switch
        {
            "empty" => [],
            "noise" => [.. Enumerable.Range(0, 9000).Select(i => (byte)(i * 31))],
            _ => File.ReadAllBytes(SavePath)[..5000],
        };
        File.WriteAllBytes(SavePath, bytes);

        using (var file = new SqliteSaveFile(folder)) Assert.Equal((true, "first"), (file.WasDamaged, file.ReadAll()["run"]));

        Assert.Equal(bytes, File.ReadAllBytes(Path.Combine(folder, "save.damaged-1.db")));
        // Reading it makes an empty log beside it, which holds nothing to keep.
        Assert.Equal(["save.backup.db", "save.damaged-1.db", "save.db"], Directory.GetFiles(folder).Select(Path.GetFileName).Order());
        // The next start finds a sound save and reports no damage, so the recovery is not repeated
        // or told again.
        using var next = new SqliteSaveFile(folder);
        Assert.Equal((false, "first"), (next.WasDamaged, next.ReadAll()["run"]));
    }

    [Theory]
    [InlineData("damaged", "good", "Save.Damaged", new[] { "save.backup.db", "save.damaged-1.db", "save.db" })]
    [InlineData("damaged", "damaged", "Save.Damaged.BothKeptAside", new[] { "save.backup.damaged-1.db", "save.damaged-1.db", "save.db" })]
    [InlineData("damaged", "missing", "Save.Damaged.NewGame", new[] { "save.damaged-1.db", "save.db" })]
    [InlineData("missing", "good", "Save.Missing", new[] { "save.backup.db", "save.db" })]
    [InlineData("missing", "damaged", "Save.Missing.BackupDamaged", new[] { "save.backup.damaged-1.db", "save.db" })]
    public void ThePlayerIsToldWhatADamagedOrMissingSaveGaveWayTo(string save, string backup, string notice, string[] files)
    {
        Play("first");
        Play("second");
        var backupPath = Path.Combine(folder, "save.backup.db");
        // Cut to its first 5000 bytes, the backup still begins like a database, so its damage has
        // to be found by more than a look at the header.
        if (backup == "missing") File.Delete(backupPath);
        else if (backup == "damaged") File.WriteAllBytes(backupPath, File.ReadAllBytes(backupPath)[..5000]);
        if (save == "missing") File.Delete(SavePath);
        else File.WriteAllBytes(SavePath, [.. Enumerable.Range(0, 9000).Select(i => (byte)(i * 31))]);

        using (var file = new SqliteSaveFile(folder))
        {
            // The player lives inside the block of the save file it writes to, so it is disposed
            // first.
            using var player = new Player { Services = services => services with { SaveFile = file } };
            Assert.Equal(Translated(notice), player.Launch().Reads("NotificationPopup/Body"));
            // Only a good backup brings "first" back. In the other cases the game starts new and
            // the key is absent.
            Assert.Equal(backup == "good" ? "first" : null, file.ReadAll().GetValueOrDefault("run"));
        }
        // A broken backup is set aside under a numbered name like the save itself, and is not
        // overwritten.
        Assert.Equal(files, Directory.GetFiles(folder).Select(Path.GetFileName).Order());
    }

    /// <summary>
    /// A kill in the middle of a commit leaves its journal; when the save is then taken away, the journal stays and belongs to no
    /// file. Whatever takes the save's place plays on whole.
    /// </summary>
    [Theory]
    [InlineData("missing", "-journal")]
    [InlineData("missing", "-wal")]
    [InlineData("left whole under another name", "-journal")]
    [InlineData("left whole under another name", "-wal")]
    public void AJournalLeftByASaveThatIsGoneIsNotLaidOverTheFileThatTakesItsPlace(string how, string suffix)
    {
        Play("first");
        Play("second");
        // A whole save under the name with .new is what an interrupted replacement leaves. It
        // holds "second", so it has to win over the backup, which holds "first".
        if (how != "missing") File.Copy(SavePath, SavePath + ".new");
        File.Delete(SavePath);
        // The journal comes from an unrelated database. SQLite would try to apply it to whatever
        // file next took the save's name.
        File.WriteAllBytes(SavePath + suffix, LeftBeside(Path.Combine(folder, "other.db"), suffix));

        using (var file = new SqliteSaveFile(folder))
        {
            Assert.Equal(how == "missing" ? "first" : "second", file.ReadAll()["run"]);
            // Writing is tested too, since a stray journal could do its harm at the first commit
            // and not at the opening.
            file.Commit(new Dictionary<string, string?> { ["run"] = "third" });
        }

        Assert.Equal("ok", Sql(SavePath, "PRAGMA integrity_check"));
        using var next = new SqliteSaveFile(folder);
        Assert.Equal((false, "third"), (next.WasDamaged, next.ReadAll()["run"]));
    }

    /// <summary>What a kill in the middle of a commit leaves beside another database: its journal, or its log.</summary>
    static byte[] LeftBeside(string other, string suffix)
    {
        using var connection = new SqliteConnection($"Data Source={other};Pooling=false");
        connection.Open();
        // Without automatic checkpoints the log keeps everything written. DELETE is the mode in
        // which a rollback journal exists only during a transaction.
        var mode = suffix == "-wal" ? "WAL; PRAGMA wal_autocheckpoint = 0" : "DELETE";
        Sql(connection, $"PRAGMA journal_mode = {mode}; CREATE TABLE t(x); INSERT INTO t VALUES (zeroblob(200000))");
        if (suffix == "-wal")
        {
            Sql(connection, "UPDATE t SET x = randomblob(200000)");
            // Read while the connection is open, because closing the last connection folds the log
            // in and removes it.
            return File.ReadAllBytes(other + suffix);
        }
        // A change larger than the cache writes into the file before it ends, once the journal holds what it overwrites.
        Sql(connection, "PRAGMA cache_size = 1; BEGIN; UPDATE t SET x = randomblob(200000)");
        // Has to be read before the rollback, which deletes the journal.
        var journal = File.ReadAllBytes(other + suffix);
        Sql(connection, "ROLLBACK");
        return journal;
    }

    [Theory]
    [InlineData("folder")]
    [InlineData("link to itself")]
    [InlineData("link to nowhere")]
    public void SomethingElseWhereTheSaveShouldBeIsKeptAsideAndTheGameComesUp(string thing)
    {
        Play("first");
        Play("second");
        var entry = SavePath;
        File.Delete(entry);
        // One link leads back to itself and cannot be resolved; the other points into a folder
        // that does not exist, so opening it cannot create the file either.
        if (thing == "folder") Directory.CreateDirectory(entry);
        else File.CreateSymbolicLink(entry, thing == "link to itself" ? entry : Path.Combine(folder, "gone", "save.db"));

        using (var file = new SqliteSaveFile(folder))
        {
            // What stands at the save's name is no file to read, so this counts as damage and the
            // backup's "first" is played.
            Assert.Equal((true, "first"), (file.WasDamaged, file.ReadAll()["run"]));
            using var player = new Player { Services = services => services with { SaveFile = file } }.PastTutorials();
            Assert.Equal(Translated("Save.NotAFile"), player.Launch().Reads("NotificationPopup/Body"));
        }

        var aside = Path.Combine(folder, "save.damaged-1.db");
        // LinkTarget describes the link itself, so it can be read although the link leads nowhere.
        Assert.True(thing == "folder" ? Directory.Exists(aside) : new FileInfo(aside).LinkTarget is not null);
        using var next = new SqliteSaveFile(folder);
        // The session after the recovery was written to a proper save: the old key is there beside
        // the game's own record.
        Assert.Equal((false, "first", true), (next.WasDamaged, next.ReadAll()["run"], next.ReadAll().ContainsKey("UserProgress")));
    }

    [Theory]
    [InlineData("-wal", "folder")]
    [InlineData("-shm", "folder")]
    [InlineData("-wal", "link to nowhere")]
    public void SomethingElseBesideTheSaveIsKeptAsideAndTheWholeSaveIsPlayedOn(string suffix, string thing)
    {
        Play("first");
        Play("second");
        var entry = SavePath + suffix;
        // Does nothing when no such file exists, which leaves the name free for the folder or
        // link.
        File.Delete(entry);
        if (thing == "folder") Directory.CreateDirectory(entry);
        else File.CreateSymbolicLink(entry, Path.Combine(folder, "gone", "save.db"));

        using (var file = new SqliteSaveFile(folder))
        {
            // The save itself is whole, so it is not reported as damaged, and the newer "second"
            // is played instead of the backup.
            Assert.Equal((false, "second"), (file.WasDamaged, file.ReadAll()["run"]));
            file.Commit(new Dictionary<string, string?> { ["run"] = "third" });
        }

        // The thing moved aside keeps its suffix after the numbered name, so it can be told what
        // it stood beside.
        var aside = Path.Combine(folder, "save.damaged-1.db" + suffix);
        Assert.True(thing == "folder" ? Directory.Exists(aside) : new FileInfo(aside).LinkTarget is not null);
        using var next = new SqliteSaveFile(folder);
        Assert.Equal((false, "third"), (next.WasDamaged, next.ReadAll()["run"]));
    }

    [Fact]
    public void ReadingTheBackupLeavesNothingBesideIt()
    {
        Play("first");
        // A copy made by hand of a save in play, as a player might put one back.
        File.Copy(SavePath, Path.Combine(folder, "save.backup.db"), overwrite: true);
        File.WriteAllBytes(SavePath, [.. Enumerable.Range(0, 9000).Select(i => (byte)(i * 31))]);

        using (var file = new SqliteSaveFile(folder)) Assert.Equal((true, "first"), (file.WasDamaged, file.ReadAll()["run"]));

        // A backup that was opened leaves no journal or log next to it, which could later be taken
        // for part of another file.
        Assert.Equal(["save.backup.db", "save.damaged-1.db", "save.db"], Directory.GetFiles(folder).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void ASaveThatAnotherProgramHoldsIsNeitherWaitedForNorBlamedOnTheDiskAndGoesThroughWhenLetGo()
    {
        using var player = Player.AfterTutorial().Quit();
        // The save of a finished session is written into the real folder, so the launch below
        // starts from a game past its tutorial.
        player.Save.CopyTo(folder);
        using var file = new SqliteSaveFile(folder);
        player.Services = services => services with { SaveFile = file };
        player.Launch();

        // Not in a using, because it is disposed in the middle of the test to let go of the lock.
        var other = new SqliteConnection($"Data Source={SavePath};Pooling=false");
        other.Open();
        using (var command = other.CreateCommand())
        {
            // An exclusive lock keeps other connections from writing, so the saves tried in the
            // frames below fail.
            command.CommandText = "BEGIN EXCLUSIVE";
            command.ExecuteNonQuery();
        }
        var longest = TimeSpan.Zero;
        player.WithBalances(gold: 5);
        // Three hundred frames of 0.05 make 15 seconds of game time, during which the game tries
        // to save. The real time of the slowest frame is kept.
        for (var frame = 0; frame < 300; frame++)
        {
            var started = Stopwatch.GetTimestamp();
            player.Frame(0.05f);
            longest = TimeSpan.FromTicks(Math.Max(longest.Ticks, Stopwatch.GetElapsedTime(started).Ticks));
        }
        // A commit that waited for the lock would hold up its frame for longer than this.
        Assert.InRange(longest.TotalSeconds, 0, 0.5);
        Assert.Equal(Translated("Save.Locked"), player.Reads("NotificationPopup/Body"));

        other.Dispose();
        // A second is enough for the save to be tried again. The kill then leaves no chance to
        // write at the end, so the coins must already be on the disk.
        player.Wait(1).Kill();
        using var reopened = new SqliteSaveFile(folder);
        Assert.Equal(5UL, (ulong)JsonNode.Parse(reopened.ReadAll()["UserProgress"])!["coins"]!);
    }

    [Theory]
    [InlineData("renamed over")]
    [InlineData("copied in place")]
    public void ASavePutOverTheOneInPlayIsKeptAsideWholeAndThePlayerIsToldWhereOnce(string how)
    {
        var (player, older, aside) = OlderSaveElsewhere();
        using var game = player;
        // Read before the swap, to compare with the file that is kept aside.
        var olderBytes = File.ReadAllBytes(older);

        int blocks;
        using (var file = new SqliteSaveFile(folder))
        {
            player.Services = services => services with { SaveFile = file };
            player.Launch().MineBlock().MineBlock();
            ReplaceWith(older, SavePath, how);
            // This block causes the next write, during which the game finds the other save in its
            // place.
            player.MineBlock();
            // The two characters around the path are Unicode isolates, which keep it in
            // left-to-right order inside a right-to-left sentence.
            Assert.Equal(string.Format(Translated("Save.FromElsewhere"), $"\u2066{aside}\u2069"), player.Reads("NotificationPopup/Body"));
            player.Tap("NotificationPopup/OkButton");
            // Long enough for the log to be folded into the file more than once.
            for (var i = 0; i < 30; i++) player.MineBlock();
            Assert.False(player.Sees("NotificationPopup"));
            // Counted before the quit, and compared with what the next start loads: no mined block
            // may be lost to the swap.
            blocks = player.Blocks.Count;
            player.Quit();
        }

        // The other save is kept byte for byte, so the game wrote nothing into it, even where it
        // was copied over the open file.
        Assert.Equal(olderBytes, File.ReadAllBytes(aside));
        Assert.Equal(["save.backup.db", "save.db", "save.from-elsewhere-1.db"], Directory.GetFiles(folder).Select(Path.GetFileName).Order());
        Assert.Equal("ok", Sql(SavePath, "PRAGMA integrity_check"));
        using var next = new SqliteSaveFile(folder);
        player.Services = services => services with { SaveFile = next };
        Assert.Equal((false, blocks), (next.WasDamaged, player.Launch().Blocks.Count));
        // The note was closed in the session before, so the next start does not repeat it.
        Assert.False(player.Sees("NotificationPopup"));
    }

    /// <summary>
    /// A game in the folder, quit, and an older save in another folder, as a tool that keeps folders in step brings it back by
    /// renaming it over the one in play; and where the game keeps it aside.
    /// </summary>
    (Player Player, string Older, string Aside) OlderSaveElsewhere()
    {
        var elsewhere = Directory.CreateDirectory(Path.Combine(folder, "elsewhere")).FullName;
        // The level and the 24 blocks make this save plainly different from the one in play, so a
        // mix-up would show in the block count.
        using (var older = Player.AfterTutorial().WithLevel(19).WithBlocks([.. Enumerable.Range(1, 24)]).Quit()) older.Save.CopyTo(elsewhere);
        var player = Player.AfterTutorial().Quit();
        player.Save.CopyTo(folder);
        // The last path does not exist yet. It is where the other save is expected after the swap.
        return (player, Path.Combine(elsewhere, "save.db"), Path.Combine(folder, "save.from-elsewhere-1.db"));
    }

    [Theory]
    [InlineData("killed")]
    [InlineData("quit")]
    [InlineData("minimised, then killed")]
    public void ASaveRenamedOverTheOneInPlayIsFoundWithinASecondAndToldOfEvenAfterAQuitOrAKill(string end)
    {
        var (player, older, aside) = OlderSaveElsewhere();
        using var game = player;

        int blocks;
        using (var file = new SqliteSaveFile(folder))
        {
            player.Services = services => services with { SaveFile = file };
            player.Launch().MineBlock().MineBlock();
            // Counted before the swap, since no block is mined after it.
            blocks = player.Blocks.Count;
            // Minimised first, so that the swap happens while the game is already in the
            // background.
            if (end.StartsWith("minimised")) player.Minimise();
            File.Move(older, SavePath, overwrite: true);
            // Nobody acts, so nothing else would be written for a while, and a minimised game writes nothing at all.
            _ = end == "quit" ? player.Quit() : player.Wait(1.5).Kill();
        }

        using var next = new SqliteSaveFile(folder);
        player.Services = services => services with { SaveFile = next };
        // What comes up is the game that was in play, not the older save that was renamed over it.
        Assert.Equal((false, blocks), (next.WasDamaged, player.Launch().Blocks.Count));
        Assert.True(File.Exists(aside), end);
        // Its name was written at once, so this start tells of it, whatever the player saw before the end.
        Assert.Equal(string.Format(Translated("Save.FromElsewhere"), $"\u2066{aside}\u2069"), player.Reads("NotificationPopup/Body"));
        // Once the player has closed the note it does not come back, not even after another
        // relaunch.
        player.Tap("NotificationPopup/OkButton").MineBlock().Relaunch();
        Assert.False(player.Sees("NotificationPopup"));
    }

    [Theory]
    [InlineData("renamed over")]
    [InlineData("moved away")]
    [InlineData("deleted")]
    public void WhatIsPlayedAfterTheSaveLeftItsPlaceIsWrittenWholeIntoAFileOfItsOwn(string change)
    {
        var elsewhere = Directory.CreateDirectory(Path.Combine(folder, "elsewhere")).FullName;
        // The large value spreads the save over many pages, so a file that received only the
        // latest changes would be seen to lack it.
        var (other, big) = (Path.Combine(elsewhere, "save.db"), new string('q', 60_000));
        using (var older = new SqliteSaveFile(elsewhere)) older.Commit(new Dictionary<string, string?> { ["Quests"] = big, ["Field"] = "older" });
        var olderBytes = File.ReadAllBytes(other);
        // The other file is needed only for the renaming. Otherwise its path is left free, and the
        // moving case uses it as its goal.
        if (change != "renamed over") File.Delete(other);

        string? kept;
        byte[]? movedBytes = null;
        using (var file = new SqliteSaveFile(folder))
        {
            file.Commit(new Dictionary<string, string?> { ["Quests"] = big, ["Field"] = "0", ["Gone"] = "soon" });
            // Large values that fill the log, which is folded into the file and begun again.
            for (var i = 0; i < 6; i++) file.Commit(new Dictionary<string, string?> { ["Quests"] = new((char)('a' + i), 68_000) });
            if (change == "moved away")
            {
                File.Move(SavePath, other);
                // Taken straight after the move and before the next commit, to show later that the
                // game no longer writes to this file.
                movedBytes = File.ReadAllBytes(other);
            }
            else if (change == "deleted") File.Delete(SavePath);
            else File.Move(other, SavePath, overwrite: true);
            // The commits from here on name only "Gone" and "Field". The new file must still hold
            // the large "Quests", and the deleted key must not return with it.
            file.Commit(new Dictionary<string, string?> { ["Gone"] = null });
            for (var i = 1; i <= 6; i++) file.Commit(new Dictionary<string, string?> { ["Field"] = $"{i}" });
            // The path of a save kept aside, or null when none came. It is read before the file is
            // disposed.
            kept = file.KeptFromElsewhere;
        }

        // The sixth large value is made of 'a' + 5 = 'f', and the last small one is 6.
        using (var next = new SqliteSaveFile(folder))
            Assert.Equal((false, new string('f', 68_000), "6", false), (next.WasDamaged, next.ReadAll().GetValueOrDefault("Quests"), next.ReadAll().GetValueOrDefault("Field"), next.ReadAll().ContainsKey("Gone")));
        var aside = Path.Combine(folder, "save.from-elsewhere-1.db");
        // Moving or deleting the save brings no other one in, so nothing is kept aside and nobody
        // has to be told.
        Assert.Equal(change == "renamed over" ? aside : null, kept);
        Assert.Equal(change == "renamed over" ? ["save.backup.db", "save.db", "save.from-elsewhere-1.db"] : ["save.backup.db", "save.db"],
            Directory.GetFiles(folder).Select(Path.GetFileName).Order());
        if (change == "renamed over") Assert.Equal(olderBytes, File.ReadAllBytes(aside));
        if (change != "moved away") return;
        // The file that was moved away holds all that was played up to then, no log is left beside it, and it was not written again.
        Assert.Equal(["save.db"], Directory.GetFiles(elsewhere).Select(Path.GetFileName));
        Assert.Equal(movedBytes, File.ReadAllBytes(other));
        using var moved = new SqliteSaveFile(elsewhere);
        // The moved file stands at the values from before it left: the last large one, and "0"
        // from before the small changes.
        Assert.Equal((false, new string('f', 68_000), "0"), (moved.WasDamaged, moved.ReadAll()["Quests"], moved.ReadAll()["Field"]));
    }

    [Theory]
    [InlineData("renamed over")]
    [InlineData("copied in place")]
    public void AKillBeforeTheGameHasSeenAnotherSaveInItsPlaceLeavesThatSaveWhole(string how)
    {
        var other = Path.Combine(Directory.CreateDirectory(Path.Combine(folder, "elsewhere")).FullName, "save.db");
        // Twenty commits go round seven keys, so the last one, 19, falls on 19 % 7 = 5, which is
        // the key checked below.
        using (var older = new SqliteSaveFile(Path.GetDirectoryName(other)!))
            for (var i = 0; i < 20; i++) older.Commit(new Dictionary<string, string?> { [$"older {i % 7}"] = new((char)('a' + i), 9_000) });
        var olderBytes = File.ReadAllBytes(other);
        using (var file = new SqliteSaveFile(folder))
        {
            // Other keys and another length than in the incoming save, so that pages of the two
            // cannot pass for each other.
            for (var i = 0; i < 20; i++) file.Commit(new Dictionary<string, string?> { [$"ours {i % 5}"] = new((char)('k' + i), 11_000) });
            ReplaceWith(other, SavePath, how);
            // No commit follows the swap: the game has had no chance to notice it when its files
            // are copied.
            Crashed(folder);
        }

        var crashed = Path.Combine(folder, "crashed");
        using (var next = new SqliteSaveFile(crashed))
            Assert.Equal((false, new string((char)('a' + 19), 9_000)), (next.WasDamaged, next.ReadAll().GetValueOrDefault("older 5")));
        Assert.Equal("ok", Sql(Path.Combine(crashed, "save.db"), "PRAGMA integrity_check"));
        // The start read the incoming save and left its bytes alone. A journal of the old save
        // applied to it would have changed them.
        Assert.Equal(olderBytes, File.ReadAllBytes(Path.Combine(crashed, "save.db")));
        Assert.Equal(["save.backup.db", "save.db"], Directory.GetFiles(crashed).Select(Path.GetFileName).Order());
    }

    [Theory]
    [InlineData("the file in play", "IMMEDIATE")]
    [InlineData("the file in play", "EXCLUSIVE")]
    [InlineData("the incoming file", "EXCLUSIVE")]
    public void ASaveRenamedOverWhileAnotherProgramHoldsALockIsKeptAsItCame(string held, string lockKind)
    {
        var other = Path.Combine(Directory.CreateDirectory(Path.Combine(folder, "elsewhere")).FullName, "save.db");
        using (var older = new SqliteSaveFile(Path.GetDirectoryName(other)!)) older.Commit(new Dictionary<string, string?> { ["run"] = "older" });
        var olderBytes = File.ReadAllBytes(other);
        using var file = new SqliteSaveFile(folder);
        for (var i = 0; i < 10; i++) file.Commit(new Dictionary<string, string?> { ["run"] = $"ours {i}", ["Quests"] = new((char)('a' + i), 20_000) });

        // An open connection stays with the file it opened and not with the name. Opened before
        // the move it holds the old save, and opened after it the incoming one.
        using var holder = new SqliteConnection($"Data Source={SavePath};Pooling=false");
        if (held == "the file in play") holder.Open();
        File.Move(other, SavePath, overwrite: true);
        if (held == "the incoming file") holder.Open();
        Sql(holder, $"BEGIN {lockKind}");
        // The commit has to go through although a lock is held on one of the two files.
        file.Commit(new Dictionary<string, string?> { ["run"] = "later" });
        var kept = file.KeptFromElsewhere!;
        holder.Dispose();
        file.Dispose();

        // There is no backup here, because the folder was empty when the session began.
        Assert.Equal(["save.db", "save.from-elsewhere-1.db"], Directory.GetFiles(folder).Select(Path.GetFileName).Order());
        Assert.Equal(olderBytes, File.ReadAllBytes(kept));
        using var next = new SqliteSaveFile(folder);
        // The new file holds more than the last change: "Quests" comes from the tenth commit, 'a'
        // + 9 = 'j'.
        Assert.Equal(("later", new string('j', 20_000)), (next.ReadAll()["run"], next.ReadAll()["Quests"]));
    }

    /// <summary>
    /// Thrown from the step callback to break off the work at that point, as a kill would.
    /// </summary>
    sealed class Killed : Exception;

    static Dictionary<string, string?> Changes(Dictionary<string, string> values) => values.ToDictionary(pair => pair.Key, pair => (string?)pair.Value);

    /// <summary>
    /// With equal counts, one direction is enough. A key missing from the other gives null, which
    /// equals no value here.
    /// </summary>
    static bool DictionaryEquals(Dictionary<string, string> one, Dictionary<string, string> other) =>
        one.Count == other.Count && one.All(pair => other.GetValueOrDefault(pair.Key) == pair.Value);

    /// <summary>Puts another save in place of the one in play, as a tool that renames its file over it does, or as cp does.</summary>
    static void ReplaceWith(string incoming, string save, string how)
    {
        // Copying writes into the file that the game has open, while renaming puts a different
        // file under its name, so the two have to be noticed in different ways.
        if (how == "copied in place") File.Copy(incoming, save, overwrite: true);
        else File.Move(incoming, save, overwrite: true);
    }

    /// <summary>
    /// Plays a scenario again and again, killed after its first file step, then after its second, and so on until it ends
    /// whole, and starts anew from what each kill left: that is always one whole save, the game's own or the incoming file.
    /// </summary>
    [Theory]
    [InlineData("renamed over")]
    [InlineData("copied in place")]
    [InlineData("left whole under another name")]
    [InlineData("damaged")]
    [InlineData("missing")]
    public void AKillAfterAnyFileStepLeavesOneWholeSave(string scenario)
    {
        // The copy made at the session's start holds "ours"; the session then commits once before the replacement comes.
        Dictionary<string, string> ours = new() { ["run"] = "ours", ["Quests"] = new('o', 30_000) };
        // The three differ from "ours" only in "run", so a file that mixes two states fails to
        // equal any of them.
        Dictionary<string, string> session = new(ours) { ["run"] = "session" }, later = new(ours) { ["run"] = "later" };
        Dictionary<string, string> theirs = new() { ["run"] = "theirs", ["Quests"] = new('t', 50_000) };
        // Set when a round ends without a kill. With three steps, rounds 0 to 2 are killed and
        // round 3 runs whole and ends the loop.
        var completed = false;
        for (var kill = 0; !completed; kill++)
        {
            // A fresh folder for each round, so what one kill leaves cannot help or harm the next.
            var at = Directory.CreateDirectory(Path.Combine(folder, $"{kill}")).FullName;
            var (save, incoming) = (Path.Combine(at, "save.db"), Path.Combine(at, "incoming", "save.db"));
            using (var other = new SqliteSaveFile(Path.GetDirectoryName(incoming)!)) other.Commit(Changes(theirs));
            var theirBytes = File.ReadAllBytes(incoming);
            // Two starts, so that the copy holds the game too.
            for (var start = 0; start < 2; start++)
                using (var first = new SqliteSaveFile(at)) first.Commit(Changes(ours));

            // A replacement is killed in its own steps; a start, in any of its steps.
            var (steps, armed) = (0, scenario is not ("renamed over" or "copied in place"));
            void Step(string name)
            {
                // Steps count only while armed. The counter moves past the chosen step as it
                // throws, so a later step, such as one during the disposal below, cannot throw
                // again.
                if (armed && steps++ == kill) throw new Killed();
            }
            // Stays null when the kill falls into the constructor itself.
            SqliteSaveFile? abandoned = null;
            try
            {
                switch (scenario)
                {
                    case "renamed over" or "copied in place":
                        abandoned = new SqliteSaveFile(at, Step);
                        abandoned.Commit(Changes(session));
                        ReplaceWith(incoming, save, scenario);
                        // Armed only now, after the start and the swap, so that the first step
                        // counted belongs to the replacement.
                        armed = true;
                        abandoned.Commit(Changes(new() { ["run"] = "later" }));
                        break;
                    case "left whole under another name":
                        // As a kill leaves a replacement that has renamed its draft and not yet kept the incoming file aside.
                        using (var replacing = new SqliteSaveFile(at, name => _ = name == "draft renamed to new" ? throw new Killed() : 0))
                        {
                            replacing.Commit(Changes(session));
                            ReplaceWith(incoming, save, "renamed over");
                            // Checks that the step of this name is still reached. If it were
                            // renamed, no kill would happen and the scenario would test nothing.
                            Assert.Throws<Killed>(() => replacing.Commit(Changes(new() { ["run"] = "later" })));
                        }
                        // Confirms the setup: the finished draft is there for the next start to
                        // find.
                        Assert.True(File.Exists(save + ".new"));
                        abandoned = new SqliteSaveFile(at, Step);
                        break;
                    default:
                        if (scenario == "missing") File.Delete(save);
                        else File.WriteAllBytes(save, [.. Enumerable.Range(0, 9000).Select(i => (byte)(i * 31))]);
                        abandoned = new SqliteSaveFile(at, Step);
                        break;
                }
                completed = true;
            }
            catch (Killed)
            {
            }
            // Lets go of the files before the next start opens them.
            abandoned?.Dispose();

            using var next = new SqliteSaveFile(at);
            var played = next.ReadAll();
            // An empty save would mean that the kill had cost the player the whole game.
            Assert.True(played.Count > 0, $"a new game after a kill at step {kill} of {scenario}");
            // A start's own steps go back to the copy; a replacement's never do, since the session has gone on from it.
            if (scenario is "damaged" or "missing") Assert.Equal(ours, played);
            else Assert.True(DictionaryEquals(played, later) || DictionaryEquals(played, session) || DictionaryEquals(played, theirs),
                $"the copy or a mix after a kill at step {kill} of {scenario}");
            // Nothing may have been kept yet when the kill came early, but whatever was kept has
            // to be the whole incoming file.
            foreach (var kept in Directory.GetFiles(at, "save.from-elsewhere-*")) Assert.Equal(theirBytes, File.ReadAllBytes(kept));
            Assert.Equal("ok", Sql(save, "PRAGMA integrity_check"));
        }
    }

    /// <summary>
    /// The last two values of a case are the key under which the record is kept aside and the text
    /// that is written for it. A missing key or value is written as NULL.
    /// </summary>
    [Theory]
    [InlineData("UPDATE settings SET value = NULL WHERE key = 'UserProgress'", "UserProgress", "NULL")]
    [InlineData("INSERT INTO settings VALUES (NULL, 'lost')", "NULL", "lost")]
    [InlineData("UPDATE settings SET value = 7 WHERE key = 'Version'", "Version", "7")]
    [InlineData("UPDATE settings SET value = X'7B7D' WHERE key = 'MergeField'", "MergeField", "X'7B7D'")]
    public void ARecordThatIsNotATextIsKeptAsideAndTheOthersAreUntouched(string damage, string key, string text)
    {
        using var player = Player.AfterTutorial().WithBalances(gold: 77).WithBlocks(5, 7).Quit();
        player.Save.CopyTo(folder);
        using (var connection = new SqliteConnection($"Data Source={SavePath};Pooling=false"))
        {
            // Opened beside the game's own code, to give the table records that its usual
            // declaration would not accept.
            connection.Open();
            using var command = connection.CreateCommand();
            // A table made by hand, which holds whatever it is given.
            command.CommandText = "CREATE TABLE loose(key, value); INSERT INTO loose SELECT * FROM settings; DROP TABLE settings; "
                + $"ALTER TABLE loose RENAME TO settings; {damage}";
            command.ExecuteNonQuery();
        }

        using (var file = new SqliteSaveFile(folder))
        {
            player.Services = services => services with { SaveFile = file };
            Assert.Equal(Translated("Save.RecordLost"), player.Launch().Reads("NotificationPopup/Body"));
            // Only the harmed record falls back to its start: no coins without "UserProgress", no
            // blocks without "MergeField", and otherwise all 77 coins and both blocks.
            Assert.Equal((key == "UserProgress" ? 0UL : 77UL, key == "MergeField" ? 0 : 2), (UserProgress.Current.Coins, player.Blocks.Count));
            player.Quit();
        }

        using var reopened = new SqliteSaveFile(folder);
        // The record was written back as text under a new name, so the next start finds nothing
        // unreadable and need not tell the player again.
        Assert.Equal((text, 0), (reopened.ReadAll()[key + ".unreadable.1"], reopened.Unreadable.Count));
        // Such a table has no unique key, and each save would otherwise add its records again.
        using var check = new SqliteConnection($"Data Source={SavePath};Mode=ReadOnly;Pooling=false");
        check.Open();
        using var count = check.CreateCommand();
        // Counts the rows beyond one for each key, and rows with a null key as well, since
        // DISTINCT leaves nulls out. Zero means that no key is repeated or null.
        count.CommandText = "SELECT count(*) - count(DISTINCT key) FROM settings";
        Assert.Equal(0L, count.ExecuteScalar());
    }

    [Fact]
    public void NoLogStandsBesideTheSaveBetweenWritesAndTheSaveStaysSmallHoweverLongTheGameRuns()
    {
        using var file = new SqliteSaveFile(folder);
        var largest = 0L;
        for (var i = 0; i < 500; i++)
        {
            // Five hundred values of 20,000 characters make ten million in all, so a file that
            // grew with each write would soon pass the bound below.
            file.Commit(new Dictionary<string, string?> { ["UserProgress"] = new string((char)('a' + i % 26), 20_000) });
            // Checked after each commit, while the file is open. There is no backup, since the
            // first start found no save to copy.
            Assert.Equal(["save.db"], Directory.GetFiles(folder).Select(Path.GetFileName));
            largest = Math.Max(largest, new FileInfo(SavePath).Length);
        }
        Assert.InRange(largest, 1, 200_000);
    }

    [Fact]
    public void AFailedWriteIsReportedAndALaterOneGetsThrough()
    {
        var blocked = Path.Combine(folder, "blocked");
        File.WriteAllText(blocked, "a file where the folder should be");
        // Opening does not fail although the folder cannot be made. The error comes with the first
        // commit.
        using var file = new SqliteSaveFile(blocked);
        var changes = new Dictionary<string, string?> { ["a"] = "1" };

        Assert.Throws<IOException>(() => file.Commit(changes));
        File.Delete(blocked);
        // The caller hands in the same changes again, and the same object gets them through
        // without being opened anew.
        file.Commit(changes);

        using var reopened = new SqliteSaveFile(blocked);
        Assert.Equal("1", reopened.ReadAll()["a"]);
    }

    [Fact]
    public void OnlyOneCopyPlaysFromAFolder()
    {
        // The claim lasts until it is disposed: a second one is refused meanwhile, and the line
        // below shows that the folder is free again afterwards.
        using (DataFolder.Claim(folder)) Assert.Throws<LaunchException>(() => DataFolder.Claim(folder));
        DataFolder.Claim(folder)!.Dispose();
    }

    [Fact]
    public void TheAnalyticsLogKeepsTypesAndStaysSmall()
    {
        // A tiny limit, so that a hundred events overrun it many times.
        using var log = new AnalyticsFile(folder, new SimulatedTime(), largestSize: 1000);
        for (var i = 0; i < 100; i++)
        {
            log.Write("remote", "Event", ("Number", i), ("Text", "7"));
            log.Flush();
        }

        // Looks at every file in the folder, so the bound also holds for any that the log has set
        // aside.
        Assert.All(Directory.GetFiles(folder), file => Assert.InRange(new FileInfo(file).Length, 1, 1000));
        var last = JsonDocument.Parse(File.ReadLines(Path.Combine(folder, "analytics.jsonl")).Last()).RootElement;
        // The number stays a number and the text "7" stays a text, which the raw JSON shows and a
        // converted value would hide.
        Assert.Equal("""{"Number":99,"Text":"7"}""", last.GetProperty("params").GetRawText());
    }

    [Fact]
    public void AnalyticsReachTheFileWithinSecondsAndWaitForAFullDiskAsManyAsTheFileHolds()
    {
        var (time, path) = (new SimulatedTime(), Path.Combine(folder, "analytics.jsonl"));
        using var log = new AnalyticsFile(folder, time, largestSize: 1000);
        log.Write("tracker", "sessionStart");
        // Nothing is due yet, since no time has passed since the event was written.
        log.FlushWhenDue();
        Assert.False(File.Exists(path));
        time.Now += AnalyticsFile.LongestWait;
        log.FlushWhenDue();
        Assert.Single(File.ReadAllLines(path));

        File.Delete(path);
        // On Linux this device refuses each write as a full disk does, so the events below have to
        // wait in memory.
        File.CreateSymbolicLink(path, "/dev/full");
        // One event a second, with a flush tried after each, so that several flushes fail before
        // the disk has room again.
        for (var i = 0; i < 30; i++, time.Now += TimeSpan.FromSeconds(1), log.FlushWhenDue()) log.Write("remote", "Event", ("Number", i));
        File.Delete(path);
        time.Now += AnalyticsFile.LongestWait;
        log.FlushWhenDue();

        var numbers = File.ReadLines(path).Select(line => JsonDocument.Parse(line).RootElement.GetProperty("params").GetProperty("Number").GetInt32());
        // The newest events are the ones that survive: 20 to 29 stand at the end, in order.
        Assert.Equal(Enumerable.Range(20, 10), numbers.TakeLast(10));
        // No gap is allowed: if 12 of the 30 are kept, they have to begin at 18.
        Assert.Equal(numbers.First(), 30 - numbers.Count());
        Assert.InRange(new FileInfo(path).Length, 1, 1000);
    }

    [Fact]
    public void ALineTornByTheDiskStandsAlone()
    {
        var path = Path.Combine(folder, "analytics.jsonl");
        // The torn line has no line break at its end, so a plain append would join the new event
        // to it and spoil both.
        File.WriteAllText(path, "{\"time\":\"2030-03-04T12:00:00+00:00\",\"chan");
        using (var log = new AnalyticsFile(folder, new SimulatedTime())) log.Write("tracker", "sessionStart");

        var lines = File.ReadAllLines(path);
        Assert.Equal(2, lines.Length);
        // The second line can be read as JSON by itself, so the log began a new line first.
        Assert.Equal("sessionStart", JsonDocument.Parse(lines[1]).RootElement.GetProperty("name").GetString());
    }

    /// <summary>
    /// The refusal has to name the option, which is the first word of the line, whether the option
    /// is unknown, lacks its value or has one that cannot be read.
    /// </summary>
    [Theory]
    [InlineData("--fast")]
    [InlineData("--size 540")]
    [InlineData("--size 0x960")]
    [InlineData("--seed one")]
    [InlineData("--data-dir")]
    public void ABadCommandLineIsRefusedByName(string line) =>
        Assert.Contains(line.Split(' ')[0], Assert.Throws<LaunchException>(() => LaunchOptions.Parse(line.Split(' '))).Message);

    [Theory]
    [InlineData("")]
    [InlineData("/inside")]
    [InlineData("/inside/deeper")]
    public void ADataFolderThatIsAFileIsRefusedByName(string below)
    {
        var file = Path.Combine(folder, "a file");
        File.WriteAllText(file, "not a folder");

        var refusal = Assert.Throws<LaunchException>(() => LaunchOptions.Parse(["--data-dir", file + below]));
        // For the deeper paths too, the message names the file that is in the way.
        Assert.Contains(file, refusal.Message);
        Assert.False(refusal.ShowsOnScreen);
        // A folder that does not exist yet is no reason to refuse.
        Assert.Equal(folder + "/new", LaunchOptions.Parse(["--data-dir", folder + "/new"]).DataFolder);
    }

    /// <summary>
    /// The first language is the one these players see, so the notices are compared with its texts.
    /// </summary>
    static string Translated(string term) => Player.Assets.Texts.Languages[0].Terms[term];

    /// <summary>
    /// One whole session, from opening to closing. Called twice, it leaves the first run in the
    /// backup and the second in the save.
    /// </summary>
    void Play(string run)
    {
        using var file = new SqliteSaveFile(folder);
        file.Commit(new Dictionary<string, string?> { ["run"] = run });
    }
}
