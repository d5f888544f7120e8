using Driftling.Engine;

namespace Driftling.Game.Online;

/// <summary>One row of the lobby's room list: its label, and the room that a press joins.</summary>
public sealed class RoomPanel : Component
{
    [Template] public UiText? text;

    /// <summary>The room this row joins.</summary>
    public string gameName = "";

    /// <summary>The row was pressed.</summary>
    public void Connect() => Runtime.GetService<IRoomLobby>()?.JoinRoom(gameName);

    /// <summary>Shows <paramref name="a"/> and joins room <paramref name="b"/>.</summary>
    public void SetName(string a, string b)
    {
        text?.Text = a;
        gameName = b;
    }
}
