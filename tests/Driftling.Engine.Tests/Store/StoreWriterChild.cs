using System.Globalization;

namespace Driftling.Engine.Tests.Store;

/// <summary>The test assembly's entry point: runs a helper that a test starts as a child process.</summary>
public static class StoreWriterChild
{
    /// <summary>Keys rewritten by every frame; a frame is whole when they all hold its number.</summary>
    public const int KeysPerFrame = 200;

    public const string ReadyLine = "writing";

    // The child ends by itself even if nobody kills it.
    private const int MaxFrames = 20_000;
    private static readonly TimeSpan MaxRun = TimeSpan.FromSeconds(20);

    public static int Main(string[] args)
    {
        if (args is ["write-frames", string path])
        {
            WriteFrames(path);
            return 0;
        }
        Console.Error.WriteLine("usage: write-frames SAVE_FILE");
        return 2;
    }

    /// <summary>The text a frame stores beside its numbers: long enough that a frame spans many pages.</summary>
    public static string NoteOf(long frame) => $"frame {frame.ToString(CultureInfo.InvariantCulture)} " + new string('x', 2000);

    private static void WriteFrames(string path)
    {
        using var backend = new SqliteStoreBackend(path);
        long frame = backend.Load().TryGetValue("frame", out StoredValue last) ? last.Integer : 0;
        var clock = System.Diagnostics.Stopwatch.StartNew();
        for (int written = 0; written < MaxFrames && clock.Elapsed < MaxRun; written++)
        {
            frame++;
            var changes = new Dictionary<string, StoredValue?> { ["frame"] = StoredValue.Of(frame), ["note"] = StoredValue.Of(NoteOf(frame)) };
            for (int k = 0; k < KeysPerFrame; k++)
            {
                changes[$"k{k}"] = StoredValue.Of(frame);
            }
            // Present in odd frames only, so a delete must land with the rest of its frame.
            changes["odd"] = frame % 2 == 1 ? StoredValue.Of(1.5) : null;
            backend.Commit(changes);
            // Waiting now and then keeps the queue short, so the kill finds writes under way.
            if (written % 4 == 0)
            {
                backend.Flush();
            }
            if (written == 0)
            {
                Console.Out.WriteLine(ReadyLine);
                Console.Out.Flush();
            }
        }
    }
}
