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
    private static readonly Vector3 Upright = new(270f, 90f, 0f);

    /// <summary>An eye on the face and a tail below.</summary>
    public static Action<KeyValueStore> Swimmer => store => Write(store, 1f, Part(PartKind.FrontEye, new Vector3(0, 0, -1), 0.6f), Part(PartKind.Tail, new Vector3(0, -1.25f, 0), 0.5f));

    /// <summary>A grazer: an eye, a tail, a grass proboscis at the nose and a mirrored pair of side eyes.</summary>
    public static Action<KeyValueStore> Grazer => store => Write(store, 1.2f,
        Part(PartKind.FrontEye, new Vector3(0, 0.2f, -1), 0.5f), Part(PartKind.Tail, new Vector3(0, -1.4f, 0), 0.5f),
        Part(PartKind.GrassProboscis, new Vector3(0, 1.3f, -0.3f), 0.5f), Part(PartKind.SideEye, new Vector3(0.5f, 0.6f, -0.5f), 0.4f, mirrored: true));

    /// <summary>A hunter: an eye, a tail and a carnivore jaw.</summary>
    public static Action<KeyValueStore> Hunter => store => Write(store, 0.9f,
        Part(PartKind.FrontEye, new Vector3(0, 0, -1), 0.5f), Part(PartKind.Tail, new Vector3(0, -1.2f, 0), 0.5f), Part(PartKind.CarnivoreJaw, new Vector3(0, 1.1f, -0.3f), 0.5f));

    /// <summary>The part records a built creature shows: every part copy, twins included.</summary>
    public static int PartCount(Specifications creature) => creature.GetComponentsInChildren<ChangeMaterial>(includeInactive: true).Count(r => r.Node != creature.Node);

    private static SavedPart Part(PartKind kind, Vector3 at, float scale, bool mirrored = false) => new()
    {
        Id = PartCatalogue.Data.Parts.ToList().FindIndex(p => p.Kind == kind) + 1,
        Position = at,
        Rotation = Upright,
        Turn = 90f,
        Scale = new Vector3(scale),
        Mirrored = mirrored,
        Materials = [4, 10, 2, 3],
    };

    private static void Write(KeyValueStore store, float length, params SavedPart[] parts)
    {
        var save = new CreatureSave { Length = length };
        save.Parts.AddRange(parts);
        save.Write(store, CreatureSlot.Online);
    }
}
