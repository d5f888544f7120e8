using System.Reflection;

namespace Driftling.Engine;

/// <summary>The values of every process-wide static at one moment, to be put back later.</summary>
/// <remarks>
/// Several games in one process, such as the peers of a room in a headless test, would otherwise share the
/// statics that each game thinks its own: each peer puts its snapshot back before its frame and takes a new
/// one after it. Only the classes that <see cref="Statics.Reset"/> knows are covered, and values are kept as
/// they are, so a shared collection stays shared.
/// </remarks>
public sealed class StaticsSnapshot
{
    private readonly List<(FieldInfo Field, object? Value)> values = [];

    private StaticsSnapshot()
    {
    }

    /// <summary>Takes the current values.</summary>
    public static StaticsSnapshot Capture()
    {
        var snapshot = new StaticsSnapshot();
        foreach (Type type in Statics.Holders)
        {
            foreach (FieldInfo field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (!field.IsLiteral && !field.IsInitOnly)
                {
                    snapshot.values.Add((field, field.GetValue(null)));
                }
            }
        }
        return snapshot;
    }

    /// <summary>Puts the taken values back.</summary>
    public void Restore()
    {
        foreach ((FieldInfo field, object? value) in values)
        {
            field.SetValue(null, value);
        }
    }
}
