using System.Numerics;
using Driftling.Engine;
using Driftling.Game.Body;
using Driftling.Game.Play.Parts;

namespace Driftling.Game.World;

/// <summary>The bot generator's part placement: ray casts against the fresh body find each part's spot.</summary>
/// <remarks>
/// A probe is swept around the body (side parts) or shot straight into it from the viewer's side (face parts),
/// then walked in until it touches the skin. A spot must be clear of the parts already placed; a part off the
/// body's axis gets a mirrored twin. Then the price is paid, the part is hung on its bone and its zones re-homed.
/// </remarks>
public sealed partial class GenerationMobs
{
    /// <summary>The name appended to a re-homed collider's object.</summary>
    public const string RehomedMark = "lol";

    private const float SideStart = 6f;
    private const float FrontShare = 0.9f;
    private const float SweepStep = 30f;
    private const float SweepLength = 10f;
    private const float RetryLength = 7f;
    private const float ApproachJump = 4f;
    private const float ApproachStep = 0.01f;
    private const int ApproachSteps = 1001;
    private const float SideTouch = 0.2f;
    private const float FaceTouch = 0.3f;
    private const float ClearRadius = 0.25f;
    private const float OnAxis = 0.15f;
    private const float FarthestOffAxis = 4f;
    private const float RetryScale = 0.6f;
    private const float FaceDepth = -1f;

    /// <summary>Where a placed part stands, for the free-space test of later parts.</summary>
    private readonly record struct Footprint(Node Part, Vector2 Centre, float Radius, bool Front);

    private readonly List<Footprint> footprints = [];

    private Physics3DWorld Rays => Scene.Systems.Get<Physics3DWorld>();

    /// <summary>Side placement with one retry at a smaller scale; pays the price and hangs the part.</summary>
    public Node?[] Chast(Node m, int ch0, float pos0, float ugl0, float sc0) => Place(m, ch0, pos0, 0f, ugl0, sc0, face: false);

    /// <summary>Face placement with one retry at a smaller scale; pays the price and hangs the part.</summary>
    public Node?[] ChastXY(Node m, int ch0, float pos0, float pos0X, float ugl0, float sc0) => Place(m, ch0, pos0, pos0X, ugl0, sc0, face: true);

    private Node?[] Place(Node m, int ch0, float pos0, float pos0X, float ugl0, float sc0, bool face)
    {
        if (Template(ch0) is not { } template)
        {
            Log.Error($"bot generator: no catalogue part {ch0}");
            return [null, null];
        }
        Node?[] pair = face ? SpawnXY(m, template, pos0, pos0X, ugl0, sc0) : Spawn(m, template, pos0, ugl0, sc0);
        if (pair[0] is null)
        {
            pair = face ? SpawnXY(m, template, pos0, pos0X, ugl0, sc0 * RetryScale) : Spawn(m, template, pos0, ugl0, sc0 * RetryScale);
        }
        if (pair[0] is not { } part)
        {
            return pair;
        }
        bool front = part.GetComponent<ChangeMaterial>()?.grad90 ?? false;
        dnk -= part.GetComponent<ChangeMaterial>()?.dnk ?? 0;
        foreach (Node? n in pair)
        {
            if (n is not null)
            {
                footprints.Add(new Footprint(n, new Vector2(n.Position.X, n.Position.Y), ClearRadius * MathF.Abs(n.LocalScale.X), front));
            }
        }
        Kosti(part);
        if (pair[1] is { } twin)
        {
            twin.FindDeep(NewSpawn.AnchorName)?.RemoveNow();
            NewColRec(twin);
            twin.SetParent(part.Parent);
        }
        return pair;
    }

    /// <summary>One side placement attempt: sweep a ray around the body, walk in to the skin, test, make and mirror.</summary>
    public Node?[] Spawn(Node m, Node ch0, float pos0, float ugl0, float sc0)
    {
        float F = f(dl);
        Vector3 start = new(SideStart, pos0, 0f);
        if (pos0 > FrontShare * F)
        {
            start = new Vector3(0f, SideStart, 0f);
        }
        else if (pos0 < -FrontShare * F)
        {
            start = new Vector3(0f, -SideStart, 0f);
        }
        Node probe = Probe(m, ch0, start);
        float? hitAngle = null;
        for (float a = 0f; a < 360f && hitAngle is null; a += SweepStep)
        {
            hitAngle = Aim(probe, a, Vector3.Zero, SweepLength) ? a : null;
        }
        if (hitAngle is null && pos0 > FrontShare * (double)F)
        {
            probe.LocalPosition = probe.LocalPosition with { X = 0f };
            hitAngle = Aim(probe, 90f, Vector3.Zero, RetryLength) ? 90f : Aim(probe, 270f, Vector3.Zero, RetryLength) ? 270f : null;
        }
        if (hitAngle is null && pos0 < -FrontShare * (double)F)
        {
            probe.LocalPosition = probe.LocalPosition with { X = 0f };
            hitAngle = Aim(probe, 90f, Vector3.Zero, RetryLength) ? 90f : Aim(probe, 270f, Vector3.Zero, RetryLength) ? 270f : null;
        }
        if (hitAngle is not { } a0)
        {
            return [null, null];
        }
        float turn = a0 - ugl0;
        probe.LocalEulerAngles = new Vector3(turn, 90f, 0f);
        probe.LocalScale *= sc0;
        probe.Position += ApproachJump * fwd;
        Approach(probe, SideTouch * sc0);
        if (!Clear(probe, sc0, face: false))
        {
            return [null, null];
        }
        return MakeAndMirror(m, ch0, probe, turn, pos0, face: false);
    }

    /// <summary>One face placement attempt: a ray straight into the body from the viewer's side.</summary>
    public Node?[] SpawnXY(Node m, Node ch0, float pos0, float pos0X, float ugl0, float sc0)
    {
        float F = f(dl);
        Node probe = Probe(m, ch0, new Vector3(pos0X, pos0, FaceDepth));
        float? hitAngle = Aim(probe, 0f, Vector3.UnitZ, RetryLength) ? 0f : null;
        if (hitAngle is null && pos0 > FrontShare * (double)F)
        {
            probe.LocalPosition = probe.LocalPosition with { X = 0f };
            hitAngle = Aim(probe, 90f, Vector3.UnitZ, RetryLength) ? 90f : null;
        }
        if (hitAngle is not { } a0)
        {
            return [null, null];
        }
        float turn = a0 + 90f - ugl0;
        probe.LocalEulerAngles = new Vector3(turn, 90f, 0f);
        probe.LocalScale *= sc0;
        Approach(probe, FaceTouch * sc0);
        if (!Clear(probe, sc0, face: true))
        {
            return [null, null];
        }
        return MakeAndMirror(m, ch0, probe, turn, pos0, face: true);
    }

    // The probe takes the template's size, joins the bot and stands at the start point.
    private Node Probe(Node m, Node template, Vector3 start)
    {
        objBot0 ??= Scene.Create("BotProbe");
        objBot0.SetParent(null);
        objBot0.LocalScale = template.LocalScale;
        objBot0.SetParent(m);
        objBot0.LocalPosition = start;
        return objBot0;
    }

    // Turns the probe to (a, 90, 0) and casts along its forward axis, or along a fixed world direction when one is given.
    private bool Aim(Node probe, float a, Vector3 direction, float length)
    {
        probe.LocalEulerAngles = new Vector3(a, 90f, 0f);
        fwd = direction == Vector3.Zero ? probe.Forward : direction;
        return Rays.Raycast(new Ray(probe.Position, fwd), length, lMonstr, out _);
    }

    // Walks the probe along the ray in small steps until the skin is within reach. The steps stay on one line, so
    // one long cast tells where the walk stops: the first step from which the skin lies within reach.
    private void Approach(Node probe, float reach)
    {
        Vector3 at = probe.Position;
        int steps = ApproachSteps;
        if (Rays.Raycast(new Ray(at, fwd), ApproachSteps * ApproachStep + reach, lMonstr, out RaycastHit3D hit))
        {
            steps = Math.Clamp((int)MathF.Ceiling((hit.Distance - reach) / ApproachStep), 1, ApproachSteps);
        }
        probe.Position = at + steps * ApproachStep * fwd;
    }

    // A spot is clear when no placed part stands within reach; a face part is refused only by another face part.
    private bool Clear(Node probe, float sc0, bool face)
    {
        var at = new Vector2(probe.Position.X, probe.Position.Y);
        float reach = ClearRadius * sc0;
        foreach (Footprint p in footprints)
        {
            if (p.Part.IsRemoved || (face && !p.Front))
            {
                continue;
            }
            if (Vector2.Distance(at, p.Centre) < reach + p.Radius)
            {
                return false;
            }
        }
        return true;
    }

    private Node?[] MakeAndMirror(Node m, Node ch0, Node probe, float turn, float pos0, bool face)
    {
        Node part = Scene.Copy(ch0);
        part.LocalScale = probe.LocalScale;
        part.SetParent(m);
        part.LocalPosition = probe.LocalPosition;
        part.LocalEulerAngles = probe.LocalEulerAngles;
        Paint(part, face);
        Node? twin = null;
        Vector3 p = part.LocalPosition;
        if (MathF.Abs(p.X) > OnAxis)
        {
            part.GetComponent<ChangeMaterial>()?.two = true;
            twin = Scene.Copy(part, m);
            twin.LocalPosition = new Vector3(-p.X, p.Y, p.Z);
            twin.LocalEulerAngles = new Vector3(-180f - turn, 90f, 0f);
            twin.LocalScale = part.LocalScale;
        }
        else
        {
            part.LocalEulerAngles = new Vector3(pos0 > 0f ? 90f : 270f, 90f, 0f);
            if (face)
            {
                part.LocalPosition = p with { X = 0f };
            }
        }
        if (MathF.Abs(part.LocalPosition.X) > FarthestOffAxis)
        {
            part.RemoveNow();
            twin?.RemoveNow();
            return [null, null];
        }
        return [part, twin];
    }

    /// <summary>Hangs a placed part on the bone whose band holds its anchor, re-homing its colliders first.</summary>
    public void Kosti(Node objTrans)
    {
        Node root = objTrans.Parent ?? objTrans;
        float y = objTrans.LocalPosition.Y;
        if (objTrans.FindDeep(NewSpawn.AnchorName) is { } anchor)
        {
            anchor.SetParent(root);
            y = anchor.LocalPosition.Y;
            anchor.RemoveNow();
        }
        int bone = NewSpawn.BoneFor(y, dl);
        NewColRec(objTrans);
        if (tempBotSpawn is { } spawn && bone < spawn.skelets.Length && spawn.skelets[bone] is { } target)
        {
            objTrans.SetParent(target);
        }
    }

    /// <summary>Applies the collider rule to every circle collider of a part and its switched-on children.</summary>
    public void NewColRec(Node objCol)
    {
        Node container = objCol.Parent ?? objCol;
        foreach (CircleCollider2D c in NewSpawn.ActiveColliders(objCol))
        {
            NewCol(c, container);
        }
    }

    /// <summary>A mouth's own circle gives way to the stand-in collider; a trigger zone moves to the bot root; a solid one stays.</summary>
    public void NewCol(CircleCollider2D col, Node rodTr)
    {
        Node at = col.Node;
        bool mouth = at.GetComponent<BitingMouth>() is not null || at.GetComponent<Hobotok>() is not null;
        if (mouth && colliderTemplate is not null)
        {
            at.Name += RehomedMark;
            NewSpawn.ReplaceWithStandIn(col, colliderTemplate);
        }
        else if (col.IsTrigger)
        {
            at.Name += RehomedMark;
            at.SetParent(rodTr);
        }
    }
}
