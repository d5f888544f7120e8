using System.Numerics;
using Driftling.Content.Models.Parts;
using Driftling.Engine;
using Driftling.Game.Common;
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

    /// <summary>An accelerator's push strength per unit of its catalogue value.</summary>
    private const float PushPerValue = 25f;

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

    /// <summary>
    /// Adds the kind's behaviour, colliders, zones and clip moments to an in-play template; <paramref name="baseValue"/>
    /// is the part's first ability value at level 1: a tail's speed bonus, an accelerator's push.
    /// </summary>
    public static void Add(Node play, PartKind kind, PartShape shape, float baseValue = 0f)
    {
        switch (kind)
        {
            case PartKind.FrontEye:
            case PartKind.SideEye:
                play.AddComponent(new Glaz { trans = play.FindDeep(ModelNames.Pupil), trans0 = play.FindDeep(ModelNames.PupilRest) });
                Zone(play, "objSled", Vector3.Zero, SightRadius, Layers.Sight).Node.AddComponent<GlazaSled>();
                break;
            case PartKind.Tail:
                play.AddComponent(new Hvost { anim0 = shape.Clips, speed0 = baseValue, part = PartTrails.Trail(play) });
                if (play.FindDeep(ModelNames.BubbleVent1) is { } vent1 && play.FindDeep(ModelNames.BubbleVent2) is { } vent2)
                {
                    play.AddComponent(PartTrails.VentBubbles(play, vent1, vent2));
                }
                break;
            case PartKind.Accelerator:
                play.AddComponent(new Uskoritel { an = shape.Clips, f0 = baseValue * PushPerValue, part = PartTrails.Trail(play) });
                break;
            case PartKind.CarnivoreJaw:
                Mouth<Chelust2>(play, "chel", Layers.BiteZone);
                break;
            case PartKind.OmnivoreJaw:
                Mouth<ChelustVseyadnaya>(play, "chel", Layers.GrazeZone);
                break;
            case PartKind.GrassProboscis:
                GrassProboscis(play);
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
                Zone(play, "box", Vector3.Zero, DischargeRadius, Layers.BiteZone);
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
    private static void Mouth<T>(Node play, string zonePrefix, int zoneLayer) where T : Component, new()
    {
        Solid<T>(play, "Mouth");
        Zone(play, zonePrefix + "Zone", new Vector3(0f, 0f, TipDepth * 0.6f), OuterZoneRadius, zoneLayer);
        Zone(play, zonePrefix + "Mouth", new Vector3(0f, 0f, TipDepth), MouthZoneRadius, zoneLayer);
    }

    // The grass proboscis's zones sit where the model marks them and meet only grass; the grass is drawn to the model's tip.
    private static void GrassProboscis(Node play)
    {
        Node solid = Node.CreateTemplate("Proboscis", play);
        solid.Layer = Layers.SubCollider;
        solid.AddComponent(new CircleCollider2D { Radius = MouthRadius });
        Node tip = play.FindDeep(ModelNames.Tip) ?? Node.CreateTemplate("kon", play);
        if (tip.Parent == play)
        {
            tip.LocalPosition = new Vector3(0f, 0f, TipDepth * 1.3f);
        }
        Vector3 outerAt = ZoneAt(play, ModelNames.OuterZone, TipDepth * 1.3f);
        Vector3 mouthAt = ZoneAt(play, ModelNames.MouthZone, TipDepth);
        // The outer zone reaches past the tip, so grass drawn into the mouth never leaves it on the way.
        Vector3 tipAt = Vector3.Transform(tip.Position, play.WorldToLocal);
        float outerRadius = MathF.Max(OuterZoneRadius, Vector3.Distance(outerAt, tipAt) + GrassZoneRadius);
        CircleCollider2D outer = Zone(play, "col1", outerAt, outerRadius, Layers.GrassZone);
        CircleCollider2D mouth = Zone(play, "col2", mouthAt, GrassZoneRadius, Layers.GrassZone);
        var hob = new Hobotok { konTransform = tip, col1 = outer.Node, col2 = mouth.Node };
        solid.AddComponent(hob);
        outer.Node.AddComponent(new HobotokEnter { hob = hob, mouth = false });
        mouth.Node.AddComponent(new HobotokEnter { hob = hob, mouth = true });
    }

    // A marker's place in the part's own space, or a point on the working axis when the model has none.
    private static Vector3 ZoneAt(Node play, string marker, float depth) =>
        play.FindDeep(marker) is { } n ? Vector3.Transform(n.Position, play.WorldToLocal) : new Vector3(0f, 0f, depth);

    private static void Proboscis<T>(Node play, float zoneRadius) where T : Component, new()
    {
        Solid<T>(play, "Proboscis");
        Node tip = Node.CreateTemplate("kon", play);
        tip.LocalPosition = new Vector3(0f, 0f, TipDepth * 1.3f);
        Zone(play, "col1", new Vector3(0f, 0f, TipDepth * 1.3f), zoneRadius, Layers.ProboscisZone);
        Zone(play, "col2", new Vector3(0f, 0f, TipDepth), zoneRadius * 1.6f, Layers.ProboscisZone);
    }

    // The behaviour sits with the solid circle on a child, so the sub-collider that replaces the circle hangs on the part.
    private static void Solid<T>(Node play, string name) where T : Component, new()
    {
        Node solid = Node.CreateTemplate(name, play);
        solid.Layer = Layers.SubCollider;
        solid.AddComponent<T>();
        solid.AddComponent(new CircleCollider2D { Radius = MouthRadius });
    }

    // The weapon's strike box along its working end.
    private static void Box(Node play, float length)
    {
        Node box = Node.CreateTemplate("box", play);
        box.Layer = Layers.BiteZone;
        box.LocalPosition = new Vector3(0f, 0f, TipDepth);
        box.AddComponent(new BoxCollider2D { Size = new Vector2(WeaponBoxWidth, length), IsTrigger = true });
    }

    private static CircleCollider2D Zone(Node play, string name, Vector3 at, float radius, int layer)
    {
        Node zone = Node.CreateTemplate(name, play);
        zone.Layer = layer;
        zone.LocalPosition = at;
        var circle = new CircleCollider2D { Radius = radius, IsTrigger = true };
        zone.AddComponent(circle);
        return circle;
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
        // Jaws, spikes and biting proboscises run their clip only while their behaviour wants it.
        if (kind is PartKind.CarnivoreJaw or PartKind.OmnivoreJaw or PartKind.Spike)
        {
            shape.Clips.Node.AddComponent(new AnimationControll { an = shape.Clips });
        }
        else if (kind == PartKind.BitingProboscis)
        {
            shape.Clips.Node.AddComponent(new AnimationControll2 { an = shape.Clips });
        }
    }
}
