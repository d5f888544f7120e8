using System.Globalization;
using System.Numerics;
using Driftling.Engine;
using Driftling.Game.Body;
using Driftling.Game.Play;
using Driftling.Game.Play.Parts;

namespace Driftling.Game.Online;

/// <summary>A player's input object: it makes the player's creature, binds to it on every peer and streams the player's steering.</summary>
/// <remarks>
/// The object belongs to its player for the whole room life. Only a creature made by that same player is bound,
/// so no peer can put its creature under someone else's input, or take a creature that is not its own.
/// </remarks>
public sealed class ValueSinc : Component, IRoomStreamed
{
    /// <summary>The bound creature's steering and tap steering; none until bound.</summary>
    public MoveNet? m;
    public JoyNet? joy;

    /// <summary>The bound creature.</summary>
    public Node? obj0;

    private RoomView? view;

    protected override void Awake()
    {
        view = GetComponent<RoomView>();
        if (view is not null)
        {
            Node.Name += view.ViewId.ToString(CultureInfo.InvariantCulture);
        }
    }

    protected override void Start()
    {
        if (view is { IsMine: true } && Runtime.GetService<IRoom>() is { } room && Runtime.GetService<IRoomLobby>() is { } lobby)
        {
            string template = Scene.Find(RoomObjects.Code)?.GetComponent<RoomManager>()?.playerTemplateName ?? RoomObjects.CreatureTemplate;
            room.Create(template, Node.Position, view.ViewId, lobby.PlayerName);
        }
    }

    protected override void Step()
    {
        if (view is null)
        {
            return;
        }
        if (m is null)
        {
            TryBind(view);
        }
        else if (view.IsMine)
        {
            Fill();
        }
    }

    // The first frame in which both the input object and its player's creature exist.
    private void TryBind(RoomView input)
    {
        Node? creature = Scene.Find(RoomObjects.CreaturePrefix + input.ViewId.ToString(CultureInfo.InvariantCulture));
        if (creature?.GetComponent<RoomView>() is not { } made || made.CreatorId != input.OwnerId || input.Owner is not { } owner
            || creature.GetComponent<MoveNet>() is not { } move)
        {
            return;
        }
        obj0 = creature;
        m = move;
        joy = creature.GetComponent<JoyNet>();
        input.delivery = RoomDelivery.Unreliable;
        init(owner, input.IsMine);
    }

    /// <summary>The binding on every peer: stats, steering and eyes switched on; on the owner's peer the body goes out.</summary>
    public void init(RoomPlayer owner, bool ownedHere)
    {
        if (obj0 is null)
        {
            return;
        }
        obj0.GetComponent<CreatureNetwork>()?.Init(Node, owner, ownedHere);
        m?.Init(ownedHere);
        if (obj0.GetComponent<Specifications>() is { } spec)
        {
            spec.multiplayer = true;
            if (ownedHere)
            {
                spec.isLocalPlayer = true;
            }
            spec.Enabled = true;
            spec.textMesh?.text = RoomText.Clean(owner.Name, RoomLimits.MaxNameLength);
        }
        obj0.GetComponent<Glaz0>()?.Enabled = true;
        if (ownedHere)
        {
            obj0.GetComponent<NewSpawnNet>()?.Enabled = true;
        }
    }

    // The owner's peer: the stick's statics become the creature's input.
    private void Fill()
    {
        if (m is null)
        {
            return;
        }
        m.FillFromStick();
        if (!m.jContrl && joy is not null)
        {
            Node? target = Joy.celObj.Exists() ? Joy.celObj : null;
            RoomView? targetView = target?.GetComponent<RoomView>();
            joy.TakeTarget(targetView?.ViewId ?? -1, targetView is null ? null : target, Joy.posCurs, Joy.cel);
        }
    }

    /// <summary>The owner's stream: the control scheme, then the stick or the target.</summary>
    public void WriteStream(RoomStreamWriter stream)
    {
        if (m is null)
        {
            return;
        }
        stream.Write(m.jContrl);
        if (m.jContrl)
        {
            stream.Write(m.sinJ);
            stream.Write(m.cosJ);
            stream.Write(m.rJ);
            stream.Write(m.rJ00);
            stream.Write(m.speed00);
            stream.Write(m.mouseDown);
            stream.Write(m.usk);
            stream.Write(m.jPeredv);
            return;
        }
        stream.Write(joy?.viewId ?? -1);
        stream.Write(joy?.posCurs ?? Vector3.Zero);
        stream.Write(joy?.cel ?? false);
    }

    /// <summary>The owner's stream on every other peer, checked on the way in (see <see cref="MoveNet.TakeStick"/>).</summary>
    public void ReadStream(RoomStreamReader stream)
    {
        bool stick = stream.ReadBool();
        if (stick)
        {
            float sin = stream.ReadFloat();
            float cos = stream.ReadFloat();
            float r = stream.ReadFloat();
            float r00 = stream.ReadFloat();
            float speed = stream.ReadFloat();
            bool down = stream.ReadBool();
            bool facing = stream.ReadBool();
            bool keep = stream.ReadBool();
            if (m is not null)
            {
                m.jContrl = true;
                m.TakeStick(sin, cos, r, r00, speed, down, facing, keep);
            }
            return;
        }
        int id = stream.ReadInt();
        Vector3 point = stream.ReadVector3();
        bool set = stream.ReadBool();
        if (m is not null && joy is not null)
        {
            m.jContrl = false;
            Node? target = id > 0 ? Runtime.GetService<IRoom>()?.FindView(id)?.Node : null;
            joy.TakeTarget(id, target, point, set);
        }
    }
}
