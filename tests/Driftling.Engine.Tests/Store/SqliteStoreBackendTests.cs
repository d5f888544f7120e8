/*
 * Drives the SQLite backend against real files in a temporary folder, mostly by writing with one
 * instance and reading with a fresh one, so that results come from the file and not from memory.
 * Commit hands over changes, with null standing for a delete, and Flush waits for the write and
 * leaves any failure in LastWriteError. Some tests open a second plain connection to inspect the
 * file, plant odd rows or block the writer.
 */
using Microsoft.Data.Sqlite;

namespace Driftling.Engine.Tests.Store;

/// <summary>The database file the store keeps its entries in.</summary>
public sealed class SqliteStoreBackendTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Values_keep_their_kind_across_a_reopen_and_deletes_stay_deleted()
    {
        using (var store = new KeyValueStore(new SqliteStoreBackend(folder.SaveFile)))
        {
            store.SetInt("level.17", 4);
            store.SetFloat("DlinaS.17", 2.5f);
            store.SetString("MonstrName.17", "Кусака");
            store.SetInt("gone", 1);
            store.EndFrame(0);
            // Deleted after the frame has ended, so disposing the store must still carry the
            // delete to the file.
            store.DeleteKey("gone");
        }

        using var backend = new SqliteStoreBackend(folder.SaveFile);
        IReadOnlyDictionary<string, StoredValue> entries = backend.Load();
        Assert.Equal(StoredValue.Of(4L), entries["level.17"]);
        // Set as a float but read as a double; 2.5 is exact in both, so the two compare equal.
        Assert.Equal(StoredValue.Of(2.5), entries["DlinaS.17"]);
        Assert.Equal(StoredValue.Of("Кусака"), entries["MonstrName.17"]);
        Assert.False(entries.ContainsKey("gone"));
        Assert.Null(backend.SetAsidePath);
    }

    [Fact]
    public void The_file_is_in_wal_mode_with_one_entries_table()
    {
        using (var backend = new SqliteStoreBackend(folder.SaveFile))
        {
            backend.Commit(new Dictionary<string, StoredValue?> { ["a"] = StoredValue.Of(1L) });
            backend.Flush();
        }

        // Without pooling, disposing the connection really closes the file. WAL mode is recorded
        // in the file itself, so this separate connection sees what the backend chose.
        using var db = new SqliteConnection($"Data Source={folder.SaveFile};Pooling=False");
        db.Open();
        using SqliteCommand mode = db.CreateCommand();
        mode.CommandText = "PRAGMA journal_mode;";
        Assert.Equal("wal", mode.ExecuteScalar());
        using SqliteCommand tables = db.CreateCommand();
        tables.CommandText = "SELECT group_concat(name) FROM sqlite_master WHERE type = 'table';";
        // A second table would show up in the joined names, as in "entries,other".
        Assert.Equal("entries", tables.ExecuteScalar());
    }

    [Fact]
    public void Stored_nulls_and_blobs_read_as_missing()
    {
        // Opening and closing the backend is enough to create the file and its table for the
        // insert below.
        using (var backend = new SqliteStoreBackend(folder.SaveFile))
        {
        }
        using (var db = new SqliteConnection($"Data Source={folder.SaveFile};Pooling=False"))
        {
            db.Open();
            using SqliteCommand insert = db.CreateCommand();
            // The integer row is the control: it shows that the load skips just the two unusable
            // rows.
            insert.CommandText = "INSERT INTO entries VALUES ('blob', x'00ff'), ('null', NULL), ('int', 3);";
            insert.ExecuteNonQuery();
        }

        using var reopened = new SqliteStoreBackend(folder.SaveFile);
        Assert.Equal(["int"], reopened.Load().Keys);
    }

    /// <summary>
    /// Three kinds of damage: no SQLite header at all, a correct 16-byte header followed by garbage
    /// up to 4096 bytes, and a sound database whose entries table has the wrong columns.
    /// </summary>
    public static TheoryData<string, byte[]> DamagedFiles => new()
    {
        { "noise", Enumerable.Range(0, 5000).Select(i => (byte)(i * 37 % 251)).ToArray() },
        { "header then noise", [.. "SQLite format 3\0"u8, .. Enumerable.Repeat((byte)0xAB, 4080)] },
        { "empty entries of the wrong shape", WrongShapeDatabase() },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_is_moved_aside_unchanged_and_a_fresh_one_works(string what, byte[] content)
    {
        File.WriteAllBytes(folder.SaveFile, content);

        using (var backend = new SqliteStoreBackend(folder.SaveFile))
        {
            Assert.True(backend.SetAsidePath is not null, what);
            Assert.NotNull(backend.SetAsideReason);
            Assert.Equal(content, File.ReadAllBytes(backend.SetAsidePath));
            Assert.Empty(backend.Load());
            backend.Commit(new Dictionary<string, StoredValue?> { ["after"] = StoredValue.Of(7L) });
            backend.Flush();
            Assert.Null(backend.LastWriteError);
        }

        using var reopened = new SqliteStoreBackend(folder.SaveFile);
        // The replacement is accepted as it is on the next open, so nothing is moved aside twice.
        Assert.Null(reopened.SetAsidePath);
        Assert.Equal(StoredValue.Of(7L), reopened.Load()["after"]);
    }

    [Fact]
    public void A_failed_write_is_reported_kept_and_written_by_a_later_try()
    {
        // The short timeout lets the blocked write give up after about a second.
        using var backend = new SqliteStoreBackend(folder.SaveFile, busyTimeout: TimeSpan.FromSeconds(1));
        using var other = new SqliteConnection($"Data Source={folder.SaveFile};Pooling=False;Default Timeout=1");
        other.Open();
        using SqliteTransaction hold = other.BeginTransaction(deferred: false);

        backend.Commit(new Dictionary<string, StoredValue?> { ["kept"] = StoredValue.Of("yes") });
        backend.Flush();
        Assert.NotNull(backend.LastWriteError);

        hold.Rollback();
        // Nothing is committed again, so the value can only come from what the backend kept after
        // the failure.
        backend.Flush();
        Assert.Null(backend.LastWriteError);
        using SqliteCommand read = other.CreateCommand();
        read.CommandText = "SELECT value FROM entries WHERE key = 'kept';";
        Assert.Equal("yes", read.ExecuteScalar());
    }

    private static byte[] WrongShapeDatabase()
    {
        string path = Path.Combine(Path.GetTempPath(), $"driftling-shape-{Guid.NewGuid():N}.db");
        try
        {
            using (var db = new SqliteConnection($"Data Source={path};Pooling=False"))
            {
                db.Open();
                using SqliteCommand create = db.CreateCommand();
                create.CommandText = "CREATE TABLE entries(name TEXT); INSERT INTO entries VALUES ('x');";
                create.ExecuteNonQuery();
            }
            // Read only after the connection is closed, when the whole database is in the file.
            return File.ReadAllBytes(path);
        }
        finally
        {
            File.Delete(path);
        }
    }
}
