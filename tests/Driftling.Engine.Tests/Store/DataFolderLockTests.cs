/*
 * Takes the lock on one temporary folder repeatedly within a single process: a second try gets
 * null while the first lock is held, and succeeds once that lock has been disposed.
 */
namespace Driftling.Engine.Tests.Store;

/// <summary>The lock that keeps a second game out of the data folder.</summary>
public sealed class DataFolderLockTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_held_folder_is_refused_until_its_holder_lets_go()
    {
        DataFolderLock? first = DataFolderLock.TryAcquire(folder.Path);
        Assert.NotNull(first);
        Assert.Null(DataFolderLock.TryAcquire(folder.Path));

        first.Dispose();
        using DataFolderLock? again = DataFolderLock.TryAcquire(folder.Path);
        Assert.NotNull(again);
    }
}
