using System.Numerics;
using Driftling.Engine;
using Driftling.Game.Common;
using Driftling.Game.Frontend;
using Driftling.Game.Frontend.Localization;
using Driftling.Game.Online;

namespace Driftling.Content.Scenes;

/// <summary>The online scene's pause panel: back to the room or the lobby, or out to the main menu. Time goes on while it shows.</summary>
/// <remarks>
/// The online pause slides it in and out (<see cref="Pause.Pau2"/>): Home, Escape and the menu key, in the lobby as in a
/// room, where the pause button also opens it.
/// </remarks>
public static class RoomPause
{
    public const string PanelName = "RoomPause";
    public const string ResumeName = "Resume";
    public const string MenuName = "MainMenu";

    /// <summary>Builds the hidden panel under <paramref name="canvas"/>.</summary>
    public static void Compose(Node canvas, LobbyMenu lobby, LocalizationMulti texts)
    {
        Node panel = UiKit.Group(canvas, PanelName, new Vector2(800, 450));
        panel.Rect().Stretch(-4, -4, -4, -4);
        // The room goes on behind the panel, dimmed.
        UiKit.Image(panel, "PauseDim", null, new Vector2(800, 450), Color.Hex("#040C18").WithAlpha(0.55f)).Node.Rect().Stretch();
        Node card = UiKit.Panel(panel, "PauseCard", new Vector2(300, 190));
        card.Rect().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300, 190));
        UiText title = UiKit.Label(card, "PauseTitle", "", new Vector2(260, 34), 24f, FontStyle.Bold, color: UiKit.Aqua);
        title.Node.Rect().Place(new Vector2(0.5f, 1), new Vector2(0, -14), new Vector2(260, 34), new Vector2(0.5f, 1));
        texts.pause.Add(title);
        texts.pauseString = ["Пауза", "Pause"];

        Button resume = UiKit.Button(card, ResumeName, "", new Vector2(220, 42), icon: UiIcon.Play);
        resume.Node.Rect().Place(new Vector2(0.5f, 0.5f), new Vector2(0, -2), new Vector2(220, 42));
        var pausing = new Pause { menu = panel, multi = true };
        resume.onClick.AddListener(() => Toggle(pausing, open: false));
        texts.resume.Add(resume.Node.GetComponentInChildren<UiText>());
        texts.resumeString = ["Продолжить", "Resume"];

        Button menu = UiKit.Button(card, MenuName, "", new Vector2(220, 42), UiKit.Muted, UiIcon.Back);
        menu.Node.Rect().Place(new Vector2(0.5f, 0.5f), new Vector2(0, -56), new Vector2(220, 42));
        menu.onClick.AddListener(() => ToMainMenu(lobby));
        texts.mainMenu.Add(menu.Node.GetComponentInChildren<UiText>());
        texts.mainMenuString = ["Главное меню", "Main menu"];
        // Out of view above the screen until the first toggle brings it to the middle.
        panel.LocalPosition = new Vector3(0, Pause.OnlineParkedY, panel.LocalPosition.Z);
        panel.AddComponent(pausing);
    }

    /// <summary>Shows the panel, as the pause button does; an open panel stays.</summary>
    public static void Open(Scene scene)
    {
        if (scene.Find(PanelName)?.GetComponent<Pause>() is { } pausing)
        {
            Toggle(pausing, open: true);
        }
    }

    private static void Toggle(Pause pausing, bool open)
    {
        if (pausing.Paused != open)
        {
            pausing.Pau2();
        }
    }

    // The room is left and the connection closed before the menu loads, so no other peer waits on this one;
    // the peer leaves the runtime with it, and single play finds no room at all.
    private static void ToMainMenu(LobbyMenu lobby)
    {
        Runtime runtime = lobby.Runtime;
        lobby.Enabled = false;
        runtime.GetService<RoomPeer>()?.Dispose();
        runtime.LoadScene(SceneIndex.MainMenu);
    }
}
