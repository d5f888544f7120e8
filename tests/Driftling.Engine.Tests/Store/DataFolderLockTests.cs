namespace Driftling.Engine.Tests.Store;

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
