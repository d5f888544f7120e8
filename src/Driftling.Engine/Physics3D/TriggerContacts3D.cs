/*
 * Records the collider pairs that touch through a trigger in a physics step and tells their
 * components when a touch starts, lasts or ends. BeginStep empties the current set, Filter fills
 * it, and EndStep compares it with the previous step's set, makes the calls and swaps the two.
 * Forget takes a departing collider's pairs out of the previous set and queues their exits for the
 * next EndStep.
 */
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Driftling.Engine;

/// <summary>Turns the physics library's contacts that involve a trigger into overlaps, and calls enter, stay and exit.</summary>
internal sealed class TriggerContacts3D(Physics3DWorld world) : INarrowPhaseFilter
{
    private HashSet<(Collider3D, Collider3D)> previous = [];
    private HashSet<(Collider3D, Collider3D)> current = [];
    private readonly List<(Collider3D, Collider3D)> endedByRemoval = [];

    /// <summary>Keeps solid contacts; records and discards those in which a trigger takes part.</summary>
    public bool Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB, ref JVector normal, ref float penetration)
    {
        if (!world.ShapeOwners.TryGetValue(shapeA, out Collider3D? a) || !world.ShapeOwners.TryGetValue(shapeB, out Collider3D? b))
        {
            return true;
        }
        if (!a.isTrigger && !b.isTrigger)
        {
            // False here drops contacts between two solid shapes of one collider.
            return a != b;
        }
        if (a != b)
        {
            current.Add(Ordered(a, b));
        }
        return false;
    }

    /// <summary>
    /// Lower hash code first, so both argument orders give one set entry: hashes 7 and 3 are stored
    /// as (3, 7) either way.
    /// </summary>
    private static (Collider3D, Collider3D) Ordered(Collider3D a, Collider3D b) =>
        a.GetHashCode() <= b.GetHashCode() ? (a, b) : (b, a);

    /// <summary>
    /// After the swap in EndStep this set holds an older step's pairs, which would otherwise count
    /// as still touching.
    /// </summary>
    public void BeginStep() => current.Clear();

    public void EndStep()
    {
        foreach ((Collider3D a, Collider3D b) in endedByRemoval)
        {
            Tell(a, b, static (c, other) => (c as ITriggerExit3D)?.OnTriggerExit3D(other));
        }
        endedByRemoval.Clear();
        foreach ((Collider3D a, Collider3D b) pair in current)
        {
            // A pair touching in steps 1 and 2 but not in 3 gets enter, stay, then exit from the
            // loop below.
            bool stays = previous.Contains(pair);
            if (stays)
            {
                Both(pair, static (c, other) => (c as ITriggerStay3D)?.OnTriggerStay3D(other));
            }
            else
            {
                Both(pair, static (c, other) => (c as ITriggerEnter3D)?.OnTriggerEnter3D(other));
            }
        }
        foreach ((Collider3D a, Collider3D b) pair in previous)
        {
            if (!current.Contains(pair))
            {
                Both(pair, static (c, other) => (c as ITriggerExit3D)?.OnTriggerExit3D(other));
            }
        }
        (previous, current) = (current, previous);
    }

    /// <summary>A collider leaves the world: its partners are told at the next step that the contact ended.</summary>
    public void Forget(Collider3D gone)
    {
        previous.RemoveWhere(pair =>
        {
            if (pair.Item1 != gone && pair.Item2 != gone)
            {
                return false;
            }
            Collider3D other = pair.Item1 == gone ? pair.Item2 : pair.Item1;
            // The remaining collider goes first because EndStep tells only the first of the two.
            endedByRemoval.Add((other, gone));
            return true;
        });
    }

    private static void Both((Collider3D A, Collider3D B) pair, Action<Component, Collider3D> call)
    {
        Tell(pair.A, pair.B, call);
        Tell(pair.B, pair.A, call);
    }

    // Reaches the components on the collider's node and on its body's node, disabled ones too.
    private static void Tell(Collider3D to, Collider3D other, Action<Component, Collider3D> call)
    {
        if (to.IsRemoved)
        {
            return;
        }
        TellNode(to.Node, other, call);
        Node? bodyNode = to.AttachedBody?.Node;
        // A collider on its body's own node must not be told twice.
        if (bodyNode is not null && bodyNode != to.Node)
        {
            TellNode(bodyNode, other, call);
        }
    }

    private static void TellNode(Node node, Collider3D other, Action<Component, Collider3D> call)
    {
        // Loops over a copy, so a callback may add or remove components; those removed meanwhile
        // are skipped.
        foreach (Component c in node.Components.ToArray())
        {
            if (c.IsRemoved)
            {
                continue;
            }
            // A callback that throws is logged, and the remaining components still get their call.
            try
            {
                call(c, other);
            }
            catch (Exception e)
            {
                Log.Exception(e, c.ToString());
            }
        }
    }
}
