using System.Numerics;
using Driftling.Engine;

namespace Driftling.Game.Editor;

/// <summary>A placed part's mirror twin and its overlaps: off the centre line a part has a twin on the other side; a part that overlaps another shrinks.</summary>
public sealed partial class Cube
{
    /// <summary>Within this local x of the centre line a part is single.</summary>
    public const float CentreStrip = 0.25f;

    /// <summary>A centred part's x, just off the line so that its side stays known.</summary>
    public const float CentreX = 0.001f;

    /// <summary>The turns of a centred part: above the middle (pointing down into the body) and below it.</summary>
    public static readonly Vector3 CentreTurnAbove = new(90f, 90f, 0f);
    public static readonly Vector3 CentreTurnBelow = new(-90f, 90f, 0f);

    private const float ShrinkPerStep = 0.99f;
    private const float SmallestShrunk = 0.2f;
    private const float OverlapPerScale = 0.1f;

    private readonly Collider3D[] overlapBuffer = new Collider3D[8];

    /// <summary>The body object's name, whose overlap sends a resting part aside.</summary>
    public const string BodyName = "Monstr";

    private void MirrorRule()
    {
        bool outside = MathF.Abs(Node.LocalPosition.X) > CentreStrip;
        if (!outside && nagatie && Cam is { } camera)
        {
            outside = MathF.Abs(PointerWorld(camera, Input).X) > CentreStrip;
        }
        if (outside)
        {
            if (Twin is null)
            {
                MakeTwin();
            }
            return;
        }
        if (!red)
        {
            Vector3 at = Node.LocalPosition;
            Node.LocalPosition = new Vector3(CentreX, at.Y, at.Z);
            Node.LocalEulerAngles = grad90 || at.Y > 0f ? CentreTurnAbove : CentreTurnBelow;
        }
        if (Twin is { } twin)
        {
            AllObjects.Put(numder, Node);
            twin.Node.Remove();
            child0 = null;
            glav = true;
            if (rig is not null)
            {
                rig.kinematic = false;
            }
            if (!grad90)
            {
                TouchNeighbour();
            }
        }
    }

    private void MakeTwin()
    {
        Node copy = Scene.Copy(Node, Node.Parent);
        copy.LocalScale = Node.LocalScale;
        child0 = copy;
        Cube twin = copy.GetComponent<Cube>()!;
        twin.child0 = Node;
        twin.nagatie = false;
        twin.numder = numder;
        twin.telo = telo;
        twin.trigger = trigger;
        twin.byuing = byuing;
        twin.razmesh = razmesh;
        twin.good = good;
        twin.nodnk = nodnk;
        twin.glav = false;
        twin.level = level;
        twin.box?.isTrigger = true;
        twin.pow = invers ? pow : 180f - pow;
        if (child is not null && twin.child is not null)
        {
            Vector3 e = child.LocalEulerAngles;
            twin.child.LocalEulerAngles = new Vector3(e.X, e.Y, twin.pow);
        }
        Vector3 s = Node.LocalScale;
        if (invers)
        {
            copy.LocalScale = s with { Y = -s.Y };
            minus = s.Y <= 0f;
            twin.minus = s.Y > 0f;
        }
        twin.rig?.kinematic = true;
        if (grad90)
        {
            Node.LocalEulerAngles = FaceTurn;
        }
        FollowTwin();
    }

    // The twin stands mirrored across the centre line, turned and scaled to match.
    private void FollowTwin()
    {
        Cube twin = Twin!;
        Vector3 at = Node.Position;
        twin.Node.Position = new Vector3(-at.X, at.Y, at.Z);
        Vector3 e = Node.LocalEulerAngles;
        twin.Node.LocalEulerAngles = new Vector3(-180f - e.X, e.Y, e.Z);
        Vector3 s = Node.LocalScale;
        if (invers)
        {
            float y = MathF.Abs(s.Y);
            Node.LocalScale = s with { Y = minus ? -y : y };
            twin.Node.LocalScale = s with { Y = minus ? y : -y };
        }
        else
        {
            twin.Node.LocalScale = s;
        }
    }

    // A part back on the centre line may now sit on another: that contact is handled once at once.
    private void TouchNeighbour()
    {
        int count = Scene.Systems.Get<Physics3DWorld>().OverlapSphere(Node.Position, Node.LocalScale.X * OverlapPerScale, Physics3DWorld.AllLayers, overlapBuffer);
        for (int i = 0; i < count; i++)
        {
            Collider3D other = overlapBuffer[i];
            Node otherNode = other.AttachedBody?.Node ?? other.Node;
            if (otherNode != Node && otherNode != child0)
            {
                OnTriggerStay3D(other);
                break;
            }
        }
        Array.Clear(overlapBuffer);
    }

    /// <summary>The overlap step: the first of two meeting parts is marked overlapping and, at rest, shrinks; a resting part in the body is later sent aside.</summary>
    public void OnTriggerStay3D(Collider3D other)
    {
        if (!glav)
        {
            return;
        }
        Node otherNode = other.AttachedBody?.Node ?? other.Node;
        if (otherNode == child0)
        {
            return;
        }
        Cube? otherPart = otherNode.GetComponent<Cube>();
        // Only another part or the body itself can be in the way; the width handles and the shop's preview cannot.
        if (otherPart is null && otherNode.Name != BodyName)
        {
            return;
        }
        Cube? otherTwin = otherPart?.Twin;
        if (otherPart is not null && (otherPart.trigger || otherPart.nagatie || otherTwin is { trigger: true } || otherTwin is { nagatie: true }))
        {
            return;
        }
        trigger = true;
        Twin?.trigger = true;
        bool otherStill = otherPart is null || (!otherPart.nagatie && otherTwin is not { nagatie: true });
        if (!nagatie && otherStill && Node.LocalScale.Y > SmallestShrunk && telo)
        {
            Node.LocalScale *= ShrinkPerStep;
            ShowShrunk();
        }
        if (otherNode.Name == BodyName && !nagatie && !IsInvoking(MonstrRed))
        {
            Invoke(MonstrRed, CheckDelay);
        }
    }

    // The card's size slider follows a shrinking part that it shows.
    private void ShowShrunk()
    {
        Svoictva? panel = FindPanel();
        if (panel?.slR is not { } slider)
        {
            return;
        }
        if (panel.obj == Node)
        {
            slider.SetValueWithoutNotify(Node.LocalScale.Z);
        }
        else if (child0.Exists() && panel.obj == child0)
        {
            slider.SetValueWithoutNotify(child0.LocalScale.Z);
        }
    }

    /// <summary>The contact end: the part is no longer marked overlapping.</summary>
    public void OnTriggerExit3D(Collider3D other)
    {
        if (glav)
        {
            trigger = false;
            Twin?.trigger = false;
        }
    }
}
