/*
 * Keeps the networked views of a room by id and handles their creation, removal and change of
 * owner, for local requests and for messages from other peers. A local creation goes through
 * CreateView, which picks an id, makes the node with Instantiate and then sends the message; a
 * received one goes through TakeCreate to the same Instantiate. Scene views enter through Attach
 * and are also kept in sceneViews, from which ClearRoom refills the views map. An OwnerId of 0
 * means the room owns the view, and the master then writes it.
 */
using System.Numerics;

namespace Driftling.Engine;

// Views: the scene's own, and those made by network creation; their creation, removal and owners.
public sealed partial class RoomPeer
{
    /// <summary>
    /// Seconds before GiveToMaster may repeat its request for the same view.
    /// </summary>
    private const double HandOverRetrySeconds = 0.5;

    private readonly Dictionary<int, RoomView> views = [];
    private readonly List<RoomView> sceneViews = [];
    private readonly Dictionary<string, Node> templates = [];
    /// <summary>
    /// When the hand-over of a view id was last asked for, in RealNow seconds.
    /// </summary>
    private readonly Dictionary<int, double> handOvers = [];
    /// <summary>
    /// ClearRoom leaves this alone, so the count goes on rising from one room to the next.
    /// </summary>
    private int createdCount;

    public void AddTemplate(string name, Node template) => templates[name] = template;

    /// <summary>
    /// A view still in the map whose Exists is false counts as not found.
    /// </summary>
    public RoomView? FindView(int viewId) => views.TryGetValue(viewId, out RoomView? view) && view.Exists() ? view : null;

    public Node? Create(string name, Vector3 position, params object[] values) => CreateView(name, position, values, roomOwned: false);

    public Node? CreateRoomObject(string name, Vector3 position, params object[] values)
    {
        if (!IsMasterClient)
        {
            Log.Warn($"Room: only the master client creates room objects (\"{name}\")");
            return null;
        }
        return CreateView(name, position, values, roomOwned: true);
    }

    /// <summary>
    /// A node whose view is not in the map is removed here alone, with no message. For a registered
    /// view the check mirrors the one in TakeRemove, so a removal that other peers would drop is
    /// refused before it happens here.
    /// </summary>
    public void Remove(Node node)
    {
        if (node.GetComponent<RoomView>() is not { } view || !views.ContainsKey(view.ViewId))
        {
            node.Remove();
            return;
        }
        if (!view.NetworkCreated || (view.CreatorId != localId && !IsMasterClient))
        {
            Log.Warn($"Room: \"{node.Name}\" may be removed only by its creator or the master client");
            return;
        }
        views.Remove(view.ViewId);
        link?.Send(new RoomMessage.Remove(view.ViewId, localId));
        node.Remove();
    }

    /// <summary>
    /// Only asks: OwnerId changes when an Ownership message arrives in Take. After a request at
    /// 10.0, calls for that view do nothing until 10.5, when the next one asks again.
    /// </summary>
    public void GiveToMaster(RoomView view)
    {
        if (!InRoom || view.OwnerId == masterId || !views.ContainsKey(view.ViewId))
        {
            return;
        }
        double now = runtime.Time.RealNow;
        // The rule asks every frame; one request in flight is enough.
        if (handOvers.TryGetValue(view.ViewId, out double asked) && now - asked < HandOverRetrySeconds)
        {
            return;
        }
        handOvers[view.ViewId] = now;
        link?.Send(new RoomMessage.Ownership(view.ViewId, masterId));
    }

    /// <summary>True when this peer writes the view's stream: it owns it, or the room does and this is the master.</summary>
    internal bool Writes(RoomView view) => InRoom && (view.OwnerId == localId || (view.OwnerId == 0 && localId == masterId));

    internal void Attach(RoomView view)
    {
        view.AttachTo(this);
        // Instantiate puts a created view in the map itself.
        if (view.NetworkCreated)
        {
            return;
        }
        // Scene ids stay below the block of player 1, so they cannot meet an id that CreateView
        // makes for a player numbered 1 or more.
        if (view.ViewId <= 0 || view.ViewId >= RoomLimits.ViewIdsPerPlayer)
        {
            Log.Error($"Room: scene view \"{view.Node.Name}\" needs an id from 1 to {RoomLimits.ViewIdsPerPlayer - 1}, not {view.ViewId}");
            return;
        }
        if (views.TryGetValue(view.ViewId, out RoomView? other) && other.Exists() && other != view)
        {
            Log.Error($"Room: scene views \"{view.Node.Name}\" and \"{other.Node.Name}\" share id {view.ViewId}");
            return;
        }
        sceneViews.Add(view);
        views[view.ViewId] = view;
    }

    internal void Detach(RoomView view)
    {
        sceneViews.Remove(view);
        // After an id clash the map holds the other view, which must stay when this one goes.
        if (views.TryGetValue(view.ViewId, out RoomView? known) && known == view)
        {
            views.Remove(view.ViewId);
        }
    }

    private Node? CreateView(string name, Vector3 position, object[] values, bool roomOwned)
    {
        if (!InRoom)
        {
            Log.Warn($"Room: \"{name}\" was not created, this peer is not in a room");
            return null;
        }
        if (!RoomArgs.AreValid(values))
        {
            Log.Error($"Room: \"{name}\" has creation values the room cannot carry");
            return null;
        }
        // A player's number selects its own block of ids, so peers can pick ids without asking
        // each other. If a block held 1000, player 2's third creation would get 2003.
        int viewId = localId * RoomLimits.ViewIdsPerPlayer + ++createdCount;
        var create = new RoomMessage.Create(viewId, name, position, Quaternion.Identity, values, localId, roomOwned ? 0 : localId);
        // Made here before it is sent: with an unknown template nothing goes out and the caller
        // gets null.
        Node? node = Instantiate(create);
        if (node is not null)
        {
            link?.Send(create);
        }
        return node;
    }

    private void TakeCreate(RoomMessage.Create create)
    {
        // A second creation under a known id would push the existing view out of the map.
        if (views.ContainsKey(create.ViewId) || !RoomArgs.AreValid(create.Values))
        {
            WarnDropped("creation", $"\"{create.Template}\" as view {create.ViewId}");
            return;
        }
        Instantiate(create);
    }

    private Node? Instantiate(RoomMessage.Create create)
    {
        if (!templates.TryGetValue(create.Template, out Node? template))
        {
            Log.Error($"Room: no template named \"{create.Template}\"");
            return null;
        }
        // The copy is made switched off, so that its view knows its id and values when it comes alive.
        bool templateActive = template.ActiveSelf;
        template.SetActive(false);
        Node node = runtime.Scene.Copy(template, create.Position, create.Rotation);
        template.SetActive(templateActive);
        RoomView view = node.GetComponent<RoomView>() ?? (RoomView)node.AddComponent(new RoomView());
        view.NetworkCreated = true;
        // Kept apart from OwnerId, which may change later: PlayerGone reads it to spare room
        // objects when their creator leaves.
        view.RoomOwned = create.Owner == 0;
        view.ViewId = create.ViewId;
        view.CreatorId = create.Creator;
        view.OwnerId = create.Owner;
        view.Values = create.Values;
        view.AttachTo(this);
        views[create.ViewId] = view;
        node.SetActive(templateActive);
        return node;
    }

    private void TakeRemove(RoomMessage.Remove remove)
    {
        if (!views.TryGetValue(remove.ViewId, out RoomView? view))
        {
            return;
        }
        // The master's right follows masterId as it is now, not as it was when the object was
        // created.
        if (!view.NetworkCreated || (remove.Sender != view.CreatorId && remove.Sender != masterId))
        {
            WarnDropped("removal", $"player {remove.Sender} may not remove view {remove.ViewId}");
            return;
        }
        views.Remove(remove.ViewId);
        view.Node.Remove();
    }
}
