using Driftling.Engine;
using Driftling.Game.Online;

namespace Driftling.Content.Scenes;

/// <summary>Shows a hint in the lobby's room list while the list shows no room.</summary>
public sealed class EmptyListHint : Component
{
    [Template] public Node? hint;
    [Template] public Node? list;

    protected override void Step()
    {
        if (hint is null || list is null)
        {
            return;
        }
        bool any = false;
        foreach (Node row in list.Children)
        {
            any |= row.ActiveSelf && row.GetComponent<RoomPanel>() is not null;
        }
        if (hint.ActiveSelf == any)
        {
            hint.SetActive(!any);
        }
    }
}
