using Driftling.Engine;

namespace Driftling.Game.Online;

/// <summary>One row of the lobby's room list: its label, and the room that a press joins.</summary>
/// <remarks>Labels come as the name and the head count apart by tabs; with a count text the row shows the count there, at its right.</remarks>
public sealed class RoomPanel : Component
{
    private const string Gap = "\t\t";

    [Template] public UiText? text;

    /// <summary>Where the head count shows, when the row has a place of its own for it.</summary>
    [Template] public UiText? count;

    /// <summary>The room this row joins.</summary>
    public string gameName = "";

    // Every row is a copy of one template, and a copy's button starts with no listeners.
    protected override void Awake() => GetComponent<Button>()?.onClick.AddListener(Connect);

    /// <summary>The row was pressed.</summary>
    public void Connect() => Runtime.GetService<IRoomLobby>()?.JoinRoom(gameName);

    /// <summary>Shows <paramref name="a"/> and joins room <paramref name="b"/>.</summary>
    public void SetName(string a, string b)
    {
        int gap = a.IndexOf(Gap, StringComparison.Ordinal);
        if (count is not null && gap >= 0)
        {
            text?.Text = a[..gap];
            count.Text = a[(gap + Gap.Length)..];
        }
        else
        {
            text?.Text = a;
        }
        gameName = b;
    }
}
