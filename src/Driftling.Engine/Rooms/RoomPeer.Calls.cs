/*
 * Lets one peer run a marked method on the same view's node at other peers. The public call
 * methods go through Call, which checks the view and arguments, then sends the call, runs it here,
 * or both. Calls from other peers enter at TakeCall. Both ways end in Run, so a local call meets
 * the same checks of method, argument types and sender as a remote one.
 */
using System.Reflection;

namespace Driftling.Engine;

// Remote calls: sent by view, carried out only when registered, of the right types and from the right sender.
public sealed partial class RoomPeer
{
    /// <summary>
    /// A null entry records that the type has no such room call, so the reflection search is not
    /// repeated.
    /// </summary>
    private static readonly Dictionary<(Type, string), MethodInfo?> Receivers = [];

    /// <summary>
    /// Set only while a receiver runs, so a receiver must read it before it returns.
    /// </summary>
    private RoomPlayer? sender;

    public RoomPlayer? Sender => sender;

    public void CallAll(Node target, string method, bool buffered, params object[] args) =>
        Call(target, method, buffered ? RoomCallTarget.AllBuffered : RoomCallTarget.All, 0, args);

    public void CallMaster(Node target, string method, params object[] args) =>
        Call(target, method, RoomCallTarget.Master, 0, args);

    public void CallPlayer(Node target, string method, RoomPlayer player, params object[] args) =>
        Call(target, method, RoomCallTarget.Player, player.Id, args);

    private void Call(Node target, string method, RoomCallTarget to, int toPlayer, object[] args)
    {
        if (target.GetComponent<RoomView>() is not { } view || !views.ContainsKey(view.ViewId))
        {
            Log.Error($"Room: \"{target.Name}\" has no view in the room, so \"{method}\" cannot be sent");
            return;
        }
        if (!RoomArgs.AreValid(args))
        {
            Log.Error($"Room: \"{method}\" has arguments the room cannot carry");
            return;
        }
        // The local number serves the run on this peer; the room service stamps the sender for the
        // others.
        var call = new RoomMessage.Call(view.ViewId, method, args, to, toPlayer, localId);
        // When the master calls the master, the call runs here and nothing is sent; from any other
        // player it is only sent. A call to all does both.
        bool here = to is RoomCallTarget.All or RoomCallTarget.AllBuffered
            || (to == RoomCallTarget.Master && IsMasterClient)
            || (to == RoomCallTarget.Player && toPlayer == localId);
        bool away = to is RoomCallTarget.All or RoomCallTarget.AllBuffered || !here;
        // Outside a room only the sending is skipped, so a call to all still runs here.
        if (away && InRoom)
        {
            link?.Send(call);
        }
        if (here)
        {
            Run(view, call);
        }
    }

    private void TakeCall(RoomMessage.Call call)
    {
        if (!views.TryGetValue(call.ViewId, out RoomView? view) || !view.Exists())
        {
            WarnDropped("call", $"\"{call.Method}\" for missing view {call.ViewId}");
            return;
        }
        // Checked again on arrival because the values come from another peer. It also rules out
        // null, which Fits relies on when it asks each argument for its type.
        if (!RoomArgs.AreValid(call.Args))
        {
            WarnDropped("call", $"\"{call.Method}\" with arguments of the wrong kind");
            return;
        }
        Run(view, call);
    }

    private void Run(RoomView view, RoomMessage.Call call)
    {
        // The first component with a marked method of that name takes the call. If its arguments
        // or sender are refused, the call ends there and later components are not tried.
        foreach (Component component in view.Node.Components)
        {
            if (Receiver(component.GetType(), call.Method) is not { } receiver)
            {
                continue;
            }
            if (!Fits(receiver, call.Args))
            {
                WarnDropped("call", $"\"{call.Method}\" with arguments that do not fit");
                return;
            }
            RoomSender from = receiver.GetCustomAttribute<RoomCallAttribute>()!.From;
            if (!MaySend(from, view, call.Sender))
            {
                WarnDropped("call", $"\"{call.Method}\" from player {call.Sender}, who may not send it");
                return;
            }
            // A receiver may itself make a call that runs here, nested in this one. Keeping the
            // outer sender lets the first receiver see its own caller again afterwards.
            RoomPlayer? outer = sender;
            // A sender who is not among the known players still gets a player with its number and
            // an empty name, so Sender is not null inside a receiver.
            sender = PlayerById(call.Sender) ?? new RoomPlayer(call.Sender, "");
            try
            {
                receiver.Invoke(component, call.Args);
            }
            catch (TargetInvocationException e)
            {
                // Invoke wraps what the receiver throws, so the inner exception is logged. It goes
                // no further, and the peer carries on with its next message.
                Log.Exception(e.InnerException ?? e, $"Room call \"{call.Method}\" on \"{view.Node.Name}\"");
            }
            finally
            {
                sender = outer;
            }
            return;
        }
        WarnDropped("call", $"\"{call.Method}\" is not a room call of \"{view.Node.Name}\"");
    }

    private bool MaySend(RoomSender from, RoomView view, int who) => from switch
    {
        RoomSender.Master => who == masterId,
        RoomSender.Creator => view.NetworkCreated ? who == view.CreatorId : who == masterId,
        _ => true,
    };

    private static MethodInfo? Receiver(Type type, string method)
    {
        if (!Receivers.TryGetValue((type, method), out MethodInfo? found))
        {
            // Only the name and the attribute are matched, not the parameters, so marked overloads
            // of one name cannot be told apart by their arguments.
            found = type.GetMethods(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance)
                .FirstOrDefault(m => m.Name == method && m.GetCustomAttribute<RoomCallAttribute>() is not null);
            Receivers[(type, method)] = found;
        }
        return found;
    }

    private static bool Fits(MethodInfo receiver, object[] args)
    {
        ParameterInfo[] parameters = receiver.GetParameters();
        if (parameters.Length != args.Length)
        {
            return false;
        }
        for (int i = 0; i < args.Length; i++)
        {
            // Types must be equal, with no widening: an int sent for a float parameter is refused,
            // so a caller must pass 1f and not 1.
            if (args[i].GetType() != parameters[i].ParameterType)
            {
                return false;
            }
        }
        return true;
    }
}
