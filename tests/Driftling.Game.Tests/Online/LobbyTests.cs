/*
 * Plays the lobby's connection troubles and the ways out of a room with simulated players joined
 * through one loopback hub. RoomPeers holds the players: Add brings one in, InOneRoom gathers
 * them, Act runs a step for one of them, and Frames or WaitUntil lets the game run until the
 * outcome can be checked. The tests look at the room state together with the scene's nodes,
 * because the connection and the screen have to agree.
 */
using Driftling.Content.Scenes;
using Driftling.Engine;
using Driftling.Game.Online;

namespace Driftling.Game.Tests.Online;

/// <summary>The lobby when the server dies, never answers or the player leaves a room.</summary>
public sealed class LobbyTests
{
    [Fact]
    public void When_the_server_dies_the_retry_is_offered_and_works()
    {
        var room = new RoomPeers();
        RoomPeers.Peer peer = room.Add("Anna");
        room.InOneRoom();
        LobbyMenu lobby = peer.Lobby;

        room.Hub.Shutdown();
        // The retry appears only after some waiting; 660 frames are enough for the lobby to give
        // up.
        room.Frames(11 * 60);
        Assert.True(lobby.rep!.ActiveSelf);
        Assert.Equal("Error! Check your Internet connection.", lobby.textCon!.Text);
        Assert.False(peer.Scene.Find(RoomHud.HudName) is not null);

        // The hub takes connections again after its shutdown, so the same Connect call that the
        // retry test below uses leads back to the lobby.
        room.Act(peer, lobby.Connect);
        room.WaitUntil(() => peer.Room.State == RoomState.InLobby && peer.Scene.Find(RoomLobbyView.MenuName) is not null, "the lobby again");
        Assert.False(peer.Scene.Find(RoomLobbyView.RetryName) is not null);
    }

    [Fact]
    public void A_connection_that_never_answers_can_be_retried()
    {
        var room = new RoomPeers();
        // A delay of a billion seconds without loss leaves the attempt hanging instead of failing,
        // so the state is still Connecting when the retry is offered.
        room.Hub.Conditions = new LoopbackConditions(OneWaySeconds: 1e9, LossChance: 0, JitterSeconds: 0);
        RoomPeers.Peer peer = room.Add("Anna");
        room.Frames(11 * 60);
        Assert.Equal(RoomState.Connecting, peer.Room.State);
        Assert.True(peer.Lobby.rep!.ActiveSelf);

        // The delay has to go before Connect is called, or the new attempt would hang as well.
        room.Hub.Conditions = null;
        room.Act(peer, peer.Lobby.Connect);
        room.WaitUntil(() => peer.Room.State == RoomState.InLobby, "the lobby after the retry");
    }

    [Fact]
    public void Leaving_a_room_reloads_the_scene_at_a_connected_lobby()
    {
        var room = new RoomPeers();
        RoomPeers.Peer peer = room.Add("Anna");
        room.Add("Борис");
        room.InOneRoom();
        // Kept to compare by reference: finding the menu is not enough, the scene itself must be a
        // new one.
        Scene before = peer.Scene;

        room.Act(peer, peer.Lobby.Leave);
        room.WaitUntil(() => peer.Scene != before && peer.Scene.Find(RoomLobbyView.MenuName) is not null, "the lobby of a fresh scene");
        Assert.Equal(RoomState.InLobby, peer.Room.State);
        // One creature left means that the other player sees only their own.
        room.WaitUntil(() => room[1].Creatures.Count == 1, "the other player to see the leaver's creature go");
    }

    [Fact]
    public void The_pause_menus_way_out_leaves_the_room_and_goes_offline()
    {
        var room = new RoomPeers();
        RoomPeers.Peer peer = room.Add("Anna");
        room.Add("Борис");
        room.InOneRoom();

        room.Act(peer, () => RoomPause.Open(peer.Scene));
        room.Act(peer, () => peer.Scene.Find(RoomPause.MenuName)!.GetComponent<Button>()!.onClick.Invoke());
        room.WaitUntil(() => peer.Scene.BuildIndex == Driftling.Game.Common.SceneIndex.MainMenu, "the main menu");
        // Leaving through the pause menu also removes the room service, whereas the lobby's Leave
        // in the test above ends connected, in the lobby state.
        Assert.Null(peer.Runtime.GetService<IRoom>());
        room.WaitUntil(() => room[1].Creatures.Count == 1, "the other player to see the creature go");
    }

    [Fact]
    public void In_the_lobby_the_keys_slide_the_pause_in_and_out_and_its_way_out_leads_to_the_menu()
    {
        var room = new RoomPeers();
        RoomPeers.Peer peer = room.Add("Anna");
        room.WaitUntil(() => peer.Room.State == RoomState.InLobby && peer.Scene.Find(RoomLobbyView.MenuName) is not null, "the lobby");
        Node panel = peer.Scene.Find(RoomPause.PanelName)!;
        // Read before any key is pressed, as this is the height the panel must return to when it
        // closes.
        float parked = panel.LocalPosition.Y;
        Assert.True(parked > 700f, "the panel waits out of view");

        // Time runs on behind the online pause, in the lobby as in a room.
        foreach ((Key key, bool shown) in new[] { (Key.Escape, true), (Key.Home, false), (Key.Menu, true) })
        {
            // Press and release each get frames of their own, so the next key starts from a
            // released keyboard. The three keys open, close and open the panel, which leaves it
            // open for the button check below.
            room.Act(peer, () => peer.Runtime.Input.QueueKey(key, isDown: true));
            room.Frames();
            room.Act(peer, () => peer.Runtime.Input.QueueKey(key, isDown: false));
            room.Frames();
            Assert.Equal(shown ? 0f : parked, panel.LocalPosition.Y);
            Assert.Equal(1f, peer.Runtime.Time.Scale);
        }

        // The pause button leaves an open panel open; its way out goes offline to the menu.
        room.Act(peer, () => RoomPause.Open(peer.Scene));
        Assert.Equal(0f, panel.LocalPosition.Y);
        room.Act(peer, () => peer.Scene.Find(RoomPause.MenuName)!.GetComponent<Button>()!.onClick.Invoke());
        room.WaitUntil(() => peer.Scene.BuildIndex == Driftling.Game.Common.SceneIndex.MainMenu, "the main menu");
        Assert.Null(peer.Runtime.GetService<IRoom>());
    }
}
