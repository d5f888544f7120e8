using Driftling.Content.Catalogue;
using Driftling.Content.Creatures;
using Driftling.Content.World;
using Driftling.Engine;
using Driftling.Game.Common;
using Driftling.Game.Frontend;
using Driftling.Game.Frontend.Localization;
using Driftling.Game.Online;
using Driftling.Game.World;

namespace Driftling.Content.Scenes;

/// <summary>An online room: the lobby first, then an arena of shared grass and decor where every player's creature swims.</summary>
/// <remarks>
/// The "Code" object carries the lobby and the room manager; the in-room interface shows only while in a room.
/// The room peer is made from the connection the host registered, and lives on across this scene's reloads.
/// </remarks>
public static class RoomScene
{
    /// <summary>The arena's camera starts this far out.</summary>
    public const float CameraSize = 10f;

    public static void Compose(Scene scene)
    {
        Layers.ApplyPlanetRules(scene.Systems.Get<Physics2DWorld>().Layers);
        Camera camera = Backdrop.MainCamera(scene, CameraSize);
        Node water = Backdrop.Water(scene, camera);
        PartCatalogue.AddTo(scene);
        // The creatures' eyes are stepped in turn, as on a planet.
        scene.Create("Ochered").AddComponent<Ochered>();

        Node code = scene.Create(RoomObjects.Code);
        SoupBackdrop.Parts backdrop = SoupBackdrop.Add(camera, code, water: water.GetComponent<BackdropRenderer>()?.material);
        var follow = new CamContrl { water = water, fon1 = backdrop.BackLayer, fon2 = backdrop.FrontLayer };
        camera.Node.AddComponent(follow);
        // The camera follows the local creature from its binding on.
        follow.Enabled = false;

        if (Peer(scene.Runtime) is { } peer)
        {
            foreach ((string name, Node template) in RoomTemplates.All())
            {
                peer.AddTemplate(name, template);
            }
        }
        RoomArena.Compose(scene);
        Interface(scene, code, water);
    }

    /// <summary>The runtime's room peer, made on first use over the host's links; none when the host offers no links.</summary>
    /// <remarks>The peer outlives this scene's reloads, so that leaving a room finds the lobby still connected.</remarks>
    public static RoomPeer? Peer(Runtime runtime)
    {
        if (runtime.GetService<RoomPeer>() is { } peer)
        {
            return peer;
        }
        return runtime.GetService<RoomLinkSource>() is not null ? RoomPeer.ForHost(runtime).Install() : null;
    }

    // The lobby and the room manager on "Code", the canvas with the lobby, the in-room interface, the stick and the pause.
    private static void Interface(Scene scene, Node code, Node water)
    {
        Canvas canvas = UiKit.Canvas(scene, Settings.CanvasName);
        Backdrop.AddSettings(canvas.Node, new Settings { waterObj = water });
        var texts = new LocalizationMulti();
        var lobby = new LobbyMenu();
        code.AddComponent(new RoomManager());

        RoomLobbyView.Compose(canvas.Node, lobby, texts);
        Node hud = RoomHud.Compose(scene, canvas.Node, lobby, texts);
        Node stick = RoomStick.Compose(scene, canvas.Node, hud);
        lobby.game = [hud, stick];
        RoomPause.Compose(canvas.Node, lobby, texts);
        code.AddComponent(lobby);
        canvas.Node.AddComponent(texts);
    }
}
