using System.Numerics;
using Driftling.Content.Catalogue;
using Driftling.Content.Scenes;
using Driftling.Desktop.Startup;
using Driftling.Engine;
using Driftling.Game.Common;
using Driftling.Game.Online;
using Driftling.Game.Play;
using Driftling.Playtest.Driver;
using Driftling.Playtest.Gallery;

namespace Driftling.Playtest.Commands;

/// <summary>The tour's room stops: the lobby, the room list, the arena with a second player, the chat and the pause.</summary>
/// <remarks>The second player is a headless game in this process; it makes the room, and the tour's player joins it from the list.</remarks>
internal sealed class RoomTour(PlayDriver driver, Action<string> stop, ServerAddress server)
{
    private const string RoomName = "Reef";

    /// <summary>Rows of the room list are copies of the row template.</summary>
    private const string Row = RoomLobbyView.RowName + "(Clone)";

    /// <summary>The second player swims up to this offset from the tour's player, to be in view.</summary>
    private static readonly Vector3 Beside = new(-5.5f, -1f, 0f);

    public void Run()
    {
        KeyValueStore store = driver.Runtime.Store;
        WriteGrazer(store);
        store.SetString(StoredKeys.CreatureName(CreatureSlot.Online), "Driftling");
        CreatureSlot.SelectPlanet(store, CreatureSlot.Online);
        driver.OpenScene(SceneIndex.Room);
        driver.WaitUntil(() => driver.Scene.Find(RoomLobbyView.MenuName) is not null, "the lobby", 20f);
        // The lobby asks for an interstitial on its first frame; it comes up a little later, and a player closes it.
        for (int i = 0; i < 60; i++)
        {
            driver.CloseInterstitial();
            driver.Frame();
        }
        stop("room-lobby");

        using RoomCompanion other = RoomCompanion.Start(driver, WriteHunter, server);
        other.Act(() => other.Runtime.Store.SetString(StoredKeys.CreatureName(CreatureSlot.Online), "Марина"));
        driver.WaitUntil(() => CompanionLobby(other) is { } lobby && lobby.menu?.ActiveSelf == true, "the second player's lobby", 20f);
        other.Act(() =>
        {
            LobbyMenu lobby = CompanionLobby(other)!;
            lobby.inputRoom!.Text = RoomName;
            lobby.CreateRoom();
        });
        driver.WaitUntil(() =>
        {
            // The lobby asks for an interstitial on its first frame; a player closes the card and waits on.
            driver.CloseInterstitial();
            return driver.Scene.Find(Row) is not null;
        }, "the room in the list", 20f);
        driver.Frames(10);
        stop("room-list");

        driver.Tap(Row);
        driver.WaitUntil(() => Creatures(driver.Scene).Count == 2 && LocalGamer.localGameObject.Exists(), "both creatures in the room", 20f);
        driver.Frames(90);
        Node me = LocalGamer.localGameObject!;
        other.Act(() =>
        {
            // The second player made the room, so it is the master: it may put its creature anywhere.
            if (other.Scene.FindComponents<Specifications>().Find(static s => s.isLocalPlayer) is { } mine)
            {
                Vector3 at = other.Scene.Find(me.Name)?.Position ?? Vector3.Zero;
                mine.Node.Position = at + Beside;
            }
        });
        driver.Frames(90);
        stop("room-arena");

        Say(other, "Привет! Кто со мной к траве?");
        driver.Tap(RoomObjects.ChatInput);
        driver.Runtime.Input.QueueText("Hi! Race you to the grass");
        driver.Frames(2);
        driver.Tap(RoomChatView.ChatSendName);
        driver.Frames(30);
        stop("room-chat");

        driver.Tap(RoomHud.PauseName);
        driver.Frames(20);
        stop("room-pause");
        driver.Tap(RoomPause.ResumeName);
        driver.Frames(10);
    }

    private static LobbyMenu? CompanionLobby(RoomCompanion other) => other.Scene.Find(RoomObjects.Code)?.GetComponent<LobbyMenu>();

    private static List<Specifications> Creatures(Scene scene) =>
        scene.FindComponents<Specifications>().FindAll(static s => s.multiplayer && s.nameNet.Length > 0);

    private static void Say(RoomCompanion other, string line) => other.Act(() =>
    {
        if (RoomChat.SP is { } chat)
        {
            chat.chatInput = line;
            chat.SendChat();
        }
    });

    // A grazer in a cool skin with a spike on its back, so the room shows an ability button.
    private static void WriteGrazer(KeyValueStore store)
    {
        IReadOnlyList<PartEntry> parts = PartCatalogue.Data.Parts;
        int proboscis = parts.ToList().FindIndex(p => p.Kind == PartKind.GrassProboscis);
        int spike = parts.ToList().FindIndex(p => p.Kind == PartKind.Spike);
        const float length = 0.5f;
        float half = length + 0.55f;
        var save = new CreatureSave { Length = length, Skin = 4 };
        save.Parts.Add(CreatureSheet.Part(0, new Vector3(0f, half * 0.45f, -0.6f), new Vector2(0f, 1f), 0.55f));
        save.Parts.Add(CreatureSheet.Part(1, new Vector3(0f, -half, 0f), new Vector2(0f, -1f), 0.5f));
        save.Parts.Add(CreatureSheet.Part(proboscis, new Vector3(0f, half, 0f), new Vector2(0f, 1f), 0.5f));
        save.Parts.Add(CreatureSheet.Part(spike, new Vector3(0f, -half * 0.3f, 0.6f), new Vector2(0f, -1f), 0.45f));
        save.Write(store, CreatureSlot.Online);
        CreatureSave.WriteSkin(store, CreatureSlot.Online, save.Skin);
    }

    // A hunter in a warm skin: a big eye, a tail and a biting jaw.
    private static void WriteHunter(KeyValueStore store)
    {
        IReadOnlyList<PartEntry> parts = PartCatalogue.Data.Parts;
        int jaw = parts.ToList().FindIndex(p => p.Kind == PartKind.CarnivoreJaw);
        const float length = 0.6f;
        float half = length + 0.55f;
        var save = new CreatureSave { Length = length, Skin = 9 };
        save.Parts.Add(CreatureSheet.Part(0, new Vector3(0f, half * 0.4f, -0.6f), new Vector2(0f, 1f), 0.6f));
        save.Parts.Add(CreatureSheet.Part(1, new Vector3(0f, -half, 0f), new Vector2(0f, -1f), 0.55f));
        save.Parts.Add(CreatureSheet.Part(jaw, new Vector3(0f, half, 0f), new Vector2(0f, 1f), 0.5f));
        save.Write(store, CreatureSlot.Online);
        CreatureSave.WriteSkin(store, CreatureSlot.Online, save.Skin);
    }
}
