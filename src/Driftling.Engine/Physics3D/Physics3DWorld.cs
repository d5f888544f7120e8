/*
 * Keeps a scene's 3D colliders and bodies in two lists that serve both queries and simulation. A
 * query walks the colliders, drops those off its mask, syncs the rest, rejects by bounding box and
 * only then runs the collider's own exact test. The simulation is created when the first body is
 * added; from then on OnFixedStep syncs colliders, lets bodies prepare, brings physics shapes up
 * to date, steps the library and lets bodies read the result, with trigger tracking opened and
 * closed around it. A collider's shapes hang on a carrier, which is its body's rigid body or a
 * static one of its own, and ShapeOwners leads from a shape back to its collider.
 */
using System.Numerics;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Driftling.Engine;

/// <summary>The 3D physics of one scene: its colliders and bodies, ray casts and sphere overlaps, and trigger contacts.</summary>
/// <remarks>
/// Queries test the colliders directly (mesh colliders through their triangle trees), so they need no physics
/// step and see nodes moved earlier in the frame. Bodies are simulated by the physics library, which is only
/// set up once the scene has a body; a scene of queries alone never builds its shapes.
/// </remarks>
public sealed class Physics3DWorld : SceneSystem, ISceneSystemFactory<Physics3DWorld>
{
    /// <summary>The layer that the default query mask leaves out.</summary>
    public const int IgnoreRaycastLayer = 2;

    /// <summary>Every layer but <see cref="IgnoreRaycastLayer"/>.</summary>
    public const int DefaultLayers = ~(1 << IgnoreRaycastLayer);

    /// <summary>
    /// All 32 bits are set, so this mask also sees the layer that DefaultLayers leaves out.
    /// </summary>
    public const int AllLayers = ~0;

    /// <summary>Shapes are kept at least this thick, since the library refuses empty ones.</summary>
    internal const float SmallestSize = 1e-4f;

    private const int SolverSubsteps = 2;
    /// <summary>
    /// Largest difference allowed in any one matrix element before SyncShapes rebuilds a collider's
    /// shapes.
    /// </summary>
    private const float PoseTolerance = 1e-5f;

    private readonly List<Collider3D> colliders = [];
    private readonly List<Body3D> bodies = [];
    private readonly TriggerContacts3D triggers;
    /// <summary>
    /// Reused one-slot buffer for CheckSphere, which spares an allocation per call.
    /// </summary>
    private readonly Collider3D[] oneHit = new Collider3D[1];
    /// <summary>
    /// Null until the first body is added, then kept until unload, even if the last body is
    /// removed.
    /// </summary>
    private World? simulation;

    private Physics3DWorld(Scene scene) : base(scene) => triggers = new TriggerContacts3D(this);

    public static Physics3DWorld Create(Scene scene) => new(scene);

    /// <summary>Pull of gravity on bodies that use it, in units per second squared.</summary>
    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    public IReadOnlyList<Collider3D> Colliders => colliders;

    /// <summary>
    /// Filled by SyncShapes and emptied by DropShapes. Keys are compared by reference, so a lookup
    /// finds exactly the shape instance that was registered.
    /// </summary>
    internal Dictionary<RigidBodyShape, Collider3D> ShapeOwners { get; } = new(ReferenceEqualityComparer.Instance);

    // ---- membership ---------------------------------------------------------------------

    internal void Add(Collider3D collider)
    {
        // Makes a second Add harmless, so a collider is listed once. No shapes are built here;
        // SyncShapes does that in the next simulated step.
        if (collider.World == this)
        {
            return;
        }
        collider.World = this;
        colliders.Add(collider);
    }

    internal void Remove(Collider3D collider)
    {
        if (collider.World != this)
        {
            return;
        }
        collider.World = null;
        colliders.Remove(collider);
        // Shapes must go before the static carrier is removed and forgotten, since DropShapes
        // takes them off the carrier they hang on.
        DropShapes(collider);
        if (collider.OwnStaticCarrier is not null && simulation is not null)
        {
            simulation.Remove(collider.OwnStaticCarrier);
        }
        collider.OwnStaticCarrier = null;
        triggers.Forget(collider);
    }

    /// <summary>
    /// Adding a body may create the simulation. The rigid body's Tag points back to the Body3D,
    /// which SyncShapes relies on to reapply the mass.
    /// </summary>
    internal void Add(Body3D body)
    {
        if (bodies.Contains(body))
        {
            return;
        }
        World world = EnsureSimulation();
        body.Rigid = world.CreateRigidBody();
        body.Rigid.Tag = body;
        body.Rigid.Damping = (0f, 0f);
        body.WrittenPlacement = int.MinValue;
        bodies.Add(body);
        MarkAllStale();
    }

    internal void Remove(Body3D body)
    {
        if (!bodies.Remove(body) || body.Rigid is null)
        {
            return;
        }
        // Colliders carried by this body lose their shapes while the rigid body is still in the
        // world. Their Carrier becomes null, so the next SyncShapes sees a changed carrier and
        // builds them anew elsewhere.
        foreach (Collider3D c in colliders)
        {
            if (c.Carrier == body.Rigid)
            {
                DropShapes(c);
            }
        }
        simulation?.Remove(body.Rigid);
        body.Rigid = null;
        MarkAllStale();
    }

    /// <summary>
    /// Resets the placement stamp of every collider, because a body that comes or goes can change
    /// which body a collider belongs to.
    /// </summary>
    private void MarkAllStale()
    {
        foreach (Collider3D c in colliders)
        {
            c.SyncedPlacement = int.MinValue;
        }
    }

    private World EnsureSimulation()
    {
        if (simulation is null)
        {
            // Bodies are never put to sleep. The trigger tracker is installed as the narrow phase
            // filter, so the library consults it about shape pairs during Step.
            simulation = new World
            {
                AllowDeactivation = false,
                SubstepCount = SolverSubsteps,
                NarrowPhaseFilter = triggers,
            };
            MarkAllStale();
        }
        return simulation;
    }

    // ---- queries ------------------------------------------------------------------------

    /// <summary>The nearest collider on the mask's layers that the ray meets within maxDistance; triggers count.</summary>
    public bool Raycast(Ray ray, float maxDistance, int layerMask, out RaycastHit3D hit)
    {
        hit = default;
        Vector3 direction = Maths.SafeNormalize(ray.Direction);
        // The negated comparison also rejects a NaN distance. Zero and infinity pass.
        if (direction == Vector3.Zero || !Maths.IsFinite(ray.Origin) || !(maxDistance >= 0f))
        {
            return false;
        }
        var unit = new Ray(ray.Origin, direction);
        // A zero component of the direction gives infinity here, which the box test is written to
        // handle.
        Vector3 inverse = new(1f / direction.X, 1f / direction.Y, 1f / direction.Z);
        float nearest = maxDistance;
        bool found = false;
        foreach (Collider3D c in colliders)
        {
            // Only colliders the query can see are brought up to date; the others wait for a query or step of their own.
            if ((layerMask & (1 << c.Layer)) == 0)
            {
                continue;
            }
            c.Sync();
            if (!TriangleTree.HitsBox(unit.Origin, inverse, c.BoundsMin, c.BoundsMax, nearest))
            {
                continue;
            }
            // Until something is found, a hit at exactly maxDistance counts; afterwards only a
            // strictly nearer one replaces it. With maxDistance 10 and two colliders both hit at
            // 10, the first in the list wins.
            if (c.Raycast(unit, nearest, out float distance, out Vector3 normal, out int triangle) && (!found || distance < nearest))
            {
                found = true;
                nearest = distance;
                hit = new RaycastHit3D { Point = unit.GetPoint(distance), Normal = normal, Distance = distance, Collider = c, TriangleIndex = triangle };
            }
        }
        return found;
    }

    public bool Raycast(Ray ray, float maxDistance, out RaycastHit3D hit) => Raycast(ray, maxDistance, DefaultLayers, out hit);

    /// <summary>Fills the buffer with colliders on the mask's layers that touch the ball; returns how many it holds.</summary>
    public int OverlapSphere(Vector3 center, float radius, int layerMask, Collider3D[] buffer)
    {
        int count = 0;
        Vector3 reach = new(radius);
        foreach (Collider3D c in colliders)
        {
            // A full buffer ends the search, so further colliders go unreported and the result is
            // in list order, not by distance. Slots past the returned count keep their old
            // contents.
            if (count >= buffer.Length)
            {
                break;
            }
            if ((layerMask & (1 << c.Layer)) == 0)
            {
                continue;
            }
            c.Sync();
            if (!BoxesMeet(center - reach, center + reach, c.BoundsMin, c.BoundsMax))
            {
                continue;
            }
            if (c.OverlapsSphere(center, radius))
            {
                buffer[count++] = c;
            }
        }
        return count;
    }

    /// <summary>True when any collider on the mask's layers touches the ball.</summary>
    public bool CheckSphere(Vector3 center, float radius, int layerMask = DefaultLayers)
    {
        bool any = OverlapSphere(center, radius, layerMask, oneHit) > 0;
        // Cleared so that the buffer does not keep a removed collider alive.
        oneHit[0] = null!;
        return any;
    }

    /// <summary>
    /// Boxes that merely touch count as meeting. The inside-out box of an empty mesh collider fails
    /// the comparison.
    /// </summary>
    private static bool BoxesMeet(Vector3 minA, Vector3 maxA, Vector3 minB, Vector3 maxB) =>
        minA.X <= maxB.X && minA.Y <= maxB.Y && minA.Z <= maxB.Z && maxA.X >= minB.X && maxA.Y >= minB.Y && maxA.Z >= minB.Z;

    private void SyncQueries()
    {
        foreach (Collider3D c in colliders)
        {
            c.Sync();
        }
    }

    // ---- simulation ---------------------------------------------------------------------

    protected internal override void OnFixedStep(float dt)
    {
        // Without a body ever added there is no simulation, so neither shapes nor trigger contacts
        // are processed.
        if (simulation is null || dt <= 0f)
        {
            return;
        }
        simulation.Gravity = Gravity.ToJitter();
        // Unlike a query, a step needs every collider current, whatever its layer.
        SyncQueries();
        foreach (Body3D body in bodies)
        {
            body.BeforeStep(dt);
        }
        foreach (Collider3D c in colliders)
        {
            SyncShapes(c, simulation);
        }
        // BeginStep and EndStep must enclose Step, since the filter gets its calls in between.
        // Stepping without worker threads keeps those calls on this thread.
        triggers.BeginStep();
        simulation.Step(dt, multiThread: false);
        foreach (Body3D body in bodies)
        {
            body.AfterStep(dt);
        }
        triggers.EndStep();
    }

    /// <summary>
    /// Chooses the collider's carrier, then rebuilds the shapes if anything they depend on has
    /// changed. A collider without a simulated body gets a static carrier that follows its node.
    /// </summary>
    private void SyncShapes(Collider3D c, World world)
    {
        RigidBody carrier;
        if (c.AttachedBody?.Rigid is { } bodyRigid)
        {
            carrier = bodyRigid;
        }
        else
        {
            if (c.OwnStaticCarrier is null)
            {
                c.OwnStaticCarrier = world.CreateRigidBody();
                c.OwnStaticCarrier.MotionType = MotionType.Static;
            }
            carrier = c.OwnStaticCarrier;
            if (carrier.Position.ToEngine() != c.Node.Position || carrier.Orientation.ToEngine() != c.Node.Rotation)
            {
                carrier.Position = c.Node.Position.ToJitter();
                carrier.Orientation = c.Node.Rotation.ToJitter();
            }
        }
        // The collider has come under a body, so its static carrier is no longer needed. The
        // carrier comparison below then forces a rebuild on the body.
        if (c.Carrier != carrier && c.OwnStaticCarrier is not null && carrier != c.OwnStaticCarrier)
        {
            world.Remove(c.OwnStaticCarrier);
            c.OwnStaticCarrier = null;
        }

        // The shape is rebuilt only when its pose within the carrier, its data or its carrier changed.
        Matrix4x4 carrierFrame = JitterMath.Rigid(carrier.Position.ToEngine(), carrier.Orientation.ToEngine());
        // The carrier holds only position and rotation, so scale stays in the pose. With a body at
        // x = 5 and an unrotated collider node at x = 7 and scale 2, the pose is a scale of 2 with
        // an offset of 2.
        Matrix4x4 pose = c.Node.LocalToWorld * JitterMath.InverseOrIdentity(carrierFrame);
        // A collider that moves along with its body keeps its pose and stops here. ShapePose is
        // not updated on this path, so small drifts add up against the last built pose and cannot
        // slip by unnoticed.
        if (c.Carrier == carrier && c.ShapeStamp == c.ShapeVersion && SamePose(pose, c.ShapePose))
        {
            return;
        }
        DropShapes(c);
        c.Carrier = carrier;
        c.ShapePose = pose;
        c.ShapeStamp = c.ShapeVersion;
        foreach (RigidBodyShape shape in c.CreateShapes(pose))
        {
            c.Shapes.Add(shape);
            ShapeOwners[shape] = c;
        }
        bool dynamic = carrier.MotionType == MotionType.Dynamic;
        // Only a dynamic carrier has its mass recomputed from the shapes; ApplyMass then runs for
        // any Body3D, after the library's update so that it has the last word.
        carrier.AddShapes(c.Shapes, dynamic ? MassInertiaUpdateMode.Update : MassInertiaUpdateMode.Preserve);
        if (carrier.Tag is Body3D body)
        {
            body.ApplyMass();
        }
    }

    /// <summary>
    /// Also works for a collider that has no shapes. Leaving Carrier null makes the next SyncShapes
    /// rebuild.
    /// </summary>
    private void DropShapes(Collider3D c)
    {
        if (c.Carrier is not null && c.Shapes.Count > 0 && c.Carrier.World is not null)
        {
            c.Carrier.RemoveShapes(c.Shapes, MassInertiaUpdateMode.Preserve);
        }
        foreach (RigidBodyShape shape in c.Shapes)
        {
            ShapeOwners.Remove(shape);
        }
        c.Shapes.Clear();
        c.Carrier = null;
    }

    private static bool SamePose(in Matrix4x4 a, in Matrix4x4 b)
    {
        for (int row = 0; row < 4; row++)
        {
            for (int column = 0; column < 4; column++)
            {
                if (MathF.Abs(a[row, column] - b[row, column]) > PoseTolerance)
                {
                    return false;
                }
            }
        }
        return true;
    }

    protected internal override void OnTreeMoved(Node root, Scene to)
    {
        // Loops over a copy, because Remove changes the list. Remove must come before Add so that
        // shapes and carriers leave this simulation first.
        foreach (Collider3D c in colliders.ToArray())
        {
            if (IsUnder(c.Node, root))
            {
                Remove(c);
                to.Systems.Get<Physics3DWorld>().Add(c);
            }
        }
        foreach (Body3D b in bodies.ToArray())
        {
            if (IsUnder(b.Node, root))
            {
                Remove(b);
                to.Systems.Get<Physics3DWorld>().Add(b);
            }
        }
    }

    /// <summary>
    /// The root counts as being under itself.
    /// </summary>
    private static bool IsUnder(Node node, Node root)
    {
        for (Node? n = node; n is not null; n = n.Parent)
        {
            if (n == root)
            {
                return true;
            }
        }
        return false;
    }

    protected internal override void OnUnload()
    {
        colliders.Clear();
        bodies.Clear();
        ShapeOwners.Clear();
        simulation?.Dispose();
        // With the field null again, a later fixed step returns at once.
        simulation = null;
    }
}
