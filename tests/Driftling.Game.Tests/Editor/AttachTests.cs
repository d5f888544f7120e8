using System.Numerics;
using Driftling.Engine;
using Driftling.Game.Common;
using Driftling.Game.Editor;

namespace Driftling.Game.Tests.Editor;

/// <summary>By the pointer alone, every catalogue part is taken from the shop and stays on the nose, the flank and the tail (front-facing parts on the face) of short, long, fat and thin bodies, and then rests without moving.</summary>
public sealed class AttachTests
{
    // The online creature is tested on its price alone, so every part can be bought.
    private const int Slot = CreatureSlot.Online;
    private const float Reach = 0.45f;

    public static TheoryData<string, float, float> Bodies => new()
    {
        { "short", 0.3f, 1f },
        { "long", 1.2f, 1f },
        { "fat", 0.7f, 1.5f },
        { "thin", 0.7f, 0.5f },
    };

    [Theory]
    [MemberData(nameof(Bodies))]
    public void Every_part_attaches_at_the_nose_flank_and_tail(string body, float length, float width)
    {
        var store = new KeyValueStore();
        var save = new CreatureSave { Length = length };
        Array.Fill(save.Widths, width);
        save.Write(store, Slot);
        store.SetFloat(StoredKeys.Dna(Slot), 100000f);
        var world = new EditorWorld(Slot, store);
        world.Open();
        var hands = new EditorHands(world);
        var failures = new List<string>();
        int parts = world.Scene.Find(Driftling.Game.Body.ChangeMaterial.CatalogueName)!.GetComponent<Driftling.Game.Body.ChastiTela>()!.Count;

        for (int entry = 0; entry < parts; entry++)
        {
            bool face = world.Scene.Find(Driftling.Game.Body.ChangeMaterial.CatalogueName)!.GetComponent<Driftling.Game.Body.ChastiTela>()!.obj[entry].GetComponent<Cube>()!.grad90;
            // One spot at a time: on a short body the nose, flank and tail lie close enough for big parts to meet.
            foreach ((string where, Vector3 spot) in Spots(world, face))
            {
                Cube part = TakeByPointer(world, hands, entry, spot);
                world.Seconds(Cube.CheckDelay + 0.3f);
                Vector3 rest = part.Node.Position;
                world.Seconds(0.5f);
                float crept = Vector3.Distance(rest, part.Node.Position);
                if (!part.telo || part.trigger || !part.byuing || crept > 1e-4f)
                {
                    failures.Add($"{body}: part {entry + 1} at the {where}: attached {part.telo}, overlapping {part.trigger}, bought {part.byuing}, crept {crept}");
                }
                hands.Delete(part);
                world.Frames(2);
            }
        }
        Assert.True(failures.Count == 0, string.Join("\n", failures));
        Assert.Equal(0, world.NewErrors);
    }

    // Just off the skin at the nose, the right flank and the tail; a front-facing part goes onto the face.
    private static IEnumerable<(string, Vector3)> Spots(EditorWorld world, bool face)
    {
        Physics3DWorld rays = world.Scene.Systems.Get<Physics3DWorld>();
        Vector3 centre = world.Creature.Position;
        if (face)
        {
            yield return ("face", centre with { Z = Cube.FaceDepth });
            yield break;
        }
        Vector3 Skin(Vector3 from, Vector3 along)
        {
            Assert.True(rays.Raycast(new Ray(from, along), 20f, Cube.layerTrue, out RaycastHit3D hit), $"no skin along {along}");
            return hit.Point - along * Reach;
        }
        yield return ("nose", Skin(centre + new Vector3(0.001f, 6f, 0f), -Vector3.UnitY));
        yield return ("flank", Skin(centre + new Vector3(6f, 0.1f, 0f), -Vector3.UnitX));
        yield return ("tail", Skin(centre + new Vector3(0.001f, -6f, 0f), Vector3.UnitY));
    }

    // A wheel button opens the preview on the card; the player presses it, drags the new part to the spot and lets go.
    private static Cube TakeByPointer(EditorWorld world, EditorHands hands, int entry, Vector3 spot)
    {
        hands.Shaper.Button(entry);
        // The card slides in with the preview; the player presses it once it stands still.
        Spawn? preview = null;
        Vector3 was = Vector3.Zero;
        for (int i = 0; i < 120; i++)
        {
            world.Frames(1);
            preview = world.Scene.FindComponent<Spawn>();
            Vector3 at = preview?.Node.Position ?? Vector3.Zero;
            if (preview is not null && at.X < 100f && Vector3.Distance(at, was) < 1e-3f)
            {
                break;
            }
            was = at;
        }
        Assert.True(preview is not null && preview.Node.Position.X < 100f, "the card never showed the preview");
        Vector2 from = world.ScreenOf(preview.Node.Position);
        world.Drag(from, world.ScreenOf(spot with { Z = preview.Node.Position.Z }), settle: 0.3f);
        Assert.True(Cube.lastSpawn is not null, $"pressing the preview of part {entry + 1} at {preview.Node.Position} made no part; the press picked {MouseButton.obj}");
        return Cube.lastSpawn;
    }
}
