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
    private const float MouthRadius = 0.18f * PartKit.ModelSize;

    /// <summary>A biting mouth senses prey and food well ahead of it, and snaps at what reaches just in front of it.</summary>
    private const float BiteSenseRadius = 0.75f * PartKit.ModelSize;
    private const float BiteMouthRadius = 0.3f * PartKit.ModelSize;
    private const float GrassZoneRadius = 0.2f * PartKit.ModelSize;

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
    /// Adds the kind's behaviour, colliders, zones and clip moments to an in-play template; <paramref name="values"/>
    /// are the part's ability values at level 1: a tail's speed bonus, an accelerator's push, a weapon's damage.
    /// </summary>
    public static void Add(Node play, PartKind kind, PartShape shape, params float[] values)
    {
        float first = values.Length > 0 ? values[0] : 0f;
        Component? behaviour = null;
        switch (kind)
        {
            case PartKind.FrontEye:
            case PartKind.SideEye:
                play.AddComponent(new Glaz { trans = play.FindDeep(ModelNames.Pupil), trans0 = play.FindDeep(ModelNames.PupilRest) });
                Zone(play, "objSled", Vector3.Zero, SightRadius, Layers.Sight).Node.AddComponent<GlazaSled>();
                break;
            case PartKind.Tail:
                play.AddComponent(new Hvost { anim0 = shape.Clips, speed0 = first, part = PartTrails.Trail(play) });
                if (play.FindDeep(ModelNames.BubbleVent1) is { } vent1 && play.FindDeep(ModelNames.BubbleVent2) is { } vent2)
                {
                    play.AddComponent(PartTrails.VentBubbles(play, vent1, vent2));
                }
                break;
            case PartKind.Accelerator:
                play.AddComponent(new Uskoritel { an = shape.Clips, f0 = first * PushPerValue, part = PartTrails.Trail(play) });
                break;
            case PartKind.CarnivoreJaw:
                behaviour = Mouth(play, new Chelust2 { damage0 = first }, "chel", Layers.BiteZone);
                break;
            case PartKind.OmnivoreJaw:
                behaviour = Mouth(play, new ChelustVseyadnaya { damage0 = first }, "chel", Layers.GrazeZone);
                break;
            case PartKind.GrassProboscis:
                GrassProboscis(play);
                break;
            case PartKind.BitingProboscis:
                // A biting proboscis keeps its damage in its second ability.
                behaviour = Mouth(play, new Hobotok2 { damage0 = values.Length > 1 ? values[1] : first }, "col", Layers.ProboscisZone);
                break;
            case PartKind.Spike:
                behaviour = play.AddComponent(new Ship { damage0 = first, box = Tip(play) });
                break;
            case PartKind.Discharge:
                behaviour = play.AddComponent(new Razriad { damage0 = first, box = Tip(play) });
                break;
            case PartKind.Arrow:
                behaviour = play.AddComponent(new Strela { damage0 = first, box = Tip(play), an = shape.Clips });
                break;
            case PartKind.Poison:
                behaviour = play.AddComponent(new Yad { damage0 = first, box = Tip(play), an = shape.Clips, obj = WeaponEffects.Cloud });
                break;
        }
        AddMoments(play, kind, shape, behaviour);
    }

    // The mouth: its own solid circle (given way to the sub-collider at build) carries the behaviour, with an outer
    // zone reaching ahead of the mouth and the mouth zone just in front of it; food is drawn to the model's tip.
    private static BitingMouth Mouth(Node play, BitingMouth mouth, string zonePrefix, int zoneLayer)
    {
        Node solid = Node.CreateTemplate(mouth is Hobotok2 ? "Proboscis" : "Mouth", play);
        solid.Layer = Layers.SubCollider;
        solid.AddComponent(mouth);
        solid.AddComponent(new CircleCollider2D { Radius = MouthRadius });
        mouth.box = Tip(play);
        CircleCollider2D outer = Zone(play, zonePrefix + "Zone", new Vector3(0f, 0f, TipDepth * 1.2f), BiteSenseRadius, zoneLayer);
        CircleCollider2D inner = Zone(play, zonePrefix + "Mouth", new Vector3(0f, 0f, TipDepth), BiteMouthRadius, zoneLayer);
        outer.Node.AddComponent(new ChelColEnter { chel = mouth, mouth = false });
        inner.Node.AddComponent(new ChelColEnter { chel = mouth, mouth = true });
        return mouth;
    }

    // The working end: the model's tip, which follows its clip, or a point on the working axis.
    private static Node Tip(Node play)
    {
        if (play.FindDeep(ModelNames.Tip) is { } tip)
        {
            return tip;
        }
        Node made = Node.CreateTemplate("box", play);
        made.LocalPosition = new Vector3(0f, 0f, TipDepth);
        return made;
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

    private static CircleCollider2D Zone(Node play, string name, Vector3 at, float radius, int layer)
    {
        Node zone = Node.CreateTemplate(name, play);
        zone.Layer = layer;
        zone.LocalPosition = at;
        var circle = new CircleCollider2D { Radius = radius, IsTrigger = true };
        zone.AddComponent(circle);
        return circle;
    }

    private static void AddMoments(Node play, PartKind kind, PartShape shape, Component? behaviour)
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
        PartClipRelay relay = shape.Clips.Node.GetComponent<PartClipRelay>() ?? (PartClipRelay)shape.Clips.Node.AddComponent(new PartClipRelay());
        relay.mouth = behaviour as BitingMouth;
        relay.ship = behaviour as Ship;
        relay.strela = behaviour as Strela;
        relay.yad = behaviour as Yad;
        // Jaws, spikes and biting proboscises run their clip only while their behaviour wants it.
        AnimationControll? driver = kind switch
        {
            PartKind.CarnivoreJaw or PartKind.OmnivoreJaw or PartKind.Spike => new AnimationControll { an = shape.Clips },
            PartKind.BitingProboscis => new AnimationControll2 { an = shape.Clips },
            _ => null,
        };
        if (driver is null)
        {
            return;
        }
        shape.Clips.Node.AddComponent(driver);
        if (behaviour is BitingMouth mouth)
        {
            mouth.anim = driver;
        }
        else if (behaviour is Ship spike)
        {
            spike.anim = driver;
        }
    }
}
