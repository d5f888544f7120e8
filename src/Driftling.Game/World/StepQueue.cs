using Driftling.Engine;

namespace Driftling.Game.World;

/// <summary>One list of the update queue: steps a fixed number of entries a frame in rotation, dropping dead ones as it meets them.</summary>
/// <typeparam name="T">The behaviour stepped.</typeparam>
/// <param name="quota">Entries handled per frame.</param>
/// <param name="dropInactive">True drops entries whose object is inactive too; false steps them until removed.</param>
public sealed class StepQueue<T>(int quota, bool dropInactive)
    where T : Component, IQueueStep
{
    private readonly List<T?> entries = [];

    /// <summary>The cursor: the entry handled next.</summary>
    public int Cursor { get; private set; }

    public int Count => entries.Count;

    public T? this[int index] => entries[index];

    /// <summary>Adds an entry; with <paramref name="once"/>, only when it is not in the list already.</summary>
    public void Add(T entry, bool once)
    {
        if (once && entries.Contains(entry))
        {
            return;
        }
        entries.Add(entry);
    }

    /// <summary>Handles this frame's entries.</summary>
    public void Step()
    {
        for (int n = 0; n < quota && entries.Count > 0; n++)
        {
            if (Cursor >= entries.Count)
            {
                Cursor = 0;
            }
            T? entry = entries[Cursor];
            if (Alive(entry))
            {
                entry!.Update0();
            }
            else
            {
                entries.RemoveAt(Cursor);
                if (entries.Count == 0)
                {
                    return;
                }
            }
            // Also after a removal, so the entry that moved into this slot waits for the next pass.
            Cursor++;
        }
    }

    private bool Alive(T? entry) => entry.Exists() && (!dropInactive || entry.Node.ActiveInHierarchy);
}
