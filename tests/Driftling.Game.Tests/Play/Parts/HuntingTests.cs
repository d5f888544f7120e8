/*
 * Checks that each catalogue part with a mouth or weapon kind damages a creature ahead of it by
 * its own amount. Hunters picks the parts and feeds each one twice to the theory, single and as
 * one of a mirrored pair. The theory builds a HuntWorld, brings the prey to the hunter's front,
 * fires the organ if it is a weapon, and then measures the loss. Poison is read from the prey's
 * pool, the other kinds from its hit points.
 */
using System.Numerics;
using Driftling.Content.Catalogue;
using Driftling.Game.Play;
using Driftling.Game.Play.Parts;

namespace Driftling.Game.Tests.Play.Parts;

/// <summary>Every mouth and weapon against a creature in front of it.</summary>
public class HuntingTests
{
    private static readonly PartKind[] Mouths = [PartKind.CarnivoreJaw, PartKind.OmnivoreJaw, PartKind.BitingProboscis];
    private static readonly PartKind[] Weapons = [PartKind.Spike, PartKind.Discharge, PartKind.Arrow, PartKind.Poison];

    public static TheoryData<string, bool> Hunters()
    {
        var data = new TheoryData<string, bool>();
        foreach (PartEntry e in PartCatalogue.Data.Parts.Where(e => Mouths.Contains(e.Kind) || Weapons.Contains(e.Kind)))
        {
            data.Add(e.Model, false);
            data.Add(e.Model, true);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Hunters))]
    public void EveryMouthAndWeaponHitsACreatureInFrontForItsOwnAmountAndNeverItsCarrier(string model, bool mirrored)
    {
        PartEntry entry = PartCatalogue.Data.Parts.First(e => e.Model == model);
        var world = new HuntWorld();
        Specifications hunter = world.Creature("Hunter", Vector2.Zero, HuntWorld.PreyHp);
        world.Part(model, hunter.Node, two: mirrored);
        Specifications prey = world.Creature("Prey", new Vector2(0f, 6f), HuntWorld.PreyHp);
        world.Frame();
        // A biting proboscis keeps its damage in the second slot of Velichina, the other kinds in
        // the first. One of a mirrored pair deals half, so a slot value of 10 gives an expected 5.
        float slotValue = entry.Kind == PartKind.BitingProboscis ? entry.Velichina[1] : entry.Velichina[0];
        float expected = mirrored ? slotValue / 2f : slotValue;

        // The prey swims up to the front of the hunter, then stays there.
        var front = new Vector2(0f, HuntWorld.Box.Y + (entry.Kind == PartKind.Arrow ? 2.5f : 0.2f));
        // Poison fills the yadHpMax pool, so a change in hit points alone would not show its first
        // dose.
        bool hurt() => prey.Hp() < HuntWorld.PreyHp || prey.yadHpMax > 0f;
        world.Approach(prey, front, () => prey.Node.Position.Y <= front.Y + 0.01f, 10);
        if (Weapons.Contains(entry.Kind))
        {
            // An organ is ready one cooldown after it starts; then the press fires it.
            world.Run(Ship0.CooldownSeconds + 3.5f);
            // The hit points are put back to full here, so the loss read below counts only from
            // the press.
            prey.HpFull();
            prey.SetHp(HuntWorld.PreyHp);
            AbilityController controller = hunter.Node.GetComponents<AbilityController>().First(c => c.Enabled);
            controller.On();
        }
        Assert.True(world.RunUntil(hurt, 8), $"{model} did not reach the prey in front of it");

        if (entry.Kind == PartKind.Poison)
        {
            // Poison comes as a dose a physics step; the pool holds whole steps' worth of it.
            float steps = prey.yadHpMax / (expected * world.Runtime.Time.FixedDelta);
            // The pool may hold several doses by the time it is polled, so any whole count from
            // one up passes: 2.0 doses do, 1.5 do not.
            Assert.True(steps >= 1f - 1e-3f && MathF.Abs(steps - MathF.Round(steps)) < 1e-2f, $"poison pool {prey.yadHpMax} is not whole doses of {expected}");
        }
        else
        {
            float first = HuntWorld.PreyHp - prey.Hp();
            // Both halves of a pair may land before the next poll, so the ratio may be 2 as well
            // as 1, but a fraction means a wrong amount.
            float hits = first / expected;
            Assert.True(hits >= 1f - 1e-3f && MathF.Abs(hits - MathF.Round(hits)) < 1e-3f, $"{model} took {first} off, not whole hits of {expected}");
        }
        // The extra second gives a late hit or dose time to show on the hunter before it is
        // checked.
        world.Run(1);
        Assert.Equal(HuntWorld.PreyHp, hunter.Hp());
        Assert.Equal(0f, hunter.yadHpMax);
    }
}
