/*
 * Builds the room's chat from two separate pieces: visible controls under the HUD, and a scene
 * node of its own carrying the chat's view and logic. Both the send button and the end of editing
 * call the same RoomChat method. The toggle drives a ChatView, which gets the panel and two empty
 * groups marking its open and parked places.
 */
using System.Numerics;
using Driftling.Content.World;
using Driftling.Engine;
using Driftling.Game.Common;
using Driftling.Game.Frontend.Localization;
using Driftling.Game.Online;

namespace Driftling.Content.Scenes;

/// <summary>The room's chat at the bottom right: the last lines, a field and a send button; a toggle slides it off the screen's edge and back.</summary>
public static class RoomChatView
{
    public const string ChatSendName = "ChatSend";
    public const string ChatToggleName = "ChatToggle";
    public const string ChatPanelName = "ChatPanel";

    /// <summary>The chat stands this far from the right edge, clear of the ability buttons' column.</summary>
    private const float ChatRight = 108f;

    /// <summary>
    /// Shared by the panel, both place markers and the toggle's height, so a change here moves them
    /// together.
    /// </summary>
    private static readonly Vector2 ChatSize = new(260, 140);

    /// <summary>Builds the chat under <paramref name="hud"/>, with the scene's chat object and its view.</summary>
    public static void Compose(Scene scene, Node hud, LocalizationMulti texts, float margin)
    {
        Node panel = UiKit.Panel(hud, ChatPanelName, ChatSize);
        panel.Rect().Place(new Vector2(1, 0), new Vector2(-ChatRight, margin), ChatSize, new Vector2(1, 0));
        UiText lines = UiKit.Label(panel, RoomObjects.ChatText, "", new Vector2(240, 88), 13f, FontStyle.Regular, TextAnchor.LowerLeft);
        lines.Node.Rect().Place(new Vector2(0.5f, 1), new Vector2(0, -8), new Vector2(240, 88), new Vector2(0.5f, 1));
        // Text keeps its size and the mask cuts the overflow; with lower-left alignment the bottom
        // lines are the ones that stay.
        lines.shrinkToFit = false;
        lines.Node.AddComponent<UiMask>();

        InputField field = UiKit.InputField(panel, RoomObjects.ChatInput, "", new Vector2(204, 32), RoomLimits.MaxTextLength);
        field.Node.Rect().Place(new Vector2(0, 0), new Vector2(8, 8), new Vector2(204, 32), new Vector2(0, 0));
        texts.chatText0.Add(field.placeholder as UiText);
        texts.chatText0String = ["Сообщение", "Message"];
        Button send = UiKit.IconButton(panel, ChatSendName, UiIcon.Play, 34f);
        send.Node.Rect().Place(new Vector2(1, 0), new Vector2(-8, 7), new Vector2(34), new Vector2(1, 0));

        Node chat = scene.Create("Chat");
        chat.AddComponent(new RoomView { sceneViewId = RoomArena.ChatViewId });
        RoomChat roomChat = chat.AddComponent<RoomChat>();
        // Added disabled, so building the scene does not start the chat.
        roomChat.Enabled = false;
        send.onClick.AddListener(roomChat.ChatText);
        // The edited text is dropped here, so ChatText has to read the field itself.
        field.onEndEdit.AddListener(_ => roomChat.ChatText());

        Button toggle = UiKit.Button(hud, ChatToggleName, "", new Vector2(112, 26), UiKit.Muted);
        // A child of the HUD, not of the panel, so it stays put while the panel slides. With a
        // margin of 14 its bottom is at 14 + 140 + 4 = 158.
        toggle.Node.Rect().Place(new Vector2(1, 0), new Vector2(-ChatRight, margin + ChatSize.Y + 4), new Vector2(112, 26), new Vector2(1, 0));
        UiText label = toggle.Node.GetComponentInChildren<UiText>()!;
        label.Text = UiLanguageText(scene, "Скрыть чат", "Hide Chat");
        Node shown = UiKit.Group(hud, "ChatOn", ChatSize);
        shown.Rect().Place(new Vector2(1, 0), new Vector2(-ChatRight, margin), ChatSize, new Vector2(1, 0));
        Node hidden = UiKit.Group(hud, "ChatOff", ChatSize);
        // The right edge goes 260 + 108 = 368 past the screen's edge, which leaves the panel's
        // left edge 108 outside.
        hidden.Rect().Place(new Vector2(1, 0), new Vector2(ChatSize.X + ChatRight, margin), ChatSize, new Vector2(1, 0));
        var view = toggle.Node.AddComponent(new ChatView { tr = panel, trOn = shown, trOff = hidden, t = label });
        toggle.onClick.AddListener(((ChatView)view).Chat);
    }

    /// <summary>
    /// Reads the stored language once, at the call; a later change of language does not pass
    /// through here.
    /// </summary>
    private static string UiLanguageText(Scene scene, string russian, string english) =>
        UiLanguage.IsRussian(scene.Runtime.Store) ? russian : english;
}
