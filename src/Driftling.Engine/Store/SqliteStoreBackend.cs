using Microsoft.Data.Sqlite;

namespace Driftling.Engine;

/// <summary>Keeps the store's entries in one SQLite file, written off the frame's path by a background thread.</summary>
/// <remarks>
/// The file runs in WAL mode with one table, <c>entries(key TEXT PRIMARY KEY, value)</c>. Every batch is
/// written in one transaction, so only whole frames ever reach the disk, even when the process is killed.
/// A file that cannot be opened or read is moved aside under a dated name and a fresh one is made;
/// <see cref="SetAsidePath"/> tells the host so it can tell the player. A failed write is kept, reported
/// through <see cref="LastWriteError"/> and tried again.
/// </remarks>
public sealed class SqliteStoreBackend : IStoreBackend
{
    /// <summary>The save file's name inside the data folder.</summary>
    public const string FileName = "save.db";

    /// <summary>How long a failed write waits before it is tried again, unless a flush asks sooner.</summary>
    public static readonly TimeSpan RetryInterval = TimeSpan.FromSeconds(1);

    private static readonly TimeSpan DefaultBusyTimeout = TimeSpan.FromSeconds(2);

    private readonly object gate = new();
    private readonly Queue<IReadOnlyDictionary<string, StoredValue?>> pending = new();
    private readonly Dictionary<string, StoredValue> loaded;
    private readonly SqliteConnection connection;
    private readonly Thread writer;
    private int failedAttempts;
    private bool retryNow;
    private bool stopping;
    private bool disposed;
    private string? lastWriteError;

    /// <summary>Opens (or makes) the save file and reads every entry.</summary>
    /// <param name="path">The save file.</param>
    /// <param name="busyTimeout">How long a write waits for another holder of the file before it fails.</param>
    public SqliteStoreBackend(string path, TimeSpan? busyTimeout = null)
    {
        Path = System.IO.Path.GetFullPath(path);
        TimeSpan timeout = busyTimeout ?? DefaultBusyTimeout;
        SqliteConnection? opened = TryOpen(timeout, out loaded, out string? problem);
        if (opened is null)
        {
            SetAsideReason = problem;
            SetAsidePath = MoveAside(Path);
            opened = TryOpen(timeout, out loaded, out problem)
                ?? throw new IOException($"cannot make a fresh save file at {Path}: {problem}");
        }
        connection = opened;
        writer = new Thread(WriteLoop) { IsBackground = true, Name = "store writer" };
        writer.Start();
    }

    /// <summary>The save file's full path.</summary>
    public string Path { get; }

    /// <summary>Where a save file that could not be opened was moved; null when it opened as it was.</summary>
    public string? SetAsidePath { get; }

    /// <summary>Why the old save file was moved aside; null when it was not.</summary>
    public string? SetAsideReason { get; }

    public string? LastWriteError
    {
        get
        {
            lock (gate)
            {
                return lastWriteError;
            }
        }
    }

    public IReadOnlyDictionary<string, StoredValue> Load() => loaded;

    public void Commit(IReadOnlyDictionary<string, StoredValue?> changes)
    {
        if (changes.Count == 0)
        {
            return;
        }
        var copy = new Dictionary<string, StoredValue?>(changes);
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(stopping, this);
            pending.Enqueue(copy);
            Monitor.PulseAll(gate);
        }
    }

    /// <summary>Waits until every batch so far is written, or until a write made after this call fails.</summary>
    public void Flush()
    {
        lock (gate)
        {
            int failuresBefore = failedAttempts;
            retryNow = true;
            Monitor.PulseAll(gate);
            while (pending.Count > 0 && failedAttempts == failuresBefore && writer.IsAlive)
            {
                Monitor.Wait(gate);
            }
        }
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }
        disposed = true;
        Flush();
        lock (gate)
        {
            stopping = true;
            Monitor.PulseAll(gate);
        }
        writer.Join();
        int lost;
        lock (gate)
        {
            lost = pending.Count;
        }
        if (lost > 0)
        {
            Log.Warn($"store: {lost} batch(es) could not be written to {Path}: {lastWriteError}");
        }
        connection.Dispose();
    }

    private SqliteConnection? TryOpen(TimeSpan timeout, out Dictionary<string, StoredValue> entries, out string? problem)
    {
        entries = [];
        var builder = new SqliteConnectionStringBuilder
        {
            DataSource = Path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
            DefaultTimeout = Math.Max(1, (int)Math.Ceiling(timeout.TotalSeconds)),
        };
        var candidate = new SqliteConnection(builder.ToString());
        try
        {
            candidate.Open();
            string check = Scalar(candidate, "PRAGMA quick_check;");
            if (check != "ok")
            {
                throw new InvalidDataException($"integrity check failed: {check}");
            }
            Execute(candidate, "CREATE TABLE IF NOT EXISTS entries(key TEXT PRIMARY KEY, value);");
            entries = ReadAll(candidate);
            // Only a file that reads well is switched over, so a file set aside keeps every byte it had.
            Execute(candidate, "PRAGMA journal_mode=WAL;");
            Execute(candidate, "PRAGMA synchronous=NORMAL;");
            problem = null;
            return candidate;
        }
        catch (Exception e) when (e is SqliteException or InvalidDataException or IOException or UnauthorizedAccessException)
        {
            candidate.Dispose();
            SqliteConnection.ClearAllPools();
            problem = e.Message;
            return null;
        }
    }

    private static Dictionary<string, StoredValue> ReadAll(SqliteConnection db)
    {
        var entries = new Dictionary<string, StoredValue>();
        using SqliteCommand read = db.CreateCommand();
        read.CommandText = "SELECT key, value, typeof(value) FROM entries;";
        using SqliteDataReader row = read.ExecuteReader();
        while (row.Read())
        {
            if (row.IsDBNull(0))
            {
                continue;
            }
            string key = row.GetString(0);
            // Blobs and nulls are no kind of stored value: they read as missing.
            switch (row.GetString(2))
            {
                case "integer":
                    entries[key] = StoredValue.Of(row.GetInt64(1));
                    break;
                case "real":
                    entries[key] = StoredValue.Of(row.GetDouble(1));
                    break;
                case "text":
                    entries[key] = StoredValue.Of(row.GetString(1));
                    break;
            }
        }
        return entries;
    }

    /// <summary>Renames the file (and its journal files) to a dated name beside it; returns the new path.</summary>
    private static string MoveAside(string path)
    {
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        string target = $"{path}.damaged-{stamp}";
        for (int n = 2; File.Exists(target); n++)
        {
            target = $"{path}.damaged-{stamp}-{n}";
        }
        if (File.Exists(path))
        {
            File.Move(path, target);
        }
        foreach (string suffix in new[] { "-wal", "-shm" })
        {
            if (File.Exists(path + suffix))
            {
                File.Move(path + suffix, target + suffix);
            }
        }
        return target;
    }

    private void WriteLoop()
    {
        while (true)
        {
            IReadOnlyDictionary<string, StoredValue?> batch;
            lock (gate)
            {
                while (pending.Count == 0 && !stopping)
                {
                    Monitor.Wait(gate);
                }
                if (pending.Count == 0)
                {
                    return;
                }
                batch = pending.Peek();
            }
            string? error = TryWrite(batch);
            lock (gate)
            {
                if (error is null)
                {
                    pending.Dequeue();
                    if (lastWriteError is not null)
                    {
                        Log.Warn($"store: writing to {Path} works again");
                    }
                    lastWriteError = null;
                    Monitor.PulseAll(gate);
                    continue;
                }
                if (lastWriteError is null)
                {
                    Log.Warn($"store: cannot write to {Path}, will retry: {error}");
                }
                lastWriteError = error;
                failedAttempts++;
                retryNow = false;
                Monitor.PulseAll(gate);
                if (stopping)
                {
                    return;
                }
                // Sleep until the retry is due, or a flush asks for one sooner.
                DateTime due = DateTime.UtcNow + RetryInterval;
                while (!retryNow && !stopping)
                {
                    TimeSpan left = due - DateTime.UtcNow;
                    if (left <= TimeSpan.Zero)
                    {
                        break;
                    }
                    Monitor.Wait(gate, left);
                }
            }
        }
    }

    private string? TryWrite(IReadOnlyDictionary<string, StoredValue?> batch)
    {
        try
        {
            using SqliteTransaction transaction = connection.BeginTransaction();
            using SqliteCommand upsert = connection.CreateCommand();
            upsert.Transaction = transaction;
            upsert.CommandText = "INSERT INTO entries(key, value) VALUES ($key, $value) ON CONFLICT(key) DO UPDATE SET value = excluded.value;";
            SqliteParameter upsertKey = upsert.Parameters.Add("$key", SqliteType.Text);
            SqliteParameter upsertValue = upsert.Parameters.Add("$value", SqliteType.Text);
            using SqliteCommand delete = connection.CreateCommand();
            delete.Transaction = transaction;
            delete.CommandText = "DELETE FROM entries WHERE key = $key;";
            SqliteParameter deleteKey = delete.Parameters.Add("$key", SqliteType.Text);
            foreach ((string key, StoredValue? change) in batch)
            {
                if (change is not StoredValue value)
                {
                    deleteKey.Value = key;
                    delete.ExecuteNonQuery();
                    continue;
                }
                upsertKey.Value = key;
                (upsertValue.SqliteType, upsertValue.Value) = value.Kind switch
                {
                    StoredKind.Integer => (SqliteType.Integer, (object)value.Integer),
                    StoredKind.Real => (SqliteType.Real, value.Real),
                    _ => (SqliteType.Text, value.Text ?? ""),
                };
                upsert.ExecuteNonQuery();
            }
            transaction.Commit();
            return null;
        }
        catch (Exception e) when (e is SqliteException or InvalidOperationException or IOException)
        {
            return e.Message;
        }
    }

    private static void Execute(SqliteConnection db, string sql)
    {
        using SqliteCommand command = db.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private static string Scalar(SqliteConnection db, string sql)
    {
        using SqliteCommand command = db.CreateCommand();
        command.CommandText = sql;
        return Convert.ToString(command.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture) ?? "";
    }
}
