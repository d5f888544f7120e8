/*
 * Turns one part call into a part on the online creature, or into nothing. The call must pass the
 * count limit, the value check and the running price in dnk before any node is made. Place and
 * Kosti then build and hang the first copy, and a mirrored twin borrows its parent.
 */
using System.Numerics;
using Driftling.Engine;
using Driftling.Game.Common;

namespace Driftling.Game.Body;

/// <summary>The part call of the network builder: each part checked, priced against the cap, placed, hung and mirrored.</summary>
public sealed partial class NewSpawnNet
{
    /// <summary>One part copy, only from the creature's own player: catalogue index, four colours, local position, turn and scale (x doubled), mirrored, upgrade level.</summary>
    [RoomCall(RoomSender.Creator)]
    public void ChastTela(int objNum0, int[] objCvet01, Vector3 posChast0, Vector3 rotChast0, Vector3 scaleChast0, bool dub, int levelChast)
    {
        // The count rises before the checks, so dropped calls also use up the limit of 128.
        if (chasti is null || ++partCalls > MostPartCalls)
        {
            return;
        }
        chasti.Init();
        chasti.GameInit();
        var limits = new CatalogueLimits(chasti.Count, chasti.materialTelo.Length, chasti.materialChasti.Length);
        if (PeerPart.Check(objNum0, objCvet01, posChast0, rotChast0, scaleChast0, levelChast, limits) is not { } part)
        {
            Log.Warn($"online creature \"{Node.Name}\": a part call with bad values was dropped");
            return;
        }
        Node template = chasti.obj[part.Index];
        ChangeMaterial? record0 = template.GetComponent<ChangeMaterial>();
        // Priced once per call without regard to dub, so a mirrored pair costs the same as a
        // single part.
        if (PeerPart.Over(ref dnk, record0?.dnk ?? 0, record0?.dnkUpdate ?? 0, part.Level))
        {
            return;
        }
        Node first = Place(template, part.Colours, part.Position, part.Turn, part.Scale);
        ChangeMaterial? record = first.GetComponent<ChangeMaterial>();
        record?.level = part.Level;
        Kosti(first);
        // Read after Kosti, which may change the parent.
        Node? hangsOn = first.Parent;
        if (!dub)
        {
            return;
        }
        bool invers = record?.invers ?? false;
        record?.two = true;
        Vector3 p = part.Position;
        Vector3 r = part.Turn;
        Vector3 s = part.Scale;
        // Position (0.3, 0.5, 0) with turn (280, 90, 0) gives a twin at (-0.3, 0.5, 0) with turn
        // (280, -90, 180).
        Node twin = Place(template, part.Colours, new Vector3(-p.X, p.Y, p.Z), new Vector3(r.X, -r.Y, r.Z + MirrorTurn), new Vector3(s.X, invers ? -s.Y : s.Y, s.Z));
        if (twin.GetComponent<ChangeMaterial>() is { } twinRecord)
        {
            twinRecord.two = true;
            twinRecord.level = part.Level;
        }
        twin.FindDeep(NewSpawn.AnchorName)?.RemoveNow();
        NewColRec(twin);
        // The twin skips Kosti and shares the first copy's parent, so both follow the same node.
        twin.SetParent(hangsOn);
    }
}
