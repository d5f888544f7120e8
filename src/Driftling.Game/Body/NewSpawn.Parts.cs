using System.Numerics;
using Driftling.Engine;
using Driftling.Game.Common;

namespace Driftling.Game.Body;

/// <summary>The part steps of the builder: copies, mirrored twins, bones, colliders and paint.</summary>
public sealed partial class NewSpawn
{
    /// <summary>The default creature's tail: catalogue entry 1, below the body.</summary>
    public static readonly (int Entry, Vector3 Position, float Scale) DefaultTail = (1, new Vector3(0f, -1.25f, 0f), 0.5f);

    /// <summary>The default creature's eye: catalogue entry 0, on the face.</summary>
    public static readonly (int Entry, Vector3 Position, float Scale) DefaultEye = (0, new Vector3(0f, 0f, -1f), 0.6f);

    /// <summary>Both default parts are turned so.</summary>
    public static readonly Vector3 DefaultTurn = new(270f, 90f, 0f);

    private const float RightSideFrom = 0.1f;
    private const float StraightAngle = 90f;
    private const float MirrorTurn = 180f;

    // Bone bands: b = body length − 0.2; the edges sit at these heights around b.
    private const float BandShortening = 0.2f;
    private const float NoseBand = 0.4f;
    private const float EdgeSlack = 0.01f;

    /// <summary>Builds every saved copy of part type <paramref name="id"/> from its template.</summary>
    public void Resp(int id, Node obj0)
    {
        if (save is null)
        {
            return;
        }
        ChangeMaterial? template = obj0.GetComponent<ChangeMaterial>();
        foreach (SavedPart part in save.Parts)
        {
            if (part.Id != id)
            {
                continue;
            }
            float adj = StraightAngle - part.Turn;
            if (part.Position.X > RightSideFrom)
            {
                adj = -adj;
            }
            float rx = template?.grad90 == true ? part.Rotation.X - adj : part.Rotation.X + adj;
            int[] colours = ColoursOf(part.Materials, template);
            Node first = Place(obj0, colours, part.Position, new Vector3(rx, part.Rotation.Y, part.Rotation.Z), part.Scale);
            Kosti(first);
            Node? hangsOn = first.Parent;
            ChangeMaterial? record = first.GetComponent<ChangeMaterial>();
            record?.level = part.Level;
            if (!part.Mirrored)
            {
                continue;
            }
            bool invers = record?.invers ?? false;
            record?.two = true;
            Vector3 p = part.Position;
            Vector3 s = part.Scale;
            Node twin = Place(obj0, colours, new Vector3(-p.X, p.Y, p.Z),
                new Vector3(rx, -part.Rotation.Y, part.Rotation.Z + MirrorTurn), new Vector3(s.X, invers ? -s.Y : s.Y, s.Z));
            if (twin.GetComponent<ChangeMaterial>() is { } twinRecord)
            {
                twinRecord.two = true;
                twinRecord.level = part.Level;
            }
            if (colliderTemplate is not null)
            {
                twin.FindDeep(AnchorName)?.RemoveNow();
                NewColRec(twin);
                twin.SetParent(hangsOn);
            }
        }
    }

    // An empty slot: a tail and an eye, in the template's own colours, at level 1.
    private void AddDefaultCreature()
    {
        if (chasti is null)
        {
            return;
        }
        foreach ((int entry, Vector3 position, float scale) in (ReadOnlySpan<(int, Vector3, float)>)[DefaultTail, DefaultEye])
        {
            if (entry >= chasti.obj.Length)
            {
                Log.Error($"body builder: the catalogue has no entry {entry} for the default creature");
                continue;
            }
            Node template = chasti.obj[entry];
            int[] colours = (int[])(template.GetComponent<ChangeMaterial>()?.mater ?? new int[CreatureSave.ColourSlots]).Clone();
            Node copy = Place(template, colours, position, DefaultTurn, new Vector3(scale));
            copy.GetComponent<ChangeMaterial>()?.level = 1;
            Kosti(copy);
        }
    }

    /// <summary>The bone (1 to 6) of an anchor at height <paramref name="y"/> in the container, for body length <paramref name="length"/>.</summary>
    public static int BoneFor(float y, float length)
    {
        float b = length - BandShortening;
        if (y >= b + NoseBand)
        {
            return 1;
        }
        if (y >= b - EdgeSlack)
        {
            return 2;
        }
        if (y >= -EdgeSlack)
        {
            return 3;
        }
        if (y >= -EdgeSlack - b)
        {
            return 4;
        }
        return y > -NoseBand - b ? 5 : 6;
    }

    /// <summary>
    /// The collider rule for a mouth: a copy of the collider template takes the mouth's circle collider's place, layer,
    /// radius, trigger flag and offset, under the collider object's own parent, and the mouth's own circle goes.
    /// </summary>
    internal static Node ReplaceWithStandIn(CircleCollider2D col, Node colliderTemplate)
    {
        Node at = col.Node;
        Node stand = at.Scene!.Copy(colliderTemplate);
        stand.SetActive(true);
        stand.Layer = at.Layer;
        stand.Name = ReplacedColliderName;
        stand.SetParent(at.Parent, keepWorld: false);
        stand.Position = at.Position;
        stand.LocalRotation = at.LocalRotation;
        stand.LocalScale = at.LocalScale;
        if (stand.GetComponent<CircleCollider2D>() is { } circle)
        {
            circle.Radius = col.Radius;
            circle.IsTrigger = col.IsTrigger;
            circle.Offset = col.Offset;
        }
        col.RemoveNow();
        return stand;
    }
}
