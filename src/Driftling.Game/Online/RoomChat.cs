using Driftling.Engine;

namespace Driftling.Game.Online;

/// <summary>The room chat: sends a line to every player and keeps the last lines it received.</summary>
/// <remarks>Lines are not buffered: a player who joins later does not see what was said before.</remarks>
public sealed class RoomChat : Component
{
    /// <summary>The chat keeps this many lines.</summary>
    public const int KeptLines = 15;

    /// <summary>What a private line starts with.</summary>
    public const string PrivateMark = "[PM] ";

    /// <summary>The chat of the scene.</summary>
    public static RoomChat? SP { get; private set; }

    /// <summary>The received lines, oldest first.</summary>
    public List<string> messages = [];

    /// <summary>The line being sent.</summary>
    public string chatInput = "";

    [ResetStatics]
    private static void ResetStatics() => SP = null;

    protected override void Awake() => SP = this;

    /// <summary>The send control: takes the input field's line, empties the field and sends the line to all.</summary>
    public void ChatText()
    {
        if (Scene.Find(RoomObjects.ChatInput)?.GetComponent<InputField>() is { } field)
        {
            chatInput = field.Text;
            field.Text = "";
        }
        SendChat();
    }

    /// <summary>Sends <see cref="chatInput"/> to every player; an empty line is not sent.</summary>
    public void SendChat()
    {
        string line = RoomText.Clean(chatInput, RoomLimits.MaxTextLength);
        chatInput = "";
        if (line.Length > 0 && Runtime.GetService<IRoom>() is { } room)
        {
            room.CallAll(Node, nameof(SendChatMessage), false, line);
        }
    }

    /// <summary>Sends <see cref="chatInput"/> to one player only, marked as private.</summary>
    public void SendChat(RoomPlayer player)
    {
        string line = RoomText.Clean(chatInput, RoomLimits.MaxTextLength);
        chatInput = "";
        if (line.Length > 0 && Runtime.GetService<IRoom>() is { } room)
        {
            room.CallPlayer(Node, nameof(SendChatMessage), player, PrivateMark + line);
        }
    }

    /// <summary>A line from a player, the sender too: shown after the sender's name.</summary>
    [RoomCall]
    public void SendChatMessage(string text)
    {
        string name = RoomAuthority.SenderName(Runtime);
        AddMessage("[" + name + "]: " + RoomText.Clean(text, RoomLimits.MaxTextLength));
    }

    /// <summary>Does nothing.</summary>
    public void SendChatMess()
    {
    }

    /// <summary>Adds a line, drops the oldest beyond <see cref="KeptLines"/>, and shows them all.</summary>
    public static void AddMessage(string line)
    {
        if (SP is not { } chat)
        {
            return;
        }
        chat.messages.Add(line);
        if (chat.messages.Count > KeptLines)
        {
            chat.messages.RemoveAt(0);
        }
        chat.Scene.Find(RoomObjects.ChatText)?.GetComponent<UiText>()?.Text = string.Join("\n", chat.messages);
    }
}
