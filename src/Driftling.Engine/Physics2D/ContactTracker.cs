using System.Runtime.InteropServices;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using Vector2 = System.Numerics.Vector2;

namespace Driftling.Engine;

/// <summary>Turns the library's touching contacts of each step into enter, stay and exit calls.</summary>
/// <remarks>
/// Pairs are kept by collider, not by library contact, so a fixture that is refitted keeps its pair, and a
/// pair whose contact is gone for any reason (parting, a disabled or removed collider, a body taken out
/// of the simulation or moved far away) gets exactly one exit. A pair that turns from solid to trigger
/// ends as a collision and begins as a trigger.
/// </remarks>
internal sealed class ContactTracker
{
    /// <summary>Which contact call a collider gets.</summary>
    private enum CallKind
    {
        Enter,
        Stay,
        Exit,
    }

    /// <summary>Two colliders touching, and the step in which they were last seen to.</summary>
    private struct Pair
    {
        public Collider2D A;
        public Collider2D B;
        public bool Trigger;
        public int SeenStep;
    }

    /// <summary>A contact call queued for the end of the step, with what both sides need to know.</summary>
    private readonly record struct Call(CallKind Kind, bool Trigger, Collider2D A, Collider2D B, Vector2 Point, Vector2 NormalAToB, Vector2 VelocityA, Vector2 VelocityB);

    private readonly Dictionary<long, Pair> pairs = [];
    private readonly List<Call> calls = [];
    private readonly List<long> parted = [];
    private int step;

    /// <summary>Pairs touching after the last step.</summary>
    internal int PairCount => pairs.Count;

    /// <summary>Compares the library's contacts with the last step's and queues the calls.</summary>
    public void Collect(ContactListHead contacts)
    {
        step++;
        calls.Clear();
        for (Contact c = contacts.Next; c != contacts; c = c.Next)
        {
            if (!c.IsTouching || !c.Enabled || c.FixtureA.Tag is not Collider2D a || c.FixtureB.Tag is not Collider2D b)
            {
                continue;
            }
            bool trigger = c.FixtureA.IsSensor || c.FixtureB.IsSensor;
            Vector2 point = Vector2.Zero;
            Vector2 normal = Vector2.Zero;
            Vector2 velocityA = (c.FixtureA.Body.Tag as Body2D)?.VelocityBeforeStep ?? Vector2.Zero;
            Vector2 velocityB = (c.FixtureB.Body.Tag as Body2D)?.VelocityBeforeStep ?? Vector2.Zero;
            if (!trigger)
            {
                c.GetWorldManifold(out nkast.Aether.Physics2D.Common.Vector2 n, out FixedArray2<nkast.Aether.Physics2D.Common.Vector2> points);
                normal = n.ToEngine();
                int count = c.Manifold.PointCount;
                point = count > 1 ? (points[0].ToEngine() + points[1].ToEngine()) / 2f : points[0].ToEngine();
            }
            if (a.Id > b.Id)
            {
                (a, b) = (b, a);
                (velocityA, velocityB) = (velocityB, velocityA);
                normal = -normal;
            }
            long key = ((long)a.Id << 32) | (uint)b.Id;
            ref Pair pair = ref CollectionsMarshal.GetValueRefOrAddDefault(pairs, key, out bool known);
            if (!known)
            {
                pair.A = a;
                pair.B = b;
                pair.Trigger = trigger;
                calls.Add(new Call(CallKind.Enter, trigger, a, b, point, normal, velocityA, velocityB));
            }
            else if (pair.Trigger != trigger)
            {
                calls.Add(new Call(CallKind.Exit, pair.Trigger, a, b, Vector2.Zero, Vector2.Zero, velocityA, velocityB));
                pair.Trigger = trigger;
                calls.Add(new Call(CallKind.Enter, trigger, a, b, point, normal, velocityA, velocityB));
            }
            else
            {
                calls.Add(new Call(CallKind.Stay, trigger, a, b, point, normal, velocityA, velocityB));
            }
            pair.SeenStep = step;
        }
        foreach (KeyValuePair<long, Pair> entry in pairs)
        {
            Pair pair = entry.Value;
            if (pair.SeenStep != step)
            {
                calls.Add(new Call(CallKind.Exit, pair.Trigger, pair.A, pair.B, Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero));
                parted.Add(entry.Key);
            }
        }
        foreach (long key in parted)
        {
            pairs.Remove(key);
        }
        parted.Clear();
    }

    /// <summary>Makes the queued calls, to both sides of each pair.</summary>
    public void Deliver()
    {
        for (int i = 0; i < calls.Count; i++)
        {
            Call call = calls[i];
            Tell(call, call.A, call.B, -call.NormalAToB, call.VelocityA - call.VelocityB);
            Tell(call, call.B, call.A, call.NormalAToB, call.VelocityB - call.VelocityA);
        }
        calls.Clear();
    }

    /// <summary>Forgets every pair without calls: the scene is going away.</summary>
    public void Clear()
    {
        pairs.Clear();
        calls.Clear();
    }

    private static void Tell(in Call call, Collider2D self, Collider2D other, Vector2 normal, Vector2 relativeVelocity)
    {
        Node? own = self.NodeOrNull;
        var contact = new Contact2D(self, other, call.Point, normal, relativeVelocity);
        if (own is not null)
        {
            TellNode(own, call, other, contact);
        }
        if (self.BodyNode is { } bodyNode && bodyNode != own)
        {
            TellNode(bodyNode, call, other, contact);
        }
    }

    private static void TellNode(Node node, in Call call, Collider2D other, in Contact2D contact)
    {
        IReadOnlyList<Component> components = node.Components;
        // Indexed, not enumerated: a call may add or remove components of this node.
        for (int i = 0; i < components.Count; i++)
        {
            Component c = components[i];
            if (c.IsRemoved)
            {
                continue;
            }
            try
            {
                TellComponent(c, call, other, contact);
            }
            catch (Exception e)
            {
                Log.Exception(e, c.ToString());
            }
        }
    }

    private static void TellComponent(Component c, in Call call, Collider2D other, in Contact2D contact)
    {
        switch (call.Kind)
        {
            case CallKind.Enter when call.Trigger && c is ITriggerEnter2D t:
                t.OnTriggerEnter2D(other);
                break;
            case CallKind.Stay when call.Trigger && c is ITriggerStay2D t:
                t.OnTriggerStay2D(other);
                break;
            case CallKind.Exit when call.Trigger && c is ITriggerExit2D t:
                t.OnTriggerExit2D(other);
                break;
            case CallKind.Enter when !call.Trigger && c is ICollisionEnter2D t:
                t.OnCollisionEnter2D(contact);
                break;
            case CallKind.Stay when !call.Trigger && c is ICollisionStay2D t:
                t.OnCollisionStay2D(contact);
                break;
            case CallKind.Exit when !call.Trigger && c is ICollisionExit2D t:
                t.OnCollisionExit2D(contact);
                break;
        }
    }
}
