namespace Driftling.Engine;

/// <summary>Keeps at most one of its toggles on, like radio buttons.</summary>
public sealed class ToggleGroup : Component
{
    /// <summary>True lets the player turn the last toggle of the group off.</summary>
    [Template] public bool allowSwitchOff;

    private readonly List<Toggle> members = [];

    public IReadOnlyList<Toggle> Members => members;

    internal void Join(Toggle toggle)
    {
        if (!members.Contains(toggle))
        {
            members.Add(toggle);
        }
    }

    internal void Leave(Toggle toggle) => members.Remove(toggle);

    internal void TurnedOn(Toggle toggle)
    {
        foreach (Toggle other in members.ToArray())
        {
            if (other != toggle && other.IsOn)
            {
                other.IsOn = false;
            }
        }
    }

    internal bool MayTurnOff(Toggle toggle) => allowSwitchOff || members.Any(t => t != toggle && t.IsOn);
}
