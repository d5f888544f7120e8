using System.Numerics;
using Driftling.Content.Models.Parts;
using Driftling.Engine;
using Driftling.Game.Play.Parts;

namespace Driftling.Content.Catalogue;

/// <summary>The behaviour, colliders, zones and clip moments that a part's kind gives its in-play template.</summary>
/// <remarks>
/// A part's working end points along its −z. Trigger zones are moved onto the creature's part container when
/// the creature is built, so they keep still while the bones swim; a jaw's or proboscis's own solid circle gives
/// way to the creature's sub-collider, which stands for the creature in other creatures' feeding zones.
/// </remarks>
public static class PartZones
{
    /// <summary>The layer of a sub-collider that stands for its creature in feeding zones, spikes and arrows.</summary>
    public const int SubColliderLayer = 15;

    /// <summary>Where the working end of a part sits, in its own units.</summary>
    public const float TipDepth = -0.5f * PartKit.ModelSize;

    /// <summary>Radius of an eye's sight.</summary>
    public const float SightRadius = 6f;

    private const float OuterZoneRadius = 0.5f * PartKit.ModelSize;
    private const float MouthZoneRadius = 0.25f * PartKit.ModelSize;
    private const float MouthRadius = 0.18f * PartKit.ModelSize;
    private const float GrassZoneRadius = 0.2f * PartKit.ModelSize;
    private const float WeaponBoxLength = 0.6f;
    private const float WeaponBoxWidth = 0.3f;
    private const float DischargeRadius = 2.5f;

    /// <summary>The clip moments each kind's clip carries, at fractions of the clip's length.</summary>
    public static (string Name, float At)[] MomentsOf(PartKind kind, string model) => kind switch
    {
        PartKind.CarnivoreJaw or PartKind.OmnivoreJaw => [("Open", 0.5f), ("Close", 0.98f)],
        PartKind.BitingProboscis => [("Otkr", 0.5f), ("Zakr", 0.98f)],
        PartKind.Accelerator => [("Stop", 0.6f)],
        PartKind.Spike => [("Off", 0.95f)],
        PartKind.Arrow => [("Off", 0.5f), ("Stop", 0.95f)],
        PartKind.Poison => [("Zariazhen", 0.3f), ("Otkrit", 0.6f), ("Zakrit", 0.95f)],
        PartKind.Tail when model == PartKeys.TailBubbler => [("NewBubble1", 0.25f), ("NewBubble2", 0.75f)],
        _ => [],
    };

    /// <summary>Adds the kind's behaviour, colliders, zones and clip moments to an in-play template.</summary>
    public static void Add(Node play, PartKind kind, PartShape shape)
    {
        switch (kind)
        {
            case PartKind.FrontEye:
            case PartKind.SideEye:
                play.AddComponent<Glaz>();
                Zone(play, "objSled", Vector3.Zero, SightRadius);
                break;
            case PartKind.Tail:
                play.AddComponent<Hvost>();
                break;
            case PartKind.Accelerator:
                play.AddComponent<Uskoritel>();
                break;
            case PartKind.CarnivoreJaw:
                Mouth<Chelust2>(play, "chel");
                break;
            case PartKind.OmnivoreJaw:
                Mouth<ChelustVseyadnaya>(play, "chel");
                break;
            case PartKind.GrassProboscis:
                Proboscis<Hobotok>(play, GrassZoneRadius);
                break;
            case PartKind.BitingProboscis:
                Proboscis<Hobotok2>(play, MouthZoneRadius);
                break;
            case PartKind.Spike:
                play.AddComponent<Ship>();
                Box(play, WeaponBoxLength);
                break;
            case PartKind.Discharge:
                play.AddComponent<Razriad>();
                Zone(play, "box", Vector3.Zero, DischargeRadius);
                break;
            case PartKind.Arrow:
                play.AddComponent<Strela>();
                Box(play, WeaponBoxLength);
                break;
            case PartKind.Poison:
                play.AddComponent<Yad>();
                Box(play, WeaponBoxLength);
                break;
        }
        AddMoments(play, kind, shape);
    }

    // The mouth: its own solid circle (given way to the sub-collider at build), an outer zone and the mouth zone inside it.
    private static void Mouth<T>(Node play, string zonePrefix) where T : Component, new()
    {
        Solid<T>(play, "Mouth");
        Zone(play, zonePrefix + "Zone", new Vector3(0f, 0f, TipDepth * 0.6f), OuterZoneRadius);
        Zone(play, zonePrefix + "Mouth", new Vector3(0f, 0f, TipDepth), MouthZoneRadius);
    }

    private static void Proboscis<T>(Node play, float zoneRadius) where T : Component, new()
    {
        Solid<T>(play, "Proboscis");
        Node tip = Node.CreateTemplate("kon", play);
        tip.LocalPosition = new Vector3(0f, 0f, TipDepth * 1.3f);
        Zone(play, "col1", new Vector3(0f, 0f, TipDepth * 1.3f), zoneRadius);
        Zone(play, "col2", new Vector3(0f, 0f, TipDepth), zoneRadius * 1.6f);
    }

    // The behaviour sits with the solid circle on a child, so the sub-collider that replaces the circle hangs on the part.
    private static void Solid<T>(Node play, string name) where T : Component, new()
    {
        Node solid = Node.CreateTemplate(name, play);
        solid.Layer = SubColliderLayer;
        solid.AddComponent<T>();
        solid.AddComponent(new CircleCollider2D { Radius = MouthRadius });
    }

    // The weapon's strike box along its working end.
    private static void Box(Node play, float length)
    {
        Node box = Node.CreateTemplate("box", play);
        box.LocalPosition = new Vector3(0f, 0f, TipDepth);
        box.AddComponent(new BoxCollider2D { Size = new Vector2(WeaponBoxWidth, length), IsTrigger = true });
    }

    private static void Zone(Node play, string name, Vector3 at, float radius)
    {
        Node zone = Node.CreateTemplate(name, play);
        zone.LocalPosition = at;
        zone.AddComponent(new CircleCollider2D { Radius = radius, IsTrigger = true });
    }

    private static void AddMoments(Node play, PartKind kind, PartShape shape)
    {
        (string Name, float At)[] moments = MomentsOf(kind, play.Name);
        if (moments.Length == 0)
        {
            return;
        }
        if (shape.Clips?.clip is not { } clip)
        {
            return;
        }
        foreach ((string name, float at) in moments)
        {
            if (!clip.Events.Any(e => e.Name == name))
            {
                clip.On(at * clip.Length, name);
            }
        }
        if (shape.Clips.Node.GetComponent<PartClipRelay>() is null)
        {
            shape.Clips.Node.AddComponent<PartClipRelay>();
        }
    }
}
