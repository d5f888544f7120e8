/*
 * Plays 80 random edits in an open editor and checks after each that the balance plus the worth of
 * the bought parts equals the starting total. EditorHands makes the edit through the editor's
 * handlers, the world runs five frames, and Total reads the outcome from Spauwn.dnk and
 * AllObjects.Live(). Both are reached statically rather than through the world, so the first total
 * is taken only once the editor is open. The seed fixes the run of choices, so a failing step can
 * be replayed.
 */
using System.Numerics;
using Driftling.Game.Common;
using Driftling.Game.Editor;

namespace Driftling.Game.Tests.Editor;

/// <summary>DNA is only ever moved between the balance and the bought parts: buying, upgrading, mirroring and deleting, pressed any number of times, neither make nor lose any.</summary>
public sealed class BalanceTests
{
    private const int Slot = 3;

    // Spots on the creature where a part can settle: its flanks and both ends.
    private static readonly Vector3[] Spots =
    [
        new(0.9f, 0.2f, 0f), new(-0.9f, -0.3f, 0f), new(0.001f, 1.4f, 0f), new(0.001f, -1.4f, 0f), new(1.0f, -0.6f, 0f),
    ];

    [Theory]
    [InlineData(1, 60f)]
    [InlineData(2, 200f)]
    [InlineData(3, 25f)]
    public void Balance_plus_bought_worth_stays_constant_under_random_edits(int seed, float start)
    {
        var store = new Driftling.Engine.KeyValueStore();
        store.SetFloat(StoredKeys.Dna(Slot), start);
        var world = new EditorWorld(Slot, store);
        world.Open();
        var hands = new EditorHands(world);
        float total = Total();
        var random = new Random(seed);
        bool bought = false, upgraded = false, mirrored = false;
        int catalogue = world.Scene.Find(Driftling.Game.Body.ChangeMaterial.CatalogueName)!.GetComponent<Driftling.Game.Body.ChastiTela>()!.Count;

        for (int step = 0; step < 80; step++)
        {
            List<Cube> parts = world.Parts;
            Cube? any = parts.Count > 0 ? parts[random.Next(parts.Count)] : null;
            string what;
            switch (random.Next(5))
            {
                case 0:
                    int entry = random.Next(catalogue);
                    what = $"buy {entry}";
                    hands.Take(entry, Spots[random.Next(Spots.Length)]);
                    break;
                // Without a part to work on, the guards on cases 1 to 3 fail and the step falls to
                // the default, a plain wait.
                case 1 when any is not null:
                    what = $"upgrade {any.id} at {any.level}, twice";
                    hands.Upgrade(any);
                    // Upgrade has already accepted once, so this is the second press, which must
                    // not upset the total either.
                    hands.Dialogs.Upd();
                    break;
                case 2 when any is not null:
                    what = $"mirror {any.id}";
                    Vector3 at = any.Node.LocalPosition;
                    // A part outside the centre strip is moved onto the centre line, and one
                    // within it goes out to 0.9, so repeated picks take a part across the strip
                    // both ways.
                    hands.MoveTo(any, at with { X = MathF.Abs(at.X) > Cube.CentreStrip ? Cube.CentreX : 0.9f });
                    break;
                case 3 when any is not null:
                    what = $"delete {any.id}, pressed twice";
                    hands.Delete(any);
                    hands.Controls.Delete();
                    hands.Dialogs.Delete0();
                    break;
                default:
                    what = "wait";
                    break;
            }
            world.Frames(5);
            // The flags gather over the whole run, because a later deletion can remove the part
            // that proved the edit happened.
            bought |= AllObjects.Live().Any(p => p.byuing && p.numder >= 2);
            upgraded |= AllObjects.Live().Any(p => p.level > 1);
            mirrored |= AllObjects.Live().Any(p => p.Twin is not null);
            Assert.True(MathF.Abs(Total() - total) < 0.01f, $"after step {step} ({what}): {Total()} instead of {total}");
            Assert.True(Spauwn.dnk >= 0f, $"after step {step} ({what}): the balance went to {Spauwn.dnk}");
        }
        Assert.Equal(0, world.NewErrors);
        // A run in which nothing was bought, upgraded or mirrored would keep the total trivially,
        // so each seed must have reached all three.
        Assert.True(bought && upgraded && mirrored, $"bought {bought}, upgraded {upgraded}, mirrored {mirrored}");
    }

    // A mirrored pair is one part in the list and is worth one copy.
    private static float Total() => Spauwn.dnk + AllObjects.Live().Where(p => p.byuing && !p.Deleted).Sum(p => p.Worth);
}
