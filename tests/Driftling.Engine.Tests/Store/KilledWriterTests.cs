/*
 * Starts this test assembly as a child process that writes numbered frames, kills it at a varying
 * moment and opens the file it left. All keys must then hold the same frame number. The rounds
 * share one file, and each child continues from the stored number.
 */
using System.Diagnostics;

namespace Driftling.Engine.Tests.Store;

/// <summary>The store when its writer is killed in the middle of a write.</summary>
public sealed class KilledWriterTests : IDisposable
{
    private const int Kills = 3;
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_writer_killed_mid_write_leaves_whole_frames_only()
    {
        var pause = new Random(1234);
        long lastFrame = 0;
        for (int kill = 0; kill < Kills; kill++)
        {
            using (Process child = StartWriter())
            {
                // The child prints this line after flushing its first frame, so even the earliest
                // kill finds a stored frame to load.
                Assert.Equal(StoreWriterChild.ReadyLine, child.StandardOutput.ReadLine());
                Thread.Sleep(pause.Next(20, 200));
                child.Kill();
                child.WaitForExit();
            }

            using var backend = new SqliteStoreBackend(folder.SaveFile);
            Assert.Null(backend.SetAsidePath);
            IReadOnlyDictionary<string, StoredValue> entries = backend.Load();
            long frame = entries["frame"].Integer;
            // Growth shows that the last round's frames survived and new ones were added.
            Assert.True(frame > lastFrame, $"frame {frame} after {lastFrame}");
            for (int k = 0; k < StoreWriterChild.KeysPerFrame; k++)
            {
                Assert.Equal(frame, entries[$"k{k}"].Integer);
            }
            Assert.Equal(StoreWriterChild.NoteOf(frame), entries["note"].Text);
            Assert.Equal(frame % 2 == 1, entries.ContainsKey("odd"));
            lastFrame = frame;
        }
    }

    private Process StartWriter()
    {
        string host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } path ? path : "dotnet";
        var start = new ProcessStartInfo(host)
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        // The assembly has its own Main, so the dotnet host can run it directly.
        start.ArgumentList.Add(typeof(StoreWriterChild).Assembly.Location);
        start.ArgumentList.Add("write-frames");
        start.ArgumentList.Add(folder.SaveFile);
        return Process.Start(start) ?? throw new InvalidOperationException("the writer did not start");
    }
}
