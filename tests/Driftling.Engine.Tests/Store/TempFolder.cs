/*
 * Creates a uniquely named temporary folder and deletes it with its contents on Dispose.
 */
namespace Driftling.Engine.Tests.Store;

/// <summary>A fresh folder for one test, removed afterwards.</summary>
public sealed class TempFolder : IDisposable
{
    public TempFolder()
    {
        Path = Directory.CreateTempSubdirectory("driftling-test-").FullName;
    }

    public string Path { get; }

    public string SaveFile => System.IO.Path.Combine(Path, SqliteStoreBackend.FileName);

    public void Dispose()
    {
        // Pooled connections keep their files open, which on Windows would make the delete fail.
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        Directory.Delete(Path, recursive: true);
    }
}
