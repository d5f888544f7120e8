using System.Collections;
using Driftling.Engine;
using Driftling.Game.World;

namespace Driftling.Game.Online;

/// <summary>The room manager on "Code": enters the player into a room, reacts to the room's life, and reloads the scene after leaving.</summary>
public sealed class RoomManager : Component
{
    /// <summary>The main camera sees this far once the player is in a room.</summary>
    public const float RoomFarClip = 1000f;

    /// <summary>The template copied as each player's creature.</summary>
    [Template] public string playerTemplateName = RoomObjects.CreatureTemplate;

    /// <summary>The owner of every input object bound on this peer, in binding order; never shortened.</summary>
    public List<RoomPlayer> players = [];

    private IRoom? room;
    private IRoomLobby? lobby;

    protected override void OnEnable()
    {
        room = Runtime.GetService<IRoom>();
        lobby = Runtime.GetService<IRoomLobby>();
        if (lobby is null)
        {
            return;
        }
        lobby.JoinedRoom += StartGame;
        lobby.LeftRoom += OnLeft;
        lobby.ConnectionError += OnConnectionError;
        lobby.MasterChanged += OnMasterChanged;
    }

    protected override void OnDisable()
    {
        if (lobby is null)
        {
            return;
        }
        lobby.JoinedRoom -= StartGame;
        lobby.LeftRoom -= OnLeft;
        lobby.ConnectionError -= OnConnectionError;
        lobby.MasterChanged -= OnMasterChanged;
    }

    /// <summary>The room is joined: the world is drawn again and the player's input object is made at a free spot.</summary>
    public void StartGame()
    {
        if (Scene.FindComponents<Camera>().Find(static c => c.isMain) is { } camera)
        {
            camera.farClip = RoomFarClip;
        }
        RoomChat.SP?.Enabled = true;
        room?.Create(RoomObjects.InputTemplate, Respaun.FindPositionMulti());
    }

    /// <summary>Hands the master role to the first bound player who is still in the room and is not the master.</summary>
    public void ChangeMaster()
    {
        if (room is not null && NextMaster() is { } next && !room.MakeMaster(next))
        {
            Log.Warn($"room: the master role cannot be handed to {next.Name} here");
        }
    }

    /// <summary>The first bound player who is still in the room and is not the master; none when there is no such player.</summary>
    public RoomPlayer? NextMaster()
    {
        if (room is null)
        {
            return null;
        }
        IReadOnlyList<RoomPlayer> present = room.Players;
        foreach (RoomPlayer player in players)
        {
            if (player.Id != room.MasterClient?.Id && present.Any(p => p.Id == player.Id))
            {
                return player;
            }
        }
        return null;
    }

    private void OnLeft()
    {
        RoomChat.SP?.Enabled = false;
        StartRoutine(ReloadWhenOut());
    }

    private void OnConnectionError(string reason) => Log.Warn($"room: the connection to the service was lost ({reason})");

    private void OnMasterChanged(RoomPlayer master)
    {
        Log.Info($"room: the master client is now player {master.Id} ({master.Name})");
        if (master.Id == room?.LocalPlayer?.Id)
        {
            Log.Info("You are Master Client now.");
        }
        foreach (MyasoNet meat in Scene.FindComponents<MyasoNet>())
        {
            meat.OnMasterChanged();
        }
        foreach (TravaNetwork grass in Scene.FindComponents<TravaNetwork>())
        {
            grass.OnMasterChanged();
        }
    }

    // Out of the room and still connected: the room scene starts again at its lobby.
    private IEnumerator ReloadWhenOut()
    {
        while (lobby is not null && lobby.State != RoomState.InLobby)
        {
            yield return null;
        }
        Runtime.LoadScene(Scene.BuildIndex);
    }
}
