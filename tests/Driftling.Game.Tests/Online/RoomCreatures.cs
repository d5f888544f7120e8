using System.Numerics;
using Driftling.Content.Catalogue;
using Driftling.Engine;
using Driftling.Game.Body;
using Driftling.Game.Common;
using Driftling.Game.Play;

namespace Driftling.Game.Tests.Online;

/// <summary>Online creatures to write into a game's save, and what a peer shows of a built one.</summary>
internal static class RoomCreatures
{
    // As the editor leaves a part on the centre line: working end ahead above the middle, behind below it.
    private static readonly Vector3 Ahead = new(90f, 90f, 0f);
    private static readonly Vector3 Behind = new(-90f, 90f, 0f);

    /// <summary>An eye on the face and a tail below.</summary>
    public static Action<KeyValueStore> Swimmer => store => Write(store, 1f, Part(PartKind.FrontEye, new Vector3(0, 0, -1), 0.6f), Part(PartKind.Tail, new Vector3(0, -1.25f, 0), 0.5f));

    /// <summary>A grazer: an eye, a tail, a grass proboscis at the nose and a mirrored pair of side eyes.</summary>
    public static Action<KeyValueStore> Grazer => store => Write(store, 1.2f,
        Part(PartKind.FrontEye, new Vector3(0, 0.2f, -1), 0.5f), Part(PartKind.Tail, new Vector3(0, -1.4f, 0), 0.5f),
        Part(PartKind.GrassProboscis, new Vector3(0, 1.3f, -0.3f), 0.5f), Part(PartKind.SideEye, new Vector3(0.5f, 0.6f, -0.5f), 0.4f, mirrored: true));

    /// <summary>A hunter: an eye, a tail and a carnivore jaw.</summary>
    public static Action<KeyValueStore> Hunter => store => Write(store, 0.9f,
        Part(PartKind.FrontEye, new Vector3(0, 0, -1), 0.5f), Part(PartKind.Tail, new Vector3(0, -1.2f, 0), 0.5f), Part(PartKind.CarnivoreJaw, new Vector3(0, 1.1f, -0.3f), 0.5f));

    /// <summary>A fighter with every ability: a spike, a discharge organ, an arrow and a poison gland.</summary>
    public static Action<KeyValueStore> Fighter => store => Write(store, 1.4f,
        Part(PartKind.FrontEye, new Vector3(0, 0.3f, -1), 0.5f), Part(PartKind.Tail, new Vector3(0, -1.6f, 0), 0.5f),
        Part(PartKind.Spike, new Vector3(0, 0.9f, 0.2f), 0.4f), Part(PartKind.Discharge, new Vector3(0, 0.2f, 0.4f), 0.4f),
        Part(PartKind.Arrow, new Vector3(0, 1.4f, 0), 0.4f), Part(PartKind.Poison, new Vector3(0, -0.6f, 0.4f), 0.4f));

    /// <summary>The part records a built creature shows: every part copy, twins included.</summary>
    public static int PartCount(Specifications creature) => creature.GetComponentsInChildren<ChangeMaterial>(includeInactive: true).Count(r => r.Node != creature.Node);

    private static SavedPart Part(PartKind kind, Vector3 at, float scale, bool mirrored = false) => new()
    {
        Id = PartCatalogue.Data.Parts.ToList().FindIndex(p => p.Kind == kind) + 1,
        Position = at,
        Rotation = at.Y >= 0f ? Ahead : Behind,
        Turn = 90f,
        Scale = new Vector3(scale),
        Mirrored = mirrored,
        Materials = (int[])PartCatalogue.Data.Parts[PartCatalogue.Data.Parts.ToList().FindIndex(p => p.Kind == kind)].MaterialNum.Clone(),
    };

    private static void Write(KeyValueStore store, float length, params SavedPart[] parts)
    {
        var save = new CreatureSave { Length = length };
        save.Parts.AddRange(parts);
        save.Write(store, CreatureSlot.Online);
    }
}
