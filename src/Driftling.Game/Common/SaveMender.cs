using Driftling.Engine;

namespace Driftling.Game.Common;

/// <summary>Logs each value of a creature save that the reader had to replace or skip.</summary>
internal sealed class SaveMender(int slot)
{
    /// <summary>How many values were mended.</summary>
    public int Count { get; private set; }

    public void Note(string what, string taken)
    {
        Count++;
        Log.Warn($"Creature save of slot {slot}: {what} cannot be built; using {taken}");
    }
}
