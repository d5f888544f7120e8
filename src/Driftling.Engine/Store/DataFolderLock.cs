namespace Driftling.Engine;

/// <summary>An exclusive hold on a data folder, so that two games never write one save at once.</summary>
/// <remarks>
/// The hold is an open lock file that no other process may open while it is held; the system lets go of
/// it when the process ends, however it ends, so a killed game never leaves a stale lock behind.
/// </remarks>
public sealed class DataFolderLock : IDisposable
{
    /// <summary>The lock file's name inside the data folder.</summary>
    public const string FileName = "driftling.lock";

    private readonly FileStream file;

    private DataFolderLock(FileStream file, string folder)
    {
        this.file = file;
        Folder = folder;
    }

    public string Folder { get; }

    /// <summary>Takes the folder's lock; null when another process holds it.</summary>
    public static DataFolderLock? TryAcquire(string folder)
    {
        string full = Path.GetFullPath(folder);
        Directory.CreateDirectory(full);
        try
        {
            var stream = new FileStream(Path.Combine(full, FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            // The process id is only for a person who wonders who holds the folder.
            stream.SetLength(0);
            byte[] id = System.Text.Encoding.ASCII.GetBytes($"{Environment.ProcessId}\n");
            stream.Write(id);
            stream.Flush();
            return new DataFolderLock(stream, full);
        }
        catch (IOException)
        {
            return null;
        }
    }

    public void Dispose() => file.Dispose();
}
